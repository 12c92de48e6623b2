namespace Railvault.Events;

/// <summary>Announces changes of the server's activities. This edition downloads none.</summary>
public sealed partial class ActivityDataManager
{
    public Action? greatwallGetRankEventHandler;
    public Action? collectActivityCheckSpawnHandler;

    private Action? onFinishedDownloading;

    public static ActivityDataManager Instance => App.Get<ActivityDataManager>();

    public void AddOnFinishedDownloadingOnlineSettingsHandler(Action handler) => onFinishedDownloading += handler;

    public void RemoveOnFinishedDownloadingOnlineSettingsHandler(Action handler) => onFinishedDownloading -= handler;

    public void NotifyFinishedDownloading() => onFinishedDownloading?.Invoke();
}
