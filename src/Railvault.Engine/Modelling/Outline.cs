namespace Railvault.Engine.Modelling;

/// <summary>Closed flat shapes to extrude or to lay down as panes. They may run either way round and may be concave.</summary>
public static class Outline
{
    public static Vector2[] Of(params ReadOnlySpan<(float X, float Y)> points)
    {
        var outline = new Vector2[points.Length];
        for (int i = 0; i < outline.Length; i++)
            outline[i] = new(points[i].X, points[i].Y);
        return outline;
    }

    /// <summary>The given right half followed by its mirror image. Points on x = 0 are not repeated.</summary>
    public static Vector2[] Symmetric(params ReadOnlySpan<(float X, float Y)> rightHalf)
    {
        var right = Of(rightHalf);
        return [.. right, .. right.Where(point => point.X != 0).Reverse().Select(point => point with { X = -point.X })];
    }

    /// <summary>Samples a closed curve whose parameter runs from 0 to 1.</summary>
    public static Vector2[] Trace(int points, Func<float, Vector2> curve) =>
        [.. Enumerable.Range(0, points).Select(i => curve(i / (float)points))];

    public static Vector2[] Oval(float radiusX, float radiusY, int points = 16, float squareness = 2) =>
        Trace(
            points,
            t =>
            {
                var (sin, cos) = MathF.SinCos(t * MathF.Tau);
                float reach = MathF.Pow(MathF.Abs(sin), squareness) + MathF.Pow(MathF.Abs(cos), squareness);
                return new Vector2(sin * radiusX, cos * radiusY) / MathF.Pow(reach, 1 / squareness);
            }
        );

    public static Vector2[] RoundedRectangle(float width, float height, float radius, int stepsPerCorner = 3)
    {
        var outline = new List<Vector2>();
        for (int corner = 0; corner < 4; corner++)
        {
            var centre = new Vector2((corner < 2 ? 1 : -1) * (width / 2 - radius), (corner is 0 or 3 ? 1 : -1) * (height / 2 - radius));
            for (int step = 0; step <= stepsPerCorner; step++)
            {
                var (sin, cos) = MathF.SinCos((corner + step / (float)stepsPerCorner) * MathF.PI / 2);
                outline.Add(centre + new Vector2(sin, cos) * radius);
            }
        }
        return [.. outline];
    }

    public static Vector2[] Star(float outerRadius, float innerRadius, int points = 5) =>
        [.. Oval(1, 1, points * 2).Select((direction, i) => direction * (i % 2 == 0 ? outerRadius : innerRadius))];

    /// <summary>A chevron that points up; a negative height points it down.</summary>
    public static Vector2[] Chevron(float width, float height, float thickness) =>
        Symmetric(
            (0, (height + thickness) / 2),
            (width / 2, (thickness - height) / 2),
            (width / 2, -(height + thickness) / 2),
            (0, (height - thickness) / 2)
        );

    public static Vector2[] Heart(float radius) =>
        Symmetric((0, 0.45f), (0.3f, 0.9f), (0.75f, 0.9f), (1.05f, 0.45f), (0.85f, -0.15f), (0, -1)).Rounded(1).Scaled(radius);

    public static Vector2[] Bolt(float radius) =>
        Of((0.38f, 1), (-0.68f, -0.18f), (-0.1f, -0.18f), (-0.38f, -1), (0.68f, 0.18f), (0.1f, 0.18f)).Scaled(radius);

    public static Vector2[] Scaled(this Vector2[] outline, float factor) => [.. outline.Select(point => point * factor)];

    /// <summary>Cuts every corner off, doubling the number of points with each pass.</summary>
    public static Vector2[] Rounded(this Vector2[] outline, int passes = 2)
    {
        if (passes == 0)
            return outline;
        var cut = new Vector2[outline.Length * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            var next = outline[(i + 1) % outline.Length];
            cut[2 * i] = Vector2.Lerp(outline[i], next, 0.25f);
            cut[2 * i + 1] = Vector2.Lerp(outline[i], next, 0.75f);
        }
        return cut.Rounded(passes - 1);
    }

    /// <summary>The outline without repeated points, running with its inside on the left.</summary>
    internal static Vector2[] Normalized(Vector2[] outline)
    {
        var points = outline.Where((point, i) => Vector2.DistanceSquared(point, outline[(i + 1) % outline.Length]) > 1e-10f).ToArray();
        float area = points.Select((point, i) => Cross(point, points[(i + 1) % points.Length])).Sum();
        if (area < 0)
            Array.Reverse(points);
        return points;
    }

    /// <summary>Fills a normalized outline with triangles by clipping one ear at a time.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        for (int at = 0, misses = 0; left.Count >= 3; at %= left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

            // An outline that crosses itself runs out of ears; clipping anyway still ends the loop.
            if (misses++ > left.Count || IsEar(points, left, a, b, c))
            {
                yield return (a, b, c);
                left.RemoveAt(at);
                misses = 0;
            }
            at++;
        }
    }

    private static bool IsEar(Vector2[] points, List<int> left, int a, int b, int c)
    {
        bool IsLeftOf(int from, int to, int point) => Cross(points[to] - points[from], points[point] - points[from]) >= 0;
        bool IsInside(int point) => IsLeftOf(a, b, point) && IsLeftOf(b, c, point) && IsLeftOf(c, a, point);
        return IsLeftOf(a, b, c) && !left.Any(other => other != a && other != b && other != c && IsInside(other));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
