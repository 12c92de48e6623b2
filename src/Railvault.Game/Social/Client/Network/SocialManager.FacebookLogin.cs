/*
 * Runs one login at a time as a frame routine and a chain of callbacks that meet in shared fields.
 * FacebookLoginRoutine opens the session and polls fbState, which OnFacebookSessionStatusChanged
 * writes. It then requests "me"; OwnProfileStep takes the id and requests "me/friends", and
 * FriendsStep stores the friends. A LoginRun passes between them: Completed tells the routine that
 * a callback has ended the login, and a spent allowance tells late callbacks that the routine has.
 * Success and failure both go through HandleLoggingIntoFacebookComplete, which lets the next login
 * start.
 */
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

// The social-network login: open the session, read the player's own id and the friends who have the game, then log in to the game
// server with that id (which fetches the friends' scores).
public sealed partial class SocialManager
{
    /// <summary>
    /// Granted afresh for each of two stages: opening the session, then the own-profile and friends
    /// answers together. A login that has to open its session can therefore use about twice this in
    /// counted time.
    /// </summary>
    public const float FACEBOOK_LOGIN_TIMEOUT = 10f;

    /// <summary>Frame steps at least this long are not counted against the login's allowance.</summary>
    private const float LongestLoginStep = 0.5f;

    private FacebookSession? _session;

    /// <summary>Cleared when a login starts, set when its friends step has ended, whatever the outcome.</summary>
    public bool _fbReady { get; private set; }

    public bool isRunningFacebookLogin { get; private set; }

    /// <summary>The friends who have the game, by social id; null before a friends answer, after a failed one and after a logout.</summary>
    public Dictionary<string, FacebookProfile>? _fbProfiles { get; private set; }

    public List<string> _latestSuccesfullyConsolidatedFacebookIds { get; } = [];

    /// <summary>False, and nothing else, while a login runs.</summary>
    public bool FacebookLogin(Action<bool>? onComplete)
    {
        if (isRunningFacebookLogin)
        {
            Log.Warning("SocialManager.FacebookLogin called, but we are already logging in");
            return false;
        }
        // Set before the routine starts: if its first step ran inside StartRoutine and failed, it
        // would clear the flag, and setting it afterwards would block later logins.
        isRunningFacebookLogin = true;
        _fbReady = false;
        App.StartRoutine(FacebookLoginRoutine(onComplete));
        return true;
    }

    public FacebookSession? CreateFacebookSessionIfNeeded()
    {
        // A session that is not closed is used again, opened or not. The result is null when
        // Create refuses because the game's slot holds another unclosed session.
        if (_session is null || FacebookSession.IsClosed(_session.GetState()))
            _session = FacebookSession.Create("", FacebookDefaultAudience.FRIENDS, OnFacebookSessionStatusChanged);
        return _session;
    }

    public bool HasFacebookAccessToken() =>
        _session?.GetState()
            is FacebookSession.State.CREATED_TOKEN_LOADED
                or FacebookSession.State.OPENED
                or FacebookSession.State.OPENED_TOKEN_UPDATED;

    /// <summary>
    /// True also when nothing has been consolidated yet, even with an empty friends answer. With
    /// friends 1 and 2 and just 1 consolidated it is true; once both are in the list it is false.
    /// </summary>
    public bool HasUnconsolidatedFacebookFriends() =>
        _fbProfiles is not null
        && (
            _latestSuccesfullyConsolidatedFacebookIds.Count == 0
            || _fbProfiles.Keys.Any(id => !_latestSuccesfullyConsolidatedFacebookIds.Contains(id))
        );

    public void HandleLoggingIntoFacebookComplete(bool success, Action<bool>? onComplete)
    {
        // Cleared before the callback, so that the callback can start another login.
        isRunningFacebookLogin = false;
        onComplete?.Invoke(success);
    }

    /// <summary>What one login keeps between its frames and its two graph answers.</summary>
    private sealed class LoginRun(Action<bool>? onComplete)
    {
        public Action<bool>? OnComplete { get; } = onComplete;
        public float Allowance { get; set; } = FACEBOOK_LOGIN_TIMEOUT;
        public bool Completed { get; set; }
        public bool IsSpent => Allowance <= 0;

        /// <summary>Time while the game has not the focus, and long steps such as a pause, are not counted.</summary>
        public void CountFrame()
        {
            if (RealTimeTracker.deltaTime < LongestLoginStep && SocialManager.instance._appHasFocus)
                Allowance -= RealTimeTracker.deltaTime;
        }
    }

