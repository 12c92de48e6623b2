using SkiaSharp;
using ConfigFlags = Raylib_cs.ConfigFlags;

namespace Railvault.Engine.Raylib;

/// <summary>The process's one window. It shows the game's virtual screen as large as it fits, with bars where the shapes differ.</summary>
public sealed class GameWindow : IDisposable
{
    private const int HighQualitySamples = 4;
    private const int SmallestSide = 180;

    /// <summary>The share of the monitor that the window may take, which leaves room for its frame and a task bar.</summary>
    private const float MonitorShare = 0.9f;

    private readonly Gl gl;
    private readonly FrameRenderer renderer;
    private readonly DrawList list = new();
    private RenderTarget? smoothTarget;
    private RenderTarget? pictureTarget;
    private bool isLandscape;

    private GameWindow(Quality? quality, byte[] patterns, bool keepsUploads)
    {
        gl = new Gl();
        Quality = quality ?? (gl.IsSoftware ? Quality.Low : Quality.High);
        renderer = new FrameRenderer(gl, patterns, keepsUploads);
    }

    public Quality Quality { get; set; }

    public FrameStatistics Statistics => renderer.Statistics;

    public bool IsClosing => Rl.WindowShouldClose();

    public bool IsFocused => Rl.IsWindowFocused();

    public bool IsMinimized => Rl.IsWindowMinimized();

    /// <summary>Where its top left corner is on the desktop.</summary>
    public Vector2 Corner => Rl.GetWindowPosition();

    private int Samples => RenderScene.Current.Antialiasing ?? (Quality == Quality.High ? HighQualitySamples : 0);

    private static SKSizeI PixelSize => new(Math.Max(1, Rl.GetRenderWidth()), Math.Max(1, Rl.GetRenderHeight()));

