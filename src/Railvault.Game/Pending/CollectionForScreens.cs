namespace Railvault.UI.Collection;

// PENDING: collection
public sealed class BoardScreen : UIScreen
{
    public bool resetBoardAnimation { get; set; }
}

public sealed class UpgradeScreen : UIScreen
{
    public int indexExpanded { get; set; } = -1;
}

public static class CharacterStickerManager
{
    public static bool shouldShowCharacterThemesStickerFLow() => false;

    public static bool isAnyCharacterWithFreeTheme() => false;
}
