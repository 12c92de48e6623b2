/*
 * Converts between times, Unix seconds and three text forms. The writers bring a time to universal
 * through Universal before formatting, and the readers return universal times, both in the
 * invariant culture so that the device's language has no effect.
 */
namespace Quorvel.Common;

/// <summary>Times as Unix seconds and as texts, all universal. A time of unspecified kind is taken as local.</summary>
public static class TimeUtility
{
    /// <summary>
    /// Fixed width with the largest unit first, so that sorting the 21 digits as text sorts the
    /// times.
    /// </summary>
    private const string SortableForm = "yyyyMMddHHmmssfffffff";
    private const string Rfc1123Form = "r";

    public static readonly DateTime epoch = DateTime.UnixEpoch;

    /// <summary>Cut towards zero.</summary>
    public static long ToUnixTime(DateTime time) => (Universal(time) - epoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime FromUnixTime(long unixtime) => epoch.AddSeconds(unixtime);

    /// <summary>
    /// The Z is a literal, true only because Write has already converted the time.
    /// </summary>
    public static string ToJSON(DateTime value) => Write(value, "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffffff'Z'");

    public static string ToSortableNumber(DateTime value) => Write(value, SortableForm);

    public static bool TryParseSortableNumber(string? str, out DateTime result) => TryRead(str, SortableForm, out result);

    /// <summary>
    /// This form holds whole seconds, so a fraction is lost.
    /// </summary>
    public static string ToRFC1123(DateTime value) => Write(value, Rfc1123Form);

    public static bool TryParseRFC1123(string? str, out DateTime result) => TryRead(str, Rfc1123Form, out result);

    /// <summary>0 for a text that is no such time.</summary>
    public static long RFC1123StringToUnixTime(string? str) => TryParseRFC1123(str, out var time) ? ToUnixTime(time) : 0;

    public static TimeSpan GetCurrentTimeZoneUTCOffset(DateTime time) => App.Clock.LocalTimeZone.GetUtcOffset(time);

    /// <summary>
    /// An unspecified time uses the zone of App.Clock, so 12:00 at an offset of +2 hours becomes
    /// 10:00; a time marked as local goes through the system's zone instead.
    /// </summary>
    private static DateTime Universal(DateTime time) =>
        time.Kind == DateTimeKind.Unspecified
            ? DateTime.SpecifyKind(time - GetCurrentTimeZoneUTCOffset(time), DateTimeKind.Utc)
            : time.ToUniversalTime();

    private static string Write(DateTime time, string form) => Universal(time).ToString(form, CultureInfo.InvariantCulture);

    /// <summary>
    /// The text must fit the form exactly; null or a misfit gives false and the default time.
    /// </summary>
    private static bool TryRead(string? text, string form, out DateTime time) =>
        DateTime.TryParseExact(
            text,
            form,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out time
        );
}
