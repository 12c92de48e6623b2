/*
 * Returns a table of fantasy themed boards, each with a deck profile, two colours, a callback that
 * paints layers and a callback that adds solid parts. Small index formulas such as i - 1, i * i
 * and i % 3 vary the position, size or colour of repeated shapes, so a loop's range and its
 * formulas must be changed together. Solid parts use frames from At for tilt and grouping. A
 * frame's using scope decides which parts move with it, and parts added after it are back in board
 * coordinates.
 */
using static Railvault.Content.Effects.Hues;

namespace Railvault.Content.Boards;

internal static partial class BoardDesigns
{
    /// <summary>
    /// The table is rebuilt on each call. Decks made by a with expression are copies, so the wide
    /// Slab used for the carpet does not alter the preset.
    /// </summary>
    private static BoardDesign[] MagicBoards() =>
        [
            new(
                "Starboard",
                new Deck(2, 1.7f, 1.4f, 1) { Length = 8.4f, EndRounding = 0.8f },
                rim: Violet,
                glow: Lemon,
                art =>
                    art.Ground(Plum, Navy)
                        .Repeat(
                            3,
                            i =>
                                art.Line(
                                    0.42f,
                                    i == 0 ? Pink
                                        : i == 1 ? Lemon
                                        : Cyan,
                                    ((i - 1) * 0.9f, -3.3f + i % 2 * -0.3f),
                                    ((i - 1) * 0.3f, 3.5f)
                                )
                        )
                        .Scatter(2.6f, 1.5f, (x, z, row) => art.Star(x, z, 0.24f, White, row * 25)),
                b =>
                {
                    // Extrude is given no angle, so the frame's pitch of 68 tips the large star
                    // back from upright.
                    using (b.At(0, 0.35f, 4, pitch: 68))
                        b.Extrude(Vector3.Zero, Outline.Star(2.3f, 1.15f), 0.7f, Paint.Gloss(Gold), 0.3f);
                    // Unlike most BothSides loops here, this one uses the yielded value: side * 15
                    // gives the two small stars opposite rolls.
                    foreach (int side in b.BothSides())
                        using (b.At(1.7f, 0.3f, -4, pitch: 40, roll: side * 15))
                            b.Extrude(Vector3.Zero, Outline.Star(0.85f, 0.42f), 0.3f, Paint.Gloss(Lemon), 0.1f);
                }
            ),
            new(
                "SkullFire",
                new Deck(1.2f, 1.5f, 1.8f, 2.1f, 1.3f) { EndRounding = 0.25f },
                rim: Iron,
                glow: Orange,
                art => art.Ground(Ink).Flames(-3.6f, Wine, Red, Orange, Lemon).Pinstripe(Chrome, 0.36f, 0.1f),
                b =>
                {
                    // Skull, teeth, eyes and flames share this frame, so moving or scaling the
                    // head takes one change.
                    using (b.At(0, 1, 4))
                    {
                        b.Blob(Vector3.Zero, new(1.15f, 1, 1.05f), Paint.Gloss(Cream), 2.3f);
                        // Teeth stand at x -0.4, 0 and 0.4 and are 0.36 wide, leaving gaps of
                        // 0.04.
                        for (int tooth = -1; tooth <= 1; tooth++)
                            b.RoundedBox(new(tooth * 0.4f, -0.9f, 0.6f), new(0.36f, 0.6f, 0.6f), 0.12f, Cream);
                        foreach (int _ in b.BothSides())
                        {
                            b.Blob(new(0.46f, 0, 0.88f), new(0.35f, 0.38f, 0.2f), Ink);
                            // The glow reaches z 1.03 + 0.12 = 1.15, just past the dark socket's
                            // front at 1.08; set further back, it would vanish inside the socket.
                            b.Ball(new(0.44f, -0.02f, 1.03f), 0.12f, Paint.Unlit(Orange));
                        }
                        // With i from -1 to 1, i * i is the same on both sides: the flames get
                        // 1.5, 2 and 1.5, and rolls of 25, 0 and -25 spread them. Flame takes no
                        // position, so each one needs its own frame.
                        for (int i = -1; i <= 1; i++)
                            using (b.At(i * 0.55f, 0.4f, -0.3f, pitch: -20, roll: i * -25))
                                b.Flame(2 - i * i * 0.5f);
                    }
                    foreach (int _ in b.BothSides())
                    {
                        // The bone starts at x -1.2, across the centre line, so the copies from
                        // the two sides cross, near z -3.9. The two balls below sit either side of
                        // its outer end to form the knuckle.
                        b.Rod(new(-1.2f, 0.1f, -3.2f), new(1.8f, 0.2f, -4.9f), 0.22f, Cream);
                        b.Ball(new(1.95f, 0.2f, -4.7f), 0.33f, Cream);
                        b.Ball(new(1.7f, 0.2f, -5.15f), 0.33f, Cream);
                    }
                }
            ),
            new(
                "arabiaBoard01",
                Deck.Slab with
                {
                    HalfWidths = [2.3f, 2.3f],
                    Thickness = 0.22f,
                    Ripple = 0.6f,
                    NoseKick = 1.5f,
                    TailKick = 0.5f,
                    EndRounding = 0.15f,
                },
                rim: Gold,
                glow: Violet,
                art =>
                    art.Ground(Navy)
                        .Repeat(
                            12,
                            i => art.BothSides(side => art.Shape(Outline.Oval(0.17f, 0.28f, 4), side * 1.8f, i * 0.72f - 3.96f, Gold))
                        )
                        .Panel(0, 0, 3.05f, 7.8f, Gold)
                        .Panel(0, 0, 2.8f, 7.55f, Wine)
                        .Repeat(
                            3,
                            i =>
                                art.Shape(Outline.Star(i == 1 ? 1.3f : 0.85f, i == 1 ? 0.9f : 0.55f, 8), 0, (i - 1) * 2.5f, Gold)
                                    .Flower(0, (i - 1) * 2.5f, i == 1 ? 0.8f : 0.48f, Teal, Cream, 8)
                        ),
                b =>
                {
                    // Three corners on two sides make six tassels. The front one is at y 0.95 and
                    // the others at -0.05, since this deck's NoseKick of 1.5 is far above its
                    // TailKick of 0.5; changing the kicks means changing these heights.
                    foreach (int _ in b.BothSides())
                    foreach (
                        var corner in (ReadOnlySpan<Vector3>)
                            [new(2.15f, 0.95f, 4.45f), new(2.15f, -0.05f, -4.45f), new(0.7f, -0.05f, -4.5f)]
                    )
                    {
                        b.Ball(corner, 0.25f, Paint.Gold(Gold));
                        // The path is built from offsets to corner and ends at corner itself, so
                        // the tassel stays joined to its ball when a corner moves.
                        b.Tuft(new(corner + new Vector3(0.45f, 0.1f, -1.3f), corner + new Vector3(0.2f, 0.2f, -0.6f), corner), 0.3f, Gold);
                    }
                }
            ),
            new(
                "fireBoard",
                new Deck(1, 1.6f, 1.6f, 1) { Length = 6.6f, EndRounding = 0.8f },
                rim: Gold,
                glow: Orange,
                art =>
                    art.Ground(Red, Wine, Red).Rays(0, 10, Orange).Dot(0, 0, 0.95f, Wine).Flower(0, 0, 0.8f, Gold, Red, 8).Pinstripe(Gold),
                b =>
                {
                    // Two sides and two ends give four capsules. Each starts at z 2.8, inside the
                    // deck's end at 3.3, and rises to 4.3 while closing in from x 0.7 to 0.4.
                    foreach (int _ in b.BothSides())
                    foreach (int end in (ReadOnlySpan<int>)[-1, 1])
                        b.Capsule(new(0.7f, -0.25f, end * 2.8f), new(0.4f, 0.2f, end * 4.3f), 0.18f, Paint.Gold(Gold));
                }
            ),
            new(
                "cloudBoard",
                Deck.Egg with
                {
                    HalfWidths = [1.9f, 2.1f, 1.9f],
                    EndRounding = 2,
                },
                rim: White,
                glow: Ice,
                art =>
                    art.Ground(Ice, White)
                        .Repeat(
                            4,
                            i => art.Ring(i % 2 - 0.5f, i * 1.4f - 2.1f, 0.5f, 0.1f, Frost).Dot(i % 2 - 0.4f, i * 1.4f - 2.4f, 0.48f, Snow)
                        ),
                b =>
                {
                    // Points on a flat oval become puffs around the deck, with the point's Y used
                    // as z. Height alternates between -0.35 and -0.2, while i % 3 selects both the
                    // radius, 0.85, 1.01 or 1.17, and the colour, so one size always has the same
                    // colour.
                    foreach (var (i, puff) in Outline.Oval(1.85f, 3.7f, 11).Index())
                        b.Ball(
                            new(puff.X, -0.35f + i % 2 * 0.15f, puff.Y),
                            0.85f + i % 3 * 0.16f,
                            i % 3 == 0 ? White
                                : i % 3 == 1 ? Ice
                                : Mist
                        );
                    using (b.At(0, 0.8f, 4))
                    {
                        b.Ball(Vector3.Zero, 0.95f, Lemon);
                        b.Eyes(new(0.36f, 0.12f, 0.8f), 0.2f);
                        // Each ray scales one point of a circle of radius 1. Starting at 0.9, it
                        // begins inside the sun's radius of 0.95 and leaves no gap, then ends at
                        // 1.65.
                        foreach (var ray in Outline.Oval(1, 1, 10))
                            b.Rod(new(ray * 0.9f, 0), new(ray * 1.65f, 0), 0.28f, Orange, 0, 4);
                    }
                    // The cast gives the collection expression a type, which Index needs.
                    // Subtracting 2 centres the five colours, and the growing factors 0.36, 0.42
                    // and 0.5 fan them out: the first strip runs through x -0.72, -0.84 and -1.
                    // Adding a colour means changing the 2 to keep the rainbow centred.
                    foreach (var (i, colour) in ((int[])[Red, Orange, Lemon, Green, Sky]).Index())
                        b.Tube(
                            new(new((i - 2) * 0.36f, -0.2f, -3.8f), new((i - 2) * 0.42f, 0.9f, -5), new((i - 2) * 0.5f, 0.2f, -6.3f)),
                            0.24f,
                            colour,
                            section: new Section(0.4f, Vector3.UnitY),
                            sides: 4
                        );
                }
            ),
        ];
}
