/*
 * Hands ready-made answers to the models of the two ranked activities and checks what they keep,
 * then checks how a collect row words its age and lays itself out. No server takes part: LoadData
 * and LoadRankData are called directly with reply objects. The collect model is a singleton that
 * carries the player's parts over from one answer to the next, while the wall leaderboard is built
 * by its test and emptied by an empty answer. The singletons need a running app, so each test
 * creates a TestApp or TestGame first.
 */
using Railvault.Account;
using Railvault.Core;
using Railvault.Events;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;

namespace Railvault.Tests.Events;

/// <summary>The rankings of the server-ranked activities as their models read them, and a row of the collect ranking.</summary>
public sealed class ActivityRankingTests
{
    private static CollectActivityManager Collect => CollectActivityManager.Instance;

    /// <summary>
    /// The place decides, not the user id. The row at place 3 belongs to user 5 but equals currank,
    /// so it takes the player's name; the row at place 4 carries the player's id and still keeps
    /// the server's name.
    /// </summary>
    [Fact]
    public void The_row_at_the_players_own_place_bears_the_players_name_and_a_row_elsewhere_keeps_the_servers()
    {
        using var app = new TestApp();
        var board = new GreatWallLeaderboard();
        board.LoadData(
            new WallRankList
            {
                currank = 3,
                curnum = 40,
                ranklist =
                [
                    new WallRankRow
                    {
                        nick = "Pebble",
                        rank = 3,
                        num = 40,
                        userid = 5,
                    },
                    new WallRankRow
                    {
                        nick = "Not me",
                        rank = 4,
                        num = 30,
                        userid = Nimbro._userid,
                    },
                ],
            }
        );

        var own = Railvault.Social.ChallengeManager.OwnName;
        Assert.Equal((3, 40, own, ""), (board.Me.Rank, board.Me.Score, board.Me.Name, board.Me.Profile));
        Assert.Equal([own, "Not me"], board.GreatWallPlayers.Select(player => player.Name));

        // An empty answer resets place, score and rows, but the player's own entry keeps its name.
        board.LoadData(new WallRankList());
        Assert.Equal((0, 0, own), (board.Me.Rank, board.Me.Score, board.Me.Name));
        Assert.Empty(board.GreatWallPlayers);
    }

    [Fact]
    public void A_kind_that_the_answer_leaves_out_counts_none_and_an_answer_without_the_players_parts_leaves_them()
    {
        using var app = new TestApp();
        Collect.LoadRankData(
            new CollectRankList
            {
                userInfo = new()
                {
                    ["1"] = 2,
                    ["2"] = 1,
                    ["3"] = 5,
                    ["4"] = 1,
                    ["receiveNum"] = 1,
                },
            }
        );
        // The second answer has parts but no "3", so the 5 of the first answer falls to zero
        // instead of staying.
        Collect.LoadRankData(
            new CollectRankList
            {
                userInfo = new()
                {
                    ["1"] = 2,
                    ["2"] = 1,
                    ["4"] = 1,
                },
            }
        );
        Assert.Equal(
            (2, 1, 0, 1),
            (
                Collect.collectActivityFragment1,
                Collect.collectActivityFragment2,
                Collect.collectActivityFragment3,
                Collect.collectActivityFragment4
            )
        );

        // This answer has no userInfo at all. The ranking is replaced, while the parts stay at 2,
        // 1, 0, 1.
        Collect.LoadRankData(
            new CollectRankList
            {
                ranklist =
                [
                    new CollectRankRow
                    {
                        nick = "Pebble",
                        time = 90,
                        num = 2,
                        userid = 5,
                    },
                ],
            }
        );
        Assert.Equal([2, 1, 0, 1], Collect.HandedIn);
        var row = Assert.Single(Collect.Ranking);
        Assert.Equal(("Pebble", 90, 2, 5), (row.Name, row.Time, row.Num, row.UserId));
    }

    /// <summary>
    /// The largest unit that fits is used and the rest is dropped: 125 / 60 gives 2 minutes,
    /// exactly 3600 already counts as 1 hour, and 90000 / 86400 gives 1 day. Anything under a
    /// minute, zero included, is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(0, "COLLECT_ACTIVITY_GOT_BRFORE_MINS", 1)]
    [InlineData(59, "COLLECT_ACTIVITY_GOT_BRFORE_MINS", 1)]
    [InlineData(125, "COLLECT_ACTIVITY_GOT_BRFORE_MINS", 2)]
    [InlineData(3600, "COLLECT_ACTIVITY_GOT_BRFORE_HOURS", 1)]
    [InlineData(90000, "COLLECT_ACTIVITY_GOT_BRFORE_DAYS", 1)]
    public void How_long_ago_counts_whole_days_hours_or_minutes_and_under_a_minute_is_one(int seconds, string unit, int count)
    {
        using var app = new TestApp();
        // Time passed since the answer is added to a row's age. Setting the answer's moment to now
        // makes that share zero, so the age is the given seconds alone.
        Collect.thanTime = (int)Time.RealNow;
        Assert.Equal($"{count}{Strings.Get(Enum.Parse<StringID>(unit))}", CollectActivityHelper.FriendsWhenGetPrize(seconds));
    }

    [Fact]
    public void A_row_stripes_odd_places_marks_the_players_own_and_keeps_the_sign_and_card_beside_its_count()
    {
        using var game = new TestGame();
        var rows = new Node("Rows");
        // Builds a row from the real template, so colours and resting positions are those of the
        // resource. Index sets the stripe, and the user id decides whether the row is the
        // player's.
        CollectActivityHelper Row(int index, int num, int userId)
        {
            var row = App.Resources.Load<Template>(CollectActivityHelper.RowPath)!.Instantiate(rows).Require<CollectActivityHelper>();
            row.InitFriend(
                new CollectActivityPlayer
                {
                    Name = "Pebble",
                    Num = num,
                    UserId = userId,
                },
                index
            );
            return row;
        }

        var (first, second) = (Row(0, 7, 5), Row(1, 123, 6));
        var own = Row(2, 1, PlayerInfo.Instance.nimbroUserId);

        Assert.NotEqual(second.localPlayerColor, first.Background.Color);
        Assert.Equal(second.localPlayerColor, second.Background.Color);
        // Index 2 is an even place, yet the own row takes its special background: being the
        // player's goes before striping. Its name is replaced too, although "Pebble" was given.
        Assert.Equal(Globals.ME_ITEM_BACKGROUND_COLOR, own.Background.Color);
        Assert.Equal((Railvault.Social.ChallengeManager.OwnName, own.meColor), (own.friendName.Text, own.friendCount.Color));
        // A count of one digit leaves the sign and the card where the template put them.
        Assert.Equal(
            (first.friendXlocalPosition, first.friendCardlocalPosition),
            (first.friendX.Node.LocalPosition, first.friendCard.Node.LocalPosition)
        );
        // 123 has two digits more than 7, and each further digit moves the sign and the card left
        // by DigitShift. The check for 24 fixes that step at 12.
        var shift = new Vector3(2 * CollectActivityHelper.DigitShift, 0, 0);
        Assert.Equal(24, shift.X);
        Assert.Equal(
            (second.friendXlocalPosition - shift, second.friendCardlocalPosition - shift),
            (second.friendX.Node.LocalPosition, second.friendCard.Node.LocalPosition)
        );
        Assert.True(first.friendCard.Node.ActiveSelf);
    }
}
