/*
 * Pausing shows the screen and asks Game to pause, while collecting on the celebration popup pays
 * out the pending weekly hunt rewards and closes the popup. The remaining methods have empty
 * bodies or return constants, so calling them changes nothing.
 */
namespace Railvault.UI.Run;

// PENDING: popups
public sealed class PauseScreen : UIScreen
{
    public override void Show()
    {
        base.Show();
        Game.Instance.TriggerPause(true);
    }

    public bool IsWaiting() => false;

    public void disablePauseAd() { }
}

public sealed class CelebrationPopup : UIScreen
{
    public void ShowPrizeList(bool show) { }

    public void Collect()
    {
        // Walks a copy, so a payout that removes its entry from pendingRewards cannot break the
        // loop.
        foreach (var reward in PlayerInfo.Instance.pendingRewards.ToList())
            UIScreenController.PayoutWeeklyHuntReward(reward);
        UIScreenController.Instance.ClosePopup();
    }
}

public static class LoadLevelCtrl
{
    public static float continueTime => 0;
}

public static class UpdateApp
{
    public static void AllowAgainThisSession() { }

    public static void ShowIfNeeded() { }
}

public static class WelcomePopupStarter
{
    public static void ShowPopUpsIfNeeded() { }

    public static void ShowPublicPopUpsIfNeeded() { }
}
