/*
 * Covers the friends' tab of the game-over screen from the ranking arithmetic up to the brag
 * popups. The pure functions are checked with small tables, and the rest by playing a run to its
 * results and pressing the tab. Logged in, the tab ranks the friends; logged out, it shows a saved
 * copy or an invitation to log in. A brag rests on shared state: the old and the current best in
 * PlayerInfo, the two done flags in GameStats and the handler's bragList, which the tests read
 * after each press.
 */
using Railvault.Account;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The friends' ranking after a run, the friends that a new best passed, and bragging to them.</summary>
public sealed class GameOverFriendsTests
{
    /// <summary>
    /// The name serves as user id and as profile name, so a test can tell rows apart by either. No
    /// openid is set.
    /// </summary>
    private static Friend Friend(string name, int score) =>
        new()
        {
            userid = name,
            score = score,
            fbProfile = new FacebookProfile { name = name },
        };

    /// <summary>A returning player at the main menu, logged in with <paramref name="friends"/>, whose best is 2,000.</summary>
    private static TestGame LoggedInWithBestOf2000(params Friend[] friends)
    {
        var game = TestGame.AtMainMenu();
        // The identity and friends are set before the state turns to LoggedIn, so whatever reacts
        // to the login finds the list filled. The best is reset last and becomes the old best that
        // the next run is measured against.
        game.AdvanceUntil(() => !Tournament.Instance.IsOffLine);
        var social = SocialManager.instance;
        social.SetSocialIdentity("7", new FacebookProfile { id = "7" }, [.. friends]);
        social.fbState = SocialManager.FacebookState.LoggedIn;
        PlayerInfo.Instance.ResetHighestScoreTo(2_000);
        return game;
    }

    /// <summary>Plays a run of 5,000 and opens the friends' tab of its results, past the popups that come first.</summary>
    private static void ReachFriendsAfterANewBestOf5000(TestGame game)
    {
        game.ReachGameOver(score: 5_000, coins: 1);
        // Closes at most one popup a step until none is up and the tab can be pressed. The limit
        // of 600 steps turns a screen that never settles into a failed assertion, whose message
        // tells what was showing.
        for (var i = 0; i < 600 && !(game.Popup is null && game.CanPress("FriendsRankTab")); i++)
        {
            // An empty name is not closed, but the loop goes on all the same, since it ends only
            // when the name is null.
            if (game.Popup is { Length: > 0 })
                game.Screens.ClosePopup();
            game.Step();
        }
        Assert.True(game.CanPress("FriendsRankTab"), $"{game.Popup} {game.TopScreen} {string.Join("|", game.ShownTexts())}");
        game.Press("FriendsRankTab");
        game.Step(2);
    }

    [Fact]
    public void A_run_that_sets_a_new_best_may_brag_although_the_run_before_it_bragged_to_everyone()
    {
        // Oskar's 4,000 lies between the old best of 2,000 and the run's 5,000, so this run passes
        // him.
        using var game = LoggedInWithBestOf2000(Friend("Oskar", 4_000));
        // The last run told the friends and posted to the feed.
        (GameStats.Instance.bragNotifyDone, GameStats.Instance.bragFacebookDone) = (true, true);
        ReachFriendsAfterANewBestOf5000(game);

        Assert.Equal(["Oskar"], game.Screen<GameOverScreen>().friendsHandler.bragList.Select(friend => friend.userid));
        Assert.True(game.CanPress("Brag"));
    }

    [Fact]
    public void The_player_stands_above_every_friend_whose_best_is_not_higher_and_a_new_best_passes_those_from_the_old_one()
    {
        Friend[] friends = [Friend("a", 900), Friend("b", 700), Friend("c", 500)];
        // The row without a friend is the player's. At 700 the player ties with b and is placed
        // above: a 900, player 700, b 700, c 500.
        Assert.Equal(["a", null, "b", "c"], FriendRanking.Rows(friends, 700).Select(row => row.Friend?.userid));
        Assert.Equal([1, 2, 3, 4], FriendRanking.Rows(friends, 700).Select(row => row.Rank));
        Assert.Equal(4, FriendRanking.Rows(friends, 100).Single(row => row.Friend is null).Rank);

        // The range takes in the old best and leaves out the new one: z at 600 equals the old best
        // and counts as passed, while x at 800 equals the new best and does not.
        var passed = FriendRanking.Passed([Friend("x", 800), Friend("y", 700), Friend("z", 600)], myBest: 800, oldBest: 600);
        Assert.True(passed.CanBrag);
        Assert.Equal(["y", "z"], passed.Friends.Select(friend => friend.userid));
        // The index points into the friends' list, not into the rows: b is friend 1 here, though
        // the player's own row makes it row 2.
        Assert.Equal(1, FriendRanking.Passed(friends, 700, 0).IndexBelowPlayer);
        // With the old best equal to the present one there is nothing new to brag about.
        Assert.False(FriendRanking.Passed(friends, 700, 700).CanBrag);
    }

