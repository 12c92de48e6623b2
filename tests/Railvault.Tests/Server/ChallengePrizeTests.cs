using Railvault.Core;
using Railvault.Server.Challenge;
using Railvault.Server.Events;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>What the weekly challenge's final ranking pays, to whom and on which day.</summary>
public sealed class ChallengePrizeTests() : OnePostedServer(Start)
{
    // A Monday morning on the server's calendar.
    private static readonly DateTimeOffset Start = new(2026, 3, 2, 4, 0, 0, TimeSpan.Zero);

    private const long First = 4_910_001;

    /// <summary>Enough players, all above every rival, to reach each band of prizes.</summary>
    private const int Runners = 31;

    private static readonly string[] ByPlayer = ["userid", "t"];

    /// <summary>isaward, type, awardtype and awardnum of the prize reply, or the refusal's code negated.</summary>
    private async Task<(int, int, int, int)> Award(Poster.Game game)
    {
        var reply = LenientJson.Parse(await poster.Post(game, "/game/challengeAward", ByPlayer, ("userid", game.Id), ("t", "1")));
        if (reply.Int("code", -1) != 0)
            return (-reply.Int("code", -1), 0, 0, 0);
        var data = reply.Member("data");
        return (data.Int("isaward", -1), data.Int("type", -1), data.Int("awardtype", 0), data.Int("awardnum", 0));
    }

    private Task<int> Claim(Poster.Game game, string tel = "13800138000", string name = "Ada Moss", string address = "4 Quay Lane") =>
        poster.Code(
            game,
            "/game/submitTel",
            ["userid", "t", "type", "tel"],
            ("userid", game.Id),
            ("t", "1"),
            ("type", "3"),
            ("tel", tel),
            ("name", name),
            ("address", address)
        );

    private Task DayAnnounced(int code, Poster.Game anyone) => poster.DayAnnounced(clock, code, anyone);

    /// <summary>The runners, logged in and ranked 1 to <see cref="Runners"/> by their scores of a prize week's Monday.</summary>
    private async Task<List<Poster.Game>> RankedRunners()
    {
        var games = new List<Poster.Game>();
        for (var i = 0; i < Runners; i++)
            games.Add(await poster.Player(First + i));
        // The week before a Sunday of prizes, so that the scores count towards it.
        await DayAnnounced(ChallengeRoutes.Awarding, games[0]);
        clock.Advance(TimeSpan.FromDays(1));
        await DayAnnounced(0, games[0]);
        for (var i = 0; i < Runners; i++)
        {
            var score = $"{2_000_000_000 - i * 1_000}";
            Assert.Equal(
                0,
                await poster.Code(
                    games[i],
                    "/game/submitscore",
                    ["userid", "grade", "score"],
                    ("userid", games[i].Id),
                    ("grade", "1"),
                    ("score", score)
                )
            );
        }
        return games;
    }

    [Fact]
    public async Task Each_final_rank_wins_its_own_prize_on_the_Sunday_only_and_a_game_that_ran_none_wins_nothing()
    {
        var games = await RankedRunners();
        var stranger = await poster.Player(First + 100);
        (int, int, int, int) nothing = (2, 0, 0, 0);
        Assert.Equal(nothing, await Award(games[0]));

        await DayAnnounced(ChallengeRoutes.Awarding, games[0]);
        // Rank: keys 10, keys 5, one super mystery box, two mystery boxes, 500 coins.
        (int Rank, (int, int, int, int) Prize)[] expected =
        [
            (1, (1, 1, 1, 10)),
            (2, (1, 1, 1, 5)),
            (3, (1, 1, 1, 5)),
            (4, (1, 1, 5, 1)),
            (10, (1, 1, 5, 1)),
            (11, (1, 1, 4, 2)),
            (30, (1, 1, 4, 2)),
            (31, (1, 1, 3, 500)),
        ];
        var prizes = new List<(int, (int, int, int, int))>();
        foreach (var (rank, _) in expected)
            prizes.Add((rank, await Award(games[rank - 1])));
        Assert.Equal(expected, prizes);
        // Told again at every ask: the game keeps whether it took it.
        Assert.Equal(expected[0].Prize, await Award(games[0]));
        Assert.Equal(nothing, await Award(stranger));

        // The Monday after starts a week of its own, in which nobody has run yet.
        clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(nothing, await Award(games[0]));
    }

    [Fact]
    public async Task With_real_prizes_the_first_three_claim_one_once_with_their_contact_and_the_rest_keep_the_game_prizes()
    {
        File.WriteAllText(Path.Combine(server.Folder, SettingOverrides.FileName), $"{ChallengeRoutes.RealPrizeSetting}=1\n");
        var games = await RankedRunners();
        Assert.Equal(ChallengeRoutes.NoPrize, await Claim(games[0]));

        await DayAnnounced(ChallengeRoutes.Awarding, games[0]);
        Assert.Equal(
            [(1, 2, 0, 0), (1, 2, 0, 0), (1, 2, 0, 0), (1, 1, 5, 1)],
            [await Award(games[0]), await Award(games[1]), await Award(games[2]), await Award(games[3])]
        );
        Assert.Equal(ChallengeRoutes.NoPrize, await Claim(games[3]));
        Assert.Equal(0, await Claim(games[0]));
        Assert.Equal((2, 0, 0, 0), await Award(games[0]));
        Assert.Equal((1, 2, 0, 0), await Award(games[1]));
    }

    [Fact]
    public async Task A_real_prize_is_not_spent_on_contact_data_that_cannot_reach_the_winner()
    {
        File.WriteAllText(Path.Combine(server.Folder, SettingOverrides.FileName), $"{ChallengeRoutes.RealPrizeSetting}=1\n");
        var winner = (await RankedRunners())[0];
        await DayAnnounced(ChallengeRoutes.Awarding, winner);

        var longest = new string('a', 120);
        (string Tel, string Name, string Address)[] refused =
        [
            ("1380013800", "Ada Moss", "4 Quay Lane"),
            ("1380013800a", "Ada Moss", "4 Quay Lane"),
            ("13800138000", "", "4 Quay Lane"),
            ("13800138000", " ", "4 Quay Lane"),
            ("13800138000", "Ada Moss", longest + "a"),
            ("13800138000", "Ada Moss", "4 Quay\nLane"),
            ("13800138000", "Ada\u0007", "4 Quay Lane"),
        ];
        var codes = new List<int>();
        foreach (var (tel, name, address) in refused)
            codes.Add(await Claim(winner, tel, name, address));
        Assert.Equal(refused.Select(_ => ChallengeRoutes.BadContact), codes);
        Assert.Equal((1, 2, 0, 0), await Award(winner));

        // Blanks around the entries are the keyboard's, and the longest address still fits.
        Assert.Equal(0, await Claim(winner, " 13800138000 ", " Ada Moss", longest));
        Assert.Equal((2, 0, 0, 0), await Award(winner));
    }
}
