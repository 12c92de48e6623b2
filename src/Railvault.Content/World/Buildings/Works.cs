/*
 * Models a cargo container, a dockside crane and a water tower out of simple solids, in code that
 * keeps no state. The container and the crane are functions that take a paint and return a shape
 * to be run later, while the tower draws straight into the builder it is given. The crane borrows
 * its jib from the gantry's lattice.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>The machinery of the docks and the goods yard, each centred over the origin.</summary>
internal static class Works
{
    public static Shape Container(Paint paint) => b => Wagons.ShippingContainer(b, paint.Lighter(0.42f), new(15, 15, 34));

    /// <summary>A dockside crane whose jib points along -x.</summary>
    public static Shape Crane(Paint paint) =>
        b =>
        {
            const float Deck = 40;
            var tip = new Vector3(-34, Deck + 34, 0);
            foreach (var _ in b.Around(4))
            {
                b.Beam(new(8, 0, 8), new(4, Deck, 4), 1.8f, paint);
                // The leg is at 6 in x and z at half height, midway between 8 and 4, so the brace
                // meets the next leg there and the second brace climbs back.
                b.Beam(new(7.6f, 4, 7.6f), new(-6, Deck / 2, 6), 1, paint.Lighter());
                b.Beam(new(-6, Deck / 2, 6), new(4, Deck, 4), 1, paint.Lighter());
            }
            b.SoftBlock(new(2, Deck, 0), new(18, 11, 11), Paints.Cream, 1.2f);
            b.Window(new(-2, Deck + 6.4f, -5.5f), 6, 4.4f, paint);
            // The two chords of the jib stand 8 apart at the cabin and close to 2 at the tip.
            Gantry.Lattice(
                b,
                (t, level) => Vector3.Lerp(new(-6, Deck + 3 + level * 8, 0), tip + Vector3.UnitY * level * 2, t),
                8,
                paint,
                1
            );
            // The cable ends at 74 - 22 = 52, which is the load's base at 44 plus its height of 8.
            b.Rod(tip, tip - Vector3.UnitY * 22, 0.3f, Paints.Iron, sides: 3);
            b.Block(tip - Vector3.UnitY * 30, new(9, 8, 9), Paints.Decking);
        };

    public static void WaterTower(MeshBuilder b)
    {
        const float Legs = 34;
        foreach (var _ in b.Around(4))
        {
            b.Beam(new(9, 0, 9), new(6.5f, Legs, 6.5f), 1.7f, Paints.Iron);
            b.Beam(new(8.8f, 2, 8.8f), new(-6.8f, Legs - 4, 6.8f), 0.9f, Paints.Slate);
        }
        b.Lathe([(0, Legs - 2), (12, Legs), (12, Legs + 17)], Paint.Gloss(Paints.Aqua));
        b.Cone(new(0, Legs + 17, 0), 13.6f, 8, Paints.Coral);
        // The sign hangs at mid-height of the tank wall, between 34 and 51, and 0.4 in front of
        // its radius of 12.
        b.Sign("SUNQUAY", new(0, Legs + 8.5f, -12.4f), 20, 6.4f, Paints.Blue, Paints.White);
    }
}
