/*
 * Builds the emitters that decorate menus, and one whole celebration scene. Confetti, Twinkles and
 * Fireworks go through Stream, so they loop and start when their node becomes active, while
 * RewardBurst waits for a call to Play. Every layer runs on real time, set either in the style
 * itself or by OnRealClock, which is what keeps it moving in a pause. Background nests streams and
 * models under one inactive root and hands the moving parts to its helper.
 */
using Railvault.Content.Screens;
using Railvault.Presentation;
using static Railvault.Content.Effects.Fx;
using static Railvault.Content.Effects.Hues;
using static Railvault.Content.Effects.Styles;
using static Railvault.Engine.Graphics.EffectSprites;

namespace Railvault.Content.Effects;

/// <summary>Celebrations for screens and popups: detached emitters in UI units that keep moving in a pause.</summary>
public static class MenuEffects
{
    /// <summary>
    /// The z of the confetti, twinkles and reward burst, well in front of the celebration scenery,
    /// which is built at positive z up to 1800. Fireworks stay at the origin instead, so their
    /// place is up to the caller.
    /// </summary>
    private const float NearestDepth = -600;

    /// <summary>Rains from the top of the screen while its node is active.</summary>
    public static ParticleEmitter Confetti() =>
        Stream(
            "confetti",
            new(0, 300, NearestDepth),
            new ParticleStyle
            {
                Mesh = Scrap,
                RealTime = true,
                Rate = 22,
                Burst = 6,
                Capacity = 130,
                Lifetime = 4.5f,
                Direction = -Vector3.UnitY,
                Planar = true,
                Cone = 22,
                Speed = new(110, 190),
                Size = new(10, 15),
                Spin = new(200, 520),
                FadeOut = 0.1f,
                Box = new(190, 10, 0),
                Colors = Party,
            }
        );

    /// <summary>Sparkles that come and go round a prize while its node is active.</summary>
    public static ParticleEmitter Twinkles(float radius = 70) =>
        Stream(
            "twinkles",
            new(0, 0, NearestDepth),
            new ParticleStyle
            {
                Sprite = Spark,
                RealTime = true,
                Rate = 9,
                Prewarm = true,
                Lifetime = new(0.7f, 1.1f),
                Size = new(22, 44),
                GrowIn = 0.4f,
                EndSize = 0.1f,
                Spin = new(-50, 50),
                Box = new(radius, radius, 0),
                Colors = Tints(White, Lemon),
            }
        );

    /// <summary>The moment at which a prize appears; fire it with <c>Play</c>.</summary>
    public static ParticleEmitter RewardBurst() =>
        Burst(
            "rewardBurst",
            new(0, 0, NearestDepth),
            OnRealClock(
                Flash(EffectSprites.Glow, White, size: 520, seconds: 0.3f),
                Flash(Ring, White, size: 380, seconds: 0.3f),
                Rays(18, reach: 130, White, Lemon),
                Glints(Star, 16, reach: 130, Gold, Lemon, White) with
                {
                    Planar = true,
                    Size = new(22, 38),
                },
                Debris(Scrap, 46, reach: 110, White) with
                {
                    Colors = Party,
                    Planar = true,
                    Lifetime = new(1.1f, 1.6f),
                    Size = new(10, 15),
                    Gravity = new(0, -420, 0),
                }
            )
        );

    /// <summary>A rocket's star, again and again while its node is active.</summary>
    public static ParticleEmitter Fireworks(int colour = Gold, float everySeconds = 1.3f) =>
        Stream(
            "fireworks",
            Vector3.Zero,
            OnRealClock(
                Rays(22, reach: 75, colour, White) with
                {
                    Duration = everySeconds,
                    Radius = 0,
                    Lifetime = new(0.5f, 0.7f),
                    Size = 7,
                },
                Glints(Spark, 20, reach: 80, colour, White) with
                {
                    Duration = everySeconds,
                    Lifetime = new(0.8f, 1.1f),
                    Gravity = new(0, -110, 0),
                }
            )
        );

