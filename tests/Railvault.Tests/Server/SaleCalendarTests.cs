/*
 * Asks Schedule for the settings of chosen days and checks the sale dates that they carry. One
 * test walks through each day of a month, and the other lays nine weeks side by side and reads
 * each limited item's window through IsOnOffer. No server runs, as the settings depend only on the
 * time passed in.
 */
using Railvault.Server.Events;

namespace Railvault.Tests.Server;

/// <summary>What the server's calendar puts on sale, and when: the month's coin-pack sale, parents mode and the limited items.</summary>
public sealed class SaleCalendarTests
{
    [Fact]
    public void The_first_seven_days_of_a_month_give_the_second_coin_pack_3000_coins_more_and_parents_mode_sells_all_month()
    {
        // The end is left out, so this covers April 1 to 30.
        for (var day = new DateOnly(2026, 4, 1); day < new DateOnly(2026, 5, 1); day = day.AddDays(1))
        {
            var settings = Schedule.SettingsAt(day.ToDateTime(new TimeOnly(12, 0)));
            var sale = day.Day <= 7;
            // A missing setting reads as null, so from day 8 on both sale settings must be absent
            // and not merely empty. The sale's end, 20260408, is the day after its last day. The
            // day is part of the tuple so that a failure names it.
            Assert.Equal(
                (day, sale ? "3000" : null, sale ? "20260408" : null, "20260401", "20260501"),
                (
                    day,
                    settings.GetValueOrDefault("in_app_tier_2"),
                    settings.GetValueOrDefault("discount_end_time"),
                    settings.GetValueOrDefault("family_mode_start_time"),
                    settings.GetValueOrDefault("family_mode_end_time")
                )
            );
        }
    }

    [Fact]
    public void Each_limited_character_and_board_is_on_offer_two_weeks_in_three_and_a_third_of_them_rest_at_a_time()
    {
        // Wednesday noons of nine weeks running.
        var days = Enumerable.Range(0, 9).Select(week => new DateTime(2026, 3, 11, 12, 0, 0).AddDays(7 * week)).ToList();
        var settings = days.Select(day => Schedule.SettingsAt(day)).ToList();
        foreach (var (kind, names) in new[] { ("character", Limited.Characters), ("hoverboard", Limited.Boards) })
        {
            // For each name, one flag a week in the order of the days: true where the item was on
            // offer that noon.
            var open = names.ToDictionary(
                name => name,
                name => days.Select((day, week) => IsOnOffer(settings[week], kind, name, day)).ToList()
            );
            // Slides a window of three weeks along the nine, seven windows in all, and wants
            // exactly two weeks on offer in each. A count over the nine weeks alone would let an
            // item rest for two weeks together.
            foreach (var (name, weeks) in open)
                for (var first = 0; first + 3 <= weeks.Count; first++)
                    Assert.True(weeks.Skip(first).Take(3).Count(on => on) == 2, $"{kind} {name}: {string.Join(' ', weeks)}");
            for (var week = 0; week < days.Count; week++)
            {
                var resting = open.Values.Count(weeks => !weeks[week]);
                // A third of the names, rounded down and rounded up: of 7 names 2 or 3 may rest,
                // and of 6 exactly 2.
                Assert.InRange(resting, names.Count / 3, (names.Count + 2) / 3);
            }
        }
    }

    /// <summary>As the game reads an item's window: on offer after its first day began and before its last one.</summary>
    private static bool IsOnOffer(Dictionary<string, string> settings, string kind, string name, DateTime day) =>
        settings.TryGetValue($"{kind}_starttime_{name}", out var start)
        && settings.TryGetValue($"{kind}_expiretime_{name}", out var expiry)
        && DateTime.ParseExact(start, "dd-MM-yyyy", CultureInfo.InvariantCulture) < day
        && day < DateTime.ParseExact(expiry, "dd-MM-yyyy", CultureInfo.InvariantCulture);
}
