using Railvault.Server.Friends;

namespace Railvault.Server.Social;

/// <summary>
/// The key-value form of the login and of the friends' scores. Every value of the form is signed, in order; the answer is a properties
/// text whose "checksum" covers its listed values, in order, then the salt. A friend record is "id,score,meters,games,rank", records
/// joined by ";". The server keeps no distance and no rank: it answers the ones sent, or 0.
/// </summary>
internal static class KeyValueRoutes
{
    public static readonly string[] RegisterSigned =
    [
        "version",
        "gcid",
        "fbid",
        "devicetoken",
        "score",
        "meters",
        "games",
        "rank",
        "timezone",
        "locale",
    ];

    private static readonly string[] ConsolidateSigned = ["snsid", "target"];
    private static readonly string[] ScoresSigned = ["idlist"];

    /// <summary>The signed fields of a key-value friend list, or null for the JSON form, which alone has "t".</summary>
    public static string[]? FriendListSigned(Form form) =>
        form.Has("idlist") ? ScoresSigned
        : form.Has("t") ? null
        : ConsolidateSigned;

    /// <summary>Knows the game by its social id, or its game-center id when it has none; keeps the higher best score.</summary>
    /// <summary>The field of the registration that names the player: the social network's id, or else the game centre's.</summary>
    public static string RegisterOwner(Form form) => form["fbid"] != "" ? "fbid" : "gcid";

    public static async Task<Answer> Register(ServerContext context, Request request)
    {
        var socialId = request[RegisterOwner(request.Form)];
        if (
            !LoginRoutes.TrySocialId(socialId, out var id)
            || !request.TryInt("score", out var score)
            || score is < 0 or > int.MaxValue
            || await context.Players.Ensure(id) is null
        )
            return Envelope.Refuse(Codes.BadRequest);
        await context.Players.RecordRun(id, score, games: 0);
        var me = context.Players.Find(id)!;
        return Signed(
            context,
            ("userid", LoginRoutes.SocialIdOf(me.Id)),
            ("score", Number(me.Best)),
            ("meters", "0"),
            ("games", Number(me.Games)),
            ("rank", request.TryInt("rank", out var rank) && rank >= 0 ? Number(rank) : "0")
        );
    }

    /// <summary>
    /// "target" (social ids by ",") is answered as "friendslist", and "idlist" (user ids by ";") as "scores", each for the caller's own
    /// friends and the caller alone, since a run count is for friends to see. "idlist" names no caller: its caller is the player whose
    /// proof it carries.
    /// </summary>
    public static async Task<Answer> FriendList(FriendStore store, Request request)
    {
        var isScores = request.Form.Has("idlist");
        var ids = (isScores ? request["idlist"] : request["target"]).Split(
            isScores ? ';' : ',',
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
        );
        if (ids.Length > LoginRoutes.MostTargets)
            return Envelope.Refuse(Codes.BadRequest);
        long me;
        if (!isScores)
        {
            if (!LoginRoutes.TrySocialId(request["snsid"], out me))
                return Envelope.Refuse(Codes.BadRequest);
        }
        else if (request.ProvenId is { } proven)
            me = proven;
        else
            return Envelope.Refuse(Codes.BadToken, "no proof of the player");
        if (await store.Context.Players.Ensure(me) is null)
            return Envelope.Refuse(Codes.BadRequest);
        var friends = store.FriendsOf(me).Select(friend => friend.Friend).Append(me).ToHashSet();
        var players = ids.Distinct()
            .Select(text =>
                LoginRoutes.TrySocialId(text, out var other) && friends.Contains(other) ? store.Context.Players.Find(other) : null
            )
            .OfType<Players.Player>();
        var records = string.Join(
            ";",
            players.Select(player => $"{LoginRoutes.SocialIdOf(player.Id)},{Number(player.Best)},0,{Number(player.Games)},0")
        );
        return Signed(store.Context, (isScores ? "scores" : "friendslist", records));
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static Answer Signed(ServerContext context, params (string Key, string Value)[] properties)
    {
        var checksum = GameRoutes.Sha1(string.Concat(properties.Select(property => property.Value)) + context.Secrets.RequestSalt);
        return Answer.Text(
            string.Concat(
                properties.Append((Key: "checksum", Value: checksum)).Select(property => $"[{property.Key}]\n{property.Value}\n\n")
            )
        );
    }
}
