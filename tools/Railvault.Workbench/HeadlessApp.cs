using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Railvault.Account;
using Railvault.Content;
using Railvault.Desktop;
using Railvault.Framework;
using Railvault.Startup;

namespace Railvault.Workbench;

/// <summary>An App without a window, on a temporary data folder, whose calendar clock moves only with its steps.</summary>
public class HeadlessApp : IDisposable
{
    /// <summary>Seconds. The game's clock stands still during the wait, so a busy machine must not turn a reply into a time-out.</summary>
    private const float PatienceForReplies = 120;

    private static readonly DateTimeOffset FirstLaunch = new(2026, 3, 11, 10, 0, 0, TimeSpan.Zero);

    private readonly ResourceLibrary resources;
    private readonly int seed;
    private readonly List<string> earlierFaults = [];
    private readonly bool keepsFolder;
    private readonly bool isDevelopment;
    private (Vector2 Pixel, DateTimeOffset Time)? lastClick;

    /// <param name="dataFolder">A folder to keep, in place of a temporary one.</param>
    /// <param name="isDevelopment">Whether the App is one started with --dev.</param>
    public HeadlessApp(ResourceLibrary? resources = null, int seed = 1, string? dataFolder = null, bool isDevelopment = false)
    {
        this.resources = resources ?? GameContent.Library;
        this.seed = seed;
        this.isDevelopment = isDevelopment;
        (DataFolder, keepsFolder) = (dataFolder ?? Directory.CreateTempSubdirectory("railvault-").FullName, dataFolder is not null);
        App = CreateApp();
    }

    public App App { get; private set; }
    public FakeTimeProvider Clock { get; } = new(FirstLaunch);
    public string DataFolder { get; }

    /// <summary>
    /// Whether each step waits for the requests under way, which makes replies arrive in the same frame every time, and each save is
    /// on disk when the call that asks for it returns.
    /// </summary>
    public bool WaitsForRequests
    {
        get;
        set
        {
            field = value;
            SetPatience();
        }
    } = true;

    /// <summary>Whether it is played as a player with only a mouse plays: a key is refused.</summary>
    public bool ByPointerAlone { get; set; }

