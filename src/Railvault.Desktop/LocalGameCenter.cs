/*
 * Answers the game centre bridge's requests from memory, calling the bridge's completion callback
 * before the request method returns. A reply is one string of separated fields built by Fields:
 * the caller's context number, an error text that is empty here, then the data in a fixed order.
 * The login event and the dismissed view carry no context. Reported achievements live in one
 * dictionary that reports fill, loading reads and resetting clears, while leaderboards come from
 * the player's profile instead.
 */
using Railvault.Profile;
using static Railvault.Social.GameCenter;

namespace Railvault.Desktop;

/// <summary>
/// A game service for a development game, which a desktop lacks: one local player who is signed in at once, no friends, a
/// leaderboard of the player's best score, and two achievements kept in memory. It answers as a device's layer does, with the bridge's
/// messages, and has no views or photos of its own to show.
/// </summary>
public sealed class LocalGameCenter : INativeLayer
{
    private const char Bar = SEPARATION_CHAR;

    private readonly LocalPlayer player = new("local-1", "You", "You on this computer", authenticated: true);
    /// <summary>
    /// Percent by identifier, gone with this object. Identifiers are not checked against
    /// Descriptions, so an unlisted one is stored and loaded back too.
    /// </summary>
    private readonly Dictionary<string, double> progress = [];

    private static readonly AchievementDescription[] Descriptions =
    [
        new("first.run", "First run", "Finish a run.", "You finished a run.", 10, false, false, "railvault"),
        new("ten.runs", "Ten runs", "Finish ten runs.", "You finished ten runs.", 20, false, false, "railvault"),
    ];

    public void _GameCenterInit() => OnGameCenterAuthenticationEvent("false" + Bar);

    public void _GameCenterShowLoginView() { }

    public LocalPlayer _GameCenterGetLocalPlayer() => player;

    public void _GameCenterLoadFriends(int context) => OnGameCenterLoadFriendsComplete(Fields(context, ""));

    /// <summary>
    /// Ids other than the local player's are dropped without an error, and a repeated id still
    /// gives one record.
    /// </summary>
    public void _GameCenterLoadPlayers(int context, string playerIDs) =>
        OnGameCenterLoadPlayersComplete(
            playerIDs.Split(Bar).Contains(player.playerID)
                ? Fields(context, "", player.playerID, player.alias, player.displayName, "false")
                : Fields(context, "")
        );

    public bool _GameCenterArePhotosSupported() => false;

    public void _GameCenterLoadPhoto(int context, string playerID, PhotoSize size) =>
        OnGameCenterLoadPhotoComplete(Fields(context, "", "0", "0"));

    public bool _GameCenterGetPhotoPixels(int context, int width, int height, byte[] pixels) => false;

    /// <summary>
    /// No view opens, so its dismissal is reported at once. The enums are cast because Join would
    /// otherwise write their names, and a null category becomes an empty field to keep the count at
    /// three.
    /// </summary>
    public void _GameCenterShowView(ShowViewState viewState, string? leaderboardCategory, LeaderboardTimeScope leaderboardTimeScope) =>
        OnGameCenterViewDismissed(Join((int)viewState, leaderboardCategory ?? "", (int)leaderboardTimeScope));

    /// <summary>
    /// The score is acknowledged but not kept: Board reads the profile's best score.
    /// </summary>
    public void _GameCenterReportScore(int context, string category, long scoreValue, ulong scoreContext) =>
        OnGameCenterRequestComplete(Fields(context, ""));

    public void _GameCenterLoadLeaderboard(
        int context,
        string category,
        LeaderboardPlayerScope playerScope,
        LeaderboardTimeScope timeScope,
        int rangeBegin,
        int rangeCount
    ) => OnGameCenterLoadLeaderboardComplete(Board(context));

    public void _GameCenterLoadLeaderboardForIDs(int context, string category, string playerIDs, LeaderboardTimeScope timeScope) =>
        OnGameCenterLoadLeaderboardComplete(Board(context));

    public void _GameCenterReportAchievement(int context, string identifier, double percentComplete, bool showsCompletionBanner)
    {
        // The latest report wins, even when its percentage is lower.
        progress[identifier] = percentComplete;
        OnGameCenterRequestComplete(Fields(context, ""));
    }

    public void _GameCenterReportAchievements(int context, string pairs, bool showsCompletionBanner)
    {
        var fields = pairs.Split(Bar);
        // Identifiers and percentages alternate, and an identifier without a partner is skipped:
        // of "a", "50", "b" only a is stored, as 50. A malformed number throws after the earlier
        // pairs are stored and before completion is sent.
        for (var i = 0; i + 1 < fields.Length; i += 2)
            progress[fields[i]] = double.Parse(fields[i + 1], CultureInfo.InvariantCulture);
        OnGameCenterRequestComplete(Fields(context, ""));
    }

    /// <summary>
    /// Three fields per achievement; the time is that of this load, not of the report.
    /// </summary>
    public void _GameCenterLoadAchievements(int context) =>
        OnGameCenterLoadAchievementsComplete(
            Fields(
                context,
                "",
                [.. progress.SelectMany(entry => new object[] { entry.Key, entry.Value.ToString(CultureInfo.InvariantCulture), Now })]
            )
        );

    /// <summary>
    /// Eight fields per achievement. Only the three texts are escaped, so identifiers and groups
    /// must hold no separator.
    /// </summary>
    public void _GameCenterLoadAchievementDescriptions(int context) =>
        OnGameCenterLoadAchievementDescriptionsComplete(
            Fields(
                context,
                "",
                [
                    .. Descriptions.SelectMany(d =>
                        new object[]
                        {
                            d.identifier,
                            Escape(d.title),
                            Escape(d.unachievedDescription),
                            Escape(d.achievedDescription),
                            d.maximumPoints,
                            d.replayable ? "true" : "false",
                            d.hidden ? "true" : "false",
                            d.groupIdentifier ?? "",
                        }
                    ),
                ]
            )
        );

    public void _GameCenterResetAchievements(int context)
    {
        progress.Clear();
        OnGameCenterRequestComplete(Fields(context, ""));
    }

    /// <summary>
    /// Whole seconds since 1970 in UTC, with the fraction cut off: 90.9 seconds after the epoch
    /// gives 90.
    /// </summary>
    private static long Now => App.Now.ToUniversalTime().Subtract(DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Title, group, largest range, the player's own score, then the one score: the player's.</summary>
    private string Board(int context)
    {
        var best = PlayerInfo.Instance.highestScore;
        // A best of 12500 is sent both as 12500 and as 12,500.
        object[] own = [player.playerID, 1, best, best.ToString("N0", CultureInfo.InvariantCulture), Now, 0];
        return Fields(context, "", ["Best scores", "railvault", 1, .. own, .. own]);
    }

    private static string Fields(int context, string error, params object[] rest) => Join([context, error, .. rest]);

    /// <summary>
    /// A null becomes an empty field, so later fields keep their places. A bool would come out as
    /// "True", which is why callers pass "true" or "false" as text.
    /// </summary>
    private static string Join(params object[] fields) =>
        string.Join(Bar, fields.Select(field => Convert.ToString(field, CultureInfo.InvariantCulture)));

    /// <summary>
    /// Must run on a single field before Join; afterwards it would replace real separators as well.
    /// </summary>
    private static string Escape(string text) => text.Replace("|", ESCAPED_SEPARATION_CHAR, StringComparison.Ordinal);
}
