namespace Railvault.Presentation;

/// <summary>Turns something slowly about the world's z axis: sails, a big wheel.</summary>
public sealed class ObjRotation : Behaviour
{
    private const float DegreesPerSecond = -30;

    public required Node obj;

    protected override void Update() =>
        obj.Rotation = Quaternion.Normalize(Rotations.Euler(0, 0, DegreesPerSecond * Time.Delta) * obj.Rotation);
}
