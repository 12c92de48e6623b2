/*
 * Checks how SocialSystemManager turns successive fellow lists into collect records. Rewards come
 * from the difference between two lists, so a test loads one list as the starting point and a
 * second as the progress, then reads the records. The records are also written to
 * CachedFellowData, whose life of a day is measured on the test clock. The last test turns to the
 * fellow week and the roles.
 */
using Railvault.Account;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;

namespace Railvault.Tests.Social;

/// <summary>Which rewards a fellow's progress brings, and how the collect records keep from one list to the next.</summary>
public sealed class FellowCollectTests : IDisposable
{
    private const int Me = 77;
    private readonly TestApp app = new();

    /// <summary>
    /// The player's own id must be known before a list is loaded: the lists hold the player too,
    /// and no record may be made for that entry.
    /// </summary>
    public FellowCollectTests() => PlayerInfo.Instance.nimbroUserId = Me;

    public void Dispose() => app.Dispose();

    private static SocialSystemManager Fellows => SocialSystemManager.Instance;

    private static FellowEntry Fellow(int id, int grade = 0, int games = 0, int award = 0) =>
        new()
        {
            userId = id,
            grade = grade,
            games = games,
            award = award,
        };

    /// <summary>
    /// The week stays at 3, so a second load within a test counts as progress and not as a new
    /// week.
    /// </summary>
    private static void Load(params FellowEntry[] list) => Fellows.LoadFellowRankData(new FellowList { week = 3, list = [.. list] });

    private static GCollect.AwardType[] Awards(int id) =>
        [.. Fellows.GetCollectInfos().Single(record => record.userid == id).awardList.Select(award => award.awardT)];

    /// <summary>
    /// The award number counts the levels already paid, lowest first. From 3 to 16 passes five, ten
    /// and fifteen: with 0 paid three rewards are due, with 2 paid only Key8, with 3 none.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 0, new[] { GCollect.AwardType.Key3 })]
    [InlineData(4, 5, 1, new GCollect.AwardType[0])]
    [InlineData(3, 16, 0, new[] { GCollect.AwardType.Key3, GCollect.AwardType.Key5, GCollect.AwardType.Key8 })]
    [InlineData(8, 16, 1, new[] { GCollect.AwardType.Key5, GCollect.AwardType.Key8 })]
    [InlineData(3, 16, 2, new[] { GCollect.AwardType.Key8 })]
    [InlineData(3, 16, 3, new GCollect.AwardType[0])]
    public void Each_mission_level_of_five_ten_and_fifteen_pays_keys_once(int from, int to, int award, GCollect.AwardType[] expected)
    {
        Load(Fellow(1, grade: from), Fellow(Me));
        Load(Fellow(1, grade: to, award: award), Fellow(Me));
        Assert.Equal(expected, Awards(1));
    }

    [Fact]
    public void From_level_fifteen_fifty_new_runs_fill_a_pouch_and_no_runs_count_while_it_waits()
    {
        Load(Fellow(1, grade: 14, games: 20), Fellow(Me));
        // 75 less 20 makes 55 new runs, which reaches the fifty that a pouch takes.
        Load(Fellow(1, grade: 14, games: 75), Fellow(Me));
        var record = Fellows.GetCollectInfos()[0];
        Assert.Equal(55, record.gamesToCashIn);
        Assert.Equal([GCollect.AwardType.Coin], Awards(1));

        // The 65 further runs are not added while the pouch waits. The next list even brings a
        // lower total, and the record's games simply follow it to 100.
        Load(Fellow(1, grade: 14, games: 140), Fellow(Me));
        Load(Fellow(1, grade: 14, games: 100), Fellow(Me));
        Assert.Equal((55, 100), (Fellows.GetCollectInfos()[0].gamesToCashIn, Fellows.GetCollectInfos()[0].games));
    }

