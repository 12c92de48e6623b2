using Railvault.Engine.Raylib;

namespace Railvault.Tests.Desktop;

/// <summary>A process can open only one window, so one test takes it through everything.</summary>
public sealed class RealWindowTests
{
    [LinuxFact]
    public void Keys_and_drags_reach_the_run_and_the_window_follows_the_game()
    {
        using var display = VirtualDisplay.ForThisProcess();
        using var window = GameWindow.Open("Railvault under test", synchronised: false);
        using var game = TestGame.InFullStride();
        var input = new WindowInput();
        Assert.Equal(Quality.Low, window.Quality);

        Send("mousemove --window %1 270 600 key Left");
        PlayUntil(() => Character.Instance.Node.Position.X == -Dimensions.LaneSpacing);

        // The whole drag falls between two frames, as a quick one does on a slow machine.
        Send("mousedown 1 mousemove --window %1 270 450 mouseup 1");
        PlayUntil(() => GameStats.Instance.jumps == 1);

        Send("click 5");
        PlayUntil(() => App.Input.Wheel < 0);
        Send("key q");
        PlayUntil(() => App.Input.TypedText == "q");

        Send("windowsize %1 1000 480 sleep 0.2 mousemove --window %1 400 120");
        PlayUntil(() => Vector2.Distance(App.Input.PointerPosition, new(70, 720)) < 3);

        App.Screen.IsLandscape = true;
        window.Show();
        ChildProgram.Until(() => Send("getwindowgeometry %1").Contains("992x558"));

        foreach (var quality in Enum.GetValues<Quality>())
            AssertShowsSkyOverGround(window, quality);

        string Send(string command) => ChildProgram.Xdotool(display.Name, $"search --name Railvault {command}");

        void PlayUntil(Func<bool> condition) =>
            ChildProgram.Until(
                condition,
                () =>
                {
                    input.Poll(App.Input);
                    game.Step();
                }
            );
    }

    private static void AssertShowsSkyOverGround(GameWindow window, Quality quality)
    {
        window.Quality = quality;
        using var picture = window.Capture(scale: 0.25f);
        int BlueOverRed(int y) =>
            Enumerable.Range(0, picture.Width).Select(x => picture.GetPixel(x, y)).Sum(pixel => pixel.Blue - pixel.Red) / picture.Width;

        Assert.True(
            BlueOverRed(1) > 20 && BlueOverRed(picture.Height - 2) < 0,
            $"{quality}: {BlueOverRed(1)} at the top, {BlueOverRed(picture.Height - 2)} at the bottom"
        );
    }
}
