using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Railvault.Content;
using Railvault.Content.Art;
using Railvault.Content.Scenes;
using Railvault.Engine.Raylib;
using SkiaSharp;

namespace Railvault.Desktop;

/// <summary>The game in its window, from the command line to the exit code. A restart is a new App in the same window.</summary>
public sealed class GameSession(PlayOptions options, GameWindow window, SoundOutput sound, Task<Texture> icon)
{
    private const string Title = "Railvault Vantlers";
    private const string IconFile = Artworks.IconFolder + "/icon_characters.svg";
    private const int IconPixels = 64;
    private const int Failure = 1;

    private static readonly TimeSpan TimeToSave = TimeSpan.FromSeconds(5);

    private readonly WindowInput input = new();
    private readonly TaskCompletionSource ended = new();
    private volatile bool isTerminating;
    private volatile Exception? backgroundError;

    public static int Play(PlayOptions options)
    {
        if (!DataFolderLock.TryTake(options.DataFolder, out var folderLock, out var refusal))
        {
            Console.Error.WriteLine(refusal);
            return Failure;
        }

        using (folderLock)
        {
            NativeHeap.Tune();
            Task.Run(LoadSystemLibraries);
            var icon = Task.Run(PaintIcon);
            var content = Task.Run(() => GameContent.Library);
            WarmUp.Begin();
            Task.Run(() => Rehearsal.Play(options.DataFolder));
            // Opening the window keeps this thread for a good part of the start, and the first App needs no window to be made and
            // launched: it is done meanwhile, on a thread of its own that ends with it and so keeps no App current.
            var first = Task.Factory.StartNew(() => Launch(options, content.Result), TaskCreationOptions.LongRunning);
            GameSession session;
            int exitCode;
            using (var window = GameWindow.Open(Title, options.Quality))
            using (var sound = new SoundOutput())
            {
                session = new GameSession(options, window, sound, icon);
                exitCode = session.Run(content.Result, first.Result);
            }

            // Only now: a failed thread that ended the process any sooner would unload the driver under the closing window.
            session.ended.SetResult();
            return exitCode;
        }
    }

    // The launch makes the install's ids and the local server's secrets, and takes the server's ports: the first random number loads the
    // system's cryptography and the first socket the network's, which together kept it some 60 ms. Loaded here they are ready by then.
    private static void LoadSystemLibraries()
    {
        RandomNumberGenerator.GetInt32(2);
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    }

    // The first SVG takes a good part of a second, which the first frame does not wait for.
    private static Texture PaintIcon()
    {
        var icon = new Texture("icon", IconPixels, IconPixels);
        icon.Paint(SKRectI.Create(IconPixels, IconPixels), Artwork.Svg(GameContent.Files.Read(IconFile), new Vector2(IconPixels)));
        return icon;
    }

    private int Run(ResourceLibrary content, LaunchedApp first)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInOrder);
        AppDomain.CurrentDomain.UnhandledException += (_, error) => HandOverToMainLoop((Exception)error.ExceptionObject);

        var outcome = RunOneApp(first);
        while (outcome == ExitRequest.Restart)
            outcome = RunOneApp(Launch(options, content));
        return outcome == ExitRequest.Quit ? 0 : Failure;
    }

    /// <summary>An App with its first scene, or with the error that its launch threw; no App where the data folder was unreadable.</summary>
    private readonly record struct LaunchedApp(App? App, Exception? Error);

    /// <summary>Makes an App and launches the game in it, on any thread: nothing of it needs the window.</summary>
    private static LaunchedApp Launch(PlayOptions options, ResourceLibrary content)
    {
        var app = TryCreateApp(options, content);
        if (app is null)
            return default;
        try
        {
            // Several steps may run between two frames, and the player presses what the last frame showed.
            Ui.Current.PressesWaitForSight = true;
            RenderScene.Current.MayStepBetweenFrames = true;
            // Made before the game's own parts, as ever, so that its step in each frame comes before theirs; the window only hears it.
            _ = AudioMixer.Instance;
            GameHost.Launch(options.Launch);
            return new LaunchedApp(app, null);
        }
        catch (Exception exception)
        {
            return new LaunchedApp(app, exception);
        }
    }

    /// <summary>Gives how the App ended: none stands for an error.</summary>
    private ExitRequest RunOneApp(LaunchedApp launched)
    {
        using var app = launched.App;
        if (app is null)
            return ExitRequest.None;
        try
        {
            app.MakeCurrent();
            if (launched.Error is { } error)
                ExceptionDispatchInfo.Throw(error);
            RenderScene.Current.Quality = window.Quality;
            App.Set(new WindowLink(window));
            sound.Mixer = AudioMixer.Instance;
            App.Set<IPictureTaker>(new WindowPictures(window));
            icon.ContinueWith(painted => app.Post(() => window.SetIcon(painted.Result)));
            return RunFrames(app);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
            var log = Path.GetFullPath(Path.Combine(options.DataFolder, Journal.FileName));
            Console.Error.WriteLine($"The game had to stop: {exception.Message} Your progress is kept. The details are in {log}");
            return ExitRequest.None;
        }
        finally
        {
            sound.Mixer = null;
            app.NotifyQuit();
        }
    }

    // Playing on without the preferences would overwrite them with defaults.
    private static App? TryCreateApp(PlayOptions options, ResourceLibrary content)
    {
        try
        {
            return new App(
                new AppOptions
                {
                    DataFolder = options.DataFolder,
                    Resources = content,
                    Seed = Random.Shared.Next(),
                    IsDevelopment = options.IsDevelopment,
                }
            );
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Console.Error.WriteLine($"The game cannot read its data folder {options.DataFolder}: {exception.Message}");
            return null;
        }
    }

    private ExitRequest RunFrames(App app)
    {
        var clock = new StepClock();
        var wasFocused = window.IsFocused;
        // The first scene is built and its first step is due now: waiting a step for it would hold back its first picture and every
        // timer that it started.
        var last = Stopwatch.GetTimestamp() - Stopwatch.Frequency / Time.StepsPerSecond;
        while (app.ExitRequest == ExitRequest.None)
        {
            input.Poll(App.Input);
            if (input.WasSizeKeyPressed)
                window.ToggleCovering();
            if (backgroundError is { } error)
                throw new InvalidOperationException(error.Message, error);
            if (window.IsClosing || isTerminating)
                return ExitRequest.Quit;
            if (window.IsFocused != wasFocused)
                app.NotifyFocus(wasFocused = !wasFocused);

            var now = Stopwatch.GetTimestamp();
            var steps = clock.Advance(Stopwatch.GetElapsedTime(last, now));
            last = now;
            for (var i = 0; i < steps; i++)
                app.Step();

            if (steps > 0 && !window.IsMinimized)
                window.Show();
            else
                Thread.Sleep(clock.UntilNextStep);
        }
        return app.ExitRequest;
    }

    private void CloseInOrder(PosixSignalContext signal)
    {
        // A second signal is let through, in case the game hangs.
        signal.Cancel = !isTerminating;
        isTerminating = true;
    }

    // The runtime would abort the process as soon as this returned, and only the main loop may save.
    private void HandOverToMainLoop(Exception error)
    {
        backgroundError = error;
        if (!ended.Task.Wait(TimeToSave))
            Console.Error.WriteLine($"The game had to stop: {error}");
        Environment.Exit(Failure);
    }
}
