/*
 * Builds the jumps, somersaults and hangtimes of runners on foot from a few key poses, most of
 * them variations on Ready. Each one-shot jump starts in Spring and ends on frame 12, and the
 * hangtimes are loops. Somersault and Pedalling cover the clips that differ only in their turn or
 * pose. Hurdle and Falling are used elsewhere too: mounting the board starts from Hurdle, and the
 * crash poses grow out of Falling.
 */
using static Railvault.Content.Clips.RunMotions;

namespace Railvault.Content.Clips;

/// <summary>
/// Jumps. The top of an ordinary jump comes on frame 11, and a hangtime is faded in from there, so turns are over by then.
/// </summary>
internal static class AirMotions
{
    // The runner leaves the ground at once, so the wind-up is a single frame of squash.
    private static Pose Spring { get; } = Crouch with { Arms = new(-45, 35, 25), Hip = new(0, -0.9f, 0) };

    /// <summary>
    /// Hip goes back to default here, as in the other airborne poses, to drop any offset that Ready
    /// gives it.
    /// </summary>
    private static Pose Launch { get; } =
        Ready with
        {
            Hip = default,
            Spine = new(2, 0, 0),
            Stretch = 0.16f,
            Wind = 0.5f,
            Arms = new(70, 70, 30, 40),
            LeftFoot = new(0.1f, 0.2f, 55),
            RightFoot = new(-0.6f, 0, 70),
        };

    public static Pose Hurdle { get; } =
        Ready with
        {
            Hip = default,
            HipTurn = new(0, 14, 0),
            Spine = new(16, -26, 0),
            Head = new(-14, 10, 0),
            LeftFoot = new(1.9f, 1.9f, 0, 0.1f),
            RightFoot = new(-2.5f, 1.9f, 120, 0.4f),
            LeftArm = new(-50, 70, 30),
            RightArm = Arm.Raised with { Swing = 50 },
        };

    private static Pose Star { get; } =
        Ready with
        {
            Hip = default,
            Spine = new(-4, 0, 0),
            Arms = Arm.Raised with { Open = 1 },
            Feet = new(0, 1.3f, 30, 2.3f, 25),
        };

    private static Pose HeelsUp { get; } =
        Ready with
        {
            Hip = default,
            Spine = new(-8, 0, 0),
            Head = new(-4, 0, 0),
            Arms = new(-45, 75, 15, Open: 1),
            Feet = new(-1.7f, 2.4f, 140, 0.4f),
        };

    public static Pose Falling { get; } =
        Ready with
        {
            Hip = default,
            Spine = new(10, 0, 0),
            Head = new(0, 0, 0),
            Arms = new(5, 98, 28, 60, Open: 1),
            Wind = 1.3f,
            LeftFoot = new(0.9f, 0.9f, 10, 0.4f),
            RightFoot = new(-1.1f, 1.3f, 75, 0.4f),
        };

    /// <summary>
    /// The plain jump ends only a fifth of the way from Hurdle to Falling, which leaves the rest to
    /// the fade into a hangtime.
    /// </summary>
    public static IEnumerable<Motion> All() =>
        [
            Motion.Once("jump", (0, Spring), (2, Launch), (7, Hurdle), (12, Pose.Lerp(Hurdle, Falling, 0.2f))),
            Motion.Once(
                "jump2",
                (0, Spring),
                (2, Launch),
                (5, Pose.Lerp(Launch, Tuck, 0.4f)),
                (9, Star),
                (12, Star with { Stretch = -0.03f })
            ),
            Motion.Once(
                "jump3",
                (0, Spring),
                (2, Launch.Mirrored),
                (8, HeelsUp with { Spin = new(0, 18, -10) }),
                (12, HeelsUp with { Spin = new(0, 24, -6) })
            ),
            Somersault("jump_salto", new(360, 0, 0)),
            Somersault("doubleJump", new(-360, 0, 0)),
            Pedalling("hangtime", Falling),
            Pedalling(
                "hangtime2",
                Falling with
                {
                    LeftArm = Arm.Raised with { Open = 1 },
                    RightArm = new(-25, 70, 30, Open: 1),
                    Spin = new(0, 0, -5),
                }
            ),
            Motion.Loop(
                "doubleHangtime",
                16,
                (0, Star with { Spin = new(24, 0, 4) }),
                (8, Star with { Spin = new(28, 0, -4), Arms = Arm.Outstretched })
            ),
        ];

    /// <summary>
    /// The turn is the whole rotation in degrees, and its sign sets the direction. The keys reach
    /// 5, 30, 80 and 100 percent of it, so 360 passes through 18, 108 and 288, and half the turn
    /// happens between the two tucked keys. Ending on a full 360 leaves the body upright for the
    /// hangtime.
    /// </summary>
    private static Motion Somersault(string name, Vector3 turn) =>
        Motion.Once(
            name,
            (0, Spring),
            (1.5f, Launch with { Spin = turn * 0.05f }),
            (4, Tuck with { Spin = turn * 0.3f, Shift = new(0, 1.5f, 0) }),
            (8.5f, Tuck with { Spin = turn * 0.8f, Shift = new(0, 1.5f, 0) }),
            (12, Falling with { Spin = turn })
        );

    /// <summary>
    /// Halfway through the 18 frames the feet trade places, so the loop pedals. The right arm holds
    /// still and only the left one swings.
    /// </summary>
    private static Motion Pedalling(string name, Pose pose) =>
        Motion.Loop(
            name,
            18,
            (0, pose),
            (9, pose with { LeftFoot = pose.RightFoot, RightFoot = pose.LeftFoot, LeftArm = pose.LeftArm with { Swing = -15 } })
        );
}
