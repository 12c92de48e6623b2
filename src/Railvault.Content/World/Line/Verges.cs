/*
 * Fills the strip between the track bed and street level, and offers fences to stand behind it. A
 * place calls either Wall, which climbs in one upright step and adds its own railing, or Bank,
 * which climbs as a slope and leaves room for RailFence or Pickets. Both scatter Weeds along their
 * foot. Ground laid after Wall starts at Land.Edge, but after Bank it starts at Land.Edge + 3,
 * where the slope ends.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>What parts a plot from the line. All of it is low and calm, so that nothing here is taken for an obstacle.</summary>
internal static class Verges
{
    private const float WallX = 36;
    private const float GrassFrom = 30.4f;

    private static readonly Paint ShadedGrass = 0x3F9838;

    /// <summary>A retaining wall with piers and a railing.</summary>
    public static void Wall(MeshBuilder b, Plot plot, Paint masonry, Paint railing)
    {
        const float Bay = 30;
        // The grass runs on to the middle of the wall at x 36, while the masonry's face is at
        // 34.5, so its far edge is buried.
        Land.Slope(
            b,
            new(GrassFrom, Land.RailLevel + 0.15f),
            new(WallX, Land.RailLevel + 0.6f),
            Paints.Grass,
            Paints.Grass.Mix(ShadedGrass, 0.9f)
        );
        Weeds(b, plot, Land.RailLevel + 0.2f);
        b.Box(
            new(WallX, Land.RailLevel / 2, Plot.Length / 2),
            new(3, -Land.RailLevel, Plot.Length),
            masonry,
            BoxFaces.Bottom | BoxFaces.Top | BoxFaces.Right
        );
        // Each pass lays one coping stone and one pier. A plot length that is not a multiple of
        // Bay would push the last stone into the next plot.
        for (var z = 0f; z < Plot.Length; z += Bay)
        {
            b.Block(new(WallX, -0.3f, z + Bay / 2), new(4.2f, 1.2f, Bay), Paints.Cream, 0.45f);
            b.SoftBlock(new(WallX - 0.2f, Land.RailLevel, z + 2.2f), new(4.6f, 10.6f, 4.4f), Paints.Sandstone);
            b.Ball(
                new(WallX - 0.2f, 5.3f, z + 2.2f),
                1.7f,
                Paints.Cream,
                b.IsFine ? 14
                    : b.HasTrim ? 8
                    : 4
            );
        }
        Railing(b, railing, 4.4f);
    }

    /// <summary>A bank that rises from the line to street level.</summary>
    public static void Bank(MeshBuilder b, Plot plot, Paint ground)
    {
        // The shoulder splits a gentle verge from the steep bank. Both slopes use the same darker
        // paint there, so no seam shows.
        var shoulder = new Vector2(GrassFrom + 3, Land.RailLevel + 1);
        Land.Slope(b, new(GrassFrom, Land.RailLevel + 0.15f), shoulder, ground, ground.Darker(0.14f));
        Land.Slope(b, shoulder, new(Land.Edge + 3, 0), ground.Darker(0.14f), ground);
        Weeds(b, plot, Land.RailLevel + 0.4f);
    }

    public static void Railing(MeshBuilder b, Paint paint, float height, float x = WallX)
    {
        b.Box(new(x, height, Plot.Length / 2), new(0.8f, 0.7f, Plot.Length), paint, BoxFaces.Bottom | BoxFaces.Far);
        // Posts are dropped at the lowest detail, which leaves the top rail alone. Starting at
        // half of the 5 unit pitch keeps the spacing even across plots.
        for (var z = 2.5f; b.HasTrim && z < Plot.Length; z += 5)
            b.Box(new(x, height / 2, z), new(0.55f, height, 0.55f), paint, BoxFaces.Top | BoxFaces.Bottom | BoxFaces.Right);
    }

    public static void RailFence(MeshBuilder b, Paint paint, float x = 41.5f)
    {
        // The rails sit 0.6 nearer the line than the posts, so they show in front of them.
        foreach (var y in (float[])[2.6f, 5.4f])
            b.Box(new(x - 0.6f, y, Plot.Length / 2), new(0.6f, 1.2f, Plot.Length), paint.Lighter(0.15f), BoxFaces.Bottom | BoxFaces.Right);
        for (var z = 1f; z < Plot.Length; z += 15)
            b.Block(new(x, 0, z), new(1.5f, 7.2f, 1.5f), paint);
    }

    /// <summary>Pointed pickets, which take turns through their paints.</summary>
    public static void Pickets(MeshBuilder b, ImmutableArray<Paint> paints, float x = 41.5f)
    {
        const float Pitch = 3.75f;
        var picket = Outline.Symmetric((1.15f, 0), (1.15f, 5.2f), (0, 6.6f));
        b.Box(new(x + 0.5f, 3.4f, Plot.Length / 2), new(0.6f, 1.1f, Plot.Length), Paints.White, BoxFaces.Bottom | BoxFaces.Right);
        // Each picket stands in the middle of its slot, so the gap of 1.45 between pickets also
        // holds where two plots meet. The paints start again with each plot.
        for (var i = 0; i < Plot.Length / Pitch; i++)
        {
            using var place = b.At(x, 0, (i + 0.5f) * Pitch, yaw: Plot.FacingLine);
            if (b.HasTrim)
                b.Extrude(Vector3.Zero, picket, 0.6f, paints.Nth(i));
            else
                b.Pane(Vector3.Zero, picket, paints.Nth(i));
        }
    }

    private static void Weeds(MeshBuilder b, Plot plot, float level)
    {
        for (var i = 0; b.HasTrim && i < 9; i++)
        {
            // Keys from 100 up keep these rolls apart from the low keys that places use on the
            // same plot.
            var dice = plot.Dice[i + 100];
            // x stays between 30.9 and 33, short of the bank's shoulder at 33.4 and the wall's
            // face at 34.5. The nine steps of 10 plus up to 8 keep the tufts in order along z.
            using var place = b.At(dice.Range(0, GrassFrom + 0.5f, 33), level, i * 10 + dice.Range(1, 0, 8));
            Plants.Tuft(b, dice);
            b.Blob(new(0.5f, 2, -0.5f), new(0.75f, 0.5f, 0.75f), dice.Pick(9, Paints.Petals), sides: b.IsFine ? 8 : 5);
        }
    }
}
