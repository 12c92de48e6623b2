/*
 * Drives a state machine over the GameCenter calls, showing one control at a time. On each pass
 * OnGUI asks Control for the text and action that belong to _state, and a press runs the action,
 * which starts a call whose callback changes the state. Update makes the moves that need no press:
 * the timed ones, and those around the loading of images. Both sides meet in _state and
 * nextStateTime, so code that enters a timed state has to set both. LaterControl continues the
 * table for states that Control does not list.
 */
using static Railvault.Social.GameCenter;

namespace Railvault.Debug;

/// <summary>
/// Steps through the platform's leaderboards and achievements from one button over the whole screen, and logs every answer. It
/// belongs to a test scene; the game never creates it.
/// </summary>
public sealed partial class GCPluginTest : Behaviour, IGuiPass
{
    public const string GC_LEADERBOARD_ID = "com.quorvel.railvaultvantlers.ScoreLeaderboard";

    /// <summary>
    /// How long, in seconds, a failure or the final "Finished" stays on screen before Update leaves
    /// it.
    /// </summary>
    private const double PauseSeconds = 5;
    private const float TextScale = 2;

    public enum State
    {
        None = 0,
        Authenticating = 1,
        Authenticated = 2,
        AuthenticationFailed = 3,
        LoadingFriends = 4,
        FriendsLoaded = 5,
        LoadingFriendsFailed = 6,
        LoadingPictures = 7,
        PicturesLoaded = 8,
        PicturesShown = 9,
        Cleared = 10,
        LoadingFriendLeaderboard = 11,
        FriendLeaderboardComplete = 12,
        LoadingGlobalLeaderboard = 13,
        GlobalLeaderboardComplete = 14,
        LoadingPlayersLeaderboard = 15,
        PlayersLeaderboardComplete = 16,
        ReportingScore = 17,
        ReportingScoreComplete = 18,
        ShowingLeaderboard = 19,
        ShowingLeaderboardDone = 20,
        ShowingAchievements = 21,
        ShowingAchievementsDone = 22,
        LoadingAchievements = 23,
        AchievementsLoaded = 24,
        LoadingAchievementDescriptions = 25,
        AchievementDescriptionsLoaded = 26,
        ReportingAchievement = 27,
        ReportingAchievementDone = 28,
    }

    public State _state;
    public Rect screenRect;
    /// <summary>
    /// The moment, on the clock of Time.Now, after which Update may leave a timed state. It is a
    /// point in time, not a length, so it is set as Time.Now plus the pause.
    /// </summary>
    public double nextStateTime;
    public readonly Dictionary<string, Texture> images = [];
    public Action? _showLoginView;
    public LocalPlayer _localPlayer = new();
    public int _imageLoadsStarted;
    public int _imageLoadsFinished;

    /// <summary>The text of the control on screen.</summary>
    public string Shown { get; private set; } = "";

    /// <summary>
    /// Collects, lets waiting finalizers run, and collects again while measuring, so that objects
    /// kept alive only by their finalizers are gone from the figure. It blocks the caller, and it
    /// counts the managed heap, not memory held outside it.
    /// </summary>
    public static long MemoryFigure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public void OnGUI(ImmediateGui gui)
    {
        // Measured anew on each pass, so the control follows a change of screen size; DrawPictures
        // later wraps its rows at this width.
        screenRect = ImmediateGui.Area(Vector2.Zero, ImmediateGui.ScreenSize);
        // Text and action are read together before anything is drawn, so a state change made by
        // the action shows in the text only on the next pass.
        var (text, action) = Control();
        Shown = text;
        // One control over the whole screen: its text is as large as a heading.
        gui.TextScale = TextScale;
        if (action is null)
            gui.Label(screenRect, text);
        else if (gui.Button(screenRect, text))
            action();
        // Puts the scale back, so that the large text does not carry over to whatever is drawn
        // next. The state is then read afresh, so pictures can appear in the same pass as the
        // press that asked for them.
        gui.TextScale = 1;
        if (_state == State.PicturesShown)
            DrawPictures(gui);
    }

    protected override void OnStarted() => Log.Info("GC Plugin Test");

    protected override void OnEnabled() => ImmediateGui.Instance.Add(this);

