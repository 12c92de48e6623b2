using Railvault.Catalog;
using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Events;

/// <summary>
/// Advertises, in turn, the boards of the server's board promotion that the player lacks, and sells the one shown: for coins, or as a
/// catalogue product, directly or through the payment confirmation. The board screen asks it which board to centre on.
/// </summary>
public sealed class RVEventsPopupAd : UIScreen
{
    public static readonly Vector3 SPECIAL_POWER_BOARD_POSITION_OFFSET = new(-3, 5, 0);
    public static readonly Vector3 SPECIAL_POWER_BOARD_ROTATION = new(17.5f, 124, -52.6f);
    public static readonly Vector3 SPECIAL_POWER_BOARD_SCALE = new(8, 8, 8);

    /// <summary>The payment tier whose offer is marked as the dearer kind.</summary>
    private const int PremiumTier = 15;

    public sealed class Shared
    {
        /// <summary>The board on offer; <see cref="BoardType.normal"/> while none has been chosen.</summary>
        public BoardType CurrentType;

        /// <summary>Where in the list of advertised boards the last one offered stands; loaded from the profile with the popup.</summary>
        public int uiAdHoverIndex = -1;

        /// <summary>The next showing chooses a board.</summary>
        public bool shouldCallShow = true;

        /// <summary>The next showing offers again the board whose purchase failed.</summary>
        public bool fromSecondConfirm;

        /// <summary>Another board is advertised now. The board screen clears it.</summary>
        public bool hasChangedCurrentType;
    }

    public required Label mTitle { get; init; }
    public required Label mType { get; init; }
    public required Label mHoverboardName { get; init; }
    public required Label mHoverboardTips { get; init; }
    public required Label mButtonLabel { get; init; }
    public required Label mPriceLabel { get; init; }
    public required Label labelTitleLine3 { get; init; }
    public required Label labelTriangle0 { get; init; }
    public required Label labelTriangle1 { get; init; }

    /// <summary>The point over which the board stands.</summary>
    public required Sprite _topSplatSprite { get; init; }

    public required Sprite mGoldIcon { get; init; }
    public required Node triangle { get; init; }
    public required Node modelAnchor { get; init; }

    private Node? _specialPowerBoard;

    public static Shared shared => App.Get<Shared>();

    /// <summary>The board on offer, chosen now if none has been.</summary>
    public static BoardType mCurrentType
    {
        get
        {
            if (shared.CurrentType == BoardType.normal)
                shared.CurrentType = getFTHoverboard();
            return shared.CurrentType;
        }
        set => shared.CurrentType = value;
    }

    private static PlayerInfo Player => PlayerInfo.Instance;
    private static OnlineSettings Online => OnlineSettings.instance;
    private static UIScreenController Screens => UIScreenController.Instance;

    /// <summary>The advertised boards that the player lacks, in the promotion's order.</summary>
    private static List<BoardType> Advertised =>
        [.. Hoverboards.game_over_ad_board_list.Where(board => !Player.isHoverboardUnlocked(board))];

    public static void ShowIfNeeded()
    {
        if (!Online.AnyHoverboardAd || FrontScreenNotes.shared.isChallengeTipShowing)
            return;
        Screens.QueuePopup(UIScreens.RVEVENTSPOPUPAD);
        Player.HasShownBoardAdPopupToday = true;
        Player.SaveIfDirty();
    }

    /// <summary>Every advertised board of both lists is the player's.</summary>
    public static bool HasUnLockAllAdBoards() =>
        Hoverboards.game_over_ad_board_list.Concat(Hoverboards.game_over_ad_board_list_2).All(Player.isHoverboardUnlocked);

    public override void Init()
    {
        base.Init();
        mTitle.Text = Strings.Get(StringID.HOVERBOARD_AD_MTITLE);
        mType.Text = Strings.Get(StringID.ME_FOOTER_BOARDS);
        shared.uiAdHoverIndex = Player.gameOverHoverboardAdIndex;
    }

    public override void Show()
    {
        base.Show();
        if (!shared.shouldCallShow && !shared.fromSecondConfirm)
            return;
        // The list may have emptied between queueing and showing.
        if (Advertised.Count == 0)
        {
            Log.Error("Player has unlocked all the ad Hoverboard , You should not see this.");
            shared.shouldCallShow = shared.fromSecondConfirm = false;
            Screens.ClosePopup();
            return;
        }
        // A failed purchase offers the same board again, whichever way it was bought.
        var board = Slot.Take(ref shared.fromSecondConfirm) ? mCurrentType : GetRandomBoardType();
        shared.CurrentType = board;
        BoardScreenRequests.shared.forceCneterOnRVevntADBoard = shared.hasChangedCurrentType = true;
        SetTexts(board);
        BuildBoard(board);
        shared.shouldCallShow = false;
    }

