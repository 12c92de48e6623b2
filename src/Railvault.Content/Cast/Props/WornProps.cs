/*
 * Models the worn power-ups once, when the class is initialised, and keeps each finished mesh in a
 * property for its readers to share. The rigid props go through MeshBuilder.Make and are laid out
 * about the origin of the bone that carries them. The two worn on the feet go through OnFeet
 * instead, which places one boot at the right foot's rest and mirrors it, each copy bound to its
 * own foot. The vectors at the top are points on the props, in the same space as the prop they
 * belong to.
 */
using static Railvault.Content.Cast.Dyes;

namespace Railvault.Content.Cast;

/// <summary>The power-ups as a runner wears them. Each rigid one is modelled about the bone that carries it.</summary>
internal static class WornProps
{
    /// <summary>
    /// Static initialisers run in textual order, so these vectors must stay above the meshes: a
    /// mesh built during initialisation would otherwise read zeros.
    /// </summary>
    public static readonly Vector3 Exhaust = new(1.05f, -2.1f, -0.85f);
    public static readonly Vector3 PogoTip = new(0, -7.6f, 0.1f);
    /// <summary>
    /// The can's mesh does not read this, so move both together. The cap's axis lies at y -0.6 and
    /// spans z 1.1 to 1.42, which puts this point on the cap.
    /// </summary>
    public static readonly Vector3 SprayNozzle = new(-0.3f, -0.75f, 1.3f);

    public static Mesh Jetpack { get; } =
        MeshBuilder.Make(
            "jetpack",
            Smoothness.Figure,
            b =>
            {
                b.RoundedBox(new(0, -0.1f, -0.35f), new(1.8f, 2.1f, 1), 0.3f, Slate);
                b.Extrude(new(0, 0, -1.1f), Outline.Bolt(0.5f), 0.5f, Paint.Unlit(Yellow));
                // The side goes unused because the builder itself mirrors what is added, so only
                // the right half is modelled.
                foreach (int side in b.BothSides())
                    using (b.At(Exhaust))
                    {
                        // Profile points are (radius, height), measured up from the mouth of the
                        // nozzle at Exhaust.
                        b.Lathe([(0, 0.5f), (0.62f, 0.5f), (0.84f, 1.3f), (0.84f, 2.2f), (0.72f, 2.8f)], Paint.Gloss(White));
                        b.Lathe([(0.76f, 2.7f), (0.5f, 3.4f), (0, 3.9f)], Paint.Gloss(Red));
                        b.Ring(new(0, 1.5f, 0), 0.82f, 0.1f, Red, 2);
                        b.Lathe([(0.68f, 0), (0.45f, 0.55f)], Slate);
                        b.Blob(new(0, 0.05f, 0), new(0.58f, 0.15f, 0.58f), Paint.Unlit(Orange));
                        b.Extrude(
                            Vector3.Zero,
                            Outline.Of((0.7f, 2), (1.9f, 0.8f), (1.9f, -0.1f), (0.6f, 0.7f)),
                            0.2f,
                            Paint.Gloss(Red),
                            0.06f
                        );
                    }
            }
        );

    /// <summary>Big boots with a coil round each ankle. They swallow whatever shoes are inside.</summary>
    public static Mesh SpringBoots { get; } =
        OnFeet(
            "spring boots",
            (b, _) =>
            {
                // Heights are from the ankle, which rests at 0.76 for any leg length, as the hips
                // rise by just what the legs gain.
                b.Blob(new(0, -0.1f, 0.4f), new(0.92f, 0.74f, 1.45f), Paint.Gloss(Green), 2.5f);
                b.Blob(new(0, -0.25f, 1.35f), new(0.78f, 0.52f, 0.62f), White);
                b.RoundedBox(new(0, -0.64f, 0.42f), new(1.85f, 0.42f, 2.95f), 0.2f, Yellow);
                b.Cylinder(new(0, 0.1f, 0), 0.74f, 0.85f, Green, 0.15f);
                // Sixteen radians make about two and a half turns. The coil's inner edge, 0.85 -
                // 0.11 = 0.74, just touches the cuff.
                b.Tube(
                    t => new(MathF.Sin(t * 16) * 0.85f, 0.35f + t * 0.8f, MathF.Cos(t * 16) * 0.85f),
                    _ => 0.11f,
                    Paint.Gloss(White),
                    22
                );
                b.Extrude(new(0, -0.55f, -1), Outline.Chevron(0.9f, 0.4f, 0.3f), 0.2f, Orange);
                // Treads sit at z -0.5, 0.1, 0.7 and 1.3, centred on the sole's underside at -0.64
                // - 0.21 = -0.85.
                for (int i = 0; i < 4; i++)
                    b.Box(new(0, -0.85f, i * 0.6f - 0.5f), new(1.3f, 0.06f, 0.28f), Orange);
            }
        );

