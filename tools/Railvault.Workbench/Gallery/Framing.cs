namespace Railvault.Workbench;

/// <summary>How a model is pictured.</summary>
public sealed record Framing
{
    public static Framing ForStrip =>
        new()
        {
            Yaws = [250],
            Width = 220,
            Height = 280,
            Margin = 1.5f,
        };

    /// <summary>
    /// The headings of the camera, a picture each: 0 looks along +z as the run's camera does, 180 sees the face of a runner.
    /// </summary>
    public IReadOnlyList<float> Yaws { get; init; } = [25];

    /// <summary>Degrees by which the camera looks down.</summary>
    public float Pitch { get; init; } = 14;

    public int Width { get; init; } = 480;

    public int Height { get; init; } = 480;

    public float FieldOfView { get; init; } = 24;

    /// <summary>The size of the picture over that of the model.</summary>
    public float Margin { get; init; } = 1.08f;

    /// <summary>What must be in the picture; if null, every mesh of the model as it first stands.</summary>
    public Bounds? Bounds { get; init; }

    public Color Background { get; init; } = Color.Hex(0x5A8CF0);
}
