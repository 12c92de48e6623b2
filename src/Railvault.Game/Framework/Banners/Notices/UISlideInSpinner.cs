/*
 * Shows a message beside a sprite that Update turns in steps, and stays up because the timed
 * departure is switched off.
 */
namespace Railvault.Framework;

/// <summary>Shows that something is under way, until <see cref="UISlideIn.SlideOut"/> is called.</summary>
public sealed class UISlideInSpinner : UISlideIn
{
    private const float StepSeconds = 0.1f;
    private const float StepDegrees = -45;

    private float sinceLastStep;

    public required Label messageLabel { get; init; }
    public required Sprite spinner { get; init; }

    /// <summary>
    /// Makes the inherited Stay wait on a condition that is never true.
    /// </summary>
    protected override bool LeavesByItself => false;

    public void SetupSlidein(string message)
    {
        messageLabel.Text = message;
        SlideIn();
    }

    protected override void Update()
    {
        sinceLastStep += Time.Delta;
        if (sinceLastStep <= StepSeconds)
            return;
        // Keeps the remainder: 0.12 s leaves 0.02 s towards the next step.
        sinceLastStep -= StepSeconds;
        spinner.Node.Rotate(new(0, 0, StepDegrees));
    }
}
