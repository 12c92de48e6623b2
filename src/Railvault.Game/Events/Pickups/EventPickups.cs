using Railvault.Profile;
using Railvault.Run;
using Kind = Railvault.Run.SpawnSetup.SpawnPrefabType;

namespace Railvault.Events;

/// <summary>
/// When the pickups of the events and the activities may be placed. Each rule switches the setups of its kind at every check of the
/// run's pickup manager; a setup whose activity is not the current one keeps its switch.
/// </summary>
internal static class EventPickups
{
    private static PlayerInfo Player => PlayerInfo.Instance;

    public static void Register()
    {
        PickupManager.SwitchBy(Kind.SuperMysteryBox, SwitchSuperMysteryBoxes);
        PickupManager.SwitchBy(Kind.ACollect, SwitchActivityItems);
        PickupManager.SwitchBy(Kind.YoukuDebris, SwitchPartnerFragments);
        PickupManager.SwitchBy(Kind.GreatWall, SwitchWallTokens);
        for (var kind = Kind.CollectModel1; kind <= Kind.CollectModel4; kind++)
            PickupManager.SwitchBy(kind, SwitchCollectModel);
        PickupManager.WhenCreated(ListenFor);
    }

    /// <summary>Marks the activity's prizes for exactly this many items as reached, and returns whether there was one.</summary>
    public static bool ReachPrizes(int count)
    {
        var reached = ActivityData.Instance.ActivityPrize.Where(prize => prize.ModelsNum == count).ToList();
        reached.ForEach(prize => prize.hasFinished = true);
        return reached.Count > 0;
    }

    /// <summary>The manager checks again whenever the activities learn something new, and stops the items at their last prize.</summary>
    private static void ListenFor(PickupManager manager)
    {
        var activities = ActivityDataManager.instance;
        activities.AddOnFinishedDownloadingOnlineSettingsHandler(manager.CheckSpawns);
        activities.greatwallGetRankEventHandler += manager.CheckSpawns;
        activities.collectActivityCheckSpawnHandler += manager.CheckSpawns;
        Collectible.shared.checkCanSpawnActivityItem += () => manager.Switch(ActivityData.Instance.ActivityType, false);
    }

    private static void SwitchSuperMysteryBoxes(SpawnSetup setup) =>
        setup.canSpawn = RVEventsManagerController.ActiveEventType() == RVEventType.SuperMysteryBox;

    private static void SwitchActivityItems(SpawnSetup setup)
    {
        if (IsUnderWay(SpecificActivitySystem.ActivityItems))
            setup.canSpawn = ActivityData.Instance.ActivityPrize is [.., var last] && Player.curActivityItemNum < last.ModelsNum;
    }

    private static void SwitchPartnerFragments(SpawnSetup setup)
    {
        if (YoukuActivityManager.Instance.IsActivityActive && SpecificActivity.IsCurrent(SpecificActivitySystem.PartnerVideo))
            (setup.canSpawn, setup.SPAWN_PROBABILTY) = (true, YoukuActivityManager.Instance.probability);
    }

    // Tokens count only while the ranking answers and until the prize time.
    private static void SwitchWallTokens(SpawnSetup setup)
    {
        if (IsUnderWay(SpecificActivitySystem.GreatWall))
            setup.canSpawn = CollectGreatWallManager.Instance.IsNetworkConnected && !SpecificActivity.listActivitySystem[0].bshowGetPrize;
    }

    private static void SwitchCollectModel(SpawnSetup setup)
    {
        var models = CollectActivityAssets.Instance.CollectModelList;
        if (!IsUnderWay(SpecificActivitySystem.CollectModels) || !CollectActivityManager.Instance.IsNetworkConnected || models.Count == 0)
            return;
        var model = models.ElementAtOrDefault(setup.SPAWN_PREFAB_TYPE - Kind.CollectModel1);
        setup.SPAWN_PROBABILTY = (model?.CollectProbability ?? 0) * PickupManager.pickcollectModelRate;
        setup.canSpawn = setup.SPAWN_PROBABILTY > 0;
    }

    private static bool IsUnderWay(int sortId) => !SpecificActivity.Instance.isActivityFinished && SpecificActivity.IsCurrent(sortId);
}
