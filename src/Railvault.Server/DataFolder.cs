namespace Railvault.Server;

public static class DataFolder
{
    /// <summary>Where the game and its server keep their files unless told otherwise. It need not exist yet.</summary>
    public static string Default =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "RailvaultVantlers"
        );
}
