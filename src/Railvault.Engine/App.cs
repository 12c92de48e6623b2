namespace Railvault.Engine;

/// <summary>
/// One running game: its scene, clocks, chance, files and services. Everything that looks like a singleton resolves through the
/// current App, so several can live in one process and a restart is simply a new one.
/// </summary>
public sealed partial class App : IDisposable
{
    [ThreadStatic]
    private static App? current;

    private readonly AppOptions options;
    private readonly RandomSource random;
    private readonly Preferences preferences;
    private readonly Scene scene = new();
    private readonly InputState input = new();
    private readonly Display display = new();
    private readonly WebClient http = new();
    private readonly DiskWriter disk;
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Creates the App and makes it the current one of this thread.</summary>
    public App(AppOptions options)
    {
        this.options = options;
        MakeCurrent();
        disk = new DiskWriter(this);
        Directory.CreateDirectory(options.DataFolder);
        Journal = new Journal(options.WritesLogFile ? Path.Combine(options.DataFolder, Journal.FileName) : null, options.Clock);
        random = new RandomSource(options.Seed);
        preferences = new Preferences(Path.Combine(options.DataFolder, Preferences.FileName), disk);
    }

    public static App Current => current ?? throw new InvalidOperationException("No App is running on this thread.");

    public static Scene Scene => Current.scene;
    public static InputState Input => Current.input;
    public static Display Screen => Current.display;
    public static RandomSource Random => Current.random;
    public static Preferences Preferences => Current.preferences;
    public static WebClient Http => Current.http;

    /// <summary>Where saves go, to be written away from the frame loop.</summary>
    public static DiskWriter Disk => Current.disk;
    public static ResourceLibrary Resources => Current.options.Resources;
    public static string DataFolder => Current.options.DataFolder;

    /// <summary>Whether the development keys and the log console are on.</summary>
    public static bool IsDevelopment => Current.options.IsDevelopment;

    /// <summary>The calendar clock. Game time is <see cref="Time"/>.</summary>
    public static TimeProvider Clock => Current.options.Clock;
    public static DateTime Now => Clock.GetLocalNow().DateTime;
    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    public Journal Journal { get; }

    /// <summary>What hooks and routines threw and which resources were missing. A sound game has none.</summary>
    public IReadOnlyList<string> Faults => Journal.Faults;

    /// <summary>What the game has asked of whoever runs it.</summary>
    public ExitRequest ExitRequest { get; private set; }

    /// <summary>This App's one <typeparamref name="T"/>, made on first use.</summary>
    public static T Get<T>()
        where T : class, new() => Get(static () => new T());

    /// <summary>
    /// This App's one <typeparamref name="T"/>, made on first use and registered only once <paramref name="create"/> returns.
    /// </summary>
    public static T Get<T>(Func<T> create)
        where T : class => Find<T>() ?? Set(create());

    /// <summary>The registered <typeparamref name="T"/>; null if there is none or it is a destroyed behaviour.</summary>
    public static T? Find<T>()
        where T : class =>
        Current.services.TryGetValue(typeof(T), out var service) && service is not Behaviour { IsDestroyed: true } ? (T)service : null;

    public static T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"This App has no {typeof(T).Name}.");

    /// <summary>Registers <paramref name="service"/> as this App's <typeparamref name="T"/>, in place of any other.</summary>
    public static T Set<T>(T service)
        where T : class
    {
        Current.services[typeof(T)] = service;
        return service;
    }

    public static void Quit() => Current.ExitRequest = ExitRequest.Quit;

    public static void Restart() => Current.ExitRequest = ExitRequest.Restart;

    /// <summary>Runs <paramref name="action"/> with this App current on the calling thread, and then the App that was current before.</summary>
    public void RunOnThisThread(Action action)
    {
        var before = current;
        current = this;
        try
        {
            action();
        }
        finally
        {
            current = before;
        }
    }

    /// <summary>Lets the static accessors of this thread resolve to this App.</summary>
    public void MakeCurrent()
    {
        current = this;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    /// <summary>
    /// Finishes the writes under way, releases files and sockets and saves nothing more: an orderly end calls <see cref="NotifyQuit"/>
    /// first.
    /// </summary>
    public void Dispose()
    {
        MakeCurrent();
        disk.Flush();
        foreach (var service in services.Values.OfType<IDisposable>().Distinct().ToList())
            service.Dispose();
        http.Dispose();
        Journal.Dispose();
        current = null;
    }
}

public enum ExitRequest
{
    None,
    Quit,
    Restart,
}
