using Railvault.Events;
using Railvault.Online;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>
/// The server's week turns at Monday 00:00 UTC+8, as the game reads the dates of the week's event and holiday share; the gift packages,
/// whose times the game holds against its local clock, are in their window at that hour too.
/// </summary>
public sealed class WeekTurnTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(8)]
    public void Just_after_the_servers_week_turns_its_event_holiday_share_and_packages_run_whatever_zone_the_computer_keeps(int zoneHours)
    {
        using var game = new TestGame(settings: HeadlessGame.DefaultSettings with { Offline = false });
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("computer", TimeSpan.FromHours(zoneHours), "computer", "computer"));
        // Sunday 17:00 UTC is Monday 01:00 in UTC+8, while the computer west of it still keeps Sunday.
        game.Clock.Advance(new DateTimeOffset(2026, 3, 15, 17, 0, 0, TimeSpan.Zero) - game.Clock.GetUtcNow());
        game.Restart();
        game.AdvanceUntil(() =>
            OnlineSettings.instance.hasDownloaded
            && HolidayShareManager.Instance.hasDownloadPic
            && CustomizationDataManager.instance.data.Count > 0
        );

        Assert.True(RVEventsManagerController.instance.CallIsAnyEventActive());
        Assert.True(HolidayShareManager.Instance.IsHolidayShareEnabled());
        Assert.True(CustomizationDataManager.instance.anyCustomizationPackage());
        Assert.Equal("20260316", OnlineSettings.instance.GetValue("event_start", ""));
    }
}
