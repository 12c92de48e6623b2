/*
 * Checks which name and run counts a Friend gives out, and how CachedLeaderboard keeps a friend
 * list for a day. Offline builds the friends to save; the tests then steer the clock and the file
 * writes through TestApp and look at what can still be loaded. xunit makes a new instance for each
 * test, so each one starts with its own TestApp and disposes it afterwards.
 */
using Railvault.Account;
using Railvault.Social;
using Railvault.Tests.Support;

namespace Railvault.Tests.Social;

/// <summary>A friend of a login, and the day's copy of a friend list.</summary>
public sealed class FriendCacheTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static Friend Offline(
        string name,
        int score,
        int games,
        OfflineProfile.ProfileOrigin origin = OfflineProfile.ProfileOrigin.GameCenter
    ) =>
        new()
        {
            offlineProfile = new OfflineProfile { name = name, origin = origin },
            score = score,
            games = games,
        };

    [Fact]
    public void A_friend_is_named_by_the_social_network_first_and_never_cashes_in_more_runs_than_it_ran()
    {
        var friend = new Friend
        {
            fbProfile = new FacebookProfile { name = "Pip" },
            gcProfile = new GameCenterProfile { alias = "P1" },
            games = 7,
        };
        // Setting a name does not displace the Facebook one. With 7 runs and 9 set as cashed in,
        // the count reads back as 7, which leaves 0 to cash in rather than -2.
        friend.name = "Other";
        friend.status.gamesCashedIn = 9;

        Assert.Equal(("Pip", 3, 0, 7), (friend.name, friend.relation, friend.gamesToCashIn, friend.status.gamesCashedIn));
    }

    [Fact]
    public void A_name_with_commas_comes_back_whole_and_the_cache_lasts_a_day()
    {
        Assert.True(
            CachedLeaderboard.Save([Offline("Rook, the fast, one", 900, 51), Offline("Wren", 40, 2, OfflineProfile.ProfileOrigin.Facebook)])
        );

        var back = CachedLeaderboard.Load()!;
        Assert.Equal(
            [
                ("Rook, the fast, one", 900, 51, OfflineProfile.ProfileOrigin.GameCenter),
                ("Wren", 40, 2, OfflineProfile.ProfileOrigin.Facebook),
            ],
            back.Select(friend => (friend.name, friend.score, friend.games, friend.offlineProfile!.origin))
        );
        // A day is 86,400 seconds: the copy still counts at 86,399 and is gone at exactly 86,400.
        app.Clock.Advance(TimeSpan.FromSeconds(86_399));
        Assert.True(CachedLeaderboard.IsAvailable());
        app.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(CachedLeaderboard.IsAvailable());
        Assert.Null(CachedLeaderboard.Load());
    }

    [Fact]
    public void A_failed_write_keeps_the_old_save_time_and_trimming_to_game_center_friends_deletes_an_empty_cache()
    {
        CachedLeaderboard.Save([Offline("Wren", 40, 2, OfflineProfile.ProfileOrigin.Facebook)]);
        var savedAt = App.Preferences.GetString(CachedLeaderboard.PLAYERPREFS_KEY);
        // The clock moves on so that a time stored by the blocked save would differ from the first
        // one.
        app.Clock.Advance(TimeSpan.FromMinutes(5));
        var unblock = app.BlockWrites(CachedLeaderboard.GetSavePath());
        CachedLeaderboard.Save([Offline("Pip", 1, 1)]);
        unblock();
        Assert.Equal(savedAt, App.Preferences.GetString(CachedLeaderboard.PLAYERPREFS_KEY));

        // Wren, the one friend written, is a Facebook friend, so trimming leaves nobody.
        CachedLeaderboard.RemoveFacebookFriends();
        Assert.False(CachedLeaderboard.IsAvailable());
    }
}
