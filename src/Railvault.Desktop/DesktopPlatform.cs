using System.Security.Cryptography;
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Engine.Raylib;
using Railvault.Online;
using Railvault.Social;

namespace Railvault.Desktop;

/// <summary>
/// Stands in for the phone and the publisher's SDK. It sells nothing, shows no adverts but the game's own posters, and sends nothing
/// anywhere.
/// </summary>
public sealed class DesktopPlatform(LaunchSettings settings) : IPlatform
{
    private const string DeviceIdKey = "platform.deviceId";
    private const string UserIdKey = "platform.userId";

    public string Version { get; } = typeof(DesktopPlatform).Assembly.GetName().Version!.ToString(3);
    public string DeviceId { get; } = PerInstall(DeviceIdKey, () => RandomNumberGenerator.GetHexString(32, lowercase: true));
    public int SimCardType => Nimbro.SIM_TYPE_CMCC;
    public bool HasAdverts => false;

    /// <summary>The game server serves the publisher's page of more games.</summary>
    public bool HasMoreGamesPage => true;
    public bool HasStore => settings.SandboxStore;

    /// <summary>No wait for the store outlasts a frame here, so the screen saver is left alone.</summary>
    public bool KeepsScreenAwake { get; set; }

    public void Login() =>
        App.Current.Post(() =>
        {
            NimbroSDKController.instance.onGetChannelId(settings.Channel);
            var userId = PerInstall(UserIdKey, () => $"{RandomNumberGenerator.GetInt32(10_000_000, 100_000_000)}");
            NimbroSDKController.instance.onGetUserId(userId);
            Nimbro.updateSimCardActivity(DesktopPromotions.ActivityList);
            if (settings.Posters)
            {
                DesktopPromotions.FetchPoster();
                DesktopPromotions.WatchTheCardsAdvert();
            }
            if (int.TryParse(userId, CultureInfo.InvariantCulture, out var id) && ServerSettings.Current.GameServer != "")
                App.StartRoutine(LogIn(id));
        });

    /// <summary>Once the server knows the player, an invitation that the game was started with makes its sender a friend.</summary>
    private IEnumerator<Wait> LogIn(int id)
    {
        yield return Wait.For(PlayerIdentity.LogIn(id));
        Nimbro.CheckCompetition();
        if (settings.Invitation is { } invitation && invitation.Sender != id)
        {
            Nimbro.invitation = invitation;
            SocialManager.instance.socialSystemShareFriendAddedHandler += SayNewFriend;
            NimbroSDKController.instance.OnSnsInvited(invitation.Sender.ToString(CultureInfo.InvariantCulture));
        }
    }

    // The player started the game to become a friend of the sender: the toast says that it worked.
    private void SayNewFriend(string _)
    {
        SocialManager.instance.socialSystemShareFriendAddedHandler -= SayNewFriend;
        ShowToast(Strings.Get(StringID.ACCEPT_SUCCESS));
    }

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

    /// <summary>The share here stands in for the one chat app that takes a title, words and a picture.</summary>
    public bool IsInstalled(string packageName) => packageName == Nimbro.QQ;

    public void ShowProgress(string title, string text) => SystemOverlay.Instance.Progress(title, text);

    public void HideProgress() => SystemOverlay.Instance.HideProgress();

    public void AskRedEnvelopeShares() => DesktopPromotions.AnswerRedEnvelopeShares();

    public string? PromotionInfo(string slot) => DesktopPromotions.PromotionInfo(slot);

    public void RefreshPromotion(string slot) => DesktopPromotions.RefreshPromotion(slot);

    public void ShowActivityView(string id) => DesktopPromotions.ShowActivityView(id);

    public void ReportUserGameData(string type, string awards, string values) => DesktopPromotions.Report(type, values);

    /// <summary>What the game last put on the clipboard, also where there is no window to have one.</summary>
    public string Clipboard { get; private set; } = "";

