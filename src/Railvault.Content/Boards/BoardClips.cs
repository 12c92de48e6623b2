/*
 * Pairs each kind of move with the rider's clips and, for take-offs and landings, with a flare of
 * the board's glow. Rendering hands the result to the board: the full Plain table for the plain
 * board, or the short ability lists for the others. The static fields depend on their order, since
 * initialisers run from top to bottom: Flare must stand before the tables that use it, and the
 * tables before ByAbility. Moved below them, it would be read as null.
 */
using Railvault.Content.Clips;
using Railvault.Content.Effects;
using Railvault.Presentation;
using static Railvault.Presentation.HoverboardRendering;
using static Railvault.Run.Hoverboard;

namespace Railvault.Content.Boards;

/// <summary>The clips of a ride. The rider's clips carry the board through its tricks; its own only work the glow beneath it.</summary>
internal static class BoardClips
{
    public const string GlowName = "glow";

    /// <summary>
    /// Ends at the size it began with, so the loop has no jump.
    /// </summary>
    private static readonly Clip Hum = new ClipBuilder("hum", 12, ClipEnding.Loop).Swell(GlowName, (0, 1), (6, 1.15f), (12, 1)).Build();
    /// <summary>
    /// Swells fast to 1.9 at 2, then sinks back to 1 by 9, so the glow is left at its resting size.
    /// </summary>
    private static readonly Clip Flare = new ClipBuilder("flare", 9).Swell(GlowName, (0, 1), (2, 1.9f), (9, 1)).Build();

    /// <summary>
    /// Jump and Hangtime come from the same list of tricks, so entry n of one belongs with entry n
    /// of the other. The three grinds and their landings are in matching order too; keep both so.
    /// </summary>
    private static readonly IReadOnlyDictionary<MoveKind, ImmutableArray<AnimationPair>> Plain = new Dictionary<
        MoveKind,
        ImmutableArray<AnimationPair>
    >
    {
        [MoveKind.Run] = Pairs("h_run"),
        [MoveKind.GetOnBoard] = Flaring("h_getOn"),
        [MoveKind.Land] = Flaring("h_landing"),
        [MoveKind.Jump] = Flaring([.. BoardMotions.Jumps.Select(trick => trick.Jump)]),
        [MoveKind.Hangtime] = Pairs([.. BoardMotions.Jumps.Select(trick => trick.Hangtime)]),
        [MoveKind.Roll] = Pairs("h_roll"),
        [MoveKind.DodgeLeft] = Pairs("h_dodgeLeft"),
        [MoveKind.DodgeRight] = Pairs("h_dodgeRight"),
        [MoveKind.Grind] = Pairs("h_Grind1", "h_Grind2", "h_Grind3"),
        [MoveKind.GrindLand] = Flaring("h_Grind1_land", "h_Grind2_land", "h_Grind3_land"),
    };

    private static readonly IReadOnlyDictionary<MoveKind, ImmutableArray<AnimationPair>> Racing = new Dictionary<
        MoveKind,
        ImmutableArray<AnimationPair>
    >
    {
        [MoveKind.Run] = Pairs("h_speed_run"),
    };
    /// <summary>
    /// A glider has a single jump and a single hang, in place of the list of tricks.
    /// </summary>
    private static readonly IReadOnlyDictionary<MoveKind, ImmutableArray<AnimationPair>> Gliding = new Dictionary<
        MoveKind,
        ImmutableArray<AnimationPair>
    >
    {
        [MoveKind.Jump] = Flaring("h_jump"),
        [MoveKind.Hangtime] = Pairs("h_glide"),
    };

    /// <summary>
    /// Both kinds of landing share one low clip. Roll, Jump and the grinds have no low version
    /// here.
    /// </summary>
    private static readonly IReadOnlyDictionary<MoveKind, ImmutableArray<AnimationPair>> Low = new Dictionary<
        MoveKind,
        ImmutableArray<AnimationPair>
    >
    {
        [MoveKind.Run] = Pairs("h_lowrider_run"),
        [MoveKind.Land] = Flaring("h_lowrider_landing"),
        [MoveKind.GrindLand] = Flaring("h_lowrider_landing"),
        [MoveKind.DodgeLeft] = Pairs("h_lowrider_dodgeLeft"),
        [MoveKind.DodgeRight] = Pairs("h_lowrider_dodgeRight"),
    };

    // The last list that fits wins. A low rider passes under barriers, so he must look low whatever else his board does.
    private static readonly ImmutableArray<AbilityAnimationList> ByAbility =
    [
        new(BoardAbility.Speed, prio: true, Racing),
        new(BoardAbility.HighSpeed, prio: true, Racing),
        new(BoardAbility.Glider, prio: true, Gliding),
        new(BoardAbility.Lowrider, prio: true, Low),
    ];

    public static HoverboardRendering Rendering(bool isPlain) =>
        isPlain ? new() { defaultHoverboardAnimation = Hum, pairs = Plain } : new() { abilityAnimationLists = ByAbility };

    /// <summary>
    /// The pair has no clip for the board, so these moves do not flare the glow.
    /// </summary>
    private static ImmutableArray<AnimationPair> Pairs(params string[] names) =>
        [.. names.Select(name => new AnimationPair(CastClips.Get(name)))];

    private static ImmutableArray<AnimationPair> Flaring(params string[] names) =>
        [.. names.Select(name => new AnimationPair(CastClips.Get(name), Flare))];
}
