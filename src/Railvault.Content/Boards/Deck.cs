namespace Railvault.Content.Boards;

/// <summary>The plank of a board, in rig units: its top lies at y 0, its nose points along +z.</summary>
/// <param name="HalfWidths">From the tail to the nose, evenly spaced; the edge runs smoothly through them.</param>
internal sealed record Deck(params float[] HalfWidths)
{
    private const float Bevel = 0.26f;
    private const float KickLength = 2.1f;

    public static Deck Skate => new(1.65f, 1.75f, 1.65f) { NoseKick = 0.7f, TailKick = 0.7f };

    public static Deck Surf =>
        new(0.9f, 1.7f, 1.9f, 1.6f, 0.35f)
        {
            Length = 10.6f,
            NoseKick = 0.6f,
            EndRounding = 0.5f,
        };

    public static Deck Waisted =>
        new(1.9f, 1.6f, 1.4f, 1.6f, 1.9f)
        {
            Length = 10,
            NoseKick = 0.9f,
            TailKick = 0.9f,
            Thickness = 0.4f,
        };

    public static Deck Slab => new(1.8f, 1.8f) { EndRounding = 0.55f };

    public static Deck Dart => new(2.2f, 1.8f, 1.55f, 1.1f, 0.2f) { Length = 10, EndRounding = 0.35f };

    public static Deck Egg =>
        new(2.2f, 2.3f, 1.8f)
        {
            Length = 8,
            EndRounding = 3.2f,
            Thickness = 0.7f,
        };

    public static Deck Body => new(1.1f, 1.8f, 1.9f, 1.5f) { Length = 8.4f, Thickness = 0.8f };

    public static Deck Hull =>
        new(0.2f, 1.4f, 1.75f, 1.4f, 0.2f)
        {
            Length = 10.6f,
            NoseKick = 1.2f,
            TailKick = 1.2f,
            EndRounding = 0.3f,
            Thickness = 0.9f,
        };

    public float Length { get; init; } = 9;

    public float Thickness { get; init; } = 0.55f;

    /// <summary>How far from each end the edge starts to curve in.</summary>
    public float EndRounding { get; init; } = 1.6f;

    /// <summary>How high the nose turns up.</summary>
    public float NoseKick { get; init; }

    public float TailKick { get; init; }

    /// <summary>How far both ends lie to the right of the middle.</summary>
    public float Sweep { get; init; }

    /// <summary>The height of a wave that runs along the deck, as in cloth.</summary>
    public float Ripple { get; init; }

    /// <summary>The edge in x and z, moved inwards.</summary>
    public Vector2[] Edge(float inset)
    {
        const int Rows = 40;
        return Outline.Trace(2 * Rows, t => t < 0.5f ? EdgeAt(2 * t, 1, inset) : EdgeAt(2 - 2 * t, -1, inset));
    }

    /// <summary>Adds the deck; its top and its underside both show the material's <see cref="DeckArt"/>.</summary>
    public void Build(MeshBuilder b, Paint face, Paint rim)
    {
        int rows = b.Detail == Detail.High ? 36 : 16;
        foreach (int up in (ReadOnlySpan<int>)[1, -1])
            b.Grid(1, rows, (column, row) => FaceCorner(row / (float)rows, column * 2 - 1, up, face));

        const int RimSteps = 3;
        foreach (int side in (ReadOnlySpan<int>)[1, -1])
            b.Grid(RimSteps, rows, (column, row) => RimCorner(row / (float)rows, side, column * MathF.PI / RimSteps, rim));
    }

    private Corner FaceCorner(float along, int side, int up, Paint paint)
    {
        const float Step = 0.05f;
        var point = EdgeAt(along, side, Bevel);
        var normal = new Vector3(0, 2 * Step, HeightAt(point.Y - Step) - HeightAt(point.Y + Step)) * up;
        return new(Raised(point, up > 0 ? 0 : Thickness), normal, paint, Uv: DeckArt.UvAt(point));
    }

    private Corner RimCorner(float along, int side, float angle, Paint paint)
    {
        const float Step = 0.01f;
        var (outwards, upwards) = MathF.SinCos(angle);
        var tangent = Vector2.Normalize(EdgeAt(along + Step, side, 0) - EdgeAt(along - Step, side, 0));
        var normal = new Vector3(tangent.Y * side * outwards, upwards, -tangent.X * side * outwards);
        return new(Raised(EdgeAt(along, side, Bevel * (1 - outwards)), Thickness * (1 - upwards) / 2), normal, paint, upwards / 2 + 0.6f);
    }

    private Vector3 Raised(Vector2 point, float depth) => new(point.X, HeightAt(point.Y) - depth, point.Y);

    private float HeightAt(float z)
    {
        float kick = MathF.Max(0, 1 - (Length / 2 - MathF.Abs(z)) / KickLength);
        return kick * kick * (z > 0 ? NoseKick : TailKick) + Ripple * (MathF.Cos(z * 2) - 1) * MathF.Abs(z) / Length;
    }

    // Rows crowd towards the ends, where the edge curves most.
    private Vector2 EdgeAt(float along, int side, float inset)
    {
        float reach = -MathF.Cos(Math.Clamp(along, 0, 1) * MathF.PI);
        float intoEnd = MathF.Max(0, 1 - (1 - MathF.Abs(reach)) * Length / 2 / EndRounding);
        float halfWidth = MathF.Max(0.02f, HalfWidthAt((reach + 1) / 2) - inset) * MathF.Sqrt(MathF.Max(0, 1 - intoEnd * intoEnd));
        return new(side * halfWidth + Sweep * (reach * reach - 0.2f), reach * (Length / 2 - inset));
    }

    private float HalfWidthAt(float share)
    {
        int last = HalfWidths.Length - 1;
        int from = Math.Min((int)(share * last), last - 1);
        float t = share * last - from;
        float Slope(int i) => (HalfWidths[Math.Min(last, i + 1)] - HalfWidths[Math.Max(0, i - 1)]) / (i == 0 || i == last ? 1 : 2);
        return float.Lerp(HalfWidths[from], HalfWidths[from + 1], t * t * (3 - 2 * t))
            + t * (1 - t) * (Slope(from) * (1 - t) - Slope(from + 1) * t);
    }
}
