using System.Runtime.InteropServices;

namespace Railvault.Engine.Graphics;

/// <summary>One corner of a mesh, laid out as it is uploaded.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public Rgba Color;
    public Surface Surface;

    /// <summary>The index in the <see cref="Skeleton"/> of the bone that carries this vertex.</summary>
    public byte Bone;

    public byte SecondBone;

    /// <summary>The share of <see cref="SecondBone"/>, from 0 (none) to 255 (all).</summary>
    public byte SecondWeight;

    public Vertex(Vector3 position, Vector3 normal, Rgba color, Surface surface = Surface.Matte)
    {
        Position = position;
        Normal = normal;
        Uv = NoUv;
        Color = color;
        Surface = surface;
    }

    /// <summary>The texture coordinate of a vertex that wears no texture.</summary>
    public static Vector2 NoUv => new(-1, -1);
}
