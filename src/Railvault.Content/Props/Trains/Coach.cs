/*
 * Draws a passenger car into a MeshBuilder from two colours and a destination. Trailer and Leader
 * are whole cars: both lay down Body and Flanks, then differ in the end they add, a plain windowed
 * block or the Cab. Body can also be drawn alone, as the express engine does before adding its own
 * front and sides.
 */
namespace Railvault.Content.Props;

/// <summary>A passenger car: cream above, its line's colour below and on the roof.</summary>
internal sealed record Coach(Paint Livery, Paint Doors, string Destination)
{
    /// <summary>
    /// Shared by the flanks, the cab and the trailer's end so that their windows line up.
    /// Express.Flank writes the same 20.6 out, so the two change together.
    /// </summary>
    private const float WindowHeight = 20.6f;

    private static readonly Paint DarkLamp = 0xA8C4E8;

    /// <summary>The plates down the middle of its roof.</summary>
    public Paint Walkway { get; init; } = Paints.Steel;

    public void Trailer(MeshBuilder b)
    {
        Body(b);
        Flanks(b);
        b.SoftBlock(new(0, Car.Deck, 0.8f), new(8.4f, 19.5f, 2), Paints.Iron, 0.8f);
        b.Window(new(0, WindowHeight, -0.2f), 3.6f, 5, Doors, 1);
    }

    /// <summary>The first car of a train that stands still: its lamps are out.</summary>
    public void Leader(MeshBuilder b)
    {
        Body(b);
        Flanks(b);
        Cab(b);
    }

    public void Body(MeshBuilder b)
    {
        Car.Frame(b);
        var steps = (int)b.Detail + 1;
        b.RoundedBox(new(0, 17.6f, Car.Middle), new(16.6f, 23.6f, Car.BodyLength), 3, Paint.Gloss(Paints.Cream), steps);
        // The coloured boxes are 0.5 wider and longer than the cream one they overlap, so no two
        // faces share a plane and flicker.
        b.RoundedBox(new(0, 10.2f, Car.Middle), new(17.1f, 10, Car.BodyLength + 0.5f), 2.4f, Paint.Gloss(Livery), steps);
        b.RoundedBox(new(0, 27.9f, Car.Middle), new(17.1f, 4.6f, Car.BodyLength + 0.5f), 2.2f, Paint.Gloss(Livery), steps);
        b.SoftBlock(new(0, 14.4f, Car.Middle), new(17.3f, 1.1f, Car.BodyLength + 0.7f), Doors);
        Car.Walkway(b, Walkway);
    }

    public void Cab(MeshBuilder b)
    {
        // Coordinates below are relative to the nose, with -z pointing out of the car. Being a
        // using, it also ends at the early return for builders without trim.
        using var front = b.At(0, 0, Car.Nose);
        b.Window(new(0, WindowHeight, 0), 10.6f, 6.8f, Paints.Iron, 1.8f);
        b.SoftBlock(new(0, 26.2f, -0.1f), new(10.6f, 3, 1.6f), Paints.Iron, 0.6f);
        foreach (var _ in b.BothSides())
        {
            b.Disc(new(5, 10.6f, -0.5f), 1.9f, 0.9f, Paints.Chrome, 0.3f);
            b.Spot(new(5, 10.6f, -1.1f), 1.35f, Paint.Glass(DarkLamp));
        }
        b.SoftBlock(new(0, 6, -0.4f), new(16, 1.7f, 2.2f), Paints.Chrome, 0.8f);
        if (!b.HasTrim)
            return;

        // Dividing by the text's width makes any destination 8.4 wide: a name twice as long gets
        // letters half the size.
        b.Write(Destination, new(0, 27.7f, -1.05f), 8.4f / Lettering.WidthOf(Destination), Paint.Unlit(Paints.Yellow));
        b.Rod(new(-1, 17.4f, -0.5f), new(2, 21.2f, -0.5f), 0.16f, Paints.Iron);
        Badge(b, new(0, 11, -0.5f), Livery.Darker());
    }

    /// <summary>The railway's mark: a chevron on a gold disc.</summary>
    public static void Badge(MeshBuilder b, Vector3 centre, Paint mark)
    {
        b.Disc(centre, 1.7f, 0.6f, Paints.Gold, 0.2f);
        b.Pane(centre - Vector3.UnitZ * 0.45f, Outline.Chevron(1.9f, -1.1f, 0.8f), mark);
    }

    private void Flanks(MeshBuilder b)
    {
        foreach (var side in Car.Sides(b))
        {
            // Windows stand at -9.4, 0 and 9.4. The outer ones end at 12.8, clear of the doors,
            // which begin at 20.5 - 4.2 = 16.3.
            for (var i = -1; i <= 1; i++)
                b.Window(new(i * 9.4f, WindowHeight, 0), 6.8f, 6.2f, Livery.Darker(0.35f), 1.3f);
            foreach (var _ in b.BothSides())
                b.Put(Door, 20.5f, 6.2f, 0);
            if (b.HasTrim)
                b.Write("RAILVAULT", new(0, 10.2f, -0.42f), 2.4f, Paints.Cream);
        }
    }

    private void Door(MeshBuilder b)
    {
        b.Block(Vector3.Zero, new(8.4f, 18.6f, 1.1f), Paint.Gloss(Doors));
        foreach (var _ in b.BothSides())
            b.Window(new(2, 13.6f, -0.55f), 2, 6, Doors.Darker(0.2f));
        if (b.HasTrim)
            b.Pane(new(0, 9.3f, -0.7f), 0.25f, 18, Doors.Darker(0.5f));
    }
}
