/*
 * Plays whole seeded runs through AutopilotRun.Play and judges them by the ending, faults, piece
 * and coins that it returns.
 */
using Railvault.Workbench;

namespace Railvault.Tests.Workbench;

public class AutopilotTests
{
    [Fact]
    public void The_autopilot_survives_to_top_speed_and_the_same_seed_gives_the_same_run()
    {
        var (first, second) = (AutopilotRun.Play(seed: 7, seconds: 220), AutopilotRun.Play(seed: 7, seconds: 220));
        Assert.Empty(first.Faults);
        Assert.Equal(RunEnding.Survived, first.Ending);
        // Two plays of seed 7 must agree on both piece and coins.
        Assert.Equal((first.Piece, first.Coins), (second.Piece, second.Coins));
    }

    [Fact]
    public void A_runner_who_never_moves_soon_crashes() =>
        Assert.Equal(RunEnding.Crashed, AutopilotRun.Play(seed: 1, seconds: 60, isIdle: true).Ending);
}
