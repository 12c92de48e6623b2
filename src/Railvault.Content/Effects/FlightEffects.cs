/*
 * Builds the nodes, meshes, clips and particle emitters of effects that last for a while:
 * exhausts, thrusters, a warp, speed stripes, paint mist and weather. The static clips and meshes
 * are made once and used again by the nodes built from them, while a call to one of the building
 * methods makes new nodes. RunnerEffects gathers the runner's own set into one
 * CharacterRenderingEffects, with the help of Exhaust, PogoDust, Snow and Stars. Clips name the
 * nodes they scale, so a node and its clip must be renamed together.
 */
using Railvault.Core;
using Railvault.Presentation;
using Railvault.Run;
using static Railvault.Content.Effects.Fx;
using static Railvault.Content.Effects.Hues;
using static Railvault.Content.Effects.Styles;
using static Railvault.Engine.Graphics.EffectSprites;

namespace Railvault.Content.Effects;

/// <summary>Exhausts, thrusters, warps, speed stripes and weather: what goes on around the runner for a while.</summary>
internal static class FlightEffects
{
    /// <summary>
    /// Swells within 1.5 frames, then thins to a fifth of its width while it keeps 0.7 of its
    /// length. Hold leaves it at that size, not at nothing.
    /// </summary>
    public static readonly Clip Poof = new ClipBuilder("POOF", 5, ClipEnding.Hold)
        .Scale("flame", (0, new(0.6f, 0.6f, 0.2f)), (1.5f, new(1.3f, 1.3f, 1.2f)), (5, new(0.2f, 0.2f, 0.7f)))
        .Build();

    /// <summary>A flame from the origin along -z, 3 long.</summary>
    private static readonly Mesh FlameMesh = MeshBuilder.Make("flame", Smoothness.Figure, ShapeFlame);

    private static readonly Mesh Contrail = MeshBuilder.Make("contrail", Smoothness.Prop, b => b.Grid(2, 4, ContrailCorner));
    /// <summary>
    /// Only the first of the two texels is painted. The contrail spans two repeats of the texture,
    /// so its vapour alternates twice along its length.
    /// </summary>
    private static readonly Texture Billows = new(
        "billows",
        2,
        1,
        canvas => canvas.DrawRect(0, 0, 1, 1, new() { Color = SkiaSharp.SKColors.White })
    )
    {
        // The u of the contrail runs from 3 down to 1, beyond a single tile, so the texture has to
        // repeat.
        Repeats = true,
    };

    /// <summary>
    /// The flame gets thinner as it gets longer and thicker as it gets shorter. The last key equals
    /// the first, so the loop does not jump.
    /// </summary>
    private static readonly Clip Flicker = new ClipBuilder("flicker", 4, ClipEnding.Loop)
        .Scale(
            "flame",
            (0, Vector3.One),
            (1, new(0.9f, 0.9f, 1.25f)),
            (2, new(1.1f, 1.1f, 0.85f)),
            (3, new(0.95f, 0.95f, 1.15f)),
            (4, Vector3.One)
        )
        .Build();

    /// <summary>
    /// Takes its name from TeleboardWarp, so that behaviour and clip agree on it. The core is full
    /// at frame 4 and sinks to a fifth while the rings go on growing.
    /// </summary>
    private static readonly Clip WarpOpening = new ClipBuilder(TeleboardWarp.ClipName, 10)
        .Swell("inner", (0, 0), (10, 1))
        .Swell("outer", (0, 0), (5, 1), (10, 1.2f))
        .Swell("core", (0, 0), (4, 1), (10, 0.2f))
        .Build();

