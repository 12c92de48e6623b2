/*
 * Pins down how Geometry stores its corners: the index width chosen from the vertex count, whether
 * a shape counts as textured, and what is left after its arrays are let go. The tests build small
 * shapes in memory and read them back through the public members, so no graphics device takes
 * part.
 */
namespace Railvault.Tests.Engine;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(65_536, true)]
    [InlineData(65_537, false)]
    public void Indices_keep_every_corner_whatever_their_width(int vertexCount, bool isShort)
    {
        var vertices = new Vertex[vertexCount];
        // The highest index comes first because it decides the width: 65,536 vertices end at index
        // 65,535, which still fits a ushort, while one vertex more needs an int.
        int[] corners = [vertexCount - 1, 0, vertexCount / 2];

        var geometry = new Geometry(vertices, corners);

        Assert.Equal(isShort, geometry.HasShortIndices);
        Assert.Equal(corners, Enumerable.Range(0, geometry.IndexCount).Select(geometry.IndexAt));
        Assert.Equal(corners.Length * (isShort ? sizeof(ushort) : sizeof(int)), geometry.IndexBytes.Length);
        Assert.Equal(1, geometry.TriangleCount);
    }

    // The card reads a first coordinate at or below -1 as no picture.
    [Theory]
    [InlineData(-1f, -1f, -1f, -1f, false)]
    [InlineData(-1f, -1f, -3f, 0.5f, false)]
    [InlineData(-1f, -1f, 0f, 0f, true)]
    [InlineData(-1f, -1f, -0.99f, -1f, true)]
    [InlineData(-1f, -1f, float.NaN, -1f, true)]
    public void A_shape_wears_a_texture_if_any_corner_has_a_coordinate(float u1, float v1, float u2, float v2, bool wears)
    {
        // The third corner sets no Uv, so the two false cases also show that a vertex left at its
        // default counts as having no picture.
        Vertex[] vertices =
        [
            new(Vector3.Zero, Vector3.UnitZ, Color.White) { Uv = new(u1, v1) },
            new(Vector3.UnitX, Vector3.UnitZ, Color.White) { Uv = new(u2, v2) },
            new(Vector3.UnitY, Vector3.UnitZ, Color.White),
        ];

        Assert.Equal(wears, new Geometry(vertices, [0, 1, 2]).WearsTexture);
    }

    [Fact]
    public void Letting_go_of_the_arrays_keeps_the_counts_and_boxes_and_refuses_to_read_them()
    {
        Vertex[] vertices =
        [
            new(new(0, 0, 0), Vector3.UnitZ, Color.White),
            new(new(2, 1, 0), Vector3.UnitZ, Color.White),
            new(new(0, 3, 1), Vector3.UnitZ, Color.White),
        ];
        var geometry = new Geometry(vertices, [0, 1, 2]);
        var bounds = geometry.Bounds;

        geometry.LetGoOfArrays();

        Assert.False(geometry.HasArrays);
        Assert.Equal((3, 3, 1, bounds), (geometry.VertexCount, geometry.IndexCount, geometry.TriangleCount, geometry.Bounds));
        Assert.Throws<InvalidOperationException>(() => geometry.Vertices.Length);
        Assert.Throws<InvalidOperationException>(() => geometry.IndexAt(0));
        // Empty refuses to let go: it still has arrays after the call, and its zero index bytes
        // can be read without an exception.
        Geometry.Empty.LetGoOfArrays();
        Assert.True(Geometry.Empty.HasArrays);
        Assert.Equal(0, Geometry.Empty.IndexBytes.Length);
    }
}
