namespace Railvault.Engine.Modelling;

/// <summary>
/// Makes a mesh out of simple painted shapes. Space is left-handed with y up, and angles are in degrees. Faces are wound by
/// their normals, so shapes may be mirrored freely.
/// </summary>
public sealed partial class MeshBuilder(Detail detail, Smoothness smoothness)
{
    private static readonly Vector3 FootShade = new(0.42f, 0.30f, 0.56f);
    private const float SkinTintShare = 0.45f;

    private readonly Blocks<Point> points = new();
    private readonly Blocks<int> indices = new();
    private Frame frame = new(Matrix4x4.Identity, Matrix4x4.Identity, _ => default, FootTint: 0.34f, smoothness);

    /// <summary>The level being built. Round shapes follow it by themselves; test it to leave trim out.</summary>
    public Detail Detail => detail;

    /// <summary>From the current frame to the mesh's own space.</summary>
    public Matrix4x4 Transform => frame.Transform;

    /// <summary>Moves the frame to a point and turns it by Euler angles, applied z, x, y.</summary>
    public Scope At(float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0, float scale = 1) =>
        At(new Vector3(x, y, z), pitch, yaw, roll, scale);

    /// <inheritdoc cref="At(float, float, float, float, float, float, float)"/>
    public Scope At(Vector3 position, float pitch = 0, float yaw = 0, float roll = 0, float scale = 1) =>
        Transformed(
            Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll))
                * Matrix4x4.CreateTranslation(position)
        );

    /// <summary>Moves the frame to a point and aims its +z along a direction, keeping +y as upright as it can.</summary>
    public Scope Facing(Vector3 position, Vector3 direction)
    {
        var unit = Vector3.Normalize(direction);
        return At(
            position,
            -float.RadiansToDegrees(MathF.Asin(Math.Clamp(unit.Y, -1, 1))),
            float.RadiansToDegrees(MathF.Atan2(unit.X, unit.Z))
        );
    }

    public Scope Turned(float pitch = 0, float yaw = 0, float roll = 0) => At(Vector3.Zero, pitch, yaw, roll);

    public Scope Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public Scope Transformed(Matrix4x4 local)
    {
        var transform = local * frame.Transform;
        Matrix4x4.Invert(transform, out var inverse);
        return Enter(frame with { Transform = transform, NormalTransform = Matrix4x4.Transpose(inverse) });
    }

    /// <summary>Makes what is added follow one bone of a skeleton.</summary>
    public Scope BoundTo(int bone) => BoundTo(_ => new BoneBlend(bone));

    /// <summary>Chooses the bones of each vertex from its position in the mesh's own space, so that a part can bend.</summary>
    public Scope BoundTo(Func<Vector3, BoneBlend> bones) => Enter(frame with { Bones = bones });

    /// <summary>Sets how strongly the foot of each part is shaded towards violet, from 0 to 1. It starts at 0.34.</summary>
    public Scope FootTint(float strength) => Enter(frame with { FootTint = strength });

    public Scope Smoothed(Smoothness smoothness) => Enter(frame with { Smoothness = smoothness });

    /// <summary>Runs a loop's body as written (1) and once more mirrored in x (-1).</summary>
    public IEnumerable<int> BothSides()
    {
        yield return 1;
        using (Scaled(-1, 1, 1))
            yield return -1;
    }

    /// <summary>Runs a loop's body <paramref name="count"/> times, turned evenly about the y axis.</summary>
    public IEnumerable<int> Around(int count)
    {
        for (int i = 0; i < count; i++)
            using (Turned(yaw: i * 360f / count))
                yield return i;
    }

    public void Triangle(Corner a, Corner b, Corner c) => Join(Add(a), Add(b), Add(c));

    public void Quad(Corner a, Corner b, Corner c, Corner d) => Join(Add(a), Add(b), Add(c), Add(d));

    /// <summary>
    /// A sheet of <paramref name="columns"/> by <paramref name="rows"/> cells, from a function of each corner's column and row.
    /// </summary>
    public void Grid(int columns, int rows, Func<int, int, Corner> corner)
    {
        int first = points.Count;
        for (int row = 0; row <= rows; row++)
        for (int column = 0; column <= columns; column++)
            Add(corner(column, row));
        JoinGrid(first, columns, rows);
    }

    /// <summary>The number of sides that a circle of this radius gets in the current frame.</summary>
    public int SidesFor(float radius) =>
        frame.Smoothness.SidesFor(radius * MathF.Cbrt(MathF.Abs(frame.Transform.GetDeterminant())), detail);

    private Scope Enter(Frame next)
    {
        var scope = new Scope(this, frame);
        frame = next;
        return scope;
    }

    private int SidesFor(float radius, int wanted) => wanted > 0 ? wanted : SidesFor(radius);

    private int Add(Corner corner)
    {
        float tint = corner.Paint.Surface switch
        {
            Surface.Unlit or Surface.Gold => 0,
            Surface.Skin => frame.FootTint * SkinTintShare,
            _ => frame.FootTint,
        };
        var shade = Vector3.Lerp(Vector3.One, FootShade, tint * (1 - Math.Clamp(corner.Height, 0, 1)));
        var normal = Unit(Vector3.TransformNormal(corner.Normal, frame.NormalTransform));
        var position = Vector3.Transform(corner.Position, frame.Transform);
        points.Add(
            new(position, normal, corner.Paint with { Rgb = corner.Paint.Rgb * shade }, corner.Uv ?? Vertex.NoUv, frame.Bones(position))
        );
        return points.Count - 1;
    }

    private void JoinGrid(int first, int columns, int rows)
    {
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            int corner = first + row * (columns + 1) + column;
            Join(corner, corner + 1, corner + columns + 2, corner + columns + 1);
        }
    }

    private void Join(int a, int b, int c, int d)
    {
        Join(a, b, c);
        Join(a, c, d);
    }

    private void Join(int a, int b, int c)
    {
        var facing = Vector3.Cross(points[b].Position - points[a].Position, points[c].Position - points[a].Position);
        if (facing.LengthSquared() < 1e-11f)
            return;
        bool agrees = Vector3.Dot(facing, points[a].Normal + points[b].Normal + points[c].Normal) >= 0;
        AddTriangle(indices, a, agrees ? b : c, agrees ? c : b);
    }

    // One at a time: a list of three would be garbage at every triangle, and a build makes tens of thousands.
    private static void AddTriangle(Blocks<int> triangles, int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    private static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : Vector3.UnitY;

    /// <summary>Puts the builder's frame back when it is disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly MeshBuilder builder;
        private readonly Frame outer;

        internal Scope(MeshBuilder builder, Frame outer) => (this.builder, this.outer) = (builder, outer);

        public void Dispose() => builder.frame = outer;
    }

    internal readonly record struct Frame(
        Matrix4x4 Transform,
        Matrix4x4 NormalTransform,
        Func<Vector3, BoneBlend> Bones,
        float FootTint,
        Smoothness Smoothness
    );

    private readonly record struct Point(Vector3 Position, Vector3 Normal, Paint Paint, Vector2 Uv, BoneBlend Bones);
}
