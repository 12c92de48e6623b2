/*
 * Feeds hand-built replies to the tournament and the challenge, with no server, and checks what
 * the two shared models make of them. Small builders fill in a valid reply, so that a test spells
 * out only what it is about. The player's user id is set before each test, because the models tell
 * the player's own entry from the others by it. Several tests load more than once, as much of what
 * is checked depends on what an earlier reply left behind.
 */
using Railvault.Account;
using Railvault.Core;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;

namespace Railvault.Tests.Social;

/// <summary>The tournament and the challenge as the server's replies fill them.</summary>
public sealed class TournamentModelTests : IDisposable
{
    private const int Own = 4242;

    private readonly TestApp app = new();

    public TournamentModelTests() => PlayerInfo.Instance.nimbroUserId = Own;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// An empty nick becomes the letter p and the id, such as p7, so entries have distinct names
    /// unless a test gives one.
    /// </summary>
    private static TournamentEntry Entry(long id, int score, string? role = "zoviv", string nick = "", int topRank = 0) =>
        new()
        {
            userid = id,
            score = score,
            role = role,
            nick = nick == "" ? $"p{id}" : nick,
            topRank = topRank,
        };

    /// <summary>
    /// Without entries for last week the reply has no old list at all, which is valid; an old list
    /// without entries is not.
    /// </summary>
    private static TournamentData Week(int week, TournamentEntry?[] info, TournamentEntry?[]? lastWeek = null, int[]? scores = null) =>
        new()
        {
            week = week,
            limitTime = 3_600,
            day = 1,
            list = new() { scores = scores ?? [1000, 500, 100, 0, 0], info = info },
            oldlist = lastWeek is null ? null : new() { info = lastWeek },
        };

    [Fact]
    public void Before_any_reply_the_tournament_is_an_offline_week_of_four_empty_ranks()
    {
        Tournament.Instance.Init();

        var tournament = Tournament.Instance;
        Assert.True(tournament.IsOffLine);
        Assert.False(tournament.HasReward);
        Assert.Equal(4, tournament.rankCount);
        Assert.Empty(tournament.ListPlayers);
    }

    /// <summary>
    /// From two on the number drops by one, so 5 is stored as 4, while 0 and 1 stay as sent. Both 1
    /// and 2 therefore end as 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0), InlineData(1, 1), InlineData(2, 1), InlineData(5, 4)]
    public void The_week_shown_is_one_less_than_the_servers_from_two_on(int sent, int stored)
    {
        Tournament.Instance.LoadData(Week(sent, []));

        Assert.Equal(stored, Tournament.Instance.weekSequenceId);
    }

    /// <summary>
    /// A score has to be above a threshold to enter its rank. With 1000, 500, 100 and 0, a score of
    /// 1000 falls to rank 1, 500 to rank 2, 100 to rank 3 and 0 to rank 4.
    /// </summary>
    [Fact]
    public void Scores_fall_into_ranks_and_a_score_on_a_threshold_into_the_lower_one()
    {
        var tournament = Tournament.Instance;
        int[] scores = [1500, 1000, 999, 500, 100, 50, 0];
        tournament.LoadData(Week(3, [.. scores.Select((score, i) => Entry(i + 1, score))]));

        int[][] ranks = [.. Enumerable.Range(0, 5).Select(rank => tournament.GetPlayersForRank(rank).Select(p => p.score).ToArray())];
        Assert.Equal(
            [
                [1500],
                [1000, 999],
                [500],
                [100, 50],
                [0],
            ],
            ranks
        );
        Assert.Equal(5, tournament.rankCount);

        tournament.LoadData(Week(3, [Entry(1, 1500), Entry(2, 50)]));
        // The fifth rank counts only while a player is in it. The new reply replaces the old list,
        // and without a score of 0 the count is back to four.
        Assert.Equal(4, tournament.rankCount);
    }

    [Theory]
    [InlineData("0"), InlineData(""), InlineData(null), InlineData("5"), InlineData("Zoviv"), InlineData("nobody")]
    public void An_unknown_role_runs_as_the_default(string? role)
    {
        Tournament.Instance.LoadData(Week(3, [Entry(1, 10, role)]));

        // A missing, empty or unknown role is no error: the entry is kept and gets the default.
        Assert.Equal(Tournament.DefaultRole, Tournament.Instance.ListPlayers[0].roleName);
    }

    [Fact]
    public void The_own_entry_takes_the_servers_nick_until_the_player_names_themselves()
    {
        var (tournament, player) = (Tournament.Instance, PlayerInfo.Instance);
        tournament.LoadData(Week(3, [Entry(Own, 700, nick: "ServerName"), Entry(7, 900)]));

        // Until the player has chosen a name, the own entry is shown as the text for "me", while
        // the server's nick goes into the profile.
        Assert.Equal((Strings.Get(StringID.ME), 700), (tournament.Me.name, tournament.scoreOfThisWeek));
        Assert.Equal("ServerName", player.playerNickName);

        (player.hadChangeNickName, player.playerNickName) = (true, "Chosen");
        tournament.LoadData(Week(3, [Entry(Own, 800, nick: "ServerName")]));
        Assert.Equal("Chosen", tournament.Me.name);
    }

