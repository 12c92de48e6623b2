/*
 * Builds hats as garbs, mostly from a turned crown profile plus the shared helpers Brim, Hatband
 * and Peak. Worn places such a hat: it moves, tilts and scales the builder to suit the head and
 * then runs the hat's delegate, so the code inside measures from the middle of the hatband. Crown,
 * Beret and Bearskin skip it and place themselves with OnHead. Profiles are pairs of radius and
 * height. Pieces repeated with Around are drawn once in front or behind, and the loop turns them
 * into place.
 */
using static Railvault.Content.Cast.Dyes;
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

/// <summary>Hats with a crown or a brim. They are modelled about the middle of the hatband, which is about 2.25 in radius.</summary>
internal static partial class Hats
{
    /// <summary>A flat-topped hat. A wide brim can curl up at the sides.</summary>
    public static Garb Brimmed(Paint felt, Paint band, float brim = 3.2f, float height = 1.5f, float top = 1.9f, float curl = 0) =>
        Worn(
            (b, _) =>
            {
                // The squared sine is 0 at the front and back and 1 at both sides, so curl lifts
                // only the sides. Without the square one side would go down.
                Brim(b, felt, brim, yaw => curl * MathF.Pow(MathF.Sin(yaw), 2));
                // The wall ends 0.25 below the top to leave room for a bevelled edge, so height
                // must be well above 0.25 or the profile folds back on itself.
                b.Lathe([(2.25f, 0), (top, height - 0.25f), (top - 0.1f, height - 0.07f), (top - 0.3f, height), (0, height)], felt);
                // The band's radius is read off the sloping wall near its own height. With the
                // defaults the fraction is 0.23 and the radius 2.17. A height below 0.35 would
                // push the fraction past 1.
                Hatband(b, band, float.Lerp(2.25f, top, 0.35f / height));
            }
        );

    /// <summary>A round-topped hat. A negative curl lets the brim droop all round.</summary>
    public static Garb Domed(Paint felt, Paint band, float brim = 2.9f, float height = 1.9f, float curl = 0.15f) =>
        Worn(
            (b, _) =>
            {
                // The rise is the same all round, but Brim fades it to nothing at the inner edge,
                // so the brim still starts at the band.
                Brim(b, felt, brim, _ => curl);
                b.Dome(Vector3.Zero, new(2.25f, height, 2.25f), felt, 2.3f);
                Hatband(b, band, 2.22f);
                b.Ball(new(0, height, 0), 0.22f, band);
            }
        );

    public static Garb Cowboy(Paint felt, Paint band) =>
        Worn(
            (b, _) =>
            {
                // The fourth power keeps the front and back flat for longer than a square would
                // and then turns the sides up steeply, to 1.35. The -0.15 lets front and back dip
                // a little.
                Brim(b, felt, 3.9f, yaw => 1.5f * MathF.Pow(MathF.Sin(yaw), 4) - 0.15f);
                b.Lathe([(2.25f, 0), (1.9f, 1.3f), (0, 1.5f)], felt);
                // Two mirrored humps leave a crease along the middle of the crown.
                foreach (int side in b.BothSides())
                    b.Blob(new(0.75f, 1.35f, 0), new(1.15f, 1, 1.8f), felt);
                Hatband(b, band, 2.16f);
                b.Extrude(new(0, 0.55f, 2.3f), Outline.Star(0.55f, 0.28f), 0.2f, Gold, 0.06f);
            }
        );

    public static Garb Sombrero(Paint felt, Paint trim) =>
        Worn(
            (b, _) =>
            {
                Brim(b, felt, 4.4f, _ => 0.8f, trim);
                b.Lathe([(2.25f, 0), (1.5f, 1.5f), (1, 2.6f), (0.55f, 2.95f), (0, 3.05f)], felt);
                Hatband(b, trim, 2.1f);
                // The bobbles hang 0.55 below the edge, which Brim raises to 0.8 at radius 4.4. An
                // even number lets the two colours alternate without a clash.
                foreach (int i in b.Around(10))
                    b.Ball(new(0, 0.25f, 4.4f), 0.24f, i % 2 == 0 ? Red : White);
            }
        );