    /// <summary>
    /// Looks the gui up with Find and tolerates null, since it may already be gone when this node
    /// is switched off.
    /// </summary>
    protected override void OnDisabled() => App.Find<ImmediateGui>()?.Remove(this);

    protected override void Update()
    {
        switch (_state)
        {
            case State.AuthenticationFailed when Time.Now > nextStateTime:
                _state = State.None;
                break;
            case State.LoadingFriendsFailed when Time.Now > nextStateTime:
                _state = State.Authenticated;
                break;
            // The test for more than zero matters because both counts start at 0 and would
            // otherwise be equal before any image was asked for.
            case State.LoadingFriends when _imageLoadsStarted > 0 && _imageLoadsStarted == _imageLoadsFinished:
                Log.Info("Memory Used After Loading Friends: " + MemoryFigure());
                _state = State.FriendsLoaded;
                break;
            // Lasts until the next update and needs no press.
            case State.FriendsLoaded:
                _state = State.PicturesLoaded;
                break;
            case State.ReportingAchievementDone when Time.Now > nextStateTime:
                _state = State.None;
                break;
        }
    }

    private (string Text, Action? Action) Control() =>
        _state switch
        {
            State.None => ("Init", StartAuthenticating),
            State.Authenticating when _showLoginView is { } show => ("Authenticating: Show login view", show),
            State.Authenticating => ("Authenticating", null),
            State.Authenticated => ("Load Friend List", StartLoadingFriends),
            State.AuthenticationFailed => ("Authentication Failed", null),
            State.LoadingFriends => ("Loading Friends", null),
            State.LoadingFriendsFailed => ("Loading Friends Failed", null),
            _ => LaterControl(),
        };

    /// <summary>
    /// The first memory figure is logged before Init, to be compared with the one at the end of
    /// OnAuthenticated.
    /// </summary>
    private void StartAuthenticating()
    {
        Log.Info("Memory Used Before Authenticating: " + MemoryFigure());
        _state = State.Authenticating;
        Init(OnAuthenticated);
    }

    private void OnAuthenticated(Action? showLoginView, string? error)
    {
        Log.Info("Gamecenter authentication event");
        // Stored on each call, null included, so that an outdated login view does not stay on the
        // button. While a view is held the state remains Authenticating, and Control offers it as
        // an action; a later call without a view settles the outcome.
        _showLoginView = showLoginView;
        if (showLoginView is not null)
            Log.Info("Local player is NOT authenticated yet, but we have a login view to show");
        else if ((_localPlayer = GetLocalPlayer()).authenticated)
        {
            Log.Info("Local player is authenticated");
            _state = State.Authenticated;
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "playerID: {0}, alias: {1}, display name: {2}",
                    _localPlayer.playerID,
                    _localPlayer.alias,
                    _localPlayer.displayName
                )
            );
        }
        else
        {
            Log.Info("Local player is NOT authenticated");
            (_state, nextStateTime) = (State.AuthenticationFailed, Time.Now + PauseSeconds);
        }
        Log.Info("Memory Used After Authenticating: " + MemoryFigure());
    }

    private void StartLoadingFriends()
    {
        _state = State.LoadingFriends;
        LoadFriends(
            (friends, error) =>
            {
                Log.Info(friends is not null ? "Load friend list result: " + friends.Length : "0 friends, error: " + error);
                (_state, nextStateTime) = (State.LoadingFriendsFailed, Time.Now + PauseSeconds);
            }
        );
    }

    private void DrawPictures(ImmediateGui gui)
    {
        var at = Vector2.Zero;
        var rowHeight = 0f;
        foreach (var image in images.Values)
        {
            var size = new Vector2(image.Width, image.Height);
            // Starts a new row when the picture would cross the right edge. On a width of 1000,
            // pictures of 400 by 300 stand at x 0 and 400; the third would reach 1200 and goes to
            // (0, 300). The test for x above 0 keeps a picture wider than the screen from leaving
            // an empty row before it.
            if (at.X > 0 && at.X + size.X > screenRect.Width)
                (at, rowHeight) = (new Vector2(0, at.Y + rowHeight), 0);
            gui.Box(ImmediateGui.Area(at, size), Color.White);
            at.X += size.X;
            // A row is as high as its tallest picture, so the next row does not overlap it.
            rowHeight = Math.Max(rowHeight, size.Y);
        }
    }
}
