/*
 * Shapes the flat silhouettes that WorldScene turns into hills, cities and monuments. City returns
 * a shape for a seed; the other public methods are shapes themselves. The large bodies go through
 * Cutout, which blends their colour with Mist by height. Windows, roofs and snow are plain panes
 * laid in front at a slightly lower z.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Flat cut-outs for the far distance. Each stands on the horizon at y = 0 and pales towards it.</summary>
internal static class Skylines
{
    /// <summary>How far each reaches below the horizon, so that no gap opens under it.</summary>
    private const float Root = -260;

    private static readonly Paint GreenHill = 0x9CE0C0;
    private static readonly Paint BlueHill = 0xB4CCF8;
    private static readonly Paint NearTower = 0x6C94E8;
    private static readonly Paint FarTower = 0xB0D0FA;
    private static readonly Paint MountainRock = 0x8C8CE8;
    private static readonly Paint CastleHill = 0x78D0A0;
    private static readonly Paint Mist = Paint.Unlit(0xE4F4FC);

    /// <summary>Low hills from one side of the sky to the other.</summary>
    public static void Hills(MeshBuilder b)
    {
        // Hills stand 430 apart with half-widths of at least 380, so neighbours overlap. The
        // remainder of a negative odd number is -1 in C#, so odd hills sit at z -12 on the left
        // and 12 on the right.
        for (var i = -7; i <= 7; i++)
        {
            var dice = new Dice(i);
            var (width, height) = (dice.Range(0, 380, 520), dice.Range(1, 150, 290));
            // A cosine gives the rounded crest: full height at step 0, half at steps -3 and 3, and
            // zero at -6 and 6, where the hill meets the horizon.
            var crest = Enumerable
                .Range(-6, 13)
                .Select(step => new Vector2(step / 6f * width, height * (MathF.Cos(step / 6f * MathF.PI) + 1) / 2));
            Cutout(
                b,
                new(i * 430, 0, i % 2 * 12),
                [.. crest, new(width, Root), new(-width, Root)],
                i % 2 == 0 ? GreenHill : BlueHill,
                height
            );
        }
    }

    public static Shape City(int seed) =>
        b =>
        {
            const int Towers = 9;
            for (var i = 0; i < Towers * 2; i++)
            {
                // The first nine towers form the back row and the next nine the front one, which
                // is shifted by half a gap so that the back row shows between them.
                var (dice, isFront) = (new Dice(seed)[i], i >= Towers);
                var along = (i % Towers + (isFront ? 0.5f : 0)) / Towers - 0.5f;
                // Lowers the city towards its edges: the last factor is 1 in the middle and 0.45
                // where along is -0.5.
                var height = dice.Range(0, 0.55f, 1) * (isFront ? 400 : 560) * (1 - along * along * 2.2f);
                using var place = b.At(along * 860, 0, (isFront ? -30 : 0) - i % 3 * 4);
                // The cast cuts off the fraction, so 2.7 becomes crown 2. Skyscraper gives a flat
                // top to any value other than 0, 1 or 2.
                Skyscraper(b, dice.Range(1, 34, 54), height, isFront ? NearTower : FarTower, (int)dice.Range(2, 0, 4));
            }
        };

    public static void Mountains(MeshBuilder b)
    {
        foreach (var (x, height, z) in (ReadOnlySpan<(float, float, float)>)[(-300, 400, 10), (280, 440, 20), (0, 580, 0)])
        {
            using var peak = b.At(x, 0, z, scale: height);
            // Drawn at unit size and scaled by the peak's height. Cutout therefore gets a height
            // of 1, and the foot at -0.6 reaches 240 below the horizon for a peak of 400.
            Cutout(b, Vector3.Zero, Outline.Symmetric((1, -0.6f), (0.8f, 0), (0.07f, 0.97f), (0, 1)), MountainRock, 1);
            b.Pane(
                new(0, 0, -0.008f),
                Outline.Symmetric((0, 0.66f), (0.08f, 0.76f), (0.16f, 0.68f), (0.25f, 0.73f), (0.07f, 0.97f), (0, 1)),
                Paint.Unlit(Paints.White)
            );
        }
    }

    public static void Castle(MeshBuilder b)
    {
        Cutout(b, new(0, 0, 8), Outline.Symmetric((420, Root), (360, 40), (220, 190), (0, 220)), CastleHill, 220);
        Cutout(b, Vector3.Zero, Outline.Symmetric((150, 170), (150, 300), (0, 300)), Paints.Rose, 300);
        foreach (var (x, height) in (ReadOnlySpan<(float, float)>)[(-150, 350), (150, 350), (-66, 420), (66, 400), (0, 500)])
        {
            // Taller towers stand nearer, 350 at z -7.5 and 500 at -9, yet all stay behind their
            // roofs and windows at -12.
            Cutout(b, new(x, 0, -4 - height / 100), Outline.Symmetric((30, 170), (30, height)), Paints.Cream, height);
            b.Pane(new(x, height, -12), Outline.Symmetric((42, 0), (0, 96)), Paint.Unlit(Paints.Violet));
            b.Pane(new(x, height - 44, -12), 14, 28, Paint.Unlit(Paints.Slate));
        }
    }

    public static void RadioMast(MeshBuilder b)
    {
        Cutout(b, Vector3.Zero, Outline.Symmetric((130, Root), (80, 0), (34, 200), (14, 470), (4, 720), (0, 740)), Paints.Coral, 500);
        b.Pane(new(0, 480, -6), Outline.Oval(66, 44, 18), Paint.Unlit(Paints.White));
        b.Pane(new(0, 480, -12), 118, 16, Paint.Unlit(Paints.Blue));
        b.Pane(new(0, 590, -6), Outline.Oval(26, 20, 12), Paint.Unlit(Paints.White));
    }

    public static void GreatDome(MeshBuilder b)
    {
        Cutout(b, Vector3.Zero, Outline.Symmetric((240, Root), (240, 220), (130, 220), (130, 330), (0, 330)), Paints.Cream, 330);
        b.Pane(
            new(0, 330, -6),
            Outline.Symmetric((140, 0), (134, 60), (100, 124), (46, 164), (16, 174), (14, 220), (0, 280)),
            Paint.Unlit(Paints.Teal)
        );
        for (var i = -2; i <= 2; i++)
            b.Pane(new(i * 48, 272, -6), 20, 62, Paint.Unlit(Paints.Slate));
    }

    private static void Skyscraper(MeshBuilder b, float half, float height, Paint paint, int crown)
    {
        var outline = crown switch
        {
            0 => Outline.Symmetric((half, Root), (half, height), (0, height + half * 1.7f)),
            1 => Outline.Symmetric(
                (half, Root),
                (half, height),
                (half * 0.6f, height),
                (half * 0.6f, height + 34),
                (3, height + 34),
                (2, height + 100)
            ),
            2 => Outline.Symmetric(
                (half, Root),
                (half, height),
                (half * 0.8f, height + half * 0.6f),
                (half * 0.4f, height + half * 0.92f),
                (0, height + half)
            ),
            _ => Outline.Symmetric((half, Root), (half, height)),
        };
        Cutout(b, Vector3.Zero, outline, paint, height);
        // Rows start 30 below the given height and end above 150: a height of 300 gives rows at
        // 270, 228 and 186, while 180 or less gives none.
        for (var y = height - 30; y > 150; y -= 42)
        {
            foreach (var _ in b.BothSides())
                b.Pane(new(half * 0.42f, y, -2), half * 0.36f, 18, Mist.Mix(paint, 0.35f));
        }
    }

    /// <summary>
    /// The share of paint rises from 0.3 at the horizon to 1.05 at the given height, and drops
    /// below zero towards Root for a low hill, so Mix has to accept values outside 0 to 1.
    /// </summary>
    private static void Cutout(MeshBuilder b, Vector3 foot, Vector2[] outline, Paint paint, float height) =>
        b.Pane(foot, outline, point => Mist.Mix(paint, point.Y / height * 0.75f + 0.3f));
}
