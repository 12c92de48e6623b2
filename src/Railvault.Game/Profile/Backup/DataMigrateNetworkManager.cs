namespace Railvault.Profile;

/// <summary>Where the requests for moving a profile to another device begin. No server offers that, so no phone is ever bound.</summary>
public sealed class DataMigrateNetworkManager
{
    public static DataMigrateNetworkManager Instance => App.Get<DataMigrateNetworkManager>();

    /// <summary>Runs once, when the platform reports the user id.</summary>
    public void CheckBindingPhone() => Nimbro.getUserIdHandler -= CheckBindingPhone;
}
