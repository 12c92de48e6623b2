using Railvault.Events;
using Railvault.Online;
using Railvault.Shop;

namespace Railvault.Startup;

// Keeps the server's settings and the activity list fresh.
public sealed partial class HouseKeeper
{
    private const string REFRESH_INTERVAL_KEY = "refreshinterval";
    private const float DefaultRefreshSeconds = 3600;
    private const float ShortestRefreshSeconds = 10;

    /// <summary>Starts both downloads if the refresh interval has passed. The "test" channel never refreshes.</summary>
    public static void RefreshOnlineSettingsAndInappsIfNeeded()
    {
        var refresh = App.Get<Refresh>();
        if (Time.RealNow <= refresh.LastStarted + RefreshInterval() || Nimbro.ChannelId == "test")
            return;

        refresh.LastStarted = Time.RealNow;
        var settings = OnlineSettings.instance;

        // The settings keep each handler once, however often it is added.
        settings.AddOnFinishedDownloadingOnlineSettingsHandler(ParentsModelManager.Instance.ResetIfNecessary);
        settings.AddOnFinishedDownloadingOnlineSettingsHandler(HolidayShareManager.Instance.InitDragonBoatData);
        if (!settings.isDownloading)
            settings.DownloadNow();
        ActivityDataManager.instance.Init();
    }

    private static float RefreshInterval()
    {
        if (!OnlineSettings.instance.TryGetValue(REFRESH_INTERVAL_KEY, out var text))
            return DefaultRefreshSeconds;

        if (!float.TryParse(text, CultureInfo.InvariantCulture, out var seconds))
            Log.Error("Failed to parse Onlinesettings refresh interval from: " + text);
        else if (seconds >= ShortestRefreshSeconds)
            return seconds;
        else
            Log.Error("OnlineSettings refresh interval too small: " + DefaultRefreshSeconds);
        return DefaultRefreshSeconds;
    }

    private sealed class Refresh
    {
        /// <summary>Real seconds since the game started.</summary>
        public double LastStarted = double.NegativeInfinity;
    }
}
