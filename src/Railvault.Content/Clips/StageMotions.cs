/*
 * Builds the two clips that come before the run: a painting loop of 375 frames, and a bolt of 50
 * that blends into the run cycle. Admiring and Greeting build on Painting, so these initialisers
 * must keep their order. All strings the poses together with keys from Strokes, Shaking and
 * Flapped. The frames of the keys must rise, since Motion looks for the first key that is later
 * than the frame it is asked for.
 */
using static Railvault.Content.Clips.MenuMotions;

namespace Railvault.Content.Clips;

/// <summary>The scene before a run: painting at the lineside, and bolting when the guard turns up.</summary>
internal static class StageMotions
{
    /// <summary>The run begins when the intro ends, after 2 s.</summary>
    public const int IntroFrames = 50;

    private static Pose Painting { get; } =
        AtEase with
        {
            Hip = new(0.15f, -0.25f, 0),
            HipTurn = new(0, 16, 0),
            Spine = new(3, 10, 0),
            Head = new(1, 0, -5),
            LeftArm = Arm.OnHip,
            RightArm = new(62, 32, 28, 10),
            LeftFoot = new(0.2f, Out: 0.35f, Splay: 4),
            RightFoot = new(-0.1f, Out: 0.5f, Splay: 42),
        };

    private static Pose Admiring { get; } =
        Painting with
        {
            Hip = new(-0.25f, -0.1f, -0.15f),
            Spine = new(-3, 0, 4),
            Head = new(2, -8, 9),
            RightArm = new(10, 34, 80, 30),
        };
    private static Pose Greeting { get; } =
        Admiring with
        {
            HipTurn = new(0, 8, 0),
            Spine = new(-2, -4, -5),
            Head = new(1, -4, -8),
            LeftArm = Arm.Waving,
        };

    /// <summary>
    /// Shift lifts the feet with the figure, and their Lift draws them up by 0.9 more, so the knees
    /// bend in mid-air. Athletic lies between the 0.2 of the crouch before the jump and the 1 of
    /// the crouch after it.
    /// </summary>
    private static Pose Startled { get; } =
        AtEase with
        {
            Shift = new(0, 2.2f, 0),
            Stretch = 0.12f,
            Athletic = 0.4f,
            Head = new(-10, 0, 0),
            Arms = Arm.Raised with { Open = 1 },
            Feet = new(0, 0.9f, 30, 1.1f, 25),
        };

    /// <summary>
    /// The weight is on the right foot, with the hips drawn back. The head turns 26 degrees against
    /// the 30 of the spine, so the face stays almost straight ahead.
    /// </summary>
    private static Pose WoundUp { get; } =
        RunMotions.Ready with
        {
            Wind = 0,
            Hip = new(0, -0.6f, -0.9f),
            Spine = new(-8, 30, 0),
            Head = new(0, -26, 0),
            LeftArm = new(60, 50, 100, -30),
            RightArm = new(-60, 55, 80),
            LeftFoot = new(0.7f, 1.7f, 10),
            RightFoot = new(-0.8f, Splay: 20),
        };

    public static IEnumerable<Motion> All()
    {
        // The can hisses from frames 1, 150, 200, 237, 310 and 350, and rattles from 28, 100 and 260.
        yield return Motion.Loop(
            "idlePaint",
            375,
            [
                .. Strokes(1, 24, height: 0),
                .. Shaking(28),
                (58, Admiring),
                (70, Greeting),
                (75, Flapped(25)),
                (80, Flapped(68)),
                (85, Flapped(25)),
                (91, Greeting),
                .. Shaking(100),
                (134, Admiring),
                (143, Painting with { Hip = new(0, -0.7f, 0) }),
                .. Strokes(150, 188, height: 1),
                .. Strokes(200, 228, height: -1),
                .. Strokes(237, 255, height: 0),
                .. Shaking(260),
                (288, Admiring with { Spine = new(0, -30, 0), Head = new(-4, -52, 0) }),
                (300, Admiring with { Spine = new(0, -34, 0), Head = new(-4, -56, 0) }),
                .. Strokes(310, 340, height: -0.4f),
                .. Strokes(350, 368, height: 0.5f),
            ]
        );

        var bolt = Motion.Once(
            "introRun",
            (0, Painting),
            (6, AtEase with { Spine = new(0, 44, 0), Head = new(-6, 70, 0) }),
            (13, AtEase with { Spine = new(0, 48, 0), Head = new(-10, 76, 0), Hip = new(0, -0.2f, 0) }),
            (16, RunMotions.Crouch with { Athletic = 0.2f, Wind = 0 }),
            (20, Startled),
            (24, Startled with { Shift = new(0, 2.5f, 0), Stretch = 0 }),
            (28, RunMotions.Crouch with { Wind = 0 }),
            (33, WoundUp),
            (37, WoundUp with { Hip = new(0, -0.75f, -1.1f) }),
            (IntroFrames, WoundUp)
        );
        // The run takes over between frames 37 and 41. Its time is counted back from the end, so
        // frame 50 shows frame 0 of the cycle and the run can carry on from there. Until then it
        // plays 1.3 times as fast.
        yield return bolt.Varied(
            "introRun",
            (pose, frame) => Pose.Lerp(pose, RunMotions.Cycle.PoseAt((frame - IntroFrames) * 1.3f), MathX.Smooth((frame - 37) / 4))
        );
    }

    private static Pose Flapped(float bend) => Greeting with { LeftArm = Arm.Waving with { Bend = bend } };

    /// <summary>Sweeps the can to and fro, from a crouch (-1) up to tiptoe (1).</summary>
    private static IEnumerable<(float, Pose)> Strokes(int start, int end, float height)
    {
        // One stroke for every whole 7 frames, spread evenly: 1 to 24 gives 3, with keys at 1,
        // 8.7, 16.3 and 24. The span must be at least 7, or there is nothing to divide by below.
        int strokes = (end - start) / 7;
        for (int i = 0; i <= strokes; i++)
        {
            int side = i % 2 * 2 - 1;
            // The hips move less upwards than downwards: a height of 1 puts them at 0.10 and -1 at
            // -1.05.
            yield return (
                float.Lerp(start, end, i / (float)strokes),
                Painting with
                {
                    Hip = new(0.15f + side * 0.12f, height * (height > 0 ? 0.35f : 0.8f) - 0.25f, 0),
                    Spine = new(3 - height * 9, 10 + side * 8, 0),
                    Head = new(1 - height * 8, side * 3, -5),
                    RightArm = new(62 + height * 34 + side * 8, 34 + side * 12, 26, 10, Wrist: height * 25),
                    RightFoot = Painting.RightFoot with { Pitch = MathF.Max(0, height) * 28 },
                }
            );
        }
    }

    /// <summary>
    /// Nine keys go to and fro between two poses, the elbow bending from 62 to 104 degrees, and end
    /// in the pose they began with. They take 19.2 frames, so the key after Shaking(28) must come
    /// later than 47.2.
    /// </summary>
    private static IEnumerable<(float, Pose)> Shaking(int start) =>
        Enumerable
            .Range(0, 9)
            .Select(i =>
                (
                    start + i * 2.4f,
                    Admiring with
                    {
                        RightArm = new(14 + i % 2 * 14, 40, 62 + i % 2 * 42, 34),
                        Hip = new(-0.1f, i % 2 * -0.06f - 0.1f, 0),
                    }
                )
            );
}
