namespace Railvault.Engine.UI;

/// <summary>Makes its node's widget cover the container.</summary>
public sealed class Stretch : Pin
{
    /// <summary>Kept free inside the container; negative reaches beyond it.</summary>
    public Insets Margin { get; set; }

    public override void Apply()
    {
        var widget = Node.Require<Widget>();
        var area = Frame.Shrunk(Margin);
        widget.Size = area.Size;
        Node.PlaceAt(area.At(widget.Pivot.Share()));
    }
}
