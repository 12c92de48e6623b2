/*
 * Works out the period in which a character or board is on offer. The Of methods pair the server's
 * setting keys with the catalog's dates, and OnlineDate picks between them on each read. Nothing
 * is cached, so a changed setting or clock shows at the next read of Start, Expiry, IsOpen or
 * TimeLeft.
 */
using Railvault.Catalog;

namespace Railvault.Profile;

/// <summary>
/// When a limited character or board is on offer: the catalog's dates, unless online settings override them. All local time.
/// </summary>
internal readonly record struct OfferWindow(string StartKey, string ExpiryKey, DateTime DefaultStart, DateTime CatalogExpiry)
{
    /// <summary>The server writes the day before the month; the time of day is optional.</summary>
    private static readonly string[] DateFormats =
    [
        .. from date in (string[])["d-M-yyyy", "d/M/yyyy", "d.M.yyyy", "yyyy-M-d"]
        from time in (string[])["", " H:mm", " H:mm:ss", " H.mm", " H.mm.ss"]
        select date + time,
    ];

    /// <summary>
    /// DateTime.MinValue in the catalog means no end, so it becomes the latest possible date.
    /// </summary>
    public DateTime DefaultExpiry => CatalogExpiry == DateTime.MinValue ? DateTime.MaxValue : CatalogExpiry;
    /// <summary>
    /// An unreadable start counts as long past, so it does not hold the offer back; an unreadable
    /// expiry falls back to the catalog's.
    /// </summary>
    public DateTime Start => OnlineDate(StartKey, whenAbsent: DefaultStart, whenUnreadable: DateTime.MinValue);
    public DateTime Expiry => OnlineDate(ExpiryKey, whenAbsent: DefaultExpiry, whenUnreadable: DefaultExpiry);
    /// <summary>
    /// The switch shares the expiry key and must match exactly, including case.
    /// </summary>
    public bool IsDisabled => IPlayerOnline.Instance.TryGetSetting(ExpiryKey, out var text) && text == "disabled";
    /// <summary>
    /// Both ends are exclusive. Testing IsDisabled first keeps the word "disabled" from being
    /// parsed as a date and warned about.
    /// </summary>
    public bool IsOpen => !IsDisabled && App.Now < Expiry && Start < App.Now;

    public TimeSpan TimeLeft
    {
        get
        {
            // A disabled offer gives zero, but one that has run out gives a negative span: an
            // expiry two hours ago yields minus two hours.
            var end = IsDisabled ? DateTime.MinValue : Expiry;
            return end == DateTime.MinValue ? TimeSpan.Zero : end - App.Now;
        }
    }

    public static OfferWindow Of(Characters.CharacterType character) =>
        new(
            Characters.ONLINE_SETTINGS_CHARACTER_PREFIX_START + character,
            Characters.ONLINE_SETTINGS_CHARACTER_PREFIX_EXPIRE + character,
            Characters.characterData[character].defaultStartDate,
            Characters.characterData[character].defaultExpirationDate
        );

    public static OfferWindow Of(Hoverboards.BoardType board) =>
        new(
            Hoverboards.ONLINE_SETTINGS_BOARD_PREFIX_START + board,
            Hoverboards.ONLINE_SETTINGS_BOARD_PREFIX_EXPIRE + board,
            Hoverboards.boardData[board].defaultStartDate,
            Hoverboards.boardData[board].defaultExpirationTime
        );

    private static DateTime OnlineDate(string key, DateTime whenAbsent, DateTime whenUnreadable)
    {
        if (!IPlayerOnline.Instance.TryGetSetting(key, out var text))
            return whenAbsent;
        // The invariant culture keeps the result independent of the device's language: text
        // beginning 3-4- is 3 April everywhere.
        if (DateTime.TryParseExact(text, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var date))
            return date;

        IPlayerOnline.Instance.WarnUnreadable(text);
        return whenUnreadable;
    }
}
