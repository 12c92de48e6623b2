/*
 * Pairs the writing of a kind of profile value as text with the reading of it, for the rows of
 * saved keys to share. PlayerInfo.ToRecord leaves a key out of the record when its text is null,
 * and ReadValues reads the texts that the file does hold. Small factories cover parsable types,
 * enums, flags and lists; formats with rules of their own have their own readers below. Read must
 * go on accepting what Write gives, and also what older files hold.
 */
using Railvault.Catalog;
using Railvault.Goals;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Profile;

/// <summary>How a kind of value is written as text and read back. Reading throws on a text that does not fit.</summary>
internal sealed record TextForm<T>(Func<T, string?> Write, Func<string, T> Read);

/// <summary>The text forms of the profile's values. None depends on the device's culture.</summary>
internal static class Forms
{
    /// <summary>
    /// A null is written as an empty text, so the entry is still saved and comes back as a text
    /// that is not null.
    /// </summary>
    public static readonly TextForm<string> Text = new(text => text ?? "", text => text);
    /// <summary>
    /// A null stays null, which keeps the entry out of the record; the row's own default then
    /// stands in for it on reading.
    /// </summary>
    public static readonly TextForm<string?> OptionalText = new(text => text, text => text);
    /// <summary>
    /// Zero gives null and so no entry, while 250 gives "250". A row with this form needs a default
    /// of 0, or a saved zero would come back as something else.
    /// </summary>
    public static readonly TextForm<int> UnlessZero = new(number => number == 0 ? null : Write(number), Read<int>);
    /// <summary>
    /// The general date format holds whole seconds, so fractions are lost here; Ticks keeps them.
    /// </summary>
    public static readonly TextForm<DateTime> Moment = Plain<DateTime>();
    public static readonly TextForm<DateTime> Ticks = new(time => Write(time.Ticks), text => new DateTime(Read<long>(text)));
    /// <summary>
    /// The enum's number is what the file holds, so a character may be renamed but not renumbered.
    /// </summary>
    public static readonly TextForm<CharacterType> CharacterNumber = new(character => Write((int)character), ReadCharacter);
    public static readonly TextForm<Statistics> Counters = new(stats => stats.ToString(), Statistics.Parse);
    public static readonly TextForm<HoverboardCustomizationData> BoardThemes = new(
        themes => themes.ToSerializedString(),
        text => new(text)
    );
    public static readonly TextForm<List<CelebrationReward>> Rewards = new(
        PlayerInfo.GetStringFromRewards,
        PlayerInfo.GetRewardsFromString
    );
    public static readonly TextForm<List<CustomizationGetFlag>> GiftFlags = new(CustomizationGetFlag.Write, CustomizationGetFlag.ReadList);
    public static readonly TextForm<OrderedDictionary<string, DateTime>> RechargeDates = new(WriteRechargeDates, ReadRechargeDates);
    public static readonly TextForm<OrderedDictionary<string, string>> TextPairs = new(
        Globals.convertStringStringDictionaryToString,
        Globals.convertStringToStringStringDictionary
    );
    public static readonly TextForm<OrderedDictionary<CharacterType, int>> OutfitChoices = new(
        Globals.convertEnumIntDictionaryToString,
        Globals.convertStringToEnumIntDictionary<CharacterType>
    );
    public static readonly TextForm<OrderedDictionary<CharacterType, int[]>> OutfitLists = new(
        Globals.convertEnumIntArrayDictionaryToString,
        Globals.convertStringToEnumIntArrayDictionary<CharacterType>
    );
    /// <summary>
    /// Writes like any flags; the reader alone differs, as it first brings old board names up to
    /// date.
    /// </summary>
    public static readonly TextForm<OrderedDictionary<BoardType, bool>> OwnedBoards = Flags<BoardType>() with { Read = ReadOwnedBoards };

