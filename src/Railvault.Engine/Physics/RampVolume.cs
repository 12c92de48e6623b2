namespace Railvault.Engine.Physics;

/// <summary>The wedge that fills half of its box, rising from nothing to the full height along its node's z.</summary>
public sealed class RampVolume : BoxVolume
{
    internal override Prism Shape
    {
        get
        {
            var (min, max) = WorldBounds;
            var risesForward = Node.WorldMatrix.M33 > 0;
            return risesForward ? new Prism(min, max, min.Y, max.Y) : new Prism(min, max, max.Y, min.Y);
        }
    }
}
