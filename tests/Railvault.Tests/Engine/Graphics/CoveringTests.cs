/*
 * Checks the screen area that View.Covering gives for a box, and the box that Geometry.BoneBounds
 * gathers for each bone. Areas are rounded to three decimals first, as they are compared exactly.
 */
namespace Railvault.Tests.Engine;

public sealed class CoveringTests
{
    private static readonly Area Screen = new(0, 0, 200, 100);

    // One unit to a pixel, the origin in the middle of the screen.
    private static readonly View Flat = new(Vector3.Zero, Quaternion.Identity, new(-100, -50), new(100, 50), -10, 10, orthographic: true);

    private static readonly View Deep = new(
        Vector3.Zero,
        Quaternion.Identity,
        new(-1, -0.5f),
        new(1, 0.5f),
        0.1f,
        100,
        orthographic: false
    );

    /// <summary>
    /// The middle of the screen is 100, 50, so x from -10 to 30 becomes 90 to 130, and y from -5
    /// upwards starts at 45. The second box would reach 230, 120 and is cut at 200, 100.
    /// </summary>
    public static TheoryData<string, Bounds, Area?> Boxes =>
        new()
        {
            { "flat box", new(new(-10, -5, 0), new(30, 15, 1)), new Area(90, 45, 40, 20) },
            { "flat box past the edge", new(new(90, 40, 0), new(130, 70, 1)), new Area(190, 90, 10, 10) },
            { "nothing", Bounds.Empty, new Area(0, 0, 0, 0) },
        };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_covers_its_projection_within_the_viewport(string what, Bounds box, Area? expected)
    {
        Assert.True(expected == Rounded(Flat.Covering(box, Screen)), what);
    }

    [Fact]
    public void In_perspective_the_near_side_of_a_box_decides_and_a_box_round_the_eye_covers_all()
    {
        // At depth 10 the box's edge has slope 0.1, ten pixels from the middle; its far side at 20
        // would give five.
        Assert.Equal(new Area(90, 40, 20, 20), Rounded(Deep.Covering(new Bounds(new(-1, -1, 10), new(1, 1, 20)), Screen)));
        // Null means that no area bounds the box, unlike the zero area of an empty one.
        Assert.Null(Deep.Covering(new Bounds(new(-1, -1, -1), new(1, 1, 5)), Screen));
    }

    [Fact]
    public void A_vertex_shared_by_two_bones_counts_for_both_and_a_bone_with_no_vertex_has_an_empty_box()
    {
        Vertex At(float x, byte bone, byte second = 0, byte weight = 0) =>
            new(new Vector3(x, 0, 0), Vector3.UnitY, Rgba.White)
            {
                Bone = bone,
                SecondBone = second,
                SecondWeight = weight,
            };
        // The last vertex gives its whole weight, 255, to bone 3, so bone 1 stays empty. A second
        // bone of weight 0 does not count, or bone 0 would reach 5. The highest bone, 3, makes the
        // length four.
        var geometry = new Geometry([At(1, 0), At(2, 0, 3, 128), At(5, 3), At(7, 1, 3, 255)], [0, 1, 2]);

        var bones = geometry.BoneBounds;

        Assert.Equal(4, bones.Length);
        Assert.Equal((1f, 2f), (bones[0].Min.X, bones[0].Max.X));
        Assert.True(bones[1].IsEmpty && bones[2].IsEmpty);
        Assert.Equal((2f, 7f), (bones[3].Min.X, bones[3].Max.X));
    }

    private static Area? Rounded(Area? area) =>
        area is var (x, y, width, height)
            ? new Area(MathF.Round(x, 3), MathF.Round(y, 3), MathF.Round(width, 3), MathF.Round(height, 3))
            : null;
}
