/*
 * Gives the game static methods for a phone's game service and keeps the handlers that wait for
 * its answers. A load or report method first looks for the native layer and, without one, calls
 * its handler at once with an error. Otherwise it goes through Request, which stores the handler
 * in the bridge and starts the native call; the message methods of this class later find the
 * handler by its id. Init has to run first, because it makes the bridge. Photo and leaderboard
 * requests store a wrapper that adds what the caller asked for to the answer.
 */
namespace Railvault.Social;

/// <summary>
/// The bridge to a phone's game service: leaderboards, achievements, friends and their photos. Each request registers its completion
/// handler under a context id and hands the id to the device's native layer, which answers later with one text of '|'-separated
/// fields, the id first, through the message methods below. Where the device has no such layer every request is answered at once that
/// it is not there; a development game may put a local stand-in layer in its place.
/// </summary>
public static partial class GameCenter
{
    /// <summary>
    /// Used in both directions: the answers are split on it, and lists of ids or achievement pairs
    /// are joined with it.
    /// </summary>
    public const char SEPARATION_CHAR = '|';
    /// <summary>
    /// What the native layer has to write for a separator inside a text field. The split happens
    /// before unescaping, so a raw separator there would change the field count.
    /// </summary>
    public const string ESCAPED_SEPARATION_CHAR = "&#124;";
    public const string OBJECT_NAME = "GameCenter";

    public enum LeaderboardPlayerScope
    {
        Global = 0,
        FriendsOnly = 1,
    }

    public enum LeaderboardTimeScope
    {
        Today = 0,
        Week = 1,
        AllTime = 2,
    }

    /// <summary>
    /// The dismissed handler receives the view state as a plain int, which is not checked against
    /// these values.
    /// </summary>
    public enum ShowViewState
    {
        Default = -1,
        LeaderBoards = 0,
        Achievements = 1,
        Challenges = 2,
    }

    /// <summary>
    /// Chooses the photo the native layer loads; it is independent of the texture size given to
    /// LoadPhoto.
    /// </summary>
    public enum PhotoSize
    {
        Small = 0,
        Normal = 1,
    }

    public sealed record Player(string playerID, string alias, string displayName, bool isFriend);

    /// <summary>
    /// The defaults describe a player who is not signed in, which is what GetLocalPlayer returns on
    /// a device without a game service.
    /// </summary>
    public sealed record LocalPlayer(
        string playerID = "",
        string alias = "",
        string displayName = "",
        bool underage = false,
        bool authenticated = false
    );

    public sealed record Score(string playerID, long rank, long value, string formattedValue, DateTime date, ulong context);

    /// <summary>
    /// The title, group, maximum range and scores come from the message, while the category, range
    /// and scopes are filled in from the request. After a load by ids, only the category and time
    /// scope are.
    /// </summary>
    public sealed record Leaderboard(
        string category,
        (int location, int length) range,
        LeaderboardPlayerScope playerScope,
        LeaderboardTimeScope timeScope,
        Score? localPlayerScore,
        IReadOnlyList<Score> scores,
        string? groupIdentifier,
        uint maxRange,
        string title
    );

    public sealed record Achievement(string identifier, double percentComplete, DateTime lastReportedDate)
    {
        /// <summary>
        /// The percentage runs to 100 and is not a fraction of one: 99.9 is not complete, 100 is.
        /// </summary>
        public bool complete => percentComplete >= 100;
    }

    public sealed record AchievementDescription(
        string identifier,
        string title,
        string unachievedDescription,
        string achievedDescription,
        long maximumPoints,
        bool replayable,
        bool hidden,
        string? groupIdentifier
    );