    /// <summary>
    /// This clip and FurtherBoost are given to the same player, on the one set of three rings that
    /// RunnerEffects makes.
    /// </summary>
    private static readonly Clip FirstBoost = RunEffects.RisingRings("ScoreBoosterFirst", frames: 14, rings: 1);
    private static readonly Clip FurtherBoost = RunEffects.RisingRings("ScoreBooster", frames: 18, rings: 3);
    /// <summary>
    /// Ends at the scale where StripesClose begins, and begins where that one ends, so a change of
    /// state after a finished clip does not jump.
    /// </summary>
    private static readonly Clip StripesWide = new ClipBuilder("wide", 12, ClipEnding.Hold)
        .Scale("", (0, Vector3.One), (12, new(1.6f, 1.6f, 1)))
        .Build();
    private static readonly Clip StripesClose = new ClipBuilder("close", 12, ClipEnding.Hold)
        .Scale("", (0, new(1.6f, 1.6f, 1)), (12, Vector3.One))
        .Build();

    /// <summary>What a teleporting model wears.</summary>
    public static Material WarpMaterial() => new() { Name = "warp", Overlay = Tint(Cyan, 0.85f) };

    /// <summary>A flickering flame along -z.</summary>
    public static Node Flame(float size) =>
        new Node("burner").Add(Model(FlameMesh)).Scaled(size).With(new ClipPlayer(Flicker) { PlaysOnEnable = true });

    /// <summary>A flame that points down and is played through <see cref="Poof"/>.</summary>
    public static ClipPlayer Thruster(float size) =>
        new Node("thruster").Turned(-70, 0, 0).Scaled(size).Add(Model(FlameMesh)).SetActive(false).Attach(new ClipPlayer(Poof));

    /// <summary>Rings round a rider's middle, in rig units.</summary>
    public static TeleboardWarp Warp() =>
        new Node("teleboardWarp")
            .Add(
                Light("outer", Ring, 12.5f, Tint(Cyan), additive: false),
                Light("inner", Ring, 9, Tint(White), additive: false),
                Light("core", Spark, 20, Tint(Ice))
            )
            .With(new ClipPlayer(WarpOpening))
            .SetActive(false)
            .Attach(new TeleboardWarp());

    public static Node RunnerEffects()
    {
        // The two exhausts get sway phases of 0 and 2, so that they do not swing in step.
        var effects = new CharacterRenderingEffects
        {
            jetpackParticleCloudL = Exhaust(swayPhase: 0),
            jetpackParticleCloudR = Exhaust(swayPhase: 2),
            pogostickParticleCloud = Follower(PogoDust(), swayPhase: 0),
            leftJumpThruster = Thruster(1.5f),
            rightJumpThruster = Thruster(1.5f),
            _scoreBoostAnimation = RunEffects
                .Rings("scoreBooster", 3, Tint(Gold))
                .SetActive(false)
                .Attach(new ClipPlayer(FirstBoost, FurtherBoost)),
            _scoreBoostParticle = Burst(
                "scoreBoost",
                new(0, 9, 0),
                Glints(Star, 22, reach: 19, Gold, Lemon, White),
                Rays(16, reach: 26, Lemon)
            ),
            _snow = Snow(rate: 160),
            _snowLow = Snow(rate: 50),
            _stars = Stars(),
        };
        // The list reads the fields of effects, so it must come after they are set. The thrusters
        // are not in it and get no parent here; the stars are a bare node, not a behaviour, and
        // are added separately below.
        Behaviour[] parts =
        [
            effects.jetpackParticleCloudL,
            effects.jetpackParticleCloudR,
            effects.pogostickParticleCloud,
            effects._scoreBoostAnimation,
            effects._scoreBoostParticle,
            effects._snow,
            effects._snowLow,
        ];
        return new Node().Add([.. parts.Select(part => part.Node), effects._stars]).With(effects);
    }

