/*
 * Builds the flames, particles and ribbons that follow a board. Most methods take a length and are
 * handed to BoardCatalog as functions, which calls them once with RunLength and once with
 * MenuLength. They style a particle stream with Wake or Jet and place it on both sides through
 * BoardGear.BothSides, at the spot where the matching gear ends. Clouds and FireWheels take no
 * length, because they are fitted as gear, and their components get the nodes that they work on.
 * Band and Banner make the ribbons.
 */
using Railvault.Content.Effects;
using Railvault.Presentation;
using static Railvault.Content.Effects.Fx;
using static Railvault.Content.Effects.Hues;
using static Railvault.Content.Effects.Styles;

namespace Railvault.Content.Boards;

/// <summary>
/// What boards leave behind them, in rig units. A length is how far particles stream back: short in a menu, long in a run.
/// </summary>
internal static class BoardTrails
{
    public const float MenuLength = 5;
    public const float RunLength = 16;

    /// <summary>
    /// Each banner joins two gradients of three colours. The textures are made once and shared by
    /// all boards that use them.
    /// </summary>
    private static readonly Texture Rainbow = new TwoGradientToTexture(Tints(Pink, Orange, Lemon), Tints(Lime, Cyan, Violet)).Initialize();
    private static readonly Texture Candy = new TwoGradientToTexture(Tints(Magenta, Pink, White), Tints(White, Pink, Magenta)).Initialize();

    private static readonly Mesh FireWheelMesh = MeshBuilder.Make(
        "fireWheel",
        new Smoothness(0.06f),
        b =>
        {
            // Rings are built lying flat, so this roll stands the whole wheel on its edge. It
            // lasts until the lambda returns and so covers the spokes too.
            using var upright = b.Turned(roll: 90);
            b.Ring(Vector3.Zero, 1.15f, 0.22f, Paint.Gold(Gold));
            b.Ball(Vector3.Zero, 0.42f, Paint.Gloss(Red));
            foreach (var _ in b.Around(6))
            {
                // The spoke ends at 1.1, just inside the rim of radius 1.15, and the flame tuft
                // starts from the same point.
                b.Rod(Vector3.Zero, new(0, 0, 1.1f), 0.1f, Paint.Gold(Gold), sides: 4);
                b.Tuft(new(new(0, 0, 1.1f), new(0.2f, 0, 1.9f), new(1.1f, 0, 1.9f)), 0.34f, Paint.Unlit(Orange), sides: 5);
            }
        }
    );

    /// <summary>The two ribbons of light that every board draws.</summary>
    public static Node Ribbons(BoardDesign design)
    {
        // The ribbon starts at two fifths of the deck's length behind the middle: a deck 10 long
        // gives z = -4. The narrow white band runs along the middle of the coloured one and makes
        // it look lit from within.
        Node Ribbon(float x) =>
            new Node("ribbon").At(x, -0.5f, -design.Deck.Length * 0.4f).With(Band(width: 1.9f, design.Glow)).With(Band(width: 0.7f, White));
        return new Node().Add(Ribbon(-1), Ribbon(1));
    }

    /// <summary>
    /// The jet is 0.45 of the length, so 7.2 in a run. Speeder replaces the menu's version with
    /// MenuAfterburners.
    /// </summary>
    public static Node Afterburners(float length) =>
        BoardGear.BothSides(
            0.15f,
            -4.4f,
            () => new Node().Add(FlightEffects.Flame(0.9f), Stream("jet", Vector3.Zero, Jet(width: 1.2f, length * 0.45f)).Node)
        );

    public static Node MenuAfterburners()
    {
        // The idle flames are half the size of the speed flames, 0.45 against 0.9. The speed part
        // has the full run length even in the menu, and the component holds both so that it can
        // tell them apart.
        var (idle, speed) = (BoardGear.BothSides(0.15f, -4.4f, () => FlightEffects.Flame(0.45f)), Afterburners(RunLength));
        return new Node().Add(idle, speed).With(new SpeederFXMenu { idleEffects = idle, speedEffects = speed });
    }

    public static Node Stars(float length) => Banner(Rainbow, Wake(EffectSprites.Star, 18, size: 2.1f, length, Lemon, Gold, White));

    /// <summary>
    /// The small ranges of roll and spin keep the hearts roughly upright, so that they still read
    /// as hearts.
    /// </summary>
    public static Node Hearts(float length) =>
        Banner(
            Candy,
            Wake(EffectSprites.Heart, 14, size: 1.4f, length, Pink, Magenta, Blush) with
            {
                Roll = new(-25, 25),
                Spin = new(-40, 40),
            }
        );

