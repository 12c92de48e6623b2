using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>Buys a pack of boards, for coins or for money as the server says, and shows how many the player holds.</summary>
public sealed class BuyHoverboardButton : Behaviour
{
    private sealed class Shared
    {
        public int boardsAdded;
    }

    private static readonly ImmutableArray<string> MoneyPacks = [InAppData.inAppTier9, InAppData.inAppTier10];

    public required Label priceLabel;
    public Label? amountLabel;
    public Label? goods;

    /// <summary>The boards in the pack that money buys.</summary>
    public int number = 1;

    /// <summary>The price in money; 0 shows the coin price of one board.</summary>
    public int price;

    /// <summary>The number that rises from the board count when boards are added.</summary>
    public static ref int s_hoverBoardNum => ref App.Get<Shared>().boardsAdded;

    protected override void OnCreated()
    {
        if (price < 1)
            priceLabel.Text = $"{Upgrades.upgrades[PowerupType.hoverboard].getPrice(0):N0}";
        else if (OnlineSettings.instance.IsHoverboardCoinBuyOn)
            priceLabel.Text = Strings.Get(StringID.BUY_ONE_HOVERBOARD_POPUP_BUTTON_PRICE_COIN);
        else
        {
            priceLabel.Text = Strings.Get(StringID.BUY_HOVERBOARD_POPUP_BUTTON_PRICE, price) + "棘";
            goods?.Text = Strings.Get(StringID.HOVERBOARD_NUMBER_SALE, number);
        }
    }

    protected override void OnEnabled()
    {
        PlayerInfo.Instance.onPowerupAmountChanged += UpdateLabels;
        UpdateLabels(PowerupType.hoverboard, PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard));
    }

    protected override void OnDisabled() => PlayerInfo.Instance.onPowerupAmountChanged -= UpdateLabels;

    public void OnClick()
    {
        var isForCoins = OnlineSettings.instance.IsHoverboardCoinBuyOn;
        s_hoverBoardNum = isForCoins ? PurchaseHandler.BoardsPerPack : number;
        if (isForCoins)
            PurchaseHandler.Instance.PurchaseHoverboard(this, PurchaseHandler.BoardsPerPack);
        else if (MoneyPacks.FirstOrDefault(id => InAppData.inAppData[id].amountOfHoverboard == number) is { } pack)
            InAppManager.Instance.BuyInApp(pack);
    }

    // Both answers come inside the click, so there is no waiting state to leave.
    public void PurchaseSuccessful() { }

    public void PurchaseFailure() { }

    public void UpdateLabels(PowerupType powerupType, int newAmount)
    {
        if (powerupType == PowerupType.hoverboard)
            amountLabel?.Text = $"{newAmount}";
    }
}
