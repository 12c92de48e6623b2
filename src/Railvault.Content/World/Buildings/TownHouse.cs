/*
 * Builds a shop house from a body, a dressed front, a dressed +x side and one of several roof
 * styles. Build settles the heights, then places the side and the top in their own local frames,
 * so their methods can draw as if at the origin. Floors drives the eaves and the window rows
 * alike. Casement and PitchedRoof depend only on their arguments, and other buildings use the roof
 * as well.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>
/// The order matters: Front adds the numeric value to the floor number to choose shutters, so
/// moving a member changes the look of existing houses.
/// </summary>
internal enum Gable
{
    Plain,
    Stepped,
    Bell,
    Mansard,
    Dome,
}

/// <summary>A narrow house over a shop. Its front is the plane z = 0, and its +x wall is the one that the runner comes towards.</summary>
internal sealed record TownHouse(Paint Wall, Paint Roof, Paint Accent, int Floors, Gable Gable, string Shop)
{
    public const float Width = 29;

    private const float Depth = 30;
    private const float ShopHeight = 15.5f;
    private const float FloorHeight = 12;
    private const float RoofRise = 14;

    /// <summary>
    /// Three floors over the shop give 15.5 + 36 = 51.5.
    /// </summary>
    private float Eaves => ShopHeight + Floors * FloorHeight;

    public void Build(MeshBuilder b)
    {
        b.SoftBlock(
            new(0, 0, Depth / 2),
            new(Width, Eaves, Depth),
            Gable is Gable.Stepped or Gable.Mansard ? Wall.As(Surface.Brick) : Wall,
            0.9f
        );
        b.Block(new(0, Eaves - 0.6f, Depth / 2), new(Width + 1.6f, 1.5f, Depth + 1.6f), Paints.Cream);
        if (b.HasTrim)
        {
            b.Block(new(0, ShopHeight - 0.6f, Depth / 2), new(Width + 1, 1.1f, Depth + 1), Paints.Cream);
            b.Block(new(0, 0, Depth / 2), new(Width + 0.7f, 2.2f, Depth + 0.7f), Wall.Darker(0.3f));
        }
        Front(b);
        b.Put(Flank, Width / 2, 0, Depth / 2, yaw: -90);
        // The cornice tops out at Eaves + 0.9, so the roof starts 0.1 inside it.
        b.Put(Top, 0, Eaves + 0.8f, 0);
    }

    /// <summary>A window with glazing bars and a sill, and with either shutters or a flower box.</summary>
    public static void Casement(MeshBuilder b, Vector3 centre, Paint accent, bool hasShutters)
    {
        using var place = b.At(centre);
        b.Window(Vector3.Zero, 4, 6, Paints.White);
        // The filter drops both passes when there are no shutters.
        foreach (var _ in b.BothSides().Where(_ => hasShutters))
            b.Pane(new(3.5f, 0, -0.2f), 1.7f, 6.8f, accent.Darker(0.12f), accent);
        if (!b.HasTrim)
            return;

        b.Pane(new(0, 0, -0.45f), 0.4f, 6, Paints.White);
        b.Pane(new(0, 0.6f, -0.45f), 4, 0.4f, Paints.White);
        // One box with two uses: a cream sill under shutters, or an accent flower box that the
        // loop below fills with leaf, pink and leaf.
        b.Box(new(0, -3.8f, -0.7f), new(6, 0.9f, 1.6f), hasShutters ? Paints.Cream : accent, BoxFaces.Far);
        for (var i = -1; !hasShutters && i <= 1; i++)
            b.Dome(new(i * 1.8f, -3.3f, -1), new(1.15f, 1.5f, 1), i == 0 ? Paints.Pink : Paints.Leaf, sides: b.IsFine ? 8 : 4);
    }

    /// <summary>Two tiled slopes that meet over the z axis, standing on the origin.</summary>
    public static void PitchedRoof(MeshBuilder b, Vector3 size, Paint wall, Paint tiles)
    {
        const int Courses = 3;
        var slope = new Vector2(size.X / 2, size.Y);
        // The extra 2.4 carries the tiles past the wall at the eaves. A roof 29 wide and 14 high
        // has a slope of about 20.2, so each course is about 7.5.
        var course = (slope.Length() + 2.4f) / Courses;
        b.Extrude(Vector3.Zero, Outline.Symmetric((slope.X, 0), (0, slope.Y)), size.Z - 0.4f, wall);
        foreach (var _ in b.BothSides())
        {
            // Moves to the ridge and tips local x down the slope, so tiles are laid by their
            // distance from the ridge.
            using var pitched = b.At(0, size.Y + 0.3f, 0, roll: -float.RadiansToDegrees(MathF.Atan2(slope.Y, slope.X)));
            using var even = b.FootTint(0.5f);
            // Without trim one slab of the same total length stands in for the three courses.
            if (!b.HasTrim)
                b.Box(new(course * Courses / 2, 0.4f, 0), new(course * Courses, 1.6f, size.Z + 2.4f), tiles.Lighter(0.06f));
            for (var i = 0; b.HasTrim && i < Courses; i++)
            {
                // Each course is tipped 5 degrees more and made 0.7 longer than its share, so it
                // overlaps the next like real tiles.
                using (b.At((i + 0.5f) * course, -0.4f, 0, roll: 5))
                    b.Block(Vector3.UnitY * 0.01f, new(course + 0.7f, 1.6f, size.Z + 2.4f), tiles.Lighter(i % 2 * 0.18f), 0.6f);
            }
        }
    }

    private void Front(MeshBuilder b)
    {
        for (var floor = 0; floor < Floors; floor++)
        {
            for (var i = -1; i <= 1; i++)
                Casement(b, new(i * 9.2f, WindowY(floor), 0), Accent, hasShutters: (floor + (int)Gable) % 2 == 0);
        }
        b.Window(new(-4, 6.4f, 0), 15, 7, Accent);
        b.Pane(new(9, 5.5f, -0.5f), 5.6f, 11, Accent.Darker(0.15f), Accent);
        b.Window(new(9, 7.4f, -0.5f), 2.6f, 3.6f, Paints.White);
        b.Put(awning => StreetFurniture.Awning(awning, Width - 1, Accent), 0, ShopHeight - 0.8f, 0);
    }

    private void Flank(MeshBuilder b)
    {
        for (var floor = 0; floor < Floors; floor++)
        {
            foreach (var _ in b.BothSides())
                Casement(b, new(7, WindowY(floor), 0), Accent, hasShutters: floor == 0);
        }
        b.Sign(Shop, new(0, 9, -0.3f), 22, 6.6f, Accent, Paints.White);
    }

    /// <summary>
    /// Floor 0 is the first above the shop, with its windows centred at 21.9; the next row is at
    /// 33.9. Front and Flank share this, so their rows line up.
    /// </summary>
    private static float WindowY(int floor) => ShopHeight + 6.4f + floor * FloorHeight;

    private void Top(MeshBuilder b)
    {
        if (Gable == Gable.Mansard)
            Mansard(b);
        else if (Gable == Gable.Dome)
            b.Put(Cupola, 0, 0, Depth / 2);
        else
            Gabled(b);
    }

    private void Gabled(MeshBuilder b)
    {
        // Room for the thicker stepped or bell front. The roof loses 2.6 of depth and its centre
        // moves back by half of that, so its back stays at 30.
        var setBack = Gable == Gable.Plain ? 0 : 2.6f;
        b.Put(roof => PitchedRoof(roof, new(Width, RoofRise, Depth - setBack), Wall, Roof), 0, 0, (Depth + setBack) / 2);
        // At x = 7 the roof is about 7.2 high, so a chimney foot at 6 is hidden under the tiles.
        b.Block(new(7, 6, 20), new(4, 11, 4), Paints.Brick);
        b.Block(new(7, 17, 20), new(5.2f, 1.2f, 5.2f), Paints.Cream);
        for (var step = 0; Gable == Gable.Stepped && step < 4; step++)
        {
            b.Block(new(0, step * 4.6f, 1), new(Width - step * 7.4f, 4.6f, 2.2f), Wall.As(Surface.Brick), 0);
            // Caps the ledge that the next step leaves, 3.7 wide on each side, with a little
            // overhang. On the last step, 6.8 wide, the two caps meet over the middle.
            foreach (var _ in b.BothSides())
                b.Block(new(Width / 2 - step * 3.7f - 1.7f, step * 4.6f + 4.4f, 1), new(4.4f, 0.9f, 3), Paints.Cream);
        }
        if (Gable == Gable.Bell)
        {
            var bell = Outline.Symmetric((14.5f, 0), (14.5f, 4), (10, 6), (7.7f, 10), (6.4f, 15), (3.6f, 18.2f), (0, 19.2f));
            b.Extrude(new(0, 0, 1.2f), bell, 2.2f, Paints.Cream);
            // The same outline at nine tenths in the wall's colour, just in front, leaves a cream
            // border.
            b.Pane(new(0, 0, -0.1f), bell.Scaled(0.9f), Wall);
        }
        b.Spot(new(0, 5.6f, -0.3f), 3, Paints.White);
        b.Spot(new(0, 5.6f, -0.5f), 2.2f, Paints.SkyGlass);
    }

    private void Mansard(MeshBuilder b)
    {
        // A four-sided lathe has its corners at the given radius. Turned by 45 degrees its flat
        // sides face the walls, at 21.5 × 0.707 ≈ 15.2 from the centre, just past the half width
        // of 14.5 and half depth of 15.
        using (b.At(0, 0, Depth / 2, yaw: 45))
            b.Lathe([(21.5f, 0), (16.5f, 10), (0, 13)], Roof.As(Surface.Tile), sides: 4);
        foreach (var _ in b.BothSides())
        {
            b.SoftBlock(new(6, 1, 3), new(6, 7, 5), Paints.Cream, 0.6f);
            b.Pane(new(6, 4.6f, 0.3f), 3.6f, 4.4f, Paints.DeepGlass, Paints.SkyGlass);
        }
    }

    private void Cupola(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 9.5f, 10, Paints.Cream);
        b.Lathe([(10.4f, 10), (11, 13), (9.5f, 18), (4.8f, 22.5f), (1, 25), (0, 30)], Paint.Gloss(Roof));
        b.Ball(new(0, 30, 0), 1.4f, Paints.Gold);
        // Six windows, 60 degrees apart, set 0.2 outside the drum's radius of 9.5 so that they are
        // not buried in it.
        foreach (var _ in b.Around(6))
            b.Pane(new(0, 5.4f, -9.7f), 3, 5.5f, Paints.DeepGlass, Paints.SkyGlass);
    }
}
