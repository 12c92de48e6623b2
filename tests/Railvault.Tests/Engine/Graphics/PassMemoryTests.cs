/*
 * Builds a small scene of a cube and a sign into a draw list, remembers its world pass, changes
 * something and asks PassMemory whether the remembered picture still fits. Remember and Matches at
 * the end of the class wrap that cycle; Matches does not rebuild the list, so a test that alters
 * the scene must call Build first. The later tests turn to holding: while a cover or popup hides
 * the world, its pass may be marked as held and shown as last drawn. The fixture's app, list and
 * memory are shared by the helpers, and xUnit makes a new fixture for each case.
 */
using System.Runtime.CompilerServices;
using Railvault.Content.Screens;
using Railvault.Tests.Support;
using SkiaSharp;

namespace Railvault.Tests.Engine;

/// <summary>When the world's pass of a frame may show the picture kept from an earlier one, and when it must be drawn anew.</summary>
public sealed class PassMemoryTests : IDisposable
{
    private static readonly Mesh Cube = MeshBuilder.Make("cube", Smoothness.Prop, b => b.Box(Vector3.Zero, new(2), 0xFFFFFF));
    /// <summary>
    /// The same three corners are listed in both windings, 0-1-2 and 0-2-1, so the water has a face
    /// whichever side the camera sees.
    /// </summary>
    private static readonly Mesh Pool = new(
        "pool",
        _ => new Geometry(
            [
                new(new(-5, 0, -5), Vector3.UnitY, Rgba.White, Surface.Water),
                new(new(5, 0, -5), Vector3.UnitY, Rgba.White, Surface.Water),
                new(new(0, 0, 5), Vector3.UnitY, Rgba.White, Surface.Water),
            ],
            [0, 1, 2, 0, 2, 1]
        )
    );

    private static readonly Area Picture = new(0, 0, 540, 960);

    private readonly TestApp app = new();
    private readonly DrawList list = new() { WaitsForMeshes = true };
    private readonly PassMemory memory = new();
    private readonly Camera camera;
    private readonly Node cube;
    private readonly Texture sign = new("sign", 4, 4, canvas => canvas.Clear(SKColors.Red));

    public PassMemoryTests()
    {
        camera = App.Scene.Add(new Node("camera")).Attach(new Camera { DrawsSky = true });
        cube = App.Scene.Add(new Node("cube").At(0, 0, 40)).Attach(new MeshRenderer { Mesh = Cube }).Node;
        App.Scene.Add(new Node("sign").At(3, 2, 50)).Attach(new Billboard { Sprite = sign });
    }

    public void Dispose() => app.Dispose();

    public static TheoryData<string> Changes =>
        [
            "the cube moves",
            "the camera turns",
            "the window is resized",
            "the quality changes",
            "the clock moves over water",
            "the sky darkens",
            "the sign is painted on",
            "the cube is built finer",
            "a thing is added",
        ];

