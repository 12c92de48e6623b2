/*
 * Builds what a runner wears on the back as Garb values, functions of a mesh builder and a
 * mannequin that draw nothing until they are called. Capes and collars go through OnTrunk and are
 * swept around the body by angle, with 180 degrees straight behind. Winged pieces go through
 * Wings, which sets up a tilted frame for one side's shape and leaves the mirrored side to OnBoth.
 * Tails go through Tail, start near the tail bone's origin and run towards negative z.
 */
using Railvault.Content.Art;
using static Railvault.Content.Cast.Dyes;
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

/// <summary>Capes, wings and tails. The player sees a runner from behind, so these do most to tell one from another.</summary>
internal static partial class Backs
{
    public static Garb Cape(Paint cloth, Paint lining, float length = 4.2f) =>
        OnTrunk(
            (b, m) =>
            {
                // Maps u across the cape and v down it to a point. The angle runs from 110 to 250
                // degrees, centred on the back, and the height falls from 2.7 to 2.7 - length, so
                // the default hem hangs at -1.5. The radii have no y, which leaves height to the
                // last term alone. Girth counts by half: a girth of 1.2 widens the cape by 1.1.
                Vector3 Drape(float u, float v)
                {
                    // Three full waves across the width, scaled by v so that the cloth is smooth
                    // at the shoulders and folds deepest at the hem.
                    float fold = MathF.Cos(u * 3 * MathF.Tau) * 0.16f * v;
                    var radii =
                        new Vector3(float.Lerp(1, 2.7f, MathF.Pow(v, 0.6f)), 0, float.Lerp(0.85f, 2.1f, MathF.Sqrt(v)) + fold)
                        * (1 + m.Girth)
                        / 2;
                    return Superellipsoid.Direction(110 + u * 140, 0) * radii + Vector3.UnitY * (2.7f - v * length);
                }
                using (m.Hanging(Bone.Pack, Bone.Cape, Bone.CapeTip))
                {
                    b.Sheet(b.SidesFor(1.2f), 5, Drape, cloth, lining, 0.1f);
                    // The trim samples Drape at v = 1, so it keeps to the folded hem, and it
                    // shares the sheet's side count so that both bend at the same places.
                    b.Tube(t => Drape(t, 1), _ => 0.12f, lining, b.SidesFor(1.2f));
                }
                // Drawn after the hanging scope has closed, so the clasps are not bound to the
                // cape's bones.
                foreach (int side in b.BothSides())
                    b.Ball(m.Trunk(36, 2.45f, 0.1f), 0.24f, Gold);
            }
        );

    /// <summary>A stiff collar that stands up behind the head.</summary>
    public static Garb HighCollar(Paint cloth, Paint lining) =>
        OnTrunk(
            (b, _) =>
                b.Sheet(
                    10,
                    3,
                    (u, v) =>
                        Superellipsoid.Direction(275 - u * 190, 0) * float.Lerp(0.9f, 3.3f, MathF.Sqrt(v))
                        + Vector3.UnitY * (2.5f + v * v * (1.3f + 3.6f * (u - 0.5f) * (u - 0.5f))),
                    cloth,
                    lining,
                    0.1f
                )
        );

    public static Garb FeatherWings(Paint feather, float span = 4.2f) => Wings((b, _) => Motifs.Wing(b, feather, span));

    public static Garb BatWings(Paint skin, Paint bone) =>
        Wings(
            (b, _) =>
            {
                b.Extrude(
                    Vector3.Zero,
                    Outline.Of(
                        (0, 0.3f),
                        (2.2f, 1.9f),
                        (4.2f, 0.6f),
                        (3.2f, 0.4f),
                        (3, -0.7f),
                        (2.1f, -0.2f),
                        (1.4f, -1.2f),
                        (0.8f, -0.5f),
                        (0, -0.6f)
                    ),
                    0.16f,
                    skin
                );
                // The bones reuse corners of the skin's outline: the arm ends at (2.2, 1.9) and
                // three fingers fan out from there to the tips. Move a corner in both places, or
                // the bone parts from the skin.
                b.Capsule(new(0, 0.3f, 0), new(2.2f, 1.9f, 0), 0.2f, bone);
                foreach (var tip in (ReadOnlySpan<Vector3>)[new(4.2f, 0.6f, 0), new(3, -0.7f, 0), new(1.4f, -1.2f, 0)])
                    b.Rod(new(2.2f, 1.9f, 0), tip, 0.16f, bone, 0.08f);
            }
        );

    /// <summary>Two pairs of rounded wings with a spot on each, as on a butterfly, or smaller on a bee.</summary>
    public static Garb InsectWings(Paint wing, Paint spot, float size = 1) =>
        Wings(
            (b, _) =>
            {
                // The first pair is rolled up by 28 degrees at full size; the second is rolled to
                // -38, set 0.1 further along z and shrunk to 0.7 of the size.
                for (int pair = 0; pair < 2; pair++)
                    using (b.At(0, 0, pair * 0.1f, roll: 28 - pair * 66, scale: size * (1 - pair * 0.3f)))
                    {
                        b.Extrude(Vector3.Zero, Outline.Of((-0.3f, 0), (2.6f, 1.7f), (4.7f, 0.9f), (3.8f, -1.4f)).Rounded(), 0.16f, wing);
                        b.Disc(new(2.9f, 0.2f, 0), 0.68f, 0.24f, spot);
                    }
            }
        );