    public static Garb Tricorn(Paint felt, Paint trim) =>
        Worn(
            (b, _) =>
            {
                b.Dome(Vector3.Zero, new(2.25f, 1.7f, 2.25f), felt);
                foreach (int i in b.Around(3))
                {
                    // One upturned side of the hat: u runs from corner to corner and v from the
                    // fold to the rim. The sine lifts the middle to 1.85 and leans it outward,
                    // while the corners stay at 0.35. The corners lie 60 degrees to either side of
                    // the middle, so that three flaps, a third of a turn apart, meet.
                    Vector3 Flap(float u, float v) =>
                        new(
                            (u * 2 - 1) * 3.3f,
                            v * (0.35f + 1.5f * MathF.Sin(u * MathF.PI)),
                            -1.9f - MathF.Sin(u * MathF.PI) * (0.35f + v * 0.3f)
                        );
                    b.Sheet(8, 1, Flap, felt);
                    // Follows the flap function along v = 1, so the trim stays on the rim if the
                    // flap changes shape.
                    b.Tube(t => Flap(t, 1), _ => 0.15f, trim, 8);
                }
                // Three sides turn the disc into a triangle that fills the floor. Its radius
                // matches the corners of the flaps, the root of 3.3² + 1.9², about 3.8.
                b.Lathe([(0, 0), (3.8f, 0), (3.8f, 0.05f), (0, 0.1f)], felt, sides: 3);
            }
        );

    public static Garb Conical(Paint straw, Paint cord) =>
        Worn(
            (b, _) =>
            {
                // The profile goes out along the hollow underside and back up the outside, so the
                // cone is closed from below too.
                b.Lathe([(0, 0.3f), (4.1f, -0.15f), (0, 2.1f)], straw);
                b.Ring(new(0, -0.15f, 0), 4.1f, 0.12f, straw.Darker());
                // The cone has narrowed to 4.1 * (2.1 - 1.08) / 2.25, or 1.86, at this height, so
                // the cord lies on the straw.
                b.Ring(new(0, 1.08f, 0), 1.85f, 0.09f, cord);
                b.Ball(new(0, 2.1f, 0), 0.26f, cord);
            }
        );

    public static Garb Witch(Paint felt, Paint band) =>
        Worn(
            (b, m) =>
            {
                // Doubling the yaw gives two shallow waves round the brim and still joins up after
                // a full turn.
                Brim(b, felt.Darker(0.12f), 3.9f, yaw => 0.22f * MathF.Sin(yaw * 2));
                var spine = new Bezier(Vector3.Zero, new(0, 4, 0), new(-1.9f, 3.2f, -0.3f));
                // Only the bent point swings; the brim, band and star are drawn outside the scope.
                // The radius shrinks from 2.35 to 0.05, and the clamp keeps a t just over 1 from
                // giving NaN in Pow.
                using (m.Swaying(Bone.Head, Bone.Crest, stiffLength: 2))
                    b.Tube(
                        spine.At,
                        t => 2.3f * MathF.Pow(1 - MathX.Clamp01(t), 1.35f) + 0.05f,
                        felt,
                        b.SidesFor(0.8f),
                        sides: b.SidesFor(2.3f)
                    );
                Hatband(b, band, 2.14f);
                b.Extrude(new(0, 0.55f, 2.35f), Outline.Star(0.62f, 0.3f), 0.24f, Gold, 0.08f);
            }
        );

    /// <summary>
    /// With no metal given the crown is gold. Size scales the whole crown about its base, jewels
    /// included.
    /// </summary>
    public static Garb Crown(Paint velvet, Paint? metal = null, float size = 1) =>
        OnHead(
            (b, _) =>
            {
                // Stays in force to the end of the lambda, so the velvet, the rim and the points
                // share one tilt.
                using var place = b.At(-0.15f, 1.75f, 0, pitch: -5, roll: 8, scale: size);
                b.Dome(new(0, 0.4f, 0), new(1.5f, 1.3f, 1.5f), velvet);
                b.Lathe([(1.6f, 0), (1.8f, 0.85f), (1.5f, 0.85f)], metal ?? Gold);
                b.Ring(Vector3.Zero, 1.7f, 0.28f, White);
                foreach (int i in b.Around(6))
                    using (b.At(0, 0.8f, 1.68f, pitch: 12))
                    {
                        b.Extrude(Vector3.Zero, Outline.Of((-0.85f, 0), (0.85f, 0), (0, 1.15f)), 0.2f, metal ?? Gold);
                        b.Ball(new(0, 1.2f, 0), 0.22f, metal ?? Gold);
                        b.Blob(new(0, -0.15f, 0.1f), new(0.24f, 0.28f, 0.15f), Paint.Gloss(i % 2 == 0 ? Red : Cyan));
                    }
            }
        );

