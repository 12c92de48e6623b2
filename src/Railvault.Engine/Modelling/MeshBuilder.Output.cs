namespace Railvault.Engine.Modelling;

public sealed partial class MeshBuilder
{
    // The world is bent vertex by vertex, so a face that is long in z is cut into lengths that can follow the curve.
    private const float LongestUncutFace = 24;
    private const float CutSpacing = 20;

    /// <summary>A mesh that runs <paramref name="model"/> for each level of detail when that is first needed, on any thread.</summary>
    public static Mesh Make(string name, Smoothness smoothness, Action<MeshBuilder> model, Bounds? bounds = null) =>
        new(
            name,
            detail =>
            {
                var builder = new MeshBuilder(detail, smoothness);
                model(builder);
                return builder.Build();
            },
            bounds
        );

    public Geometry Build()
    {
        var cutIndices = new Blocks<int>();
        for (int i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            float near = MathF.Min(DepthOf(a), MathF.Min(DepthOf(b), DepthOf(c)));
            float far = MathF.Max(DepthOf(a), MathF.Max(DepthOf(b), DepthOf(c)));
            if (far - near > LongestUncutFace)
                CutAcross([a, b, c], near, far, cutIndices);
            else
                AddTriangle(cutIndices, a, b, c);
        }
        var corners = cutIndices.ToArray(static index => index);
        return new Geometry(Welded(points.ToArray(ToVertex), corners), corners);
    }

    /// <summary>
    /// Keeps one of each set of corners that are alike in every value, and points the triangles at it. Faces built one by one repeat
    /// their shared corners, and a corner kept once is drawn the same and costs its memory once, here and on the card. The corners
    /// stay in the order in which each first came.
    /// </summary>
    internal static Vertex[] Welded(Vertex[] vertices, int[] corners)
    {
        var kept = new Dictionary<Vertex, int>(vertices.Length);
        var newIndex = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            if (!kept.TryAdd(vertices[i], kept.Count))
                newIndex[i] = kept[vertices[i]];
            else
                newIndex[i] = kept.Count - 1;
        }
        if (kept.Count == vertices.Length)
            return vertices;

        for (var corner = 0; corner < corners.Length; corner++)
            corners[corner] = newIndex[corners[corner]];
        var welded = new Vertex[kept.Count];
        foreach (var (vertex, index) in kept)
            welded[index] = vertex;
        return welded;
    }

    private float DepthOf(int index) => points[index].Position.Z;

    private void CutAcross(List<int> face, float near, float far, Blocks<int> triangles)
    {
        const float Sliver = 0.1f;
        for (float z = MathF.Ceiling((near + Sliver) / CutSpacing) * CutSpacing; z < far - Sliver; z += CutSpacing)
        {
            (var before, face) = Split(face, z);
            Fan(before, triangles);
        }
        Fan(face, triangles);
    }

    private (List<int> Before, List<int> After) Split(List<int> face, float z)
    {
        var (before, after) = (new List<int>(), new List<int>());
        for (int i = 0; i < face.Count; i++)
        {
            var (from, to) = (face[i], face[(i + 1) % face.Count]);
            (DepthOf(from) < z ? before : after).Add(from);
            if (DepthOf(from) < z == DepthOf(to) < z)
                continue;
            before.Add(points.Count);
            after.Add(points.Count);
            points.Add(Between(points[from], points[to], (z - DepthOf(from)) / (DepthOf(to) - DepthOf(from))));
        }
        return (before, after);
    }

    private static void Fan(List<int> face, Blocks<int> triangles)
    {
        for (int i = 2; i < face.Count; i++)
            AddTriangle(triangles, face[0], face[i - 1], face[i]);
    }

    private static Point Between(Point start, Point end, float t) =>
        start with
        {
            Position = Vector3.Lerp(start.Position, end.Position, t),
            Normal = Unit(Vector3.Lerp(start.Normal, end.Normal, t)),
            Paint = start.Paint.Mix(end.Paint, t) with { Opacity = float.Lerp(start.Paint.Opacity, end.Paint.Opacity, t) },
            Uv = Vector2.Lerp(start.Uv, end.Uv, t),
        };

    private static Vertex ToVertex(Point point)
    {
        static byte Level(float share) => (byte)MathF.Round(Math.Clamp(share, 0, 1) * byte.MaxValue);
        var (rgb, surface, opacity) = point.Paint;
        return new Vertex(point.Position, point.Normal, new Rgba(Level(rgb.X), Level(rgb.Y), Level(rgb.Z), Level(opacity)), surface)
        {
            Uv = point.Uv,
            Bone = (byte)point.Bones.First,
            SecondBone = (byte)point.Bones.Second,
            SecondWeight = Level(point.Bones.Share),
        };
    }
}
