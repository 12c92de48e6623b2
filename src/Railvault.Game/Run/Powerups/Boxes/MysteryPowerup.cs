using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Chooses what a mystery power-up turns out to be.</summary>
public static class MysteryPowerup
{
    private const float randomBoardDuration = 15;
    private const int randomBoardWeight = 22;
    private const string randomBoardIconName = "icon_random_board";

    private static readonly ImmutableArray<PowerupType> Kinds =
    [
        PowerupType.hoverboard,
        PowerupType.doubleCoinsMysteryPowerup,
        PowerupType.doubleJump,
        PowerupType.plusMultiplier,
    ];

    public static float GetRandomHoverboardDuration() => randomBoardDuration;

    public static string GetRandomBoardIconName() => randomBoardIconName;

    /// <summary>The caller adds the result to the run's modifiers.</summary>
    public static CharacterModifier GetRandomModifier() => MarkedAsMystery(SelectRandomCharacterModifier());

    public static CharacterModifier GetModifier(PowerupType type) => MarkedAsMystery(SelectCharacterModifier(type));

    // The first kind whose running total reaches the draw wins, which moves one chance from the last kind to the first.
    public static CharacterModifier SelectRandomCharacterModifier()
    {
        var isBoardBusy = Hoverboard.Instance.isActive || Hoverboard.Instance.isInCooldown;
        var candidates = isBoardBusy ? Kinds.Remove(PowerupType.hoverboard) : Kinds;
        var ticket = App.Random.Range(0, candidates.Sum(WeightOf));
        return SelectCharacterModifier(candidates.First(kind => (ticket -= WeightOf(kind)) <= 0));
    }

    public static CharacterModifier SelectCharacterModifier(PowerupType type) =>
        type switch
        {
            PowerupType.hoverboard => Game.Instance.Modifiers.Hoverboard,
            PowerupType.doubleCoinsMysteryPowerup => Game.Instance.Modifiers.DoubleCoins,
            PowerupType.doubleJump => Game.Instance.Modifiers.DoubleJump,
            PowerupType.plusMultiplier => Game.Instance.Modifiers.PlusMultiplier,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a mystery power-up."),
        };

    /// <summary>The boards that a mystery board may be: any on offer but the player's own. It may be empty.</summary>
    public static List<Hoverboards.BoardType> GetRandomBoardList() =>
        [
            .. Hoverboards.boardOrder.Where(board =>
                (PlayerInfo.Instance.isHoverboardUnlocked(board) || PlayerInfo.Instance.isBoardActive(board))
                && board != HoverboardManager.Instance.Hoverboard
            ),
        ];

    private static int WeightOf(PowerupType kind) => kind == PowerupType.hoverboard ? randomBoardWeight : Upgrades.upgrades[kind].weight;

    private static CharacterModifier MarkedAsMystery(CharacterModifier modifier)
    {
        if (modifier is Hoverboard board)
            board.isMysteryPowerup = true;
        return modifier;
    }
}
