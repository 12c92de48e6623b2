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

        Assert.Contains("game.Popup == \"NoSuchPopup\"", timeout.Message);
        Assert.Contains(game.TopScreen!, timeout.Message);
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
