namespace Railvault.Core;

/// <summary>Thirty-two flags in an integer; a bit's number wraps at 32.</summary>
public record struct IntMask(int mask)
{
    public bool this[int bit]
    {
        readonly get => (mask & (1 << bit)) != 0;
        set => mask = value ? mask | (1 << bit) : mask & ~(1 << bit);
    }

    public static implicit operator int(IntMask flags) => flags.mask;

    public static implicit operator IntMask(int mask) => new(mask);
}
