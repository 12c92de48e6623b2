namespace Railvault.Events;

/// <summary>The server's list of special activities. This edition downloads none, so it stays empty.</summary>
public sealed class SpecificActivity
{
    private readonly List<SpecificActivitySystem> activities = [];

    public static SpecificActivity Instance => App.Get<SpecificActivity>();

    /// <summary>In the server's order; the first is the current one.</summary>
    public static List<SpecificActivitySystem> listActivitySystem => Instance.activities;

    public bool isActivityFinished => activities.Count == 0;

    /// <summary>The kind of the current activity; null without one.</summary>
    public static int? CurrentSortId => listActivitySystem is [var first, ..] ? first.sortId : null;

    /// <summary>The score targets of a character or board activity.</summary>
    public List<SpecificActivityItem> items { get; } = [];

    public static bool IsCurrent(int sortId) => CurrentSortId == sortId;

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

    public int gameId;

    /// <summary>The kind of activity.</summary>
    public int sortId;
    public bool bshowGetPrize;
}
