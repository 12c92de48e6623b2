/*
 * Turns its sprite by a step in each Update while IsAnimating is true. StartSpinning and
 * StopSpinning set that flag and the sprite's visibility together, so a stopped spinner is hidden.
 * Enabling starts it again, even after StopSpinning, unless startManually leaves that to the
 * caller.
 */
namespace Railvault.Framework;

/// <summary>A sprite that turns while something is being waited for.</summary>
public sealed class UISpinner : Behaviour
{
    public required Sprite sprite { get; init; }

    /// <summary>Degrees a second.</summary>
    public float speed { get; init; } = 300;

    public bool rotateClockWise { get; init; } = true;
    public bool startManually { get; init; }

    /// <summary>Keeps it turning during a pause, always clockwise.</summary>
    public bool ignoreTimeScale { get; init; }

    public bool IsAnimating { get; private set; }

    protected override void OnCreated() => sprite.Enabled = IsAnimating;

    protected override void OnEnabled()
    {
        if (!startManually)
            StartSpinning();
    }

    protected override void Update()
    {
        if (!IsAnimating)
            return;
        var clockwise = ignoreTimeScale ? speed * Time.RealDelta : speed * Time.Delta * (rotateClockWise ? 1 : -1);
        // A negative turn about Z is clockwise: at 300 degrees a second, a frame of 0.02 seconds
        // turns it by -6.
        sprite.Node.Rotate(new(0, 0, -clockwise));
    }

    public void StartSpinning() => sprite.Enabled = IsAnimating = true;

    public void StopSpinning() => sprite.Enabled = IsAnimating = false;
}
