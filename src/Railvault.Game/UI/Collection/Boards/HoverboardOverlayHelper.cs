/*
 * Sets and clears the marker flags on one hoverboard's strip cell. RefreshBubbles rebuilds the
 * bubbles in order of priority, with later steps reading the marks that earlier ones left on the
 * cell. SetSpriteState keeps isEventBoard and isBorrowed up to date on event, button and resume
 * notices, and the other methods read those two fields. Between rebuilds, Update renews the
 * selection marks and takes off bubbles that ownership or equipping has made pointless.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Profile;
using static Railvault.UI.Collection.StripMarkers;

namespace Railvault.UI.Collection;

/// <summary>Decides which markers one board of the strip carries.</summary>
public sealed class HoverboardOverlayHelper(StripCell cell, Hoverboards.BoardType type) : Behaviour
{
    private bool isEventBoard;

    /// <summary>An event lends this board, and the player has taken it up.</summary>
    private bool isBorrowed;

    private static PlayerInfo Player => PlayerInfo.Instance;

    private static RVEventsManagerController Events => RVEventsManagerController.instance;

    private bool IsOwned => Player.isHoverboardUnlocked(type);

    private bool IsEggPrize => type == Hoverboards.BoardType.chick;

    private bool AwaitsTrial => isEventBoard && !Events.HasTheCurrentEventBeenTried();

    /// <param name="initialSetup">Only then does an untried event board get its bubble.</param>
    public void RefreshBubbles(bool initialSetup)
    {
        var row = Hoverboards.boardData[type];
        // The order matters from here on: Gift looks at Event, New at Event and Gift, and Limited
        // or EggHunt at the marks before it, so a moved line would read marks not yet decided.
        cell.Mark(Bubbles, false);
        cell.Mark(Event, initialSetup && AwaitsTrial);
        cell.Mark(Gift, !cell.Has(Event) && row.unlockType == Hoverboards.UnlockType.free && !IsOwned);
        var isUnseen = !Player.isFreshInstall && !HoverboardStickerManager.hasHoverboardBeenSeen(type);
        cell.Mark(New, !cell.Has(Event | Gift) && !row.hasOnlineTimeLimit && isUnseen && !IsOwned);
        if (IsEggPrize)
            cell.Mark(EggHunt, !IsOwned && !cell.Has(New));
        else
            cell.Mark(Limited, row.hasOnlineTimeLimit && Player.isBoardActive(type) && !cell.Has(Event | Gift | New) && !isEventBoard);
        // Offers come after the chain above, so an Event mark set here can stand beside a Gift or
        // New mark.
        MarkOffers();
        var combinations = CombineManager.instance;
        var hasPartner = combinations.IsHoverboardHasAbility(type) != SpecialAbility.none;
        cell.Mark(Recommended, hasPartner && IsOwned && combinations.getCharacter(type) == Player.currentCharacter);
        UpdateSelected();
    }

    /// <summary>The board has come to the middle, where the screen itself tells all about it.</summary>
    public void SelectedInMenu()
    {
        if (!Player.HasHoverboardBeenSeen(type))
        {
            // On the first visit an egg prize gains its EggHunt mark, and the mask below spares it
            // while the other bubbles go.
            cell.Mark(EggHunt, IsEggPrize);
            Player.MarkHoverboardAsSeen(type);
        }
        cell.Mark(Bubbles & ~EggHunt, false);
    }

    protected override void OnEnabled()
    {
        SetSpriteState();
        ActivateItemButton.AddOnClickSelectedBtnListener(SetSpriteState);
        RVEventsManagerController.OnRVEventStartedHandler += SetSpriteState;
        RVEventsManagerController.OnRVEventFinishedHandler += SetSpriteState;
        UIScreenController.shared.OnApplicationResumed += SetSpriteState;
    }

    protected override void Update()
    {
        UpdateSelected();
        if (IsOwned)
            cell.Mark(Limited | EggHunt | Gift | BoxOffer, false);
        if (type == Player.currentHoverboard)
            cell.Mark(Recommended, false);
    }

    protected override void OnDisabled()
    {
        ActivateItemButton.RemoveOnClickSelectedBtnListener(SetSpriteState);
        RVEventsManagerController.OnRVEventStartedHandler -= SetSpriteState;
        RVEventsManagerController.OnRVEventFinishedHandler -= SetSpriteState;
        UIScreenController.shared.OnApplicationResumed -= SetSpriteState;
    }

    private void SetSpriteState()
    {
        var wasEventBoard = isEventBoard;
        isEventBoard = RVEventsManagerController.EventBoard == type;
        isBorrowed = isEventBoard && !AwaitsTrial && RVEventsManagerController.ActiveEventType() == RVEventType.SpecialPowerBoard;
        // Boards that neither are nor were the event board are skipped, since their Event mark may
        // come from MarkOffers. A board that has just stopped being the event's gets through, and
        // as AwaitsTrial is then false, its mark goes.
        if (isEventBoard || wasEventBoard)
            cell.Mark(Event, AwaitsTrial);
    }

    /// <summary>
    /// The three marks exclude each other: a borrowed board in use gets Trial, any other board in
    /// use Selected, and a board not in use gets Owned if it is owned or borrowed.
    /// </summary>
    private void UpdateSelected()
    {
        var isCurrent = type == Player.currentHoverboard;
        cell.Mark(Trial, isCurrent && isBorrowed);
        cell.Mark(Selected, isCurrent && !isBorrowed);
        cell.Mark(Owned, !isCurrent && (IsOwned || isBorrowed));
    }

    private void MarkOffers()
    {
        var canBeWon = BoxOffers.AreOn && !IsOwned;
        if (BoardScreen.IsAdBoard(type))
            cell.Mark(Event, !IsOwned);
        var isAlwaysInBox = MysteryBox.fixedListMysteryBoxHoverboards.Contains(type);
        if (!isAlwaysInBox && !BoxOffers.TakesTurns(type))
            return;
        // A turn-taking board that isn't owned shows BoxOffer while the odds are better and Event
        // otherwise. One that is always in the box gets no Event here.
        cell.Mark(BoxOffer, canBeWon && BoxOffers.HasBetterBoardOdds);
        cell.Mark(Event, canBeWon && !BoxOffers.HasBetterBoardOdds && !isAlwaysInBox);
    }
}
