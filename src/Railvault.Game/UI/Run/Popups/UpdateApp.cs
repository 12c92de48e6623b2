using Railvault.Online;
using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>Asks for an update, once a launch, when the server knows a newer version.</summary>
public static class UpdateApp
{
    public static string LatestVersion => OnlineSettings.instance.GetValue("latestversion", "");

    public static void AllowAgainThisSession() => PlayerInfo.Instance.IsShowUpdateApp = false;

    public static void ShowIfNeeded()
    {
        var player = PlayerInfo.Instance;
        if (player.IsShowUpdateApp || FrontScreen.shared.isChallengeTipShowing || !IsNewer(LatestVersion, DeviceUtility.GetBundleVersion()))
            return;
        player.IsShowUpdateApp = true;
        NoticeOnlineSetting.instance.QueryNewVersion();
        UIScreenController.Instance.QueuePopup(UIScreens.UPDATE_APP_POPUP);
    }

    /// <summary>Compares part by part. A part that is missing or no number counts as 0.</summary>
    public static bool IsNewer(string version, string than)
    {
        var (left, right) = (PartsOf(version), PartsOf(than));
        return Enumerable
                .Range(0, Math.Max(left.Length, right.Length))
                .Select(place => left.ElementAtOrDefault(place).CompareTo(right.ElementAtOrDefault(place)))
                .FirstOrDefault(order => order != 0) > 0;
    }

    private static int[] PartsOf(string version) =>
        [.. version.Split('.').Select(part => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0)];
}
