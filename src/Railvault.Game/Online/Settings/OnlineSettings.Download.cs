using System.Text;
using Railvault.Catalog;

namespace Railvault.Online;

/// <summary>The settings that hold until the server says otherwise, as a resource. They may depend on the day.</summary>
public delegate IEnumerable<KeyValuePair<string, string>> PackagedSettings(DateTime today);

public sealed partial class OnlineSettings
{
    public const string PackagedResource = "settings/defaults";

    private const string CacheFile = "/onlinesettings";

    private static string CachePath => DeviceUtility.GetSavePath() + CacheFile;
    private static string CacheKey => App.Get<DigestKeys>().SettingsCache;

    public void DownloadNow()
    {
        if (isDownloading)
            Log.Info("OnlineSettings.DownloadNow(): Already downloading");
        else
            App.StartRoutine(Download());
    }

    private IEnumerator<Wait> Download()
    {
        isDownloading = true;
        var call = GameServer.Send(
            SettingsEndpoints.Settings,
            GameServer.Wire(Nimbro._userid),
            Nimbro.ChannelId,
            DeviceUtility.GetBundleVersion()
        );
        // Never in the caller's own frame, however fast the request ends: start-up may not have finished.
        yield return Wait.Frame;
        yield return call.Done;

        Receive(call);
        isDownloading = false;
        finishedDownloading?.Invoke();
        Globals.PayTypeList =
        [
            .. GetValue("PayType", "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
        ];
        Globals.ShouldShowConfirm = GetValue("ShouldShowConfirm", false);
        if (IsFacebookCharacterOn)
            MovePrizesIntoBoxes();
    }

    private void Receive(ServerCall<SignedText> call)
    {
        if (call.Reply is not { } reply)
        {
            Log.Warning($"OnlineSettings download failed: {call.Detail}");
            return;
        }
        Adopt(reply.Body);
        WriteCache(Encoding.UTF8.GetBytes(reply.Body));
        hasDownloaded = true;
    }

    private void Adopt(string propertyText)
    {
        values.Clear();
        var packaged = App.Resources.TryLoad<PackagedSettings>(PackagedResource)?.Invoke(App.Now.Date) ?? [];
        foreach (var (key, value) in packaged.Concat(StringUtility.ParseProperties(propertyText)))
            values[key] = value;
    }

    /// <summary>
    /// Raised at the end of a download while the top prizes go into the boxes, before the catalogs move them: the super mystery box
    /// takes its day's turn of its recyclable character.
    /// </summary>
    public event Action? dailyCharacterTurn;

    private void MovePrizesIntoBoxes()
    {
        dailyCharacterTurn?.Invoke();
        Characters.ChangeCharacterUnlockTypeToMissionLevel();
        Hoverboards.ChangeHoverboardUnlockTypeToMysterybox();
    }

    private static string ReadCache()
    {
        try
        {
            return Encoding.UTF8.GetString(FileUtil.Load(CachePath, CacheKey));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Info($"OnlineSettings has no usable cache: {error.Message}");
            return "";
        }
    }

    private static void WriteCache(byte[] reply)
    {
        var path = CachePath;
        App.Disk.Write(path, () => WriteCache(path, reply));
    }

    private static void WriteCache(string path, byte[] reply)
    {
        try
        {
            FileUtil.Save(path, reply, CacheKey);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"OnlineSettings could not be cached: {error.Message}");
        }
    }
}
