using Railvault.Desktop;
using Railvault.Engine.Raylib;
using Railvault.Run;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;
using SkiaSharp;

namespace Railvault.Tests.Desktop;

/// <summary>A process can open only one window, so one test takes it through everything.</summary>
public sealed class RealWindowTests
{
    [LinuxFact]
    public void Keys_and_drags_reach_the_run_and_the_window_follows_the_game()
    {
        using var display = VirtualDisplay.ForThisProcess();
        // Other tests in this process read the vertices of the shapes that this one draws.
        using var window = GameWindow.Open("Railvault under test", synchronised: false, keepsUploads: true);
        using var game = TestGame.InFullStride();
        var input = new WindowInput();
        Assert.Equal(Quality.Low, window.Quality);
        App.Set<IPictureTaker>(new WindowPictures(window));
        var firstShare = AssertSharesWhatIsShown(window, game);

        Send("mousemove --window %1 270 600 key Left");
        PlayUntil(() => Character.Instance.Node.Position.X == -Dimensions.LaneSpacing);

        // The whole drag falls between two frames, as a quick one does on a slow machine.
        Send("mousedown 1 mousemove --window %1 270 450 mouseup 1");
        PlayUntil(() => GameStats.Instance.jumps == 1);

        Send("click 5");
        PlayUntil(() => App.Input.Wheel < 0);
        Send("key q");
        PlayUntil(() => App.Input.TypedText == "q");

        // A letter and the click that follows it fall between two frames, as a name typed and at once sent with OK: the game hears
        // them in that order.
        Send("type r");
        Send("click 1");
        _ = window.Corner;
        var (letter, press) = ((int?)null, (int?)null);
        PlayUntil(() =>
        {
            letter ??= App.Input.TypedText == "r" ? Time.Frame : null;
            press ??= App.Input.Phase == PointerPhase.Began ? Time.Frame : null;
            return letter is not null && press is not null;
        });
        Assert.True(letter < press, $"the letter came in frame {letter}, the press in frame {press}");

        Send("windowsize %1 1000 480 sleep 0.2 mousemove --window %1 400 120");
        PlayUntil(() => Vector2.Distance(App.Input.PointerPosition, new(70, 720)) < 3);
        // The picture that a share sends follows the window's new size.
        Assert.NotEqual(firstShare, AssertSharesWhatIsShown(window, game));
        Assert.Equal((270, 480), AssertSharesWhatIsShown(window, game));

        App.Screen.IsLandscape = true;
        window.Show();
        var geometry = "";
        ChildProgram.Until(() => geometry.Contains("992x558"), () => geometry = Send("getwindowgeometry %1"));

        foreach (var quality in Enum.GetValues<Quality>())
            AssertShowsSkyOverGround(window, quality);
        AssertKeepsAStillWorld(window);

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

    /// <summary>
    /// Captures the screen and composes the framed picture and the holiday card from it, off the screen: both are of the screen's size
    /// in pixels, the frame's backdrop is at the picture's corner and the card keeps the capture's top rows. Gives that size.
    /// </summary>
    private static (int Width, int Height) AssertSharesWhatIsShown(GameWindow window, TestGame game)
    {
        window.Show();
        ScreenShot.Capture();
        var capture = ScreenShot.tex!;
        using var framed = Shared(PrintScreen.PrintScreenType.FromCelebration);
        Assert.Equal((capture.Width, capture.Height), (framed.Width, framed.Height));
        var corner = framed.GetPixel(1, 1);
        Assert.True(corner.Blue > corner.Red + 100, $"{corner} at the frame's corner");

        using var card = Shared(PrintScreen.PrintScreenType.FromHolidaySharePopup);
        Assert.Equal((capture.Width, (int)(capture.Height * ScreenShot.HolidayCardShare)), (card.Width, card.Height));
        var row = 3 * capture.Height / 100;
        var difference = Enumerable
            .Range(0, capture.Width)
            .Average(x =>
            {
                Rgba shown = capture.GetPixel(x, row);
                var sent = card.GetPixel(x, row);
                return Math.Abs(shown.R - sent.Red) + Math.Abs(shown.G - sent.Green) + Math.Abs(shown.B - sent.Blue);
            });
        Assert.True(difference < 12, $"the card's row {row} differs from the capture's by {difference}");
        return (capture.Width, capture.Height);

        SKBitmap Shared(PrintScreen.PrintScreenType kind)
        {
            PrintScreen.Instance!.ChangeTexture($"{kind}");
            game.Step();
            return SKBitmap.Decode(ScreenShot.bytes);
        }
    }

    /// <summary>
    /// Pictures of a world that does not move, from drawn afresh to shown from the smoothed world kept, are all alike, and so they are
    /// with smoothed models drawn over it, which draw where the world was drawn before it is smoothed.
    /// </summary>
    private static void AssertKeepsAStillWorld(GameWindow window)
    {
        window.Quality = Quality.Low;
        AssertFramesAlike("the world", scale: 0.5f);
        var models = new ModelsOver(App.Scene.Add(new Node("models over the world")));
        models.Root.Add(new Node("cube")).Attach(new MeshRenderer { Mesh = Cube });
        RenderScene.Current.AddOverlay(models);
        try
        {
            // Another size, so that the world is drawn afresh and kept again.
            AssertFramesAlike("the world under models", scale: 0.4f);
        }
        finally
        {
            RenderScene.Current.RemoveOverlay(models);
            models.Root.Destroy();
        }

        void AssertFramesAlike(string shown, float scale)
        {
            using var drawn = window.Capture(scale);
            for (var frame = 1; frame <= 4; frame++)
            {
                using var again = window.Capture(scale);
                Assert.True(drawn.Bytes.AsSpan().SequenceEqual(again.Bytes), $"{shown}: frame {frame} differs from the first");
            }
        }
    }

    private static readonly Mesh Cube = MeshBuilder.Make("cube", Smoothness.Prop, b => b.Box(Vector3.Zero, new(2), 0xFFFFFF));

    /// <summary>Large enough on the screen to be smoothed by itself.</summary>
    private sealed record ModelsOver(Node Root) : IOverlay
    {
        public int Order => int.MaxValue;

        public void Draw(DrawList list) => list.AddModels(new ModelView(new(270, 480), PixelsPerUnit: 40), Root);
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
