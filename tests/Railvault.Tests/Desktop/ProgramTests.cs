/*
 * Starts the built game as a child process on a temporary data folder and judges it by exit code,
 * output, journal and saved files. Refusals go through AssertRefused, which wants one line of
 * error and a given code. Tests that play open a VirtualDisplay and use StartRun to press Space
 * until the journal shows a run. The message port test is the exception: it parses the options in
 * this process and starts no game.
 */
using Railvault.Desktop;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Desktop;

/// <summary>The game's program, started as a player starts it.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("railvault-");

    private string[] OnFolder => ["--data", folder.FullName, "--offline"];

    public void Dispose() => folder.Delete(recursive: true);

    [LinuxFact]
    public void Without_a_display_or_a_new_enough_OpenGL_it_says_so_in_one_sentence()
    {
        // Three ways to fall short: no display at all, a display without the GLX extension, and a
        // working one where Mesa is told to report OpenGL 2.1.
        using var withoutOpenGl = new VirtualDisplay("-extension", "GLX");
        using var display = new VirtualDisplay();
        AssertRefused(ChildProgram.Game(null, OnFolder), 2, "needs a display");
        AssertRefused(ChildProgram.Game(withoutOpenGl.Name, OnFolder), 2, "OpenGL 3.3");
        AssertRefused(ChildProgram.Game(display.Name, OnFolder, ("MESA_GL_VERSION_OVERRIDE", "2.1")), 2, "OpenGL 3.3");
    }

    [Fact]
    public void An_unknown_option_shows_the_usage()
    {
        using var game = ChildProgram.Game(null, ["--quality", "splendid"]);
        var (exitCode, output, _) = game.Finish();
        Assert.NotEqual(0, exitCode);
        Assert.Contains("--sandbox-store", output);
    }

    [Theory]
    [InlineData(false, "--message-port", "10022")]
    [InlineData(true, "--server", "http://127.0.0.1:12350", "--message-port", "10022")]
    public void A_message_port_without_a_server_is_ignored_and_the_game_says_so(bool isHeard, params string[] args)
    {
        // The handler only keeps the options it is given, so parsing can be checked without
        // opening a window.
        var (error, started) = (new StringWriter(), (PlayOptions?)null);
        PlayOptions
            .Command(options =>
            {
                started = options;
                return 0;
            })
            .Parse(args)
            .Invoke(new System.CommandLine.InvocationConfiguration { Error = error });
        Assert.Equal(10022, started?.Launch.MessagePort);
        // The port stays in the options either way; without a server only the notice is added.
        Assert.Equal(!isHeard, error.ToString().Contains(PlayOptions.MessagePortIgnored, StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_refused_before_the_window_opens()
    {
        // A folder cannot be made beneath a plain file, so this fails whatever rights the user
        // has.
        var file = Path.Combine(folder.FullName, "a file");
        File.WriteAllText(file, "");
        AssertRefused(ChildProgram.Game(null, ["--data", Path.Combine(file, "saves")]), 1, "cannot write");
    }

    [Fact]
    public void A_second_copy_on_one_folder_is_refused_and_touches_nothing()
    {
        // The test itself holds the lock in place of a first copy, and using keeps it held until
        // the game has been refused.
        Assert.True(DataFolderLock.TryTake(folder.FullName, out var firstCopy, out _));
        using (firstCopy)
        {
            // Read after the lock is taken, since taking it may itself change the folder. A
            // folder's time changes when entries are added or removed.
            var before = Directory.GetLastWriteTimeUtc(folder.FullName);
            AssertRefused(ChildProgram.Game(null, OnFolder), 1, "Another copy");
            Assert.Equal(before, Directory.GetLastWriteTimeUtc(folder.FullName));
        }
    }

    [LinuxFact]
    public void It_opens_in_portrait_starts_a_run_on_Space_and_saves_when_it_is_ended()
    {
        // An X server resets when its last client leaves, and xdotool comes and goes as a client;
        // this option prevents the reset.
        using var display = new VirtualDisplay("-noreset");
        using var game = ChildProgram.Game(display.Name, OnFolder);
        StartRun(display);
        Assert.Contains("540x960", ChildProgram.Xdotool(display.Name, "search --name Railvault getwindowgeometry"));

        game.AskToEnd();

        // A clean end means code 0 and not a word on either stream.
        Assert.Equal((0, "", ""), game.Finish());
        Assert.DoesNotContain(nameof(LogLevel.Fault), ReadLog());
        Assert.NotEmpty(folder.GetFiles("playerdata*"));
    }

    [LinuxFact]
    public void An_uncaught_error_saves_the_profile_and_names_the_log()
    {
        using var display = new VirtualDisplay("-noreset");
        // .NET runs the assembly named in this variable before the program's own Main, which
        // brings the error in without changing the game.
        using var game = ChildProgram.Game(display.Name, OnFolder, ("DOTNET_STARTUP_HOOKS", typeof(StartupHook).Assembly.Location));
        StartRun(display);

        var (exitCode, _, errors) = game.Finish();
        Assert.Equal(1, exitCode);
        Assert.Contains(Path.Combine(folder.FullName, Journal.FileName), errors);
        Assert.Contains(StartupHook.Complaint, ReadLog());
        Assert.NotEmpty(folder.GetFiles("playerdata*"));
    }

    /// <summary>
    /// Takes over the game and disposes of it, so callers can pass a new one straight in. Single
    /// also fails if the error runs to more than one line.
    /// </summary>
    private static void AssertRefused(ChildProgram game, int exitCode, string reason)
    {
        using (game)
        {
            var ending = game.Finish();
            Assert.Contains(reason, Assert.Single(ending.Errors.Split('\n')));
            Assert.Equal(exitCode, ending.ExitCode);
        }
    }

    /// <summary>
    /// A key press may come before the window is ready to take it, so the journal and not the key
    /// decides that the run has begun.
    /// </summary>
    private void StartRun(VirtualDisplay display) =>
        ChildProgram.Until(
            () => ReadLog().Contains("StartGame"),
            () => ChildProgram.Xdotool(display.Name, "mousemove 960 600 key space sleep 0.3")
        );

    /// <summary>
    /// Gives empty text while there is no journal yet, because StartRun asks before the game may
    /// have written one.
    /// </summary>
    private string ReadLog() =>
        Path.Combine(folder.FullName, Journal.FileName) is var path && File.Exists(path) ? File.ReadAllText(path) : "";
}
