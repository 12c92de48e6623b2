/*
 * Answers the player's data with the shop's state: parents-mode calls go straight to
 * ParentsModelManager, and the end of the discount comes from the online settings.
 */
using Railvault.Online;
using Railvault.Profile;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Shop;

/// <summary>The shop as the player's data sees it.</summary>
public sealed class PlayerShop : IPlayerShop
{
    /// <summary>
    /// A missing setting falls back to 0, and zero or a negative number gives null, so null means
    /// that no end is set.
    /// </summary>
    public DateTime? DiscountEnd =>
        OnlineSettings.instance.GetValue(DiscountButton.EndKey, 0) is > 0 and var end ? DiscountButton.ChangeToDateTime(end) : null;

    public void UnlockThemesIfNecessary(BoardType board) => ParentsModelManager.Instance.UnlockThemesIfNecessary(board);

    public void UnlockThemesIfNecessary(CharacterType character) => ParentsModelManager.Instance.UnlockThemesIfNecessary(character);

    public bool IsUnlockedByParentsModel(CharacterType character) => ParentsModelManager.Instance.IsUnlockedByParentsModel(character);

    public void SaveCharacterThemes(CharacterType character, int outfit) =>
        ParentsModelManager.Instance.SaveCharacterThemes(character, outfit);
}
