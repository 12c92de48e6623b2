/*
 * Builds one group of board designs that ByName joins with the other groups and keys by name. Each
 * entry gives a name, a deck shape, rim and glow colours, one lambda that paints the flat art and
 * one that adds solid ornaments through a MeshBuilder. The method only hands these lambdas to the
 * design, so the numbers in them take effect when the lambdas are called. Ornament positions are
 * in deck space: x runs across, y up and z along, with the front at positive z. Work done inside a
 * BothSides loop is given for the right side and mirrored to the left, and At moves the origin
 * until its using scope ends.
 */
using static Railvault.Content.Effects.Hues;

namespace Railvault.Content.Boards;

internal static partial class BoardDesigns
{
    /// <summary>
    /// ByName calls this while its static field initialises. Names are the dictionary's keys and
    /// are matched with exact case, so each must be unique across the groups: a duplicate makes the
    /// build of the dictionary throw.
    /// </summary>
    private static BoardDesign[] Souvenirs() =>
        [
            new(
                "Liberty",
                Deck.Skate with
                {
                    HalfWidths = [1.9f, 1.7f, 1.3f],
                    TailKick = 0,
                },
                rim: Teal,
                glow: Gold,
                art =>
                    art.Ground(Verdigris, Mint)
                        .Repeat(5, i => art.Line(0.12f, Teal, ((i - 2) * 0.7f, -4), ((i - 2) * 0.3f, 4)))
                        .Dot(0, 0, 0.95f, Navy)
                        .Star(0, 0, 0.75f, White),
                b =>
                {
                    // The positive pitch tips the y axis towards the front. The torch's top, 1.9
                    // up its own axis, ends about 0.65 further forward than its foot, near z 4.45.
                    using (b.At(0, 0.2f, 3.8f, pitch: 20))
                    {
                        // Profile points are radius, then height. The last point returns to radius
                        // 0 at the height of the cup's rim, which closes the cup with a flat lid.
                        b.Lathe([(0.2f, 0), (0.36f, 1.2f), (0.85f, 1.6f), (0.85f, 1.9f), (0, 1.9f)], Paint.Gloss(Mint));
                        // This scope nests in the torch's, so the flame leans with it. Its foot at
                        // 1.7 is 0.2 below the lid at 1.9, which hides the blunt lower ends.
                        using (b.At(0, 1.7f, 0))
                            b.Flame(2);
                    }
                    // Seven rays fan out behind the deck, 27 degrees apart from -81 to 81. The
                    // middle one points straight back and ends at z -6, while the outermost end
                    // near z -3.4. A step that took the outer rays past 90 degrees would turn them
                    // forward, towards the rider. The end radius of 0 makes each a four-sided
                    // spike.
                    for (int i = -3; i <= 3; i++)
                        using (b.At(0, -0.2f, -2.9f, yaw: i * 27))
                            b.Rod(new(0, 0, -1.3f), new(0, 0.9f, -3.1f), 0.36f, Paint.Gloss(Mint), 0, 4);
                }
            ),
            new(
                "londonBoard03",
                new Deck(1.65f, 1.65f) { EndRounding = 0.2f, Length = 8.6f },
                rim: Oak,
                glow: Lemon,
                art =>
                    art.Ground(Sand)
                        .Repeat(
                            3,
                            row =>
                                art.Repeat(3, column => art.Panel((column - 1) * 0.72f, row * 1.6f - 3.1f, 0.34f, 1.2f, Navy, 0.16f))
                                    .Band(row * 1.6f - 2.3f, 0.14f, Oak)
                        )
                        .Panel(0, 2.7f, 4, 3.1f, Gold)
                        .Dot(0, 2.7f, 1.25f, Navy)
                        .Dot(0, 2.7f, 1.1f, White)
                        .Repeat(
                            12,
                            i => art.Dot(MathF.Sin(i * MathF.PI / 6) * 0.9f, 2.7f + MathF.Cos(i * MathF.PI / 6) * 0.9f, 0.07f, Navy)
                        )
                        .Line(0.13f, Ink, (0, 3.45f), (0, 2.7f), (0.48f, 2.45f)),
                b =>
                {
                    // Plate lays the outline flat, so its y becomes z: the point at 2.5 lands at z
                    // 4.2 + 2.5 = 6.7. Only the right half of the outline is listed.
                    b.Plate(new(0, -0.25f, 4.2f), Outline.Symmetric((0, 2.5f), (0.5f, 1.1f), (1.8f, 0)), 0.7f, Paint.Gloss(Navy));
                    // Centred on the spire's tip, so it has to move whenever the plate's centre or
                    // its 2.5 point does.
                    b.Ball(new(0, -0.25f, 6.7f), 0.3f, Paint.Gold(Gold));
                    foreach (int _ in b.BothSides())
                        using (b.At(1.3f, 0, -3.9f))
                        {
                            // The underside is slightly hollow, since the profile starts on the
                            // axis at 0.1 and drops to 0 at the rim. With the axis at x 1.3 and a
                            // rim of 0.8, each bell stops 0.5 short of the centre line, which
                            // leaves a gap of 1 between the pair.
                            b.Lathe([(0, 0.1f), (0.8f, 0), (0.55f, 0.4f), (0.42f, 1), (0, 1.25f)], Paint.Gold(Gold));
                            b.Hoop(new(0, 1.35f, 0), 0.18f, 0.07f, Bark);
                        }
                }
            ),
            new(
                "mexicoBoard01",
                new Deck(2.1f, 2.3f, 1.5f, 1.9f, 1.3f) { Length = 7.6f, Thickness = 0.8f },
                rim: Bark,
                glow: Orange,
                art =>
                    art.Ground(Orange, Gold)
                        .Pinstripe(Cream, 0.4f, 0.16f)
                        .Flower(0, 0.9f, 1.3f, Teal, Teal, 10)
                        .Dot(0, 0.9f, 0.72f, Ink)
                        .Panel(0, -2, 1.7f, 0.4f, Bark, 0.12f)
                        .Repeat(4, i => art.Line(0.05f, Cream, ((i - 1.5f) * 0.24f, -2), ((i - 1.5f) * 0.2f, 4)))
                        .BothSides(side => art.Flower(side * 1.3f, -2.6f, 0.42f, Magenta, Lemon)),
                b =>
                {
                    // Sizes are full extents, so the neck covers z 3 to 6 and its top is at y 0.1.
                    b.RoundedBox(new(0, -0.1f, 4.5f), new(0.85f, 0.4f, 3), 0.12f, Bark);
                    // Starts at z 5.7 and so overlaps the neck by 0.3, which leaves no gap at the
                    // joint.
                    b.RoundedBox(new(0, -0.1f, 6.3f), new(1.25f, 0.4f, 1.2f), 0.18f, Orange);
                    // Frets lie from z 3.5 to 5.42, short of the headstock at 5.7. Each spans y
                    // 0.085 to 0.135, so it is sunk into the neck and shows 0.035 above it.
                    for (int i = 0; i < 5; i++)
                        b.Box(new(0, 0.11f, 3.5f + i * 0.48f), new(0.8f, 0.05f, 0.07f), Gold);
                    // The side value is needed only to colour the two maracas differently; the
                    // geometry is mirrored without it.
                    foreach (int side in b.BothSides())
                    {
                        // The pegs' inner edge, 0.8 - 0.18 = 0.62, just reaches into the
                        // headstock, whose half width is 0.625.
                        for (int i = 0; i < 2; i++)
                            b.Ball(new(0.8f, -0.1f, 6.05f + i * 0.5f), 0.18f, Cream);
                        b.Rod(new(1, -0.3f, -3.2f), new(1.6f, 0.3f, -4.4f), 0.13f, Sand);
                        // The head's centre lies a little beyond the handle's end in nearly the
                        // same direction, and its radii are large enough to swallow that end.
                        b.Blob(new(1.75f, 0.45f, -4.75f), new(0.55f, 0.55f, 0.65f), Paint.Gloss(side > 0 ? Red : Green));
                    }
                }
            ),
            new(
                "lasVegasBoard01",
                Deck.Slab with
                {
                    HalfWidths = [2.2f, 2.2f],
                    Length = 8,
                    Thickness = 0.36f,
                    NoseKick = 0.4f,
                },
                rim: Red,
                glow: Gold,
                art =>
                    art.Ground(White)
                        .Pinstripe(Gold)
                        .Shape(Outline.Heart(1.25f), 0, 0, Red)
                        .BothSides(end => art.Shape(Outline.Heart(0.36f), -end * 1.15f, end * 2.8f, Red, 90 - end * 90)),
                b =>
                {
                    // Each side gets a row of bulbs and one die, and the side value varies the
                    // die's turn and colour.
                    foreach (int side in b.BothSides())
                    {
                        // Five bulbs run from z -2.8 to 2.8, just outside the half width of 2.2.
                        // They pass beside the rider, so they stay low: their tops are at y 0.14.
                        // Even steps are Lemon, so both ends of a row match.
                        for (int i = 0; i < 5; i++)
                            b.Ball(new(2.25f, -0.1f, i * 1.4f - 2.8f), 0.24f, Paint.Unlit(i % 2 == 0 ? Lemon : Pink));
                        // The yaw comes to 32 on one side and 8 on the other, so the dice don't
                        // look like exact mirror images. Half the 1.3 cube is 0.65, which puts its
                        // base at y 0.05, just above the deck.
                        using (b.At(1, 0.7f, -3.7f, yaw: 20 + side * 12))
                        {
                            b.RoundedBox(Vector3.Zero, new(1.3f), 0.25f, Paint.Gloss(side > 0 ? Red : Violet));
                            // Each disc runs right through the die. At 1.34 thick against 1.3 it
                            // stands out 0.02 at both ends, so three discs mark a diagonal three
                            // on two opposite faces.
                            for (int pip = -1; pip <= 1; pip++)
                                b.Disc(new(pip * 0.32f, pip * 0.32f, 0), 0.13f, 1.34f, White, sides: 6);
                            // The top face's single pip rises from 0.6 to 0.67 and so clears the
                            // face at 0.65.
                            b.Cylinder(new(0, 0.6f, 0), 0.2f, 0.07f, White);
                        }
                    }
                }
            ),
            new(
                "greeceBoard01",
                new Deck(1.7f, 1.6f, 1.45f)
                {
                    EndRounding = 0.2f,
                    Length = 8.4f,
                    Thickness = 0.8f,
                },
                rim: White,
                glow: Sky,
                art =>
                    art.Ground(Cream)
                        .Repeat(5, i => art.Panel((i - 2) * 0.52f, 0, 0.22f, 5, Sand, 0.1f))
                        .Dot(0, 0, 1.15f, Blue)
                        .Repeat(
                            10,
                            i =>
                                art.Shape(
                                    Outline.Oval(0.13f, 0.28f, 10),
                                    MathF.Sin((i + 0.5f) * MathF.PI / 5) * 0.72f,
                                    MathF.Cos((i + 0.5f) * MathF.PI / 5) * 0.72f,
                                    Lime,
                                    i * 36 - 40
                                )
                        )
                        .BothSides(end =>
                            art.Band(end * 3.1f, 1, Blue)
                                .Repeat(
                                    4,
                                    i =>
                                        art.Line(
                                            0.1f,
                                            White,
                                            (i * 0.75f - 1.5f, end * 2.8f),
                                            (i * 0.75f - 1.5f, end * 3.4f),
                                            (i * 0.75f - 1, end * 3.4f),
                                            (i * 0.75f - 1, end * 3.1f),
                                            (i * 0.75f - 1.25f, end * 3.1f)
                                        )
                                )
                        ),
                b =>
                {
                    // The deck ends at z -4.2, inside this block's span of -4.7 to -3.9, so the
                    // block caps the tail.
                    b.RoundedBox(new(0, -0.3f, -4.3f), new(4, 1.1f, 0.8f), 0.2f, White);
                    b.RoundedBox(new(0, -0.3f, 4.4f), new(3.6f, 1, 0.8f), 0.2f, White);
                    foreach (int _ in b.BothSides())
                    {
                        // A cylinder is placed by its foot: -0.85 + 1.1 puts the top at y 0.25,
                        // the height at which the ring lies. Change the two together.
                        b.Cylinder(new(1.9f, -0.85f, 4.05f), 0.75f, 1.1f, White, 0.15f);
                        b.Ring(new(1.9f, 0.25f, 4.05f), 0.4f, 0.09f, Paint.Gold(Gold));
                    }
                    // Wings does its own mirroring, so it stays outside the loop above; inside, it
                    // would be built twice.
                    b.Wings(new(1.5f, 0, -1.8f), 3.4f, Gold, Lemon);
                }
            ),
            new(
                "Bamboard",
                new Deck(1.3f, 1.6f, 2.1f, 1.9f, 0.3f) { EndRounding = 0.5f, NoseKick = 0.4f },
                rim: Gold,
                glow: Lemon,
                art =>
                    art.Ground(Navy, Blue)
                        .Scatter(0.5f, 0.45f, (x, z, _) => art.Dot(x, z, 0.09f, Sky))
                        .Shape(Outline.Star(1.9f, 1.2f, 11), 0, 0.6f, Red)
                        .Shape(Outline.Star(1.5f, 0.95f, 11), 0, 0.6f, Lemon)
                        .Shape(Outline.Bolt(0.85f), 0, 0.6f, Red),
                b =>
                {
                    // As v goes from 0 to 1 the cloth widens from 2.4 to 4.4 and trails from z
                    // -3.6 to -6. The ripple is multiplied by v, so the front edge stays straight
                    // at y 0.15 and the waves grow towards the free end.
                    b.Sheet(
                        6,
                        4,
                        (u, v) =>
                            new((u - 0.5f) * (2.4f + v * 2), 0.15f + v * 0.5f + MathF.Sin(u * 12 + v * 3) * v * 0.25f, -3.6f - v * 2.4f),
                        Red
                    );
                    // The knobs cover the front corners of the cloth, which are at x 1.2 either
                    // way, at the same height and z.
                    foreach (int _ in b.BothSides())
                        b.Ball(new(1.15f, 0.15f, -3.6f), 0.34f, Paint.Gold(Gold));
                }
            ),
        ];
}
