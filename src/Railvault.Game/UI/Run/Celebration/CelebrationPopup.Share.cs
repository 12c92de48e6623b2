namespace Railvault.UI.Run;

// A new best score can be shared: the picture is taken of the celebration as it stands, without the button, and the choice of app
// comes over it. Nothing goes anywhere until the player picks an app.
public sealed partial class CelebrationPopup
{
    /// <summary>Offered while a revealed best score is on show.</summary>
    public Node? shareButton { get; init; }

    public void Brag() => StartRoutine(CaptureForShare());

    private void RefreshShareButton() =>
        shareButton?.ActiveSelf = phase == Phase.Revealed && reward.rewardType == CelebrationRewardType.highscore;

    private IEnumerator<Wait> CaptureForShare()
    {
        Enter(Phase.Busy);
        yield return Wait.For(ScreenShot.TakeDelayedScreenShot(SharePopup.BragText, PrintScreen.PrintScreenType.FromCelebration));
        yield return Wait.EndOfFrame;
        Enter(Phase.Revealed);
        UIScreenController.Instance.PushPopup(UIScreens.SHARE_POPUP);
    }
}
