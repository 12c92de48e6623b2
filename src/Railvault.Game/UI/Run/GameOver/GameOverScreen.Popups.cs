/*
 * Decides which popups follow a run when its result is booked, and queues them later in a fixed
 * order: nickname, one promotion, poster.
 */
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.UI.Run;

// The popups that follow a run's celebration.
public sealed partial class GameOverScreen
{
    private bool shouldShowExternalAd;

    public AfterRunPromotions promotions { get; } = new();

    private void ChooseAfterRunPopups()
    {
        shouldShowExternalAd = !PlayerInfo.Instance.hasCloseAd && Nimbro.CanDisplayGameOverAd() && Nimbro.hasAd(Nimbro.M_AD_GAME_OVER_F);
        promotions.Choose();
    }

    private void QueueAfterRunPopups()
    {
        var screens = UIScreenController.Instance;
        // The flag is set only when the popup is queued, so a run finished offline leaves the
        // question for a later one.
        if (!PlayerInfo.Instance.hadShowNickName && ChallengeManager.Instance.IsNetworkConnected)
        {
            PlayerInfo.Instance.hadShowNickName = true;
            screens.QueuePopup(UIScreens.NICKNAME_POPUP);
        }
        promotions.ShowNext();
        if (shouldShowExternalAd)
            screens.QueuePopup(UIScreens.GAMEOVER_POSTER_POPUP);
        // Spent here, so queueing again without a new choice shows no second poster.
        shouldShowExternalAd = false;
    }
}
