/*
 * Supplies the standing poses and the menu motions keyed from them. A few base poses are derived
 * from AtEase, and the motions vary them key by key using with expressions. Idle wraps a list of
 * keys in AtEase at both ends, so one idle can follow another without a jump. The base poses are
 * static and initialised in textual order, so each must stay below the ones it copies; changing
 * AtEase or Hero alters the poses built on them, including the guard's stance elsewhere.
 */
namespace Railvault.Content.Clips;

/// <summary>Standing about in menus. Every idle starts and ends at ease, and the right forearm stays up for a prop.</summary>
internal static class MenuMotions
{
    /// <summary>
    /// Wave, Cheer and several stills take this arm, so it has to be initialised before them.
    /// </summary>
    private static readonly Arm Holding = new(8, 38, 72, 46);

    public static Pose AtEase { get; } =
        new()
        {
            Hip = new(0, -0.06f, 0),
            Head = new(-3, 0, 0),
            LeftArm = new(2, 24, 22, Open: 0.5f),
            RightArm = new(4, 28, 48, 24),
            Feet = new(0, Out: 0.22f, Splay: 15),
        };

    /// <summary>
    /// Arms sets both sides at once, so a variant that needs a free right hand has to replace
    /// RightArm afterwards, as pose_hero does.
    /// </summary>
    public static Pose Hero { get; } =
        AtEase with
        {
            Spine = new(-5, 0, 0),
            Head = new(-3, 8, 0),
            Arms = Arm.OnHip,
            Feet = new(0, Out: 0.55f, Splay: 20),
            Hip = new(0, -0.12f, 0.1f),
            Wind = 0.25f,
        };

    public static Pose Wave { get; } =
        AtEase with
        {
            Hip = new(0.22f, -0.1f, 0),
            HipTurn = new(0, 0, 4),
            Spine = new(-2, 0, -7),
            Head = new(-3, 0, -6),
            LeftArm = Arm.Waving,
            RightArm = Holding,
            LeftFoot = new(0.25f, Out: 0.5f, Splay: 24),
            RightFoot = new(0, Splay: 12),
        };

    /// <summary>
    /// Used as the crouch between larger moves: it gathers him before a leap, takes the landing and
    /// marks the off-beat of the dance.
    /// </summary>
    private static Pose Dip { get; } =
        AtEase with
        {
            Hip = new(0, -0.8f, -0.25f),
            Spine = new(16, 0, 0),
            Head = new(-8, 0, 0),
            Arms = new(-20, 26, 60),
            Stretch = -0.05f,
        };
    /// <summary>
    /// One foot is kicked up behind. The airborne keys in idle_cheer override Feet, so there both
    /// legs move together instead.
    /// </summary>
    private static Pose Cheer { get; } =
        AtEase with
        {
            Spine = new(-4, 0, 5),
            Head = new(-6, 0, 7),
            LeftArm = Arm.Raised,
            RightArm = Holding with { Spread = 48 },
            RightFoot = new(-0.9f, 1.1f, 75, 0.35f),
        };
    private static Pose Flex { get; } = Hero with { Hip = new(0, -0.4f, 0), Arms = new(8, 76, 84, 86) };
    private static Pose Bowing { get; } =
        AtEase with
        {
            Hip = new(0, -0.25f, -0.5f),
            Spine = new(34, 0, 0),
            Head = new(12, 0, 0),
            LeftArm = new(40, 14, 95, -70, 1),
            RightArm = new(-20, 62, 30, 40),
        };

    /// <summary>
    /// Leans to one side with uneven arms and feet, so that Groove.Mirrored gives the opposite beat
    /// of the dance.
    /// </summary>
    private static Pose Groove { get; } =
        AtEase with
        {
            Hip = new(0.45f, -0.3f, 0),
            HipTurn = new(0, 12, 8),
            Spine = new(2, -18, -12),
            Head = new(0, 8, 10),
            LeftArm = new(45, 38, 95),
            RightArm = new(-18, 40, 85, 20),
            LeftFoot = new(0.5f, 0, -22, 0.55f, 24),
        };

