namespace Railvault.Events;

/// <summary>Announces changes of the server's activities. This edition downloads none.</summary>
public sealed class ActivityDataManager
{
    public Action? greatwallGetRankEventHandler;
    public Action? collectActivityCheckSpawnHandler;

    private Action? onFinishedDownloading;

    public static ActivityDataManager instance => App.Get<ActivityDataManager>();

    /// <summary>Where each refresh of the server's settings would fetch the activities; there are none to fetch.</summary>
    public void Init() { }

    public void AddOnFinishedDownloadingOnlineSettingsHandler(Action handler) => onFinishedDownloading += handler;

    public void RemoveOnFinishedDownloadingOnlineSettingsHandler(Action handler) => onFinishedDownloading -= handler;

    public void NotifyFinishedDownloading() => onFinishedDownloading?.Invoke();

    // With no activity running there is no server to hand anything in to.
    public void GreatWallSubmitScore(int num, string info) { }

    public void CollectActivitySubmitFragment(IReadOnlyList<int> fragments, string info) { }
}
