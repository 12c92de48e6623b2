namespace Railvault.Server.Social;

/// <summary>The social core: who the players are, their runs and scores, and finding one by id.</summary>
internal static class SocialRoutes
{
    /// <summary>No game or rival has the id searched for.</summary>
    public const int NoSuchPlayer = 3101;

    public static void Map(GameRoutes routes)
    {
        var context = routes.Context;
        // The one id that it carries is the one searched for, not the asker's.
        routes.Signed("/friend/searchUser", ["userId"], request => SearchUser(context, request));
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
