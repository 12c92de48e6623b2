/*
 * Returns a table of board designs, each pairing a name, a deck profile and two colours with two
 * callbacks. The art callback paints flat layers in one chained expression, so a later call lies
 * over an earlier one. The b callback adds solid parts through a stateful builder: At opens a
 * local frame that lasts until its using scope ends, and BothSides repeats its body for the two
 * sides. Part positions are literal numbers fitted to the deck beside them, so a change to Length,
 * HalfWidths or a kick means checking the parts by hand.
 */
using static Railvault.Content.Effects.Hues;

namespace Railvault.Content.Boards;

internal static partial class BoardDesigns
{
    /// <summary>
    /// Each call allocates a new array. A with expression copies the preset before changing it, so
    /// Deck.Hull itself keeps its values for the other designs that start from it.
    /// </summary>
    private static BoardDesign[] Boats() =>
        [
            new(
                "vancouverBoard01",
                Deck.Hull,
                rim: Red,
                glow: Sky,
                art =>
                    art.Ground(Oak)
                        .Repeat(13, i => art.Band(i * 0.8f - 4.8f, 0.14f, Bark))
                        .Pinstripe(Cream, 0.35f, 0.3f)
                        .Dot(0, 0, 1.1f, Cream)
                        .Shape(Outline.Star(0.9f, 0.5f, 7), 0, 0.1f, Red)
                        .Line(0.12f, Red, (0, 0), (0, -0.85f)),
                b =>
                {
                    // Multiplying z by end gives the same curl at both ends: z runs 4.7, 5.9, 5,
                    // so the tip bends back over the deck. The span cast is needed because a bare
                    // collection expression has no type for foreach to use.
                    foreach (int end in (ReadOnlySpan<int>)[-1, 1])
                        b.Tube(
                            new(new(0, 0.2f, end * 4.7f), new(0, 1.2f, end * 5.9f), new(0, 1.9f, end * 5)),
                            0.42f,
                            Paint.Gloss(Red),
                            0.05f
                        );
                    // The loop value is discarded because the enumeration itself drives b; only
                    // positive x is written here.
                    foreach (int _ in b.BothSides())
                    {
                        b.Capsule(new(1, 0.4f, -1.9f), new(2.4f, -0.1f, -3.6f), 0.11f, Sand);
                        // The blade starts almost 80% of the way along the shaft above, near (2.1,
                        // 0, -3.2), so the two overlap instead of leaving a gap.
                        b.Feather(new(2.1f, 0, -3.2f), new(3.2f, -0.4f, -4.7f), 0.5f, Sand);
                    }
                }
            ),
            new(
                "veniceBoard01",
                Deck.Hull with
                {
                    Length = 11,
                    HalfWidths = [0.2f, 1.25f, 1.6f, 1.25f, 0.2f],
                },
                rim: Ink,
                glow: Teal,
                art =>
                    art.Ground(Iron)
                        .Pinstripe(Gold, 0.4f)
                        .Panel(0, 0, 1.9f, 4.8f, Gold, 0.6f)
                        .Panel(0, 0, 1.65f, 4.55f, Wine, 0.5f)
                        .Repeat(4, i => art.Shape(Outline.Star(0.3f, 0.12f, 4), 0, i - 1.5f, Gold)),
                b =>
                {
                    b.Tube(new(new(0, 0.3f, 5), new(0, 1.2f, 5.9f), new(0, 2.7f, 5.6f)), 0.36f, Paint.Gold(Gold), 0.2f);
                    // Placed 0.2 below the last point of the tube above, so the fin's base is
                    // buried in the tube's end.
                    b.Fin(new(0, 2.5f, 5.75f), 1.2f, 0.7f, Paint.Gold(Gold));
                    for (int i = 0; i < 4; i++)
                        b.Box(new(0, 1.1f + i * 0.34f, 6), new(0.14f, 0.16f, 0.8f), Paint.Gold(Gold));
                    // The last point shares x and z with the lamp below it, at y 2.5 against 1.9,
                    // so the lamp hangs under the tip. Move both together.
                    b.Tube(new(new(0, 0.3f, -5), new(0, 2.6f, -5.5f), new(0, 2.5f, -6.3f)), 0.26f, Paint.Gloss(Ink), 0.1f);
                    b.Blob(new(0, 1.9f, -6.3f), new(0.36f, 0.45f, 0.36f), Paint.Unlit(Lemon), 3);
                    // Each rod ends where the next begins, making one striped pole: rod 0 ends at
                    // (1.35, 0.6, -2.85), which is where rod 1 starts. That holds only while the
                    // steps 0.25, 0.3 and 0.45 equal the difference between a rod's two ends.
                    for (int i = 0; i < 6; i++)
                        b.Rod(
                            new(1.1f + i * 0.25f, 0.9f - i * 0.3f, -2.4f - i * 0.45f),
                            new(1.35f + i * 0.25f, 0.6f - i * 0.3f, -2.85f - i * 0.45f),
                            0.15f,
                            i % 2 == 0 ? Red : White
                        );
                }
            ),
            new(
                "DragonBoard",
                Deck.Hull with
                {
                    HalfWidths = [0.6f, 1.5f, 1.7f, 1.5f, 0.6f],
                    NoseKick = 0.7f,
                    TailKick = 0.7f,
                    Length = 10,
                },
                rim: Gold,
                glow: Red,
                art =>
                    art.Ground(Red)
                        .Scales(0.45f, Gold, Red, Wine)
                        .Inlay(Oak, 0.9f)
                        .Repeat(6, i => art.Panel(0, i - 2.5f, 1.3f, 0.1f, Bark)),
                b =>
                {
                    b.Tube(new(new(0, 0, 4.4f), new(0, 0.6f, 5.4f), new(0, 1.9f, 5)), 0.6f, Paint.Gloss(Red), 0.5f);
                    // DragonHead takes no position, so the frame places it just above the neck's
                    // end at (0, 1.9, 5). Leaving the using scope returns the later parts to board
                    // coordinates.
                    using (b.At(0, 2.2f, 5.1f, scale: 0.85f))
                        b.DragonHead(Paint.Gloss(Red), Gold);
                    b.Plumes(new(0, 0.4f, -4.6f), 5, 70, 2.2f, 0.36f, 55, Gold, Red, Teal);
                    b.Cylinder(new(0, 0, -3.3f), 0.7f, 0.85f, Paint.Gloss(Red), 0.2f);
                    b.Cylinder(new(0, 0.8f, -3.3f), 0.55f, 0.12f, Cream);
                    foreach (int _ in b.BothSides())
                        for (int i = 0; i < 4; i++)
                        {
                            b.Rod(new(1.4f, 0.1f, 2.1f - i * 1.3f), new(2.4f, -0.4f, 1.6f - i * 1.3f), 0.08f, Bark, sides: 4);
                            // The blade begins exactly 60% along its oar: for i = 0 the oar runs
                            // from (1.4, 0.1, 2.1) to (2.4, -0.4, 1.6), which passes through (2,
                            // -0.2, 1.8).
                            b.Feather(new(2, -0.2f, 1.8f - i * 1.3f), new(3, -0.7f, 1.3f - i * 1.3f), 0.3f, Gold);
                        }
                }
            ),
            new(
                "londonBoard01",
                Deck.Slab with
                {
                    Length = 8,
                    HalfWidths = [1.7f, 1.7f],
                },
                rim: Gold,
                glow: Ice,
                art =>
                    art.Ground(Wine, Red)
                        .Scatter(1.4f, 1.1f, (x, z, _) => art.Shape(Outline.Star(0.36f, 0.11f, 6), x, z, White))
                        .Pinstripe(Gold),
                b =>
                {
                    foreach (int _ in b.BothSides())
                    {
                        b.Capsule(new(1.85f, -0.95f, -4.6f), new(1.85f, -0.95f, 3.6f), 0.2f, Paint.Gold(Gold));
                        // At t = 0 the curve gives y = 0.1 - 1.05 = -0.95 and z = 3.6, the front
                        // end of the runner above, so the scroll joins it without a step. The
                        // shrinking factors 1.05 - t * 0.5 and 1.3 - t * 0.7 wind it inwards.
                        b.Tube(
                            t => new(1.85f, 0.1f - MathF.Cos(t * 5) * (1.05f - t * 0.5f), 3.6f + MathF.Sin(t * 5) * (1.3f - t * 0.7f)),
                            _ => 0.2f,
                            Paint.Gold(Gold),
                            9
                        );
                        // Struts end on the runner's centre line, x 1.85 and y -0.95, and start at
                        // x 1.5, inside the deck's half width of 1.7.
                        foreach (float z in (ReadOnlySpan<float>)[-2.6f, 2.2f])
                            b.Rod(new(1.5f, -0.3f, z), new(1.85f, -0.95f, z), 0.14f, Paint.Gold(Gold));
                    }
                    // The parcels are unit cubes scaled by size, so lifting the frame by size / 2
                    // rests them on y = 0. With x * 20 the yaw is -14 for the first and 17 for the
                    // second, turning them opposite ways.
                    foreach (
                        var (x, size, wrap, ribbon) in (ReadOnlySpan<(float, float, int, int)>)
                            [(-0.7f, 1.4f, Green, Red), (0.85f, 1.05f, Blue, Gold)]
                    )
                        using (b.At(x, size / 2, -3.2f, yaw: x * 20, scale: size))
                        {
                            b.RoundedBox(Vector3.Zero, Vector3.One, 0.1f, wrap);
                            // At 1.04 against the box's 1, both ribbons stand slightly proud;
                            // equal sizes would put two colours in the same plane.
                            b.Box(Vector3.Zero, new(0.22f, 1.04f, 1.04f), ribbon);
                            b.Box(Vector3.Zero, new(1.04f, 1.04f, 0.22f), ribbon);
                            foreach (int _ in b.BothSides())
                                b.Blob(new(0.22f, 0.64f, 0), new(0.24f, 0.16f, 0.14f), ribbon);
                        }
                }
            ),
        ];
}
