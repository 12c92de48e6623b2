using Railvault.Catalog;
using Railvault.Run;

namespace Railvault.Content.Tuning;

/// <summary>
/// The values of a run that have no default in the behaviour that uses them. Lengths are world units (8 to a metre), times are
/// seconds. The sizes of the runner and the obstacles are in <see cref="Dimensions"/>.
/// </summary>
public static class RunTuning
{
    /// <summary>The speed curve of a speed board: a fifth above the base curve at the start of a run.</summary>
    public static Game.SpeedInfo SpeedBoard => new(135, 245);

    /// <summary>The speed curve of a high-speed board.</summary>
    public static Game.SpeedInfo HighSpeedBoard => new(155, 265);

    /// <summary>The rise of a sneakers jump, 2t - t²: the first half of a parabola, of which gravity draws the second.</summary>
    public static Curve HighJump { get; } = new(new CurveKey(0, 0, 2, 2), new CurveKey(1, 1));

    /// <summary>Units a second squared, once a glide has run its time.</summary>
    public const float GliderGravity = 50;
    public const float GlideTime = 1;

    /// <summary>The vertical speed over a glide, as a multiple of <see cref="GliderGravity"/>: it sinks ever faster.</summary>
    public static Curve GlideSink { get; } = Curve.Linear((0, -0.05f), (1, -0.3f));

    /// <summary>From a board's crash until its smoke hides the clearing of the track.</summary>
    public const float BoardCrashDelay = 0.15f;

    /// <summary>The magnet reaches over both other lanes from an outer one.</summary>
    public const float MagnetRadius = 45;

    /// <summary>The long volume keeps to the runner's lane, and reaches the ground from the top of a sneakers jump.</summary>
    public static Bounds LongMagnetReach => new(new(-6, -45, -2), new(6, 10, 12));

    /// <summary>How far the camera has caught up with a climbing jetpack. Its lag is what makes the take-off felt.</summary>
    public static Curve FlyAheadCamera { get; } = Curve.Smooth((0, 0), (0.15f, 0.62f), (0.4f, 0.9f), (1, 1));

    /// <summary>
    /// The height of a pogo ride, as a share of 95. It is above the roofs within 60 units, and ends in the flight band, where its
    /// pickup hangs.
    /// </summary>
    public static Curve PogoArc { get; } =
        new(new CurveKey(0, 0, 9, 9), new CurveKey(0.15f, 0.85f, 2.6f, 2.6f), new CurveKey(0.55f, 1.3f), new CurveKey(1, 0.85f, -2, -2));

    /// <summary>How far the camera has joined the pogo's climb, and how far its aim has turned to the runner.</summary>
    public static Curve PogoCamera { get; } = Curve.Linear((0, 0.7f), (0.25f, 1));
    public static Curve PogoAim { get; } = Curve.Eased((0, 0), (0.25f, 1));

    /// <summary>The height of the hop off the stick.</summary>
    public const float PogoHop = 2;

    /// <summary>Of a ride's five slots, the third to the fifth get a row of coins.</summary>
    public const int PogoEndRow = 5;

    public static ImmutableArray<PowerupType> PogoPrizes { get; } =
    [PowerupType.coinmagnet, PowerupType.supersneakers, PowerupType.doubleMultiplier, PowerupType.mysterybox];

    /// <summary>How much further back and aside guard and dog run than their clips put them, so as not to hide the runner.</summary>
    public static Vector3 GuardPlace => new(-1.5f, 0, -4);
    public static Vector3 DogPlace => new(0.5f, 0, -2);

    /// <summary>About the time by which the guard is behind, which keeps his feet on a ramp.</summary>
    public const float GuardClimbLag = 0.09f;

    /// <summary>Trains stand in the tunnels, and a deeper dip would take the camera through their roofs.</summary>
    public const float TunnelDip = -1.5f;

    /// <summary>The tint of a runner of the Ultimate kind.</summary>
    public static Color UltimateTint => new(1, 0.82f, 0.35f);
}
