/*
 * Follows a month card from purchase to its last day against a server, moving the game's clock a
 * day at a time. Each day restarts the game, waits for the server's answer about the reward, then
 * collects twice through Collect. MonthCardManager holds what the device believes about the card,
 * SocialManager carries the requests, and its events tell the tests when an answer is in.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The month card bought in the sandbox store, and its thirty days on the server's calendar.</summary>
public sealed class MonthCardTests
{
    private static MonthCardManager Card => MonthCardManager.Instance;
    private static SocialManager Server => SocialManager.instance;

    [Fact]
    public void A_card_pays_once_a_day_for_thirty_days_and_then_the_server_has_none()
    {
        using var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                SandboxStore = true,
            },
            prepare: HeadlessGame.SkipTutorial
        );
        // The purchase waits until the server has given this install a user id.
        game.AdvanceUntil(() => Nimbro._userid > 0);
        var coins = PlayerInfo.Instance.amountOfCoins;
        InAppManager.Instance.BuyInApp(InAppData.inAppTier17);
        game.AdvanceUntil(() => Card.HasBoughtVip);
        Assert.Equal(coins + MonthCardManager.COINS_WHEN_BUY, PlayerInfo.Instance.amountOfCoins);

        List<(int Days, bool First, bool Second)> days = [];
        for (var day = 0; day < MonthCardManager.CONTINUE_DAYS; day++)
        {
            // Each start reports an owed purchase, then reads the card and today's reward.
            game.Restart();
            var read = false;
            // The handler is added right after the restart, before the game advances, so the
            // answer cannot come unheard.
            Server.checkCollectMonthCardRewardEventHandler += () => read = true;
            game.AdvanceUntil(() => read);
            Assert.True(Card.IsNetworkNormal);
            Assert.False(Card.HasCollectedRewardToday);
            // The tuple is evaluated from left to right: the days left are read before the first
            // collection, which must succeed, and the second on the same day must be refused.
            days.Add((Card.RemainingDays, Collect(game), Collect(game)));
            Assert.True(Card.HasCollectedRewardToday);
            // Once today's reward is in, it no longer counts among the days left, here and at the next start of the day.
            var left = Card.RemainingDays;
            Assert.Equal(days[^1].Days - 1, left);
            if (day == 0)
            {
                game.Restart();
                game.AdvanceUntil(() => Card.HasCollectedRewardToday);
                Assert.Equal(left, Card.RemainingDays);
            }
            // The next pass starts on a new day, when a reward is due again.
            game.Clock.Advance(TimeSpan.FromDays(1));
        }

        // The days left run from 30 down to 1, each with one reward granted and one refused.
        Assert.Equal([.. Enumerable.Range(1, 30).Reverse().Select(left => (left, true, false))], days);
        Assert.False(Card.NeedToCallBuyVipApi);

        game.Restart();
        game.AdvanceUntil(() => !Card.HasBoughtVip);
        Assert.False(Collect(game));
    }

    [Fact]
    public void A_card_whose_purchase_the_server_has_not_heard_of_is_not_taken_for_none()
    {
        using var game = new TestGame(settings: HeadlessGame.DefaultSettings with { Offline = false });
        game.AdvanceUntil(() => Nimbro._userid > 0);
        // Sets the state of a purchase made on the device but still owed to the server, without
        // buying anything.
        Card.HasBoughtVip = Card.NeedToCallBuyVipApi = true;
        var ended = false;
        Server.checkMonthCardEventHandler += () => ended = true;

        Server.CheckMonthCard();
        game.AdvanceUntil(() => ended);

        // The server knows of no card, yet the purchase still to be reported outweighs that
        // answer, and the network is marked as not normal instead.
        Assert.True(Card.HasBoughtVip);
        Assert.False(Card.IsNetworkNormal);
    }

    private static bool Collect(TestGame game)
    {
        bool? granted = null;
        // A named local function lets the same handler be removed below, so handlers do not pile
        // up over the sixty or so calls. The null before it means that no answer has come yet.
        void Heard(bool success) => granted = success;
        Server.collectMonthCardRewardEventHandler += Heard;
        Server.CollectMonthCardReward();
        game.AdvanceUntil(() => granted is not null);
        Server.collectMonthCardRewardEventHandler -= Heard;
        return granted!.Value;
    }
}
