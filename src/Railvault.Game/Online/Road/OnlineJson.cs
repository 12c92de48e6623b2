using System.Text.Json;
using System.Text.Json.Serialization;

namespace Railvault.Online;

/// <summary>
/// The reader of the road's own replies. Each feature that declares endpoints reads its replies with a source-generated context of its
/// own, beside its endpoints, made with <see cref="LenientOptions"/> as its <c>Reader</c>, and hands an endpoint the type info of its
/// reply; the road knows no feature's types, and a test holds that every endpoint's reader reads as these options say.
/// </summary>
[JsonSerializable(typeof(PlainReply))]
[JsonSerializable(typeof(OpenReply))]
[JsonSerializable(typeof(Reply<JsonElement>))]
// The install's secrets file
[JsonSerializable(typeof(Dictionary<string, string>))]
// The platform's login
[JsonSerializable(typeof(Reply<PlatformLogin>))]
// Settings and the daily word
[JsonSerializable(typeof(Reply<DailyWordData>))]
[JsonSerializable(typeof(NewVersionReply))]
public sealed partial class OnlineJson : JsonSerializerContext
{
    public static OnlineJson Reader { get; } = new(LenientOptions());

    /// <summary>
    /// How every reply of the servers is read: numbers may arrive as texts, since the server has always been lax about that; members are
    /// matched by their exact names; a member that the game does not know is passed over; comments are refused. A list of players read
    /// by one of <see cref="EntryByEntry"/>'s converters, given here, loses an entry that cannot be read, and keeps the rest.
    /// </summary>
    public static JsonSerializerOptions LenientOptions(params JsonConverter[] converters)
    {
        var options = new JsonSerializerOptions
        {
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            PropertyNameCaseInsensitive = false,
            ReadCommentHandling = JsonCommentHandling.Disallow,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        };
        foreach (var converter in converters)
            options.Converters.Add(converter);
        return options;
    }
}
