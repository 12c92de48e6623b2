namespace Railvault.Online;

public static class DeviceUtility
{
    public static string GetBundleVersion() => Nimbro.Platform.Version;

    public static string GetDeviceUniqueIdentifier() => Nimbro.Platform.DeviceId;

    public static string GetSavePath() => App.DataFolder;

    /// <summary>A desktop has no second storage, so this is the save folder too.</summary>
    public static string GetExternalSavePath() => App.DataFolder;

    public static bool IsOtherAudioPlaying() => false;

    public static void showNativePopup(string title, string message, string cancelButtonTitle) =>
        Nimbro.Platform.ShowAlert(title, message, cancelButtonTitle);

    /// <summary>Opens a web page outside the game; <paramref name="opened"/> runs only once it is shown.</summary>
    /// <param name="title">What the page is, as "the tips page".</param>
    public static void OpenURL(string url, string title, Action? opened = null) => Nimbro.Platform.OpenPage(url, title, opened);
}
