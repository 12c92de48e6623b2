/*
 * Lends the listed characters and boards for a parents mode period and takes them back afterwards,
 * with the record kept in App.Preferences. The Unlock methods pass over what the player already
 * has and set a marker for each item they lend; the Reset methods take back marked items and clear
 * the markers. KeepForGood clears a marker early, which turns a loan into property. Outfits are
 * recorded apart from the loans, as digits per item, and can be restored later. The Refresh
 * methods belong after a reset, when the selected character or board may have gone.
 */
using Railvault.Catalog;
using Railvault.Presentation;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Shop;

// What a period lends. Each loan is marked, so that its end takes back nothing that the player owned before.
public sealed partial class ParentsModelManager
{
    /// <summary>
    /// The four KEY_ values are prefixes, completed by the enum member's name. A loan marker is 1
    /// while the item is lent and 0 once it is returned or kept.
    /// </summary>
    private const string KEY_CHARACTER = "ParentsModelUnlockedCharacter";
    private const string KEY_CHARACTER_THEME = "ParentsModelUnlockedCharacterTheme";
    private const string KEY_HOVERBOARD = "ParentsModelUnlockedHoverboard";
    private const string KEY_HOVERBOARD_THEME = "ParentsModelUnlockedHoverboardTheme";
    private const string LastCharacterKey = "ParentsModelLastTimeUnlockedCharacter";
    private const string LastBoardKey = "ParentsModelLastTimeUnlockedHoverboard";

    /// <summary>
    /// Also the last entry of the list below. Lending it stores its name, so that a later version
    /// with another featured character can still take this one back.
    /// </summary>
    private const CharacterType currentVersionCharacter = CharacterType.tony;
    private const BoardType currentVersionHoverboard = BoardType.liberty;

    // csharpier-ignore
    public static readonly ImmutableArray<CharacterType> listUnlockCharacters =
    [
        CharacterType.lucy, CharacterType.tag, CharacterType.ninja, CharacterType.petra, CharacterType.frank, CharacterType.king,
        CharacterType.zoe, CharacterType.sorrel, CharacterType.dario, CharacterType.baronv, currentVersionCharacter,
    ];

    // csharpier-ignore
    public static readonly ImmutableArray<BoardType> listUnlockHoverboards =
    [
        BoardType.snowboard, BoardType.bouncer, BoardType.hotrod, BoardType.teleboard, BoardType.skullfire, BoardType.lowrider,
        BoardType.speedboard, BoardType.greatWhiteWakeboard, BoardType.gliderboard, BoardType.rome, BoardType.treehugger,
        BoardType.theoriginal, BoardType.surfboard, BoardType.miami, BoardType.monster, currentVersionHoverboard,
    ];

    /// <summary>The featured character of the version that last lent one, which may no longer be on the list.</summary>
    public string LastTimeUnlockedCharacter
    {
        // A missing or empty entry falls back to a fixed name, which costs nothing if that
        // character was never lent, because the reset also asks for its marker.
        get => App.Preferences.GetString(LastCharacterKey) is { Length: > 0 } name ? name : "kim";
        set => App.Preferences.SetString(LastCharacterKey, value);
    }

    public string LastTimeUnlockedHoverboard
    {
        get => App.Preferences.GetString(LastBoardKey) is { Length: > 0 } name ? name : "sydneyBoard01";
        set => App.Preferences.SetString(LastBoardKey, value);
    }

    public bool IsUnlockedByParentsModel(CharacterType character) => App.Preferences.GetBool(KEY_CHARACTER + character);

    public bool IsUnlockedByParentsModel(BoardType board) => App.Preferences.GetBool(KEY_HOVERBOARD + board);

    public void SaveCharacter(CharacterType character, int state) => App.Preferences.SetInt(KEY_CHARACTER + character, state);

    public void SaveHoverboard(BoardType board, int state) => App.Preferences.SetInt(KEY_HOVERBOARD + board, state);

    /// <summary>The player has paid for it, so if it was only lent, the end of the period no longer takes it back.</summary>
    public void KeepForGood(CharacterType character) => ForgetLoan(KEY_CHARACTER + character);

    public void KeepForGood(BoardType board) => ForgetLoan(KEY_HOVERBOARD + board);

    /// <summary>
    /// The index must be a single digit, 0 to 9, because the digits are joined without a separator:
    /// 2 and then 0 are stored as "20" and read back as 2 and 0, but 12 would come back as 1 and 2.
    /// </summary>
    public void SaveCharacterThemes(CharacterType character, int themeIndex) => AppendDigit(KEY_CHARACTER_THEME + character, themeIndex);

    public void SaveHoverboardThemes(BoardType board, int themeIndex) => AppendDigit(KEY_HOVERBOARD_THEME + board, themeIndex);

