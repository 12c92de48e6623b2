using System.Text.Json.Serialization;
using Railvault.Online;

namespace Railvault.Social;

/// <summary>The fellow system's requests of the game server, and the codes that its answers carry.</summary>
public static class FriendsEndpoints
{
    /// <summary>No player has the id searched for.</summary>
    public const int NoSuchPlayer = 3101;

    public const int AlreadyFriends = 3202;

    /// <summary>The player's own list of friends is full.</summary>
    public const int FriendFull = 3203;

    /// <summary>The server lets the player ask nobody by this: no such player, or an invitation's share that has lapsed or is not theirs.</summary>
    public const int CannotAsk = 3204;

    /// <summary>The other's list of friends is full.</summary>
    public const int OtherFriendFull = 3205;

    /// <summary>A request that made friends at once: the other had asked too, or is one of the server's rivals.</summary>
    public const int FriendsAtOnce = 3206;

    public const int AlreadyAsked = 3207;

    /// <summary>Its one id is the id searched for, not the player's own.</summary>
    public static readonly Endpoint<Reply<FoundPlayer>> SearchUser = Endpoint
        .Signed("SocialSystemSubmitCheckId", "/friend/searchUser", SocialJson.Reader.ReplyFoundPlayer, "userId")
        .SignedBy("userId");

    public static readonly Endpoint<PlainReply> AddFriend = Endpoint
        .Signed("SocialSystemInvite", "/friend/addFriend", OnlineJson.Reader.PlainReply, "userId", "targetId", "type")
        .SignedBy("userId", "targetId")
        .Succeeds(0, FriendsAtOnce);

    public static readonly Endpoint<PlainReply> AddSnsFriend = Endpoint
        .Signed("SocialSystemZorvicInvite", "/friend/addSnsFriend", OnlineJson.Reader.PlainReply, "userId", "openId", "friendOpenId")
        .SignedBy("userId", "openId", "friendOpenId");

    /// <summary>
    /// The score goes out but is not signed, nor is "report": the id of the runs that "games" counts, under which the server counts
    /// them once however often they are sent, or empty for runs that the server is to add as they come.
    /// </summary>
    public static readonly Endpoint<PlainReply> SubmitUserInfo = Endpoint
        .Signed("SocialSystemUserInfo", "/friend/submit", OnlineJson.Reader.PlainReply, "userId", "grade", "games", "score", "report")
        .SignedBy("userId", "grade", "games");

    public static readonly Endpoint<Reply<RequestList>> InviteList = Endpoint
        .Signed("SocialSystemGetRequestList", "/friend/inviteList", SocialJson.Reader.ReplyRequestList, "userId")
        .SignedBy("userId");

    /// <summary>"type" is 1 to accept, 0 to reject.</summary>
    public static readonly Endpoint<PlainReply> InviteAction = Endpoint
        .Signed("SocialSystemInviteAction", "/friend/inviteAction", OnlineJson.Reader.PlainReply, "userId", "targetId", "type")
        .SignedBy("userId", "targetId", "type");

    public static readonly Endpoint<Reply<FellowList>> FriendList = Endpoint
        .Signed("SocialSystemGetFriendList", "/friend/friendList", SocialJson.Reader.ReplyFellowList, "userId")
        .SignedBy("userId");

    /// <summary>"type" is 1, 2 or 3 for the 3, 5 or 8 keys taken from the friend.</summary>
    public static readonly Endpoint<PlainReply> AwardSubmit = Endpoint
        .Signed("SocialSystemSubmitFriendAward", "/friend/awardSubmit", OnlineJson.Reader.PlainReply, "userId", "targetId", "type")
        .SignedBy("userId", "targetId", "type");

    public static readonly Endpoint<PlainReply> Poke = Endpoint
        .Signed("pokeFriend", "/game/poke", OnlineJson.Reader.PlainReply, "userId", "targetId", "appkey", "appsecret")
        .SignedBy("userId", "targetId", "appkey", "appsecret");

    /// <summary>"share" is the share of the other's invitation, which the server checks by itself; it is not signed.</summary>
    public static readonly Endpoint<PlainReply> ShareFriend = Endpoint
        .Signed("SocialSystemWeChatInvite", "/friend/shareFriend", OnlineJson.Reader.PlainReply, "userId", "targetId", "share")
        .SignedBy("userId", "targetId");

    public static readonly Endpoint<PlainReply> DelFriend = Endpoint
        .Signed("SocialSystemDelFriend", "/friend/delFriend", OnlineJson.Reader.PlainReply, "userId", "targetId")
        .SignedBy("userId", "targetId");

    /// <summary>Its "userId" is the ids of the players asked about, joined by commas.</summary>
    public static readonly Endpoint<Reply<List<NearPlayer>>> ReadUserList = Endpoint
        .Signed("SocialSystemNearInfo", "/user/readUserList", SocialJson.Reader.ReplyListNearPlayer, "userId")
        .SignedBy("userId");

    public static readonly Endpoint<PlainReply> Collect = Endpoint
        .Signed("FriendCollect", "/game/collect", OnlineJson.Reader.PlainReply, "target", "snsid", "t")
        .SignedBy("target", "snsid", "t");

    /// <summary>The social network's poke, which the access token proves.</summary>
    public static readonly Endpoint<PlainReply> TokenPoke = Endpoint.WithToken(
        "pokeFriend",
        "/game/poke",
        OnlineJson.Reader.PlainReply,
        "target",
        "userid"
    );

    public static readonly Endpoint<PlainReply> Brag = Endpoint.WithToken(
        "bragFriend",
        "/game/brag",
        OnlineJson.Reader.PlainReply,
        "old",
        "new",
        "userid"
    );
}

/// <summary>A player found by id.</summary>
public sealed record FoundPlayer
{
    public long userId { get; init; }
    public string nick { get; init; } = "";
    public string role { get; init; } = "";
    public int topRank { get; init; }
}

/// <summary>One who asked the player to be friends.</summary>
public sealed record RequestEntry
{
    public int userId { get; init; }
    public string role { get; init; } = "";
    public string nick { get; init; } = "";
    public int topRank { get; init; }
}

public sealed record RequestList
{
    [JsonConverter(typeof(EntryByEntry))]
    public List<RequestEntry>? list { get; init; }
}

/// <summary>One friend of the list, or the player's own entry, which comes last.</summary>
public sealed record FellowEntry
{
    public int userId { get; init; }
    public string role { get; init; } = "";
    public string nick { get; init; } = "";
    public int score { get; init; }
    public int topRank { get; init; }
    public int grade { get; init; }
    public int games { get; init; }
    public int award { get; init; }
}

public sealed record FellowList
{
    public int week { get; init; }

    [JsonConverter(typeof(EntryByEntry))]
    public List<FellowEntry>? list { get; init; }
}

/// <summary>A player near the device, as the server knows them.</summary>
public sealed record NearPlayer
{
    public int uid { get; init; }
    public string role { get; init; } = "";
    public string nick { get; init; } = "";
    public int topRank { get; init; }
}
