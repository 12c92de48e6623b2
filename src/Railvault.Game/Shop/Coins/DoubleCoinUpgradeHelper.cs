/*
 * Shows double coins for sale, at a discount or as owned, and starts the payment on a click. Init
 * draws the row and only then listens for product prices. After that, enabling, a restored backup,
 * a change of ownership and the end of the discount go through _Setup, which picks the product,
 * switches the buttons and leaves the look to DiscountButton. The id it stores in
 * doubleCoinVersion is the one that OnClick buys.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The row that sells double coins for Bramblets, and afterwards shows them ticked off.</summary>
public sealed class DoubleCoinUpgradeHelper : DiscountButton
{
    /// <summary>A list that has a first entry of this name wants the sale right under it.</summary>
    private const string TopEntryName = "000";
    private const float DropBelowTopEntry = 75;

    public required Node priceTag;
    public required Node ownedMark;

    /// <summary>The product on show; null until <see cref="Init"/>.</summary>
    private string? doubleCoinVersion;

    public sealed class Shared
    {
        /// <summary>Raised when a restored backup brings double coins back.</summary>
        public Action? doubleCoinsRestored;
    }

    public static Shared shared => App.Get<Shared>();

    public static DoubleCoinUpgradeHelper? Instance => App.Find<DoubleCoinUpgradeHelper>();

    public bool OnSale => DiscountDoubleCoins;

    public void Init()
    {
        _Setup(false);
        InAppManager.Instance.onProductRequestSuccess += UpdatePrice;
    }

    protected override void OnEnabled()
    {
        App.Set(this);
        shared.doubleCoinsRestored += _DefaultSetup;
        if (doubleCoinVersion is not null)
            _Setup(false);
    }

    // However they were bought or refunded, the row follows.
    protected override void Update()
    {
        // The owned mark doubles as the state last drawn, so the row is rebuilt only when
        // ownership no longer matches it.
        if (doubleCoinVersion is not null && ownedMark.ActiveSelf != PlayerInfo.Instance.hasDoubleCoins)
            _Setup(false);
    }

    protected override void OnDisabled() => shared.doubleCoinsRestored -= _DefaultSetup;

    protected override void OnDestroyed() => App.Find<InAppManager>()?.onProductRequestSuccess -= UpdatePrice;

    public void OnClick()
    {
        if (doubleCoinVersion is null || PlayerInfo.Instance.hasDoubleCoins)
            return;

        Log.Info("Buy");
        InAppManager.OpenPaymentPanel(doubleCoinVersion);
    }

    public override void ForceEndDiscount() => _Setup(true);

    /// <summary>
    /// Needs a chosen product: Init subscribes this after _Setup has set one, and nothing sets it
    /// back to null.
    /// </summary>
    private void UpdatePrice() => widgets.price.Text = InAppData.inAppData[doubleCoinVersion!].price;

    private void _DefaultSetup()
    {
        UIScreenController.Instance.ClosePopup();
        _Setup(false);
    }

    private void _Setup(bool forceEndDiscount)
    {
        var isOwned = PlayerInfo.Instance.hasDoubleCoins;
        // OnSale is already false for an owner, so an owned row gets the plain product and leaves
        // the top entry.
        var isOnSale = OnSale && !forceEndDiscount;
        ownedMark.ActiveSelf = isOwned;
        priceTag.ActiveSelf = widgets.button.Enabled = !isOwned;
        doubleCoinVersion = isOnSale ? InAppData.inAppDoubleCoinsDiscount : InAppData.inAppDoubleCoins;
        // Must come before ShowOnSale, which prints the absolute value on the sticker: -30 is
        // shown as 30.
        priceModifier = OnlineSettings.instance.GetValue(DoubleCoinsDiscountKey, 0);
        if (isOnSale)
            ShowOnSale(doubleCoinVersion, "");
        else
            ShowNoDiscount(doubleCoinVersion, "");
        TakePlaceInList(isOnSale);
    }

    private void TakePlaceInList(bool isOnSale)
    {
        // The parent's name tells whether the row was already moved, so repeated calls neither
        // nest it deeper nor lift it twice.
        var isUnderTopEntry = Node.Parent?.Name == TopEntryName;
        if (isOnSale && !isUnderTopEntry && Node.Parent?.Find(TopEntryName) is { } topEntry && topEntry != Node)
            topEntry.Add(Node.At(0, -DropBelowTopEntry));
        else if (!isOnSale && isUnderTopEntry)
            Node.SetParent(Node.Parent!.Parent, keepWorldPlacement: true);
    }
}
