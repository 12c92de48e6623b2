/*
 * Builds the freight cars: van, container, tanker and timber. Van, Container and Tanker return a
 * Shape that remembers its paint and owner and draws when it is called with a builder, while
 * Timber has nothing to choose and is a Shape itself. They start from Car.Frame and fill the space
 * between Car.Deck and Car.Roof, so changes to those two constants carry through to the loads.
 * ShippingContainer works around its own origin and knows nothing of the car; Container puts it on
 * the deck.
 */
namespace Railvault.Content.Props;

/// <summary>Freight cars. Each is built up to the common roof height, whatever it carries.</summary>
internal static class Wagons
{
    /// <summary>
    /// Room between deck and roof. A block standing on the deck with this height ends exactly at
    /// the roof, so the loads subtract from it whatever lies on top of them.
    /// </summary>
    private const float LoadHeight = Car.Roof - Car.Deck;

    public static Shape Van(Paint paint, string owner) =>
        b =>
        {
            Car.Frame(b);
            b.Block(new(0, Car.Deck, Car.Middle), new(16, LoadHeight - 1.4f, Car.BodyLength - 1), paint.As(Surface.Planks));
            // The roof slab runs from 2.2 to 0.2 below roof height. The walls end 1.4 below it,
            // inside the slab, so no gap shows between them.
            b.SoftBlock(new(0, Car.Roof - 2.2f, Car.Middle), new(17.2f, 2, Car.BodyLength), paint.Darker(0.3f), 0.9f);
            Car.Walkway(b, Paints.Wood.Lighter(0.35f));
            b.Put(panel => Bracing(panel, 15, paint.Lighter(0.65f)), 0, 0, Car.Nose + 0.5f);
            // The 8 is half the body's width of 16, which puts the side's origin on the planks;
            // the two numbers change together.
            foreach (var side in Car.Sides(b, 8))
            {
                // A panel 16 wide at 19.5 has its inner upright at 11.5, reaching in to 10.7. That
                // clears the sliding door, which ends at 10.
                foreach (var _ in b.BothSides())
                    b.Put(panel => Bracing(panel, 16, paint.Lighter(0.65f)), 19.5f, 0, 0);
                b.Block(new(0, Car.Deck + 1, 0), new(20, LoadHeight - 4.5f, 1.2f), paint.Darker(0.16f));
                b.Sign(owner, new(0, 19, -0.5f), 17, 5.5f, Paints.Cream, paint.Darker(0.4f));
            }
        };

    public static Shape Container(Paint paint, string owner) =>
        b =>
        {
            Car.Frame(b);
            b.Put(box => ShippingContainer(box, paint, new(16.4f, LoadHeight - 0.3f, Car.BodyLength - 1), owner), 0, Car.Deck, Car.Middle);
        };

    public static Shape Tanker(Paint paint) =>
        b =>
        {
            Car.Frame(b);
            // The lathe's profile gives radius and distance along its axis, and the pitch lays
            // that axis along the car, starting at the nose. With a radius of 11.4 the tank just
            // touches the deck; the x scale narrows it to an oval about 8.4 to either side. These
            // settings end with the block, so the walkway and ladder are drawn in the car's own
            // space.
            using (b.At(0, Car.Deck + 11.4f, Car.Nose, pitch: 90))
            using (b.Scaled(0.74f, 1, 1))
            using (b.FootTint(0))
            {
                // Gives 8, 14 or 20 sides at detail 0, 1 or 2. The bands must use the same count
                // as the tank: they stand out by just 0.4, and different facets could cut through
                // each other.
                var sides = 8 + 6 * (int)b.Detail;
                b.Lathe(
                    [(0, 0), (6, 0.7f), (10, 2.6f), (11.4f, 6), (11.4f, 52), (10, 55.4f), (6, 57.3f), (0, 58)],
                    Paint.Gloss(paint),
                    sides
                );
                // Bands 3 wide from 12 and 43 lie 12 from either end of the 58 long tank. Their
                // inner radius of 11.3 is sunk 0.1 into its skin.
                foreach (var along in (float[])[12, 43])
                    b.Lathe([(11.3f, along), (11.8f, along), (11.8f, along + 3), (11.3f, along + 3)], Paints.Cream, sides);
            }
            b.SoftBlock(new(0, Car.Roof - 2, Car.Middle), new(13, 1.7f, Car.BodyLength - 2), Paints.Iron);
            Car.Walkway(b, Paints.Steel);
            Ladder(b);
        };

    public static void Timber(MeshBuilder b)
    {
        const float Radius = 4.05f;
        Car.Frame(b);
        for (var log = 0; log < 6; log++)
        {
            // Integer arithmetic stacks the logs in pairs: the remainder picks left or right, the
            // quotient the row, so log 3 lies right in the second row. Factors just under 1 and 2
            // press them together: neighbours are 7.86 apart though 8.1 thick, which leaves no
            // slits.
            var centre = new Vector3((log % 2 * 2 - 1) * Radius * 0.97f, Car.Deck + Radius + log / 2 * Radius * 1.92f, Car.Middle);
            // Shortens the logs by 0, 2.4, 1.2, 0, 2.4 and 1.2 in turn, so the two in a row never
            // end level.
            var length = Car.BodyLength - log * 5 % 3 * 1.2f;
            b.Disc(centre, Radius, length, Paints.Bark.Mix(Paints.Wood, log % 3 * 0.25f), sides: 7 + 3 * (int)b.Detail);
            // Lies 0.15 beyond the log's end to stay visible, and leaves a ring of bark 0.7 wide.
            // The heartwood goes another 0.15 ahead for the same reason.
            b.Spot(centre - Vector3.UnitZ * (length / 2 + 0.15f), Radius - 0.7f, Paints.Peach);
            if (b.HasTrim)
                b.Spot(centre - Vector3.UnitZ * (length / 2 + 0.3f), Radius - 2.4f, Paints.Wood.Lighter());
        }

        // Bare logs are the colour of the sleepers, so the wagon owes its shape from afar to these.
        foreach (var _ in b.BothSides())
        {
            for (var post = 0; post < 4; post++)
                b.Block(new(7.9f, Car.Deck - 1, 2 + post * 18.5f), new(1.8f, LoadHeight + 0.8f, 2.6f), Paints.Teal);
        }
        // Its ends at 7 to either side meet the inner faces of the posts, which stand at 7.9 and
        // are 1.8 wide.
        b.Block(new(0, Car.Roof - 2, 2), new(14, 1.8f, 2.6f), Paints.Teal);
        b.Block(new(0, Car.Deck - 1, 1.4f), new(14, 4.5f, 1.6f), Paints.Teal);
        b.Block(new(0, Car.Roof - 1.2f, Car.Middle), new(16, 1.1f, Car.BodyLength - 6), Paints.Decking);
    }

