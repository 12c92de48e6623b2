namespace Railvault.Presentation;

/// <summary>
/// The clips that the runner now uses for each kind of move. Running, riding and flying each write their own over the kinds that they
/// have; one clip of a kind is drawn whenever the move is made.
/// </summary>
public sealed class Animations(ClipPlayer player)
{
    private readonly Dictionary<MoveKind, ImmutableArray<Clip>> clips = [];

    /// <summary>What a board plays when it has no clip of its own for the rider's move.</summary>
    public string? DEFAULT_HOVERBOARD_ANIMATION { get; set; }

    /// <summary>Takes over the set's kinds, and adds those of its clips that the player lacks.</summary>
    public void Use(ClipSet set)
    {
        foreach (var (move, choices) in set)
            Use(move, choices);
    }

    public void Use(MoveKind move, ImmutableArray<Clip> choices)
    {
        clips[move] = choices;
        foreach (var clip in choices)
            player.Add(clip);
    }

    public string Pick(MoveKind move) => clips[move][Dice.Cosmetic.Range(0, clips[move].Length)].Name;

    /// <summary>A board's trick and the hang that belongs to it.</summary>
    public (string Jump, string Hangtime) HoverboardJump()
    {
        var (jumps, hangs) = (clips[MoveKind.Jump], clips[MoveKind.Hangtime]);
        if (jumps.Length != hangs.Length)
            Log.Warning($"hoverboardJump.Length ({jumps.Length}) != ({hangs.Length}) hoverboardHangtime.Length");
        var index = Dice.Cosmetic.Range(0, Math.Min(jumps.Length, hangs.Length));
        return (jumps[index].Name, hangs[index].Name);
    }
}