    /// <summary>
    /// The device's game service. Every request only starts; the answer comes back through the bridge's message methods, carrying the
    /// context id it was given.
    /// </summary>
    public interface INativeLayer
    {
        /// <summary>Authenticates the local player; answered by <see cref="OnGameCenterAuthenticationEvent"/>.</summary>
        void _GameCenterInit();
        /// <summary>
        /// Reached through the action that the authentication handler receives, so the game decides
        /// when the login view appears.
        /// </summary>
        void _GameCenterShowLoginView();
        LocalPlayer _GameCenterGetLocalPlayer();
        void _GameCenterLoadFriends(int context);
        /// <summary>
        /// The ids arrive as one text joined by the separator, for example "A|B" for two players.
        /// </summary>
        void _GameCenterLoadPlayers(int context, string playerIDs);
        bool _GameCenterArePhotosSupported();
        void _GameCenterLoadPhoto(int context, string playerID, PhotoSize size);

        /// <summary>Copies the photo of a completed photo request, scaled, as RGBA bytes; false when it has none.</summary>
        bool _GameCenterGetPhotoPixels(int context, int width, int height, byte[] pixels);
        /// <summary>
        /// Takes no context id; the answer comes through OnGameCenterViewDismissed and goes to the
        /// bridge's single dismissed handler.
        /// </summary>
        void _GameCenterShowView(ShowViewState viewState, string? leaderboardCategory, LeaderboardTimeScope leaderboardTimeScope);
        void _GameCenterReportScore(int context, string category, long scoreValue, ulong scoreContext);
        void _GameCenterLoadLeaderboard(
            int context,
            string category,
            LeaderboardPlayerScope playerScope,
            LeaderboardTimeScope timeScope,
            int rangeBegin,
            int rangeCount
        );
        /// <summary>
        /// Answered by the same message method as the load by range, so both register a handler of
        /// the same delegate type.
        /// </summary>
        void _GameCenterLoadLeaderboardForIDs(int context, string category, string playerIDs, LeaderboardTimeScope timeScope);
        void _GameCenterReportAchievement(int context, string identifier, double percentComplete, bool showsCompletionBanner);

        /// <param name="pairs">Identifier '|' percent for each achievement, the pairs joined by '|'.</param>
        void _GameCenterReportAchievements(int context, string pairs, bool showsCompletionBanner);
        void _GameCenterLoadAchievements(int context);
        void _GameCenterLoadAchievementDescriptions(int context);
        void _GameCenterResetAchievements(int context);
    }

    /// <summary>The current bridge: its pending requests by context id, and the two handlers that are not tied to one request.</summary>
    /// <summary>The photo step of a photo request: the photo's own size, zero when there is none.</summary>
    private delegate void PhotoStep(int context, int imgWidth, int imgHeight, string? error);

    /// <summary>
    /// Init replaces the whole object, so a new bridge starts with no pending handlers and with
    /// context ids from 0.
    /// </summary>
    private sealed class Bridge
    {
        public int _nextContextId;
        /// <summary>
        /// A null value marks a request made without a handler. The entry is still needed, so that
        /// the answer's id is recognised and not logged as unregistered.
        /// </summary>
        public readonly Dictionary<int, Delegate?> _handlers = [];
        /// <summary>
        /// Kept for the life of the bridge, since authentication events can come more than once.
        /// </summary>
        public Action<Action?, string?>? _authenticateHandler;
        /// <summary>
        /// Set by ShowView and emptied by the dismissal message. There is one slot, so only the
        /// latest view's handler is held.
        /// </summary>
        public Action<int, string?, int>? _viewDismissedHandler;
    }

    /// <summary>
    /// Looked up on each use and not stored here, so callers take it into a local when they need
    /// the same layer for a check and a call.
    /// </summary>
    private static INativeLayer? Native => App.Find<INativeLayer>();

    /// <summary>Made by <see cref="Init"/>; requests before it are refused.</summary>
    private static Bridge? _instance
    {
        get => App.Find<Bridge>();
        set => App.Set(value!);
    }

    /// <summary>Whether the device has a game service at all.</summary>
    public static bool IsSupported => Native is not null;

