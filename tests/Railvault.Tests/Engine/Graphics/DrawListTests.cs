/*
 * Builds the scene into a DrawList and checks the commands, transforms and passes it holds, then
 * checks how a Texture keeps account of its paints and hands over its pixels. Put places a
 * renderer in the scene, Build fills the list and DepthsOf reads back how far ahead each drawn
 * thing is, so that the tests tell things apart by their distance. The camera starts at the origin
 * and looks towards greater z.
 */
using Railvault.Account;
using Railvault.Tests.Support;

namespace Railvault.Tests.Engine;

public sealed class DrawListTests : IDisposable
{
    private static readonly Mesh Cube = MeshBuilder.Make("cube", Smoothness.Prop, b => b.Box(Vector3.Zero, new(2), 0xFFFFFF));

    private readonly TestApp app = new();
    private readonly DrawList list = new() { WaitsForMeshes = true };
    /// <summary>
    /// Initialisers run in the order they are written, so the TestApp exists before this one
    /// reaches for App.Scene.
    /// </summary>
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
        // Mirroring turns the triangles' winding round, so this cube cannot share the draw call of
        // those at 20 and 40.
        Put(0, 0, 30, new MeshRenderer { Mesh = Cube }).Node.Scaled(-1, 1, 1);

        var commands = Build();

