namespace Railvault.Content.Props;

/// <summary>
/// Numbered throws that never change. Unlike a stream of random numbers they do not shift when a coarser level of detail leaves
/// something out, so every level of a mesh gets the same layout.
/// </summary>
internal readonly record struct Dice(int Seed)
{
    /// <summary>Another set of throws, for one item among many.</summary>
    public Dice this[int item] => new((int)Hash(item));

    public float Range(int number, float min, float max) => float.Lerp(min, max, Hash(number) / (float)uint.MaxValue);

    public T Pick<T>(int number, ImmutableArray<T> choices) => choices.Nth((int)(Hash(number) >> 8));

    private uint Hash(int number)
    {
        var bits = (uint)Seed * 0x9E3779B1 + (uint)number * 0x85EBCA77 + 0x165667B1;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return bits ^ bits >> 15;
    }
}
