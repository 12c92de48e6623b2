using static Railvault.Social.Client.GameCenter;

namespace Railvault.Desktop;

/// <summary>
/// A game service for a development game, which a desktop lacks: one local player who is signed in at once, no friends, a
/// leaderboard of the player's best score, and two achievements kept in memory. It has no views of its own to show.
/// </summary>
public sealed class LocalGameCenter : IService
{
    private readonly LocalPlayer player = new("local-1", "You", "You on this computer", authenticated: true);
    private readonly Dictionary<string, double> progress = [];

    private static readonly AchievementDescription[] Descriptions =
    [
        new("first.run", "First run", "Finish a run.", "You finished a run.", 10, false, false, "railvault"),
        new("ten.runs", "Ten runs", "Finish ten runs.", "You finished ten runs.", 20, false, false, "railvault"),
    ];

    public void Init(Action<Action?, string?> authenticateHandler) => authenticateHandler(null, null);

    public LocalPlayer GetLocalPlayer() => player;

    public void LoadFriends(Action<string[]?, string?> completionHandler) => completionHandler([], null);

    public void LoadLeaderboard(
        string category,
        LeaderboardPlayerScope playerScope,
        LeaderboardTimeScope timeScope,
        int rangeBegin,
        int rangeCount,
        Action<Leaderboard?, string?> completionHandler
    ) => completionHandler(Board(category, playerScope, timeScope, (rangeBegin, rangeCount)), null);

    public void LoadLeaderboardForIDs(
        string category,
        string[] playerIDs,
        LeaderboardTimeScope timeScope,
        Action<Leaderboard?, string?> completionHandler
    ) => completionHandler(Board(category, LeaderboardPlayerScope.Global, timeScope, (1, playerIDs.Length)), null);

    public void ReportScore(string category, long scoreValue, ulong scoreContext, Action<string?> completionHandler) =>
        completionHandler(null);

    public void LoadAchievements(Action<Achievement[]?, string?> completionHandler) =>
        completionHandler([.. progress.Select(entry => new Achievement(entry.Key, entry.Value, App.Now))], null);

    public void LoadAchievementDescriptions(Action<AchievementDescription[]?, string?> completionHandler) =>
        completionHandler(Descriptions, null);

    public void ReportAchievement(string identifier, double percentComplete, bool showsCompletionBanner, Action<string?> completionHandler)
    {
        progress[identifier] = percentComplete;
        completionHandler(null);
    }

    public void ShowView(
        ShowViewState viewState,
        string? leaderboardCategory,
        LeaderboardTimeScope leaderboardTimeScope,
        Action viewDismissedHandler
    ) => viewDismissedHandler();

    private Leaderboard Board(string category, LeaderboardPlayerScope scope, LeaderboardTimeScope time, (int, int) range)
    {
        var best = PlayerInfo.Instance.highestScore;
        var own = new Score(player.playerID, 1, best, best.ToString("N0", CultureInfo.InvariantCulture), App.Now, 0);
        return new Leaderboard(category, range, scope, time, own, [own], "railvault", 1, "Best scores");
    }
}
