/*
 * Builds legwear and waistwear as Garb values, joined with + where a piece spans several bones.
 * Legs are made of a Seat on the hip, a thigh part and a shin part, whose radii are chosen to meet
 * at the knee. Skirts, ruffles and petals go through AtWaist, which scales them to the mannequin's
 * girth, so their own numbers describe a round waist of standard size. Coat tails, the swimming
 * ring and the saucer attach straight to a bone and keep the same size on any body.
 */
using static Railvault.Content.Cast.Dyes;
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

/// <summary>Legs, and what hangs over them from the waist.</summary>
internal static class Bottoms
{
    /// <summary>
    /// Thighs ends at LegRadius * width and the lower leg starts there, so the knee shows no step.
    /// The ankle ignores width: wide trousers still taper to 0.76 of the leg's radius. A null cuff
    /// leaves the turn-up out.
    /// </summary>
    public static Garb Trousers(Paint cloth, Paint? cuff = null, float width = 1) =>
        Thighs(cloth, width)
        + OnBoth(
            Bone.KneeR,
            (b, m) =>
            {
                // Must stay equal to the end radius used in Thighs.
                float radius = m.LegRadius * width;
                b.Capsule(Vector3.Zero, new(0, 0.2f - m.LegBone, 0), radius, cloth, m.LegRadius * 0.76f);
                if (cuff is { } turnUp)
                    b.Ring(new(0, 0.42f - m.LegBone, 0), m.LegRadius * 0.78f, 0.17f, turnUp);
            }
        );

    /// <summary>
    /// The lighter band sits at the bottom of the thigh bone, and below it Shins shows bare skin,
    /// with socks if a paint is given.
    /// </summary>
    public static Garb Shorts(Paint cloth, Paint? socks = null) =>
        Thighs(cloth, 1.05f)
        + OnBoth(Bone.ThighR, (b, m) => b.Ring(new(0, -m.LegBone, 0), m.LegRadius * 0.92f, 0.2f, cloth.Lighter(0.25f)))
        + Shins(socks);

    /// <summary>Slim legs to go under a skirt: bare, or in tights.</summary>
    public static Garb Legs(Paint briefs, Paint? tights = null, Paint? socks = null) =>
        Seat(briefs)
        + OnBoth(
            Bone.ThighR,
            (b, m) => b.Capsule(Vector3.Zero, new(0, -m.LegBone, 0), m.LegRadius * 0.92f, tights ?? m.Skin, m.LegRadius * 0.76f)
        )
        + Shins(socks, tights);

    /// <param name="cloth">The skirt.</param>
    /// <param name="hem">The band round its edge.</param>
    /// <param name="drop">How far it reaches below the hips.</param>
    /// <param name="flare">Its radius at the hem.</param>
    /// <param name="gap">Degrees left open to either side of the front, as in a coat.</param>
    public static Garb Skirt(Paint cloth, Paint hem, float drop = 1, float flare = 2, float gap = 0) =>
        AtWaist(
            (b, _) =>
            {
                (float, float)[] profile =
                [
                    (1.1f, 0.3f - drop),
                    (flare, -drop),
                    (float.Lerp(1.36f, flare, 0.68f), float.Lerp(0.55f, -drop, 0.55f)),
                    (1.36f, 0.55f),
                ];
                // The profile runs from inside the hem, out to its edge and up to the waist. Its
                // third point goes 0.68 of the way out but 0.55 of the way down, so the side
                // bulges: with the defaults it is (1.8, -0.3), where a straight side would have
                // 1.71. The front is at 0 degrees, so the gap opens evenly about it.
                b.Lathe(profile, cloth, b.SidesFor(flare + 1), gap, 360 - gap);
                // Repeats the skirt's gap, flare, drop and side count, so that the band lies on
                // the cut edge.
                b.Tube(
                    t => Superellipsoid.Direction(float.Lerp(gap, 360 - gap, t), 0) * flare - Vector3.UnitY * drop,
                    _ => 0.15f,
                    hem,
                    b.SidesFor(flare + 1)
                );
            }
        );

    public static Garb Ruffles(Paint first, Paint second, int tiers = 3, float flare = 2.5f) =>
        AtWaist(
            (b, _) =>
            {
                // Tiers are drawn from the top down, each 0.6 lower and 0.32 wider; the last
                // reaches flare. With the defaults the radii are 1.86, 2.18 and 2.5.
                for (int tier = 0; tier < tiers; tier++)
                {
                    var (radius, y) = (flare - (tiers - 1 - tier) * 0.32f, -0.2f - tier * 0.6f);
                    // The top edge is 0.8 above y at radius 1.3, which tucks it behind the tier
                    // above: the second tier starts at 0, while the first one's hem waves between
                    // -0.34 and -0.06.
                    Vector3 Frill(float u, float v) =>
                        Superellipsoid.Direction(u * 360, 0) * float.Lerp(1.3f, radius, MathF.Sqrt(v))
                        + Vector3.UnitY * (y + 0.8f * (1 - v) + 0.14f * v * MathF.Cos(u * 9 * MathF.Tau));
                    // Keep the column count a multiple of 18. Nine waves need two columns each to
                    // hit both crest and trough, which 18 gives; 54 gives six to a wave.
                    b.Sheet(b.Detail == Detail.High ? 54 : 18, 2, Frill, tier % 2 == 0 ? first : second, thickness: 0.08f);
                }
            }
        );

