/*
 * Checks power-ups and modifiers that run out with time: what they change while they last, and
 * that the change ends with them. A test lays out a track, picks up a power-up with Collect or
 * adds a modifier to the game's collection, moves time on and reads the statistics, the profile or
 * the runner. These are reached through static instances, so they are read while the test's game
 * is alive.
 */
using Railvault.Catalog;
using Railvault.Content.Tuning;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Powerups;

public sealed class TimedPowerupTests
{
    /// <summary>
    /// OnTrack takes one such pattern for each lane, in the order left, centre, right.
    /// </summary>
    private const string Nothing = "......";
    private const string Coins = "oooooo";

    private static Character Runner => Character.Instance;
    private static CharacterModifierCollection Modifiers => Game.Instance.Modifiers;
    private static GameStats Stats => GameStats.Instance;

    /// <summary>
    /// Asks the profile for the length, so the tests hold no fixed duration.
    /// </summary>
    private static float DurationOf(PowerupType type) => PlayerInfo.Instance.GetPowerupDuration(type);

    [Fact]
    public void The_magnet_draws_the_coins_of_other_lanes_for_as_long_as_it_lasts()
    {
        using var game = TestGame.OnTrack(Coins, Nothing, Coins);
        game.Advance(1);
        Assert.Equal(0, Stats.coins);

        game.Collect(PowerupType.coinmagnet);
        Assert.True(Runner.characterModel.meshCoinMagnet.IsActive && !Runner.isStumbling);
        // Goes one second past the end, so the count is final and the next second must add
        // nothing.
        game.Advance(DurationOf(PowerupType.coinmagnet) + 1);
        var coins = Stats.coins;
        Assert.True(coins > 100);
        Assert.Equal((coins, 1, 1), (Stats.coinsCoinMagnet, Stats.coinMagnetsPickups, Stats.pickedUpPowerups));

        game.Advance(1);
        Assert.Equal((coins, false, 0), (Stats.coins, Runner.characterModel.meshCoinMagnet.IsActive, Stats.GetActivePowerups().Count));
    }

    [Fact]
    public void The_sneakers_reach_a_roof_and_take_along_the_coins_below()
    {
        using var game = TestGame.OnTrack(Nothing, Coins, Nothing);
        game.Collect(PowerupType.supersneakers);
        game.Advance(1);
        var coins = Stats.coins;
        TestGame.Place(ObstacleVolumes.Train(5), ahead: 70);
        game.Swipe(SwipeDir.Up);

        // PeakWithin moves the run on as well: nothing else brings the runner onto the roof before
        // the next check.
        Assert.Equal(40, game.PeakWithin(1.3f), 0.5f);
        Assert.Equal(Running.RunPositions.train, Running.Instance.currentRunPosition);
        Assert.True(Stats.coins >= coins + 6);
        Assert.False(Runner.isStumbling);
    }

    [Fact]
    public void A_second_pickup_starts_the_time_over()
    {
        using var game = TestGame.OnEmptyTrack();
        game.Collect(PowerupType.doubleMultiplier);
        game.Advance(DurationOf(PowerupType.doubleMultiplier) - 1);
        game.Collect(PowerupType.doubleMultiplier);
        // With a duration of 10 seconds, the pickups come at 0 and 9 and the check at 11, when the
        // first would be over and the second has 8 left. The multiplier is 2, not 4, as pickups do
        // not stack.
        game.Advance(2);
        Assert.Equal(2, PlayerInfo.Instance.scoreMultiplier);
        Assert.Equal(DurationOf(PowerupType.doubleMultiplier) - 2, Assert.Single(Stats.GetActivePowerups()).timeLeft, 0.1f);
    }

    [Fact]
    public void The_plus_multiplier_is_added_before_the_doubling_and_double_coins_count_twice()
    {
        using var game = TestGame.OnTrack(Coins, Nothing, Nothing);
        Modifiers.Add(Modifiers.PlusMultiplier);
        Modifiers.Add(Modifiers.DoubleCoins);
        game.Collect(PowerupType.doubleMultiplier);
        game.Swipe(SwipeDir.Left);
        game.Advance(2);
        // (1 + 10) * 2 = 22, while doubling first would give 1 * 2 + 10 = 12.
        Assert.Equal(22, PlayerInfo.Instance.scoreMultiplier);
        Assert.True(Stats.coins > 0);
        // The lane counters count pieces, and the total counts each piece twice.
        Assert.Equal(2 * Stats.coinsCollectedOnLeftTrack + 2 * Stats.coinsCollectedOnCenterTrack, Stats.coins);

        game.AdvanceUntil(() => Modifiers.Count == 0);
        Assert.Equal((1, false), (PlayerInfo.Instance.scoreMultiplier, DoubleCoins.doubleCoinsEnabled));
    }

    [Fact]
    public void The_double_jump_gives_one_more_jump_and_leaves_the_sneakers_height_alone()
    {
        using var game = TestGame.OnEmptyTrack();
        Modifiers.Add(Modifiers.DoubleJump);
        game.Collect(PowerupType.supersneakers);
        for (var jump = 0; jump < 2; jump++)
        {
            game.Swipe(SwipeDir.Up);
            game.Advance(0.6f);
        }
        game.Swipe(SwipeDir.Up);

        // Over 40, the height of one sneaker jump, thanks to the second jump; the third swipe must
        // not lift the runner past the upper bound.
        Assert.InRange(game.PeakWithin(0.1f), 50, 58.5f);
        Assert.Equal(40, Runner.jumpHeightSuperSneakers);
    }

    [Fact]
    public void The_swap_shows_another_character_and_gives_the_own_one_back()
    {
        using var game = TestGame.OnEmptyTrack();
        Modifiers.Add(Modifiers.SwapCharacter);
        game.Step();
        Assert.NotEqual(Game.Instance.startCharacterName, Runner.characterModel.ModelName);

        game.AdvanceUntil(() => !SwapCharacter.swapCharacterEnabled);
        Assert.Equal(Game.Instance.startCharacterName, Runner.characterModel.ModelName);
    }
}
