/*
 * Turns the runner's cycle and poses into a heavier guard with a paddle in his left hand. Chase
 * resamples and reshapes the run cycle, and most of the pursuit motions are cut from it or return
 * to its first frame. All moves the whole pursuit set into the guard's lane afterwards, while the
 * endings place him themselves and the idle stays centred. Pursuit motions should therefore not
 * add Aside on their own.
 */
using Railvault.Content.Cast;
using static Railvault.Content.Clips.RunMotions;

namespace Railvault.Content.Clips;

/// <summary>The guard: a heavy man in a hurry, with a signal paddle in his left hand. He keeps left so as not to hide the runner.</summary>
internal static class GuardMotions
{
    private const float Aside = -4.1f;

    private static readonly Arm Brandished = new(20, 58, 74, 58);

    /// <summary>
    /// Stretches the cycle by 12/10, so 24 guard frames cover cycle frames 0 to 20. The paddle arm
    /// beats twice per loop, its bend going from 72 up to 90 at frame 3 and down to 54 at frame 9.
    /// </summary>
    private static readonly Motion Chase = new(
        "Guard_Run",
        24,
        ClipEnding.Loop,
        frame =>
        {
            var pose = Cycle.PoseAt(frame * 10 / 12);
            return pose with
            {
                Hip = pose.Hip * new Vector3(2, 0.8f, 1),
                Spine = pose.Spine * new Vector3(0.7f, 0.6f, 1.6f),
                LeftArm = Brandished with { Bend = 72 + 18 * MathF.Sin(frame / 12 * MathF.Tau) },
            };
        }
    );

    private static readonly Pose Stern = MenuMotions.Hero with { Athletic = 0.6f, LeftArm = new(10, 62, 72, 62) };

    /// <summary>
    /// Aside is added to whatever Shift a motion already has, after its own Varied step. That order
    /// matters for the intro, whose Arriving step replaces Shift outright.
    /// </summary>
    public static IEnumerable<Motion> All() =>
        [
            Motion.Loop(
                "Guard_Idle",
                40,
                (0, Stern with { Athletic = 0 }),
                (20, Stern with { Athletic = 0, Stretch = 0.015f, Head = new(-3, -12, 0), LeftFoot = new(0, 0, -22, 0.55f, 20) })
            ),
            .. Pursuit()
                .Select(motion => motion.Varied(motion.Name, (pose, _) => pose with { Shift = pose.Shift + Vector3.UnitX * Aside })),
            .. Endings(),
        ];

    private static Motion[] Pursuit()
    {
        // Chase's first frame serves as the joint: the swerve starts and ends on it and the jump
        // lands into it, so the run can take over without a jolt.
        var stride = Chase.PoseAt(0);
        var clearing = AirMotions.Hurdle with { LeftArm = Brandished, RightArm = new(110, 62, 95, Open: 1) };
        var swerve = Motion.Once(
            "Guard_DodgeLeft",
            (0, stride),
            (4, Chase.PoseAt(5) with { Spin = new(0, -16, 20) }),
            (8, Chase.PoseAt(9) with { Spin = new(0, 0, -6) }),
            (12, stride)
        );
        // The copies of Chase change the frame count but keep its frame function, so the intro
        // keeps the running tempo. Guard_CatchUp instead ignores the pose it is handed and samples
        // at 4/3 speed, fitting all 24 stride frames into 18. The right dodge negates Spin rather
        // than mirroring, which leaves the paddle in his left hand.
        return
        [
            Chase,
            (Chase with { Frames = StageMotions.IntroFrames, Ending = ClipEnding.Hold }).Varied("Guard_Intro", Arriving),
            (Chase with { Frames = 18, Ending = ClipEnding.Hold }).Varied(
                "Guard_CatchUp",
                (_, frame) =>
                    Chase.PoseAt(frame * 4 / 3) with
                    {
                        Spine = new(30, 12, 0),
                        Head = new(-26, -10, 0),
                        RightArm = new(100, 18, 12, Open: 1),
                    }
            ),
            Motion.Once(
                "Guard_Jump",
                (0, Crouch),
                (4, clearing with { Stretch = 0.1f }),
                (11, clearing),
                (16, Crouch with { LeftArm = Brandished }),
                (20, stride)
            ),
            Roll with
            {
                Name = "Guard_Roll",
            },
            swerve,
            swerve.Varied("Guard_DodgeRight", (pose, _) => pose with { Spin = -pose.Spin }),
        ];
    }

