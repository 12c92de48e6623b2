using Railvault.Account;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;

namespace Railvault.Results;

/// <summary>
/// Books a finished run, once however often it is asked: the rewards that it earned, its best score, and its reports to the friends,
/// the activities, the tournament, the leaderboard, the backup and the analytics. Then it raises <see cref="Booked"/> with what the
/// game-over screen shows, and later, when the screen says so, pays the run's coins.
/// </summary>
public sealed partial class RunBooking
{
    /// <summary>From this many completed mission sets on, runs count for the player's friends.</summary>
    private const int FriendSystemMissionSets = 15;

    private const int RunsPerFriendReport = 5;

    private bool isBooked;
    private bool coinsPaid;

    /// <summary>True until the first run of this launch has been booked.</summary>
    private bool isFirstTimeEnterGameOverScreen = true;

    public RunBooking() => Game.shared.OnGameStarted += () => (isBooked, coinsPaid) = (false, false);

    /// <summary>Raised once a run has been booked, with what the game-over screen shows of it.</summary>
    public event Action<BookedRun>? Booked;

    public static RunBooking Instance => App.Get<RunBooking>();

    /// <summary>The last run booked.</summary>
    public BookedRun Run { get; private set; }

    private static int SecondsSinceRunStart => (int)Math.Ceiling(Time.Now - Game.Instance.clickTime);

    /// <summary>What the run counts for in the score activity that is about coins taken by the magnet.</summary>
    public static int MagnetCoinsOfRun => GameStats.Instance.coinsCoinMagnet * (PlayerInfo.Instance.hasDoubleCoins ? 2 : 1);

    /// <summary>Books the run that has just ended. Does nothing when it has been booked already.</summary>
    public void Book()
    {
        if (isBooked)
            return;
        isBooked = true;
        Run = Reckon();
        PlayerInfo.Instance.UnbookedRunCoins += Run.earnedCoins;
        if (PlayerInfo.firstPlay)
            CelebrateFirstPlay();
        ReportToFriendSystem();
        var overtookFriend = BeatFellow();
        FeedActivities();
        SubmitToTournament(Run.finalScore);
        SocialManager.instance.ReportScore(Run.finalScore, Run.finalScore > PlayerInfo.Instance.highestScore, Run.meters);
        RaiseBestScore(overtookFriend);
        RewardManager.QueuePendingMysteryboxesIfNeeded();
        RVEventsManagerController.instance.RestoreBoardAfterEventIfNeeded();
        Booked?.Invoke(Run);
        BackUpProfileOncePerLaunch();
        ReportRunToAnalytics();
        CloseRun();
    }

    /// <summary>Credits the run's coins and saves. Does nothing before the run is booked, or once they have been paid.</summary>
    public void PayCoins()
    {
        if (!isBooked || coinsPaid)
            return;
        coinsPaid = true;
        // Only the Ultimate mode pays less than was picked up. The halved count is a booking, not a coin picked up: it reaches neither
        // the missions nor the festival.
        if (Game.Instance.gameMode == Game.GameMode.Ultimate)
            GameStats.Instance.SettleCoins(Run.earnedCoins);
        RewardManager.PayoutRunCoins();
        MissionsManager.Instance.PlayerDidThis(MissionTarget.GetExactlyAmountOfCoins, Run.coins);
        PlayerInfo.Instance.SaveIfDirty();
    }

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

    /// <summary>Whether some friend's score lies strictly between the player's old and new one.</summary>
    public static bool BeatFellow()
    {
        var player = PlayerInfo.Instance;
        return SocialSystemManager
            .Instance.SetToLeaderboard()
            .Any(friend =>
                friend.Id != player.nimbroUserId && friend.Score > player.socialsystemOldScore && friend.Score < player.socialsystemNewScore
            );
    }

    private static BookedRun Reckon()
    {
        var (stats, game) = (GameStats.Instance, Game.Instance);
        var (score, coins) = (stats.score, stats.coins);
        var earned = game.gameMode == Game.GameMode.Ultimate ? coins / 2 : coins;
        var meters = Math.Max(1, MathX.RoundToInt(stats.meters));
        return new BookedRun(score, coins, score + GameStats.CoinToScoreConversion(coins), earned, meters);
    }

    private void ReportToFriendSystem()
    {
        var (player, social) = (PlayerInfo.Instance, SocialSystemManager.Instance);
        if (social.SocialSystem.Me.Mission > FriendSystemMissionSets || player.missionCompletedSum >= FriendSystemMissionSets)
            player.runForSocialSystem++;
        if (player.runForSocialSystem < RunsPerFriendReport && Run.finalScore <= player.socialsystemOldScore)
            return;
        if (social.SocialSystem.Me.Score < Run.finalScore)
            player.socialsystemNewScore = Run.finalScore;
        SocialManager.instance.BeginSocialSystemSubmitUserInfo(player.missionCompletedSum, player.runForSocialSystem, Run.finalScore);
    }

    private void RaiseBestScore(bool overtookFriend)
    {
        var player = PlayerInfo.Instance;
        if (Run.finalScore > player.highestScore || overtookFriend)
        {
            player.highestScore = Run.finalScore;
            CelebrateNewBest();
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
        if (Run.coins != 0)
            EventLog.LogEarnings(EventLogType.GetCoins, Run.coins);
        EventLog.Report(EventLogType.timePlayInGame, MenuAnalytics.PlayTimeBucket());
        EventLog.RoundFlow(Run.finalScore, ChallengeManager.Instance.ChallengeLeaderboard.Me.Rank, SecondsSinceRunStart, Run.coins);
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
                GameResult = Run.score,
            }
        );
        if (game.gameMode is Game.GameMode.NoCoin or Game.GameMode.NoCoinEasy)
            PanelManager.Open<GameResultPanel>();
        game.GamePlayingTime = 0;
        PanelManager.Close(nameof(MobileJoyPanel));
    }
}
