/*
 * Takes the last recorded result and the reward counters that the run's MobileJoyPanel still
 * holds, then pays by game mode. A result and such a panel must exist before this is shown.
 */
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Account;

/// <summary>Shows the time and the score of a no-coin run, and pays what it has earned.</summary>
public sealed class GameResultPanel : BasePanel
{
    public override void OnShow(object[] args)
    {
        var result = GameResultManager.GetLastData();
        Child<Label>("PlayingTimeText").Text = $"游戏时间：{MobileJoyPanel.ToTimeFormat(result.GamePlayingTime)}";
        Child<Label>("GameResultText").Text = $"游戏成绩：{result.GameResult}";
        Bind("CloseButton", Close);

        var (mode, run) = (Game.Instance.gameMode, MobileJoyPanel.MobileJoy!);
        if (mode == Game.GameMode.NoCoin)
            PayBramblets(run.Reward_NocoinNub);
        else if (mode == Game.GameMode.NoCoinEasy)
            PayChests(run.Reward_NocoinEasyNub);
        // Stores the day's counter along with the paid reward.
        App.Preferences.Save();
        PlayerInfo.Instance.SaveIfDirty();
    }

    private void PayBramblets(int units)
    {
        // Take cuts the units to what the day has left: with 28 of 30 used, 5 earned units pay 2 *
        // 100 = 200.
        var bramblets = DailyAllowance.Units.Take(units) * DailyAllowance.BrambletsPerUnit;
        PlayerInfo.Instance.amountOfBramblets += bramblets;
        ShowReward("BrambletReward", $"棘莓币奖励:{bramblets}");
    }

    private void PayChests(int chests)
    {
        // No Take here, since EarnReward counted these chests against the day already.
        for (var chest = 0; chest < chests; chest++)
            MobileJoyPanel.GiveMysteryBox();
        ShowReward("ChestReward", $"奖励:{chests}");
    }

    private void ShowReward(string display, string text) => Child(display).SetActive(true).Part<Label>("RewardText").Text = text;
}
