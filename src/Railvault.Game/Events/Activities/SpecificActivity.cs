namespace Railvault.Events;

/// <summary>The server's list of special activities. This edition downloads none, so it stays empty.</summary>
public sealed partial class SpecificActivity
{
    private readonly List<SpecificActivitySystem> activities = [];

    public static SpecificActivity Instance => App.Get<SpecificActivity>();

    /// <summary>In the server's order; the first is the current one.</summary>
    public static List<SpecificActivitySystem> listActivitySystem => Instance.activities;

    public bool isActivityFinished => activities.Count == 0;

    public static bool IsCurrent(int sortId) => listActivitySystem is [var first, ..] && first.sortId == sortId;
}

public sealed partial class SpecificActivitySystem
{
    // Values of sortId.
    public const int ActivityItems = 2;
    public const int MoonCakes = 3;
    public const int GreatWall = 5;
    public const int CollectModels = 7;
    public const int PartnerVideo = 8;

    public int gameId;

    /// <summary>The kind of activity.</summary>
    public int sortId;
    public bool bshowGetPrize;
}
