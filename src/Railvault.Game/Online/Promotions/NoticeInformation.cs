/*
 * Reads the announced notice from the online settings. The kind and the board are parsed once, in
 * the constructor, while the dates, the title and the content are looked up at each access, so
 * only these follow settings that change later.
 */
using Railvault.Catalog;

namespace Railvault.Online;

/// <summary>The notice that the online settings announce.</summary>
public sealed class NoticeInformation
{
    /// <summary>
    /// Stands in for a missing day and is smaller than today's number: without a last day the
    /// notice is off, and without a first day alone it counts as begun.
    /// </summary>
    private const int NoDate = 10101010;

    public enum NoticeType
    {
        none,
        hoverboard,
    }

    public NoticeInformation()
    {
        var settings = OnlineSettings.instance;
        EnumNames<NoticeType>.TryParseIgnoringCase(settings.GetValue("holiday", "none"), out var type);
        EnumNames<Hoverboards.BoardType>.TryParseIgnoringCase(settings.GetValue("holiday_board", ""), out var board);
        (currentType, holidayBoard) = (type, board);
    }

    public static NoticeInformation Instance => App.Get<NoticeInformation>();

    /// <summary>Today lies between the notice's first and last day, both written as yyyyMMdd.</summary>
    public static bool isPushNotice
    {
        get
        {
            var today = int.Parse(App.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            var settings = OnlineSettings.instance;
            return settings.GetValue("notice_start_time", NoDate) <= today && today <= settings.GetValue("notice_end_time", NoDate);
        }
    }

    public NoticeType currentType { get; }

    /// <summary>The board of a <see cref="NoticeType.hoverboard"/> notice.</summary>
    public Hoverboards.BoardType holidayBoard { get; }

    public string title => OnlineSettings.instance.GetValue("notice_title", "");
    public string content => OnlineSettings.instance.GetValue("notice_content", "");
}