    /// <summary>
    /// Builds the scene switched off, so the streams in it, which play on enable, wait until the
    /// root node is activated. The result is the helper component attached to that root; reach the
    /// scene through its node.
    /// </summary>
    internal static CelebrationBackgroundHelper Background()
    {
        // Serves as both a distance and a speed: at 900 units a second for a lifetime of 1 second,
        // a streak covers one Length. The depths below are multiples of it too, so changing it
        // rescales the whole tunnel.
        const float Length = 900;
        var streaks = new ParticleStyle
        {
            Sprite = Streak,
            RealTime = true,
            Prewarm = true,
            Rate = 46,
            Lifetime = 1,
            Direction = -Vector3.UnitZ,
            Speed = Length,
            Size = new(9, 20),
            Stretch = 0.3f,
            FadeIn = 0.25f,
            Box = new(230, 330, 0),
            Colors = [Tint(White, 0.8f), Tint(Lemon, 0.8f), Tint(Cyan, 0.8f), Tint(Pink, 0.8f)],
        };
        // Streaks are born half a Length behind this node and fly along -z to about half a Length
        // before it. With the root at 900 that is a run from z 1350 to 450.
        var stripes = new Node("stripeCloner").Add(Stream("stripes", new(0, 0, Length / 2), streaks).Node);
        var root = new Node("backgroundRoot").At(0, 0, Length).Add(stripes);
        // The sunburst lies at z 1800, behind the place where the streaks are born. Additive
        // blending lets its transparent rim fade into the backdrop without an edge.
        var rays = Model(Sunburst, new Material { Blend = Blend.Additive, TwoSided = true }).At(0, 40, 2 * Length);
        // Shares the sunburst's centre at y 40 but stands one unit nearer, at z 1799, so the two
        // flat shapes don't lie in the same plane.
        var spotlight = Light("spotlight", EffectSprites.Glow, 520, Tint(Orange, 0.6f)).At(0, 40, 2 * Length - 1);
        // The helper gets the same node objects that are added to the tree here, so replacing a
        // node means changing both places. Its bragCurve rises fast and then settles: 0.62 at
        // 0.12, 0.9 at 0.35 and 1 at the end.
        return new Node("celebrationBackground")
            .Add(Kit.Backdrop().Node, rays, spotlight, root, Twinkles(radius: 170).Node)
            .SetActive(false)
            .Attach(
                new CelebrationBackgroundHelper
                {
                    backgroundRoot = root,
                    stripeCloner = stripes,
                    rays = rays,
                    bragCurve = Curve.Smooth((0, 0), (0.12f, 0.62f), (0.35f, 0.9f), (1, 1)),
                }
            );
    }

    /// <summary>
    /// Built once and shared by Confetti and RewardBurst. It is white because the colours come from
    /// each style's Colors, and its longest side is 1, so Size gives the length of a piece.
    /// </summary>
    private static Mesh Scrap { get; } =
        MeshBuilder.Make("scrap", Smoothness.Prop, b => b.Box(Vector3.Zero, new(1, 0.6f, 0.04f), Paint.Unlit(White)));

    /// <summary>
    /// A fan of separate wedges, brightest at the centre and clear at the rim, built once for the
    /// type.
    /// </summary>
    private static Mesh Sunburst { get; } =
        MeshBuilder.Make(
            "sunburst",
            Smoothness.Prop,
            b =>
            {
                var rim = Outline.Oval(460, 460, 28);
                // The corners face -z, against the depth direction of the scene. Opacity is set
                // per corner, which is what makes each wedge fade outwards.
                Corner At(Vector2 point, float opacity) => new(new(point, 0), -Vector3.UnitZ, Paint.Unlit(Pink) with { Opacity = opacity });
                // Stepping by two fills the wedge between points 0 and 1, skips the gap from 1 to
                // 2, fills 2 to 3 and so on; 28 points give 14 wedges. The point count must be
                // even, or rim[i + 1] runs past the end.
                for (var i = 0; i < rim.Length; i += 2)
                    b.Triangle(At(Vector2.Zero, 0.36f), At(rim[i], 0), At(rim[i + 1], 0));
            }
        );

    /// <summary>
    /// The builders in Styles leave RealTime alone, so it is set here on a copy of each layer,
    /// after the caller's own changes have been made.
    /// </summary>
    private static ParticleStyle[] OnRealClock(params ParticleStyle[] layers) =>
        [.. layers.Select(layer => layer with { RealTime = true })];
}
