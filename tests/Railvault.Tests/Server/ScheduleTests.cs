/*
 * Samples the calendar at noon on Wednesdays, a week apart, and checks the weekly event, the
 * holiday campaign and the collecting activity that Schedule puts into the settings. The events
 * are checked for turns of eight kinds, for ids that don't repeat and for values that parse as the
 * game's own enum names. The two holiday tests also pass a server address, from which the
 * picture's link is built.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Server.Events;

namespace Railvault.Tests.Server;

public sealed class ScheduleTests
{
    [Fact]
    public void Every_eight_weeks_bring_every_kind_once_each_with_a_new_id_and_an_item_the_game_names_exactly()
    {
        var kinds = new List<string>();
        var ids = new HashSet<long>();
        // Long enough for every item of the longest list to come round.
        for (var week = 0; week < 8 * 36; week++)
        {
            var settings = Schedule.SettingsAt(new DateTime(2026, 3, 11, 12, 0, 0).AddDays(7 * week));
            var (type, value) = (settings["event_type"], settings["event_value"]);
            kinds.Add(type);
            // Add returns false for an id seen before, so a repeat fails in the week where it
            // occurs.
            Assert.True(ids.Add(long.Parse(settings["event_id"], CultureInfo.InvariantCulture)));
            // Strictly before, so an event that starts and ends on the same date fails.
            Assert.True(DateOnly.ParseExact(settings["event_start"], "yyyyMMdd") < DateOnly.ParseExact(settings["event_end"], "yyyyMMdd"));
            // What the value must be depends on the kind: an offset of zero or more, a board, a
            // character, or nothing. Enum.Parse throws on an unknown name and minds the case, but
            // takes any number as text; IsDefined then turns down a number that has no member.
            var named = Enum.Parse<RVEventType>(type) switch
            {
                RVEventType.CharacterName => int.TryParse(value, CultureInfo.InvariantCulture, out var offset) && offset >= 0,
                RVEventType.SpecialPowerBoard or RVEventType.ExpiredLimitedBoard => Enum.IsDefined(
                    Enum.Parse<Hoverboards.BoardType>(value, false)
                ),
                RVEventType.CharacterDay or RVEventType.ExpiredLimitedCharacter => Enum.IsDefined(
                    Enum.Parse<Characters.CharacterType>(value, false)
                ),
                _ => value == "",
            };
            Assert.True(named, $"{type}: {value}");
        }
        // The 288 weeks fall into 36 runs of eight, counted from the first week, and eight
        // distinct kinds in a run of eight means that none comes twice.
        Assert.All(kinds.Chunk(8), turn => Assert.Equal(8, turn.Distinct().Count()));
        Assert.All(ids, id => Assert.True(id > 0));
    }

    [Fact]
    public void Every_week_brings_a_new_holiday_campaign_whose_picture_the_server_serves_and_five_weeks_every_reward()
    {
        var ids = new HashSet<string>();
        var rewards = new HashSet<string>();
        for (var week = 0; week < 8; week++)
        {
            var now = new DateTime(2026, 3, 11, 12, 0, 0).AddDays(7 * week);
            var settings = Schedule.SettingsAt(now, "http://127.0.0.1:12350");
            Assert.True(ids.Add(settings["holiday_share_id"]));
            var (start, end) = (settings["holiday_share_start_time"], settings["holiday_share_end_time"]);
            // The campaign has to start before today and end after it, so neither its first nor
            // its last date can be the day sampled.
            Assert.True(DateTime.ParseExact(start, "yyyyMMdd", CultureInfo.InvariantCulture) < now.Date);
            Assert.True(DateTime.ParseExact(end, "yyyyMMdd", CultureInfo.InvariantCulture) > now.Date);
            Assert.Matches("^http://127\\.0\\.0\\.1:12350/pictures/holiday-[a-z]+\\.png$", settings["holiday_share_texture"]);
            Assert.NotEqual("", settings["holiday_share_content"]);
            // The part before the # is the reward's type; the amount after it is left out, so the
            // set gathers types only.
            rewards.Add(settings["holiday_rawad_type_and_amount"].Split('#')[0]);
        }
        // A set has no order of its own, so it is sorted before the comparison.
        Assert.Equal(["1", "2", "3", "4", "5"], rewards.Order());
    }

    [Fact]
    public void Gold_ingots_and_red_envelopes_lie_on_the_track_in_the_lantern_festivals_week_alone()
    {
        var weeks = Enumerable
            .Range(0, 8)
            .Select(week => Schedule.SettingsAt(new DateTime(2026, 3, 11, 12, 0, 0).AddDays(7 * week), "http://127.0.0.1:12350"))
            .ToList();
        // Checked both ways: the activity is on in each week with the lanterns picture and off in
        // each week without it.
        Assert.All(
            weeks,
            settings => Assert.Equal(settings["holiday_share_texture"].EndsWith("lanterns.png"), settings["HasCollectActivityOn"] == "true")
        );
        // Without this count, the check above would also pass if no week had the lanterns at all.
        Assert.Equal(2, weeks.Count(settings => settings["HasCollectActivityOn"] == "true"));
    }
}
