using Railvault.Run;

namespace Railvault.UI.Run;

/// <summary>
/// The offer of a revive. It declines by itself when its clock runs out, unless one of its buttons is held then: a press that began
/// while the offer stood is answered when it is let go, rather than landing on whatever the decline would open under it. Its clock
/// stands still while anything covers its key button, such as a panel that opened at the crash: the player has the whole offer's
/// time once it is in sight again.
/// </summary>
public sealed class SaveMePopup : UIScreen
{
    /// <summary>Seconds on the clock.</summary>
    public const float getAnimationDuration = 4;

    /// <summary>
    /// Seconds from the opening in which both buttons take a tap for one that was still meant for the run: a player who taps or
    /// clicks in the rhythm of his run goes on for a beat after the crash, where the offer opens under his finger.
    /// </summary>
    private const float DeafTime = 1;

    /// <summary>Seconds for which the offer still stands when the clock is empty.</summary>
    private const float GraceTime = 0.2f;

    /// <summary>Puts the key balance over the card's left corner, clear of the in-run display's counters.</summary>
    internal const float KeyBoxShift = -205;

    /// <summary>Brings the key balance down into the card's top left corner, beside the dial: above the card it would cover the rival.</summary>
    private const float KeyBoxDrop = -80;

    /// <summary>What the box with the key balance is placed by.</summary>
    public required Widget _outline;
    public required Sprite clockSprite;

    /// <summary>The button that pays the revive with keys.</summary>
    public required HitArea keyButton;

    /// <summary>The button that declines, hidden while the key button is covered: beside the cover's own close button it would pass for it.</summary>
    public required HitArea closeButton;

    public float getAnimationTimeLeft { get; private set; }

    /// <summary>Whether a tap now is meant for the offer.</summary>
    public bool HeedsTaps => getAnimationTimeLeft < getAnimationDuration - DeafTime;

    /// <summary>
    /// Whether the press now beginning is meant for the key button: after the deaf second, and not on the beat of the presses before
    /// it, since a player clicking in the rhythm of his run may go on clicking under the offer for as long as it stands.
    /// </summary>
    public bool HeedsPress => HeedsTaps && !Ui.Current.PressKeepsABeat;

    private bool IsButtonHeld => Ui.Current.Selected is { IsPressed: true } held && held.Node.IsWithin(Node);

    private bool IsCovered => Ui.Current.Pick(keyButton.WorldRect.Center) != keyButton;

    public override void Init()
    {
        base.Init();
        InitializeCoinbox(_outline, funds: false, coins: false, xOffset: KeyBoxShift, yOffset: KeyBoxDrop);
    }

    protected override void OnEnabled()
    {
        getAnimationTimeLeft = getAnimationDuration;
        clockSprite.FillAmount = 1;
        SaveMeManager.SetPauseButtonVisibility(false);
    }

    protected override void Update()
    {
        clockSprite.FillAmount = MathX.Clamp01(getAnimationTimeLeft / getAnimationDuration);
        var covered = IsCovered;
        closeButton.Node.ActiveSelf = !covered;
        if (covered)
            return;
        getAnimationTimeLeft -= Time.Delta;
        if (getAnimationTimeLeft <= -GraceTime && !IsButtonHeld)
            SaveMeCancelButton.CloseSaveMe();
    }
}
