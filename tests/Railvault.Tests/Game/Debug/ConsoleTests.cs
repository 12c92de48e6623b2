/*
 * Drives the log console and the debug assertions in a running TestApp. The constructor adds the
 * console to the scene before a test logs anything, and the tests then write through Log or the
 * app's journal and read back what was collected and what is shown. Window tests work through the
 * immediate GUI: Press finds a control by its text and clicks it as a player would.
 */
using Railvault.Account;
using Railvault.Tests.Support;
using Railvault.Workbench;
using DebugAssert = Railvault.Debug.Assert;
using LogConsole = Railvault.Debug.Console;

namespace Railvault.Tests.DebugTools;

public sealed class ConsoleTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly LogConsole console;

    public ConsoleTests()
    {
        console = App.Scene.AddPersistent(new LogConsole());
        app.Step();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_console_collects_every_line_in_its_kind_and_collapse_hides_only_repeats_in_a_row()
    {
        foreach (var line in new[] { "same", "same", "same", "other", "same" })
            Log.Info(line);
        Log.Warning("careful");
        var journal = app.App.Journal;
        // The line comes from another thread, and the join makes sure it is written before
        // Collected is read. No frame is stepped in between, so collecting must not wait for one.
        var socket = new Thread(() => journal.Write(LogLevel.Error, "from a socket"));
        socket.Start();
        Bounded.Join(socket);

        var lines = console.Collected.Select(line => line.message).ToList();
        Assert.Equal(["same", "same", "same", "other", "same", "careful", "from a socket"], lines);
        console.collapse = true;
        // Only neighbours are merged: the first three "same" become one, while the one after
        // "other" stays. Collected keeps all seven, so turning collapse off brings them back.
        Assert.Equal(["same", "other", "same", "careful", "from a socket"], console.Shown().Select(line => line.message));
        console.collapse = false;
        Assert.Equal(7, console.Shown().Count);
        // Index 5 is the warning, after five info lines, and index 6 is the line from the thread.
        Assert.Equal(new Color(1, 0.92156863f, 0.015686275f), LogConsole.logTypeColors[console.Collected[5].type]);
        Assert.Equal(LogConsole.LogType.Error, console.Collected[6].type);
    }

    [Fact]
    public void A_line_too_long_for_the_window_goes_on_in_the_rows_below_with_nothing_cut_off()
    {
        var words = string.Join(' ', Enumerable.Range(1, 40).Select(i => $"word{i}"));
        Log.Info(words);
        console.show = true;
        app.Step();

        var rows = app.Showing<Label>().Where(label => label.Text.StartsWith("word", StringComparison.Ordinal)).ToList();
        Assert.True(rows.Count > 2, $"{rows.Count} rows");
        Assert.All(rows, row => Assert.False(row.IsCutOff, row.Text));
        // Joining the rows with single spaces must give the whole line again, so breaks fall
        // between words and no word is lost or doubled.
        Assert.Equal(words, string.Join(' ', rows.Select(row => row.Text)));
    }

    [Fact]
    public void The_back_quote_shows_the_window_whose_buttons_clear_and_hide_it()
    {
        Log.Info("first line");
        app.Press(Key.Backquote);
        app.Step();
        Assert.True(console.show);
        Assert.Single(app.Logged("Console toggled: on"));
        var shown = ImmediateGui.Instance.ShownTexts.ToList();
        Assert.Contains("Console", shown);
        Assert.Contains("first line", shown);

        Press("[ ] Collapse");
        Assert.True(console.collapse);
        Press("Clear");
        // Only the absence of the first line is checked, not an empty list, so lines logged by the
        // presses themselves do no harm.
        Assert.DoesNotContain(console.Collected, line => line.message == "first line");
        Press("Hide");
        Assert.False(console.show);
        Assert.DoesNotContain("Console", ImmediateGui.Instance.ShownTexts);
    }

    [Fact]
    public void A_failed_check_logs_its_error_and_ends_the_operation()
    {
        DebugAssert.IsTrue(true);
        DebugAssert.IsNotNull(console, "console");
        Assert.Throws<DebugAssert.AssertFailedException>(() => DebugAssert.IsNotNull(null, "player"));
        Assert.Throws<DebugAssert.AssertFailedException>(() => DebugAssert.IsFalse(true));
        Assert.Throws<DebugAssert.AssertFailedException>(() => DebugAssert.IsTrue(false, "lanes are three"));
        // The two checks that hold log nothing. A null names its subject, and a failed condition
        // adds its message only if it was given one.
        Assert.Equal(["Assert failed: player is null!", "Assert failed!", "Assert failed: lanes are three"], app.Logged("Assert failed"));
    }

    /// <summary>
    /// RectOf answers in GUI units, so the centre is converted to a pixel before the click, and the
    /// step lets the GUI handle it. A missing text throws here instead of clicking somewhere else.
    /// </summary>
    private void Press(string text)
    {
        var rect = ImmediateGui.Instance.RectOf(text) ?? throw new InvalidOperationException($"No control shows {text}");
        app.Click(DebugGuiPoint.ToPixel(rect.Center));
        app.Step();
    }
}
