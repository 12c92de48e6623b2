using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>
/// Two fellows on one server: a run that passes the other's score of the week is celebrated as a new best, though it is not the
/// player's best of all time, and counts towards the super mystery box of the twentieth fellow passed; a run that passes nobody is not.
/// </summary>
public sealed class OvertakenFellowTests() : FriendsOnOneServer(ScreenDriver.AsReturningPlayer)
{
    private const int BestOfAllTime = 10_000;

    private static readonly int BeatOwnBest = Achievements.All.IndexOf(new Mission(MissionType.BeatOwnHighscore, 20));

    /// <summary>The fellow's week on the server: its score and how many runs it took.</summary>
    private static void Play(TestGame game, int score, int runs)
    {
        game.Do(() => PlayerInfo.Instance.missionCompletedSum = 15);
        TwoGames.Send(game, SocialEndpoints.SubmitScore, GameServer.Wire(IdOf(game)), GameServer.Wire(score), GameServer.Wire(runs));
        As(game, social => social.SocialSystemUserInfo(15, runs, score));
    }

    /// <summary>Plays a run of <paramref name="score"/> with the fellows' list fresh, and waits on its results for what comes over them.</summary>
    private static void Run(TestGame game, int score)
    {
        As(game, social => social.SocialSystemGetFriendList());
        game.ReachGameOver(score: score, coins: 0);
        game.Step(5);
    }

    [Fact]
    public void A_run_that_passes_a_fellow_but_not_the_best_of_all_time_is_celebrated_once_and_the_twentieth_fellow_brings_a_super_box()
    {
        var (annId, bobId) = (IdOf(ann), IdOf(bob));
        As(ann, social => social.SocialSystemInvite(bobId, 1));
        As(bob, social => social.SocialSystemInviteAction(annId, 1));
        Play(ann, score: 1_000, runs: 3);
        Play(bob, score: 4_000, runs: 8);
        var player = ann.Do(() => PlayerInfo.Instance);
        ann.Do(() =>
        {
            player.ResetHighestScoreTo(BestOfAllTime);
            // Nineteen fellows passed already this week.
            player.socialSystemBeatFellowNum = 19;
        });
        var achieved = player.achievementProgress[BeatOwnBest];

        // 5,000 passes Bob's 4,000 from Ann's 1,000 of the week, and stays below her 10,000 of all time.
        Run(ann, 5_000);
        Assert.True(ann.IsCelebrating, $"Over the results of a run that passed Bob: {ann.Popup}/{ann.TopScreen}");
        ann.RevealReward();
        Assert.Equal(bobId, ann.Screen<CelebrationPopup>().bragOverlay?._bestSurpassedFriend?.Id);
        Assert.Equal(20, player.socialSystemBeatFellowNum);
        Assert.True(ann.Do(() => RewardManager.HasPending(CelebrationRewardOrigin.BeatFellowSuperMysteryBox)));
        Assert.Equal((BestOfAllTime, achieved + 1), (player.highestScore, player.achievementProgress[BeatOwnBest]));
        while (ann.IsCelebrating)
            ann.FinishCelebration();
        Assert.False(ann.Do(() => RewardManager.HasPending(CelebrationRewardOrigin.BeatFellowSuperMysteryBox)));

        // The next run passes nobody that the last one had not passed: nothing is celebrated or counted again.
        while (ann.Screens.isShowingPopup)
            ann.Screens.ClosePopup();
        ann.Press("Play");
        ann.Step(2);
        Run(ann, 4_800);
        Assert.False(ann.IsCelebrating, "A run that passed nobody new is celebrated.");
        Assert.Equal(
            (20, BestOfAllTime, achieved + 1),
            (player.socialSystemBeatFellowNum, player.highestScore, player.achievementProgress[BeatOwnBest])
        );
    }
}