    /// <summary>A tall tiered crown that ends in a needle.</summary>
    public static Garb Spire(Paint jewel) =>
        Worn(
            (b, _) =>
            {
                b.Lathe([(2.3f, -0.1f), (2.2f, 0.6f), (1.5f, 1.25f), (0.9f, 2.1f), (0.35f, 3), (0, 4.6f)], Gold);
                // The rings are spaced to sit on the tiers of the profile: radius 2.2, 1.52 and
                // 0.84 at heights 0.55, 1.35 and 2.15.
                for (int tier = 0; tier < 3; tier++)
                    b.Ring(new(0, 0.55f + tier * 0.8f, 0), 2.2f - tier * 0.68f, 0.18f, jewel);
                foreach (int side in b.BothSides())
                    b.Tuft(
                        new(new(2.3f, -1.4f, 0.3f), new(3.1f, -0.4f, 0.1f), new(2.9f, 1.2f, -0.2f)),
                        0.45f,
                        Gold,
                        new Section(0.4f, Vector3.UnitZ)
                    );
            }
        );

    /// <summary>A stiff cap with a flat top and a shiny peak, as worn on duty.</summary>
    public static Garb Peaked(Paint cloth, Paint band, float height = 1.3f, float top = 2.7f) =>
        Worn(
            (b, _) =>
            {
                // The profile starts at 0.5, behind the band, and widens to top. Height must stay
                // above 0.65, or the wall would run downward.
                b.Lathe([(2.25f, 0.5f), (top, height - 0.15f), (top - 0.15f, height), (0, height + 0.15f)], cloth);
                b.Lathe([(2.32f, -0.1f), (2.3f, 0.55f), (2, 0.55f)], band);
                b.Ring(new(0, 0.58f, 0), 2.27f, 0.1f, Gold);
                b.Ring(new(0, height - 0.12f, 0), top - 0.03f, 0.1f, Gold);
                b.Ball(new(0, height + 0.2f, 0), 0.28f, Gold);
                Peak(b, Paint.Gloss(Night));
                // The badge moves out with a wide top, to 2.6 by default, but never closer than
                // the band's 2.25, so a narrow top cannot swallow it.
                b.Extrude(new(0, height * 0.62f, MathF.Max(2.25f, top - 0.1f)), Outline.Star(0.52f, 0.34f, 8), 0.2f, Gold);
            }
        );

    /// <summary>An engine driver's cap, puffed out like a loaf.</summary>
    public static Garb Puffy(Paint cloth, Paint trim) =>
        Worn(
            (b, _) =>
            {
                // Only the puffed crown is tilted. The band and peak come after the scope and stay
                // level with the head.
                using (b.At(0.15f, 0.95f, -0.1f, roll: -7))
                {
                    foreach (int i in b.Around(6))
                        b.Blob(new(0, 0, 1.25f), new(1.7f, 1.05f, 1.75f), i % 2 == 0 ? cloth : cloth.Lighter(0.45f));
                    b.Ball(new(0, 0.95f, 0), 0.42f, trim);
                }
                Hatband(b, trim, 2.25f, height: 0.1f);
                Peak(b, trim);
            }
        );

    public static Garb Beret(Paint felt) =>
        OnHead(
            (b, _) =>
            {
                // Sets the beret off to one side and tips it that way, in head space, because it
                // has no band to sit on.
                using var place = b.At(0.45f, 2.05f, -0.15f, pitch: -8, roll: -15);
                b.Blob(Vector3.Zero, new(2.75f, 0.85f, 2.5f), felt);
                b.Capsule(new(0, 0.7f, 0), new(0.1f, 1.3f, 0), 0.14f, felt.Darker());
            }
        );

