namespace Railvault.Core;

/// <summary>A point that follows its target, each axis like a <see cref="SmoothDampFloat"/>.</summary>
public sealed class SmoothDampVector3(Vector3 value, float smoothTime)
{
    private Vector3 velocity;

    public Vector3 Value { get; set; } = value;
    public Vector3 Target { get; set; } = value;

    /// <summary>Roughly the seconds it takes to arrive.</summary>
    public float SmoothTime { get; set; } = smoothTime;

    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public void Update() =>
        Value = new Vector3(
            SmoothDampFloat.Step(Value.X, Target.X, ref velocity.X, SmoothTime),
            SmoothDampFloat.Step(Value.Y, Target.Y, ref velocity.Y, SmoothTime),
            SmoothDampFloat.Step(Value.Z, Target.Z, ref velocity.Z, SmoothTime)
        );
}
