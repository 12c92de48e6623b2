namespace Railvault.Engine.UI;

/// <summary>Shows a share by the width of a sprite, or by its fill where the sprite has a fill mode.</summary>
public sealed class ProgressBar : Behaviour
{
    /// <summary>Taken at its full size, with its pivot at the end from which it grows.</summary>
    public required Sprite Foreground
    {
        get;
        init => (field, FullWidth) = (value, value.Width);
    }

    public float FullWidth { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : MathX.Clamp01(value);
            if (Foreground.Fill == FillMode.None)
                Foreground.Width = FullWidth * field;
            else
                Foreground.FillAmount = field;
        }
    } = 1;
}
