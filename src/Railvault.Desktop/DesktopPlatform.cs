using System.Diagnostics;
using System.Security.Cryptography;
using Railvault.Content.Screens;

namespace Railvault.Desktop;

/// <summary>Stands in for the phone and the publisher's SDK. It sells nothing, shows no adverts and sends nothing anywhere.</summary>
public sealed class DesktopPlatform(LaunchSettings settings) : IPlatform
{
    private const string Channel = "desktop";
    private const string DeviceIdKey = "platform.deviceId";
    private const string UserIdKey = "platform.userId";

    public string Version { get; } = typeof(DesktopPlatform).Assembly.GetName().Version!.ToString(3);
    public string DeviceId { get; } = PerInstall(DeviceIdKey, () => RandomNumberGenerator.GetHexString(32, lowercase: true));
    public int SimCardType => Nimbro.SIM_TYPE_CMCC;
    public bool HasAdverts => false;
    public bool HasStore => settings.SandboxStore;

    /// <summary>No wait for the store outlasts a frame here, so the screen saver is left alone.</summary>
    public bool KeepsScreenAwake { get; set; }

    public void Login() =>
        App.Current.Post(() =>
        {
            NimbroSDKController.instance.onGetChannelId(Channel);
            var userId = PerInstall(UserIdKey, () => $"{RandomNumberGenerator.GetInt32(10_000_000, 100_000_000)}");
            NimbroSDKController.instance.onGetUserId(userId);
            if (int.TryParse(userId, CultureInfo.InvariantCulture, out var id) && ServerSettings.Current.GameServer != "")
                App.StartRoutine(PlayerIdentity.LogIn(id));
        });

    public void Purchase(string productId)
    {
        if (HasStore)
            NimbroSDKController.instance.onPurchaseProductSuccess(productId);
        else
            ShowToast("Real-money purchases aren't available in this edition.");
    }

    public void ShowToast(string text) => SystemOverlay.Instance.Toast(text);

    public void ShowAlert(string title, string message, string buttonTitle) => SystemOverlay.Instance.Alert(title, message, buttonTitle);

    public void AskToExit() =>
        SystemOverlay.Instance.Ask("Leaving?", "Your progress is saved. The guard could do with a rest, too.", "Quit", "Stay", AnswerExit);

    public void OpenPage(string url, string title, Action? opened)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
        {
            ShowToast($"There is no connection, so {title} can't be shown.");
            return;
        }
        Log.Info($"Opening {page}");
        var shown = settings.Browser(page);
        if (shown.IsCompleted)
            Report(shown);
        else
        {
            var app = App.Current;
            shown.ContinueWith(task => app.Post(() => Report(task)), TaskScheduler.Default);
        }

        // The player hears what could not be shown, never where it lives.
        void Report(Task<bool> task)
        {
            if (task is { IsCompletedSuccessfully: true, Result: true })
                opened?.Invoke();
            else
                ShowToast($"No web browser could be started to show {title}.");
        }
    }

    public void Track(string eventName, string details) => Log.Info($"eventId:{eventName}  {details}");

    public void ScheduleReminder(DateTime localTime, string title, string message, string soundPath) =>
        Log.Info($"Reminder for {localTime:yyyy-MM-dd HH:mm}: {title} {message}");

    public void CancelReminders() => Log.Info("Reminders cancelled");

    private static void AnswerExit(bool confirmed)
    {
        if (confirmed)
        {
            NimbroSDKController.instance.onExitConfirmed("");
            App.Quit();
        }
        else
            NimbroSDKController.instance.onExitCanceled("");
    }

    private static string PerInstall(string key, Func<string> create)
    {
        if (!App.Preferences.Has(key))
            App.Preferences.SetString(key, create());
        return App.Preferences.GetString(key);
    }
}
