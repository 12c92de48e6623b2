namespace Railvault.Engine.Physics;

/// <summary>An upright capsule on an unscaled node, for probes. With a height of less than its width it is a ball.</summary>
public class CapsuleVolume : Volume
{
    public CapsuleVolume() => IsProbe = true;

    public float Radius { get; init; } = 0.5f;
    public float Height { get; set; }

    internal override Vector3 Core => new(0, MathF.Max(0, Height / 2 - Radius), 0);
    internal override float Rounding => Radius;

    protected override Vector3 LocalSize => 2 * (Core + new Vector3(Radius));
}