    /// <summary>Null without a window.</summary>
    public byte[]? CaptureScreen()
    {
        if (App.Find<IPictureTaker>() is not { } camera)
            return null;
        using var picture = camera.Capture();
        using var image = SkiaSharp.SKImage.FromBitmap(picture);
        return image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// No app takes pictures here: the picture goes into the data folder through the disk writer, its words onto the clipboard, on a
    /// later frame, once the picture is written.
    /// </summary>
    public void Share(string app, string text, byte[]? picture) =>
        App.Current.Post(() =>
        {
            if (picture is null)
                Shared(app, text, saved: false);
            else
            {
                var path = Path.Combine(App.DataFolder, SharedFolder, ScreenShotFile);
                App.Disk.Write(
                    path,
                    () =>
                    {
                        var saved = TrySave(path, picture);
                        App.Disk.OnFrameLoop(() => Shared(app, text, saved));
                    }
                );
            }
        });

    private void Shared(string app, string text, bool saved)
    {
        DesktopPromotions.CountShare();
        SetClipboard(text);
        Log.Info($"Shared to {app}");
        ShowToast(
            saved
                ? "The picture is saved with your progress, and its words are on the clipboard."
                : "The words are on the clipboard; there was no picture to save."
        );
    }

    /// <summary>No chat app takes the invitation here: its words go onto the clipboard, on a later frame, for the player to send.</summary>
    public void Invite(string app, string text) =>
        App.Current.Post(() =>
        {
            SetClipboard(text);
            Log.Info($"Invitation for {app} put on the clipboard");
            ShowToast("Your invitation is on the clipboard: paste it to a friend.");
        });

    /// <summary>The competition's pages are notices over the game, with the standing that the server gives once asked again.</summary>
    public void ShowCompetitionPage(CompetitionPage page) => App.StartRoutine(ShowCompetition(page));

    private IEnumerator<Wait> ShowCompetition(CompetitionPage page)
    {
        yield return Wait.For(PlatformCompetition.Ask());
        if (Nimbro.competitionStanding is not { } standing)
        {
            ShowToast("The competition can't be reached just now.");
            yield break;
        }
        var overlay = SystemOverlay.Instance;
        switch (page)
        {
            case CompetitionPage.Hall:
                overlay.Ask(standing.Name, $"{Standing(standing)} Race for a better place?", "Duel", "Later", BeginDuel);
                break;
            case CompetitionPage.Standings:
                overlay.Alert(standing.Name, Standing(standing), "OK");
                break;
            case CompetitionPage.Prizes:
                overlay.Alert(standing.Name, "The platform's competitions are raced for the glory here: no prize waits for you.", "OK");
                break;
        }
    }

    private static void BeginDuel(bool accepted)
    {
        if (accepted)
            NimbroSDKController.instance.beginCompetition("");
    }

    private static string Standing(CompetitionStanding standing)
    {
        var days = Math.Max(1, (int)Math.Ceiling(standing.SecondsLeft / 86_400.0));
        var ends = days == 1 ? "It ends today." : $"It ends in {days} days.";
        return standing.Rank > 0
            ? $"Your best this week is {standing.Best:N0}, place {standing.Rank} of {standing.Entrants}. {ends}"
            : $"You have no run in it this week yet. {ends}";
    }

    public void SetClipboard(string text)
    {
        Clipboard = text;
        App.Find<WindowLink>()?.Window?.SetClipboard(text);
    }

    private const string SharedFolder = "share";
    private const string ScreenShotFile = "ScreenShot.png";

    private static bool TrySave(string path, byte[] picture)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, picture);
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"The shared picture could not be saved: {error.Message}");
            return false;
        }
    }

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

/// <summary>The window that the App is shown in, for the platform to read and to reach the clipboard through. The App does not own it.</summary>
public sealed class WindowLink(GameWindow window)
{
    public GameWindow Window => window;
}
