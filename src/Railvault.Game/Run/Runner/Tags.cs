namespace Railvault.Run;

/// <summary>The tags by which the runner tells apart what he touches.</summary>
public static class Tags
{
    public const string Player = "Player";

    public const string Ground = "Ground";
    public const string Station = "Station";
    public const string HitTrain = "HitTrain";
    public const string HitMovingTrain = "HitMovingTrain";
    public const string HitBarrier = "HitBarrier";

    /// <summary>A trigger that fills a covered stretch.</summary>
    public const string Railvault = "Railvault";

    // Triggers around obstacles, which count how each was passed.
    public const string JumpTrain = "JumpTrain";
    public const string JumpBarrier = "JumpBarrier";
    public const string JumpHighBarrier = "JumpHighBarrier";
    public const string RollBarrier = "RollBarrier";
}
