namespace Railvault.Run;

/// <summary>A place in a chunk that borrows a prop from the pool while the runner is near.</summary>
public sealed class TrainsObject : Behaviour
{
    public required PropsType propsType;

    /// <summary>The slot's length along the track.</summary>
    public required float chunksLong;
    public OtherParameter otherParameter;

    /// <summary>The prop on loan, if any.</summary>
    public Node? target;

    /// <summary>The lanes that the prop may take (with none it stays on the slot), and how a moving train moves.</summary>
    public readonly record struct OtherParameter(bool left, bool mid, bool right, float speed, float trainCount);
}
