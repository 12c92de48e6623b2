/*
 * Checks the meshes that MeshBuilder makes by measuring the finished geometry instead of comparing
 * stored vertex lists. Build runs a model through the builder, Triangles resolves its indices into
 * positions, and Volume sums those into a signed volume that exposes holes and faces turned
 * inwards. Other tests cover the cutting of long faces, scopes, the order of large grids and the
 * welding of equal corners.
 */
namespace Railvault.Tests.Engine;

public class MeshBuilderTests
{
    /// <summary>
    /// The volumes come from plain geometry. The ball is 4/3 × π × 2³, about 33.5; the capsule is a
    /// cylinder of 3π plus a ball of 4π/3, about 13.6; the outline is a 3 by 3 square less a 1 by 2
    /// notch, 7 in area, times a depth of 2.
    /// </summary>
    private static readonly FrozenDictionary<string, (float Volume, Action<MeshBuilder> Model)> Solids = new Dictionary<
        string,
        (float, Action<MeshBuilder>)
    >
    {
        ["box"] = (24, b => b.Box(new(5, 0, 1), new(2, 3, 4), 0xFFFFFF)),
        ["rounded box"] = (23.5f, b => b.RoundedBox(new(5, 0, 1), new(2, 3, 4), 0.25f, 0xFFFFFF)),
        ["ball"] = (33.5f, b => b.Ball(new(5, 0, 1), 2, 0xFFFFFF)),
        ["cylinder"] = (37.7f, b => b.Cylinder(new(5, 0, 1), 2, 3, 0xFFFFFF)),
        ["capsule"] = (13.6f, b => b.Capsule(new(1, 0, 0), new(1, -3, 0), 1, 0xFFFFFF)),
        ["ring"] = (14.8f, b => b.Ring(new(5, 0, 1), 3, 0.5f, 0xFFFFFF)),
        ["concave outline"] = (
            14,
            b => b.Extrude(Vector3.One, Outline.Of((0, 0), (0, 3), (1, 3), (1, 1), (2, 1), (2, 3), (3, 3), (3, 0)), 2, 0xFFFFFF)
        ),
    }.ToFrozenDictionary();

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    // The signed volume is only right when a solid is closed and every face of it looks outwards.
    [Theory, MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outwards_even_when_mirrored(string name)
    {
        var (volume, model) = Solids[name];
        var pair = Build(b =>
        {
            foreach (var _ in b.BothSides())
                using (b.At(3, 1, 0, pitch: 20, yaw: 40))
                    model(b);
        });
        // The model is built once on each side, hence twice the volume; were one copy inside out,
        // the two would cancel to about zero. The tolerance of 6% of one solid leaves room for
        // curves made of flat faces: a box must give 48 within 1.44.
        Assert.Equal(2 * volume, Volume(pair), volume * 0.06f);
    }

    [Fact]
    public void Long_faces_are_cut_so_that_they_can_bend_and_keep_their_shape()
    {
        var rail = Build(b => b.Box(new(0, 0, 35), new(1, 2, 130), 0xFFFFFF));
        // A side 130 long therefore needs at least seven pieces, and the volume of 1 × 2 × 130
        // shows that the cuts neither open nor overlap the surface.
        Assert.All(Triangles(rail), corners => Assert.InRange(corners.Max(p => p.Z) - corners.Min(p => p.Z), 0, 20.2f));
        Assert.Equal(260, Volume(rail), 0.1f);
    }

    [Fact]
    public void A_scope_puts_back_the_place_and_the_bone()
    {
        var geometry = Build(b =>
        {
            using (b.At(10, 0, 0))
            using (b.BoundTo(3))
                b.Pane(Vector3.Zero, 1, 1, 0xFFFFFF);
            b.Pane(Vector3.Zero, 1, 1, 0xFFFFFF);
        });
        // The first pane lies around x = 10 and the second around 0, so x > 5 tells them apart.
        // The second is made after both scopes have closed and must have neither the offset nor
        // bone 3.
        Assert.All(geometry.Vertices.ToArray(), vertex => Assert.Equal(vertex.Position.X > 5 ? 3 : 0, vertex.Bone));
        Assert.Equal(4, geometry.Vertices.ToArray().Count(vertex => vertex.Bone == 0));
    }

    [Fact]
    public void A_shape_of_many_thousand_corners_keeps_every_corner_and_triangle_in_order()
    {
        const int Columns = 150;
        const int Rows = 120;
        var sheet = Build(b => b.Grid(Columns, Rows, (column, row) => new Corner(new(column, row, 0), -Vector3.UnitZ, 0xFFFFFF)));

        Assert.Equal(((Columns + 1) * (Rows + 1), 2 * Columns * Rows), (sheet.VertexCount, sheet.TriangleCount));
        // Corners run row by row, 151 to a row: corner 1024 is column 118 of row 6.
        foreach (var corner in (int[])[0, 1023, 1024, 1025, 9_999, sheet.VertexCount - 1])
            Assert.Equal(new Vector3(corner % (Columns + 1), corner / (Columns + 1), 0), sheet.Vertices[corner].Position);
        var last = sheet.IndexCount - 3;
        // The first triangle of the last cell is the second to last in the sheet. Its cell starts
        // at 119 × 151 + 149 = 18,118, so its corners are 18,118, 18,119 and 18,270, the last
        // being the sheet's final vertex. Sorting both sides leaves the triangle's starting corner
        // free.
        var cellCorner = (Rows - 1) * (Columns + 1) + Columns - 1;
        Assert.Equal(
            new[] { cellCorner, cellCorner + 1, cellCorner + Columns + 2 }.Order(),
            new[] { sheet.IndexAt(last - 3), sheet.IndexAt(last - 2), sheet.IndexAt(last - 1) }.Order()
        );
    }

    [Fact]
    public void Meshes_built_one_after_another_large_and_small_each_keep_their_own_corners()
    {
        // The welding's working arrays pass from one build to the next: a small build after a large one must find none of its corners.
        foreach (var (columns, rows) in new[] { (150, 120), (1, 1), (40, 30), (2, 2), (150, 120) })
        {
            var sheet = Build(b => b.Grid(columns, rows, (column, row) => new Corner(new(column, row, 0), -Vector3.UnitZ, 0xFFFFFF)));
            Assert.Equal(((columns + 1) * (rows + 1), 2 * columns * rows), (sheet.VertexCount, sheet.TriangleCount));
            Assert.Equal(new Vector3(columns, rows, 0), sheet.Vertices[sheet.VertexCount - 1].Position);
        }
    }

    [Fact]
    public void Corners_alike_in_every_value_are_kept_once_and_the_triangles_stay_as_they_were()
    {
        Corner At(float x, float y, int paint = 0xFFFFFF) => new(new(x, y, 0), -Vector3.UnitZ, paint);
        // Two triangles of a square, each with its own corners; a third that differs only in its paint keeps its own.
        var square = Build(b =>
        {
            b.Triangle(At(0, 0), At(1, 0), At(1, 1));
            b.Triangle(At(0, 0), At(1, 1), At(0, 1));
            b.Triangle(At(0, 0), At(1, 1), At(0, 1, 0xFF0000));
        });

        // Sorting the corners makes the comparison independent of which corner a triangle starts
        // with.
        static Vector3[] Sorted(IEnumerable<Vector3> corners) => [.. corners.OrderBy(p => p.X).ThenBy(p => p.Y)];
        Vector3[][] drawn =
        [
            [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0)],
            [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0)],
        ];

