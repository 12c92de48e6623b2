/*
 * Builds the list of possible prizes for a normal or a super mystery box. Build does the work for
 * both ways in: it makes a PrizeListPopup that holds the labels, then a frame laid out from those
 * same labels. AsPopup lets that object drive the frame as a popup, while Create merely attaches
 * it, so that the frame can lie inside the celebration and have its close button wired there.
 * Amounts and rarities start empty, and the PrizeListPopup holds their labels.
 */
using Railvault.Catalog;
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Goals;
using Railvault.UI.Run;
using Kind = Railvault.Goals.CelebrationRewardType;

namespace Railvault.Content.Screens;

/// <summary>The card that lists what a box can hold: the jackpot on a plate, and a row for every other kind of prize.</summary>
internal static class PrizeListTemplate
{
    private const float Width = PopupFrame.ContentWidth;

    /// <summary>
    /// The order here is the order of the rows. Three rows share Kind.powerup and are told apart by
    /// their Powerup value. For the other kinds that field is the enum's zero value and means
    /// nothing, so check Kind before reading it.
    /// </summary>
    private static readonly ImmutableArray<(Kind Kind, PowerupType Powerup, string Icon, string Name)> Prizes =
    [
        (Kind.character, default, Icons.RandomCharacter, "Runner"),
        (Kind.specialBoard, default, Icons.RandomBoard, "Rare board"),
        (Kind.trophy, default, Icons.Cup, "Trophy"),
        (Kind.keys, default, Icons.Key, "Keys"),
        (Kind.powerup, PowerupType.scorebooster, Icons.ScoreBooster, "Score boosters"),
        (Kind.powerup, PowerupType.headstart2000, Icons.MegaHeadstart, "Headstarts"),
        (Kind.powerup, PowerupType.hoverboard, Icons.Board, "Boards"),
        (Kind.boardToken, default, Icons.Snack, "Board tokens"),
        (Kind.token, default, Icons.Characters, "Runner tokens"),
        (Kind.coins, default, Icons.Coin, "Coins"),
    ];

    public static Node AsPopup(MysteryBox.Type box)
    {
        var (frame, list) = Build(box);
        return frame.DrivenBy(list);
    }

    /// <summary>The card alone, to lie inside another popup. Nothing listens to its close button yet.</summary>
    public static PopupFrame Create(MysteryBox.Type box)
    {
        // The list is attached as a plain component here, and the caller gets the frame itself,
        // because it needs the frame's Close button.
        var (frame, list) = Build(box);
        return frame.With(list);
    }

    private static (PopupFrame, PrizeListPopup) Build(MysteryBox.Type box)
    {
        // Chooses the banner and the title. A type other than Super gets the normal look.
        var isSuper = box == MysteryBox.Type.Super;
        var jackpot = Kit.Price(Icons.Coin, "", TextStyle.Display.Sized(23), maxWidth: 156);
        // Made before the banner and the frame, which place the labels and rows it owns. The same
        // objects are shown and updated, so nothing has to be looked up by name.
        var list = new PrizeListPopup
        {
            box = box,
            lines = [.. Prizes.Select(Line)],
            jackpotTitle = Kit.Text("", TextStyle.Caption, 150),
            jackpotLabel = jackpot.Label,
            usualJackpotLabel = Kit.Text("", TextStyle.Tag, 150),
        };
        var banner = Kit.Feature(
            isSuper ? Tone.Close : Tone.Sky,
            84,
            isSuper ? Icons.SuperMysteryBox : Icons.MysteryBox,
            Kit.Column(-2, list.jackpotTitle, jackpot, list.usualJackpotLabel)
        );
        var frame = Kit.Popup(
            isSuper ? StringID.PRIZE_SMB_POPUP_TITLE : StringID.PRIZE_MB_POPUP_TITLE,
            banner,
            Kit.Text(StringID.PRIZE_MB_POPUP_SUBTITLE, TextStyle.Note.Sized(11), Width),
            Kit.Column(3, [.. list.lines.Select(line => line.Root)])
        );
        return (frame, list);
    }

    private static PrizeListPopup.Line Line((Kind Kind, PowerupType Powerup, string Icon, string Name) prize)
    {
        var amount = Kit.Text("", TextStyle.Note, 100);
        // The right pivot holds the text 10 units from the row's right edge, and longer words grow
        // to the left.
        var rarity = Kit.Text("", TextStyle.Heading.Sized(10).Colored(Tone.Violet), 70).Pivoted(Pivot.Right).At(Width / 2 - 10, 0);
        var words = Kit.Column(-4, Kit.Text(prize.Name, TextStyle.Heading.Sized(12), 120), amount).Aligned(Align.Start).Pivoted(Pivot.Left);
        // Positions count from the row's centre, so subtracting Width / 2 turns them into
        // distances from the left edge. The icon is centred at 22 and, being 29 wide, ends at
        // 36.5; the words start at 44, which leaves 7.5 between them.
        var row = Kit.Well(Width, 35, Kit.Icon(prize.Icon, 29).At(22 - Width / 2, 0), words.At(44 - Width / 2, 0), rarity);
        // Kind and Powerup go along with the labels, so the popup can work out which prize a row
        // stands for without relying on its position.
        return new(prize.Kind, prize.Powerup, row, amount, rarity);
    }
}
