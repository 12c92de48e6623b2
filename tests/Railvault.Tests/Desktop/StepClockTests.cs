/*
 * Feeds StepClock made-up frame lengths and adds up the steps that Advance gives back for them.
 */
using Railvault.Desktop;

namespace Railvault.Tests.Desktop;

public sealed class StepClockTests
{
    [Theory]
    [InlineData(12), InlineData(30), InlineData(55), InlineData(59.94), InlineData(65), InlineData(144)]
    public void The_game_keeps_its_pace_at_any_frame_rate(double framesPerSecond)
    {
        var clock = new StepClock();
        // A hundred seconds of frames: at 12 a second, 1200 calls must give about five steps each
        // to reach 6000.
        var steps = Enumerable.Range(0, (int)(framesPerSecond * 100)).Sum(_ => clock.Advance(TimeSpan.FromSeconds(1 / framesPerSecond)));
        Assert.InRange(steps, 5997, 6003);
    }

    [Fact]
    public void Jitter_round_sixty_frames_a_second_never_doubles_or_drops_a_step()
    {
        var clock = new StepClock();
        Assert.All(
            Enumerable.Range(0, 600),
            frame => Assert.Equal(1, clock.Advance(TimeSpan.FromSeconds((frame % 2 == 0 ? 0.92 : 1.08) / 60)))
        );
    }

    /// <summary>
    /// Thirty seconds would be 1800 steps; Advance may give at most 15.
    /// </summary>
    [Fact]
    public void A_long_stall_is_not_made_up_for() => Assert.InRange(new StepClock().Advance(TimeSpan.FromSeconds(30)), 1, 15);
}