    /// <summary>Trots up, stops to wave his paddle at the painter, and sets off after.</summary>
    private static Pose Arriving(Pose running, float frame)
    {
        // The paddle arm's bend swings between 42 and 90, about once every seven frames.
        var shouting = Stern with
        {
            Athletic = 1,
            Spine = new(8, 10, 0),
            LeftArm = Brandished with { Bend = 66 + 24 * MathF.Sin(frame * 0.9f) },
        };
        // The shout fades in over frames 13 to 17 and out over 36 to 40. The approach ends at
        // frame 17 too, so he is fully in the shouting pose just as he stops: z goes from -14 to
        // -3.5 at frame 8.5, then 0.
        var pose = Pose.Lerp(running, shouting, MathX.Smooth((frame - 13) / 4) * MathX.Smooth((40 - frame) / 4));
        return pose with { Shift = new(0, 0, -14 * MathF.Pow(1 - MathX.Clamp01(frame / 17), 2)) };
    }

    // By frame 15 the guard's root has been brought to where the runner lies.
    private static Motion[] Endings()
    {
        var beside = new Vector3(-5.2f, 0, -1.6f);
        var holding = Stern with
        {
            Shift = beside,
            Spin = new(0, 172, 0),
            Spine = new(-6, 0, -7),
            Head = new(-14, -18, 0),
            LeftArm = new(-14, 108, 8, Wrist: 70),
        };
        var scolding = Stern with { Shift = beside, Spin = new(0, 140, 0), Spine = new(16, 0, 0), Head = new(-6, 0, 0) };
        // Only the crash pose's shift is divided by GuardSize; the offset after it is added
        // undivided.
        var flung = CrashMotions.OverTheTrain with
        {
            Shift = CrashMotions.OverTheTrain.Shift / Chasers.GuardSize + new Vector3(-3, -0.5f, -3),
            Spin = new(8, 180, -14),
        };
        // Both catches share these opening keys, which carry him from his lane to the runner's
        // side by frame 5. The last is at frame 10, so whatever follows the spread must come
        // later.
        Pose Wagging(float bend) => scolding with { LeftArm = new(40, 40, bend, 20) };
        (float, Pose)[] approach =
        [
            (0, Chase.PoseAt(0) with { Shift = new(Aside, 0, 0) }),
            (5, Chase.PoseAt(6) with { Shift = beside }),
            (10, Crouch with { Shift = beside, Spin = new(0, 60, 0) }),
        ];
        // In the train death, -352 is the same facing as 8 but is reached by tumbling backwards
        // through -200. Later keys have to repeat -352, since going back to 8 would unwind a full
        // turn.
        return
        [
            Motion.Once(
                "Guard_Catch",
                [
                    .. approach,
                    (15, Crouch with { Shift = beside, Spin = new(0, 150, 0), LeftArm = new(30, 70, 10) }),
                    (21, holding with { Stretch = 0.06f }),
                    (26, holding),
                    (44, holding with { Head = new(-16, -34, 0) }),
                    (60, holding with { RightArm = Arm.Raised, Head = new(-22, 0, 0) }),
                ]
            ),
            Motion.Once(
                "Guard_Catch2",
                [
                    .. approach,
                    (18, scolding),
                    (24, Wagging(30)),
                    (29, Wagging(80)),
                    (34, Wagging(30)),
                    (39, Wagging(80)),
                    (44, Wagging(30)),
                    (60, scolding with { Spin = new(0, 165, 0), Spine = new(-6, 0, 0) }),
                ]
            ),
            Motion.Once(
                "Guard_death_movingTrain",
                (0, Crouch with { Shift = new(Aside, 0, 0) }),
                (5, flung with { Shift = new(Aside, 22, -1), Spin = new(-200, 90, 0) }),
                (10, flung with { Spin = new(-352, 180, -14), Stretch = -0.1f }),
                (22, flung with { Spin = new(-352, 180, -18) }),
                (42, flung with { Shift = new(-16, 14, -24), Spin = new(-352, 180, -35) })
            ),
        ];
    }
}
