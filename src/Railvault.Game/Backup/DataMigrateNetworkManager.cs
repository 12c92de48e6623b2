using Railvault.Online;
using Railvault.Social;

namespace Railvault.Backup;

/// <summary>
/// Sends the requests that bind a phone number and move a profile by it, and hands their replies to <see cref="DataMigrateManager"/>.
/// Phone numbers and backups travel unencrypted only to this machine. Only the codes of the replies are logged.
/// </summary>
public sealed class DataMigrateNetworkManager
{
    public static DataMigrateNetworkManager Instance => App.Get<DataMigrateNetworkManager>();

    private static DataMigrateManager Manager => DataMigrateManager.Instance;

    /// <summary>Runs once, when the platform reports the user id.</summary>
    public void CheckBindingPhone()
    {
        Nimbro.getUserIdHandler -= CheckBindingPhone;
        Send(MigrationEndpoints.ReadUserBind, Manager.OnCheckBindingPhoneCallback);
    }

    public void GetMessageCode(string phoneNumber) => Send(MigrationEndpoints.SendCodeMsg, Manager.OnGetMessageCodeCallback, phoneNumber);

    public void BindPhone(string phoneNumber, string code)
    {
        Manager.tempPhoneNumber = phoneNumber;
        Send(MigrationEndpoints.BindPhone, Manager.OnBindPhoneCallback, phoneNumber, code);
    }

    public void RestoreData() => Send(MigrationEndpoints.RestoreUserData, Manager.OnRestoreDataCallback, Manager.tempPhoneNumber);

    public void NotifyClearData() => Send(MigrationEndpoints.ReseatUserAction, Manager.OnNotifyClearDataCallback);

    /// <param name="own">The request's own values; the player, the channel, the version and the payer follow them.</param>
    private static void Send<T>(Endpoint<T> endpoint, Action<ServerCall<T>?> then, params string[] own)
        where T : class
    {
        var call = SocialManager.SendPrivately(endpoint, [.. own, .. GenericNetworkManager.AddedValues()]);
        App.StartRoutine(Wait());

        IEnumerator<Wait> Wait()
        {
            if (call is not null)
                yield return call.Done;
            then(call);
        }
    }
}
