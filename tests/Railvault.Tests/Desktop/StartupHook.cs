/// <summary>
/// The runtime calls this in a program whose DOTNET_STARTUP_HOOKS names the tests' assembly; it looks for this very name, outside any
/// namespace. Once a run has begun it throws where nothing catches.
/// </summary>
internal static class StartupHook
{
    public const string Complaint = "A signal fell over.";

    public static void Initialize() => new Thread(FailInFirstRun) { IsBackground = true }.Start();

    private static void FailInFirstRun()
    {
        var folder = Environment.GetCommandLineArgs().SkipWhile(argument => argument != "--data").ElementAt(1);
        var log = Path.Combine(folder, Journal.FileName);
        using var watcher = new FileSystemWatcher(folder, Journal.FileName);
        // Each write of the log ends the wait; the time limit is only for a change that the watcher lets pass.
        while (!File.Exists(log) || !File.ReadAllText(log).Contains("StartGame"))
            watcher.WaitForChanged(WatcherChangeTypes.Created | WatcherChangeTypes.Changed, TimeSpan.FromSeconds(1));
        throw new InvalidOperationException(Complaint);
    }
}
