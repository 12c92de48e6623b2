/*
 * Defines the key poses of a run and builds from them the loops, dodges, roll, slide and landing
 * that All hands out. Poses start from Ready or from one another and state only what differs, and
 * Mirrored supplies the other side. The initialisers run from top to bottom: Cycle needs the four
 * stride poses, Stride reads Cycle, and the moves read Stride, so none may go above what it uses.
 * Moves that lead back into the run end in Stride or on the way to it, and Stride is frame 0 of
 * Cycle.
 */
namespace Railvault.Content.Clips;

/// <summary>Running, and the moves that are made on the ground without breaking stride.</summary>
internal static class RunMotions
{
    /// <summary>The length of a roll, which the rules of the run wait for: 0.6 s.</summary>
    private const int RollFrames = 15;

    /// <summary>
    /// The head tips back 15 degrees against the 17 that the spine leans forwards, so the face
    /// stays almost level. Poses that lean further have to turn the head back to match.
    /// </summary>
    public static Pose Ready { get; } =
        new()
        {
            Athletic = 1,
            Wind = 1,
            Spine = new(17, 0, 0),
            Head = new(-15, 0, 0),
            Arms = new(0, 42, 80),
            Hip = new(0, -0.3f, 0),
        };

    /// <summary>The left foot strikes the ground.</summary>
    public static Pose Contact { get; } =
        Ready with
        {
            HipTurn = new(0, 10, 0),
            Spine = new(16, -22, 1),
            Head = new(-14, 10, 0),
            LeftFoot = new(1.35f, Pitch: -14),
            RightFoot = new(-2.2f, 2.1f, 125, 0.15f),
            LeftArm = new(-52, 44, 62),
            RightArm = new(52, 42, 92, -15),
        };

    /// <summary>
    /// The planted left foot goes from 1.35 ahead at Contact to -0.1 here and -1.7 at Push. At
    /// frames 1, 2.1 and 3.3 of Cycle that is about 1.3 units a frame throughout, so the foot moves
    /// back as evenly as the ground does. Change one of these numbers only together with the
    /// others.
    /// </summary>
    private static Pose Down { get; } =
        Ready with
        {
            Hip = new(-0.16f, -0.62f, 0),
            HipTurn = new(0, 3, -4),
            Spine = new(21, -7, 7),
            Head = new(-15, 3, -3),
            Stretch = -0.03f,
            LeftFoot = new(-0.1f),
            RightFoot = new(-1.15f, 1.9f, 110, 0.1f),
            LeftArm = new(-18, 40, 72),
            RightArm = new(16, 40, 84),
        };

    /// <summary>
    /// The left foot has no Lift although its heel is up: the baker raises a foot pitched by 42
    /// degrees until its toe just touches the ground.
    /// </summary>
    private static Pose Push { get; } =
        Ready with
        {
            Hip = new(-0.1f, -0.1f, 0),
            HipTurn = new(0, -8, -2),
            Spine = new(19, 16, 4),
            Head = new(-18, -7, -2),
            Stretch = 0.03f,
            LeftFoot = new(-1.7f, Pitch: 42),
            RightFoot = new(0.8f, 1.5f, 40),
            LeftArm = new(40, 42, 92, -10),
            RightArm = new(-38, 44, 66),
        };

    /// <summary>
    /// Both feet leave the ground by their own Lift. Hip raises only the hips, so a foot without
    /// Lift would stay planted.
    /// </summary>
    private static Pose Flight { get; } =
        Ready with
        {
            Hip = new(0, 0.32f, 0),
            HipTurn = new(0, -13, 0),
            Spine = new(15, 27, 0),
            Head = new(-16, -12, 0),
            LeftFoot = new(-2.55f, 1.7f, 100, 0.1f),
            RightFoot = new(1.85f, 1.25f, -8),
            LeftArm = new(60, 44, 96, -18),
            RightArm = new(-60, 48, 56),
        };

    /// <summary>The left foot lands on frame 1 and the right on frame 6, where the footsteps sound.</summary>
    public static Motion Cycle { get; } =
        Motion.Loop(
            "run",
            10,
            (1, Contact),
            (2.1f, Down),
            (3.3f, Push),
            (4.7f, Flight),
            (6, Contact.Mirrored),
            (7.1f, Down.Mirrored),
            (8.3f, Push.Mirrored),
            (9.7f, Flight.Mirrored)
        );

    /// <summary>The pose that a move ends in when the run is to follow.</summary>
    public static Pose Stride { get; } = Cycle.PoseAt(0);

