namespace Railvault.Goals;

/// <summary>The deeds of a run that the dragon-boat festival counts.</summary>
public enum DragonBoatMissionType
{
    none,
    EarnCoin,
    CoinsWithMagnet,
    Powerups,
    NoPowerUpsWithoutScore,
    PickupKeys,
    JumpTrain,
    BumpTrain,
    Roll,
    RollRight,
    HoverBoard,
    Jump,
    SuperSneakers,
    DodgeBarriers,
    BumpBarrier,
    MysteryBoxes,
    Magnets,
    Jetpack,
    CoinsWithJetpack,
    DoubleMultiplier,
    PickUpPowerJumpers,
}
