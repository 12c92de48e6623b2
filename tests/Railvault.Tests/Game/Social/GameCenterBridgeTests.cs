/*
 * Checks how GameCenter turns requests into calls on a native layer and turns the layer's
 * bar-separated answers back into typed results. A request hands the layer a context id, and the
 * test plays the device by calling the matching OnGameCenter method with that id as the first
 * field, which leads back to the waiting handler. OnDevice installs a RecordingLayer and runs
 * Init, which has to happen before a device request is accepted. The last two tests drive
 * SocialManagerIOS through the same path for its friends and photos.
 */
using Railvault.Account;
using Railvault.Social;
using Railvault.Tests.Support;
using static Railvault.Social.GameCenter;

namespace Railvault.Tests.Social;

/// <summary>The game-center bridge's requests and the native layer's answers, with a device layer that only records what it is asked.</summary>
public sealed class GameCenterBridgeTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>A device's layer that remembers the context ids it was given and answers only when the test speaks for it.</summary>
    private sealed class RecordingLayer : INativeLayer
    {
        /// <summary>
        /// The ids are kept in the order of the requests, whatever their kind, so Contexts[2] is
        /// the third request made. Tests build their answers from these ids, and the count shows
        /// whether a request reached the device.
        /// </summary>
        public List<int> Contexts { get; } = [];
        public int LoginViewsShown { get; private set; }
        public LocalPlayer Player { get; set; } = new("me", "Me", "Me", authenticated: true);
        public byte[]? Photo { get; set; }

        public void _GameCenterInit() { }

        public void _GameCenterShowLoginView() => LoginViewsShown++;

        public LocalPlayer _GameCenterGetLocalPlayer() => Player;

        public void _GameCenterLoadFriends(int context) => Contexts.Add(context);

        public void _GameCenterLoadPlayers(int context, string playerIDs) => Contexts.Add(context);

        public bool _GameCenterArePhotosSupported() => true;

        public void _GameCenterLoadPhoto(int context, string playerID, PhotoSize size) => Contexts.Add(context);

        public bool _GameCenterGetPhotoPixels(int context, int width, int height, byte[] pixels)
        {
            // With no photo the buffer is left alone and false is returned. A photo must fit the
            // caller's buffer, as CopyTo throws when the target is shorter.
            Photo?.CopyTo(pixels, 0);
            return Photo is not null;
        }

        public void _GameCenterShowView(ShowViewState viewState, string? leaderboardCategory, LeaderboardTimeScope leaderboardTimeScope) { }

        public void _GameCenterReportScore(int context, string category, long scoreValue, ulong scoreContext) => Contexts.Add(context);

        public void _GameCenterLoadLeaderboard(
            int context,
            string category,
            LeaderboardPlayerScope playerScope,
            LeaderboardTimeScope timeScope,
            int rangeBegin,
            int rangeCount
        ) => Contexts.Add(context);

        public void _GameCenterLoadLeaderboardForIDs(int context, string category, string playerIDs, LeaderboardTimeScope timeScope) =>
            Contexts.Add(context);

        public void _GameCenterReportAchievement(int context, string identifier, double percentComplete, bool showsCompletionBanner) =>
            Contexts.Add(context);

        public void _GameCenterReportAchievements(int context, string pairs, bool showsCompletionBanner) => Contexts.Add(context);

        public void _GameCenterLoadAchievements(int context) => Contexts.Add(context);

        public void _GameCenterLoadAchievementDescriptions(int context) => Contexts.Add(context);

        public void _GameCenterResetAchievements(int context) => Contexts.Add(context);
    }

    private RecordingLayer OnDevice(Action<Action?, string?>? authenticated = null)
    {
        var layer = new RecordingLayer();
        // The layer is installed before Init so that the bridge finds a device when it starts.
        App.Set<INativeLayer>(layer);
        Init(authenticated ?? ((_, _) => { }));
        return layer;
    }

    [Fact]
    public void Without_a_device_layer_every_request_is_refused_at_once_and_one_without_a_handler_does_nothing()
    {
        // One list takes the errors of all the requests, so their order shows that each was
        // refused within its own call. The last two calls have no handler and add nothing: eight
        // calls, six errors.
        var errors = new List<string?>();
        LoadFriends((friends, error) => errors.Add(friends is null ? error : "friends"));
        LoadPlayers(["a"], (players, error) => errors.Add(players is null ? error : "players"));
        LoadPhoto("a", PhotoSize.Small, 4, 4, (_, photo, error) => errors.Add(photo is null ? error : "photo"));
        ReportScore("board", 5, 0, errors.Add);
        LoadLeaderboard("board", LeaderboardPlayerScope.Global, LeaderboardTimeScope.Week, 1, 10, (b, e) => errors.Add(b is null ? e : ""));
        ResetAchievements(errors.Add);
        LoadFriends(null);
        ShowView(ShowViewState.LeaderBoards);

        Assert.Equal(
            [
                "Could not load friends (not on iOS)",
                "Could not load players (not on iOS)",
                "Could not load photo (not on iOS)",
                "Could not report score (not on iOS)",
                "Could not load leaderboard (not on iOS)",
                "Could not reset achievements (not on iOS)",
            ],
            errors
        );
        Assert.Equal((false, false), (GetLocalPlayer().authenticated, ArePhotosSupported()));
    }

    /// <summary>
    /// Two fields are a context and an error, with no board. Eleven are a board with the player's
    /// own score and no others, and each further score takes six, so 17 gives one. Twelve leaves
    /// one field over and fits no shape; -1 marks that no answer is expected.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0)]
    [InlineData(11, true, 0)]
    [InlineData(17, true, 1)]
    [InlineData(12, false, -1)]
    public void A_leaderboard_answer_is_read_by_its_count_of_fields(int count, bool hasBoard, int scores)
    {
        var layer = OnDevice();
        var answers = new List<Leaderboard?>();
        LoadLeaderboard("board", LeaderboardPlayerScope.FriendsOnly, LeaderboardTimeScope.Week, 3, 20, (board, _) => answers.Add(board));
        // Context, error, three fields about the board, then six for the player's own score: 11 in
        // all.
        string[] head = [$"{layer.Contexts[0]}", "", "Best", "", "100", "me", "2", "900", "900", "0", "7"];
        // The bar separates fields, so one inside a text is sent as &#124; and becomes a bar again
        // only after the split. 86400 is a time in seconds since the Unix epoch, which is 2
        // January 1970.
        string[] score = ["you", "1", "1200", "1&#124;200", "86400", "0"];
        string[] fields = [.. head, .. score];

        OnGameCenterLoadLeaderboardComplete(string.Join('|', fields.Take(count)));

        // A count that fits no shape is logged and the handler is never called, unlike the
        // two-field answer, which calls it with a null board.
        if (scores < 0)
        {
            Assert.Empty(answers);
            Assert.Single(app.Logged("GameCenter.OnGameCenterLoadLeaderboardComplete: Unexpected number of parameters :12"));
            return;
        }
        var board = Assert.Single(answers);
        Assert.Equal(hasBoard, board is not null);
        if (board is null)
            return;
        // The category, the scopes and the range are not in the answer; they come from the request
        // remembered under its context. The empty group identifier is read as null.
        Assert.Equal(
            ("board", LeaderboardPlayerScope.FriendsOnly, LeaderboardTimeScope.Week, (3, 20), (string?)null, 100u),
            (board.category, board.playerScope, board.timeScope, board.range, board.groupIdentifier, board.maxRange)
        );
        Assert.Equal(scores, board.scores.Count);
        if (scores == 1)
            Assert.Equal(new Score("you", 1, 1200, "1|200", DateTime.UnixEpoch.AddDays(1), 0), board.scores[0]);
    }

    [Fact]
    public void Players_errors_and_repeated_answers_are_read_as_the_device_sends_them()
    {
        var layer = OnDevice();
        GameCenter.Player[]? players = null;
        string? error = null;
        LoadPlayers(["a", "b"], (list, failure) => (players, error) = (list, failure));
        var context = layer.Contexts[0];

        // After the context and the error come four fields for each player. An error does not
        // suppress the players sent with it, and player b, whose display name is empty, gets the
        // alias "B|b" in its place.
        OnGameCenterLoadPlayersComplete($"{context}|half&#124;way|a|Ann|Ann Smith|true|b|B&#124;b||false");
        // The first answer used up the handler, so a second one with the same context finds none
        // and must not overwrite the result. The id 77 was never handed out and ends the same way.
        OnGameCenterLoadPlayersComplete($"{context}|");
        OnGameCenterRequestComplete("77|");

        Assert.Equal("half|way", error);
        Assert.Equal([new GameCenter.Player("a", "Ann", "Ann Smith", true), new GameCenter.Player("b", "B|b", "B|b", false)], players!);
        Assert.Single(app.Logged("GameCenter.OnGameCenterLoadPlayersComplete: Handler not registered"));
        Assert.Single(app.Logged("GameCenter.OnGameCenterRequestComplete: Handler not registered: 77"));
    }

    [Fact]
    public void A_field_that_is_no_number_drops_the_answer_and_a_short_authentication_message_does_not_crash()
    {
        var told = new List<(bool, string?)>();
        var layer = OnDevice((showLoginView, error) => told.Add((showLoginView is not null, error)));
        var achievements = new List<Achievement[]?>();
        LoadAchievements((list, _) => achievements.Add(list));

        // "most" stands where the percentage belongs. The whole answer is dropped with a log line,
        // so the handler hears neither a list nor an error.
        OnGameCenterLoadAchievementsComplete($"{layer.Contexts[0]}||run|most|0");
        // The error field is missing. The message is logged as too short, yet the handler is still
        // told to show the login view, with a null error.
        OnGameCenterAuthenticationEvent("true");

        Assert.Empty(achievements);
        Assert.Single(app.Logged("GameCenter.OnGameCenterLoadAchievementsComplete: Unreadable parameters"));
        Assert.Equal([(true, (string?)null)], told);
        Assert.Single(app.Logged("GameCenter.OnGameCenterAuthenticationEvent: Unexpected number of parameters :1"));
        // An achievement is complete from 100 percent, so 99.9 is not rounded up.
        Assert.Equal((false, true), (new Achievement("a", 99.9, default).complete, new Achievement("a", 100, default).complete));
    }

    [Fact]
    public void A_photo_comes_in_the_size_asked_for()
    {
        var layer = OnDevice();
        // Four bytes for each pixel: 2 x 2 x 4 = 16, which just fills the buffer for the size
        // asked for.
        layer.Photo = [.. Enumerable.Repeat((byte)255, 2 * 2 * 4)];
        Texture? photo = null;
        LoadPhoto("a", PhotoSize.Normal, 2, 2, (_, texture, _) => photo = texture);
        // The device reports 640 by 480, but the texture keeps the requested 2 by 2.
        OnGameCenterLoadPhotoComplete($"{layer.Contexts[0]}||640|480");
        Assert.Equal((2, 2), (photo!.Width, photo.Height));
    }

    [Fact]
    public void On_a_device_a_request_before_the_bridge_exists_is_refused()
    {
        // OnDevice is not used here because it would run Init. The handler throws if it is called,
        // so the test also proves that the refusal is only logged and that nothing reaches the
        // layer.
        var layer = new RecordingLayer();
        App.Set<INativeLayer>(layer);
        LoadFriends((_, _) => throw new InvalidOperationException("answered"));
        Assert.Equal((0, 1), (layer.Contexts.Count, app.Logged("GameCenter.LoadFriends was called before Init").Count));
    }

    [Fact]
    public void The_friends_manager_takes_the_other_players_of_the_friends_board_and_ignores_a_stale_load()
    {
        var layer = OnDevice();
        var manager = SocialManagerIOS.instance;
        var changes = 0;
        manager.AddGameCenterStateChangedHandler(() => changes++);
        manager.gameCenterState = SocialManagerIOS.GCState.LoggedOut;
        // Two loads give two contexts, and only the later one counts.
        manager.LoadFriends();
        manager.LoadFriends();
        string[] own = ["me", "1", "900", "900", "0", "0"];
        string[] you = ["you", "2", "800", "800", "0", "0"];
        // The player's own score stands twice, once in its fixed place and once among the board's
        // rows, where the friends board also lists the player. Only "you" may come out as a
        // friend.
        var board = string.Join('|', ["Best", "", "100", .. own, .. own, .. you]);

        // The stale answer is complete and well formed, so it is ignored for its context alone.
        OnGameCenterLoadLeaderboardComplete($"{layer.Contexts[0]}||{board}");
        Assert.Null(manager._gcFriends);
        OnGameCenterLoadLeaderboardComplete($"{layer.Contexts[1]}||{board}");
        // The current board made the manager ask for the players behind the ids, which is the
        // third request. Only that answer fills the friends, as the board has no names.
        OnGameCenterLoadPlayersComplete($"{layer.Contexts[2]}||you|You||true");

        Assert.Single(app.Logged("SocialManagerIOS.LoadFriends: Loading leaderboard complete but was started in another context."));
        Assert.Equal(1, changes);
        var friend = Assert.Single(manager._gcFriends!).Value;
        Assert.Equal(("you", "You", "You"), (friend.id, friend.alias, friend.displayName));
        Assert.True(manager.HasUnconsolidatedGCFriends());
        // The list is taken before success is reported, because success settles the list that was
        // saved here. Afterwards the same friends no longer count as unconsolidated.
        Assert.Equal("you", manager.GetGCListAsStringAndSaveAsPreConsolidated());
        manager.HandleConsolidatedFriendsSuccess();
        Assert.False(manager.HasUnconsolidatedGCFriends());
    }

    [Fact]
    public void A_photo_refreshed_within_the_hour_is_not_asked_for_again()
    {
        var layer = OnDevice();
        // The photo is 50 x 50 x 4 = 10,000 bytes, matching the size in the device's answer below.
        layer.Photo = new byte[50 * 50 * 4];
        var profile = new GameCenterProfile { id = "you" };
        var manager = SocialManagerIOS.instance;
        App.StartRoutine(manager.RefreshFriendImages(new() { ["you"] = profile }));
        // The first step lets the routine send its request; the answer can only be built once its
        // context exists. The two steps after the answer let the routine go on and store the
        // image.
        app.Step();
        OnGameCenterLoadPhotoComplete($"{layer.Contexts[0]}||50|50");
        app.Step(2);
        Assert.NotNull(profile.image);

        // At 30 minutes the image is still fresh and the count of requests stays at one. Another
        // 31 make 61, past the hour, so a second request goes out.
        app.Clock.Advance(TimeSpan.FromMinutes(30));
        App.StartRoutine(manager.DownloadPictureForProfile(profile, SocialManager.SocialPictureSize.Normal, null));
        app.Step();
        Assert.Single(layer.Contexts);
        app.Clock.Advance(TimeSpan.FromMinutes(31));
        App.StartRoutine(manager.DownloadPictureForProfile(profile, SocialManager.SocialPictureSize.Large, null));
        app.Step();
        Assert.Equal(2, layer.Contexts.Count);
    }
}
