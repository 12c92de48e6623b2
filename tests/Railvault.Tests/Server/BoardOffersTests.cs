/*
 * Steps through sixteen weekly dates, asks BoardOffers for the entries of each and reads them
 * through their serialized JSON. A week without entries is skipped; the others add their boards to
 * one set, which is judged after the loop.
 */
using System.Text.Json;
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Server.Events;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

public sealed class BoardOffersTests
{
    [Fact]
    public void Every_other_week_three_boards_that_the_game_sells_for_coins_are_advertised_and_all_come_round()
    {
        using var app = new TestApp();
        var (weeksOn, advertised) = (0, new HashSet<Hoverboards.BoardType>());
        for (var day = new DateOnly(2026, 3, 11); day < new DateOnly(2026, 3, 11).AddDays(7 * 16); day = day.AddDays(7))
        {
            var entries = BoardOffers.For(day).Select(entry => JsonSerializer.SerializeToElement(entry)).ToList();
            if (entries.Count == 0)
                continue;
            weeksOn++;
            Assert.Equal([1, 2], entries.Select(entry => entry.GetProperty("popPlace").GetInt32()));
            // The names come from the first entry's text, parted by '#'; one that is no BoardType
            // makes Enum.Parse throw and fails the test.
            var boards = entries[0].GetProperty("BoardType").GetString()!.Split('#').Select(Enum.Parse<Hoverboards.BoardType>).ToList();
            Assert.Equal(3, boards.Distinct().Count());
            Assert.All(boards, board => Assert.Equal(Hoverboards.UnlockType.coins, Hoverboards.boardData[board].unlockType));
            advertised.UnionWith(boards);
        }
        // Eight weeks of three boards fill 24 places, shared by six different boards.
        Assert.Equal(8, weeksOn);
        Assert.Equal(6, advertised.Count);
    }
}
