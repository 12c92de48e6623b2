namespace Railvault.Engine.Modelling;

// Shapes with no thickness, seen from one side only.
public sealed partial class MeshBuilder
{
    /// <summary>An upright rectangle that faces -z, towards a viewer who looks along z.</summary>
    public void Pane(Vector3 centre, float width, float height, Paint paint, Paint? topPaint = null)
    {
        var (right, up) = (Vector3.UnitX * width / 2, Vector3.UnitY * height / 2);
        Flat(centre - right - up, centre + right - up, centre + right + up, centre - right + up, -Vector3.UnitZ, paint, topPaint);
    }

    /// <summary>An upright outline that faces -z.</summary>
    public void Pane(Vector3 centre, Vector2[] outline, Paint paint) => Pane(centre, outline, _ => paint);

    /// <summary>An upright outline that faces -z, with a paint for each of its points.</summary>
    public void Pane(Vector3 centre, Vector2[] outline, Func<Vector2, Paint> paint)
    {
        var edge = Outline.Normalized(outline);
        Fill(edge, i => new(centre + new Vector3(edge[i], 0), -Vector3.UnitZ, paint(edge[i])));
    }

    /// <summary>An upright rectangle that faces -z and shows a part of the material's texture over its paint.</summary>
    public void Decal(Vector3 centre, float width, float height, TextureRegion picture, Paint paint)
    {
        Corner At(int right, int down) =>
            new(
                centre + new Vector3((right - 0.5f) * width, (0.5f - down) * height, 0),
                -Vector3.UnitZ,
                paint,
                Uv: picture.Min + (picture.Max - picture.Min) * new Vector2(right, down)
            );
        Quad(At(0, 0), At(1, 0), At(1, 1), At(0, 1));
    }

    /// <summary>A level rectangle that faces up.</summary>
    public void Floor(Vector3 centre, float width, float length, Paint paint)
    {
        var (right, ahead) = (Vector3.UnitX * width / 2, Vector3.UnitZ * length / 2);
        Flat(centre - right - ahead, centre + right - ahead, centre + right + ahead, centre - right + ahead, Vector3.UnitY, paint);
    }

    /// <summary>Any flat face of four corners. The last two may take a second paint.</summary>
    public void Flat(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Paint paint, Paint? secondPaint = null) =>
        Quad(new(a, normal, paint), new(b, normal, paint), new(c, normal, secondPaint ?? paint), new(d, normal, secondPaint ?? paint));

    /// <summary>A curved sheet, seen from both sides, from a function of two values that run from 0 to 1: cloth, a sail, a wing.</summary>
    /// <remarks>Its front is the side from which u runs to the right when v runs up.</remarks>
    public void Sheet(int columns, int rows, Func<float, float, Vector3> surface, Paint front, Paint? back = null, float thickness = 0.04f)
    {
        const float Nudge = 0.005f;
        foreach (int side in (ReadOnlySpan<int>)[1, -1])
            Grid(
                columns,
                rows,
                (column, row) =>
                {
                    var (u, v) = (column / (float)columns, row / (float)rows);
                    var alongU = surface(MathF.Min(1, u + Nudge), v) - surface(MathF.Max(0, u - Nudge), v);
                    var alongV = surface(u, MathF.Min(1, v + Nudge)) - surface(u, MathF.Max(0, v - Nudge));
                    var normal = Unit(Vector3.Cross(alongV, alongU)) * side;
                    return new(surface(u, v) + normal * thickness / 2, normal, side > 0 ? front : back ?? front);
                }
            );
    }

    /// <summary>
    /// Lays an outline onto a curved surface, like a sticker. The outline must be wholly in view from its origin; more
    /// <paramref name="rings"/> follow the curve more closely.
    /// </summary>
    /// <param name="outline">The sticker's edge.</param>
    /// <param name="place">Gives the surface's corner for a point of the sticker and for how far out it lies, from 0 to 1.</param>
    /// <param name="rings">The number of steps from the origin to the edge.</param>
    public void Patch(Vector2[] outline, Func<Vector2, float, Corner> place, int rings = 2) =>
        Grid(outline.Length, rings, (column, ring) => place(outline[column % outline.Length] * ring / rings, ring / (float)rings));

    private void Fill(Vector2[] outline, Func<int, Corner> corner)
    {
        int first = points.Count;
        for (int i = 0; i < outline.Length; i++)
            Add(corner(i));
        foreach (var (a, b, c) in Outline.Triangulate(outline))
            Join(first + a, first + b, first + c);
    }
}
