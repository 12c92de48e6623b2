using Railvault.Backup;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Presentation;
using Railvault.Shop;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.UI.Collection;

// Which boards the strip holds, which one it opens on, and how they turn.
public sealed partial class BoardScreen
{
    /// <summary>A radian a second.</summary>
    private const float SpinDegreesPerSecond = 180 / MathF.PI;

    /// <summary>The boards with a power of their own, which are never sold as the advertised one.</summary>
    private static readonly ImmutableArray<BoardType> NeverAdvertised =
    [
        BoardType.normal,
        BoardType.bouncer,
        BoardType.lowrider,
        BoardType.speedboard,
        BoardType.hotrod,
        BoardType.gliderboard,
        BoardType.teleboard,
    ];

    private readonly List<HoverboardOverlayHelper> boardHelpers = [];
    private List<BoardType> boardList = [];
    private RVEventType _currentActiveEventType;

    /// <summary>The strip was built for a request, which the first visit's own choice must not override.</summary>
    private bool isCenteredByRequest;

    public static BoardScreenRequests shared => BoardScreenRequests.shared;

    public IReadOnlyList<BoardType> ListedBoards => boardList;

    private BoardType CenteredBoard => room.Strip.CenteredIndex is { } index ? boardList[index] : _currentlyShownBoard;

    /// <summary>Whether it is the board that the offer after a run advertises.</summary>
    public static bool IsAdBoard(BoardType board) =>
        Online.AnyHoverboardAd
        && !NeverAdvertised.Contains(board)
        && Globals.hasSIM()
        && board == RVEventsPopupAd.GetBoardTypeShowInBoardScreen();

    /// <summary>Gives the shown board's small model the themes that are now switched on.</summary>
    public void ShowHoverboardInScrollList()
    {
        var board = _currentlyShownBoard;
        room.Strip.Cells[boardList.IndexOf(board)].SetModel(() => Preview(board));
    }

    /// <summary>Has the boards that the strip shows first, round the one that a first visit opens on, built and uploaded ahead.</summary>
    public static void PrepareFirstModels()
    {
        if (App.Find<HoverboardModelPreviewFactory>() is not { } factory)
            return;
        List<BoardType> listed = [.. BoardsOnShow()];
        var middle = Math.Max(0, listed.IndexOf(FirstVisitCentre()));
        var aside = ShowroomStrip.CellsInViewAside;
        foreach (var board in listed[Math.Max(0, middle - aside)..Math.Min(listed.Count, middle + aside + 1)])
            factory.PrepareHoverboardModelPreview(Hoverboards.boardData[board].boardModelName);
    }

    // As the first visit centres: on this version's board until it is the player's, or on the advertised one.
    private static BoardType FirstVisitCentre()
    {
        var featured = Hoverboards.GetUniqueHoverboardInCurrentVersion();
        if (!Player.isHoverboardUnlocked(featured))
            return featured;
        return Online.AnyHoverboardAd ? RVEventsPopupAd.GetBoardTypeShowInBoardScreen() : Player.currentHoverboard;
    }

    private static IEnumerable<BoardType> BoardsOnShow() => Hoverboards.boardOrder.Where(IsListed);

    private static bool IsListed(BoardType board) =>
        Player.isHoverboardUnlocked(board)
        || Player.isBoardActive(board)
        || IsAdBoard(board)
        || (Hoverboards.listRmbToBuyBoards.Contains(board) && Globals.hasSIM())
        || (BoxOffers.AreOn && MysteryBox.listMysteryBoxHoverboards.Contains(board));

    /// <summary>Its first child is the board that turns. The plain board stands in for one without a model.</summary>
    private static Node Preview(BoardType board)
    {
        var name = Hoverboards.boardData[board].boardModelName;
        if (HoverboardModelPreviewFactory.Instance.GetHoverboardModelPreview(name, board) is { } preview)
            return preview;
        Log.Error($"Board: '{name}' not found.");
        return board == BoardType.normal ? new Node().Add(new Node()) : Preview(BoardType.normal);
    }

    private static BoardType BoardTypeToCenterOn()
    {
        var isHoliday =
            Slot.Take(ref shared.forceCenterOnHolidayEvent)
            && NoticeInformation.Instance.currentType == NoticeInformation.NoticeType.hoverboard;
        return shared.comingFromHoverboardCustomizationPopup ? BoardType.theoriginal
            : isHoliday ? NoticeInformation.Instance.holidayBoard
            : RVEventsManagerController.EventBoard ?? Player.currentHoverboard;
    }

