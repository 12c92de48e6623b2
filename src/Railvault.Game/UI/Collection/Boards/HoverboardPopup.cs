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

    /// <summary>The two packs that money buys.</summary>
    public required Node buyButtons { get; init; }

    public required Node buyButtonByCoin { get; init; }

    /// <summary>Leads to the board screen, which a paused run can't.</summary>
    public required Node browseButton { get; init; }

    public override void Init()
    {
        base.Init();
        balances = InitializeCoinbox(outline).parentAnchor;
        var isForCoins = OnlineSettings.instance.IsHoverboardCoinBuyOn;
        popupTitle.Text =
            Strings.Get(isForCoins ? StringID.HOVERBOARD_POPUP_TITLE_COIN_bY_COUNT : StringID.NULL)
            + Strings.Get(StringID.HOVERBOARD_POPUP);
        (buyButtonByCoin.ActiveSelf, buyButtons.ActiveSelf) = (isForCoins, !isForCoins);
    }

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
}
