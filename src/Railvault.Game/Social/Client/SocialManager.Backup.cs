using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

// The cloud backup: whether the player owns the restore, the upload of the profile and its download.
public sealed partial class SocialManager
{
    private const int NetworkErrorCode = -1;

    /// <summary>The front screen's notice for an upload that got no readable answer.</summary>
    private const int UnansweredUploadCode = 505;

    public static bool HasBackupService => true;

    /// <summary>What the uploads carry and the downloads are merged into; the backup feature puts itself here when the game starts.</summary>
    public IProfileBackup? profileBackup { get; set; }

    private IProfileBackup Backup => profileBackup ?? throw new InvalidOperationException("No profile backup was wired up.");

    /// <summary>At the first start, asks whether the restore was bought; after it uploads, at every start with the restore, else daily.</summary>
    public void CallDataRestoreApiWhenGameStarts()
    {
        Nimbro.getUserIdHandler -= CallDataRestoreApiWhenGameStarts;
        var player = PlayerInfo.Instance;
        if (!player.HasCheckedBuyDataRestore)
            CheckBuyDataRestore();
        else if (player.HasUnlockedRestore || !player.HasUploadedGameDataToday)
            SaveRestoreData();
    }

    public void CheckBuyDataRestore() => App.StartRoutine(Search());

    public void ReadRestoreData() => App.StartRoutine(Download());

    public void SaveRestoreData() => App.StartRoutine(Upload());

    /// <summary>Asks when the backup that <see cref="ReadRestoreData"/> would bring was taken; hears the download's codes.</summary>
    public void ReadRestoreDate(Action<int, DateTimeOffset> answered) => App.StartRoutine(Date(answered));

    /// <summary>
    /// Backups hold the whole profile, so they travel unencrypted only to this machine. Elsewhere a call fails at once, without sending.
    /// </summary>
    internal static ServerCall<T>? SendPrivately<T>(Endpoint<T> endpoint, params string[] values)
        where T : class
    {
        if (GameServer.MayCarrySecrets(Globals.BASE_URL + endpoint.Path))
            return GameServer.Send(endpoint, values);
        Log.Warning($"{endpoint.Name}: a profile goes to no server unencrypted");
        return null;
    }

    /// <summary>The code that the listeners hear: the server's, or -1 without a readable answer.</summary>
    internal static int CodeOf<T>(ServerCall<T>? call)
        where T : class => call is { Outcome: CallOutcome.Succeeded or CallOutcome.Refused, Code: { } code } ? code : NetworkErrorCode;

    private IEnumerator<Wait> Search()
    {
        var call = SendPrivately(BackupEndpoints.Search, UserIdOnWire);
        if (call is null)
            yield break;
        yield return call.Done;
        var player = PlayerInfo.Instance;
        if (call.Succeeded)
            player.HasCheckedBuyDataRestore = player.HasUnlockedRestore = true;
        else if (call.Code == BackupEndpoints.NotUnlocked)
            player.HasCheckedBuyDataRestore = true;
    }

    private IEnumerator<Wait> Download()
    {
        var call = SendPrivately(BackupEndpoints.ReadData, UserIdOnWire);
        if (call is not null)
            yield return call.Done;
        var code = CodeOf(call);
        if (call is { Succeeded: true, Reply.data: var backup })
        {
            try
            {
                Backup.RestoreData(backup);
            }
            catch (BackupException error)
            {
                Log.Error("ReadRestoreData exception: " + error.Message);
                code = NetworkErrorCode;
            }
        }
        eventReadDataCallback?.Invoke(code);
    }

    private static IEnumerator<Wait> Date(Action<int, DateTimeOffset> answered)
    {
        var call = SendPrivately(BackupEndpoints.Info, UserIdOnWire);
        if (call is not null)
            yield return call.Done;
        answered(CodeOf(call), DateTimeOffset.FromUnixTimeSeconds(call?.Reply?.data?.saved ?? 0));
    }

    private IEnumerator<Wait> Upload()
    {
        var player = PlayerInfo.Instance;
        var backup = Backup.CreateUploadJson();
        var call = SendPrivately(BackupEndpoints.SaveData, player.HasUnlockedRestore ? "1" : "0", UserIdOnWire, backup);
        if (call is not null)
            yield return call.Done;
        var code = CodeOf(call);
        if (code == 0)
            player.HasUploadedGameDataToday = true;
        eventSaveDataCallback?.Invoke(code);
        var front = FrontScreenNotes.shared;
        if (front.saveRestoreDataResultCode == -1)
            front.saveRestoreDataResultCode = code == NetworkErrorCode ? UnansweredUploadCode : code;
    }
}
