namespace Railvault.Engine.Graphics;

/// <summary>How a vertex answers to light. The kinds from <see cref="Gravel"/> on carry a pattern that fades with distance.</summary>
public enum Surface : byte
{
    Matte,
    Gloss,
    Gold,
    Glass,
    Unlit,
    Skin,
    Gravel,
    Brick,
    Paving,
    Tile,
    Planks,
    Grass,
    Water,
}