    /// <summary>
    /// One stream carries two styles: paper squares with the usual lifetime, and larger sparks cut
    /// to between 0.2 and 0.4 so that they flash and go.
    /// </summary>
    public static Node Firecrackers(float length) =>
        BoardGear.BothSides(
            0.3f,
            -3.6f,
            () =>
                Stream(
                    "crackers",
                    Vector3.Zero,
                    Wake(EffectSprites.Square, 22, size: 0.85f, length, Red, Gold) with
                    {
                        Cone = 30,
                    },
                    Wake(EffectSprites.Spark, 14, size: 4.5f, length, Lemon, White, Orange) with
                    {
                        Cone = 35,
                        Lifetime = new(0.2f, 0.4f),
                    }
                ).Node
        );

    public static Node Sparks(float length) =>
        BoardGear.BothSides(
            -0.5f,
            -2.6f,
            () =>
                Stream(
                    "sparks",
                    Vector3.Zero,
                    Wake(EffectSprites.Streak, 30, size: 0.9f, length, Lemon, Orange, White) with
                    {
                        Stretch = 0.06f,
                        Lifetime = new(0.15f, 0.3f),
                        Cone = 25,
                    }
                ).Node
        );

    /// <summary>
    /// Sits at the front, at z = 2.6, between the ends of the coils. It streams back less than
    /// other trails: 6.4 in a run and 2 in a menu.
    /// </summary>
    public static Node Static(float length) =>
        BoardGear.BothSides(
            0,
            2.6f,
            () =>
                Stream(
                    "static",
                    Vector3.Zero,
                    Wake(EffectSprites.Bolt, 7, size: 1.2f, length * 0.4f, Cyan, Ice) with
                    {
                        Cone = 50,
                        Lifetime = new(0.2f, 0.35f),
                    }
                ).Node
        );

    /// <summary>The rainbow and the puffs that the cloud board sheds. They stay where they fell, so a menu has none.</summary>
    public static Node Clouds()
    {
        // Length 0 gives the puffs no stream of their own. WorldSpace leaves them behind as the
        // board moves on, which is what makes the trail.
        var puffs = Wake(EffectSprites.Puff, 26, size: 2.6f, length: 0, White, Ice) with
        {
            Direction = Vector3.UnitZ,
            Cone = 1,
            Box = new(2, 0.3f, 0),
            WorldSpace = true,
        };
        var trail = new Node("trail").Add(
            Stream("puffs", new(0, 0, -3), puffs).Node.With(new SetParticleZVelo { _speedMultiplier = 0.4f }),
            Banner(Rainbow)
        );
        // The component sits on the parent and not on the trail itself, so it stays active even if
        // the trail is switched off.
        return new Node().Add(trail).With(new CloudBoardTrail { trail = trail });
    }

    /// <summary>The wheels at the two ends of the fire board.</summary>
    public static Node FireWheels()
    {
        Node Wheel(float z)
        {
            // Both fires start inactive, and the wheel's component holds them as fireScene and
            // fireIdle.
            var streaming = Stream("streaming", Vector3.Zero, Jet(width: 2, length: 6) with { Box = new(0, 1, 0) }).Node.SetActive(false);
            var rising = Stream(
                "rising",
                Vector3.Zero,
                Jet(width: 1.2f, length: 1) with
                {
                    Direction = Vector3.UnitY,
                    Box = new(0, 0.8f, 1),
                    Lifetime = new(0.3f, 0.5f),
                    Rate = 30,
                }
            )
                .Node.SetActive(false);
            // The component that carries the speed is on the wheel model alone. The fires are its
            // siblings, not its children, so they do not turn with it.
            var wheel = Model(FireWheelMesh, BoardGear.Finish())
                .With(
                    new FireBoardRound
                    {
                        fireScene = streaming,
                        fireIdle = rising,
                        Speed = new(540, 0, 0),
                    }
                );
            return new Node("wheel").At(0, 0.2f, z).Add(wheel, streaming, rising);
        }
        return new Node().Add(Wheel(-4.4f), Wheel(4.4f));
    }

    /// <summary>
    /// Narrows to half its width at the tail, from 1.9 to 0.95 for the coloured ribbon. Across is
    /// the x axis, so the band lies flat behind the board.
    /// </summary>
    private static Trail Band(float width, int colour) =>
        new()
        {
            Width = width,
            EndWidth = width / 2,
            Lifetime = 0.18f,
            Color = Tint(colour),
            Across = Vector3.UnitX,
        };

    /// <summary>
    /// Adds the particle shapes on both sides to the single banner in the middle, which the
    /// overload below makes.
    /// </summary>
    private static Node Banner(Texture colours, ParticleStyle shapes) =>
        BoardGear.BothSides(0.3f, -3.6f, () => Stream("shapes", Vector3.Zero, shapes).Node).Add(Banner(colours));

    /// <summary>
    /// Widens towards its tail, from 3.2 to 4.4, where the ribbons narrow.
    /// </summary>
    private static Node Banner(Texture colours) =>
        new Node("banner")
            .At(0, -0.2f, -4)
            .With(
                new Trail
                {
                    Sprite = colours,
                    Width = 3.2f,
                    EndWidth = 4.4f,
                    Lifetime = 0.25f,
                    Across = Vector3.UnitX,
                }
            );
}
