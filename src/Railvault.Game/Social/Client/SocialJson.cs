using System.Text.Json.Serialization;
using Railvault.Online;

namespace Railvault.Social;

/// <summary>Reads the replies of the social features' endpoints, as every reader of the road reads.</summary>
// Friends
[JsonSerializable(typeof(Reply<FoundPlayer>))]
[JsonSerializable(typeof(Reply<RequestList>))]
[JsonSerializable(typeof(Reply<FellowList>))]
[JsonSerializable(typeof(Reply<List<NearPlayer>>))]
[JsonSerializable(typeof(Reply<SinaUserList>))]
[JsonSerializable(typeof(Reply<SinaFriendList>))]
// Cloud backup
[JsonSerializable(typeof(Reply<BackupDate>))]
// Month card
[JsonSerializable(typeof(Reply<CardDays>))]
[JsonSerializable(typeof(Reply<CardReward>))]
// Tournament and challenge
[JsonSerializable(typeof(Reply<TournamentData>))]
[JsonSerializable(typeof(Reply<ChallengeAnnouncementData>))]
[JsonSerializable(typeof(Reply<ChallengeRankData>))]
[JsonSerializable(typeof(Reply<ChallengeAwardData>))]
public sealed partial class SocialJson : JsonSerializerContext
{
    /// <summary>The players nearby are read one by one, so that one unreadable entry costs only itself.</summary>
    public static SocialJson Reader { get; } = new(OnlineJson.LenientOptions(new EntryByEntry.ListReader<NearPlayer>()));
}
