namespace Railvault.Engine.UI;

/// <summary>Shows a picture that is not part of the artwork, such as a downloaded one, stretched to the widget's size.</summary>
public sealed class Photo : Widget
{
    public Texture? Picture { get; set; }

    /// <summary>The part of the picture shown, from its top left corner (0, 0) to its bottom right (1, 1).</summary>
    public (Vector2 Min, Vector2 Max) Part { get; set; } = (Vector2.Zero, Vector2.One);

    internal override bool IsPainted => Picture is not null;

    internal override void Paint(Painter painter)
    {
        painter.SetColors(Rect.Min.Y, Rect.Max.Y, LowerColor, Color);
        painter.Patch(new TextureRegion(Picture!, Part.Min, Part.Max), Rect);
    }
}
