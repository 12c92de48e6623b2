/*
 * Builds the stumbles, knock-outs and catches of runners on foot. Stumbles swing between Flailing
 * and its mirror image and end back in the run. Knock-outs work with Splat and the poses copied
 * from it, or with the seated Dazed. Both catches wait in Dazed until frame 15, then lift the
 * runner into Dangling or turn to Shrugging. Static properties initialise from top to bottom, so
 * Splat must stay above Flat, Sprawled and OverTheTrain, and Dazed above Shrugging.
 */
using static Railvault.Content.Clips.RunMotions;

namespace Railvault.Content.Clips;

/// <summary>Stumbles, knock-outs and being caught. Nobody is hurt worse than in a cartoon.</summary>
internal static class CrashMotions
{
    /// <summary>
    /// The arms swing opposite ways, 110 and -70, so alternating this with its mirror image makes
    /// them windmill. Each stumble relies on that.
    /// </summary>
    private static Pose Flailing { get; } =
        Ready with
        {
            Spine = new(44, -10, 6),
            Head = new(-38, 0, 8),
            LeftArm = new(110, 70, 20, Open: 1),
            RightArm = new(-70, 75, 20, Open: 1),
        };

    /// <summary>
    /// Starts from Falling but clears its lean and its Wind of 1.3, since the body has been
    /// stopped. Changes to Falling's other values still come through.
    /// </summary>
    private static Pose Splat { get; } =
        AirMotions.Falling with
        {
            Spine = default,
            Head = new(-10, 0, 0),
            Arms = new(10, 112, 20, 80, Open: 1),
            Feet = new(0, 0.9f, 20, 1.7f, 50),
            Wind = 0,
        };

    /// <summary>Sitting on the ground, propped on both hands.</summary>
    private static Pose Dazed { get; } =
        new()
        {
            Athletic = 1,
            Shift = new(0, 0, -2.6f),
            Hip = new(0, -3.15f, 0),
            Spine = new(-14, 0, 0),
            Head = new(-6, 0, 0),
            Arms = new(-38, 36, 8, Open: 1),
            Feet = new(2.9f, 0, -62, 0.9f, 18),
        };

    /// <summary>
    /// Tipped 76 degrees backwards to lie face up, with Shift bringing the body down as well.
    /// </summary>
    private static Pose Flat { get; } =
        Splat with
        {
            Shift = new(0, -2.5f, 0),
            Spin = new(-76, 0, 0),
            Feet = new(-0.2f, 0.3f, 10, 0.9f, 25),
        };

    /// <summary>
    /// The counterpart of Flat, tipped forwards by 74. The head is turned 55 to the side so that
    /// the face isn't in the ground.
    /// </summary>
    private static Pose Sprawled { get; } =
        Splat with
        {
            Shift = new(0, -2.8f, -3),
            Spin = new(74, 0, 0),
            Head = new(-20, 55, 0),
            Feet = new(0.3f, 0.3f, 70, 0.8f),
        };

    /// <summary>Held up by the collar, facing the camera.</summary>
    private static Pose Dangling { get; } =
        new()
        {
            Athletic = 0.6f,
            Shift = new(0, 1.7f, -2.6f),
            Spin = new(8, 180, 0),
            Spine = new(6, 0, 0),
            Head = new(-28, 0, 10),
            Arms = new(14, 24, 14, Open: 1),
            LeftFoot = new(0.9f, 0.7f, 50),
            RightFoot = new(-1, 0.8f, 80),
        };

    /// <summary>
    /// Keeps the seat and the feet of Dazed but turns 180 degrees to face the camera.
    /// </summary>
    private static Pose Shrugging { get; } =
        Dazed with
        {
            Athletic = 0.6f,
            Hip = new(0, -3, 0),
            Spin = new(0, 180, 0),
            Spine = new(-4, 0, 0),
            Head = new(-26, -14, 10),
            Arms = new(10, 48, 85, 70, Open: 1),
        };

    /// <summary>Spread-eagled above the roof of a passing train, facing the camera.</summary>
    public static Pose OverTheTrain { get; } = Splat with { Shift = new(0, 21.5f, 1), Spin = new(8, 180, 0) };

    public static IEnumerable<Motion> All() => [.. Stumbles(), .. KnockOuts(), .. Catches()];

