/*
 * Builds the clips of riding a board: cruising, dodges, tricks, grinds and signature moves. Nearly
 * all of them start from Ride or a pose derived from it, and Luge is the separate lying stance.
 * Static fields initialise from top to bottom, so a pose must stay below the one it copies, and
 * Jumps below Tricks. The Tricks table feeds both the jump motions and the public Jumps pairs, so
 * a new row reaches both. All joins the four groups for the clip catalog.
 */
using static Railvault.Content.Clips.RunMotions;

namespace Railvault.Content.Clips;

/// <summary>Riding a board, left foot forward. These motions move the board too, through the bone that carries it.</summary>
public static class BoardMotions
{
    /// <summary>
    /// Ride carries this in its Shift, and poses derived from it float as high unless they replace
    /// Shift, as Ducked does. Luge sets its own height.
    /// </summary>
    private const float HoverHeight = 1.1f;
    /// <summary>
    /// Twice what a trick needs: it is done by frame 12, and the rest holds the hangtime pose.
    /// </summary>
    private const int TrickFrames = 24;

    /// <summary>
    /// The hips turn sideways by 56 and the spine and head turn back by 18 and 34, which leaves 4,
    /// so the rider looks ahead. Change one and the others must follow.
    /// </summary>
    private static readonly Pose Ride = Ready with
    {
        Shift = new(0, HoverHeight, 0),
        Hip = new(-0.3f, -0.85f, 0),
        HipTurn = new(0, 56, 0),
        Spine = new(16, -18, 6),
        Head = new(-12, -34, -4),
        LeftFoot = new(1.5f, Out: -0.43f, Splay: -42),
        RightFoot = new(-1.5f, Out: -0.98f, Splay: 78),
        LeftArm = new(-12, 62, 26, Open: 1),
        RightArm = new(24, 66, 34, Open: 1),
    };

    /// <summary>
    /// Ducked, Grab, Tweak and Racing copy this, so an edit here reaches them as well. The last
    /// three set Stretch back to 0 to undo the squash.
    /// </summary>
    private static readonly Pose Low = Ride with
    {
        Hip = new(-0.7f, -1.9f, 0),
        Spine = new(42, -18, 8),
        Head = new(-28, -34, -14),
        Stretch = -0.06f,
    };
    private static readonly Pose Ducked = Low with
    {
        Shift = new(0, -0.4f, 0),
        Hip = new(-1.3f, -2.3f, -0.4f),
        Spine = new(74, -26, 8),
        Shrink = 0.16f,
        Arms = new(-45, 40, 10, Open: 1),
    };
    private static readonly Pose Tall = Ride with { Hip = new(-0.1f, -0.35f, 0), Stretch = 0.1f, Arms = new(10, 100, 25, 50, Open: 1) };
    private static readonly Pose Grab = Low with
    {
        Spin = new(-8, 0, 14),
        Stretch = 0,
        RightArm = new(48, 8, 8),
        LeftArm = Arm.Raised with { Open = 1 },
    };
    private static readonly Pose Tweak = Low with
    {
        Spin = new(6, 38, -22),
        Spine = new(4, -30, 0),
        Head = new(-6, -50, 0),
        Stretch = 0,
        LeftArm = new(-35, 22, 10),
        RightArm = Arm.Raised,
    };
    private static readonly Pose Airborne = Ride with
    {
        Spin = new(-6, 0, 0),
        Hip = new(-0.3f, -1.3f, 0),
        Arms = new(5, 92, 20, 50, Open: 1),
    };
    private static readonly Pose Racing = Low with
    {
        Hip = new(-0.3f, -1.5f, -0.3f),
        HipTurn = new(0, 30, 0),
        Spine = new(50, -24, 0),
        Head = new(-42, -4, 0),
        Stretch = 0,
        Arms = new(-62, 26, 6, Open: 1),
    };
    private static readonly Pose Gliding = Ride with
    {
        Spin = new(8, 0, 0),
        Spine = new(20, -48, 0),
        Head = new(-22, -6, 0),
        Arms = Arm.Outstretched,
    };

    /// <summary>Lying back along the board, feet first.</summary>
    private static readonly Pose Luge = Ready with
    {
        Shift = new(0, 0.4f, 0),
        Hip = new(0, -3.25f, 0.6f),
        HipTurn = new(-62, 0, 0),
        Spine = new(-4, 0, 0),
        Head = new(26, 0, 0),
        Shrink = 0.08f,
        Wind = 0.2f,
        Feet = new(3.6f, 0, -55, 0.05f, 8),
        Arms = new(-8, 34, 10),
    };

