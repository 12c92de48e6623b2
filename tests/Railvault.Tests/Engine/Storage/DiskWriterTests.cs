namespace Railvault.Tests.Engine;

public class DiskWriterTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Writes_leave_the_caller_at_once_run_in_order_and_a_newer_write_of_a_file_takes_the_waiting_ones_place()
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
        Assert.True(App.Disk.IsBusy);
        Assert.Empty(written);

        held.Set();
        App.Disk.Flush();
        Assert.Equal(["a", "b, second", "c"], written);
        Assert.False(App.Disk.IsBusy);
        // The worker writes with its App current, so what it logs lands in that App's log.
        Assert.Contains(app.App.Journal.Recent, line => line.Message == "a is written");
        app.Step();
        Assert.Equal("a is told, on the frame loop", written[^1]);
    }
}