    /// <summary>Opens the window in portrait. Where none can be opened, this prints why and ends the process with exit code 2.</summary>
    /// <param name="title">The text of the title bar.</param>
    /// <param name="quality">Null chooses by what does the drawing.</param>
    /// <param name="synchronised">Whether showing a frame waits for the monitor.</param>
    /// <param name="keepsUploads">
    /// Whether shapes keep their vertices and triangles, and textures their pixels, once they are on the graphics card, for a process
    /// that reads them later.
    /// </param>
    public static GameWindow Open(string title, Quality? quality = null, bool synchronised = true, bool keepsUploads = false)
    {
        NativeHeap.Tune();
        var patterns = Task.Run(SurfacePatterns.Paint);
        RaylibLog.Listen();
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (synchronised ? ConfigFlags.VSyncHint : 0));
        Rl.InitWindow(Display.ShortSide, Display.LongSide, title);
        Rl.SetExitKey(Raylib_cs.KeyboardKey.Null);
        Rl.SetWindowMinSize(SmallestSide, SmallestSide);
        Reshape(landscape: false, Vector2.Zero);
        Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        return new GameWindow(quality, patterns.Result, keepsUploads);
    }

    /// <summary>Makes the window cover its monitor, or makes it a window of the usual size again.</summary>
    public void ToggleCovering()
    {
        var wasCovering = Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);
        Rl.ToggleBorderlessWindowed();
        // Not every desktop gives the window back as it was, nor would its shape be right if the screen turned meanwhile.
        if (wasCovering)
            Reshape(isLandscape, Vector2.Zero);
    }

    public void SetIcon(Texture icon) => icon.ReadPixels(onlyChanged: false, ShowAsIcon);

    /// <summary>Draws the current App and shows it.</summary>
    public void Show()
    {
        FollowOrientation();
        if (RenderScene.Current.WantsWarmUp)
            WarmUp();
        App.Screen.PixelScale = PictureIn(PixelSize).Height / App.Screen.Height;
        if (RenderScene.Current.TryTakeAhead(out var texture))
            renderer.UploadAhead(texture);
        Show(BuildList());
    }

    /// <summary>Draws a finished list and shows it.</summary>
    public void Show(DrawList frame)
    {
        var samples = Samples;
        var target = samples > 0 ? SmoothTarget(PixelSize, samples) : null;
        Draw(frame, target?.Id ?? 0, PictureIn(PixelSize));
        target?.CopyTo(0);
        Rl.SwapScreenBuffer();
    }

    /// <summary>Draws the current App off the screen, with every mesh at its proper detail, and reads the picture back.</summary>
    /// <param name="scale">Pixels for each pixel of the virtual screen.</param>
    /// <param name="part">The part of the virtual screen; all of it if null.</param>
    public SKBitmap Capture(float scale = 1, Area? part = null)
    {
        var screen = App.Screen;
        var shown = part ?? new Area(0, 0, screen.Width, screen.Height);
        var size = new SKSizeI(MathX.RoundToInt(shown.Width * scale), MathX.RoundToInt(shown.Height * scale));
        using var target = new RenderTarget(gl, size, Samples);
        screen.PixelScale = scale;
        list.WaitsForMeshes = true;
        Draw(BuildList(), target.Id, new Area(-shown.X * scale, -shown.Y * scale, screen.Width * scale, screen.Height * scale));
        list.WaitsForMeshes = false;
        return target.Read();
    }

    /// <summary>
    /// Draws one overlay by itself, over black, into a target of the virtual screen's size at its present pixel scale, and reads back a
    /// share of the rows from the top. The target is kept, and made anew when that size has changed.
    /// </summary>
    /// <param name="keptShare">Of the rows, cut to a whole number.</param>
    public SKBitmap Render(IOverlay overlay, float keptShare = 1)
    {
        var screen = App.Screen;
        var size = new SKSizeI(
            Math.Max(1, MathX.RoundToInt(screen.Width * screen.PixelScale)),
            Math.Max(1, MathX.RoundToInt(screen.Height * screen.PixelScale))
        );
        if (pictureTarget?.Size != size)
        {
            pictureTarget?.Dispose();
            pictureTarget = new RenderTarget(gl, size, 0);
        }
        list.Begin(new Area(0, 0, screen.Width, screen.Height), RenderScene.Current.World, Quality);
        try
        {
            overlay.Draw(list);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
        Draw(list, pictureTarget.Id, new Area(0, 0, size.Width, size.Height));
        return pictureTarget.Read((int)(size.Height * keptShare));
    }

    /// <summary>Puts a text on the desktop's clipboard.</summary>
    public void SetClipboard(string text) => Rl.SetClipboardText(text);

    /// <summary>Frees all that was uploaded for earlier frames.</summary>
    public void ForgetUploads() => renderer.Forget();

    public void Dispose() => Rl.CloseWindow();

    /// <summary>From a point of the virtual screen, y up, to one of the desktop, y down.</summary>
    public Vector2 ToDesktop(Vector2 point)
    {
        var size = new SKSizeI(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var (picture, share) = (PictureIn(size), point / App.Screen.Size);
        return Corner + new Vector2(picture.X + share.X * picture.Width, size.Height - picture.Y - share.Y * picture.Height);
    }

    /// <summary>From a point of the window, y down, to one of the virtual screen, y up.</summary>
    internal static Vector2 ToVirtual(Vector2 point)
    {
        var size = new SKSizeI(Math.Max(1, Rl.GetScreenWidth()), Math.Max(1, Rl.GetScreenHeight()));
        var picture = PictureIn(size);
        return new Vector2((point.X - picture.X) / picture.Width, (size.Height - point.Y - picture.Y) / picture.Height) * App.Screen.Size;
    }

    private static unsafe void ShowAsIcon(Texture icon, SKRectI area, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* data = pixels)
            Rl.SetWindowIcon(
                new Raylib_cs.Image
                {
                    Data = data,
                    Width = icon.Width,
                    Height = icon.Height,
                    Mipmaps = 1,
                    Format = GpuTextures.Format,
                }
            );
    }

    private static Area PictureIn(SKSizeI window)
    {
        var screen = App.Screen.Size;
        var size = Vector2.Round(screen * MathF.Min(window.Width / screen.X, window.Height / screen.Y));
        return new Area(MathF.Floor((window.Width - size.X) / 2), MathF.Floor((window.Height - size.Y) / 2), size.X, size.Y);
    }

    /// <summary>Gives the window exactly 9:16 or 16:9, as long as asked or as the monitor allows, and centres it.</summary>
    /// <summary>
    /// The window's size in an orientation: the usual size, or the larger one that the player gave it, as far as the monitor's share
    /// lets it be.
    /// </summary>
    /// <param name="current">The window's size now; zero for none.</param>
    /// <param name="monitor">The monitor's size; zero where it is not known.</param>
    public static Vector2 SizeFor(bool landscape, Vector2 current, Vector2 monitor)
    {
        var longSide = MathF.Max(Display.LongSide, MathF.Max(current.X, current.Y));
        var shape = landscape ? new Vector2(16, 9) : new Vector2(9, 16);
        var fitting = monitor.Y > 0 ? monitor * MonitorShare / shape : new Vector2(longSide);
        return shape * MathF.Floor(MathF.Min(longSide / 16f, MathF.Min(fitting.X, fitting.Y)));
    }

    private static void Reshape(bool landscape, Vector2 current)
    {
        var monitor = Rl.GetCurrentMonitor();
        var room = new Vector2(Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
        var size = SizeFor(landscape, current, room);
        var corner = Rl.GetMonitorPosition(monitor) + Vector2.Max(Vector2.Zero, (room - size) / 2);
        Rl.SetWindowSize((int)size.X, (int)size.Y);
        Rl.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    private void WarmUp()
    {
        RenderScene.Current.WantsWarmUp = false;
        foreach (var figure in App.Scene.FindAll<SkinnedRenderer>())
        {
            figure.Mesh?.Prepare(Detail.Low);
            if (Quality == Quality.High)
                figure.Mesh?.Prepare(Detail.High);
        }
        renderer.WarmUp(Quality);
    }

    private void FollowOrientation()
    {
        if (isLandscape == App.Screen.IsLandscape)
            return;

        isLandscape = App.Screen.IsLandscape;
        // A window that the monitor's height kept small in portrait may be wider in landscape.
        if (!Rl.IsWindowMaximized() && !Rl.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Reshape(isLandscape, new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()));
    }

    private DrawList BuildList()
    {
        RenderScene.Current.Quality = Quality;
        try
        {
            RenderScene.Current.Build(list);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
        return list;
    }

    // A mesh or a picture that fails to build spoils its frame, but does not end the game.
    private void Draw(DrawList frame, uint framebuffer, Area picture)
    {
        try
        {
            renderer.Draw(frame, framebuffer, picture);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
            Rlgl.DisableScissorTest();
        }
    }

    private RenderTarget SmoothTarget(SKSizeI size, int samples)
    {
        if (smoothTarget?.Size == size && smoothTarget.Samples == samples)
            return smoothTarget;

        smoothTarget?.Dispose();
        return smoothTarget = new RenderTarget(gl, size, samples);
    }
}
