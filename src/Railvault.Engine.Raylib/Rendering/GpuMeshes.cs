using System.Buffers;
using System.Runtime.InteropServices;

namespace Railvault.Engine.Raylib;

/// <param name="HasUv">Whether the vertex array holds texture coordinates; without them it reads <see cref="Vertex.NoUv"/>.</param>
internal readonly record struct GpuMesh(uint Array, uint Vertices, uint Indices, bool HasUv);

internal sealed unsafe class GpuMeshes(bool keepsArrays) : GpuCache<Geometry, GpuMesh>
{
    private const uint InstanceAttribute = 5;
    private const uint UvAttribute = 2;

    /// <summary>The kind of attribute that the engine's default values take for two floats.</summary>
    private const int VectorOfTwo = 1;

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

    /// <summary>
    /// What a mesh uploaded without texture coordinates reads for them: the mark of a corner that wears no picture. A card gives an
    /// attribute that its vertex array leaves out the value last set for it, so this is set before each such mesh is drawn.
    /// </summary>
    public static void SetMissingUv()
    {
        var noUv = Vertex.NoUv;
        Rlgl.SetVertexAttributeDefault((int)UvAttribute, &noUv, VectorOfTwo, 2);
    }

    protected override GpuMesh Upload(Geometry geometry)
    {
        var array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        var vertexBuffer = geometry.WearsTexture ? UploadVertices<CardVertex>(geometry) : UploadVertices<PlainCardVertex>(geometry);
        for (uint row = 0; row < 4; row++)
            Rlgl.SetVertexAttributeDivisor(InstanceAttribute + row, 1);
        fixed (byte* indices = geometry.IndexBytes)
        {
            var uploaded = new GpuMesh(
                array,
                vertexBuffer,
                Rlgl.LoadVertexBufferElement(indices, geometry.IndexBytes.Length, false),
                geometry.WearsTexture
            );
            // The game reads nothing of them after this: sizes and boxes were taken when the shape was built.
            if (!keepsArrays)
                geometry.LetGoOfArrays();
            return uploaded;
        }
    }

    private static uint UploadVertices<T>(Geometry geometry)
        where T : unmanaged, ICardVertex<T>
    {
        var packed = ArrayPool<T>.Shared.Rent(geometry.VertexCount);
        try
        {
            T.Pack(geometry.Vertices, packed);
            fixed (T* vertices = packed)
            {
                var buffer = Rlgl.LoadVertexBuffer(vertices, geometry.VertexCount * sizeof(T), false);
                Describe(0, 3, Gl.Float, false, sizeof(T), OffsetOf<T>(nameof(CardVertex.Position)));
                Describe(1, 4, Gl.PackedSigned, true, sizeof(T), OffsetOf<T>(nameof(CardVertex.Normal)));
                if (T.HasUv)
                    Describe(UvAttribute, 2, Gl.Float, false, sizeof(T), OffsetOf<T>(nameof(CardVertex.Uv)));
                Describe(3, 4, Gl.UnsignedByte, true, sizeof(T), OffsetOf<T>(nameof(CardVertex.Color)));
                Describe(4, 4, Gl.UnsignedByte, false, sizeof(T), OffsetOf<T>(nameof(CardVertex.SurfaceAndBones)));
                return buffer;
            }
        }
        finally
        {
            ArrayPool<T>.Shared.Return(packed);
        }
    }

    protected override bool CanUploadAgain(Geometry geometry) => geometry.HasArrays;

    protected override void Free(GpuMesh mesh)
    {
        Rlgl.UnloadVertexArray(mesh.Array);
        Rlgl.UnloadVertexBuffer(mesh.Vertices);
        Rlgl.UnloadVertexBuffer(mesh.Indices);
    }

    private static int OffsetOf<T>(string field) => (int)Marshal.OffsetOf<T>(field);
}

/// <summary>A corner in one of the layouts that the card is given.</summary>
internal interface ICardVertex<T>
    where T : unmanaged
{
    /// <summary>Whether the layout holds texture coordinates.</summary>
    static abstract bool HasUv { get; }

    static abstract void Pack(ReadOnlySpan<Vertex> vertices, Span<T> packed);
}

/// <summary>
/// A corner as the card holds it. A software renderer keeps every mesh in the process's own memory, and a normal needs no more than
/// ten bits a direction: a tenth less than a degree.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct CardVertex : ICardVertex<CardVertex>
{
    private const float MostPacked = 511;

    public Vector3 Position;

    /// <summary>x, y and z in ten bits each, signed, from the lowest bit.</summary>
    public uint Normal;

    public Vector2 Uv;
    public Rgba Color;

    /// <summary>The surface, the two bones and the second one's share, a byte each.</summary>
    public uint SurfaceAndBones;

    public static bool HasUv => true;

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
                SurfaceAndBones = PackSurfaceAndBones(vertex),
            };
        }
    }

    public static uint PackNormal(Vector3 normal) => Ten(normal.X) | Ten(normal.Y) << 10 | Ten(normal.Z) << 20;

    /// <summary>The packed directions as the card reads them back.</summary>
    public static Vector3 UnpackNormal(uint packed) => new(Unten(packed), Unten(packed >> 10), Unten(packed >> 20));

    public static uint PackSurfaceAndBones(in Vertex vertex) =>
        (uint)vertex.Surface | (uint)vertex.Bone << 8 | (uint)vertex.SecondBone << 16 | (uint)vertex.SecondWeight << 24;

    private static uint Ten(float value) => (uint)(int)MathF.Round(Math.Clamp(float.IsNaN(value) ? 0 : value, -1, 1) * MostPacked) & 0x3FF;

    private static float Unten(uint bits) => Math.Max(((int)(bits << 22) >> 22) / MostPacked, -1);
}

/// <summary>
/// A corner of a mesh that wears no picture, a quarter smaller: nearly every mesh is painted by its colours and surfaces alone, and
/// the card then reads <see cref="Vertex.NoUv"/> for all of its corners.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct PlainCardVertex : ICardVertex<PlainCardVertex>
{
    public Vector3 Position;
    public uint Normal;
    public Rgba Color;
    public uint SurfaceAndBones;

    public static bool HasUv => false;

    public static void Pack(ReadOnlySpan<Vertex> vertices, Span<PlainCardVertex> packed)
    {
        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            packed[i] = new PlainCardVertex
            {
                Position = vertex.Position,
                Normal = CardVertex.PackNormal(vertex.Normal),
                Color = vertex.Color,
                SurfaceAndBones = CardVertex.PackSurfaceAndBones(vertex),
            };
        }
    }
}
