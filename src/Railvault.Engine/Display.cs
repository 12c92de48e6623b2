namespace Railvault.Engine;

/// <summary>The virtual screen that the game sees. The window scales and letterboxes it, so its shape is always 9:16 or 16:9.</summary>
public sealed class Display
{
    public const int ShortSide = 540;
    public const int LongSide = 960;

    public event Action? OrientationChanged;

    public bool IsLandscape
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OrientationChanged?.Invoke();
        }
    }

    public int Width => IsLandscape ? LongSide : ShortSide;
    public int Height => IsLandscape ? ShortSide : LongSide;
    public Vector2 Size => new(Width, Height);

    /// <summary>Window pixels per virtual pixel; the window keeps it up to date so that text and icons are painted sharp.</summary>
    public float PixelScale { get; set; } = 1;
}
