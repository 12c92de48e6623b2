using Microsoft.Extensions.Time.Testing;

namespace Railvault.Tests.Support;

/// <summary>The days of the weekly challenge on a server's fake calendar.</summary>
internal static class ChallengeDays
{
    private static readonly string[] ByPlayer = ["userid", "t"];

    /// <summary>Moves the server's clock on, a day at a time, to the next day whose announcement has <paramref name="code"/>.</summary>
    public static async Task DayAnnounced(this Poster poster, FakeTimeProvider clock, int code, Poster.Game anyone)
    {
        for (var day = 0; day < 28; day++)
        {
            if (await poster.Code(anyone, "/game/challenge", ByPlayer, ("userid", anyone.Id), ("t", "1")) == code)
                return;
            clock.Advance(TimeSpan.FromDays(1));
        }
        Assert.Fail($"No day of four weeks announced the challenge with code {code}");
    }
}
