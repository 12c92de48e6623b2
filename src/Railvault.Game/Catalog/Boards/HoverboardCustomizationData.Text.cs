/*
 * Turns the theme state to and from the single string a profile keeps. Writing joins boards, then
 * themes, then three flags, with one separator per level, and reading splits in the same order
 * through ReadBoard and ReadThemes. Each board is parsed on its own, so a damaged entry costs that
 * board and not the rest.
 */
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using ThemeIdentifier = Railvault.Catalog.HoverboardThemes.ThemeIdentifier;

namespace Railvault.Catalog;

// The stored form: monster=monsterTheme1#True:True:True,monsterTheme2#False:False:True;rome=...
public sealed partial class HoverboardCustomizationData
{
    public const char DATA_CHUNK_SEPARATOR = ';';
    public const char DATA_ASSIGNATION_SEPARATOR = '=';
    public const char DATA_VALUE_GROUP_SEPARATOR = ',';
    public const char DATA_VALUE_SEPARATOR = ':';
    public const char DATA_THEME_IDENTIFIER_SEPARATOR = '#';

    /// <summary>
    /// Boards and themes come out in insertion order, and an empty state gives an empty string.
    /// Keys are written by enum name, so renaming a member of BoardType or ThemeIdentifier makes
    /// stored entries unreadable.
    /// </summary>
    public string ToSerializedString() =>
        string.Join(
            DATA_CHUNK_SEPARATOR,
            _customizationData.Select(board =>
                $"{board.Key}{DATA_ASSIGNATION_SEPARATOR}{string.Join(DATA_VALUE_GROUP_SEPARATOR, board.Value.Select(WriteTheme))}"
            )
        );

    /// <summary>Replaces the state. A board whose entry is damaged is dropped; the others are read.</summary>
    public void LoadCustomizationData(string? boardCustmoizationData)
    {
        // Cleared before the empty check, so loading null or an empty string leaves no themes at
        // all. Loading does not touch IsDirty or call Changed.
        _customizationData.Clear();
        if (string.IsNullOrEmpty(boardCustmoizationData))
            return;

        foreach (var entry in boardCustmoizationData.Split(DATA_CHUNK_SEPARATOR))
        {
            try
            {
                ReadBoard(entry);
            }
            catch (Exception error) when (error is FormatException or ArgumentException)
            {
                // ArgumentException covers duplicates as well as unknown names: when a board
                // appears twice, Add throws on the second and the first stays.
                Log.Error("HoverboardCustomizationData parse failed for item ERROR = " + error.Message);
            }
        }
    }

    private static string WriteTheme(KeyValuePair<ThemeIdentifier, CustomizationData> theme)
    {
        // The order owned, active, seen must match the order ReadThemes takes them in; a swap
        // would still parse, with the wrong meaning.
        var (owned, active, seen) = theme.Value;
        return $"{theme.Key}{DATA_THEME_IDENTIFIER_SEPARATOR}{string.Join(DATA_VALUE_SEPARATOR, owned, active, seen)}";
    }

    private void ReadBoard(string entry)
    {
        // The limit of 2 splits at the first '=' only. An empty entry, such as the one after a
        // trailing ';', has a single piece and is rejected here.
        if (
            entry.Split(DATA_ASSIGNATION_SEPARATOR, 2) is not [var name, var themeList]
            || !EnumNames<BoardType>.TryParseIgnoringCase(name, out var board)
        )
        {
            throw new FormatException($"'{entry}' names no board.");
        }

        var themes = themeList.Length == 0 ? [] : ReadThemes(themeList.Split(DATA_VALUE_GROUP_SEPARATOR));
        // The themes are complete before the board is added, so an exception in ReadThemes leaves
        // no half-read board behind.
        if (themes.Count > 0)
            _customizationData.Add(board, themes);
    }

    private static OrderedDictionary<ThemeIdentifier, CustomizationData> ReadThemes(string[] entries)
    {
        var themes = new OrderedDictionary<ThemeIdentifier, CustomizationData>();
        // Too many themes empties the whole board instead of keeping the first two.
        if (entries.Length > MAX_THEMES_PER_BOARD)
        {
            Log.Error("Incorrect number of themes for a specific board.");
            return themes;
        }

        foreach (var entry in entries)
        {
            if (entry.Split(DATA_THEME_IDENTIFIER_SEPARATOR) is not [var name, var flags, ..])
                throw new FormatException($"The theme '{entry}' has no flags.");

            // A wrong number of flags skips this theme alone, while a flag that bool.Parse refuses
            // throws and drops the whole board.
            if (flags.Split(DATA_VALUE_SEPARATOR) is [var owned, var active, var seen])
            {
                themes.Add(EnumNames<ThemeIdentifier>.Parse(name), new(bool.Parse(owned), bool.Parse(active), bool.Parse(seen)));
            }
            else
            {
                Log.Error("Incorrect number of values for a specific theme.");
            }
        }

        return themes;
    }
}
