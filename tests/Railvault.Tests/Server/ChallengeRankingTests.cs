/*
 * Checks that the challenge ranking follows a new score or name at once, even when the rows were
 * read shortly before. The first test goes through the server's HTTP replies, with Submit and
 * Ranking wrapping the two requests; the second builds ChallengeBoard directly over a
 * ServerContext. Both depend on the fake clock, which is moved by days until the wanted kind of
 * week is reached.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Core;
using Railvault.Server;
using Railvault.Server.Challenge;
using Railvault.Server.Road;
using Railvault.Tests.Support;
using ChallengeBoard = Railvault.Server.Challenge.ChallengeBoard;
using ChallengePhase = Railvault.Server.Challenge.ChallengePhase;
using WeeklyScores = Railvault.Server.Tournament.WeeklyScores;

namespace Railvault.Tests.Server;

/// <summary>The challenge's first rows as the games are sent them, right after a score or a name changes them.</summary>
public sealed class ChallengeRankingTests : IDisposable
{
    private static readonly string[] ByPlayer = ["userid", "t"];

    // A Monday morning on the server's calendar.
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 2, 4, 0, 0, TimeSpan.Zero));
    private readonly PostedServer server;
    private readonly Poster poster;

    public ChallengeRankingTests()
    {
        // The server has to share the test's clock, or advancing it would not change the server's
        // day.
        server = new PostedServer(clock);
        poster = server.Poster;
    }

    public void Dispose() => server.Dispose();

    private Task DayAnnounced(int code, Poster.Game anyone) => poster.DayAnnounced(clock, code, anyone);

    private async Task Submit(Poster.Game game, long score) =>
        Assert.Equal(
            0,
            await poster.Code(
                game,
                "/game/submitscore",
                ["userid", "grade", "score"],
                ("userid", game.Id),
                ("grade", "1"),
                ("score", $"{score}")
            )
        );

    /// <summary>The player's own rank and score, and the first rows' ids and scores, as the game is sent them.</summary>
    private async Task<(int Rank, long Score, List<(string Id, long Score)> Top)> Ranking(Poster.Game game)
    {
        // Offset 0 and limit 29 ask for the first rows, whatever rank the asking player has.
        var reply = LenientJson.Parse(
            await poster.Post(game, "/game/challengeRank", ByPlayer, ("userid", game.Id), ("t", "1"), ("offset", "0"), ("limit", "29"))
        );
        Assert.Equal(0, reply.Int("code", -1));
        var data = reply.Member("data");
        // Scores are read as int and widened, so those submitted here must stay within 2147483647.
        List<(string, long)> top =
        [
            .. data.Member("ranklist").Items().Select(row => ($"{row.Int("userid", 0)}", (long)row.Int("score", 0))),
        ];
        return (data.Int("currank", -1), data.Int("curscore", -1), top);
    }

    [Theory]
    [InlineData(0), InlineData(ChallengeRoutes.HighScoreOnly)]
    public async Task Each_new_score_shows_in_the_next_ranking_that_any_game_is_sent(int weekCode)
    {
        var (ann, bob, cai) = (await poster.Player(4_920_001), await poster.Player(4_920_002), await poster.Player(4_920_003));
        await DayAnnounced(weekCode, ann);

        // Ann's score is read by two games before the others arrive, so the loop below tests rows
        // that have been asked for already.
        await Submit(ann, 500_000_000);
        Assert.Contains((ann.Id, 500_000_000L), (await Ranking(ann)).Top);
        Assert.Contains((ann.Id, 500_000_000L), (await Ranking(bob)).Top);

        foreach (var (game, score) in new[] { (bob, 900_000_000L), (ann, 1_500_000_000L), (cai, 700_000_000L), (bob, 1_600_000_000L) })
        {
            await Submit(game, score);
            foreach (var asker in new[] { ann, bob, cai })
            {
                var (_, _, top) = await Ranking(asker);
                Assert.Contains((game.Id, score), top);
            }
        }
        // Bob's 900 million is replaced by 1.6 billion and ann's 500 million by 1.5 billion, while
        // cai keeps 700 million: bob, ann, cai, with ann second.
        var (rank, own, first) = await Ranking(ann);
        Assert.Equal((2, 1_500_000_000L), (rank, own));
        Assert.Equal([bob.Id, ann.Id, cai.Id], first.Take(3).Select(row => row.Id));
    }

    [Fact]
    public async Task A_name_changed_after_an_upgrade_shows_in_the_kept_first_rows_of_the_bests_of_all_time()
    {
        // A server that kept tournament scores before it ran the challenge: its bests of all time are copied from them.
        var folder = Directory.CreateTempSubdirectory("railvault-upgrade-").FullName;
        try
        {
            // Declared inside the try, the context is disposed before the finally block deletes
            // the folder that holds its files.
            using var context = new ServerContext(folder, Secrets.Create(), clock);
            var weeks = new WeeklyScores(context);
            await context.Players.Claim(1, new string('7', 32), "client 1");
            context.Database.Transaction(sql =>
            {
                // The score must be recorded before ChallengeBoard is constructed, since the test
                // is about bests taken over from earlier tournament scores.
                weeks.Record(sql, 1, 5_000_000, "zoviv", hasScore: false);
                return 0;
            });
            var board = new ChallengeBoard(context, weeks);
            // Moves a day at a time until the board reports the high score phase, whose ranking is
            // the one under test.
            while (board.Phase != ChallengePhase.HighScore)
                clock.Advance(TimeSpan.FromDays(1));
            // This read comes before the renaming on purpose: it has the rows built with the old
            // name, so that the next read proves the change reaches them.
            Assert.Contains(board.Ranking().Page(0, 29), row => row.Entry.Id == 1);

            Assert.True(await context.Players.TryName(1, "Wren"));
            Assert.Equal("Wren", board.Ranking().Page(0, 29).Single(row => row.Entry.Id == 1).Entry.Nick);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
