namespace Railvault.Shop;

/// <summary>The shop row of one gift package.</summary>
public sealed class CustomizationGiftGameButton : Behaviour
{
    public required ImmutableArray<CustomizationPrizeItem> arrItemList;
    public required Label _giftName;
    public required Label _price;

    /// <summary>The sign of the currency, which a free package goes without.</summary>
    public required Node _moneySign;

    /// <summary>The countdown.</summary>
    public required Label _priceTips;
    public required Label _discountLabel;

    /// <summary>Called with the row when its package has been granted, has expired or turns out to be bought already.</summary>
    public Action<Node>? successCallBack;

    private CustomizationDataStruct? mData;

    /// <summary>Colours a widget from the server's form of a colour: red, green and blue out of 255, between commas.</summary>
    public static void setColor(string strText, Color defaultColor, Widget item) =>
        item.Color =
            strText.Split(',') is [var r, var g, var b]
            && byte.TryParse(r, out var red)
            && byte.TryParse(g, out var green)
            && byte.TryParse(b, out var blue)
                ? Color.Bytes(red, green, blue)
                : defaultColor;

    protected override void OnEnabled()
    {
        if (mData is null)
            Log.Info("mData is null");
    }

    protected override void Update()
    {
        if (mData is null)
            return;

        var timeLeft = mData.activityEndTime - App.Now;
        if (timeLeft > TimeSpan.Zero && CustomizationDataManager.canBuyCustomization(mData))
            _priceTips.Text = Countdown.Hours(timeLeft);
        else
            Finish();
    }

    public void setData(CustomizationDataStruct data)
    {
        mData = data;
        var isFree = data.price <= 0;
        _giftName.Text = data.name;
        _discountLabel.Text =
            data.discountText != ""
                ? data.discountText
                : Strings.Get(isFree ? StringID.FRONT_UI_FREE : StringID.SHOP_FOOTER_COOL_DEAL_SINGLE_LINE);
        // Written out first, since the text's own format is the coin packs' Bramblets, and a price in money has two decimals.
        _price.Text = isFree
            ? Strings.Get(StringID.MONTH_CARD_TO_COLLECT)
            : Strings.Get(StringID.UI_COINBOX_CURRENT_PRICE, data.price.ToString("0.00", CultureInfo.InvariantCulture));
        _moneySign.ActiveSelf = !isFree;
        CustomizationPrizeItem.ShowAll(arrItemList, data);
    }

    public void Buy()
    {
        if (mData is not null)
            new GiftSale(mData, Finish).Buy(needsConfirmation: ThirdPaymentManager.instance.thirdPayment is { UsesChooser: true });
    }

    private void Finish() => successCallBack?.Invoke(Node);
}
