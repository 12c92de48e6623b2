using Railvault.Online;
using Railvault.Profile;
using Railvault.Results;
using Railvault.Run;

namespace Railvault.UI.Run;

// Booking the run's coins, and counting them up on screen.
public sealed partial class GameOverScreen
{
    private const float CountUpDelay = 1.2f;
    private const float ShortestCountUp = 0.3f;
    private const float LongestCountUp = 2;
    private const float CoinsOfLongestCountUp = 100;
    private static readonly Color DoubleCoinYellow = Color.Bytes(255, 223, 12);

    private Routine? countUp;

    /// <summary>The wallet when the result was first shown, before the celebration paid the run's rewards.</summary>
    private int balanceBeforeRewards;

    public bool countingUpCoins => countUp is { IsRunning: true };

    /// <summary>Books the coins and counts them up. Does nothing when they have been booked already.</summary>
    public void SetupAfterMysteryBox()
    {
        if (stage != Stage.AwaitingCoins)
            return;
        var oldBalance = PlayerInfo.Instance.amountOfCoins;
        coinBoxSizer.updateAutomatically = false;
        BookCoins();
        ExplainPayout(rewardCoins: Math.Max(0, oldBalance - balanceBeforeRewards));
        if (Game.Instance.mIsCompetitionMode)
            Nimbro.sendCometitionScore(FinalScore);
        countUp = StartRoutine(CountUpCoins(oldBalance, PlayerInfo.Instance.amountOfCoins));
    }

    /// <summary>Jumps to the final numbers.</summary>
    public void StopCoinsCountUp()
    {
        if (countingUpCoins)
            scoreCounterSoundPlayer.StopScoreSound();
        countUp?.Stop();
        if (stage == Stage.Booked)
            ShowResult(progress: 1);
        coinBoxSizer.updateAutomatically = true;
    }

    /// <summary>Swells a faint copy of a number for a second while it fades. The caller runs it.</summary>
    public static IEnumerator<Wait> SplashLabelEffect(Label label, int expander)
    {
        const float GrowthPerSecond = 34;
        const float StartAlpha = 0.1f;
        var (rest, growth) = (label.Node.LocalScale, new Vector3(1, 1, 0) * expander * GrowthPerSecond);
        label.Enabled = true;
        return pTween.To(1, t => (label.Node.LocalScale, label.Alpha) = (rest + growth * t, StartAlpha * (1 - t)));
    }

    /// <summary>Credits the run's coins, if they are still due, and saves.</summary>
    internal void BookCoins()
    {
        if (stage != Stage.AwaitingCoins)
            return;
        stage = Stage.Booked;
        RunBooking.Instance.PayCoins();
    }

    private void SetupBeforeMysteryBox()
    {
        stage = Stage.AwaitingCoins;
        balanceBeforeRewards = PlayerInfo.Instance.amountOfCoins;
        doubleCoinSprite.Color = DoubleCoinYellow;
        coinNoteLabel.Text = "";
        ShowResult(progress: 0);
    }

    private IEnumerator<Wait> CountUpCoins(int oldBalance, int newBalance)
    {
        var seconds = MathX.Lerp(ShortestCountUp, LongestCountUp, runCoins / CoinsOfLongestCountUp);
        yield return Wait.Seconds(CountUpDelay);
        for (var factor = 0f; factor < 1; )
        {
            scoreCounterSoundPlayer.PlayCoinSound(factor);
            factor += Time.Delta / seconds;
            ShowResult(MathX.Smooth(factor));
            coinBoxSizer.ShowCoins(Between(oldBalance, newBalance, MathX.Smooth(factor)));
            yield return Wait.Frame;
        }
        StopCoinsCountUp();
    }

    /// <summary>Says what, besides the run's own coins, the wallet's count-up holds.</summary>
    private void ExplainPayout(int rewardCoins)
    {
        List<string> notes = [];
        if (EarnedCoins != runCoins)
            notes.Add($"This mode pays half: +{EarnedCoins:N0}");
        if (rewardCoins > 0)
            notes.Add($"+{rewardCoins:N0} more from rewards");
        coinNoteLabel.Text = string.Join("\n", notes);
    }

    // The run's coins stand as the run counted them, which is what it pays: a count from 0 read as coins lost.
    private void ShowResult(float progress)
    {
        scoreLabel.SetNumber(Between(runScore, FinalScore, progress));
        collectedCoinLabel.SetNumber(runCoins);
        coinPointsLabel.SetNumber(Between(0, FinalScore - runScore, progress), "+#,0");
    }

    // In doubles, since a float can't hold every score.
    private static int Between(int from, int to, float progress) => (int)Math.Round(double.Lerp(from, to, progress));
}
