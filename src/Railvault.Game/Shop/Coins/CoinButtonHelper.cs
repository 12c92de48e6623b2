using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The row of one coin, key or board pack. In the coin shop it moves up under the title while the pack is in a discount.</summary>
public sealed partial class CoinButtonHelper : DiscountButton
{
    private string? key;

    /// <summary>The coin shop's title row, which is a column of its own.</summary>
    private Node? onDisplayParent;

    /// <summary>A row cannot change its parent in the middle of being enabled.</summary>
    private bool scheduleSetup;

    /// <summary>The pack's place in the catalogue's list of tiers.</summary>
    public int index { get; private set; }
    public string? ProductId => key;

    public bool OnSale => TierValue < 0;
    public bool ExtraStuff => TierValue > 0;

    /// <summary>Below 0 the figure on the sale's sticker, above 0 the size of the extra.</summary>
    private int TierValue =>
        key is not null && DiscountTier(key) ? OnlineSettings.instance.GetValue(InAppData.inAppData[key].inAppTierName, 0) : 0;

    private string ExtraText => $"{Strings.Get(StringID.DISCOUNT_BUTTON_GIFT_TITLE, TierValue)} ({Strings.Get(StringID.ONLY_ONCE)})";

    /// <param name="sendAppTierName">The product id.</param>
    public void Init(int sendIndex, string sendAppTierName)
    {
        (index, key) = (sendIndex, sendAppTierName);

        // The title of the list's last filling is still there until the frame ends.
        if (Node.GetInParents<CoinScreen>() is not null)
            onDisplayParent = Node.Parent?.Children.LastOrDefault(row => row.Name == CoinScreen.TitleRowName);
        _Setup(false);
        InAppManager.Instance.onProductRequestSuccess += UpdatePrice;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        InAppManager.shared.buyRechargeReturnEventHandle += OnPurchaseSuccess;
    }

    protected override void OnEnabled()
    {
        PlayerInfo.Instance.onPowerupAmountChanged += OnStockChanged;
        scheduleSetup = true;
    }

    protected override void Update()
    {
        if (!scheduleSetup)
            return;

        scheduleSetup = false;
        _Setup(false);
    }

    protected override void OnDisabled() => PlayerInfo.Instance.onPowerupAmountChanged -= OnStockChanged;

    protected override void OnDestroyed()
    {
        InAppManager.shared.buyRechargeReturnEventHandle -= OnPurchaseSuccess;
        App.Find<InAppManager>()?.onProductRequestSuccess -= UpdatePrice;
    }

    public void OnClick()
    {
        if (key is not null)
            InAppManager.OpenPaymentPanel(key);
    }

    public void OnPurchaseSuccess() => _Setup(false);

    public override void ForceEndDiscount() => _Setup(true);

    private void OnStockChanged(PowerupType powerupType, int newAmount) => _Setup(false);

    private void UpdatePrice() => widgets.price.Text = InAppData.inAppData[key!].price;

    private void _Setup(bool forceEndDiscount)
    {
        if (key is null)
            return;

        var isOnSale = !forceEndDiscount && OnSale;
        var hasExtra = !forceEndDiscount && ExtraStuff && HasNotBoughtThisVersionExtra(key);
        priceModifier = TierValue;
        if (isOnSale)
            ShowOnSale(key, ContentsOf(key));
        else if (hasExtra)
            ShowExtraStuff(key, $"{ContentsOf(key)}\n{ExtraText}", TierValue, true);
        else
            ShowPlain(key);

        var home = isOnSale || hasExtra ? onDisplayParent : onDisplayParent?.Parent;
        if (home is not null && Node.Parent != home)
            Node.SetParent(home);
    }

    private void ShowPlain(string id)
    {
        ShowNoDiscount(id, ContentsOf(id));
        if (id != InAppData.inAppTier10)
            return;

        widgets.originPrice.Text = Strings.Get(StringID.BOARD_ORIGIN_PRICE);
        widgets.originPriceLine.ActiveSelf = true;
    }

    /// <summary>A board pack has its size in its title, and shows the player's stock instead.</summary>
    private static string ContentsOf(string id) =>
        InAppData.inAppData[id] switch
        {
            { type: InAppData.DataType.Coin } pack => $"{pack.amountOfCoins:n0} {Strings.Get(StringID.COIN_BUTTON_HELPER_COINS)}",
            { amountOfKeys: 1 } => "1 key",
            { type: InAppData.DataType.Key } pack => $"{pack.amountOfKeys:n0} {Strings.Get(StringID.COIN_BUTTON_HELPER_KEYS)}",
            var pack => $"{pack.haveAmountTip} {PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard)}",
        };
}
