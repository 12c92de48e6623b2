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
}
