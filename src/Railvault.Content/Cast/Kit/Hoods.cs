/*
 * Builds headgear as Garb values, which are joined with + and hold callbacks that draw into a mesh
 * builder against a mannequin. The hoods here all rest on Cowl, which wraps a swollen copy of the
 * skull and leaves an opening at the front; Plain adds a peeping fringe to it. Jaw and EyesOnTop
 * are shared extras for the creatures, and the remaining shapes are placed by scalp angles or by
 * head coordinates, with +y up and +z ahead. Loops over BothSides give one set of coordinates and
 * leave the mirroring to the builder.
 */
using Railvault.Content.Art;
using static Railvault.Content.Cast.Dyes;
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

/// <summary>Whatever goes right round the head and leaves a window for the face.</summary>
internal static class Hoods
{
    /// <summary>
    /// Scale from the skull's surface to the cloth. Details placed on the scalp use it or a nearby
    /// factor: 1.16 stands slightly proud of the cloth and 1.1 is rooted beneath it, so they need
    /// another look if this changes.
    /// </summary>
    private const float Swell = 1.14f;

    /// <summary>
    /// Without a rim colour the edge takes the cloth's own. The fringe comes from here, so hoods
    /// that call Cowl directly go without unless they add it themselves.
    /// </summary>
    public static Garb Plain(Paint cloth, Paint? rim = null) => Hair.Bangs(Fringe.Peeping) + Cowl(cloth, rim ?? cloth, new(42, 58, 62));

    /// <summary>Shows the eyes and no more.</summary>
    public static Garb Masked(Paint cloth) => Cowl(cloth, cloth.Lighter(0.08f), new(31, 56, 25), 1.07f);

    /// <summary>A headscarf that is draped over the shoulders and falls down the back.</summary>
    public static Garb Headscarf(Paint cloth, Paint trim) =>
        Cowl(cloth, trim, new(40, 57, 60), 1.1f)
        + OnTrunk(
            (b, m) =>
            {
                // The drape is drawn on the trunk and the tail on the head, so the two follow
                // different bones.
                m.Panel(cloth, 1.9f, Collar, lift: 0.2f);
                b.Ring(new(0, 2.8f, 0), new Vector2(1.15f, 1), 0.45f, cloth);
            }
        )
        + OnHead(
            (b, m) =>
            {
                // The tail has to be drawn while this scope is open, as the scope ties its
                // geometry to the swaying hair bone.
                using (m.Swaying(Bone.Head, Bone.HairBack, stiffLength: 1.2f))
                    b.Tuft(
                        new(new(0, 1.2f, -1.7f), new(0, -1.6f, -2.9f), new(0.3f, -4.6f, -2.2f)),
                        1.7f,
                        cloth,
                        new Section(0.35f, Vector3.UnitZ)
                    );
            }
        );

    public static Garb Dinosaur(Paint hide, Paint spikes) =>
        Plain(hide)
        + Jaw(hide, teeth: true)
        + EyesOnTop(hide)
        + OnHead(
            (b, m) =>
            {
                // Yaw 180 is the back of the head, so the spikes run down it at pitches 86, 59,
                // 32, 5 and -22. The narrowing is opened inside the placement and therefore acts
                // along the spike's own x.
                for (int i = 0; i < 5; i++)
                    using (m.StandingOnScalp(180, 86 - i * 27, 1.1f))
                    using (b.Scaled(0.6f, 1, 1))
                        b.Cone(Vector3.Zero, 0.7f, 1.25f, spikes);
            }
        );

