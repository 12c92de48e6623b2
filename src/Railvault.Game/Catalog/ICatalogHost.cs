using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Catalog;

/// <summary>
/// What the catalogue's few rules ask of the layers above it: the player's collection, the server's switches, the promotions, the boxes'
/// prizes and the missions. The start-up registers the answers as each App is made, before anything asks.
/// </summary>
public interface ICatalogHost
{
    public static ICatalogHost Instance => App.Require<ICatalogHost>();

    /// <summary>The server's switch for the characters that boxes and missions give.</summary>
    bool IsFacebookCharacterOn { get; }

    /// <summary>The server's switch for the bonuses of a character and a board ridden together.</summary>
    bool AnyCombinationAbility { get; }

    /// <summary>Sets of missions that raise an item's price: the current set, counting the story sets at most.</summary>
    int CompletedMissionSets { get; }

    /// <summary>Mission sets completed over all time.</summary>
    int MissionCompletedSum { get; }

    /// <summary>The returning characters of the latest promotion, its own list; null without one.</summary>
    List<CharacterType>? PromotedReturnCharacters { get; }

    /// <summary>The boards of the latest promotion after a run, its own list; null without one.</summary>
    List<BoardType>? PromotedBoards { get; }

    /// <summary>The characters that the super mystery box can still give.</summary>
    IEnumerable<CharacterType> SuperMysteryBoxCharacters { get; }

    /// <summary>The boards that the mystery box can still give.</summary>
    IEnumerable<BoardType> MysteryBoxBoards { get; }

    bool IsCollectionComplete(CharacterType character);

    void CollectToken(CharacterType character, int tokens);

    /// <summary>Adds the unlock of a character to the rewards that the next celebration reveals.</summary>
    void CelebrateUnlock(CharacterType character);

    /// <summary>Starts the bonus of a pair as a score booster that is given and used at once.</summary>
    void StartCombinationBonus();

    /// <summary>Told when the player comes to own one of a board's themes.</summary>
    void ThemeAcquired(BoardType board, int themeIndex);
}
