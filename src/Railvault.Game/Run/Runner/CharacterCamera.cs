namespace Railvault.Run;

/// <summary>
/// The run's camera. The movement states say where it is and what it looks at; it goes there once everything has moved. While
/// it is switched off, its rig carries it.
/// </summary>
public sealed class CharacterCamera : Behaviour
{
    // Degrees, from the bottom of the screen to its top.
    public const float PortraitFieldOfView = 90;
    public const float LandscapeFieldOfView = 61;

    /// <summary>Degrees by which it looks down while it rests on its rig. The running camera looks down as much.</summary>
    public const float RestingPitch = 21.5f;
    public const float RestingLift = 0.8f;

    /// <summary>How far it draws back in a landscape menu, where the narrower view would make the runner too large.</summary>
    private const float LandscapeRetreat = 14;

    /// <summary>Units a second at which it gives that up again during the intro.</summary>
    private const float ReturnSpeed = 10;

    // Where it goes when a train runs the runner over, and the seconds that it takes.
    private const float HeightOverRoofs = Dimensions.RoofHeight + 26;
    private const float RecoilDistance = 12;
    private const float RecoilTime = 0.3f;

    private const float TurboPulseTime = 0.8f;
    private const float TurboPulseWidening = 1.2f;

    private const float ShakeTime = 0.3f;
    private const float ShakeStrength = 100;

    public required Camera Camera;
    public Vector3 position;
    public Vector3 target;

    /// <summary>Added to both the position and the target.</summary>
    public Vector3 shake;

    private Routine? shaking;
    private Routine? pulse;
    private Routine? recoil;
    private float widening;
    private float retreat;
    private float lastZ;

    public static CharacterCamera Instance => App.Require<CharacterCamera>();

    /// <summary>Units a second along the track.</summary>
    public float speed { get; private set; }

    protected override void LateUpdate()
    {
        Node.Position = position + shake;
        Node.Rotation = Rotations.Look(target - position);
        speed = Time.Delta > 0 ? (position.Z - lastZ) / Time.Delta : 0;
        lastZ = position.Z;
    }

    /// <summary>The account layer calls portrait "Horizontal".</summary>
    public void FitScreen()
    {
        var isLandscape = IRunPanels.Instance.IsLandscape;
        Camera.FieldOfView = (isLandscape ? LandscapeFieldOfView : PortraitFieldOfView) + widening;
        if (Enabled)
            return;

        var menuRetreat = isLandscape ? LandscapeRetreat : 0;
        retreat = Game.Instance.IsInTopMenu.Value ? menuRetreat : MathX.MoveTowards(retreat, 0, ReturnSpeed * Time.Delta);
        Node.LocalPosition = position - Vector3.Transform(Vector3.UnitZ * retreat, Node.LocalRotation);
    }

    /// <summary>Widens the view by the factor and lets it go again, unless such a pulse is already running.</summary>
    public void FOVGip(float time, float multiplier)
    {
        if (pulse is not { IsRunning: true })
            pulse = StartRoutine(pTween.To(time, t => widening = LandscapeFieldOfView * (multiplier - 1) * pMath.Bell(t)));
    }

    public void PulseForTurbo() => FOVGip(TurboPulseTime, TurboPulseWidening);

    /// <summary>Stops following, and takes its place on the rig behind a runner at the origin.</summary>
    public void RestOnRig(Vector3 offset)
    {
        Enabled = false;
        recoil?.Stop();
        ResetShake();
        Node.LocalPosition = position = offset + Vector3.UnitY * RestingLift;
        Node.LocalRotation = Rotations.Euler(RestingPitch, 0, 0);
        lastZ = position.Z;
    }

    /// <summary>Leaps up and back from a train that is about to roll by underneath, whose roof would otherwise fill the view.</summary>
    public void ClearTheRoofs(float ceiling)
    {
        var (start, aim) = (position, target - position);
        var lookout = new Vector3(start.X, MathF.Max(start.Y, MathF.Min(HeightOverRoofs, ceiling)), start.Z - RecoilDistance);
        recoil = StartRoutine(pTween.To(RecoilTime, Recoil));

        void Recoil(float t)
        {
            // Fastest at the start: at top speed the train is here within a fifth of a second.
            position = Vector3.Lerp(start, lookout, t * (2 - t));
            target = position + aim;
        }
    }

    /// <summary>Goes where the movement states say from now on.</summary>
    public void Follow()
    {
        recoil?.Stop();
        Enabled = true;
    }

    public void Shake()
    {
        var drift = Vector3.Zero;
        shaking?.Stop();
        shaking = StartRoutine(pTween.To(ShakeTime, Wander));

        void Wander(float t)
        {
            drift += Dice.Cosmetic.InsideUnitSphere();
            shake = (1 - t) * ShakeStrength * Time.Delta * drift;
        }
    }

    /// <summary>Shakes for this frame.</summary>
    public void Shake(float intensity) => shake = Dice.Cosmetic.InsideUnitSphere() * intensity * Time.Delta;

    public void ResetShake()
    {
        shaking?.Stop();
        shake = Vector3.Zero;
    }
}
