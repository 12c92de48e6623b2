namespace Railvault.Social.Client;

/// <summary>
/// The platform's leaderboards and achievements. A phone's game service answers through completion handlers; a game without one
/// answers at once that it is not there, and a development game may put a local stand-in in its place.
/// </summary>
public static class GameCenter
{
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

    public enum ShowViewState
    {
        LeaderBoards = 0,
        Achievements = 1,
    }

    public sealed record LocalPlayer(
        string playerID = "",
        string alias = "",
        string displayName = "",
        bool underage = false,
        bool authenticated = false
    );

    public sealed record Score(string playerID, long rank, long value, string formattedValue, DateTime date, ulong context);

    public sealed record Leaderboard(
        string category,
        (int location, int length) range,
        LeaderboardPlayerScope playerScope,
        LeaderboardTimeScope timeScope,
        Score? localPlayerScore,
        IReadOnlyList<Score> scores,
        string groupIdentifier,
        int maxRange,
        string title
    );

    public sealed record Achievement(string identifier, double percentComplete, DateTime lastReportedDate);

    public sealed record AchievementDescription(
        string identifier,
        string title,
        string unachievedDescription,
        string achievedDescription,
        long maximumPoints,
        bool replayable,
        bool hidden,
        string groupIdentifier
    );

    /// <summary>A game service; the stand-ins answer on the main loop.</summary>
    public interface IService
    {
        void Init(Action<Action?, string?> authenticateHandler);
        LocalPlayer GetLocalPlayer();
        void LoadFriends(Action<string[]?, string?> completionHandler);
        void LoadLeaderboard(
            string category,
            LeaderboardPlayerScope playerScope,
            LeaderboardTimeScope timeScope,
            int rangeBegin,
            int rangeCount,
            Action<Leaderboard?, string?> completionHandler
        );
        void LoadLeaderboardForIDs(
            string category,
            string[] playerIDs,
            LeaderboardTimeScope timeScope,
            Action<Leaderboard?, string?> completionHandler
        );
        void ReportScore(string category, long scoreValue, ulong scoreContext, Action<string?> completionHandler);
        void LoadAchievements(Action<Achievement[]?, string?> completionHandler);
        void LoadAchievementDescriptions(Action<AchievementDescription[]?, string?> completionHandler);
        void ReportAchievement(string identifier, double percentComplete, bool showsCompletionBanner, Action<string?> completionHandler);
        void ShowView(
            ShowViewState viewState,
            string? leaderboardCategory,
            LeaderboardTimeScope leaderboardTimeScope,
            Action viewDismissedHandler
        );
    }

    private static IService Service => App.Find<IService>() ?? Absent.Instance;

    public static void Init(Action<Action?, string?> authenticateHandler) => Service.Init(authenticateHandler);

    public static LocalPlayer GetLocalPlayer() => Service.GetLocalPlayer();

    public static void LoadFriends(Action<string[]?, string?> completionHandler) => Service.LoadFriends(completionHandler);

    public static void LoadLeaderboard(
        string category,
        LeaderboardPlayerScope playerScope,
        LeaderboardTimeScope timeScope,
        int rangeBegin,
        int rangeCount,
        Action<Leaderboard?, string?> completionHandler
    ) => Service.LoadLeaderboard(category, playerScope, timeScope, rangeBegin, rangeCount, completionHandler);

    public static void LoadLeaderboardForIDs(
        string category,
        string[] playerIDs,
        LeaderboardTimeScope timeScope,
        Action<Leaderboard?, string?> completionHandler
    ) => Service.LoadLeaderboardForIDs(category, playerIDs, timeScope, completionHandler);

    public static void ReportScore(string category, long scoreValue, ulong scoreContext, Action<string?> completionHandler) =>
        Service.ReportScore(category, scoreValue, scoreContext, completionHandler);

    public static void LoadAchievements(Action<Achievement[]?, string?> completionHandler) => Service.LoadAchievements(completionHandler);

    public static void LoadAchievementDescriptions(Action<AchievementDescription[]?, string?> completionHandler) =>
        Service.LoadAchievementDescriptions(completionHandler);

    public static void ReportAchievement(
        string identifier,
        double percentComplete,
        bool showsCompletionBanner,
        Action<string?> completionHandler
    ) => Service.ReportAchievement(identifier, percentComplete, showsCompletionBanner, completionHandler);

    public static void ShowView(
        ShowViewState viewState,
        string? leaderboardCategory,
        LeaderboardTimeScope leaderboardTimeScope,
        Action viewDismissedHandler
    ) => Service.ShowView(viewState, leaderboardCategory, leaderboardTimeScope, viewDismissedHandler);

    /// <summary>No game service: every question is answered at once that there is none, and authentication never answers.</summary>
    private sealed class Absent : IService
    {
        public static readonly Absent Instance = new();

        public void Init(Action<Action?, string?> authenticateHandler) { }

        public LocalPlayer GetLocalPlayer() => new();

        public void LoadFriends(Action<string[]?, string?> completionHandler) =>
            completionHandler(null, "Could not load friends (not on iOS)");

        public void LoadLeaderboard(
            string category,
            LeaderboardPlayerScope playerScope,
            LeaderboardTimeScope timeScope,
            int rangeBegin,
            int rangeCount,
            Action<Leaderboard?, string?> completionHandler
        ) => completionHandler(null, "Could not load leaderboard (not on iOS)");

        public void LoadLeaderboardForIDs(
            string category,
            string[] playerIDs,
            LeaderboardTimeScope timeScope,
            Action<Leaderboard?, string?> completionHandler
        ) => completionHandler(null, "Could not load leaderboard for ids (not on iOS)");

        public void ReportScore(string category, long scoreValue, ulong scoreContext, Action<string?> completionHandler) =>
            completionHandler("Could not report score (not on iOS)");

        public void LoadAchievements(Action<Achievement[]?, string?> completionHandler) =>
            completionHandler(null, "Could not load achievements (not on iOS)");

        public void LoadAchievementDescriptions(Action<AchievementDescription[]?, string?> completionHandler) =>
            completionHandler(null, "Could not load achievement descriptions (not on iOS)");

        public void ReportAchievement(
            string identifier,
            double percentComplete,
            bool showsCompletionBanner,
            Action<string?> completionHandler
        ) => completionHandler("Could not report achievement (not on iOS)");

        public void ShowView(
            ShowViewState viewState,
            string? leaderboardCategory,
            LeaderboardTimeScope leaderboardTimeScope,
            Action viewDismissedHandler
        ) { }
    }
}
