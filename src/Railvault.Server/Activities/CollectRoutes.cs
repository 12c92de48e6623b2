namespace Railvault.Server.Activities;

/// <summary>
/// The collect activity's hand-ins and ranking. A player hands in the parts that runs found; whole sets, the least of the four counts,
/// rank the players of the week's activity beside the rivals.
/// </summary>
internal static class CollectRoutes
{
    /// <summary>The week runs another kind of activity.</summary>
    public const int NotRunning = 6101;

    private const int PartKinds = 4;
    private const int MostPartsAtOnce = 10_000;
    private const int RankRows = 100;

    public static void Map(GameRoutes routes)
    {
        routes.Context.Database.Migrate(
            "collect",
            """
            CREATE TABLE collect_parts (
                week INTEGER NOT NULL, player INTEGER NOT NULL, p1 INTEGER NOT NULL, p2 INTEGER NOT NULL, p3 INTEGER NOT NULL,
                p4 INTEGER NOT NULL, handed INTEGER NOT NULL, PRIMARY KEY (week, player));
            """
        );
        var context = routes.Context;
        // Two forms share the path: the parts of the collect activity, and a count that the week's kind stands for.
        routes.Open(
            "/collect/submit",
            request =>
                request.Form["debris"] != "" ? Checked(routes, request, PartsForm, Submit, ActivityPayloads.Collect)
                : ActivityRoutes.Current(context).Kind == ActivityPayloads.PartnerVideo
                    ? Checked(routes, request, CountForm, PartnerRoutes.Submit, ActivityPayloads.PartnerVideo)
                : Envelope.Refuse(NotRunning, "no activity counts runs")
        );
        routes.Signed("/collect/rank", ["userid", "t", "version"], request => Running(context, request, Rank, ActivityPayloads.Collect));
    }

    private static readonly string[] PartsForm = ["userid", "type", "debris", "t", "version"];
    private static readonly string[] CountForm = ["userid", "t", "version", "num"];

    private static Answer Checked(
        GameRoutes routes,
        Request request,
        string[] signedFields,
        Func<ServerContext, Request, int, long, Answer> answer,
        int kind
    ) => routes.IsSigned(request.Form, signedFields) ? Running(routes.Context, request, answer, kind) : Envelope.Refuse(Codes.BadChecksum);

    private static Answer Running(ServerContext context, Request request, Func<ServerContext, Request, int, long, Answer> answer, int kind)
    {
        if (!request.TryInt("userid", out var id) || context.Players.Ensure(id) is not { } player)
            return Envelope.Refuse(Codes.BadRequest);
        var (week, current) = ActivityRoutes.Current(context);
        return current == kind ? answer(context, request, week, player.Id) : Envelope.Refuse(NotRunning, "not this week's activity");
    }

    private static Answer Submit(ServerContext context, Request request, int week, long player)
    {
        if (request["type"] != "1" || ParseParts(request["debris"]) is not { } parts)
            return Envelope.Refuse(Codes.BadRequest);
        var now = context.Clock.GetUtcNow().ToUnixTimeSeconds();
        context.Database.Execute(
            $"""
            INSERT INTO collect_parts VALUES ({week}, {player}, {parts[0]}, {parts[1]}, {parts[2]}, {parts[3]}, {now})
            ON CONFLICT (week, player) DO UPDATE SET p1 = p1 + {parts[0]}, p2 = p2 + {parts[1]}, p3 = p3 + {parts[2]},
                p4 = p4 + {parts[3]}, handed = {now}
            """
        );
        return Envelope.Ok(ActivityPayloads.Parts());
    }

    /// <summary>"1:a,2:b,3:c,4:d", each count whole and not negative; null for anything else.</summary>
    public static int[]? ParseParts(string text)
    {
        var counts = new int[PartKinds];
        foreach (var pair in text.Split(','))
        {
            if (
                pair.Split(':') is not [var kind, var count]
                || !int.TryParse(kind, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                || index is < 1 or > PartKinds
                || !int.TryParse(count, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
                || amount > MostPartsAtOnce
            )
                return null;
            counts[index - 1] += amount;
        }
        return counts;
    }

    private static Answer Rank(ServerContext context, Request request, int week, long player)
    {
        var rows = context.Database.Rows(
            $"SELECT player, min(p1, p2, p3, p4), handed, p1, p2, p3, p4 FROM collect_parts WHERE week = {week}"
        );
        var own = rows.FirstOrDefault(row => (long)row[0] == player);
        var players = rows.Select(row =>
                (Id: (long)row[0], Sets: (long)row[1], Time: (long)row[2], Nick: context.Players.Find((long)row[0])?.Nick ?? "")
            )
            .Concat(Rivals(context, week));
        var ranked = players
            .OrderByDescending(row => row.Sets)
            .ThenBy(row => row.Time)
            .Take(RankRows)
            .Select(row => new Dictionary<string, object?>
            {
                ["nick"] = row.Nick,
                ["time"] = row.Time,
                ["num"] = row.Sets,
                ["userid"] = row.Id,
            });
        var userInfo = new Dictionary<string, object?> { ["receiveNum"] = 0 };
        for (var part = 1; part <= PartKinds; part++)
            userInfo[$"{part}"] = own is null ? 0 : (long)own[2 + part];
        return Envelope.Ok(new Dictionary<string, object?> { ["list"] = new { userInfo, ranklist = ranked.ToList() } });
    }

    // The rivals collect too: a few sets each, the same all week.
    private static IEnumerable<(long Id, long Sets, long Time, string Nick)> Rivals(ServerContext context, int week)
    {
        var monday = new DateTimeOffset(DateOnly.FromDayNumber(week * 7).ToDateTime(TimeOnly.MinValue), TimeSpan.FromHours(8));
        return context
            .Rivals.On(context.Today)
            .Select(rival => (rival.Id, (long)((rival.Id * 7 + week) % 9), monday.ToUnixTimeSeconds() + rival.Id % 86400, rival.Nick));
    }
}
