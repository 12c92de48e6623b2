/*
 * Walks the later states of GCPluginTest, from the loaded pictures through leaderboards, a score
 * report, the native views and the achievements. LaterControl maps _state to a text and an action,
 * and pressing the button runs the action, which sets a waiting state and then calls GameCenter.
 * The callback logs the answer and sets the next state, whose button starts the following step.
 * Errors are logged but do not stop the walk, so a failing call does not keep the later steps out
 * of reach. Finish ends it in a timed state that Update turns back into None.
 */
using System.Text;
using static Railvault.Social.GameCenter;

namespace Railvault.Debug;

// The steps after the friend list, each a button that starts one question and a label while it is out.
public sealed partial class GCPluginTest
{
    private const string Rule = "----------";

    /// <summary>
    /// A null action makes OnGUI draw a label instead of a button, so a question that is still out
    /// cannot be started twice. States without an arm here, such as FriendsLoaded, fall to the last
    /// one and show an empty label.
    /// </summary>
    private (string Text, Action? Action) LaterControl() =>
        _state switch
        {
            State.PicturesLoaded => ("Show Pictures", () => _state = State.PicturesShown),
            State.PicturesShown => ("Remove images", RemoveImages),
            State.Cleared => ("Load Friends Leaderboard", LoadFriendLeaderboard),
            State.LoadingFriendLeaderboard => ("Loading Friends Leaderboard", null),
            State.FriendLeaderboardComplete => ("Load Global Leaderboard for today (starting at 100)", LoadGlobalLeaderboard),
            State.LoadingGlobalLeaderboard => ("Loading Global Leaderboard", null),
            State.GlobalLeaderboardComplete => ("Load Leaderboard for specific players", LoadPlayersLeaderboard),
            State.LoadingPlayersLeaderboard => ("Loading specific players Leaderboard", null),
            State.PlayersLeaderboardComplete => ("Report Score", ReportTheScore),
            State.ReportingScore => ("Reporting Score", null),
            State.ReportingScoreComplete => ("Show Native UI Leaderboard", ShowLeaderboard),
            State.ShowingLeaderboard => ("Showing Leaderboard", null),
            State.ShowingLeaderboardDone => ("Show Native UI Achievements", ShowAchievements),
            State.ShowingAchievements => ("Showing Achievements", null),
            State.ShowingAchievementsDone => ("Load Achievements", LoadTheAchievements),
            State.LoadingAchievements => ("Loading Achievements", null),
            State.AchievementsLoaded => ("Load Achievement Descriptions", LoadDescriptions),
            State.LoadingAchievementDescriptions => ("Loading Achievement Descriptions", null),
            State.AchievementDescriptionsLoaded => ("Report Achievement", ReportAnAchievement),
            State.ReportingAchievement => ("Reporting Achievement", null),
            State.ReportingAchievementDone => ("Finished", null),
            _ => ("", null),
        };

    private void RemoveImages()
    {
        // The figure must be taken before the dictionary is emptied, since the step exists to
        // compare the two log lines. Clear only drops this dictionary's references; MemoryFigure
        // then forces the collection that makes a difference visible.
        Log.Info("Memory Used Before Clear: " + MemoryFigure());
        images.Clear();
        Log.Info("Memory Used After Clear: " + MemoryFigure());
        (nextStateTime, _state) = (Time.Now + PauseSeconds, State.Cleared);
    }

    private void LoadFriendLeaderboard()
    {
        // The waiting state is set before the call, so that an answer arriving at once is not
        // overwritten by it. The other steps keep the same order.
        _state = State.LoadingFriendLeaderboard;
        LoadLeaderboard(
            GC_LEADERBOARD_ID,
            LeaderboardPlayerScope.FriendsOnly,
            LeaderboardTimeScope.Week,
            1,
            100,
            AfterLeaderboard("Failed to get friends leaderboard: ", State.FriendLeaderboardComplete)
        );
    }

    private void LoadGlobalLeaderboard()
    {
        _state = State.LoadingGlobalLeaderboard;
        // The first number is where the range begins, as the button's "starting at 100" says; the
        // friends' question begins at 1 instead.
        LoadLeaderboard(
            GC_LEADERBOARD_ID,
            LeaderboardPlayerScope.Global,
            LeaderboardTimeScope.Today,
            100,
            100,
            AfterLeaderboard("Failed to get global leaderboard: ", State.GlobalLeaderboardComplete)
        );
    }