    /// <summary>
    /// Without a native layer no bridge is made and the handler is not called; IsSupported tells
    /// this case apart.
    /// </summary>
    public static void Init(Action<Action?, string?> authenticateHandler)
    {
        if (Native is not { } native)
            return;
        // The bridge is stored before the native call, so an authentication event raised during
        // that call already finds its handler.
        _instance = new Bridge { _authenticateHandler = authenticateHandler };
        native._GameCenterInit();
    }

    public static LocalPlayer GetLocalPlayer()
    {
        if (Native is not { } native)
            return new();
        var player = native._GameCenterGetLocalPlayer();
        // Only a null display name is replaced by the alias; an empty one stays as it is.
        return player.displayName is null ? player with { displayName = player.alias } : player;
    }

    /// <summary>
    /// Without a native layer the handler runs before this method returns, otherwise when the
    /// answer arrives. Callers must be ready for both; the other load and report methods work the
    /// same way.
    /// </summary>
    public static void LoadFriends(Action<string[]?, string?>? completionHandler)
    {
        if (Native is null)
            completionHandler?.Invoke(null, "Could not load friends (not on iOS)");
        else
            Request(nameof(LoadFriends), completionHandler, (native, context) => native._GameCenterLoadFriends(context));
    }

    /// <summary>
    /// The ids are joined without escaping, so none of them may contain the separator.
    /// </summary>
    public static void LoadPlayers(string[] playerIDs, Action<Player[]?, string?>? completionHandler)
    {
        if (Native is null)
            completionHandler?.Invoke(null, "Could not load players (not on iOS)");
        else
            Request(
                nameof(LoadPlayers),
                completionHandler,
                (native, context) => native._GameCenterLoadPlayers(context, string.Join(SEPARATION_CHAR, playerIDs))
            );
    }

    public static bool ArePhotosSupported() => Native?._GameCenterArePhotosSupported() ?? false;

    /// <summary>The photo comes as a texture of the size asked for, whatever the photo's own size.</summary>
    public static void LoadPhoto(
        string playerID,
        PhotoSize size,
        int textureWidth,
        int textureHeight,
        Action<string, Texture?, string?>? completionHandler
    )
    {
        if (Native is null)
        {
            completionHandler?.Invoke(playerID, null, "Could not load photo (not on iOS)");
            return;
        }
        // Runs when the answer arrives, not when the photo is requested. It takes the context id
        // as a parameter because the id is only assigned later, inside Request.
        PhotoStep step = (context, imgWidth, imgHeight, error) =>
        {
            Texture? photo = null;
            // The photo's own size only tells whether there is one. If either side is zero, or the
            // layer has no pixels to copy, the handler gets a null texture along with the error,
            // if any.
            if (imgWidth != 0 && imgHeight != 0 && Native is { } native)
            {
                // Four bytes for each pixel of the requested texture, so 64 by 64 needs 16384
                // bytes. The native layer fills the buffer and does the scaling.
                var pixels = new byte[textureWidth * textureHeight * 4];
                if (native._GameCenterGetPhotoPixels(context, textureWidth, textureHeight, pixels))
                    photo = PhotoOf(playerID, textureWidth, textureHeight, pixels);
            }
            completionHandler?.Invoke(playerID, photo, error);
        };
        Request(nameof(LoadPhoto), step, (native, context) => native._GameCenterLoadPhoto(context, playerID, size));
    }

