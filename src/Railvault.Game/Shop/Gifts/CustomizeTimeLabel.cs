namespace Railvault.Shop;

/// <summary>The countdown on the front screen's gift icon. It takes the icon away when there is nothing left to offer.</summary>
public sealed class CustomizeTimeLabel : Behaviour
{
    public required Node icon;
    public required Label _thisLabel;

    /// <summary>In real seconds.</summary>
    public float _timespanToRefreshTimeLabel = 1;

    protected override void OnEnabled() => StartRoutine(RefreshTimeLabel());

    private IEnumerator<Wait> RefreshTimeLabel()
    {
        var gifts = CustomizationDataManager.instance;
        while (gifts.ShouldShowIconInFrontUI())
        {
            _thisLabel.Text = Countdown.Clock(gifts.GetTimeLeft());
            yield return Wait.RealSeconds(_timespanToRefreshTimeLabel);
        }

        icon.ActiveSelf = false;
    }
}
