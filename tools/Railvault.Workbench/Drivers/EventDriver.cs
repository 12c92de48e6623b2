using Railvault.Events;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Workbench;

/// <summary>Stages timed events as the server would.</summary>
public static class EventDriver
{
    /// <summary>Starts an event that began yesterday and ends with the given number of days, today included.</summary>
    /// <param name="greets">Whether its popup may still offer itself; otherwise it counts as offered already.</param>
    public static void StartEvent(this HeadlessApp app, RVEventType type, string item = "", int days = 3, bool greets = false)
    {
        app.App.MakeCurrent();
        var today = DateTime.UnixEpoch.AddSeconds(RVEventsManagerController.GetUnixCurrentTimestamp());
        var settings = OnlineSettings.instance;
        settings.Override(RVEventsManagerController.ONLINE_SETTING_EVENT_ID, "1");
        settings.Override(RVEventsManagerController.ONLINE_SETTING_EVENT_TYPE, $"{type}");
        settings.Override(RVEventsManagerController.ONLINE_SETTING_EVENT_VALUE, item);
        settings.Override(RVEventsManagerController.ONLINE_SETTING_EVENT_START, $"{today.AddDays(-1):yyyyMMdd}");
        settings.Override(RVEventsManagerController.ONLINE_SETTING_EVENT_END, $"{today.AddDays(days):yyyyMMdd}");
        if (!greets)
            PlayerInfo.Instance.lastTimeEventPopupHasBeenForcedShown = 1;
        RVEventsManagerController.instance.StartEventTimer();
    }
}

/// <summary>Stages the platform's own activity as its SDK would announce it, and opens its screen.</summary>
public static class PlatformActivityDriver
{
    /// <param name="gift">Whether the SDK says that the activity's gift may be collected.</param>
    public static void OpenActivityCenter(this HeadlessApp app, bool gift)
    {
        app.App.MakeCurrent();
        var today = DateTime.UnixEpoch.AddSeconds(RVEventsManagerController.GetUnixCurrentTimestamp()).Date;
        NimbroActivity.reward_listA.Clear();
        NimbroActivity.reward_listA.Add(
            new Activity
            {
                act_Id = 1,
                title_Activity = "Lantern Line Week",
                desc_Activity = "Run on seven days of the week and collect a lantern's worth of coins for the journey.",
                startTime_Activity = today,
                endTime_Activity = today.AddDays(7).AddSeconds(-1),
            }
        );
        NimbroActivity.acti = new Activity { act_Id = 1, canget = gift ? 1 : 0 };
        ActivityPopup.GoToActivityCenter();
        app.Advance(1.5f);
    }
}