    /// <summary>A skirt of leaves, petals, tatters or straps.</summary>
    public static Garb Petals(Paint first, Paint second, float drop = 1.4f, float flare = 2.1f) =>
        AtWaist(
            (b, _) =>
            {
                // Odd petals end 0.25 higher than even ones and take the second colour. The count
                // must be even, or two alike would meet where the circle closes.
                foreach (int i in b.Around(10))
                    b.Tuft(
                        new(new(0, 0.7f, 1.2f), new(0, 0, flare * 0.9f), new(0, i % 2 * 0.25f - drop, flare)),
                        0.58f,
                        i % 2 == 0 ? first : second,
                        new Section(0.3f, Vector3.UnitZ)
                    );
            }
        );

    public static Garb CoatTails(Paint cloth) =>
        On(
            Bone.Tail,
            (b, _) =>
            {
                foreach (int side in b.BothSides())
                    b.Tuft(
                        new(new(0.5f, 0.6f, -0.1f), new(0.8f, -0.6f, -0.7f), new(0.9f, -2.4f, -0.9f)),
                        0.72f,
                        cloth,
                        new Section(0.25f, Vector3.UnitZ)
                    );
            }
        );

    /// <summary>A swimming ring with a duck's head.</summary>
    public static Garb Float(Paint rubber) =>
        On(
            Bone.Hip,
            (b, _) =>
            {
                var skin = Paint.Gloss(rubber);
                b.Ring(Vector3.Zero, new Vector2(1.85f, 1.7f), 0.62f, skin);
                // The neck's wider end, of radius 0.66, serves as the head. The eyes are centred
                // about 0.63 from its middle, so they stick out of it; move them together.
                b.Capsule(new(0, 0.1f, 2.1f), new(0, 1, 2.4f), 0.45f, skin, 0.66f);
                b.Blob(new(0, 0.9f, 3.1f), new(0.42f, 0.16f, 0.42f), Orange);
                b.Tuft(new(new(0, 0, -1.8f), new(0, 0.1f, -2.9f), new(0, 1.1f, -3.1f)), 0.5f, skin);
                foreach (int side in b.BothSides())
                    b.Ball(new(0.32f, 1.25f, 2.88f), 0.12f, Ink);
            }
        );

    /// <summary>A flying saucer, worn as a belt.</summary>
    public static Garb Saucer(Paint hull, Paint lamps) =>
        On(
            Bone.Hip,
            (b, _) =>
            {
                b.Lathe([(1.1f, -0.65f), (2.3f, -0.45f), (3, -0.1f), (2.3f, 0.3f), (1.2f, 0.55f)], Paint.Gloss(hull));
                // The lamps sit on the upper slope: at radius 2.5 the hull is about 0.19 high, so
                // a centre at 0.14 leaves them half sunk.
                foreach (int i in b.Around(8))
                    b.Ball(new(0, 0.14f, 2.5f), 0.27f, Paint.Unlit(i % 2 == 0 ? lamps : Pink));
            }
        );

    private static Garb Seat(Paint cloth) =>
        On(Bone.Hip, (b, m) => b.Blob(new(0, 0.12f, 0), new(1.3f * m.Girth, 0.75f, 1.02f * m.Girth), cloth, 2.4f));

    private static Garb Thighs(Paint cloth, float width) =>
        Seat(cloth)
        + OnBoth(Bone.ThighR, (b, m) => b.Capsule(Vector3.Zero, new(0, -m.LegBone, 0), m.LegRadius * 1.08f, cloth, m.LegRadius * width));

    /// <summary>
    /// Takes socks before tights, the reverse of Legs. Null tights show the skin and null socks add
    /// nothing. The sock's 0.84 clears the shin, which narrows from 0.75 to 0.66 of the leg's
    /// radius.
    /// </summary>
    private static Garb Shins(Paint? socks, Paint? tights = null) =>
        OnBoth(
            Bone.KneeR,
            (b, m) =>
            {
                b.Capsule(Vector3.Zero, new(0, -m.LegBone, 0), m.LegRadius * 0.75f, tights ?? m.Skin, m.LegRadius * 0.66f);
                if (socks is { } wool)
                    b.Cylinder(new(0, -m.LegBone, 0), m.LegRadius * 0.84f, 0.7f, wool, 0.1f);
            }
        );

    /// <summary>
    /// Opens the mannequin's skirted scope and scales x and z by girth, with z at 0.86 of it, so
    /// circles become ovals that are shallower from front to back. Height is left alone, so a drop
    /// means the same on any body.
    /// </summary>
    private static Garb AtWaist(Garb skirt) =>
        On(
            Bone.Hip,
            (b, m) =>
            {
                using (m.Skirted())
                using (b.Scaled(m.Girth, 1, 0.86f * m.Girth))
                    skirt(b, m);
            }
        );
}