    /// <summary>Curled into a ball about the pivot of the body.</summary>
    public static Pose Tuck { get; } =
        Ready with
        {
            Hip = new(0, -0.3f, -1.9f),
            Spine = new(68, 0, 0),
            Head = new(48, 0, 0),
            Shrink = 0.14f,
            Wind = 0.2f,
            Arms = new(60, 26, 75, -35),
            Feet = new(-1.2f, 1.45f, 60, 0.35f, 14),
        };

    /// <summary>
    /// The feet stay on the ground while the hips come down by 1.45, so the knees take up the whole
    /// drop.
    /// </summary>
    public static Pose Crouch { get; } =
        Ready with
        {
            Hip = new(0, -1.45f, -0.4f),
            Spine = new(36, 0, 0),
            Head = new(-24, 0, 0),
            Stretch = -0.1f,
            Arms = new(18, 62, 42, Open: 1),
            LeftFoot = new(0.7f, Out: 0.3f, Splay: 12),
            RightFoot = new(-0.7f, Pitch: 20, Out: 0.3f, Splay: 12),
        };

    /// <summary>
    /// Frame 5.5 is the landing, with the left foot set 0.6 further out under the lean. In All,
    /// dodgeRight starts to leave the mirrored motion at that frame and ends at 9, so its numbers
    /// must follow any change to the timing here.
    /// </summary>
    public static Motion Dodge { get; } =
        Motion.Once(
            "dodgeLeft",
            (0, Down.Mirrored with { Spin = new(0, -8, 12) }),
            (
                2.5f,
                Flight.Mirrored with
                {
                    Shift = new(-0.5f, 0.4f, 0),
                    Spin = new(0, -22, 27),
                    Spine = new(14, -6, -6),
                    Head = new(-12, 14, -12),
                    Stretch = 0.06f,
                    LeftFoot = new(0.9f, 1.4f, 10, 0.4f),
                    RightFoot = new(-1.1f, 0.6f, 60, 1),
                    LeftArm = new(-20, 50, 70),
                    RightArm = new(10, 95, 30, Open: 1),
                }
            ),
            (5.5f, Down with { Spin = new(0, -6, -9), LeftFoot = new(0.3f, Out: 0.6f), LeftArm = new(0, 70, 45) }),
            (9, Stride)
        );

    /// <summary>
    /// The spin climbs to 360 and stays there; a last key of 0 would look the same but unwind the
    /// whole turn in two frames. From frame 2 to 11 it turns about 30 degrees a frame. The body
    /// turns about the height of its hips, so the negative Shift is what brings the ball down to
    /// the ground.
    /// </summary>
    public static Motion Roll { get; } =
        Motion.Once(
            "roll",
            (0, Crouch with { Spin = new(10, 0, 0), Arms = new(80, 30, 20, Open: 1) }),
            (2, Tuck with { Shift = new(0, -1.4f, 0), Spin = new(50, 0, 0) }),
            (6.5f, Tuck with { Shift = new(0, -1.5f, 0), Spin = new(190, 0, 0) }),
            (11, Tuck with { Shift = new(0, -1.6f, 0), Spin = new(325, 0, 0) }),
            (13, Crouch with { Spin = new(360, 0, 0), Hip = new(0, -1.9f, -0.5f), Spine = new(52, 0, 0) }),
            (RollFrames, Pose.Lerp(Crouch, Stride, 0.6f) with { Spin = new(360, 0, 0) })
        );

    /// <summary>
    /// Lies back by 70 degrees. Spin turns the feet with the body, so their Ahead and Lift are
    /// measured along the leaning figure, not from the ground. Hip is cleared because Ready lowers
    /// it.
    /// </summary>
    private static Pose Slide { get; } =
        Ready with
        {
            Shift = new(0, -3, 1.6f),
            Spin = new(-70, 16, 0),
            Hip = default,
            Spine = new(4, 0, 0),
            Head = new(16, -12, 0),
            Shrink = 0.1f,
            Wind = 0.3f,
            LeftFoot = new(0.9f, 0.15f, 10, 0.1f),
            RightFoot = new(0.3f, 1.5f, 50, 0.5f, 35),
            LeftArm = new(30, 100, 30, Open: 1),
            RightArm = new(-20, 62, 20, Open: 1),
        };

