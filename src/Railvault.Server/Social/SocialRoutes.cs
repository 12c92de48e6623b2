namespace Railvault.Server.Social;

/// <summary>The social core: who the players are, their runs and scores. Finding a player by id belongs to the friends.</summary>
internal static class SocialRoutes
{
    /// <summary>More runs than a game can end between two starts of its report.</summary>
    private const int MaxRunsInReport = 10_000;

    public static void Map(GameRoutes routes)
    {
        var context = routes.Context;
        routes.Owned("/game/submit", ["snsid", "score", "games"], "snsid", request => SubmitRuns(context, request));
    }

    /// <summary>The runs that a game has not reported yet: their count, and the score of the last, a whole number of the game's.</summary>
    private static async Task<Answer> SubmitRuns(ServerContext context, Request request)
    {
        if (
            !request.TryInt("snsid", out var id)
            || !request.TryInt("score", out var score)
            || score is < 0 or > int.MaxValue
            || !request.TryInt("games", out var games)
            || games is < 1 or > MaxRunsInReport
            || await context.Players.Ensure(id) is null
        )
            return Envelope.Refuse(Codes.BadRequest);
        await context.Players.RecordRun(id, score, (int)games);
        return Envelope.Ok();
    }
}
