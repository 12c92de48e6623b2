using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>
/// The fellows' collect records for one day, so that a fellow's progress between two lists, and across a restart, turns into rewards.
/// Each record is one line of numbers and codes under its position; the save time is a preference.
/// </summary>
public static class CachedFellowData
{
    public const string SavedAtKey = "HasCachedFellowData";
    private const string FileName = "socialStystemFellows";

    private static readonly FrozenDictionary<GCollect.AwardType, string> Codes = new Dictionary<GCollect.AwardType, string>
    {
        [GCollect.AwardType.Key3] = "101",
        [GCollect.AwardType.Key5] = "102",
        [GCollect.AwardType.Key8] = "103",
        [GCollect.AwardType.Coin] = "104",
    }.ToFrozenDictionary();

    private static readonly FrozenDictionary<string, GCollect.AwardC> Awards = new Dictionary<string, GCollect.AwardC>
    {
        ["101"] = new(GCollect.AwardType.Key3, 3),
        ["102"] = new(GCollect.AwardType.Key5, 5),
        ["103"] = new(GCollect.AwardType.Key8, 8),
        ["104"] = new(GCollect.AwardType.Coin, 0),
    }.ToFrozenDictionary();

    public static string GetSavePath() => DeviceUtility.GetSavePath() + "/" + FileName;

    public static bool Exists() => App.Preferences.Has(SavedAtKey);

    public static bool IsAvailable() => !HasExpired();

    /// <summary>The records of the last save, in its order; null when there is none within a day or it cannot be read.</summary>
    public static GCollect[]? Load()
    {
        if (HasExpired())
            return null;
        Dictionary<string, string> entries;
        try
        {
            var alternate = Path.Combine(App.DataFolder, FileName);
            var data = FileUtil.Load(GetSavePath(), PlayerInfo.SECRET, alternate == GetSavePath() ? null : alternate, true);
            using var reader = new BinaryReader(new MemoryStream(data));
            entries = FileUtil.ReadStringStringDictionary(reader);
        }
        catch (Exception error) when (error.IsFileError() || error is EndOfStreamException or FormatException)
        {
            Log.Info("Error loading leaderboard: " + error.Message);
            return null;
        }

        var records = new List<GCollect>();
        foreach (var (key, value) in entries)
        {
            if (key == "" || value == "")
            {
                Log.Info("Friend parsed contains null or empty string.");
                continue;
            }
            if (Parse(value) is not { } record)
            {
                Log.Info("Error loading leaderboard: a record does not parse");
                break;
            }
            records.Add(record);
        }
        return [.. records];
    }

    /// <summary>
    /// Has every record written away from the frame loop, and tells whether there were any; the day of validity starts again only
    /// when the file was written.
    /// </summary>
    public static bool Save(IReadOnlyList<GCollect>? records)
    {
        if (records is not { Count: > 0 })
        {
            Log.Info("Couldn't save leaderboard, friend list was null or empty. Save aborted.");
            return false;
        }
        CacheStamp.Save(
            SavedAtKey,
            GetSavePath(),
            records.Select((record, index) => (index, record)).ToDictionary(pair => Wire(pair.index), pair => Format(pair.record)),
            failed: error => Log.Info("Error saving leaderboard: " + error.Message),
            saved: App.Preferences.Save
        );
        return true;
    }

    /// <summary>Missing, unreadable, in the future or a day old: then the cache is deleted too.</summary>
    public static bool HasExpired()
    {
        if (!Exists())
            return true;
        if (CacheStamp.IsYoungerThan(SavedAtKey, TimeSpan.FromDays(1)))
            return false;
        DeleteFile();
        return true;
    }

    public static void DeleteFile()
    {
        if (Exists())
            CacheStamp.Delete(SavedAtKey, GetSavePath());
    }

    private static string Wire(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Format(GCollect record) =>
        string.Join(
            ",",
            new[] { record.userid, record.games, record.gamesToCashIn, record.fisrtMission, record.CurrentMission }
                .Select(Wire)
                .Append(record.lastPokeTime.ToString("O", CultureInfo.InvariantCulture))
                .Concat(record.awardList.Select(award => Codes.GetValueOrDefault(award.awardT, "")))
        );

    private static GCollect? Parse(string value)
    {
        var parts = value.Split(',');
        if (parts.Length < 6)
            return null;
        var numbers = new int[5];
        for (var i = 0; i < numbers.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        if (!DateTime.TryParseExact(parts[5], "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var poked))
            return null;
        return new GCollect
        {
            userid = numbers[0],
            games = numbers[1],
            gamesToCashIn = numbers[2],
            fisrtMission = numbers[3],
            CurrentMission = numbers[4],
            lastPokeTime = poked,
            awardList = [.. parts.Skip(6).Where(Awards.ContainsKey).Select(code => Awards[code])],
        };
    }
}
