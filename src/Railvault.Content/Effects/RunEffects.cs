/*
 * Mixes the particle styles into the effects that play on and around the runner. Most methods
 * return a Burst: its first layer becomes the emitter that the caller plays, and the rest are its
 * companions. Dust instead groups several emitters under a given parent, and the pickup flashes
 * pair a billboard with sparks. The revive halo joins hoops and a clip purely by the bone names
 * "ring0" to "ring2", so Rings and RisingRings must keep the same naming.
 */
using Railvault.Presentation;
using Railvault.Run;
using static Railvault.Content.Effects.Fx;
using static Railvault.Content.Effects.Hues;
using static Railvault.Content.Effects.Styles;
using static Railvault.Engine.Graphics.EffectSprites;

namespace Railvault.Content.Effects;

/// <summary>What bursts around the runner. Each effect is on a detached node, placed from his feet, in world units.</summary>
public static class RunEffects
{
    /// <summary>
    /// The two dust shades are passed together, so one cloud mixes light and dark puffs. They are
    /// in the same 0xRRGGBB form as Hues.
    /// </summary>
    private const int DustLight = 0xFFF0DC;
    private const int DustDark = 0xE8D0C8;
    private const int Brick = 0xE8805A;

    /// <summary>
    /// Heights above the feet, used as the position of an effect's node: 8 for the chest here and
    /// 14 for the crown below.
    /// </summary>
    private static readonly Vector3 Chest = new(0, 8, 0);
    private static readonly Vector3 Crown = new(0, 14, 0);

    /// <summary>
    /// White, as the colour of each piece comes from the colours given to Debris. The mesh is built
    /// once and shared.
    /// </summary>
    private static readonly Mesh Block = MeshBuilder.Make("block", Smoothness.Prop, b => b.Box(Vector3.Zero, new(1.3f, 0.6f, 0.7f), White));
    private static readonly Mesh Splinter = MeshBuilder.Make(
        "splinter",
        Smoothness.Prop,
        b => b.Extrude(Vector3.Zero, Outline.Bolt(0.9f), 0.2f, White)
    );

    /// <summary>
    /// One clip serves each ClipPlayer that ReviveHalo makes. Its ring count matches the three
    /// hoops built there.
    /// </summary>
    private static readonly Clip RisingHalo = RisingRings("reviveHalo", frames: 22, rings: 3);

    /// <summary>Its smoke stands before the runner and hides the clearing of the track.</summary>
    public static ParticleEmitter BoardCrash() =>
        Burst(
            "boardCrash",
            new(0, 6, 2),
            Debris(Splinter, 14, reach: 17, Teal, Gold, Red, Cream),
            Puffs(14, reach: 16, White, DustLight, DustDark) with
            {
                Planar = true,
                Radius = 3,
            },
            Flash(Star, Gold, size: 34, seconds: 0.16f),
            Rays(14, reach: 24, White, Lemon),
            Glints(Bolt, 7, reach: 18, Cyan, Lemon)
        );

    /// <summary>
    /// The hearts are changed to stay readable: a start roll within 20 degrees instead of any
    /// angle, a slow spin, and upward gravity so that they float.
    /// </summary>
    public static ParticleEmitter Revive() =>
        Burst(
            "revive",
            Chest,
            Flash(EffectSprites.Glow, White, size: 70, seconds: 0.4f),
            Flash(Ring, Cyan, size: 44, seconds: 0.45f),
            Rays(20, reach: 34, White, Ice),
            Glints(Heart, 9, reach: 17, Pink, Red) with
            {
                Roll = new(-20, 20),
                Spin = new(-40, 40),
                Gravity = new(0, 50, 0),
                Lifetime = new(0.6f, 0.85f),
            },
            Glints(Spark, 18, reach: 22, White, Cyan, Lemon)
        );

    /// <summary>Rings that rise round the revived runner for the length of the player's default clip.</summary>
    public static ClipPlayer ReviveHalo() => Rings("reviveHalo", 3, Tint(Cyan)).SetActive(false).Attach(new ClipPlayer(RisingHalo));

