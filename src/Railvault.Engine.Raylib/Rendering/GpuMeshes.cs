using System.Buffers;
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
        var packed = ArrayPool<CardVertex>.Shared.Rent(geometry.VertexCount);
        try
        {
            CardVertex.Pack(geometry.Vertices, packed);
            fixed (CardVertex* vertices = packed)
            fixed (byte* indices = geometry.IndexBytes)
            {
                var vertexBuffer = Rlgl.LoadVertexBuffer(vertices, geometry.VertexCount * sizeof(CardVertex), false);
                Describe(0, 3, Gl.Float, false, sizeof(CardVertex), OffsetOf(nameof(CardVertex.Position)));
                Describe(1, 4, Gl.PackedSigned, true, sizeof(CardVertex), OffsetOf(nameof(CardVertex.Normal)));
                Describe(2, 2, Gl.Float, false, sizeof(CardVertex), OffsetOf(nameof(CardVertex.Uv)));
                Describe(3, 4, Gl.UnsignedByte, true, sizeof(CardVertex), OffsetOf(nameof(CardVertex.Color)));
                Describe(4, 4, Gl.UnsignedByte, false, sizeof(CardVertex), OffsetOf(nameof(CardVertex.SurfaceAndBones)));
                for (uint row = 0; row < 4; row++)
                    Rlgl.SetVertexAttributeDivisor(InstanceAttribute + row, 1);
                var uploaded = new GpuMesh(array, vertexBuffer, Rlgl.LoadVertexBufferElement(indices, geometry.IndexBytes.Length, false));
                // The game reads nothing of them after this: sizes and boxes were taken when the shape was built.
                if (!keepsArrays)
                    geometry.LetGoOfArrays();
                return uploaded;
            }
        }
        finally
        {
            ArrayPool<CardVertex>.Shared.Return(packed);
        }
    }

    protected override bool CanUploadAgain(Geometry geometry) => geometry.HasArrays;

    protected override void Free(GpuMesh mesh)
    {
        Rlgl.UnloadVertexArray(mesh.Array);
        Rlgl.UnloadVertexBuffer(mesh.Vertices);
        Rlgl.UnloadVertexBuffer(mesh.Indices);
    }

    private static int OffsetOf(string field) => (int)Marshal.OffsetOf<CardVertex>(field);
}

/// <summary>
/// A corner as the card holds it. A software renderer keeps every mesh in the process's own memory, and a normal needs no more than
/// ten bits a direction: a tenth less than a degree.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct CardVertex
{
    private const float MostPacked = 511;

    public Vector3 Position;

    /// <summary>x, y and z in ten bits each, signed, from the lowest bit.</summary>
    public uint Normal;

    public Vector2 Uv;
    public Rgba Color;

    /// <summary>The surface, the two bones and the second one's share, a byte each.</summary>
    public uint SurfaceAndBones;

    public static void Pack(ReadOnlySpan<Vertex> vertices, Span<CardVertex> packed)
    {
        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            packed[i] = new CardVertex
            {
                Position = vertex.Position,
                Normal = PackNormal(vertex.Normal),
                Uv = vertex.Uv,
                Color = vertex.Color,
                SurfaceAndBones =
                    (uint)vertex.Surface | (uint)vertex.Bone << 8 | (uint)vertex.SecondBone << 16 | (uint)vertex.SecondWeight << 24,
            };
        }
    }

    public static uint PackNormal(Vector3 normal) => Ten(normal.X) | Ten(normal.Y) << 10 | Ten(normal.Z) << 20;

    /// <summary>The packed directions as the card reads them back.</summary>
    public static Vector3 UnpackNormal(uint packed) => new(Unten(packed), Unten(packed >> 10), Unten(packed >> 20));

    private static uint Ten(float value) => (uint)(int)MathF.Round(Math.Clamp(float.IsNaN(value) ? 0 : value, -1, 1) * MostPacked) & 0x3FF;

    private static float Unten(uint bits) => Math.Max(((int)(bits << 22) >> 22) / MostPacked, -1);
}
