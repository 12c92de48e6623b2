/*
 * Flies the runner by jetpack, headstart and pogo stick in a headless game and checks height,
 * speed, coins, camera and landing. The tests start a flight, let game time pass and read the
 * result from the game's static instances, so a TestGame must be created before the properties
 * here are used. Where a flight is steered, SteerTo is called once per pass of the loop, and it
 * moves the game on as well as the runner.
 */
using Railvault.Catalog;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Powerups;

public sealed class FlightTests
{
    private static Character Runner => Character.Instance;
    private static Vector3 Position => Runner.Node.Position;
    private static GameStats Stats => GameStats.Instance;

    [Fact]
    public void A_jetpack_flies_at_twice_the_speed_along_its_coins_and_lands_on_clear_track()
    {
        using var game = new TestGame(prepare: TestGame.SkipTutorial);
        game.StartRun();
        game.Collect(PowerupType.supersneakers);
        game.Collect(PowerupType.jetpack);
        // Both are read before the flight: the speed is the base that must double, and the
        // sneakers' time must be unchanged at the end, as their clock stands still in the air.
        var (sneakersLeft, speed) = (SuperSneakers.Instance.Powerup.timeLeft, Game.Instance.currentLevelSpeed);
        game.Advance(2);
        Assert.Equal(95, Position.Y, 0.01f);
        Assert.Equal(2 * speed, Game.Instance.currentSpeed, 0.1f);

        var laid = 0;
        while (Jetpack.Instance.isActive)
        {
            // Keeps the highest count seen, because the list is empty again once the flight ends.
            // With 60 coins laid, more than 48 must be caught.
            laid = Math.Max(laid, Jetpack.Instance.coinsManager.Coins.Count);
            // Looks more than 40 ahead to leave room for a lane change; with no such coin the goal
            // is null and the runner keeps its lane.
            SteerTo(game, Jetpack.Instance.coinsManager.Coins.FirstOrDefault(coin => coin.Position.Z > Position.Z + 40));
        }
        Assert.True(laid > 40 && Stats.coinsWithJetpack > laid * 0.8f);
        Assert.Empty(Jetpack.Instance.coinsManager.Coins);
        Assert.Equal(sneakersLeft, SuperSneakers.Instance.Powerup.timeLeft, 0.05f);

        game.Advance(1.5f);
        Assert.True(Runner.IsGrounded.Value && !Game.Instance.isDead && !Running.Instance.transitionFromHeight);
    }

    [Theory, InlineData(0, 95, 0.01f), InlineData(1, 105, 0.5f), InlineData(2, 120, 1)]
    public void A_headstart_flies_higher_and_lands_faster_with_each_gear_and_ends_at_a_pickup(int gears, float height, float shareOfTheRamp)
    {
        using var game = TestGame.OnEmptyTrack();
        // Runs gears + 1 times: gear 0 is the single press that starts the headstart, and each
        // further press, two seconds later, lifts the flight from 95 to 105 to 120.
        for (var press = 0; press <= gears; press++)
        {
            Game.Instance.Megaheadstart();
            game.Advance(2);
        }
        Assert.Equal(height, Position.Y, 0.01f);

        game.AdvanceUntil(() => Runner.IsGrounded.Value);
        // The landing speed is the one the run would have at a later duration: 2 further on for
        // gear 0, 100 for gear 1 and 200 for gear 2.
        var expected = Game.Instance.Speed(Game.Instance.GetDuration() + 200 * shareOfTheRamp, Game.Instance.speed);
        Assert.Equal(expected, Game.Instance.currentLevelSpeed, 0.1f);
        // Which of the three pickups ends the flight is left open; only their sum must be one.
        Assert.Equal(1, Stats.coinMagnetsPickups + Stats.superSneakerPickups + Stats.doubleMultiplierPickups);
    }

    [Fact]
    public void A_pogo_ride_goes_through_three_rows_of_coins_to_a_pickup()
    {
        using var game = TestGame.OnEmptyTrack();
        game.Collect(PowerupType.pogostick);
        var startZ = Position.Z;
        var prize = Assert.Single(PogoStick.Instance.Node.GetAllInChildren<PickupEffect>(activeOnly: true));
        while (PogoStick.Instance.isActive)
            SteerTo(game, prize.Node);

        Assert.Equal(startZ + 800, Position.Z, 6f);
        Assert.Equal((3, 1, false), (Stats.coinsWithPogoStick, Stats.powerJumperPickups, prize.canPickup));
        game.Advance(1.5f);
        Assert.True(Runner.IsGrounded.Value);
        Assert.Empty(PogoStick.Instance.coinsManager.Coins);
    }

    [Fact]
    public void A_swipe_down_dives_off_the_pogo_stick()
    {
        using var game = TestGame.OnEmptyTrack();
        game.Collect(PowerupType.pogostick);
        game.Advance(2);
        game.Swipe(SwipeDir.Down);
        Assert.True(Runner.isRolling && Game.Instance.CharacterState is Running);
        game.Advance(1.2f);
        Assert.True(Runner.IsGrounded.Value);
    }

    [Theory, InlineData(PowerupType.jetpack), InlineData(PowerupType.pogostick)]
    public void The_camera_keeps_the_runner_in_view_and_never_jumps(PowerupType flight)
    {
        using var game = TestGame.OnEmptyTrack();
        var camera = CharacterCamera.Instance;
        game.Step(10);
        game.Collect(flight);
        for (var frame = 0; frame < 16 * 60; frame++)
        {
            var before = camera.Node.Position;
            game.Step();
            var onScreen = camera.Camera.WorldToViewport(Position + Vector3.UnitY * 5);
            Assert.InRange(onScreen.Y, 0.1f, 0.7f);
            Assert.InRange(Vector3.Distance(camera.Node.Position, before), 0, 6);
        }
    }

    private static void SteerTo(TestGame game, Node? goal)
    {
        // Turns X into a lane index: minus one lane spacing gives 0, the middle 1 and plus one
        // spacing 2.
        var lane = goal is null ? Runner.trackIndexTarget : MathX.RoundToInt(goal.Position.X / Dimensions.LaneSpacing) + 1;
        // Swipes only when the last lane change is over, so a goal two lanes away is reached by
        // two separate swipes.
        if (lane != Runner.trackIndexTarget && Runner.trackMovement == 0)
            game.Swipe(lane < Runner.trackIndexTarget ? SwipeDir.Left : SwipeDir.Right);
        else
            game.Step();
    }
}
