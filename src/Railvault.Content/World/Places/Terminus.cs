/*
 * Models a station front with a clock tower, poles and a waiting railcar. Create assembles the
 * node from the Station prop, whose mesh comes from Build with Facade and ClockTower, from the
 * railcar one lane to the side, and from a balloon. Banner paints the textures for the railcar's
 * decals and material. ThemedMeshes offers the station and railcar again, and WorldScene lists
 * them as models of its normal theme.
 */
using Railvault.Content.Props;
using Railvault.Presentation;
using Railvault.Run;
using SkiaSharp;

namespace Railvault.Content.World;

/// <summary>The stage of the menu: the end of the line behind the runner, modelled as seen from where he stands.</summary>
internal static class Terminus
{
    private const float FacadeZ = 176;

    private static readonly Paint TunnelDepths = 0x2A1C5C;
    private static readonly Paint TunnelWall = 0x5A3E8C;

    private static readonly Prop Station = new("normal_terminus", Smoothness.Scenery, Build) { DetailReach = 3 };
    /// <summary>
    /// Create and ThemedMeshes both hand out this one mesh, so a change to it reaches the menu's
    /// train and the theme's model list together.
    /// </summary>
    private static readonly Mesh Railcar = MeshBuilder.Make(
        "normal_railcar",
        Smoothness.Prop,
        RailcarWithBanner,
        new Bounds(new(-9, 0, -2), new(9, 31, 60))
    );
    private static readonly Texture StandardBanner = Banner("Vantlers", 0xFFFFD23C, 0xFFFF8A1E);
    private static readonly Texture ZuvBanner = Banner("Zuv", 0xFFFFA8C4, 0xFF8A62F0);

    public static Node Create() =>
        new Node("terminus")
            .With(new ThemeShiftMeshes())
            .With(new SnowEffect())
            .With(new MenuCloseUp())
            .Add(
                Station.Create(),
                new Node("start train")
                    .At(Dimensions.LaneSpacing, 0, 20)
                    .With(
                        new MeshRenderer
                        {
                            Mesh = Railcar,
                            Material = new Material { Texture = StandardBanner },
                            IsCloseUp = true,
                        }
                    )
                    .With(new Trarin_startMaterial { Start_1 = StandardBanner, Start_2 = ZuvBanner })
                    .With(new GrowMeshBounds())
                    .With(Car.Shadow()),
                MovingParts.Balloon(1).At(70, 150, 190)
            );

    /// <summary>The meshes that another theme may replace.</summary>
    public static Node ThemedMeshes() => Station.Create().Add(new Node().With(new MeshRenderer { Mesh = Railcar }));

    private static void Build(MeshBuilder b)
    {
        b.Put(Facade, 0, 0, FacadeZ);
        foreach (var (z, height) in (ReadOnlySpan<(float, float)>)[(48, 50), (104, 34)])
        {
            StreetFurniture.Bunting(b, new(-39, height, z), new(39, height, z), sag: 6);
            foreach (var _ in b.BothSides())
            {
                // Only the positive side is written out, since BothSides repeats the body
                // mirrored. The pole shares x = 39 with the end of the bunting, so the two must
                // move together.
                b.StripedPole(new(39, Plot.Level, z), 0.6f, height - 4, 9, Paints.White, Paints.Pink);
                b.Ball(new(39, height + 1.6f, z), 1.3f, Paints.Gold, 8);
            }
        }
    }

