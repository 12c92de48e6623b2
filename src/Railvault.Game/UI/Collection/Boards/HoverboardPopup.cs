using Railvault.Online;

namespace Railvault.UI.Collection;

/// <summary>
/// Offers packs of the boards that a double tap uses up. Whether they cost coins or money is settled when it is first opened.
/// </summary>
public sealed class HoverboardPopup : UIScreen
{
    // From the card's lower right corner to the right end of the balances.
    private static readonly Vector2 BelowTheCard = new(-4, -22);

    private Anchor? balances;

    public required Widget outline { get; init; }
    public required Label popupTitle { get; init; }
    public required Label hoverboardButtonPriceLabel { get; init; }
    public required Label hoverboardDescription1 { get; init; }
    public required Label hoverboardDescription2 { get; init; }

    /// <summary>The two packs that money buys.</summary>
    public required Node buyButton1 { get; init; }
    public required Node buyButton2 { get; init; }

    public required Node buyButtonByCoin { get; init; }

    /// <summary>Leads to the board screen, which a paused run can't.</summary>
    public required Node browseButton { get; init; }

    public override void Init()
    {
        base.Init();
        balances = InitializeCoinbox(outline).parentAnchor;
        hoverboardButtonPriceLabel.Text = Strings.Get(StringID.HOVERBOARD_POPUP_PRICE);
        hoverboardDescription1.Text = Strings.Get(StringID.HOVERBOARD_POPUP_DESCRIPTION_1);
        hoverboardDescription2.Text = Strings.Get(StringID.HOVERBOARD_POPUP_DESCRIPTION_2);
        var isForCoins = OnlineSettings.instance.IsHoverboardCoinBuyOn;
        popupTitle.Text =
            Strings.Get(isForCoins ? StringID.HOVERBOARD_POPUP_TITLE_COIN_bY_COUNT : StringID.NULL)
            + Strings.Get(StringID.HOVERBOARD_POPUP);
        buyButtonByCoin.ActiveSelf = false;
        if (isForCoins)
            ShowHoverboardCoinBuy();
    }

    /// <summary>The coin layout: the pack for coins in place of the two for money. The card keeps its size.</summary>
    public void ShowHoverboardCoinBuy() =>
        (buyButton1.ActiveSelf, buyButton2.ActiveSelf, buyButtonByCoin.ActiveSelf) = (false, false, true);

    public override void Show()
    {
        base.Show();
        var screen = UIScreenController.Instance.GetTopScreenName();
        browseButton.ActiveSelf = screen == UIScreens.FRONT_SCREEN;
        // A run's own counters take up the room above the card.
        (balances!.Side, balances.Offset) =
            screen == UIScreens.INGAME_SCREEN ? (Pivot.BottomRight, BelowTheCard) : (Pivot.TopRight, CoinBoxSizer.PopupOffset);
    }

    public static void Browse()
    {
        UIScreenController.Instance.ClosePopup();
        UIScreenController.Instance.PushScreen(UIScreens.BOARD_SCREEN);
    }

    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        screens.ClosePopup();
        HoverBoardCloseBtnClick.OnClick();
        return true;
    }
}
