namespace Railvault.Server.Activities;

/// <summary>
/// The activity list. Exactly one activity runs at a time, for a week from Monday to Sunday (UTC+8), and the weeks rotate through every
/// kind. A file "activity-kind" in the data folder, holding a kind's number, picks that kind instead for as long as it is there.
/// </summary>
internal static class ActivityRoutes
{
    public const string PickFile = ActivityPin.FileName;

    // The kinds, in the order that the weeks take them.
    public static readonly int[] Kinds = [1, 2, 3, 4, 5, 7, 8];

    private const int DaysPerActivity = 7;

    public static void Map(GameRoutes routes) =>
        routes.Open(
            "/game/getnewactivity",
            request => Answer.Text(Signed(routes.Context, List(routes.Context, request.Origin, Asker(request))))
        );

    // The list is open to anybody; a player whose id it names, with the proof of that id, gets their own figures where the kind keeps any.
    private static long Asker(Request request) =>
        request.IsProvenFor("userid") && request.ProvenId is { } id && Players.PlayerRegistry.IsGameId(id) ? id : 0;

    /// <summary>
    /// The reply's body: the activity that runs today, with the server's clock; pictures are named under <paramref name="origin"/>. The
    /// game greets the player with an activity's popup only when the list names it more than once, so the prize tiers, which count once a
    /// listing, the collect activity and the Veziz Adur weeks, once for each half of the wall, are listed twice.
    /// </summary>
    public static Dictionary<string, object?> List(ServerContext context, string origin = "", long player = 0)
    {
        var (week, kind) = Current(context);
        var start = DateOnly.FromDayNumber(week * DaysPerActivity);
        var entry = new Dictionary<string, object?>
        {
            ["sortid"] = kind,
            // New at every rotation and above 0, so that each week's activity keeps its own progress.
            ["id"] = week,
            ["title"] = ActivityPayloads.Title(kind),
            ["starttime"] = Seconds(start),
            ["endtime"] = Seconds(start.AddDays(DaysPerActivity - 1)),
        };
        foreach (var (name, value) in ActivityPayloads.For(kind, week))
            entry[name] = value;
        if (kind == ActivityPayloads.PartnerVideo)
            foreach (var (name, value) in PartnerRoutes.Figures(context, week, player))
                entry[name] = value;
        if (kind == ActivityPayloads.VezizAdur)
            entry["isend"] = WallRoutes.IsPrizeDay(context) ? "1" : "0";
        if (kind == ActivityPayloads.Collect && entry["goods"] is Dictionary<string, object?> goods)
            goods["imgUrl"] = origin == "" ? "" : origin + ActivityPictures.RelicPath;
        return new()
        {
            ["code"] = Envelope.Success,
            ["msg"] = "ok",
            ["data"] = new Dictionary<string, object?>
            {
                ["systime"] = context.Clock.GetUtcNow().ToUnixTimeSeconds(),
                ["list"] = kind is ActivityPayloads.PrizeTiers or ActivityPayloads.Collect or ActivityPayloads.VezizAdur
                    ? new[] { entry, entry }
                    : new[] { entry },
            },
        };
    }

    /// <summary>The week's number, which is also its activity's id, and the kind that runs in it.</summary>
    public static (int Week, int Kind) Current(ServerContext context)
    {
        var week = context.Today.DayNumber / DaysPerActivity;
        return (week, Picked(context) ?? Kinds[week % Kinds.Length]);
    }

    private static string Signed(ServerContext context, object body)
    {
        var json = Envelope.Write(body);
        return GameRoutes.Sha1(json + context.Secrets.RequestSalt) + "\n" + json;
    }

    private static int? Picked(ServerContext context)
    {
        var path = Path.Combine(context.DataFolder, PickFile);
        return
            File.Exists(path)
            && int.TryParse(File.ReadAllText(path).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var kind)
            && Kinds.Contains(kind)
            ? kind
            : null;
    }

    // The client reads a day's first second in UTC+8 back as that day.
    private static long Seconds(DateOnly day) =>
        new DateTimeOffset(day.ToDateTime(TimeOnly.MinValue), ServerCalendar.Offset).ToUnixTimeSeconds();
}

/// <summary>How the owner of a data folder picks the activity that runs, whatever the week.</summary>
public static class ActivityPin
{
    /// <summary>The file in the data folder that holds the kind's number.</summary>
    public const string FileName = "activity-kind";

    /// <summary>Every kind that the weeks take in turn, and so every kind that may be picked.</summary>
    public static IReadOnlyList<int> Kinds => ActivityRoutes.Kinds;
}
