namespace Railvault.Social.Client;

/// <summary>
/// The device's game-center login. This edition runs where there is no game center, so the player stays logged out of it and no
/// login view can be shown; the buttons that lead to it are hidden.
/// </summary>
public static class SocialManagerIOS
{
    public enum GCState
    {
        LoggedOut,
        Authenticating,
        LoadingFriends,
        LoggedIn,
    }

    public sealed class Shared
    {
        public GCState state;
        public Action? stateChanged;
    }

    private static Shared shared => App.Get<Shared>();

    public static GCState State => shared.state;

    /// <summary>Whether the device can show its own game-center login; never here.</summary>
    public static bool hasGameCenterShowLoginView => false;

    public static void AddGameCenterStateChangedHandler(Action handler) => shared.stateChanged += handler;

    public static void RemoveGameCenterStateChangedHandler(Action handler) => shared.stateChanged -= handler;

    /// <summary>What the device reports of its login.</summary>
    public static void ReportState(GCState state)
    {
        shared.state = state;
        shared.stateChanged?.Invoke();
    }
}