    private static Motion[] Stumbles()
    {
        // Ending replaces the one that Motion.Once chose. It is set before the right-hand version
        // is made from this motion, so both sides are built from the same settings.
        var corner = Motion.Once(
            "stumbleCornerLeft",
            (0, Stride),
            (2, Flailing with { Spine = new(4, -62, -14), Head = new(-10, 30, 12) }),
            (6, Flailing.Mirrored with { Spine = new(26, 22, 8) }),
            (11, Stride)
        ) with
        {
            Ending = ClipEnding.Stop,
        };
        // Only the left side is written out. Edit the keys here and the right side follows through
        // Mirrored.
        var side = Motion.Once(
            "stumbleLeftSide",
            (0, Contact with { Spin = new(0, 0, 16), Stretch = 0.1f, LeftArm = Arm.Waving }),
            (
                3,
                Flailing with
                {
                    Spin = new(0, 24, -24),
                    Spine = new(10, 0, -8),
                    LeftFoot = new(0.4f, 1.3f, 20, 1.2f),
                    RightFoot = new(-0.2f),
                }
            ),
            (
                7,
                Flailing.Mirrored with
                {
                    Spin = new(0, -8, 8),
                    Spine = new(28, 0, 6),
                    LeftFoot = new(0.2f),
                    RightFoot = new(-1.8f, 1.6f, 100),
                }
            ),
            (11, Stride)
        );
        // The stumbles end in Stride, on frame 11 or 14, so that the run can carry on from there.
        // In the plain one, the third swing already straightens the spine from 44 to 6, which
        // reads as catching balance.
        return
        [
            Motion.Once(
                "stumble",
                (0, Stride),
                (2.5f, Flailing),
                (6.5f, Flailing.Mirrored),
                (10, Flailing with { Spine = new(6, 0, 0) }),
                (14, Stride)
            ) with
            {
                Ending = ClipEnding.Stop,
            },
            corner,
            corner.Mirrored("stumbleCornerRight"),
            side,
            side.Mirrored("stumbleRightSide"),
            Motion.Once(
                "stumble_low",
                (0, Contact),
                (2.5f, Flailing with { Spin = new(20, 0, 0), LeftFoot = new(-1.6f, 0.5f, 80), RightFoot = new(-2.2f, 1.9f, 130) }),
                (6, Flailing.Mirrored with { Hip = new(0, -1.2f, 0), LeftFoot = new(-2.4f, 1.6f, 110), RightFoot = new(1.2f) }),
                (
                    9.5f,
                    Flailing with
                    {
                        Hip = new(0, -0.7f, 0),
                        Spine = new(30, 0, 0),
                        LeftFoot = new(0.9f),
                        RightFoot = new(-2.2f, 1.8f, 115),
                    }
                ),
                (14, Stride)
            ),
        ];
    }

    /// <summary>
    /// After its landing, death_bounce hops once, sits in Dazed by frame 17 and then rolls its head
    /// with Reeling. The two face-down falls share their keys, and stumbleFall mirrors each pose.
    /// In death_movingTrain the Spin keeps counting on: -352 looks the same as the 8 of
    /// OverTheTrain, since -352 + 360 = 8, but it is reached by a full backward turn. Writing 8 in
    /// those keys would make the body unwind. The Shrink of 0.99 makes it all but vanish in the
    /// distance.
    /// </summary>
    private static Motion[] KnockOuts() =>
        [
            // The body meets the ground on the frame where its thud sounds: 11, 2 and 8.
            Motion.Once(
                "death_bounce",
                (0, Splat with { Shift = new(0, 0.5f, 0), Stretch = 0.12f }),
                (3, Splat with { Shift = new(0, 0.6f, -0.2f), Stretch = -0.05f }),
                (
                    7,
                    Splat with
                    {
                        Shift = new(0, 1.6f, -1.8f),
                        Spin = new(-30, 0, 0),
                        Arms = new(80, 50, 20, Open: 1),
                        Feet = new(1.8f, 1.2f, -20, 0.7f),
                    }
                ),
                (11, Dazed with { Stretch = -0.16f, Spine = new(14, 0, 0) }),
                (14, Dazed with { Shift = new(0, 0.5f, -2.6f) }),
                (17, Dazed),
                (22, Reeling(12, 0)),
                (27, Reeling(0, 14)),
                (32, Reeling(-16, 0)),
                (37, Reeling(0, -12)),
                (44, Reeling(6, 5))
            ),
            Motion.Once(
                "death_upper",
                (0, Splat with { Spin = new(-35, 0, 0), Head = new(-25, 0, 0), Feet = new(1.5f, 0.8f) }),
                (2, Flat with { Feet = new(2.6f, 2, -20, 0.4f) }),
                (6, Flat with { Shift = new(0, -1.4f, 0), Spin = new(-88, 0, 0), Feet = new(2.8f, 2.6f, -20, 0.5f) }),
                (11, Flat with { Feet = new(1.6f, 0.8f, 0, 0.7f) }),
                (15, Flat),
                (22, Flat with { Head = new(0, 30, 0), LeftFoot = new(0.9f, 0.6f) }),
                (28, Flat with { Head = new(0, 38, 0) })
            ),
            Faceplant("death_lower"),
            Faceplant("stumbleFall").Varied("stumbleFall", (pose, _) => pose.Mirrored),
            // Punted over the train's roof, to hang there for a beat and then sail off into the sky.
            Motion.Once(
                "death_movingTrain",
                (0, Splat with { Stretch = -0.15f }),
                (3, Splat with { Shift = new(0, 18, -1), Spin = new(-110, 30, 0), Stretch = 0.2f }),
                (8, Splat with { Shift = new(0, 23, 0), Spin = new(-290, 110, 0) }),
                (13, OverTheTrain with { Spin = new(-352, 180, 0), Stretch = -0.1f }),
                (19, OverTheTrain with { Spin = new(-352, 180, 12) }),
                (28, OverTheTrain with { Shift = new(8, 30, 30), Spin = new(-352, 180, 300) }),
                (48, OverTheTrain with { Shift = new(40, 70, 220), Spin = new(-352, 180, 1100), Shrink = 0.99f })
            ),
        ];

