using Railvault.Core;
using Railvault.Server.MonthCard;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>The month card's days on the server's calendar, told apart by the server's own clock.</summary>
public sealed class MonthCardDaysTests() : OnePostedServer(Start)
{
    // Half a minute before midnight on the server's calendar, which runs eight hours ahead of UTC.
    private static readonly DateTimeOffset Start = new(2026, 5, 4, 15, 59, 30, TimeSpan.Zero);

    private const long Id = 4_700_001;

    /// <summary>The last day looked at: two past the end of the three cards bought.</summary>
    private const int Last = 91;
    private static readonly string[] ByPlayer = ["userid"];

    private readonly string key = Convert.ToHexStringLower(Guid.NewGuid().ToByteArray());

    /// <summary>What one day of a card shows and pays: the days left and whether today's reward was taken, before and after two claims.</summary>
    private sealed record Day(int Number, int DaysLeft, int Free, int FirstClaim, int SecondClaim, int DaysLeftAfter, int FreeAfter);

    [Fact]
    public async Task A_card_pays_once_on_each_server_day_of_its_thirty_and_a_second_purchase_adds_thirty_at_its_end()
    {
        var game = await poster.Player(Id, key: key);
        Assert.Equal(
            (MonthCardRoutes.NoCard, MonthCardRoutes.NoCard, MonthCardRoutes.NoCard),
            (await Code(game, "/game/readvip"), await Code(game, "/game/readfree"), await Code(game, "/game/updatefree"))
        );

        // Bought on day 0, again on day 10 while it runs, and once more on day 60, the day that the first two cards' days have run out.
        int[] purchases = [0, 10, 60];
        List<Day> days = [];
        for (var day = 0; day <= Last; day++)
        {
            if (day == 1)
                clock.Advance(TimeSpan.FromSeconds(30));
            else if (day > 1)
                clock.Advance(TimeSpan.FromDays(1));
            // A proof lasts less than the card: log in each day, as the game does at each start.
            game = await poster.Player(Id, key: key);
            if (purchases.Contains(day))
                Assert.Equal((0, MonthCardRoutes.AlreadyReported), (await Code(game, "/game/buyvip"), await Code(game, "/game/buyvip")));
            var (left, free) = (await Read(game, "/game/readvip", "lastday"), await Read(game, "/game/readfree", "free"));
            var claims = (await Code(game, "/game/updatefree"), await Code(game, "/game/updatefree"));
            days.Add(
                new(
                    day,
                    left,
                    free,
                    claims.Item1,
                    claims.Item2,
                    await Read(game, "/game/readvip", "lastday"),
                    await Read(game, "/game/readfree", "free")
                )
            );
        }

        // A card bought on day b, or taken on from the end e of one that runs, ends on day max(b, e) + 30: it shows the days from today
        // to its end, pays on each of them once, and none from its end.
        List<Day> expected = [];
        var ends = 0;
        for (var day = 0; day <= Last; day++)
        {
            if (purchases.Contains(day))
                ends = Math.Max(ends, day) + MonthCardRoutes.Days;
            expected.Add(
                day < ends
                    ? new(day, ends - day, 0, 0, MonthCardRoutes.AlreadyCollected, ends - day - 1, 1)
                    : new(
                        day,
                        -MonthCardRoutes.NoCard,
                        -MonthCardRoutes.NoCard,
                        MonthCardRoutes.NoCard,
                        MonthCardRoutes.NoCard,
                        -MonthCardRoutes.NoCard,
                        -MonthCardRoutes.NoCard
                    )
            );
        }
        Assert.Equal(expected, days);
        Assert.Equal(3 * MonthCardRoutes.Days, days.Count(day => day.FirstClaim == 0));
    }

    private async Task<int> Code(Poster.Game game, string path) => await poster.Code(game, path, ByPlayer, ("userid", game.Id));

    /// <summary>A number of the reply's data, or the refusal's code negated.</summary>
    private async Task<int> Read(Poster.Game game, string path, string field)
    {
        var reply = LenientJson.Parse(await poster.Post(game, path, ByPlayer, ("userid", game.Id)));
        return reply.Int("code", -1) == 0 ? reply.Member("data").Int(field, -1) : -reply.Int("code", -1);
    }
}