    /// <summary>
    /// What the board does under the rider's feet and what both do together, in degrees, and the pose that is held afterwards.
    /// </summary>
    private static readonly ImmutableArray<(string Name, Vector3 Board, Vector3 Both, string Hangtime)> Tricks =
    [
        ("h_jump", default, default, "h_hangtime"),
        ("h_jump2_kickflip", new(0, 0, 360), default, "h_hangtime"),
        ("h_jump3_180", new(0, 180, 0), new(0, 180, 0), "h_hangtime_tweak"),
        ("h_jump4_360flip", new(0, 360, 360), default, "h_hangtime_grab"),
        ("h_jump5_Impossible", new(-360, 0, 0), default, "h_hangtime"),
        ("h_jump6_nollie", default, default, "h_hangtime_grab"),
        ("h_jump7_heelflip", new(0, 0, -360), default, "h_hangtime_tweak"),
        ("h_jump8_pop shuvit", new(0, -360, 0), default, "h_hangtime"),
        ("h_jump9_fs360", default, new(0, -360, 0), "h_hangtime_grab"),
        ("h_jump10_heel360", new(0, 0, -360), new(0, 360, 0), "h_hangtime_tweak"),
        ("h_jump11_fs salto", default, new(-360, 0, 0), "h_hangtime_grab"),
    ];

    /// <summary>Each jump with the hangtime that belongs to it.</summary>
    public static ImmutableArray<(string Jump, string Hangtime)> Jumps { get; } = [.. Tricks.Select(trick => (trick.Name, trick.Hangtime))];

    internal static IEnumerable<Motion> All() => [.. Riding(), .. Tricks.Select(Trick), .. Grinds(), .. Signatures()];

    /// <summary>
    /// Left and right dodges flip a sign instead of mirroring the pose, since a mirrored rider
    /// would have the wrong foot forward. The roll does most of its turn while ducked, from 30 to
    /// 350 degrees, and ends on 360, which looks like Ride. Getting on begins in the runner's
    /// hurdle with the board upside down and 5 behind. On frame 4 the rider is held clear while it
    /// finishes turning over, and by frame 8 it is level underfoot.
    /// </summary>
    private static Motion[] Riding() =>
        [
            Cruising("h_run", Ride),
            Cruising("h_speed_run", Racing),
            Cruising("h_lowrider_run", Luge),
            Cruising("h_hangtime", Airborne),
            Cruising("h_hangtime_grab", Grab),
            Cruising("h_hangtime_tweak", Tweak),
            Cruising("h_glide", Gliding),
            Landing("h_landing", Ride),
            Landing("h_lowrider_landing", Luge),
            Carve("h_dodgeLeft", Ride, 1),
            Carve("h_dodgeRight", Ride, -1),
            Carve("h_lowrider_dodgeLeft", Luge, 1),
            Carve("h_lowrider_dodgeRight", Luge, -1),
            Motion.Once(
                "h_roll",
                (0, Low),
                (2, Ducked with { Spin = new(0, 30, 0) }),
                (11, Ducked with { Spin = new(0, 350, 0) }),
                (15, Ride with { Spin = new(0, 360, 0) })
            ),
            Motion.Once(
                "h_getOn",
                (0, AirMotions.Hurdle with { BoardShift = new(0, -0.3f, -5), BoardTurn = new(0, 0, 180) }),
                (4, Lifted(Tall, 1.6f) with { BoardTurn = new(-10, 0, 20) }),
                (8, Low with { Shift = new(0, 0.5f, 0) }),
                (12, Ride)
            ),
            Motion.Once("h_menuDrop", (0, Airborne with { Shift = new(0, 4, 0) }), (6, Low with { Shift = new(0, 0.4f, 0) }), (12, Ride)),
        ];

    private static IEnumerable<Motion> Grinds()
    {
        // The order sets the clip names, counted from 1, so moving a stance renames its clips. The
        // second and third replace the hover height with 1.6 and 1.5.
        Pose[] stances =
        [
            Ride with
            {
                Spin = new(0, -62, -6),
                Head = new(-12, 20, 0),
                Arms = Arm.Outstretched,
            },
            Ride with
            {
                Spin = new(-16, 10, 0),
                Shift = new(0, 1.6f, 0),
                Spine = new(20, -18, 22),
            },
            Ride with
            {
                Spin = new(14, -22, 0),
                Shift = new(0, 1.5f, 0),
                Spine = new(10, -10, -12),
                RightArm = Arm.Raised,
            },
        ];
        // Each stance gives a loop and its landing, such as h_Grind1 and h_Grind1_land.
        return stances.SelectMany((stance, i) => (Motion[])[Cruising($"h_Grind{i + 1}", stance), Landing($"h_Grind{i + 1}_land", stance)]);
    }

