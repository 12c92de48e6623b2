namespace Railvault.Engine.Maths;

/// <summary>Chance from a seed: the same seed always gives the same draws. Not for secrets.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A new draw from 0 up to, but never, 1.</summary>
    public float Value => random.NextSingle();

    /// <summary>
    /// From <paramref name="min"/> up to, but never, <paramref name="max"/>; an empty range gives <paramref name="min"/>.
    /// </summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>Each item's chance is its share of the weights. The default when nothing has any weight.</summary>
    public T? PickByWeight<T>(IReadOnlyList<T> items, Func<T, int> weightOf)
    {
        var ticket = Range(0, items.Sum(weightOf));
        return items.FirstOrDefault(item => (ticket -= weightOf(item)) < 0);
    }

    public void Shuffle<T>(Span<T> items) => random.Shuffle(items);

    public Vector3 OnUnitSphere()
    {
        var y = Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        var radius = MathF.Sqrt(1 - y * y);
        return new Vector3(cos * radius, y, sin * radius);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value);
}