    private void RefreshBoards()
    {
        var isFirstVisit = Slot.Take(ref shared.firstTimeToCenterOnBoard);
        var wantsSpecificBoard = Slot.Take(ref shared.forceCenterOnSpecificBoard);
        var isEventNew = isFirstVisit && RVEventsManagerController.ActiveEventType() != _currentActiveEventType;
        var rebuilds = TakeRebuildRequests() || (RVEventsManagerController.EventBoard is not null && (wantsSpecificBoard || isEventNew));
        if (rebuilds)
            InitBoards();
        else if (wantsSpecificBoard)
            CenterOnOrCurrent(BoardTypeToCenterOn());
        if (Slot.Take(ref shared.forceCneterOnRVevntADBoard) || (isFirstVisit && !rebuilds && !wantsSpecificBoard && !isCenteredByRequest))
            CenterOnUniqueBoard();
        shared.comingFromHoverboardCustomizationPopup = false;
    }

    private bool TakeRebuildRequests()
    {
        var (parents, restore) = (ParentsModelManager.Instance, DataRestoreManager.Instance);
        var isAsked =
            Slot.Take(ref RVEventsPopupAd.shared.hasChangedCurrentType)
            || parents.NeedToRefreshBoardScreen
            || restore.NeedToRefreshBoardScreen;
        parents.NeedToRefreshBoardScreen = restore.NeedToRefreshBoardScreen = false;
        return isAsked
            || shared.forceCenterOnHolidayEvent
            || Globals.AC_BOARD_TYPE != BoardType.normal
            || !boardList.SequenceEqual(BoardsOnShow());
    }

    private void InitBoards()
    {
        boardList = [.. BoardsOnShow()];
        room.Strip.Clear();
        boardHelpers.Clear();
        foreach (var board in boardList)
        {
            var cell = room.Strip.Add(board, () => Preview(board));
            boardHelpers.Add(cell.Node.Attach(new HoverboardOverlayHelper(cell, board)));
            boardHelpers[^1].RefreshBubbles(initialSetup: true);
        }
        isCenteredByRequest = shared.forceCenterOnHolidayEvent || Globals.AC_BOARD_TYPE != BoardType.normal;
        var start = BoardTypeToCenterOn();
        if (Globals.AC_BOARD_TYPE != BoardType.normal)
            (start, Globals.AC_BOARD_TYPE) = (Globals.AC_BOARD_TYPE, BoardType.normal);
        CenterOnOrCurrent(start);
    }

    private void CenterOnUniqueBoard()
    {
        var featured = Hoverboards.GetUniqueHoverboardInCurrentVersion();
        var hasFeatured = Player.isHoverboardUnlocked(featured);
        if (shared.forceCenterOnGameOverBoard || (hasFeatured && Online.AnyHoverboardAd))
            CenterOn(RVEventsPopupAd.GetBoardTypeShowInBoardScreen());
        else if (!hasFeatured)
            CenterOn(featured);
    }

    private void CenterOnOrCurrent(BoardType board) =>
        _ = CenterOn(board) || CenterOn(Player.currentHoverboard) || CenterOn(BoardType.normal);

    /// <returns>False, with nothing moved, for a board that is not in the strip.</returns>
    private bool CenterOn(BoardType board)
    {
        if (boardList.IndexOf(board) is not (>= 0 and var index))
            return false;
        room.Strip.CenterOn(index);
        ResetThemeSelection();
        return true;
    }

    /// <summary>
    /// The centred board rolls about its length, and the others ease back to rest. The fire board is two wheels, and stays still.
    /// </summary>
    private void TurnBoards()
    {
        for (var i = 0; i < boardList.Count; i++)
        {
            if (room.Strip.Cells[i].Model is not { IsActive: true, Children: [var model, ..] })
                continue;
            var rest = HoverboardModelPreviewFactory.Instance.GetHoverboardDefaultRotation(
                Hoverboards.boardData[boardList[i]].boardModelName
            );
            if (boardList[i] != _currentlyShownBoard)
                model.LocalRotation = Quaternion.Slerp(model.LocalRotation, rest, Time.RealDelta);
            else if (boardList[i] != BoardType.fireBoard)
                model.Rotate(new(0, 0, -SpinDegreesPerSecond * Time.RealDelta));
        }
    }
}
