namespace Railvault.UI.Collection;

/// <summary>
/// A badge with the number of new things that the player hasn't looked at. It counts down while they are being looked at.
/// </summary>
public abstract class NewItemsBadge : Behaviour
{
    private bool _hasGoneToZero;

    /// <summary>Below this behaviour's node.</summary>
    public required Node notificationIcon { get; init; }

    public required Label notificationLabel { get; init; }

    protected abstract string ScreenOfItems { get; }

    protected abstract int Count { get; }

    public void RefreshNotification()
    {
        var count = Count;
        notificationIcon.ActiveSelf = count > 0;
        notificationLabel.SetNumber(count, "0");
        _hasGoneToZero |= count == 0;
    }

    protected override void OnEnabled() => RefreshNotification();

    protected override void Update()
    {
        if (!_hasGoneToZero && UIScreenController.Instance.GetTopScreenName() == ScreenOfItems)
            RefreshNotification();
    }
}
