using Railvault.Catalog;
using Railvault.Run;

namespace Railvault.Account;

// The no-coin modes: a coin is a fatal hit, and lasting long earns Bramblets or, in the easy mode, chests.
public sealed partial class MobileJoyPanel
{
    // All in seconds.
    private const float FirstUnitAfter = 60;
    private const float FirstChestAfter = 45;
    private const float RewardInterval = 10;
    private const float PowerupInterval = 15;

    private float sinceReward;
    private float sincePowerup;
    private (int Seconds, int Rewards) onDisplay = (-1, -1);

    /// <summary>The coin count that has been judged already.</summary>
    private int LastCoin;

    /// <summary>The reward units that this no-coin run has earned.</summary>
    public int Reward_NocoinNub { get; private set; }

    /// <summary>The chests that this easy run has earned.</summary>
    public int Reward_NocoinEasyNub { get; private set; }

    private static bool IsEasyRun => game.gameMode == Game.GameMode.NoCoinEasy;
    private static bool IsNoCoinRun => IsEasyRun || game.gameMode == Game.GameMode.NoCoin;

    private Label Time_Text => field ??= Child<Label>("Time/Text");
    private Label RewardText => field ??= Child<Label>(IsEasyRun ? "Reward_NoCoinEasy/Text" : "Reward_NoCoin/Text");

    private void SetUpNoCoin()
    {
        Child("NoCoin").ActiveSelf = Child("Time").ActiveSelf = IsNoCoinRun;
        Child("Reward_NoCoinEasy").ActiveSelf = IsEasyRun;
        Child("Reward_NoCoin").ActiveSelf = game.gameMode == Game.GameMode.NoCoin;
    }

    private void UpdateNoCoin()
    {
        // A runner who lies caught while the offer of a revive waits earns nothing.
        if (game.isDead)
            return;

        sinceReward += Time.Delta;
        if (sinceReward > RewardInterval && game.GamePlayingTime > (IsEasyRun ? FirstChestAfter : FirstUnitAfter))
            EarnReward();
        if (IsEasyRun)
            HandOutPowerups();
        if (stats.coins > LastCoin)
        {
            game.Die();
            LastCoin = stats.coins;
        }
        ShowProgress();
    }

    // Chests count against the day as they are earned, units only when the result panel pays them.
    private void EarnReward()
    {
        if (!IsEasyRun)
            Reward_NocoinNub++;
        else if (DailyAllowance.Chests.Take(1) == 1)
            Reward_NocoinEasyNub++;
        else
            return;
        sinceReward = 0;
    }

    private void HandOutPowerups()
    {
        sincePowerup += Time.Delta;
        if (sincePowerup <= PowerupInterval)
            return;
        sincePowerup = 0;
        if (App.Random.Chance(0.5f))
            GiveSuperSneakers();
        else
            game.Modifiers.Add(MysteryPowerup.GetModifier(PowerupType.doubleJump));
    }

    private void ShowProgress()
    {
        var (seconds, rewards) = ((int)game.GamePlayingTime, IsEasyRun ? Reward_NocoinEasyNub : Reward_NocoinNub);
        if (seconds != onDisplay.Seconds)
            Time_Text.Text = $"时间:{ToTimeFormat(seconds)}";
        if (rewards != onDisplay.Rewards)
            RewardText.Text = $"奖励:{rewards}";
        onDisplay = (seconds, rewards);
    }
}
