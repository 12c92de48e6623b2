/*
 * Models trophies and award cans from `MeshBuilder` primitives. The methods draw straight into the
 * builder, except `Can`, which returns a `Shape` to be drawn later. `PocketWatch` and
 * `DollarChain` finish with the shared `Chain`. Where a part must show on both faces, it is either
 * repeated through `BothFaces` or made thicker than the part around it.
 */
using Railvault.Content.World;

namespace Railvault.Content.Props;

/// <summary>The trophies that mystery boxes hold and the cans that awards earn, about 9 across and centred on the origin.</summary>
internal static class TrophyShapes
{
    public static void Gemstone(MeshBuilder b)
    {
        // An even count keeps light and dark glass alternating all the way round. With an odd
        // count the first and last facets would match.
        const int Facets = 8;
        using var tilted = b.Turned(pitch: -12);
        foreach (var i in b.Around(Facets))
        {
            var glass = Paint.Gloss(Paints.Cyan.Lighter(i % 2 * 0.35f));
            // A side of -1 or 1 gives half a facet's angle, 180 / 8 = 22.5 degrees, so
            // neighbouring facets share their edge points. A radius of 0 puts both sides on the
            // axis and turns the quad into a triangle.
            Vector3 Point(int side, float radius, float y) =>
                Superellipsoid.Direction(side * 180f / Facets, 0) * radius + Vector3.UnitY * y;
            b.Flat(
                Point(-1, 4.6f, 1.2f),
                Point(1, 4.6f, 1.2f),
                Point(1, 0, -4),
                Point(-1, 0, -4),
                new(0, -0.65f, 0.76f),
                glass,
                glass.Mix(Paints.Blue, 0.7f)
            );
            // The normal follows the slope: 1.8 inward over 2.1 up gives about 0.76 out and 0.65
            // up. Change it together with the points, or the shading will not fit the facet.
            b.Flat(
                Point(-1, 4.6f, 1.2f),
                Point(1, 4.6f, 1.2f),
                Point(1, 2.8f, 3.3f),
                Point(-1, 2.8f, 3.3f),
                new(0, 0.65f, 0.76f),
                glass.Lighter()
            );
            b.Flat(Point(-1, 2.8f, 3.3f), Point(1, 2.8f, 3.3f), Point(1, 0, 3.3f), Point(-1, 0, 3.3f), Vector3.UnitY, Paints.Chrome);
        }
    }

    public static void GoldBar(MeshBuilder b)
    {
        using var tilted = b.Turned(pitch: -28, roll: 10);
        // The outline is extruded along z, and the yaw lays that length along x. This scope must
        // close before the lettering, which would otherwise turn with it.
        using (b.Turned(yaw: 90))
            b.Extrude(Vector3.Zero, Outline.Symmetric((2.7f, -1.4f), (1.9f, 1.4f)), 9, Paints.Gold, 0.35f);
        // A pitch of 90 lays the text flat, 0.02 above the bar's top at 1.4.
        using (b.At(0, 1.42f, 0, pitch: 90))
            b.Emboss("RV", Vector3.Zero, 1.9f, Paint.Gold(Paints.Amber), 0.9f);
    }

    public static void PocketWatch(MeshBuilder b)
    {
        b.Put(watch => StreetFurniture.ClockFace(watch, 3.2f), 0, -1.6f, 0);
        Chain(b);
    }

    public static void DollarChain(MeshBuilder b)
    {
        b.Emboss("$", new(0, -1.7f, 0), 5, Paints.Gold, 1.1f);
        Chain(b);
    }

    public static void Skull(MeshBuilder b)
    {
        var socket = Paint.Unlit(0x7A3C18);
        b.Blob(new(0, 1, 0), new(3.8f, 3.3f, 3.3f), Paints.Gold, 2.3f);
        b.RoundedBox(new(0, -2.5f, -0.6f), new(4.2f, 2.8f, 3.6f), 0.9f, Paints.Gold);
        b.Extrude(new(0, -1.1f, -2.6f), Outline.Symmetric((0.55f, -0.4f), (0, 0.6f)), 0.6f, socket);
        foreach (var _ in b.BothSides())
        {
            b.Blob(new(1.5f, 0.4f, -2.8f), new(1, 1.1f, 0.5f), socket);
            // The jaw's front is at -0.6 - 1.8 = -2.4, so the gaps between the teeth are drawn
            // 0.05 ahead of it.
            b.Pane(new(0.65f, -3, -2.45f), 0.25f, 1.3f, socket);
        }
    }