    /// <summary>The guard arrives on frame 15.</summary>
    private static Motion[] Catches() =>
        [
            Motion.Once(
                "caught",
                (0, Dazed),
                (15, Dazed),
                (21, Dangling with { Shift = new(0, 2.5f, -2.6f), Stretch = 0.12f }),
                (25, Dangling),
                (29, Dangling.Mirrored with { Spin = new(8, 186, 0) }),
                (33, Dangling),
                (37, Dangling.Mirrored with { Spin = new(8, 174, 0) }),
                (42, Dangling),
                (52, Dangling with { Feet = new(0, 0.1f, 55), Head = new(-8, 20, 12), RightArm = Arm.Waving }),
                (60, Dangling with { Feet = new(0, 0.1f, 55), RightArm = Arm.Waving })
            ),
            Motion.Once(
                "caught2",
                (0, Dazed),
                (15, Dazed),
                (20, Shrugging with { Shift = new(0, 1.2f, -2.6f), Spin = new(0, 120, 0), Arms = Arm.Raised with { Open = 1 } }),
                (25, Shrugging with { Stretch = -0.08f }),
                (34, Shrugging with { Head = new(-24, -40, 0) }),
                (44, Shrugging with { Head = new(-4, 32, -10) }),
                (60, Shrugging)
            ),
        ];

    /// <summary>
    /// Nod tips the head forwards and tilt leans it sideways, and the spine follows at half
    /// strength. The -12 keeps the torso leaning back on the hands, close to Dazed's -14: a nod of
    /// 12 gives -6, and one of -16 gives -20. The calls go forwards, sideways, back and to the
    /// other side, so the head circles.
    /// </summary>
    private static Pose Reeling(float nod, float tilt) =>
        Dazed with
        {
            Spine = new(nod * 0.5f - 12, 0, tilt * 0.5f),
            Head = new(nod, 0, tilt),
        };

    /// <summary>
    /// Trips out of Flailing and lands on frame 8, tipped to 92, further than the 74 of Sprawled,
    /// with the legs thrown up behind. The body then settles by frame 16. One foot lifts again on
    /// frame 21 as a last twitch before the final pose.
    /// </summary>
    private static Motion Faceplant(string name) =>
        Motion.Once(
            name,
            (0, Flailing with { LeftFoot = new(0.5f), RightFoot = new(-1.8f, 1.4f, 100) }),
            (4, Splat with { Shift = new(0, 0.8f, -1.4f), Spin = new(48, 0, 0), Feet = new(-1.6f, 1.4f, 100, 0.4f) }),
            (8, Sprawled with { Spin = new(92, 0, 0), Shift = new(0, -1.9f, -3), Feet = new(-2, 2, 130, 0.5f) }),
            (12, Sprawled with { Shift = new(0, -2, -3), Feet = new(-1.6f, 1.6f, 120, 0.6f) }),
            (16, Sprawled),
            (21, Sprawled with { LeftFoot = new(-1.2f, 1.3f, 110, 0.8f) }),
            (28, Sprawled)
        );
}
