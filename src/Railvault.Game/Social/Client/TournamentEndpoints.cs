using System.Text.Json.Serialization;
using Railvault.Online;

namespace Railvault.Social;

/// <summary>The weekly tournament's and the weekly challenge's requests of the game server.</summary>
public static class TournamentEndpoints
{
    /// <summary>The score was taken, though it beat nothing that the server keeps.</summary>
    public const int NotABest = 6002;

    /// <summary>The week's challenge is over and its prizes are handed out.</summary>
    public const int ChallengeAwarding = 202;

    /// <summary>No challenge runs; the server ranks high scores, for no prize.</summary>
    public const int HighScoresOnly = 2000;

    public static readonly Endpoint<Reply<TournamentData>> TopRunRank = Endpoint
        .Signed(
            "GetTopRunRank",
            "/game/toprunrank",
            SocialJson.Reader.ReplyTournamentData,
            "userid",
            "grade",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "version"
        )
        .SignedBy("userid", "grade");

    public static readonly Endpoint<PlainReply> SubmitScore = Endpoint
        .Signed(
            "TopRunSubmitScore",
            "/game/submitscore",
            OnlineJson.Reader.PlainReply,
            "userid",
            "grade",
            "score",
            "role",
            "info",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "t",
            "version"
        )
        .SignedBy("userid", "grade", "score")
        .Succeeds(0, NotABest);

    public static readonly Endpoint<Reply<ChallengeAnnouncementData>> Challenge = Endpoint
        .Signed(
            "GetChallengeAnnouncement",
            "/game/challenge",
            SocialJson.Reader.ReplyChallengeAnnouncementData,
            "userid",
            "t",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "version"
        )
        .SignedBy("userid", "t")
        .Succeeds(0, ChallengeAwarding, HighScoresOnly);

    public static readonly Endpoint<Reply<ChallengeRankData>> ChallengeRank = Endpoint
        .Signed(
            "GetChallengeRank",
            "/game/challengeRank",
            SocialJson.Reader.ReplyChallengeRankData,
            "userid",
            "t",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "offset",
            "limit",
            "version"
        )
        .SignedBy("userid", "t");

    public static readonly Endpoint<Reply<ChallengeAwardData>> ChallengeAward = Endpoint
        .Signed(
            "GetChallengeAward",
            "/game/challengeAward",
            SocialJson.Reader.ReplyChallengeAwardData,
            "userid",
            "t",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "version"
        )
        .SignedBy("userid", "t");
}

/// <summary>The week of the tournament as the server sends it.</summary>
public sealed record TournamentData
{
    public int num { get; init; }

    /// <summary>Above 1 the game shows one less; 0 is no tournament.</summary>
    public int week { get; init; }

    /// <summary>Seconds left in the week.</summary>
    public int limitTime { get; init; }

    public int day { get; init; }
    public TournamentList? list { get; init; }
    public TournamentOldList? oldlist { get; init; }
}

public sealed record TournamentList
{
    /// <summary>Five thresholds, highest first.</summary>
    public int[]? scores { get; init; }

    [JsonConverter(typeof(EntryByEntry))]
    public TournamentEntry?[]? info { get; init; }
}

/// <summary>Last week's final list.</summary>
public sealed record TournamentOldList
{
    [JsonConverter(typeof(EntryByEntry))]
    public TournamentEntry?[]? info { get; init; }
}

public sealed record TournamentEntry
{
    public long userid { get; init; }
    public int score { get; init; }
    public string? nick { get; init; }
    public string? role { get; init; }

    /// <summary>The medal of the week before: 1 diamond to 4 bronze.</summary>
    public int topRank { get; init; }

    public string PublicKey => userid.ToString(CultureInfo.InvariantCulture);
}

public sealed record ChallengeAnnouncementData
{
    public string? title { get; init; }
    public string? content { get; init; }

    /// <summary>0 the announcement pops up once a launch, 1 once a day, anything else never.</summary>
    public int popType { get; init; }

    public int num { get; init; }
    public int lastday { get; init; }
    public string? imgUrl { get; init; }
}

public sealed record ChallengeRankData
{
    /// <summary>2 ranks high scores for no prize; anything else is a prize challenge.</summary>
    public int ranktype { get; init; }

    public string? currole { get; init; }

    /// <summary>0 is not ranked.</summary>
    public int currank { get; init; }

    public int curscore { get; init; }

    [JsonConverter(typeof(EntryByEntry))]
    public ChallengeEntry?[]? ranklist { get; init; }

    [JsonConverter(typeof(EntryByEntry))]
    public ChallengeEntry?[]? beforerank { get; init; }
}

public sealed record ChallengeEntry
{
    public string? nick { get; init; }
    public int rank { get; init; }
    public string? role { get; init; }
    public int score { get; init; }
    public long userid { get; init; }
    public int topRank { get; init; }
}

public sealed record ChallengeAwardData
{
    /// <summary>1 a prize waits, 2 none; anything else says nothing.</summary>
    public int isaward { get; init; }

    /// <summary>1 a prize of the game, 2 a real prize.</summary>
    public int type { get; init; }

    /// <summary>1 keys, 2 boards, 3 coins, 4 mystery boxes, 5 super mystery boxes.</summary>
    public int awardtype { get; init; }

    public int awardnum { get; init; }
}
