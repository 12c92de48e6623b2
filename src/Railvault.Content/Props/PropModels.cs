/*
 * Turns shape functions into the nodes that are placed in a lane. The props in static fields build
 * their meshes once, when the class is initialised, and the letters follow on first request. The
 * public methods then call Create, which makes a new node and material round the shared mesh, so
 * changing one node's material leaves its siblings alone. Barriers and other solid obstacles
 * mostly pass through Grounded, which hangs a blob shadow under them. Trains are handed to
 * RollingStock, and halos are billboards with no mesh of their own.
 */
using System.Collections.Concurrent;
using Railvault.Content.World;
using Railvault.Presentation;

namespace Railvault.Content.Props;

/// <summary>
/// The pictures of all that stands in a lane or floats over it, each as a new detached node. An obstacle has its origin on the floor at
/// the middle of its near end; a collectable has it at its centre.
/// </summary>
public static class PropModels
{
    public const int TrainLiveries = 6;

    /// <summary>
    /// Serves both as the length given to the island's shape and as the spacing in Platform. The
    /// two must stay equal, or the pieces would overlap or leave gaps.
    /// </summary>
    private const float IslandLength = 30;
    /// <summary>
    /// Inclusive: a radius of 6 still gets the coin glow, and anything above it gets the bubble.
    /// </summary>
    private const float LargestCoinHalo = 6;

    // Distances from the camera within which an obstacle that has been passed fades, before it can hide the runner.
    private const float TallFade = 27;
    private const float LowFade = 16;

    /// <summary>
    /// The Prop constructor builds the mesh, so these fields do their work at class initialisation
    /// and not when an obstacle is first placed.
    /// </summary>
    private static readonly Prop RampProp = Obstacle("ramp", LoadingRamp.Build);
    private static readonly Prop JumpProp = Obstacle("jump barrier", Barriers.Jump, LowFade);
    private static readonly Prop RollProp = Obstacle("roll barrier", Barriers.Roll, TallFade);
    private static readonly Prop EitherProp = Obstacle("standard barrier", Barriers.Either, LowFade);
    private static readonly Prop SignalProp = Obstacle("signal", LineSide.StopSignal, TallFade);
    private static readonly Prop BushProp = Obstacle("bush", LineSide.Bramble);
    private static readonly Prop PowerBoxProp = Obstacle("power box", LineSide.PowerBox);
    private static readonly Prop IslandProp = Obstacle("island", b => LineSide.Island(b, IslandLength));
    /// <summary>
    /// Built directly and not through Prop.Trinket, so it keeps the default OutlinedFrom of High, a
    /// shorter detail reach and no foot tint.
    /// </summary>
    private static readonly Prop CoinProp = new("coin", Smoothness.Prop, Currency.Coin)
    {
        Outline = 0.12f,
        DetailReach = 0.9f,
        Fog = Prop.ThinFog,
    };
    private static readonly Prop EggProp = new("egg", Smoothness.Prop, b => Currency.Egg(b, Paints.Cream, Paints.Orange))
    {
        Outline = 0.1f,
        Fog = Prop.ThinFog,
    };
    private static readonly Prop ArrowProp = new("arrow", Smoothness.Prop, Arrow);
    /// <summary>
    /// Keyed by the upper-case letter. Threads that race for a new letter may each build a mesh,
    /// but one is stored and handed to them all.
    /// </summary>
    private static readonly ConcurrentDictionary<char, Prop> Letters = [];

    /// <summary>
    /// The table pairs looks with shapes, and the final call turns each pair into a finished Prop
    /// at once. A new PickupLook needs an entry here, or Pickup throws KeyNotFoundException. The
    /// four relics share one shape and differ by the index passed to it.
    /// </summary>
    private static readonly FrozenDictionary<PickupLook, Prop> Pickups = new Dictionary<PickupLook, Shape>
    {
        [PickupLook.Magnet] = PowerUps.Magnet,
        [PickupLook.Sneakers] = PowerUps.SpringBoot,
        [PickupLook.Jetpack] = PowerUps.Jetpack,
        [PickupLook.DoubleScore] = b => PowerUps.Star(b, Paints.Yellow, "X2", Paints.Violet.Darker()),
        [PickupLook.MysteryBox] = GiftBox.Plain.Closed,
        [PickupLook.SuperMysteryBox] = GiftBox.Super.Closed,
        [PickupLook.MysteryPowerup] = PowerUps.MysteryOrb,
        [PickupLook.Key] = Currency.Key,
        [PickupLook.PogoStick] = PowerUps.PogoStick,
        [PickupLook.HuntToken] = Keepsakes.HuntLantern,
        [PickupLook.HuntEgg] = Keepsakes.PaintedEgg,
        [PickupLook.Ingot] = Keepsakes.Ingot,
        [PickupLook.RedEnvelope] = Keepsakes.RedEnvelope,
        [PickupLook.Heart] = Keepsakes.Heart,
        [PickupLook.MoonCake] = Keepsakes.MoonCake,
        [PickupLook.WallToken] = Keepsakes.WallToken,
        [PickupLook.Fragment] = Keepsakes.Fragment,
        [PickupLook.ActivityItem] = Keepsakes.Pinwheel,
        [PickupLook.FilmReel] = Keepsakes.FilmReel,
        [PickupLook.RelicDisc] = b => Keepsakes.RelicPart(b, 0),
        [PickupLook.RelicDiamond] = b => Keepsakes.RelicPart(b, 1),
        [PickupLook.RelicSquare] = b => Keepsakes.RelicPart(b, 2),
        [PickupLook.RelicRing] = b => Keepsakes.RelicPart(b, 3),
    }.ToFrozenDictionary(entry => entry.Key, entry => Prop.Trinket(entry.Key.ToString(), entry.Value));

