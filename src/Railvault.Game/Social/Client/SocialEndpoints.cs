using Railvault.Online;

namespace Railvault.Social;

/// <summary>The social core's requests of the game server.</summary>
public static class SocialEndpoints
{
    /// <summary>
    /// The runs not reported yet: who ran them, the last one's score and their count. Its form begins with the identifier and the
    /// checksum, as the social manager's key-value posts do.
    /// </summary>
    public static readonly Endpoint<PlainReply> SubmitScore = Endpoint
        .Signed(
            "ReportScore",
            "/game/submit",
            OnlineJson.Reader.PlainReply,
            Endpoint.Identifier,
            Endpoint.Checksum,
            "snsid",
            "score",
            "games"
        )
        .SignedBy("snsid", "score", "games");
}
