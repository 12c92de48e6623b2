using System.Diagnostics;
using Railvault.Desktop;
using Railvault.Engine.Raylib;

namespace Railvault.Workbench;

/// <summary>
/// The game in the studio's window, from its first scene and with its local server. Clicks and keys go to the display as a player's do,
/// and come back through the window. Time still moves only with the steps.
/// </summary>
public sealed class WindowedGame(Studio studio, int seed, LaunchSettings? settings = null, Action? prepare = null)
    : HeadlessGame(
        seed,
        settings ?? DefaultSettings with { FirstScene = LaunchSettings.StartScene, Offline = false, Posters = true },
        prepare
    )
{
    /// <summary>A window without a graphics card could not show every step in good time.</summary>
    private const int StepsPerShownFrame = 30;

    private readonly WindowInput input = new();

    public override void Click(Vector2 position)
    {
        LetLastClickSettle(position);
        ShowWhatIsAimedAt();
        var point = studio.Window.ToDesktop(position);
        Send("mousemove", $"{point.X:F0}", $"{point.Y:F0}", "click", "--delay", "0", "1");
        Step(2);
    }

    public override void ClickAndType(Vector2 position, string text)
    {
        LetLastClickSettle(position);
        ShowWhatIsAimedAt();
        var point = studio.Window.ToDesktop(position);
        Send("mousemove", $"{point.X:F0}", $"{point.Y:F0}", "click", "--delay", "0", "1", "type", "--delay", "0", text);
        Step(3);
    }

    // The letters go first and on their own, since xdotool's typing takes every word after it for letters.
    public override void TypeAndClick(string text, Vector2 position)
    {
        LetLastClickSettle(position);
        ShowWhatIsAimedAt();
        var point = studio.Window.ToDesktop(position);
        Run("type", "--delay", "0", text);
        Send("mousemove", $"{point.X:F0}", $"{point.Y:F0}", "click", "--delay", "0", "1");
        Step(3);
    }

    public override void Swipe(Vector2 from, Vector2 to)
    {
        ShowWhatIsAimedAt();
        var (start, end) = (studio.Window.ToDesktop(from), studio.Window.ToDesktop(to));
        Send("mousemove", $"{start.X:F0}", $"{start.Y:F0}", "mousedown", "1", "mousemove", $"{end.X:F0}", $"{end.Y:F0}", "mouseup", "1");
    }

    public override void PressPointer(Vector2 position)
    {
        ShowWhatIsAimedAt();
        var point = studio.Window.ToDesktop(position);
        Send("mousemove", $"{point.X:F0}", $"{point.Y:F0}", "mousedown", "1");
        Step();
    }

    public override void MovePointer(Vector2 position)
    {
        var point = studio.Window.ToDesktop(position);
        Send("mousemove", $"{point.X:F0}", $"{point.Y:F0}");
        Step();
    }

    public override void ReleasePointer(Vector2 position)
    {
        var point = studio.Window.ToDesktop(position);
        Send("mousemove", $"{point.X:F0}", $"{point.Y:F0}", "mouseup", "1");
        Step();
    }

    /// <summary>The pointer must have been brought over the window, since that gives it the keyboard.</summary>
    public override void Tap(Key key)
    {
        RefuseKeyByPointer(key);
        Send(
            "key",
            "--delay",
            "0",
            key == Key.Space ? "space"
                : key == Key.Enter ? "Return"
                : $"{key}"
        );
    }

    protected override void OnStepped()
    {
        if (Time.Frame % StepsPerShownFrame == 0)
            studio.Window.Show();
    }

    /// <summary>As in the game's own window, the pointer reaches only what a frame has shown, and a player aims at what he sees.</summary>
    private void ShowWhatIsAimedAt()
    {
        App.MakeCurrent();
        Ui.Current.PressesWaitForSight = true;
        studio.Window.Show();
    }

    private void Send(params string[] arguments)
    {
        Run(arguments);

        // Asking where the window is takes a round trip to the display, so every event before it has arrived.
        _ = studio.Window.Corner;
        input.Poll(App.Input);
    }

    private void Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = studio.DisplayName } };
        using var tool = Process.Start(start)!;
        Ending.AwaitExit(tool, Ending.Patience, $"xdotool {string.Join(' ', arguments)}");
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed.");
    }
}
