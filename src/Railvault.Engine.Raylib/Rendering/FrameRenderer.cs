using System.Runtime.InteropServices;
using SkiaSharp;

namespace Railvault.Engine.Raylib;

/// <summary>Plays a draw list on OpenGL.</summary>
internal sealed unsafe partial class FrameRenderer
{
    private const int PictureSlot = 0;
    private const int PatternSlot = 1;
    private const int ShadowSlot = 2;

    /// <summary>Shows beside the picture in a window of another shape.</summary>
    private static readonly Color BarColor = Color.Hex(0x140A2E);

    /// <summary>Pixels round the models' own part of the screen that a smoothed pass still shows: the smoothing reaches two beyond an edge.</summary>
    private const int SmoothedMargin = 3;

    /// <summary>Pixels round that part that are cleared and drawn, so that the smoothing reads nothing left from an earlier pass.</summary>
    private const int DrawnMargin = 2 * SmoothedMargin;

    /// <summary>Frames that find the world as the one before, after which its smoothed picture is kept.</summary>
    private const int StillFramesBeforeKeeping = 2;

    private readonly Gl gl;
    private readonly bool drawsOnProcessor;
    private readonly GpuMeshes meshes;
    private readonly GpuTextures textures;
    private readonly QuadBuffer quads;
    private readonly uint instanceBuffer = Rlgl.LoadVertexBuffer(null, 0, true);
    private readonly uint noVertices = Rlgl.LoadVertexArray();
    private readonly uint patterns;
    private readonly ShaderProgram quadProgram;
    private readonly ShaderProgram skyProgram;
    private readonly ShaderProgram vignetteProgram;
    private readonly ShaderProgram smoothingProgram;
    private readonly ShaderProgram copyProgram;
    private readonly PassMemory stillWorld = new();
    private readonly List<Geometry?> worldLevels = [];
    private RenderTarget? jagged;
    private RenderTarget? keptWorld;
    private bool isWorldKept;

    /// <summary>Whether the jagged target still holds the world pass that was drawn last.</summary>
    private bool jaggedHoldsWorld;

    /// <summary>Whether the kept picture is that of the world pass that was drawn last.</summary>
    private bool keptShowsLast;

    /// <summary>Whether the window's picture has been cleared for the frame being drawn.</summary>
    private bool isWindowCleared;
    private int framesStill;
    private (uint Framebuffer, uint Texture)? shadowMap;
    private Matrix4x4 toShadowMap;
    private long passNumber;
    private DrawList list = new();

    public FrameRenderer(Gl gl, byte[] patternPixels, bool keepsUploads)
    {
        this.gl = gl;
        drawsOnProcessor = gl.IsSoftware;
        meshes = new GpuMeshes(keepsUploads);
        textures = new GpuTextures(gl, keepsUploads);
        quads = new QuadBuffer(gl);
        patterns = SurfacePatterns.Upload(gl, patternPixels, anisotropic: !drawsOnProcessor);
        quadProgram = new ShaderProgram(gl, "quad");
        skyProgram = new ShaderProgram(gl, "screen", "SKY");
        vignetteProgram = new ShaderProgram(gl, "screen");
        smoothingProgram = new ShaderProgram(gl, "screen", "SMOOTHING");
        copyProgram = new ShaderProgram(gl, "screen", "COPY");
    }

    public FrameStatistics Statistics { get; private set; }

    /// <summary>Draws the list into a framebuffer, where its screen covers <paramref name="picture"/>, in that buffer's pixels.</summary>
    public void Draw(DrawList list, uint framebuffer, Area picture)
    {
        this.list = list;
        Statistics = default;
        chosenLevels.Clear();
        SendPictures();
        RehearseSome(framebuffer);
        gl.Stream(instanceBuffer, list.Transforms);
        quads.Fill(list.QuadVertices);
        BindToSlot(PatternSlot, patterns);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        isWindowCleared = false;
        foreach (ref readonly var pass in list.Passes)
        {
            passNumber++;
            if (pass.Kind == PassKind.Shadow)
                DrawShadows(pass, framebuffer);
            else if (list.Quality == Quality.Low && DeservesSmoothing(pass))
                DrawSmoothed(pass, framebuffer, picture);
            else
            {
                AimAtWindow(framebuffer);
                DrawPass(pass, picture);
            }
        }
        AimAtWindow(framebuffer);
        Rlgl.DisableScissorTest();
        Rlgl.ColorMask(true, true, true, true);
        meshes.EndFrame();
        textures.EndFrame();
    }

