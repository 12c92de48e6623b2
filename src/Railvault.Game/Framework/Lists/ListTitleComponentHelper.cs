namespace Railvault.Framework;

/// <summary>The title row of a section in a list.</summary>
public sealed class ListTitleComponentHelper : Behaviour
{
    public required Label label { get; init; }
    public Widget? outline { get; init; }

    /// <param name="offsetFromLeft">Moves the outline to the right, anew at every call.</param>
    public void Setup(string text, Color color, float offsetFromLeft = 0)
    {
        label.Text = text;
        label.Color = color;
        outline?.Node.LocalPosition += Vector3.UnitX * offsetFromLeft;
    }
}