        // Equal materials share a command, whether given or left out, with the nearer cube first.
        // DrawOrder puts the cube at 10 after the other solid ones although it is nearest. The
        // additive cube at 90 comes before the billboard at 50, being farther.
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
        // The bend carries distant things towards lower x and y, so what is seen depends on depth:
        // at 400 a cube at x 150 comes into view, while at 100 one at x 80 stays out.
        RenderScene.Current.World.Bend = new Vector2(-0.0004f, -0.0003f);
        Put(x, y, z, new MeshRenderer { Mesh = Cube });
        Assert.True(isDrawn == Build().Any(), where);
    }

    [Fact]
    public void A_camera_heeds_its_mask_and_the_distance_of_each_layer()
    {
        // The cubes stand at 30, 60 and 90. The mask leaves out layer 1, and layer 3 ends at 80,
        // short of its cube, so the one at 60 remains.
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
        // The world pass is there but empty, since the overlay has claimed the cube. Both model
        // views of the menu end up in one command, and the quads on either side of them stay in
        // separate passes to keep the order of drawing.
        Assert.Equal([PassKind.World, PassKind.Quads, PassKind.Models, PassKind.Quads], passes.Select(pass => pass.Kind));
        Assert.Equal([0, 1, 1, 1], passes.Select(pass => pass.CommandCount));
        Assert.Equal([null, null, Menu.Window, Menu.Window], passes.Select(pass => pass.Clip));
    }

    [Fact]
    public void Joints_keep_their_precision_far_down_the_line()
    {
        // Floats this large are 1/32 apart, so a joint's 0.004 would vanish if it were added to
        // its place in the world. It survives only if the camera's position is taken off first.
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
        // The viewport spans x 270 to 540 and y 240 to 720 of a screen of 540 by 960. The point
        // lies a quarter across and three quarters along y, which is -0.5 and 0.5 in clip space.
        var point = camera.ScreenToWorld(337.5f, 600, 40);
        Build();

        // ToClip expects points relative to the eye, so the eye is taken off before the transform.
        var clip = Vector4.Transform(point - list.Passes[0].View.Eye, list.Passes[0].View.ToClip);
        Assert.True(Vector2.Distance(new(-0.5f, 0.5f), clip.AsVector2() / clip.W) < 0.001f);
        Assert.True(Vector3.Distance(new(337.5f, 600, 40), camera.WorldToScreen(point)) < 0.01f);
    }

    [Fact]
    public void Visibility_is_reported_without_drawing_or_building_anything()
    {
        // Building this mesh would throw, so the test passes only if visibility is judged by the
        // bounds given here.
        var unbuildable = new Mesh("never built", _ => throw new InvalidOperationException(), Bounds.Around(Vector3.Zero, Vector3.One));
        var renderer = Put(0, 0, -50, new MeshRenderer { Mesh = unbuildable });
        List<bool> notices = [];
        renderer.BecameVisible += () => notices.Add(true);
        renderer.BecameInvisible += () => notices.Add(false);

        // The first place is out of sight, as is the state before it, and gives no notice; neither
        // does the move from 50 to 60, both in view.
        foreach (var z in (float[])[-50, 50, 60, -50])
        {
            renderer.Node.At(0, 0, z);
            app.Step();
        }

        Assert.Equal([true, false], notices);
    }

    [Fact]
    public void A_texture_hands_over_only_the_areas_painted_since_it_was_last_read_joining_those_that_touch()
    {
        var atlas = new Texture("atlas", 8, 16);
        // A full read settles the changes so far, so that the next one hands over the three paints
        // alone.
        atlas.ReadPixels(onlyChanged: false, (_, _, _) => { });
        atlas.Paint(new(0, 8, 2, 10), canvas => canvas.Clear(SkiaSharp.SKColors.Red));
        atlas.Paint(new(5, 2, 7, 3), canvas => canvas.Clear(SkiaSharp.SKColors.Blue));
        atlas.Paint(new(2, 9, 3, 11), canvas => canvas.Clear(SkiaSharp.SKColors.Red));

        List<(SkiaSharp.SKRectI Area, int Length, byte FirstRed)> read = [];
        atlas.ReadPixels(onlyChanged: true, (_, area, pixels) => read.Add((area, pixels.Length, pixels[0])));

        const int RowBytes = 8 * 4;
        // The first and third paints touch and come as one area. Its span covers two whole rows of
        // the texture and three pixels of the last, as rows keep the texture's width; the reader
        // must step by that width and not by the area's.
        Assert.Equal(
            [(new(0, 8, 3, 11), 2 * RowBytes + 3 * 4, 255), (new(5, 2, 7, 3), 2 * 4, 0)],
            read.OrderByDescending(change => change.Area.Top)
        );
        Assert.False(atlas.HasChanges);
        Assert.Equal([1, 0], new[] { atlas.GetPixel(1, 9).A, atlas.GetPixel(3, 9).A });
    }

    /// <summary>
    /// A paint left for later counts as a change at once, and GetPixel carries out those that wait,
    /// in the order given. Lime covers red at 3, 1 alone of the places read, and 1, 5 was not
    /// painted at all.
    /// </summary>
    [Fact]
    public void Paintings_left_for_later_show_once_read_and_of_two_on_one_place_the_later_wins()
    {
        var atlas = new Texture("atlas", 8, 8);
        atlas.PaintLater(new(0, 0, 4, 4), canvas => canvas.Clear(SkiaSharp.SKColors.Red));
        atlas.PaintLater(new(4, 0, 8, 4), canvas => canvas.Clear(SkiaSharp.SKColors.Blue));
        atlas.PaintLater(new(2, 0, 4, 2), canvas => canvas.Clear(SkiaSharp.SKColors.Lime));

        Assert.True(atlas.HasChanges);
        Assert.Equal(
            [Color.Hex(0xFF0000), Color.Hex(0x00FF00), Color.Hex(0x0000FF), Color.Hex(0, alpha: 0)],
            new[] { atlas.GetPixel(1, 3), atlas.GetPixel(3, 1), atlas.GetPixel(5, 1), atlas.GetPixel(1, 5) }
        );
    }

    [Fact]
    public void A_texture_that_let_go_of_its_pixels_hands_over_later_paints_as_they_would_have_been_painted_in_place()
    {
        var kept = new Texture("kept", 40, 8);
        // This promise, that a paint covers its whole area, lets the page do without what lay
        // beneath; the other texture gets the same paints and serves as the measure.
        var page = new Texture("page", 40, 8) { PaintsCoverTheirArea = true };
        List<Dictionary<(int, int), int>> handedOver = [];
        List<byte[]> copies = [];
        foreach (var texture in (Texture[])[kept, page])
        {
            texture.Paint(new(0, 0, 40, 8), canvas => canvas.Clear(SkiaSharp.SKColors.Blue));
            texture.ReadPixels(onlyChanged: false, (_, _, _) => { });
            texture.LetGoOfPixels();
            // Two places that touch at a corner: one band round both would hand over blanks on the page.
            texture.PaintLater(new(1, 2, 4, 5), PaintDot);
            texture.PaintLater(new(4, 5, 37, 7), PaintDot);
            // Reaches past the right and bottom edges, so 4 by 2 pixels of it count.
            texture.Paint(new(36, 6, 42, 9), PaintDot);
            using (var copy = texture.Copy(new(2, 2, 4, 4)))
            using (var tight = SkiaSharp.SKBitmap.FromImage(copy))
                copies.Add(tight.Bytes);
            var pixels = new Dictionary<(int, int), int>();
            texture.ReadPixels(onlyChanged: true, (_, area, span) => Collect(area, span, pixels));
            handedOver.Add(pixels);
            texture.LetGoOfPixels();
        }

        // Without that promise the texture still has its pixels after LetGoOfPixels.
        Assert.Equal((true, false), (kept.HasPixels, page.HasPixels));
        // What was painted on the page since lives on the graphics card alone, which must keep its copy.
        Assert.False(page.CanBeRead);
        // The three areas less the one pixel, 36, 6, that the last two share: 9 + 66 + 8 - 1 = 82.
        // More would mean that unpainted pixels were handed over.
        Assert.Equal(3 * 3 + 33 * 2 + 4 * 2 - 1, handedOver[1].Count);
        Assert.All(handedOver[1], pixel => Assert.Equal(handedOver[0][pixel.Key], pixel.Value));
        Assert.Equal(copies[0], copies[1]);
        Assert.False(page.HasChanges);
        Assert.Throws<InvalidOperationException>(() => page.GetPixel(0, 0));

        static void PaintDot(SkiaSharp.SKCanvas canvas)
        {
            // Clearing first is what covers the whole area. The ink is partly transparent, so
            // anything left beneath it would show in the comparison.
            canvas.Clear();
            using var ink = new SkiaSharp.SKPaint { Color = new SkiaSharp.SKColor(200, 40, 10, 180), IsAntialias = true };
            canvas.DrawCircle(1.6f, 1.3f, 1.4f, ink);
        }

        // Keyed by place in the texture, so that the two can be compared however their changes are
        // split into areas.
        static void Collect(SkiaSharp.SKRectI area, ReadOnlySpan<byte> span, Dictionary<(int, int), int> pixels)
        {
            const int RowBytes = 40 * 4;
            for (var y = 0; y < area.Height; y++)
            {
                for (var x = 0; x < area.Width; x++)
                    pixels[(area.Left + x, area.Top + y)] = BitConverter.ToInt32(span[(y * RowBytes + x * 4)..]);
            }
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
        picture.ReadPixels(onlyChanged: false, (_, _, _) => { });
        picture.LetGoOfPixels();
        // Prepare does not paint again while the pixels are away: the count stays 1 until GetPixel
        // needs them.
        picture.Prepare();
        // So the graphics card may let go of its copy too, and have it painted again when next drawn.
        Assert.Equal((false, true, 1), (picture.HasPixels, picture.CanBeRead, paintings));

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

    /// <summary>
    /// M43 is the z of a transform's translation, counted from the camera and not from the world's
    /// origin.
    /// </summary>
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
            // Set after two quads, so they stay unclipped, while the models and the last quad are
            // held to the window.
            list.Clip = Window;
            list.AddModels(new ModelView(new(270, 480), PixelsPerUnit: 2), Root);
            list.AddModels(new ModelView(new(500, 480), PixelsPerUnit: 2), Root);
            list.AddQuad(Texture.White, Window, Rgba.White);
        }
    }
}
