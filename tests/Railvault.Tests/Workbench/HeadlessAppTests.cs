/*
 * Checks how the headless game waits and how it refuses a run that lacks a returning player. Each
 * test makes a game of its own, and any fault which that game records fails the test when it is
 * disposed. The late reply comes from a loopback socket that AnswerLate serves for a single
 * connection.
 */
using System.Net;
using System.Net.Sockets;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Workbench;

public sealed class HeadlessAppTests
{
    [Fact]
    public void A_wait_that_runs_out_names_what_it_waited_for_and_what_is_in_front()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();

        var timeout = Assert.Throws<TimeoutException>(() => game.AdvanceUntil(() => game.Popup == "NoSuchPopup", maxSeconds: 0.5f));

        // The message quotes the condition's source text, so this string has to change together
        // with the lambda above.
        Assert.Contains("game.Popup == \"NoSuchPopup\"", timeout.Message);
        Assert.Contains(game.TopScreen!, timeout.Message);
    }

    [Fact]
    public async Task A_wait_for_answers_lasts_until_a_reply_that_the_wall_clock_holds_up_has_come()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        // From here on a plain step waits for no reply, which leaves the waiting to
        // AdvanceUntilAnswered.
        game.WaitsForRequests = false;
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var answering = AnswerLate(listener, TimeSpan.FromSeconds(3));

        var call = App.Http.Get($"http://{listener.LocalEndpoint}/late");
        // The condition never holds, so it cannot be what ends this wait.
        game.AdvanceUntilAnswered(() => false);

        Assert.True(call.IsDone);
        Assert.Equal("late", call.Text);
        // Awaiting the server's task brings any exception from it into the test.
        await answering;
    }

    private static async Task AnswerLate(TcpListener listener, TimeSpan delay)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        _ = await stream.ReadAsync(new byte[4096]);
        await Task.Delay(delay);
        // The length of 4 is that of the body "late", and has to follow it if the word changes.
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 4\r\nConnection: close\r\n\r\nlate"u8.ToArray());
    }

    [Fact]
    public void A_run_to_the_game_over_screen_asks_for_a_returning_player_at_once()
    {
        using var game = new TestGame();

        var refusal = Assert.Throws<InvalidOperationException>(() => game.ReachGameOver(score: 10, coins: 1));

        Assert.Contains("returning player", refusal.Message);
        Assert.Contains(nameof(ScreenDriver.AsReturningPlayer), refusal.Message);
    }
}
