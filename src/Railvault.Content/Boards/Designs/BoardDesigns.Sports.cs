/*
 * Builds another group of designs for the ByName dictionary, pairing each deck with painted art
 * and a callback that models its ornaments. Simple shapes come straight from the MeshBuilder,
 * while fins, springs and plumes come from the shared helpers in Fittings, which also lower their
 * detail when the builder asks for it. Paired parts are written once, for the right side, in a
 * BothSides loop; parts on the centre line stay outside it, or they would be built twice. Several
 * ornaments are made of pieces that meet only because their coordinates agree, so move such pieces
 * together.
 */
using static Railvault.Content.Effects.Hues;

namespace Railvault.Content.Boards;

internal static partial class BoardDesigns
{
    /// <summary>
    /// Each call creates a new array with new designs. ByName spreads it into a larger array, and
    /// since the result is looked up by name, the order of the entries here does not affect a
    /// lookup.
    /// </summary>
    private static BoardDesign[] SportsBoards() =>
        [
            new(
                "Hoverboard",
                Deck.Skate,
                rim: Gold,
                glow: Cyan,
                art =>
                    art.Ground(Blue, Teal)
                        .Stripe(0, 1.5f, Cream)
                        .Repeat(6, i => art.Shape(Outline.Chevron(1.5f, 0.6f, 0.5f), 0, i * 1.3f - 3.3f, i % 2 == 0 ? Red : Orange))
                        .Pinstripe(Cream),
                b =>
                {
                    // A roll of 0 stands a fin upright, 90 would lay it flat outwards and 180
                    // hangs it down, so 55 leans it out while still rising. The outline peaks at
                    // 1.35 * 1.1 = 1.485, which puts the tip near x 2.7 and y 0.75.
                    foreach (int _ in b.BothSides())
                        b.Fin(new(1.5f, -0.1f, -2.9f), 2.2f, 1.35f, Paint.Gloss(Red), roll: 55);
                }
            ),
            new(
                "Jumpboard",
                Deck.Egg with
                {
                    HalfWidths = [2.4f, 2.4f],
                    EndRounding = 2.6f,
                },
                rim: Lime,
                glow: Lime,
                art =>
                    art.Ground(Plum)
                        .Repeat(6, i => art.Ring(0, 0, 0.5f + i * 0.62f, 0.3f, i % 2 == 0 ? Lime : Violet))
                        .Pinstripe(White, 0.42f, 0.2f),
                b =>
                {
                    // Two sides times two z values give four springs, one near each corner and
                    // clear of the rider's space.
                    foreach (int _ in b.BothSides())
                    foreach (float z in (ReadOnlySpan<float>)[-2.9f, 2.9f])
                    {
                        // The coil hangs from y 0.4 to -0.9, and Spring adds the pad just under
                        // it, down to y -1.1. A greater height therefore lowers the feet and
                        // leaves the top where it is.
                        b.Spring(new(2.2f, 0.4f, z), 0.45f, 1.3f, Chrome, Orange);
                        // This cap hides the open start of the coil. Its base is 0.05 below the
                        // spring's top and its radius of 0.68 is wider than the coil's 0.45, so
                        // the two calls must keep the same x and z.
                        b.Dome(new(2.2f, 0.35f, z), new(0.68f, 0.5f, 0.68f), Paint.Gloss(Orange));
                    }
                }
            ),
            new(
                "Snowboard",
                Deck.Waisted,
                rim: Navy,
                glow: Ice,
                art =>
                    art.Ground(Sky, Ice, Pink)
                        .Dot(0.5f, 3.6f, 0.7f, Lemon)
                        .Peaks(1.6f, White, 1.5f, 1.9f)
                        .Peaks(0.6f, Sky, 1.5f, 1.9f)
                        .Peaks(-1.4f, Blue, 1.2f, 1.3f)
                        .Peaks(-3.2f, Navy, 1.1f, 0.9f)
                        .Shape(Outline.Star(0.75f, 0.22f, 6), 0, -4, White),
                b =>
                {
                    // Each side gets a long rail under the edge and three ice spikes at the tail.
                    foreach (int _ in b.BothSides())
                    {
                        // The rail runs past the rider's feet, from z -2.4 to 2.4, which works
                        // because its top, at -0.3 + 0.16 = -0.14, stays below the deck's surface.
                        b.Rod(new(1.55f, -0.3f, -2.4f), new(1.55f, -0.3f, 2.4f), 0.16f, Paint.Gloss(Orange));
                        // Spikes step inwards from x 1.3 to 0.3, and each starts higher and
                        // further back than the last. They also get longer: the first reaches from
                        // z -4.4 to -5.5, the third from -4.8 to -6.2. The final 0 is the end
                        // radius, which gives the sharp point.
                        for (int i = 0; i < 3; i++)
                            b.Rod(
                                new(1.3f - i * 0.5f, 0.3f + i * 0.15f, -4.4f - i * 0.2f),
                                new(1.5f - i * 0.55f, 0.2f, -5.5f - i * 0.35f),
                                0.24f,
                                Paint.Gloss(Ice),
                                0
                            );
                    }
                }
            ),
            new(
                "Surfboard",
                Deck.Surf,
                rim: Cream,
                glow: Sky,
                art =>
                    art.Ground(Orange, Gold, Lemon)
                        .Wave(-0.8f, White)
                        .Wave(-1.1f, Cyan)
                        .Wave(-2.3f, Sky)
                        .Wave(-3.5f, Blue)
                        .Stripe(0, 0.12f, Bark)
                        .Flower(0, 2.7f, 1, Red, Lemon),
                b =>
                {
                    // A roll of 180 hangs the centre fin straight down, to about y -1.6. The roll
                    // turns about z, so the fin still sweeps back towards the tail.
                    b.Fin(new(0, -0.4f, -4.1f), 1.7f, 1.1f, Paint.Gloss(Red), roll: 180);
                    // At 110 the side fins point outwards and 20 degrees below level. They sit 0.4
                    // ahead of the centre fin.
                    foreach (int _ in b.BothSides())
                        b.Fin(new(1.1f, -0.3f, -3.7f), 1.4f, 1, Paint.Gloss(Red), roll: 110);
                }
            ),
            new(
                "Soccer",
                Deck.Slab,
                rim: White,
                glow: Lime,
                art =>
                    art.Ground(Green)
                        .Repeat(5, i => art.Band(i * 1.8f - 3.6f, 0.9f, Lawn))
                        .Pinstripe(White)
                        .Band(0, 0.12f, White)
                        .Ring(0, 0, 0.8f, 0.12f, White)
                        .BothSides(end =>
                            art.Line(0.12f, White, (-0.8f, end * 4), (-0.8f, end * 2.8f), (0.8f, end * 2.8f), (0.8f, end * 4))
                        ),
                b =>
                {
                    // Moves the origin to the ball's centre, so that the patches can be placed by
                    // turning about it. A radius of 1.1 at height 1 sinks the ball 0.1 into the
                    // deck, which seats it.
                    using (b.At(0, 1, 3.7f))
                    {
                        b.Ball(Vector3.Zero, 1.1f, Paint.Gloss(White));
                        // Ten even turns with alternating pitch make two staggered rings of five
                        // patches, 63 degrees from the top and 63 from the bottom (180 - 117).
                        // Each patch peaks at 0.97 + 0.17 = 1.14, just proud of the ball, while
                        // its rim is about 1.06 from the centre and so stays buried in the 1.1
                        // surface.
                        foreach (int i in b.Around(10))
                            using (b.Turned(pitch: i % 2 == 0 ? 63 : 117))
                                b.Dome(new(0, 0.97f, 0), new(0.42f, 0.17f, 0.42f), Ink, sides: 5);
                        // The eleventh patch sits on top and needs no turn, so it is outside the
                        // loop but still in the ball's scope. The spot opposite, where the ball
                        // meets the deck, has none.
                        b.Dome(new(0, 0.97f, 0), new(0.42f, 0.17f, 0.42f), Ink, sides: 5);
                    }
                    // One half of the goal is built here and the mirror supplies the other.
                    foreach (int _ in b.BothSides())
                    {
                        b.Capsule(new(1.5f, 0, -3.5f), new(1.5f, 1.6f, -3.5f), 0.14f, White);
                        // Half a crossbar, from the centre line to the post. It has to start at x
                        // 0 to join its mirror image without a gap.
                        b.Rod(new(0, 1.6f, -3.5f), new(1.5f, 1.6f, -3.5f), 0.14f, White);
                        // Strands slope from the crossbar to the deck at x 0.3, 0.9 and 1.5.
                        // Starting at half a step keeps the 0.6 spacing across the centre line,
                        // where the mirrored strand is at -0.3.
                        for (int i = 0; i < 3; i++)
                            b.Rod(new(0.3f + i * 0.6f, 1.6f, -3.5f), new(0.3f + i * 0.6f, 0, -4.4f), 0.06f, Chrome);
                        // The cross strands follow the slope of the net: each rise of 0.53 moves
                        // 0.3 forward, as the net rises 1.6 over 0.9. Step 0 would lie on the deck
                        // and step 3 on the crossbar, so only 1 and 2 are drawn.
                        for (int i = 1; i < 3; i++)
                            b.Rod(new(0, i * 0.53f, -4.4f + i * 0.3f), new(1.5f, i * 0.53f, -4.4f + i * 0.3f), 0.06f, Chrome);
                    }
                }
            ),
            new(
                "Miami",
                new Deck(2.1f, 1.7f, 1.8f, 1.5f, 0.6f) { NoseKick = 0.5f, EndRounding = 0.8f },
                rim: Cyan,
                glow: Pink,
                art =>
                    art.Ground(Plum, Magenta, Orange)
                        .Dot(0, 1.6f, 1.25f, Lemon)
                        .Repeat(3, i => art.Band(0.6f + i * 0.36f, 0.16f - i * 0.04f, Magenta))
                        .Wave(0, Plum, 0)
                        .Repeat(
                            5,
                            i =>
                                art.Band(-0.2f - i * i * 0.24f, 0.07f, Cyan)
                                    .Line(0.07f, Cyan, ((i - 2) * 0.4f, -0.2f), ((i - 2) * 1.2f, -4.5f))
                        ),
                b =>
                {
                    // A single palm, so there is no mirroring. The trunk starts on the deck at the
                    // right of the tail, leans outwards and thins from 0.26 to 0.16.
                    b.Tube(new(new(1.1f, 0, -3.7f), new(1.2f, 1.4f, -3.9f), new(1.9f, 2.3f, -4.2f)), 0.26f, Oak, 0.16f);
                    // The crown's origin repeats the trunk's last point, so change both together.
                    // Six fronds arch up to 0.6 and droop to -0.4 at their tips; an even count
                    // lets the two greens alternate all the way round.
                    using (b.At(1.9f, 2.3f, -4.2f))
                        foreach (int i in b.Around(6))
                            b.Tuft(
                                new(Vector3.Zero, new(0, 0.6f, 0.8f), new(0, -0.4f, 1.5f)),
                                0.36f,
                                i % 2 == 0 ? Green : Lime,
                                new Section(0.3f, Vector3.UnitY),
                                sides: 4
                            );
                }
            ),
            new(
                "TheOutback",
                new Deck(1.05f, 1.3f, 1.95f, 1.3f, 1.05f)
                {
                    Sweep = 2.1f,
                    Length = 10,
                    EndRounding = 1.1f,
                },
                rim: Bark,
                glow: Orange,
                art =>
                    art.Ground(Gold, Ochre, Wine, Ochre, Gold)
                        .Dot(-0.3f, 0, 0.75f, Gold)
                        .Ring(-0.3f, 0, 1.05f, 0.12f, Cream)
                        .BothSides(end =>
                            art.Band(end * 2.1f, 0.5f, Ink)
                                .Band(end * 2.1f, 0.14f, Cream)
                                .Repeat(4, i => art.Dot(0.3f + i * 0.36f, end * (2.9f + i * 0.48f), 0.17f, Cream))
                        )
                        .Pinstripe(Cream, 0.42f, 0.08f),
                b => b.Plumes(new(1.65f, -0.1f, -4.6f), 3, 60, 2.2f, 0.36f, 20, Red, Cream)
            ),
            new(
                "saopauloBoard01",
                new Deck(1.6f, 1.6f, 1.6f, 1.6f, 1.55f, 0.1f)
                {
                    Length = 10.4f,
                    EndRounding = 0.2f,
                    Thickness = 0.8f,
                },
                rim: Orange,
                glow: Lemon,
                art =>
                    art.Ground(Gold)
                        .Stripe(0, 1, Lemon)
                        .Band(4.2f, 2.6f, Sand)
                        .Repeat(3, i => art.Dot(i - 1, 2.9f, 0.5f, i == 1 ? Lemon : Gold))
                        .Band(4.8f, 1.5f, Blue)
                        .Flower(-0.6f, 1.2f, 0.7f, Magenta, Magenta, 7)
                        .Flower(0.7f, -0.6f, 0.6f, Green, Green, 6)
                        .Flower(-0.4f, -2.6f, 0.8f, Blue, Blue, 8)
                        .Dot(0.7f, -3.4f, 0.2f, Red)
                        .Dot(0.5f, 2, 0.16f, Magenta),
                b =>
                {
                    // Covers z -5.15 to -4.05, around the deck's tail end at -5.2 + 0.05, and
                    // forms a metal collar for the block behind it.
                    b.RoundedBox(new(0, -0.35f, -4.6f), new(3.4f, 1.1f, 1.1f), 0.3f, Paint.Gloss(Chrome));
                    // Starts at z -4.9, so it overlaps the collar by 0.25. It is also narrower and
                    // lower than the collar, which leaves a visible step between them.
                    b.RoundedBox(new(0, -0.35f, -5.6f), new(3.1f, 0.95f, 1.4f), 0.42f, Pink);
                }
            ),
        ];
}
