using Railvault.Desktop;
using Railvault.Engine.Raylib;
using SkiaSharp;

namespace Railvault.Workbench;

/// <summary>The picturing of one exhibit. It owns the exhibit's Apps and gathers their faults.</summary>
public sealed class Shoot(Studio studio, Action<string, SKBitmap> keep)
{
    private readonly List<HeadlessApp> apps = [];

    public GameWindow Window => studio.Window;

    public HeadlessApp EmptyApp() => Own(new HeadlessApp());

    /// <param name="isDevelopment">Whether the game is one started with --dev, with the developers' tools.</param>
    public HeadlessGame Game(int seed = 1, LaunchSettings? settings = null, Action? prepare = null, bool isDevelopment = false) =>
        Own(new HeadlessGame(seed, settings, prepare, isDevelopment: isDevelopment));

    /// <summary>Takes a picture of the whole screen now. An exhibit that takes several gives each a label.</summary>
    public void Snap(string label = "", float scale = 1) => Keep(Window.Capture(scale), label);

    /// <summary>Keeps a row of small pictures of the whole screen, one after the game has been brought to each of the moments.</summary>
    public void Film<T>(IEnumerable<T> moments, Action<T> reach, float scale)
    {
        List<SKBitmap> frames = [];
        foreach (var moment in moments)
        {
            reach(moment);
            frames.Add(Window.Capture(scale));
        }
        Keep(Pictures.SideBySide(frames));
    }

    /// <summary>Saves a picture and disposes of it.</summary>
    public void Keep(SKBitmap picture, string label = "")
    {
        using (picture)
            keep(label == "" ? "" : $"-{label}", picture);
    }

    /// <summary>Closes the exhibit's Apps and gives their faults.</summary>
    public IReadOnlyList<string> End()
    {
        List<string> faults = [.. apps.SelectMany(app => app.Faults)];
        apps.ForEach(app => app.Dispose());
        Window.ForgetUploads();
        return faults;
    }

    private T Own<T>(T app)
        where T : HeadlessApp
    {
        apps.Add(app);
        RenderScene.Current.Quality = Window.Quality;
        return app;
    }
}
