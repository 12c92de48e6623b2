namespace Railvault.Social;

/// <summary>
/// Counts down the seconds left in the week, in real time, and warns during the last ten minutes. Time that passes while the game is
/// paused is taken off in one step on resuming, and raises no warning.
/// </summary>
public sealed class TopRunCountdown : Behaviour
{
    private const int TenMinutes = 600;
    private const int OneMinute = 60;

    private double lastTime;
    private bool hasCountdownStarted;
    private bool hasPausedGame;
    private DateTime pauseGameDateTime;

    public static TopRunCountdown Instance => App.Get(static () => App.Scene.AddPersistent(new TopRunCountdown(), "TopRunCountdown"));

    public bool HasCountdownStarted => hasCountdownStarted;

    /// <summary>The first second goes with the next frame.</summary>
    public void StartCountdown() => (hasCountdownStarted, lastTime) = (true, double.NegativeInfinity);

    public void StopCountdown() => hasCountdownStarted = false;

    protected override void Update()
    {
        if (!hasCountdownStarted || Time.RealNow - lastTime < 1)
            return;
        lastTime = Time.RealNow;
        var tournament = Tournament.Instance;
        if (tournament.limitedTime < 1)
        {
            StopCountdown();
            return;
        }
        tournament.limitedTime--;
        if (tournament.limitedTime < 1)
            StopCountdown();
        WarnOfTheEnd(tournament.limitedTime);
    }

    protected override void OnPause(bool paused)
    {
        if (!hasCountdownStarted)
            return;
        if (paused)
            (pauseGameDateTime, hasPausedGame) = (App.Now, true);
        else if (hasPausedGame)
        {
            hasPausedGame = false;
            var tournament = Tournament.Instance;
            tournament.limitedTime -= (int)(App.Now - pauseGameDateTime).TotalSeconds;
            if (tournament.limitedTime < 1)
                StopCountdown();
        }
    }

    private static void WarnOfTheEnd(int secondsLeft)
    {
        // A reply may arrive while another scene, without the screens, is loaded.
        if (App.Find<UIScreenController>() is not { } screens)
            return;
        if (secondsLeft == TenMinutes || (secondsLeft == OneMinute && screens.GetTopScreenName() == UIScreens.INGAME_SCREEN))
            screens.QueueSlideIn(new UIScreenController.SlideIn(UIScreenController.SlideInType.TopRunTimer, secondsLeft / OneMinute));
    }
}