    public IEnumerator<Wait> FacebookLoginRoutine(Action<bool>? onComplete)
    {
        if (CreateFacebookSessionIfNeeded() is not { } session)
        {
            HandleLoggingIntoFacebookComplete(false, onComplete);
            yield break;
        }
        var run = new LoginRun(onComplete);
        if (!FacebookSession.HasOpenInstance())
        {
            Log.Info("Facebook LoggingIn :");
            // Must come before OpenForRead: the status handler logs the login and shows its popup
            // when it finds LoggingIn here, and the loop below would stop at a leftover Error or
            // LoggedIn.
            fbState = FacebookState.LoggingIn;
            session.OpenForRead();
            while (fbState != FacebookState.LoggedIn)
            {
                if (fbState == FacebookState.Error)
                {
                    HandleLoggingIntoFacebookComplete(false, onComplete);
                    yield break;
                }
                yield return Wait.Frame;
                run.CountFrame();
                if (run.IsSpent)
                {
                    fbState = FacebookState.Error;
                    HandleLoggingIntoFacebookComplete(false, onComplete);
                    Log.Warning("SocialManager WARNING: Facebook login timed out");
                    yield break;
                }
            }
            run.Allowance = FACEBOOK_LOGIN_TIMEOUT;
        }
        // TakeFriends appends to this list, so friends of an earlier login must go first or they
        // would appear twice.
        _friends ??= [];
        _friends.Clear();
        session.GraphRequest(
            "me",
            new() { ["fields"] = "id,name,first_name" },
            FacebookSession.HttpMethod.GET,
            (result, error, _) => OwnProfileStep(session, run, result, error)
        );
        while (!run.Completed)
        {
            yield return Wait.Frame;
            // Looked at before the frame is counted, so a result that came in during the last
            // frame is not reported a second time as a timeout.
            if (run.Completed)
                yield break;
            run.CountFrame();
            if (run.IsSpent)
            {
                fbState = FacebookState.Error;
                HandleLoggingIntoFacebookComplete(false, onComplete);
                Log.Warning("SocialManager WARNING: Facebook requests to get me and friends info timed out");
                yield break;
            }
        }
    }

    /// <summary>
    /// Either the category or the type is enough, so a PERMISSION error also counts and makes the
    /// login steps log out. No error gives false.
    /// </summary>
    public static bool IsOAuthException(FacebookError? error) =>
        error is { category: FacebookError.Category.AUTHENTICATION_REOPEN_SESSION or FacebookError.Category.PERMISSION }
        || error?.errorType == "OAuthException";

    /// <summary>
    /// The id is tested before anything is changed: an answer without one fails the login and leaves the profile, its best score and
    /// its stored id as they were.
    /// </summary>
    private void OwnProfileStep(FacebookSession session, LoginRun run, Dictionary<string, object?>? result, FacebookError? error)
    {
        Log.Info("GraphRequest callback");
        // The routine has already reported the timeout; going on would change the profile for a
        // login that has failed.
        if (run.IsSpent)
            return;
        if (IsOAuthException(error))
        {
            FacebookLogout();
            run.Completed = true;
            FailOwnProfile(run, error);
            return;
        }
        if (result?.GetValueOrDefault("id") is not string id || id == "")
        {
            run.Completed = true;
            FailOwnProfile(run, error);
            return;
        }
        _fbProfile = new FacebookProfile
        {
            id = id,
            name = LocalUserName,
            fullName = LocalUserName,
        };
        _userid = id;
        var player = PlayerInfo.Instance;
        // A stored "0" counts as no earlier account: going from "0" to "77" just stores the id,
        // while "55" to "77" first reports and resets the old best. This must run before userid
        // changes below, since the report goes out under the stored id.
        if (id != player.userid && player.userid != "0")
            TakeChangedUser(player);
        if (player.userid != id)
        {
            player.userid = id;
            player.SaveIfDirty();
        }
        session.GraphRequest(
            "me/friends",
            new() { ["fields"] = "id,name,first_name,installed", ["limit"] = "5000" },
            FacebookSession.HttpMethod.GET,
            (friends, friendsError, _) => FriendsStep(run, friends, friendsError)
        );
    }

    /// <summary>
    /// Another account on this profile: its best goes out under the stored id, as a plain report rather than a new best, and the profile
    /// starts its best again.
    /// </summary>
    private void TakeChangedUser(PlayerInfo player)
    {
        isChangedUser = true;
        // Reported before the reset, which would otherwise make the reported score 0.
        ReportScore(player.highestScore, isNewHighscore: false, 0);
        player.ResetHighestScoreTo(0);
        player.ClearUnreportedGames();
    }

    private void FailOwnProfile(LoginRun run, FacebookError? error)
    {
        Log.Error("FacebookLogin: Error getting user info, error: " + error);
        HandleLoggingIntoFacebookComplete(false, run.OnComplete);
    }

