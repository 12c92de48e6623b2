/*
 * Keeps two flags for the board screen and answers false to both sticker questions.
 */
namespace Railvault.UI.Collection;

// PENDING: collection
public sealed class BoardScreen : UIScreen
{
    public sealed class Shared
    {
        /// <summary>
        /// Reached through shared, so setting it needs no BoardScreen instance, unlike
        /// resetBoardAnimation.
        /// </summary>
        public bool forceCenterOnGameOverBoard;
    }

    public static Shared shared => App.Get<Shared>();

    public bool resetBoardAnimation { get; set; }
}

public static class CharacterStickerManager
{
    public static bool shouldShowCharacterThemesStickerFLow() => false;

    public static bool isAnyCharacterWithFreeTheme() => false;
}
