/*
 * Looks up the themes of a board and checks their table, hoverboardCustomThemes, which is keyed by
 * board type. Callers reach a theme by its power or by its display position, and a failed lookup
 * gives an empty string, none or an empty list instead of an exception. Positions work only if no
 * two themes of a board share a UIOrder, which VerifyData checks by passing each board's set to
 * ValidateUIOrder.
 */
using Railvault.Run;

namespace Railvault.Catalog;

/// <summary>The add-ons of the boards: each gives its board one more ability while it is owned and switched on.</summary>
public static partial class HoverboardThemes
{
    /// <summary>
    /// GetThemeIdentifier compares these values with a position from 0, so First must stay 0 and
    /// Second 1. A theme that sets no order counts as First.
    /// </summary>
    public enum UIOrder
    {
        First,
        Second,
    }

    /// <summary>The title of the board's theme that adds this power.</summary>
    public static string GetBoardPowerName(Hoverboards.BoardType board, Hoverboard.BoardAbility power)
    {
        if (!hoverboardCustomThemes.TryGetValue(board, out var themes))
        {
            Log.Error($"No board themes exist for board type: {board}. Returning empty string.");
            return "";
        }

        // Returns at the first match. The loop tells a missing theme from a found one, which
        // FirstOrDefault would not do plainly, since a theme is a struct and its default is not
        // null.
        foreach (var theme in themes.Where(theme => theme.power == power))
            return Strings.Get(theme.title);

        Log.Error($"No board theme of type {board} not found. Returning empty string.");
        return "";
    }

    /// <summary>The identifier of the theme at a position from 0, or none.</summary>
    public static ThemeIdentifier GetThemeIdentifier(Hoverboards.BoardType bType, int tIndex)
    {
        if (tIndex < 0)
        {
            Log.Warning("Theme index is smaller than 0");
            return ThemeIdentifier.none;
        }

        var themes = ThemesOf(bType);
        for (var i = 0; i < themes.Count; i++)
        {
            // Matches the theme's order, not its place in the list: position 1 finds the theme
            // marked Second even if it is listed first. Position 2 matches no named order and ends
            // in none without a log entry.
            if ((int)themes[i].uiOrder == tIndex)
                return themes[i].identifier;
        }

        return ThemeIdentifier.none;
    }

    /// <summary>Empty for a board without themes.</summary>
    public static IReadOnlyList<HoverboardTheme> ThemesOf(Hoverboards.BoardType board) =>
        hoverboardCustomThemes.GetValueOrDefault(board) ?? [];

    public static void VerifyData()
    {
        foreach (var themeSet in hoverboardCustomThemes)
            ValidateUIOrder(themeSet);
    }

    /// <summary>
    /// Only logs, so a faulty set stays in use, and GetThemeIdentifier then finds just the first
    /// theme of a repeated order.
    /// </summary>
    public static void ValidateUIOrder(KeyValuePair<Hoverboards.BoardType, IReadOnlyList<HoverboardTheme>> themeSet)
    {
        var taken = new HashSet<UIOrder>();
        foreach (var theme in themeSet.Value)
        {
            // Add returns false when the order is already in the set, so each repeat logs once:
            // three themes marked First give two errors.
            if (!taken.Add(theme.uiOrder))
            {
                Log.Error(
                    $"UIOrder is repeated in themes for board: {themeSet.Key}. Please make sure no UIOrder enum "
                        + "member is repeated within the same theme set for a specific board."
                );
            }
        }
    }

    public readonly record struct HoverboardTheme
    {
        /// <summary>Keys or coins, by <see cref="unlockType"/>.</summary>
        public int price { get; init; }
        /// <summary>
        /// Without a value this is alwaysUnlocked, the enum's first member, whereas a Board row
        /// starts as coins.
        /// </summary>
        public Hoverboards.UnlockType unlockType { get; init; }
        public Color buttonBgColor { get; init; }
        public Color buttonIconColor { get; init; }
        public bool isNewInThisUpdate { get; init; }
        public StringID themeDescription { get; init; }
        public StringID unlockDescription { get; init; }
        public StringID title { get; init; }
        public UIOrder uiOrder { get; init; }
        public Hoverboard.BoardAbility power { get; init; }
        public ThemeIdentifier identifier { get; init; }
        public string iconName { get; init; }
        public int replacePrice { get; init; }
    }
}
