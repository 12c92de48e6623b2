/*
 * Builds the arch that spans the lanes, with posts, braces and signal heads on both sides and a
 * clock over the middle. The lattice is written against a function for its chords, so the same
 * routine also makes the crane's jib and the bows of the river bridge. The arch passes in its own
 * curve.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>A lattice arch over the lanes, with a clock.</summary>
internal static class Gantry
{
    private const float PostX = 36;
    private const float Spring = 66;

    public static void Build(MeshBuilder b)
    {
        var paint = Paint.Gloss(Paints.Teal);
        foreach (var side in b.BothSides())
        {
            b.SoftBlock(new(PostX, -1, 0), new(2.8f, Spring + 9, 2.8f), paint, 0.6f);
            b.SoftBlock(new(PostX, -1, 0), new(5, 17, 5), paint.Darker(0.15f), 0.7f);
            b.SoftBlock(new(PostX, Spring + 8, 0), new(4.2f, 1.2f, 4.2f), Paints.Cream);
            b.Ball(new(PostX, Spring + 11, 0), 2, Paints.Gold, 10);
            // The brace leaves the post 16 below the spring and meets the lower chord at about x =
            // 23, y = 71, so it follows the arch if the curve changes.
            b.Tube(new Bezier(new(PostX, Spring - 16, 0), new(PostX - 1, Spring, 0), Chord(0.82f, 0)), 0.65f, paint);
            b.Put(head => LineSide.SignalHead(head, isRed: side < 0), 21, Spring + 8, -1.6f, scale: 1.2f);
        }
        Lattice(b, Chord, 18, paint);
        b.Put(clock => StreetFurniture.ClockFace(clock, 5.6f), 0, Spring + 13, -1.4f);
    }

    /// <summary>Two curved chords with a zigzag between them. The function gives a point along the lower (0) or upper (1) chord.</summary>
    public static void Lattice(MeshBuilder b, Func<float, int, Vector3> chord, int bays, Paint paint, float thickness = 0.85f)
    {
        foreach (var level in (int[])[0, 1])
            b.Tube(t => chord(t, level), _ => thickness, paint, b.HasTrim ? bays : bays / 2);
        // Rod i starts on level i % 2 and ends on the other, just where rod i + 1 starts, so the
        // zigzag has no gaps.
        for (var i = 0; i < bays; i++)
            b.Rod(
                chord((float)i / bays, i % 2),
                chord((i + 1f) / bays, (i + 1) % 2),
                thickness / 2,
                paint.Lighter(),
                sides: b.IsFine ? 6 : 3
            );
    }

    /// <summary>
    /// The lower chord rises from 66 to 76 and the upper from 72 to 80, so the gap narrows from 6
    /// at the posts to 4 in the middle.
    /// </summary>
    private static Vector3 Chord(float t, int level) =>
        new(float.Lerp(-PostX, PostX, t), Spring + level * 6 + MathF.Sin(t * MathF.PI) * (10 - level * 2), 0);
}