    [Fact]
    public void A_week_that_cannot_be_read_throws()
    {
        var tournament = Tournament.Instance;
        // In order: two entries with one id, an entry that is null, no thresholds, no list at all,
        // and an old list without entries.
        TournamentData[] broken =
        [
            Week(3, [Entry(1, 10), Entry(1, 20)]),
            Week(3, [null]),
            Week(3, [], scores: []),
            new() { week = 3 },
            Week(3, []) with
            {
                oldlist = new(),
            },
        ];
        foreach (var data in broken)
            Assert.Throws<FormatException>(() => tournament.LoadData(data));
    }

    [Fact]
    public void Last_weeks_result_is_claimed_once_for_its_week_and_survives_a_new_reply()
    {
        var tournament = Tournament.Instance;
        // Of the three others, 100 and 300 lie below the own 600 and 900 above it, which makes two
        // beaten.
        TournamentEntry[] lastWeek = [Entry(Own, 600, topRank: 2), Entry(8, 100), Entry(9, 300), Entry(10, 900)];
        tournament.LoadData(Week(5, [], lastWeek));

        Assert.True(tournament.HasReward);
        Assert.Equal((600, 2, 2), (tournament.scoreOfLastWeek, tournament.rankOfLastWeek, tournament.GetAmountOfFriendsBeatenLastWeek()));
        // Clearing the flag also records the claim in the preferences under the week it belongs
        // to: the server's 5 is stored as 4, and the week before that is 3.
        tournament.HasReward = false;
        Assert.Equal(1, App.Preferences.GetInt("ToprunReward3"));
        tournament.LoadData(Week(5, [], lastWeek));
        Assert.False(tournament.HasReward);

        // A last week without the player brings no reward and leaves the earlier score of 600 as
        // it was.
        tournament.LoadData(Week(6, [], [Entry(8, 100)]));
        Assert.False(tournament.HasReward);
        Assert.Equal(600, tournament.scoreOfLastWeek);
        tournament.LoadData(Week(6, [], lastWeek));
        // The claim was kept for the week before only, so the same result under a new week can be
        // claimed again.
        Assert.True(tournament.HasReward);
    }

    private static ChallengeEntry Ranked(long id, int rank, string nick) =>
        new()
        {
            userid = id,
            rank = rank,
            nick = nick,
            score = 1000 - rank,
            role = "zoviv",
        };

    private static ChallengeRankData Ranking(int currank, params ChallengeEntry[] rows) =>
        new()
        {
            ranktype = 1,
            currank = currank,
            curscore = 5,
            ranklist = rows,
        };

    [Fact]
    public void The_own_row_is_found_by_the_user_id_so_a_tied_stranger_keeps_their_name_and_ours()
    {
        var (challenge, player) = (ChallengeManager.Instance, PlayerInfo.Instance);
        (player.hadChangeNickName, player.playerNickName) = (true, "Chosen");

        // Both rows hold rank 3, which is also the player's rank. Picking the own row by rank
        // could take the stranger's, and with it the wrong nick.
        challenge.LoadRankData(Ranking(3, Ranked(99, 3, "Stranger"), Ranked(Own, 3, "Chosen")));

        Assert.Equal("Chosen", player.playerNickName);
        Assert.Equal(["Stranger", "Chosen"], challenge.ChallengeLeaderboard.ChallengePlayers.Select(row => row.Name));
    }

    /// <summary>
    /// Rank 0 stands for no rank, so neither coming from it nor going to it is a rise. From 50 to
    /// 12 is a rise of 38; from 12 to 50 is a fall and counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 0)]
    [InlineData(50, 12, 38)]
    [InlineData(12, 50, 0)]
    [InlineData(12, 0, 0)]
    public void A_rise_is_counted_from_a_rank_to_a_better_one_and_never_to_no_rank(int before, int after, int rise)
    {
        var challenge = ChallengeManager.Instance;
        // The first reply only sets the rank that the second is compared with.
        challenge.LoadRankData(Ranking(before));
        challenge.LoadRankData(Ranking(after));

        Assert.Equal(rise, challenge.ChallengeLeaderboard.CurrentRise);
    }

    [Fact]
    public void A_prize_is_collected_once_and_a_running_week_leaves_none_waiting_until_the_next_is_won()
    {
        var challenge = ChallengeManager.Instance;
        challenge.LoadRewardData(
            new()
            {
                isaward = 1,
                type = 1,
                awardtype = 4,
                awardnum = 2,
            }
        );
        Assert.True(challenge.HasReward);
        Assert.Equal(new ChallengeManager.Reward(1, 4, 2), challenge.ChallengeReward);

        challenge.HasReward = false;
        // A week still running replaces the reward's values, with zeros for the award it does not
        // name, but leaves nothing to collect.
        challenge.LoadRewardData(new() { isaward = 3, type = 2 });
        Assert.False(challenge.HasReward);
        Assert.Equal(new ChallengeManager.Reward(2, 0, 0), challenge.ChallengeReward);

        // The reset alone offers no prize; one waits again only after the next reply that brings
        // an award.
        challenge.ResetCollectRewardValue();
        Assert.False(challenge.HasReward);
        challenge.LoadRewardData(
            new()
            {
                isaward = 1,
                type = 1,
                awardtype = 3,
                awardnum = 500,
            }
        );
        Assert.True(challenge.HasReward);
    }
}
