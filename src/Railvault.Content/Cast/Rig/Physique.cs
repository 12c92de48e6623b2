namespace Railvault.Content.Cast;

/// <summary>A figure's proportions, as factors of the standard ones.</summary>
/// <param name="Girth">From 0.85 to 1.4.</param>
/// <param name="Legs">From 0.8 to 1.2. Clips are made for 1, and feet sink or float a little more the further this strays.</param>
/// <param name="HeadWidth">Also its depth.</param>
/// <param name="HeadHeight">Hair and hats stretch with the head.</param>
public sealed record Physique(float Girth = 1, float Legs = 1, float HeadWidth = 1, float HeadHeight = 1)
{
    public static Physique Standard { get; } = new();
    public static Physique Small { get; } = new(0.94f, 0.86f, 1.02f, 0.98f);
    public static Physique Slim { get; } = new(0.9f, 1.08f, 0.95f, 0.98f);
    public static Physique Tall { get; } = new(0.98f, 1.18f, 0.9f, 1);
    public static Physique Sturdy { get; } = new(1.16f, 1, 0.98f, 0.98f);
    public static Physique Round { get; } = new(1.35f, 0.82f, 1.03f, 0.96f);
}
