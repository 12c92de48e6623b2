using System.Text.Json.Serialization;

namespace Railvault.Online;

/// <summary>
/// The one reader of the game server's JSON. Every reply type that an endpoint names is listed here, one line each, grouped by the
/// feature that declares it, so the source generator writes its reader; a test proves that every endpoint's type is listed. Numbers may
/// arrive as texts, since the server has always been lax about that. A list of players marked
/// <see cref="EntryByEntry"/>, or read by one of its converters below, loses an entry that cannot be read, and keeps the rest.
/// </summary>
[JsonSourceGenerationOptions(
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    PropertyNameCaseInsensitive = false,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    Converters = [typeof(EntryByEntry.ListReader<Social.NearPlayer>)]
)]
[JsonSerializable(typeof(PlainReply))]
[JsonSerializable(typeof(OpenReply))]
// The account server's replies, inside its plain text
[JsonSerializable(typeof(Account.PlayerData))]
[JsonSerializable(typeof(Account.GuestAccount))]
[JsonSerializable(typeof(Account.CodeRedemption.ExchgeCodeData))]
// The platform's login
[JsonSerializable(typeof(Reply<PlatformLogin>))]
// Settings and events, and the backup's own replies
[JsonSerializable(typeof(Reply<System.Text.Json.JsonElement>))]
[JsonSerializable(typeof(Reply<DailyWordData>))]
[JsonSerializable(typeof(NewVersionReply))]
// Friends
[JsonSerializable(typeof(Reply<Social.FoundPlayer>))]
[JsonSerializable(typeof(Reply<Social.RequestList>))]
[JsonSerializable(typeof(Reply<Social.FellowList>))]
[JsonSerializable(typeof(Reply<List<Social.NearPlayer>>))]
[JsonSerializable(typeof(Reply<Social.SinaUserList>))]
[JsonSerializable(typeof(Reply<Social.SinaFriendList>))]
// Cloud backup and moving to another device
[JsonSerializable(typeof(Reply<Social.BackupDate>))]
[JsonSerializable(typeof(Reply<Backup.BoundPhone>))]
// Month card
[JsonSerializable(typeof(Reply<Social.CardDays>))]
[JsonSerializable(typeof(Reply<Social.CardReward>))]
// Tournament and challenge
[JsonSerializable(typeof(Reply<Social.TournamentData>))]
[JsonSerializable(typeof(Reply<Social.ChallengeAnnouncementData>))]
[JsonSerializable(typeof(Reply<Social.ChallengeRankData>))]
[JsonSerializable(typeof(Reply<Social.ChallengeAwardData>))]
// Activities
[JsonSerializable(typeof(Reply<Events.CollectRankData>))]
[JsonSerializable(typeof(Reply<List<Events.CollectPart>>))]
[JsonSerializable(typeof(Reply<Events.WallRankData>))]
[JsonSerializable(typeof(Reply<Events.WallAwardData>))]
public sealed partial class OnlineJson : JsonSerializerContext;
