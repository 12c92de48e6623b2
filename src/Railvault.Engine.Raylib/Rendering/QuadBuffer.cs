/*
 * Streams a frame's quad corners into one vertex buffer with Fill, then draws ranges of them with
 * Draw, through an index buffer that is rebuilt only when a frame outgrows it.
 */
namespace Railvault.Engine.Raylib;

/// <summary>All the quads of one frame, in one vertex buffer.</summary>
internal sealed unsafe class QuadBuffer
{
    private const int CornersPerQuad = 4;
    private const int IndicesPerQuad = 6;
    private const int FirstCapacity = 1024;

    private readonly Gl gl;
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertices;
    private uint indices;
    private int capacity;

    public QuadBuffer(Gl gl)
    {
        this.gl = gl;
        Rlgl.EnableVertexArray(array);
        vertices = Rlgl.LoadVertexBuffer(null, 0, true);
        // The offsets of 0, 12 and 20 bytes need QuadVertex to hold three floats, two floats and
        // four bytes in that order, without gaps.
        GpuMeshes.Describe(0, 3, Gl.Float, false, sizeof(QuadVertex), 0);
        GpuMeshes.Describe(1, 2, Gl.Float, false, sizeof(QuadVertex), sizeof(Vector3));
        GpuMeshes.Describe(2, 4, Gl.UnsignedByte, true, sizeof(QuadVertex), sizeof(Vector3) + sizeof(Vector2));
    }

    public void Fill(ReadOnlySpan<QuadVertex> corners)
    {
        // The vertex array records the index buffer bound while it is active, so it must be bound
        // before GrowIndices loads a new one.
        Rlgl.EnableVertexArray(array);
        gl.Stream(vertices, corners);
        var quads = corners.Length / CornersPerQuad;
        if (quads > capacity)
            GrowIndices(Math.Max(2 * quads, FirstCapacity));
    }

    public void Draw(int firstQuad, int count)
    {
        Rlgl.EnableVertexArray(array);
        gl.DrawElements(Gl.Triangles, count * IndicesPerQuad, Gl.UnsignedInt, firstQuad * IndicesPerQuad * sizeof(int), 1);
    }

    private void GrowIndices(int quads)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var all = new int[quads * IndicesPerQuad];
        // Quad 1, where i runs from 6 to 11, gets corners 4, 5, 6 and 4, 6, 7.
        for (var i = 0; i < all.Length; i++)
            all[i] = i / IndicesPerQuad * CornersPerQuad + corners[i % IndicesPerQuad];

        Rlgl.UnloadVertexBuffer(indices);
        fixed (int* data = all)
            indices = Rlgl.LoadVertexBufferElement(data, all.Length * sizeof(int), false);
        capacity = quads;
    }
}
