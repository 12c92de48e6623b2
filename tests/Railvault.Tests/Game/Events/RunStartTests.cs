using Railvault.Events;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Events;

/// <summary>The activities hear the run through the events that it raises, once the game has wired them.</summary>
public sealed class RunStartTests
{
    [Fact]
    public void A_new_run_drops_the_collect_fragments_that_the_last_one_did_not_hand_in()
    {
        using var game = TestGame.OnEmptyTrack();
        var collect = CollectActivityManager.Instance;
        collect.AddUnsubmittedFragment(CollectActivityType.CollectModel2);
        collect.AddUnsubmittedFragment(CollectActivityType.CollectModel4);

        Game.Instance.StartNewRun();

        Assert.Equal(0, collect.UnsubmittedFragments.Sum());
    }
}
