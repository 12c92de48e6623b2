namespace Railvault.Run;

/// <summary>The node names that decide what a stumble counts as. Any other name counts as a train.</summary>
public static class ObstacleNames
{
    /// <summary>Not a node: the edge of the track.</summary>
    public const string Side = "side";
    public const string Wall = "collider";
    public const string LightSignal = "lightSignal";
    public const string Bush = "bush";
    public const string PowerBox = "powerbox";
    public const string StandardBarrier = "blocker_standard";
    public const string JumpBarrier = "blocker_jump";
    public const string RollBarrier = "blocker_roll";
}