    [Fact]
    public void Records_follow_their_fellow_by_id_when_the_list_changes_order_and_none_is_made_twice()
    {
        Load(Fellow(1, grade: 4), Fellow(2, grade: 4), Fellow(3, grade: 4), Fellow(Me));
        // Fellow 2 comes twice and the order differs. Matching by position would compare the wrong
        // grades, and a doubled record would make the Single in Awards throw.
        Load(Fellow(1, grade: 5), Fellow(9), Fellow(Me), Fellow(3, grade: 5), Fellow(2, grade: 5), Fellow(2, grade: 5));

        Assert.Equal([1, 9, 3, 2], Fellows.GetCollectInfos().Select(record => record.userid));
        Assert.All([1, 2, 3], id => Assert.Equal([GCollect.AwardType.Key3], Awards(id)));
        // Fellow 9 is new to the list, so there is no earlier grade to measure progress from.
        Assert.Empty(Awards(9));
    }

    [Fact]
    public void Pending_rewards_and_pokes_survive_a_restart_within_a_day_and_lapse_after_it()
    {
        Load(Fellow(1, grade: 9), Fellow(Me));
        Load(Fellow(1, grade: 15), Fellow(Me));
        var poked = new DateTime(2026, 3, 11, 20, 0, 0);
        Fellows.GetCollectInfos()[0].lastPokeTime = poked;
        // The poke time was set on the record directly; ChangeData brings the change into the
        // cache.
        Fellows.ChangeData(1);

        var kept = CachedFellowData.Load()!.Single();
        Assert.Equal([GCollect.AwardType.Key5, GCollect.AwardType.Key8], kept.awardList.Select(award => award.awardT));
        Assert.Equal(poked, kept.lastPokeTime);
        app.Clock.Advance(TimeSpan.FromHours(23));
        Assert.NotNull(CachedFellowData.Load());
        // This completes 24 hours, and the limit itself already counts as lapsed. The refused load
        // leaves no cache behind.
        app.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Null(CachedFellowData.Load());
        Assert.False(CachedFellowData.Exists());
    }

    [Fact]
    public void A_save_time_in_the_future_lapses_the_cache_and_a_failed_write_does_not_renew_it()
    {
        Load(Fellow(1), Fellow(Me));
        App.Preferences.SetString(CachedFellowData.SavedAtKey, App.Now.AddHours(2).ToString(CultureInfo.InvariantCulture));
        Assert.Null(CachedFellowData.Load());

        Load(Fellow(1), Fellow(Me));
        var savedAt = App.Preferences.GetString(CachedFellowData.SavedAtKey);
        // Time must pass before the blocked save, or a wrongly renewed stamp would equal the old
        // one and go unnoticed.
        app.Clock.Advance(TimeSpan.FromMinutes(5));
        var unblock = app.BlockWrites(CachedFellowData.GetSavePath());
        CachedFellowData.Save(Fellows.GetCollectInfos());
        unblock();
        Assert.Equal(savedAt, App.Preferences.GetString(CachedFellowData.SavedAtKey));
    }

    [Fact]
    public void Removing_drops_the_record_of_the_id_given_and_an_empty_list_is_not_written()
    {
        Load(Fellow(1), Fellow(2), Fellow(Me));
        // Neither 0 nor 5 is the id of a fellow here. Taken as a position, 0 would remove the
        // first record.
        Fellows.RemoveData(0);
        Fellows.RemoveData(5);
        Fellows.RemoveData(2);
        Assert.Equal([1], Fellows.GetCollectInfos().Select(record => record.userid));
        Fellows.RemoveData(1);
        Assert.False(CachedFellowData.Exists());
    }

    [Fact]
    public void A_new_fellow_week_restarts_the_weekly_counters_once_and_roles_that_are_no_character_run_as_the_default()
    {
        PlayerInfo.Instance.socialsystemNewScore = 500;
        Fellows.LoadFellowRankData(
            new FellowList
            {
                week = 9,
                list = [new() { userId = 1, role = "0" }, new() { userId = 2, role = "Tango" }, new() { userId = 3, role = "tango" }],
            }
        );
        Assert.Equal(0, PlayerInfo.Instance.socialsystemNewScore);
        Assert.Equal(["zoviv", "zoviv", "tango"], Fellows.SocialSystem.GFellows.Select(fellow => fellow.Profile));
        PlayerInfo.Instance.socialsystemNewScore = 500;
        // The same week again, this time without a list: the score of 500 survives and the three
        // fellows stay.
        Fellows.LoadFellowRankData(new FellowList { week = 9 });
        Assert.Equal((500, 3), (PlayerInfo.Instance.socialsystemNewScore, Fellows.SocialSystem.GFellows.Count));
    }
}