    /// <summary>
    /// Besides being a still, this is the base for Prowling and Rearing. A change to its feet
    /// carries into the prowl, which keeps them.
    /// </summary>
    private static Pose Guard { get; } =
        AtEase with
        {
            Hip = new(0, -0.65f, 0),
            HipTurn = new(0, 14, 0),
            Spine = new(5, 4, 0),
            Head = new(-4, -16, 0),
            LeftArm = new(42, 16, 88, -48),
            RightArm = new(12, 52, 88, 48),
            LeftFoot = new(0.5f, Out: 0.95f, Splay: 22),
            RightFoot = new(-0.4f, Out: 0.95f, Splay: 42),
        };

    /// <summary>
    /// The spreads build the list anew on each call, and run the lazy query in Poses at the same
    /// time.
    /// </summary>
    public static IEnumerable<Motion> All() => [.. Greetings(), .. Fidgets(), .. Flourishes(), .. HighFives(), .. Poses()];

    /// <summary>
    /// The wave starts with three tenths of a dip, which takes the hip height from -0.06 to about
    /// -0.28. It then alternates the elbow between 28 and 70 every five frames, and returns to the
    /// plain Wave before easing off. The breath needs no Idle wrapper because it loops from AtEase
    /// and back.
    /// </summary>
    private static Motion[] Greetings() =>
        [
            Motion.Loop(
                "breath",
                56,
                (0, AtEase),
                (
                    26,
                    AtEase with
                    {
                        Stretch = 0.014f,
                        Spine = new(-2.5f, 0, 0),
                        Head = new(-2, 0, 1.5f),
                        LeftArm = new(2, 28, 26, Open: 0.6f),
                    }
                )
            ),
            Idle(
                "idle_wave",
                56,
                (5, Pose.Lerp(AtEase, Dip, 0.3f)),
                (12, Wave),
                (17, Waved(28)),
                (22, Waved(70)),
                (27, Waved(28)),
                (32, Waved(70)),
                (37, Waved(28)),
                (44, Wave)
            ),
            Idle(
                "idle_cheer",
                52,
                (7, Dip),
                (11, Cheer with { Shift = new(0, 1, 0), Stretch = 0.1f, Feet = new(0, 0, 45) }),
                (16, Cheer with { Shift = new(0, 1.9f, 0), Feet = new(-1, 1.3f, 90, 0.5f) }),
                (22, Dip),
                (29, Cheer),
                (34, Cheer with { LeftArm = Arm.Waving with { Open = 0, Bend = 90 } }),
                (39, Cheer)
            ),
        ];

    /// <summary>
    /// The dance changes sides every 12 frames with a dip halfway, at 8, 14, 20 and so on. The
    /// stretch and the look-around hold a side by drifting slightly further, from 20 to 23 degrees
    /// or from reach 1 to 1.1, so the figure never freezes while held.
    /// </summary>
    private static Motion[] Fidgets() =>
        [
            Idle(
                "idle_dance",
                80,
                (8, Groove),
                (14, Dip),
                (20, Groove.Mirrored),
                (26, Dip),
                (32, Groove),
                (38, Dip),
                (44, Groove.Mirrored),
                (50, Dip),
                (56, Groove with { LeftArm = Arm.Raised }),
                (68, Groove with { LeftArm = Arm.Raised, Head = new(-6, -10, 4) })
            ),
            Idle(
                "idle_stretch",
                84,
                (8, Dip),
                (
                    20,
                    AtEase with
                    {
                        Arms = Arm.Raised,
                        Stretch = 0.06f,
                        Spine = new(-10, 0, 0),
                        Feet = new(0, 0, 25, 0.2f, 15),
                        Hip = new(0, 0.3f, 0),
                    }
                ),
                (36, Leaning(20)),
                (42, Leaning(23)),
                (58, Leaning(20).Mirrored),
                (64, Leaning(23).Mirrored)
            ),
            Idle(
                "idle_lookAround",
                84,
                (10, Peering(1)),
                (28, Peering(1.1f)),
                (40, Peering(1).Mirrored),
                (58, Peering(1.1f).Mirrored),
                (68, Hero with { Head = new(-4, 0, 9) })
            ),
        ];

