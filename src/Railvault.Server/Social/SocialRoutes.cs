namespace Railvault.Server.Social;

/// <summary>The social core: who the players are, their runs and scores, and finding one by id.</summary>
internal static class SocialRoutes
{
    /// <summary>No game or rival has the id searched for.</summary>
    public const int NoSuchPlayer = 3101;

    /// <summary>More runs than a game can end between two starts of its report.</summary>
    private const int MaxRunsInReport = 10_000;

    public static void Map(GameRoutes routes)
    {
        var context = routes.Context;
        // The one id that it carries is the one searched for, not the asker's.
        routes.Signed("/friend/searchUser", ["userId"], request => SearchUser(context, request));
        routes.Signed("/game/submit", ["snsid", "score", "games"], request => SubmitRuns(context, request));
    }

    /// <summary>The runs that a game has not reported yet: their count, and the score of the last.</summary>
    private static Answer SubmitRuns(ServerContext context, Request request)
    {
        if (
            !request.TryInt("snsid", out var id)
            || !request.TryInt("score", out var score)
            || !request.TryInt("games", out var games)
            || games is < 1 or > MaxRunsInReport
            || context.Players.Ensure(id) is null
        )
            return Envelope.Refuse(Codes.BadRequest);
        context.Players.RecordRun(id, score, (int)games);
        return Envelope.Ok();
    }

    private static Answer SearchUser(ServerContext context, Request request)
    {
        if (!request.TryInt("userId", out var id))
            return Envelope.Refuse(Codes.BadRequest);
        return context.Players.Find(id) is { } found
            ? Envelope.Ok(
                new
                {
                    userId = found.Id,
                    nickName = found.Nick,
                    role = found.Role,
                    grade = found.Grade,
                    score = found.Best,
                }
            )
            : Envelope.Refuse(NoSuchPlayer, "no such player");
    }
}
