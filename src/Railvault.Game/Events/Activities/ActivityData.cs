using Railvault.Run;

namespace Railvault.Events;

/// <summary>The prize ladder of the prize-tier activity, as the last activity list gave it: empty until a list brings one.</summary>
public sealed class ActivityData
{
    public static ActivityData Instance => App.Get<ActivityData>();

    /// <summary>In ascending order.</summary>
    public ImmutableArray<ActivityPrize> ActivityPrize { get; set; } = [];
    public SpawnSetup.SpawnPrefabType ActivityType { get; set; } = SpawnSetup.SpawnPrefabType.None;

    /// <summary>The items needed for the last prize; null without prizes.</summary>
    public int? TopPrizeCount => ActivityPrize.IsEmpty ? null : ActivityPrize[^1].ModelsNum;

    public int AmountOfCharacter { get; set; }
}

public sealed class ActivityPrize
{
    /// <summary>The items needed.</summary>
    public int ModelsNum;

    public int rewardKeysNum;

    /// <summary>Reached, and not yet celebrated.</summary>
    public bool hasFinished;
}
