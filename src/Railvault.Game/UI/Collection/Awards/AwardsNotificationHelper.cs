namespace Railvault.UI.Collection;

/// <summary>The badge that counts the awards which the player has not seen yet.</summary>
public sealed class AwardsNotificationHelper : Behaviour
{
    private bool _hasGoneToZero;

    public required Node notificationIcon { get; init; }
    public required Label notificationLabel { get; init; }

    protected override void OnEnabled() => RefreshNotification();

    protected override void Update()
    {
        if (!_hasGoneToZero && UIScreenController.Instance.GetTopScreenName() == UIScreens.AWARDS_SCREEN)
            RefreshNotification();
    }

    public void RefreshNotification()
    {
        var count = AwardsManager.Instance.GetNumberOfNewVisibleAwards();
        _hasGoneToZero = count == 0;
        notificationIcon.ActiveSelf = !_hasGoneToZero;
        notificationLabel.SetNumber(count);
    }
}
