namespace Railvault.Engine.Graphics;

/// <summary>
/// Finished triangles. A triangle a, b, c faces the side that the cross product of b - a and c - a points to.
/// The arrays must not change once they are handed over.
/// </summary>
public sealed class Geometry(Vertex[] vertices, int[] indices)
{
    public static Geometry Empty { get; } = new([], []);

    public ReadOnlySpan<Vertex> Vertices => vertices;

    public ReadOnlySpan<int> Indices => indices;

    public int TriangleCount => indices.Length / 3;

    public Bounds Bounds { get; } = Enclose(vertices);

    /// <summary>By bone, a box round the vertices that the bone carries even in part; empty for a bone that carries none.</summary>
    public ReadOnlySpan<Bounds> BoneBounds => boneBounds;

    private readonly Bounds[] boneBounds = EncloseByBone(vertices);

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
