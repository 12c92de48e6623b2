/*
 * Reduces each shape to segments and passes their ends to one delegate, which App keeps in a
 * Shared object. DrawLine returns a reference to that field, so a tool can assign it through the
 * property, and each call tests it for null.
 */
namespace Quorvel.Common;

/// <summary>Breaks arrows and circles into lines for a development tool to draw. With no tool listening they go nowhere.</summary>
public static class GizmoUtility
{
    private const float HeadShare = 0.1f;
    private const float HeadDegrees = 25;
    private const int CircleSegments = 16;

    /// <summary>Set by the tool; takes a line's two ends.</summary>
    public static ref Action<Vector3, Vector3>? DrawLine => ref App.Get<Shared>().DrawLine;

    /// <summary>
    /// The head's strokes are a tenth of the shaft: 2 long for an arrow of 20.
    /// </summary>
    public static void DrawArrow(Vector3 fromPos, Vector3 toPos) => DrawArrow(fromPos, toPos, HeadShare * Vector3.Distance(fromPos, toPos));

    public static void DrawArrow(Vector3 fromPos, Vector3 toPos, float arrowHeadSize)
    {
        DrawLine?.Invoke(fromPos, toPos);
        var back = (fromPos - toPos).Normalized();
        // A vertical arrow has no horizontal perpendicular, as X and Z are both 0, so the x axis
        // steps in. An arrow along +X gives side (0, 0, 1) and an upright axis, which lays the
        // head flat.
        var side = MathF.Abs(back.X - back.Z) < 1e-6f ? Vector3.UnitX : new Vector3(back.Z, 0, -back.X).Normalized();
        var axis = Vector3.Cross(back, side).Normalized();
        foreach (var degrees in (ReadOnlySpan<float>)[HeadDegrees, -HeadDegrees])
        {
            var turn = Quaternion.CreateFromAxisAngle(axis, degrees * MathX.DegreesToRadians);
            DrawLine?.Invoke(toPos, toPos + Vector3.Transform(back * arrowHeadSize, turn));
        }
    }

    /// <summary>A horizontal circle.</summary>
    public static void DrawCircle(Vector3 center, float radius)
    {
        // The last segment ends at Corner(16), a full turn, and so closes the circle at Corner(0).
        for (var i = 0; i < CircleSegments; i++)
            DrawLine?.Invoke(Corner(i), Corner(i + 1));

        Vector3 Corner(int i)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / CircleSegments);
            return center + new Vector3(cos, 0, sin) * radius;
        }
    }

    private sealed class Shared
    {
        public Action<Vector3, Vector3>? DrawLine;
    }
}