    public override void Hide()
    {
        base.Hide();
        _specialPowerBoard?.Discard();
        _specialPowerBoard = null;
    }

    public void OnClickBuyButton()
    {
        var board = mCurrentType;
        Nimbro.OnEvent_SimpleStr("clickBoardBackButton", "clickBoardBackButton", "1");
        if (Online.ShowCoinsToBuyHoverboardAd)
            PurchaseHandler.Instance.PurchaseHoverboardType(board, OnPurchaseSuccess, OnPurchaseFailure);
        else if (ThirdPaymentManager.instance.thirdPayment is { ConfirmsOffers: true } && ProductOf(board) is { } product)
            AskToConfirm(board, product);
        else
            PurchaseHandler.Instance.StartPurchaseHoverboardWithInapp(board, OnPurchaseSuccess, OnPurchaseFailure);
    }

    /// <summary>Buys the board on offer for coins, when the player has enough.</summary>
    public void activePurchase()
    {
        if (Player.amountOfCoins >= PurchaseHandler.PriceOf(mCurrentType))
            PurchaseHandler.Instance.PurchaseHoverboardType(mCurrentType, OnPurchaseSuccess, OnPurchaseFailure);
    }

    public void OnPurchaseSuccess(bool bTheme, int iTheme)
    {
        Nimbro.OnEvent_SimpleStr("clickBoardBackButton", "clickBoardBackButton", "1");
        var board = mCurrentType;
        App.Find<UIModelController>()?.SelectCurrentlyShownBoard(board);
        Player.currentHoverboard = board;
        EventLog.Report(EventLogType.BuyHoverboard, $"{Player.currentHoverboard}");
        if (Screens.GetCurrentPopupName() == UIScreens.RVEVENTSPOPUPAD)
            Screens.ClosePopup();
        Screens.ShowUnlockAnimationForHoverboard(Player.currentHoverboard, Hoverboard.BoardAbility.None);
        // The board has left the list, so the next turn lands on the one that followed it.
        Player.gameOverHoverboardAdIndex = --shared.uiAdHoverIndex;
        Player.SaveIfDirty();
    }

    public void OnPurchaseFailure()
    {
        if (!shared.shouldCallShow)
            shared.fromSecondConfirm = true;
    }

    /// <summary>The next board in turn; the first of the list for a new profile.</summary>
    public static BoardType GetRandomBoardType()
    {
        var list = Advertised;
        if (list.Count > 0)
        {
            if (++shared.uiAdHoverIndex >= list.Count)
                shared.uiAdHoverIndex = 0;
        }
        else
            Log.Error("Player has unlocked all the ad Hoverboard , You should not see this.");
        shared.uiAdHoverIndex = Math.Clamp(shared.uiAdHoverIndex, 0, Math.Max(0, list.Count - 1));
        Player.gameOverHoverboardAdIndex = shared.uiAdHoverIndex;
        return list.ElementAtOrDefault(shared.uiAdHoverIndex);
    }

    /// <summary>The board that the board screen centres on; the plain board when none is advertised.</summary>
    public static BoardType GetBoardTypeShowInBoardScreen()
    {
        var list = Advertised;
        if (list.Count == 0)
            return BoardType.normal;
        var index =
            Online.ShowHoverboardAdInFrontUI || BoardScreenRequests.shared.forceCenterOnGameOverBoard
                ? shared.uiAdHoverIndex
                : shared.uiAdHoverIndex + 1;
        if (index >= list.Count)
            index = 0;
        return list[Math.Clamp(index, 0, list.Count - 1)];
    }

    /// <summary>The advertised board was bought on the board screen, so it has left the list.</summary>
    public static void BuyBoardSuccessInScreen()
    {
        var list = Advertised;
        shared.uiAdHoverIndex = Math.Max(Math.Min(shared.uiAdHoverIndex - 1, list.Count - 1), -1);
        Player.gameOverHoverboardAdIndex = shared.uiAdHoverIndex;
        shared.hasChangedCurrentType = true;
    }

    private static BoardType getFTHoverboard()
    {
        var list = Advertised;
        if (list.Count == 0)
            return Player.currentHoverboard;
        if (Player.gameOverHoverboardAdIndex != -1 && Player.gameOverHoverboardAdIndex < list.Count)
            return list[Player.gameOverHoverboardAdIndex];
        Player.gameOverHoverboardAdIndex = 0;
        return list[0];
    }

