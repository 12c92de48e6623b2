/*
 * Makes the parts that are bolted onto boards, some as meshes and some as working nodes. Pair
 * draws a mesh's right-hand half once for each side, while BothSides does the same for nodes, and
 * both rely on Side to keep gear and flames in line. Glider joins a wing mesh, two hinges and the
 * opening and closing clips, which find the wings by node name. Thrusters joins flames and smoke
 * to the component that works them.
 */
using Railvault.Content.Art;
using Railvault.Content.Effects;
using Railvault.Core;
using Railvault.Presentation;
using Railvault.Run;
using static Railvault.Content.Effects.Fx;
using static Railvault.Content.Effects.Hues;

namespace Railvault.Content.Boards;

/// <summary>
/// What an ability adds to a board. Each piece reaches out past the deck's edge, so that it shows on every board and from behind.
/// </summary>
internal static class BoardGear
{
    /// <summary>
    /// The distance from the board's middle line to its gear. BothSides places effects at the same
    /// distance, so a change moves the gear and its flames together.
    /// </summary>
    private const float Side = 2.35f;

    private static readonly Clip WingsOpening = Wings("gliderOpen", opens: true);
    private static readonly Clip WingsClosing = Wings("gliderClose", opens: false);

    /// <summary>
    /// Bolted gear passes no picture and takes its colours from the paint on the mesh. Each call
    /// makes a new material.
    /// </summary>
    public static Material Finish(Texture? picture = null) => new() { Texture = picture, Outline = 0.07f };

    public static Mesh Springs(int colour) =>
        Pair(
            "springs",
            b =>
            {
                // Two springs on the right side, fore and aft, make four once Pair has drawn both
                // sides.
                foreach (float z in (ReadOnlySpan<float>)[-1.3f, 1.3f])
                {
                    b.Rod(new(1.2f, -0.3f, z), new(Side, 0.3f, z), 0.2f, Paint.Gloss(Iron));
                    b.Dome(new(Side, 0.2f, z), new(0.62f, 0.5f, 0.62f), Paint.Gloss(colour));
                    b.Spring(new(Side, 0.25f, z), 0.42f, 1.1f, Chrome, colour);
                }
            }
        );

    public static Mesh LiftJets(int colour) =>
        Pair(
            "liftJets",
            b =>
            {
                b.Rod(new(1.2f, -0.3f, -0.2f), new(Side - 0.4f, -0.1f, -0.2f), 0.25f, Paint.Gloss(Iron));
                // Moves the origin to the duct's centre at x = 2.8 until the lambda returns, so
                // the shapes below are placed from there. With a radius of 0.95 the ring comes in
                // to about 1.85, where it meets the arm that ends at 1.95.
                using var duct = b.At(Side + 0.45f, -0.1f, -0.2f);
                b.Ring(Vector3.Zero, 0.95f, 0.2f, Paint.Gloss(colour), tallness: 2.4f);
                b.Cylinder(new(0, -0.35f, 0), 0.85f, 0.1f, Paint.Unlit(Cyan));
                b.Dome(Vector3.Zero, new(0.3f, 0.5f, 0.3f), Paint.Gloss(colour));
                // Five blades round the hub, each tilted by 28 so that it looks like a fan and not
                // a flat star.
                foreach (var _ in b.Around(5))
                    using (b.Turned(roll: 28))
                        b.Box(new(0, 0, 0.5f), new(0.42f, 0.06f, 0.7f), Chrome);
            }
        );

    public static Mesh Boosters(int colour) =>
        Pair(
            "boosters",
            b =>
            {
                b.Rod(new(1, -0.3f, -2.6f), new(Side, 0.1f, -2.8f), 0.25f, Paint.Gloss(Iron));
                // The rocket's place goes with BoardTrails.Afterburners, which sets its flames at
                // height 0.15 and z = -4.4. Move both together.
                b.Rocket(new(Side, 0.15f, -4.5f), 0.62f, 3.4f, colour, White);
                b.Fin(new(Side, 0.6f, -3.4f), 1.1f, 0.75f, Paint.Gloss(White), roll: 30);
            }
        );

    public static Mesh Skirts(int colour) =>
        Pair(
            "skirts",
            b =>
            {
                b.Blob(new(2, -0.4f, 0), new(0.5f, 0.42f, 3.3f), Paint.Gloss(colour), 2.8f);
                b.Capsule(new(2.42f, -0.35f, -2.4f), new(2.42f, -0.35f, 2.4f), 0.13f, Paint.Unlit(Lime));
                b.Fin(new(2.1f, -0.2f, -2.5f), 1.5f, 0.9f, Paint.Gloss(colour), roll: 25);
            }
        );

    public static Mesh Coils(int colour) =>
        Pair(
            "coils",
            b =>
            {
                b.Rod(new(1.2f, -0.3f, 1.6f), new(Side, -0.1f, 1.6f), 0.22f, Paint.Gloss(Iron));
                b.Capsule(new(Side, -0.1f, 0.3f), new(Side, -0.1f, 3), 0.22f, Paint.Gloss(Chrome));
                // The hoops shrink towards the ball at the front: sizes 0.62, 0.52 and 0.42 at z =
                // 0.7, 1.45 and 2.2.
                for (var i = 0; i < 3; i++)
                    b.Hoop(new(Side, -0.1f, 0.7f + i * 0.75f), 0.62f - i * 0.1f, 0.13f, Paint.Unlit(colour));
                b.Ball(new(Side, -0.1f, 3.2f), 0.42f, Paint.Unlit(Ice));
            }
        );

