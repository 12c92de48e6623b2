namespace Railvault.Core;

/// <summary>The numbers of the layers that nodes are on, for collisions and cameras.</summary>
public sealed class Layers
{
    private static readonly FrozenDictionary<string, int> Numbers = new Dictionary<string, int>
    {
        ["Default"] = 0,
        ["TransparentFX"] = 1,
        ["HitBounceOnly"] = 8,
        ["Obstacle"] = 9,
        ["KeepOnHoverboard"] = KeepOnHoverboardNumber,
        ["Character"] = 10,
        ["FlatRunner"] = 11,
        ["RoundRunner"] = 12,
        ["3DGUI"] = Globals.LAYER_3DGUI,
    }.ToFrozenDictionary();

    /// <summary>The layer of the track's groundwork, which the track switches on first and never clears away.</summary>
    public const int KeepOnHoverboardNumber = 16;

    /// <summary>The numbers never change, so this needs no App.</summary>
    public static Layers Instance { get; } = new();

    public int Default { get; } = FindLayer("Default");

    /// <summary>What trips or kills the runner.</summary>
    public int Obstacle { get; } = FindLayer("Obstacle");

    /// <summary>Obstacles that turn the runner back but never end the run.</summary>
    public int HitBounceOnly { get; } = FindLayer("HitBounceOnly");

    /// <summary>Obstacles that stay when a board's crash clears the track.</summary>
    public int KeepOnHoverboard { get; } = FindLayer("KeepOnHoverboard");
    public int _3DGUI { get; } = FindLayer("3DGUI");

    // What the camera shows in only one of the two render modes.
    public int FlatRunner { get; } = FindLayer("FlatRunner");
    public int RoundRunner { get; } = FindLayer("RoundRunner");

    public int _CHARACTER { get; } = FindLayer("Character");

    /// <summary>-1 when no layer has that name.</summary>
    public static int FindLayer(string name)
    {
        if (Numbers.TryGetValue(name, out var layer))
            return layer;
        Log.Error($"Could not find layer '{name}'.");
        return -1;
    }
}
