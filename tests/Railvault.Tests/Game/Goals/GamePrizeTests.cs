/*
 * Checks that a prize handed to GamePrize.Pay reaches the player once, whether the game goes on or
 * is killed. Each test begins on the front screen with a returning player, pays a prize by its
 * kind number, lets the celebration finish and compares the player's holdings with a snapshot
 * taken before. Restarting with killed set shows whether the result had already been saved by
 * then.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;
using Origin = Railvault.Profile.CelebrationRewardOrigin;

namespace Railvault.Tests.Goals;

/// <summary>The prizes of the game that a server awards, by the kind number that it sends, as the challenge and the Veziz Adur pay them.</summary>
public sealed class GamePrizeTests : IDisposable
{
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public GamePrizeTests() => game.ReachFront();

    private static PlayerInfo Player => PlayerInfo.Instance;

    public void Dispose() => game.Dispose();

    // A returning player's first boxes hold fixed prizes: 1000 coins in a mystery box, a key in a super one.
    [Theory]
    [InlineData(1, 3, "keys+3")]
    [InlineData(2, 4, "boards+4")]
    [InlineData(3, 2500, "coins+2500")]
    [InlineData(4, 1, "coins+1000 boxes+1 opened+1")]
    [InlineData(5, 1, "keys+1 boxes+1")]
    public void A_prize_is_celebrated_and_paid_once_as_the_kind_that_the_server_sent(int kind, int amount, string gain)
    {
        var before = Holdings;
        GamePrize.Pay(Origin.Challenge, kind, amount);
        game.AdvanceUntil(() => game.IsCelebrating);
        game.FinishCelebration();
        Assert.Equal((gain, 0), (GainSince(before), RewardManager.rewardsToUnlockCount));

        // The second comparison fails if the kill loses the prize or if the next start pays it
        // again.
        game.Restart(killed: true);
        game.ReachFront();
        Assert.Equal((gain, 0), (GainSince(before), RewardManager.rewardsToUnlockCount));
    }

    [Theory]
    [InlineData(4, 3, Origin.MysteryBox), InlineData(5, 2, Origin.SuperMysteryBox)]
    public void Won_boxes_wait_for_the_celebration_one_for_each_won_through_a_kill(int kind, int amount, Origin box)
    {
        // Paid with next set, the boxes stay among the pending rewards and survive the kill. The
        // test has to queue the celebration itself.
        GamePrize.Pay(Origin.GreatWall, kind, amount, next: true);
        game.Restart(killed: true);
        game.ReachFront();
        // Three boxes make three separate rewards, not one reward with an amount of three.
        Assert.Equal(Enumerable.Repeat(box, amount), Player.pendingRewards.Select(reward => reward.CelebrationRewardOrigin));

        game.Screens.QueueMysteryBox();
        game.AdvanceUntil(() => game.IsCelebrating);
        game.FinishCelebration();
        Assert.Equal(amount, Player.stats[Stat.MysteryBoxesOpened]);
    }

    /// <summary>
    /// Each read builds a new dictionary, so a stored one remains a snapshot of that moment.
    /// </summary>
    private static Dictionary<string, int> Holdings =>
        new()
        {
            ["coins"] = Player.amountOfCoins,
            ["keys"] = Player.amountOfKeys,
            ["boards"] = Player.GetUpgradeAmount(PowerupType.hoverboard),
            ["boxes"] = Player.stats[Stat.MysteryBoxesOpened],
            ["opened"] = Player.amountOfMysteryBoxesOpened + Player.amountOfSuperMysteryBoxesOpened,
        };

    /// <summary>
    /// Lists only the values that changed, with their sign and in the order of Holdings, so an
    /// expected string must keep that order, as in "keys+1 boxes+1".
    /// </summary>
    private static string GainSince(Dictionary<string, int> before) =>
        string.Join(' ', Holdings.Where(now => now.Value != before[now.Key]).Select(now => $"{now.Key}{now.Value - before[now.Key]:+0}"));
}
