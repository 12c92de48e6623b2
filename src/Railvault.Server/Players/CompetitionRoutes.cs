namespace Railvault.Server.Players;

/// <summary>
/// The platform's own competition, which the game server runs in its place: one a week, open to every player, ranked by the best score
/// that each has sent in it this week. A game asks for its standing and sends its scores with its own access token, so that nobody
/// sends a score for another.
/// </summary>
internal static class CompetitionRoutes
{
    /// <summary>What the week's competition is called; each week takes the next.</summary>
    private static readonly string[] Names = ["Sunquay Sprint", "Dunquay Dash", "Harbour Line Duel", "Lighthouse Loop"];

    public static void Map(GameRoutes routes)
    {
        var context = routes.Context;
        context.Database.Migrate(
            "competition",
            """
            CREATE TABLE competition_scores (
                week INTEGER NOT NULL,
                player INTEGER NOT NULL,
                best INTEGER NOT NULL,
                PRIMARY KEY (week, player));
            """
        );
        routes.WithToken("/platform/competition", request => Standing(context, request.TokenPlayer!.Id));
        routes.WithToken("/platform/competitionScore", request => Score(context, request));
    }

    private static async Task<Answer> Score(Road.ServerContext context, Request request)
    {
        if (!request.TryInt("score", out var score) || score is < 0 or > int.MaxValue)
            return Envelope.Refuse(Codes.BadRequest);
        var (player, week) = (request.TokenPlayer!.Id, Week.Of(context.Today).Number);
        await context.Database.ExecuteAsync(
            $"""
            INSERT INTO competition_scores VALUES ({week}, {player}, {score})
            ON CONFLICT (week, player) DO UPDATE SET best = max(best, excluded.best)
            """
        );
        return Standing(context, player);
    }

    /// <summary>The week's competition and the player's place in it: 0 for a player who has sent no score this week.</summary>
    private static Answer Standing(Road.ServerContext context, long player)
    {
        var week = Week.Of(context.Today);
        var best = context.Database.Row($"SELECT best FROM competition_scores WHERE week = {week.Number} AND player = {player}")
            is [long kept]
            ? kept
            : -1;
        var (ahead, entrants) = context.Database.Row(
            $"SELECT count(*) FILTER (WHERE best > {best}), count(*) FROM competition_scores WHERE week = {week.Number}"
        )
            is [long a, long e]
            ? (a, e)
            : (0, 0);
        var end = new DateTimeOffset(week.NextMonday.ToDateTime(TimeOnly.MinValue), context.Now.Offset);
        return Envelope.Ok(
            new
            {
                available = 1,
                active = 1,
                name = week.Pick(Names),
                best = Math.Max(0, best),
                rank = best < 0 ? 0 : ahead + 1,
                entrants,
                secondsLeft = Math.Max(0, (long)Math.Ceiling((end - context.Now).TotalSeconds)),
            }
        );
    }
}
