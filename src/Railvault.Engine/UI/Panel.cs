namespace Railvault.Engine.UI;

/// <summary>A layer of the UI, which may clip what lies in it. Switching it off hides everything below its node.</summary>
public class Panel : Element
{
    /// <summary>Null for no clipping.</summary>
    public Vector2? ClipSize { get; set; }
    public Vector2 ClipCenter { get; set; }

    /// <summary>Over how many units sprites and labels fade towards the clip's sides, and towards its top and bottom.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>Lifts the panel above everything else of its root and out of every clip, as for an opened list.</summary>
    public bool Floats { get; set; }

    public Rect? ClipRect => ClipSize is { } size ? Rect.Around(ClipCenter, size) : null;
}
