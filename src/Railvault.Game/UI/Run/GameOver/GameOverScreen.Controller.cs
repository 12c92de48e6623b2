using Railvault.Goals;

namespace Railvault.UI.Run;

// What the game over does at the screen controller's steps.
public sealed partial class GameOverScreen
{
    protected internal override void Activated() => PresentResult();

    /// <summary>The celebration shows over the game over, which stays in view.</summary>
    protected internal override void MakeWayForCelebration() => RewardManager.openCelebrationFromGameOverScreen = true;

    protected internal override void ShowAfterCelebration() => SetupAfterMysteryBox();

    /// <summary>The run's coins wait for the celebration to close, which it now never will.</summary>
    protected internal override void OnGameQuit() => BookCoins();
}
