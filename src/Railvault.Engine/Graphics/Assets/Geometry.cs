using System.Runtime.InteropServices;

namespace Railvault.Engine.Graphics;

/// <summary>
/// Finished triangles. A triangle a, b, c faces the side that the cross product of b - a and c - a points to.
/// The arrays must not change once they are handed over.
/// </summary>
public sealed class Geometry
{
    private Vertex[]? vertices;

    // Nearly every shape has fewer corners than a 16-bit number counts, and its triangles then take half the memory, here and on the
    // graphics card. Only one of the two is set, until the arrays are let go.
    private ushort[]? shortIndices;
    private int[]? indices;

    private readonly Bounds[] boneBounds;

    public Geometry(Vertex[] vertices, ReadOnlySpan<int> indices)
    {
        this.vertices = vertices;
        if (vertices.Length <= ushort.MaxValue + 1)
        {
            shortIndices = new ushort[indices.Length];
            for (var corner = 0; corner < indices.Length; corner++)
                shortIndices[corner] = checked((ushort)indices[corner]);
        }
        else
            this.indices = indices.ToArray();
        VertexCount = vertices.Length;
        IndexCount = indices.Length;
        HasShortIndices = shortIndices is not null;
        Bounds = Enclose(vertices);
        boneBounds = EncloseByBone(vertices);
        HasWater = Array.Exists(vertices, vertex => vertex.Surface == Surface.Water);
        WearsTexture = Array.Exists(vertices, vertex => !(vertex.Uv.X <= Vertex.NoUv.X));
    }

    public static Geometry Empty { get; } = new([], []);

    public ReadOnlySpan<Vertex> Vertices => VertexCount == 0 ? [] : vertices ?? throw LetGo();

    public int VertexCount { get; }

    public int IndexCount { get; }

    /// <summary>Whether <see cref="IndexBytes"/> holds 16-bit numbers rather than 32-bit ones.</summary>
    public bool HasShortIndices { get; }

    /// <summary>The corners of the triangles, three by three, as they are handed to the graphics card.</summary>
    public ReadOnlySpan<byte> IndexBytes =>
        IndexCount == 0 ? []
        : HasShortIndices ? MemoryMarshal.AsBytes((shortIndices ?? throw LetGo()).AsSpan())
        : MemoryMarshal.AsBytes((indices ?? throw LetGo()).AsSpan());

    /// <summary>Whether the vertices and triangles can still be read; the counts and boxes always can.</summary>
    public bool HasArrays => VertexCount == 0 || vertices is not null;

    public int TriangleCount => IndexCount / 3;

    public Bounds Bounds { get; }

    /// <summary>Whether any of it is water, whose pattern flows with the clock.</summary>
    public bool HasWater { get; }

    /// <summary>Whether any corner has a texture coordinate; a shape without one looks the same whatever picture its material holds.</summary>
    public bool WearsTexture { get; }

    /// <summary>By bone, a box round the vertices that the bone carries even in part; empty for a bone that carries none.</summary>
    public ReadOnlySpan<Bounds> BoneBounds => boneBounds;

    /// <summary>The vertex at one corner, counted over all triangles.</summary>
    public int IndexAt(int corner) => HasShortIndices ? (shortIndices ?? throw LetGo())[corner] : (indices ?? throw LetGo())[corner];

    /// <summary>
    /// Frees the vertices and triangles once the graphics card holds the only copy that anything reads. The counts, the boxes
    /// and the card's copy stay; the card's copy must then be kept for as long as the shape is drawn.
    /// </summary>
    public void LetGoOfArrays()
    {
        if (VertexCount == 0)
            return;
        vertices = null;
        shortIndices = null;
        indices = null;
    }

    private InvalidOperationException LetGo() =>
        new("The vertices and triangles of this shape were let go once they were on the graphics card.");

    private static Bounds Enclose(Vertex[] vertices)
    {
        var around = vertices.Length == 0 ? default : Bounds.Empty;
        foreach (ref readonly var vertex in vertices.AsSpan())
            around = around.Including(vertex.Position);
        return around;
    }

    private static Bounds[] EncloseByBone(Vertex[] vertices)
    {
        var bones = 0;
        foreach (ref readonly var vertex in vertices.AsSpan())
            bones = Math.Max(bones, Math.Max(vertex.Bone, vertex.SecondBone) + 1);
        var around = new Bounds[bones];
        around.AsSpan().Fill(Bounds.Empty);
        foreach (ref readonly var vertex in vertices.AsSpan())
        {
            if (vertex.SecondWeight < byte.MaxValue)
                around[vertex.Bone] = around[vertex.Bone].Including(vertex.Position);
            if (vertex.SecondWeight > 0)
                around[vertex.SecondBone] = around[vertex.SecondBone].Including(vertex.Position);
        }
        return around;
    }
}