    public static Garb Shark(Paint hide) =>
        Plain(hide, White)
        + Jaw(hide, teeth: true)
        + OnHead(
            (b, m) =>
            {
                // The fin is outlined in x and y, so the quarter turn stands it lengthwise along
                // the middle of the head.
                using (b.At(0, 2.1f, -0.4f, yaw: 90))
                    b.Extrude(
                        Vector3.Zero,
                        Outline.Of((-1.5f, 0), (-0.4f, 1.9f), (1.5f, 2.7f), (1, 1.2f), (1.6f, -0.4f)).Rounded(1),
                        0.6f,
                        hide,
                        0.25f
                    );
                foreach (int side in b.BothSides())
                {
                    b.Ball(m.Scalp(52, 42, 1.16f), 0.3f, Paint.Gloss(Ink));
                    b.Tuft(
                        new(m.Scalp(95, -10), new(3.6f, -0.4f, -0.5f), new(4, -1.6f, -1)),
                        0.7f,
                        hide,
                        new Section(0.35f, Vector3.UnitZ)
                    );
                }
            }
        );

    public static Garb Toucan(Paint feathers, Paint beak) =>
        Plain(feathers, Cream)
        + EyesOnTop(feathers)
        + OnHead(
            (b, _) =>
            {
                b.Tuft(new(new(0, 1.8f, 1.2f), new(0, 3, 4), new(0, 1.3f, 5.3f)), 0.95f, Paint.Gloss(beak));
                // The red tip starts inside the beak at z 3.9 and ends at 5.4, just past the
                // beak's own end at 5.3, so it shows as a cap.
                b.Tuft(new(new(0, 2.15f, 3.9f), new(0, 2.1f, 4.8f), new(0, 1.2f, 5.4f)), 0.55f, Paint.Gloss(Red));
            }
        );

    public static Garb Panda() =>
        Cowl(White, White, new(36, 58, 62))
        + Trinkets.RoundEars(Night, Night, 0.95f)
        + OnHead(
            (b, m) =>
            {
                // The nose and the eyes sit at pitches 46 and 50, above the window's upper edge at
                // 36, so the animal's face is on the wearer's forehead.
                b.Blob(m.Scalp(0, 46, 1.2f), new(0.38f, 0.28f, 0.28f), Paint.Gloss(Ink));
                foreach (int side in b.BothSides())
                    using (m.AtScalp(38, 50, Swell))
                    {
                        b.Blob(Vector3.Zero, new(0.62f, 0.48f, 0.16f), Night);
                        // The white ball reaches 0.1 + 0.16 = 0.26 outwards, beyond the patch's
                        // 0.16, or it would be buried.
                        b.Ball(new(0, 0, 0.1f), 0.16f, White);
                    }
            }
        );

    public static Garb Koala(Paint fur) =>
        Cowl(fur, White, new(37, 58, 62))
        + Trinkets.RoundEars(fur, Blossom, 1.35f, pitch: 28)
        + OnHead(
            (b, m) =>
            {
                using (m.AtScalp(0, 50, Swell))
                    b.Blob(Vector3.Zero, new(0.48f, 0.62f, 0.4f), Paint.Gloss(Night));
                foreach (int side in b.BothSides())
                {
                    b.Ball(m.Scalp(42, 50, Swell), 0.22f, Paint.Gloss(Ink));
                    // Four tufts fan round the ear from straight up (0) to outwards and down (2.25
                    // radians). Their centre uses the same pitch of 28 as the ears above, so
                    // change both together.
                    for (int i = 0; i < 4; i++)
                        b.Ball(m.Scalp(90, 28, 1.39f) + new Vector3(MathF.Sin(i * 0.75f), MathF.Cos(i * 0.75f), 0) * 1.25f, 0.5f, White);
                }
            }
        );

    public static Garb Tiger(Paint fur) =>
        Plain(fur, Cream)
        + Trinkets.PointedEars(fur, Cream)
        + OnHead(
            (b, m) =>
            {
                foreach (int side in b.BothSides())
                    for (int i = 0; i < 3; i++)
                    {
                        // Three stripes a side, at pitches 40, 12 and -16. They run from yaw 76 to
                        // 170, which leaves 20 degrees bare between the pairs at the back.
                        float pitch = 40 - i * 28;
                        // The radius is zero at both ends and 0.26 in the middle. Rounding can
                        // make the sine of pi slightly negative, and without Abs the square root
                        // would then be NaN.
                        b.Tube(
                            t => m.Scalp(76 + t * 94, pitch, Swell),
                            t => 0.26f * MathF.Sqrt(MathF.Abs(MathF.Sin(t * MathF.PI))),
                            Night,
                            6,
                            new Section(0.4f, Vector3.UnitX)
                        );
                    }
                m.Circlet(Night, 70, 0, 0.12f, Swell);
            }
        );