    /// <summary>
    /// Texts saved under the first name are read as the second. A board that is renamed needs a
    /// pair here for its owners to keep it.
    /// </summary>
    private static readonly ImmutableArray<(string OldName, BoardType Board)> RenamedBoards =
    [
        ("fortune", BoardType.kitty),
        ("miaminewboard", BoardType.flamingo),
    ];

    public static TextForm<T> Plain<T>()
        where T : IParsable<T> => new(Write, Read<T>);

    public static TextForm<T> Name<T>()
        where T : struct, Enum => new(member => member.ToString(), EnumNames<T>.Parse);

    public static TextForm<OrderedDictionary<T, bool>> Flags<T>()
        where T : struct, Enum => new(Globals.convertEnumBoolDictionaryToString, Globals.convertStringToEnumBoolDictionary<T>);

    /// <summary>Values joined by commas. With a length, reading drops extra values and pads missing ones.</summary>
    public static TextForm<T[]> List<T>(int? length = null)
        where T : IParsable<T> => new(values => string.Join(',', values.Select(Write)), text => ReadList<T>(text, length));

    /// <summary>The discount during which each product was bought: product_date;product_date</summary>
    public static string WriteRechargeDates(IReadOnlyDictionary<string, DateTime> dates) =>
        string.Join(';', dates.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key}_{pair.Value:d}")));

    /// <summary>Skips an item that cannot be read, which is not worth the rest of the profile.</summary>
    public static OrderedDictionary<string, DateTime> ReadRechargeDates(string? text)
    {
        var dates = new OrderedDictionary<string, DateTime>();
        foreach (var item in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // A product's id may hold underscores; a date holds none.
            var split = item.LastIndexOf('_');
            // Cutting at the last underscore turns "big_pack_01/01/0001" into "big_pack" and its
            // date. Without an underscore the split is -1, and the test stops before slicing. A
            // product listed twice keeps the later date.
            if (split >= 0 && DateTime.TryParse(item[(split + 1)..], CultureInfo.InvariantCulture, out var date))
                dates[item[..split]] = date;
            else
                Log.Warning($"'{item}' is not a product with a date.");
        }

        return dates;
    }

    /// <summary>
    /// Drops the time of day. DateTime.MinValue gives "01/01/0001", the default of the day rows,
    /// which ReadDay turns back into the earliest date.
    /// </summary>
    public static string DayText(DateTime day) => day.ToString("d", CultureInfo.InvariantCulture);

    /// <summary>The earliest date for a text that is none.</summary>
    public static DateTime ReadDay(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var day) ? day : DateTime.MinValue;

    public static string Write<T>(T value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static T Read<T>(string text)
        where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);

    private static T[] ReadList<T>(string text, int? length)
        where T : IParsable<T>
    {
        // Splitting an empty text would yield one empty item, which a number's parser refuses, so
        // it is taken as no values.
        T[] values = text.Length == 0 ? [] : [.. text.Split(',').Select(Read<T>)];
        // With a length of 3, "4,5" becomes 4, 5, 0 and "1,2,3,4" becomes 1, 2, 3; without a
        // length the array stays as read.
        Array.Resize(ref values, length ?? values.Length);
        return values;
    }

    private static CharacterType ReadCharacter(string text)
    {
        var character = (CharacterType)Read<int>(text);
        // The cast accepts any number, so membership of the character order is what rejects an
        // unknown one.
        return Characters.characterOrder.Contains(character) ? character : throw new FormatException($"There is no character {text}.");
    }

    private static OrderedDictionary<BoardType, bool> ReadOwnedBoards(string text)
    {
        foreach (var (oldName, board) in RenamedBoards)
        {
            // An old name is replaced only while the current one is absent from the text, since a
            // text with both would otherwise list the same board twice.
            if (!text.Contains(board.ToString(), StringComparison.Ordinal))
                text = text.Replace(oldName, board.ToString(), StringComparison.Ordinal);
        }

        return Globals.convertStringToEnumBoolDictionary<BoardType>(text);
    }
}
