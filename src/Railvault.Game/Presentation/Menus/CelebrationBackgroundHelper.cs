namespace Railvault.Presentation;

/// <summary>The rays and rushing stripes behind a celebrated character, board or box.</summary>
public sealed class CelebrationBackgroundHelper : Behaviour
{
    private const float DegreesPerSecond = 45;

    private static readonly Vector3 StripesAtRest = new(0, -20, 0);
    private static readonly Vector3 StripesInverted = new(0, 100, 0);

    /// <summary>Turned like the model in front of it, so that the stripes rush along the way it rides.</summary>
    public required Node backgroundRoot;
    public required Node stripeCloner;

    /// <summary>A flat wheel of light that always faces the viewer.</summary>
    public required Node rays;

    /// <summary>Rises from 0 to 1 as the character runs in after a new high score.</summary>
    public required Curve bragCurve;

    private readonly List<ParticleEmitter> emitters = [];
    private bool rotates;

    /// <param name="rotation">Euler degrees.</param>
    /// <param name="shouldAnimateStripes">Whether the stripes are there.</param>
    /// <param name="shouldRotateBackground">Whether the rays turn.</param>
    public void Show(Vector3 rotation, bool shouldAnimateStripes, bool shouldRotateBackground)
    {
        backgroundRoot.LocalEuler = rotation;
        stripeCloner.ActiveSelf = shouldAnimateStripes;
        rotates = shouldRotateBackground;
        InvertParticlesDirection(false);
        Node.SetActive(true);
    }

    public void Hide()
    {
        SetParticleAnimationSpeed(1);
        Node.SetActive(false);
    }

    public void InvertParticlesDirection(bool invert) =>
        stripeCloner.At(invert ? StripesInverted : StripesAtRest).Turned(0, 0, invert ? 180 : 0);

    public void SetParticleAnimationSpeed(float speed)
    {
        foreach (var emitter in emitters)
            emitter.PlaybackSpeed = speed;
    }

    public float GetBragCelebrationAnimationCurveValue(float pos) => bragCurve.Evaluate(pos);

    protected override void OnCreated() => Node.Collect(emitters);

    protected override void Update()
    {
        if (rotates)
            rays.Rotate(Vector3.UnitZ * DegreesPerSecond * Time.Delta);
    }
}
