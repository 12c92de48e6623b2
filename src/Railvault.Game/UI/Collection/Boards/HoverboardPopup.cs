namespace Railvault.UI.Collection;

/// <summary>Offers packs of the boards that a double tap uses up. Whether they cost coins or money is settled when it is first opened.</summary>
public sealed class HoverboardPopup : UIScreen
{
    /// <summary>Puts the balances over the card's left corner, clear of the in-run display's counters.</summary>
    private const float BalanceShift = -125;

    public required Widget outline { get; init; }
    public required Label popupTitle { get; init; }

    /// <summary>The two packs that money buys.</summary>
    public required Node buyButtons { get; init; }

    public required Node buyButtonByCoin { get; init; }

    /// <summary>Leads to the board screen, which a paused run can't.</summary>
    public required Node browseButton { get; init; }

    public override void Init()
    {
        base.Init();
        InitializeCoinbox(outline, xOffset: BalanceShift);
        var isForCoins = OnlineSettings.instance.IsHoverboardCoinBuyOn;
        popupTitle.Text =
            Strings.Get(isForCoins ? StringID.HOVERBOARD_POPUP_TITLE_COIN_bY_COUNT : StringID.NULL)
            + Strings.Get(StringID.HOVERBOARD_POPUP);
        (buyButtonByCoin.ActiveSelf, buyButtons.ActiveSelf) = (isForCoins, !isForCoins);
    }

    public override void Show()
    {
        base.Show();
        browseButton.ActiveSelf = UIScreenController.Instance.GetTopScreenName() == UIScreens.FRONT_SCREEN;
    }

    public static void Browse()
    {
        UIScreenController.Instance.ClosePopup();
        UIScreenController.Instance.PushScreen(UIScreens.BOARD_SCREEN);
    }
}
