namespace Railvault.Desktop;

/// <summary>
/// Plays the first second of a throwaway game, unseen and offline, while the splash is up. Most of what a
/// first scene costs is the compiling of its code, so the real one is then built in a fraction of the time.
/// </summary>
public static class Rehearsal
{
    /// <summary>Under the data folder, and only for as long as the rehearsal lasts.</summary>
    private const string FolderName = "rehearsal";

    public static void Play(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        try
        {
            using var app = new App(
                new AppOptions
                {
                    DataFolder = folder,
                    Resources = GameContent.Library,
                    WritesLogFile = false,
                }
            );
            GameHost.Launch(LaunchSettings.Unattended);
            for (var step = 0; step < Time.StepsPerSecond; step++)
                app.Step();
            RenderScene.Current.Build(new DrawList());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
