/*
 * Turns the text messages of the device's game service into typed results and passes them to the
 * waiting handlers. Except for authentication and view dismissal, each message method only tells
 * Complete which field counts are valid and how the fields become arguments. Complete finds the
 * handler in the bridge by the id in field 0, removes it and runs the call; field 1 is the error
 * text and the data starts after it. Authentication and view dismissal carry no context id and use
 * the bridge's two handler slots instead. Init must have made the bridge first, or no handler is
 * found.
 */
namespace Railvault.Social;

// The native layer's answers. Each is one text of fields split on every '|', empty fields kept; a message with a count of fields that
// its method does not take, a context id that no request holds, or a field that is not the number it should be is logged and dropped,
// and its handler is not called.
public static partial class GameCenter
{
    /// <summary>
    /// The handler stays in the bridge after the call, so it runs again for each later
    /// authentication event, unlike a request's handler. "true|" gives a login action and a null
    /// error; "false|denied" gives no action and the error "denied".
    /// </summary>
    public static void OnGameCenterAuthenticationEvent(string message)
    {
        if (_instance?._authenticateHandler is not { } handler)
            return;
        var fields = message.Split(SEPARATION_CHAR);
        if (fields.Length != 2)
            LogError($"GameCenter.{nameof(OnGameCenterAuthenticationEvent)}: Unexpected number of parameters :{fields.Length}");
        // A short message reads as no login view and no error, rather than failing on its missing field.
        Action? showLoginView = fields[0] == "true" ? () => Native?._GameCenterShowLoginView() : null;
        handler(showLoginView, ErrorOf(fields.Length > 1 ? fields[1] : ""));
    }

    /// <summary>
    /// "7|" gives a null array and a null error for request 7, while "7||A|B" gives the ids A and
    /// B.
    /// </summary>
    public static void OnGameCenterLoadFriendsComplete(string message) =>
        Complete<Action<string[]?, string?>>(
            nameof(OnGameCenterLoadFriendsComplete),
            message,
            count => count >= 2,
            (fields, handler) => handler(fields.Length > 2 ? fields[2..] : null, ErrorOf(fields[1]))
        );

    /// <summary>
    /// Each player takes four fields after the first two, so 2, 6 or 10 fields pass, while 7 is
    /// refused because it would leave a field over.
    /// </summary>
    public static void OnGameCenterLoadPlayersComplete(string message) =>
        Complete<Action<Player[]?, string?>>(
            nameof(OnGameCenterLoadPlayersComplete),
            message,
            count => count >= 2 && (count - 2) % 4 == 0,
            (fields, handler) => handler(ListOf(fields, 4, PlayerOf), ErrorOf(fields[1]))
        );

    /// <summary>
    /// The context id goes on to the step as well, because the step fetches the pixels from the
    /// native layer under that same id.
    /// </summary>
    public static void OnGameCenterLoadPhotoComplete(string message) =>
        Complete<PhotoStep>(
            nameof(OnGameCenterLoadPhotoComplete),
            message,
            count => count == 4,
            (fields, step) => step(Int(fields[0]), Int(fields[2]), Int(fields[3]), ErrorOf(fields[1])),
            withId: true
        );

    /// <summary>
    /// Serves the requests that bring back no data: the score report, both kinds of achievement
    /// report and the reset. Their handlers get only the error, null when the field is empty.
    /// </summary>
    public static void OnGameCenterRequestComplete(string message) =>
        Complete<Action<string?>>(
            nameof(OnGameCenterRequestComplete),
            message,
            count => count == 2,
            (fields, handler) => handler(ErrorOf(fields[1])),
            withId: true
        );

    /// <summary>
    /// Answers both leaderboard loads. Two fields mean no board, 11 hold the board with the local
    /// player's own score, and each further score adds 6, so 23 fields carry two listed scores.
    /// </summary>
    public static void OnGameCenterLoadLeaderboardComplete(string message) =>
        Complete<Action<Leaderboard?, string?>>(
            nameof(OnGameCenterLoadLeaderboardComplete),
            message,
            count => count == 2 || (count >= 11 && (count - 11) % 6 == 0),
            (fields, handler) => handler(fields.Length >= 11 ? LeaderboardOf(fields) : null, ErrorOf(fields[1]))
        );

    public static void OnGameCenterLoadAchievementsComplete(string message) =>
        Complete<Action<Achievement[]?, string?>>(
            nameof(OnGameCenterLoadAchievementsComplete),
            message,
            count => count >= 2 && (count - 2) % 3 == 0,
            (fields, handler) =>
                handler(ListOf(fields, 3, (f, i) => new Achievement(f[i], Fraction(f[i + 1]), DateOf(f[i + 2]))), ErrorOf(fields[1]))
        );

    /// <summary>
    /// The texts are unescaped only after the split, so a separator inside a title or description
    /// cannot shift the fields behind it. An empty group field becomes null.
    /// </summary>
    public static void OnGameCenterLoadAchievementDescriptionsComplete(string message) =>
        Complete<Action<AchievementDescription[]?, string?>>(
            nameof(OnGameCenterLoadAchievementDescriptionsComplete),
            message,
            count => count >= 2 && (count - 2) % 8 == 0,
            (fields, handler) =>
                handler(
                    ListOf(
                        fields,
                        8,
                        (f, i) =>
                            new AchievementDescription(
                                f[i],
                                UnescapeResultString(f[i + 1])!,
                                UnescapeResultString(f[i + 2])!,
                                UnescapeResultString(f[i + 3])!,
                                Int(f[i + 4]),
                                f[i + 5] == "true",
                                f[i + 6] == "true",
                                f[i + 7] == "" ? null : f[i + 7]
                            )
                    ),
                    ErrorOf(fields[1])
                )
        );

