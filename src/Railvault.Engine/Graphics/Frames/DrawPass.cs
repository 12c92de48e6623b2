namespace Railvault.Engine.Graphics;

public enum PassKind
{
    /// <summary>The depth of the shadow casters as the sun sees them, for the world pass that follows.</summary>
    Shadow,

    /// <summary>What a camera sees: bent, fogged and lit by the sun.</summary>
    World,

    /// <summary>Models among the menus, in studio light.</summary>
    Models,

    /// <summary>Flat quads, in pixels.</summary>
    Quads,
}

/// <summary>A run of commands that share a view and a part of the screen. A 3D pass starts with an empty depth buffer.</summary>
public record struct DrawPass(PassKind Kind, Area Viewport)
{
    public Area? Clip { get; init; }

    public View View { get; init; }

    public bool DrawsSky { get; init; }

    public Color Background { get; init; }

    public bool IsShadowed { get; init; }

    /// <summary>A world held still under a cover: the pass is the one drawn last, and its picture may be shown again as it was.</summary>
    public bool IsHeld { get; init; }

    /// <summary>A world that a cover may soon hold, whose picture is best kept as it is drawn.</summary>
    public bool MayBeHeld { get; init; }

    public int FirstCommand { get; internal set; }

    public int CommandCount { get; internal set; }
}
