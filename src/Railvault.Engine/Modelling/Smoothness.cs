namespace Railvault.Engine.Modelling;

/// <summary>How finely round things are cut into triangles.</summary>
/// <param name="Tolerance">The farthest that a facet may lie from the true curve at <see cref="Detail.Low"/>, in the model's units.</param>
public readonly record struct Smoothness(float Tolerance)
{
    private const int FewestSides = 4;
    private const int MostSides = 48;

    /// <summary>Things that are only ever seen from afar: a ball of radius 5 has 6 sides.</summary>
    public static Smoothness Distant => new(0.7f);

    /// <summary>Scenery: a ball of radius 5 has 9 sides.</summary>
    public static Smoothness Scenery => new(0.32f);

    /// <summary>Things that pass close by: a ball of radius 2 has 10 sides.</summary>
    public static Smoothness Prop => new(0.1f);

    /// <summary>Small things that stay in view: a ball of radius 2 has 15 sides.</summary>
    public static Smoothness Figure => new(0.045f);

    /// <summary>The number of sides that a full circle of this radius needs.</summary>
    public int SidesFor(float radius, Detail detail)
    {
        float tolerance =
            Tolerance
            * detail switch
            {
                Detail.Far => 3,
                Detail.High => 0.25f,
                _ => 1,
            };
        return Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(MathF.Abs(radius) / (2 * tolerance))), FewestSides, MostSides);
    }
}
