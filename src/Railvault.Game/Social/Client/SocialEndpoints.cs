namespace Railvault.Social.Client;

/// <summary>The social core's requests of the game server.</summary>
public static class SocialEndpoints
{
    /// <summary>No player has the id searched for.</summary>
    public const int NoSuchPlayer = 3101;

    /// <summary>Its one id is the id searched for, not the player's own.</summary>
    public static readonly Endpoint<Reply<FoundPlayer>> SearchUser = Endpoint
        .Signed<Reply<FoundPlayer>>("SocialSystemSubmitCheckId", "/friend/searchUser", "userId")
        .SignedBy("userId");

    /// <summary>The runs not reported yet: who ran them, the last one's score and their count.</summary>
    public static readonly Endpoint<PlainReply> SubmitScore = Endpoint
        .Signed<PlainReply>("ReportScore", "/game/submit", "snsid", "score", "games")
        .SignedBy("snsid", "score", "games");
}

/// <summary>A player found by id.</summary>
public sealed record FoundPlayer
{
    public long userId { get; init; }
    public string nickName { get; init; } = "";
    public string role { get; init; } = "";
    public int grade { get; init; }
    public long score { get; init; }
}