    /// <summary>
    /// Without a native layer this does nothing and the dismissed handler is not called.
    /// </summary>
    public static void ShowView(
        ShowViewState viewState,
        string? leaderboardCategory = null,
        LeaderboardTimeScope leaderboardTimeScope = LeaderboardTimeScope.AllTime,
        Action<int, string?, int>? viewDismissedHandler = null
    )
    {
        if (Native is not { } native)
            return;
        if (_instance is not { } bridge)
        {
            LogError("GameCenter.ShowView was called before Init");
            return;
        }
        // A handler still in the slot means that its view has not reported its dismissal. The
        // warning does not stop the call: the new handler replaces the old one, which is then not
        // called.
        if (bridge._viewDismissedHandler is not null)
            LogWarning("GameCenter.ShowView called while a view is already shown. Only one dismissed handler can be set at a time.");
        // Stored before the view is shown, so a dismissal reported straight away finds it. Passing
        // no handler empties the slot.
        bridge._viewDismissedHandler = viewDismissedHandler;
        native._GameCenterShowView(viewState, leaderboardCategory, leaderboardTimeScope);
    }

    /// <summary>
    /// The answer brings only an error text, or null, through OnGameCenterRequestComplete.
    /// </summary>
    public static void ReportScore(string category, long scoreValue, ulong scoreContext, Action<string?>? completionHandler)
    {
        if (Native is null)
            completionHandler?.Invoke("Could not report score (not on iOS)");
        else
            Request(
                nameof(ReportScore),
                completionHandler,
                (native, context) => native._GameCenterReportScore(context, category, scoreValue, scoreContext)
            );
    }

    /// <summary>The leaderboard that reaches the handler carries the five values asked with.</summary>
    public static void LoadLeaderboard(
        string category,
        LeaderboardPlayerScope playerScope,
        LeaderboardTimeScope timeScope,
        int rangeBegin,
        int rangeCount,
        Action<Leaderboard?, string?>? completionHandler
    )
    {
        if (Native is null)
        {
            completionHandler?.Invoke(null, "Could not load leaderboard (not on iOS)");
            return;
        }
        // The wrapper has the exact delegate type that the leaderboard message expects, since
        // Complete refuses any other. A null board stays null, so the error still reaches the
        // caller.
        Action<Leaderboard?, string?> wrapper = (board, error) =>
            completionHandler?.Invoke(
                board is null
                    ? null
                    : board with
                    {
                        category = category,
                        playerScope = playerScope,
                        timeScope = timeScope,
                        range = (rangeBegin, rangeCount),
                    },
                error
            );
        Request(
            nameof(LoadLeaderboard),
            wrapper,
            (native, context) => native._GameCenterLoadLeaderboard(context, category, playerScope, timeScope, rangeBegin, rangeCount)
        );
    }

    public static void LoadLeaderboardForIDs(
        string category,
        string[] playerIDs,
        LeaderboardTimeScope timeScope,
        Action<Leaderboard?, string?>? completionHandler
    )
    {
        if (Native is null)
        {
            completionHandler?.Invoke(null, "Could not load leaderboard for ids (not on iOS)");
            return;
        }
        // Only the category and time scope are known here. The range stays (0, 0) and the player
        // scope stays Global, as the message parser set them.
        Action<Leaderboard?, string?> wrapper = (board, error) =>
            completionHandler?.Invoke(board is null ? null : board with { category = category, timeScope = timeScope }, error);
        Request(
            nameof(LoadLeaderboardForIDs),
            wrapper,
            (native, context) =>
                native._GameCenterLoadLeaderboardForIDs(context, category, string.Join(SEPARATION_CHAR, playerIDs), timeScope)
        );
    }

    public static void ReportAchievement(
        string identifier,
        double percentComplete,
        bool showsCompletionBanner,
        Action<string?>? completionHandler
    )
    {
        if (Native is null)
            completionHandler?.Invoke("Could not report achievement (not on iOS)");
        else
            Request(
                nameof(ReportAchievement),
                completionHandler,
                (native, context) => native._GameCenterReportAchievement(context, identifier, percentComplete, showsCompletionBanner)
            );
    }

    /// <summary>
    /// Sends the identifier and percentage only; the achievement's last reported date is not passed
    /// on.
    /// </summary>
    public static void ReportAchievement(Achievement achievement, bool showsCompletionBanner, Action<string?>? completionHandler) =>
        ReportAchievement(achievement.identifier, achievement.percentComplete, showsCompletionBanner, completionHandler);

