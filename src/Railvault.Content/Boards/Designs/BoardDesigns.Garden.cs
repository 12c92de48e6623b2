/*
 * Returns a table of plant and fruit themed boards, each holding a deck profile, two colours, a
 * callback that paints the surface and a callback that adds solid parts. Paint calls chain on the
 * same art object and build up in order, while solid parts are placed through b. Frames opened
 * with At and turned by Around nest, so a petal or spot is written once near its own origin and
 * placed by the surrounding scopes. A using scope must close before parts meant for board
 * coordinates are added.
 */
using static Railvault.Content.Effects.Hues;

namespace Railvault.Content.Boards;

internal static partial class BoardDesigns
{
    /// <summary>
    /// Deck profiles come either from a preset copied by a with expression or from a new Deck whose
    /// constructor arguments take the place of HalfWidths. Either way the preset is left unchanged.
    /// </summary>
    private static BoardDesign[] GardenBoards() =>
        [
            new(
                "Treehugger",
                new Deck(1.75f, 1.6f, 1.8f, 1.65f) { EndRounding = 0.3f, Thickness = 0.95f },
                rim: Bark,
                glow: Lime,
                art =>
                    art.Ground(Sand, Honey, Sand)
                        .Repeat(
                            4,
                            i =>
                                art.Shape(Outline.Oval(1.5f - i * 0.36f, 5.4f - i * 1.3f, 36), 0.1f, 0.4f, Oak)
                                    .Shape(Outline.Oval(1.41f - i * 0.36f, 5.2f - i * 1.3f, 36), 0.1f, 0.4f, Sand)
                        )
                        .Dot(0.1f, 0.4f, 0.16f, Bark),
                b =>
                {
                    b.Tube(new(new(1.4f, -0.4f, -2.4f), new(2.5f, -0.2f, -3), new(2.6f, 1, -3.7f)), 0.42f, Bark, 0.16f);
                    // Starts 0.1 below the branch's last point, so the leaves cover its tip.
                    b.Plumes(new(2.6f, 0.9f, -3.7f), 3, 110, 1.6f, 0.42f, 50, Lime, Green);
                    // One mushroom is modelled at full size and the frame scales all of it: at
                    // size 0.6 the 0.8 stem becomes 0.48 tall. The stem starts at the frame's
                    // origin, so scaling leaves its foot at y = 0.
                    foreach (
                        var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[(-0.8f, -3.8f, 1), (0.2f, -4, 0.6f), (0.8f, 3.7f, 0.8f)]
                    )
                        using (b.At(x, 0, z, scale: size))
                        {
                            b.Rod(Vector3.Zero, new(0, 0.8f, 0), 0.28f, Cream);
                            b.Dome(new(0, 0.7f, 0), new(0.8f, 0.6f, 0.8f), Paint.Gloss(Red));
                            // One spot is written at z 0.48, off the stem's axis, and the
                            // enumeration turns it to four places around the cap.
                            foreach (int _ in b.Around(4))
                                b.Ball(new(0, 1.08f, 0.48f), 0.15f, White, sides: 5);
                        }
                }
            ),
            new(
                "Cherry",
                Deck.Skate with
                {
                    HalfWidths = [1.4f, 1.8f, 2],
                    TailKick = 0.3f,
                },
                rim: Wine,
                glow: Blush,
                art =>
                    art.Ground(Pink, Blush, White)
                        .Line(0.22f, Bark, (0.6f, -4.4f), (-0.3f, -1.8f), (0.4f, 0.6f), (-0.4f, 3.4f))
                        .Repeat(6, i => art.Flower(i % 2 == 0 ? 0.7f : -0.65f, i * 1.2f - 2.8f, 0.62f, i < 3 ? White : Pink, Gold)),
                b =>
                {
                    foreach (int _ in b.BothSides())
                    {
                        // The centre is 0.95 from the middle and the radius 0.92, so the two
                        // cherries stay 0.06 apart. Raising the radius past 0.95 would make them
                        // run into each other.
                        b.Ball(new(0.95f, 0.7f, -4.1f), 0.92f, Paint.Gloss(Cherry));
                        // The last point has x = 0, so the two stalks meet on the centre line.
                        b.Tube(new(new(0.95f, 1.5f, -4.1f), new(0.8f, 2.3f, -4), new(0, 2.7f, -3.9f)), 0.08f, Pine);
                    }
                    // Starts where the stalks meet, and sits outside the loop so that there is a
                    // single leaf.
                    b.Feather(new(0, 2.7f, -3.9f), new(1.4f, 3.1f, -4.3f), 0.4f, Green);
                }
            ),
            new(
                "Rose",
                new Deck(0.3f, 1.8f, 2.1f, 1.5f, 0.6f)
                {
                    Length = 9.6f,
                    EndRounding = 0.4f,
                    TailKick = 0.9f,
                    Thickness = 0.4f,
                },
                rim: Pine,
                glow: Pink,
                art =>
                    art.Ground(Lime, Green)
                        .Stripe(0, 0.16f, Pine)
                        .Repeat(6, i => art.Line(0.1f, Pine, (-1.9f, i * 1.3f - 4.6f), (0, i * 1.3f - 3.2f), (1.9f, i * 1.3f - 4.6f)))
                        .Dot(0.9f, -2.2f, 0.22f, Ice),
                b =>
                {
                    // Pitches the whole flower at once; the petal frames below are nested in this
                    // one and lean with it.
                    using (b.At(0, 0.2f, 4.1f, pitch: 18))
                    {
                        b.Blob(new(0, 0.95f, 0), new(0.55f, 0.75f, 0.55f), Wine);
                        // Whorl 0 has four petals at y 0.75, z 0.6 and pitch 16; whorl 1 has five
                        // at y 0.4, z 1.1 and pitch 46, so the outer ring is lower, wider and more
                        // open. The petal's frame must be opened inside Around, so that its z
                        // offset is turned about the flower's centre.
                        for (int whorl = 0; whorl < 2; whorl++)
                            foreach (int _ in b.Around(4 + whorl))
                                using (b.At(0, 0.75f - whorl * 0.35f, 0.6f + whorl * 0.5f, pitch: 16 + whorl * 30))
                                    b.Blob(Vector3.Zero, new(0.7f + whorl * 0.12f, 0.75f, 0.22f), whorl == 0 ? Cherry : Rose);
                    }
                    // The i * i term shortens the thorns towards the tail: their tips reach x 2.6,
                    // 2.52 and 2.28. Each tip also lies 0.7 behind its root in z.
                    foreach (int _ in b.BothSides())
                        for (int i = 0; i < 3; i++)
                            b.Rod(new(1.6f, -0.2f, 1 - i * 1.5f), new(2.6f - i * i * 0.08f, -0.1f, 0.3f - i * 1.5f), 0.24f, Wine, 0, 4);
                }
            ),
            new(
                "Pumpkin",
                Deck.Skate with
                {
                    HalfWidths = [1.3f, 1.8f, 1.7f],
                    NoseKick = 0,
                },
                rim: Orange,
                glow: Orange,
                art =>
                    art.Ground(Ink, Plum)
                        .Rays(-1.5f, 6, Grape)
                        .Repeat(4, i => art.Ring(0, -1.5f, 0.5f + i * 0.6f, 0.06f, Chrome))
                        .Dot(0.3f, 1.7f, 0.7f, Lemon)
                        .Dot(0.6f, 1.9f, 0.6f, Plum),
                b =>
                {
                    using (b.At(0, 1, 3.7f))
                    {
                        // Each lobe is centred 0.62 from the axis but is 0.82 deep, so all seven
                        // overlap in the middle and leave grooves only on the outside.
                        foreach (int _ in b.Around(7))
                            b.Blob(new(0, 0, -0.62f), new(0.75f, 1.15f, 0.82f), Paint.Gloss(Orange));
                        b.Tube(new(new(0, 0.8f, 0), new(0, 1.6f, 0), new(0.4f, 1.75f, 0)), 0.26f, Pine, 0.12f);
                        // One triangular eye is written at x 0.5. The mouth below is kept out of
                        // this loop because its outline already spans both halves.
                        foreach (int _ in b.BothSides())
                            b.Extrude(new(0.5f, 0.2f, 1.2f), Outline.Of((-0.3f, 0), (0, 0.48f), (0.3f, 0)), 0.4f, Paint.Unlit(Lemon));
                        // Symmetric receives one half of the mouth, with x never negative. The
                        // list starts and ends at x = 0 so that the mirrored half joins it there;
                        // moving either end off the axis would break the join.
                        b.Extrude(
                            new(0, -0.4f, 1.2f),
                            Outline.Symmetric((0, 0.05f), (0.25f, 0.2f), (0.45f, 0.05f), (0.8f, 0.3f), (0.5f, -0.25f), (0, -0.32f)),
                            0.45f,
                            Paint.Unlit(Lemon)
                        );
                    }
                    b.BatWings(new(1.3f, -0.2f, -2.2f), Violet);
                }
            ),
            new(
                "hawaiiBoard01",
                Deck.Egg with
                {
                    HalfWidths = [2, 2.2f, 2],
                    EndRounding = 2.4f,
                },
                rim: Orange,
                glow: Lemon,
                art =>
                    art.Ground(Orange)
                        .Scatter(1.2f, 0.75f, (x, z, _) => art.Shape(Outline.Star(0.66f, 0.5f, 2), x, z, Gold).Dot(x, z, 0.09f, Bark)),
                b =>
                {
                    b.Plumes(new(0, -0.2f, -3.3f), 5, 110, 3, 0.5f, 14, Green, Pine);
                    // A second layer over the same root: fewer, shorter leaves, set 0.2 higher
                    // than the first layer and in lighter colours, so both layers remain visible.
                    b.Plumes(new(0, 0, -3.3f), 4, 70, 2.5f, 0.44f, 42, Lime, Green);
                    using (b.At(0.6f, 0.25f, 3.2f, pitch: 15))
                    {
                        // Five petals over 288 degrees leave four gaps of 72, which is even
                        // spacing around a full circle. A spread of 360 would lay the fifth petal
                        // on the first. A different count n needs 360 * (n - 1) / n.
                        b.Plumes(Vector3.Zero, 5, 288, 1.2f, 0.5f, 0, Pink);
                        b.Capsule(Vector3.Zero, new(0, 0.8f, 0), 0.09f, Lemon, 0.17f);
                    }
                }
            ),
        ];
}
