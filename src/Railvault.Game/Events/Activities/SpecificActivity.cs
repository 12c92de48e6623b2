using Railvault.Profile;

namespace Railvault.Events;

/// <summary>
/// The server's activity list, as last loaded. Exactly one activity is current: the first of <see cref="listActivitySystem"/>, which
/// holds one reference to the current record for every target or payload that the list accepted.
/// </summary>
public sealed class SpecificActivity
{
    private const int MaxPrizeTiers = 5;
    private const int TargetScoreUnit = 10000;

    private readonly List<SpecificActivitySystem> activities = [];
    private bool finished = true;

    public static SpecificActivity Instance => App.Get<SpecificActivity>();

    /// <summary>In the server's order; the first is the current one.</summary>
    public static List<SpecificActivitySystem> listActivitySystem => Instance.activities;

    /// <summary>No activity runs. An empty list never runs one, whatever a load that failed half-way left behind.</summary>
    public bool isActivityFinished
    {
        get => finished || activities.Count == 0;
        set => finished = value;
    }

    /// <summary>The server's clock at the last load, as the wall clock of UTC+8.</summary>
    public DateTime serverTime { get; private set; }

    /// <summary>The kind of the current activity; null without one.</summary>
    public static int? CurrentSortId => listActivitySystem is [var first, ..] ? first.sortId : null;

    /// <summary>The score targets of a character or board activity.</summary>
    public List<SpecificActivityItem> items { get; } = [];

    public static bool IsCurrent(int sortId) => CurrentSortId == sortId;

    /// <summary>Seconds since 1970 as the wall clock of UTC+8, with no time zone of the device's.</summary>
    public static DateTime ConvertSecondsToDateTime(long seconds) => DateTime.UnixEpoch.AddHours(8).AddSeconds(seconds);

    /// <summary>Whether the server's date lies within the activity's days, both ends included.</summary>
    public bool IsNewActivityActive(SpecificActivitySystem system) =>
        system.activityStartTime.Date <= serverTime.Date && system.activityEndTime.Date >= serverTime.Date;

    /// <summary>The first target for the current character or board.</summary>
    public SpecificActivityItem? GetActiveActivityItem() =>
        items.Find(item =>
            (item.activityType == SpecificActivityItem.ForCharacter && item.roleName == PlayerInfo.Instance.currentCharacter)
            || (item.activityType == SpecificActivityItem.ForBoard && item.boardName == PlayerInfo.Instance.currentHoverboard)
        );

    /// <summary>That target, while it is unfinished and of the kind that the current activity is about.</summary>
    public SpecificActivityItem? OpenTargetOfCurrentRunner()
    {
        if (CurrentSortId is not (SpecificActivitySystem.CharacterTarget or SpecificActivitySystem.BoardTarget))
            return null;
        var wanted = IsCurrent(SpecificActivitySystem.CharacterTarget) ? SpecificActivityItem.ForCharacter : SpecificActivityItem.ForBoard;
        return GetActiveActivityItem() is { hasFinished: false } item && item.activityType == wanted ? item : null;
    }

    /// <summary>
    /// Rebuilds the model from the reply's "data" and hands each kind's payload to its manager. False, with the failure logged, when the
    /// data is not a list that can be read: the model then runs no activity.
    /// </summary>
    public bool LoadData(LenientJson data)
    {
        try
        {
            Load(data);
            return true;
        }
        catch (FormatException error)
        {
            Log.Error("SpecificActivity  download failed: " + error.Message);
            finished = true;
            return false;
        }
    }

    private void Load(LenientJson data)
    {
        if (!data.IsObject || !data.Member("list").IsList)
            throw new FormatException("the data holds no list");
        serverTime = ConvertSecondsToDateTime(Whole(data, "systime"));
        items.Clear();
        activities.Clear();
        var current = new SpecificActivitySystem();
        foreach (var entry in data.Member("list").Items())
        {
            current.sortId = (int)Whole(entry, "sortid");
            if (entry.Has("type"))
                current.activityId = (int)Whole(entry, "type");
            current.activityTitle = entry.Text("title");
            current.activityStartTime = ConvertSecondsToDateTime(Whole(entry, "starttime"));
            current.activityEndTime = ConvertSecondsToDateTime(Whole(entry, "endtime"));
            current.gameId = (int)Whole(entry, "id");
            ActivityKinds.Load(this, current, entry);
        }
        finished = !(activities.Count > 0 && IsNewActivityActive(current));
    }

    internal void AddTarget(SpecificActivitySystem current, SpecificActivityItem item)
    {
        items.Add(item);
        activities.Add(current);
    }

    internal void Add(SpecificActivitySystem current) => activities.Add(current);

    /// <summary>A whole number, also one written as a text; anything else fails the load.</summary>
    internal static long Whole(LenientJson json, string name) =>
        long.TryParse(json.Member(name).ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{name}\" is no whole number");

    internal static int TargetScore(LenientJson target) =>
        target.Member("integral").AsDouble() is { } units && Math.Abs(units * TargetScoreUnit) <= int.MaxValue
            ? (int)Math.Round(units * TargetScoreUnit, MidpointRounding.ToEven)
            : throw new FormatException("a target's \"integral\" is no score");

    internal static int MaxTiers => MaxPrizeTiers;
}

public sealed class SpecificActivitySystem
{
    // Values of sortId.
    public const int CharacterTarget = 1;
    public const int ActivityItems = 2;
    public const int MoonCakes = 3;
    public const int BoardTarget = 4;
    public const int GreatWall = 5;
    public const int CollectModels = 7;
    public const int PartnerVideo = 8;

    /// <summary>The activity's id on the server.</summary>
    public int gameId;

    /// <summary>The kind of activity.</summary>
    public int sortId;

    /// <summary>A variant inside the kind.</summary>
    public int activityId;

    public string activityTitle = "";
    public DateTime activityStartTime;
    public DateTime activityEndTime;

    /// <summary>The rules, for the kinds that have them.</summary>
    public string content = "";

    /// <summary>Veziz Adur: the prize phase after the end.</summary>
    public bool bshowGetPrize;

    /// <summary>The first and the last day, as the popups write them.</summary>
    public string DaysText =>
        Strings.Get(
            StringID.ACTIVITY_SYSTEM_TIME,
            activityStartTime.Month,
            activityStartTime.Day,
            activityEndTime.Month,
            activityEndTime.Day
        );
}
