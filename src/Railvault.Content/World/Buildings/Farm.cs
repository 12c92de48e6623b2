/*
 * Builds farm scenery by issuing primitives to a MeshBuilder, with y up and the front towards
 * negative z. Plain methods draw straight into the builder, while Shed captures its colours and
 * size and gives back a Shape that draws when it is called. Placements opened with using or Put
 * apply to what is drawn inside them, so parts are written in their own local coordinates. The
 * mill's body and its sails are separate meshes that meet at MillHub.
 */
using Railvault.Content.Boards;
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>What stands in the fields, each centred over the origin.</summary>
internal static class Farm
{
    private static readonly Paint Hay = 0xF5C448;
    private static readonly Paint OldHay = 0xE0A030;

    /// <summary>
    /// At this height the cap is about 9.5 in radius, so z = -10.5 holds the hub 1 clear of it.
    /// Change it together with the cap in Mill.
    /// </summary>
    public static readonly Vector3 MillHub = new(0, 44, -10.5f);

    public static Shape Shed(Paint wall, Paint roof, Vector3 size, string sign = "") =>
        b =>
        {
            b.Block(Vector3.Zero, size, wall);
            // Only the rise is replaced, so the roof keeps the shed's width and length: a width of
            // 30 gives a rise of 11.4.
            b.Put(top => TownHouse.PitchedRoof(top, size with { Y = size.X * 0.38f }, wall, roof), 0, size.Y, 0);
            // The doors shrink on sheds lower than 22 but never grow. They scale about the ground,
            // so they stay standing on it: a height of 11 halves them.
            b.Put(Doors, 0, 0, -size.Z / 2, scale: MathF.Min(1, size.Y / 22));
            if (sign == "")
                b.Window(new(0, size.Y + 3, -size.Z / 2), 4, 4, Paints.White);
            else
                b.Sign(sign, new(0, size.Y - 1, -size.Z / 2 - 0.4f), size.X * 0.7f, 7, roof, Paints.White);
            foreach (var _ in b.BothSides())
                b.Put(flank => Windows(flank, size), size.X / 2, 0, 0, yaw: -90);
        };

    public static void Silo(MeshBuilder b)
    {
        b.Lathe([(8, 0), (8, 38)], Paints.Cream.As(Surface.Brick));
        b.Dome(new(0, 38, 0), new(8.8f, 7, 8.8f), Paint.Gloss(Paints.Teal));
    }

    public static void Mill(MeshBuilder b)
    {
        b.Lathe([(13, 0), (8.4f, 40)], Paints.Cream, b.IsFine ? 16 : 8);
        b.Lathe([(11.6f, 13), (15, 14), (15, 16), (11, 16)], Paints.Wood, b.IsFine ? 16 : 8);
        b.Lathe([(10, 39), (9.4f, 45), (5.6f, 51), (0, 54)], Paint.Gloss(Paints.Red));
        b.Plate(new(0, 5, -13.2f), 6, 10, 2, Paints.Teal);
        b.Window(new(0, 27, -10.4f), 3.4f, 4.6f, Paints.Teal);
    }

    /// <summary>
    /// Built round its own origin and not drawn by Mill, so it can be placed at MillHub and rolled
    /// there.
    /// </summary>
    public static void Sails(MeshBuilder b)
    {
        b.Ball(Vector3.Zero, 2.4f, Paints.Yellow);
        for (var i = 0; i < 4; i++)
        {
            using var arm = b.At(0, 0, -1.6f, roll: i * 90 + 20);
            b.Beam(Vector3.Zero, new(0, 30, 0), 1.2f, Paints.Bark);
            b.Box(new(4, 18.5f, 0.2f), new(7, 22, 0.4f), Paints.White);
            // Bars lie at 8, 13.3, 18.6, 23.9 and 29.2, within the cloth's span of 7.5 to 29.5,
            // and 0.2 in front of it.
            for (var bar = 0; b.HasTrim && bar < 5; bar++)
                b.Pane(new(4, 8 + bar * 5.3f, -0.2f), 7.4f, 0.6f, Paints.Wood);
        }
    }

    public static void HayBale(MeshBuilder b)
    {
        b.Disc(new(0, 4.2f, 0), 4.4f, 7, Hay, b.HasTrim ? 0.8f : 0);
        b.Spot(new(0, 4.2f, -3.7f), 2.8f, OldHay);
        b.Spot(new(0, 4.2f, -3.9f), 1.5f, Hay);
    }

    public static void Sheep(MeshBuilder b)
    {
        b.Blob(new(0, 4.6f, 0), new(4.4f, 3.2f, 3.2f), Paints.White, 2.5f);
        b.Blob(new(-4.6f, 6, -0.6f), new(1.9f, 1.7f, 1.5f), Paints.Iron, sides: b.IsFine ? 10 : 6);
        b.Ball(new(-4, 7.5f, -0.5f), 1.3f, Paints.White, b.IsFine ? 8 : 5);
        // Integer division picks the x side and the remainder the z side, so legs 0 to 3 cover the
        // four pairs of ±2.2 and ±1.5.
        for (var leg = 0; b.HasTrim && leg < 4; leg++)
            b.Rod(
                new(leg / 2 * 4.4f - 2.2f, 0, leg % 2 * 3 - 1.5f),
                new(leg / 2 * 4.4f - 2.2f, 3, leg % 2 * 3 - 1.5f),
                0.6f,
                Paints.Iron,
                sides: 4
            );
    }

    private static void Doors(MeshBuilder b)
    {
        b.Pane(new(0, 7.5f, -0.2f), 17, 15, Paints.White);
        foreach (var _ in b.BothSides())
        {
            b.Pane(new(4, 7, -0.4f), 6.6f, 13.6f, Paints.Bark.Darker(0.15f), Paints.Wood);
            b.Pane(new(0, 0, -0.6f), Outline.Of((0.7f, 0), (2, 0), (7.3f, 13.8f), (6, 13.8f)), Paints.White);
        }
    }

    private static void Windows(MeshBuilder b, Vector3 size)
    {
        // Rounds down, so a wall shorter than 13 has no windows. A length of 40 gives three, at
        // -12, 0 and 12; dividing by 2f keeps even counts centred too.
        var count = (int)(size.Z / 13);
        for (var i = 0; i < count; i++)
            b.Window(new((i - (count - 1) / 2f) * 12, size.Y * 0.6f, 0), 6, size.Y * 0.3f, Paints.White);
    }
}