    public static Garb Pumpkin() =>
        Cowl(Orange.Darker(0.15f), Yellow, new(40, 55, 54))
        + OnHead(
            (b, m) =>
            {
                // The ribs stand at yaws 78 to 282, evenly about the back at 180, and so leave the
                // front clear for the window.
                for (int rib = 0; rib < 7; rib++)
                    using (b.Turned(yaw: 78 + rib * 34))
                        b.Blob(new(0, 0.35f, 1.6f), new(1.35f, 2.45f, 1.6f), Paint.Gloss(Orange));
                b.Tube(new Bezier(new(0, 2.2f, 0), new(0, 3.5f, 0), new(0.8f, 3.9f, 0)), 0.5f, Forest, 0.24f);
                // Shares the stalk's end point and is slightly wider than its 0.24 tip, so it
                // closes the end.
                b.Ball(new(0.8f, 3.9f, 0), 0.25f, Forest);
                b.Tuft(new(new(0, 2.8f, 0), new(-1.2f, 3.6f, 0.4f), new(-2.2f, 2.9f, 0.6f)), 0.6f, Green, new Section(0.3f, Vector3.UnitY));
            }
        );

    /// <summary>The head of a festival lion, with the dancer looking out of its mouth.</summary>
    public static Garb Lion(Paint silk, Paint fur) =>
        Plain(silk, fur)
        + Jaw(silk, teeth: false)
        + EyesOnTop(fur, size: 1.3f)
        + OnHead(
            (b, m) =>
            {
                for (int i = 0; i < 11; i++)
                {
                    // The mane spans 2.2 radians either side of the top, about 126 degrees, and
                    // stays open under the chin. Balls i and 10 - i have the same parity, so the
                    // colours match left and right.
                    var (sin, cos) = MathF.SinCos((i - 5) * 0.44f);
                    b.Ball(new(sin * 3, cos * 2.8f + 0.1f, -0.3f), 0.82f, i % 2 == 0 ? fur : Yellow);
                }
                for (int i = 0; i < 6; i++)
                    b.Ball(m.Scalp(180, 62 - i * 21, 1.16f), 0.6f, i % 2 == 0 ? Yellow : fur);
                b.Ball(new(0, 2.05f, 3), 0.48f, Paint.Gloss(Green));
                b.Tuft(new(new(0, 2.4f, 0.6f), new(0, 4.2f, 0.4f), new(0, 4.8f, 1.3f)), 0.5f, Gold);
            }
        );

    public static Garb SpaceHelmet(Paint trim) =>
        Hair.Bangs(Fringe.Peeping)
        + Cowl(Paint.Gloss(White), trim, new(42, 56, 52), 1.27f)
        + OnHead(
            (b, m) =>
            {
                // Placed at 1.26, a touch under the helmet's own swell of 1.27, so the ear discs
                // are seated in the shell. The aerial below is outside the loop and appears on one
                // side only.
                foreach (int side in b.BothSides())
                    using (m.AtScalp(92, 0, 1.26f))
                        b.Disc(Vector3.Zero, 0.85f, 0.6f, trim, 0.15f);
                b.Rod(new(3.15f, 0, 0), new(3.4f, 3, -0.3f), 0.08f, Steel);
                b.Ball(new(3.4f, 3, -0.3f), 0.3f, Paint.Unlit(Red));
            }
        );

