/*
 * Checks the score activity at two levels: the manager's ladder of targets on a bare app, and the
 * claim buttons of the popup in a running game. A test first hands SpecificActivity a server list
 * as JSON, which builds the ladder in ScoreActivityManager, then sets the total and any stored
 * claim, and last reads states, flags or payouts. The order matters, because loading an activity
 * with a new id wipes the total and the claims. The bar is tested apart from all that, on targets
 * made by hand.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>The score activity's ladder: its targets, their states, the bar, and claims that pay once.</summary>
public sealed class ScoreActivityTests : IDisposable
{
    /// <summary>
    /// A fragment of a JSON object without braces, to be pasted into an entry after its id. The
    /// window is 518,400 seconds, or six days, and the systime of 1773000000 that the tests send
    /// lies four hours after its start, so the activity is running.
    /// </summary>
    private const string Week = """ "starttime":1772985600,"endtime":1773504000,"title":"T","type":0 """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so totals and claims begin
    /// afresh with a new app and Dispose ends it.
    /// </summary>
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static ScoreActivityManager Activity => ScoreActivityManager.Instance;

    /// <summary>
    /// Wraps the targets in a list with one activity and asserts that it was accepted, so a
    /// malformed list fails here and not in a later check. Another id stands for another activity.
    /// </summary>
    private static void Load(string actlist, int id = 9) =>
        Assert.True(
            SpecificActivity.Instance.LoadData(
                LenientJson.Parse($$"""{"systime":1773000000,"list":[{"sortid":3,"id":{{id}},{{Week}},"actlist":[{{actlist}}]}]}""")
            )
        );

    /// <summary>
    /// Out of order on purpose for the tests: 20000 comes first, and four entries share 5000. The
    /// ladder must come out as 5000 with four rewards and then 20000 with one.
    /// </summary>
    private const string TwoTargets = """
        {"integral":20000,"awardtype":3,"awardnum":500},{"integral":5000,"awardtype":1,"awardnum":2},
        {"integral":5000,"awardtype":2,"awardnum":3},{"integral":5000,"awardtype":7,"awardnum":1},{"integral":5000,"awardtype":9,"awardnum":4}
        """;

    /// <summary>
    /// With targets at 5000 and 20000, a total of 7000 has reached the first and makes the second
    /// the next one. At 25000 both are reached, but a stored claim turns the first into Collected.
    /// </summary>
    [Theory]
    [InlineData(0, false, new[] { ScoreItem.Next, ScoreItem.Later })]
    [InlineData(7000, false, new[] { ScoreItem.Reached, ScoreItem.Next })]
    [InlineData(25000, true, new[] { ScoreItem.Collected, ScoreItem.Reached })]
    public void Rewards_of_one_score_make_one_target_and_the_total_sets_the_states(int total, bool firstClaimed, int[] states)
    {
        Load(TwoTargets);
        Activity.CurrentScore = total;
        if (firstClaimed)
            App.Preferences.SetInt(ScoreActivityManager.SAVE_COLLECT_AWARD_KEY + 0, 1);

        // States follow from the total and the stored claims, so the refresh comes after both are
        // in place.
        Activity.RefreshItemState();

        Assert.Equal([(0, 5000, 4), (1, 20000, 1)], Activity.ListScoreItem.Select(t => (t.itemId, t.scoreRequired, t.listAward.Count)));
        Assert.Equal(states, Activity.ListScoreItem.Select(target => target.state));
    }

    [Fact]
    public void The_same_id_keeps_the_total_and_claims_and_a_new_id_starts_them_again()
    {
        Load(TwoTargets);
        Activity.CurrentScore = 7000;
        App.Preferences.SetInt(ScoreActivityManager.SAVE_COLLECT_AWARD_KEY + 0, 1);
        Load(TwoTargets);
        Assert.Equal((7000, 0), (Activity.CurrentScore, Activity.HasCollectedAwardIndex));

        Load(TwoTargets, id: 10);
        // An index of -1 means that no target has been claimed, whereas 0 is the first target.
        Assert.Equal((0, -1), (Activity.CurrentScore, Activity.HasCollectedAwardIndex));
    }

    /// <summary>
    /// The bar is no plain share of the top score: 15 of 50 would give 0.3 and 25 of 30 would give
    /// 0.833, but 0.344 and 0.529 are expected. Results are compared to three decimals.
    /// </summary>
    [Theory]
    // Five targets: between the marks around the total.
    [InlineData(new[] { 10, 20, 30, 40, 50 }, 0, 0f)]
    [InlineData(new[] { 10, 20, 30, 40, 50 }, 15, 0.344f)]
    [InlineData(new[] { 10, 20, 30, 40, 50 }, 50, 1f)]
    // Fewer than five, all reached, and none at all: a full bar.
    [InlineData(new[] { 10, 20, 30 }, 30, 1f)]
    [InlineData(new[] { 10, 20, 30 }, 99, 1f)]
    [InlineData(new[] { 10, 20, 30 }, 25, 0.529f)]
    [InlineData(new int[0], 0, 1f)]
    public void The_bar_climbs_from_mark_to_mark_and_is_full_once_every_target_is_reached(int[] scores, int total, float bar)
    {
        var targets = scores.Select((score, i) => new ScoreItem { itemId = i, scoreRequired = score }).ToList();
        Assert.Equal(bar, ScoreActivityPopup.BarValue(targets, total), 3);
    }

    [Fact]
    public void An_empty_ladder_has_nothing_left_to_reach_so_runs_count_for_nothing()
    {
        // The dates still hold, so the activity is active even with no targets. With none left to
        // reach, the top counts as reached and collecting is off.
        Load("");
        Assert.True(Activity.IsActivityActive);
        Assert.True(Activity.HasReachedTopScore);
        Assert.False(Activity.IsCollecting);
    }
}

public sealed class ScoreActivityClaimTests
{
    [Fact]
    public void A_reached_target_is_claimed_once_in_the_popup_and_pays_every_reward()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        SpecificActivity.Instance.LoadData(
            LenientJson.Parse(
                """
                {"systime":1773000000,"list":[{"sortid":3,"id":4,"starttime":1772985600,"endtime":1773504000,"title":"T","type":0,"actlist":[
                {"integral":5000,"awardtype":1,"awardnum":2},{"integral":5000,"awardtype":2,"awardnum":3},{"integral":5000,"awardtype":3,"awardnum":400},
                {"integral":5000,"awardtype":7,"awardnum":1},{"integral":9000,"awardtype":1,"awardnum":9}]}]}
                """
            )
        );
        var player = PlayerInfo.Instance;
        // Lies between the two targets, 5000 and 9000, so the first can be claimed and the second
        // cannot. It is set before the popup opens.
        ScoreActivityManager.Instance.CurrentScore = 6000;
        // The second element comes from a method call, which gives a tuple no name, hence Item2
        // below.
        var before = (
            player.amountOfKeys,
            player.GetUpgradeAmount(PowerupType.hoverboard),
            player.amountOfCoins,
            RewardManager.BoxesToOpen
        );

        game.OpenPopup(UIScreens.SCORE_ACTIVITY_POPUP);
        Assert.False(game.CanPress("Claim1"));
        game.Press("Claim0");
        Assert.False(game.CanPress("Claim0"));
        // Calls the handler directly, past the button that no longer takes a press, and the next
        // line asks the manager itself. Both ways must refuse a second claim.
        game.Screen<ScoreActivityPopup>().scoreActivityItems[0].OnClickButtonCollectAward();
        Assert.False(ScoreActivityManager.Instance.Collect(ScoreActivityManager.Instance.ListScoreItem[0]));

        // Exact sums show that the target paid once: a second payment would make four keys and 800
        // coins.
        Assert.Equal(
            (before.amountOfKeys + 2, before.Item2 + 3, before.amountOfCoins + 400, before.BoxesToOpen + 1),
            (player.amountOfKeys, player.GetUpgradeAmount(PowerupType.hoverboard), player.amountOfCoins, RewardManager.BoxesToOpen)
        );
        Assert.Equal(0, ScoreActivityManager.Instance.HasCollectedAwardIndex);
        game.Advance(1);
        Assert.Empty(game.LabelProblems());
    }
}