    /// <summary>
    /// Debris flies within 85 degrees of straight up by default, just above level. A cone of 140
    /// also throws blocks sideways and down, as a break overhead needs.
    /// </summary>
    public static ParticleEmitter CeilingBurst() =>
        Burst(
            "ceilingBurst",
            Crown,
            Debris(Block, 26, reach: 20, Brick, Ochre, Sand) with
            {
                Cone = 140,
            },
            Puffs(12, reach: 15, DustLight, DustDark),
            Rays(10, reach: 22, White)
        );

    /// <summary>
    /// The ring layer starts with one ring and adds about three more, 7 a second for 0.45 seconds,
    /// which just fits the capacity of 4 set by Flash. Likewise the wake gives 50 a second for 0.8
    /// seconds, or 40 stars, equal to its capacity. Raise rate or duration only together with
    /// capacity.
    /// </summary>
    public static ParticleEmitter Turbo() =>
        Burst(
            "turbo",
            Chest,
            Flash(Ring, White, size: 46, seconds: 0.4f) with
            {
                Rate = 7,
                Duration = 0.45f,
            },
            Rays(22, reach: 30, Lemon, Orange, White),
            Wake(Star, rate: 50, size: 2.4f, length: 34, Lemon, Orange) with
            {
                Duration = 0.8f,
                Cone = 35,
            }
        );

    public static ParticleEmitter CharacterChange() =>
        Burst("characterChange", Chest, Puffs(18, reach: 11, White, Blush, Ice), Glints(Star, 12, reach: 14, Lemon, Pink, Cyan));

    /// <summary>
    /// Party replaces the violet passed to Glints, so that argument has no effect on the squares.
    /// Their size is replaced too: a reach of 15 would give 3.3 to 5.7, not 1.2 to 2.
    /// </summary>
    public static ParticleEmitter Mystery() =>
        Burst(
            "mystery",
            Chest,
            Flash(Ring, Violet, size: 32, seconds: 0.35f),
            Glints(Square, 24, reach: 15, Violet) with
            {
                Colors = Party,
                Size = new(1.2f, 2),
            },
            Glints(Spark, 8, reach: 16, White, Lemon)
        );

    /// <summary>
    /// The emitters are added under the parent and so follow it, but the RunnerDust itself is only
    /// returned; attaching it is left to the caller. Steps play while active, and the other four
    /// wait for Play.
    /// </summary>
    internal static RunnerDust Dust(Node parent)
    {
        var dust = new RunnerDust
        {
            steps = Stream(
                "steps",
                new(0, 1, -2),
                Wake(Puff, rate: 11, size: 3.1f, length: 15, DustLight, DustDark) with
                {
                    Box = new(1.3f, 0, 0),
                    Direction = new(0, 0.16f, -1),
                    Lifetime = new(0.3f, 0.45f),
                }
            ),
            landing = Burst(
                "landing",
                new(0, 1, 0),
                Puffs(9, reach: 5.5f, DustLight, DustDark) with
                {
                    Planar = true,
                    Radius = 2,
                    Lifetime = new(0.25f, 0.4f),
                }
            ),
            bump = Burst("bump", Chest, Glints(Star, 6, reach: 10, Lemon, Gold), Rays(8, reach: 12, White)),
            leaves = Burst("leaves", new(0, 4, 0), Glints(Leaf, 18, reach: 11, Green, Lime, Pine) with { Gravity = new(0, -20, -90) }),
            crash = Burst(
                "crash",
                new(0, 10, -1),
                Flash(Star, Lemon, size: 30, seconds: 0.18f) with
                {
                    Nearer = 0,
                },
                Puffs(9, reach: 9, DustLight, DustDark) with
                {
                    Planar = true,
                    Radius = 4,
                },
                Glints(Star, 9, reach: 14, Lemon, Gold, Orange) with
                {
                    Lifetime = new(0.7f, 1),
                    Planar = true,
                },
                Rays(12, reach: 18, White, Lemon)
            ),
        };
        // Planar puffs spread in the node's xy plane, so a quarter turn about x lays the landing
        // cloud level with the ground.
        dust.landing.Node.Turned(90, 0, 0);
        parent.Add(dust.steps.Node, dust.landing.Node, dust.bump.Node, dust.leaves.Node, dust.crash.Node);
        return dust;
    }