    public static void Headphones(MeshBuilder b)
    {
        b.Tube(
            t => new(MathF.Cos(t * MathF.PI) * 3.6f, MathF.Sin(t * MathF.PI) * 4.6f - 0.6f, 0),
            _ => 0.9f,
            Paint.Gloss(Paints.Violet),
            12,
            new Section(0.5f, Vector3.UnitX)
        );
        foreach (var _ in b.BothSides())
        {
            b.Blob(new(3.6f, -1.8f, 0), new(1.2f, 2.2f, 2), Paint.Gloss(Paints.Pink), 2.5f);
            b.Blob(new(2.5f, -1.8f, 0), new(0.8f, 2.1f, 1.9f), Paints.Cream, 2.5f);
        }
    }

    public static void Record(MeshBuilder b)
    {
        b.Disc(Vector3.Zero, 4.6f, 0.4f, Paint.Gloss(Paints.Iron), 0.12f, 28);
        foreach (var radius in (float[])[2.7f, 3.6f])
            b.Hoop(Vector3.Zero, radius, 0.24f, Paints.Chrome, 28);
        // Label and hub share the record's centre but are thicker, 0.55 and 0.7 against 0.4, so
        // one disc of each shows on both faces.
        b.Disc(Vector3.Zero, 1.7f, 0.55f, Paints.Pink);
        b.Disc(Vector3.Zero, 0.35f, 0.7f, Paints.Night);
    }

    public static void Cassette(MeshBuilder b)
    {
        b.RoundedBox(Vector3.Zero, new(9, 5.8f, 1.3f), 0.5f, Paint.Gloss(Paints.Slate));
        foreach (var face in b.BothFaces())
        {
            // Layers step outward from the body's face at -0.65 to -0.7, -0.75 and -0.8, which
            // keeps them from sharing a plane.
            b.Plate(new(0, 0.5f, -0.7f), 7.6f, 3.6f, 0.4f, Paints.Cream);
            b.Pane(new(0, 1.8f, -0.75f), 7, 0.5f, Paints.Pink);
            b.Plate(new(0, 0.1f, -0.75f), 5.4f, 1.9f, 0.9f, Paints.Night);
            foreach (var _ in b.BothSides())
                b.Spot(new(1.75f, 0.1f, -0.8f), 0.62f, Paints.White);
        }
    }

    /// <summary>
    /// Nothing is built here: the returned shape captures `metal` and draws when it is called with
    /// a builder.
    /// </summary>
    public static Shape Can(Paint metal) =>
        b =>
        {
            b.Lathe([(0, -4.5f), (2, -4.5f), (2.2f, -4.2f), (2.2f, 2), (1.8f, 2.9f), (0.9f, 3.4f), (0, 3.4f)], metal);
            // The label is an open sleeve, 0.06 outside the body's radius of 2.2.
            b.Lathe([(2.26f, -2.9f), (2.26f, 0.9f)], Paints.Cream);
            b.Cylinder(new(0, 3.3f, 0), 0.7f, 1.2f, Paints.White, 0.15f);
            b.Extrude(new(0, -1, -2.1f), Outline.Star(1.5f, 0.7f), 0.7f, metal, 0.15f);
        };

    private static void Chain(MeshBuilder b)
    {
        var links = Outline.Oval(2, 1.8f, 12);
        // Twelve points on this oval lie about 1 apart, so beads of radius 0.5 just meet. A larger
        // oval needs more points to stay closed.
        foreach (var link in links)
            b.Ball(new(link.X, link.Y + 3, 0), 0.5f, Paints.Gold);
    }
}