    public static Node Train(int cars, int livery) => RollingStock.StandingTrain(cars, livery);

    public static Node OncomingTrain(int cars) => RollingStock.OncomingTrain(cars);

    public static Node Ramp() => RampProp.Create();

    public static Node JumpBarrier() => Grounded(JumpProp, new(22, 9));

    public static Node RollBarrier() => Grounded(RollProp, new(22, 7));

    public static Node StandardBarrier() => Grounded(EitherProp, new(22, 6));

    public static Node Signal() => Grounded(SignalProp, new(19, 10));

    /// <summary>
    /// The shadow is moved 4 along z because the origin is at the bush's near end, not under its
    /// middle.
    /// </summary>
    public static Node Bush() => Grounded(BushProp, new(20, 15), z: 4);

    public static Node Powerbox() => Grounded(PowerBoxProp, new(19, 13), z: 3);

    /// <summary>
    /// Rounds up to whole islands: a length of 70 gives three, at z = 0, 30 and 60, so the platform
    /// can run past the length asked for. A length of 0 gives an empty node.
    /// </summary>
    public static Node Platform(float length) =>
        new Node("platform").Add([
            .. Enumerable.Range(0, MathX.CeilToInt(length / IslandLength)).Select(i => IslandProp.Create().At(0, 0, i * IslandLength)),
        ]);

    public static Node Coin() => CoinProp.Create();

    public static Node Egg() => EggProp.Create();

    public static Node Pickup(PickupLook look) => Pickups[look].Create();

    /// <summary>
    /// The factory uses the upper-cased key and not the argument, so 'a' and 'A' share one mesh.
    /// </summary>
    public static Node Letter(char letter) =>
        Letters.GetOrAdd(char.ToUpperInvariant(letter), known => Prop.Trinket($"letter {known}", b => Keepsakes.Letter(b, known))).Create();

    /// <summary>The theme's gold glow behind a coin, or the blue bubble round anything larger.</summary>
    public static Node Halo(float radius) => radius <= LargestCoinHalo ? CoinGlow(radius) : Bubble(radius);

    public static Node TutorialArrow()
    {
        var arrow = ArrowProp.Create();
        // Replaces the material and shadow flag on this node's renderer alone; the mesh is shared
        // by all arrows. Two-sided drawing keeps the flat panes visible from behind, and zero fog
        // keeps their colours at any distance.
        var renderer = arrow.Require<MeshRenderer>();
        (renderer.Material, renderer.CastsShadow) = (new Material { TwoSided = true, Fog = 0 }, false);
        return arrow;
    }

    private static Prop Obstacle(string name, Shape shape, float fadesWithin = 0) =>
        new(name, Smoothness.Prop, shape)
        {
            DetailReach = 1.2f,
            FadesWithin = fadesWithin,
            Fog = Prop.ThinFog,
        };

    /// <summary>
    /// The shadow is a child of the prop, so it moves and goes with it. The default z of 1 sets it
    /// just beyond the near end.
    /// </summary>
    private static Node Grounded(Prop prop, Vector2 shadow, float z = 1) =>
        prop.Create()
            .Add(
                new Node("shadow")
                    .At(0, 0, z)
                    .With(
                        new BlobShadow
                        {
                            Size = shadow,
                            Opacity = 0.35f,
                            MaxDistance = 300,
                        }
                    )
            );

    /// <summary>
    /// The billboard is 2.8 radii wide, against 2 for the bubble, so the glow spills past the coin.
    /// The material is whichever is current when the halo is made.
    /// </summary>
    private static Node CoinGlow(float radius) =>
        new Node("halo") { Layer = CameraCulling.TransparentFXLayer }
            .With(
                new Billboard
                {
                    Size = new(radius * 2.8f),
                    Material = WorldMaterials.Current.GoldGlow,
                    Additive = true,
                    Nearer = -2.5f,
                }
            )
            .With(new ThemeShiftTextures());

    private static Node Bubble(float radius) =>
        new Node("halo").With(
            new Billboard
            {
                Sprite = WorldMaterials.Bubble,
                Size = new(radius * 2),
                Nearer = -5,
            }
        );

    private static void Arrow(MeshBuilder b)
    {
        // Lists the right half from tip to foot. The tip and barbs move out by more than grow,
        // since sharp corners need more to keep the border even: a grow of 0.3 lifts the tip from
        // 2.4 to 2.85 and takes the barb from 2 to 2.66.
        Vector2[] Shape(float grow) =>
            Outline.Symmetric(
                (0, 2.4f + grow * 1.5f),
                (2 + grow * 2.2f, 0.2f - grow),
                (0.85f + grow, 0.2f - grow),
                (0.85f + grow, -2.3f - grow)
            );

        // The front is towards -z, so the largest pane lies furthest back and shows as a dark rim
        // round the white one, which in turn rims the yellow. The steps in z keep the panes from
        // flickering.
        b.Pane(new(0, 0, 0.1f), Shape(0.3f), Paint.Unlit(Paints.Night));
        b.Pane(new(0, 0, 0.05f), Shape(0.16f), Paint.Unlit(Paints.White));
        b.Pane(Vector3.Zero, Shape(0), Paint.Unlit(Paints.Yellow));
    }
}
