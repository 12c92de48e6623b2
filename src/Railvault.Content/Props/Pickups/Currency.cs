/*
 * Models coins, eggs, keys, berries and a coin heap for whatever builder is passed in. `Coin` and
 * `Egg` adapt their geometry to the builder's level of detail, and `CoinHeap` reuses `Coin` for
 * its loose piece, so that piece simplifies in the same way. `Egg` takes its colours from the
 * caller. No method keeps state between calls.
 */
namespace Railvault.Content.Props;

/// <summary>What the game pays in, each centred on the origin.</summary>
internal static class Currency
{
    private const float CoinRadius = 2.4f;

    private static readonly Paint CoinEdge = 0x984010;
    private static readonly Paint DistantRim = 0xFFDC38;
    private static readonly Paint DistantFace = 0xFFB41E;
    private static readonly Paint CoinFace = 0xFFBC2C;
    private static readonly Paint CoinMark = 0xFFF07A;
    private static readonly Paint BerrySkin = 0xB03CE0;

    public static void Coin(MeshBuilder b)
    {
        // Without an outline, a darker edge keeps it apart from the sleepers behind it.
        if (!b.IsFine)
            b.Disc(Vector3.Zero, CoinRadius + 0.16f, 0.2f, Paint.Unlit(CoinEdge), sides: b.HasTrim ? 13 : 9);
        if (!b.HasTrim)
        {
            // The plainest coin is a disc with a small face on each side, and returns before any
            // rim or mark is built.
            b.Disc(Vector3.Zero, CoinRadius, 1, Paint.Unlit(DistantRim), sides: 9);
            foreach (var _ in b.BothFaces())
                b.Pane(new(0, 0, -0.6f), Outline.Oval(1.6f, 1.6f, 6), Paint.Unlit(DistantFace));
            return;
        }

        var sides = b.IsFine ? 24 : 13;
        var mark = Outline.Symmetric((0, -0.05f), (0.48f, 0.95f), (1.25f, 0.95f), (0, -1.3f));
        // A lathe turns round y, so the pitch stands the coin on edge with its faces towards -z
        // and +z.
        using (b.Turned(pitch: 90))
            b.Lathe(
                [(1.7f, -0.25f), (1.95f, -0.5f), (CoinRadius, -0.34f), (CoinRadius, 0.34f), (1.95f, 0.5f), (1.7f, 0.25f)],
                Paints.Gold,
                sides
            );
        foreach (var _ in b.BothFaces())
            b.Pane(new(0, 0, -0.26f), Outline.Oval(1.8f, 1.8f, sides), Paint.Gold(CoinFace));
        // One extrusion passes through the coin and shows on both faces: 0.45 each way, above the
        // face at 0.26 but below the rim at 0.5.
        b.Extrude(Vector3.Zero, mark, 0.9f, Paint.Gold(CoinMark), b.IsFine ? 0.12f : 0);
    }

    public static void Egg(MeshBuilder b, Paint shell, Paint band)
    {
        // Angle 0 is the bottom pole and pi the top. The cosine term fattens the lower half: the
        // radius is about 1.82 at 60 degrees but 1.56 at 120.
        static (float, float) Profile(float angle) => (MathF.Sin(angle) * (1.95f + 0.3f * MathF.Cos(angle)), -2.5f * MathF.Cos(angle));

        var rings = 4 + 4 * (int)b.Detail;
        // There is one more point than rings because both poles count: a `Detail` of 1 gives 8
        // rings and 9 points.
        b.Lathe([.. Enumerable.Range(0, rings + 1).Select(ring => Profile(ring * MathF.PI / rings))], Paint.Gloss(shell));
        // These radii lie just outside `Profile` at the same heights, for example 2.06 against
        // about 1.97 at -0.3. Reshaping the shell means adjusting them too.
        b.Lathe([(1.98f, -0.95f), (2.06f, -0.3f), (1.96f, 0.3f)], Paint.Gloss(band));
    }

    public static void Key(MeshBuilder b)
    {
        var metal = Paint.Gloss(Paints.Cyan);
        using var tilted = b.Turned(roll: 35);
        b.Hoop(new(0, 2.5f, 0), 1.75f, 0.75f, metal);
        b.Capsule(new(0, 0.6f, 0), new(0, -4.2f, 0), 0.65f, metal);
        b.Ring(new(0, 0.1f, 0), 0.7f, 0.35f, Paints.Chrome);
        b.RoundedBox(new(1.2f, -3.7f, 0), new(2, 1, 0.9f), 0.3f, metal);
        b.RoundedBox(new(1, -2.2f, 0), new(1.6f, 1, 0.9f), 0.3f, metal);
    }

    /// <summary>The bramblet: a ripe berry with a crown of leaves.</summary>
    public static void Berry(MeshBuilder b)
    {
        // Rings narrow downwards; the last has radius 0 and a single ball, which forms the tip.
        ReadOnlySpan<(float Y, float Radius, int Count)> rings = [(1.3f, 1.7f, 6), (-0.5f, 1.9f, 7), (-2.2f, 1.2f, 5), (-3.2f, 0, 1)];
        foreach (var (y, radius, count) in rings)
        {
            // The remainder cycles the mix through 0, 0.25 and 0.5, so neighbouring balls differ
            // in colour.
            foreach (var i in b.Around(count))
                b.Ball(new(0, y, radius), 1.25f, Paint.Gloss(BerrySkin.Mix(Paints.Pink, i % 3 * 0.25f)));
        }
        foreach (var _ in b.Around(5))
            b.Tuft(new Bezier(new(0, 2.2f, 0), new(0, 4, 1.4f), new(0, 2.9f, 3.3f)), 0.95f, Paints.Leaf, new Section(0.35f, Vector3.UnitY));
        b.Capsule(new(0, 2.4f, 0), new(0.4f, 4.4f, 0), 0.35f, Paints.Leaf);
    }

    public static void CoinHeap(MeshBuilder b)
    {
        ReadOnlySpan<(float X, float Z, int Coins)> stacks = [(-2.4f, 0.8f, 5), (1, 2, 8), (2.9f, -0.4f, 3)];
        foreach (var (x, z, coins) in stacks)
        {
            for (var i = 0; i < coins; i++)
                b.Cylinder(new(x + i % 3 * 0.14f, i * 0.85f - 3.6f, z), 2, 0.8f, Paints.Gold, 0.2f);
        }
        using (b.At(-0.5f, -1.4f, -2.2f, pitch: 14, yaw: 12, scale: 0.95f))
            Coin(b);
    }
}