    public static void ReportAchievements(
        IReadOnlyList<Achievement> achievements,
        bool showsCompletionBanner,
        Action<string?>? completionHandler
    )
    {
        if (Native is null)
        {
            completionHandler?.Invoke("Could not report achievements (not on iOS)");
            return;
        }
        // Two achievements, a at 50 and b at 100, become "a|50|b|100". The invariant culture keeps
        // the decimal sign a point in every language. The text is built before Request, so later
        // changes to the list do not affect it.
        var pairs = string.Join(
            SEPARATION_CHAR,
            achievements.Select(a => a.identifier + SEPARATION_CHAR + a.percentComplete.ToString(CultureInfo.InvariantCulture))
        );
        Request(
            nameof(ReportAchievements),
            completionHandler,
            (native, context) => native._GameCenterReportAchievements(context, pairs, showsCompletionBanner)
        );
    }

    public static void LoadAchievements(Action<Achievement[]?, string?>? completionHandler)
    {
        if (Native is null)
            completionHandler?.Invoke(null, "Could not load achievements (not on iOS)");
        else
            Request(nameof(LoadAchievements), completionHandler, (native, context) => native._GameCenterLoadAchievements(context));
    }

    /// <summary>
    /// A successful answer with no descriptions reaches the handler as a null array, not an empty
    /// one, so the error has to be checked to tell it from a failure.
    /// </summary>
    public static void LoadAchievementDescriptions(Action<AchievementDescription[]?, string?>? completionHandler)
    {
        if (Native is null)
            completionHandler?.Invoke(null, "Could not load achievement descriptions (not on iOS)");
        else
            Request(
                nameof(LoadAchievementDescriptions),
                completionHandler,
                (native, context) => native._GameCenterLoadAchievementDescriptions(context)
            );
    }

    public static void ResetAchievements(Action<string?>? completionHandler)
    {
        if (Native is null)
            completionHandler?.Invoke("Could not reset achievements (not on iOS)");
        else
            Request(nameof(ResetAchievements), completionHandler, (native, context) => native._GameCenterResetAchievements(context));
    }

    /// <summary>None stays none; every escaped separator becomes the separator again.</summary>
    public static string? UnescapeResultString(string? text) => text?.Replace(ESCAPED_SEPARATION_CHAR, "|", StringComparison.Ordinal);

    public static void LogError(string message, object? context = null) => Railvault.Engine.Log.Error(message);

    public static void LogWarning(string message, object? context = null) => Railvault.Engine.Log.Warning(message);

    /// <summary>Registers the handler under a fresh context id and asks the native layer with it.</summary>
    private static void Request(string operation, Delegate? handler, Action<INativeLayer, int> ask)
    {
        if (Native is not { } native)
            return;
        // Before Init there is nowhere to keep the handler, so the request is logged and dropped,
        // and the handler is not called even with an error.
        if (_instance is not { } bridge)
        {
            LogError($"GameCenter.{operation} was called before Init");
            return;
        }
        // Ids count up from 0 within one bridge, so requests that are pending together have
        // different ids and may be answered in any order.
        var context = bridge._nextContextId++;
        // The handler must be registered before the native call: a layer that answers from within
        // that call would otherwise find no handler for the id.
        bridge._handlers[context] = handler;
        ask(native, context);
    }

    private static Texture PhotoOf(string playerID, int width, int height, byte[] pixels)
    {
        var colors = new Color[width * height];
        // Pixel i takes the four bytes from i * 4 in the order red, green, blue, alpha, so pixel 2
        // reads bytes 8 to 11. The buffer must therefore hold width * height * 4 bytes, as
        // LoadPhoto allocates it.
        for (var i = 0; i < colors.Length; i++)
            colors[i] = new Rgba(pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]).ToColor();
        return Texture.FromColors("gc-photo-" + playerID, width, height, colors);
    }
}
