/*
 * Models the power-ups, each drawn from primitives into the given builder. `Rocket` is the common
 * part of `Jetpack` and `Headstart`, and `Coil` supplies the springs of `SpringBoot` and
 * `PogoStick`. `Star` takes its colours and text from the caller. Curved parts gain segments with
 * the builder's `Detail`, so they stay cheap at low levels.
 */
using Railvault.Content.Art;

namespace Railvault.Content.Props;

/// <summary>
/// The power-ups, about 9 across and centred on the origin. Each has its own outline and main colour, to be read at full speed.
/// </summary>
internal static class PowerUps
{
    private static readonly Paint Flame = 0xFFB020;
    private static readonly Paint Indigo = 0x5A48E0;

    public static void Magnet(MeshBuilder b)
    {
        var red = Paint.Gloss(0xF0304A);
        using var tilted = b.At(0, -0.2f, 0, roll: -20);
        // The curve hangs below its ends: x = 2.5 at t = 0, y = -2.7 halfway, x = -2.5 at t = 1.
        // The rods continue it upwards with the same radius of 1.3. A `Detail` of 1 gives 9
        // segments.
        b.Tube(t => new(MathF.Cos(t * MathF.PI) * 2.5f, -MathF.Sin(t * MathF.PI) * 2.7f, 0), _ => 1.3f, red, 5 + 4 * (int)b.Detail);
        foreach (var _ in b.BothSides())
        {
            b.Rod(new(2.5f, -0.1f, 0), new(2.5f, 2, 0), 1.3f, red);
            b.Cylinder(new(2.5f, 1.9f, 0), 1.38f, 1.9f, Paints.Chrome, 0.25f);
        }
    }

    /// <summary>A boot on a spring, with a wing at its heel.</summary>
    public static void SpringBoot(MeshBuilder b)
    {
        var leather = Paint.Gloss(0x52D030);
        using var tilted = b.At(0, 0.3f, 0, roll: -10);
        b.RoundedBox(new(0, -1.1f, 0), new(7.8f, 1.1f, 3.7f), 0.5f, Paints.White);
        b.Blob(new(-0.6f, 0, 0), new(3.1f, 1.5f, 1.7f), leather, 2.6f);
        b.Blob(new(-2.6f, -0.2f, 0), new(1.3f, 1.1f, 1.6f), Paints.White);
        b.RoundedBox(new(1.9f, 1.3f, 0), new(3.4f, 4.4f, 3.2f), 1.1f, leather);
        b.Ring(new(1.9f, 3.4f, 0), 1.45f, 0.5f, Paints.White);
        // The laces climb the instep in growing steps because `lace` is squared: heights 1.5, 1.75
        // and 2.5.
        for (var lace = 0; lace < 3; lace++)
            b.Capsule(
                new(lace * 0.6f - 1, 1.5f + lace * lace * 0.25f, -0.9f),
                new(lace * 0.6f - 1, 1.5f + lace * lace * 0.25f, 0.9f),
                0.24f,
                Paints.White
            );
        // The boot points along x, so its flanks are at -z and +z, and `BothSides`, which serves
        // left and right, does not fit here. The wings are bedded slightly in the leg, whose sides
        // are at 1.6.
        foreach (var z in (float[])[-1.75f, 1.75f])
            b.Extrude(
                new(2, 1.2f, z),
                Outline.Of((-0.9f, -0.6f), (1.4f, -0.7f), (1.3f, 0), (2.4f, 0.5f), (2, 1), (3, 2.2f), (0, 1.2f)),
                0.4f,
                Paints.Yellow,
                0.1f
            );
        // The spring rises from -4.4 to -1.5, which takes its top into the sole, whose underside
        // is at -1.65.
        Coil(b, new(0.4f, -4.4f, 0), 1.5f, 2.9f, Paints.Chrome);
    }

    public static void Jetpack(MeshBuilder b)
    {
        b.RoundedBox(new(0, 0.4f, 0.3f), new(3, 4, 2.2f), 0.6f, Paints.Iron);
        foreach (var _ in b.BothSides())
            b.Put(tank => Rocket(tank, Paints.Orange, Paints.Red, fins: 1), 2, 0, 0, yaw: 90, scale: 0.95f);
        b.Disc(new(0, 0.6f, -1), 0.9f, 0.8f, Paints.Gold, 0.2f);
    }

