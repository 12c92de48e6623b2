namespace Railvault.Social;

/// <summary>
/// The game-center side of the player's friends: the login state that the login buttons show, the friends found on the friends-only
/// score leaderboard with their names and photos, the report of a new score and the device's leaderboard view. It reaches the game
/// center only through <see cref="GameCenter"/>, so where the device has none every request is refused at once and the player stays
/// logged out.
/// </summary>
public sealed class SocialManagerIOS
{
    public const string GC_LEADERBOARD_ID = "com.quorvel.railvaultvantlers.ScoreLeaderboard";

    /// <summary>A photo refreshed less than this long ago is not asked for again.</summary>
    public static readonly TimeSpan PhotoRefreshInterval = TimeSpan.FromSeconds(3600);

    public enum GCState
    {
        LoggedOut = 0,
        Authenticating = 1,
        LoadingFriends = 2,
        LoggedIn = 3,
    }

    private Action? _gameCenterStateChanged;
    private Action? _invalidate;
    private Action<GameCenterProfile>? _playerPhotoDownloadedHandler;
    private int _loadFriendsContext;
    private int _photoDownloadContext;
    private List<string>? _latestPreConsolidationGCIds;
    private List<string>? _latestSuccesfullyConsolidationGCIds;
    private GameCenter.ShowViewState _lastViewState = GameCenter.ShowViewState.LeaderBoards;
    private string? _lastLeaderboardCategory = GC_LEADERBOARD_ID;
    private GameCenter.LeaderboardTimeScope _lastTimeScope = GameCenter.LeaderboardTimeScope.Today;

    public static SocialManagerIOS instance => App.Get<SocialManagerIOS>();

    public static bool isInstanced => App.Find<SocialManagerIOS>() is not null;

    public static void Init() => _ = instance;

    /// <summary>Whether the device can show its own game-center login.</summary>
    public static bool hasGameCenterShowLoginView => GameCenter.IsSupported;