    // Pictures new to the card, or painted on since the last frame, go before anything is drawn: a driver that draws on the processor
    // has to finish all that the frame has drawn so far before it may change a picture that the frame has used. A kept world that
    // shows a picture painted on is drawn afresh.
    private void SendPictures()
    {
        foreach (ref readonly var pass in list.Passes)
        {
            foreach (ref readonly var command in list.Commands.Slice(pass.FirstCommand, pass.CommandCount))
            {
                if (command.Material.Texture is { } texture && textures.Send(texture) && pass.DrawsSky)
                    stillWorld.Forget();
            }
        }
        Rlgl.DisableTexture();
    }

    /// <summary>Uploads a texture that is not drawn yet, and keeps it until it is.</summary>
    public void UploadAhead(Texture texture)
    {
        textures.KeepUntilDrawn(texture);
        Rlgl.DisableTexture();
    }

    /// <summary>Frees every mesh and texture that can be uploaded again when next drawn; the rest wait until their shapes are gone.</summary>
    public void Forget()
    {
        meshes.Clear();
        textures.Clear();
        stillWorld.Forget();
    }

    // The window is cleared only once something is drawn into it, after a world drawn into a target of its own: the driver then has
    // nothing of the frame's to finish before the world is sent, and the wait before it costs nothing.
    private void AimAtWindow(uint framebuffer)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        if (isWindowCleared)
            return;
        isWindowCleared = true;
        Rlgl.DisableScissorTest();
        ClearColor(BarColor);
    }

    private void ClearColor(Rgba color)
    {
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(Gl.ColorBit);
    }

    private void ClearDepth()
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        gl.Clear(Gl.DepthBit);
    }

    private void DrawShadows(in DrawPass pass, uint framebuffer)
    {
        shadowMap ??= CreateShadowMap();
        BindToSlot(ShadowSlot, 0);
        Rlgl.EnableFramebuffer(shadowMap.Value.Framebuffer);
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, RenderScene.ShadowMapPixels, RenderScene.ShadowMapPixels);
        ClearDepth();
        DrawCommands(pass);
        toShadowMap = pass.View.ToClip;
        Rlgl.EnableFramebuffer(framebuffer);
        BindToSlot(ShadowSlot, shadowMap.Value.Texture);
    }

    private void DrawPass(in DrawPass pass, Area picture)
    {
        Confine(pass, picture);
        DrawContents(pass);
        if (pass.DrawsSky && list.World.Vignette.A > 0)
            DrawFinish(vignetteProgram, pass);
    }

    private bool DeservesSmoothing(in DrawPass pass)
    {
        foreach (ref readonly var command in list.Commands.Slice(pass.FirstCommand, pass.CommandCount))
        {
            if (pass.Kind == PassKind.Models && command.Detail == Detail.High)
                return true;
        }
        return pass.DrawsSky;
    }

    // Multisampling is too dear for software OpenGL; blurring the finished picture along its edges costs a fraction of it. Models
    // that cover a part of the screen are drawn and smoothed in that part alone: the rest of the picture they leave as it is.
    private void DrawSmoothed(in DrawPass pass, uint framebuffer, Area picture)
    {
        if (pass.DrawsSky)
        {
            DrawSmoothedWorld(pass, framebuffer, picture);
            return;
        }
        var covered =
            pass is { Kind: PassKind.Models, Background.A: 0 } && pass.View.Covering(ReachOf(pass), pass.Viewport) is { } covers
                ? InPixels(covers, picture)
                : ((int, int, int, int)?)null;
        var drawn = DrawJagged(pass, picture, covered);
        AimAtWindow(framebuffer);
        Confine(pass, picture, covered);
        Smooth(drawn, pass);
    }

    // A world that stands still, as behind a popup over a paused run, would be drawn and smoothed alike frame after frame. Once it has
    // stood still for a few frames its smoothed picture is kept, which costs one more copy, and the frames after show that until
    // anything in it changes. A frame drawn twice, as the same list shown again, is no sign that its world stands still.
    private void DrawSmoothedWorld(in DrawPass pass, uint framebuffer, Area picture)
    {
        worldLevels.Clear();
        foreach (ref readonly var command in list.Commands.Slice(pass.FirstCommand, pass.CommandCount))
            worldLevels.Add(command.Kind == CommandKind.Quads ? null : GeometryOf(command));
        var levels = CollectionsMarshal.AsSpan(worldLevels);
        if (stillWorld.Matches(list, pass, picture, levels))
            framesStill++;
        else
        {
            stillWorld.Remember(list, pass, picture, levels);
            (framesStill, isWorldKept) = (0, false);
            // A picture of the whole window, which without a graphics card takes the process's own memory; a world that moves and
            // that no cover may hold, as a run's, would keep it for nothing until the next popup over a paused run. One that may be
            // held draws into it every frame.
            if (!pass.MayBeHeld)
            {
                keptWorld?.Dispose();
                keptWorld = null;
            }
        }

        // A held world is the pass drawn last: the picture of it that the last frame left is kept at once. A world that may be held
        // keeps its smoothed picture as it is drawn, so that the frame in which the cover comes only shows it again. A world found as
        // it was last drawn is in the jagged target still, unless a pass after it drew there, and the frame that keeps it smooths that.
        var isHeldAgain = pass.IsHeld && framesStill > 0;
        if (!isWorldKept && framesStill < StillFramesBeforeKeeping && !isHeldAgain && !pass.MayBeHeld)
        {
            var drawn = DrawJagged(pass, picture, covered: null);
            AimAtWindow(framebuffer);
            Confine(pass, picture);
            Smooth(drawn, pass);
            keptShowsLast = false;
            return;
        }
        if (!isWorldKept && !(framesStill > 0 && keptShowsLast))
        {
            var still = framesStill > 0 && jaggedHoldsWorld ? jagged! : DrawJagged(pass, picture, covered: null);
            // It only ever receives the smoothed picture.
            keptWorld = Resized(keptWorld, still.Size, hasDepth: false);
            Rlgl.EnableFramebuffer(keptWorld.Id);
            Rlgl.Viewport(0, 0, still.Size.Width, still.Size.Height);
            Rlgl.DisableScissorTest();
            Smooth(still, pass);
            keptShowsLast = true;
        }
        isWorldKept = isWorldKept || isHeldAgain || framesStill >= StillFramesBeforeKeeping;
        AimAtWindow(framebuffer);
        Confine(pass, picture);
        var (left, bottom, _, _) = InPixels(pass.Viewport, picture);
        Show(keptWorld!, left, bottom);
    }

    // A kept picture is drawn as one triangle rather than copied: a driver that draws on the processor copies between targets in a
    // batch of its own, and sends what the window had before it in another, each of which it then keeps for good.
    private void Show(RenderTarget kept, int left, int bottom)
    {
        copyProgram.Use();
        copyProgram.Set("origin", new Vector2(left, bottom));
        Rlgl.EnableTexture(kept.Texture);
        Rlgl.DisableColorBlend();
        // Counted as the copy it stands for, with no triangles of the frame's own.
        CoverViewport(triangles: 0);
    }

    /// <summary>Draws a pass, or the part of it that <paramref name="covered"/> holds, by itself into a target of its viewport's size.</summary>
    private RenderTarget DrawJagged(in DrawPass pass, Area picture, (int X, int Y, int Width, int Height)? covered)
    {
        var (left, bottom, width, height) = InPixels(pass.Viewport, picture);
        var size = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        CatchUp();
        jagged = Resized(jagged, size);
        Rlgl.EnableFramebuffer(jagged.Id);
        Rlgl.Viewport(0, 0, size.Width, size.Height);
        if (covered is var (x, y, w, h))
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x - left - DrawnMargin, y - bottom - DrawnMargin, w + 2 * DrawnMargin, h + 2 * DrawnMargin);
        }
        else
            Rlgl.DisableScissorTest();
        ClearColor(default);
        DrawContents(pass);
        jaggedHoldsWorld = pass.DrawsSky;
        return jagged;
    }

    // A driver that draws on the processor sorts the triangles sent to each target into a batch of its own, and draws the batches on
    // other threads while more are sent. It keeps every batch that it ever needed at one time, and each holds the memory of what it
    // drew last until it is used again, for whatever comes: the first that is done. Left to run ahead, it would put the world into
    // one batch in some frames and another in others, and each would keep a world's triangles. Waiting before a pass drawn apart puts
    // it into the first batch every frame. What is waited for, whatever the frame drew into the window before, the smoothing of that
    // pass would wait for anyway.
    private void CatchUp()
    {
        if (drawsOnProcessor)
            gl.Finish();
    }

    private void Smooth(RenderTarget drawn, in DrawPass pass)
    {
        Rlgl.EnableTexture(drawn.Texture);
        DrawFinish(smoothingProgram, pass);
    }

    private RenderTarget Resized(RenderTarget? target, SKSizeI size, bool hasDepth = true)
    {
        if (target?.Size == size)
            return target;
        target?.Dispose();
        return new RenderTarget(gl, size, samples: 0, hasDepth);
    }

    private void Confine(in DrawPass pass, Area picture, (int X, int Y, int Width, int Height)? covered = null)
    {
        var (x, y, width, height) = InPixels(pass.Viewport, picture);
        Rlgl.Viewport(x, y, width, height);
        (x, y, width, height) = InPixels(pass.Viewport.Intersect(pass.Clip ?? list.Screen), picture);
        if (covered is var (coveredX, coveredY, coveredWidth, coveredHeight))
        {
            var (right, top) = (
                Math.Min(x + width, coveredX + coveredWidth + SmoothedMargin),
                Math.Min(y + height, coveredY + coveredHeight + SmoothedMargin)
            );
            (x, y) = (Math.Max(x, coveredX - SmoothedMargin), Math.Max(y, coveredY - SmoothedMargin));
            (width, height) = (Math.Max(0, right - x), Math.Max(0, top - y));
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    private void DrawContents(in DrawPass pass)
    {
        if (pass.Kind == PassKind.Quads)
            Rlgl.DisableDepthTest();
        else
            ClearDepth();
        if (pass.DrawsSky)
            DrawSky(pass.View);
        else if (pass.Background.A > 0)
            ClearColor(pass.Background.WithAlpha(1));
        DrawCommands(pass);
    }

    private void DrawCommands(in DrawPass pass)
    {
        foreach (ref readonly var command in list.Commands.Slice(pass.FirstCommand, pass.CommandCount))
        {
            if (command.Kind == CommandKind.Quads)
                DrawQuads(pass, command);
            else
                DrawMesh(pass, command);
        }
    }

    private void DrawQuads(in DrawPass pass, in DrawCommand command)
    {
        var screen = list.Screen;
        quadProgram.Use();
        quadProgram.Set(
            "toClip",
            pass.Kind == PassKind.Quads ? Matrix4x4.CreateOrthographicOffCenter(0, screen.Width, 0, screen.Height, -1, 1) : pass.View.ToClip
        );
        SetBend(quadProgram, pass, command.Material);
        textures.Bind(command.Material.Texture!);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        quads.Draw(command.First, command.Count);
        Count(command.Count * 2);
    }

    private void DrawSky(in View view)
    {
        var world = list.World;
        var toClip = view.ToClip;
        var zoom = view.IsOrthographic
            ? Vector2.One
            : new Vector2(Vector3.TransformNormal(view.Right, toClip).X, Vector3.TransformNormal(view.Up, toClip).Y);
        skyProgram.Use();
        skyProgram.Set("forward", view.Forward);
        skyProgram.Set("right", view.Right / zoom.X);
        skyProgram.Set("up", view.Up / zoom.Y);
        skyProgram.Set("skyTop", world.SkyTop.Rgb);
        skyProgram.Set("skyMiddle", world.SkyMiddle.Rgb);
        skyProgram.Set("skyBottom", world.SkyBottom.Rgb);
        skyProgram.Set("skyOffset", world.SkyOffset + MathF.Sin(MathF.Atan(world.Horizon(view.Eye.Y).Slope)));
        Rlgl.DisableColorBlend();
        CoverViewport();
    }

    private void DrawFinish(ShaderProgram program, in DrawPass pass)
    {
        program.Use();
        program.Set("vignette", pass.DrawsSky ? list.World.Vignette.Rgba : Vector4.Zero);
        Rlgl.EnableColorBlend();
        CoverViewport();
    }

    private void CoverViewport(int triangles = 1)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(noVertices);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.EnableDepthTest();
        Count(triangles);
    }

    private void SetBend(ShaderProgram program, in DrawPass pass, in MaterialState material)
    {
        var world = list.World;
        program.Set("bend", pass.Kind == PassKind.World && material.Bends ? new Vector3(world.Bend, world.Drop) : Vector3.Zero);
        program.Set("bendStart", new Vector2(world.BendStart, world.DropStart));
    }

    private (uint, uint) CreateShadowMap()
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTextureDepth(RenderScene.ShadowMapPixels, RenderScene.ShadowMapPixels, false);
        Rlgl.FramebufferAttach(
            framebuffer,
            texture,
            Raylib_cs.FramebufferAttachType.Depth,
            Raylib_cs.FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.EnableTexture(texture);
        GpuTextures.SetSampling(gl, smooth: true, mipmapped: false, repeats: false);
        gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
        Rlgl.DisableTexture();
        return (framebuffer, texture);
    }

    private (int X, int Y, int Width, int Height) InPixels(Area area, Area picture)
    {
        var scale = new Vector2(picture.Width / list.Screen.Width, picture.Height / list.Screen.Height);
        var low = Vector2.Round(new Vector2(picture.X, picture.Y) + new Vector2(area.X, area.Y) * scale);
        var high = Vector2.Round(new Vector2(picture.X, picture.Y) + new Vector2(area.Right, area.Top) * scale);
        return ((int)low.X, (int)low.Y, (int)(high.X - low.X), (int)(high.Y - low.Y));
    }

    private static void BindToSlot(int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(PictureSlot);
    }

    private void Count(int triangles) => Statistics = new FrameStatistics(Statistics.Triangles + triangles, Statistics.DrawCalls + 1);
}
