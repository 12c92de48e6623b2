using Railvault.Online;

namespace Railvault.Events;

// The rankings of the two activities that the server ranks, as their popups read them: the Veziz Adur tokens, and the whole relics of
// the collect activity. Each load replaces the own entry and the list; a failed call leaves the last load in place.

/// <summary>One player of the Veziz Adur ranking.</summary>
public interface IGreatWallPlayer
{
    int Rank { get; }

    /// <summary>Empty for the player's own entry.</summary>
    string? Profile { get; }

    string Name { get; }

    /// <summary>Tokens handed in.</summary>
    int Score { get; }

    int UserId { get; }
}

public sealed class GreatWallPlayer : IGreatWallPlayer
{
    public int Rank { get; set; }
    public string? Profile { get; set; }
    public string Name { get; set; } = "";
    public int Score { get; set; }
    public int UserId { get; set; }
}

/// <summary>The Veziz Adur ranking: the player's own place and total, and the players that the server lists, in its order.</summary>
public interface IGreatWallLeaderboard
{
    int Sequence { get; }
    int DaysLeft { get; }
    IGreatWallPlayer Me { get; }
    IReadOnlyList<IGreatWallPlayer> GreatWallPlayers { get; }
}

public sealed class GreatWallLeaderboard : IGreatWallLeaderboard
{
    private readonly List<IGreatWallPlayer> players = [];

    public int Sequence { get; set; } = 1;
    public int DaysLeft { get; set; } = 1;
    public IGreatWallPlayer Me { get; private set; } = new GreatWallPlayer { Profile = "" };
    public IReadOnlyList<IGreatWallPlayer> GreatWallPlayers => players;

    /// <summary>The row that stands at the player's own place is shown under the player's own name, whatever the server calls it.</summary>
    public void LoadData(WallRankList? list)
    {
        var ownName = Social.ChallengeManager.OwnName;
        Me = new GreatWallPlayer
        {
            Rank = list?.currank ?? 0,
            Profile = "",
            Name = ownName,
            Score = list?.curnum ?? 0,
            UserId = Nimbro._userid,
        };
        players.Clear();
        foreach (var row in list?.ranklist ?? [])
        {
            players.Add(
                new GreatWallPlayer
                {
                    Rank = row.rank,
                    Name = row.rank == Me.Rank ? ownName : row.nick,
                    Score = row.num,
                    UserId = ActivityRankings.UserIdOf(row.userid),
                }
            );
        }
    }
}

/// <summary>A Veziz Adur prize: <see cref="Type"/> 1 a prize of the game, 2 a real prize.</summary>
public interface IGreatWallReward
{
    int Type { get; }

    /// <summary>1 keys, 2 boards, 3 coins, 4 mystery boxes, 5 super mystery boxes.</summary>
    int VirtualRewardType { get; }

    int Amount { get; }
}

public sealed class GreatWallReward : IGreatWallReward
{
    public int Type { get; set; }
    public int VirtualRewardType { get; set; }
    public int Amount { get; set; }
}

/// <summary>Made by the activity's manager with placeholder texts; nothing reads it.</summary>
public sealed class GreatWallAnnouncement
{
    public string Title { get; set; } = "Title";
    public string Content { get; set; } = "Content";
}

/// <summary>One player who redeemed whole relics.</summary>
public interface ICollectActivityPlayer
{
    /// <summary>Seconds since the player won the prize, as of the ranking's answer.</summary>
    int Time { get; }

    string Name { get; }

    /// <summary>Whole relics redeemed.</summary>
    int Num { get; }

    int UserId { get; }
}

public sealed class CollectActivityPlayer : ICollectActivityPlayer
{
    public int Time { get; set; }
    public string Name { get; set; } = "";
    public int Num { get; set; }
    public int UserId { get; set; }
}

/// <summary>The players who redeemed whole relics, in the server's order; the player's own parts go to the activity's manager.</summary>
public interface ICollectActivityLeaderboard
{
    int Sequence { get; }
    int DaysLeft { get; }

    /// <summary>An empty entry: the popup's own row reads the manager instead.</summary>
    ICollectActivityPlayer Me { get; }

    IReadOnlyList<ICollectActivityPlayer> CollectActivityPlayers { get; }
}

public sealed class CollectActivityLeaderboard : ICollectActivityLeaderboard
{
    private readonly List<ICollectActivityPlayer> players = [];

    public int Sequence { get; set; } = 1;
    public int DaysLeft { get; set; } = 1;
    public ICollectActivityPlayer Me { get; } = new CollectActivityPlayer();
    public IReadOnlyList<ICollectActivityPlayer> CollectActivityPlayers => players;

    /// <summary>Notes the moment of the answer, from which the rows' times run on, and hands the player's own parts to the manager.</summary>
    public void LoadData(CollectRankList list)
    {
        var manager = CollectActivityManager.Instance;
        manager.thanTime = (int)Railvault.Engine.Timing.Time.RealNow;
        if (list.userInfo is { } own)
            manager.TakeOwnParts(own);
        players.Clear();
        foreach (var row in list.ranklist ?? [])
        {
            players.Add(
                new CollectActivityPlayer
                {
                    Name = row.nick,
                    Time = (int)Math.Clamp(row.time, 0, int.MaxValue),
                    Num = row.num,
                    UserId = ActivityRankings.UserIdOf(row.userid),
                }
            );
        }
    }
}

/// <summary>Made by the activity's manager with placeholder texts; nothing reads it.</summary>
public sealed class CollectActivityAnnouncement
{
    public string Title { get; set; } = "Title";
    public string Content { get; set; } = "Content";
}

/// <summary>The shape of a collect prize; the activity pays its prizes by its award lines instead.</summary>
public sealed class CollectActivityReward
{
    public int Type { get; set; }
    public int VirtualRewardType { get; set; }
    public int Amount { get; set; }
}

internal static class ActivityRankings
{
    /// <summary>Ids are a platform's whole numbers; one that no id can be is no player's.</summary>
    public static int UserIdOf(long wire) => wire is >= 0 and <= int.MaxValue ? (int)wire : 0;
}
