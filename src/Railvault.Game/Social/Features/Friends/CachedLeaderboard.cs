using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>
/// A day's copy of a friend list, so that a friends' ranking can be drawn without a live login: each friend's name, score, runs and
/// where they came from, one line under its position, with the save time as a preference.
/// </summary>
public static class CachedLeaderboard
{
    public const string fileName = "leaderboard";
    public const string PLAYERPREFS_KEY = "HasCachedLeaderboard";
    private static readonly TimeSpan expirationDate = TimeSpan.FromDays(1);

    public static string GetSavePath() => DeviceUtility.GetSavePath() + "/" + fileName;

    private static string? AlternatePath =>
        Path.Combine(App.DataFolder, fileName) is var alternate && alternate != GetSavePath() ? alternate : null;

    internal static bool Exists() => App.Preferences.Has(PLAYERPREFS_KEY);

    public static bool IsAvailable() => !HasExpired();

    /// <summary>
    /// Has the list written away from the frame loop, and tells whether it held anyone; the day of validity starts again only when the
    /// file was written.
    /// </summary>
    public static bool Save(IReadOnlyList<Friend>? friends)
    {
        if (friends is not { Count: > 0 })
        {
            Log.Warning("Couldn't save leaderboard, friend list was null or empty. Save aborted.");
            return false;
        }
        var count = friends.Count;
        CacheStamp.Save(
            PLAYERPREFS_KEY,
            GetSavePath(),
            friends.Index().ToDictionary(pair => pair.Index.ToString(CultureInfo.InvariantCulture), pair => Format(pair.Item)),
            failed: error => Log.Error("Error saving leaderboard: " + error.Message),
            saved: () => Log.Info($"Cached {count} friends")
        );
        return true;
    }

    public static List<Friend>? Load()
    {
        if (HasExpired())
            return null;
        Dictionary<string, string> entries;
        try
        {
            var data = FileUtil.Load(GetSavePath(), PlayerInfo.SECRET, AlternatePath, useLastModifiedPathIfNoSlots: true);
            using var reader = new BinaryReader(new MemoryStream(data));
            entries = FileUtil.ReadStringStringDictionary(reader);
        }
        catch (Exception error) when (error.IsFileError() || error is EndOfStreamException or FormatException)
        {
            Log.Error("Error loading leaderboard: " + error.Message);
            return null;
        }
        var friends = new List<Friend>(entries.Count);
        foreach (var (key, value) in entries)
        {
            if (key == "" || value == "")
            {
                Log.Warning("Friend parsed contains null or empty string.");
                continue;
            }
            if (ParseFriend(value) is not { } friend)
            {
                Log.Error("Error loading leaderboard: a number or origin does not parse in " + value);
                break;
            }
            friends.Add(friend);
        }
        return friends;
    }

    /// <summary>Missing, unreadable, in the future or a day old: then the cache is deleted too.</summary>
    public static bool HasExpired()
    {
        if (!Exists())
            return true;
        if (CacheStamp.IsYoungerThan(PLAYERPREFS_KEY, expirationDate))
            return false;
        DeleteFile();
        return true;
    }

    public static void DeleteFile()
    {
        if (Exists())
            CacheStamp.Delete(PLAYERPREFS_KEY, GetSavePath());
    }

    /// <summary>Keeps only the game-center friends.</summary>
    public static void RemoveFacebookFriends()
    {
        var kept = Load()?.Where(friend => friend.offlineProfile?.origin == OfflineProfile.ProfileOrigin.GameCenter).ToList() ?? [];
        if (kept.Count == 0)
            DeleteFile();
        else
            Save(kept);
    }

    private static string Format(Friend friend) =>
        string.Join(
            ",",
            friend.name ?? "",
            friend.score.ToString(CultureInfo.InvariantCulture),
            friend.games.ToString(CultureInfo.InvariantCulture),
            OriginOf(friend)
        );

    private static string OriginOf(Friend friend) =>
        (
            friend.fbProfile is not null ? OfflineProfile.ProfileOrigin.Facebook
            : friend.gcProfile is not null ? OfflineProfile.ProfileOrigin.GameCenter
            : friend.offlineProfile?.origin ?? OfflineProfile.ProfileOrigin.Facebook
        ).ToString();

    /// <summary>
    /// Name, score, runs and origin. The name is all that comes before the last three fields, so a name with a comma in it reads back
    /// whole. Null when a number or the origin does not parse.
    /// </summary>
    internal static Friend? ParseFriend(string value)
    {
        var parts = value.Split(',');
        if (parts.Length < 4)
        {
            Log.Warning("Parsed friend's values incorrect.");
            return new Friend();
        }
        var (score, games, origin) = (parts[^3], parts[^2], parts[^1]);
        if (
            !int.TryParse(score, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var best)
            || !int.TryParse(games, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var runs)
            || !Enum.TryParse<OfflineProfile.ProfileOrigin>(origin, ignoreCase: false, out var from)
            || !Enum.IsDefined(from)
        )
            return null;
        return new Friend
        {
            offlineProfile = new OfflineProfile { name = string.Join(",", parts[..^3]), origin = from },
            score = best,
            games = runs,
        };
    }
}
