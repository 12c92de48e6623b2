namespace Railvault.Engine.Modelling;

/// <summary>The faces of a box, by the way they look.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    Right = 1,
    Left = 2,
    Top = 4,
    Bottom = 8,

    /// <summary>The +z face.</summary>
    Far = 16,

    /// <summary>The -z face.</summary>
    Near = 32,
}

public sealed partial class MeshBuilder
{
    /// <summary>Joints of a lathed profile or an outline that turn by more than 50 degrees stay sharp.</summary>
    private const float CreaseCosine = 0.64f;

    /// <summary>A sharp box of 12 triangles, less the faces that nobody will see.</summary>
    public void Box(Vector3 centre, Vector3 size, Paint paint, BoxFaces without = BoxFaces.None)
    {
        for (int face = 0; face < 6; face++)
        {
            if (without.HasFlag((BoxFaces)(1 << face)))
                continue;
            int axis = face / 2;
            var normal = Axis(axis) * (face % 2 == 0 ? 1 : -1);
            Corner At(int across, int along)
            {
                var offset = (normal + Axis((axis + 1) % 3) * across + Axis((axis + 2) % 3) * along) / 2;
                return new(centre + offset * size, normal, paint, offset.Y + 0.5f);
            }
            Quad(At(-1, -1), At(1, -1), At(1, 1), At(-1, 1));
        }
    }

    /// <summary>A box with smoothly rounded edges: 44 triangles at one step a corner.</summary>
    public void RoundedBox(Vector3 centre, Vector3 size, float radius, Paint paint, int steps = 0)
    {
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        steps = steps > 0 ? steps : Math.Max(1, SidesFor(radius) / 4);
        var core = size / 2 - new Vector3(radius);
        int span = steps + 1;
        Corner At(int column, int row)
        {
            var (quarter, turn) = Math.DivRem(column % (4 * span), span);
            var (half, rise) = Math.DivRem(row, span);
            var normal = Superellipsoid.Direction((quarter + turn / (float)steps) * 90, (half - 1 + rise / (float)steps) * 90);
            var offset = core * new Vector3(quarter < 2 ? 1 : -1, half * 2 - 1, quarter is 0 or 3 ? 1 : -1) + normal * radius;
            return new(centre + offset, normal, paint, offset.Y / size.Y + 0.5f);
        }
        Grid(4 * span, 2 * span - 1, At);
        foreach (int row in (ReadOnlySpan<int>)[0, 2 * span - 1])
            Quad(At(0, row), At(span, row), At(2 * span, row), At(3 * span, row));
    }

    public void Ball(Vector3 centre, float radius, Paint paint, int sides = 0) => Blob(centre, new(radius), paint, sides: sides);

    /// <summary>An ellipsoid; a squareness above 2 swells it towards a box.</summary>
    public void Blob(Vector3 centre, Vector3 radii, Paint paint, float squareness = 2, int sides = 0) =>
        Dome(centre, radii, paint, squareness, sides, fromPitch: -90);

    /// <summary>The part of a blob above a pitch, open below.</summary>
    public void Dome(Vector3 centre, Vector3 radii, Paint paint, float squareness = 2, int sides = 0, float fromPitch = 0)
    {
        var shape = new Superellipsoid(radii, squareness);
        int columns = SidesFor(MathF.Max(radii.X, radii.Z), sides);
        int rows = Math.Max(
            2,
            (int)MathF.Ceiling(SidesFor(MathF.Max(radii.Y, MathF.Min(radii.X, radii.Z)), sides) * (90 - fromPitch) / 350)
        );
        Grid(
            columns,
            rows,
            (column, row) =>
            {
                var point = shape.PointAt(column * 360f / columns, float.Lerp(fromPitch, 90, row / (float)rows));
                return new(centre + point, shape.NormalAt(point), paint, point.Y / radii.Y * 0.6f + 0.6f);
            }
        );
    }

    /// <summary>
    /// Spins a profile about the y axis. The profile runs upwards on the outside of the shape. A part of a turn is given in
    /// degrees from +z towards +x.
    /// </summary>
    public void Lathe(ReadOnlySpan<(float Radius, float Y)> profile, Paint paint, int sides = 0, float fromYaw = 0, float toYaw = 360)
    {
        var rim = Outline.Of(profile);
        var (bottom, top) = (rim.Min(point => point.Y), rim.Max(point => point.Y));
        int fullTurn = SidesFor(rim.Max(point => point.X), sides);
        int columns = Math.Max(1, (int)MathF.Ceiling(fullTurn * MathF.Abs(toYaw - fromYaw) / 360));
        var rings = WithNormals(rim, closed: false);
        Grid(
            columns,
            rings.Count - 1,
            (column, row) =>
            {
                var (point, normal) = rings[row];
                var outward = Superellipsoid.Direction(float.Lerp(fromYaw, toYaw, column / (float)columns), 0);
                float height = top > bottom ? (point.Y - bottom) / (top - bottom) : 1;
                return new(outward * point.X + Vector3.UnitY * point.Y, outward * normal.X + Vector3.UnitY * normal.Y, paint, height);
            }
        );
    }

