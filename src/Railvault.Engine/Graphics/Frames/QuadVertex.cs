using System.Runtime.InteropServices;

namespace Railvault.Engine.Graphics;

/// <summary>A corner of a quad, with a premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, Rgba Color)
{
    /// <summary>A corner on the screen, in pixels from the bottom left.</summary>
    public QuadVertex(Vector2 position, Vector2 uv, Rgba color)
        : this(new Vector3(position, 0), uv, color) { }
}