    /// <summary>
    /// Each move starts in Ride and returns to it, except the lowrider, which stays in Luge. Once a
    /// spin has reached 360, the keys after it must repeat that value. A key that left it out would
    /// fall back to the stance's own Spin, and the rider would unwind a whole turn.
    /// </summary>
    private static Motion[] Signatures() =>
        [
            Motion.Once(
                "signature_jumper",
                (0, Ride),
                (6, Aloft(Low, 0.2f)),
                (10, Aloft(Tall, 3)),
                (17, Aloft(Grab, 5)),
                (24, Aloft(Airborne, 2)),
                (28, Aloft(Low, 0.2f)),
                (36, Ride)
            ),
            Motion.Once(
                "signature_doubleJumper",
                (0, Ride),
                (5, Aloft(Low, 0.4f)),
                (11, Aloft(Tall, 2.8f)),
                (15, Aloft(Low, 2.4f)),
                (23, Aloft(Grab, 5) with { Spin = new(0, 250, 10) }),
                (32, Aloft(Low, 0.3f) with { Spin = new(0, 360, 0) }),
                (40, Ride with { Spin = new(0, 360, 0) })
            ),
            Motion.Once(
                "signature_lowrider",
                (0, Ride),
                (5, Tall),
                (12, Aloft(Luge, 0)),
                (18, Luge),
                (32, Luge with { RightArm = new(90, 30, 20) }),
                (40, Luge)
            ),
            Motion.Once(
                "signature_speeder",
                (0, Ride),
                (7, Tall with { Shift = new(0, 1.5f, -1.5f), Spin = new(-16, 0, 0) }),
                (11, Racing with { Shift = new(0, 1, 1.5f), Wind = 1.5f }),
                (34, Racing with { Shift = new(0, 1.2f, 1), Wind = 1.5f }),
                (44, Ride)
            ),
            Motion.Once(
                "signature_glider",
                (0, Ride),
                (5, Aloft(Low, 0.4f)),
                (11, Aloft(Tall, 4)),
                (19, Aloft(Gliding, 4) with { Spin = new(6, 0, 12) }),
                (30, Aloft(Gliding, 2.6f) with { Spin = new(6, 0, -12) }),
                (39, Aloft(Low, 0.6f)),
                (46, Ride)
            ),
            Motion.Once(
                "signature_teleporter",
                (0, Ride),
                (6, Low),
                (10, Tall with { Arms = Arm.Raised }),
                (22, Tall),
                (27, Low),
                (36, Ride)
            ),
            Motion.Once(
                "signature_vanity",
                (0, Ride),
                (5, Low with { Spin = new(0, -20, 0) }),
                (17, Tall with { Spin = new(0, 360, 0) }),
                (22, Ride with { Spin = new(0, 360, 0), LeftArm = Arm.OnHip, RightArm = Arm.Raised }),
                (34, Ride with { Spin = new(0, 360, 0), LeftArm = Arm.OnHip, RightArm = Arm.Waving }),
                (42, Ride with { Spin = new(0, 360, 0) })
            ),
        ];

    /// <summary>
    /// Replaces the stance's Shift instead of adding to it, so height includes the hover: 0.2 is
    /// lower than Ride's 1.1.
    /// </summary>
    private static Pose Aloft(Pose pose, float height) => pose with { Shift = new(0, height, 0) };

    /// <summary>The rider hops clear of the deck.</summary>
    private static Pose Lifted(Pose pose, float gap) =>
        pose with
        {
            Hip = pose.Hip + Vector3.UnitY * gap,
            LeftFoot = pose.LeftFoot with { Lift = gap },
            RightFoot = pose.RightFoot with { Lift = gap },
        };