    /// <summary>Gives back the outfits that were bought for the character while it was lent.</summary>
    public void UnlockThemesIfNecessary(CharacterType character)
    {
        if (!CharacterThemes.characterCustomThemes.ContainsKey(character))
            return;

        // The digits stay stored after this, so it can run again; outfits already owned are
        // filtered out.
        foreach (
            var index in DigitsOf(KEY_CHARACTER_THEME + character).Where(index => !Player.IsThemeUnlockedForCharacter(character, index))
        )
            Player.UnlockTheme(character, index, forRestoreData: true);
    }

    public void UnlockThemesIfNecessary(BoardType board)
    {
        if (!HoverboardThemes.hoverboardCustomThemes.ContainsKey(board))
            return;

        foreach (var index in DigitsOf(KEY_HOVERBOARD_THEME + board))
        {
            // A digit may be stored twice or name an outfit that is already owned, so ownership is
            // checked before each one is acquired.
            if (!Player.HoverboardCustomizationData.IsThemeOwned(board, HoverboardThemes.GetThemeIdentifier(board, index)))
                PurchaseHandler.AcquireTheme(board, index, switchOn: false);
        }
    }

    public void UnlockCharacters()
    {
        // Raised for the whole loop, so that it is already set when tokens complete a character,
        // and lowered once the last one is lent.
        NeedToCloseUnlockCharacterAnimation = true;
        foreach (var character in listUnlockCharacters.Where(character => !Player.IsCollectionComplete(character)))
        {
            // The full price is added whatever the player has collected so far, and
            // ResetCharacters takes off the same amount. Changing one side alone would leave the
            // token count wrong after a period.
            Player.CollectToken(character, Characters.characterData[character].Price);
            SaveCharacter(character, 1);
            NeedToRefreshCharacterScreen = true;
            if (character == currentVersionCharacter)
                LastTimeUnlockedCharacter = $"{character}";
        }

        NeedToCloseUnlockCharacterAnimation = false;
    }

    public void UnlockHoverboards()
    {
        foreach (var board in listUnlockHoverboards.Where(board => !Player.isHoverboardUnlocked(board)))
        {
            Player.UnlockHoverboard(board);
            SaveHoverboard(board, 1);
            NeedToRefreshBoardScreen = true;
            if (board == currentVersionHoverboard)
                LastTimeUnlockedHoverboard = $"{board}";
        }
    }

    public void ResetCharacters()
    {
        // The stored name is often on the list already, so "tony" can come up twice. The filter
        // runs as each item is reached: the first pass takes the tokens and clears the marker, and
        // the second finds it cleared and skips him.
        foreach (var character in WithLast(listUnlockCharacters, LastTimeUnlockedCharacter).Where(IsUnlockedByParentsModel))
        {
            Player.DecreaseToken(character, Characters.characterData[character].Price);
            SaveCharacter(character, 0);
            NeedToRefreshCharacterScreen = true;
        }
    }

    public void ResetHoverboards()
    {
        foreach (var board in WithLast(listUnlockHoverboards, LastTimeUnlockedHoverboard).Where(IsUnlockedByParentsModel))
        {
            // Only marked boards get here, so one bought before the period, or kept through
            // KeepForGood, is not locked.
            Player.LockHoverboard(board);
            SaveHoverboard(board, 0);
            NeedToRefreshBoardScreen = true;
        }
    }

    public void RefreshCurrentCharacter()
    {
        // Acts only if the selected character is no longer complete, so it has to follow
        // ResetCharacters. Without a UIModelController the selection stays as it is.
        if (!Player.IsCollectionComplete(Player.currentCharacter))
            App.Find<UIModelController>()?.SelectCurrentModel(CharacterType.zoviv, 0);
    }

    public void RefreshCurrentHoverboard()
    {
        if (!Player.isHoverboardUnlocked(Player.currentHoverboard))
            Player.currentHoverboard = BoardType.normal;
    }

    /// <summary>
    /// Adds the stored item to those to be checked, so a loan outside the current list can still be
    /// ended. A name that is no member of the enum leaves the list unchanged.
    /// </summary>
    private static ImmutableArray<T> WithLast<T>(ImmutableArray<T> listed, string lastName)
        where T : struct, Enum => EnumNames<T>.TryParse(lastName, out var last) ? listed.Add(last) : listed;

    private static void ForgetLoan(string markerKey)
    {
        if (!App.Preferences.GetBool(markerKey))
            return;
        // Saved at once, so that a paid item is not taken back because the cleared marker was
        // lost.
        App.Preferences.SetInt(markerKey, 0);
        App.Preferences.Save();
    }

    private static void AppendDigit(string key, int digit) => App.Preferences.SetString(key, App.Preferences.GetString(key) + digit);

    /// <summary>
    /// Characters other than 0 to 9 are skipped, and an empty entry yields nothing.
    /// </summary>
    private static IEnumerable<int> DigitsOf(string key) =>
        App.Preferences.GetString(key).Where(char.IsAsciiDigit).Select(digit => digit - '0');
}
