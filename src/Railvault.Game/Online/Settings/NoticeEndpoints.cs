namespace Railvault.Online;

/// <summary>The small exchanges of <see cref="NoticeOnlineSetting"/> with the game server, and the codes that their answers carry.</summary>
public static class NoticeEndpoints
{
    /// <summary>The codes of a name refused for itself, from its length to its being taken already.</summary>
    public const int NickLength = 7001;
    public const int NickTaken = 7003;

    /// <summary>Carries a winner's contact data, so it goes to no server but this machine's own.</summary>
    public static readonly Endpoint<PlainReply> SubmitTel = Endpoint
        .Signed(
            "SendPhoneNumber",
            "/game/submitTel",
            OnlineJson.Reader.PlainReply,
            "userid",
            "t",
            "type",
            "tel",
            "name",
            "address",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "version"
        )
        .SignedBy("userid", "t", "type", "tel");

    public static readonly Endpoint<PlainReply> Register = Endpoint
        .Signed(
            "SendNickName",
            "/user/register",
            OnlineJson.Reader.PlainReply,
            "userid",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "username"
        )
        .SignedBy("userid");
}
