using System.Text.Json.Serialization;
using Railvault.Online;

namespace Railvault.Social;

/// <summary>The login that brings friends' scores: the game server knows the player by the social id from the social network.</summary>
public static class LoginEndpoints
{
    /// <summary>"games" is always 0: runs are counted by the score reports.</summary>
    public static readonly Endpoint<Reply<SinaUserList>> Login = Endpoint
        .Signed("RegisterSinaUser", "/user/login", SocialJson.Reader.ReplySinaUserList, "snsid", "t", "score", "games")
        .SignedBy("snsid", "t", "score", "games");

    /// <summary>"target" holds the friends' social ids joined by commas.</summary>
    public static readonly Endpoint<Reply<SinaFriendList>> FriendScores = Endpoint
        .Signed("UpdateFriendScores", "/friend/list", SocialJson.Reader.ReplySinaFriendList, "snsid", "t", "target")
        .SignedBy("snsid", "t", "target");
}

/// <summary>The player as the game server knows them after a login.</summary>
public sealed record SinaUserList : IBaseDataObject
{
    [JsonConverter(typeof(EntryByEntry))]
    public List<SinaUser>? list { get; init; }

    public Type? TypeForName(string name) => name == "list" ? typeof(SinaUser) : null;

    public string getJson() => new JSONReader().CreateJSONFromObject("", this);
}

public sealed record SinaUser : IBaseDataObject
{
    public string avatar { get; init; } = "";
    public string nick { get; init; } = "";
    public long score { get; init; }

    public Type? TypeForName(string name) => null;

    public string getJson() => new JSONReader().CreateJSONFromObject("", this);
}

/// <summary>Each friend's game-server id, runs and best score, by social id.</summary>
public sealed record SinaFriendList : IBaseDataObject
{
    [JsonConverter(typeof(EntryByEntry))]
    public List<SinaFriend>? list { get; init; }

    public Type? TypeForName(string name) => name == "list" ? typeof(SinaFriend) : null;

    public string getJson() => new JSONReader().CreateJSONFromObject("", this);
}

public sealed record SinaFriend : IBaseDataObject
{
    /// <summary>The friend's game-server id.</summary>
    public string uid { get; init; } = "";

    /// <summary>The friend's social id.</summary>
    public string openid { get; init; } = "";
    public string avatar { get; init; } = "";
    public string nick { get; init; } = "";
    public string gender { get; init; } = "";
    public int games { get; init; }
    public long score { get; init; }

    public Type? TypeForName(string name) => null;

    public string getJson() => new JSONReader().CreateJSONFromObject("", this);
}
