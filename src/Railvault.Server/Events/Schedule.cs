namespace Railvault.Server.Events;

/// <summary>The settings that roll with the calendar: limited offers, the timed event and the sales.</summary>
internal static class Schedule
{
    /// <summary>A limited item is on offer for two weeks and then rests for one; a third of them rest at a time.</summary>
    private const int WeeksPerTurn = 3;
    private const int SaleDays = 7;

    /// <summary>One kind a week, each kind in turn; an item list moves on by one each time its kind comes round: the value is given the number of that round.</summary>
    private static readonly (string Type, Func<int, string> Value)[] WeeklyEvents =
    [
        ("SuperMysteryBox", NoItem),
        ("CharacterDay", Turn(Limited.Characters)),
        // The letters event's value is where its list of names starts.
        ("CharacterName", round => round.ToString(CultureInfo.InvariantCulture)),
        ("ExpiredLimitedBoard", Turn(Limited.Boards)),
        ("BiggerJackpot", NoItem),
        ("ExpiredLimitedCharacter", Turn(Limited.Characters)),
        ("SpecialPowerBoard", Turn(Limited.PowerBoards)),
        ("MysteryPowerup", NoItem),
    ];

    /// <param name="origin">The address by which the game reached the server, where the settings' pictures are.</param>
    public static Dictionary<string, string> SettingsAt(DateTime now, string origin = "")
    {
        var today = DateOnly.FromDateTime(now);
        var week = Week.Of(today);
        var settings = new Dictionary<string, string>
        {
            ["share_systime"] = now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
        };
        AddOffers(settings, "character", Limited.Characters, week);
        AddOffers(settings, "hoverboard", Limited.Boards, week);
        AddEvent(settings, week);
        AddSales(settings, today);
        HolidayShares.Add(settings, week, origin);
        AddLuckyPickups(settings, week);
        return settings;
    }

    /// <summary>In the week of the lantern festival's share, gold ingots and red envelopes lie on the track.</summary>
    private static void AddLuckyPickups(Dictionary<string, string> settings, Week week) =>
        settings["HasCollectActivityOn"] = HolidayShares.IsLanternWeek(week) ? "true" : "false";

    private static void AddOffers(Dictionary<string, string> settings, string kind, IReadOnlyList<string> names, Week week)
    {
        for (var i = 0; i < names.Count; i++)
        {
            var start = new Week(week.Number - (week.Number + i) % WeeksPerTurn);
            settings[$"{kind}_starttime_{names[i]}"] = DayFirst(start.Monday);
            settings[$"{kind}_expiretime_{names[i]}"] = DayFirst(new Week(start.Number + WeeksPerTurn - 1).Monday);
        }
    }

    private static void AddEvent(Dictionary<string, string> settings, Week week)
    {
        var (type, value) = week.Pick(WeeklyEvents);
        settings["event_id"] = week.Number.ToString(CultureInfo.InvariantCulture);
        settings["event_type"] = type;
        settings["event_value"] = value(week.Number / WeeklyEvents.Length);
        settings["event_start"] = Compact(week.Monday);
        settings["event_end"] = Compact(week.NextMonday);
    }

    private static void AddSales(Dictionary<string, string> settings, DateOnly today)
    {
        var firstOfMonth = today.AddDays(1 - today.Day);
        settings["family_mode_start_time"] = Compact(firstOfMonth);
        settings["family_mode_end_time"] = Compact(firstOfMonth.AddMonths(1));
        if (today.Day > SaleDays)
            return;
        settings["discount_end_time"] = Compact(firstOfMonth.AddDays(SaleDays));
        // Extra coins in the second pack.
        settings["in_app_tier_2"] = "3000";
    }

    private static string NoItem(int round) => "";

    private static Func<int, string> Turn(IReadOnlyList<string> items) => round => items[round % items.Count];

    private static string DayFirst(DateOnly day) => day.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture);

    private static string Compact(DateOnly day) => day.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
}