    /// <summary>
    /// idle_spin cannot use Idle, because its last key must carry Spin 360 rather than 0. Once the
    /// turn is finished at frame 24, each later key repeats 360; a key without it would unwind the
    /// turn on screen. At the end 360 looks the same as 0, so the next clip can start from plain
    /// AtEase. The dip at frame 8 twists the spine to -30, against the coming turn, as a wind-up.
    /// </summary>
    private static Motion[] Flourishes() =>
        [
            Idle(
                "idle_flex",
                68,
                (8, Dip),
                (14, Flex with { Stretch = 0.05f }),
                (18, Flex),
                (28, Flex with { Head = new(0, 32, 0) }),
                (40, Flex with { Head = new(0, -32, 0) }),
                (48, Hero),
                (58, Hero)
            ),
            Idle(
                "idle_bow",
                60,
                (9, AtEase with { Stretch = 0.03f, Arms = Arm.Outstretched }),
                (20, Bowing),
                (36, Bowing with { Spine = new(37, 0, 0) }),
                (48, AtEase with { Spine = new(-5, 0, 0) })
            ),
            Motion.Once(
                "idle_spin",
                (0, AtEase),
                (8, Dip with { Spine = new(10, -30, 0) }),
                (15, Cheer with { Spin = new(0, 170, 0), Shift = new(0, 0.7f, 0), Arms = Arm.Outstretched, Wind = 0.6f }),
                (24, Dip with { Spin = new(0, 360, 0) }),
                (30, Wave with { Spin = new(0, 360, 0), LeftArm = Arm.Outstretched }),
                (44, Wave with { Spin = new(0, 360, 0), LeftArm = Arm.Outstretched }),
                (56, AtEase with { Spin = new(0, 360, 0) })
            ),
            Idle(
                "idle_lionDance",
                76,
                (7, Prowling(1)),
                (13, Rearing),
                (20, Prowling(-1)),
                (26, Rearing.Mirrored),
                (33, Prowling(1)),
                (37, Prowling(-1)),
                (41, Prowling(1)),
                (45, Prowling(-1)),
                (53, Rearing with { Shift = new(0, 2, 0) }),
                (61, Guard),
                (67, Guard)
            ),
        ];

    /// <summary>Holding a hand up to the player, and what follows when it is slapped or left hanging.</summary>
    private static Motion[] HighFives()
    {
        // All three clips open on this pose, so the hit or the miss can take over from the wait at
        // its loop point. The two outcomes then finish on AtEase, ready for any idle.
        var offering = Wave with { Spine = new(4, 12, -7), LeftArm = new(62, 70, 52, 70, Open: 1) };
        return
        [
            Motion.Loop("highFive_wait", 30, (0, offering), (15, offering with { Hip = new(0.22f, -0.3f, 0), Head = new(-6, 0, -10) })),
            Motion.Once(
                "highFive_hit",
                (0, offering),
                (3, offering with { Spine = new(16, 30, -4), LeftArm = new(100, 30, 20, 70, Open: 1), Stretch = 0.06f }),
                (9, Dip),
                (16, Cheer with { Shift = new(0, 1.6f, 0) }),
                (22, Dip),
                (28, Cheer),
                (40, AtEase)
            ),
            Motion.Once(
                "highFive_miss",
                (0, offering),
                (10, offering with { Head = new(-8, -32, 0) }),
                (22, AtEase with { Spine = new(12, 0, 0), Head = new(16, 0, 6), Arms = new(14, 14, 6, Open: 1) }),
                (32, AtEase with { Head = new(0, 0, -10), Arms = new(6, 36, 88, 72, Open: 1) }),
                (44, AtEase)
            ),
        ];
    }

