using Railvault.Catalog;
using Railvault.Online;

namespace Railvault.Shop;

/// <summary>
/// The shop for coins and keys, as a screen or as a popup. Its rows are named by number and listed in that order: "000" to "003" are
/// the offers at the top, "004" is the title and the packs follow it.
/// </summary>
public sealed class CoinScreen : UIScreen
{
    public const string TitleRowName = "004";
    private const int TitleRow = 4;

    public required Stack _table;

    /// <summary>The scroll view round the table.</summary>
    public Scroller? _parentDragPanel;
    public required Template listTitleComponent;
    public required Template coinTemplate;

    // A row without a template is left out.
    public Template? thanksGiftTemplate;
    public Template? NewGiftTemplate;
    public Template? superGiftTemplate;
    public Template? trafficTemplate;
    public Template? CustomizationTemplate;

    /// <summary>The partner store's gift bag and raffle, offered while on and not yet collected today.</summary>
    public Template? pellmorGiftTemplate;
    public Template? pellmorRaffleTemplate;

    /// <summary>A row of the template itself, which every filling keeps.</summary>
    public MonthCardButton? monthCardButton;

    /// <summary>The card that the coin box sits on; none on a screen.</summary>
    public Widget? _outline;
    public bool showExChange;

    /// <summary>Lists nothing but the key packs.</summary>
    public bool isCoinScreenPauseUI;

    /// <summary>The gift packages come right after the row of this number.</summary>
    public int iCustomizationStartIndex;

    private readonly List<CustomizationGiftGameButton> customizationButtonList = [];
    private int numberOfObjects;

    /// <summary>Until the first filling of a table in view, which leaves the scroll view where it is.</summary>
    private bool firstRun = true;

    /// <summary>Set while the shop stands over the run's result for an offer that the result's turn brought, until it hides.</summary>
    private bool leadsBackToResult;

    public override void Init()
    {
        base.Init();

        BundleOffer.CountFirstGift();
        InitializeCoinbox(_outline, funds: false, exchange: showExChange);
    }

    public override void Show()
    {
        base.Show();
        _footerHandler?.HandleStickers();
        FillTable();
        initCustomizationGift();
        monthCardButton?.Refresh();
    }

    public void FillTable()
    {
        foreach (var row in _table.Node.Children.Where(row => !IsKept(row)))
            row.Discard();

        numberOfObjects = 0;
        if (!isCoinScreenPauseUI)
            AddOffers();

        numberOfObjects = TitleRow;
        AddRow(listTitleComponent).Require<ListTitleComponentHelper>().Setup(Strings.Get(StringID.COIN_SCREEN_STORE), Color.White);
        foreach (var (index, id) in InAppData.inAppTiersAndInAppTiersDiscountWithKeys.Index().Where(pack => Lists(pack.Item)))
            AddRow(coinTemplate).Require<CoinButtonHelper>().Init(index, id);
        _table.Arrange();
        if (_table.Node.IsActive && !Slot.Take(ref firstRun))
            KeepScrollWithinBounds();
        if (isCoinScreenPauseUI && IsScreenHeightOutOfProportion())
            StartRoutine(MoveScrollPanelAtTop(1));
    }

    /// <summary>Waits some frames, then shows the table from its first row.</summary>
    public IEnumerator<Wait> MoveScrollPanelAtTop(int delayFrames)
    {
        for (var frame = 0; frame < delayFrames; frame++)
            yield return Wait.Frame;
        if (_parentDragPanel is null)
        {
            Log.Warning("CoinScreen: the scroll panel is not set");
            yield break;
        }
        _parentDragPanel.ResetToStart();
    }

    public void RefreshCurrencyEarners() => FillTable();

    public override void Hide()
    {
        leadsBackToResult = false;
        base.Hide();
    }

    /// <summary>Scrolls the month card's row into view.</summary>
    /// <param name="overResult">The shop stands over the run's result, and its way back leads there.</param>
    public void RevealMonthCard(bool overResult = false)
    {
        leadsBackToResult = overResult;
        if (monthCardButton is { } card)
            _parentDragPanel?.Reveal(card.Node, instantly: true);
    }

