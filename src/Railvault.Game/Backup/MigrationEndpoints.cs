using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Railvault.Online;

namespace Railvault.Backup;

/// <summary>The requests that bind a phone number and move a profile from one device to another by it.</summary>
public static class MigrationEndpoints
{
    public const int BoundElsewhere = 3401;
    public const int Bound = 3402;
    public const int BoundWithoutBackup = 3403;
    public const int WrongCode = 3406;
    public const int Moved = 5003;
    public const int TooSoon = 6103;

    /// <summary>0 unbound; 3402 bound, with the number; 5003 the profile has moved to another device.</summary>
    public static readonly Endpoint<Reply<BoundPhone>> ReadUserBind = Signed(
            "CheckBindingPhone",
            "/backup/readUserBind",
            BackupJson.Reader.ReplyBoundPhone
        )
        .SignedBy("userid")
        .Succeeds(0, Bound);

    public static readonly Endpoint<PlainReply> SendCodeMsg = Signed(
            "GetMessageCode",
            "/backup/sendCodeMsg",
            OnlineJson.Reader.PlainReply,
            "phone"
        )
        .SignedBy("userid", "phone")
        .Secret();

    public static readonly Endpoint<PlainReply> BindPhone = Signed(
            "BindPhone",
            "/backup/bindPhone",
            OnlineJson.Reader.PlainReply,
            "phone",
            "code"
        )
        .SignedBy("userid", "phone", "code")
        .Secret();

    /// <summary>Its data is the backup of the player to whom the number was bound, an object.</summary>
    public static readonly Endpoint<Reply<JsonElement>> RestoreUserData = Signed(
            "RestoreData",
            "/backup/restoreUserData",
            OnlineJson.Reader.ReplyJsonElement,
            "phone"
        )
        .SignedBy("userid", "phone")
        .Secret();

    public static readonly Endpoint<PlainReply> ReseatUserAction = Signed(
            "NotifyClearData",
            "/backup/reseatUserAction",
            OnlineJson.Reader.PlainReply
        )
        .SignedBy("userid");

    /// <summary>The request's own fields, then those that the generic signed post adds to every form, in its order.</summary>
    private static Endpoint<T> Signed<T>(string name, string path, JsonTypeInfo<T> reply, params string[] own)
        where T : Reply => Endpoint.Signed(name, path, reply, [.. own, .. GenericNetworkManager.AddedFields]);
}

/// <summary>The number bound to the player.</summary>
public sealed record BoundPhone
{
    public string phone { get; init; } = "";
}
