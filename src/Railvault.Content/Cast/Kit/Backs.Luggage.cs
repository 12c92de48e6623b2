/*
 * Makes the garments that ride on a wearer's back, each a callback that draws into the shared mesh
 * builder. A load is modelled around its own origin and wrapped in one of three mounts: Strapped
 * adds braces, Slung adds a sash and tilts the load, and OnBack alone adds no strap. The first two
 * join garments with +, so the strap is drawn before the load. The loads ignore the mannequin, so
 * their fit rests on OnBack and on the numbers here.
 */
using Railvault.Content.Art;
using static Railvault.Content.Cast.Dyes;
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

// Things that are carried on the back. -z is away from the wearer.
internal static partial class Backs
{
    /// <summary>
    /// Each part stands further out than the one beneath, or it would sink in: the bag's back is at
    /// z -1.15, the flap's at -1.28, the pocket's at -1.35 and the badge's at -1.42.
    /// </summary>
    public static Garb Rucksack(Paint canvas, Paint flap, Paint badge) =>
        Strapped(
            (b, _) =>
            {
                b.RoundedBox(new(0, -0.15f, -0.5f), new(2.2f, 2.2f, 1.3f), 0.55f, canvas);
                b.RoundedBox(new(0, 0.5f, -0.58f), new(2.3f, 1.05f, 1.4f), 0.45f, flap);
                b.RoundedBox(new(0, -0.65f, -1.15f), new(1.4f, 0.9f, 0.4f), 0.18f, canvas.Darker(0.12f));
                b.Extrude(new(0, 0.15f, -1.32f), Outline.Star(0.5f, 0.25f), 0.2f, badge);
                foreach (int side in b.BothSides())
                    b.RoundedBox(new(1.15f, -0.5f, -0.5f), new(0.45f, 1, 0.8f), 0.2f, canvas.Darker(0.12f));
            }
        );

    public static Garb Bedroll(Paint blanket) =>
        Strapped(
            (b, _) =>
            {
                // The yaw lays the discs' z axis across the back. The paler core is 4.15 long
                // against 4, so it shows 0.075 at each end.
                using var place = b.At(0, -0.5f, -0.7f, yaw: 90);
                b.Disc(Vector3.Zero, 0.85f, 4, blanket, 0.2f);
                b.Disc(Vector3.Zero, 0.4f, 4.15f, blanket.Lighter());
                for (int i = -1; i <= 1; i += 2)
                    b.Hoop(new(0, 0, i), 0.85f, 0.13f, Brown);
            }
        );

    public static Garb Radio(Paint shell) =>
        Strapped(
            (b, _) =>
            {
                b.RoundedBox(new(0, -0.1f, -0.55f), new(2.9f, 2, 1.1f), 0.45f, Paint.Gloss(shell));
                // The case ends at z -1.1, so parts centred there are half buried. The dark disc
                // reaches -1.25, past this one's -1.18, and so stays visible.
                b.Disc(new(-0.55f, -0.1f, -1.1f), 0.72f, 0.16f, Cream);
                b.Disc(new(-0.55f, -0.1f, -1.15f), 0.3f, 0.2f, Night);
                b.Box(new(0.8f, 0.35f, -1.1f), new(0.8f, 0.4f, 0.1f), Lamplight);
                b.Ball(new(0.8f, -0.45f, -1.1f), 0.28f, Gold);
                b.Rod(new(1.2f, 0.8f, -0.8f), new(3, 2.9f, -1.4f), 0.07f, Steel);
                b.Ball(new(3, 2.9f, -1.4f), 0.22f, Red);
            }
        );

    public static Garb Guitar(Paint body) =>
        Slung(
            (b, _) =>
            {
                var shape = Outline.Symmetric((0, 0.2f), (0.95f, 0.9f), (0.7f, -0.5f), (1.5f, -1.5f), (0.9f, -2.4f), (0, -2.4f)).Rounded(1);
                b.Extrude(Vector3.Zero, shape, 0.55f, Paint.Gloss(body), 0.15f);
                // The hole reaches z -0.31, just clear of the body's back at -0.275, and the neck
                // reaches -0.36 so that it passes over the hole.
                b.Extrude(new(0, -1.3f, -0.26f), Outline.Oval(0.6f, 0.65f, 10), 0.1f, Cream);
                b.Box(new(0, 1.2f, -0.25f), new(0.42f, 4.2f, 0.22f), Cocoa);
                b.RoundedBox(new(0, 3.6f, -0.2f), new(0.8f, 1, 0.3f), 0.14f, body);
            }
        );

