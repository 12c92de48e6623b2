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

    private static Bounds Enclose(Vertex[] vertices)
    {
        var around = vertices.Length == 0 ? default : Bounds.Empty;
        foreach (ref readonly var vertex in vertices.AsSpan())
            around = around.Including(vertex.Position);
        return around;
    }
}
