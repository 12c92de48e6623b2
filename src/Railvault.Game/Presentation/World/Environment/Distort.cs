namespace Railvault.Presentation;

/// <summary>Curves the world away towards the horizon.</summary>
public sealed class Distort : Behaviour
{
    /// <summary>Hundredths of a unit per squared unit of distance: x sideways, y upwards, and z downwards again from far out on.</summary>
    public Vector3 distortion;

    protected override void OnCreated()
    {
        var world = RenderScene.Current.World;
        (world.Bend, world.Drop) = (distortion.AsVector2() / 100, distortion.Z / 100);
    }
}
