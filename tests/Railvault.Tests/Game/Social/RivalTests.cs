/*
 * Tests whom the player is measured against, during a run and after it. RivalTests loads a
 * ranking, starts a run in its constructor and then moves the score by hand, reading the panel
 * through FriendGhostHandler and its helper. The ranking and the own best have to be in place
 * before the run starts. BragTests needs no run: it sets the old and new score on PlayerInfo and
 * lets BragCelebrationHandler count who lies between them.
 */
using Railvault.Account;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The rival shown during a run: the weakest fellow still ahead, then the next, then the player's own best, then nobody.</summary>
public sealed class RivalTests : IDisposable
{
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public RivalTests()
    {
        game.ReachFront();
        var me = PlayerInfo.Instance.nimbroUserId;
        PlayerInfo.Instance.highestScore = 0;
        // The own best lies above the strongest fellow's 2,000, so it is the last target left.
        PlayerInfo.Instance.highestScore = 3_000;
        SocialSystemManager.Instance.IsNetworkConnected = true;
        // The player's own row, with 500, is in the list as it would be in a real ranking. The
        // tests expect Near at 900 as the first rival and never the player's own entry.
        SocialSystemManager.Instance.LoadFellowRankData(
            new FellowList
            {
                list =
                [
                    new()
                    {
                        userId = 1,
                        nick = "Far",
                        score = 2_000,
                    },
                    new()
                    {
                        userId = 2,
                        nick = "Near",
                        score = 900,
                    },
                    new()
                    {
                        userId = 3,
                        nick = "Behind",
                        score = 100,
                    },
                    new() { userId = me, score = 500 },
                ],
            }
        );
        game.StartRun();
    }

    public void Dispose() => game.Dispose();

    private FriendGhostHandler Handler => game.Screen<IngameScreen>().Node.GetInChildren<FriendGhostHandler>()!;

    /// <summary>
    /// Name, points and state come as one tuple, so that one assertion compares them together and a
    /// failure shows all three.
    /// </summary>
    private (string Name, string Points, FriendGhostHelper.AnimatingState State) Panel()
    {
        var helper = Handler.helper;
        return (helper.nickName.Text, helper.points.Text, helper.currentAnimationState);
    }

    /// <summary>The run's score goes on growing, so the points missing are measured against the score at the end.</summary>
    private int ScoreAndWait(int score)
    {
        GameStats.Instance.score = score;
        // The wait gives the panel time to change to the next rival and come to rest, since the
        // tests expect it to be OnScreen afterwards.
        game.Advance(1.2f);
        return GameStats.Instance.score;
    }

