using Railvault.Server.Friends;

namespace Railvault.Server.Social;

/// <summary>
/// The login that brings friends' scores. A game that signed in to the social network logs in here with its social id, which is the
/// text of its player id, and asks for the runs and best scores of its friends by their social ids. Only the caller's own friends, and
/// the caller, are answered for: an id that is neither is left out of the list.
/// </summary>
internal static class LoginRoutes
{
    /// <summary>More ids than one friend list can hold, with room for the caller.</summary>
    public const int MostTargets = FriendStore.MostFriends + 1;

    public static void Map(GameRoutes routes)
    {
        var context = routes.Context;
        var store = new FriendStore(context);
        // Both paths also take the older key-value form, told apart by its fields and answered by a properties text. Each form that
        // acts for the player whose social id it names carries that player's proof; a list of ids, which names nobody, is answered for
        // the player whose proof it carries.
        routes.Signed(
            "/user/login",
            request => request.Form.Has("version") ? KeyValueRoutes.RegisterSigned : ["snsid", "t", "score", "games"],
            request =>
                GameRoutes.Unproven(request, request.Form.Has("version") ? KeyValueRoutes.RegisterOwner(request.Form) : "snsid")
                    is { } refusal
                    ? Task.FromResult(refusal)
                : request.Form.Has("version") ? KeyValueRoutes.Register(context, request)
                : Login(context, request)
        );
        routes.Signed(
            "/friend/list",
            request => KeyValueRoutes.FriendListSigned(request.Form) ?? ["snsid", "t", "target"],
            request =>
                !request.Form.Has("idlist") && GameRoutes.Unproven(request, "snsid") is { } refusal ? Task.FromResult(refusal)
                : KeyValueRoutes.FriendListSigned(request.Form) is null ? FriendScores(store, request)
                : KeyValueRoutes.FriendList(store, request)
        );
    }

    /// <summary>The social id of a game: its player id in plain decimal.</summary>
    public static string SocialIdOf(long id) => id.ToString(CultureInfo.InvariantCulture);

    internal static bool TrySocialId(string text, out long id) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id) && SocialIdOf(id) == text;

    /// <summary>Keeps the higher of the stored best and the one given, and answers the stored best.</summary>
    private static async Task<Answer> Login(ServerContext context, Request request)
    {
        if (
            !TrySocialId(request["snsid"], out var id)
            || !request.TryInt("score", out var score)
            || score is < 0 or > int.MaxValue
            || await context.Players.Ensure(id) is null
        )
            return Envelope.Refuse(Codes.BadRequest);
        await context.Players.RecordRun(id, score, games: 0);
        var me = context.Players.Find(id)!;
        return Envelope.Ok(
            new
            {
                list = new[]
                {
                    new
                    {
                        avatar = NetworkRoutes.PictureAddress(request.Origin, me.Id),
                        nick = FriendStore.NameOf(me),
                        score = me.Best,
                    },
                },
            }
        );
    }

    private static async Task<Answer> FriendScores(FriendStore store, Request request)
    {
        if (!TrySocialId(request["snsid"], out var id) || await store.Context.Players.Ensure(id) is null)
            return Envelope.Refuse(Codes.BadRequest);
        var targets = request["target"].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (targets.Length > MostTargets)
            return Envelope.Refuse(Codes.BadRequest);
        var friends = store.FriendsOf(id).Select(friend => friend.Friend).ToHashSet();
        var list = targets
            .Distinct()
            .Select(target =>
                TrySocialId(target, out var other) && (other == id || friends.Contains(other)) ? store.Context.Players.Find(other) : null
            )
            .OfType<Players.Player>()
            .Select(player => new
            {
                uid = SocialIdOf(player.Id),
                openid = SocialIdOf(player.Id),
                avatar = NetworkRoutes.PictureAddress(request.Origin, player.Id),
                nick = FriendStore.NameOf(player),
                gender = "",
                games = player.Games,
                score = player.Best,
            });
        return Envelope.Ok(new { list = list.ToArray() });
    }
}
