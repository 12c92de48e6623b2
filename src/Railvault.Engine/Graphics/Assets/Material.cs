namespace Railvault.Engine.Graphics;

/// <summary>How a mesh is coloured beyond its own vertices. Renderers that share one material change together.</summary>
public sealed class Material
{
    private MaterialState state = MaterialState.Plain;

    public string Name { get; set; } = "";

    /// <summary>The material as it stands now.</summary>
    public ref readonly MaterialState State => ref state;

    public Texture? Texture
    {
        get => state.Texture;
        set => state = state with { Texture = value };
    }

    public Vector2 TextureOffset
    {
        get => state.TextureOffset;
        set => state = state with { TextureOffset = value };
    }

    /// <summary>Multiplies the colour. Its alpha is the opacity of a material that is not opaque.</summary>
    public Color Tint
    {
        get => state.Tint;
        set => state = state with { Tint = value };
    }

    /// <summary>Mixed into the lit colour by its alpha.</summary>
    public Color Overlay
    {
        get => state.Overlay;
        set => state = state with { Overlay = value };
    }

    /// <summary>From 0 (whole) to 1 (gone). A fading opaque mesh never shows its own inside.</summary>
    public float Fade
    {
        get => state.Fade;
        set => state = state with { Fade = value };
    }

    public Blend Blend
    {
        get => state.Blend;
        set => state = state with { Blend = value };
    }

    /// <summary>The width of the dark line round the shape, in the mesh's units.</summary>
    public float Outline
    {
        get => state.Outline;
        set => state = state with { Outline = value };
    }

    public bool TwoSided
    {
        get => state.TwoSided;
        set => state = state with { TwoSided = value };
    }

    /// <summary>Whether the world's curve applies. The far backdrop stands outside it.</summary>
    public bool Bends
    {
        get => state.Bends;
        set => state = state with { Bends = value };
    }

    /// <summary>The share of the world's fog that reaches this material.</summary>
    public float Fog
    {
        get => state.Fog;
        set => state = state with { Fog = value };
    }

    /// <summary>Higher is drawn later. The ground goes last, so that what stands on it saves painting it.</summary>
    public int DrawOrder
    {
        get => state.DrawOrder;
        set => state = state with { DrawOrder = value };
    }

    public Material Copy() => new() { Name = Name, state = state };

    public override string ToString() => Name;
}
