/*
 * Computes points around a given centre or edge, mostly from a node's forward direction, and turns
 * them into flat meshes. Outlines go to the LineStrip on the given node, which is added on first
 * use and builds a band in that node's space. Fills go through CreateMesh to one node kept in
 * Shared, so a new fill replaces the last one, whichever node asked for it. Scope uses the outline
 * path every frame.
 */
namespace Railvault.Account;

/// <summary>Outlines drawn with a node's line strip, and filled shapes on one shared node named "mesh", all in opaque red.</summary>
public static class DrawTool
{
    public const float LineWidth = 0.1f;
    public const string MeshNodeName = "mesh";

    /// <summary>
    /// Vertices reach the shared mesh unconverted, so this offset lifts each fill 0.1 above the
    /// height it was computed at.
    /// </summary>
    private static readonly Vector3 MeshPlace = new(0, 0.1f, 0);

    public sealed class Shared
    {
        public Node? meshObject;
        public MeshRenderer? meshRenderer;
    }

    private static Shared shared => App.Get<Shared>();

    /// <summary>
    /// The widths apply only when the strip is added here; one already on the node keeps its own.
    /// </summary>
    public static LineStrip GetLineRenderer(Node transform) =>
        transform.Get<LineStrip>() ?? transform.With(new LineStrip { startWidth = LineWidth, endWidth = LineWidth }).Require<LineStrip>();

    public static void DrawLine(Node transform, Vector3 start, Vector3 end) => GetLineRenderer(transform).SetPositions([start, end]);

    /// <summary>
    /// The centre is both first and last point, which closes the outline. The 98 rim points between
    /// are angle / 100 apart: for 60 degrees they run from -30 to 28.2 in steps of 0.6.
    /// </summary>
    public static void DrawSector(Node transform, Vector3 center, float angle, float radius)
    {
        var points = new Vector3[100];
        points[0] = points[99] = center;
        for (var i = 1; i <= 98; i++)
            points[i] = center + Turned(transform.Forward, -angle / 2 + (i - 1) * angle / 100) * radius;
        GetLineRenderer(transform).SetPositions(points);
    }

    public static void DrawCircle(Node transform, Vector3 center, float radius) =>
        GetLineRenderer(transform).SetPositions(CirclePoints(transform, center, radius));

    /// <summary>
    /// The first corner is repeated at the end because the strip joins only consecutive points.
    /// </summary>
    public static void DrawRectangle(Node transform, Vector3 bottomMiddle, float length, float width) =>
        GetLineRenderer(transform)
            .SetPositions([
                .. RectangleCorners(transform, bottomMiddle, length, width),
                RectangleCorners(transform, bottomMiddle, length, width)[0],
            ]);

    public static Node CreateMesh(List<Vector3> vertices)
    {
        // Matches both no node yet and a destroyed one. Node and renderer are replaced together,
        // so the renderer is set whenever the node is alive.
        if (shared.meshObject is not { IsDestroyed: false } node)
        {
            node = shared.meshObject = App.Scene.Add(new Node(MeshNodeName) { LocalPosition = MeshPlace });
            shared.meshRenderer = node.With(new MeshRenderer { CastsShadow = false }).Require<MeshRenderer>();
        }
        shared.meshRenderer!.Mesh = MeshBuilder.Make(MeshNodeName, Smoothness.Prop, builder => Fan(builder, vertices));
        return node;
    }

    /// <summary>
    /// The centre comes first because the fan spreads from vertex 0; with 98 rim points that makes
    /// 97 triangles.
    /// </summary>
    public static Node DrawSectorSolid(Node transform, Vector3 center, float angle, float radius) =>
        CreateMesh([
            center,
            .. Enumerable.Range(0, 98).Select(i => center + Turned(transform.Forward, -angle / 2 + i * angle / 100) * radius),
        ]);

    public static Node DrawCircleSolid(Node transform, Vector3 center, float radius) =>
        CreateMesh([.. CirclePoints(transform, center, radius)]);

    public static Node DrawRectangleSolid(Node transform, Vector3 bottomMiddle, float length, float width) =>
        CreateMesh([.. RectangleCorners(transform, bottomMiddle, length, width)]);

