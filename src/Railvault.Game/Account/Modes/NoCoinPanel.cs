using Railvault.Run;

namespace Railvault.Account;

/// <summary>Shows what the no-coin modes can still pay today, and starts either.</summary>
public class NoCoinPanel : ModeStartPanel
{
    protected override Game.GameMode Mode => Child<Toggle>("EasyModeToggle").IsOn ? Game.GameMode.NoCoinEasy : Game.GameMode.NoCoin;

    public override void OnShow(object[] args)
    {
        const int PerUnit = DailyAllowance.BrambletsPerUnit;
        base.OnShow(args);
        var (units, chests) = (DailyAllowance.Units, DailyAllowance.Chests);
        Child<Label>("BrambletText").Text = $"今日剩余棘莓币奖励{units.Left * PerUnit}/{units.Limit * PerUnit}";
        Child<Label>("ChestText").Text = $"今日剩余宝箱奖励{chests.Left}/{chests.Limit}";
    }
}

/// <summary>The same in the dress of the Zuv mode.</summary>
public sealed class NoCoinPanel_1 : NoCoinPanel;
