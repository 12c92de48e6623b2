/*
 * Starts or restarts a run when pressed, or pushes the game-over screen if no Game exists.
 */
namespace Railvault.UI.Framework;

/// <summary>A button that starts a run.</summary>
public sealed class UIButtonGame : UIBasicButton
{
    public enum GameMessage
    {
        _notSet,
        StartNewRun,
        RestartFromPause,
    }

    public required GameMessage messageType { get; init; }

    protected override void Send()
    {
        if (messageType == GameMessage._notSet)
            return;
        var screens = UIScreenController.Instance;
        if (App.Find<Game>() is not { } game)
        {
            screens.PushScreen(UIScreens.GAMEOVER_SCREEN);
            return;
        }

        RVEventsManagerController.instance.RestoreBoardAfterEventIfNeeded();
        // Read before the in-game screen is pushed below; after that, a first start would look
        // like a restart too.
        var isRestart = screens.GetTopScreenName() == UIScreens.INGAME_SCREEN;
        MenuAnalytics.Report(EventLogType.StartGame, isRestart ? EventLogTypeDetail.FromGameOverForm : EventLogTypeDetail.FromMainMenu);
        // Mode and state are set before the run starts. A restart skips this and keeps the current
        // mode.
        if (messageType == GameMessage.StartNewRun)
        {
            game.gameMode = Game.GameMode.Classic;
            game.state = Game.State.Gameing;
        }
        game.StartNewRun();
        if (messageType == GameMessage.StartNewRun)
            screens.PushScreen(UIScreens.INGAME_SCREEN);
        SaveMeManager.ResetSaveMeForNewRun();
    }
}