    public static Garb Sword(Paint sheath, Paint grip) =>
        Slung(
            (b, _) =>
            {
                b.Capsule(new(0, -2.6f, 0), new(0, 2, 0), 0.26f, Paint.Gloss(sheath));
                b.Cylinder(new(0, 2, 0), 0.58f, 0.18f, Gold);
                b.Capsule(new(0, 2.2f, 0), new(0, 3.5f, 0), 0.24f, grip);
            }
        );

    public static Garb Staff(Paint wood) =>
        Slung(
            (b, _) =>
            {
                b.Rod(new(0, -3, 0), new(0, 4, 0), 0.22f, wood);
                b.Capsule(new(0, -3.6f, 0), new(0, -2.8f, 0), 0.33f, Gold);
                b.Capsule(new(0, 3.8f, 0), new(0, 4.6f, 0), 0.33f, Gold);
            }
        );

    /// <summary>A bat, a baguette or a furled umbrella: a stick that is thicker at the top, with three bands.</summary>
    public static Garb Club(Paint body, Paint bands, float handle = 0.22f) =>
        Slung(
            (b, _) =>
            {
                // The stick is 5.6 long from y -2, so the bands at 1.3, 2.2 and 3.1 lie 0.59, 0.75
                // and 0.91 of the way up. Lerp gives the stick's radius there, 0.415 for the first
                // with the default handle, and 0.04 less sinks the band in. If either end moves,
                // the fractions must change too.
                b.Capsule(new(0, -2, 0), new(0, 3.6f, 0), handle, body, 0.55f);
                for (int i = 0; i < 3; i++)
                    b.Ring(new(0, 1.3f + i * 0.9f, 0), float.Lerp(handle, 0.55f, 0.59f + i * 0.16f) - 0.04f, 0.1f, bands);
            }
        );

    /// <summary>An oar or a cricket bat.</summary>
    public static Garb Paddle(Paint wood, Paint stripe, float reach) =>
        Slung(
            (b, _) =>
            {
                // A larger reach lengthens the shaft and carries the blade with it: the blade
                // starts at reach - 2.9 and the shaft ends at reach - 2, so they keep an overlap
                // of 0.9.
                b.Capsule(new(0, -2.6f, 0), new(0, reach - 2, 0), 0.18f, wood.Darker());
                b.RoundedBox(new(0, reach - 1.4f, 0), new(1.15f, 3, 0.3f), 0.15f, wood);
                b.Box(new(0, reach - 0.9f, 0), new(1.18f, 0.6f, 0.33f), stripe);
            }
        );

    public static Garb HockeyStick() =>
        Slung(
            (b, _) =>
            {
                b.Capsule(new(0, -2.6f, 0), new(0, 3.8f, 0), 0.18f, Sand);
                // Starts at 3.4, inside the shaft that ends at 3.8, so no gap shows at the bend.
                b.Tube(
                    new Bezier(new(0, 3.4f, 0), new(0, 4.6f, 0), new(1.8f, 4.8f, 0)),
                    0.22f,
                    Night,
                    0.42f,
                    new Section(0.45f, Vector3.UnitZ)
                );
            }
        );

    public static Garb Pickaxe() =>
        Slung(
            (b, _) =>
            {
                b.Capsule(new(0, -2, 0), new(0, 3.4f, 0), 0.2f, Tan);
                // The control point is level with the start, so the two halves leave the shaft in
                // one straight line before curving down to their points.
                foreach (int side in b.BothSides())
                    b.Tube(new Bezier(new(0, 3.2f, 0), new(1, 3.2f, 0), new(1.8f, 2.5f, 0)), 0.36f, Paint.Gloss(Steel), 0.02f);
            }
        );

    public static Garb Surfboard(Paint deck, Paint stripe) =>
        Slung(
            (b, _) =>
            {
                b.Extrude(new(0, 0.4f, -0.2f), Outline.Oval(1.25f, 4, 18, 1.8f), 0.36f, Paint.Gloss(deck), 0.14f);
                // At 0.42 thick against 0.36, about the same centre, the stripe shows 0.03 on both
                // faces.
                b.Extrude(new(0, 0.4f, -0.2f), Outline.Oval(0.3f, 3.8f, 12), 0.42f, stripe);
            }
        );