    /// <summary>
    /// Kept brief: the sparks live 0.2 to 0.35 seconds in place of the 0.4 to 0.75 that Glints
    /// gives, to suit a flash of 0.16 seconds.
    /// </summary>
    internal static CharacterPickupParticles.EffectDetails CoinFlash() =>
        PickupFlash(
            "coinFlash",
            Spark,
            Lemon,
            size: 9,
            seconds: 0.16f,
            Glints(Spark, 3, reach: 11, Lemon, White, Gold) with
            {
                Planar = true,
                Radius = 4,
                Nearer = 4,
                Lifetime = new(0.2f, 0.35f),
            }
        );

    /// <summary>
    /// Larger and longer than the coin flash, with rays as a companion layer that fires along with
    /// the stars.
    /// </summary>
    internal static CharacterPickupParticles.EffectDetails PowerupFlash() =>
        PickupFlash(
            "powerupFlash",
            Ring,
            Ice,
            size: 24,
            seconds: 0.3f,
            Glints(Star, 10, reach: 13, Lemon, Cyan, Pink) with
            {
                Planar = true,
                Radius = 4,
                Nearer = 4,
            },
            Rays(12, reach: 17, White, Ice)
        );

    /// <summary>Level rings, named "ring0" and so on, for <see cref="RisingRings"/> to move.</summary>
    internal static Node Rings(string name, int count, Color colour) =>
        new Node(name).Add([.. Enumerable.Range(0, count).Select(i => Hoop($"ring{i}", size: 20, colour).Turned(90, 0, 0))]);

    /// <summary>One after another, up to three rings swell at the feet and close above the head.</summary>
    internal static Clip RisingRings(string name, int frames, int rings)
    {
        // All three rings get keys even when fewer are asked for. Those beyond the count are keyed
        // at size 0, which hides them if the node has them. A count above 3 adds nothing.
        const int MostRings = 3;
        var clip = new ClipBuilder(name, frames);
        for (var i = 0; i < MostRings; i++)
        {
            // Starts are staggered by 0.16 of the clip and each ring lasts 0.66 of it. With 22
            // frames the last ring runs from 7.04 to 21.56, just inside the clip; a fourth would
            // overrun, ending at 1.14 of its length.
            var (start, span, size) = (i * frames * 0.16f, frames * 0.66f, i < rings ? 1 : 0);
            // Each ring climbs from y 1 to 19 over its span. It opens to full size in the first
            // quarter, shrinks to 0.8 by 70 percent, and closes to 0 on arrival, so it is unseen
            // before and after its turn.
            clip.Move($"ring{i}", (start, Vector3.UnitY), (start + span, Vector3.UnitY * 19))
                .Swell($"ring{i}", (start, 0), (start + span * 0.25f, size), (start + span * 0.7f, size * 0.8f), (start + span, 0));
        }
        return clip.Build();
    }

    /// <summary>
    /// Shared by the coin and powerup flashes. At least one spark style is needed, because Burst
    /// takes its first layer as the main emitter and throws on an empty list.
    /// </summary>
    private static CharacterPickupParticles.EffectDetails PickupFlash(
        string name,
        TextureRegion sprite,
        int colour,
        float size,
        float seconds,
        params ParticleStyle[] sparks
    )
    {
        // The billboard starts disabled, so nothing shows until it is enabled. The curve starts at
        // 0.45 rather than 0, so the flash is already visible in size at its first moment.
        var effect = new CharacterPickupParticles.EffectDetails
        {
            target = new Node("flash").Attach(
                new Billboard
                {
                    Sprite = sprite,
                    Size = new(size),
                    Color = Tint(colour),
                    Additive = true,
                    Enabled = false,
                }
            ),
            sparks = Burst("sparks", Vector3.Zero, sparks),
            scaleCurve = Curve.Smooth((0, 0.45f), (0.4f, 0.9f), (1, 1)),
            duration = seconds,
        };
        // Puts both parts at height 11 under one named node. The returned details hold no direct
        // reference to that node; it is reached as the parent of the target's or the sparks' node.
        new Node(name).At(0, 11).Add(effect.target.Node, effect.sparks.Node);
        return effect;
    }
}
