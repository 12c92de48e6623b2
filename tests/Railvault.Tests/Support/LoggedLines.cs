using Railvault.Workbench;

namespace Railvault.Tests.Support;

public static class LoggedLines
{
    /// <summary>The recent lines of the game's log that start with <paramref name="start"/>.</summary>
    public static List<string> Logged(this HeadlessApp app, string start) =>
        [.. app.App.Journal.Recent.Select(line => line.Message).Where(message => message.StartsWith(start, StringComparison.Ordinal))];
}