    public static Garb Chef() =>
        Worn(
            (b, _) =>
            {
                b.Lathe([(2.3f, -0.1f), (2.15f, 0.8f), (2, 1.9f)], White);
                Hatband(b, Red, 2.26f, height: 0.1f);
                // Neighbouring balls are about 1.65 apart with a radius of 1.35, so they merge
                // into one puff. The ball after the loop fills the hole in the middle.
                foreach (int i in b.Around(5))
                    b.Ball(new(0, 2.3f, 1.4f), 1.35f, White);
                b.Ball(new(0, 2.8f, 0), 1.4f, White);
            }
        );

    public static Garb Bearskin(Paint plume) =>
        OnHead(
            (b, m) =>
            {
                b.Blob(new(0, 3, -0.15f), new(2.6f, 2.55f, 2.45f), Night, 2.9f);
                b.Tuft(new(new(2.5f, 1.6f, 0.5f), new(3, 3, 0.4f), new(2.7f, 4.8f, 0.2f)), 0.45f, plume);
                // A chin strap in two mirrored halves. Each runs from yaw 76, pitch 22 to yaw 0,
                // pitch -66, where they meet. The cube keeps the strap at the side of the face
                // until late: halfway down the yaw is still 66.
                foreach (int side in b.BothSides())
                    b.Tube(t => m.Scalp(76 - 76 * t * t * t, 22 - 88 * MathF.Sin(t * MathF.PI / 2), 1.03f), _ => 0.12f, Gold, 8);
            }
        );

    public static Garb Mushroom(Paint cap) =>
        Worn(
            (b, _) =>
            {
                // The same shape gives the dome its radii and the spots their places, so a change
                // of size moves both.
                var dome = new Superellipsoid(new(3.8f, 2.4f, 3.8f));
                b.Dome(Vector3.Zero, dome.Radii, Paint.Gloss(cap));
                b.Lathe([(2, -0.1f), (3.5f, -0.22f), (3.8f, 0)], Cream);
                for (int i = 0; i < 10; i++)
                {
                    // Golden-angle steps scatter the spots round the cap while pitch climbs from
                    // 16 to 74.5. Facing then turns the thin axis of each blob along the surface
                    // normal, so the spots lie flat.
                    var spot = dome.PointAt(i * 137.5f, 16 + i * 6.5f);
                    using (b.Facing(spot, dome.NormalAt(spot)))
                        b.Blob(Vector3.Zero, new Vector3(0.62f, 0.62f, 0.14f) * (1 - i % 3 * 0.14f), Cream);
                }
            }
        );

    public static Garb Jellyfish(Paint bell, Paint frill) =>
        Worn(
            (b, m) =>
            {
                b.Dome(Vector3.Zero, new(3, 2.5f, 3), Paint.Gloss(bell), fromPitch: -10);
                foreach (int i in b.Around(11))
                {
                    b.Ball(new(0, -0.1f, 2.75f), 0.58f, frill);
                    // Leaving out 0, 1 and 10 opens a gap of four steps, about 131 degrees, in the
                    // ring of tentacles. The frill itself goes all the way round.
                    if (i is > 1 and < 10)
                        b.Tube(
                            t => new(MathF.Sin(t * 9 + i) * 0.25f, -3.8f * t, 2.9f + 0.5f * t),
                            t => 0.28f - 0.22f * t,
                            i % 2 == 0 ? frill : bell,
                            7
                        );
                }
            }
        );

    /// <summary>A round cap with an upturned brim and a paper charm that hangs beside the face.</summary>
    public static Garb Charmed(Paint silk) =>
        Worn(
            (b, _) =>
            {
                // The brim goes up the outside and down the inside in one profile, which gives it
                // thickness and a visible lining.
                b.Lathe([(2.2f, -0.1f), (2.95f, 1.15f), (2.8f, 1.2f), (2, 0.4f)], Night);
                b.Dome(new(0, 0.4f, 0), new(2.15f, 1.5f, 2.15f), silk);
                b.Ball(new(0, 2.1f, 0), 0.42f, Gold);
                using (b.At(0.15f, 0.05f, 2.78f, pitch: 4, roll: -6))
                {
                    b.Box(Vector3.Zero, new(0.85f, 2.1f, 0.06f), Yellow);
                    // A wavy line down the paper from 0.8 to -0.8. Its depth of 0.04 lifts it off
                    // the sheet so that it is not buried.
                    b.Tube(t => new(MathF.Sin(t * 14) * 0.2f, 0.8f - t * 1.6f, 0.04f), _ => 0.06f, Red, 14);
                }
            }
        );

