using Railvault.Desktop;

namespace Railvault.Workbench;

/// <summary>The real game without a window. Unless told otherwise it is offline and starts in the run scene.</summary>
public partial class HeadlessGame : HeadlessApp
{
    /// <param name="prepare">Runs before the first scene is loaded, to set up preferences or saved files.</param>
    /// <param name="isDevelopment">Whether the game is one started with --dev, with the developers' tools.</param>
    public HeadlessGame(
        int seed = 1,
        LaunchSettings? settings = null,
        Action? prepare = null,
        string? dataFolder = null,
        bool isDevelopment = false
    )
        : base(seed: seed, dataFolder: dataFolder, isDevelopment: isDevelopment)
    {
        Settings = settings ?? DefaultSettings;
        prepare?.Invoke();
        GameHost.Launch(Settings);
    }

    public static LaunchSettings DefaultSettings => LaunchSettings.Unattended;

    /// <summary>What the next <see cref="Restart"/> launches with.</summary>
    public LaunchSettings Settings { get; set; }

    public override void Restart(bool killed = false)
    {
        base.Restart(killed);
        GameHost.Launch(Settings);
    }
}