    private void FriendsStep(LoginRun run, Dictionary<string, object?>? result, FacebookError? error)
    {
        if (run.IsSpent)
            return;
        // Set before the work, so the routine ends whichever way the rest goes.
        run.Completed = true;
        try
        {
            if (IsOAuthException(error))
                FacebookLogout();
            else if (result?.GetValueOrDefault("data") is List<object?> data)
            {
                TakeFriends(data);
                DownloadFriendsAndOwnPictures();
                BeginRegisterSinaUser();
                _fbReady = true;
                HandleLoggingIntoFacebookComplete(true, run.OnComplete);
                return;
            }
            else if (result is not null)
                Log.Error("FacebookLogin: Error: Could not retreive friends");
            // Reached after a logout, after a result without a data list and after no result at
            // all. The friends step counts as ended, so _fbReady is set though the login failed.
            _fbProfiles = null;
            _fbReady = true;
            HandleLoggingIntoFacebookComplete(false, run.OnComplete);
        }
        catch (Exception failure) when (failure is InvalidCastException or FormatException)
        {
            Log.Warning("Error: " + failure.Message);
            HandleLoggingIntoFacebookComplete(false, run.OnComplete);
        }
    }

    private void TakeFriends(List<object?> data)
    {
        // Filled aside and swapped in at the end, so friends missing from this answer drop out
        // while the old table can still be searched for known profiles.
        var profiles = new Dictionary<string, FacebookProfile>();
        foreach (var element in data)
        {
            if (element is not Dictionary<string, object?> friend || !friend.ContainsKey("id"))
            {
                Log.Error("FacebookLogin: Unexpected format of FaceBook Friend");
                continue;
            }
            // The presence of the key installed is what counts; its value is not looked at.
            // Friends without it are left out silently.
            if (friend["id"] is not string id || !friend.ContainsKey("installed"))
                continue;
            var profile = _fbProfiles?.GetValueOrDefault(id) ?? new FacebookProfile { id = id };
            profile.name = friend.GetValueOrDefault("first_name") as string ?? "";
            profile.fullName = friend.GetValueOrDefault("name") as string ?? "";
            profiles[id] = profile;
        }
        _fbProfiles = profiles;
        const string Retrieved = "Social Facebook Friends Retrieved";
        // The total includes elements that were skipped: three elements, one of them without
        // installed, are logged as the brackets of 3 and 2.
        if (Flurry.ShouldLogDailyEvent(Retrieved))
            Flurry.LogEventWithSeveralParameters(
                Retrieved,
                "Total friends;Installed friends",
                Flurry.ConvertFriendCountToBracket(data.Count) + ";" + Flurry.ConvertFriendCountToBracket(profiles.Count)
            );
        Log.Info("friendSucess;");
        _friends ??= [];
        foreach (var profile in profiles.Values)
        {
            _friends.Add(
                new Friend
                {
                    userid = profile.id,
                    avatarURL = profile.avatarUrl,
                    fbProfile = profile,
                    status = StatusOf(profile.id),
                }
            );
        }
    }

    /// <summary>Ends a publish-permission request in progress, then follows the session into the login state.</summary>
    public void OnFacebookSessionStatusChanged(FacebookSession.State state, FacebookError? error)
    {
        if (_facebookPermissionRequestInProgress)
        {
            // The error is stored before the flag drops, so code waiting on the flag finds it
            // there.
            _facebookPermissionRequestError = error;
            _facebookPermissionRequestInProgress = false;
        }
        // Taken before fbState is overwritten below, so a token update outside a login is not
        // logged as a login.
        var wasLoggingIn = fbState == FacebookState.LoggingIn;
        if (FacebookSession.IsOpened(state) && wasLoggingIn)
            Flurry.LogFacebookLogin();
        if (
            state == FacebookSession.State.CLOSED_LOGIN_FAILED
            && error is { shouldNotifyUser: true, userActionMessage: { Length: > 0 } message }
            && wasLoggingIn
        )
            DeviceUtility.showNativePopup(Strings.Get(StringID.FACEBOOK), message, Strings.Get(StringID.OK));
        // An opened state wins even when an error comes with it. CLOSED gives None without an
        // error and Error with one.
        fbState = state switch
        {
            FacebookSession.State.OPENED or FacebookSession.State.OPENED_TOKEN_UPDATED => FacebookState.LoggedIn,
            FacebookSession.State.CLOSED_LOGIN_FAILED => FacebookState.Error,
            _ when error is not null => FacebookState.Error,
            _ => FacebookState.None,
        };
    }

    public void FacebookLogout()
    {
        // fbState is not changed here; it follows when the session's CLOSED message arrives.
        _session?.Close(clearToken: true);
        if (_friends is not null)
        {
            // Friends known just through this network go; those with a gcProfile stay and lose the
            // link. The removal must come first, as it tests the fbProfile that the loop clears.
            _friends.RemoveAll(friend => friend.fbProfile is not null && friend.gcProfile is null);
            foreach (var friend in _friends)
                friend.fbProfile = null;
        }
        _latestSuccesfullyConsolidatedFacebookIds.Clear();
        _fbProfiles = null;
        _fbProfile = null;
        // Told after the lists are emptied, so a listener that reads them sees them as they stand
        // after the logout.
        _friendsChangedHandler?.Invoke();
        _consolidationState &= ~FACEBOOK_CONSOLIDATED;
    }
}
