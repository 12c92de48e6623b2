using Railvault.Server.Pictures;

namespace Railvault.Server.Events;

/// <summary>
/// The holiday share campaigns: one a week, from Monday to Monday (UTC+8), each with an id of its own, a festival picture of the
/// server's, its words and a reward; the festivals and the rewards take turns.
/// </summary>
internal static class HolidayShares
{
    private static readonly (string Title, string Tips, string Content)[] Words =
    [
        ("LANTERN NIGHT", "Share the lantern picture with a friend, then close this for your gift.", "Lanterns over the Dunquay line!"),
        ("KITE DAY", "Share the kite picture with a friend, then close this for your gift.", "Kites over the rails, and I'm off!"),
        ("MOON FESTIVAL", "Share the moonlit railway with a friend, then close this for your gift.", "A full moon over the night train."),
        ("SNOW WEEK", "Share the snowy railway with a friend, then close this for your gift.", "Snow on the tracks, and still running!"),
    ];

    /// <summary>Type and amount: coins, keys, boards, a super mystery box, mystery boxes.</summary>
    private static readonly string[] Rewards = ["3#500", "1#3", "2#2", "5#1", "4#2"];

    public static bool IsLanternWeek(Week week) => Turn(week) == 0;

    private static int Turn(Week week) => week.Number % FestivalPictures.Festivals.Length;

    public static void Add(Dictionary<string, string> settings, Week week, string origin)
    {
        var turn = Turn(week);
        var (title, tips, content) = Words[turn];
        settings["holiday_share_id"] = week.Number.ToString(CultureInfo.InvariantCulture);
        settings["holiday_share_start_time"] = Compact(week.Monday.AddDays(-1));
        settings["holiday_share_end_time"] = Compact(week.NextMonday);
        settings["holiday_share_texture"] = FestivalPictures.Address(origin, FestivalPictures.Festivals[turn]);
        settings["holiday_share_title"] = title;
        settings["holiday_share_tips"] = tips;
        settings["holiday_share_content"] = content;
        settings["holiday_rawad_type_and_amount"] = week.Pick(Rewards);
    }

    private static string Compact(DateOnly day) => day.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
}