    /// <summary>A festival cap with a gold ingot on top and a paddle to each side.</summary>
    public static Garb Fortune(Paint silk) =>
        Worn(
            (b, _) =>
            {
                b.Dome(Vector3.Zero, new(2.3f, 1.7f, 2.3f), silk, 2.5f);
                Hatband(b, Gold, 2.28f, height: 0.1f);
                b.Ball(new(0, 2.35f, 0), 0.55f, Gold);
                // The ingot is a tube along a parabola, 1.85 high in the middle and 2.5 at the
                // ends. Its radius falls to 0 at both ends. In floats the sine of pi comes out
                // slightly negative, so without Max the square root would give NaN at the last
                // point.
                b.Tube(
                    t => new((t - 0.5f) * 2.6f, 1.85f + 2.6f * (t - 0.5f) * (t - 0.5f), 0),
                    t => 0.6f * MathF.Sqrt(MathF.Max(0, MathF.Sin(t * MathF.PI))),
                    Gold,
                    6
                );
                b.Blob(new(0, 0.6f, 2.3f), new(0.45f, 0.45f, 0.2f), Paint.Gloss(Mint));
                foreach (int side in b.BothSides())
                {
                    b.Rod(new(1.5f, 1, 0), new(3, 1.7f, 0), 0.12f, Gold);
                    b.Disc(new(3.5f, 1.95f, 0), 0.72f, 0.2f, silk);
                    b.Hoop(new(3.5f, 1.95f, 0), 0.72f, 0.13f, Gold);
                }
            }
        );

    /// <summary>
    /// Takes a hat drawn about its band and runs it inside the head's frame. A squareness of 2.35
    /// leaves place and size unchanged; 3.35 raises the hat from 1.38 to 1.6 and enlarges it by 8
    /// percent. Code inside must not use scalp positions, as they would be moved and scaled a
    /// second time.
    /// </summary>
    private static Garb Worn(Garb hat) =>
        OnHead(
            (b, m) =>
            {
                // A squarer head has corners for the hat to clear.
                float corners = m.Person.HeadSquareness - 2.35f;
                using (b.At(0, 1.38f + corners * 0.22f, -0.1f, pitch: -11, roll: 3, scale: 1 + corners * 0.08f))
                using (b.Scaled(1.05f, 1, 0.98f))
                    hat(b, m);
            }
        );

    /// <summary>A brim whose edge rises by a function of the yaw, in radians.</summary>
    private static void Brim(MeshBuilder b, Paint felt, float radius, Func<float, float> rise, Paint? edge = null)
    {
        // The same u is turned into degrees for the direction and into radians for the rise.
        // Squaring v makes the brim leave the crown flat and bend more towards the edge: halfway
        // out it has a quarter of the rise.
        Vector3 At(float u, float v) =>
            Superellipsoid.Direction(u * 360, 0) * float.Lerp(1.9f, radius, v) + Vector3.UnitY * rise(u * MathF.Tau) * v * v;
        int sides = b.SidesFor(radius);
        b.Sheet(sides, 2, At, felt, thickness: 0.16f);
        b.Tube(t => At(t, 1), _ => 0.13f, edge ?? felt, sides);
    }

    /// <summary>
    /// The radius has to suit the crown at the chosen height, since nothing here measures the
    /// crown. Caps pass a low height so that the band serves as a hem.
    /// </summary>
    private static void Hatband(MeshBuilder b, Paint paint, float radius, float height = 0.38f) =>
        b.Ring(new(0, height, 0), radius, 0.15f, paint, 2.2f);

    /// <summary>
    /// A flat blob centred 1.85 forward and 1.6 deep: its back half is lost in the crown and its
    /// front reaches about 3.4. The pitch tips it down over the brow. To point it elsewhere, turn
    /// the builder first.
    /// </summary>
    private static void Peak(MeshBuilder b, Paint paint)
    {
        using (b.At(0, 0, 1.85f, pitch: 15))
            b.Blob(Vector3.Zero, new(1.85f, 0.16f, 1.6f), paint);
    }
}
