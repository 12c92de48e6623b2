using Railvault.Goals;
using Railvault.Online;

namespace Railvault.Social;

/// <summary>
/// The client of the game server. Its calls end by raising the events below, never by returning: a screen subscribes before it starts a
/// call and, for most events, unsubscribes in its own handler. Its friends are those that a social login brings from the server.
/// </summary>
public sealed partial class SocialManager
{
    public enum FacebookState
    {
        None,
        NoneAndNoReward,
        Error,
        LoggingIn,
        LoggedIn,
    }

    /// <summary>The name of the player without a social profile.</summary>
    public const string LocalUserName = "我";

    private Action<bool>? _friendsConsolidatedHandler;
    private Action? _friendsChangedHandler;
    private bool hasHookedStart;

    public static SocialManager instance => App.Get<SocialManager>();

    // Every event that carries the end of a server call, by feature. Add a feature's events here, beside the others.

    // Cloud backup
    /// <summary>The end of a download of the backup: the server's code, or -1 when there was no answer or it could not be applied.</summary>
    public event Action<int>? eventReadDataCallback;

    /// <summary>The end of an upload of the backup: the server's code, or -1 when there was no readable answer.</summary>
    public event Action<int>? eventSaveDataCallback;

    // Month card
    /// <summary>The status check ended without going on to today's reward.</summary>
    public event Action? checkMonthCardEventHandler;

    /// <summary>The report of a purchase failed.</summary>
    public event Action? buyMonthCardEventHandler;

    /// <summary>Today's reward has been looked up, whatever the outcome.</summary>
    public event Action? checkCollectMonthCardRewardEventHandler;

    /// <summary>Carries whether the server granted today's reward.</summary>
    public event Action<bool>? collectMonthCardRewardEventHandler;

    // The weekly contests, for the screens beyond the social features' own that show them
    /// <summary>The tournament has news: a screen that shows it redraws when it is on top.</summary>
    public event Action? refreshTournamentViewsEventHandler;

    /// <summary>The challenge has news: a screen that shows it redraws when it is on top.</summary>
    public event Action? refreshChallengeViewsEventHandler;

    internal void RaiseRefreshChallengeViews() => refreshChallengeViewsEventHandler?.Invoke();

    /// <summary>Told when <see cref="fbState"/> changes.</summary>
    public Action? onFacebookStateChanged { get; set; }

    /// <summary>The last state written, readable without the manager.</summary>
    public static FacebookState loginState => App.Find<SocialManager>()?.fbState ?? FacebookState.None;

    /// <summary>Writing the state that it has already calls no handler.</summary>
    public FacebookState fbState
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            onFacebookStateChanged?.Invoke();
        }
    }

    public bool facebookIsLoggedIn => fbState == FacebookState.LoggedIn;

    /// <summary>The player's game-center profile: only a game-center login could make one, and this platform has none.</summary>
    public GameCenterProfile? gamecenterProfile { get; private set; }

    /// <summary>A game-center profile exists and the game center is not still authenticating.</summary>
    public bool gamecenterIsLoggedIn =>
        gamecenterProfile is not null
        && !(SocialManagerIOS.isInstanced && SocialManagerIOS.instance.gameCenterState == SocialManagerIOS.GCState.Authenticating);

    public bool gamecenterIsLoggedOut => SocialManagerIOS.instance.gameCenterState == SocialManagerIOS.GCState.LoggedOut;
    public bool friendsAreConsolidated { get; private set; }
    public string localUserName => LocalUserName;

    /// <summary>
    /// Creates the manager and hooks, once, what it asks of the server as soon as the platform reports the player's id. Each hook
    /// unhooks itself when it runs.
    /// </summary>
    public static void Init()
    {
        if (instance.hasHookedStart)
            return;
        instance.hasHookedStart = true;
        instance.Load();
        Nimbro.getUserIdHandler += instance.FirstTimeGetTopRunRank;
        Nimbro.getUserIdHandler += instance.FirstTimeGetChallengeAnnouncement;
        Nimbro.getUserIdHandler += instance.CallDataRestoreApiWhenGameStarts;
        MissionsManager.Instance.onAchievementReached += achievement => ReportAchievement(achievement, 100);
        SocialManagerIOS.instance.AddInvalidateHandler(instance.Invalidate);
    }

    /// <summary>Whether there is a server to sign in to at all; without one every login button says that it cannot connect.</summary>
    public static bool CanLogIn => ServerSettings.Current.GameServer != "";

    public void AddFacebookStateChangedHandler(Action handler) => onFacebookStateChanged += handler;

    public void RemoveFacebookStateChangedHandler(Action handler) => onFacebookStateChanged -= handler;

    public void AddFriendsConsolidatedHandler(Action<bool> handler) => _friendsConsolidatedHandler += handler;

    public void RemoveFriendsConsolidatedHandler(Action<bool> handler) => _friendsConsolidatedHandler -= handler;

    public void AddFriendsChangedHandler(Action handler) => _friendsChangedHandler += handler;

    public void RemoveFriendsChangedHandler(Action handler) => _friendsChangedHandler -= handler;

    /// <summary>Tells the listeners that the list of friends is complete.</summary>
    public void RaiseFriendsConsolidated(bool success)
    {
        friendsAreConsolidated = success;
        _friendsConsolidatedHandler?.Invoke(success);
        _friendsChangedHandler?.Invoke();
    }
}