    public static void OnGameCenterViewDismissed(string message)
    {
        var fields = message.Split(SEPARATION_CHAR);
        if (fields.Length != 3)
        {
            LogError($"GameCenter.{nameof(OnGameCenterViewDismissed)}: Unexpected number of parameters :{fields.Length}");
            return;
        }
        if (_instance is not { } bridge)
            return;
        int viewState,
            timeScope;
        try
        {
            (viewState, timeScope) = (Int(fields[0]), Int(fields[2]));
        }
        catch (FormatException)
        {
            LogError($"GameCenter.{nameof(OnGameCenterViewDismissed)}: Unreadable parameters");
            return;
        }
        // The slot is emptied before the call, so a handler that opens another view can set its
        // own dismissed handler without a warning and without having it cleared afterwards.
        var handler = bridge._viewDismissedHandler;
        bridge._viewDismissedHandler = null;
        handler?.Invoke(viewState, fields[1] == "" ? null : fields[1], timeScope);
    }

    /// <summary>Finds the request's handler by the context id, takes it out and calls it with what the fields say.</summary>
    private static void Complete<THandler>(
        string method,
        string message,
        Func<int, bool> acceptedCount,
        Action<string[], THandler> call,
        bool withId = false
    )
        where THandler : Delegate
    {
        var fields = message.Split(SEPARATION_CHAR);
        // The count is checked before anything else, so the callers' lambdas can index the fields
        // without testing the length themselves.
        if (!acceptedCount(fields.Length))
        {
            LogError($"GameCenter.{method}: Unexpected number of parameters :{fields.Length}");
            return;
        }
        if (
            _instance is not { } bridge
            || !int.TryParse(fields[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
        )
        {
            LogError($"GameCenter.{method}: Handler not registered" + (withId ? ": " + fields[0] : ""));
            return;
        }
        // Taking the handler out here means each id is answered once: a second message with the
        // same id finds nothing and is logged.
        if (!bridge._handlers.Remove(id, out var registered))
        {
            LogError($"GameCenter.{method}: Handler not registered" + (withId ? ": " + id : ""));
            return;
        }
        // The request was made without a handler. Its id was known, so this is no error and the
        // fields are not parsed.
        if (registered is null)
            return;
        // The delegate type tells the kinds of request apart, so a friends answer that carries a
        // photo request's id is not forced onto the photo step. The id is used up all the same.
        if (registered is not THandler handler)
        {
            LogError($"GameCenter.{method}: The request of context {id} is of another kind");
            return;
        }
        // The number fields are parsed inside call, so the try has to enclose it. Exceptions other
        // than these two kinds go on to whoever delivered the message.
        try
        {
            call(fields, handler);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            LogError($"GameCenter.{method}: Unreadable parameters: {failure.Message}");
        }
    }

    private static string? ErrorOf(string field) => field == "" ? null : UnescapeResultString(field);

    /// <summary>None when the message has only its two leading fields.</summary>
    private static T[]? ListOf<T>(string[] fields, int size, Func<string[], int, T> read)
    {
        if (fields.Length == 2)
            return null;
        // The accepted count has already made the division exact: 10 fields of size 4 give two
        // items, read from fields 2 and 6.
        var list = new T[(fields.Length - 2) / size];
        for (var i = 0; i < list.Length; i++)
            list[i] = read(fields, 2 + i * size);
        return list;
    }

    /// <summary>
    /// The display name falls back to the alias when its field is empty, since a split field can be
    /// empty but not null.
    /// </summary>
    private static Player PlayerOf(string[] fields, int i)
    {
        var alias = UnescapeResultString(fields[i + 1])!;
        var displayName = UnescapeResultString(fields[i + 2])!;
        return new Player(fields[i], alias, displayName == "" ? alias : displayName, fields[i + 3] == "true");
    }

    private static Leaderboard LeaderboardOf(string[] fields)
    {
        // The listed scores start at field 11, after the id, error, title, group, maximum range
        // and the six fields of the player's own score.
        var scores = new Score[(fields.Length - 11) / 6];
        for (var i = 0; i < scores.Length; i++)
            scores[i] = ScoreOf(fields, 11 + i * 6);
        // The message does not carry the category, range or scopes, so these first four values
        // only hold the place until the request's wrapper overwrites those it knows.
        return new Leaderboard(
            "",
            (0, 0),
            LeaderboardPlayerScope.Global,
            LeaderboardTimeScope.AllTime,
            ScoreOf(fields, 5),
            scores,
            fields[3] == "" ? null : fields[3],
            uint.Parse(fields[4], NumberStyles.None, CultureInfo.InvariantCulture),
            fields[2]
        );
    }

    /// <summary>
    /// Reads six fields from i on, and relies on the caller's count check for them to exist.
    /// </summary>
    private static Score ScoreOf(string[] fields, int i) =>
        new(
            fields[i],
            Int(fields[i + 1]),
            long.Parse(fields[i + 2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            UnescapeResultString(fields[i + 3])!,
            DateOf(fields[i + 4]),
            ulong.Parse(fields[i + 5], NumberStyles.None, CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// The invariant culture keeps parsing independent of the phone's language. Spaces, group
    /// separators and an empty field throw FormatException, and a value beyond 32 bits throws
    /// OverflowException.
    /// </summary>
    private static int Int(string field) => int.Parse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static double Fraction(string field) =>
        double.Parse(field, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    /// <summary>
    /// The field counts whole seconds since the Unix epoch, and the result is in UTC: "86400" is
    /// midnight on 2 January 1970.
    /// </summary>
    private static DateTime DateOf(string field) => DateTime.UnixEpoch.AddSeconds(Int(field));
}
