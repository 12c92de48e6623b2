namespace Railvault.Engine.Storage;

public readonly record struct LogLine(LogLevel Level, string Message);

/// <summary>The log of one App: its latest lines, its faults, and a file that is rolled over when it grows large. Thread-safe.</summary>
public sealed class Journal(string? path, TimeProvider clock) : IDisposable
{
    public const string FileName = "game.log";

    private const long MaxFileBytes = 512 * 1024;
    private const int MaxRecentLines = 500;
    private const int MaxFaults = 100;

    private readonly Lock gate = new();
    private readonly Queue<LogLine> recent = new();
    private readonly List<string> faults = [];
    private StreamWriter? file;
    private bool fileIsClosed = path is null;

    public IReadOnlyList<LogLine> Recent
    {
        get
        {
            lock (gate)
                return [.. recent];
        }
    }

    public IReadOnlyList<string> Faults
    {
        get
        {
            lock (gate)
                return [.. faults];
        }
    }

    /// <summary>Hears every line as it is written, on the thread that writes it.</summary>
    public event Action<LogLine>? Written;

    public void Write(LogLevel level, string message)
    {
        Written?.Invoke(new LogLine(level, message));
        lock (gate)
        {
            if (level == LogLevel.Fault && faults.Count < MaxFaults)
                faults.Add(message);
            if (recent.Count == MaxRecentLines)
                recent.Dequeue();
            recent.Enqueue(new LogLine(level, message));
            if (!fileIsClosed)
                Append($"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss} {level, -7} {message}");
        }
    }

    /// <summary>Returns the faults so far and forgets them.</summary>
    public IReadOnlyList<string> TakeFaults()
    {
        lock (gate)
        {
            List<string> taken = [.. faults];
            faults.Clear();
            return taken;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            fileIsClosed = true;
            file?.Dispose();
        }
    }

    private void Append(string line)
    {
        try
        {
            file ??= new StreamWriter(path!, append: true) { AutoFlush = true };
            file.WriteLine(line);
            if (file.BaseStream.Length < MaxFileBytes)
                return;
            file.Dispose();
            file = null;
            File.Move(path!, path + ".old", overwrite: true);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            // A full disk must not stop the game; the latest lines stay in memory.
            fileIsClosed = true;
            file = null;
        }
    }
}
