using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;

namespace Railvault.Events;

/// <summary>One slot of a partner promotion's button: the amount of one item type, after a plus between the shown items.</summary>
public sealed class UIPellmorGiftItem : Behaviour
{
    public required Label labelAmount { get; init; }
    public required Node labelPlus { get; init; }

    public void Init(int amount, bool showPlus)
    {
        labelAmount.Text = amount.ToString("N0", CultureInfo.InvariantCulture);
        SetPlusActive(showPlus);
    }

    public void SetPlusActive(bool active) => labelPlus.ActiveSelf = active;
}

/// <summary>
/// The shop's button of a partner promotion. A press opens the promotion's page in the SDK; the prize that the player takes there is
/// reported back, and once the SDK confirms the report every item of the promotion is paid and the day is marked. Each wait subscribes
/// its two answers once, whatever the presses, so one confirmation pays once.
/// </summary>
public abstract class PartnerPromotionButton : Behaviour, ICoinShopOffer
{
    private const string Awards = "awards";

    public required Sprite spriteFillGray { get; init; }
    public required Sprite spriteFillColor { get; init; }
    public Label? labelGiftName { get; init; }
    public Label? labelPrice { get; init; }

    /// <summary>By item type.</summary>
    public required ImmutableArray<UIPellmorGiftItem> uiPellmorGiftItems { get; init; }

    /// <summary>What the screen that holds the button does once the prize is paid.</summary>
    public Action<Node>? successCallBack { get; set; }

    protected abstract PartnerPromotion Promotion { get; }

    bool ICoinShopOffer.IsOffered => Promotion.IsOffered;

    protected override void OnCreated() => Lay();

    protected override void OnDestroyed()
    {
        StopWaitingForAward();
        StopWaitingForReport();
    }

    /// <summary>Shows the promotion's name and the amount of each item in the slot of its type.</summary>
    public void Lay()
    {
        spriteFillGray.SpriteName = "button_fill_shopItem_main_sale";
        spriteFillColor.SpriteName = "button_fill_shopItem_highlight_sale";
        foreach (var slot in uiPellmorGiftItems)
            slot.Node.ActiveSelf = false;
        var shown = new List<int>();
        foreach (var item in Promotion.ListPellmorGiftItems.Where(item => item.type >= 0 && item.type < uiPellmorGiftItems.Length))
        {
            uiPellmorGiftItems[item.type].Node.ActiveSelf = true;
            uiPellmorGiftItems[item.type].Init(item.amount, showPlus: true);
            shown.Add(item.type);
        }
        if (shown.Count > 0)
            uiPellmorGiftItems[shown.Min()].SetPlusActive(false);
        if (labelGiftName is not null)
        {
            labelGiftName.Color = GlobalColors.DISCOUNT_STICKER_COLOR;
            if (Promotion.GiftName != "")
                labelGiftName.Text = Promotion.GiftName;
        }
        labelPrice?.Text = Strings.Get(StringID.MONTH_CARD_TO_COLLECT);
    }

    public void OnClick()
    {
        if (!Promotion.IsOffered)
            return;
        Nimbro.showActivityView(Promotion.Id.ToString(CultureInfo.InvariantCulture));
        StopWaitingForAward();
        Nimbro.giveOutPellmorAwardsEvent += CheckCollectGiftSucceededCallback;
        NimbroSDKController.OnCheckCollectAwardsFailEvent += CheckCollectGiftFailedCallback;
    }

    public void CheckCollectGiftFailedCallback(string info) => StopWaitingForAward();

    public void CheckCollectGiftSucceededCallback(string info)
    {
        StopWaitingForAward();
        if (!LenientJson.Parse(info).IsObject)
            return;
        var id = GetCollectedGiftId(info);
        if (id == "")
        {
            Tell(StringID.PELLMOR_GIFT_TIP1);
            return;
        }
        Nimbro.reportUserGameData(Promotion.ReportType, Awards, id);
        StopWaitingForReport();
        NimbroSDKController.OnReportUserGameDataSucceededEvent += ReportUserGameDataSucceededCallback;
        NimbroSDKController.OnReportUserGameDataFailedEvent += ReportUserGameDataFailedCallback;
    }

    public void ReportUserGameDataFailedCallback(string info)
    {
        StopWaitingForReport();
        Tell(StringID.PELLMOR_GIFT_TIP2);
    }

    /// <summary>Pays every item of the promotion, not only the prize named, and marks the day.</summary>
    public void ReportUserGameDataSucceededCallback(string info)
    {
        StopWaitingForReport();
        foreach (var item in Promotion.ListPellmorGiftItems)
            PartnerPromotion.GiveItem(item);
        Promotion.CollectedToday = true;
        PlayerInfo.Instance.SaveIfDirty();
        successCallBack?.Invoke(Node);
    }

    /// <summary>Says that today's prize is in and takes no more presses, so the row can stay where the player's finger is.</summary>
    public void ShowCollected()
    {
        labelPrice?.Text = Strings.Get(StringID.MONTH_CARD_COLLECTED);
        if (Node.Get<Button>() is { } button)
            button.Interactable = false;
    }

    /// <summary>The first prize's "pz_identity"; empty without one.</summary>
    public static string GetCollectedGiftId(string info) =>
        LenientJson.Parse(info).Member("prizes").Items().FirstOrDefault().Text("pz_identity");

    private static void Tell(StringID message)
    {
        UIScreenController.Instance.ClosePopup();
        UIScreenController.Instance.QueuePopupWithMessResult(UIScreens.NICKNAMETIPS, Strings.Get(message), true);
    }

    private void StopWaitingForAward()
    {
        Nimbro.giveOutPellmorAwardsEvent -= CheckCollectGiftSucceededCallback;
        NimbroSDKController.OnCheckCollectAwardsFailEvent -= CheckCollectGiftFailedCallback;
    }

    private void StopWaitingForReport()
    {
        NimbroSDKController.OnReportUserGameDataSucceededEvent -= ReportUserGameDataSucceededCallback;
        NimbroSDKController.OnReportUserGameDataFailedEvent -= ReportUserGameDataFailedCallback;
    }
}

public sealed class UIPellmorGiftButton : PartnerPromotionButton
{
    protected override PartnerPromotion Promotion => PellmorGiftManager.Instance;
}

public sealed class UIPellmorRaffleButton : PartnerPromotionButton
{
    protected override PartnerPromotion Promotion => PellmorRaffleManager.Instance;
}