    /// <summary>
    /// Chains two questions: the friend list supplies the ids for the leaderboard request. The
    /// waiting state covers both, and ends either in the early return below or in the callback of
    /// AfterLeaderboard.
    /// </summary>
    private void LoadPlayersLeaderboard()
    {
        _state = State.LoadingPlayersLeaderboard;
        LoadFriends(
            (friends, error) =>
            {
                if (error is not null)
                    Log.Info("Failed to get friend list (to make specific player list): " + error);
                // Matches a null list as well as an empty one. Without ids there is nothing to
                // ask, so the step counts as complete and the walk goes on.
                if (friends is not { Length: > 0 })
                {
                    _state = State.PlayersLeaderboardComplete;
                    return;
                }
                // Takes every second friend, so that the request names a chosen subset: five
                // friends give the indexes 0, 2 and 4, three ids in all. A single friend is passed
                // on unchanged.
                string[] ids = friends.Length > 1 ? [.. friends.Where((_, i) => i % 2 == 0)] : friends;
                LoadLeaderboardForIDs(
                    GC_LEADERBOARD_ID,
                    ids,
                    LeaderboardTimeScope.AllTime,
                    AfterLeaderboard("Failed to get specific players leaderboard: ", State.PlayersLeaderboardComplete)
                );
            }
        );
    }

    /// <summary>
    /// Builds the callback shared by the three leaderboard steps, which differ only in the failure
    /// text and the state that follows. Error and board are tested separately, so an answer that
    /// carries both has both logged, and the next state is set in either case.
    /// </summary>
    private Action<Leaderboard?, string?> AfterLeaderboard(string failure, State next) =>
        (leaderboard, error) =>
        {
            if (error is not null)
                Log.Info(failure + error);
            if (leaderboard is not null)
                Log.Info(Dump(leaderboard));
            _state = next;
        };

    private void ReportTheScore()
    {
        _state = State.ReportingScore;
        ReportScore(
            GC_LEADERBOARD_ID,
            100,
            5,
            error =>
            {
                Log.Info(error is not null ? "Report score error: " + error : "Report score success");
                // Reached after an error too; the outcome shows only in the log, not in the state.
                _state = State.ReportingScoreComplete;
            }
        );
    }

    private void ShowLeaderboard()
    {
        _state = State.ShowingLeaderboard;
        // The callback ignores its three arguments, so whatever the view reports back, the walk
        // moves on to the achievements.
        ShowView(
            ShowViewState.LeaderBoards,
            GC_LEADERBOARD_ID,
            LeaderboardTimeScope.Today,
            (_, _, _) => _state = State.ShowingLeaderboardDone
        );
    }

    private void ShowAchievements()
    {
        _state = State.ShowingAchievements;
        // The achievements view is asked for without a leaderboard id, hence the null.
        ShowView(ShowViewState.Achievements, null, LeaderboardTimeScope.AllTime, (_, _, _) => _state = State.ShowingAchievementsDone);
    }

    private void LoadTheAchievements()
    {
        _state = State.LoadingAchievements;
        LoadAchievements(
            (achievements, error) =>
            {
                if (error is not null)
                    Log.Info("Failed to get achievements: " + error);
                Log.Info("Achievements loaded:");
                // A null list is read as empty, so after a failure the heading stands alone in the
                // log and the loop does nothing. The logged index counts from 0.
                foreach (var (achievement, i) in (achievements ?? []).Select((achievement, i) => (achievement, i)))
                    Log.Info($"{i}: {achievement.identifier} {achievement.percentComplete} {achievement.lastReportedDate}");
                _state = State.AchievementsLoaded;
            }
        );
    }

