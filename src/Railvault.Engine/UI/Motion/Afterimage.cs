namespace Railvault.Engine.UI;

/// <summary>
/// The way out for something that is hidden in an instant: its widgets are drawn for a moment longer, fading and shrinking. To the
/// game and to the pointer it is gone at once.
/// </summary>
public sealed class Afterimage : Behaviour
{
    private double hiddenAt;

    public float Seconds { get; init; } = 0.14f;
    public float EndScale { get; init; } = 1;

    /// <summary>From 0 when hidden to 1 when gone.</summary>
    internal float Progress => IsRunning ? 1 : (float)((Time.RealNow - hiddenAt) / Seconds);

    protected override void OnDisabled()
    {
        hiddenAt = Time.RealNow;
        Node.GetInParents<UiRoot>()?.Linger(this);
    }
}
