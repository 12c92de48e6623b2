namespace Railvault.Shop;

// PENDING: shop
public sealed class ParentsModelManager
{
    public static ParentsModelManager Instance => App.Get<ParentsModelManager>();

    public bool IsOn => false;
    public bool HasBought => App.Preferences.GetBool("HasBoughtParentsModel");

    public void ResetIfNecessary() { }

    public bool IsUnlockedByParentsModel(Characters.CharacterType characterType) => false;

    public bool IsUnlockedByParentsModel(Hoverboards.BoardType boardType) => false;

    public void SaveCharacterThemes(Characters.CharacterType characterType, int themeIndex) { }

    public void SaveHoverboardThemes(Hoverboards.BoardType boardType, int themeIndex) { }

    public void UnlockThemesIfNecessary(Characters.CharacterType characterType) { }

    public void UnlockThemesIfNecessary(Hoverboards.BoardType boardType) { }

    public bool NeedToCloseUnlockCharacterAnimation => false;

    public TimeSpan ParentModeTimeLeft() => TimeSpan.Zero;
}
