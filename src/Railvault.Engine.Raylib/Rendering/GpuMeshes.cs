using System.Runtime.InteropServices;

namespace Railvault.Engine.Raylib;

internal readonly record struct GpuMesh(uint Array, uint Vertices, uint Indices);

internal sealed unsafe class GpuMeshes(bool keepsArrays) : GpuCache<Geometry, GpuMesh>
{
    private const uint InstanceAttribute = 5;

    /// <summary>Points the bound mesh at its placements in a buffer of matrices.</summary>
    public static void BindInstances(uint buffer, int first)
    {
        Rlgl.EnableVertexBuffer(buffer);
        for (var row = 0; row < 4; row++)
            Describe(
                InstanceAttribute + (uint)row,
                4,
                Gl.Float,
                false,
                sizeof(Matrix4x4),
                first * sizeof(Matrix4x4) + row * sizeof(Vector4)
            );
    }

    public static void Describe(uint attribute, int components, int type, bool normalised, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(attribute, components, type, normalised, stride, offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    protected override GpuMesh Upload(Geometry geometry)
    {
        var array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* vertices = geometry.Vertices)
        fixed (byte* indices = geometry.IndexBytes)
        {
            var vertexBuffer = Rlgl.LoadVertexBuffer(vertices, geometry.Vertices.Length * sizeof(Vertex), false);
            Describe(0, 3, Gl.Float, false, sizeof(Vertex), OffsetOf(nameof(Vertex.Position)));
            Describe(1, 3, Gl.Float, false, sizeof(Vertex), OffsetOf(nameof(Vertex.Normal)));
            Describe(2, 2, Gl.Float, false, sizeof(Vertex), OffsetOf(nameof(Vertex.Uv)));
            Describe(3, 4, Gl.UnsignedByte, true, sizeof(Vertex), OffsetOf(nameof(Vertex.Color)));
            Describe(4, 4, Gl.UnsignedByte, false, sizeof(Vertex), OffsetOf(nameof(Vertex.Surface)));
            for (uint row = 0; row < 4; row++)
                Rlgl.SetVertexAttributeDivisor(InstanceAttribute + row, 1);
            var uploaded = new GpuMesh(array, vertexBuffer, Rlgl.LoadVertexBufferElement(indices, geometry.IndexBytes.Length, false));
            // The game reads nothing of them after this: sizes and boxes were taken when the shape was built.
            if (!keepsArrays)
                geometry.LetGoOfArrays();
            return uploaded;
        }
    }

    protected override bool CanUploadAgain(Geometry geometry) => geometry.HasArrays;

    protected override void Free(GpuMesh mesh)
    {
        Rlgl.UnloadVertexArray(mesh.Array);
        Rlgl.UnloadVertexBuffer(mesh.Vertices);
        Rlgl.UnloadVertexBuffer(mesh.Indices);
    }

    private static int OffsetOf(string field) => (int)Marshal.OffsetOf<Vertex>(field);
}
