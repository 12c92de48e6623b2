/*
 * Sells one listed gift package in a popup that refills itself whenever it is shown.
 * ShowPackagePopUpIfNeeded queues it, then Show picks the package and passes it to setData, which
 * keeps it in `mData` for Update and Buy. Buy gives Finish to GiftSale as its callback, and Update
 * calls Finish on expiry.
 */
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The plain popup that sells the last of the listed gift packages.</summary>
public sealed class CustomizationGiftGamePopup : UIScreen
{
    /// <summary>The buyers a day that the popup counts.</summary>
    private const int PACKAGE_POPULATION = 6564;

    public required ImmutableArray<CustomizationPrizeItem> arrItemList;

    /// <summary>The caption over the button.</summary>
    public required Label _0lable;
    public required Label _1goToButtonLable;
    public required Label peopleNumber;
    public required Label _1title;
    public required Label _2title;

    /// <summary>Called with the popup when its package has been granted or has expired.</summary>
    public Action<Node>? successCallBack;

    private CustomizationDataStruct? mData;

    public static void ShowPackagePopUpIfNeeded()
    {
        if (!CustomizationDataManager.instance.shouldShowPopupInFrontUI())
            return;

        UIScreenController.Instance.QueuePopup(UIScreens.RECHARGEPACKAGE_POPUP);
        PlayerInfo.Instance.SaveIfDirty();
    }

    public override void Show()
    {
        base.Show();
        if (CustomizationDataManager.instance.ListedPackages.LastOrDefault() is { } package)
            setData(package);
        else
            this.CloseIfOnTop();
    }

    protected override void Update()
    {
        // With `mData` still null the comparison is false. From the end time on, each update calls
        // Finish, so `successCallBack` must bear repeats.
        if (mData?.activityEndTime <= App.Now)
            Finish();
    }

    public void setData(CustomizationDataStruct data)
    {
        mData = data;
        var isPriced = data.price > 0;
        peopleNumber.Node.ActiveSelf = isPriced;
        // The cast makes the product 64-bit; three days give 3 * 6564 = 19692.
        peopleNumber.Text = Strings.Get(StringID.HOW_MANY_PEOPLE_USEPACKAGE, (long)Globals.DaysPassed * PACKAGE_POPULATION);
        _0lable.Text = Strings.Get(isPriced ? StringID.RECHARGE_MONEY : StringID.RECHARGE_FREE);
        _1goToButtonLable.Text = isPriced
            ? Strings.Get(StringID.RECHARGEPRICE, $"{data.price:F2}")
            : Strings.Get(StringID.RECHARGEPACKAGE_GET);

        // Split returns at least one part, so `lines[0]` exists. "A#B" fills both titles; "A"
        // leaves the second empty and hidden.
        var lines = data.giftSpriteName.Split('#');
        (_1title.Text, _2title.Text) = (lines[0], lines.ElementAtOrDefault(1) ?? "");
        _2title.Node.ActiveSelf = _2title.Text != "";
        CustomizationPrizeItem.ShowAll(arrItemList, data);
    }

    public void Buy()
    {
        // A null `thirdPayment` fails the pattern too, so the sale then goes ahead unconfirmed.
        if (mData is not null)
            new GiftSale(mData, Finish).Buy(needsConfirmation: ThirdPaymentManager.instance.thirdPayment is { ConfirmsOffers: true }, this);
    }

    private void Finish() => successCallBack?.Invoke(Node);
}
