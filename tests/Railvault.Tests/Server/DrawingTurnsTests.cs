using Railvault.Server.Road;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>How the senders of pictures share the few drawers: by what each has had drawn lately, within a bound of turns waiting.</summary>
public sealed class DrawingTurnsTests
{
    [Fact]
    public async Task A_sender_that_asks_for_one_picture_is_drawn_before_the_crowds_that_wait_for_many()
    {
        using var shelf = new PictureShelf(drawers: 1);
        using var gate = new ManualResetEventSlim();
        var drawn = new System.Collections.Concurrent.ConcurrentQueue<string>();
        byte[] Draw(string picture)
        {
            drawn.Enqueue(picture);
            Bounded.Wait(gate);
            return [1];
        }
        Task<byte[]?> Ask(string sender, int picture) => shelf.Take("picture", $"{sender} {picture}", sender, Draw, CancellationToken.None);

        // Each of the crowd has had one drawn, and the second keeps the drawer while more of theirs wait.
        gate.Set();
        await Ask("crowd-1", 0).Soon();
        gate.Reset();
        var holding = Task.Run(() => Ask("crowd-2", 0));
        Assert.True(SpinWait.SpinUntil(() => drawn.Count == 2, TimeSpan.FromMinutes(1)), "The second of the crowd was never drawn.");
        var waiting = Enumerable.Range(1, 3).SelectMany(picture => new[] { Ask("crowd-1", picture), Ask("crowd-2", picture) }).ToList();
        var newcomer = Ask("newcomer", 0);
        gate.Set();
        await Task.WhenAll([holding, newcomer, .. waiting]).Soon();

        Assert.Equal("newcomer 0", drawn.ElementAt(2));
        Assert.Equal(9, drawn.Count);
    }

    [Fact]
    public async Task Past_the_bound_the_sender_with_the_most_waiting_gives_up_its_latest_turn_and_an_abandoned_turn_draws_nothing()
    {
        var turns = new DrawingTurns(drawers: 1);
        Assert.True(await turns.Take("holder", CancellationToken.None).Soon());
        var crowd = Enumerable.Range(0, DrawingTurns.MostWaiting - 10).Select(_ => turns.Take("crowd", CancellationToken.None)).ToList();
        using var ended = new CancellationTokenSource();
        var abandoned = turns.Take("few", ended.Token);
        var few = Enumerable.Range(0, 9).Select(_ => turns.Take("few", CancellationToken.None)).ToList();

        var newcomer = turns.Take("newcomer", CancellationToken.None);
        Assert.False(await crowd[^1].Soon());
        // One that holds as many waiting as anyone finds no turn to take.
        Assert.False(await turns.Take("crowd", CancellationToken.None).Soon());
        Assert.False(newcomer.IsCompleted);

        turns.Done();
        Assert.True(await newcomer.Soon());
        await ended.CancelAsync();
        turns.Done();
        Assert.False(await abandoned.Soon());
        Assert.True(await few[0].Soon());
        Assert.All(crowd[..^1].Concat(few[1..]), turn => Assert.False(turn.IsCompleted));
    }
}
