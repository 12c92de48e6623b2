using Railvault.Framework;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Workbench;

// Playing a run.
public partial class HeadlessGame
{
    /// <summary>Makes the profile that of a player who has done the tutorial. Call it before the scene loads.</summary>
    public static void SkipTutorial() => PlayerInfo.Instance.tutorialCompleted = true;

    /// <summary>Starts a run as the play button does, and steps until the intro is over.</summary>
    public void StartRun(Game.GameMode mode = Game.GameMode.Classic)
    {
        AdvanceUntil(() => Game.Instance.IsInTopMenu.Value && UIScreenController.Instance.GetTopScreenName() is not null);
        ClosePopups();
        Game.StartGame(UIButtonGame.GameMessage.StartNewRun, mode);
        FinishIntro();
    }

    public void FinishIntro()
    {
        Step();
        AdvanceUntil(() => Game.Instance.CharacterState is Running);
    }

    /// <summary>Presses the arrow key and steps once.</summary>
    public void Swipe(SwipeDir direction) => Press(direction.ToKey());

    /// <summary>Steps until the runner has come that far, or is dead.</summary>
    public void RunTo(float z) => AdvanceUntil(() => Character.Instance.z >= z || Game.Instance.isDead, maxSeconds: 600);

    private static void ClosePopups()
    {
        // Far more than ever stand at once: a popup that will not close fails by name instead of looping for ever.
        const int MostPopups = 100;
        for (var closed = 0; UIScreenController.Instance.isShowingPopup; closed++)
        {
            if (closed == MostPopups)
                throw new InvalidOperationException($"The popup {UIScreenController.Instance.GetCurrentPopupName()} would not close.");
            UIScreenController.Instance.ClosePopup();
        }
    }
}
