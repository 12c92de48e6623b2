namespace Railvault.Engine.Maths;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A Hermite curve through keys in order of time. It holds its end values beyond its ends; without keys it is 0.</summary>
public sealed class Curve(params ImmutableArray<CurveKey> keys)
{
    /// <summary>The time of the last key.</summary>
    public float Duration => keys.IsEmpty ? 0 : keys[^1].Time;

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1)))]);

    /// <summary>Comes to rest at every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) => new([.. points.Select(p => new CurveKey(p.Time, p.Value))]);

    /// <summary>Flows through the points without a corner.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new([
            .. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1, i + 1), Slope(points, i - 1, i + 1))),
        ]);

    public float Evaluate(float time)
    {
        if (keys.IsEmpty)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return float.Lerp(from.Value, to.Value, MathX.Smooth(t)) + span * t * rest * (rest * from.OutSlope - t * to.InSlope);
    }

    private static float Slope((float Time, float Value)[] points, int first, int last)
    {
        var (from, to) = (points[Math.Max(first, 0)], points[Math.Min(last, points.Length - 1)]);
        return to.Time == from.Time ? 0 : (to.Value - from.Value) / (to.Time - from.Time);
    }
}
