/*
 * Draws one activity target in a cell that can be filled again, and leads to the screen that sells
 * it. InitActivityCell does the drawing and asks the subclass for what differs: the target type,
 * the picture's name, the name's string and the unlock check. Take hands the target to the
 * subclass, which keeps its character or board in nowType; the unlock check and the link both read
 * that property. InitActivityCell therefore has to run before the link is followed. The Look
 * record carries the nodes, and the properties of the same names only pass them on.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Events;

/// <summary>
/// One target of a character or board activity in its popup: the picture, the score to reach, the reward, and whether it was reached.
/// A locked character or board has a link to its screen, where the player can buy it.
/// </summary>
public abstract class TargetCell : Behaviour
{
    /// <summary>What a cell's template holds, the same for both kinds.</summary>
    /// <param name="nameLbl">The character's or board's name, beside its picture.</param>
    public sealed record Look(
        Sprite cellBackground,
        Sprite circleBg,
        Sprite objectType,
        Node inactiveLabels,
        Label requirementLbl,
        Label awardType,
        Node linkLbl,
        Node iconsGroup,
        Sprite spriteCircleBg,
        Node spriteCirclePrizeCompleted,
        Node spriteCirclePrizeFailed,
        Node prizeCoinSprite,
        Node prizeBoardSprite,
        Node prizeKeySprite,
        Label? nameLbl
    );

    protected TargetCell(Look look) => this.look = look;

    /// <summary>Closes the popup and opens the screen where the locked target is sold.</summary>
    protected static void LeaveFor(ScreenKey screen)
    {
        // The callers put the character or board in Globals before they come here, so it is
        // already set when the screen is pushed.
        UIScreenController.Instance.ClosePopup();
        UIScreenController.Instance.PushScreen(screen);
    }

    private readonly Look look;

    public Sprite cellBackground => look.cellBackground;
    public Sprite circleBg => look.circleBg;
    public Sprite objectType => look.objectType;
    public Node inactiveLabels => look.inactiveLabels;
    public Label requirementLbl => look.requirementLbl;
    public Label awardType => look.awardType;
    public Node linkLbl => look.linkLbl;
    public Node iconsGroup => look.iconsGroup;
    public Sprite spriteCircleBg => look.spriteCircleBg;
    public Node spriteCirclePrizeCompleted => look.spriteCirclePrizeCompleted;
    public Node spriteCirclePrizeFailed => look.spriteCirclePrizeFailed;
    public Node prizeCoinSprite => look.prizeCoinSprite;
    public Node prizeBoardSprite => look.prizeBoardSprite;
    public Node prizeKeySprite => look.prizeKeySprite;
    public Label? nameLbl => look.nameLbl;

    /// <summary>The target on show.</summary>
    public SpecificActivityItem? newItem { get; private set; }

    /// <summary>The target type that this cell shows.</summary>
    protected abstract int Type { get; }

    /// <summary>The name of the target's character or board, which is also its picture's.</summary>
    protected abstract string ItemName(SpecificActivityItem target);

    /// <summary>
    /// Both subclasses answer from the kept nowType, not from newItem, so the answer fits the
    /// current target only after Take has run for it.
    /// </summary>
    protected abstract bool IsUnlocked { get; }

    protected abstract StringID NameOf(SpecificActivityItem target);

    /// <summary>
    /// Lets a caller match a cell to a target. InitActivityCell does not turn away a target of
    /// another type: it leaves the picture, name and nowType as they were and still fills in the
    /// reward, score and state.
    /// </summary>
    public bool Shows(int type) => type == Type;

    public void InitActivityCell(SpecificActivityItem? saItem)
    {
        // Set before the null check, so after a null target newItem is null while the nodes keep
        // their former look.
        newItem = saItem;
        if (saItem is null)
        {
            Log.Error("load board cell data fail ---------------- *****     saitem is null !!!!!!!!     ***");
            return;
        }
        if (saItem.activityType == Type)
        {
            objectType.SpriteName = ItemName(saItem);
            // In a cell without a name label the right side is not evaluated, so NameOf makes no
            // lookup.
            nameLbl?.Text = Strings.Get(NameOf(saItem));
            // Must come before IsUnlocked is read below; otherwise the tint and the link would
            // follow the previous target's character or board.
            Take(saItem);
        }
        objectType.Color = IsUnlocked ? Color.White : GlobalColors.NEW_ACTIVITY_ITEM_TYPE_LOCKED;
        linkLbl.ActiveSelf = !IsUnlocked;
        // Type 1 is keys, 2 boards and 3 coins. A single key has a string of its own, 3 keys give
        // the number and the key text, and 1500 coins are grouped by the current culture, such as
        // 1,500. Another type keeps the text that the label had.
        awardType.Text = saItem.prizeType switch
        {
            1 when saItem.prizeAmount == 1 => Strings.Get(StringID.CELEBRATION_POPUP_KEY_AMOUNT, 1),
            1 => $"{saItem.prizeAmount} {Strings.Get(StringID.UI_CELEBRATIONPOPUPLABEL_A_KEY)}",
            2 => $"{saItem.prizeAmount} {Strings.Get(StringID.UI_CELEBRATIONPOPUPLABEL_SKATEBOARD)}",
            3 => $"{saItem.prizeAmount:N0} {Strings.Get(StringID.PRIZE_MB_POPUP_COINS)}",
            _ => awardType.Text,
        };
        requirementLbl.Text = Strings.Get(
            StringID.UI_SCREEN_REQUIRES_POINTS,
            saItem.scoreRequire.ToString("N0", CultureInfo.CurrentCulture)
        );
        // Clears all three prize pictures first, because ShowState only ever switches one on; a
        // cell filled again would otherwise keep the former target's prize.
        NotShowAward();
        ShowState(saItem);
    }

    public void NotShowAward() => prizeKeySprite.ActiveSelf = prizeBoardSprite.ActiveSelf = prizeCoinSprite.ActiveSelf = false;

    /// <summary>
    /// Does nothing for a node without the helper. UpdateNow comes last so that it works with both
    /// new colours.
    /// </summary>
    public static void SetShadowColor(Node go, Color frontColor, Color shadowColor)
    {
        if (go.Get<UITextShadowHelper>() is not { } shadow)
            return;
        (shadow.frontColor, shadow.shadowColor) = (frontColor, shadowColor);
        shadow.UpdateNow();
    }

    /// <summary>Keeps the target's character or board, for the link.</summary>
    protected abstract void Take(SpecificActivityItem target);

    /// <summary>
    /// Goes by the target's own hasFinished and compares no scores. Both branches set the same
    /// backgrounds and text colours, so a cell can pass from one state to the other without
    /// leftovers; a colour added to one branch needs its counterpart in the other.
    /// </summary>
    private void ShowState(SpecificActivityItem target)
    {
        var reached = target.hasFinished;
        spriteCirclePrizeFailed.ActiveSelf = !reached;
        spriteCirclePrizeCompleted.ActiveSelf = reached;
        if (reached)
        {
            cellBackground.Color = GlobalColors.WEEKLYHUNT_ACTIVE_BACKGROUND;
            spriteCircleBg.Color = GlobalColors.WEEKLYHUNT_ACTIVE_CIRCLE;
            SetShadowColor(awardType.Node, GlobalColors.WEEKLYHUNT_ACTIVE_PERIODTITLE, GlobalColors.WEEKLYHUNT_ACTIVE_PERIODTITLE_SHADOW);
            requirementLbl.Color = GlobalColors.WEEKLYHUNT_ACTIVE_MAINTITLE;
            var prize = target.prizeType switch
            {
                1 => prizeKeySprite,
                2 => prizeBoardSprite,
                3 => prizeCoinSprite,
                _ => null,
            };
            // An unknown prize type gives null, and the conditional assignment then switches
            // nothing on.
            prize?.ActiveSelf = true;
        }
        else
        {
            cellBackground.Color = GlobalColors.WEEKLYHUNT_INACTIVE_BACKGROUND;
            spriteCircleBg.Color = GlobalColors.WEEKLYHUNT_INACTIVE_CIRCLE;
            requirementLbl.Color = GlobalColors.WEEKLYHUNT_INACTIVE_PROGRES_TITLE;
            SetShadowColor(awardType.Node, GlobalColors.WEEKLYHUNT_INACTIVE_MAINTITLE, GlobalColors.WEEKLYHUNT_INACTIVE_MAINTITLE_SHADOW);
        }
    }
}

/// <summary>A character target, whose link opens the character screen on it.</summary>
public sealed class NewActivityPopupCell(TargetCell.Look look) : TargetCell(look)
{
    /// <summary>
    /// Holds the enum's zero value until Take has run, which reads like a real choice of character.
    /// </summary>
    public Characters.CharacterType nowType { get; private set; }

    protected override int Type => SpecificActivityItem.ForCharacter;

    /// <summary>
    /// A character counts as unlocked once its collection is complete.
    /// </summary>
    protected override bool IsUnlocked => PlayerInfo.Instance.IsCollectionComplete(nowType);

    /// <summary>
    /// The enum member's name serves as the sprite's name, so renaming a member also changes which
    /// picture is asked for.
    /// </summary>
    protected override string ItemName(SpecificActivityItem target) => $"{target.roleName}";

    protected override StringID NameOf(SpecificActivityItem target) => Characters.characterData[target.roleName].name;

    protected override void Take(SpecificActivityItem target) => nowType = target.roleName;

    public void GoToBuyCharacters()
    {
        Globals.AC_CHARACTER_TYPE = nowType;
        LeaveFor(UIScreens.CHARACTER_SCREEN);
    }
}

/// <summary>A board target, whose link opens the board screen on it.</summary>
public sealed class NewBoardCell(TargetCell.Look look) : TargetCell(look)
{
    public Hoverboards.BoardType nowType { get; private set; }

    protected override int Type => SpecificActivityItem.ForBoard;

    protected override bool IsUnlocked => PlayerInfo.Instance.isHoverboardUnlocked(nowType);

    protected override string ItemName(SpecificActivityItem target) => $"{target.boardName}";

    protected override StringID NameOf(SpecificActivityItem target) => Hoverboards.boardData[target.boardName].name;

    /// <summary>
    /// Reached only for a target of ForBoard, since InitActivityCell checks the type first; after
    /// one of another type the cell still holds its earlier board.
    /// </summary>
    protected override void Take(SpecificActivityItem target) => nowType = target.boardName;

    public void GoToBuyBoards()
    {
        Globals.AC_BOARD_TYPE = nowType;
        LeaveFor(UIScreens.BOARD_SCREEN);
    }
}
