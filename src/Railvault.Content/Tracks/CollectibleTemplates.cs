using Railvault.Catalog;
using Railvault.Content.Props;
using Railvault.Events;
using Railvault.Run;
using Kind = Railvault.Run.SpawnSetup.SpawnPrefabType;

namespace Railvault.Content.Tracks;

/// <summary>The collectibles of hunts, events and activities, and how often each is placed while its event runs.</summary>
public static class CollectibleTemplates
{
    /// <summary>
    /// In order of preference at a pickup point. All start switched off; the pickup manager switches on those whose event runs.
    /// </summary>
    public static ImmutableArray<SpawnSetup> SpawnSetups() =>
        [
            Setup(
                Kind.HuntToken,
                PickupLook.HuntToken,
                () => new PickupHuntToken(),
                8,
                18,
                PickupManager.HUNTTOKER_SPAWN_PROBABILTY_DEFULT
            ),
            Setup(Kind.SuperMysteryBox, PickupLook.SuperMysteryBox, () => new PickupSuperMysteryBox(), 90, 240, 0.01f),
            // The festival's ingots and envelopes are its whole show: a first run, which seldom lasts twenty seconds, meets them too.
            Setup(Kind.YuanBao, PickupLook.Ingot, () => new PickupYuanBao(), 3, 10, 0.1f),
            Setup(Kind.HongBao, PickupLook.RedEnvelope, () => new PickupHongBao(), 3, 10, 0.1f),
            Setup(Kind.HeartModel, PickupLook.Heart, () => new PickupHeartModel(), 10, 30, 0.05f),
            Setup(Kind.MoonCake, PickupLook.MoonCake, () => new PickupMoonCake(), 10, 30, 0.05f),
            Setup(
                Kind.GreatWall,
                PickupLook.WallToken,
                () => new PickupGreatWall(),
                10,
                30,
                PickupManager.GREATWALL_SPAWN_PROBABILTY_DEFULT
            ),
            // Each part looks as the relic's picture draws it, so that the run tells which one it found.
            Fragment(Kind.CollectModel1, CollectActivityType.CollectModel1, PickupLook.RelicDisc),
            Fragment(Kind.CollectModel2, CollectActivityType.CollectModel2, PickupLook.RelicDiamond),
            Fragment(Kind.CollectModel3, CollectActivityType.CollectModel3, PickupLook.RelicSquare),
            Fragment(Kind.CollectModel4, CollectActivityType.CollectModel4, PickupLook.RelicRing),
            // The prize-tier activity gathers hearts, as its popup says.
            Setup(Kind.ACollect, PickupLook.Heart, () => new PickupActivityItem(), 15, 45, 0.05f),
            Setup(Kind.YoukuDebris, PickupLook.FilmReel, () => new PickupYoukuDebris(), 15, 60, 0.05f),
        ];

    public static Node PickupPoint() => PickupTemplates.OnTrack("pickupPoint", new PickupPoint());

    public static Node EggPoint()
    {
        var egg = PickupTemplates.PowerUp(PowerupType.easteregg, PickupLook.HuntEgg, new EggPickup());
        return new Node("eggPoint").With(new SpawnPointEgg { easterEgg = egg }).Add(egg);
    }

    private static SpawnSetup Fragment(Kind kind, CollectActivityType model, PickupLook look) =>
        Setup(kind, look, () => new PickupCollectModel { collectModelType = model }, 20, 180, 0.02f);

    private static SpawnSetup Setup(
        Kind kind,
        PickupLook look,
        Func<Behaviour> effect,
        float minimumSeconds,
        float maximumSeconds,
        float chance
    ) =>
        new()
        {
            SPAWN_PREFAB_TYPE = kind,
            SPAWN_MINIMUM_TIME = minimumSeconds,
            SPAWN_MAXIMUM_TIME = maximumSeconds,
            SPAWN_PROBABILTY = chance,
            canSpawn = false,
            prefab = new Template(kind.ToString(), () => Collectible(look).With(effect())),
        };

    private static Node Collectible(PickupLook look) =>
        PickupTemplates
            .Collectable("", PropModels.Pickup(look), (shown, glow) => new PickupController { meshRenderer = shown, glow = glow })
            .With(new PickupEvent());
}
