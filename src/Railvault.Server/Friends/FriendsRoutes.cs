namespace Railvault.Server.Friends;

/// <summary>
/// The fellow system: finding a player by id, asking, answering, the list of friends with their week's scores and progress, removing a
/// friend, the key rewards taken from friends, pokes, pouches and brags. Every game asks as the id that its platform reports; a rival
/// asked to be a friend agrees at once, since nobody plays for them.
/// </summary>
internal static class FriendsRoutes
{
    public const int NoSuchPlayer = 3101;
    public const int AlreadyFriends = 3202;
    public const int AskerFull = 3203;

    /// <summary>Oneself, or an id that nobody has.</summary>
    public const int CannotAsk = 3204;

    public const int TargetFull = 3205;

    /// <summary>Success of another kind: the other had asked already, or is a rival, so they are friends at once.</summary>
    public const int FriendsAtOnce = 3206;

    public const int AlreadyAsked = 3207;
    public const int NoSuchRequest = 3208;
    public const int NotFriends = 3209;
    public const int PokedToday = 3210;

    /// <summary>The most ids that one look-up of players reads.</summary>
    public const int MostLookedUp = 50;

    public static void Map(GameRoutes routes)
    {
        var context = routes.Context;
        var store = new FriendStore(context);
        // The one id that it carries is the one searched for, not the asker's.
        routes.Signed("/friend/searchUser", ["userId"], request => SearchUser(context, request));
        routes.Owned(
            "/friend/addFriend",
            ["userId", "targetId"],
            "userId",
            request => AskAsPlayer(request, (me, other) => Ask(store, me, other, request))
        );
        routes.Owned("/friend/inviteList", ["userId"], "userId", request => AsPlayer(request, me => Task.FromResult(Requests(store, me))));
        routes.Owned(
            "/friend/inviteAction",
            ["userId", "targetId", "type"],
            "userId",
            request => AskAsPlayer(request, (me, other) => Answer(store, me, other, request["type"] == "1"))
        );
        routes.Owned(
            "/friend/friendList",
            ["userId"],
            "userId",
            request => AsPlayer(request, me => Task.FromResult(FriendList(store, me)))
        );
        routes.Owned(
            "/friend/delFriend",
            ["userId", "targetId"],
            "userId",
            request => AskAsPlayer(request, (me, other) => Remove(store, me, other))
        );
        routes.Owned(
            "/friend/awardSubmit",
            ["userId", "targetId", "type"],
            "userId",
            request => AskAsPlayer(request, (me, other) => Award(store, me, other, request))
        );
        routes.Owned(
            "/friend/submit",
            ["userId", "grade", "games"],
            "userId",
            request => AsPlayer(request, me => Progress(store, me, request))
        );
        var shares = InvitationShares.Of(context);
        // The platform's chat-app invitation, which the platform makes with the server that stands in for it.
        routes.Owned(
            "/platform/invitation",
            ["userId"],
            "userId",
            request => AsPlayer(request, me => Task.FromResult(Envelope.Ok(new { share = shares.Issue(me.Id) })))
        );
        // "share" is what the invitation carried; it is not signed, since its own mac proves it.
        routes.Owned(
            "/friend/shareFriend",
            ["userId", "targetId"],
            "userId",
            request => AskAsPlayer(request, (me, other) => Share(store, me, other, shares.Read(request["share"])))
        );
        routes.Owned(
            "/friend/addSnsFriend",
            ["userId", "openId", "friendOpenId"],
            "userId",
            request => AsPlayer(request, me => AddSns(store, me, request))
        );
        routes.Signed("/user/readUserList", ["userId"], request => ReadUsers(context, request["userId"]));
        routes.Open("/game/poke", request => Poke(routes, store, request));
        routes.Owned("/game/collect", ["target", "snsid", "t"], "snsid", request => Collect(store, request));
        routes.WithToken("/game/brag", request => Brag(store, request));
    }

