/*
 * Models the collectables of hunts and events. `StarMedal` and `WallToken` pass an emblem to
 * `Medal`, which draws it on both faces, while `PaintedEgg` and `Letter` borrow from `Currency`
 * and `PowerUps`. Flat items show on both faces either through `BothFaces` or by stacking parts of
 * growing thickness on one centre. Apart from fixed colours, the methods share no state.
 */
using Railvault.Content.Art;

namespace Railvault.Content.Props;

/// <summary>What hunts and events scatter along the line, about 9 across and centred on the origin.</summary>
internal static class Keepsakes
{
    private static readonly Paint Vermilion = 0xFF5A48;
    private static readonly Paint HeartRed = 0xFF3F6E;
    private static readonly Paint Emerald = 0x46C828;
    private static readonly Paint Marigold = 0xFFB81E;

    /// <summary>A gold-rimmed medal with an emblem, which is modelled facing -z round the origin, on each face.</summary>
    public static void Medal(MeshBuilder b, Paint enamel, Shape emblem)
    {
        b.Disc(Vector3.Zero, 3.8f, 1, Paint.Gloss(enamel));
        b.Hoop(Vector3.Zero, 3.9f, 0.65f, Paints.Gold);
        foreach (var _ in b.BothFaces())
            b.Put(emblem, 0, 0, -0.6f);
    }

    public static void HuntLantern(MeshBuilder b)
    {
        b.StripedLathe(
            [(1.5f, -2.6f), (3.2f, -1.7f), (3.9f, 0.2f), (3.2f, 2.1f), (1.5f, 3)],
            12,
            Paint.Gloss(Paints.Scarlet),
            Paint.Gloss(Vermilion)
        );
        // The lantern's profile is open at radius 1.5, and these two caps of radius 1.7 close its
        // ends.
        b.Cylinder(new(0, 2.8f, 0), 1.7f, 0.9f, Paints.Gold, 0.2f);
        b.Cylinder(new(0, -3.3f, 0), 1.7f, 0.9f, Paints.Gold, 0.2f);
        b.Hoop(new(0, 4.1f, 0), 0.7f, 0.22f, Paints.Gold);
        b.Cone(new(0, -5.2f, 0), 0.7f, 2.6f, Paints.Yellow);
    }

    public static void StarMedal(MeshBuilder b) =>
        Medal(b, Paints.Teal, star => star.Extrude(Vector3.Zero, Outline.Star(2.9f, 1.4f), 0.8f, Paints.White, 0.25f));

    public static void WallToken(MeshBuilder b)
    {
        // Only the right half is listed. It starts at the top of the doorway and ends at (0.5, 2),
        // off the axis, so joining it to its mirror image forms the middle battlement.
        var tower = Outline.Symmetric(
            (0, -0.6f),
            (0.6f, -0.9f),
            (0.6f, -2),
            (2, -2),
            (1.7f, 0.6f),
            (2.1f, 0.9f),
            (2.1f, 2),
            (1.2f, 2),
            (1.2f, 1.3f),
            (0.5f, 1.3f),
            (0.5f, 2)
        );
        Medal(b, Paints.Red, face => face.Extrude(Vector3.Zero, tower, 0.7f, Paints.Cream, 0.1f));
    }

    public static void PaintedEgg(MeshBuilder b)
    {
        // The currency egg is 5 tall, so 1.75 brings it to 8.75, near the size of the other
        // keepsakes.
        using var large = b.At(Vector3.Zero, roll: -12, scale: 1.75f);
        Currency.Egg(b, Paints.Cream, Paints.Pink);
        // The two ring radii follow the shell made by `Currency.Egg`, which is about 1.63 at this
        // height and 1.70 at -1.5. They need adjusting if that profile changes.
        b.Ring(new(0, 1.1f, 0), 1.6f, 0.1f, Paint.Gloss(Paints.Cyan), tallness: 2.4f);
        b.Ring(new(0, -1.5f, 0), 1.68f, 0.1f, Paint.Gloss(Paints.Yellow), tallness: 2.2f);
    }

    public static void Ingot(MeshBuilder b)
    {
        // Squashing z turns the round bowl into a boat shape. The scope ends before the ball,
        // which must stay round.
        using (b.Scaled(1, 1, 0.62f))
            b.Lathe([(0, -2.4f), (2.4f, -2.3f), (3.7f, -0.6f), (4.6f, 1.2f), (4, 1.1f), (2.6f, 0), (0, 0)], Paints.Gold);
        b.Ball(new(0, 0.7f, 0), 1.9f, Paints.Gold);
    }

    public static void RedEnvelope(MeshBuilder b)
    {
        b.Extrude(Vector3.Zero, Outline.RoundedRectangle(5.8f, 8.2f, 0.7f), 1, Paint.Gloss(Paints.Scarlet), 0.3f);
        // The flap is 1.3 deep against the body's 1 and the seal's 1.8, so each stands out from
        // the one below on both faces. The seal covers the flap's tip.
        b.Extrude(
            Vector3.Zero,
            Outline.Symmetric((0, 0.6f), (2.95f, 2.2f), (2.95f, 3.7f), (2.5f, 4.15f)),
            1.3f,
            Paint.Gloss(Vermilion),
            0.2f
        );
        b.Disc(new(0, 0.7f, 0), 1.25f, 1.8f, Paints.Gold, 0.25f);
    }

