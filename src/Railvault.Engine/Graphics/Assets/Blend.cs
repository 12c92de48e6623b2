namespace Railvault.Engine.Graphics;

public enum Blend
{
    /// <summary>Hides what is behind it. A texture is painted over the vertex colour by its alpha.</summary>
    Opaque,

    /// <summary>Covers what is behind it by its alpha. A texture multiplies the vertex colour.</summary>
    Transparent,

    /// <summary>Adds its light to what is behind it, so black is invisible.</summary>
    Additive,
}
