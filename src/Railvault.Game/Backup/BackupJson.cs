using System.Text.Json.Serialization;
using Railvault.Online;

namespace Railvault.Backup;

/// <summary>Reads the replies of the phone binding's endpoints, as every reader of the road reads.</summary>
[JsonSerializable(typeof(Reply<BoundPhone>))]
public sealed partial class BackupJson : JsonSerializerContext
{
    public static BackupJson Reader { get; } = new(OnlineJson.LenientOptions());
}