    public static void Heart(MeshBuilder b) => b.Extrude(Vector3.Zero, Outline.Heart(4.6f), 2.8f, Paint.Gloss(HeartRed), 1);

    public static void MoonCake(MeshBuilder b)
    {
        var crust = Paint.Gloss(0xE89A3C);
        // Ten shallow points, 4.5 against 3.6, become a scalloped edge once rounded.
        b.Extrude(Vector3.Zero, Outline.Star(4.5f, 3.6f, 10).Rounded(1), 2.6f, crust, 0.5f);
        b.Extrude(Vector3.Zero, Outline.Star(2.9f, 1.2f, 6).Rounded(1), 3.2f, crust.Lighter(0.45f), 0.25f);
        b.Disc(Vector3.Zero, 0.8f, 3.6f, crust, 0.2f);
    }

    /// <summary>A piece of a jigsaw.</summary>
    public static void Fragment(MeshBuilder b)
    {
        var paint = Paint.Gloss(Emerald);
        var piece = Outline.Of((-3, -3), (-0.7f, -3), (-1.2f, -1.6f), (0, -0.8f), (1.2f, -1.6f), (0.7f, -3), (3, -3), (3, 3), (-3, 3));
        // The knobs stick out only upwards and to the right, so the piece is shifted down and left
        // towards its centre.
        using var tilted = b.At(-0.4f, -0.4f, 0, roll: 12);
        b.Extrude(Vector3.Zero, piece, 1.6f, paint, 0.3f);
        // The knobs reach into the body. At 1.58 against 1.6 their faces stay just under its own
        // instead of sharing a plane.
        b.Disc(new(0, 3.8f, 0), 1.35f, 1.58f, paint, 0.3f);
        b.Disc(new(3.8f, 0, 0), 1.35f, 1.58f, paint, 0.3f);
    }

    /// <summary>
    /// One of the collect activity's four relic parts: a tile in the part's colour with its gold emblem on each face, as the relic's
    /// picture draws them (disc, diamond, square, ring).
    /// </summary>
    public static void RelicPart(MeshBuilder b, int part)
    {
        Paint[] tiles = [0xD6783E, 0x4896C4, 0x60AA62, 0xC45C96];
        // `part` must be 0 to 3: any other value throws here, before anything is drawn. The
        // `default` case below therefore means 3, the ring.
        var (tile, emblem) = (Paint.Gloss(tiles[part]), Paint.Gloss(0xFAE284));
        b.Extrude(Vector3.Zero, Outline.RoundedRectangle(7.2f, 7.2f, 1.1f), 1.6f, tile, 0.35f);
        foreach (var _ in b.BothFaces())
        {
            // The tile's face is at -0.8, so an emblem 0.4 deep centred here stands 0.25 proud and
            // is still rooted in the tile.
            var face = new Vector3(0, 0, -0.85f);
            switch (part)
            {
                case 0:
                    b.Disc(face, 2.1f, 0.4f, emblem, 0.12f);
                    break;
                case 1:
                    b.Extrude(face, Outline.Of((0, 2.6f), (2.6f, 0), (0, -2.6f), (-2.6f, 0)), 0.4f, emblem, 0.12f);
                    break;
                case 2:
                    b.Extrude(face, Outline.RoundedRectangle(3.6f, 3.6f, 0.3f), 0.4f, emblem, 0.12f);
                    break;
                default:
                    b.Hoop(face, 1.9f, 0.5f, emblem);
                    break;
            }
        }
    }

    public static void Pinwheel(MeshBuilder b)
    {
        for (var i = 0; i < 4; i++)
        {
            // The blades share a corner at the origin and are a quarter turn apart. Colours come
            // from the first four entries of `Paints.Brights`, and the ball drawn last covers the
            // joint.
            using (b.Turned(roll: i * 90))
                b.Extrude(Vector3.Zero, Outline.Of((0, 0), (2.5f, 2.2f), (0, 4.8f)), 0.9f, Paint.Gloss(Paints.Brights[i]), 0.2f);
        }
        b.Ball(Vector3.Zero, 1, Paints.Chrome);
    }

    public static void FilmReel(MeshBuilder b)
    {
        b.Disc(Vector3.Zero, 3.6f, 1.4f, Paints.Night);
        foreach (var _ in b.BothFaces())
        {
            b.Disc(new(0, 0, -0.8f), 4.2f, 0.4f, Paints.Chrome, 0.15f);
            // Five holes on a circle of 2.4 are about 2.8 apart, more than their width of 2.1, so
            // they do not touch. They lie 0.06 ahead of the flange's face at -1.
            foreach (var hole in Outline.Oval(2.4f, 2.4f, 5))
                b.Spot(new(hole, -1.06f), 1.05f, Paints.Iron);
        }
        b.Disc(Vector3.Zero, 0.7f, 2.5f, Paints.Gold, 0.2f);
    }

    public static void Letter(MeshBuilder b, char letter)
    {
        // A character the lettering has no shape for becomes a plain star, so the caller still
        // gets a mesh.
        if (Lettering.Knows(letter))
            b.Emboss(letter.ToString(), Vector3.Zero, 6.6f, Paint.Gloss(Marigold), 1.5f);
        else
            PowerUps.Star(b, Paints.Yellow, "", Paints.White);
    }
}
