using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Catalog;

public enum SpecialAbility
{
    none,
    mutiscores,
    muticoins,
}

/// <summary>A character and a board that add <paramref name="num"/> to the score multiplier when ridden together.</summary>
public readonly record struct Combination(CharacterType character, BoardType hoverboard, SpecialAbility ability, int num);

/// <summary>Looks up character-and-board pairs. The menus' questions obey the server's switch; a ride's do not.</summary>
public sealed class CombineManager
{
    public static readonly ImmutableArray<Combination> CombinationList =
    [
        new(CharacterType.naZha, BoardType.fireBoard, SpecialAbility.mutiscores, Upgrades.PLUS_MULTIPLIER_COMBINE_POWERUP),
    ];

    public static CombineManager instance => App.Get<CombineManager>();

    public bool anyCombinationAbility => !CombinationList.IsEmpty && ICatalogHost.Instance.AnyCombinationAbility;

    private ImmutableArray<Combination> Offered => anyCombinationAbility ? CombinationList : [];

    public int getMultiple(CharacterType charac, BoardType hover) => FindPair(charac, hover).num;

    public SpecialAbility IsCombination(CharacterType cha, BoardType board) => FindPair(cha, board).ability;

    public SpecialAbility IsCharacterHasAbility(CharacterType obj) => Offered.FirstOrDefault(row => row.character == obj).ability;

    public SpecialAbility IsHoverboardHasAbility(BoardType obj) => Offered.FirstOrDefault(row => row.hoverboard == obj).ability;

    public BoardType getHoverboard(CharacterType cha) => Offered.FirstOrDefault(row => row.character == cha).hoverboard;

    public CharacterType getCharacter(BoardType obj) => Offered.FirstOrDefault(row => row.hoverboard == obj).character;

    /// <summary>Starts the bonus if the two are a pair, as a score booster that is given and used at once.</summary>
    public void checkActivateCombination(CharacterType charac, BoardType hover)
    {
        if (IsCombination(charac, hover) == SpecialAbility.none)
            return;

        ICatalogHost.Instance.StartCombinationBonus();
    }

    // A loop, because the score multiplier asks every frame.
    private static Combination FindPair(CharacterType character, BoardType board)
    {
        foreach (var row in CombinationList)
        {
            if (row.character == character && row.hoverboard == board)
                return row;
        }

        return default;
    }
}
