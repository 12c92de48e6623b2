namespace Railvault.Server.Activities;

/// <summary>
/// The collect activity's hand-ins, ranking and redemptions. A player hands in the parts that runs found; whole sets, the least of the
/// four counts, with those redeemed, rank the players of the week's activity beside the rivals. A whole set is redeemed for a real prize
/// with a phone number, which only this machine may send and which is never logged. The Veziz Adur activity shares the ranking's and the
/// hand-in's paths: each answers for the kind that runs.
/// </summary>
internal static class CollectRoutes
{
    /// <summary>The week runs another kind of activity.</summary>
    public const int NotRunning = 6101;

    /// <summary>No whole set is left to redeem.</summary>
    public const int NoWholeSet = 6106;

    /// <summary>A phone number comes from no other machine.</summary>
    public const int NotThisMachine = 6107;

    private const int PhoneDigits = 11;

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
            """,
            """
            ALTER TABLE collect_parts ADD COLUMN received INTEGER NOT NULL DEFAULT 0;
            CREATE TABLE collect_claims (
                week INTEGER NOT NULL, player INTEGER NOT NULL, tel TEXT NOT NULL, time INTEGER NOT NULL);
            """,
            WallRoutes.Schema
        );
        var context = routes.Context;
        routes.Open("/collect/submit", request => Submitted(routes, request));
        routes.Owned(
            "/collect/rank",
            ["userid", "t", "version"],
            "userid",
            request =>
                Running(
                    context,
                    request,
                    (kind, week, player) =>
                        Task.FromResult(
                            kind switch
                            {
                                ActivityPayloads.Collect => Rank(context, week, player),
                                ActivityPayloads.VezizAdur => WallRoutes.Rank(context, week, player),
                                _ => Envelope.Refuse(NotRunning, "the week's activity has no ranking"),
                            }
                        )
                )
        );
        routes.Owned("/collect/submitTel", ["tel", "userid", "t", "version"], "userid", request => SubmitTel(context, request));
        WallRoutes.Map(routes);
        ActivityPictures.Map(routes);
    }

    /// <summary>
    /// Parts carry a "debris" field and are signed over it; a Veziz Adur run carries its "num" of tokens, and a partner activity's run its
    /// "num" of film fragments.
    /// </summary>
    private static async Task<Answer> Submitted(GameRoutes routes, Request request)
    {
        var (context, parts) = (routes.Context, request["debris"] != "");
        if (!routes.IsSigned(request.Form, parts ? ["userid", "type", "debris", "t", "version"] : WallRoutes.SubmitSigned))
            return Envelope.Refuse(Codes.BadChecksum);
        if (GameRoutes.Unproven(request, "userid") is { } refusal)
            return refusal;
        return await Running(
            context,
            request,
            (kind, week, player) =>
                (parts, kind) switch
                {
                    (true, ActivityPayloads.Collect) => Submit(context, request, week, player),
                    (false, ActivityPayloads.VezizAdur) => WallRoutes.Submit(context, request, week, player),
                    (false, ActivityPayloads.PartnerVideo) => PartnerRoutes.Submit(context, request, week, player),
                    _ => Task.FromResult(Envelope.Refuse(NotRunning, "another activity runs")),
                }
        );
    }

    private static async Task<Answer> Running(ServerContext context, Request request, Func<int, int, long, Task<Answer>> answer)
    {
        if (!request.TryInt("userid", out var id) || await context.Players.Ensure(id) is not { } player)
            return Envelope.Refuse(Codes.BadRequest);
        var (week, kind) = ActivityRoutes.Current(context);
        return kind is ActivityPayloads.Collect or ActivityPayloads.VezizAdur or ActivityPayloads.PartnerVideo
            ? await answer(kind, week, player.Id)
            : Envelope.Refuse(NotRunning, "no collect activity");
    }

    // The number is checked and kept with the claim; it goes into no log.
    private static async Task<Answer> SubmitTel(ServerContext context, Request request)
    {
        if (!request.IsFromThisMachine)
            return Envelope.Refuse(NotThisMachine, "only this machine may send a phone number");
        var tel = request["tel"].Trim();
        if (tel.Length != PhoneDigits || !tel.All(char.IsAsciiDigit))
            return Envelope.Refuse(Codes.BadRequest, "no phone number");
        return await Running(
            context,
            request,
            async (kind, week, player) =>
            {
                if (kind != ActivityPayloads.Collect)
                    return Envelope.Refuse(NotRunning, "no collect activity");
                var now = context.Clock.GetUtcNow().ToUnixTimeSeconds();
                var redeemed = await context.Database.TransactionAsync(sql =>
                {
                    var changed = sql.Execute(
                        $"""
                        UPDATE collect_parts SET p1 = p1 - 1, p2 = p2 - 1, p3 = p3 - 1, p4 = p4 - 1, received = received + 1, handed = {now}
                        WHERE week = {week} AND player = {player} AND min(p1, p2, p3, p4) >= 1
                        """
                    );
                    if (changed == 1)
                        sql.Execute($"INSERT INTO collect_claims VALUES ({week}, {player}, {tel}, {now})");
                    return changed == 1;
                });
                return redeemed ? Envelope.Ok() : Envelope.Refuse(NoWholeSet, "no whole set to redeem");
            }
        );
    }

    private static async Task<Answer> Submit(ServerContext context, Request request, int week, long player)
    {
        if (request["type"] != "1" || ParseParts(request["debris"]) is not { } parts)
            return Envelope.Refuse(Codes.BadRequest);
        var now = context.Clock.GetUtcNow().ToUnixTimeSeconds();
        await context.Database.ExecuteAsync(
            $"""
            INSERT INTO collect_parts (week, player, p1, p2, p3, p4, handed)
            VALUES ({week}, {player}, {parts[0]}, {parts[1]}, {parts[2]}, {parts[3]}, {now})
            ON CONFLICT (week, player) DO UPDATE SET p1 = MIN(p1 + {parts[0]}, {int.MaxValue}), p2 = MIN(p2 + {parts[
                1
            ]}, {int.MaxValue}), p3 = MIN(p3 + {parts[2]}, {int.MaxValue}),
                p4 = MIN(p4 + {parts[3]}, {int.MaxValue}), handed = {now}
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

