using Railvault.Goals;
using Railvault.Social;

namespace Railvault.UI.Run;

// A new best score or a red envelope can be shared: the picture is taken of the celebration as it stands, without the button, and the
// choice of app comes over it. Nothing goes anywhere until the player picks an app.
public sealed partial class CelebrationPopup
{
    /// <summary>Offered while a revealed best score or red envelope is on show.</summary>
    public Node? shareButton { get; init; }

    /// <summary>A red envelope's share may be offered; its choice clears this once it has been up.</summary>
    public static bool canShowHongbaoPopup
    {
        get => shared.canShowHongbaoPopup;
        set => shared.canShowHongbaoPopup = value;
    }

    /// <summary>A share choice has been up since the last red envelope.</summary>
    public static bool isShowSharePopup
    {
        get => shared.isShowSharePopup;
        set => shared.isShowSharePopup = value;
    }

    public void Brag() => StartRoutine(CaptureForShare());

    private bool IsShareable =>
        reward.rewardType == CelebrationRewardType.highscore || reward.rewardType == CelebrationRewardType.hongbao && canShowHongbaoPopup;

    /// <summary>Brings the share button up to date after a share choice has closed.</summary>
    public void RefreshShare() => RefreshShareButton();

    private void RefreshShareButton() => shareButton?.ActiveSelf = phase == Phase.Revealed && IsShareable;

    private IEnumerator<Wait> CaptureForShare()
    {
        var choice = reward.rewardType == CelebrationRewardType.hongbao ? UIScreens.SHARE_HONGBAO : UIScreens.SHARE_POPUP;
        Enter(Phase.Busy);
        yield return Wait.For(ScreenShot.TakeDelayedScreenShot(SharePopup.BragText, PrintScreen.PrintScreenType.FromCelebration));
        yield return Wait.EndOfFrame;
        Enter(Phase.Revealed);
        UIScreenController.Instance.PushPopup(choice);
    }
}