        // The square needs four corners once the shared ones are merged, and the red one at (0, 1)
        // makes five, though it lies exactly on a white one.
        Assert.Equal((5, 3), (square.VertexCount, square.TriangleCount));
        Assert.Equal([drawn[0], drawn[1], drawn[1]], Triangles(square).Select(Sorted));
        var lastCorners = Enumerable.Range(square.IndexCount - 3, 3).Select(corner => square.Vertices[square.IndexAt(corner)]);
        Assert.Contains(lastCorners, vertex => vertex.Color == new Rgba(255, 0, 0, 255));
    }

    private static Geometry Build(Action<MeshBuilder> model) =>
        MeshBuilder.Make("test", new Smoothness(0.01f), model).GetGeometry(Detail.High);

    /// <summary>
    /// Goes through IndexAt, so it reads short and wide indices alike; three indices in a row make
    /// one triangle.
    /// </summary>
    private static IEnumerable<Vector3[]> Triangles(Geometry geometry) =>
        Enumerable.Range(0, geometry.IndexCount).Select(corner => geometry.Vertices[geometry.IndexAt(corner)].Position).Chunk(3);

    /// <summary>
    /// Each triangle spans a tetrahedron with the origin, whose signed volume is a · (b × c) / 6;
    /// the unit corners on the three axes give 1/6. Over a closed surface the parts outside the
    /// solid cancel, so its place does not matter.
    /// </summary>
    private static float Volume(Geometry geometry) => Triangles(geometry).Sum(p => Vector3.Dot(p[0], Vector3.Cross(p[1], p[2]))) / 6;
}
