using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>The clips that a board and its rider play together, with other ones for some of the board's abilities.</summary>
public sealed class HoverboardRendering : Behaviour
{
    private static readonly ImmutableArray<MoveKind> BoardMoves =
    [
        MoveKind.Run,
        MoveKind.Land,
        MoveKind.Jump,
        MoveKind.Hangtime,
        MoveKind.Roll,
        MoveKind.DodgeLeft,
        MoveKind.DodgeRight,
        MoveKind.Grind,
        MoveKind.GrindLand,
        MoveKind.GetOnBoard,
    ];

    /// <summary>Played on the board during every move for which it has no clip.</summary>
    public Clip? defaultHoverboardAnimation;

    /// <summary>A move that is left out is taken from the plain board.</summary>
    public IReadOnlyDictionary<MoveKind, ImmutableArray<AnimationPair>> pairs = FrozenDictionary<
        MoveKind,
        ImmutableArray<AnimationPair>
    >.Empty;
    public ImmutableArray<AbilityAnimationList> abilityAnimationLists = [];

    /// <summary>Hands this board's clips to the rider and to the board's own player, and gives them their sounds.</summary>
    public void Initialize(
        CharacterRendering rider,
        ClipPlayer? hoverboardAnimation,
        HoverboardRendering plainBoard,
        Hoverboard.BoardAbility[] abilities
    )
    {
        if (pairs.GetValueOrDefault(MoveKind.Jump, []).Length != pairs.GetValueOrDefault(MoveKind.Hangtime, []).Length)
            Log.Error("Lists of hoverboard jumps and hoverboard hangtime animations does not have the same length");

        var special = ListFor(abilities)?.pairs;
        var sounds = rider.characterModel.Node.GetInChildren<RunnerAnimPlayer>();
        foreach (var move in BoardMoves)
        {
            var chosen = Find(special, move) ?? Find(pairs, move) ?? plainBoard.pairs[move];
            rider.animations.Use(move, [.. chosen.Select(pair => pair.characterAnimationClip)]);
            foreach (var (riderClip, boardClip) in chosen)
            {
                sounds?.AddBoardSounds(move, riderClip.Name);
                if (boardClip is not null)
                    hoverboardAnimation?.Add(boardClip, riderClip.Name);
            }
        }

        var idle = defaultHoverboardAnimation ?? plainBoard.defaultHoverboardAnimation;
        rider.animations.DEFAULT_HOVERBOARD_ANIMATION = idle is null ? null : hoverboardAnimation?.Add(idle).Name;
    }

    /// <summary>
    /// A lone list needs only its ability. Of several, the last wins that is for no ability or has priority for one of these.
    /// </summary>
    public AbilityAnimationList? ListFor(Hoverboard.BoardAbility[] abilities) =>
        abilityAnimationLists is [var only]
            ? (abilities.Contains(only.ability) ? only : null)
            : abilityAnimationLists.LastOrDefault(list =>
                list.ability == Hoverboard.BoardAbility.None || (list.prio && abilities.Contains(list.ability))
            );

    private static ImmutableArray<AnimationPair>? Find(
        IReadOnlyDictionary<MoveKind, ImmutableArray<AnimationPair>>? lists,
        MoveKind move
    ) => lists?.GetValueOrDefault(move, []) is { IsEmpty: false } found ? found : null;

    public sealed record AnimationPair(Clip characterAnimationClip, Clip? hoverboardAnimationClip = null);

    public sealed record AbilityAnimationList(
        Hoverboard.BoardAbility ability,
        bool prio,
        IReadOnlyDictionary<MoveKind, ImmutableArray<AnimationPair>> pairs
    );
}
