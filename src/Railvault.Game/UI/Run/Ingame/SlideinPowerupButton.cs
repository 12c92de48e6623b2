namespace Railvault.UI.Run;

/// <summary>
/// One of the two boosts on offer at the start of a run: shows its stock, or its price when it can be bought on the spot.
/// </summary>
public sealed class SlideinPowerupButton : UIButtonSender
{
    public enum SlideInButtonType
    {
        scorebooster,
        headstart,
    }

    private const float SpringStrength = 10;
    private const float ReleaseFadeSeconds = 0.5f;
    private const float PriceModeIconScale = 0.9f;
    private const float PriceModeIconRise = 5;

    private SlideinPowerupHelper? _helper;
    private Routine? releaseFade;

    public required SlideInButtonType buttonType { get; init; }
    public required HitArea touchArea { get; init; }
    public required Widget background { get; init; }
    public required Widget glow { get; init; }
    public required Node icon { get; init; }
    public required Node stockBadge { get; init; }
    public required Label amountLabel { get; init; }
    public required Node pricePanel { get; init; }
    public required Label priceLabel { get; init; }
    public required Vector3 positionOn { get; init; }
    public required Vector3 positionOff { get; init; }

    /// <summary>How many were used during this offer.</summary>
    public int Gear { get; internal set; }

    public PowerupType Item => IsHeadstart ? PowerupType.headstart2000 : PowerupType.scorebooster;
    public bool AcceptsPresses => touchArea.Enabled;

    internal int Stock => PlayerInfo.Instance.GetUpgradeAmount(Item);
    internal bool IsBuyable => Stock <= 0 && PlayerInfo.Instance.amountOfCoins >= Price;
    internal bool IsAvailable => Stock > 0 || IsBuyable;

    private bool IsHeadstart => buttonType == SlideInButtonType.headstart;
    private int Price => Upgrades.upgrades[Item].getPrice(0);

    private Color InactiveColor =>
        IsHeadstart ? GlobalColors.INACTIVE_HEADSTART_BUTTON_BACKGROUND_COLOR : GlobalColors.INACTIVE_SCOREBOOSTER_BUTTON_BACKGROUND_COLOR;

    private Color ActiveColor =>
        IsHeadstart ? GlobalColors.ACTIVE_HEADSTART_BUTTON_BACKGROUND_COLOR : GlobalColors.ACTIVE_SCOREBOOSTER_BUTTON_BACKGROUND_COLOR;

    internal void InitSlideinButton(SlideinPowerupHelper owner)
    {
        _helper = owner;
        SlideOut(instant: true);
    }

    public override void OnPress(bool isPressed)
    {
        releaseFade?.Stop();
        background.Color = ActiveColor;
        if (!isPressed)
            releaseFade = App.StartRoutine(background.FadeColor(ActiveColor, InactiveColor, ReleaseFadeSeconds));
    }

    protected override void Send()
    {
        if (_helper is null)
            Log.Error(Node.Name + " was used without being initialized");
        else
            _helper.SlideinPowerupClicked(this);
    }

    /// <summary>Stays away when the player has none and can't pay for one.</summary>
    internal void SlideIn(Action onArrived)
    {
        SlideOut(instant: true);
        background.Color = InactiveColor;
        if (!IsAvailable)
            return;
        Node.ActiveSelf = touchArea.Enabled = true;
        RefreshStock();
        Spring.Move(Node, positionOn, SpringStrength, onArrived);
    }

    internal void SlideOut(bool instant)
    {
        touchArea.Enabled = false;
        Gear = 0;
        if (instant)
            Park();
        else if (Node.ActiveSelf)
            Spring.Move(Node, positionOff, SpringStrength, Park);
    }

    internal void Buy()
    {
        PlayerInfo.Instance.IncreaseUpgradeAmount(Item, 1);
        PlayerInfo.Instance.amountOfCoins -= Price;
    }

    internal void RefreshStock()
    {
        var showsPrice = IsBuyable;
        stockBadge.ActiveSelf = !showsPrice;
        pricePanel.ActiveSelf = showsPrice;
        amountLabel.SetNumber(Stock);
        priceLabel.SetNumber(Price);
        icon.Scaled(showsPrice ? PriceModeIconScale : 1).At(0, showsPrice ? PriceModeIconRise : 0);
    }

    private void Park() => Node.SetActive(false).At(positionOff);
}
