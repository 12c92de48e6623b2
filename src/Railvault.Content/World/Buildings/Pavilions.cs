/*
 * Draws park and beach pieces out of turned profiles, boxes and tubes sent to a MeshBuilder. Those
 * that come in several colours are factories whose Shape remembers its paint; the others draw at
 * once. Two of them borrow from other classes: the hut takes its roof from TownHouse and the kiosk
 * is a Rides booth with a cornet on top.
 */
using Railvault.Content.Boards;
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>The small pleasures of park and beach, each centred over the origin.</summary>
internal static class Pavilions
{
    public static void Fountain(MeshBuilder b)
    {
        var spray = Paint.Unlit(0xC8F4FF);
        b.Lathe([(16, 0), (16.6f, 3.6f), (14.4f, 3.6f), (14.4f, 2)], Paints.Cream);
        // A flat disc of water 1 below the rim. It reaches 14.5, just past the basin's inner wall
        // at 14.4, so no gap shows.
        b.Lathe([(14.5f, 2.6f), (0, 2.6f)], Paints.Sea.Lighter(0.2f), b.SidesFor(16.6f));
        b.Lathe([(3, 2), (1.6f, 9), (7.4f, 12), (7.4f, 13), (1.2f, 13), (1, 17)], Paints.Sandstone);
        b.Blob(new(0, 20, 0), new(2, 4, 2), spray);
        // Jets end at 2.6, the water's level. The middle point only pulls the curve, so they crest
        // near 20, not 27.
        foreach (var _ in b.Around(6))
            b.Tube(new Bezier(new(0, 18, 0), new(0, 27, 9), new(0, 2.6f, 11.5f)), 0.4f, spray, endRadius: 0.9f, sides: 4);
    }

    public static void Bandstand(MeshBuilder b)
    {
        const int Sides = 8;
        b.Cylinder(Vector3.Zero, 18, 4, Paints.Brick, sides: Sides);
        b.Lathe([(0, 22), (20.5f, 21), (20.5f, 23.5f)], Paints.White, Sides);
        b.Lathe([(20.5f, 23.5f), (11, 28), (4, 35), (0, 43)], Paint.Gloss(Paints.Teal), Sides);
        b.Ball(new(0, 43, 0), 1.6f, Paints.Gold);
        foreach (var _ in b.Around(Sides))
        {
            b.Rod(new(0, 4, 16.4f), new(0, 22, 16.4f), 0.85f, Paints.White, sides: 5);
            // Joins this post to a neighbouring one, 360 / 8 = 45 degrees round at the same
            // radius. The span follows Sides, as the loop does.
            b.Beam(new(0, 9, 16.4f), Superellipsoid.Direction(360f / Sides, 0) * 16.4f + Vector3.UnitY * 9, 0.9f, Paints.Pink);
        }
    }

    public static Shape BeachHut(Paint paint) =>
        b =>
        {
            const int Boards = 5;
            const float Side = 14;
            using (b.FootTint(0.25f))
            {
                for (var i = 0; i < Boards; i++)
                    b.Box(new(0, 1.5f + i * 3, 0), new(Side, 3, Side), i % 2 == 0 ? paint : Paints.White, BoxFaces.Top | BoxFaces.Bottom);
            }
            // Five boards of 3 make walls 15 high, which is where the roof stands.
            b.Put(roof => TownHouse.PitchedRoof(roof, new(Side, 6, Side), Paints.White, paint.Darker(0.1f)), 0, Boards * 3, 0);
            b.Plate(new(0, 5.6f, -Side / 2 - 0.2f), 6, 11, 1, paint.Darker(0.35f));
            b.Put(flank => flank.Window(new(0, 8.6f, 0), 4, 4, Paints.White, 1.9f), Side / 2, 0, 0, yaw: -90);
        };

    public static void IceCreamKiosk(MeshBuilder b)
    {
        Rides.Booth(Paints.Pink, "ICES")(b);
        // Opened after the booth is drawn, so only the cornet is tilted. Its tip, 3 below this
        // point, is sunk into the booth's top at 16.
        using var cornet = b.At(-6, 16, 7, roll: 8);
        b.Lathe([(0, -3), (4.6f, 11)], Paints.Wood.Lighter().As(Surface.Tile));
        b.Ball(new(0, 13, 0), 5.2f, Paints.Rose);
        b.Ball(new(0, 19, 0), 4.4f, Paints.Mint);
        b.Ball(new(0, 24, 0), 1.4f, Paint.Gloss(Paints.Red));
    }

    public static Shape Surfboard(Paint paint) =>
        b =>
        {
            // Holds to the end of the shape, so board and stripe lean together.
            using var leaning = b.Turned(roll: 8);
            b.Extrude(new(0, 6, 0), Outline.Oval(2.4f, 8.5f, b.HasTrim ? 12 : 6), 0.7f, Paint.Gloss(paint));
            b.Pane(new(0, 6.6f, -0.5f), 0.9f, 14, Paints.White);
        };
}