    private static async Task<Answer> AsPlayer(Request request, Func<Player, Task<Answer>> answer) =>
        request.TryInt("userId", out var id) && await request.Context.Players.Ensure(id) is { } me
            ? await answer(me)
            : Envelope.Refuse(Codes.BadRequest);

    private static Task<Answer> AskAsPlayer(Request request, Func<Player, Player?, Task<Answer>> answer) =>
        AsPlayer(
            request,
            me =>
                request.TryInt("targetId", out var other)
                    ? answer(me, request.Context.Players.Find(other))
                    : Task.FromResult(Envelope.Refuse(Codes.BadRequest))
        );

    private static Answer SearchUser(ServerContext context, Request request)
    {
        if (!request.TryInt("userId", out var id))
            return Envelope.Refuse(Codes.BadRequest);
        return context.Players.Find(id) is { } found
            ? Envelope.Ok(
                new
                {
                    userId = found.Id,
                    nick = FriendStore.NameOf(found),
                    role = found.Role,
                    topRank = 0,
                }
            )
            : Envelope.Refuse(NoSuchPlayer, "no such player");
    }

    private static async Task<Answer> Ask(FriendStore store, Player me, Player? other, Request request)
    {
        if (other is null || other.Id == me.Id)
            return Envelope.Refuse(CannotAsk, "no such player");
        var how = request.TryInt("type", out var type) && type is >= 0 and <= 9 ? (int)type : 0;
        var code = await request.Context.Database.TransactionAsync(sql =>
        {
            if (WhyNot(sql, me, other) is { } refusal)
                return refusal;
            if (other.IsRival || FriendStore.HasAsked(sql, other.Id, me.Id))
            {
                store.Befriend(sql, me.Id, other.Id);
                return FriendsAtOnce;
            }
            if (FriendStore.HasAsked(sql, me.Id, other.Id))
                return AlreadyAsked;
            // As many requests from one address as a household sends show as a full list of friends; a full list of requests makes
            // room for one more.
            if (FriendStore.IsAskedEnoughFrom(sql, other.Id, request.Form.Client))
                return TargetFull;
            if (FriendStore.HasAskedEnough(sql, me.Id))
                return AskerFull;
            store.Ask(sql, me.Id, other.Id, how, request.Form.Client);
            return Envelope.Success;
        });
        return Envelope.With(code);
    }

    /// <summary>Why the two cannot become friends; null when they can.</summary>
    private static int? WhyNot(ISql sql, Player me, Player other) =>
        FriendStore.AreFriends(sql, me.Id, other.Id) ? AlreadyFriends
        : FriendStore.IsFull(sql, me.Id) ? AskerFull
        : FriendStore.IsFull(sql, other.Id) ? TargetFull
        : null;

    private static Answer Requests(FriendStore store, Player me)
    {
        var players = store.AskersOf(me.Id);
        return Envelope.Ok(
            new
            {
                list = Lookup(store.Context, players)
                    .Select(asker => new
                    {
                        userId = asker.Id,
                        role = asker.Role,
                        nick = FriendStore.NameOf(asker),
                        topRank = 0,
                    }),
            }
        );
    }

    private static async Task<Answer> Answer(FriendStore store, Player me, Player? asker, bool accept)
    {
        if (asker is null)
            return Envelope.Refuse(NoSuchRequest, "no such request");
        var code = await store.Context.Database.TransactionAsync(sql =>
        {
            if (!FriendStore.HasAsked(sql, asker.Id, me.Id))
                return FriendStore.AreFriends(sql, me.Id, asker.Id) ? Envelope.Success : NoSuchRequest;
            if (!accept)
            {
                sql.Execute($"DELETE FROM friend_requests WHERE asker = {asker.Id} AND target = {me.Id}");
                return Envelope.Success;
            }
            if (FriendStore.IsFull(sql, me.Id))
                return AskerFull;
            if (FriendStore.IsFull(sql, asker.Id))
                return TargetFull;
            store.Befriend(sql, me.Id, asker.Id);
            return Envelope.Success;
        });
        return Envelope.With(code);
    }

