namespace Railvault.Engine;

/// <summary>Writes to the current App's <see cref="Journal"/>.</summary>
public static class Log
{
    public static void Info(string message) => App.Current.Journal.Write(LogLevel.Info, message);

    public static void Warning(string message) => App.Current.Journal.Write(LogLevel.Warning, message);

    /// <summary>Something went wrong that the game expects and copes with.</summary>
    public static void Error(string message) => App.Current.Journal.Write(LogLevel.Error, message);

    /// <summary>A mistake in the code or the content. The game goes on, but every test and workbench command fails.</summary>
    public static void Fault(string message) => App.Current.Journal.Write(LogLevel.Fault, message);

    public static void Fault(Exception exception) => Fault(exception.ToString());

    /// <summary>Runs <paramref name="action"/> and records what it throws as a fault, so that the frame goes on.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Fault,
}
