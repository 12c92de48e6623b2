/*
 * Models the trees that places plant, each around a local origin at the foot of its trunk. Pine
 * and Palm are drawn by their own methods, while the broadleaved trees are all Round with a
 * different pair of shade and light colours. Each method draws the trunk first and then hangs the
 * crown on it, hiding the joint in the foliage.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

internal static class Trees
{
    private static readonly Paint NewNeedles = 0x7AD858;

    public static readonly Paint Needles = 0x1F9860;

    public static readonly Shape Apple = b => Round(b, 0x3FAE48, 0xB4E84A);
    public static readonly Shape Blossom = b => Round(b, 0xF56FA0, 0xFFD0E0);
    public static readonly Shape Maple = b => Round(b, 0xF5902A, 0xFFE060);

    /// <summary>
    /// Static fields are set in the order they are written, so this list must stay below the three
    /// shapes it reads. Apple is listed twice to make it twice as common.
    /// </summary>
    public static readonly ImmutableArray<Shape> Broadleaves = [Apple, Blossom, Maple, Apple];

    public static void Pine(MeshBuilder b)
    {
        b.Rod(Vector3.Zero, new(0, 9, 0), 1.7f, Paints.Bark);
        // Opened after the trunk, so that only the needles are tinted.
        using var deep = b.FootTint(0.5f);
        for (var tier = 0; tier < 4; tier++)
        {
            // Radii shrink from 11.5 to 4.6 and feet climb from 7 to 28.6. A tier is 13.5 tall but
            // the next begins 7.2 higher, so each tip is hidden by the tier above, up to the last
            // at 42.1.
            var (radius, foot) = (11.5f - tier * 2.3f, 7 + tier * 7.2f);
            var needles = Needles.Mix(NewNeedles, tier * 0.17f);
            b.Lathe([(radius * 0.5f, foot - 0.6f), (radius, foot), (radius * 0.55f, foot + 6), (0, foot + 13.5f)], needles);
        }
    }

    public static void Palm(MeshBuilder b)
    {
        var trunk = new Bezier(Vector3.Zero, new(0.5f, 18, 0), new(5, 32, 0));
        b.Tube(trunk.At, t => 1.8f - t * 0.7f, Paints.Wood, steps: 4, sides: b.IsFine ? 10 : 5);
        using var crown = b.At(trunk.End);
        foreach (var i in b.Around(8))
        {
            // Even fronds arch high and reach 15 out; odd ones rise less, hang to -7 and reach 13.
            // This makes two layers of leaves.
            var frond = new Bezier(Vector3.Zero, new(0, 8 - i % 2 * 4, 8), new(0, -1 - i % 2 * 6, 15 - i % 2 * 2));
            b.Tube(
                frond.At,
                t => 0.3f + 2.7f * MathF.Sin(MathF.PI * Math.Clamp(t, 0, 1)),
                Paints.Leaf.Mix(Paints.YoungLeaf, i % 3 * 0.3f),
                3 + (int)b.Detail * 2,
                new Section(0.25f, Vector3.UnitY),
                sides: 4
            );
            if (b.HasTrim && i % 3 == 0)
                b.Ball(new(0, -1.4f, 1.6f), 1.3f, Paints.Bark);
        }
    }

    private static void Round(MeshBuilder b, Paint shade, Paint light)
    {
        const int Clumps = 7;
        const float GoldenAngle = 137.5f;
        var middle = new Vector3(0, 21, 0);
        b.Tube(new Bezier(Vector3.Zero, new(1.5f, 7, 0), new(0, 16, 0)), 1.9f, Paints.Bark, endRadius: 1, sides: b.HasTrim ? 7 : 4);
        using var deep = b.FootTint(0.5f);
        // The ball reaches down to 12.4 and so swallows the top of the trunk at 16.
        b.Ball(middle, 8.6f, shade);
        for (var i = 0; i < Clumps; i++)
        {
            // The clumps wind upwards from a pitch of -14 to 64 degrees. The higher they sit, the
            // more light colour they take: about 0.13 at the bottom and 0.93 at the top.
            var outward = Superellipsoid.Direction(i * GoldenAngle, i * 13 - 14);
            b.Ball(
                middle + outward * new Vector3(7, 6.2f, 7),
                5.6f - i % 3 * 0.4f,
                shade.Mix(light, outward.Y * 0.7f + 0.3f),
                b.HasTrim ? 0 : 5
            );
        }
    }
}