    /// <summary>The faults of this App and of those that it replaced.</summary>
    public IReadOnlyList<string> Faults => [.. earlierFaults, .. App.Faults];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / Time.StepsPerSecond));
            OnStepping();
            App.Step();
            if (WaitsForRequests)
                WaitForReplies();
            OnStepped();
        }
    }

    public void Advance(float seconds) => Step(MathX.RoundToInt(seconds * Time.StepsPerSecond));

    /// <summary>
    /// Steps until <paramref name="condition"/> holds, and throws if it does not within the time given, naming what it waited for. The
    /// condition is asked of this App from the first time on, as each step leaves it the current one.
    /// </summary>
    /// <param name="awaited">What the condition waits for, in words or as code; by default the condition's own code.</param>
    public void AdvanceUntil(Func<bool> condition, float maxSeconds = 30, [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        App.MakeCurrent();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames >= maxSeconds * Time.StepsPerSecond)
                throw new TimeoutException(
                    $"Still waiting after {maxSeconds} s of game time for {Described(awaited)}, with {InFront()} in front. {Faults.FirstOrDefault()}"
                );
            Step();
        }
    }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds or every request under way has been answered, however long the wall's clock takes
    /// to bring the answers: a reply that a server holds back on the game's clock still needs the wall's to arrive, and a busy machine
    /// makes that long. For a game that does not wait for its requests.
    /// </summary>
    public void AdvanceUntilAnswered(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        App.MakeCurrent();
        var (underWay, waited) = (App.Http.UnderWay, Stopwatch.StartNew());
        while (!condition())
        {
            if (underWay.All(call => call.IsDone))
            {
                // What the last answer brings is read in the step after the one that found it done.
                Step();
                return;
            }
            if (waited.Elapsed.TotalSeconds > PatienceForReplies)
                throw new TimeoutException(
                    $"{underWay.Count(call => !call.IsDone)} requests stayed unanswered for {PatienceForReplies} s while waiting for {Described(awaited)}, with {InFront()} in front."
                );
            Step();
        }
    }

    private string InFront() => App.Find<UIScreenController>() is null ? $"the scene {App.Scene.Name}" : this.Foremost;

    /// <summary>A condition's code without its empty parameter list.</summary>
    private static string Described(string awaited) =>
        awaited.StartsWith("() =>", StringComparison.Ordinal) ? awaited[5..].Trim() : awaited;

    /// <summary>Taps a key and steps once.</summary>
    public void Press(Key key)
    {
        Tap(key);
        Step();
    }

    /// <summary>Taps a key, for the next step to read.</summary>
    public virtual void Tap(Key key)
    {
        RefuseKeyByPointer(key);
        App.Input.TapKey(key);
    }

    /// <summary>Queues a quick drag between two pixels, which the next steps read; it does not step.</summary>
    public virtual void Swipe(Vector2 from, Vector2 to)
    {
        App.Input.PressPointer(from);
        App.Input.MovePointer(to);
        App.Input.ReleasePointer(to);
    }

    /// <summary>Clicks at a point of the virtual screen and steps until the release has been read.</summary>
    public virtual void Click(Vector2 position)
    {
        LetLastClickSettle(position);
        App.Input.PressPointer(position);
        App.Input.ReleasePointer(position);
        Step(2);
    }

    /// <summary>Clicks and types at once, as a quick player does, and steps until the letters have been read.</summary>
    public virtual void ClickAndType(Vector2 position, string text) => ClickWithLetters(position, text, lettersFirst: false);

    /// <summary>
    /// Types and clicks at once, the letters first, as a quick player sends what he has just typed, and steps until the release has been
    /// read.
    /// </summary>
    public virtual void TypeAndClick(string text, Vector2 position) => ClickWithLetters(position, text, lettersFirst: true);

    private void ClickWithLetters(Vector2 position, string text, bool lettersFirst)
    {
        LetLastClickSettle(position);
        if (lettersFirst)
            App.Input.Type(text);
        App.Input.PressPointer(position);
        App.Input.ReleasePointer(position);
        if (!lettersFirst)
            App.Input.Type(text);
        Step(3);
    }

    /// <summary>Two quick clicks on one spot, which the UI takes for one gesture.</summary>
    /// <param name="framesBetween">Steps between the release of the first and the press of the second.</param>
    public void DoubleClick(Vector2 position, int framesBetween = 0)
    {
        Click(position);
        Step(framesBetween);
        ClickAgain(position);
    }

    /// <summary>The second click of a double click: it does not wait for the last one to settle.</summary>
    public void ClickAgain(Vector2 position)
    {
        lastClick = null;
        Click(position);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 4)
    {
        PressPointer(from);
        for (var i = 1; i <= frames; i++)
            MovePointer(Vector2.Lerp(from, to, (float)i / frames));
        ReleasePointer(to);
    }

    /// <summary>Puts the pointer down at a pixel and steps once.</summary>
    public virtual void PressPointer(Vector2 position)
    {
        App.Input.PressPointer(position);
        Step();
    }

    /// <summary>Moves the pointer to a pixel and steps once.</summary>
    public virtual void MovePointer(Vector2 position)
    {
        App.Input.MovePointer(position);
        Step();
    }

    /// <summary>Lifts the pointer at a pixel and steps once.</summary>
    public virtual void ReleasePointer(Vector2 position)
    {
        App.Input.ReleasePointer(position);
        Step();
    }

    /// <summary>
    /// Steps until a click at <paramref name="position"/> can no longer be the second of a double click, as a player who means a new click
    /// lets the last one settle; and notes this one.
    /// </summary>
    protected void LetLastClickSettle(Vector2 position)
    {
        App.MakeCurrent();
        var reach = Ui.DoubleClickReach * Ui.PixelsPerUnit;
        while (
            lastClick is var (pixel, time)
            && Vector2.Distance(pixel, position) <= reach
            && Clock.GetUtcNow() - time < TimeSpan.FromSeconds(Ui.DoubleClickTime)
        )
            Step();
        lastClick = (position, Clock.GetUtcNow());
    }

    protected void RefuseKeyByPointer(Key key)
    {
        if (ByPointerAlone)
            throw new InvalidOperationException($"The key {key} was needed in a game played by pointer alone.");
    }

    /// <summary>Replaces the App by a new one on the same folder and clock. A killed App gets no chance to save.</summary>
    public virtual void Restart(bool killed = false)
    {
        if (!killed)
            App.NotifyQuit();
        earlierFaults.AddRange(App.Faults);
        App.Dispose();
        WhileClosed();
        App = CreateApp();
    }

    /// <summary>Runs during a restart, while no App has the folder open.</summary>
    protected virtual void WhileClosed() { }

    public virtual void Dispose()
    {
        App.Dispose();
        if (!keepsFolder)
            Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void OnStepping() { }

    protected virtual void OnStepped() { }

    private void WaitForReplies()
    {
        App.Http.WaitForAll();
        // The message client's keep-alive gives up on a ping that two intervals of game time leave unanswered.
        App.Find<NetClient>()?.WaitForPingAnswer(TimeSpan.FromSeconds(PatienceForReplies));
    }

    private void SetPatience()
    {
        App.Http.LeastTimeout = WaitsForRequests ? PatienceForReplies : 0;
        App.Disk.WritesAtOnce = WaitsForRequests;
    }

    private App CreateApp()
    {
        var app = new App(
            new AppOptions
            {
                DataFolder = DataFolder,
                Resources = resources,
                Clock = Clock,
                Seed = seed,
                WritesLogFile = false,
                IsDevelopment = isDevelopment,
            }
        );
        SetPatience();
        GameServices.Install(new DesktopPlatform(HeadlessGame.DefaultSettings));
        return app;
    }
}