    /// <summary>A ribbed steel box with its doors towards -z, centred over the origin.</summary>
    public static void ShippingContainer(MeshBuilder b, Paint paint, Vector3 size, string owner = "")
    {
        // The core is 0.8 narrower and shorter than the stated size, so that the posts, rails and
        // ribs, which reach the full size, stand 0.4 proud of it.
        b.Block(Vector3.Zero, size - new Vector3(0.8f, 0.2f, 0.8f), paint);
        foreach (var _ in b.BothSides())
        {
            b.Block(new(size.X / 2 - 0.7f, 0, 0.7f - size.Z / 2), new(1.5f, size.Y, 1.5f), paint.Darker(0.22f));
            b.Block(new(size.X / 2 - 0.7f, size.Y - 1.3f, 0), new(1.5f, 1.4f, size.Z), paint.Darker(0.22f));
            // One door leaf, 0.15 ahead of the core. For a box 16.4 wide it spans 0.9 to 6.7, just
            // short of the corner post at 6.75.
            b.Pane(new(size.X / 4 - 0.3f, size.Y / 2, 0.25f - size.Z / 2), size.X / 2 - 2.4f, size.Y - 3.4f, paint.Lighter(0.16f));
            b.Pane(new(1.7f, size.Y / 2, -size.Z / 2), 0.55f, size.Y - 2, Paints.Steel);
            if (owner != "")
                DoorFittings(b, size, paint);
        }
        // Ribs begin 5 behind the door end and stop 3 before the other. A box 20 long gets them at
        // -5, -0.3 and 4.4; the next, at 9.1, is past the limit of 7.
        for (var z = 5 - size.Z / 2; z < size.Z / 2 - 3; z += 4.7f)
            b.Box(
                new(0, size.Y / 2, z),
                new(size.X, size.Y + 0.3f, 2),
                paint.Lighter(0.16f),
                b.HasTrim ? BoxFaces.Bottom : BoxFaces.Bottom | BoxFaces.Far | BoxFaces.Near
            );
        // A box without an owner stays plain: it has neither door fittings nor signs.
        if (owner == "")
            return;

        foreach (var _ in b.BothFaces())
            b.Put(
                board => board.Sign(owner, Vector3.Zero, 27, 7.5f, Paints.Cream, paint.Darker(0.3f)),
                size.X / 2,
                size.Y / 2,
                0,
                yaw: -90
            );
    }

    /// <summary>Ribs, a handle and a warning lamp on one door.</summary>
    private static void DoorFittings(MeshBuilder b, Vector3 size, Paint paint)
    {
        // The plane of the doors. Smaller z is nearer the viewer, so the ribs at +0.12 lie over
        // the leaf at +0.25, and the handle and lamp go in front of the plane.
        var face = -size.Z / 2;
        for (var rib = 1; rib <= 4; rib++)
            b.Pane(new(size.X / 4 - 0.3f, size.Y * rib / 5, face + 0.12f), size.X / 2 - 2.4f, 0.9f, paint.Darker(0.18f));
        b.Pane(new(2.9f, size.Y * 0.3f, face - Carpentry.Coat), 3, 0.8f, Paints.Iron);
        b.Spot(new(size.X / 2 - 0.8f, 2, face - 0.2f), 1, Paints.Lamplight);
    }

    /// <summary>
    /// One pass draws an upright and a diagonal, and the mirrored pass completes the frame and the
    /// cross. The diagonals lie at z = 0.3 and 0.1, because in one plane they would flicker where
    /// they meet.
    /// </summary>
    private static void Bracing(MeshBuilder b, float width, Paint paint)
    {
        const float Top = Car.Roof - 2.6f;
        foreach (var side in b.BothSides())
        {
            b.Block(new(width / 2, Car.Deck, 0), new(1.6f, Top - Car.Deck + 0.5f, 1.3f), paint);
            b.Beam(new(-width / 2, Car.Deck + 0.6f, side * 0.1f + 0.2f), new(width / 2, Top - 0.6f, side * 0.1f + 0.2f), 1.3f, paint);
        }
    }

    private static void Ladder(MeshBuilder b)
    {
        foreach (var _ in b.BothSides())
            b.Beam(new(2.4f, Car.Deck, 0.5f), new(2.4f, Car.Roof - 0.6f, 0.7f), 0.7f, Paints.Yellow);
        // The trim test sits in the loop's condition, so without trim there are no rungs and just
        // the two rails remain.
        for (var y = Car.Deck + 3; b.HasTrim && y < Car.Roof - 1; y += 3.4f)
            b.Beam(new(-2.4f, y, 0.6f), new(2.4f, y, 0.6f), 0.55f, Paints.Yellow);
    }
}
