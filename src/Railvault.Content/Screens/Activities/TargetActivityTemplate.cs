/*
 * Builds the popup around a scrolling list that starts without cells, and gives the
 * NewActivityPopup two templates from which cells can be made. Both templates lead to Cell, whose
 * flag picks the character or the board version; the layout is the same and the picture, the
 * behaviour and the shop link differ. The parts of a cell travel to its behaviour in one
 * TargetCell.Look, so a new part has to be added to the layout and to that object.
 */
using Railvault.Content.Art;
using Railvault.Events;
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>The popup of the character and board target activities: a cell for each target, in a list that scrolls.</summary>
internal static class TargetActivityTemplate
{
    private const float CellWidth = PopupFrame.ContentWidth - 8;
    private const float CellHeight = 64;
    /// <summary>
    /// Room for three cells and the two gaps between them: 3 * 64 + 2 * 6 = 204. Further cells are
    /// reached by scrolling.
    /// </summary>
    private const float ListHeight = 3 * CellHeight + 2 * 6;
    private const float Circle = 50;

    public static Node Create()
    {
        var dates = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        var subtitle = Kit.Paragraph("", style: TextStyle.Heading);
        var list = Kit.List(PopupFrame.ContentWidth, ListHeight).Named("Targets");
        var frame = Kit.Popup("", dates, subtitle, list.Node, Kit.OkButton().OnClick(() => UIScreenController.Instance.ClosePopup()));
        // The templates wrap Cell in a factory instead of holding a finished node, so a run of the
        // factory yields fresh nodes with a behaviour of their own.
        return frame.DrivenBy(
            new NewActivityPopup
            {
                mianTitle = frame.Title,
                mainSubtitle = subtitle,
                systemTimeTitle = dates,
                grid = list.Rows.Node,
                _parentDragPanel = list,
                newActivityCellTemplate = new Template("CharacterTarget", () => Cell(boards: false)),
                boardCell = new Template("BoardTarget", () => Cell(boards: true)),
            }
        );
    }

    private static Node Cell(bool boards)
    {
        var background = Kit.Picture(Skin.Rounded, CellWidth, CellHeight);
        // At 54 units across behind a disc of 50, the ring shows as a rim of 2 units.
        var ring = Kit.Picture(Skin.Ring, Circle + 4, Circle + 4, Tone.Ink.WithAlpha(0.25f)).At(-CellWidth / 2 + 32, 0);
        var circle = Kit.Disc(Circle).At(-CellWidth / 2 + 32, 0);
        var picture = Kit.Icon(boards ? Icons.Board : Icons.Characters, 40).Named("Picture").At(-CellWidth / 2 + 32, 0);
        // Texts start 64 units from the cell's left edge. The ring is centred at 32 with a radius
        // of 27 and ends at 59, which leaves a gap of 5. The left pivot keeps that edge fixed
        // however long the text is.
        var name = Kit.Text("", TextStyle.Heading, 112).Aligned(Align.Start).Pivoted(Pivot.Left).At(-CellWidth / 2 + 64, 17);
        var requirement = Kit.Text("", TextStyle.Note.Sized(10.5f), 112)
            .Aligned(Align.Start)
            .Pivoted(Pivot.Left)
            .At(-CellWidth / 2 + 64, 0);
        var reward = Kit.Text("", TextStyle.Caption.Sized(13), 112).Aligned(Align.Start).Pivoted(Pivot.Left).At(-CellWidth / 2 + 64, -17);
        reward.With(new UITextShadowHelper());
        var labels = Kit.Group("Labels", name.Node, requirement.Node, reward.Node);
        var (coin, board, key) = (Prize(Icons.Coin), Prize(Icons.Board), Prize(Icons.Key));
        // The three icons have no offsets of their own, so they lie on one spot and are meant to
        // be shown one at a time.
        var prizes = Kit.Group("Prizes", coin, board, key).At(CellWidth / 2 - 32, 14);
        // On the picture's circle: reached, or still open.
        var done = Kit.Icon(Icons.Tick, 20).Named("Reached").At(-CellWidth / 2 + 50, -17);
        var open = Kit.Icon(Icons.Lock, 18).Named("Open").At(-CellWidth / 2 + 50, -17);
        var link = Kit.Button(Tone.Go, "GET IT", 56, 24).Named("GetIt").At(CellWidth / 2 - 32, -12);
        var cell = Kit.Box(CellWidth, CellHeight, background, ring, circle, picture, labels, prizes, done, open, link.Node);
        var look = new TargetCell.Look(
            cellBackground: background,
            circleBg: ring,
            objectType: picture,
            inactiveLabels: labels,
            requirementLbl: requirement,
            awardType: reward,
            linkLbl: link.Node,
            iconsGroup: prizes,
            spriteCircleBg: circle,
            spriteCirclePrizeCompleted: done.Node,
            spriteCirclePrizeFailed: open.Node,
            prizeCoinSprite: coin,
            prizeBoardSprite: board,
            prizeKeySprite: key,
            nameLbl: name
        );
        // The flag fixes the concrete type here, and the click handler below is chosen by that
        // type, so a new kind of cell needs an arm in both places.
        TargetCell behaviour = boards ? new NewBoardCell(look) : new NewActivityPopupCell(look);
        // The two shop methods are reached through the concrete types, hence the match. The last
        // arm does nothing and just makes the switch complete.
        link.OnClick(
            behaviour switch
            {
                NewBoardCell boardCell => boardCell.GoToBuyBoards,
                NewActivityPopupCell characterCell => characterCell.GoToBuyCharacters,
                _ => () => { },
            }
        );
        return cell.With(behaviour).Node;
    }

    private static Node Prize(string icon) => Kit.Icon(icon, 22).Named(icon).Node;
}