    private static Answer Rank(ServerContext context, int week, long player)
    {
        var rows = context.Database.Rows(
            $"SELECT player, min(p1, p2, p3, p4) + received, handed, p1, p2, p3, p4, received FROM collect_parts WHERE week = {week}"
        );
        var now = context.Clock.GetUtcNow().ToUnixTimeSeconds();
        var own = rows.FirstOrDefault(row => (long)row[0] == player);
        var players = rows.Select(row =>
                (Id: (long)row[0], Sets: (long)row[1], Time: (long)row[2], Nick: context.Players.Find((long)row[0])?.Nick ?? "")
            )
            .Concat(Rivals(context, week));
        // The latest winners, listed from the earliest: the game shows them newest first.
        var ranked = players
            .Where(row => row.Sets > 0)
            .OrderByDescending(row => row.Time)
            .ThenBy(row => row.Id)
            .Take(RankRows)
            .Reverse()
            .Select(row => new Dictionary<string, object?>
            {
                ["nick"] = row.Nick,
                // How long ago, in seconds as of this answer: the game counts on from the moment that it reads it.
                ["time"] = Math.Max(0, now - row.Time),
                ["num"] = row.Sets,
                ["userid"] = row.Id,
            });
        var userInfo = new Dictionary<string, object?> { ["receiveNum"] = own is null ? 0 : (long)own[7] };
        for (var part = 1; part <= PartKinds; part++)
            userInfo[$"{part}"] = own is null ? 0 : (long)own[2 + part];
        return Envelope.Ok(new Dictionary<string, object?> { ["list"] = new { userInfo, ranklist = ranked.ToList() } });
    }

    // The rivals collect too: a few sets each, the same all week, each redeemed at a moment of the days gone so far.
    private static IEnumerable<(long Id, long Sets, long Time, string Nick)> Rivals(ServerContext context, int week)
    {
        var monday = new DateTimeOffset(DateOnly.FromDayNumber(week * 7).ToDateTime(TimeOnly.MinValue), ServerCalendar.Offset);
        var elapsed = Math.Max(1, context.Clock.GetUtcNow().ToUnixTimeSeconds() - monday.ToUnixTimeSeconds());
        return context
            .Rivals.On(context.Today)
            .Select(rival =>
                (rival.Id, (long)((rival.Id * 7 + week) % 9), monday.ToUnixTimeSeconds() + rival.Id * 7919 % elapsed, rival.Nick)
            );
    }
}