    private static Motion Cruising(string name, Pose stance) =>
        new(
            name,
            40,
            ClipEnding.Loop,
            frame =>
            {
                // Sway completes one cycle in 40 frames and bob two, so both are back at zero
                // where the loop restarts. A different length needs periods that still divide it
                // evenly.
                var (sway, bob) = (MathF.Sin(frame / 40 * MathF.Tau), MathF.Sin(frame / 20 * MathF.Tau));
                // Offsets are added to the stance, so frame 0 is the stance itself and other clips
                // can join there. The hips sink as the board rises, which makes the knees give,
                // and the arms tip opposite ways for balance.
                return stance with
                {
                    Shift = stance.Shift + new Vector3(sway * -0.25f, bob * 0.2f, 0),
                    Spin = stance.Spin + new Vector3(0, sway * 4, sway * 5),
                    Hip = stance.Hip - Vector3.UnitY * bob * 0.1f,
                    LeftArm = stance.LeftArm with { Spread = stance.LeftArm.Spread + sway * 9 },
                    RightArm = stance.RightArm with { Spread = stance.RightArm.Spread - sway * 9 },
                };
            }
        );

    private static Motion Landing(string name, Pose stance)
    {
        // The board drops to 0.3 of its height, from 1.1 to 0.33 for Ride. The hips go down to at
        // least -1.8, but Luge already sits at -3.25 and keeps that instead of being lifted.
        var sunk = stance with { Shift = stance.Shift * 0.3f, Hip = stance.Hip.WithY(MathF.Min(stance.Hip.Y, -1.8f)), Stretch = -0.12f };
        return Motion.Once(name, (0, stance), (2, sunk), (6, stance with { Stretch = 0.03f }), (9, stance));
    }

    /// <summary>
    /// Pass 1 for left and -1 for right. The lean of 30 is followed by a small swing of 8 the other
    /// way before the stance returns.
    /// </summary>
    private static Motion Carve(string name, Pose stance, int toLeft) =>
        Motion.Once(
            name,
            (0, stance),
            (3, stance with { Spin = new(0, -22 * toLeft, 30 * toLeft), Stretch = -0.06f }),
            (7, stance with { Spin = new(0, 8 * toLeft, -8 * toLeft) }),
            (11, stance)
        );

    /// <summary>Pops the board, turns through the rise, and has caught it again by the top of the jump.</summary>
    private static Motion Trick((string Name, Vector3 Board, Vector3 Both, string Hangtime) trick)
    {
        // Must match the poses that Riding gives these hangtime clips, so that the jump ends
        // exactly where its loop begins. A new hangtime needs its own case, or it ends in
        // Airborne.
        var held = trick.Hangtime switch
        {
            "h_hangtime_grab" => Grab,
            "h_hangtime_tweak" => Tweak,
            _ => Airborne,
        };
        float pop = trick.Name.EndsWith("nollie", StringComparison.Ordinal) ? 24 : -26;
        // How far the feet clear the board. A board that doesn't turn by itself needs no room. One
        // that pitches end over end, like h_jump5_Impossible, needs the most, because its length
        // swings up between the feet. Flips and flat spins make do with 1.5.
        float gap =
            trick.Board == default ? 0
            : trick.Board.X != 0 ? 2.6f
            : 1.5f;
        var body = Motion.Once(
            trick.Name,
            (0, Low),
            (2.5f, Tall with { Spin = new(pop, 0, 0) }),
            (6.5f, Lifted(Airborne, gap)),
            (12, held),
            (TrickFrames, held)
        );
        // Motion.Once shapes the rider, and this pass lays the turns over it. The progress runs
        // from 0 on frame 1.5 to 1 on frame 12, as (12 - 1.5) / 10.5 = 1, which is when the held
        // pose is reached.
        return body.Varied(
            trick.Name,
            (pose, frame) =>
            {
                // A half turn swings out and back, since the ride goes on facing forwards.
                float done = MathX.Smooth((frame - 1.5f) / 10.5f);
                // At its widest a half turn shows 180 * 0.6 = 108 degrees, and it is back at 0 by
                // the end. Other turns run to their full value, so they must be whole turns to
                // finish facing forwards.
                float Share(Vector3 turn) => turn.Y == 180 ? MathF.Sin(done * MathF.PI) * 0.6f : done;
                // Spin is added because the pose already has the pop or the tilt of the grab in
                // it. The board also dips by up to 0.7 of the gap midway, 1.05 for a gap of 1.5,
                // which widens the space under the lifted feet.
                return pose with
                {
                    Spin = pose.Spin + trick.Both * Share(trick.Both),
                    BoardTurn = trick.Board * Share(trick.Board),
                    BoardShift = Vector3.UnitY * MathF.Sin(done * MathF.PI) * gap * -0.7f,
                };
            }
        );
    }
}