    private static void Facade(MeshBuilder b)
    {
        var wall = Paints.Coral.Lighter(0.15f).As(Surface.Brick);
        // One half of the opening, from the foot just below the ground up to the crown at 55. The
        // cream surround, the dark patch and the bulbs are all derived from this outline, so a new
        // shape carries through to them.
        var arch = Outline.Symmetric((32, -2), (32, 26), (29, 38), (21, 48), (11, 53), (0, 55));
        b.Extrude(new(0, 0, 16), Outline.Symmetric((46, -2), (46, 62), (22, 76), (0, 76)), 30, wall);
        b.Extrude(new(0, 0, 0.6f), [.. arch.Select(point => point * new Vector2(1.12f, 1.08f))], 2, Paints.Cream, 0.4f);
        // The outline is lowered by 8 and each point is raised again by 8, so the crown goes from
        // 55 to 47 and back. The shape keeps its place, but the patch's centre, where outward is 0
        // and TunnelDepths is used, ends up 8 above the ground.
        b.Patch(
            [.. arch.Select(point => point - Vector2.UnitY * 8)],
            (point, outward) =>
                new(new(point.X, point.Y + 8, -0.6f), -Vector3.UnitZ, Paint.Unlit(outward == 0 ? TunnelDepths : TunnelWall)),
            rings: 1
        );
        foreach (var bulb in arch.Where(point => point.Y > 0))
            b.Ball(new(bulb * 0.9f, -1.4f), 1.2f, Paints.Lamplight, 6);
        b.Sign("SUNQUAY", new(0, 66, -0.4f), 46, 11, Paints.Teal, Paints.White);
        b.Put(ClockTower, 0, 76, 12);
        foreach (var _ in b.BothSides())
        {
            // Follows the slope of the gable from (46, 62) to (22, 76), running slightly past both
            // ends.
            b.Beam(new(48, 61.5f, 0), new(21, 77.2f, 0), 3, Paints.Cream);
            b.SoftBlock(new(43, -2, 0), new(8, 66, 6), Paints.Sandstone, 0.8f);
            StreetFurniture.Pennant(b, new(43, 64, 0), 16, Paints.Yellow);
        }
    }

    private static void ClockTower(MeshBuilder b)
    {
        b.SoftBlock(Vector3.Zero, new(44, 2.6f, 28), Paints.Cream);
        b.SoftBlock(Vector3.Zero, new(22, 26, 22), Paints.Butter, 1);
        b.SoftBlock(new(0, 25, 0), new(25, 2.4f, 25), Paints.Cream);
        b.Put(clock => StreetFurniture.ClockFace(clock, 8.4f), 0, 14, -11.6f);
        b.Lathe([(11, 27), (11.6f, 31), (9, 37), (3.4f, 42), (0.8f, 46), (0, 54)], Paint.Gloss(Paints.Teal));
        b.Ball(new(0, 53, 0), 1.8f, Paints.Gold, 8);
    }

    private static void RailcarWithBanner(MeshBuilder b)
    {
        RollingStock.BlueLine.Leader(b);
        // Both decal sizes, 15 by 3.75 and 30 by 7.5, keep the 4 to 1 shape of the 512 by 128
        // banner, so the lettering is not stretched.
        b.Decal(new(0, 3.6f, -1.6f), 15, 3.75f, StandardBanner, Paints.Cream);
        foreach (var _ in Car.Sides(b))
            b.Decal(new(0, 10, -0.7f), 30, 7.5f, StandardBanner, Paints.Cream);
    }

    private static Texture Banner(string text, uint top, uint bottom) =>
        new(
            text + " banner",
            512,
            128,
            canvas =>
            {
                using var paint = new SKPaint { IsAntialias = true };
                paint.Shader = SKShader.CreateLinearGradient(
                    new(0, 0),
                    new(0, 128),
                    [new SKColor(top), new SKColor(bottom)],
                    SKShaderTileMode.Clamp
                );
                canvas.DrawRoundRect(6, 6, 500, 116, 24, 24, paint);
                (paint.Shader, paint.Color) = (null, new SKColor(0xFF2A1A52));
                // The shader had to be cleared first, because a Skia paint with a shader ignores
                // the red, green and blue of its colour.
                Lettering.Stroke(canvas, text.ToUpperInvariant(), new SKPoint(256, 64), 52, paint);
            }
        )
        {
            Mipmapped = true,
        };
}
