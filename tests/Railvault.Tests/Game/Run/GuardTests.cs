/*
 * Checks the guard who runs behind the player: which headdress he shows, and that he copies the
 * runner's moves with a delay until he reaches him after a crash. Positions are read from the
 * shared FollowingGuard while TestGame moves time on.
 */
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Run;

public sealed class GuardTests
{
    private static FollowingGuard Guard => FollowingGuard.Instance;

    /// <summary>
    /// Choice 3 stands for wearing neither, so both nodes must be off.
    /// </summary>
    [Theory, InlineData(1, true, false), InlineData(2, false, true), InlineData(3, false, false)]
    public void He_wears_the_chosen_headdress(int choice, bool first, bool second)
    {
        using var game = TestGame.OnEmptyTrack(prepare: () => App.Preferences.SetInt(FollowingGuard.HeaddressPreference, choice));
        Assert.Equal((first, second), (Guard.Headdress_1.IsActive, Guard.Headdress_2.IsActive));
    }

    [Fact]
    public void He_follows_into_the_lane_jumps_after_the_runner_and_catches_him_where_he_fell()
    {
        using var game = TestGame.OnEmptyTrack();
        game.Swipe(SwipeDir.Left);
        game.Swipe(SwipeDir.Up);
        game.Step(3);
        // The guard is still near the ground three steps after the swipe; he rises only later, to
        // about 10 after a further 0.35 seconds.
        Assert.True(Guard.Node.Position.Y < 1);
        game.Advance(0.35f);
        Assert.Equal(10, Guard.Node.Position.Y, 1f);

        game.Advance(0.8f);
        // One lane to the left lies at X = -20.
        Assert.Equal(-20, Guard.Node.Position.X, 0.1f);
        game.Crash();
        game.Advance(0.7f);
        Assert.All(Guard.enemies, enemy => Assert.Equal(0, Vector3.Distance(enemy.Position, Character.Instance.Node.Position), 0.01f));
    }
}
