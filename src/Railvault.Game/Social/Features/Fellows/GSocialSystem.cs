using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>One member of the fellow list: a friend, or the player's own entry.</summary>
public sealed record GFellow
{
    public int Id { get; init; }

    /// <summary>The name of the character the fellow runs as; also the name of the head sprite.</summary>
    public string Profile { get; init; } = "";

    public string Name { get; init; } = "";

    /// <summary>The best score of the current fellow week.</summary>
    public int Score { get; init; }

    /// <summary>Tournament medal: 1 diamond, 2 gold, 3 silver, 4 bronze, anything else none.</summary>
    public int TopRank { get; init; }

    /// <summary>The fellow's completed mission sets.</summary>
    public int Mission { get; init; }

    /// <summary>The runs the server has counted for the fellow.</summary>
    public int RunN { get; init; }

    /// <summary>The highest key reward the player has taken from the fellow: 0 none, 1 three keys, 2 five, 3 eight.</summary>
    public int Award { get; init; }
}

/// <summary>A player shown as a friend request, a search result or a player nearby.</summary>
public sealed record GFellowRequestInfo
{
    public int Id { get; init; }
    public string Profile { get; init; } = "";
    public string Name { get; init; } = "";
    public int TopRank { get; init; }

    /// <summary>Metres from the device; 0 for requests and search results.</summary>
    public int Distance { get; init; }

    /// <summary>"距离" and the distance: metres up to 1000, whole kilometres above.</summary>
    public string DistanceText =>
        Distance <= 1000
            ? $"距离{Distance.ToString(CultureInfo.InvariantCulture)}m"
            : $"距离{(Distance / 1000).ToString(CultureInfo.InvariantCulture)}km";
}

/// <summary>What the game server told of the player's fellows, their requests, a search and the players nearby.</summary>
public sealed class GSocialSystem
{
    public const string DefaultRole = "zoviv";

    public int Week { get; private set; }

    /// <summary>Never filled: the server reports no rise.</summary>
    public int CurrentRis => 0;

    public GFellow Me { get; private set; } = new();

    /// <summary>In the server's order, with the player's own entry (last, as the server sends it).</summary>
    public List<GFellow> GFellows { get; } = [];

    public GFellowRequestInfo CheckIdInfo { get; private set; } = new();

    public List<GFellowRequestInfo> GFellowRequestInfos { get; } = [];

    public List<GFellowRequestInfo> CheckNearInfos { get; } = [];

    /// <summary>A role that is "0", missing, or no character's exact name runs as the default character.</summary>
    public static string Role(string? role) =>
        role is { Length: > 0 } && role != "0" && Enum.GetNames<Characters.CharacterType>().Contains(role, StringComparer.Ordinal)
            ? role
            : DefaultRole;

    /// <summary>A fellow list; a new fellow week restarts the player's weekly fellow counters.</summary>
    public void LoadData(FellowList data)
    {
        var player = PlayerInfo.Instance;
        Week = data.week;
        if (data.week != player.socialSystemWeek)
        {
            player.socialSystemWeek = data.week;
            player.socialSystemBeatFellowNum = 0;
            player.socialsystemNewScore = 0;
            player.socialsystemOldScore = 0;
        }
        if (data.list is null)
            return;

        GFellows.Clear();
        // A garbled list may hold a null among its entries.
        foreach (var entry in data.list.OfType<FellowEntry>())
        {
            var isMe = entry.userId == player.nimbroUserId;
            var fellow = new GFellow
            {
                Id = entry.userId,
                Profile = Role(entry.role),
                Name = isMe ? OwnName() : entry.nick ?? "",
                Score = entry.score,
                TopRank = entry.topRank,
                Mission = entry.grade,
                RunN = entry.games,
                Award = entry.award,
            };
            if (isMe)
                Me = fellow;
            GFellows.Add(fellow);
        }
    }

    /// <summary>The name that the player's own rows show.</summary>
    public static string OwnName() => PlayerInfo.Instance.hadChangeNickName ? PlayerInfo.Instance.playerNickName : Strings.Get(StringID.ME);

    /// <summary>A search that found somebody; the id is the one searched for.</summary>
    public void LoadCheckIdData(FoundPlayer data) =>
        CheckIdInfo = new GFellowRequestInfo
        {
            Id = SocialSystemManager.Instance.checkId,
            Name = data.nick ?? "",
            Profile = Role(data.role),
            TopRank = data.topRank,
        };

    public void LoadRequestListData(RequestList data)
    {
        if (data.list is null)
            return;
        GFellowRequestInfos.Clear();
        GFellowRequestInfos.AddRange(
            data.list.OfType<RequestEntry>()
                .Select(request => new GFellowRequestInfo
                {
                    Id = request.userId,
                    Profile = Role(request.role),
                    Name = request.nick ?? "",
                    TopRank = request.topRank,
                })
        );
    }

    /// <summary>
    /// The SDK's answer to a search for people nearby: its ids and distances in kilometres go to the near list, and the server is asked
    /// who they are. Returns the ids joined by commas; null when the answer has no "contents".
    /// </summary>
    public string? LoadNearIdAndDistance(LenientJson data)
    {
        var contents = data.Member("contents");
        if (!contents.IsList)
            return null;
        var nearList = SocialSystemManager.Instance.NearList;
        nearList.Clear();
        foreach (var entry in contents.Items())
        {
            var kilometres = double.TryParse(entry.Text("distance"), NumberStyles.Float, CultureInfo.InvariantCulture, out var km) ? km : 0;
            nearList.Add(
                new GFellowRequestInfo
                {
                    Id = entry.Int("playerId"),
                    Distance = (int)Math.Round(kilometres * 1000, MidpointRounding.ToEven),
                }
            );
        }
        var ids = string.Join(",", nearList.Select(near => near.Id.ToString(CultureInfo.InvariantCulture)));
        SocialManager.instance.BeginSocialSystemNearInfo(ids);
        return ids;
    }

    /// <summary>
    /// Who the players nearby are, in the order asked. Each answer is matched to the next near entry with its id; an answer out of order
    /// ends the matching, as does one the device did not ask about.
    /// </summary>
    public void LoadNearListData(List<NearPlayer>? data)
    {
        var nearList = SocialSystemManager.Instance.NearList;
        if (data is null)
            return;
        CheckNearInfos.Clear();
        var cursor = 0;
        foreach (var player in data.OfType<NearPlayer>())
        {
            while (cursor < nearList.Count && nearList[cursor].Id != player.uid)
                cursor++;
            if (cursor == nearList.Count)
                break;
            CheckNearInfos.Add(
                new GFellowRequestInfo
                {
                    Id = player.uid,
                    Profile = Role(player.role),
                    Name = player.nick ?? "",
                    TopRank = player.topRank,
                    Distance = nearList[cursor].Distance,
                }
            );
            cursor++;
        }
        Log.Info($"----------CheckNearInfos.count------------{CheckNearInfos.Count.ToString(CultureInfo.InvariantCulture)}");
    }
}