    /// <summary>An upright cylinder that stands on <paramref name="foot"/>.</summary>
    public void Cylinder(Vector3 foot, float radius, float height, Paint paint, float bevel = 0, int sides = 0)
    {
        bevel = MathF.Min(bevel, MathF.Min(height * 0.45f, radius * 0.9f));
        using var place = At(foot);
        if (bevel > 0)
            Lathe(
                [(0, 0), (radius - bevel, 0), (radius, bevel), (radius, height - bevel), (radius - bevel, height), (0, height)],
                paint,
                sides
            );
        else
            Lathe([(0, 0), (radius, 0), (radius, height), (0, height)], paint, sides);
    }

    /// <summary>A cylinder that lies along z.</summary>
    public void Disc(Vector3 centre, float radius, float thickness, Paint paint, float bevel = 0, int sides = 0)
    {
        using (At(centre, pitch: 90))
        using (FootTint(0))
            Cylinder(new(0, -thickness / 2, 0), radius, thickness, paint, bevel, sides);
    }

    /// <summary>An upright cone that stands on <paramref name="foot"/>.</summary>
    public void Cone(Vector3 foot, float radius, float height, Paint paint, int sides = 0)
    {
        using (At(foot))
            Lathe([(0, 0), (radius, 0), (0, height)], paint, sides);
    }

    /// <summary>Gives an outline in x and y a thickness along z, centred on <paramref name="centre"/>.</summary>
    public void Extrude(Vector3 centre, Vector2[] outline, float thickness, Paint paint, float bevel = 0)
    {
        var edge = Outline.Normalized(outline);
        var (bottom, top) = (edge.Min(point => point.Y), edge.Max(point => point.Y));
        bevel = MathF.Min(bevel, thickness / 2);
        var face = edge.Select((point, i) => point - Mitre(edge, i) * bevel).ToArray();
        Corner At(Vector2 point, float z, Vector3 normal) =>
            new(centre + new Vector3(point, z), normal, paint, (point.Y - bottom) / (top - bottom));

        var wall = WithNormals(edge, closed: true);
        float wallEnd = thickness / 2 - bevel;
        Grid(wall.Count - 1, 1, (column, row) => At(wall[column].Point, (row * 2 - 1) * wallEnd, new(wall[column].Normal, 0)));
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var outward = Vector3.UnitZ * side;
            Fill(edge, i => At(face[i], side * thickness / 2, outward));
            if (bevel > 0)
                Grid(
                    wall.Count - 1,
                    1,
                    (column, row) =>
                        row == 0
                            ? At(wall[column].Point, side * wallEnd, new(wall[column].Normal, 0))
                            : At(face[Array.IndexOf(edge, wall[column].Point)], side * thickness / 2, outward)
                );
        }
    }

    private static Vector3 Axis(int index) => new(index == 0 ? 1 : 0, index == 1 ? 1 : 0, index == 2 ? 1 : 0);

    private static Vector2 RightOf(Vector2 from, Vector2 to) => Vector2.Normalize(new(to.Y - from.Y, from.X - to.X));

    /// <summary>The step outwards from a point of an outline that moves both of its edges by one unit, held back at sharp tips.</summary>
    private static Vector2 Mitre(Vector2[] outline, int index)
    {
        var before = RightOf(outline[(index + outline.Length - 1) % outline.Length], outline[index]);
        var after = RightOf(outline[index], outline[(index + 1) % outline.Length]);
        return (before + after) / MathF.Max(0.6f, 1 + Vector2.Dot(before, after));
    }

    /// <summary>
    /// The points of a line with the normals on its right. A crease comes twice, once for each side; a closed line ends where it began.
    /// </summary>
    private static List<(Vector2 Point, Vector2 Normal)> WithNormals(Vector2[] line, bool closed)
    {
        var result = new List<(Vector2, Vector2)>();
        int segments = closed ? line.Length : line.Length - 1;
        Vector2 NormalOf(int segment)
        {
            segment = closed ? (segment + segments) % segments : Math.Clamp(segment, 0, segments - 1);
            return RightOf(line[segment], line[(segment + 1) % line.Length]);
        }
        for (int i = 0; i <= segments; i++)
        {
            var (point, before, after) = (line[i % line.Length], NormalOf(i - 1), NormalOf(i));
            if (Vector2.Dot(before, after) > CreaseCosine)
                result.Add((point, before + after));
            else
                result.AddRange([(point, before), (point, after)]);
        }
        return result;
    }
}
