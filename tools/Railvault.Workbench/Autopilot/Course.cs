using System.Runtime.InteropServices;

namespace Railvault.Workbench;

public enum BlockKind
{
    /// <summary>To be passed over or under without touching: barriers, signals, bushes.</summary>
    Hurdle,

    /// <summary>A hurdle that is touched only near the middle of its lane.</summary>
    Coin,

    /// <summary>Its top can be run on: trains and platforms.</summary>
    Roof,

    /// <summary>Rises from the floor at its near end to its top at its far end.</summary>
    Ramp,
}

/// <summary>Something in one lane, as far as finding a way cares. Distances are world z, heights world y.</summary>
public readonly record struct Block(BlockKind Kind, float Near, float Far, float Bottom, float Top)
{
    public float HeightAt(float z) => Kind == BlockKind.Ramp ? Top * Math.Clamp((z - Near) / (Far - Near), 0, 1) : Top;
}

/// <summary>What stands in the three lanes of a stretch of track.</summary>
public sealed class Course
{
    public const int Lanes = 3;

    private readonly List<Block>[] lanes =
    [
        [],
        [],
        [],
    ];

    public ReadOnlySpan<Block> this[int lane] => CollectionsMarshal.AsSpan(lanes[lane]);

    public void Add(int lane, Block block) => lanes[lane].Add(block);

    public void Clear()
    {
        foreach (var lane in lanes)
            lane.Clear();
    }

    /// <summary>Whether a ramp leads up to this block, so that its front is no wall.</summary>
    public bool HasRampBefore(int lane, in Block block)
    {
        foreach (ref readonly var other in this[lane])
        {
            if (other.Kind == BlockKind.Ramp && Math.Abs(other.Far - block.Near) < 1)
                return true;
        }

        return false;
    }
}
