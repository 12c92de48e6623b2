/*
 * Models small plants, stones and toadstools around a local origin at ground level, for callers to
 * place, turn and scale. Most are methods that can be handed over directly as a shape; FlowerBed
 * instead takes a colour and returns the shape, and Hedge and Tuft need an extra argument. Shapes
 * read the builder's detail as they draw, and swap small parts for cheaper ones or leave them out.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Low things that grow or lie on the ground.</summary>
internal static class Plants
{
    private static readonly Paint Privet = 0x3FB050;

    public static void Tuft(MeshBuilder b, Dice dice)
    {
        for (var blade = 0; blade < 3; blade++)
        {
            // The three tips lean to x -1.1, 0 and 1.1, while the roots keep 0.3 of that, so the
            // blades fan out from a narrow foot.
            var tip = new Vector3((blade - 1) * 1.1f, dice[blade].Range(0, 1.5f, 2.4f), dice[blade].Range(1, -0.8f, 0.8f));
            b.Rod(
                new(tip.X * 0.3f, 0, 0),
                tip,
                0.45f,
                Paints.Leaf.Mix(Paints.YoungLeaf, dice[blade].Range(2, 0, 1)),
                endRadius: 0,
                sides: 3
            );
        }
    }

    public static void Shrub(MeshBuilder b)
    {
        using var deep = b.FootTint(0.5f);
        // The i * i term sets the outer two domes back by 1 and cuts their radius from 4.2 to 3.2,
        // so the middle one leads.
        for (var i = -1; i <= 1; i++)
            b.Dome(new(i * 3.6f, 1.6f, i * i), new(4.2f - i * i), Paints.Leaf.Mix(Paints.YoungLeaf, 0.3f + i * 0.25f), fromPitch: -25);
    }

    public static void FloweringShrub(MeshBuilder b)
    {
        // The foot tint ends when Shrub returns, so the blossoms added next keep their full
        // colours.
        Shrub(b);
        for (var i = 0; b.HasTrim && i < 6; i++)
            b.Ball(
                new Vector3((i - 2.5f) * 1.7f, 1.6f, 0) + Superellipsoid.Direction(i * 140, 50) * 3.7f,
                0.85f,
                i % 2 == 0 ? Paints.Pink : Paints.White
            );
    }

    public static void Planter(MeshBuilder b)
    {
        // Pairs are radius and height. The last one turns inwards at the same height to form the
        // rim, and the lower ball of leaves fills the opening.
        b.Lathe([(2.2f, 0), (3.2f, 4), (2.6f, 4)], Paints.Coral, 8);
        b.Rod(new(0, 3, 0), new(0, 8, 0), 0.45f, Paints.Bark);
        b.Ball(new(0, 4.4f, 0), 2.5f, Paints.Leaf);
        b.Ball(new(0, 10, 0), 3.6f, Paints.Leaf.Mix(Paints.YoungLeaf, 0.4f));
    }

    public static void Hedge(MeshBuilder b, float length)
    {
        using var deep = b.FootTint(0.55f);
        b.SoftBlock(Vector3.Zero, new(5, 6, length), Privet.As(Surface.Grass), 1.8f);
    }

    public static Shape FlowerBed(Paint petals) =>
        b =>
        {
            b.Cylinder(Vector3.Zero, 7.5f, 1.2f, Paints.Cream, 0.3f);
            // Without trim the blooms are not drawn, so the mound takes on half of their colour
            // instead.
            b.Dome(new(0, 1, 0), new(6.6f, 2.6f, 6.6f), b.HasTrim ? Paints.Leaf : Paints.Leaf.Mix(petals, 0.5f));
            for (var i = 0; b.HasTrim && i < 10; i++)
                b.Ball(
                    Vector3.UnitY * (4 - i * 0.15f) + Superellipsoid.Direction(i * 137.5f, 0) * MathF.Sqrt(i) * 1.8f,
                    1.25f,
                    petals.Lighter(i % 3 * 0.2f),
                    b.IsFine ? 8 : 5
                );
        };

    public static void Boulder(MeshBuilder b)
    {
        // Both domes begin 20 degrees below their middles, which puts their open rims under the
        // ground.
        b.Dome(new(0, 1, 0), new(5, 4.4f, 4.2f), Paints.Rock, 2.6f, b.IsFine ? 9 : 6, fromPitch: -20);
        b.Dome(new(4.6f, 0.4f, -2), new(2.6f, 2.2f, 2.4f), Paints.Rock.Lighter(), 2.6f, b.IsFine ? 8 : 5, fromPitch: -20);
    }

    public static void Toadstool(MeshBuilder b)
    {
        var cap = new Superellipsoid(new(4.6f, 3.4f, 4.6f));
        // The last step goes from 1.2 out to 4.6 at height 5, which makes the flat underside that
        // meets the cap's edge.
        b.Lathe([(1.7f, 0), (1.2f, 5), (4.6f, 5)], Paints.Cream);
        b.Dome(new(0, 5, 0), cap.Radii, Paint.Gloss(Paints.Red));
        for (var i = 0; b.HasTrim && i < 6; i++)
            b.Ball(Vector3.UnitY * 5 + cap.PointAt(i * 137.5f, 15 + i * 10) * 0.88f, 0.95f, Paints.White, 5);
    }

    public static void Sunflower(MeshBuilder b)
    {
        b.Rod(Vector3.Zero, new(0, 11, 0), 0.4f, Paints.Leaf, sides: 3);
        b.Pane(new(0, 5, -0.3f), Outline.Of((0, 0), (3.2f, 0.6f), (2, 2), (0, 0.4f), (-2.2f, 3), (-3, 1.4f)), Paints.Leaf);
        // Later parts are placed relative to the tilted head; the dark centre sits at a negative
        // z, in front of the petals.
        using var head = b.At(0, 11.5f, -0.6f, pitch: 20);
        b.Pane(Vector3.Zero, Outline.Star(3.6f, 2.3f, b.HasTrim ? 10 : 5), Paints.Yellow);
        b.Spot(new(0, 0, -0.2f), 1.6f, Paints.Bark);
    }
}
