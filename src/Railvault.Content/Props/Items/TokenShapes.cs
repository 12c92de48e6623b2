/*
 * Builds a hat, radio, guitar and saucer by adding primitives to the `MeshBuilder` it is given.
 * The four methods share no state and can run in any order. Three open a tilted transform with
 * `using`, so later calls in that method inherit the tilt until it returns. Fronts face -z.
 */
using Railvault.Content.Art;

namespace Railvault.Content.Props;

/// <summary>The belongings that are collected to win their owners, about 9 across and centred on the origin.</summary>
internal static class TokenShapes
{
    public static void Hat(MeshBuilder b)
    {
        var felt = Paints.Wood.Darker(0.12f);
        using var tilted = b.At(0, -1.8f, 0, pitch: -14, roll: -10);
        // The points are (radius, height) pairs. Starting and ending at radius 0 closes the crown
        // and brim.
        b.Lathe([(0, 0), (4.4f, 0), (4.8f, 0.5f), (4.3f, 0.6f), (2.7f, 0.5f), (2.5f, 3.6f), (1.8f, 4.4f), (0, 4.2f)], felt);
        // At height 1.7 the crown is about 2.62 wide and the band 2.7, so the band stays clear of
        // the felt.
        b.Lathe([(2.8f, 0.5f), (2.7f, 1.7f), (2.5f, 1.7f)], Paints.Teal);
    }

    public static void Radio(MeshBuilder b)
    {
        b.RoundedBox(new(0, -0.8f, 0), new(9, 5.4f, 3), 0.9f, Paint.Gloss(Paints.Red));
        // The handle's ends at 1.6 lie inside the case, whose top is at -0.8 + 2.7 = 1.9.
        b.Tube(new Bezier(new(-3, 1.6f, 0), new(0, 6, 0), new(3, 1.6f, 0)), 0.4f, Paints.Chrome);
        b.Plate(new(0, 1, -1.55f), 6, 0.8f, 0.3f, Paints.Cream);
        foreach (var _ in b.BothSides())
        {
            b.Disc(new(2.3f, -1.4f, -1.5f), 1.7f, 0.5f, Paints.Chrome, 0.15f);
            b.Blob(new(2.3f, -1.4f, -1.7f), new(1.25f, 1.25f, 0.35f), Paint.Gloss(Paints.Iron));
        }
    }

    public static void Guitar(MeshBuilder b)
    {
        var body = Outline.Symmetric((2.2f, -5), (2.9f, -3.2f), (1.3f, -1.6f), (2.2f, -0.2f), (1.2f, 0.8f)).Rounded();
        using var tilted = b.At(Vector3.Zero, roll: -38, scale: 1.1f);
        b.Extrude(Vector3.Zero, body, 1.3f, Paint.Gloss(Paints.Red), 0.3f);
        b.RoundedBox(new(0, 1.6f, -0.5f), new(0.9f, 5.6f, 0.6f), 0.2f, Paints.Wood);
        b.RoundedBox(new(0, 4.8f, -0.5f), new(1.5f, 1.7f, 0.7f), 0.3f, Paints.Cream);
        b.Spot(new(0, -2, -0.7f), 0.85f, Paints.Night);
        b.RoundedBox(new(0, -3.7f, -0.7f), new(2, 0.5f, 0.4f), 0.15f, Paints.Chrome);
    }

    public static void Saucer(MeshBuilder b)
    {
        using var tilted = b.At(0, -0.6f, 0, pitch: -16, roll: 12);
        b.Lathe([(0, -1.4f), (2.4f, -1.1f), (4.9f, 0), (2.6f, 1), (0, 1)], Paint.Gloss(Paints.Lilac));
        b.Dome(new(0, 0.8f, 0), new(2.3f, 2.4f, 2.3f), Paint.Gloss(Paints.Mint));
        // At radius 3.7 the hull is about 0.52 high, so lamps centred at 0.45 sit half sunk in it.
        foreach (var _ in b.Around(8))
            b.Ball(new(0, 0.45f, 3.7f), 0.42f, Paints.Lamplight);
    }
}