    public static Mesh Sparklers(int colour) =>
        Pair(
            "sparklers",
            b =>
            {
                b.Rod(new(1.2f, -0.3f, -2.2f), new(Side, 0, -2.6f), 0.18f, Paint.Gold(Gold));
                b.Rod(new(Side, -0.1f, -1.6f), new(Side, 0.3f, -3.5f), 0.08f, Paint.Gloss(colour), 0.55f);
                // The star, heart and firecracker trails start at height 0.3 and z = -3.6, just
                // behind this ball.
                b.Ball(new(Side, 0.3f, -3.4f), 0.48f, Paint.Unlit(Cream));
                b.Hoop(new(Side, 0.3f, -3.45f), 0.55f, 0.1f, Paint.Gold(Gold));
            }
        );

    /// <summary>The right wing, spread, from its hinge.</summary>
    public static Mesh Wing(int colour) =>
        MeshBuilder.Make(
            "wing",
            Smoothness.Figure,
            b =>
            {
                b.Plate(
                    Vector3.Zero,
                    Outline.Of((0, 1.3f), (3, 0.9f), (5.4f, -0.6f), (5.2f, -1.3f), (2.6f, -1), (0, -1.5f)).Rounded(1),
                    0.2f,
                    Paint.Gloss(White)
                );
                // The coloured bands are 0.28 thick against the wing's 0.2, so they stand out from
                // its surface instead of flickering within it.
                b.Plate(Vector3.Zero, Outline.Of((1.6f, 1.05f), (2.5f, 0.95f), (2.3f, -1.05f), (1.4f, -1.2f)), 0.28f, Paint.Gloss(colour));
                b.Plate(Vector3.Zero, Outline.Of((3.4f, 0.7f), (5.5f, -0.6f), (5.3f, -1.35f), (3.2f, -1.1f)), 0.28f, Paint.Gloss(colour));
            }
        );

    public static Node Glider(Mesh wing)
    {
        // The outer node holds the place and the mirroring, with x scaled by -1 on the left. The
        // clips turn the inner, named node, so one set of angles serves both wings and never
        // overwrites the mirroring.
        Node Hinge(string name, int side) =>
            new Node().At(side * 1.5f, -0.35f, 0.8f).Scaled(side, 1, 1).Add(new Node(name).Add(Model(wing, Finish())));
        var glider = new GliderAnimation
        {
            _clipOpen = WingsOpening,
            _clipClose = WingsClosing,
            openSound = AudioClipInfo.Of(SoundKeys.GliderOpen, 0.5f),
        };
        // The names must match those in Wings, or the clips would find nothing to move.
        var node = new Node().Add(Hinge("wingR", 1), Hinge("wingL", -1)).With(new ClipPlayer(WingsClosing)).With(glider);

        // A board in a list is never stepped before it is seen.
        var player = node.Require<ClipPlayer>();
        player.Play();
        // Time 1 is the end of the closing clip, where the wings are folded. Play comes first and
        // Sample last, to put that pose on the nodes at once; otherwise the wings would show
        // spread.
        player[WingsClosing.Name].NormalizedTime = 1;
        player.Sample();
        return node;
    }

    /// <summary>Flames and smoke under the deck's sides, for the jump that the ability improves.</summary>
    public static Node Thrusters(playThruster.JumpStyle style)
    {
        Node[] flames =
        [
            FlightEffects.Thruster(1.6f).Node.At(Side, -0.9f, -0.2f),
            FlightEffects.Thruster(1.6f).Node.At(-Side, -0.9f, -0.2f),
        ];
        var smoke = Burst(
            "smoke",
            new(0, -2, 0),
            Styles.Puffs(9, reach: 4, White, Ice) with
            {
                Gravity = new(0, -60, -60),
            },
            Styles.Glints(EffectSprites.Star, 6, reach: 6, Lemon, Lime)
        );
        // The flames and the smoke are both children of this node and fields of the component,
        // which thus works the very nodes that are shown.
        return new Node()
            .Add([.. flames, smoke.Node])
            .With(
                new playThruster
                {
                    jumpStyle = style,
                    _renderes = flames,
                    _clip = FlightEffects.Poof,
                    _particles = smoke,
                }
            );
    }

    /// <summary>Makes one node for each side of the board.</summary>
    public static Node BothSides(float y, float z, Func<Node> make) => new Node().Add(make().At(Side, y, z), make().At(-Side, y, z));

    /// <summary>
    /// The callback describes the right side in plain coordinates and runs once for each side. It
    /// must undo any frame it opens before it returns, as the using statements do.
    /// </summary>
    private static Mesh Pair(string name, Action<MeshBuilder> right) =>
        MeshBuilder.Make(
            name,
            new Smoothness(0.06f),
            b =>
            {
                foreach (var _ in b.BothSides())
                    right(b);
            }
        );

    private static Clip Wings(string name, bool opens)
    {
        var (folded, spread) = ((Turn: new Vector3(-12, 52, 22), Size: 0.66f), (Turn: new Vector3(0, 0, 9), Size: 1f));
        var (from, to) = opens ? (folded, spread) : (spread, folded);
        // The turn overshoots by 12 percent at 4 and settles at 6, which works because Lerp does
        // not clamp. On opening, the middle angle goes from 52 to 52 - 58.24 = -6.24, then back to
        // 0. The size reaches its end value at 4 with no overshoot.
        var clip = new ClipBuilder(name, 6, ClipEnding.Hold);
        foreach (var wing in (ReadOnlySpan<string>)["wingR", "wingL"])
            clip.Turn(wing, (0, from.Turn), (4, Vector3.Lerp(from.Turn, to.Turn, 1.12f)), (6, to.Turn))
                .Swell(wing, (0, from.Size), (4, to.Size));
        return clip.Build();
    }
}
