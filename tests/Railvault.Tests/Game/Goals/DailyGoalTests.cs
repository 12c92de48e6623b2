/*
 * Checks the goals that depend on the calendar: the daily word with its rewards and countdown, and
 * the weekly hunt with its periods and prizes. The tests move the game's clock and restart, so
 * that the game works out the day afresh, then advance a little before they read the word. Tests
 * that need a daily word switch Offline off, and the others work on the hunt or supply their own
 * server reply.
 */
using Railvault.Account;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Goals;

public class DailyGoalTests
{
    private static PlayerInfo Player => PlayerInfo.Instance;

    [Fact]
    public void Five_daily_words_climb_the_ladder_to_a_super_box_and_a_missed_day_starts_again()
    {
        using var game = new TestGame(settings: HeadlessGame.DefaultSettings with { Offline = false });
        List<int> payments = [];
        // The first five passes fall on successive days and climb the ladder. The sixth stays on
        // the fifth day, whose word is already done, and the seventh skips a day, so it pays the
        // first step of 500 again.
        foreach (var daysLater in (int[])[0, 1, 1, 1, 1, 0, 2])
        {
            game.Clock.Advance(TimeSpan.FromDays(daysLater));
            game.Restart();
            game.Advance(0.2f);
            var coins = Player.amountOfCoins;
            foreach (var letter in Player.dailyWord)
                Player.PickedupLetter(letter);
            payments.Add(Player.amountOfCoins - coins);
        }

        Assert.Equal([500, 750, 1000, 1500, 0, 0, 500], payments);
        // The fifth day pays no coins because its reward is the super box. A single pending reward
        // also shows that spelling the word again on that day adds nothing.
        Assert.Equal(CelebrationRewardOrigin.SuperMysteryBox, Assert.Single(Player.pendingRewards).CelebrationRewardOrigin);
    }

    [Fact]
    public void One_good_run_spells_the_word_finds_hunt_items_and_still_meets_powerups()
    {
        using var game = new TestGame(settings: HeadlessGame.DefaultSettings with { Offline = false }, prepare: HeadlessGame.SkipTutorial);
        // The word is empty until it has arrived, so the run must not start before then.
        game.AdvanceUntil(() => Player.dailyWord != "");
        game.StartRun();
        new Autopilot().RunTo(game, 28_000);

        Assert.True(Player.isDailyWordComplete());
        // Limits on both sides catch items that turn up too rarely as well as too often.
        Assert.InRange(WeeklyHuntManager.GetPrizeDataForPeriod(WeeklyHuntManager.GetActivePeriode()).itemsCollected, 4, 20);
        Assert.InRange(Player.stats[Stat.PickupPowerup], 2, 20);
    }

    [Fact]
    public void The_daily_words_countdown_ends_when_the_servers_day_turns_at_16_utc_and_the_word_changes_then()
    {
        // The computer keeps UTC, and its clock stands at 10:00.
        using var game = new TestGame(settings: HeadlessGame.DefaultSettings with { Offline = false });
        game.AdvanceUntil(() => Player.dailyWord != "");
        var word = Player.dailyWord;
        // From 10:00 to 16:00 is six hours; the minute of slack covers the time spent waiting for
        // the word.
        Assert.InRange(Player.dailyWordTimeLeft, TimeSpan.FromHours(6) - TimeSpan.FromMinutes(1), TimeSpan.FromHours(6));

        List<(string Word, int HoursLeft)> seen = [];
        // These steps lead to 15:58, just before the turn, and to 16:01, just after it. The first
        // still has the old word with under an hour left; the second has a new word with a little
        // under 24 hours left, which the cast cuts to 23.
        foreach (var minutesLater in (int[])[5 * 60 + 58, 3])
        {
            game.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
            game.Restart();
            game.Advance(0.2f);
            seen.Add((Player.dailyWord, (int)Player.dailyWordTimeLeft.TotalHours));
        }

        Assert.Equal(word, seen[0].Word);
        Assert.Equal(0, seen[0].HoursLeft);
        Assert.NotEqual(word, seen[1].Word);
        Assert.Equal(23, seen[1].HoursLeft);
    }

    /// <summary>
    /// In the first row, 1d 23h after 17:00 UTC on Tuesday is 16:00 UTC on Thursday, when the
    /// server's Friday begins. In the second, 15:00 UTC is one hour before the server's Wednesday,
    /// while the computer reads 23:00 on Tuesday.
    /// </summary>
    [Theory]
    [InlineData(-10, 17, "Over", "1d 23h left", "From Friday")]
    [InlineData(8, 15, "1h 0m left", "From Wednesday", "From Friday")]
    public void The_hunts_prizes_follow_the_servers_days_whatever_zone_the_computer_keeps(
        int zoneHours,
        int tuesdayUtcHour,
        params string[] lines
    )
    {
        // At 17:00 UTC the server's Wednesday has begun, while a computer at UTC-10 still reads Tuesday morning.
        using var game = new TestGame();
        var zone = TimeZoneInfo.CreateCustomTimeZone("computer", TimeSpan.FromHours(zoneHours), "computer", "computer");
        game.Clock.SetLocalTimeZone(zone);
        game.Clock.AdjustTime(new DateTimeOffset(2026, 3, 17, tuesdayUtcHour, 0, 0, TimeSpan.Zero));
        game.OpenPopup(UIScreens.ITEM_HUNT_POPUP);
        game.Step(2);

        var shown = game.ShownTexts();
        Assert.All(lines, line => Assert.Contains(line, shown));
    }

    [Fact]
    public void A_forged_daily_word_is_ignored()
    {
        // The reply has the usual form, but its checksum does not fit the word, so the word must
        // stay empty.
        using var server = new FakeServer(FakeServer.Http("""{"code":0,"data":{"word":"A","secondsLeft":9,"checksum":"0"}}"""));
        using var game = new TestGame(settings: HeadlessGame.DefaultSettings with { ServerAddress = server.Address });
        game.Advance(0.2f);
        Assert.Equal("", Player.dailyWord);
    }

    [Fact]
    public void A_hunt_period_pays_once_and_next_week_starts_from_nothing()
    {
        using var game = new TestGame();
        var prize = WeeklyHuntManager.GetPrizeDataForPeriod(WeeklyHuntManager.GetActivePeriode());
        // Twice the needed number is picked up, and one more after the kill, so any item past the
        // goal that paid again would show as a second pending reward.
        for (var item = 0; item < 2 * prize.itemsToColect; item++)
            WeeklyHuntManager.ItemPickedUp();
        game.Restart(killed: true);
        WeeklyHuntManager.ItemPickedUp();

        Assert.False(WeeklyHuntManager.IsAnyPeriodActive());
        Assert.Equal(prize.amount, Assert.Single(Player.pendingRewards).amount);

        game.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(prize, WeeklyHuntManager.GetPrizeDataForPeriod(WeeklyHuntManager.GetActivePeriode()));
    }
}
