using System.Runtime.CompilerServices;

namespace Railvault.Engine.Modelling;

/// <summary>
/// A list that grows a block at a time and never copies. Each block is small enough for the young generation, so a big build leaves
/// no large arrays behind it, as a doubling list would at every step.
/// </summary>
internal sealed class Blocks<T>
    where T : struct
{
    private const int MostBlockBytes = 64 << 10;

    private static readonly int Shift = BitOperations.Log2((uint)Math.Max(1, MostBlockBytes / Unsafe.SizeOf<T>()));
    private static readonly int Mask = (1 << Shift) - 1;

    private readonly List<T[]> blocks = [];

    public int Count { get; private set; }

    public ref readonly T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {Count}.");
            return ref blocks[index >> Shift][index & Mask];
        }
    }

    public void Add(in T item)
    {
        if ((Count & Mask) == 0 && Count >> Shift == blocks.Count)
            blocks.Add(new T[1 << Shift]);
        blocks[Count >> Shift][Count & Mask] = item;
        Count++;
    }

    public TResult[] ToArray<TResult>(Func<T, TResult> convert)
    {
        var result = new TResult[Count];
        CopyTo(result, convert);
        return result;
    }

    /// <summary>Converts every item into the start of <paramref name="target"/>, which may be longer.</summary>
    public void CopyTo<TResult>(Span<TResult> target, Func<T, TResult> convert)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(target.Length, Count, nameof(target));
        for (var i = 0; i < Count; i++)
            target[i] = convert(blocks[i >> Shift][i & Mask]);
    }
}
