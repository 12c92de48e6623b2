using Railvault.Account;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;

namespace Railvault.UI.Run;

/// <summary>
/// Holds a run still, and shows its score, the missions and the daily word until the player goes on, starts again or leaves.
/// </summary>
public sealed class PauseScreen : UIScreen
{
    /// <summary>Real seconds in which the run cannot be resumed, so that a bouncing key does not undo the pause.</summary>
    private const float ResumeDelay = 0.1f;

    /// <summary>From here on a run is worth reporting before it has ended.</summary>
    private const int ScoreToSubmit = 1_000_000;

    private double resumableFrom;

    public required Label scoreLabel { get; init; }
    public required Label coinLabel { get; init; }
    public required UITopRunTimer topRunTimer { get; init; }

    /// <summary>The tournament's card, which takes the daily word's place while a tournament runs.</summary>
    public required Node topRunCard { get; init; }

    public required Node dailyChallengeCard { get; init; }

    public override void Init()
    {
        base.Init();
        topRunTimer.RefreshTopRunTimer = RefreshTopRunTimer;
        topRunTimer.FetchingTopRunDataTimedOut = FetchingTopRunDataTimedOut;
    }

    /// <summary>The game modes' own buttons, which lie over every screen.</summary>
    private static MobileJoyPanel? RunPanel => PanelManager.FindUISprict<MobileJoyPanel>();

    public override void Show()
    {
        PlayerInfo.Instance.CheckIfWeShouldRemoveProgressForDailyQuestInRow();
        base.Show();
        resumableFrom = Time.RealNow + ResumeDelay;
        EnableButtons(true);
        Game.Instance.TriggerPause(true);
        RunPanel?.hide();
        UIScreenController.Instance._ActivateMarquee(UIScreens.MarqueePopup, enable: false);

        var stats = GameStats.Instance;
        scoreLabel.SetNumber(stats.score);
        coinLabel.SetNumber(stats.coins);
        if (stats.score + GameStats.CoinToScoreConversion(stats.coins) is > ScoreToSubmit and var total)
            GameOverScreen.SubmitToTournament(total);
        RefreshTopRunTimer();
    }

    /// <summary>Shows the tournament's time left in place of the daily word.</summary>
    public void RefreshTopRunTimer()
    {
        (topRunCard.ActiveSelf, dailyChallengeCard.ActiveSelf) = (true, false);
        topRunTimer.DoTimer();
    }

    /// <summary>Without a tournament the daily word comes back.</summary>
    public void FetchingTopRunDataTimedOut() => (topRunCard.ActiveSelf, dailyChallengeCard.ActiveSelf) = (false, true);

    public override void Hide()
    {
        base.Hide();
        RunPanel?.show();
    }

    protected override void Update()
    {
        if (!UIScreenController.Instance.isShowingPopup && App.Input.Consume(Key.Space))
            UIScreenController.Instance.PushScreen(UIScreens.INGAME_SCREEN);
    }

    public bool IsWaiting() => Time.RealNow < resumableFrom;

    /// <summary>The run does not resume while the countdown to it runs.</summary>
    protected internal override bool HoldsBack(ScreenKey next) => next == UIScreens.INGAME_SCREEN && IsWaiting();

    /// <summary>Drops the run and starts another in the same mode.</summary>
    public void Restart()
    {
        DropRun();
        resumableFrom = 0;
        MissionsManager.Instance.inRun = false;
        Game.Instance.TriggerPause(false);
        Game.StartGame(UIButtonGame.GameMessage.RestartFromPause, Game.Instance.gameMode);
        UIScreenController.Instance.PushScreen(UIScreens.INGAME_SCREEN);
    }

    /// <summary>Drops the run with its coins and its score.</summary>
    public static void GoHome()
    {
        DropRun();
        UIScreenController.Instance.GoToMainMenuFromGame();
    }

    /// <summary>Ends the run where it stands. It counts like any other.</summary>
    public void GiveUp()
    {
        var game = Game.Instance;

        // The screen stays up for a moment, and a run started in that moment would go on behind the result.
        resumableFrom = double.PositiveInfinity;
        EnableButtons(false);
        GameStats.Instance.duration = game.GetDuration();
        game.ChangeState(null, game.SkipRevive());
        game.TriggerPause(false);
    }

    private void EnableButtons(bool enabled)
    {
        foreach (var button in Node.GetAllInChildren<Button>())
            button.Enabled = enabled;
    }

    private static void DropRun()
    {
        PanelManager.Close(nameof(MobileJoyPanel));
        Game.Instance.GamePlayingTime = 0;
    }
}
