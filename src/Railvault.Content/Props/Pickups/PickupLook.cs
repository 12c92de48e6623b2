namespace Railvault.Content.Props;

/// <summary>The things that float over the line to be taken. Those after <see cref="HuntEgg"/> appear only in events.</summary>
public enum PickupLook
{
    Magnet,
    Sneakers,
    Jetpack,
    DoubleScore,
    MysteryBox,
    SuperMysteryBox,
    MysteryPowerup,
    Key,
    PogoStick,
    HuntToken,
    HuntEgg,
    Ingot,
    RedEnvelope,
    Heart,
    MoonCake,
    WallToken,
    Fragment,
    ActivityItem,
    FilmReel,

    // The collect activity's four parts, in their order.
    RelicDisc,
    RelicDiamond,
    RelicSquare,
    RelicRing,
}
