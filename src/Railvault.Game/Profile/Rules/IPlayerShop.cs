using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Profile;

/// <summary>What the player's data asks of the shop: parents mode, and the coin discount.</summary>
public interface IPlayerShop
{
    public static IPlayerShop Instance => App.Require<IPlayerShop>();

    /// <summary>Parents mode lends the themes of what the player has just come to own.</summary>
    void UnlockThemesIfNecessary(BoardType board);

    void UnlockThemesIfNecessary(CharacterType character);

    bool IsUnlockedByParentsModel(CharacterType character);

    /// <summary>Parents mode owes this outfit when it takes the character back.</summary>
    void SaveCharacterThemes(CharacterType character, int outfit);

    /// <summary>When the running coin discount ends; null when none runs.</summary>
    DateTime? DiscountEnd { get; }
}
