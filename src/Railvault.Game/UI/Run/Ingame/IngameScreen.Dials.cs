/*
 * Drives the two boost dials from the events that SlideinPowerupHelper raises on a press. Each
 * press shifts its own dial to the new gear and shows the other one dimmed. Two things keep the
 * pair up, the headstart flag _jetpackIsActive and the timer scoreboosterWindow, and whichever
 * ends last fades both dials. The end of the game fades them regardless, and ResetDials clears
 * everything for a new run.
 */
using Railvault.Run;

namespace Railvault.UI.Run;

// The dials of the two boosts. They come and go as a pair: using one shows the other dimmed.
public sealed partial class IngameScreen
{
    /// <summary>Seconds that the score booster's dial stays when no further press can follow.</summary>
    private const float ScoreboosterLastWindow = 3;

    /// <summary>
    /// Runs from the latest score booster press; a further press replaces it, so the time starts
    /// over.
    /// </summary>
    private Routine? scoreboosterWindow;
    private bool _jetpackIsActive;

    public required Speedometer headstartDial { get; init; }
    public required Speedometer scoreboosterDial { get; init; }

    protected override void OnCreated() => headstartDial.Hidden += OnHeadstartDialHidden;

    /// <summary>
    /// Called from OnEnabled and undone handler by handler in StopListeningToBoosts from
    /// OnDisabled, so a change to one list needs the same change in the other.
    /// </summary>
    private void ListenToBoosts()
    {
        SlideinPowerupHelper.shared.OnHeadstartActivated += OnHeadstartActivated;
        SlideinPowerupHelper.shared.OnScoreBoostActivated += OnScoreboosterActivated;
        App.Find<Jetpack>()?.OnDeactivateTurboHeadstart += OnHeadstartDeactivated;
        Game.shared.OnGameEnded += FadeOutDials;
    }

    private void StopListeningToBoosts()
    {
        SlideinPowerupHelper.shared.OnHeadstartActivated -= OnHeadstartActivated;
        SlideinPowerupHelper.shared.OnScoreBoostActivated -= OnScoreboosterActivated;
        App.Find<Jetpack>()?.OnDeactivateTurboHeadstart -= OnHeadstartDeactivated;
        Game.shared.OnGameEnded -= FadeOutDials;
    }

    private void OnHeadstartActivated(int gear)
    {
        // The board button stays away during a headstart and returns once the headstart's dial has
        // hidden, in OnHeadstartDialHidden.
        hoverBoard.ActiveSelf = false;
        _jetpackIsActive = true;
        headstartDial.ShiftTo(gear);
        scoreboosterDial.ShowDimmedIfHidden();
    }

    private void OnScoreboosterActivated(int gear)
    {
        // While an offer still takes presses, the dial stays as long as the offer does, 5 seconds;
        // otherwise 3.
        var offersAreUp = slideinPowerupHelper.ScoreboosterButtonIsActive() || slideinPowerupHelper.HeadstartButtonIsActive();
        scoreboosterWindow?.Stop();
        scoreboosterWindow = After(
            offersAreUp ? SlideinPowerupHelper.DELAY_AMOUNT_FOR_HIDING_THE_POWERUP_BUTTONS : ScoreboosterLastWindow,
            OnScoreboosterWindowOver
        );
        scoreboosterDial.ShiftTo(gear);
        headstartDial.ShowDimmedIfHidden();
    }

    private void OnScoreboosterWindowOver()
    {
        if (!Node.IsActive)
            Log.Warning("IngameScreen: Attempted to deactivate speedometer while ingamescreen not active.");
        else if (!_jetpackIsActive)
            FadeOutDials();
    }

    private void OnHeadstartDeactivated()
    {
        _jetpackIsActive = false;
        // A window still running will fade the dials itself when it ends.
        if (scoreboosterWindow is not { IsRunning: true })
            FadeOutDials();
    }

    private void OnHeadstartDialHidden()
    {
        _jetpackIsActive = false;
        hoverBoard.ActiveSelf = true;
    }

    private void FadeOutDials()
    {
        headstartDial.FadeOut();
        scoreboosterDial.FadeOut();
    }

    private void ResetDials()
    {
        // Stopped first, or a window left from the last run could fade the dials of the next.
        scoreboosterWindow?.Stop();
        _jetpackIsActive = false;
        headstartDial.Reset();
        scoreboosterDial.Reset();
    }
}
