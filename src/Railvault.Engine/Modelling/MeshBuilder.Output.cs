using System.Buffers;

namespace Railvault.Engine.Modelling;

public sealed partial class MeshBuilder
{
    // The working arrays of a build's last step are lent to one build at a time and kept for the next. A big mesh's would each be
    // large enough for the old generation, and every mesh built as the track comes would leave them there, dead, to bring a full
    // collection on sooner. A pool of its own keeps one or two of each size up to a track piece's, where the shared one keeps
    // some for every thread; the few larger meshes, built at the start, would have it keep their arrays for good.
    private const int MostPooledCorners = 1 << 14;

    private static readonly ArrayPool<Vertex> VertexScratch = ArrayPool<Vertex>.Create(MostPooledCorners, 1);

    // The slots of the welding, at most four to a corner, and two more of a corner's size: new numbers and first places.
    private static readonly ArrayPool<int> IndexScratch = ArrayPool<int>.Create(4 * MostPooledCorners, 3);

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
        var vertices = VertexScratch.Rent(points.Count);
        try
        {
            points.CopyTo(vertices, ToVertex);
            return new Geometry(Welded(vertices.AsSpan(0, points.Count), corners), corners);
        }
        finally
        {
            VertexScratch.Return(vertices);
        }
    }

    /// <summary>
    /// Keeps one of each set of corners that are alike in every value, and points the triangles at it. Faces built one by one repeat
    /// their shared corners, and a corner kept once is drawn the same and costs its memory once, here and on the card. The corners
    /// stay in the order in which each first came.
    /// </summary>
    private static Vertex[] Welded(ReadOnlySpan<Vertex> vertices, int[] corners)
    {
        // Open addressing, at most half full: each slot holds one more than the number of the corner kept there, or 0 when empty.
        var slotBits = Math.Max(4, BitOperations.Log2((uint)Math.Max(1, vertices.Length)) + 2);
        var slotMask = (1 << slotBits) - 1;
        var slots = IndexScratch.Rent(1 << slotBits);
        var newIndex = IndexScratch.Rent(vertices.Length);
        var firstOf = IndexScratch.Rent(vertices.Length);
        try
        {
            Array.Clear(slots, 0, 1 << slotBits);
            var comparer = EqualityComparer<Vertex>.Default;
            var kept = 0;
            for (var i = 0; i < vertices.Length; i++)
            {
                // Fibonacci hashing spreads a hash whose low bits vary little over the top bits, which pick the slot.
                var slot = (int)(((uint)comparer.GetHashCode(vertices[i]) * 0x9E3779B9u) >> (32 - slotBits));
                while (true)
                {
                    var held = slots[slot];
                    if (held == 0)
                    {
                        slots[slot] = kept + 1;
                        firstOf[kept] = i;
                        newIndex[i] = kept++;
                        break;
                    }
                    if (comparer.Equals(vertices[firstOf[held - 1]], vertices[i]))
                    {
                        newIndex[i] = held - 1;
                        break;
                    }
                    slot = (slot + 1) & slotMask;
                }
            }

            if (kept < vertices.Length)
            {
                for (var corner = 0; corner < corners.Length; corner++)
                    corners[corner] = newIndex[corners[corner]];
            }
            var welded = new Vertex[kept];
            for (var index = 0; index < kept; index++)
                welded[index] = vertices[firstOf[index]];
            return welded;
        }
        finally
        {
            IndexScratch.Return(slots);
            IndexScratch.Return(newIndex);
            IndexScratch.Return(firstOf);
        }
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
