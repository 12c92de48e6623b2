/*
 * Checks how DailyMgr.FormattingGMT turns the text of a Date header into the device's local time,
 * with the test clock held eight hours ahead of universal time so that the expected hour does not
 * depend on the machine.
 */
using Railvault.Account;
using Railvault.Tests.Support;

namespace Railvault.Tests.Account;

/// <summary>The date that the daily limits trust comes from a reply's Date header, read into the device's own time.</summary>
public sealed class DailyTimeTests : IDisposable
{
    private readonly TestApp app = new();

    public DailyTimeTests() =>
        app.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East eight", TimeSpan.FromHours(8), "East eight", "East eight"));

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("Sat, 14 Dec 2024 10:20:30 GMT")]
    [InlineData("Sat, 14 Dec 2024 18:20:30 GMT+08:00")]
    [InlineData("Sat, 14 Dec 2024 11:20:30 GMT+01:00")]
    [InlineData("Sat, 14 Dec 2024 18:20:30 +08:00")]
    public void A_date_in_universal_time_or_with_its_zone_reads_as_its_moment_on_the_devices_clock(string header) =>
        Assert.Equal(new DateTime(2024, 12, 14, 18, 20, 30), DailyMgr.FormattingGMT(header));

    /// <summary>
    /// The second text is well formed, but 14 December 2024 was a Saturday, so a weekday that
    /// contradicts its date must give DateTime.MinValue too.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("Mon, 14 Dec 2024 10:20:30 GMT")]
    public void A_date_that_cannot_be_read_is_the_first_day_that_a_date_can_hold(string header) =>
        Assert.Equal(DateTime.MinValue, DailyMgr.FormattingGMT(header));
}
