using static Railvault.Content.Effects.Fx;
using static Railvault.Content.Effects.Hues;

namespace Railvault.Content.Effects;

/// <summary>
/// The kinds of particle that the effects are mixed from. The world is bright, where added light washes out, so most are painted over it.
/// A reach is about how far the particles get; sizes follow from it.
/// </summary>
internal static class Styles
{
    private const float AllRound = 180;
    private const float Instant = 0.05f;

    /// <summary>How far before the runner a large flash must stand to clear the ground, seen from the run's camera.</summary>
    private const float FlashLead = 20;

    public static readonly Color[] Party = Tints(Red, Gold, Lime, Cyan, Pink, Violet, White);

    private static readonly ParticleStyle Explosion = new()
    {
        Duration = Instant,
        Cone = AllRound,
        Roll = new(0, 360),
        Drag = 6,
    };

    /// <summary>One sprite that swells and is gone.</summary>
    public static ParticleStyle Flash(TextureRegion sprite, int colour, float size, float seconds) =>
        Explosion with
        {
            Sprite = sprite,
            Burst = 1,
            Capacity = 4,
            Lifetime = seconds,
            Size = size / 3,
            EndSize = 3,
            FadeOut = 0.7f,
            Nearer = MathF.Min(size / 4, FlashLead),
            Colors = Tints(colour),
        };

    public static ParticleStyle Puffs(int count, float reach, params int[] colours) =>
        Explosion with
        {
            Sprite = EffectSprites.Puff,
            Burst = count,
            Lifetime = new(0.4f, 0.7f),
            Speed = new(reach * 3, reach * 6),
            Size = new(reach * 0.55f, reach * 0.9f),
            GrowIn = 0.15f,
            EndSize = 0.35f,
            FadeOut = 0.3f,
            Spin = new(-120, 120),
            Colors = Tints(colours),
        };

    /// <summary>Small shapes thrown out all round that twirl and shrink.</summary>
    public static ParticleStyle Glints(TextureRegion sprite, int count, float reach, params int[] colours) =>
        Explosion with
        {
            Sprite = sprite,
            Burst = count,
            Lifetime = new(0.4f, 0.75f),
            Speed = new(reach * 4, reach * 7),
            Size = new(reach * 0.22f, reach * 0.38f),
            EndSize = 0.3f,
            FadeOut = 0.2f,
            Spin = new(-300, 300),
            Colors = Tints(colours),
        };

    /// <summary>Lines that shoot outwards across the picture.</summary>
    public static ParticleStyle Rays(int count, float reach, params int[] colours) =>
        Explosion with
        {
            Sprite = EffectSprites.Streak,
            Burst = count,
            Planar = true,
            Radius = reach * 0.3f,
            Lifetime = new(0.2f, 0.35f),
            Speed = new(reach * 5, reach * 8),
            Size = reach * 0.16f,
            Stretch = 0.08f,
            Colors = Tints(colours),
        };

    /// <summary>Solid bits that tumble and fall.</summary>
    public static ParticleStyle Debris(Mesh piece, int count, float reach, params int[] colours) =>
        Explosion with
        {
            Mesh = piece,
            Burst = count,
            Direction = Vector3.UnitY,
            Cone = 85,
            Lifetime = new(0.6f, 0.9f),
            Speed = new(reach * 2, reach * 4),
            Size = new(reach * 0.09f, reach * 0.18f),
            Gravity = new(0, -reach * 7, 0),
            Drag = 1,
            Spin = new(-700, 700),
            Colors = Tints(colours),
        };

    /// <summary>A jet of fire along -z.</summary>
    public static ParticleStyle Jet(float width, float length, int hot = Lemon, int cool = Orange) =>
        new()
        {
            Sprite = EffectSprites.Disc,
            Rate = 110,
            Capacity = 24,
            Direction = -Vector3.UnitZ,
            Cone = 5,
            Lifetime = new(0.14f, 0.2f),
            Speed = new(length * 4.5f, length * 6),
            Size = new(width * 0.9f, width * 1.25f),
            EndSize = 0.35f,
            FadeOut = 0.1f,
            Stretch = 0.02f,
            Colors = Tints(hot, White),
            EndColor = Tint(cool),
        };

    /// <summary>Shapes that drift away along -z.</summary>
    public static ParticleStyle Wake(TextureRegion sprite, float rate, float size, float length, params int[] colours) =>
        new()
        {
            Sprite = sprite,
            Rate = rate,
            Capacity = 40,
            Direction = -Vector3.UnitZ,
            Cone = 14,
            Lifetime = new(0.45f, 0.65f),
            Speed = new(length * 1.5f, length * 2.1f),
            Size = new(size * 0.7f, size * 1.2f),
            GrowIn = 0.15f,
            EndSize = 0.4f,
            FadeOut = 0.3f,
            Roll = new(0, 360),
            Spin = new(-200, 200),
            Colors = Tints(colours),
        };
}
