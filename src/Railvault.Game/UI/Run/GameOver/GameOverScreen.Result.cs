using Railvault.Results;
using Railvault.Run;

namespace Railvault.UI.Run;

// The result of the run, as its booking found it.
public sealed partial class GameOverScreen
{
    private BookedRun run;

    /// <summary>The run's score with its coins turned into points. Every ranking and the best score use this.</summary>
    public int FinalScore => run.finalScore;

    private int runScore => run.score;
    private int runCoins => run.coins;

    /// <summary>An Ultimate run keeps only half.</summary>
    private int EarnedCoins => run.earnedCoins;

    /// <summary>What the run counts for in the score activity that is about coins taken by the magnet.</summary>
    internal static int MagnetCoinsOfRun => RunBooking.MagnetCoinsOfRun;

    /// <summary>A summary of the run that goes with submissions, for the server to judge them by.</summary>
    public static string GetUserInfo() => RunBooking.GetUserInfo();

    /// <summary>Sends a score to the weekly tournament and the challenge, if it improves on either.</summary>
    public static void SubmitToTournament(int score) => RunBooking.SubmitToTournament(score);

    private void SettleRun()
    {
        stage = Stage.Settled;
        RunBooking.Instance.Book();
    }

    // The booking raises this before its reports go out, which is where the popups that follow have always been chosen.
    private void ShowBookedRun(BookedRun booked)
    {
        run = booked;
        coinPointsFactorLabel.Text = $"×{GameStats.CoinToScoreConversion(1)}";
        distanceLabel.SetNumber(run.meters, "#,0 m");
        spriteInfo.ActiveSelf = shared.needToShowScoreActivityGreenIcon;
        shared.needToShowScoreActivityGreenIcon = false;
        ChooseAfterRunPopups();
    }
}
