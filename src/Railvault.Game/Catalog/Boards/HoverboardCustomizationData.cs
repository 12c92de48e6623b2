/*
 * Keeps three flags for each theme of each board: owned, active and seen. The constructor loads
 * them from the stored string, the queries go through Find, and the setters pass BeginChange,
 * build a changed copy of the flags and hand it to Store. Store then calls Changed, so the owner
 * hears of a change once it can be read back. The themes that exist come from HoverboardThemes;
 * this class holds only the player's state.
 */
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using ThemeIdentifier = Railvault.Catalog.HoverboardThemes.ThemeIdentifier;

namespace Railvault.Catalog;

/// <summary>Which board themes the player owns, has switched on and has seen.</summary>
public sealed partial class HoverboardCustomizationData
{
    /// <summary>
    /// Enforced when the stored string is read, not when a theme is stored. A third theme on one
    /// board would be saved and then rejected, with its whole board, at the next load.
    /// </summary>
    public const int MAX_THEMES_PER_BOARD = 2;

    /// <summary>
    /// Keyed by board first, because one identifier can serve two boards: heroboardTheme02 has
    /// separate flags under theoriginal and starboard.
    /// </summary>
    private readonly OrderedDictionary<BoardType, OrderedDictionary<ThemeIdentifier, CustomizationData>> _customizationData = [];

    public HoverboardCustomizationData(string? boardCustomizationData) => LoadCustomizationData(boardCustomizationData);

    /// <summary>Whether anything has been changed since this object was made.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Tells the owning profile that it has something to save.</summary>
    internal Action? Changed { get; set; }

    /// <summary>
    /// A theme without a record gives null from Find, which fails the pattern, so it counts as not
    /// owned. The next two queries work the same way.
    /// </summary>
    public bool IsThemeOwned(BoardType boardType, ThemeIdentifier themeId) => Find(boardType, themeId) is { ownsTheme: true };

    public bool IsThemeActive(BoardType boardType, ThemeIdentifier themeId) => Find(boardType, themeId) is { isThemeActive: true };

    public bool HasThemeBeenSeen(BoardType boardType, ThemeIdentifier themeId) => Find(boardType, themeId) is { themeHasBeenSeen: true };

    public bool DoesBoardHaveThemes(BoardType boardType) => HoverboardThemes.hoverboardCustomThemes.ContainsKey(boardType);

    /// <summary>
    /// All is true for an empty list, so a board whose list is empty counts as seen.
    /// </summary>
    public bool AreAllThemesSeenForBoard(BoardType boardType) =>
        HoverboardThemes.ThemesOf(boardType).All(theme => HasThemeBeenSeen(boardType, theme.identifier));

    public int GetNumberOfNewUnseenBoardThemes() =>
        HoverboardThemes.hoverboardCustomThemes.Sum(board =>
            board.Value.Count(theme => theme.isNewInThisUpdate && !HasThemeBeenSeen(board.Key, theme.identifier))
        );

    public void SetThemeAcquired(BoardType boardType, ThemeIdentifier themeId, int themeIndex)
    {
        if (!BeginChange(themeId, "Trying to acquire an invalid theme."))
            return;

        // A theme bought without a record starts as seen, so it does not count as new afterwards.
        // An existing record keeps its other flags.
        var state = Find(boardType, themeId) ?? new CustomizationData { themeHasBeenSeen = true };
        Store(boardType, themeId, state with { ownsTheme = true });
        ICatalogHost.Instance.ThemeAcquired(boardType, themeIndex);
    }

    public void SetThemeActive(BoardType boardType, ThemeIdentifier themeId, bool active)
    {
        if (!BeginChange(themeId, "Trying to activate an invalid theme."))
            return;

        // Activation touches this theme only; the board's other theme keeps its flag, so both can
        // be active.
        if (Find(boardType, themeId) is { ownsTheme: true } state)
        {
            Store(boardType, themeId, state with { isThemeActive = active });
        }
        else
        {
            Log.Error($"Theme id {themeId} for board {boardType} is not owned or data is not available. Activation aborted.");
        }
    }

    public void SetThemeSeen(BoardType boardType, ThemeIdentifier themeId)
    {
        // A missing record defaults to three false flags, so seeing an unowned theme stores
        // False:False:True.
        if (BeginChange(themeId, "Trying to set an invalid theme as seen."))
            Store(boardType, themeId, Find(boardType, themeId).GetValueOrDefault() with { themeHasBeenSeen = true });
    }

    private bool BeginChange(ThemeIdentifier theme, string errorIfInvalid)
    {
        if (theme == ThemeIdentifier.none)
        {
            Log.Error(errorIfInvalid);
            return false;
        }

        IsDirty = true;
        return true;
    }

    /// <summary>
    /// Returns a copy of the flags, so a change takes effect only through Store.
    /// </summary>
    private CustomizationData? Find(BoardType board, ThemeIdentifier theme) =>
        theme != ThemeIdentifier.none && _customizationData.TryGetValue(board, out var themes) && themes.TryGetValue(theme, out var state)
            ? state
            : null;

    private void Store(BoardType board, ThemeIdentifier theme, CustomizationData state)
    {
        // Adds an empty inner dictionary only when the board is new; the next line would throw
        // without it.
        _customizationData.TryAdd(board, []);
        _customizationData[board][theme] = state;
        Changed?.Invoke();
    }

    /// <summary>
    /// The parameter order is relied on by the deconstruction in WriteTheme and the constructor
    /// call in ReadThemes.
    /// </summary>
    public readonly record struct CustomizationData(bool ownsTheme, bool isThemeActive, bool themeHasBeenSeen);
}
