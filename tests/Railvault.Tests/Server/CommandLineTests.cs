/*
 * Starts the server's assembly as a child process with each set of arguments, waits for it to
 * finish and compares its exit code and printed usage.
 */
using Railvault.Server;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>The server's program as an operator starts it: its help, and what it says to a mistake.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Asking for help exits with 0, while an incomplete or unaccepted option exits with 2.
    /// </summary>
    public static TheoryData<string[], int> Starts =>
        new()
        {
            { ["--help"], 0 },
            { ["-h"], 0 },
            { ["--port", "1"], 2 },
            { ["--urls"], 2 },
        };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Help_succeeds_a_mistake_fails_and_both_list_the_options_and_every_command(string[] args, int exitCode)
    {
        using var server = new ChildProgram(null, "dotnet", [typeof(LocalServer).Assembly.Location, .. args]);
        var (code, output, errors) = server.Finish();

        Assert.Equal(exitCode, code);
        // Help is expected on standard output, the usage after a mistake on standard error.
        var usage = code == 0 ? output : errors;
        foreach (var word in (string[])["--data DIR", "--message-port PORT", "--counters", "notice TEXT", "kick", "players"])
            Assert.Contains(word, usage);
    }
}