    /// <summary>The direction turned about the vertical axis, clockwise seen from above for a positive angle.</summary>
    public static Vector3 Turned(Vector3 direction, float degrees) =>
        Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180));

    /// <summary>The triangles (0, i − 1, i) around the first vertex.</summary>
    public static IEnumerable<(int, int, int)> FanTriangles(int vertexCount) =>
        Enumerable.Range(2, Math.Max(0, vertexCount - 2)).Select(i => (0, i - 1, i));

    /// <summary>
    /// 101 points at 3.6 degrees run from 0 to 360, so the last falls on the first and closes the
    /// outline. A fill fans from that rim point, and its last triangle has no area.
    /// </summary>
    private static Vector3[] CirclePoints(Node transform, Vector3 center, float radius) =>
        [.. Enumerable.Range(0, 101).Select(i => center + Turned(transform.Forward, i * 3.6f) * radius)];

    /// <summary>
    /// Corners go round the edge, as both the outline and the fan need. The point m is the middle
    /// of the near side: width 2 and length 3 reach 1 to either side and 3 forward.
    /// </summary>
    private static Vector3[] RectangleCorners(Node transform, Vector3 m, float length, float width)
    {
        var (forward, right) = (transform.Forward, Vector3.Transform(Vector3.UnitX, transform.Rotation));
        return
        [
            m - right * width / 2,
            m - right * width / 2 + forward * length,
            m + right * width / 2 + forward * length,
            m + right * width / 2,
        ];
    }

    /// <summary>
    /// Fewer than three vertices give no triangles and so an empty shape; four give (0, 1, 2) and
    /// (0, 2, 3).
    /// </summary>
    private static void Fan(MeshBuilder builder, List<Vector3> vertices)
    {
        Paint red = Paint.Unlit(0xFF0000);
        foreach (var (a, b, c) in FanTriangles(vertices.Count))
            builder.Triangle(
                new(vertices[a], Vector3.UnitY, red),
                new(vertices[b], Vector3.UnitY, red),
                new(vertices[c], Vector3.UnitY, red)
            );
    }
}

/// <summary>A strip of points drawn as a flat band of its width.</summary>
public sealed class LineStrip : Behaviour
{
    private MeshRenderer? band;

    public float startWidth { get; init; }
    public float endWidth { get; init; }
    public IReadOnlyList<Vector3> positions { get; private set; } = [];

    /// <summary>
    /// Takes world positions and converts them once, so the band moves with the node until the next
    /// call. Each call replaces the whole band.
    /// </summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        positions = points;
        band ??= Node.With(new MeshRenderer { CastsShadow = false }).Require<MeshRenderer>();
        var local = points.Select(Node.ToLocal).ToArray();
        band.Mesh = MeshBuilder.Make("line", Smoothness.Prop, builder => Band(builder, local));
    }

    private void Band(MeshBuilder builder, Vector3[] points)
    {
        Paint white = Paint.Unlit(0xFFFFFF);
        for (var i = 1; i < points.Length; i++)
        {
            var along = points[i] - points[i - 1];
            // Repeated points have no direction, and normalizing a zero vector would give NaN
            // corners.
            if (along.LengthSquared() == 0)
                continue;
            // The sideways direction is level in the node's space, and half the width goes to each
            // side: 0.1 gives 0.05. Each segment has one width throughout.
            var side =
                Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)) * float.Lerp(startWidth, endWidth, (float)i / points.Length) / 2;
            builder.Quad(
                new(points[i - 1] - side, Vector3.UnitY, white),
                new(points[i - 1] + side, Vector3.UnitY, white),
                new(points[i] + side, Vector3.UnitY, white),
                new(points[i] - side, Vector3.UnitY, white)
            );
        }
    }
}

/// <summary>Draws, each frame, a sector of 60 degrees and radius 3 about its own place.</summary>
public sealed class Scope : Behaviour
{
    public Node? attacked;
    public Node? go;
    public MeshRenderer? mf;
    public MeshRenderer? mr;
    public Material? shader;

    protected override void Update() => DrawTool.DrawSector(Node, Node.LocalPosition, 60, 3);
}