    /// <summary>
    /// With cells of 33, 198 is six cells. Friend 9 of 10 gets the same offset as friend 7, so
    /// scrolling stops before the end of the list, while a list of four and the first friends stay
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 198), InlineData(9, 10, 198), InlineData(3, 4, 0), InlineData(1, 10, 0), InlineData(0, 30, 0)]
    public void The_ranking_scrolls_to_keep_two_rows_above_the_friend_below_the_player(int index, int count, float offset) =>
        Assert.Equal(offset, FriendHandlerBrag.ScrollOffset(index, count, 33));

    /// <summary>
    /// The cell height of 33.4 counts as a whole 33, which the login row shows: it moves 206 to 239
    /// and 322 to 355.
    /// </summary>
    [Theory]
    // Clip 100 on cells of 33 shows four rows: the first two and a list that fits stay at the top.
    [InlineData(0, 30, false, 206), InlineData(1, 30, true, 239), InlineData(9, 4, false, 206)]
    // In the middle the panel follows the friend; near the end it stops where the last row shows.
    [InlineData(5, 30, false, 322), InlineData(5, 30, true, 355), InlineData(29, 30, false, 1113)]
    public void The_tab_stands_at_the_top_for_the_first_rows_and_follows_the_friend_below_the_player_further_down(
        int index,
        int count,
        bool loginRow,
        float position
    ) => Assert.Equal(position, GameOverLeaderboardHandler.PositionOnGrid(index, 100, count, 33.4f, loginRow), 3);

    [Fact]
    public void A_new_best_tells_the_friends_it_passed_once_a_run_and_leaving_the_screen_ends_the_brag()
    {
        // Mirelle's 9,000 stays above the run's 5,000, so she is ranked but not passed; the other
        // two lie between the old best and the new.
        using var game = LoggedInWithBestOf2000(Friend("Mirelle", 9_000), Friend("Oskar", 4_000), Friend("Tamsin", 2_500));
        ReachFriendsAfterANewBestOf5000(game);

        var handler = game.Screen<GameOverScreen>().friendsHandler;
        Assert.Equal(["Oskar", "Tamsin"], handler.bragList.Select(friend => friend.userid));
        // Nothing but the tab has been pressed so far, so showing it is what tells the friends.
        Assert.True(GameStats.Instance.bragNotifyDone);
        var rows = handler.OnlineBothNoBragGrid.Node.GetAllInChildren<FriendHelperBrag>();
        Assert.Equal(["Mirelle", null, "Oskar", "Tamsin"], rows.Select(row => row._friend?.userid));
        // The caption names the first friend passed and counts the others: two passed give Oskar
        // +1.
        Assert.Contains(game.ShownTexts(), text => text.Contains("Oskar +1", StringComparison.Ordinal));
        // The friends are told, so the brag popups offer the feed alone.
        game.Press("Brag");
        game.Step(2);
        game.Press("BragOn");
        game.Step(2);
        Assert.False(game.CanPress("SendNote"));
        game.Press("PostFeed");
        game.Step(2);
        // The friends were told earlier, so the post was the last thing to offer: the popup
        // closes, the list empties and the button goes.
        Assert.True(GameStats.Instance.bragFacebookDone);
        Assert.False(game.Screens.isShowingPopup);
        Assert.Empty(handler.bragList);
        Assert.False(game.CanPress("Brag"));

        game.Press("Play");
        game.Step(2);
        // Leaving raises the old best to the current one, so the same friends do not count as
        // passed again after the next run.
        Assert.Equal(PlayerInfo.Instance.highestScore, PlayerInfo.Instance.oldHighestScore);
    }

    [Fact]
    public void Without_a_login_a_days_copy_ranks_the_player_under_a_login_row_and_tells_nobody_of_the_new_best()
    {
        using var game = TestGame.AtMainMenu();
        game.AdvanceUntil(() => !Tournament.Instance.IsOffLine);
        // The copy is saved without any social identity, so the rows below can come only from it.
        Assert.True(CachedLeaderboard.Save([Friend("Mirelle", 9_000), Friend("Oskar", 4_000), Friend("Tamsin", 2_500)]));
        PlayerInfo.Instance.ResetHighestScoreTo(2_000);
        game.ReachGameOver(score: 5_000, coins: 1);
        while (game.Screens.isShowingPopup)
            game.Screens.ClosePopup();
        game.Press("FriendsRankTab");
        game.Step(7);

        var handler = game.Screen<GameOverScreen>().friendsHandler;
        Assert.True(handler.showsCachedPlayers && handler.OnlineBothNoBragParent.IsActive && handler.OnlineGameCenterParent.IsActive);
        Assert.Equal("facebookLoginButton", Assert.Single(handler.FacebookLoginButtonParent.Children).Name);
        var rows = handler.OnlineBothNoBragGrid.Node.GetAllInChildren<FriendHelperBrag>();
        // Rows are named by rank, padded to three digits, with the player's row counted among
        // them.
        Assert.Equal(["001", "002", "003", "004"], rows.Select(row => row.Node.Name));
        Assert.Equal(["Mirelle", null, "Oskar", "Tamsin"], rows.Select(row => row._friend?.name));
        // The scores are those of the logged-in test, where two friends were passed; here the
        // missing login alone keeps the list empty and the flag down.
        Assert.Equal((false, 0, false), (handler.canWeBrag, handler.bragList.Count, GameStats.Instance.bragNotifyDone));
        Assert.False(game.CanPress("Brag"));

        // The row above the copy starts a login, which the panel follows.
        game.Press("Login");
        game.Step(1);
        Assert.True(handler.gettingLabel.Node.IsActive);
        Assert.False(handler.showsCachedPlayers);
    }

    [Fact]
    public void Without_a_login_the_tab_invites_to_one_and_the_brag_popup_sends_the_note_and_the_post_and_completes_the_brag()
    {
        using var game = TestGame.AtMainMenu();
        game.AdvanceUntil(() => !Tournament.Instance.IsOffLine);
        game.ReachGameOver(score: 10, coins: 1);
        while (game.Screens.isShowingPopup)
            game.Screens.ClosePopup();
        game.Press("FriendsRankTab");
        game.Step(2);
        var handler = game.Screen<GameOverScreen>().friendsHandler;
        Assert.True(handler.OfflineParent.IsActive);
        Assert.True(game.CanPress("FriendsLogin"));

        var social = SocialManager.instance;
        social.SetSocialIdentity("7", new FacebookProfile { id = "7" }, [Friend("Oskar", 5)]);
        social.fbState = SocialManager.FacebookState.LoggedIn;
        // The tab is already open, and it has to change from the invitation to the ranking as soon
        // as the state is set, without a step between.
        Assert.True(handler.OnlineBothNoBragParent.IsActive);
        // Adding the same friend twice keeps one entry, which the popup then shows as (1).
        handler.AddBragFriend(social._friends![0]);
        handler.AddBragFriend(social._friends[0]);
        Assert.Single(handler.bragList);
        // The note is offered only while this flag is down; in the logged-in test, where it was
        // already up, SendNote could not be pressed.
        GameStats.Instance.bragNotifyDone = false;
        game.OpenPopup(UIScreens.PRE_BRAG_POPUP);
        game.Step(2);
        Assert.Contains(game.ShownTexts(), text => text.Contains("(1)", StringComparison.Ordinal));
        game.Press("BragOn");
        game.Step(2);
        Assert.Equal(UIScreens.BRAG_POPUP, game.Popup);

        game.Press("SendNote");
        game.Step(2);
        Assert.True(GameStats.Instance.bragNotifyDone);
        Assert.Equal(UIScreens.BRAG_POPUP, game.Popup);
        // The note alone does not finish the brag: popup and list stay until the post is made too,
        // and then the old best catches up with the current one.
        Assert.Single(handler.bragList);
        game.Press("PostFeed");
        game.Step(2);
        Assert.False(game.Screens.isShowingPopup);
        Assert.Empty(handler.bragList);
        Assert.Equal(PlayerInfo.Instance.highestScore, PlayerInfo.Instance.oldHighestScore);
    }

    [Fact]
    public void The_three_headers_caption_at_one_size_which_the_longest_fits()
    {
        using var game = TestGame.AtMainMenu();
        game.AdvanceUntil(() => !Tournament.Instance.IsOffLine);
        game.ReachGameOver(score: 10, coins: 1);
        game.Step(2);
        var tabs = game.Screen<GameOverScreen>().gameOverTabHelper;
        // Comparing the fitted sizes shows that they agree, and the check for cut-off text shows
        // that the shared size is small enough for each caption.
        Label[] captions = [tabs.leaderboardTab.Caption, tabs.toprunTab.Caption, tabs.friendsTab.Caption];

        Assert.Single(captions.Select(caption => caption.FittedFontSize).Distinct());
        Assert.All(captions, caption => Assert.False(caption.IsCutOff));
    }

    [Fact]
    public void Without_a_server_the_game_over_screen_shows_no_rankings_at_all()
    {
        // This game does not wait for the tournament to come online as the others here do, and the
        // whole tab row stays inactive, not just the friends' tab.
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        game.ReachGameOver(score: 10, coins: 1);
        game.Step(2);
        Assert.False(game.Screen<GameOverScreen>().gameOverTabHelper.Node.IsActive);
        Assert.False(game.CanPress("FriendsRankTab"));
    }
}
