namespace Railvault.Events;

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

/// <summary>The dragon-boat festival. It never runs, so the progress that a run reports to it is not kept.</summary>
public sealed partial class DragonBoatActivityManager
{
    public static DragonBoatActivityManager Instance => App.Get<DragonBoatActivityManager>();

    public bool dragonBoatActive => false;

    public void PlayerDidThis(DragonBoatMissionType type, int amount) { }

    public void RemoveProgressForThis(DragonBoatMissionType type) { }

    public bool IsDragonActivityComplete() => false;
}