    /// <summary>Streaks that start on a wide circle far ahead and fly past the camera.</summary>
    public static Node SpeedStripes()
    {
        // Gravity does the carrying: in 0.42 s it moves a streak 0.5 * 1900 * 0.42 * 0.42, about
        // 168 units, so one that starts 130 ahead ends some 38 behind the origin. Lifetime,
        // Gravity and the starting distance have to be changed together.
        var streaks = new ParticleStyle
        {
            Sprite = Streak,
            Rate = 120,
            Lifetime = 0.42f,
            Planar = true,
            Cone = 180,
            Radius = 30,
            Box = new(8, 8, 20),
            Gravity = new(0, 0, -1900),
            Size = new(2.6f, 4.6f),
            Stretch = 0.09f,
            FadeIn = 0.45f,
            FadeOut = 0,
            Colors = Tints(White),
        };
        var stripes = Stream("speedStripes", new(0, 20, 130), streaks);
        // Written out in full because the bare name would mean the method it stands in.
        var flag = Railvault.Presentation.SpeedStripes.ActiveFlag;
        // Each state waits for the flag to take the value that belongs to the other, so the
        // stripes stay as they are until it changes.
        var animator = new StateAnimator(
            new AnimatorState("wide") { Clip = StripesWide, Exits = [(flag, true, "close")] },
            new AnimatorState("close") { Clip = StripesClose, Exits = [(flag, false, "wide")] }
        );
        return stripes.Node.With(new ClipPlayer()).With(animator).With(new SpeedStripes { stripes = stripes, _animator = animator });
    }

    /// <summary>The mist of the spray can, in rig units, along +z.</summary>
    public static ParticleEmitter Paintspray() =>
        Stream(
            "paint",
            Vector3.Zero,
            Wake(Puff, 46, size: 0.55f, length: 3.2f, Pink, Magenta, Blush) with
            {
                Direction = Vector3.UnitZ,
                EndSize = 2.6f,
                FadeOut = 0.8f,
                WorldSpace = true,
            }
        );

    // White hot at the nozzle and red at the tip; every other rib is drawn in, which breaks the edge into tongues.
    private static void ShapeFlame(MeshBuilder b)
    {
        // Must be even: the ribs alternate, and an odd number would put two of a kind side by side
        // where the tube closes.
        const int Ribs = 10;
        (float Radius, float Length, int Colour)[] rings =
        [
            (0, -0.1f, White),
            (0.4f, 0.1f, White),
            (0.56f, 0.6f, Lemon),
            (0.48f, 1.3f, Gold),
            (0.3f, 2, Orange),
            (0, 3, Red),
        ];
        var around = Outline.Oval(1, 1, Ribs);
        // There is one more column of corners than there are ribs; rib % Ribs lays the last on the
        // first and closes the tube.
        b.Grid(
            Ribs,
            rings.Length - 1,
            (rib, ring) =>
            {
                var (radius, length, colour) = rings[ring];
                // Even ribs get 0. Rib 1 of ring 4 gets 4 / 6, which cuts its radius from 0.3 to
                // 0.18 and its length from 2 to 1.82. At the tip the radius is 0, so the ribs all
                // meet at a length of 3.
                var (outward, tongue) = (around[rib % Ribs], rib % 2 * ring / (float)rings.Length);
                return new(
                    new(outward * radius * (1 - 0.6f * tongue), -length * (1 - 0.45f * tongue * radius)),
                    new(outward, 0),
                    Paint.Unlit(colour)
                );
            }
        );
    }

    private static ParticleFollow Exhaust(float swayPhase)
    {
        // Made anew for each exhaust. The contrail and its JetPackCloud share this one instance,
        // so a change the behaviour makes to it shows on this contrail and not on the other.
        var vapour = new Material
        {
            Texture = Billows,
            Blend = Blend.Transparent,
            TwoSided = true,
        };
        var exhaust = Follower(
            Stream(
                "exhaust",
                Vector3.Zero,
                Wake(Puff, 34, size: 1.8f, length: 15, White, Cream) with
                {
                    Cone = 6,
                    Radius = 4,
                    EndSize = 1.7f,
                    FadeOut = 0.6f,
                },
                Jet(width: 1.9f, length: 8)
            ),
            swayPhase
        );
        // Hung under the node that ParticleFollow is attached to, so that the contrail moves
        // together with the puffs.
        exhaust.Node.Add(
            Model(Contrail, vapour)
                .With(
                    new JetPackCloud
                    {
                        material = vapour,
                        scrollSpeed = 4,
                        startOffset = swayPhase % 1,
                    }
                )
        );
        return exhaust;
    }

