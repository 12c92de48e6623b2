namespace Railvault.Core;

/// <summary>Lets an effect trail after a node: it lags in lane changes and turns, and sways. It starts switched off.</summary>
public sealed class ParticleFollow : Behaviour
{
    private const float SwayDegrees = 5.5f;

    public Node? Target;

    /// <summary>Seconds by which the effect lags sideways.</summary>
    public float TweenTime;

    /// <summary>Seconds by which it lags in a turn.</summary>
    public float RotationTweenTime;

    /// <summary>The sway's phase, in radians.</summary>
    public float SineOffset;

    /// <summary>Radians a second.</summary>
    public float SineSpeed;

    private Vector3 baseRotation;
    private float tweenVelocity;
    private float tweenRotVelocity;

    protected override void OnCreated()
    {
        baseRotation = Node.LocalEuler;
        Node.SetActive(false);
    }

    protected override void OnEnabled() => tweenVelocity = tweenRotVelocity = 0;

    protected override void LateUpdate()
    {
        if (Target is null)
            return;

        Node.Position = Target.Position.WithX(SmoothDampFloat.Step(Node.Position.X, Target.Position.X, ref tweenVelocity, TweenTime));

        // Smoothing from the resting yaw in every frame lets the effect follow only part of a turn.
        var goal = baseRotation.Y + MathX.DeltaAngle(baseRotation.Y, Target.LocalEuler.Y);
        var yaw = SmoothDampFloat.Step(baseRotation.Y, goal, ref tweenRotVelocity, RotationTweenTime);
        Node.LocalEuler = baseRotation.WithY(yaw + SwayDegrees * (float)Math.Sin(SineOffset + Time.Now * SineSpeed));
    }
}