    /// <summary>Setting a different value stores it, then tells the subscribers; setting the same value does nothing.</summary>
    public GCState gameCenterState
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _gameCenterStateChanged?.Invoke();
        }
    }

    public bool pausePhotoDownloading { get; set; }

    /// <summary>The friends by player id, in the order of the leaderboard; null before a load and after one without a leaderboard.</summary>
    public Dictionary<string, GameCenterProfile>? _gcFriends { get; private set; }

    public void AddGameCenterStateChangedHandler(Action handler) => _gameCenterStateChanged += handler;

    public void RemoveGameCenterStateChangedHandler(Action handler) => _gameCenterStateChanged -= handler;

    public void AddInvalidateHandler(Action handler) => _invalidate += handler;

    public void AddPlayerPhotoDownloadedHandler(Action<GameCenterProfile> handler) => _playerPhotoDownloadedHandler += handler;

    public void RemovePlayerPhotoDownloadedHandler(Action<GameCenterProfile> handler) => _playerPhotoDownloadedHandler -= handler;

    public bool IsDoneAuthenticating() => gameCenterState is GCState.LoggedIn or GCState.LoggedOut;

    public void ClearFriends()
    {
        _gcFriends = null;
        _latestPreConsolidationGCIds = null;
        _latestSuccesfullyConsolidationGCIds = null;
    }

    /// <summary>A running photo routine ends at its next look, and a pending friend load's answer is ignored.</summary>
    public void AbortAsynchronousProcesses()
    {
        _photoDownloadContext++;
        _loadFriendsContext++;
    }

    /// <summary>The friends are the other players on the friends-only leaderboard; their names come from the players' records.</summary>
    public void LoadFriends()
    {
        if (!GameCenter.GetLocalPlayer().authenticated)
        {
            LogError("SocialManagerIOS.LoadFriends: Not authenticated");
            return;
        }
        var load = ++_loadFriendsContext;
        gameCenterState = GCState.LoadingFriends;
        GameCenter.LoadLeaderboard(
            GC_LEADERBOARD_ID,
            GameCenter.LeaderboardPlayerScope.FriendsOnly,
            GameCenter.LeaderboardTimeScope.AllTime,
            1,
            100,
            (board, _) => FriendsLeaderboardLoaded(load, board)
        );
    }

    private void FriendsLeaderboardLoaded(int load, GameCenter.Leaderboard? board)
    {
        if (load != _loadFriendsContext)
        {
            LogWarning("SocialManagerIOS.LoadFriends: Loading leaderboard complete but was started in another context.");
            return;
        }
        if (board is null)
        {
            _gcFriends = null;
            return;
        }
        var friends = new Dictionary<string, GameCenterProfile>();
        foreach (var score in board.scores)
            if (score.playerID != board.localPlayerScore?.playerID)
                friends[score.playerID] = _gcFriends?.GetValueOrDefault(score.playerID) ?? new GameCenterProfile { id = score.playerID };
        _gcFriends = friends;
        GameCenter.LoadPlayers([.. friends.Keys], (players, _) => PlayersLoaded(load, friends, players));
    }

    private void PlayersLoaded(int load, Dictionary<string, GameCenterProfile> friends, GameCenter.Player[]? players)
    {
        if (load != _loadFriendsContext)
        {
            LogWarning("SocialManagerIOS.LoadFriends: Loading players complete but was started in another context.");
            return;
        }
        foreach (var player in players ?? [])
            if (friends.TryGetValue(player.playerID, out var profile))
                (profile.alias, profile.displayName) = (player.alias, player.displayName);
        App.StartRoutine(RefreshFriendImages(friends));
    }

    /// <summary>Fetches the photos that the profiles lack, one after the other, holding while photos are paused.</summary>
    public IEnumerator<Wait> RefreshFriendImages(Dictionary<string, GameCenterProfile> profiles)
    {
        var routine = ++_photoDownloadContext;
        foreach (var profile in profiles.Values.Where(profile => profile.image is null).ToList())
        {
            var download = DownloadPictureForProfile(profile, SocialManager.SocialPictureSize.Normal, (p, photo) => p.image = photo);
            while (download.MoveNext())
            {
                if (routine != _photoDownloadContext)
                    yield break;
                yield return download.Current;
            }
            while (true)
            {
                if (routine != _photoDownloadContext)
                    yield break;
                if (!pausePhotoDownloading)
                    break;
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>Ends at once when the profile's photo is less than an hour old; otherwise waits for the photo's answer.</summary>
    public IEnumerator<Wait> DownloadPictureForProfile(
        GameCenterProfile profile,
        SocialManager.SocialPictureSize pictureSize,
        Action<GameCenterProfile, Texture?>? handler
    )
    {
        var refreshed = profile.refreshedTime;
        if (profile.image is not null && App.Now - refreshed <= PhotoRefreshInterval)
            yield break;
        var side = pictureSize == SocialManager.SocialPictureSize.Large ? 250 : 50;
        GameCenter.LoadPhoto(
            profile.id,
            GameCenter.PhotoSize.Small,
            side,
            side,
            (_, photo, error) =>
            {
                profile.refreshedTime = App.Now;
                if (error is null)
                    handler?.Invoke(profile, photo);
            }
        );
        while (profile.refreshedTime == refreshed)
            yield return Wait.Frame;
    }

    public void PerformLoadFriendsDoneActions()
    {
        gameCenterState = GCState.LoggedIn;
        _invalidate?.Invoke();
    }

    public void ReportScore(int score)
    {
        if (!GameCenter.GetLocalPlayer().authenticated)
            return;
        GameCenter.ReportScore(
            GC_LEADERBOARD_ID,
            score,
            0,
            error =>
            {
                if (error is not null)
                    LogError("SocialManagerIOS.ReportToGameCenter: Error reporting score to GameCenter");
            }
        );
    }

    /// <summary>The view that was left last is the one shown next.</summary>
    public void ShowLeaderBoard() =>
        GameCenter.ShowView(
            _lastViewState,
            _lastLeaderboardCategory,
            _lastTimeScope,
            (viewState, category, timeScope) =>
                (_lastViewState, _lastLeaderboardCategory, _lastTimeScope) = (
                    (GameCenter.ShowViewState)viewState,
                    category,
                    (GameCenter.LeaderboardTimeScope)timeScope
                )
        );

    /// <summary>The friends' ids joined by ";", kept as handed out until a consolidation succeeds.</summary>
    public string GetGCListAsStringAndSaveAsPreConsolidated()
    {
        _latestPreConsolidationGCIds = [];
        if (_gcFriends is null)
            return "";
        _latestPreConsolidationGCIds.AddRange(_gcFriends.Keys);
        return string.Join(';', _gcFriends.Keys);
    }

    public void HandleConsolidatedFriendsSuccess()
    {
        _latestSuccesfullyConsolidationGCIds = _latestPreConsolidationGCIds;
        _latestPreConsolidationGCIds = null;
    }

    public bool HasUnconsolidatedGCFriends() =>
        _gcFriends is not null
        && (_latestSuccesfullyConsolidationGCIds is null || _gcFriends.Keys.Any(id => !_latestSuccesfullyConsolidationGCIds.Contains(id)));

    public bool GCFriendsContainKey(string playerID) => _gcFriends?.ContainsKey(playerID) ?? false;

    public GameCenterProfile? TryGetUserProfileFromKey(string playerID) => _gcFriends?.GetValueOrDefault(playerID);

    public static void FlurryLogGCFriendsRetrieved(int total, int withGameInstalled)
    {
        const string name = "Social GameCenter Friends Retrieved";
        if (Flurry.ShouldLogDailyEvent(name))
            Flurry.LogEventWithSeveralParameters(
                name,
                "Total friends;Installed friends",
                Flurry.ConvertFriendCountToBracket(total) + ";" + Flurry.ConvertFriendCountToBracket(withGameInstalled)
            );
    }

    public static void InitPushNotifications() { }

    public static void LogError(string message, object? context = null) => Log.Error(message);

    public static void LogWarning(string message, object? context = null) => Log.Warning(message);
}