    private static string? ProductOf(BoardType board) =>
        InAppData.HoverboardReplacePrice.IndexOf(Hoverboards.boardData[board].replacePrice) is >= 0 and var tier
            ? InAppData.inScreenHoverboardPrefix.ElementAtOrDefault(tier)
            : null;

    /// <summary>The confirmation takes this popup's place, and a failure brings it back with the same board.</summary>
    private void AskToConfirm(BoardType board, string product)
    {
        var pending = SecondConfirmManager.instance;
        pending.AskToConfirm(product);
        (pending.mSuccessCallBack, pending.mFailureAction, pending.boardName) = (OnPurchaseSuccess, OnPurchaseFailure, board);
        Screens.QueuePopup(UIScreens.SECONDECONFIRM_POPUP, addAtFirst: true);
        Screens.ClosePopup();
    }

    private void SetTexts(BoardType board)
    {
        var row = Hoverboards.boardData[board];
        mHoverboardName.Text = Strings.Get(row.name);
        var forCoins = Online.ShowCoinsToBuyHoverboardAd;
        triangle.ActiveSelf = !forCoins;
        mPriceLabel.Node.ActiveSelf = mGoldIcon.Node.ActiveSelf = forCoins;
        mButtonLabel.Node.ActiveSelf = !forCoins;
        if (forCoins)
        {
            if (row.unlockType != Hoverboards.UnlockType.coins)
                Log.Error("The hoverboards for game over ad should either has expiration time or unlockType is coins.");
            mPriceLabel.Text = PurchaseHandler.PriceOf(board).ToString("N0", CultureInfo.CurrentCulture);
            mHoverboardTips.Text = Strings.Get(row.description);
        }
        else
            mHoverboardTips.Text = Strings.Get(row.hasOnlineTimeLimit ? row.limitedDescription : row.description);
        if (row.returnBoardPopupDescription != StringID.NULL && Strings.Get(row.returnBoardPopupDescription) is { Length: > 0 } tip)
            mHoverboardTips.Text = tip;
        labelTitleLine3.Node.ActiveSelf = Screens.GetTopScreenName() == UIScreens.GAMEOVER_SCREEN;
        // Counted in 64 bits: a large population times the days since launch overflows 32.
        labelTitleLine3.Text = Strings.Get(StringID.HOW_MANY_PEOPLE_USE, (long)row.usePopulation * Globals.DaysPassed);
        labelTriangle0.Text = Strings.Get(
            row.replacePrice == PremiumTier ? StringID.HOVERBOARD_AD_TRIANGLE_LABEL2 : StringID.HOVERBOARD_AD_TRIANGLE_LABEL0
        );
        // The text writes fen as yuan.
        labelTriangle1.Text = Strings.Get(StringID.HOVERBOARD_AD_TRIANGLE_LABEL1, row.replacePrice * InAppData.FenPerYuan);
        switch (PopupManager.instance.GetClickTitle(PopupManager.PopType.Hoverboards))
        {
            case 3:
                mButtonLabel.Text = Strings.Get(StringID.POPUP_MANAGER_CLICK_3, row.replacePrice);
                triangle.ActiveSelf = false;
                break;
            case 2:
                mButtonLabel.Text = Strings.Get(StringID.POPUP_MANAGER_CLICK_2);
                break;
            case 1:
                mButtonLabel.Text = Strings.Get(StringID.POPUP_MANAGER_CLICK_1);
                break;
            default:
                labelTriangle1.Text = Strings.Get(StringID.POPUP_MANAGER_CLICK_1);
                break;
        }
    }

    private void BuildBoard(BoardType board)
    {
        if (_specialPowerBoard is not null || Strings.Get(Hoverboards.boardData[board].name).Length == 0)
            return;
        var model = HoverboardModelPreviewFactory.Instance.GetHoverboardModelPreview(Hoverboards.boardData[board].boardModelName, board);
        if (model is null)
        {
            Log.Warning("Can not instantiate special power board from Online Settings");
            return;
        }
        model.SetLayerRecursively(modelAnchor.Layer);
        model.SetParent(modelAnchor);
        (model.LocalPosition, model.LocalRotation, model.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        _specialPowerBoard = model;
        this.PositionModelOnSprite(
            _topSplatSprite,
            ModelPlacement.PlacedPart(model),
            SPECIAL_POWER_BOARD_POSITION_OFFSET,
            SPECIAL_POWER_BOARD_ROTATION,
            SPECIAL_POWER_BOARD_SCALE
        );
    }
}
