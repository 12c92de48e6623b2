using Railvault.Online;

namespace Railvault.Social;

/// <summary>
/// The key-value form of the login and of the friends' scores, on the same paths as their JSON form. A friend record in a reply is
/// "id,score,meters,games,rank", records joined by ";".
/// </summary>
public static class KeyValueEndpoints
{
    /// <summary>Answers "userid", "score", "meters", "games" and "rank", signed in that order.</summary>
    public static readonly Endpoint<PlainText> Register = Endpoint.SignedForProperties(
        "RegisterUser",
        "/user/login",
        "version",
        "gcid",
        "fbid",
        "devicetoken",
        "score",
        "meters",
        "games",
        "rank",
        "timezone",
        "locale"
    );

    /// <summary>"target" holds the friends' social ids joined by ","; answers "friendslist".</summary>
    public static readonly Endpoint<PlainText> Consolidate = Endpoint.SignedForProperties(
        "ConsolidateFriends",
        "/friend/list",
        "snsid",
        "target"
    );

    /// <summary>"idlist" holds the friends' user ids joined by ";"; answers "scores".</summary>
    public static readonly Endpoint<PlainText> FriendScores = Endpoint.SignedForProperties("UpdateFriendScores", "/friend/list", "idlist");
}