    /// <summary>Lists the live gift packages, in rows that are kept and used again.</summary>
    public void initCustomizationGift()
    {
        if (CustomizationTemplate is null)
            return;

        foreach (var row in customizationButtonList)
            row.Node.ActiveSelf = false;
        foreach (var (place, package) in CustomizationDataManager.instance.ListedPackages.Index())
        {
            if (place == customizationButtonList.Count)
                customizationButtonList.Add(CustomizationTemplate.Build().Require<CustomizationGiftGameButton>());

            var row = customizationButtonList[place];
            row.Node.Name = $"{iCustomizationStartIndex:000}{numberOfObjects++}";
            row.successCallBack = OnBuyCustomizationSuccess;
            row.setData(package);
            _table.Node.Add(row.Node.SetActive(true));
        }
    }

    public void OnBuyCustomizationSuccess(Node row) => row.ActiveSelf = false;

    /// <summary>A collected partner row stays until the list is next filled, so that the rows under it do not move up under the finger.</summary>
    public void OnPartnerPrizeCollected(Node row) => row.Require<ICoinShopOffer>().ShowCollected();

    /// <summary>A table that has grown shorter would otherwise show empty space under its last row.</summary>
    private void KeepScrollWithinBounds()
    {
        if (_parentDragPanel is not { } scroll)
            return;
        var (min, max) = scroll.Range;
        scroll.JumpTo(Math.Clamp(scroll.Offset, min, max));
    }

    private bool IsKept(Node row) => row == monthCardButton?.Node || row.Get<CustomizationGiftGameButton>() is not null;

    private void AddOffers()
    {
        if (thanksGiftTemplate is not null && ThanksGiftButton.IsOnOffer)
            AddRow(thanksGiftTemplate).Require<ThanksGiftButton>().successCallBack = OnBuyCustomizationSuccess;
        if (NewGiftTemplate is not null && !BundleOffer.IsSoldOut)
            AddRow(NewGiftTemplate);
        if (trafficTemplate is not null && Globals.hasSimCardActivity())
            AddRow(trafficTemplate);
        if (superGiftTemplate is not null && SuperGiftButton.Discount)
            AddRow(superGiftTemplate);
        AddLentOffer(pellmorGiftTemplate);
        AddLentOffer(pellmorRaffleTemplate);
    }

    // The row of another feature's offer says itself whether it is on offer; one that is not never enters the table.
    private void AddLentOffer(Template? template)
    {
        if (template?.Build() is not { } row || row.Get<ICoinShopOffer>() is not { IsOffered: true } offer)
            return;
        row.Name = $"{numberOfObjects++:000}";
        row.SetParent(_table.Node);
        offer.successCallBack = OnPartnerPrizeCollected;
    }

    private bool Lists(string id)
    {
        var type = InAppData.inAppData[id].type;
        var isDearest = id is InAppData.inAppTier4 or InAppData.mostKeyTier;
        return (type == InAppData.DataType.Key || (type == InAppData.DataType.Coin && !isCoinScreenPauseUI))
            && (!isDearest || OnlineSettings.instance.shouShowInAppData100);
    }

    private Node AddRow(Template template)
    {
        var row = template.Instantiate(_table);
        row.Name = $"{numberOfObjects++:000}";
        return row;
    }

    /// <summary>
    /// Over another popup, the quick shop only closes; the shop that an offer opened over a run's result goes back to it, while the
    /// shop reached from the result's own menus leads to the front screen as every menu does.
    /// </summary>
    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        if (name == UIScreens.COINS_SCREEN && leadsBackToResult && screens.ScreenBelowTopKey == UIScreens.GAMEOVER_SCREEN)
        {
            screens.BackToPrevious();
            return true;
        }
        if (name != UIScreens.COINS_POPUP)
            return false;
        screens.ClosePopup();
        return true;
    }
}
