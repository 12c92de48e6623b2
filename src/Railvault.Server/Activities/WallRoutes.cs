namespace Railvault.Server.Activities;

/// <summary>
/// The Veziz Adur activity: each run hands in the tokens it found, and the week's totals rank the players beside the rivals. The week's
/// last day is its prize time: nothing is handed in, and the best places win a prize of the game.
/// </summary>
internal static class WallRoutes
{
    /// <summary>The week runs another kind of activity, or is in its prize time.</summary>
    public const int NotRunning = 6101;

    private const int MostTokensAtOnce = 1_000;
    private const int RankRows = 50;
    private const int PrizePlaces = 10;

    public static readonly string[] SubmitSigned = ["userid", "t", "version", "num"];

    public static string Schema =>
        """
            CREATE TABLE wall_tokens (
                week INTEGER NOT NULL, player INTEGER NOT NULL, total INTEGER NOT NULL, handed INTEGER NOT NULL, PRIMARY KEY (week, player));
            """;

    public static void Map(GameRoutes routes)
    {
        var context = routes.Context;
        routes.Owned("/collect/award", ["userid", "t", "version"], "userid", request => Award(context, request));
    }

    /// <summary>The week's last day, UTC+8, on which only prizes are given.</summary>
    public static bool IsPrizeDay(ServerContext context) => context.Today.DayNumber % 7 == 6;

    public static async Task<Answer> Submit(ServerContext context, Request request, int week, long player)
    {
        if (IsPrizeDay(context))
            return Envelope.Refuse(NotRunning, "the tokens are counted");
        if (
            !int.TryParse(request["num"], NumberStyles.None, CultureInfo.InvariantCulture, out var tokens)
            || tokens is < 1 or > MostTokensAtOnce
        )
            return Envelope.Refuse(Codes.BadRequest);
        var now = context.Clock.GetUtcNow().ToUnixTimeSeconds();
        await context.Database.ExecuteAsync(
            $"""
            INSERT INTO wall_tokens VALUES ({week}, {player}, {tokens}, {now})
            ON CONFLICT (week, player) DO UPDATE SET total = MIN(total + {tokens}, {int.MaxValue}), handed = {now}
            """
        );
        return Envelope.Ok();
    }

    public static Answer Rank(ServerContext context, int week, long player)
    {
        var ranked = Ranking(context, week);
        var own = ranked.FirstOrDefault(row => row.Id == player);
        var list = new
        {
            currank = own.Id == player ? own.Rank : 0,
            curnum = own.Id == player ? own.Total : 0,
            ranklist = ranked
                .Take(RankRows)
                .Select(row => new Dictionary<string, object?>
                {
                    ["nick"] = row.Nick,
                    ["rank"] = row.Rank,
                    ["num"] = row.Total,
                    ["userid"] = row.Id,
                })
                .ToList(),
        };
        return Envelope.Ok(new Dictionary<string, object?> { ["list"] = list });
    }

    // What the final place wins, told again at every ask: the game keeps whether it was claimed.
    private static async Task<Answer> Award(ServerContext context, Request request)
    {
        if (!request.TryInt("userid", out var id) || await context.Players.Ensure(id) is not { } player)
            return Envelope.Refuse(Codes.BadRequest);
        var (week, kind) = ActivityRoutes.Current(context);
        if (kind != ActivityPayloads.VezizAdur || !IsPrizeDay(context))
            return Envelope.Refuse(NotRunning, "no prizes yet");
        var rank = Ranking(context, week).FirstOrDefault(row => row.Id == player.Id).Rank;
        if (rank is < 1 or > PrizePlaces)
            return Envelope.Ok(new { isaward = 2, type = 0 });
        // 5 super mystery boxes, 3 coins, 1 keys.
        var (prize, amount) = rank switch
        {
            1 => (5, 2),
            <= 3 => (3, 5000),
            _ => (1, 3),
        };
        return Envelope.Ok(
            new
            {
                isaward = 1,
                type = 1,
                awardtype = prize,
                awardnum = amount,
            }
        );
    }

    private static List<(long Id, string Nick, long Total, int Rank)> Ranking(ServerContext context, int week)
    {
        var players = context
            .Database.Rows($"SELECT player, total, handed FROM wall_tokens WHERE week = {week}")
            .Select(row =>
                (Id: (long)row[0], Total: (long)row[1], Time: (long)row[2], Nick: context.Players.Find((long)row[0])?.Nick ?? "")
            );
        return
        [
            .. players
                .Concat(Rivals(context, week))
                .OrderByDescending(row => row.Total)
                .ThenBy(row => row.Time)
                .ThenBy(row => row.Id)
                .Select((row, index) => (row.Id, row.Nick, row.Total, index + 1)),
        ];
    }

    // The rivals gather tokens day by day, some of them more than others.
    private static IEnumerable<(long Id, long Total, long Time, string Nick)> Rivals(ServerContext context, int week)
    {
        var days = Math.Min(context.Today.DayNumber - week * 7 + 1, 6);
        return context
            .Rivals.On(context.Today)
            .Select(rival => (rival.Id, ((rival.Id * 37 + week * 11) % 23 + 1) * days, rival.Id % 86400, rival.Nick));
    }
}
