namespace Railvault.Social.Client;

/// <summary>The client of the game server. It has no social network to log in to, so there are never any friends.</summary>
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

    private Action<bool>? friendsConsolidated;
    private Action? friendsChanged;

    public static SocialManager instance => App.Get<SocialManager>();

    public FacebookState fbState { get; set; }
    public bool facebookIsLoggedIn => fbState == FacebookState.LoggedIn;
    public bool gamecenterIsLoggedIn => false;
    public bool friendsAreConsolidated { get; private set; }

    /// <summary>Once the SDK reports who the player is, the tournament and then the challenge are fetched, once a launch.</summary>
    public static void Init()
    {
        Nimbro.getUserIdHandler += instance.FirstTimeGetTopRunRank;
        Nimbro.getUserIdHandler += instance.FirstTimeGetChallengeAnnouncement;
    }

    public void AddFriendsConsolidatedHandler(Action<bool> handler) => friendsConsolidated += handler;

    public void AddFriendsChangedHandler(Action handler) => friendsChanged += handler;

    public void RemoveFriendsChangedHandler(Action handler) => friendsChanged -= handler;

    /// <summary>Tells the listeners that the list of friends is complete.</summary>
    public void RaiseFriendsConsolidated(bool success)
    {
        friendsAreConsolidated = success;
        friendsConsolidated?.Invoke(success);
        friendsChanged?.Invoke();
    }

    /// <summary>Without friends there is no social data to write.</summary>
    public void SaveIfDirty() { }
}