    /// <summary>
    /// A mirrored Dodge would end in the mirrored Stride, half a cycle away from frame 0 of the
    /// run, so dodgeRight is blended into Stride itself. The 120 frames of run4_long are twelve
    /// rounds of Cycle, which keeps its legs free of a seam. The second half of superRun is the
    /// first one mirrored, 9 frames later.
    /// </summary>
    public static IEnumerable<Motion> All() =>
        [
            Cycle,
            Cycle.Varied("run2", (pose, _) => Sprinting(pose)),
            Cycle.Varied("run3", (pose, _) => Bounding(pose, 1.35f)),
            new("run4_long", 120, ClipEnding.Loop, frame => Carefree(Cycle.PoseAt(frame), frame)),
            // Long moon-hops: the right foot lands on frame 1 and the left on frame 10.
            Motion.Loop(
                "superRun",
                18,
                (1, Contact.Mirrored),
                (2.3f, Bounding(Down.Mirrored, 2)),
                (3.8f, Bounding(Push.Mirrored, 1)),
                (7, Leap.Mirrored),
                (10, Contact),
                (11.3f, Bounding(Down, 2)),
                (12.8f, Bounding(Push, 1)),
                (16, Leap)
            ),
            Motion.Once("landing", (0, Pose.Lerp(Contact, Crouch, 0.6f)), (1.5f, Crouch), (3.5f, Push.Mirrored), (5, Stride)),
            Dodge,
            Dodge.Varied("dodgeRight", (pose, frame) => Pose.Lerp(pose.Mirrored, Stride, MathX.Smooth((frame - 5.5f) / 3.5f))),
            Roll,
            Motion.Once(
                "slide_roll2",
                (0, Crouch),
                (2.5f, Slide),
                (7, Slide with { Spin = new(-74, 24, 0) }),
                (11, Slide),
                (13.5f, Crouch with { Hip = new(0, -1.9f, -0.5f) }),
                (RollFrames, Pose.Lerp(Crouch, Stride, 0.6f))
            ),
            Motion.Loop(
                "hold_magnet",
                10,
                (1, Ready with { LeftArm = new(62, 62, 48, 30) }),
                (6, Ready with { LeftArm = new(70, 66, 40, 30) })
            ),
        ];

    /// <summary>
    /// Shift lifts the feet along with the body, where Flight raises only the hips. It is worked
    /// out at each use, so it may stand below the initialisers.
    /// </summary>
    private static Pose Leap =>
        Flight with
        {
            Shift = new(0, 2.2f, 0),
            LeftFoot = new(-2.9f, 1.9f, 105),
            RightFoot = new(2.5f, 1.7f, -20),
            Stretch = 0.04f,
        };

    /// <summary>
    /// Leans 8 degrees further and turns the head back by 7 to make up for it. The legs stay those
    /// of the given pose.
    /// </summary>
    private static Pose Sprinting(Pose pose)
    {
        // Spread is set, not scaled, so the arms no longer move in and out during the stride. A
        // swing of -52 becomes -62.4.
        static Arm Chopping(Arm arm) => arm with { Swing = arm.Swing * 1.2f, Spread = 34, Open = 1 };
        return pose with
        {
            Spine = pose.Spine + new Vector3(8, 0, 0),
            Head = pose.Head - new Vector3(7, 0, 0),
            LeftArm = Chopping(pose.LeftArm),
            RightArm = Chopping(pose.RightArm),
        };
    }

    /// <summary>
    /// Hips and stretch are multiplied, so dips and rises both grow: at 2, the hips of Down go from
    /// -0.62 to -1.24 and its squash from 3 to 6 percent. The feet are left alone, and the legs
    /// bend to suit. At 1 only spine and arms change.
    /// </summary>
    private static Pose Bounding(Pose pose, float bounce)
    {
        static Arm Loose(Arm arm) => arm with { Spread = arm.Spread + 14, Bend = arm.Bend * 0.7f };
        return pose with
        {
            Hip = pose.Hip * bounce,
            Spine = pose.Spine * new Vector3(0.8f, 1, 1.5f),
            Stretch = pose.Stretch * bounce,
            LeftArm = Loose(pose.LeftArm),
            RightArm = Loose(pose.RightArm),
        };
    }

    /// <summary>Now and then a look over the shoulder, and later a spell of playing aeroplanes.</summary>
    private static Pose Carefree(Pose pose, float frame)
    {
        // Climbs over the 6 frames after the start and falls over the 6 before the end: 26 to 52
        // is at full weight from 32 to 46.
        float During(float start, float end) => MathX.Smooth((frame - start) / 6) * MathX.Smooth((end - frame) / 6);
        var lookingBack = pose with { Spine = new(8, 42, 0), Head = new(-12, 72, -8), RightArm = new(-10, 84, 60, 88, Open: 1) };
        // The sway need not fit into 120 frames, because its weight is 0 where the loop joins.
        var flying = pose with { Spin = new(0, 0, 11 * MathF.Sin(frame / 5)), Spine = new(24, 0, 0), Arms = new(-14, 86, 4, Open: 1) };
        return Pose.Lerp(Pose.Lerp(pose, lookingBack, During(26, 52)), flying, During(74, 112));
    }
}
