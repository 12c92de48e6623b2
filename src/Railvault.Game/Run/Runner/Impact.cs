/*
 * Sorts a contact between two bounding boxes into one of three zones on each axis. X and Y come
 * from the centre of the overlap, Z from the runner's own centre, and each axis has its own
 * measure: lane width, the runner's height and a corner depth.
 */
namespace Railvault.Run;

/// <summary>Which third of the obstacle's width was touched.</summary>
public enum ImpactX
{
    Left,
    Middle,
    Right,
}

/// <summary>Which third of the runner was touched.</summary>
public enum ImpactY
{
    Upper,
    Middle,
    Lower,
}

/// <summary>How far along the obstacle the runner was.</summary>
public enum ImpactZ
{
    Before,
    Middle,
    After,
}

/// <summary>Where the runner and an obstacle met.</summary>
public readonly record struct Impact(ImpactX X, ImpactY Y, ImpactZ Z)
{
    private const float Third = 0.33f;

    public static Impact Between(Bounds runner, Bounds obstacle, float laneWidth, float cornerDepth)
    {
        var overlapCenter = (Vector3.Max(runner.Min, obstacle.Min) + Vector3.Min(runner.Max, obstacle.Max)) / 2;
        return new Impact(
            Across(overlapCenter.X, obstacle, laneWidth * Third),
            Upwards((overlapCenter.Y - runner.Min.Y) / runner.Size.Y),
            Along(runner.Center.Z, obstacle, cornerDepth)
        );
    }

    /// <summary>
    /// With a lane width of 20, each side zone is 6.6 wide: on an obstacle from 0 to 17, Middle
    /// runs from 6.6 to 10.4.
    /// </summary>
    private static ImpactX Across(float x, Bounds obstacle, float sideWidth) =>
        x > obstacle.Max.X - sideWidth ? ImpactX.Right
        : x >= obstacle.Min.X + sideWidth ? ImpactX.Middle
        : ImpactX.Left;

    private static ImpactY Upwards(float share) =>
        share < Third ? ImpactY.Lower
        : share < 2 * Third ? ImpactY.Middle
        : ImpactY.Upper;

    /// <summary>
    /// The rear zone is capped at half the depth, or a thin obstacle would have no front. With
    /// depth 2 and a corner depth of 5, the rear half is After, the rest Before, and Middle cannot
    /// occur.
    /// </summary>
    private static ImpactZ Along(float z, Bounds obstacle, float cornerDepth) =>
        z > obstacle.Max.Z - MathF.Min(cornerDepth, obstacle.Size.Z / 2) ? ImpactZ.After
        : z >= obstacle.Min.Z + cornerDepth ? ImpactZ.Middle
        : ImpactZ.Before;
}