    /// <summary>
    /// Every still becomes a 56-frame loop, the length of breath, whose middle key changes nothing
    /// but Stretch. That key replaces Stretch instead of adding to it, so a still with a stretch of
    /// its own would lose it at frame 28.
    /// </summary>
    private static IEnumerable<Motion> Poses()
    {
        (string Name, Pose Pose)[] poses =
        [
            ("pose_wave", Wave),
            ("pose_hero", Hero with { RightArm = Holding }),
            ("pose_cheer", Cheer),
            ("pose_cool", Groove with { Head = new(-3, 8, 11), RightArm = Arm.OnHip, LeftArm = new(22, 50, 92, 52) }),
            ("pose_ready", Guard),
            (
                "pose_shy",
                AtEase with
                {
                    Head = new(2, 0, 9),
                    Spine = new(0, 0, -3),
                    LeftArm = new(0, 38, 18, 70, Open: 1),
                    RightArm = Holding,
                    LeftFoot = new(-0.7f, 0, 38, 0, -6),
                }
            ),
            (
                "pose_show",
                Hero with
                {
                    Spine = new(-4, 0, 4),
                    Head = new(-3, 0, -7),
                    RightArm = new(14, 46, 78, 46),
                    RightFoot = new(0.5f, Out: 0.3f, Splay: 28),
                }
            ),
            (
                "pose_lurch",
                AtEase with
                {
                    Spine = new(6, 0, 7),
                    Head = new(-8, 0, -17),
                    LeftArm = new(76, 26, 6, -70, 0.7f),
                    RightArm = new(62, 30, 14, -70, 0.7f),
                    LeftFoot = new(0.5f, Splay: -14),
                }
            ),
        ];
        return poses.Select(still => Motion.Loop(still.Name, 56, (0, still.Pose), (28, still.Pose with { Stretch = 0.014f })));
    }

    /// <summary>
    /// Lifts the left foot and leaves the right at its default, so Rearing.Mirrored rears on the
    /// other leg. As a computed property it is rebuilt on each read and does not depend on
    /// initialisation order.
    /// </summary>
    private static Pose Rearing =>
        Guard with
        {
            Hip = default,
            Spine = new(-12, 0, 8),
            Head = new(-14, 0, 12),
            Arms = Arm.Waving,
            LeftFoot = new(1.2f, 1.7f, 20, 0.6f, 25),
            RightFoot = default,
        };

    /// <summary>
    /// Callers give only the keys in between, in rising order, after frame 0 and before frames.
    /// </summary>
    private static Motion Idle(string name, int frames, params (float, Pose)[] keys) =>
        Motion.Once(name, [(0, AtEase), .. keys, (frames, AtEase)]);

    /// <summary>
    /// Changes the elbow bend alone; the shoulder and body stay as in Wave, so alternating two
    /// bends reads as waving from the forearm.
    /// </summary>
    private static Pose Waved(float bend) => Wave with { LeftArm = Arm.Waving with { Bend = bend } };

    /// <summary>
    /// Only the spine follows degrees. The hip offset stays at 0.4, so going from 20 to 23 deepens
    /// the bend without shifting his weight.
    /// </summary>
    private static Pose Leaning(float degrees) =>
        Hero with
        {
            Hip = new(0.4f, -0.15f, 0),
            Spine = new(0, 0, degrees),
            Head = new(0, 0, 8),
            RightArm = Arm.Raised with { Open = 1 },
        };

    /// <summary>
    /// Reach scales the sideways hip shift, the whole spine turn and the head's turn, but not the
    /// crouch or the head's tilt. At 1.1 the spine becomes (8.8, 22, -6.6) and the head turns 28.6
    /// instead of 26.
    /// </summary>
    private static Pose Peering(float reach) =>
        AtEase with
        {
            Hip = new(0.3f * reach, -0.2f, 0),
            Spine = new Vector3(8, 20, -6) * reach,
            Head = new(-8, 26 * reach, 4),
            LeftArm = Arm.OnHip,
            RightArm = Holding,
        };

    /// <summary>
    /// Side is 1 or -1 and flips only the sideways parts: at -1 the hip goes to -0.5, the spine
    /// rolls to 8 and the head turns to -20. The feet stay as in Guard, so quick changes of side
    /// sway over a planted stance, where Mirrored would swap the legs as well.
    /// </summary>
    private static Pose Prowling(int side) =>
        Guard with
        {
            Hip = new(side * 0.5f, -1.1f, 0),
            Spine = new(18, 0, side * -8),
            Head = new(-10, side * 20, side * 16),
            Arms = new(50, 50, 80, 30, 1),
        };
}
