/*
 * Builds the two shapes of the oncoming train, Engine and Trailer, on top of one shared red Coach.
 * Trailer is that coach with arrows on its roof; Engine takes just the coach's Body and adds its
 * own nose, windscreen, lamps and flanks. RollingStock turns both methods into props and reads
 * Lamps again to hang a glowing beam on each lamp, so the modelled lamps and their light come from
 * one list.
 */
namespace Railvault.Content.Props;

/// <summary>The train that moves, and the only red one: blazing lamps, a frowning windscreen and a cowcatcher say so from afar.</summary>
internal static class Express
{
    private static readonly Paint WindscreenTint = 0x4AA0E8;
    private static readonly Paint LampRim = 0xFFD048;
    private static readonly Paint LampCore = 0xFFFDE8;

    /// <summary>
    /// Just its Body and Trailer are used here, and neither reads Destination.
    /// </summary>
    public static readonly Coach Coach = new(Paints.Red, Paints.Yellow, "") { Walkway = Paints.Iron };

    /// <summary>
    /// Positions in the engine's own space. They also hold for the whole train, because the first
    /// car is coupled at z = 0.
    /// </summary>
    public static readonly ImmutableArray<Vector3> Lamps = [new(-5, 10.8f, -1.4f), new(5, 10.8f, -1.4f), new(0, 27.4f, -1.2f)];

    public static void Trailer(MeshBuilder b)
    {
        Coach.Trailer(b);
        RoofArrows(b);
    }

    public static void Engine(MeshBuilder b)
    {
        Coach.Body(b);
        RoofArrows(b);
        b.RoundedBox(new(0, 10.6f, 2.4f), new(17.3f, 10.4f, 6), 2.6f, Paint.Gloss(Paints.Red), (int)b.Detail + 1);
        foreach (var _ in b.BothSides())
            Windscreen(b);
        b.Pane(new(0, 12.6f, -0.8f), Outline.Chevron(5, -3.4f, 2), Paints.Yellow);
        foreach (var lamp in Lamps)
            Lamp(b, lamp);
        Cowcatcher(b);
        foreach (var side in Car.Sides(b))
            Flank(b, side);
    }

    /// <summary>Seen from above, they tell which way it is going, and how fast.</summary>
    private static void RoofArrows(MeshBuilder b)
    {
        foreach (var z in Car.PlateCentres())
        {
            // The pitch lays the upright chevron flat, 0.25 above the roof. Each plate's placement
            // ends with its turn of the loop, so the next one starts from the car's origin again.
            using var plate = b.At(0, Car.Roof + 0.25f, z, pitch: 90);
            b.Pane(Vector3.Zero, Outline.Chevron(6, -3.4f, 2), Paints.Yellow);
        }
    }

    /// <summary>
    /// Draws one half, from the middle outwards; Engine calls it once per side. The top edge drops
    /// from 25.2 outside to 22.8 in the middle, which makes the frown.
    /// </summary>
    private static void Windscreen(MeshBuilder b)
    {
        var frame = Outline.Of((0, 16.4f), (6.6f, 16.8f), (6.6f, 25.2f), (0, 22.8f));
        var glass = Outline.Of((0.5f, 17.1f), (5.9f, 17.5f), (5.9f, 24.1f), (0.5f, 22.1f));
        b.Extrude(new(0, 0, Car.Nose + 0.3f), frame, 1.6f, Paints.Iron, 0.2f);
        b.Pane(new(0, 0, Car.Nose - 0.7f), glass, Paint.Glass(WindscreenTint));
    }

    /// <summary>
    /// The centre is that of the glow, not of the housing. The housing's front ends 0.1 behind it,
    /// and the smaller core sits 0.3 ahead of the rim so that it isn't swallowed by it.
    /// </summary>
    private static void Lamp(MeshBuilder b, Vector3 centre)
    {
        b.Disc(centre + Vector3.UnitZ * 1.2f, 2.3f, 2.2f, Paints.Chrome, 0.3f);
        b.Blob(centre, new(1.85f, 1.85f, 0.5f), Paint.Unlit(LampRim));
        b.Blob(centre - Vector3.UnitZ * 0.3f, new(1.3f, 1.3f, 0.5f), Paint.Unlit(LampCore));
    }

    private static void Cowcatcher(MeshBuilder b)
    {
        b.SoftBlock(new(0, 5.2f, -0.4f), new(16.6f, 1.6f, 2.4f), Paints.Chrome, 0.7f);
        // The feet form a plough: the middle bar reaches forward to z = -3, the outermost (i = 3)
        // just to 1.8 - 3 = -1.2.
        for (var i = -3; i <= 3; i++)
            b.Beam(new(i * 2, 5.4f, -0.6f), new(i * 2.25f, 0.6f, Math.Abs(i) * 0.6f - 3), 1.25f, Paints.Yellow);
    }

    private static void Flank(MeshBuilder b, int side)
    {
        // Mirrors one flank, so that x runs the same way along the car on both and the lone window
        // at -21 lies at the same end.
        using var towardsTheRear = b.Scaled(side, 1, 1);
        b.Window(new(-21, 20.6f, 0), 6, 6, Paints.Iron, 1.3f);
        for (var i = 0; i < 4; i++)
        {
            b.Spot(new(i * 9 - 7, 20.6f, -0.15f), 3, Paints.Iron);
            b.Spot(new(i * 9 - 7, 20.6f, -0.3f), 2.3f, Paints.SkyGlass);
        }
        if (b.HasTrim)
            b.Write("EXPRESS", new(0, 10.2f, -0.42f), 3.6f, Paints.Yellow);
    }
}