    [Fact]
    public void A_world_that_stands_still_matches_frame_after_frame_and_forgetting_ends_that()
    {
        Remember();
        // The clock moves water alone.
        for (var frame = 0; frame < 3; frame++)
        {
            app.Step();
            RenderScene.Current.Build(list);
            Assert.True(Matches(Picture));
        }
        // A popup over it adds its own passes after the world's, which the world's pass does not see.
        list.AddQuad(Texture.White, list.Screen, Rgba.White);
        // The list is deliberately not rebuilt here: the quad sits in it beside the unchanged
        // world pass, and the match must look at the world pass alone.
        Assert.True(Matches(Picture));

        // Nothing in the scene or the list changes between these two checks, so the mismatch can
        // come only from forgetting.
        memory.Forget();
        Assert.False(Matches(Picture));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_that_changes_the_picture_has_it_drawn_anew(string change)
    {
        // The baseline is taken before the switch, so each case differs from it by one change. The
        // two locals stand for inputs that come from outside the scene: the area of the picture
        // and the geometry chosen for each command.
        Remember();
        var picture = Picture;
        Func<DrawCommand, Geometry?> level = command => command.Mesh?.GetGeometry(command.Detail);
        switch (change)
        {
            case "the cube moves":
                cube.At(0, 0.01f, 40);
                break;
            case "the camera turns":
                camera.Node.Turned(0, 1, 0);
                break;
            case "the window is resized":
                // The scene stays as it was; one unit of width, 540 to 541, is enough to refuse
                // the old picture.
                picture = Picture with { Width = 541 };
                break;
            case "the quality changes":
                RenderScene.Current.Quality = Quality.High;
                break;
            case "the clock moves over water":
                // The pool is remembered as part of the picture first; otherwise its arrival would
                // already cause the mismatch and the clock would go untested. Only the step after
                // that counts.
                App.Scene.Add(new Node("pool").At(0, -2, 45)).Attach(new MeshRenderer { Mesh = Pool });
                Remember();
                app.Step();
                break;
            case "the sky darkens":
                RenderScene.Current.World.SkyTop = Color.Hex(0x102040);
                break;
            case "the sign is painted on":
                sign.Paint(new SKRectI(0, 0, 2, 2), canvas => canvas.Clear(SKColors.Blue));
                break;
            case "the cube is built finer":
                // The mesh itself is not rebuilt. Commands other than quads get a new Geometry
                // instance in place of the remembered one, which is how a finer level arriving
                // later looks to the memory.
                level = command => command.Kind == CommandKind.Quads ? null : new Geometry([], []);
                break;
            case "a thing is added":
                App.Scene.Add(new Node("another").At(-3, 0, 60)).Attach(new MeshRenderer { Mesh = Cube });
                break;
        }
        RenderScene.Current.Build(list);
        // The name of the change is the failure message, so a failing case says which change went
        // unnoticed.
        Assert.False(Matches(picture, level), change);
    }

    [Fact]
    public void A_covered_world_is_shown_as_last_drawn_and_its_clips_go_on_from_where_they_waited_once_the_cover_lifts()
    {
        var slide = new ClipBuilder("slide", 60, ClipEnding.Loop).Move("", t => new Vector3(4 * t, 0, 40)).Build();
        var clips = cube.Attach(new ClipPlayer(slide));
        clips.Play();
        var cover = App.Scene.Add(new Node("shade")).Attach(new WorldCover());
        cover.Enabled = false;
        // Holding has to be allowed before Remember builds the list, so that there is a world to
        // hold once the cover is switched on.
        RenderScene.Current.MayHoldWorld = true;
        app.Step(10);
        var before = cube.LocalPosition.X;
        app.Step();
        Remember();
        // The stride is how far the clip carries the cube in one frame. It must be positive, or
        // the two samples would straddle the loop's jump back to the start and the final
        // comparison would mean nothing.
        var stride = cube.LocalPosition.X - before;
        Assert.True(stride > 0);

        cover.Enabled = true;
        var waited = cube.LocalPosition;
        var sun = RenderScene.Current.World.SunDirection;
        for (var frame = 0; frame < 3; frame++)
        {
            // Three frames pass under the cover, yet the cube must not move and the list must keep
            // the sun it was drawn with, although the scene's own sun is changed every frame.
            app.Step();
            // The sun follows the camera's heading, which may go on turning behind the cover.
            RenderScene.Current.World.SunDirection = Vector3.Normalize(sun + new Vector3(0.1f * (frame + 1), 0, 0));
            RenderScene.Current.Build(list);
            Assert.True(WorldPass.IsHeld && Matches(Picture), $"frame {frame} under the cover");
            Assert.Equal(sun, list.World.SunDirection);
        }
        Assert.Equal(waited, cube.LocalPosition);

        // A screen of another shape has the world drawn afresh.
        App.Screen.IsLandscape = true;
        RenderScene.Current.Build(list);
        Assert.False(WorldPass.IsHeld);
        App.Screen.IsLandscape = false;
        RenderScene.Current.Build(list);

        cover.Enabled = false;
        app.Step();
        RenderScene.Current.Build(list);
        Assert.False(WorldPass.IsHeld);
        // One step after the cover lifts, the cube is exactly one stride on. Had the clip counted
        // the covered frames it would have leapt ahead by several strides.
        Assert.Equal(waited.X + stride, cube.LocalPosition.X, 4);
    }

    /// <summary>
    /// In the first case no world was built beforehand, so the first frame draws the world and
    /// leaves out the popup's model. In the other two an earlier build can be held at once, and the
    /// model shows in that same frame whatever WaitsForMeshes says.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    public void A_popup_that_comes_when_the_world_must_be_drawn_anew_shows_from_the_next_frame(
        bool isWorldKept,
        bool isPictureKept,
        bool waits
    )
    {
        RenderScene.Current.MayHoldWorld = true;
        var frame = new DrawList { WaitsForMeshes = isPictureKept };
        if (isWorldKept)
            RenderScene.Current.Build(frame);
        var model = new Node("gift").With(new Billboard { Sprite = EffectSprites.Glow, Size = new(20, 20) });
        UiTestApp.AddRoot(order: 0).Add(Kit.Make("Popup", new Panel()).Holding(Kit.Shade(), Kit.Card(99, 99, model)));
        app.Step();

        RenderScene.Current.Build(frame);
        // A Models pass is the sign that the popup's model is drawn; it must be missing exactly
        // when the popup has to wait.
        Assert.Equal(!waits, frame.Passes.ToArray().Any(pass => pass.Kind == PassKind.Models));
        Assert.Equal(isWorldKept, frame.Passes[0].IsHeld);

        // By the second frame all three cases agree: the world is held and the model is there.
        RenderScene.Current.Build(frame);
        Assert.True(frame.Passes[0].IsHeld);
        Assert.Contains(frame.Passes.ToArray(), pass => pass.Kind == PassKind.Models);
    }

