namespace Railvault.Engine.Graphics;

public enum CommandKind
{
    /// <summary>A mesh, once for each of the command's transforms.</summary>
    Instances,

    /// <summary>A mesh, once, with the command's transforms as its bones.</summary>
    Skinned,

    /// <summary>Quads of premultiplied colour with the material's texture.</summary>
    Quads,
}

/// <summary>
/// One draw call. It covers <paramref name="Count"/> of the list's transforms or quads, from <paramref name="First"/> on.
/// </summary>
public record struct DrawCommand(CommandKind Kind, Mesh? Mesh, Detail Detail, MaterialState Material, int First, int Count)
{
    /// <summary>Mirrored triangles wind the other way round.</summary>
    public bool IsMirrored { get; init; }
}