    // Solid along its middle, and gone at its edges and ends.
    private static Corner ContrailCorner(int column, int row)
    {
        var along = row / 4f;
        // The middle column goes 0, 0.71, 1, 0.71, 0 over the five rows. MathF.PI is rounded
        // slightly up, so the last sine comes out just below 0, which the Max further down cuts
        // off.
        var opacity = column == 1 ? MathF.Sin(along * MathF.PI) : 0;
        // The strip widens from 1.2 to 3.2 on either side of its middle while z runs from -2 to
        // -28.
        return new(
            new((column - 1) * (1.2f + 2 * along), 0, -2 - 26 * along),
            Vector3.UnitY,
            Paint.Unlit(White) with
            {
                Opacity = MathF.Max(0, opacity),
            },
            Uv: new(3 - 2 * along, 0.5f)
        );
    }

    /// <summary>
    /// Attach hands back the behaviour, where With hands back the node; the fields of the runner's
    /// effects hold behaviours.
    /// </summary>
    private static ParticleFollow Follower(ParticleEmitter cloud, float swayPhase) =>
        cloud.Node.Attach(
            new ParticleFollow
            {
                TweenTime = 0.01f,
                RotationTweenTime = 0.05f,
                SineOffset = swayPhase,
                SineSpeed = 7,
            }
        );

    /// <summary>
    /// Both styles are thrown down and back, about 35 degrees from straight down. The stars scatter
    /// in a cone of their own, so a change of direction has to be made twice.
    /// </summary>
    private static ParticleEmitter PogoDust() =>
        Stream(
            "pogoDust",
            Vector3.Zero,
            Wake(Puff, 30, size: 3.6f, length: 18, White, Ice) with
            {
                Direction = new(0, -1, -0.7f),
            },
            Wake(Star, 12, size: 2, length: 20, Lemon, Pink) with
            {
                Direction = new(0, -1, -0.7f),
                Cone = 30,
            }
        );

    /// <summary>
    /// At 20 a second and a life of 2 to 3 s there are 40 to 60 stars, and Prewarm spares the sky
    /// from filling up slowly. The box has no depth, so they are all born 520 ahead.
    /// </summary>
    private static Node Stars() =>
        Stream(
            "stars",
            new(0, 210, 520),
            new ParticleStyle
            {
                Sprite = Spark,
                Rate = 20,
                Prewarm = true,
                Lifetime = new(2, 3),
                Size = new(6, 13),
                GrowIn = 0.4f,
                Box = new(480, 110, 0),
            }
        ).Node;

    /// <summary>
    /// At a rate of 160 and a life of 1.4 s some 224 flakes are in the air, which just fits the
    /// capacity of 240; a higher rate or a longer life needs more. WorldSpace lets flakes fall
    /// where they were born while the emitter moves on. Their speed takes them 28 to 45 units down.
    /// </summary>
    private static ParticleEmitter Snow(float rate) =>
        Burst(
            "snow",
            new(0, 55, 0),
            new ParticleStyle
            {
                Sprite = Snowflake,
                Loops = true,
                Rate = rate,
                Capacity = 240,
                WorldSpace = true,
                Lifetime = 1.4f,
                Direction = -Vector3.UnitY,
                Cone = 20,
                Speed = new(20, 32),
                Size = new(1.2f, 2.2f),
                Spin = new(-90, 90),
                FadeIn = 0.2f,
                Box = new(70, 25, 70),
            }
        );
}
