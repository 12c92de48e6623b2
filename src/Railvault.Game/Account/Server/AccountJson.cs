using System.Text.Json.Serialization;
using Railvault.Online;

namespace Railvault.Account;

/// <summary>Reads the JSON inside the account server's plain replies, as every reader of the road reads.</summary>
[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(GuestAccount))]
[JsonSerializable(typeof(CodeRedemption.ExchgeCodeData))]
public sealed partial class AccountJson : JsonSerializerContext
{
    public static AccountJson Reader { get; } = new(OnlineJson.LenientOptions());
}