    public static Garb LadybirdShell() =>
        Wings(
            (b, _) =>
            {
                // Both the shell's body and its spots are taken from this one shape, so a change
                // to its radii moves the spots with the surface.
                var shell = new Superellipsoid(new(1.35f, 2, 1));
                using var place = b.At(0.8f, -0.7f, -0.1f, roll: 16);
                b.Blob(Vector3.Zero, shell.Radii, Paint.Gloss(Red));
                for (int i = 0; i < 3; i++)
                {
                    // The spots zigzag down the shell, at (196, 34), (146, 2) and (196, -30)
                    // degrees. Facing the normal lays each spot's thin axis outwards, so it sits
                    // flat on the curve.
                    var spot = shell.PointAt(196 - i % 2 * 50, 34 - i * 32);
                    using (b.Facing(spot, shell.NormalAt(spot)))
                        b.Blob(Vector3.Zero, new(0.42f, 0.42f, 0.1f), Night);
                }
            }
        );

    /// <summary>A long silk that floats in an arch behind the shoulders.</summary>
    public static Garb FloatingSash(Paint silk) =>
        Wings(
            (b, _) =>
                b.Tube(
                    t =>
                        new(
                            3.7f * MathF.Sin(MathF.Min(t * 2.6f, 2.1f)) + t * t - 0.3f,
                            0.4f + 4.8f * MathF.Cos(t * 2.1f),
                            -1.3f + t * 1.6f
                        ),
                    t => 0.42f * MathF.Sqrt(MathX.Clamp01((1 - t) * 8)),
                    silk,
                    12,
                    new Section(0.3f, Vector3.UnitZ)
                )
        );

    public static Garb BushyTail(Paint fur, Paint tip) =>
        Tail(
            (b, _) =>
            {
                var path = new Bezier(Vector3.Zero, new(0.3f, -0.6f, -2.6f), new(1.2f, 2, -3));
                // The fur swells from 0.2 to about 1.05 near t = 0.6 and is still about 0.64 thick
                // at the end. The clamp holds the radius steady should t stray outside 0 to 1.
                b.Tube(path.At, t => 0.2f + 0.85f * MathF.Sin(MathX.Clamp01(t) * 2.6f), fur, 7);
                // Starts back at 0.82 of the path, where the fur is about 0.92 thick, so the root
                // of the 0.82 tip is buried in it.
                b.Tuft(new(path.At(0.82f), path.End, path.End + new Vector3(0.4f, 1.2f, 0.2f)), 0.82f, tip);
            }
        );

    public static Garb ThinTail(Paint fur, Paint tip) =>
        Tail(
            (b, _) =>
            {
                // Starts at the origin, and t * t lets the sideways and upward curl build up late.
                // The ball below reads Curl(1), so it stays on the end if the curve changes.
                Vector3 Curl(float t) => new(t * t * 2.4f, -0.7f * MathF.Sin(t * 5.2f) + t * t * 1.6f, -2.4f * MathF.Sin(t * 1.8f));
                b.Tube(Curl, _ => 0.27f, fur, 10);
                b.Ball(Curl(1), 0.45f, tip);
            }
        );

    public static Garb Bobtail(Paint fur) => Tail((b, _) => b.Ball(new(0, 0.1f, -0.5f), 0.72f, fur));

    public static Garb Stinger(Paint first, Paint second) =>
        Tail(
            (b, _) =>
            {
                // The segments shrink to 1, 0.9 and 0.6 of their size while stepping back and
                // down. The last takes the first colour, so the sting in the second colour stands
                // out against it.
                for (int i = 0; i < 3; i++)
                    b.Blob(
                        new(0, -i * 0.15f, -0.3f - i * 0.55f),
                        new Vector3(1.2f, 1.1f, 0.7f) * (1 - i * i * 0.1f),
                        i % 2 == 0 ? first : second
                    );
                b.Rod(new(0, -0.3f, -1.6f), new(0, -0.3f, -2.7f), 0.3f, second, 0.02f);
            }
        );

    public static Garb ThickTail(Paint hide, Paint spikes) =>
        Tail(
            (b, _) =>
            {
                var path = new Bezier(new(0, 0.2f, 0.4f), new(0.2f, -1.4f, -2), new(1.6f, 0.1f, -3.6f));
                b.Tube(path, 1.1f, hide, 0.06f);
                for (int i = 0; i < 4; i++)
                {
                    // Spikes stand at 0.3, 0.48, 0.66 and 0.84 of the path. Their lift falls from
                    // 0.6 to 0.06 as the tail thins, and they shrink along with it. A fifth would
                    // land at 1.02, past the path's end.
                    float along = 0.3f + i * 0.18f;
                    b.Cone(path.At(along) + Vector3.UnitY * (0.9f - along), 0.4f - i * 0.05f, 0.85f - i * 0.08f, spikes);
                }
            }
        );

    /// <summary>
    /// Runs the given garb inside a frame offset and turned from the wing bone, so the wing shapes
    /// can be drawn flat, with x pointing outwards from the root.
    /// </summary>
    private static Garb Wings(Garb wing) =>
        OnBoth(
            Bone.WingR,
            (b, m) =>
            {
                using (b.At(0.2f, -0.2f, -0.3f, yaw: 14, roll: -8))
                    wing(b, m);
            }
        );

    private static Garb Tail(Garb tail) => On(Bone.Tail, tail);
}