    /// <summary>The window is given by its angles from straight ahead: up, sideways and down.</summary>
    private static Garb Cowl(Paint cloth, Paint rim, Vector3 window, float swell = Swell) =>
        OnHead(
            (b, m) =>
            {
                // Finds a point on the bare skull. The first argument goes once round the window,
                // from the top at 0 through the side at 0.25 to the bottom at 0.5; the second goes
                // from the window's edge at 0 to straight behind the head at 1.
                Vector3 At(float around, float back)
                {
                    var (sin, cos) = MathF.SinCos(around * MathF.Tau);
                    // The window's edge, in degrees from straight ahead, is a superellipse with
                    // separate upper and lower halves. For a window of (42, 58, 62) it gives 42 at
                    // the top, 58 at the sides and 62 at the bottom. The three angles must be
                    // above zero, as they are divisors.
                    float edge = MathF.Pow(
                        MathF.Pow(MathF.Abs(sin) / window.Y, 2.6f) + MathF.Pow(MathF.Abs(cos) / (cos > 0 ? window.X : window.Z), 2.6f),
                        -1 / 2.6f
                    );
                    var (outward, ahead) = MathF.SinCos(float.DegreesToRadians(float.Lerp(edge, 180, back)));
                    return m.Skull.PointAlong(new(sin * outward, cos * outward, ahead));
                }
                // Recorded on the mannequin from within the callback, so it holds only once this
                // part has been drawn.
                m.EarsAreCovered = true;
                // Integer arithmetic: 20 columns give 8 rows. Fewer than 3 columns would give no
                // rows and a division by zero below.
                int columns = b.SidesFor(3.5f),
                    rows = columns * 2 / 5;
                b.Grid(
                    columns,
                    rows,
                    (column, row) =>
                    {
                        // The normal is taken from the unswollen point. At the last row the
                        // columns meet in one point behind the head.
                        var point = At(column / (float)columns, row / (float)rows);
                        return new(point * swell, m.Skull.NormalAt(point), cloth, point.Y / 3 + 0.6f);
                    }
                );
                // The rim runs midway between skull and cloth and is thick enough to bridge them.
                // With a swell of 1.14, a point 3 units out leaves a gap of 0.42, and the radius
                // is 0.248.
                b.Tube(t => At(t, 0) * (1 + swell) / 2, _ => (swell - 1) * 1.2f + 0.08f, rim, columns);
            }
        );

    private static Garb Jaw(Paint hide, bool teeth) =>
        OnHead(
            (b, _) =>
            {
                b.Blob(new(0, 1.85f, 1.55f), new(1.85f, 0.68f, 1.55f), hide, 2.5f);
                foreach (int side in b.BothSides())
                    b.Ball(new(0.5f, 2.28f, 2.65f), 0.14f, hide.Darker(0.6f));
                // Seven teeth follow the snout's front in an arc of 1.2 radians either way. They
                // start at height 1.55, inside the snout, and the pointed ones end at 0.95, which
                // is 0.22 below its underside at 1.17.
                for (int i = -3; i <= 3; i++)
                {
                    var gum = new Vector3(MathF.Sin(i * 0.4f) * 1.65f, 1.55f, 1.5f + MathF.Cos(i * 0.4f) * 1.35f);
                    if (teeth)
                        b.Rod(gum, gum - Vector3.UnitY * 0.6f, 0.27f, White, 0.02f);
                    else
                        b.Ball(gum, 0.34f, White);
                }
            }
        );

    private static Garb EyesOnTop(Paint lid, float size = 1) =>
        OnHead(
            (b, _) =>
            {
                // The scale applies within the placed frame, so a larger size grows the eye about
                // its own centre without moving it.
                foreach (int side in b.BothSides())
                    using (b.At(1.15f, 2.6f, 0.95f, scale: size))
                    {
                        b.Ball(Vector3.Zero, 0.74f, lid);
                        b.Ball(new(0, 0, 0.28f), 0.58f, White);
                        // Lid, white and pupil reach 0.74, 0.86 and 0.94 forward, so each shows in
                        // front of the last. The shift in x turns the pupils slightly inwards.
                        b.Ball(new(-0.04f, 0, 0.62f), 0.32f, Paint.Gloss(Ink));
                    }
            }
        );
}