    public static Mesh HeelRockets { get; } =
        OnFeet(
            "heel rockets",
            (b, _) =>
            {
                b.Ring(new(0, 0.2f, 0), 0.62f, 0.18f, Violet, 1.5f);
                b.Capsule(new(0, -0.3f, -0.95f), new(0, 0.5f, -0.85f), 0.42f, Paint.Gloss(Violet), 0.3f);
                // Hugs the rounded lower end of the rocket, and is unlit so that it glows.
                b.Ring(new(0, -0.55f, -0.95f), 0.32f, 0.14f, Paint.Unlit(Cyan));
                using (b.At(0.6f, 0.1f, 0, yaw: 55))
                    Motifs.Wing(b, White, 1.6f);
            }
        );

    public static Mesh Magnet { get; } =
        MeshBuilder.Make(
            "held magnet",
            Smoothness.Figure,
            b =>
            {
                using var grip = b.At(0, -0.6f, 0, yaw: 90);
                // Half a circle from (1.05, -1.2) over the top at (0, -0.15) to (-1.05, -1.2),
                // where the straight arms take over.
                b.Tube(
                    t => new(MathF.Cos(t * MathF.PI) * 1.05f, MathF.Sin(t * MathF.PI) * 1.05f - 1.2f, 0),
                    _ => 0.48f,
                    Paint.Gloss(Red),
                    8
                );
                foreach (int side in b.BothSides())
                {
                    b.Rod(new(1.05f, -1.2f, 0), new(1.05f, -2, 0), 0.48f, Paint.Gloss(Red));
                    // Rises from -2.8 to -1.95, overlapping the arm's end at -2 so that no gap
                    // shows.
                    b.Cylinder(new(1.05f, -2.8f, 0), 0.52f, 0.85f, Paint.Gloss(White), 0.12f);
                }
            }
        );

    public static Mesh PogoStick { get; } =
        MeshBuilder.Make(
            "pogo stick",
            Smoothness.Figure,
            b =>
            {
                var (handle, pegs) = (new Vector3(0, 0.65f, 1.75f), new Vector3(0, -4.15f, 0.8f));
                b.Capsule(handle, pegs, 0.3f, Paint.Gloss(Violet), 0.38f);
                b.Capsule(pegs, PogoTip, 0.18f, Steel);
                b.Ball(PogoTip, 0.55f, Pink);
                b.Ball(handle + Vector3.UnitY * 0.2f, 0.5f, Gold);
                // Winds about four turns round the lower shaft, from 10% to 85% of the way down,
                // ending about where the ball on the tip begins.
                b.Tube(
                    t => Vector3.Lerp(pegs, PogoTip, 0.1f + t * 0.75f) + new Vector3(MathF.Sin(t * 25), 0, MathF.Cos(t * 25)) * 0.62f,
                    _ => 0.14f,
                    Paint.Gloss(Yellow),
                    32
                );
                foreach (int side in b.BothSides())
                {
                    b.Capsule(handle, handle.WithX(2.1f), 0.2f, Pink, 0.28f);
                    // Spans x 0.1 to 1.8, so each foot has its own peg beside the shaft.
                    b.RoundedBox(pegs.WithX(0.95f), new(1.7f, 0.3f, 1), 0.14f, Slate);
                }
            }
        );

    public static Mesh SprayCan { get; } =
        MeshBuilder.Make(
            "spray can",
            Smoothness.Figure,
            b =>
            {
                // The pitch lays the can's +y along the carrier's +z, so it sprays forwards.
                using var grip = b.At(-0.3f, -0.6f, -0.75f, pitch: 90);
                b.Cylinder(Vector3.Zero, 0.48f, 1.6f, Paint.Gloss(Pink), 0.08f);
                b.Ring(new(0, 1.15f, 0), 0.45f, 0.06f, Yellow, 3);
                b.Dome(new(0, 1.6f, 0), new(0.44f, 0.3f, 0.44f), Paint.Gloss(Steel));
                b.Cylinder(new(0, 1.85f, 0), 0.17f, 0.32f, White);
            }
        );

    /// <summary>A halo of stars between two wings, wide enough to go round any hair or hat.</summary>
    public static Mesh Headdress { get; } =
        MeshBuilder.Make(
            "headdress",
            Smoothness.Figure,
            b =>
            {
                // A negative pitch lifts the front, by about 0.5 at the stars' distance of 2.95.
                using var tilt = b.At(0, 1.55f, -0.1f, pitch: -10);
                b.Ring(Vector3.Zero, 2.85f, 0.16f, Gold);
                foreach (int i in b.Around(5))
                    b.Extrude(new(0, 0.35f, 2.95f), Outline.Star(i == 0 ? 0.85f : 0.6f, i == 0 ? 0.42f : 0.3f), 0.24f, Gold);
                foreach (int side in b.BothSides())
                    using (b.At(2.8f, 0.1f, 0, roll: 18))
                        Motifs.Wing(b, White, 2.3f);
            }
        );

    // Every physique has its ankles in the same place, so one mesh fits all.
    private static Mesh OnFeet(string name, Garb boot) => Costume.Fit(name, new(Peach, Raven, Blue), Mannequin.OnBoth(Bone.FootR, boot));
}