    public static Garb Shield(Paint field, Vector2[] charge) =>
        Strapped(
            (b, _) =>
            {
                var shape = Outline.Symmetric((0, 1.5f), (1.5f, 1.2f), (1.4f, -0.6f), (0, -1.9f));
                b.Extrude(new(0, -0.2f, -0.35f), shape, 0.3f, Gold, 0.1f);
                b.Extrude(new(0, -0.2f, -0.45f), shape.Scaled(0.82f), 0.3f, Paint.Gloss(field), 0.08f);
                // The charge is drawn at the size given. To stay on the field it must fit the
                // outline at 0.82 scale, which reaches about 1.23 to either side and upwards.
                b.Extrude(new(0, -0.15f, -0.6f), charge, 0.16f, Gold);
            }
        );

    public static Garb Tanks(Paint steel, Paint band) =>
        Strapped(
            (b, _) =>
            {
                foreach (int side in b.BothSides())
                {
                    // Centre and radius are both 0.7, so the tanks touch at the middle. Their
                    // crowns are at 1.3, where the ball at 1.35 rests.
                    b.Capsule(new(0.7f, -0.9f, -0.6f), new(0.7f, 0.6f, -0.6f), 0.7f, Paint.Gloss(steel));
                    b.Ring(new(0.7f, -0.1f, -0.6f), 0.68f, 0.1f, band, 2.2f);
                    b.Ball(new(0.7f, 1.35f, -0.6f), 0.26f, band);
                }
            }
        );

    public static Garb Coils(Paint glow) =>
        Strapped(
            (b, _) =>
            {
                b.RoundedBox(new(0, -0.3f, -0.5f), new(2.2f, 1.9f, 1.1f), 0.3f, Slate);
                b.Extrude(new(0, -0.3f, -1.05f), Outline.Bolt(0.7f), 0.14f, Paint.Unlit(glow));
                foreach (int side in b.BothSides())
                    using (b.At(0.9f, 0.3f, -0.7f, pitch: -12, roll: -48))
                    {
                        b.Rod(Vector3.Zero, new(0, 3, 0), 0.16f, Steel);
                        for (int i = 0; i < 3; i++)
                            b.Blob(new(0, 1 + i * 0.55f, 0), new(0.62f - i * 0.1f, 0.16f, 0.62f - i * 0.1f), Gold);
                        b.Ball(new(0, 3.1f, 0), 0.5f, Paint.Unlit(glow));
                    }
            }
        );

    public static Garb WindUpKey() =>
        OnBack(
            (b, _) =>
            {
                using var place = b.At(0, -0.1f, -1.3f, roll: 25);
                // Runs forward 1.4 from z -1.3, to 0.1, so that the key is joined to the back, as
                // OnBack gives it no straps.
                b.Capsule(new(0, 0, 1.4f), Vector3.Zero, 0.26f, Gold);
                foreach (int side in b.BothSides())
                    b.Hoop(new(0.9f, 0, 0), 0.66f, 0.24f, Gold);
            }
        );

    public static Garb Basket(Paint fruit) =>
        Strapped(
            (b, _) =>
            {
                using var place = b.At(0, -1.3f, -0.95f, pitch: -8);
                // The pairs are radius and height. The last one closes the top at 1.6, below the
                // 1.7 rim, as a bed for the fruit. The bands' radii, 1.02 and 1.2, follow the wall
                // at heights 0.8 and 1.7, so they must change with this profile.
                b.Lathe([(0, 0), (0.85f, 0), (1.2f, 1.7f), (0, 1.6f)], Tan);
                for (int i = 0; i < 2; i++)
                    b.Ring(new(0, 0.8f + i * 0.9f, 0), 1.02f + i * 0.18f, 0.13f, Sand);
                foreach (int i in b.Around(3))
                    b.Ball(new(0, 1.9f, 0.55f), 0.52f, Paint.Gloss(fruit.Lighter(i * 0.12f)));
            }
        );

    public static Garb Drum(Paint barrel) =>
        Strapped(
            (b, _) =>
            {
                // The barrel is 1.3 deep around z -0.65, so its back is at -1.3, where the skin,
                // hoop and star are layered.
                b.Disc(new(0, -0.2f, -0.65f), 1.5f, 1.3f, Paint.Gloss(barrel), 0.3f);
                b.Disc(new(0, -0.2f, -1.3f), 1.15f, 0.12f, Cream);
                b.Hoop(new(0, -0.2f, -1.28f), 1.2f, 0.12f, Gold);
                b.Extrude(new(0, -0.2f, -1.36f), Outline.Star(0.6f, 0.42f, 4), 0.08f, barrel);
            }
        );

    public static Garb Gift(Paint paper, Paint ribbon) =>
        Strapped(
            (b, _) =>
            {
                using (b.At(0, -0.4f, -0.95f, roll: 10))
                    Motifs.Present(b, paper, ribbon, 2);
            }
        );

