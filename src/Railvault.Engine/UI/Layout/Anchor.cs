namespace Railvault.Engine.UI;

/// <summary>Keeps its node at one handle of the container.</summary>
public sealed class Anchor : Pin
{
    public Pivot Side { get; set; } = Pivot.Center;

    /// <summary>In UI units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>In shares of the container's width and height.</summary>
    public Vector2 RelativeOffset { get; set; }

    public override void Apply() => Node.PlaceAt(Frame.At(Side.Share() + RelativeOffset) + Offset);
}
