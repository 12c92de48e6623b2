/*
 * Show fits the text and the finish button to whether the tutorial is done; GoHome and Finish each
 * close this popup first, then hand over to the pause screen.
 */
using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>Asks a player who wants to leave a paused run whether it should count.</summary>
public sealed class ReturnTopMenuPopup : UIScreen
{
    public required Label question { get; init; }
    public required Node finishButton { get; init; }

    public override void Show()
    {
        base.Show();
        var isLesson = !PlayerInfo.Instance.tutorialCompleted;
        // Set on each showing, so the button comes back once the tutorial is completed.
        finishButton.ActiveSelf = !isLesson;
        question.Text = isLesson
            ? "The lesson will start over with your next run."
            : "Finish here to keep this run's coins and score, or go straight home without them.";
    }

    public static void GoHome()
    {
        UIScreenController.Instance.ClosePopup();
        PauseScreen.GoHome();
    }

    public static void Finish()
    {
        UIScreenController.Instance.ClosePopup();
        // Without a cached pause screen the popup just closes and no run is given up.
        UIScreenController.Instance.GetScreenFromCache<PauseScreen>(UIScreens.PAUSE_SCREEN)?.GiveUp();
    }
}