    private void LoadDescriptions()
    {
        _state = State.LoadingAchievementDescriptions;
        LoadAchievementDescriptions(
            (descriptions, error) =>
            {
                if (error is not null)
                    Log.Info("Failed to get achievements: " + error);
                Log.Info("Achievement Descriptions loaded:");
                // The same null rule holds as for the achievements: no descriptions means no
                // lines, and the state still advances.
                foreach (var (d, i) in (descriptions ?? []).Select((d, i) => (d, i)))
                    Log.Info(
                        $"{i}: {d.identifier} {d.title} {d.unachievedDescription} {d.achievedDescription} {d.maximumPoints} {d.replayable} {d.hidden} {d.groupIdentifier}"
                    );
                _state = State.AchievementDescriptionsLoaded;
            }
        );
    }

    /// <summary>
    /// Needs two answers before it can report: the descriptions say which achievements exist, and
    /// the achievements say how far the player has come. Each way out passes through Finish.
    /// </summary>
    private void ReportAnAchievement()
    {
        _state = State.ReportingAchievement;
        LoadAchievementDescriptions(
            (descriptions, error) =>
            {
                if (error is not null)
                    Log.Info("Failed to get descriptions: " + error);
                if (descriptions is not { Length: > 0 })
                {
                    Log.Info("No achievements available");
                    Finish();
                    return;
                }
                // The second question is asked only once the descriptions are known to be
                // non-empty. Its error is not looked at; a null answer becomes an empty list,
                // which makes the first description count as open.
                LoadAchievements((achievements, _) => CompleteFirstOpen(descriptions, achievements ?? []));
            }
        );
    }

    private void CompleteFirstOpen(AchievementDescription[] descriptions, Achievement[] achievements)
    {
        // The pattern is true both for an achievement below 100 percent and for one with no entry
        // at all, because null does not match it. With A at 100, B at 40 and C missing, B is
        // chosen; with B missing as well, it is still B, as the order of the descriptions decides.
        var open = descriptions.FirstOrDefault(d =>
            achievements.FirstOrDefault(a => a.identifier == d.identifier) is not { percentComplete: >= 100 }
        );
        // Null means that each description has an entry at 100 percent or more.
        if (open is null)
        {
            Log.Info("No achievements to complete");
            Finish();
            return;
        }
        Log.Info("Completing achievement: " + open.title);
        ReportAchievement(
            open.identifier,
            100,
            true,
            error =>
            {
                Log.Info(error is not null ? "Report achievement error: " + error : "Report achievement success");
                Finish();
            }
        );
    }

    /// <summary>
    /// Sets the state and its deadline together, because Update compares nextStateTime in this
    /// state; a stale time would end the "Finished" label at once. After the pause the walk can
    /// start again from "Init".
    /// </summary>
    private void Finish() => (_state, nextStateTime) = (State.ReportingAchievementDone, Time.Now + PauseSeconds);

    /// <summary>
    /// Lays out a board as one text, so that it goes to the log as a single entry. The local
    /// player's score comes first, then the scores in the order of the board, numbered from 0.
    /// </summary>
    private static string Dump(Leaderboard board)
    {
        var text = new StringBuilder();
        text.AppendLine("Leaderboard:")
            .AppendLine("id: " + board.category)
            .AppendLine("group: " + board.groupIdentifier)
            .AppendLine("title: " + board.title)
            .AppendLine("max range: " + board.maxRange)
            .AppendLine("playerScope: " + board.playerScope)
            .AppendLine("timeScope: " + board.timeScope)
            .AppendLine("range begin: " + board.range.location)
            .AppendLine("range count: " + board.range.length)
            .AppendLine(Rule)
            .AppendLine("Local player score:");
        Lines(text, board.localPlayerScore);
        foreach (var (score, i) in board.scores.Select((score, i) => (score, i)))
        {
            text.AppendLine(string.Format(CultureInfo.InvariantCulture, "Score[{0}]:", i));
            Lines(text, score);
        }
        return text.ToString();
    }

    /// <summary>
    /// Accepts null, as when the board holds no score for the local player: each value then joins
    /// as empty text, so the labels remain and the blocks keep the same shape.
    /// </summary>
    private static void Lines(StringBuilder text, Score? score) =>
        text.AppendLine("playerID: " + score?.playerID)
            .AppendLine("rank: " + score?.rank)
            .AppendLine("value: " + score?.value)
            .AppendLine("formatted: " + score?.formattedValue)
            .AppendLine("date: " + score?.date)
            .AppendLine("context: " + score?.context)
            .AppendLine(Rule);
}