    /// <summary>The friends in the order they became friends, and the player's own entry last.</summary>
    private static Answer FriendList(FriendStore store, Player me)
    {
        var players = store.Context.Players;
        var entries = store
            .FriendsOf(me.Id)
            .Select(friend => (Player: players.Find(friend.Friend), friend.Award))
            .Where(friend => friend.Player is not null)
            .Select(friend => Entry(store.Describe(friend.Player!), friend.Award))
            .Append(Entry(store.Describe(me), award: 0));
        return Envelope.Ok(new { week = store.Week, list = entries });
    }

    private static object Entry(Fellow fellow, int award) =>
        new
        {
            userId = fellow.Id,
            role = fellow.Role,
            nick = fellow.Nick,
            score = fellow.Score,
            topRank = 0,
            grade = fellow.Grade,
            games = fellow.Games,
            award,
        };

    private static async Task<Answer> Remove(FriendStore store, Player me, Player? other) =>
        other is not null && await store.Unfriend(me.Id, other.Id) ? Envelope.Ok() : Envelope.Refuse(NotFriends, "not friends");

    private static async Task<Answer> Award(FriendStore store, Player me, Player? other, Request request)
    {
        if (!request.TryInt("type", out var type) || type is < 0 or > 3)
            return Envelope.Refuse(Codes.BadRequest);
        return other is not null && await store.RecordAward(me.Id, other.Id, (int)type)
            ? Envelope.Ok()
            : Envelope.Refuse(NotFriends, "not friends");
    }

    private static async Task<Answer> Progress(FriendStore store, Player me, Request request)
    {
        // A game reports the runs since its last report that went through; a thousand is more than anyone plays in between. The
        // score is the game's whole number, as the fellows' lists carry it. The runs may come under the id of a report, which a game
        // sends again, with the runs played since, when it never heard that the report was taken.
        var report = request["report"];
        if (
            !request.TryInt("grade", out var grade)
            || !request.TryInt("games", out var games)
            || !request.TryInt("score", out var score)
            || grade is < 0 or > 1000
            || games is < 0 or > 1000
            || score is < 0 or > int.MaxValue
            || report.Length > FriendStore.LongestReportId
        )
            return Envelope.Refuse(Codes.BadRequest);
        await store.RecordProgress(me.Id, (int)grade, (int)games, score, report);
        return Envelope.Ok();
    }

    /// <summary>
    /// The other shared an invitation in a chat app, and the player came in through it: both meant it, so they are friends. Without a
    /// share that the other made, the id alone is nobody's word but the player's. A share lets in the few friends that it was sent to,
    /// not whoever finds it posted; and once the other has removed the player, a share from before says nothing of the player any more.
    /// </summary>
    private static async Task<Answer> Share(FriendStore store, Player me, Player? other, Share? share)
    {
        if (other is null || other.Id == me.Id)
            return Envelope.Refuse(CannotAsk, "no such player");
        if (share?.Sharer != other.Id)
            return Envelope.Refuse(CannotAsk, "no invitation of theirs");
        var code = await store.Context.Database.TransactionAsync(sql =>
        {
            if (WhyNot(sql, me, other) is { } refusal)
                return refusal;
            if (FriendStore.HasRemovedSince(sql, other.Id, me.Id, share.Value.Issued) || !store.TryTakeShare(sql, share.Value, me.Id))
                return CannotAsk;
            store.Befriend(sql, me.Id, other.Id);
            return Envelope.Success;
        });
        return code == CannotAsk ? Envelope.Refuse(CannotAsk, "the invitation no longer holds") : Envelope.With(code);
    }

    /// <summary>
    /// The friends of the platform's own friend board become friends here too, as far as they play on this server. Only the ids that
    /// the board lists for the player count: any other is a stranger's, whom the player's list of ids cannot make a friend.
    /// </summary>
    private static async Task<Answer> AddSns(FriendStore store, Player me, Request request)
    {
        var context = store.Context;
        var board = store.PlatformBoardOf(me.Id);
        var added = await context.Database.TransactionAsync(sql =>
        {
            var count = 0;
            foreach (var other in Lookup(context, Ids(request["friendOpenId"]).Where(board.Contains)))
            {
                if (other.Id == me.Id || FriendStore.AreFriends(sql, me.Id, other.Id))
                    continue;
                if (FriendStore.IsFull(sql, me.Id) || FriendStore.IsFull(sql, other.Id))
                    break;
                store.Befriend(sql, me.Id, other.Id);
                count++;
            }
            return count;
        });
        return Envelope.Ok(new { added });
    }

