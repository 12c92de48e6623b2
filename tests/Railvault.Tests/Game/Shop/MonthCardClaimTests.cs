/*
 * Buys the month card from its row in sandbox mode and then lives through two days of claims
 * against a fake server. Each day asks the server for the card's state, waits for the row to
 * become ready, claims, and moves the clock on. The goods are compared after each claim and once
 * more after the game is killed.
 */
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Shop;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Shop;

/// <summary>The month card's row claims each day's reward once, day after day, and the reward outlives a killed game.</summary>
public class MonthCardClaimTests : ShopTest
{
    [Fact]
    public void The_row_claims_a_reward_on_each_day_once_and_keeps_it()
    {
        using var server = new FakeServer(FakeServer.Http("""{"code":0,"data":{"lastday":30,"free":0}}"""));
        Start(sandbox: true);
        App.Set(new ServerSettings { GameServer = server.Address });
        var row = ShowRow<MonthCardButton>(ShopRows.MonthCardRow);
        game.Press(row.Node);
        Press("Done");

        for (var day = 1; day <= 2; day++)
        {
            // The row learns of a reward from the server's answer, so the check has to run each
            // day and get a second to arrive before the state is read.
            SocialManager.instance.CheckMonthCard();
            game.Advance(1);
            Assert.Equal(MonthCardButton.State.RewardReady, row.state);
            row.OnClick();
            game.Advance(1);
            // The sum grows by one daily share per round: the goods of the purchase plus one share
            // on day 1, plus two on day 2. A claim paid twice would break it at once.
            Assert.Equal(
                new Goods(
                    MonthCardManager.COINS_WHEN_BUY + day * MonthCardManager.COINS_PER_DAY,
                    MonthCardManager.KEYS_WHEN_BUY + day * MonthCardManager.KEYS_PER_DAY
                ),
                Stock
            );
            game.Clock.Advance(TimeSpan.FromDays(1));
        }

        var kept = Stock;
        Kill();
        Assert.Equal(kept, Stock);
    }
}
