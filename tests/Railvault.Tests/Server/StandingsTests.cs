/*
 * Checks the weekly tournament and the challenge directly on the server's classes, without HTTP.
 * Server opens a ServerContext with its scores and board on the shared folder; calling it twice
 * gives two views that stand for two processes and learn of each other only through that folder.
 * Submit is the way in for scores and writes both rankings in one transaction. The tests then
 * compare what is kept with what is computed anew, often by object identity: the same object means
 * kept, another means read again.
 */
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Railvault.Account;
using Railvault.Server;
using Railvault.Server.Challenge;
using Railvault.Server.Players;
using Railvault.Server.Road;
using Railvault.Server.Tournament;
using ChallengeBoard = Railvault.Server.Challenge.ChallengeBoard;
using ChallengePhase = Railvault.Server.Challenge.ChallengePhase;
using Entry = Railvault.Server.Tournament.Entry;
using WeeklyScores = Railvault.Server.Tournament.WeeklyScores;

namespace Railvault.Tests.Server;

/// <summary>The tournament's groups, the challenge's ranking by the index, and what a process keeps of a week that is over.</summary>
public sealed class StandingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("railvault-standings-").FullName;
    private readonly Secrets secrets = Secrets.Create();
    private readonly List<ServerContext> contexts = [];

    /// <summary>
    /// The contexts go first, since they work on files in the folder that is then deleted.
    /// </summary>
    public void Dispose()
    {
        foreach (var context in contexts)
            context.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A server process's view of the folder, on a clock of its own.</summary>
    private (ServerContext Context, WeeklyScores Weeks, ChallengeBoard Board) Server(FakeTimeProvider clock)
    {
        var context = new ServerContext(folder, secrets, clock);
        // Remembered here because the tests never dispose what Server returns.
        contexts.Add(context);
        var weeks = new WeeklyScores(context);
        return (context, weeks, new ChallengeBoard(context, weeks));
    }

    /// <summary>
    /// Finds a moment in the wanted phase by asking a board day by day, from a Monday on, so the
    /// tests don't depend on how the phases are laid out. The probe has a folder of its own and
    /// leaves nothing in the one under test. A phase that never came would keep the loop running.
    /// </summary>
    private static FakeTimeProvider ClockIn(ChallengePhase phase)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 4, 0, 0, TimeSpan.Zero));
        using var probe = new ServerContext(
            Directory.CreateTempSubdirectory("railvault-standings-probe-").FullName,
            Secrets.Create(),
            clock
        );
        var board = new ChallengeBoard(probe, new WeeklyScores(probe));
        while (board.Phase != phase)
            clock.Advance(TimeSpan.FromDays(1));
        Directory.Delete(probe.DataFolder, recursive: true);
        return clock;
    }

    /// <summary>The game logs in, from an address of its own, which makes it a player.</summary>
    private static Task Join(ServerContext context, long player) =>
        context.Players.Claim(player, new string('7', 32), FormattableString.Invariant($"client {player}"));

    /// <summary>
    /// The player must exist before a score can be recorded, so Join comes first; joining again for
    /// a later score does no harm.
    /// </summary>
    private static async Task Submit(ServerContext context, WeeklyScores weeks, ChallengeBoard board, long player, long score)
    {
        await Join(context, player);
        context.Database.Transaction(sql =>
        {
            // Whether the player already has a score is asked inside the same transaction and
            // before the write: false for a first score, which assigns a group, and true for later
            // ones.
            weeks.Record(sql, player, score, "zoviv", hasScore: weeks.ScoreOf(sql, player) is not null);
            return board.Record(sql, player, score, "zoviv");
        });
    }

    [Fact]
    public async Task Games_compete_in_groups_of_fifty_that_they_keep_and_each_is_sent_its_own_group_with_the_rivals()
    {
        var (context, weeks, board) = Server(ClockIn(ChallengePhase.Running));
        for (var player = 1; player <= 51; player++)
            await Submit(context, weeks, board, player, 1_000 + player);

        // Groups count from 0 and fill in the order of first scores: players 1 to 50 make group 0,
        // and the 51st opens group 1.
        Assert.Equal((0, 0, 1), (weeks.GroupOf(1), weeks.GroupOf(50), weeks.GroupOf(51)));
        var rivals = weeks.RivalsOf(weeks.ThisWeek, weeks.ThisWeek.NextMonday.AddDays(-1)).Count();
        Assert.True(rivals > 0);
        var first = weeks.Standings(0, context.Players.Find(1)!);
        Assert.Equal(50 + rivals, first.Count);
        Assert.DoesNotContain(first, entry => entry.Id == 51);
        var second = weeks.Standings(1, context.Players.Find(51)!);
        // The rivals stand in this list too; IsGameId leaves only the games, of which group 1 has
        // one so far.
        Assert.Equal([51], second.Where(entry => PlayerRegistry.IsGameId(entry.Id)).Select(entry => entry.Id));
        Assert.Equal(second.OrderBy(entry => entry, Comparer<Entry>.Create(Entry.Order)), second);

        // A game without a score is shown in the group that its first score will put it in, with 0.
        await Join(context, 52);
        Assert.Equal(1, weeks.GroupOf(52));
        Assert.Contains(weeks.Standings(1, context.Players.Find(52)!), entry => entry is { Id: 52, Score: 0 });

        // A better score keeps the group.
        await Submit(context, weeks, board, 51, 99_999);
        Assert.Equal(1, weeks.GroupOf(51));

        // The group that a game without a score is shown is only where it would go: once that is full, its first score goes on.
        for (var player = 53; player <= 101; player++)
            await Submit(context, weeks, board, player, 10);
        // Player 51 and the 49 players from 53 to 101 make the fifty of group 1. Player 52 was
        // only shown there and held no place, so this first score falls into group 2.
        await Submit(context, weeks, board, 52, 10);
        Assert.Equal((1, 2), (weeks.GroupOf(101), weeks.GroupOf(52)));
    }

    [Fact]
    public async Task The_lists_that_a_group_is_sent_are_written_once_until_a_score_changes_them()
    {
        var (context, weeks, board) = Server(ClockIn(ChallengePhase.Running));
        for (var player = 1; player <= 3; player++)
            await Submit(context, weeks, board, player, 1_000 * player);
        // Compares the kept lists byte for byte with ones written at this moment, then returns the
        // text, so each use below also checks that what is kept isn't stale.
        string Lists(long asker)
        {
            var standings = weeks.Standings(0, context.Players.Find(asker)!);
            var (list, oldList) = weeks.Written(0, standings, weeks.LastWeek());
            var (fresh, freshOld) = TournamentRoutes.Write(0, standings, weeks.LastWeek());
            Assert.Equal(fresh.Utf8.ToArray(), list.Utf8.ToArray());
            Assert.Equal(freshOld.Utf8.ToArray(), oldList.Utf8.ToArray());
            return Encoding.UTF8.GetString(list.Utf8);
        }

        var first = weeks.Written(0, weeks.Standings(0, context.Players.Find(1)!), weeks.LastWeek()).List;
        // Another asker who has a score gets the very same object, not merely an equal one.
        Assert.Same(first, weeks.Written(0, weeks.Standings(0, context.Players.Find(2)!), weeks.LastWeek()).List);
        // A game without a score is sent itself among them, and the group's own lists stay kept.
        await Join(context, 4);
        Assert.Contains("\"userid\":4,\"score\":0", Lists(4));
        Assert.Same(first, weeks.Written(0, weeks.Standings(0, context.Players.Find(1)!), weeks.LastWeek()).List);

        await Submit(context, weeks, board, 2, 7_777);
        Assert.Contains("\"userid\":2,\"score\":7777", Lists(1));
        // A name stands in the written list as well, so a change of name must renew it just as a
        // score does.
        Assert.True(await context.Players.TryName(3, "Wren"));
        Assert.Contains("\"nick\":\"Wren\"", Lists(1));

        // The challenge's first rows are ranked once for everyone who asks, until a score enters them, and written as the game reads them.
        Assert.True(await context.Players.TryName(2, "Zoë \"<b>\""));
        var page = board.Ranking().Page(0, 20);
        Assert.Same(page, board.Ranking().Page(0, 20));
        var lastWeek = weeks.LastWeek();
        // The serializer's output is the measure for the hand-written rows: names, order of
        // properties and escaping must all agree. A medal that isn't below Ranks.Count is written
        // as 0.
        Assert.Equal(
            JsonSerializer.Serialize(
                page.Select(row => new
                {
                    nick = row.Entry.Nick,
                    rank = row.Rank,
                    role = row.Entry.Role,
                    score = row.Entry.Score,
                    userid = row.Entry.Id,
                    topRank = lastWeek.MedalOf(row.Entry.Id, 0) is var medal and < Ranks.Count ? medal : 0,
                }),
                Envelope.Options
            ),
            Encoding.UTF8.GetString(Envelope.Fragment(json => ChallengeRoutes.WriteRows(json, page, lastWeek, 0)).Utf8)
        );
        // The quotes are escaped, but the letter ë and the angle brackets stay as they are.
        Assert.Contains(
            "Zoë \\\"<b>\\\"",
            Encoding.UTF8.GetString(Envelope.Fragment(json => ChallengeRoutes.WriteRows(json, page, lastWeek, 0)).Utf8)
        );
        // Lifts player 1 above everyone, so the page kept until now must be replaced.
        await Submit(context, weeks, board, 1, 900_000_000);
        Assert.Equal(1, board.Ranking().Page(0, 20).Single(row => row.Entry.Id == 1).Rank);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public async Task The_challenge_ranks_by_its_index_exactly_as_sorting_everyone_would(bool ranksHighScores)
    {
        var (context, weeks, board) = Server(ClockIn(ranksHighScores ? ChallengePhase.HighScore : ChallengePhase.Running));
        var ranking = board.Ranking();
        // Read before any game has a score, so these rows are the rivals alone.
        var rivalScores = ranking.Page(0, 200).Select(row => row.Entry.Score).ToList();
        // The fixed seed gives the same scores on each run, so a failure can be repeated.
        var chance = new Random(7);
        for (var player = 1; player <= 90; player++)
        {
            // Ties among the games, and with the rivals, which rank after the games.
            var score = player % 3 == 0 ? rivalScores[chance.Next(rivalScores.Count)] : chance.Next(5) * 10_000;
            await Submit(context, weeks, board, player, score);
        }
        // Player 7 sends a second score, and the count below must still be 90 games: a player has
        // one row however often it submits.
        await Submit(context, weeks, board, 7, 0);

        ranking = board.Ranking();
        var everyone = ranking.Page(0, 1_000).Select(row => row.Entry).ToList();
        var sorted = everyone.OrderBy(entry => entry, Comparer<Entry>.Create(Entry.Order)).ToList();
        Assert.Equal(sorted, everyone);
        Assert.Equal(90 + rivalScores.Count, everyone.Count);
        // Skips 17 rows and takes 29, which are ranks 18 to 46.
        Assert.Equal(everyone.Skip(17).Take(29), ranking.Page(17, 29).Select(row => row.Entry));
        foreach (var player in new long[] { 1, 2, 3, 45, 89, 90 })
        {
            var rank = everyone.FindIndex(entry => entry.Id == player) + 1;
            var row = ranking.Of(player)!;
            Assert.Equal(rank, row.Rank);
            // Pairs of how many rows to start above the player and how many to return: (0, 5)
            // starts on the player's own row, (3, 4) ends on it, and (2, 1) returns one row that
            // isn't the player's.
            foreach (var (above, count) in new[] { (15, 30), (0, 5), (3, 4), (2, 1), (40, 41) })
            {
                // Near the top the start is held at 1: for rank 3 with 15 above it is 1, not -12,
                // and the count runs from there.
                var first = Math.Max(1, rank - above);
                Assert.Equal(
                    everyone.Skip(first - 1).Take(count).Select((entry, index) => (first + index, entry.Id)),
                    ranking.Around(row, above, count).Select(near => (near.Rank, near.Entry.Id))
                );
            }
        }
        Assert.Null(ranking.Of(91));
    }

    [Fact]
    public async Task A_group_that_one_process_keeps_shows_the_scores_and_names_that_another_process_writes()
    {
        var clock = ClockIn(ChallengePhase.Running);
        var (one, oneWeeks, _) = Server(clock);
        var (other, otherWeeks, otherBoard) = Server(clock);
        await Submit(other, otherWeeks, otherBoard, 1, 100);
        await Submit(other, otherWeeks, otherBoard, 2, 200);
        var asker = one.Players.Find(1)!;
        var kept = oneWeeks.Standings(0, asker);
        Assert.Same(kept, oneWeeks.Standings(0, asker));

        await Submit(other, otherWeeks, otherBoard, 2, 300);
        Assert.Contains(oneWeeks.Standings(0, asker), entry => entry is { Id: 2, Score: 300 });
        Assert.True(await other.Players.TryName(2, "Wren"));
        Assert.Contains(oneWeeks.Standings(0, asker), entry => entry is { Id: 2, Nick: "Wren" });
        // A score of another group leaves this one as it was kept.
        for (var player = 3; player <= 51; player++)
            await Submit(other, otherWeeks, otherBoard, player, 10);
        // Taken again because players 3 to 50 have just filled group 0 and renewed its list. Only
        // player 51, in group 1, changes after this.
        kept = oneWeeks.Standings(0, asker);
        await Submit(other, otherWeeks, otherBoard, 51, 20);
        Assert.Equal(1, oneWeeks.GroupOf(51));
        Assert.Same(kept, oneWeeks.Standings(0, asker));
    }

    [Fact]
    public async Task The_first_rows_of_the_challenge_that_one_process_keeps_show_what_another_process_writes()
    {
        var clock = ClockIn(ChallengePhase.Running);
        var (one, _, oneBoard) = Server(clock);
        var (other, otherWeeks, otherBoard) = Server(clock);
        for (var player = 1; player <= 60; player++)
            await Submit(other, otherWeeks, otherBoard, player, player * 1_000);
        List<(int, long)> FirstRows() => [.. oneBoard.Ranking().Page(0, 29).Select(row => (row.Rank, row.Entry.Id))];
        // Asks for far more rows than are compared, as a measure for the short page that is kept.
        List<(int, long)> AllRows() => [.. oneBoard.Ranking().Page(0, 500).Take(29).Select(row => (row.Rank, row.Entry.Id))];
        Assert.Equal(AllRows(), FirstRows());

        // Player 1 rises to the top, player 2 sends less than the 2,000 it has, player 3 lands
        // between 55 and 56, and player 60 repeats its score.
        foreach (var (player, score) in new[] { (1, 2_000_000), (2, 1_500), (3, 55_500), (60, 60_000) })
        {
            await Submit(other, otherWeeks, otherBoard, player, score);
            Assert.Equal(AllRows(), FirstRows());
        }
        Assert.True(await other.Players.TryName(1, "Pebble"));
        Assert.Equal("Pebble", oneBoard.Ranking().Page(0, 29)[0].Entry.Nick);
    }

    [Fact]
    public async Task A_process_keeps_a_finished_week_until_another_process_writes_in_it()
    {
        var wednesday = new DateTimeOffset(2026, 3, 4, 4, 0, 0, TimeSpan.Zero);
        // This view's clock runs a week ahead of the other's, so the week that the other is
        // writing in is already the last week here.
        var (_, thisWeeks, _) = Server(new FakeTimeProvider(wednesday.AddDays(7)));
        var (lastContext, lastWeeks, lastBoard) = Server(new FakeTimeProvider(wednesday));
        await Submit(lastContext, lastWeeks, lastBoard, 1, 500);
        Assert.Equal(thisWeeks.ThisWeek.Number - 1, lastWeeks.ThisWeek.Number);

        var kept = thisWeeks.LastWeek();
        Assert.Same(kept, thisWeeks.LastWeek());
        Assert.Contains(kept.Standings(0), entry => entry is { Id: 1, Score: 500 });

        // A process whose clock still stands in that week writes in it: the other reads the week anew.
        await Submit(lastContext, lastWeeks, lastBoard, 2, 700);
        var renewed = thisWeeks.LastWeek();
        Assert.NotSame(kept, renewed);
        Assert.Contains(renewed.Standings(0), entry => entry is { Id: 2, Score: 700 });
        // A game's medal comes from its own group, so the group given for the rivals makes no
        // difference to it.
        Assert.Equal(renewed.MedalOf(2, rivalsGroup: 0), renewed.MedalOf(2, rivalsGroup: 5));
        // Player 3 has no score in that week, and the answer is 0 rather than a failure.
        Assert.Equal(0, renewed.MedalOf(3, rivalsGroup: 0));
    }
}
