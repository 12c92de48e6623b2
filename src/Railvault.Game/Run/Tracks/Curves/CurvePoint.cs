namespace Railvault.Run;

/// <summary>A marker for laying out a <see cref="Curve3"/> with nodes. Its two handles are children of its node.</summary>
public sealed class CurvePoint : Behaviour
{
    public required float t;
    public required Node customIn;
    public required Node customOut;
    public bool smoothTangents = true;

    /// <summary>A factor on the handles' lengths.</summary>
    public float weight = 50;

    /// <summary>The curve through the active markers of a tree.</summary>
    public static Curve3 CreateCurve(Node curvePointsParent, Vector3 offset)
    {
        var curve = new Curve3();
        foreach (var point in curvePointsParent.GetAllInChildren<CurvePoint>(activeOnly: true))
        {
            var (arriving, leaving) = (point.TangentTo(-point.customIn.LocalPosition), point.TangentTo(point.customOut.LocalPosition));
            var index = curve.AddKey(point.t, point.Node.LocalPosition + offset, arriving, leaving);
            if (point.smoothTangents)
                curve.SmoothTangents(index, point.weight);
        }
        return curve;
    }

    private Vector3 TangentTo(Vector3 handle) => (Node.ToWorld(handle) - Node.Position) * weight;
}
