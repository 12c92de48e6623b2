/*
 * Builds fairground rides and stalls by sending profiles, rods and balls to a MeshBuilder. The big
 * wheel is split in two: the stand stays in world position while the wheel is drawn round its own
 * origin, and the shared radius and hub height keep them fitting. Loops over Around and BothSides
 * write one copy's coordinates and leave it to the builder to place the repeats. Flags and awnings
 * come from StreetFurniture.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>The fairground's attractions, each centred over the origin.</summary>
internal static class Rides
{
    public const float WheelRadius = 40;
    /// <summary>
    /// The 9 is ground clearance: the lowest car's centre passes at 49 - 40 = 9, and its radius of
    /// 5.4 leaves its underside at 3.6, just above the stand's deck at 3. Bigger cars need a higher
    /// hub.
    /// </summary>
    public const float WheelHub = WheelRadius + 9;

    public static Shape BigTop(Paint stripe) =>
        b =>
        {
            b.StripedLathe([(25, 0), (25, 17)], 16, stripe, Paints.White);
            // The colours are swapped against the wall's but the count of 16 is the same, so each
            // roof stripe sits over a wall stripe of the other colour.
            b.StripedLathe([(28, 14.5f), (28, 18), (16, 25), (6, 35), (0, 46)], 16, Paints.White, stripe);
            b.Lathe([(28.3f, 17), (28.3f, 18.6f)], Paints.Yellow, b.IsFine ? 32 : 16);
            StreetFurniture.Pennant(b, new(0, 45, 0), 10, Paints.Yellow);
            using var entrance = b.Turned(yaw: 35);
            // Stands 0.6 outside the wall's radius of 25, and its peak at 14 stays under the
            // roof's edge at 14.5.
            b.Pane(new(0, 0, -25.6f), Outline.Symmetric((6, 0), (3.6f, 8), (0, 14)), Paints.Night);
        };

    public static void Carousel(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 21, 2.4f, Paints.Violet, 0.6f);
        b.StripedLathe([(5, 2), (5, 22)], 8, Paints.Butter, Paints.Pink);
        b.Lathe([(0, 21), (22.5f, 20), (22.5f, 24.5f)], Paints.Gold, b.IsFine ? 24 : 12);
        b.StripedLathe([(22.5f, 24.5f), (10, 30), (0, 39)], 12, Paints.Teal, Paints.White);
        StreetFurniture.Pennant(b, new(0, 38, 0), 8, Paints.Pink);
        foreach (var i in b.Around(7))
        {
            b.Rod(new(0, 2, 16), new(0, 21, 16), 0.4f, Paints.Yellow, sides: 4);
            // Ponies alternate between heights 8 and 11. Seven is odd, so the first and last,
            // which are neighbours, ride level.
            b.Put(pony => Pony(pony, Paints.Pastels.Nth(i)), 0, 8 + i % 2 * 3, 16);
        }
    }

    public static void HelterSkelter(MeshBuilder b)
    {
        const float Height = 56;
        const int Turns = 3;
        b.StripedLathe([(12, 0), (7, Height)], 10, Paints.Red, Paints.White);
        b.Lathe([(0, Height), (10, Height), (10, Height + 2), (3, Height + 8), (0, Height + 15)], Paint.Gloss(Paints.Blue));
        StreetFurniture.Pennant(b, new(0, Height + 14, 0), 8, Paints.Yellow);
        // The slide climbs from 2 to 51 in three turns while it narrows with the tower. Its radius
        // of 2.5 reaches in to 11.5 at the foot, where the tower is about 11.8, and to 6.9 at the
        // top, where it is about 7.4, so it stays joined to the wall all the way.
        b.Tube(
            t => Superellipsoid.Direction(t * Turns * 360, 0) * float.Lerp(14, 9.4f, t) + Vector3.UnitY * float.Lerp(2, Height - 5, t),
            _ => 2.5f,
            Paint.Gloss(Paints.Yellow),
            Turns * (7 + 5 * (int)b.Detail)
        );
    }

    public static void WheelStand(MeshBuilder b)
    {
        foreach (var _ in b.BothSides())
            b.Beam(new(20, 0, 4), new(0, WheelHub, 3), 2.6f, Paints.Violet);
        b.Block(new(0, 0, 2), new(48, 3, 14), Paints.Decking);
    }

    /// <summary>The part that turns, round the origin. Its cars are balls, which hang the right way up whatever the angle.</summary>
    public static void Wheel(MeshBuilder b)
    {
        const int Cars = 10;
        // Twenty segments, two for each car, so the rim's count follows Cars.
        b.Hoop(Vector3.Zero, WheelRadius, 1, Paints.White, Cars * 2);
        b.Hoop(Vector3.Zero, WheelRadius * 0.6f, 0.7f, Paints.Pink, Cars * 2);
        b.Extrude(new(0, 0, -1), Outline.Star(8, 4.4f), 2, Paints.Gold, 0.4f);
        for (var i = 0; i < Cars; i++)
        {
            // Lasts for one pass, so each car is drawn straight up its own spoke, 36 degrees on
            // from the last.
            using var spoke = b.Turned(roll: i * 360f / Cars);
            using var even = b.FootTint(0);
            b.Rod(Vector3.Zero, new(0, WheelRadius, 0), 0.6f, Paints.White, sides: 4);
            b.Ball(new(0, WheelRadius, -1), 5.4f, Paint.Gloss(Paints.Brights.Nth(i)));
            b.Spot(new(0, WheelRadius, -6.5f), 2.8f, Paints.SkyGlass);
        }
    }

    public static Shape Booth(Paint paint, string sign) =>
        b =>
        {
            b.SoftBlock(new(0, 0, 5), new(18, 16, 10), paint.Lighter(0.45f));
            b.Pane(new(0, 9, -0.2f), 14, 6.5f, Paints.Night, Paints.Iron);
            b.Block(new(0, 4.6f, -1), new(17, 1.1f, 3), Paints.Cream);
            b.Put(roof => StreetFurniture.Awning(roof, 19, paint), 0, 16.4f, 0);
            b.Put(board => board.Sign(sign, Vector3.Zero, 19, 6.4f, paint, Paints.White), 2, 19.6f, 4, yaw: -50);
        };

    public static void BalloonBunch(MeshBuilder b)
    {
        for (var i = 0; i < 5; i++)
        {
            // Azimuths 0, 137.5, 275, 52.5 and 190 with elevations from -10 to 70 spread the
            // balloons round a point 16 above the hand that holds them at the origin.
            var balloon = Vector3.UnitY * 16 + Superellipsoid.Direction(i * 137.5f, i * 20 - 10) * 3.6f;
            b.Blob(
                balloon,
                new(2.2f, 2.7f, 2.2f),
                Paint.Gloss(Paints.Brights.Nth(i)),
                sides: b.IsFine ? 14
                    : b.HasTrim ? 8
                    : 5
            );
            // Ends at the balloon's centre, so the end of the string is hidden inside.
            b.Rod(Vector3.Zero, balloon, 0.12f, Paints.White, sides: 3);
        }
    }

    public static Shape HotAirBalloon(Paint first, Paint second) =>
        b =>
        {
            using var even = b.FootTint(0.25f);
            // The origin lies within the envelope, not on the ground: the balloon spans -12 to 10
            // and the basket hangs from -15.2 down to -18.
            b.StripedLathe([(2.8f, -12), (6.8f, -7), (9.6f, -1.5f), (10, 2), (8.6f, 6), (5, 9), (0, 10)], 12, first, second);
            b.Block(new(0, -18, 0), new(3.6f, 2.8f, 3.6f), Paints.Bark);
            foreach (var _ in b.BothSides())
                b.Rod(new(1.5f, -15.4f, 0), new(2.7f, -11.8f, 0), 0.2f, Paints.Iron, sides: 3);
        };

    private static void Pony(MeshBuilder b, Paint coat)
    {
        var outline = Outline.Of(
            (-4, -3.4f),
            (-2, -1),
            (2, -1),
            (4, -3),
            (3.4f, 1),
            (3.6f, 3),
            (5.4f, 2.6f),
            (3.4f, 5.2f),
            (1.4f, 1.8f),
            (-3.4f, 1.8f)
        );
        // The silhouette surrounds the origin, so the carousel's pole, at the same place, runs
        // through the body.
        b.Extrude(Vector3.Zero, outline, 2, coat, b.IsFine ? 0.5f : 0);
    }
}
