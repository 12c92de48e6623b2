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
        int[] corners = [vertexCount - 1, 0, vertexCount / 2];

        var geometry = new Geometry(vertices, corners);

        Assert.Equal(isShort, geometry.HasShortIndices);
        Assert.Equal(corners, Enumerable.Range(0, geometry.IndexCount).Select(geometry.IndexAt));
        Assert.Equal(corners.Length * (isShort ? sizeof(ushort) : sizeof(int)), geometry.IndexBytes.Length);
        Assert.Equal(1, geometry.TriangleCount);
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
        Geometry.Empty.LetGoOfArrays();
        Assert.True(Geometry.Empty.HasArrays);
        Assert.Equal(0, Geometry.Empty.IndexBytes.Length);
    }
}
