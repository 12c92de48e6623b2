using Railvault.Server.Friends;

namespace Railvault.Server.Social;

/// <summary>
/// The social network that the games sign in to, served by the game server itself: a player's account on it is their player, their
/// social id the text of their player id, and their friends there are their friends here. Its graph answers as the network would,
/// inside the envelope's "data".
/// </summary>
internal static class NetworkRoutes
{
    /// <summary>Longest text of a feed post's field that the network keeps.</summary>
    public const int MostPostText = 1000;

    /// <summary>Posts kept of each player's feed, the latest.</summary>
    public const int MostPostsKept = 50;

    public static void Map(GameRoutes routes)
    {
        var store = new FriendStore(routes.Context);
        routes.Context.Database.Migrate(
            "network",
            """
            CREATE TABLE network_posts (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                player INTEGER NOT NULL,
                name TEXT NOT NULL,
                caption TEXT NOT NULL,
                description TEXT NOT NULL,
                link TEXT NOT NULL,
                picture TEXT NOT NULL,
                at INTEGER NOT NULL);
            """,
            "CREATE INDEX network_posts_by_player ON network_posts (player, id);"
        );
        routes.Picture("/network/{id}/picture", request => Picture(routes.Context, request), Draw);
        routes.Owned(
            "/network/feed",
            ["userId", "name", "caption", "description", "link", "picture"],
            "userId",
            request => AsAccount(request, me => Post(routes.Context, request, me))
        );
        routes.Owned("/network/me", ["userId"], "userId", request => AsAccount(request, me => Task.FromResult(Me(me))));
        routes.Owned("/network/friends", ["userId"], "userId", request => AsAccount(request, me => Task.FromResult(Friends(store, me))));
        routes.Owned(
            "/platform/friendLeaderboard",
            ["userId"],
            "userId",
            request => AsAccount(request, me => Task.FromResult(FriendLeaderboard(store, me, request.Origin)))
        );
        routes.Owned(
            "/platform/nearby",
            ["userId"],
            "userId",
            request => AsAccount(request, me => Task.FromResult(Nearby(routes.Context, me)))
        );
    }

    /// <summary>Where the network shows a player's picture, as a game asks for it.</summary>
    public static string PictureAddress(string origin, long id) => $"{origin}/network/{LoginRoutes.SocialIdOf(id)}/picture?type=square";

    /// <summary>The player and the side of a profile picture.</summary>
    private sealed record Portrait(long Id, int Side);

    /// <summary>
    /// Square, or as wide as asked up to the largest side; only for a player the server knows, by the social id that the games use.
    /// </summary>
    private static Portrait? Picture(ServerContext context, HttpRequest request)
    {
        if (
            request.RouteValues["id"] is not string text
            || !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || LoginRoutes.SocialIdOf(id) != text
            || context.Players.Find(id) is null
        )
            return null;
        var side = int.TryParse(request.Query["width"], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            ? Math.Clamp(width, 8, ProfilePicture.LargestSide)
            : ProfilePicture.SquareSide;
        return new Portrait(id, side);
    }

    private static byte[] Draw(Portrait portrait) => ProfilePicture.Png(portrait.Id, portrait.Side);

    /// <summary>A post to the player's own feed; the network answers with the post's id.</summary>
    private static async Task<Answer> Post(ServerContext context, Request request, Players.Player me)
    {
        string[] fields = ["name", "caption", "description", "link", "picture"];
        if (fields.Any(field => request[field].Length > MostPostText) || request["caption"] == "")
            return Envelope.Refuse(Codes.BadRequest);
        var at = context.Clock.GetUtcNow().ToUnixTimeSeconds();
        var post = await context.Database.TransactionAsync(sql =>
        {
            sql.Execute(
                $"""
                INSERT INTO network_posts (player, name, caption, description, link, picture, at)
                VALUES ({me.Id}, {request["name"]}, {request["caption"]}, {request["description"]}, {request["link"]}, {request[
                    "picture"
                ]}, {at})
                """
            );
            var id = (long)sql.Row($"SELECT last_insert_rowid()")![0];
            sql.Execute(
                $"""
                DELETE FROM network_posts WHERE player = {me.Id}
                AND id NOT IN (SELECT id FROM network_posts WHERE player = {me.Id} ORDER BY id DESC LIMIT {MostPostsKept})
                """
            );
            return id;
        });
        return Envelope.Ok(new { post_id = $"{LoginRoutes.SocialIdOf(me.Id)}_{post}" });
    }

    /// <summary>The most players that one search nearby reports.</summary>
    public const int MostNearby = 20;

    /// <summary>How long ago a player may last have been seen and still count as nearby, in seconds.</summary>
    public const long NearbyWithin = 24 * 60 * 60;

    /// <summary>
    /// The platform's search for players nearby, as its answer reads. The server knows no places: the players near are the others on it,
    /// the most lately seen first, each at a distance of 0 km.
    /// </summary>
    private static Answer Nearby(Road.ServerContext context, Players.Player me) =>
        Envelope.Ok(
            new Dictionary<string, object>
            {
                ["error_code"] = 0,
                ["data"] = new Dictionary<string, object>
                {
                    ["contents"] = context
                        .Players.SeenLately(me.Id, NearbyWithin, MostNearby)
                        .Select(id => new Dictionary<string, object> { ["playerId"] = id, ["distance"] = 0 })
                        .ToArray(),
                },
            }
        );

    /// <summary>
    /// The platform's friend leaderboard: the player's own row, marked, and one row for each friend, best first. Its ids are the same
    /// social ids as the network's, so either login finds the same player.
    /// </summary>
    private static Answer FriendLeaderboard(FriendStore store, Players.Player me, string origin) =>
        Envelope.Ok(
            store
                .FriendsOf(me.Id)
                .Select(friend => store.Context.Players.Find(friend.Friend))
                .OfType<Players.Player>()
                .Append(me)
                .OrderByDescending(player => player.Best)
                .Select(player => new Dictionary<string, object>
                {
                    ["uid"] = LoginRoutes.SocialIdOf(player.Id),
                    ["avatar_url"] = PictureAddress(origin, player.Id),
                    ["isSelf"] = player.Id == me.Id ? 1 : 0,
                    ["can_be_invite"] = 0,
                    ["score"] = player.Best,
                    ["nick_name"] = FriendStore.NameOf(player),
                })
                .ToArray()
        );

    private static async Task<Answer> AsAccount(Request request, Func<Players.Player, Task<Answer>> answer) =>
        request.TryInt("userId", out var id) && await request.Context.Players.Ensure(id) is { } me
            ? await answer(me)
            : Envelope.Refuse(Codes.BadRequest);

    private static Answer Me(Players.Player me) =>
        Envelope.Ok(
            new
            {
                id = LoginRoutes.SocialIdOf(me.Id),
                name = FriendStore.NameOf(me),
                first_name = FriendStore.NameOf(me),
            }
        );

    /// <summary>Everyone on the network has the game, so every friend is marked as having installed it.</summary>
    private static Answer Friends(FriendStore store, Players.Player me) =>
        Envelope.Ok(
            new
            {
                data = store
                    .FriendsOf(me.Id)
                    .Select(friend => store.Context.Players.Find(friend.Friend))
                    .OfType<Players.Player>()
                    .Select(friend => new
                    {
                        id = LoginRoutes.SocialIdOf(friend.Id),
                        name = FriendStore.NameOf(friend),
                        first_name = FriendStore.NameOf(friend),
                        installed = true,
                    })
                    .ToArray(),
            }
        );
}
