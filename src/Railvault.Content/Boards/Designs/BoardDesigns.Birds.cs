/*
 * Lists boards shaped like birds, each with a delegate that paints its deck and another that adds
 * head, wings and tail to a mesh. Heads are built at the nose, around z 4, and tail plumes start
 * just inside the deck's rear end, so the plank hides the joints. Where a beak or neck consists of
 * several pieces, they overlap slightly and rely on matching coordinates. Frames opened with At or
 * Turned hold until they are disposed, and parts added meanwhile are placed relative to them.
 */
using Railvault.Content.Art;
using static Railvault.Content.Effects.Hues;

namespace Railvault.Content.Boards;

internal static partial class BoardDesigns
{
    /// <summary>
    /// Builds new records on each call. Wings and Eyes take a position on the right only and are
    /// called outside the BothSides loops; calling them inside would be a second mirroring.
    /// </summary>
    private static BoardDesign[] Birds() =>
        [
            new(
                "RioBoard",
                Deck.Body,
                rim: Ink,
                glow: Orange,
                art => art.Ground(Navy).Scales(0.62f, Ink, Navy, Blue, Teal).Dot(0, 3.6f, 1.9f, Red).Dot(0, 3.8f, 1.8f, Lemon),
                b =>
                {
                    b.Ball(new(0, 0.9f, 3.7f), 1.15f, Iron);
                    // The face reaches z 4.95 against the dark head's 4.85, but is narrower and
                    // lower, so the dark colour stays on top and behind.
                    b.Blob(new(0, 0.7f, 4), new(1.05f, 0.9f, 0.95f), Lemon);
                    b.Eyes(new(0.85f, 1.3f, 4.2f), 0.34f, 55);
                    b.Tube(new(new(0, 0.9f, 4.6f), new(0, 1.4f, 5.7f), new(0, 0.9f, 6.6f)), 0.68f, Paint.Gloss(Orange), 0.42f);
                    // The beak's tip starts 0.05 before the first piece ends and is 0.01 thicker
                    // there, so the colours meet without a gap.
                    b.Tube(new(new(0, 0.93f, 6.55f), new(0, 0.7f, 7), new(0, 0.1f, 7.2f)), 0.43f, Paint.Gloss(Red), 0);
                    b.Wings(new(1.4f, -0.1f, 1), 3.2f, Iron, Blue, Teal);
                    b.Plumes(new(0, -0.1f, -3.4f), 5, 60, 2.8f, 0.42f, 14, Red, Iron, Lemon);
                }
            ),
            new(
                "Chick",
                Deck.Egg,
                rim: Gold,
                glow: Lemon,
                art =>
                    art.Ground(Lemon)
                        .Peaks(-0.6f, Cream, 0.8f, 1)
                        .Band(-1.6f, 0.4f, Pink)
                        .Band(-3, 0.4f, Sky)
                        .Repeat(5, i => art.Dot((i - 2) * 0.8f, -2.3f, 0.2f, Mint)),
                b =>
                {
                    using (b.At(0, 1, 3.4f))
                    {
                        b.Ball(Vector3.Zero, 1.3f, Lemon);
                        b.Eyes(new(0.55f, 0.25f, 1.05f), 0.3f);
                        // Starts inside the head, whose radius is 1.3, and comes out to z 1.9.
                        b.Rod(new(0, -0.15f, 1.15f), new(0, -0.2f, 1.9f), 0.38f, Paint.Gloss(Orange), 0);
                        // Tilts the eggshell by 18 degrees about the head's centre, inside the
                        // head's frame. Eyes and beak are outside this block and stay level. Few
                        // sides make the shell look faceted.
                        using (b.Turned(roll: 18))
                            b.Dome(new(0, 0.65f, -0.1f), new(1.15f, 1, 1.15f), Paint.Gloss(White), sides: 9);
                    }
                    b.Wings(new(1.8f, -0.1f, 1.2f), 2, Lemon, Gold);
                    b.Plumes(new(0, -0.1f, -3.5f), 3, 60, 1.7f, 0.42f, 40, Lemon, Gold);
                }
            ),
            new(
                "Flamingo",
                Deck.Body,
                rim: Pink,
                glow: Pink,
                art => art.Ground(Pink).Scales(0.7f, Pink, Blush, Candy),
                b =>
                {
                    // t runs from the foot of the neck to its top. One full sine wave bends it
                    // into an S: z is 3.7 at the foot, about 4.4 at a quarter, 3.5 at three
                    // quarters and 4.2 at the top, where y is 3.1 and the radius 0.33. The head
                    // below is placed to enclose that end.
                    b.Tube(
                        t => new(0, t * 3.3f - 0.2f, 3.7f + MathF.Sin(t * MathF.Tau) * 0.55f + t * 0.5f),
                        t => 0.55f - t * 0.22f,
                        Pink,
                        9
                    );
                    b.Blob(new(0, 3.3f, 4.45f), new(0.62f, 0.62f, 0.75f), Pink);
                    b.Eyes(new(0.45f, 3.45f, 4.65f), 0.22f, 55);
                    b.Tube(new(new(0, 3.25f, 4.95f), new(0, 3.25f, 5.5f), new(0, 2.9f, 5.7f)), 0.36f, Cream, 0.26f);
                    // The dark tip begins just inside the end of the pale beak, 0.27 thick against
                    // 0.26, and points down.
                    b.Rod(new(0, 2.95f, 5.68f), new(0, 2.3f, 5.75f), 0.27f, Paint.Gloss(Ink), 0);
                    b.Wings(new(1.4f, 0, 0.8f), 3.4f, Blush, Pink, Magenta);
                    b.Plumes(new(0, -0.1f, -3.5f), 5, 70, 2.2f, 0.42f, 30, Magenta, Pink, Blush);
                }
            ),
            new(
                "mumbaiBoard01",
                Deck.Body,
                rim: Gold,
                glow: Teal,
                art => art.Ground(Teal).Scales(0.55f, Gold, Teal, Blue, Navy),
                b =>
                {
                    b.Tube(new(new(0, -0.2f, 3.4f), new(0, 0.7f, 4.5f), new(0, 2, 4.1f)), 0.75f, Paint.Gloss(Blue), 0.36f);
                    b.Ball(new(0, 2.2f, 4.2f), 0.6f, Paint.Gloss(Blue));
                    b.Eyes(new(0.38f, 2.35f, 4.5f), 0.2f, 45);
                    b.Rod(new(0, 2.1f, 4.65f), new(0, 1.95f, 5.3f), 0.22f, Gold, 0);
                    // The crest is rooted at y 2.6, 0.2 below the top of the head.
                    b.Plumes(new(0, 2.6f, 4.1f), 3, 60, 1.1f, 0.16f, 75, Teal);
                    // This frame has no block and lasts to the end of the delegate, so the raised
                    // tail must come last. Anything added after it would be tilted along.
                    using var raised = b.At(0, -0.1f, -3.1f, pitch: 24);
                    b.Plumes(Vector3.Zero, 7, 140, 3.5f, 0.62f, 0, Green, Teal);
                    // Puts one eye spot on each feather: 7 feathers over 140 degrees are 140 / 6,
                    // or about 23.3 degrees, apart, from -70 to 70. The count and spread must
                    // match the Plumes call above.
                    for (int i = -3; i <= 3; i++)
                        using (b.Turned(yaw: i * 140f / 6))
                        {
                            b.Dome(new(0, 0.25f, -2.5f), new(0.38f, 0.18f, 0.46f), Paint.Gloss(Gold));
                            // The smaller dome rises to 0.50 and the gold one to 0.43, so the dark
                            // centre shows on top.
                            b.Dome(new(0, 0.36f, -2.5f), new(0.22f, 0.14f, 0.27f), Paint.Gloss(Navy));
                        }
                }
            ),
            new(
                "rioBoard01",
                Deck.Skate with
                {
                    HalfWidths = [1.2f, 1.9f, 1.5f, 1.8f],
                    TailKick = 0.2f,
                },
                rim: Gold,
                glow: Magenta,
                art =>
                    art.Ground(Violet, Magenta)
                        .Rays(-3.6f, 14, Gold)
                        .Scatter(0.9f, 0.8f, (x, z, row) => art.Dot(x, z, 0.13f, row % 2 == 0 ? White : Cyan))
                        .Pinstripe(White),
                b =>
                {
                    b.Plumes(new(0, 0, -3.5f), 7, 150, 3.4f, 0.55f, 26, Magenta, Orange, Cyan, Violet);
                    // The second fan starts higher and is shorter, 2.1 against 3.4, so the first
                    // shows behind it. The gold ball covers the roots of both.
                    b.Plumes(new(0, 0.25f, -3.4f), 5, 120, 2.1f, 0.42f, 42, Lemon, Lime);
                    b.Ball(new(0, 0.3f, -3.3f), 0.55f, Paint.Gold(Gold));
                    // The nose kick lifts the deck to about y 0.51 at z 4.2. The mask's lowest
                    // point, 0.65 below 1.15, therefore just meets it; a different kick needs a
                    // different height here.
                    using (b.At(0, 1.15f, 4.2f, pitch: 15))
                    {
                        b.Extrude(
                            Vector3.Zero,
                            Outline.Symmetric((0, 0.35f), (0.8f, 0.6f), (1.9f, 1), (1.4f, -0.4f), (0.6f, -0.65f), (0, -0.15f)).Rounded(1),
                            0.24f,
                            Paint.Gloss(Magenta)
                        );
                        // The eye pieces are 0.3 deep against the mask's 0.24, or they would be
                        // buried inside it.
                        foreach (int _ in b.BothSides())
                            b.Extrude(new(0.75f, 0, 0), Outline.Oval(0.4f, 0.24f, 8), 0.3f, Ink);
                    }
                }
            ),
            new(
                "cairoBoard01",
                Deck.Egg with
                {
                    HalfWidths = [1.9f, 2, 1.7f],
                    EndRounding = 2.2f,
                },
                rim: Gold,
                glow: Cyan,
                art =>
                    art.Ground(Navy, Teal)
                        .BothSides(side => art.Stripe(side * 0.9f, 0.08f, Cyan))
                        .Stripe(0, 0.16f, Gold)
                        .Band(2.9f, 3, Blue)
                        .Band(1.4f, 0.2f, Gold)
                        .Pinstripe(Gold)
                        .Shape(Outline.Of((-0.8f, 0), (0, 1.1f), (0.8f, 0)), 0, 1.8f, Gold),
                b =>
                {
                    b.Blob(new(0, 0, 4), new(1, 0.55f, 0.8f), Paint.Gloss(Navy));
                    b.Eyes(new(0.5f, 0.35f, 4.35f), 0.24f, 35);
                    b.Ball(new(0, 0.5f, 5.5f), 0.7f, Paint.Gloss(Red));
                    foreach (int _ in b.BothSides())
                    {
                        // The leg's tip ends about 0.63 from the centre of the red ball, whose
                        // radius is 0.7, so it holds the ball without a gap.
                        b.Tube(new(new(0.9f, -0.1f, 3.7f), new(1.9f, 0.2f, 5), new(0.6f, 0.5f, 5.7f)), 0.18f, Paint.Gold(Gold), 0.1f);
                        // Plumes point back by themselves, so this turn swings them out to the
                        // side, 22 degrees short of square, and they serve as wings.
                        using (b.At(1.4f, -0.2f, 0, yaw: -68))
                        {
                            b.Plumes(Vector3.Zero, 5, 70, 2.9f, 0.42f, 12, Gold, Teal, Gold);
                        }
                    }
                }
            ),
        ];
}
