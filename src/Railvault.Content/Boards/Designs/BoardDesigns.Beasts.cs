/*
 * Lists boards shaped like beasts, each as a deck, a rim and a glow colour, a delegate that paints
 * the deck and a delegate that adds solid parts to a mesh. Both delegates work in deck units, with
 * the deck's top at y 0 and the nose towards +z, so painted and solid parts can be lined up by
 * their numbers. Parts are placed by hand against the deck's length, and changing a length means
 * moving the head and tail too. Inside a block opened with At, positions count from that frame,
 * which is how a whole head moves as one. Loops over BothSides state their parts for positive x
 * only.
 */
using static Railvault.Content.Effects.Hues;

namespace Railvault.Content.Boards;

internal static partial class BoardDesigns
{
    /// <summary>
    /// Builds new records on each call. A deck made using "with" keeps whatever it doesn't name, so
    /// one based on Deck.Body still has a thickness of 0.8 and, unless set, a length of 8.4 with
    /// its nose at z 4.2.
    /// </summary>
    private static BoardDesign[] Beasts() =>
        [
            new(
                "Monster",
                Deck.Body with
                {
                    HalfWidths = [1.7f, 1.9f, 2, 2.1f],
                },
                rim: Green,
                glow: Lime,
                art => art.Ground(Lime, Green).Scatter(1.5f, 1.2f, (x, z, row) => art.Dot(x, z, 0.22f + row % 3 * 0.1f, Violet)),
                b =>
                {
                    // Reaches z 4.9, past the nose at 4.2, so the head hides the deck's front end.
                    b.Blob(new(0, 0.25f, 3.6f), new(1.95f, 0.7f, 1.3f), Green, 2.4f);
                    // The mouth sits lower and comes 0.05 further forward than the head, which
                    // lets its colour show below the upper lip.
                    b.Blob(new(0, -0.45f, 3.7f), new(1.7f, 0.4f, 1.25f), Wine);
                    // The tongue's points run from its tip at z 5.6 back to z 4, inside the mouth.
                    b.Tuft(
                        new(new(0.2f, -1, 5.6f), new(0.1f, -0.2f, 5.2f), new(0, -0.4f, 4)),
                        0.5f,
                        Pink,
                        new Section(0.35f, Vector3.UnitY)
                    );
                    for (int i = -1; i <= 1; i++)
                    {
                        // Squaring i lowers both outer eyes alike: heights are 1.7, 2.2 and 1.7.
                        var eye = new Vector3(i * 1.3f, 2.2f - i * i * 0.5f, 3.9f);
                        b.Rod(new(i * 0.7f, 0.6f, 3.5f), eye, 0.2f, Green);
                        // Set back by 0.25, because a ball of 0.6 around the same centre would
                        // swallow the eye of 0.55.
                        b.Ball(eye - Vector3.UnitZ * 0.25f, 0.6f, Lime);
                        // Eye takes no position, so the frame both places it and turns the outer
                        // two by 25 degrees.
                        using (b.At(eye, yaw: i * 25))
                            b.Eye(0.55f);
                    }
                    foreach (int _ in b.BothSides())
                    {
                        // The outer tooth, at x 1.3, lies 0.3 further back than the inner one, to
                        // follow the curve of the mouth. An end radius of 0 makes a point.
                        for (int i = 0; i < 2; i++)
                            b.Rod(
                                new(0.5f + i * 0.8f, 0, 4.7f - i * 0.3f),
                                new(0.5f + i * 0.8f, -0.75f, 4.95f - i * 0.3f),
                                0.26f,
                                White,
                                0
                            );
                        // Four spikes along each edge, at z 1.4, 0, -1.4 and -2.8. They start
                        // inside the deck's edge, so no gap shows, and lean 0.6 back.
                        for (int i = 0; i < 4; i++)
                            b.Rod(new(1.6f, -0.3f, 1.4f - i * 1.4f), new(2.7f, 0.1f, 0.8f - i * 1.4f), 0.4f, Violet, 0);
                    }
                    // Starts at z -3.8 and y -0.3, inside the plank, whose tail end is at -4.2, so
                    // the joint is hidden.
                    b.Tube(new(new(0, -0.3f, -3.8f), new(0.3f, -0.2f, -5.8f), new(1.3f, 1.2f, -5.4f)), 0.6f, Green, 0.05f);
                }
            ),
            new(
                "GreatWhiteWakeboard",
                new Deck(0.6f, 1.5f, 1.9f, 1.9f, 1.3f) { Thickness = 0.8f },
                rim: Ice,
                glow: Sky,
                art =>
                    art.Ground(Ocean, Sky)
                        .BothSides(side =>
                            art.Repeat(3, i => art.Line(0.11f, Navy, (side * 0.8f, 2.2f - i * 0.45f), (side * 1.5f, 2 - i * 0.45f)))
                        )
                        .Stripe(0, 0.5f, Ocean),
                b =>
                {
                    // One paint for snout and side fins, so they change together.
                    Paint hide = Paint.Gloss(Azure);
                    // Snout, mouth and lower jaw end at z 5.9, 5.55 and 5.4, which gives the
                    // overhanging nose.
                    b.Blob(new(0, 0, 4), new(1.5f, 0.75f, 1.9f), hide);
                    b.Blob(new(0, -0.5f, 3.9f), new(1.3f, 0.4f, 1.65f), Wine);
                    b.Blob(new(0, -0.8f, 3.7f), new(1.3f, 0.3f, 1.7f), White);
                    b.Eyes(new(0.85f, 0.55f, 4.6f), 0.38f, 45);
                    // Seven teeth in a fan from -78 to 78 degrees around z 4.2. Each step sideways
                    // takes 0.06 off the distance, from 1.42 at the front to 1.24 at the sides, as
                    // the mouth is narrower than it is long.
                    for (int i = -3; i <= 3; i++)
                        using (b.At(0, 0, 4.2f, yaw: i * 26))
                            b.Rod(
                                new(0, -0.25f, 1.42f - Math.Abs(i) * 0.06f),
                                new(0, -0.75f, 1.42f - Math.Abs(i) * 0.06f),
                                0.2f,
                                White,
                                0,
                                4
                            );
                    // The back fin stands on the middle line, so it stays outside the loop below.
                    b.Fin(new(0, 0, -2.8f), 2.3f, 2.2f, Paint.Gloss(Navy));
                    foreach (int _ in b.BothSides())
                    {
                        // A fin stands upright without roll, as the back fin does; 98 degrees lays
                        // it out sideways, 8 past flat. The tail pair at 70 stays 20 degrees above
                        // flat.
                        b.Fin(new(1.6f, -0.4f, 1), 2, 1.7f, hide, roll: 98);
                        b.Fin(new(0.1f, -0.3f, -4.6f), 1.6f, 1.7f, hide, roll: 70);
                    }
                }
            ),
            new(
                "Fortune",
                Deck.Body with
                {
                    HalfWidths = [1.8f, 2, 1.8f],
                },
                rim: White,
                glow: Gold,
                art =>
                    art.Ground(White)
                        .Dot(-1.4f, -2.6f, 1.2f, Orange)
                        .Dot(1.5f, -1.6f, 0.8f, Iron)
                        .Shape(Outline.Oval(0.95f, 1.5f, 28, 2.6f), 0, 0, Orange)
                        .Shape(Outline.Oval(0.82f, 1.37f, 28, 2.6f), 0, 0, Gold)
                        .Star(0, 0, 0.6f, Orange)
                        .Band(2.3f, 0.5f, Red),
                b =>
                {
                    // The head's half height of 1.2 around y 1 sinks it 0.2 into the deck, so it
                    // doesn't appear to float.
                    using (b.At(0, 1, 3.7f))
                    {
                        b.Blob(Vector3.Zero, new(1.5f, 1.2f, 1.15f), White, 2.3f);
                        b.Eyes(new(0.6f, 0.15f, 0.95f), 0.3f);
                        b.Ball(new(0, -0.2f, 1.15f), 0.15f, Pink);
                        b.Ring(new(0, -0.85f, 0), 1.1f, 0.2f, Red);
                        // Hangs in front of the collar: its centre is at z 1.25, the collar's
                        // radius is 1.1.
                        b.Ball(new(0, -1.05f, 1.25f), 0.35f, Paint.Gold(Gold));
                        // The side is used here, unlike in most of these loops, to give the two
                        // ears different colours.
                        foreach (int side in b.BothSides())
                        {
                            b.Rod(new(0.85f, 0.7f, 0), new(1.25f, 1.85f, 0), 0.58f, side > 0 ? Orange : Iron, 0);
                            // Both whiskers of a side start at one point and spread to heights
                            // -0.1 and -0.5. Three sides are enough for something this thin.
                            for (int i = 0; i < 2; i++)
                                b.Rod(new(0.8f, -0.3f, 1), new(1.9f, -0.1f - i * 0.4f, 1), 0.04f, Ink, sides: 3);
                        }
                    }
                    // The raised arm exists on the right only, so it is built outside the loop.
                    // The paw below is wider than the arm and covers its end; the two must move
                    // together.
                    b.Capsule(new(1.7f, -0.2f, 2.2f), new(2.3f, 1, 2.6f), 0.42f, White);
                    b.Blob(new(2.35f, 1.3f, 2.75f), new(0.58f, 0.55f, 0.52f), Orange);
                    // Stands out 0.11 in front of the paw, at z 3.38 against 3.27.
                    b.Ball(new(2.35f, 1.25f, 3.1f), 0.28f, Pink);
                    b.Tube(new(new(0, -0.3f, -3.9f), new(-0.2f, 0, -5.6f), new(-1, 1.5f, -4.9f)), 0.36f, Orange);
                    // Shares the tail's last point and is slightly thicker than the tube, so it
                    // caps the end.
                    b.Ball(new(-1, 1.5f, -4.9f), 0.38f, White);
                }
            ),
            new(
                "Panda",
                Deck.Slab with
                {
                    HalfWidths = [1.6f, 1.6f],
                    Length = 8.4f,
                },
                rim: Pine,
                glow: Lime,
                art =>
                    art.Ground(Pine)
                        .Repeat(
                            4,
                            cane =>
                                art.Stripe((cane - 1.5f) * 0.72f, 0.6f, cane % 2 == 0 ? Lime : Lawn)
                                    .Repeat(
                                        5,
                                        joint => art.Panel((cane - 1.5f) * 0.72f, joint * 1.8f - 4 + cane % 2 * 0.9f, 0.66f, 0.12f, Green)
                                    )
                        ),
                b =>
                {
                    using (b.At(0, 1, 3.7f))
                    {
                        b.BearHead(White, Iron, White);
                        // The dark patches share their place with the eyes below, which sit
                        // further forward at z 1.16. Move both together or the eyes leave their
                        // patches.
                        foreach (int _ in b.BothSides())
                            b.Blob(new(0.62f, 0.15f, 1), new(0.42f, 0.5f, 0.24f), Iron);
                        b.Eyes(new(0.6f, 0.2f, 1.16f), 0.19f);
                    }
                    foreach (int _ in b.BothSides())
                    {
                        b.Blob(new(1.5f, 0.15f, 2.7f), new(0.55f, 0.45f, 0.7f), Iron);
                        // The cane runs along the deck's edge: around x 1.8 with radius 0.34 it
                        // covers x 1.46 to 2.14, while the edge is at 1.6. It sticks out 0.8
                        // behind the tail at -4.2, and the leaves grow near that end.
                        b.Capsule(new(1.8f, -0.25f, -5), new(1.8f, -0.25f, 3.6f), 0.34f, Paint.Gloss(Lime));
                        b.Plumes(new(1.8f, 0, -4.4f), 3, 80, 1.8f, 0.28f, 40, Green, Pine);
                    }
                }
            ),
            new(
                "Teddy",
                Deck.Body with
                {
                    HalfWidths = [1.9f, 2.1f, 1.7f],
                    Length = 8,
                },
                rim: Oak,
                glow: Gold,
                art =>
                    art.Ground(Oak)
                        .Shape(Outline.Oval(1.25f, 2.3f, 28), 0, -0.4f, Sand)
                        .Shape(Outline.Heart(0.75f), 0, 0, Red)
                        .Repeat(5, i => art.Panel(0, -1.2f - i * 0.34f, 0.4f, 0.08f, Bark))
                        .Panel(1.2f, -2.5f, 0.9f, 0.9f, Sky, 0.12f),
                b =>
                {
                    using (b.At(0, 1, 3.6f))
                    {
                        // The same head shape as the panda's, told apart by its three colours and
                        // by the eyes.
                        b.BearHead(Oak, Bark, Sand);
                        b.Eyes(new(0.58f, 0.3f, 1.05f), 0.24f);
                    }
                    foreach (int _ in b.BothSides())
                    {
                        // Each half of the bow tie begins at x 0, where the two meet as the knot,
                        // and widens from 0.1 to 0.48.
                        b.Rod(new(0, -0.25f, 4.6f), new(1, -0.25f, 4.6f), 0.1f, Blue, 0.48f);
                        b.Capsule(new(1.4f, -0.3f, 1.6f), new(2.6f, 0, 2.4f), 0.55f, Oak);
                        b.Capsule(new(1.1f, -0.3f, -3), new(1.7f, 0, -4.3f), 0.65f, Oak, 0.72f);
                        // The sole is a flat blob at the end of the leg. It reaches z -5.06, just
                        // past the leg's rounded end at -5.02, so its colour shows.
                        b.Blob(new(1.85f, 0.1f, -4.8f), new(0.45f, 0.48f, 0.26f), Sand);
                    }
                }
            ),
            new(
                "Dragon",
                Deck.Body with
                {
                    HalfWidths = [0.9f, 1.7f, 1.8f, 1.2f],
                },
                rim: Gold,
                glow: Lime,
                art => art.Ground(Green).Scales(0.5f, Pine, Green, Lawn),
                b =>
                {
                    // The neck ends at y 1.2 and z 4.3, close to the head's frame at 1.5 and 4.5.
                    // Moving one without the other would open a gap.
                    b.Tube(new(new(0, -0.3f, 3.4f), new(0, 0, 4.4f), new(0, 1.2f, 4.3f)), 0.8f, Green, 0.62f);
                    using (b.At(0, 1.5f, 4.5f))
                        b.DragonHead(Paint.Gloss(Green), Gold);
                    b.BatWings(new(1.4f, -0.2f, -0.6f), Orange);
                    b.Tube(new(new(0, -0.35f, -3.7f), new(0, -0.4f, -5.6f), new(0.9f, 0.9f, -5.9f)), 0.6f, Green, 0.14f);
                    // Follows the tail's last point, (0.9, 0.9, -5.9), so that the spade stays on
                    // its tip.
                    using (b.At(0.95f, 1.2f, -5.9f, roll: -30))
                        b.Extrude(Vector3.Zero, Outline.Symmetric((0, 0.9f), (0.6f, -0.3f), (0, -0.1f)), 0.2f, Orange);
                    // Spines at z -2.9, -3.65 and -4.4, the last one beyond the deck's end at -4.2
                    // and over the tail. Their feet are sunk by 0.05.
                    for (int i = 0; i < 3; i++)
                        b.Cone(new(0, -0.05f, -2.9f - i * 0.75f), 0.3f, 0.75f, Orange);
                }
            ),
            new(
                "lionBoard",
                Deck.Body with
                {
                    HalfWidths = [1.6f, 1.9f, 1.9f],
                },
                rim: White,
                glow: Gold,
                art =>
                    art.Ground(Red)
                        .Repeat(
                            6,
                            i => art.Wave(3 - i * 1.3f, White, 0.16f, 0.8f).Wave(2.75f - i * 1.3f, i % 2 == 0 ? Gold : Red, 0.16f, 0.8f)
                        ),
                b =>
                {
                    using (b.At(0, 1.1f, 3.9f))
                    {
                        b.Blob(Vector3.Zero, new(1.6f, 1.3f, 1.25f), Paint.Gloss(Red), 2.5f);
                        b.Blob(new(0, -0.95f, 0.7f), new(1.25f, 0.3f, 0.9f), Gold, 2.6f);
                        b.Capsule(new(-1, -0.5f, 1.15f), new(1, -0.5f, 1.15f), 0.26f, White);
                        b.Ball(new(0, -0.1f, 1.3f), 0.3f, Paint.Gloss(Green));
                        b.Eyes(new(0.7f, 0.35f, 1.05f), 0.44f);
                        b.Cone(new(0, 1.15f, 0.3f), 0.32f, 0.95f, Paint.Gold(Gold));
                        // The oval's y becomes height here, so the mane stands upright around the
                        // face, 0.35 behind its centre. Tufts higher than 1.2, near the oval's top
                        // of 1.4, are gold. Nine balls add up, so they get fewer sides at lower
                        // detail.
                        foreach (var tuft in Outline.Oval(1.7f, 1.4f, 9))
                            b.Ball(new(tuft, -0.35f), 0.52f, tuft.Y > 1.2f ? Gold : White, sides: b.Detail == Detail.High ? 10 : 6);
                    }
                    // Rooted at z -3.7, before the tail end at -4.2, so the deck hides where the
                    // plumes begin.
                    b.Plumes(new(0, 0, -3.7f), 5, 90, 1.9f, 0.45f, 45, Gold, Red, White);
                }
            ),
            new(
                "sydneyBoard01",
                new Deck(1, 1.8f, 1.9f, 1.4f) { Length = 8, Thickness = 0.8f },
                rim: Sand,
                glow: Mint,
                art => art.Ground(Pine).Scatter(0.85f, 0.75f, (x, z, _) => art.Panel(x, z, 0.66f, 0.56f, Moss, 0.2f)),
                b =>
                {
                    Paint hide = Moss;
                    // The jaws overlap in height, -0.45 against -0.36, so no slit opens between
                    // them. The upper one is 0.2 longer in front.
                    b.Blob(new(0, 0, 4.7f), new(1.1f, 0.45f, 2), hide, 2.8f);
                    b.Blob(new(0, -0.62f, 4.6f), new(1, 0.26f, 1.9f), Sand, 2.8f);
                    b.Eyes(new(0.55f, 0.75f, 3.75f), 0.4f);
                    // The curve ends at x -1.5, so the tail swings to one side and is built
                    // outside the mirrored loop.
                    b.Tube(
                        new(new(0, -0.35f, -3.5f), new(0, -0.3f, -5.4f), new(-1.5f, 0, -6.2f)),
                        0.8f,
                        hide,
                        0.05f,
                        new Section(0.6f, Vector3.UnitY)
                    );
                    foreach (int _ in b.BothSides())
                    {
                        b.Ball(new(0.36f, 0.4f, 6), 0.24f, Pine);
                        // The lid sits 0.23 behind the eye and is a little larger, so it wraps the
                        // eye from behind and leaves the front open.
                        b.Ball(new(0.5f, 0.72f, 3.52f), 0.47f, hide);
                        // One loop serves two rows: teeth that go forwards and draw in from x 1 to
                        // 0.84 with the snout, and spines that go back from z -2.7 to -4.1.
                        for (int i = 0; i < 3; i++)
                        {
                            b.Rod(
                                new(1 - i * 0.08f, -0.15f, 4.6f + i * 0.65f),
                                new(1.05f - i * 0.08f, -0.7f, 4.6f + i * 0.65f),
                                0.16f,
                                White,
                                0,
                                4
                            );
                            b.Cone(new(0.35f, -0.05f, -2.7f - i * 0.7f), 0.26f, 0.55f, Pine, 4);
                        }
                        // Rear and front leg, both bent 0.6 backwards.
                        foreach (float z in (ReadOnlySpan<float>)[-2.2f, 2])
                            b.Capsule(new(1.5f, -0.4f, z), new(2.5f, -0.5f, z - 0.6f), 0.36f, hide, 0.42f);
                    }
                }
            ),
            new(
                "bangkokBoard01",
                Deck.Body with
                {
                    HalfWidths = [1.8f, 2, 1.8f],
                    Length = 8,
                },
                rim: Dove,
                glow: Gold,
                art =>
                    art.Ground(Dove)
                        .Panel(0, -0.3f, 6, 4.8f, Gold)
                        .Panel(0, -0.3f, 6, 4.2f, Magenta)
                        .Shape(Outline.Star(1.35f, 0.8f, 8), 0, -0.3f, Gold)
                        .Flower(0, -0.3f, 0.7f, Blush, Wine, 8),
                b =>
                {
                    // The same hue as the deck's ground and rim, so body and board read as one
                    // animal.
                    Paint hide = Dove;
                    b.Blob(new(0, 0.9f, 3.7f), new(1.25f, 1.2f, 1.15f), hide);
                    b.Eyes(new(0.58f, 1.2f, 4.6f), 0.25f);
                    b.Tube(new(new(0, 0.7f, 4.5f), new(0, -0.4f, 6.2f), new(0, 2, 6.2f)), 0.55f, hide, 0.28f);
                    // Closes the trunk at its last point, with 0.34 against the tube's 0.28.
                    b.Ball(new(0, 2, 6.2f), 0.34f, Blush);
                    // The profile gives radius and height and closes at radius 0. Its foot at y
                    // 1.9 lies 0.2 below the top of the head, which hides the lower edge.
                    using (b.At(0, 1.9f, 3.7f))
                        b.Lathe([(0.75f, 0), (0.6f, 0.3f), (0.25f, 0.55f), (0, 1.4f)], Paint.Gold(Gold));
                    b.Tube(new(new(0, -0.2f, -3.8f), new(0, 0.5f, -4.7f), new(0.4f, 0.1f, -5.3f)), 0.14f, hide);
                    b.Ball(new(0.4f, 0.1f, -5.3f), 0.3f, Plum);
                    foreach (int _ in b.BothSides())
                    {
                        b.Blob(new(1.75f, 1.05f, 3.3f), new(1, 1.15f, 0.2f), hide);
                        // Comes 0.06 further forward than the ear, but ends inside it at the back,
                        // so the pink shows from the front only.
                        b.Blob(new(1.8f, 1.05f, 3.42f), new(0.68f, 0.8f, 0.14f), Blush);
                        b.Tube(new(new(0.6f, 0.3f, 4.4f), new(0.8f, -0.1f, 5), new(0.9f, 0.4f, 5.5f)), 0.19f, Cream, 0.02f);
                        // Bells at z -1.9, -0.3 and 1.3, centred on the painted cloth, whose
                        // middle is also at z -0.3.
                        for (int i = 0; i < 3; i++)
                            b.Ball(new(2.1f, -0.55f, i * 1.6f - 1.9f), 0.26f, Paint.Gold(Gold));
                    }
                }
            ),
        ];
}