    [Fact]
    public void A_cover_holds_nothing_where_the_world_may_not_be_held()
    {
        var cover = App.Scene.Add(new Node("shade")).Attach(new WorldCover());
        RenderScene.Current.MayHoldWorld = false;
        Remember();
        app.Step();
        RenderScene.Current.Build(list);
        Assert.False(RenderScene.Current.IsWorldHeld || WorldPass.IsHeld);
        // Shows that the cover was still on, so the refusal to hold comes from MayHoldWorld and
        // not from a cover that had switched itself off.
        Assert.True(cover.Enabled);
    }

    [Fact]
    public void The_world_kept_to_be_held_lets_its_meshes_go_once_it_may_no_longer_be_held()
    {
        RenderScene.Current.MayHoldWorld = true;
        var shown = ShowAMeshOnce();
        // The build after the flag is cleared is the step that must drop the kept world. The crate
        // is already destroyed by then, so any reference still reaching its mesh would come from
        // what was kept for holding.
        RenderScene.Current.MayHoldWorld = false;
        RenderScene.Current.Build(list);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(shown.TryGetTarget(out _));
    }

    /// <summary>
    /// Kept out of line so that the locals holding the mesh and the crate end with this frame;
    /// inlined into the test, they could keep the mesh alive through the collection and fail it for
    /// the wrong reason.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Mesh> ShowAMeshOnce()
    {
        var mesh = MeshBuilder.Make("crate", Smoothness.Prop, b => b.Box(Vector3.Zero, new(2), 0xFFFFFF));
        var crate = App.Scene.Add(new Node("crate").At(-3, 0, 40)).Attach(new MeshRenderer { Mesh = mesh }).Node;
        RenderScene.Current.Build(list);
        // Proves that the mesh really was drawn; without this the test would pass for a mesh that
        // was never kept at all.
        Assert.Contains(list.Commands.ToArray(), command => command.Mesh == mesh);
        crate.Destroy();
        app.Step();
        return new WeakReference<Mesh>(mesh);
    }

    /// <summary>
    /// Looks the pass up again at every use, because a build or an added quad can change the list's
    /// passes.
    /// </summary>
    private ref readonly DrawPass WorldPass => ref list.Passes[IndexOfWorld()];

    private int IndexOfWorld()
    {
        for (var i = 0; i < list.Passes.Length; i++)
        {
            if (list.Passes[i].Kind == PassKind.World)
                return i;
        }
        // Fails loudly, since a list without a world pass would make every check on it
        // meaningless.
        throw new InvalidOperationException("no world pass");
    }

    private void Remember()
    {
        RenderScene.Current.Build(list);
        // The sign's changed pixels are read and thrown away before the picture is remembered, so
        // that its first painting is not left over to be taken for a later change.
        sign.ReadPixels(onlyChanged: true, (_, _, _) => { });
        memory.Remember(list, WorldPass, Picture, Levels(command => command.Mesh?.GetGeometry(command.Detail)));
    }

    /// <summary>
    /// Without a level of its own, a caller gets the same lookup that Remember used, so an
    /// unchanged scene compares equal.
    /// </summary>
    private bool Matches(Area picture, Func<DrawCommand, Geometry?>? level = null) =>
        memory.Matches(list, WorldPass, picture, Levels(level ?? (command => command.Mesh?.GetGeometry(command.Detail))));

    /// <summary>
    /// Gives one entry per command of the world pass, in command order, with null where a command
    /// has no mesh. A pass with first command 2 and count 3 yields the levels of commands 2, 3 and
    /// 4.
    /// </summary>
    private Geometry?[] Levels(Func<DrawCommand, Geometry?> level)
    {
        var pass = WorldPass;
        return [.. list.Commands.Slice(pass.FirstCommand, pass.CommandCount).ToArray().Select(level)];
    }
}
