/*
 * Keys the jetpack and pogo motions as variations on two base poses, Soaring and Perched, with
 * Arrow as a stretched form of Soaring. All builds each left dodge once and mirrors it for the
 * right, while Boost makes both turbo clips from a shared gather, streak and return. The corkscrew
 * is added frame by frame on top of those keys.
 */
using static Railvault.Content.Clips.RunMotions;

namespace Railvault.Content.Clips;

/// <summary>The jetpack and the pogo stick.</summary>
internal static class FlightMotions
{
    /// <summary>
    /// The feet are deliberately uneven, so the mirrored half of jetpack_run swaps them into a
    /// kick. Arrow copies this pose in its own initialiser, and static initialisers run in textual
    /// order, so Soaring must stay above it.
    /// </summary>
    private static Pose Soaring { get; } =
        Ready with
        {
            Shift = new(0, 1, 0),
            Spin = new(56, 0, 0),
            Hip = default,
            Spine = new(-6, 0, 0),
            Head = new(-36, 0, 0),
            Wind = 0.6f,
            Arms = new(-8, 74, 14, Open: 1),
            LeftFoot = new(-0.3f, 0.1f, 65, 0.15f),
            RightFoot = new(-1, 0.9f, 95, 0.15f),
        };

    private static Pose Arrow { get; } =
        Soaring with
        {
            Spin = new(72, 0, 0),
            Stretch = 0.12f,
            Arms = new(-12, 22, 5, Open: 1),
            Feet = new(-0.1f, 0, 75, -0.1f),
        };

    /// <summary>Hands on the handle and feet on the pegs. The stick follows the body, so bounces are made with shift and stretch.</summary>
    private static Pose Perched { get; } =
        Ready with
        {
            Shift = new(0, 2.5f, 0),
            Hip = new(0, -0.5f, -0.5f),
            Spine = new(12, 0, 0),
            Arms = new(35, 14, 75, -12),
            Feet = new(0.4f, 0.1f, 0, 0.3f, 14),
        };

    public static IEnumerable<Motion> All()
    {
        // The hips swing to 42, pass neutral to -8 and settle; starting and ending on Soaring lets
        // the mirrored copy do the same.
        var bank = Motion.Once(
            "jetpack_dodgeLeft",
            (0, Soaring),
            (4, Soaring with { Spin = new(52, -16, 14), HipTurn = new(0, 42, 0) }),
            (8, Soaring with { HipTurn = new(0, -8, 0) }),
            (12, Soaring)
        );
        var lean = Motion.Once(
            "pogo_dodgeLeft",
            (0, Perched),
            (3, Perched with { Spin = new(0, -15, 24) }),
            (7, Perched with { Spin = new(0, 0, -6) }),
            (10, Perched)
        );
        return
        [
            Motion.Loop(
                "jetpack_run",
                36,
                (0, Soaring with { Spin = new(56, -3, 4) }),
                (18, Soaring.Mirrored with { Shift = new(0, 1.7f, 0), Spin = new(53, 3, -4) })
            ),
            bank,
            bank.Mirrored("jetpack_dodgeRight"),
            Boost("jetpack_turbo1", 25, Arrow with { RightArm = new(150, 42, 8) }, turns: 0),
            Boost("jetpack_turbo2", 32, Arrow, turns: 2),
            Motion.Loop(
                "pogo_run",
                20,
                (0, Perched with { Spin = new(4, -10, 4), Stretch = 0.06f }),
                (10, Perched with { Spin = new(10, 10, -4), Head = new(-26, 0, 0) })
            ),
            Motion.Loop(
                "pogo_hangtime",
                24,
                (0, Perched with { Spin = new(8, 14, 8), Feet = new(-0.6f, 1.5f, 50, 2, 25), RightArm = Arm.Raised }),
                (12, Perched with { Spin = new(12, -8, 3), Feet = new(-1.2f, 1.9f, 90, 1.4f, 20), RightArm = Arm.Waving })
            ),
            lean,
            lean.Mirrored("pogo_dodgeRight"),
        ];
    }

    /// <summary>Gathers, then shoots ahead in a corkscrew.</summary>
    private static Motion Boost(string name, int frames, Pose streak, int turns)
    {
        // The streak's second key sits at frames - 7 and must come after frame 7, so frames has to
        // exceed 14. The twist starts at frame 5 and is complete at frames - 4: with 32 frames and
        // two turns it reaches 720 degrees at frame 28. A whole number of turns brings the body
        // back to Soaring without a jump.
        var gathered = Soaring with
        {
            Shift = new(0, 1, -1.5f),
            Spin = new(30, 0, 0),
            Stretch = -0.12f,
            Arms = new(30, 30, 110),
            Feet = new(0.4f, 1.6f, 50),
        };
        return Motion
            .Once(
                name,
                (0, Soaring),
                (3, gathered),
                (7, streak with { Shift = new(0, 1, 4) }),
                (frames - 7, streak with { Shift = new(0, 1, 3) }),
                (frames, Soaring)
            )
            .Varied(name, (pose, frame) => Corkscrewed(pose, turns * 360 * MathX.Smooth((frame - 5) / (frames - 9))));
    }

    /// <summary>
    /// Multiplies the twist into the existing rotation instead of adding degrees to one angle.
    /// Rotations do not commute, so swapping the operands would turn him about a different axis.
    /// </summary>
    private static Pose Corkscrewed(Pose pose, float degrees) =>
        pose with
        {
            Spin = Rotations.ToEuler(Rotations.Euler(pose.Spin) * Rotations.Euler(new(0, degrees, 0))),
        };
}
