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

    public bool OnSale => TierValue < 0;
    public bool ExtraStuff => TierValue > 0;

    /// <summary>Below 0 the figure on the sale's sticker, above 0 the size of the extra.</summary>
    private int TierValue => key is not null && DiscountTier(key) ? OnlineSettings.instance.GetValue(InAppData.inAppData[key].inAppTierName, 0) : 0;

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
        if (isOnSale)
            ShowSale(key);
        else if (hasExtra)
            ShowExtraStuff(key, $"{Strings.Get(StringID.DISCOUNT_BUTTON_GIFT_TITLE, TierValue)}({Strings.Get(StringID.ONLY_ONCE)})", TierValue, true);
        else
            ShowPlain(key);

        var home = isOnSale || hasExtra ? onDisplayParent : onDisplayParent?.Parent;
        if (home is not null && Node.Parent != home)
            Node.SetParent(home);
    }

    private void ShowSale(string id)
    {
        var pack = InAppData.inAppData[id];
        priceModifier = TierValue;
        ShowOnSale(id, pack.type == InAppData.DataType.hoverboard ? StockOf(pack) : AmountOf(pack));
    }

    private void ShowPlain(string id)
    {
        var pack = InAppData.inAppData[id];
        ShowNoDiscount(id, pack.haveAmountTip == "" ? AmountOf(pack) : StockOf(pack));
        if (id != InAppData.inAppTier10)
            return;

        widgets.originPrice.Text = Strings.Get(StringID.BOARD_ORIGIN_PRICE);
        widgets.originPriceLine.ActiveSelf = true;
    }

    private static string AmountOf(InAppProfile pack) =>
        pack.type == InAppData.DataType.Coin
            ? $"{pack.amountOfCoins:n0} {Strings.Get(StringID.COIN_BUTTON_HELPER_COINS)}"
            : $"{pack.amountOfKeys:n0} {Strings.Get(StringID.COIN_BUTTON_HELPER_KEYS)}";

    private static string StockOf(InAppProfile pack) => $"{pack.haveAmountTip.TrimEnd()} {PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard)}";
}