    public static Garb Basketball() =>
        Strapped(
            (b, _) =>
            {
                using var place = b.At(0, -0.3f, -1.15f, roll: 20);
                b.Ball(Vector3.Zero, 1.35f, Orange);
                // A seam's 1.32 plus 0.07 makes 1.39, just beyond the ball's 1.35, so it shows as
                // a thin raised line.
                b.Ring(Vector3.Zero, 1.32f, 0.07f, Ink);
                foreach (int i in b.Around(3))
                    b.Hoop(Vector3.Zero, 1.32f, 0.07f, Ink);
            }
        );

    /// <summary>A sack or a jar: something round, tied at the top.</summary>
    public static Garb Bundle(Paint cloth, Paint cord, float radius = 1.5f) =>
        Slung(
            (b, _) =>
            {
                // A bigger bundle grows away from the wearer. Its centre moves back by 0.8 of the
                // radius and its front lies 0.85 of the radius ahead of that, so the front stays
                // near 0.45 + 0.05 * radius, which is 0.525 by default.
                using var place = b.At(0, -0.4f, 0.45f - radius * 0.8f, scale: radius);
                b.Blob(Vector3.Zero, new(1, 1, 0.85f), cloth);
                b.Lathe([(0.25f, 0.85f), (0.28f, 1.1f), (0.5f, 1.4f), (0, 1.3f)], cloth);
                b.Ring(new(0, 1.03f, 0), 0.28f, 0.09f, cord);
                b.Ring(Vector3.Zero, new Vector2(1, 0.85f), 0.05f, cord, 2.5f);
            }
        );

    public static Garb Lasso() =>
        OnBack(
            (b, _) =>
            {
                // The coils step outwards by 0.2, and turn % 2 darkens the middle one alone, which
                // tells them apart.
                for (int turn = 0; turn < 3; turn++)
                    b.Hoop(
                        new(turn * 0.14f - 0.14f, -0.3f - turn * 0.08f, -0.2f - turn * 0.2f),
                        1.05f,
                        0.15f,
                        Sand.Darker(turn % 2 * 0.12f)
                    );
            }
        );

    public static Garb LanternPole() =>
        Strapped(
            (b, _) =>
            {
                var pole = new Bezier(new(-0.6f, -1.2f, -0.3f), new(1.2f, 3.4f, -2), new(4.2f, 4.6f, -1.4f));
                b.Tube(pole, 0.16f, Tan, 0.09f);
                // Placed from the curve's own end, so the lantern follows any change to the pole.
                // The drop matches the size passed to Lantern.
                using (b.At(pole.End - Vector3.UnitY * 1.05f))
                    Motifs.Lantern(b, 1.05f);
            }
        );

    public static Garb Palette() =>
        Slung(
            (b, _) =>
            {
                b.Extrude(new(0, -0.3f, 0), Outline.Oval(1.4f, 1.75f), 0.24f, Sand, 0.08f);
                ReadOnlySpan<Paint> colours = [Red, Yellow, Green, Blue, Pink];
                // Steps of 1.1 radians spread five dabs over 4.4 of the full 6.28, which leaves a
                // gap in the ring. They circle the board's own centre, at y -0.3.
                for (int i = 0; i < colours.Length; i++)
                    b.Blob(
                        new(MathF.Sin(i * 1.1f) * 0.85f, MathF.Cos(i * 1.1f) * 1.1f - 0.3f, -0.12f),
                        new(0.34f, 0.34f, 0.16f),
                        Paint.Gloss(colours[i])
                    );
                b.Rod(new(0, 1, 0.1f), new(0, 3.6f, 0.1f), 0.16f, Red);
                b.Tuft(new(new(0, 3.4f, 0.1f), new(0, 4.2f, 0.1f), new(0.2f, 5, 0.1f)), 0.42f, Green);
            }
        );

    private static Garb Strapped(Garb load) => Tops.Braces(Brown) + OnBack(load);

    /// <summary>Carries something long aslant, so that its top clears the head.</summary>
    private static Garb Slung(Garb load) =>
        Tops.Sash(Brown, 0.16f)
        + OnBack(
            (b, m) =>
            {
                // Leaning by 48 degrees, a height of 4.6, the staff's upper end, becomes about 3.1
                // up and 3.4 sideways. The scope closes after the load, so later garments are not
                // tilted.
                using (b.At(0.1f, -0.2f, -0.45f, pitch: -10, roll: -48))
                    load(b, m);
            }
        );
}
