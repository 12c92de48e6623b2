namespace Railvault.Social.Client;

// The upload of the profile. There is no backup service yet, so the shops don't sell it and every upload fails.
public sealed partial class SocialManager
{
    private const int NetworkErrorCode = -1;

    /// <summary>Carries the server's code, which is 0 for success.</summary>
    public event Action<int>? eventSaveDataCallback;

    public static bool HasBackupService => false;

    public void SaveRestoreData() => eventSaveDataCallback?.Invoke(NetworkErrorCode);
}
