namespace Railvault.Engine.Particles;

/// <summary>A ribbon along the way that its node has come.</summary>
public sealed class Trail : Renderer
{
    private const int Capacity = 96;

    /// <summary>A node that moves farther than this in one frame was put there, and starts a new ribbon.</summary>
    private const float LongestStride = 60;

    private const float ShortestStride = 0.05f;

    private readonly List<Point> points = new(Capacity);

    /// <summary>Its left and right are the ribbon's edges; its top is the head.</summary>
    public TextureRegion Sprite { get; set; } = EffectSprites.Band;

    /// <summary>At the head, in the node's units.</summary>
    public float Width { get; set; } = 1;

    public float EndWidth { get; set; }

    /// <summary>Seconds for which a point of the ribbon stays.</summary>
    public float Lifetime { get; set; } = 0.3f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The tail's colour; when absent the ribbon fades away.</summary>
    public Color? EndColor { get; set; }

    public bool Additive { get; set; }

    /// <summary>The node's axis along which the ribbon is wide; when absent it faces the eye.</summary>
    public Vector3? Across { get; set; }

    public bool Emitting { get; set; } = true;

    internal override bool IsEmpty => points.Count < 2;

    public void Clear() => points.Clear();

    protected override void Layout()
    {
        while (points.Count > 0 && (points.Count >= Capacity || Time.Now - points[0].Born > Lifetime))
            points.RemoveAt(0);
        if (!Emitting)
            return;

        var stride = points.Count == 0 ? ShortestStride : Vector3.Distance(points[^1].Position, Node.Position);
        if (stride > LongestStride * MathF.Max(1, ScaleOf(Node.WorldMatrix)))
            Clear();
        if (stride >= ShortestStride)
            points.Add(new Point(Node.Position, Vector3.Transform(Across ?? Vector3.Zero, Node.Rotation), Time.Now));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    internal override Bounds BoundsFrom(Vector3 eye)
    {
        var around = Bounds.Empty;
        foreach (var point in points)
            around = around.Including(point.Position);
        return around.Moved(-eye).Grown(new Vector3(MathF.Max(Width, EndWidth) * ScaleOf(Node.WorldMatrix)));
    }

    internal override void DrawBlended(PassBuilder pass, float distance)
    {
        var (left, right) = Edge(pass.View, 0);
        for (var i = 1; i < points.Count; i++)
        {
            var (nextLeft, nextRight) = Edge(pass.View, i);
            pass.AddQuad(Sprite.Texture, bends: true, left, right, nextRight, nextLeft);
            (left, right) = (nextLeft, nextRight);
        }
    }

    private (QuadVertex Left, QuadVertex Right) Edge(in View view, int index)
    {
        var point = points[index];
        var age = Math.Clamp((float)(Time.Now - point.Born) / Lifetime, 0, 1);
        var center = point.Position - view.Eye;
        var heading = points[Math.Min(index + 1, points.Count - 1)].Position - points[Math.Max(index - 1, 0)].Position;
        var side = Across is null ? Vector3.Cross(heading, view.TowardsEye(center)) : point.Across;
        side =
            (side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : view.Right)
            * (float.Lerp(Width, EndWidth, age) * ScaleOf(Node.WorldMatrix) / 2);

        var color = Color.Lerp(Color, EndColor ?? Color with { A = 0 }, age);
        var packed = Rgba.Blended(color, Additive);
        var v = float.Lerp(Sprite.Min.Y, Sprite.Max.Y, age);
        return (
            new QuadVertex(center - side, new Vector2(Sprite.Min.X, v), packed),
            new QuadVertex(center + side, new Vector2(Sprite.Max.X, v), packed)
        );
    }

    private readonly record struct Point(Vector3 Position, Vector3 Across, double Born);
}
