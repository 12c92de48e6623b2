using Railvault.Content;
using Railvault.Framework;
using Railvault.Run;

namespace Railvault.Desktop;

/// <summary>
/// Plays the first seconds of a throwaway game, unseen and offline, while the splash is up, and ends its run. Most of what a scene or a
/// screen costs the first time is the compiling of its code and the building of its meshes, so the real one then takes a fraction of the
/// time.
/// </summary>
public static class Rehearsal
{
    /// <summary>Under the data folder, and only for as long as the rehearsal lasts.</summary>
    private const string FolderName = "rehearsal";

    /// <summary>Nobody sees its letters and icons, so they are painted small.</summary>
    private const float PixelScale = 0.1f;

    /// <summary>The screens that would keep a player waiting longest.</summary>
    private static readonly ImmutableArray<ScreenKey> HeavyScreens =
    [
        UIScreens.CHARACTER_SCREEN,
        UIScreens.BOARD_SCREEN,
        UIScreens.AWARDS_SCREEN,
        UIScreens.FRONT_SCREEN,
    ];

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
            App.Screen.PixelScale = PixelScale;
            GameHost.Launch(LaunchSettings.Unattended);
            PlayASecond(app);
            foreach (var screen in HeavyScreens)
            {
                UIScreenController.Instance.PushScreen(screen);
                PlayASecond(app);
            }
            Game.StartGame(UIButtonGame.GameMessage.StartNewRun, Game.GameMode.Classic);
            PlayASecond(app);
            // The end of a run builds the game-over screen, whose first showing is the dearest of all.
            UIScreenController.Instance.GameOverTriggered();
            PlayASecond(app);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void PlayASecond(App app)
    {
        for (var step = 0; step < Time.StepsPerSecond; step++)
            app.Step();

        var frame = new DrawList();
        RenderScene.Current.Build(frame);
        foreach (var command in frame.Commands)
        {
            command.Mesh?.GetGeometry(command.Detail);
            command.Material.Texture?.Prepare();
        }
    }
}
