namespace Railvault.Tests.Engine;

public sealed class DrawListTests : IDisposable
{
    private static readonly Mesh Cube = MeshBuilder.Make("cube", Smoothness.Prop, b => b.Box(Vector3.Zero, new(2), 0xFFFFFF));

    private readonly TestApp app = new();
    private readonly DrawList list = new() { WaitsForMeshes = true };
    private readonly Camera camera = App.Scene.Add(new Node("camera")).Attach(new Camera());

    public void Dispose() => app.Dispose();

    [Fact]
    public void Like_meshes_share_a_draw_call_and_blended_things_follow_from_far_to_near()
    {
        Put(0, 0, 50, new Billboard { Sprite = Texture.White });
        Put(
            0,
            0,
            90,
            new MeshRenderer
            {
                Mesh = Cube,
                Material = new Material { Blend = Blend.Additive },
            }
        );
        Put(
            0,
            0,
            10,
            new MeshRenderer
            {
                Mesh = Cube,
                Material = new Material { DrawOrder = 1 },
            }
        );
        Put(0, 0, 40, new MeshRenderer { Mesh = Cube, Material = new Material() });
        Put(0, 0, 20, new MeshRenderer { Mesh = Cube });
        Put(0, 0, 30, new MeshRenderer { Mesh = Cube }).Node.Scaled(-1, 1, 1);

        var commands = Build();

        Assert.Equal(
            [
                [20, 40],
                [30],
                [10],
                [90],
            ],
            commands[..4].Select(DepthsOf)
        );
        Assert.True(commands[1].IsMirrored);
        Assert.Equal(CommandKind.Quads, Assert.Single(commands[4..]).Kind);
    }

    [Theory]
    [InlineData("ahead", 0, 0, 100, true)]
    [InlineData("behind", 0, 0, -100, false)]
    [InlineData("to one side", 80, 0, 100, false)]
    [InlineData("to one side but bent into view", 150, 0, 400, true)]
    [InlineData("below the horizon", 0, -10, 900, false)]
    [InlineData("tall enough to show over it", 0, 200, 900, true)]
    public void Only_what_can_be_seen_in_the_bent_world_is_drawn(string where, float x, float y, float z, bool isDrawn)
    {
        RenderScene.Current.World.Bend = new Vector2(-0.0004f, -0.0003f);
        Put(x, y, z, new MeshRenderer { Mesh = Cube });
        Assert.True(isDrawn == Build().Any(), where);
    }

    [Fact]
    public void A_camera_heeds_its_mask_and_the_distance_of_each_layer()
    {
        foreach (var layer in (int[])[1, 2, 3])
            Put(0, 0, layer * 30, new MeshRenderer { Mesh = Cube }).Node.Layer = layer;
        camera.CullingMask = ~(1 << 1);
        camera.SetLayerDistance(3, 80);

        Assert.Equal([60], DepthsOf(Assert.Single(Build())));
    }

    [Fact]
    public void An_overlay_keeps_its_models_from_the_cameras_and_draws_them_between_its_quads()
    {
        var model = Put(0, 0, 20, new MeshRenderer { Mesh = Cube });
        RenderScene.Current.AddOverlay(new Menu(model.Node));

        Build();

        var passes = list.Passes.ToArray();
        Assert.Equal([PassKind.World, PassKind.Quads, PassKind.Models, PassKind.Quads], passes.Select(pass => pass.Kind));
        Assert.Equal([0, 1, 1, 1], passes.Select(pass => pass.CommandCount));
        Assert.Equal([null, null, Menu.Window, Menu.Window], passes.Select(pass => pass.Clip));
    }

