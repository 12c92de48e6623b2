using Railvault.Account;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;

namespace Railvault.UI.Run;

// Settling a run: its best score, its rewards and its reports.
public sealed partial class GameOverScreen
{
    /// <summary>From this many completed mission sets on, runs count for the player's friends.</summary>
    private const int FriendSystemMissionSets = 15;

    private const int RunsPerFriendReport = 5;

    private int runScore;
    private int runCoins;
    private bool isFirstTimeEnterGameOverScreen = true;

    /// <summary>The run's score with its coins turned into points. Every ranking and the best score use this.</summary>
    public int FinalScore { get; private set; }

    private static int SecondsSinceRunStart => (int)Math.Ceiling(Time.Now - Game.Instance.clickTime);

    /// <summary>A summary of the run that goes with submissions, for the server to judge them by.</summary>
    public static string GetUserInfo()
    {
        var (stats, player) = (GameStats.Instance, PlayerInfo.Instance);
        (StringID Label, object Value)[] facts =
        [
            (StringID.COLECT_COINS_IN_ONEGAME, stats.coins),
            (StringID.DISTANCE_IN_ONEGAME, stats.meters),
            (StringID.SCORES_IN_ONEGAME, stats.score),
            (StringID.RAWMULTIPLIER, player.rawMultiplier),
            (StringID.TOTALKEYS, Nimbro.amountOfKeys),
            (StringID.COLECT_PLAY_TIME_IN_GAME, SecondsSinceRunStart),
            (StringID.TOTALCOINS, Nimbro.amountOfCoins),
            (StringID.TOTALHOVERBOARDNUM, Nimbro.hoverboardNum),
            (StringID.HOVERBOARD_USED_NUM, player.hoverboard_used_num),
            (StringID.ACTIVATE_TIMES, EventLog.ActivateTimes + EventLog.ActivateTimesWithMoney),
        ];
        return string.Concat(facts.Select(fact => Strings.Get(fact.Label) + fact.Value)) + "||imei:" + Nimbro.getImei();
    }

    /// <summary>Sends a score to the weekly tournament and the challenge, if it improves on either.</summary>
    public static void SubmitToTournament(int score)
    {
        const int weekBeaten = 1;
        const int challengeBeaten = 2;
        var updateScoreType =
            (score > Tournament.Instance.scoreOfThisWeek ? weekBeaten : 0)
            | (ChallengeManager.Instance.IsBeatenBy(score) ? challengeBeaten : 0);
        if (updateScoreType != 0)
            SocialManager.instance.TopRunSubmitScore(
                score,
                PlayerInfo.Instance.currentCharacter.ToString(),
                updateScoreType,
                GetUserInfo()
            );
    }

    private void SettleRun()
    {
        stage = Stage.Settled;
        var stats = GameStats.Instance;
        (runScore, runCoins) = (stats.score, stats.coins);
        PlayerInfo.Instance.UnbookedRunCoins += EarnedCoins;
        FinalScore = runScore + GameStats.CoinToScoreConversion(runCoins);
        coinPointsFactorLabel.Text = $"×{GameStats.CoinToScoreConversion(1)}";
        var meters = Math.Max(1, MathX.RoundToInt(stats.meters));
        distanceLabel.SetNumber(meters, "#,0 m");

        if (PlayerInfo.firstPlay)
            PushFirstPlayGiftCelebrationScreen();
        ReportToFriendSystem();
        var overtookFriend = BeatFellow();
        FeedActivities();
        SubmitToTournament(FinalScore);
        SocialManager.instance.ReportScore(FinalScore, FinalScore > PlayerInfo.Instance.highestScore, meters);
        RaiseBestScore(overtookFriend);
        RewardManager.QueuePendingMysteryboxesIfNeeded();
        RVEventsManagerController.instance.RestoreBoardAfterEventIfNeeded();
        ChooseAfterRunPopups();
        BackUpProfileOncePerLaunch();
        ReportRunToAnalytics();
        CloseRun();
    }

    private void ReportToFriendSystem()
    {
        var (player, social) = (PlayerInfo.Instance, SocialSystemManager.Instance);
        if (social.SocialSystem.Me.Mission > FriendSystemMissionSets || player.missionCompletedSum >= FriendSystemMissionSets)
            player.runForSocialSystem++;
        if (player.runForSocialSystem < RunsPerFriendReport && FinalScore <= player.socialsystemOldScore)
            return;
        if (social.SocialSystem.Me.Score < FinalScore)
            player.socialsystemNewScore = FinalScore;
        SocialManager.instance.BeginSocialSystemSubmitUserInfo(player.missionCompletedSum, player.runForSocialSystem, FinalScore);
    }

    private void RaiseBestScore(bool overtookFriend)
    {
        var player = PlayerInfo.Instance;
        if (FinalScore > player.highestScore || overtookFriend)
        {
            player.highestScore = FinalScore;
            PushNewHighScoreCelebrationScreen();
            MissionsManager.Instance.PlayerDidThis(MissionTarget.BeatOwnHighscore);
        }
        // After an overtake the celebration lists the friends between the two scores, and moves the old one itself.
        if (!overtookFriend)
            player.socialsystemOldScore = player.socialsystemNewScore;
    }

    private void BackUpProfileOncePerLaunch()
    {
        if (isFirstTimeEnterGameOverScreen && PlayerInfo.Instance.HasUnlockedRestore)
            SocialManager.instance.SaveRestoreData();
        isFirstTimeEnterGameOverScreen = false;
    }

    private void ReportRunToAnalytics()
    {
        if (runCoins != 0)
            EventLog.LogEarnings(EventLogType.GetCoins, runCoins);
        EventLog.Report(EventLogType.timePlayInGame, MenuAnalytics.PlayTimeBucket());
        EventLog.RoundFlow(FinalScore, ChallengeManager.Instance.ChallengeLeaderboard.Me.Rank, SecondsSinceRunStart, runCoins);
        Log.Info("GameOver");
    }

    private void CloseRun()
    {
        var game = Game.Instance;
        game.state = Game.State.Gameed;
        game.gamePlayer = Game.GamePlayer.NoRun;
        GameResultManager.AddData(
            new GameResultManager.GameResultData
            {
                Name = MyGameInfo.N_name,
                GamePlayingTime = (int)game.GamePlayingTime,
                GameResult = runScore,
            }
        );
        if (game.gameMode is Game.GameMode.NoCoin or Game.GameMode.NoCoinEasy)
            PanelManager.Open<GameResultPanel>();
        game.GamePlayingTime = 0;
        PanelManager.Close(nameof(MobileJoyPanel));
    }
}