    /// <summary>
    /// The panel shows the distance and not the target: a target of 900 at a score of 20 gives
    /// "880".
    /// </summary>
    private static string Missing(int target, int score) => (target - score).ToString(CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_revives_key_balance_and_the_banners_leave_the_rival_readable(bool landscape)
    {
        game.Do(() => App.Screen.IsLandscape = landscape);
        ScoreAndWait(0);
        // The place is measured once, before anything else opens, and in world coordinates, so it
        // can be compared with widgets from other branches of the tree.
        var rival = Handler.helper.background.WorldRect;
        // A panel still outside the screen would overlap nothing and make the checks below pass
        // for no reason.
        Assert.Equal(FriendGhostHelper.AnimatingState.OnScreen, Panel().State);

        game.OpenPopup(UIScreens.SAVE_ME_POPUP);
        game.Step(2);
        var keys = game.Screens.Node.GetInChildren<SaveMePopup>()!.Node.GetInChildren<CoinBoxSizer>()!.Node;
        Assert.False(rival.Overlaps(WorldBounds(keys)), $"the key balance at {WorldBounds(keys)} covers the rival at {rival}");
        game.Screens.ClosePopup();
        game.Step(2);

        foreach (
            var banner in RunScreenExhibits.SampleBanners.Where(banner =>
                banner.type is UIScreenController.SlideInType.Mission or UIScreenController.SlideInType.MissionSet
            )
        )
        {
            game.Screens.QueueSlideIn(banner);
            // One banner is queued at a time and awaited until it shows, and the loop ends by
            // waiting until it has gone. That is what lets Single find exactly one plate.
            game.AdvanceUntil(() => game.Screens.slideIns.Node.GetAllInChildren<UISlideIn>().Any(slideIn => slideIn.IsShowing));
            game.Advance(1);
            var plate = game.Screens.slideIns.Node.GetAllInChildren<UISlideIn>().Single(slideIn => slideIn.IsShowing).background!.WorldRect;
            Assert.False(rival.Overlaps(plate), $"{banner.type} at {plate} covers the rival at {rival}");
            game.AdvanceUntil(() => !game.Screens.slideIns.Node.GetAllInChildren<UISlideIn>().Any(slideIn => slideIn.IsShowing), 10);
        }
    }

    /// <summary>
    /// The bounds are in the node's own space and are carried into the world by its matrix. A node
    /// without bounds makes this throw, which fails the test instead of comparing an empty area.
    /// </summary>
    private static Rect WorldBounds(Node node) => Widget.BoundsOf(node)!.Value.Transformed(node.WorldMatrix);

    [Fact]
    public void Each_fellow_ahead_is_overtaken_in_turn_then_the_own_best_and_then_the_panel_stays_away()
    {
        var score = ScoreAndWait(0);
        Assert.Equal(("Near", Missing(900, score), FriendGhostHelper.AnimatingState.OnScreen), Panel());

        // One point above Near's 900 is enough to move on to Far.
        score = ScoreAndWait(901);
        Assert.Equal(("Far", Missing(2_000, score), FriendGhostHelper.AnimatingState.OnScreen), Panel());
        score = ScoreAndWait(2_500);
        Assert.Equal((Strings.Get(StringID.ME), Missing(3_000, score), FriendGhostHelper.AnimatingState.OnScreen), Panel());
        // Past the own best of 3,000 there is no target left, and the panel's body is switched off
        // altogether.
        ScoreAndWait(3_001);
        Assert.True(Handler.helper.noFriendsLeftToGhost);
        Assert.False(Handler.helper.body.IsActive);
    }

    [Fact]
    public void A_run_that_starts_past_everyone_shows_nobody_and_without_fellows_the_own_best_is_the_target()
    {
        // The constructor has already started a run with the fellows loaded. Cutting the network
        // and raising the start event again makes the handler choose its target anew, this time
        // without them.
        SocialSystemManager.Instance.IsNetworkConnected = false;
        Game.shared.OnGameStarted?.Invoke();
        var score = ScoreAndWait(10);
        Assert.Equal((Strings.Get(StringID.ME), Missing(3_000, score), FriendGhostHelper.AnimatingState.OnScreen), Panel());

        // An equal score does not count as ahead, so 5 against 5 finds nobody and gives -1.
        Assert.Equal(-1, FriendGhostHandler.getNextChallengerWithHigherScoreIndex([new Challenger(5)], 5));
        // The challengers stand from highest to lowest. With a score of 5, both 9 and 6 are ahead,
        // and index 1 is the weaker of the two.
        Assert.Equal(
            1,
            FriendGhostHandler.getNextChallengerWithHigherScoreIndex([new Challenger(9), new Challenger(6), new Challenger(2)], 5)
        );
    }
}

/// <summary>The fellows that a new best overtook in the week's ranking, and the super mystery boxes that so many bring.</summary>
public sealed class BragTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_new_best_overtakes_from_the_old_score_included_to_the_new_one_excluded_and_the_twentieth_brings_a_box()
    {
        var player = PlayerInfo.Instance;
        // This id matches the row with 3,000 points below, which lies inside the range and must
        // still be left out.
        player.nimbroUserId = 77;
        SocialSystemManager.Instance.LoadFellowRankData(
            new FellowList
            {
                list =
                [
                    new() { userId = 1, score = 800 },
                    new() { userId = 2, score = 1_000 },
                    new() { userId = 3, score = 4_999 },
                    new() { userId = 4, score = 5_000 },
                    new() { userId = 77, score = 3_000 },
                ],
            }
        );
        (player.socialsystemOldScore, player.socialsystemNewScore, player.socialSystemBeatFellowNum) = (1_000, 5_000, 19);

        var overtaken = BragCelebrationHandler.CountSurpassedFriends();

        // From 1,000 up to but not including 5,000 lie the fellows with 1,000 and 4,999, and the
        // higher one comes first.
        Assert.Equal([3, 2], overtaken.Select(fellow => fellow.Id));
        // The count goes from 19 to 21 and so passes twenty. The old score moves up to the new
        // one, which leaves the range empty and makes the second call below return nobody.
        Assert.Equal((21, 5_000), (player.socialSystemBeatFellowNum, player.socialsystemOldScore));
        Assert.Equal(0, player.socialSystemGetSuperbox);
        Assert.Equal(CelebrationRewardOrigin.BeatFellowSuperMysteryBox, RewardManager.NextReward?.CelebrationRewardOrigin);
        Assert.Empty(BragCelebrationHandler.CountSurpassedFriends());
    }
}