    public static void Rocket(MeshBuilder b, Paint hull, Paint trim, int fins)
    {
        // Hull, nose, nozzle and flame are separate lathes that meet at heights 2.2, -2.3 and -3.
        // Move a joint in both of its profiles, or a gap opens.
        b.Lathe([(0, -2.3f), (1.25f, -2.3f), (1.7f, -1), (1.75f, 0.8f), (1.5f, 2.2f)], Paint.Gloss(hull));
        b.Lathe([(1.55f, 2.2f), (1, 3.5f), (0, 4.6f)], Paint.Gloss(trim));
        b.Lathe([(1.78f, -0.4f), (1.83f, 0), (1.8f, 0.6f)], Paints.White);
        b.Lathe([(0, -3), (1.3f, -3), (0.9f, -2.3f)], Paints.Iron);
        b.Lathe([(0, -5), (0.75f, -3.9f), (0.9f, -3)], Paint.Unlit(Flame));
        // Spreads the fins at equal angles. Their inner edge, at 1.4 and 1.1, lies inside the hull
        // so that no gap shows.
        foreach (var _ in b.Around(fins))
            b.Put(
                fin =>
                    fin.Extrude(
                        Vector3.Zero,
                        Outline.Of((1.4f, 0), (2.8f, -1.6f), (2.8f, -3.2f), (1.1f, -2.1f)),
                        0.45f,
                        Paint.Gloss(trim),
                        0.15f
                    ),
                0,
                0,
                0,
                yaw: -90
            );
    }

    public static void Headstart(MeshBuilder b, Paint trim)
    {
        using var tilted = b.At(Vector3.Zero, roll: -35, scale: 1.15f);
        Rocket(b, Paints.White, trim, fins: 3);
        b.Disc(new(0, 1.3f, -1.5f), 0.8f, 0.6f, Paints.SkyGlass, 0.2f);
    }

    /// <summary>A plump star with a text on each face.</summary>
    public static void Star(MeshBuilder b, Paint paint, string text, Paint ink)
    {
        b.Extrude(Vector3.Zero, Outline.Star(6.2f, 3).Rounded(b.IsFine ? 2 : 1), 2.2f, Paint.Gloss(paint), 0.6f);
        // A single character is drawn large at 4.6 and longer texts at 2.6 to fit the star. `text`
        // must not be null, because its length is read.
        foreach (var _ in b.BothFaces())
            b.Emboss(text, new(0, 0, -1.1f), text.Length > 1 ? 2.6f : 4.6f, ink, 1.3f);
    }

    public static void MysteryOrb(MeshBuilder b)
    {
        b.Blob(Vector3.Zero, new(3.7f, 3.7f, 2.4f), Paint.Gloss(Indigo));
        b.Hoop(Vector3.Zero, 3.8f, 0.5f, Paints.Gold);
        // The orb's front is at -2.4 but curves back towards its edge, so the mark is centred a
        // little inside that depth.
        foreach (var _ in b.BothFaces())
            b.Emboss("?", new(0, 0, -2.15f), 3.6f, Paints.White);
    }

    public static void PogoStick(MeshBuilder b)
    {
        using var tilted = b.Turned(roll: -14);
        b.Capsule(new(0, -1, 0), new(0, 4.2f, 0), 0.75f, Paint.Gloss(Paints.Pink));
        b.Rod(new(0, -4.8f, 0), new(0, -1, 0), 0.35f, Paints.Chrome);
        b.Ball(new(0, -4.8f, 0), 0.8f, Paints.Iron);
        // The spring runs from -4.2 to -1.4 round the thin rod, and its top meets the shaft's
        // rounded end.
        Coil(b, new(0, -4.2f, 0), 1, 2.8f, Paint.Gloss(Paints.Yellow));
        foreach (var _ in b.BothSides())
        {
            b.Rod(new(0, 4.2f, 0), new(1.6f, 4.2f, 0), 0.4f, Paints.Chrome);
            b.Capsule(new(1.6f, 4.2f, 0), new(3, 4.4f, 0), 0.62f, Paint.Gloss(Paints.Cyan));
            // The footrest starts at x = 0.3, inside the shaft's radius of 0.75, so the two join
            // without a gap.
            b.RoundedBox(new(1.6f, -1, 0), new(2.6f, 0.7f, 1.6f), 0.3f, Paint.Gloss(Paints.Cyan));
        }
    }

    /// <summary>
    /// Winds a spring upwards from `foot`, the centre of its lowest turn.
    /// </summary>
    private static void Coil(MeshBuilder b, Vector3 foot, float radius, float height, Paint paint)
    {
        const int Turns = 3;
        b.Tube(
            t => foot + Superellipsoid.Direction(t * Turns * 360, 0) * radius + Vector3.UnitY * height * t,
            _ => 0.32f,
            paint,
            Turns * (5 + 3 * (int)b.Detail)
        );
    }
}
