using System.Text.Json;
using Railvault.Account;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.Backup;

/// <summary>
/// The phone bound to this profile, and what the server's answers about it do. When the profile has moved to another device the game
/// clears itself in two starts: first the profile, once the player agrees and a copy is set aside; then the preferences, and the flag
/// of that second step is kept until the server has heard that the device is clear.
/// </summary>
public sealed class DataMigrateManager
{
    private const string BindingPhoneNumberKey = "DataMigrateBindingPhoneNumber";
    private const string NeedToNotifyClearDataKey = "DataMigrateNeedToNotifyClearData";

    /// <summary>The result of a request that got no readable answer.</summary>
    public const int Failed = -1;

    public static DataMigrateManager Instance => App.Get<DataMigrateManager>();

    /// <summary>The number of the last bind request.</summary>
    public string tempPhoneNumber { get; set; } = "";

    /// <summary>The code request's result: 0, 6103 or 3402 from the server, else -1.</summary>
    public event Action<int>? eventGetMessageCodeCallback;

    /// <summary>The bind request's result: 0, 3401, 3403 or 3406 from the server, else -1.</summary>
    public event Action<int>? eventBindPhoneCallback;

    public string BindingPhoneNumber
    {
        get => App.Preferences.GetString(BindingPhoneNumberKey);
        set => App.Preferences.SetString(BindingPhoneNumberKey, value);
    }

    public bool HasBoundPhoneNumber => BindingPhoneNumber != "";

    public bool NeedToNotifyClearData
    {
        get => App.Preferences.GetInt(NeedToNotifyClearDataKey) == 1;
        set => App.Preferences.SetInt(NeedToNotifyClearDataKey, value ? 1 : 0);
    }

    /// <summary>A check that failed changes nothing, and runs again at the next start.</summary>
    public void OnCheckBindingPhoneCallback(ServerCall<Reply<BoundPhone>>? call)
    {
        switch (SocialManager.CodeOf(call))
        {
            case 0:
                BindingPhoneNumber = "";
                break;
            case MigrationEndpoints.Bound when call!.Reply!.data?.phone is { Length: > 0 } phone:
                BindingPhoneNumber = phone;
                break;
            case MigrationEndpoints.Moved when NeedToNotifyClearData:
                ForgetPreferences();
                break;
            case MigrationEndpoints.Moved:
                App.StartRoutine(AskToClear());
                break;
        }
    }

    public void OnGetMessageCodeCallback(ServerCall<PlainReply>? call)
    {
        var code = SocialManager.CodeOf(call);
        eventGetMessageCodeCallback?.Invoke(code is 0 or MigrationEndpoints.TooSoon or MigrationEndpoints.Bound ? code : Failed);
    }

    public void OnBindPhoneCallback(ServerCall<PlainReply>? call)
    {
        var code = SocialManager.CodeOf(call);
        if (code == 0)
            BindingPhoneNumber = tempPhoneNumber;
        eventBindPhoneCallback?.Invoke(
            code is 0 or MigrationEndpoints.BoundElsewhere or MigrationEndpoints.BoundWithoutBackup or MigrationEndpoints.WrongCode
                ? code
                : Failed
        );
    }

    /// <summary>The backup is merged first: a backup that cannot be merged leaves the binding and the restore as they were.</summary>
    public void OnRestoreDataCallback(ServerCall<Reply<JsonElement>>? call)
    {
        var screens = App.Find<UIScreenController>();
        if (call is not { Succeeded: true, Reply.data: var backup })
        {
            screens?.QueueErrorMessageSlidein(Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_1));
            return;
        }
        try
        {
            DataRestoreManager.Instance.RestoreData(backup);
        }
        catch (BackupException error)
        {
            Log.Error("OnRestoreDataCallback Exception: " + error.Message);
            screens?.QueueErrorMessageSlidein(Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_1));
            return;
        }
        BindingPhoneNumber = tempPhoneNumber;
        PlayerInfo.Instance.HasUnlockedRestore = true;
        PlayerInfo.Instance.Save();
        App.Preferences.Save();
        screens?.QueueTip(Strings.Get(StringID.RESTORE_DATA_SLIDE_IN_0));
    }

    public void OnNotifyClearDataCallback(ServerCall<PlainReply>? call)
    {
        if (call is not { Succeeded: true })
            return;
        NeedToNotifyClearData = false;
        App.Preferences.Save();
    }

    /// <summary>
    /// The first step, once the player has agreed: a copy of the profile goes aside, the files go, and nothing more is saved in this
    /// run. The next start begins with a new profile.
    /// </summary>
    public void ClearMovedProfile()
    {
        var player = PlayerInfo.Instance;
        player.SetCopyAside(() =>
        {
            // From here on nothing saves the profile, so no save can follow the deletion.
            PlayerInfo.DeleteFilesLater();
            player.dontSaveData = true;
            player.HasUnlockedRestore = false;
            NeedToNotifyClearData = true;
            App.Preferences.Save();
        });
    }

    // Which account the login is stays with the login's tokens, which are no preferences: without it the guest would read as an
    // account named "Guest".
    private void ForgetPreferences()
    {
        App.Preferences.DeleteAllExcept([NeedToNotifyClearDataKey, .. AccountSession.LoginKeys]);
        App.Preferences.Save();
        DataMigrateNetworkManager.Instance.NotifyClearData();
    }

    private static IEnumerator<Wait> AskToClear()
    {
        yield return Wait.Until(() => UIScreenController.isInstanced);
        UIScreenController.Instance.QueuePopup(UIScreens.DATA_MOVED_POPUP);
    }
}
