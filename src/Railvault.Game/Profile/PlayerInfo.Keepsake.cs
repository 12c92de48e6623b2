namespace Railvault.Profile;

public sealed partial class PlayerInfo
{
    /// <summary>Writes the profile to a dated file that no save replaces, and tells whether that worked.</summary>
    public bool TrySetCopyAside()
    {
        try
        {
            FileUtil.Save($"{GetSavePath()}-{App.UtcNow:yyyyMMdd-HHmmss-fff}.before-wipe", ToRecord().ToBytes(), SECRET);
            return true;
        }
        catch (Exception error) when (FileUtil.IsFileError(error))
        {
            Log.Error($"No copy of the profile could be made: {error.Message}");
            return false;
        }
    }
}
