using System.Text.Json.Serialization;
using Railvault.Online;

namespace Railvault.Events;

/// <summary>Reads the replies of the activities' endpoints, as every reader of the road reads.</summary>
[JsonSerializable(typeof(Reply<CollectRankData>))]
[JsonSerializable(typeof(Reply<List<CollectPart>>))]
[JsonSerializable(typeof(Reply<WallRankData>))]
[JsonSerializable(typeof(Reply<WallAwardData>))]
public sealed partial class EventsJson : JsonSerializerContext
{
    public static EventsJson Reader { get; } = new(OnlineJson.LenientOptions());
}