    private static Answer ReadUsers(ServerContext context, string ids) =>
        Envelope.Ok(
            Lookup(context, Ids(ids))
                .Select(player => new
                {
                    uid = player.Id,
                    role = player.Role,
                    nick = FriendStore.NameOf(player),
                    topRank = 0,
                })
        );

    /// <summary>
    /// The signed poke names the poker in "userId", and carries their proof as well; the social network's names them by the proof alone.
    /// Either way only a friend may be poked, once a day.
    /// </summary>
    private static async Task<Answer> Poke(GameRoutes routes, FriendStore store, Request request)
    {
        long poker;
        long target;
        if (routes.IsSigned(request.Form, ["userId", "targetId", "appkey", "appsecret"]))
        {
            if (GameRoutes.Unproven(request, "userId") is { } refusal)
                return refusal;
            if (!request.TryInt("userId", out poker) || !request.TryInt("targetId", out target))
                return Envelope.Refuse(Codes.BadRequest);
        }
        else if (request.TokenPlayer is { } tokenPlayer)
        {
            poker = tokenPlayer.Id;
            if (!request.TryInt("target", out target))
                return Envelope.Refuse(Codes.BadRequest);
        }
        else
            return Envelope.Refuse(Codes.BadChecksum);
        if (await store.Context.Players.Ensure(poker) is null)
            return Envelope.Refuse(Codes.BadRequest);
        if (!FriendStore.AreFriends(store.Context.Database, poker, target))
            return Envelope.Refuse(NotFriends, "not friends");
        return await store.Poke(poker, target) ? Envelope.Ok() : Envelope.Refuse(PokedToday, "poked today");
    }

    /// <summary>A pouch from a friend's fifty runs, once for each fifty.</summary>
    private static async Task<Answer> Collect(FriendStore store, Request request)
    {
        var context = store.Context;
        if (
            !request.TryInt("snsid", out var collector)
            || !request.TryInt("target", out var target)
            || await context.Players.Ensure(collector) is null
        )
            return Envelope.Refuse(Codes.BadRequest);
        if (context.Players.Find(target) is not { } friend)
            return Envelope.Refuse(NotFriends, "not friends");
        // The crew counts the runs reported with each score, so the pouch does too, not the fellows' own count.
        return await store.TryCollect(collector, friend) switch
        {
            Envelope.Success => Envelope.Ok(),
            NotFriends => Envelope.Refuse(NotFriends, "not friends"),
            var code => Envelope.Refuse(code, "not yet"),
        };
    }

    private static async Task<Answer> Brag(FriendStore store, Request request)
    {
        if (!request.TryInt("old", out var old) || !request.TryInt("new", out var @new) || @new <= old || old < 0)
            return Envelope.Refuse(Codes.BadRequest);
        await store.RecordBrag(request.TokenPlayer!.Id, old, @new);
        return Envelope.Ok();
    }

    private static IEnumerable<long> Ids(string joined) =>
        joined
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Take(MostLookedUp)
            .Select(text => long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0)
            .Where(id => id > 0)
            .Distinct();

    /// <summary>The players of these ids that exist, in the order asked.</summary>
    private static IEnumerable<Player> Lookup(ServerContext context, IEnumerable<long> ids) =>
        ids.Select(context.Players.Find).Where(player => player is not null).Select(player => player!);
}

/// <summary>The coin pouch that a friend's runs fill.</summary>
internal static class FriendsPouch
{
    public const int RunsPerPouch = 50;

    /// <summary>The friend has not run fifty more times since the last pouch.</summary>
    public const int NotYet = 3211;
}
