namespace Railvault.Engine.UI;

/// <summary>Shows a picture that is not part of the artwork, such as a downloaded one, stretched to the widget's size.</summary>
public sealed class Photo : Widget
{
    public Texture? Picture { get; set; }

    internal override bool IsPainted => Picture is not null;

    internal override void Paint(Painter painter)
    {
        painter.SetColors(Rect.Min.Y, Rect.Max.Y, LowerColor, Color);
        painter.Patch(Picture!, Rect);
    }
}
