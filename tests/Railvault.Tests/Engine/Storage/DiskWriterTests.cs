using Railvault.Account;
using Railvault.Tests.Support;

namespace Railvault.Tests.Engine;

public class DiskWriterTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Writes_leave_the_caller_at_once_run_in_order_and_a_newer_write_of_a_file_takes_the_place_only_of_the_last_waiting()
    {
        using var app = new TestApp();
        App.Disk.WritesAtOnce = false;
        using var held = new ManualResetEventSlim();
        using var begun = new ManualResetEventSlim();
        List<string> written = [];
        void Note(string what)
        {
            lock (written)
                written.Add(what);
        }

        App.Disk.Write(
            "a",
            () =>
            {
                begun.Set();
                held.Wait(Patience);
                Log.Info("a is written");
                Note("a");
                App.Disk.OnFrameLoop(() => Note("a is told, on the frame loop"));
            }
        );
        Assert.True(begun.Wait(Patience));
        App.Disk.Write("b", () => Note("b, first"));
        App.Disk.Write("c", () => Note("c"));
        App.Disk.Write("b", () => Note("b, second"));
        App.Disk.Write("d", () => Note("d, first"));
        App.Disk.Write("d", () => Note("d, second"));
        Assert.True(App.Disk.IsBusy);
        Assert.Empty(written);

        held.Set();
        App.Disk.Flush();
        // The second b may not overtake c, which was asked before it: a kill between the two would leave a newer b beside an older c.
        Assert.Equal(["a", "b, first", "c", "b, second", "d, second"], written);
        Assert.False(App.Disk.IsBusy);
        // The worker writes with its App current, so what it logs lands in that App's log.
        Assert.Contains(app.App.Journal.Recent, line => line.Message == "a is written");
        app.Step();
        Assert.Equal("a is told, on the frame loop", written[^1]);
    }
}