    [Fact]
    public void Joints_keep_their_precision_far_down_the_line()
    {
        const float Far = 400_000;
        var bone = new Node("bone").At(0, 1, 0);
        var root = new Node("root").Add(bone);
        App.Scene.Add(root.At(0, 0, Far + 32).With(new SkinnedRenderer { Mesh = Cube, Skeleton = new Skeleton(root, [bone]) }));
        camera.Node.At(0, 0, Far);
        bone.At(0, 1, 0.004f);

        Assert.Equal(32.004f, Assert.Single(DepthsOf(Assert.Single(Build()))), 0.0001f);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_camera_projects_both_ways_as_its_picture_does(bool orthographic)
    {
        (camera.Orthographic, camera.Viewport) = (orthographic, new Area(0.5f, 0.25f, 0.5f, 0.5f));
        camera.Node.At(3, 30, 100).Turned(20, 35, 0);
        var point = camera.ScreenToWorld(337.5f, 600, 40);
        Build();

        var clip = Vector4.Transform(point - list.Passes[0].View.Eye, list.Passes[0].View.ToClip);
        Assert.True(Vector2.Distance(new(-0.5f, 0.5f), clip.AsVector2() / clip.W) < 0.001f);
        Assert.True(Vector3.Distance(new(337.5f, 600, 40), camera.WorldToScreen(point)) < 0.01f);
    }

    [Fact]
    public void Visibility_is_reported_without_drawing_or_building_anything()
    {
        var unbuildable = new Mesh("never built", _ => throw new InvalidOperationException(), Bounds.Around(Vector3.Zero, Vector3.One));
        var renderer = Put(0, 0, -50, new MeshRenderer { Mesh = unbuildable });
        List<bool> notices = [];
        renderer.BecameVisible += () => notices.Add(true);
        renderer.BecameInvisible += () => notices.Add(false);

        foreach (var z in (float[])[-50, 50, 60, -50])
        {
            renderer.Node.At(0, 0, z);
            app.Step();
        }

        Assert.Equal([true, false], notices);
    }

    [Fact]
    public void A_texture_hands_over_only_the_rows_painted_since_it_was_last_read()
    {
        var atlas = new Texture("atlas", 4, 16);
        atlas.Read(onlyChanged: false, (_, _, _) => { });
        atlas.Paint(new(0, 8, 2, 10), canvas => canvas.Clear(SkiaSharp.SKColors.Red));
        atlas.Paint(new(0, 5, 2, 6), canvas => canvas.Clear(SkiaSharp.SKColors.Red));

        var read = (Area: SkiaSharp.SKRectI.Empty, Rows: 0);
        atlas.Read(onlyChanged: true, (_, area, pixels) => read = (area, pixels.Length / 16));

        Assert.Equal((new SkiaSharp.SKRectI(0, 5, 4, 10), 5), read);
        Assert.False(atlas.HasChanges);
        Assert.Equal([1, 0], new[] { atlas.GetPixel(1, 9).A, atlas.GetPixel(2, 9).A });
    }

    [Fact]
    public void A_texture_that_let_go_of_its_pixels_hands_over_later_paints_as_they_would_have_been_painted_in_place()
    {
        var kept = new Texture("kept", 8, 8);
        var page = new Texture("page", 8, 8) { PaintsCoverTheirArea = true };
        foreach (var texture in (Texture[])[kept, page])
        {
            texture.Paint(new(0, 0, 8, 8), canvas => canvas.Clear(SkiaSharp.SKColors.Blue));
            texture.Read(onlyChanged: false, (_, _, _) => { });
            texture.LetGoOfPixels();
        }
        Assert.Equal((true, false), (kept.HasPixels, page.HasPixels));

        List<(SkiaSharp.SKRectI Area, byte[] Pixels)> patches = [];
        page.Paint(new(1, 2, 4, 5), PaintDot);
        page.Paint(new(6, 6, 10, 9), PaintDot);
        page.Read(onlyChanged: true, (_, area, pixels) => patches.Add((area, pixels.ToArray())));

        Assert.Equal([new(1, 2, 4, 5), new(6, 6, 8, 8)], patches.Select(patch => patch.Area));
        kept.Paint(new(1, 2, 4, 5), PaintDot);
        kept.Paint(new(6, 6, 10, 9), PaintDot);
        var rows = (Area: SkiaSharp.SKRectI.Empty, Pixels: Array.Empty<byte>());
        kept.Read(onlyChanged: true, (_, area, pixels) => rows = (area, pixels.ToArray()));
        foreach (var (area, pixels) in patches)
        {
            for (var y = 0; y < area.Height; y++)
            {
                var inRows = ((area.Top + y - rows.Area.Top) * rows.Area.Width + area.Left) * 4;
                Assert.Equal(rows.Pixels[inRows..(inRows + area.Width * 4)], pixels[(y * area.Width * 4)..((y + 1) * area.Width * 4)]);
            }
        }
        Assert.False(page.HasChanges);
        Assert.Throws<InvalidOperationException>(() => page.GetPixel(0, 0));

        static void PaintDot(SkiaSharp.SKCanvas canvas)
        {
            canvas.Clear();
            using var ink = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(200, 40, 10, 180), IsAntialias = true };
            canvas.DrawCircle(1.6f, 1.3f, 1.4f, ink);
        }
    }

    [Fact]
    public void A_texture_made_by_its_paint_function_paints_itself_again_when_read_after_letting_go()
    {
        var paintings = 0;
        var picture = new Texture(
            "picture",
            4,
            4,
            canvas =>
            {
                paintings++;
                canvas.Clear(SkiaSharp.SKColors.Lime);
            }
        );
        picture.Read(onlyChanged: false, (_, _, _) => { });
        picture.LetGoOfPixels();
        picture.Prepare();
        Assert.Equal((false, 1), (picture.HasPixels, paintings));

        Assert.Equal(1, picture.GetPixel(3, 3).G);
        Assert.Equal((true, 2), (picture.HasPixels, paintings));
    }

    private static T Put<T>(float x, float y, float z, T renderer)
        where T : Renderer => App.Scene.Add(new Node().At(x, y, z)).Attach(renderer);

    private DrawCommand[] Build()
    {
        RenderScene.Current.Build(list);
        return list.Commands.ToArray();
    }

    private float[] DepthsOf(DrawCommand command) =>
        [.. list.Transforms.Slice(command.First, command.Count).ToArray().Select(placement => placement.M43)];

    private sealed record Menu(Node Root) : IOverlay
    {
        public static readonly Area Window = new(100, 100, 300, 500);

        public int Order => 0;

        public void Draw(DrawList list)
        {
            list.AddQuad(Texture.White, list.Screen, Rgba.White);
            list.AddQuad(Texture.White, Window, Rgba.White);
            list.Clip = Window;
            list.AddModels(new ModelView(new(270, 480), PixelsPerUnit: 2), Root);
            list.AddModels(new ModelView(new(500, 480), PixelsPerUnit: 2), Root);
            list.AddQuad(Texture.White, Window, Rgba.White);
        }
    }
}
