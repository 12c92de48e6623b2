/*
 * Keeps three counters in step with the run. Update calls RefreshScore when the score has changed,
 * RefreshCoins answers GameStats.OnCoinsChanged, and UpdateHuntLabel runs on enabling, on a new
 * item count and after a pause. They set their label and pass a new width to Resize, which also
 * shifts the node at the plate's left end. AnimateCoinColor runs every frame and touches only the
 * colour.
 */
using Railvault.Goals;
using Railvault.Run;

namespace Railvault.UI.Run;

// The score, the coins and the weekly hunt, each on a plate that grows leftwards with its digits.
public sealed partial class IngameScreen
{
    private const int ScoreDigits = 6;
    private const float ScoreDigitWidth = 15;
    private const float CoinPlateBaseWidth = 32;
    private const float CoinDigitWidth = 12;
    private const float HuntPlatePadding = 30;
    private const float CoinFadesPerSecond = 2;
    private const int CoinFadeRepeats = 2;

    private int score = -1;
    /// <summary>
    /// Digits past six that the score's plate is already widened for. It must change together with
    /// the width, because RefreshScore adds only the difference.
    /// </summary>
    private int extraScoreDigits;
    private float lerpFactorCoins;

    public required Label scoreLabel { get; init; }
    public required Widget scoreBG { get; init; }

    /// <summary>Sits at the left end of the score's plate.</summary>
    public required Node multiplierBox { get; init; }

    public required Label coinLabel { get; init; }
    public required Widget coinBG { get; init; }
    public required Node coinIcon { get; init; }
    public required Node itemHuntCounter { get; init; }
    public required Label huntAmountLabel { get; init; }
    public required Widget huntLabelBg { get; init; }
    public required Node huntIcon { get; init; }

    public void UpdateHuntLabel()
    {
        huntAmountLabel.Enabled = WeeklyHuntManager.IsHuntStillActive();
        if (!huntAmountLabel.Enabled)
            return;
        var prize = WeeklyHuntManager.GetPrizeDataForPeriod(WeeklyHuntManager.GetActivePeriode());
        // The count is held between 0 and the target, so 12 of 10 reads 10/10.
        huntAmountLabel.Text = $"{Math.Max(0, Math.Min(prize.itemsCollected, prize.itemsToColect))}/{prize.itemsToColect}";
        Resize(huntLabelBg, huntIcon, MathF.Round(huntAmountLabel.Width + HuntPlatePadding));
    }

    private void RefreshScore()
    {
        score = GameStats.Instance.score;
        scoreLabel.SetNumber(score, "000000");
        var extraDigits = Math.Max(0, Utility.NumberOfDigits(score) - ScoreDigits);
        if (extraDigits == extraScoreDigits)
            return;
        // A seventh digit adds 15 to the width; a fall back to 0 points gives a difference of -1
        // and takes it off again.
        Resize(scoreBG, multiplierBox, scoreBG.Width + ScoreDigitWidth * (extraDigits - extraScoreDigits));
        extraScoreDigits = extraDigits;
    }

    private void RefreshCoins()
    {
        var coins = GameStats.Instance.coins;
        coinLabel.SetNumber(coins, "0");
        // Going from 9 to 10 coins widens the plate from 44 to 56 and moves the icon 12 to the
        // left.
        Resize(coinBG, coinIcon, CoinPlateBaseWidth + CoinDigitWidth * Utility.NumberOfDigits(coins));
    }

    /// <summary>Widens a plate and takes along what sits at its left end.</summary>
    private static void Resize(Widget plate, Node leftEnd, float width)
    {
        if (plate.Width == width)
            return;
        // The shift needs the old width, so the node moves before the plate is resized.
        leftEnd.LocalPosition -= Vector3.UnitX * (width - plate.Width);
        plate.Width = width;
    }

    /// <summary>While coins count double, their number fades through the purples three times and then stays light.</summary>
    private void AnimateCoinColor()
    {
        if (!DoubleCoins.doubleCoinsEnabled)
        {
            coinLabel.Color = GlobalColors.COINS_ORIGINAL_COLOR;
            lerpFactorCoins = 0;
            return;
        }
        lerpFactorCoins += CoinFadesPerSecond * Time.Delta;
        // The first two fades start over on passing 1, after half a second each. The third finds
        // the count at 2 and runs on past 1, where the light purple holds.
        if (lerpFactorCoins > 1 && DoubleCoins.numberOfAnimationBlinks < CoinFadeRepeats)
        {
            DoubleCoins.numberOfAnimationBlinks++;
            lerpFactorCoins = 0;
        }
        coinLabel.Color = Color.Lerp(
            GlobalColors.COINS_LIGHT_PURPLE,
            GlobalColors.COINS_DARK_PURPLE,
            lerpFactorCoins > 1 ? 0 : lerpFactorCoins
        );
    }
}
