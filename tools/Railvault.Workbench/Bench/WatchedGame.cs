using System.Diagnostics;
using Railvault.Account;
using Railvault.Desktop;
using Railvault.Engine.Raylib;
using Railvault.Framework;

namespace Railvault.Workbench;

/// <summary>The game in a window, with its local server. It notes the slowest frame in the entrance of each screen, popup and panel.</summary>
public sealed class WatchedGame(GameWindow window, int seed)
    : HeadlessGame(
        seed,
        DefaultSettings with
        {
            FirstScene = LaunchSettings.StartScene,
            Offline = false,
        },
        () =>
        {
            StepBetweenFramesAsTheGame();
            ScreenDriver.AsReturningPlayer();
        }
    )
{
    /// <summary>A window without a graphics card could not show every step in good time.</summary>
    private const int StepsPerShownFrame = 4;
    private const int EntranceSteps = Time.StepsPerSecond / 2;

    private long stepStarted;
    private (string Name, int LastStep) entrance = ("", 0);

    /// <summary>Milliseconds, by the name of what was opened.</summary>
    public Dictionary<string, double> FirstOpenings { get; } = [];

    /// <summary>Of the slowest frame of each first opening, the milliseconds of the step alone; the rest is drawing.</summary>
    public Dictionary<string, double> SteppingOfFirstOpenings { get; } = [];

    /// <summary>
    /// Milliseconds of each frame shown during each first opening, the slowest included: one much slower than the rest is what the
    /// opening itself costs, while a slowest near the others is what the screen costs to draw at all.
    /// </summary>
    public Dictionary<string, List<double>> FramesOfFirstOpenings { get; } = [];

    /// <summary>Whether its steps draw and time frames by themselves.</summary>
    public bool IsWatching { get; set; } = true;

    /// <summary>As in the game's own window, several steps run between two frames shown.</summary>
    private static void StepBetweenFramesAsTheGame() => RenderScene.Current.MayStepBetweenFrames = true;

    public override void Restart(bool killed = false)
    {
        base.Restart(killed);
        StepBetweenFramesAsTheGame();
    }

    protected override void OnStepping() => stepStarted = Stopwatch.GetTimestamp();

    protected override void OnStepped()
    {
        if (!IsWatching)
            return;

        var newcomer = NamesOnShow().FirstOrDefault(name => !FirstOpenings.ContainsKey(name));
        if (newcomer is not null)
            entrance = (newcomer, Time.Frame + EntranceSteps);
        var stepping = Samples.MillisecondsSince(stepStarted);
        var isShown = newcomer is not null || Time.Frame % StepsPerShownFrame == 0;
        if (isShown)
            window.Show();
        var frame = Samples.MillisecondsSince(stepStarted);
        if (Time.Frame >= entrance.LastStep)
            return;
        if (isShown && !FramesOfFirstOpenings.TryAdd(entrance.Name, [frame]))
            FramesOfFirstOpenings[entrance.Name].Add(frame);
        if (frame >= FirstOpenings.GetValueOrDefault(entrance.Name))
        {
            FirstOpenings[entrance.Name] = frame;
            SteppingOfFirstOpenings[entrance.Name] = stepping;
        }
    }

    private IEnumerable<string> NamesOnShow() =>
        UIScreenController.isInstanced
            ? PanelManager.panels.Keys.Append(this.TopScreen ?? "").Append(this.Popup).Where(name => name != "")
            : [];
}
