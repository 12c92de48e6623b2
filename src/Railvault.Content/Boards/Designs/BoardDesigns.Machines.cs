/*
 * Returns a table of vehicle and device themed boards, each combining a deck profile, two colours,
 * a painting callback and a callback that builds solid parts. Nested Repeat and BothSides lambdas
 * in the painting draw on the same captured art object, so their order is still the layer order.
 * In the solid part, shapes are joined by overlapping them or by repeating the same end point, not
 * by any attachment. Moving one part therefore means moving its neighbours too, and resizing a
 * deck means rechecking the parts at its edges.
 */
using Railvault.Content.Art;
using static Railvault.Content.Effects.Hues;

namespace Railvault.Content.Boards;

internal static partial class BoardDesigns
{
    /// <summary>
    /// In seoulBoard01 the operators * and % bind equally and run left to right, so 7 + bar * 3 % 5
    /// gives columns of 7, 10, 8, 11 and 9 steps. The uneven heights thus come from arithmetic and
    /// are the same on every call.
    /// </summary>
    private static BoardDesign[] Machines() =>
        [
            new(
                "Lowrider",
                Deck.Slab with
                {
                    Length = 10.4f,
                    HalfWidths = [1.9f, 1.75f, 1.9f],
                },
                rim: Chrome,
                glow: Magenta,
                art =>
                    art.Ground(Plum, Violet, Magenta)
                        .Panel(0, 0, 2, 5, Cream, 0.5f)
                        .Repeat(7, i => art.Panel(0, i * 0.62f - 1.86f, 1.7f, 0.07f, Sand))
                        .Pinstripe(Gold)
                        .Shape(Outline.Star(0.9f, 0.2f, 4), 0, 3.7f, Gold),
                b =>
                {
                    // The deck is 10.4 long and so ends at 5.2; the bumpers at 5.25 and -5.25 sit
                    // just past its two ends. A new Length needs both changed.
                    b.Capsule(new(-1.7f, -0.3f, 5.25f), new(1.7f, -0.3f, 5.25f), 0.3f, Paint.Gloss(Chrome));
                    b.Capsule(new(-1.7f, -0.3f, -5.25f), new(1.7f, -0.3f, -5.25f), 0.3f, Paint.Gloss(Chrome));
                    foreach (int _ in b.BothSides())
                    {
                        b.Fin(new(1.7f, 0, -3.7f), 3, 1.3f, Paint.Gloss(Violet), roll: 12);
                        // Lamps use Unlit paint while the bodywork around them uses Gloss. This
                        // red one is at the tail, and the yellow one below is at the nose, where z
                        // is positive.
                        b.Blob(new(1.65f, 0.3f, -5.2f), new(0.27f, 0.27f, 0.55f), Paint.Unlit(Red));
                        b.Blob(new(1.3f, 0.15f, 4.8f), new(0.42f, 0.36f, 0.42f), Paint.Unlit(Lemon));
                    }
                }
            ),
            new(
                "Daredevil",
                Deck.Dart,
                rim: Red,
                glow: Orange,
                art =>
                    art.Ground(White)
                        .Stripe(0, 1.3f, Navy)
                        .BothSides(side => art.Stripe(side * 0.9f, 0.22f, Red))
                        .Repeat(4, i => art.Star(0, i * 1.4f - 1.4f, 0.48f, White))
                        .Band(-4.2f, 1.6f, White)
                        .Checks(-4.7f, 3, 0.5f, Ink),
                b =>
                {
                    b.Rocket(new(0, 0.35f, -5.9f), 0.7f, 3.2f, White, Red);
                    b.Fin(new(0, 0.9f, -4.5f), 1.5f, 1.1f, Paint.Gloss(Red));
                    // The same Fin shape as the upright one above, rolled by 72 so that it lies
                    // close to flat and acts as a wing.
                    foreach (int _ in b.BothSides())
                        b.Fin(new(1.8f, -0.2f, -3.6f), 2.6f, 1.5f, Paint.Gloss(Navy), roll: 72);
                }
            ),
            new(
                "HotRod",
                new Deck(1.7f, 1.75f, 1.5f, 1.2f) { EndRounding = 0.8f, Thickness = 0.7f },
                rim: Wine,
                glow: Orange,
                art => art.Ground(Wine, Red).Flames(-3, Ink, Orange, Lemon),
                b =>
                {
                    b.RoundedBox(new(0, 0.45f, 3.4f), new(1.7f, 1.1f, 1.7f), 0.3f, Paint.Gloss(Steel));
                    // The lower block's top is at 0.45 + 0.55 = 1 and this one's underside at 1.25
                    // - 0.275 = 0.975, so they overlap by 0.025 and show no gap.
                    b.RoundedBox(new(0, 1.25f, 3.55f), new(1.2f, 0.55f, 1.2f), 0.22f, Paint.Gloss(Red));
                    foreach (int _ in b.BothSides())
                    {
                        // The rear wheel is larger but mounted higher: 0.1 - 1.15 = -1.05, against
                        // -0.3 - 0.7 = -1 for the front one. Both therefore reach about the same
                        // ground level; change a radius and its y together.
                        b.Wheel(new(2.25f, 0.1f, -3.3f), 1.15f, 1.05f, Gold);
                        b.Wheel(new(1.7f, -0.3f, 3.9f), 0.7f, 0.5f, Gold);
                        // The three pipes fan out because the y step grows along them: 0.25 at the
                        // engine, 0.42 at the bend and 0.5 at the open end. Pipe 0 runs through y
                        // 0.7, 0.9, 1.2 and pipe 2 through 0.2, 0.06, 0.2.
                        for (int i = 0; i < 3; i++)
                            b.Tube(
                                new(
                                    new(0.7f, 0.7f - i * 0.25f, 3.6f),
                                    new(2.3f, 0.9f - i * 0.42f, 3.5f),
                                    new(2.35f, 1.2f - i * 0.5f, 1.2f)
                                ),
                                0.16f,
                                Paint.Gold(Gold),
                                0.24f
                            );
                    }
                }
            ),
            new(
                "Rome",
                new Deck(1.7f, 1.6f, 1.7f) { Length = 8.4f, NoseKick = 0.6f },
                rim: Mint,
                glow: Mint,
                art =>
                    art.Ground(Mint)
                        .Panel(0, 0, 2.3f, 5.4f, Iron, 0.6f)
                        .Repeat(
                            3,
                            i =>
                                art.Panel(
                                    (i - 1) * 0.6f,
                                    0,
                                    0.24f,
                                    4.6f,
                                    i == 0 ? Green
                                        : i == 1 ? White
                                        : Red,
                                    0.1f
                                )
                        ),
                b =>
                {
                    // Blob takes no angle, so the front shield gets its lean from a frame and is
                    // drawn at that frame's origin.
                    using (b.At(0, 1.4f, 3.8f, pitch: -8))
                        b.Blob(Vector3.Zero, new(1.55f, 1.7f, 0.36f), Paint.Gloss(Mint), 2.8f);
                    // The column starts at y 2.6, inside the top of the shield, and ends at 3.7,
                    // the height shared by the handlebar, the headlamp housing and its lens.
                    b.Rod(new(0, 2.6f, 3.65f), new(0, 3.7f, 3.5f), 0.2f, Paint.Gloss(Chrome));
                    // One capsule spans both sides, so it needs no BothSides loop.
                    b.Capsule(new(-1.5f, 3.7f, 3.4f), new(1.5f, 3.7f, 3.4f), 0.2f, Bark);
                    b.Ball(new(0, 3.7f, 3.55f), 0.55f, Paint.Gloss(Mint));
                    // The lens reaches z 3.9 + 0.3 = 4.2 while the housing stops at 3.55 + 0.55 =
                    // 4.1, so 0.1 of it shows at the front.
                    b.Blob(new(0, 3.7f, 3.9f), new(0.42f, 0.42f, 0.3f), Paint.Unlit(Lemon));
                    b.Blob(new(0, 0.1f, -3.6f), new(1.6f, 0.95f, 1.3f), Paint.Gloss(Mint), 2.4f);
                    // The seat is centred at y 1, close to the body's top at 0.1 + 0.95 = 1.05, so
                    // its lower part is sunk in the body.
                    b.Blob(new(0, 1, -3.45f), new(0.9f, 0.26f, 0.9f), Bark, 3);
                    // The body ends at z -3.6 - 1.3 = -4.9 and this lamp at -5.01. Lengthening the
                    // body by more than about 0.1 would hide it.
                    b.Blob(new(0, 0.35f, -4.85f), new(0.5f, 0.24f, 0.16f), Paint.Unlit(Red), 3);
                }
            ),
            new(
                "gliderboard",
                new Deck(0.8f, 1.5f, 1.7f, 1.45f, 0.5f) { Length = 10, EndRounding = 0.7f },
                rim: Orange,
                glow: Ice,
                art =>
                    art.Ground(White, Ice)
                        .Repeat(
                            3,
                            i =>
                                art.Shape(
                                    Outline.Chevron(4, 1.6f, 0.6f),
                                    0,
                                    2.9f - i * 0.8f,
                                    i == 0 ? Red
                                        : i == 1 ? Orange
                                        : Gold
                                )
                        )
                        .Dot(0, -2.2f, 0.85f, Blue)
                        .Dot(0, -2.2f, 0.58f, White)
                        .Dot(0, -2.2f, 0.3f, Red),
                b =>
                {
                    b.Fin(new(0, 0, -4.1f), 1.9f, 1.7f, Paint.Gloss(Red));
                    b.Plate(new(0, -0.15f, -4.5f), Outline.Chevron(4, 0.6f, 1).Rounded(1), 0.2f, Paint.Gloss(White));
                    // The hub is centred 0.05 beyond the nose, as a Length of 10 puts the end of
                    // the deck at z 5.
                    b.Ball(new(0, -0.25f, 5.05f), 0.36f, Paint.Gloss(Red));
                    // The frame supplies the roll that Blob lacks, leaving the propeller at a
                    // slant. The hub's front is at 5.05 + 0.36 = 5.41, so it pokes through the
                    // thin blade at 5.15.
                    using (b.At(0, -0.25f, 5.15f, roll: 25))
                        b.Blob(Vector3.Zero, new(1.5f, 0.22f, 0.08f), Oak);
                }
            ),
            new(
                "teleboard",
                new Deck(0.9f, 2, 1.5f, 2, 0.9f) { EndRounding = 0.25f },
                rim: Steel,
                glow: Cyan,
                art =>
                    art.Ground(Navy, Ink, Navy)
                        .Scatter(1.1f, 0.95f, (x, z, _) => art.Shape(Outline.Oval(0.54f, 0.54f, 6), x, z, Iron))
                        .Pinstripe(Cyan)
                        .Dot(0, 0, 1, Ink)
                        .Ring(0, 0, 1, 0.14f, Cyan)
                        .Shape(Outline.Bolt(0.75f), 0, 0, White),
                b =>
                {
                    // Sizes fall as the parts move outwards, 1.25 at 4.3, 0.85 at 4.85 and 0.4 at
                    // 5.1, so they narrow towards each end. Multiplying only z by end is enough,
                    // since x is 0 and y is the same at both ends.
                    foreach (int end in (ReadOnlySpan<int>)[-1, 1])
                    {
                        b.Hoop(new(0, 0.3f, end * 4.3f), 1.25f, 0.2f, Paint.Gloss(Chrome));
                        b.Hoop(new(0, 0.3f, end * 4.85f), 0.85f, 0.13f, Paint.Unlit(Cyan));
                        b.Ball(new(0, 0.3f, end * 5.1f), 0.4f, Paint.Unlit(Ice));
                    }
                }
            ),
            new(
                "londonBoard02",
                Deck.Slab with
                {
                    Thickness = 0.5f,
                    EndRounding = 1.1f,
                    HalfWidths = [1.9f, 1.9f],
                },
                rim: Cream,
                glow: Gold,
                art =>
                    art.Ground(Red)
                        .Pinstripe(Gold)
                        .Repeat(
                            4,
                            i =>
                                art.BothSides(side =>
                                    art.Panel(side * 0.8f, i * 1.25f - 2.9f, 0.85f, 0.7f, Navy, 0.2f)
                                        .Panel(side * 0.8f, i * 1.25f - 2.8f, 0.7f, 0.4f, Sky, 0.16f)
                                )
                        ),
                b =>
                {
                    // The lower body fills y -1.2 to -0.1. The cab below starts at 0.75 - 0.95 =
                    // -0.2, so the two overlap by 0.1.
                    b.RoundedBox(new(0, -0.65f, 0), new(3.7f, 1.1f, 8.7f), 0.4f, Paint.Gloss(Red));
                    b.RoundedBox(new(0, 0.75f, 3.6f), new(3.6f, 1.9f, 1.7f), 0.55f, Paint.Gloss(Red));
                    // The glass is 1.82 deep in a cab 1.7 deep, so it stands out 0.06 at the front
                    // and back. It is narrower than the cab, 2.7 against 3.6, and stays hidden at
                    // the sides.
                    b.RoundedBox(new(0, 0.8f, 3.6f), new(2.7f, 0.75f, 1.82f), 0.15f, Paint.Glass(Sky));
                    b.RoundedBox(new(0, 1.75f, 3.6f), new(2.2f, 0.5f, 1.1f), 0.2f, Gold);
                    // This rod and the next form one rail from the centre to x 1.2 and -1.2. The
                    // side tubes and posts in the loop meet it at those ends, so the point (1.2,
                    // 1.1, -4.2) must stay the same in all of them.
                    b.Rod(new(0, 1.1f, -4.2f), new(1.2f, 1.1f, -4.2f), 0.13f, Paint.Gold(Gold));
                    b.Rod(new(0, 1.1f, -4.2f), new(-1.2f, 1.1f, -4.2f), 0.13f, Paint.Gold(Gold));
                    foreach (int _ in b.BothSides())
                    {
                        b.Tube(new(new(1.2f, 1.1f, -4.2f), new(1.9f, 1.1f, -4), new(1.75f, 0, -2.6f)), 0.13f, Paint.Gold(Gold));
                        b.Rod(new(1.2f, 0, -4.2f), new(1.2f, 1.1f, -4.2f), 0.1f, Paint.Gold(Gold));
                        // The body's front face is at 8.7 / 2 = 4.35, so the lamp is centred on it
                        // and half of it shows.
                        b.Ball(new(1.15f, -0.55f, 4.35f), 0.34f, Paint.Unlit(Lemon));
                        b.Ball(new(1.2f, -0.7f, -4.3f), 0.25f, Paint.Unlit(Orange));
                        // Window centres fall at z -1.25, 0 and 1.25; at 0.95 long they leave gaps
                        // of 0.3. The body's side is at x 1.85, so half of each pane's 0.08
                        // thickness stands outside it.
                        for (int i = 0; i < 3; i++)
                            b.Box(new(1.85f, -0.72f, (i - 1) * 1.25f), new(0.08f, 0.42f, 0.95f), Paint.Glass(Sky));
                        // The wheels' inner edges are at 2.9 - 0.7 = 2.2 from the middle, clear of
                        // the outer windows, which stop at 1.725.
                        foreach (float z in (ReadOnlySpan<float>)[-2.9f, 2.9f])
                            b.Wheel(new(1.85f, -0.75f, z), 0.7f, 0.5f, Cream);
                    }
                }
            ),
            new(
                "seoulBoard01",
                Deck.Slab with
                {
                    Length = 8.6f,
                    EndRounding = 1,
                },
                rim: Magenta,
                glow: Cyan,
                art =>
                    art.Ground(Ink)
                        .Repeat(
                            5,
                            bar =>
                                art.Repeat(
                                    7 + bar * 3 % 5,
                                    step =>
                                        art.Panel(
                                            (bar - 2) * 0.54f,
                                            step * 0.58f - 2.9f,
                                            0.42f,
                                            0.42f,
                                            step < 4 ? Cyan
                                                : step < 7 ? Lime
                                                : Magenta,
                                            0.08f
                                        )
                                )
                        ),
                b =>
                {
                    foreach (int _ in b.BothSides())
                        using (b.At(1.35f, 0.75f, -3.8f, yaw: -12))
                        {
                            b.RoundedBox(Vector3.Zero, new(1.6f, 1.7f, 1.2f), 0.3f, Paint.Gloss(Violet));
                            // The three discs share a centre and get deeper as they get smaller:
                            // 1.3, 1.36 and 1.48 against a cabinet 1.2 deep. Each smaller disc
                            // thus stands in front of the larger one; with equal depths their
                            // faces would coincide.
                            b.Disc(Vector3.Zero, 0.62f, 1.3f, Paint.Unlit(Cyan));
                            b.Disc(Vector3.Zero, 0.48f, 1.36f, Ink);
                            b.Disc(Vector3.Zero, 0.18f, 1.48f, Paint.Gloss(Chrome));
                        }
                    b.Rod(new(0, 0, 3.6f), new(0, 1.5f, 4), 0.16f, Paint.Gloss(Magenta), 0.26f);
                    // The ball reaches down to 1.85 - 0.52 = 1.33, so it covers the stand's end at
                    // y 1.5.
                    b.Ball(new(0, 1.85f, 4.1f), 0.52f, Paint.Gloss(Chrome));
                }
            ),
            new(
                "losangelesBoard01",
                Deck.Slab with
                {
                    Length = 10,
                    Ripple = 0.5f,
                    Thickness = 0.3f,
                    NoseKick = 1.3f,
                    EndRounding = 0.2f,
                },
                rim: Ink,
                glow: Gold,
                art =>
                    art.Ground(Iron)
                        .Repeat(18, i => art.BothSides(side => art.Panel(side * 1.3f, i * 0.56f - 4.76f, 0.24f, 0.3f, Cream, 0.06f)))
                        .Repeat(
                            5,
                            i =>
                                art.Panel(0, i * 1.9f - 3.8f, 1.9f, 1.65f, i % 2 == 0 ? Pink : Sky, 0.16f)
                                    .Star(0, i * 1.9f - 3.8f, 0.35f + i * 0.1f, Lemon, i * 18)
                        ),
                b =>
                {
                    // Discs face along the frame's z, so a yaw of 90 turns the reel to face
                    // sideways.
                    foreach (int _ in b.BothSides())
                        using (b.At(1.85f, 0.5f, -4.3f, yaw: 90))
                        {
                            b.Disc(Vector3.Zero, 1.3f, 0.2f, Paint.Gloss(Gold));
                            // Oval is used here only as a source of five evenly spread points. A
                            // hole reaches 0.75 + 0.3 = 1.05 from the centre, inside the reel's
                            // 1.3, and its depth of 0.26 against 0.2 makes it visible on both
                            // faces.
                            foreach (var hole in Outline.Oval(0.75f, 0.75f, 5))
                                b.Disc(new(hole, 0), 0.3f, 0.26f, Ink);
                        }
                    // Runs between the two reels in one piece, hence outside the loop. Its ends at
                    // x 1.8 stop within the reels, which are 0.2 thick around x 1.85.
                    b.Rod(new(-1.8f, 0.5f, -4.3f), new(1.8f, 0.5f, -4.3f), 0.8f, Paint.Gloss(Iron));
                }
            ),
        ];
}
