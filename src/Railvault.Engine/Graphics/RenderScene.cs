using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Railvault.Engine.Graphics;

/// <summary>All that one running game shows: its cameras, renderers and overlays, and the look of its world.</summary>
public sealed class RenderScene
{
    /// <summary>The side of the square of ground ahead of the camera that gets cast shadows.</summary>
    public const float ShadowSpan = 380;

    public const int ShadowMapPixels = 2048;

    private const float ShadowDepth = 400;

    // The middle of that square: how far ahead it lies, as a share of the side, and how high above the track.
    private const float ShadowLead = 0.4f;
    private const float ShadowFocusHeight = 20;

    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<IOverlay> overlays = [];

    private readonly HashSet<Texture> askedAhead = [];
    private readonly ConcurrentQueue<Texture> paintedAhead = [];

    private (float Distance, float Slope) horizon = (float.MaxValue, 0);

    /// <summary>The passes of the world as last drawn while it moved, to be shown again while it is held.</summary>
    private readonly DrawList lastWorld = new();

    /// <summary>The look of the world in that frame: the sun follows the camera's heading, which may go on moving behind a cover.</summary>
    private readonly WorldLook lastLook = new();
    private (Camera Camera, Area Pixels, Area Screen, Quality Quality)? lastWorldFrom;
    private int covers;

    /// <summary>The covers enabled since the last frame was built.</summary>
    private readonly List<WorldCover> newCovers = [];

    /// <summary>While a frame is built, the pieces that hold a new cover and wait for the next one.</summary>
    private readonly HashSet<Node> waiting = [];

    public static RenderScene Current => App.Get<RenderScene>();

    public WorldLook World { get; } = new();

    public Quality Quality { get; set; } = Quality.Low;

    /// <summary>Samples a pixel: 0, 2, 4 or 8. Null leaves it to the quality.</summary>
    public int? Antialiasing { get; set; }

    /// <summary>
    /// Whether several steps may run between two frames shown, as in a window that shows a frame when its time comes. Where it is
    /// false, each step stands for a frame of its own.
    /// </summary>
    public bool MayStepBetweenFrames { get; set; }

    /// <summary>Frames built so far: whoever draws the scene builds one for each frame that it shows or captures.</summary>
    public int FramesBuilt { get; private set; }

    /// <summary>Asks whoever draws this scene to compile every shader and build the cast now, and not in the middle of play.</summary>
    public bool WantsWarmUp { get; set; }

    /// <summary>
    /// Has pictures that a screen will soon show painted in the background and then handed, one a frame, to whoever draws the scene,
    /// who uploads each and keeps it until it is first drawn. Each texture is asked for once.
    /// </summary>
    public void UploadAhead(IEnumerable<Texture> textures)
    {
        List<Texture> asked = [.. textures.Where(askedAhead.Add)];
        if (asked.Count == 0)
            return;
        _ = Task.Run(() =>
        {
            foreach (var texture in asked)
            {
                texture.Prepare();
                paintedAhead.Enqueue(texture);
            }
        });
    }

    /// <summary>The next texture asked for ahead whose picture is painted.</summary>
    public bool TryTakeAhead([NotNullWhen(true)] out Texture? texture) => paintedAhead.TryDequeue(out texture);

    /// <summary>In the order in which they are drawn.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Every enabled renderer, in no particular order.</summary>
    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(renderers);

    public void AddOverlay(IOverlay overlay) => overlays.Insert(overlays.FindLastIndex(other => other.Order <= overlay.Order) + 1, overlay);

    public void RemoveOverlay(IOverlay overlay) => overlays.Remove(overlay);

    /// <summary>
    /// Whether a <see cref="WorldCover"/> may hold the world still. Where the world's motion is the game's own, as in a run, it may not.
    /// </summary>
    public bool MayHoldWorld
    {
        get;
        set
        {
            field = value;
            lastWorldFrom = null;
            // The passes kept to be shown again hold the meshes and textures that they draw: a run would keep the menu's world alive.
            if (!value)
                lastWorld.Begin(default, World, Quality);
        }
    }

    /// <summary>Whether the world stands still behind a cover: the first camera that draws the sky shows what it showed last.</summary>
    public bool IsWorldHeld => covers > 0 && MayHoldWorld;

    /// <summary>Replaces the list's contents with the present frame.</summary>
    public void Build(DrawList list)
    {
        FramesBuilt++;
        var screen = new Area(0, 0, App.Screen.Width, App.Screen.Height);
        var heldCamera = MayHoldWorld ? cameras.Find(camera => camera.IsRunning && camera.DrawsSky) : null;
        var isShownAgain = heldCamera is not null && IsWorldHeld && lastWorldFrom == (heldCamera, heldCamera.PixelArea, screen, Quality);
        list.Begin(screen, isShownAgain ? lastLook : World, Quality);
        foreach (var camera in cameras)
        {
            if (camera == heldCamera)
                DrawHoldableWorld(list, camera, isShownAgain);
            else if (camera.IsRunning)
                DrawWorld(list, camera);
        }
        // The world and a popup both drawn for the first time would make one frame that costs the two. A picture to be kept, which
        // waits for every mesh, shows everything at once.
        if (heldCamera is not null && IsWorldHeld && !isShownAgain && !list.WaitsForMeshes)
        {
            foreach (var cover in newCovers)
                waiting.Add(cover.Node.Parent ?? cover.Node);
        }
        newCovers.Clear();
        try
        {
            foreach (var overlay in overlays)
            {
                list.Clip = null;
                overlay.Draw(list);
            }
        }
        finally
        {
            waiting.Clear();
        }
    }

    /// <summary>Whether a piece of an overlay sits out the frame being built, as it holds a cover that came with the world's new picture.</summary>
    public bool Waits(Node node) => waiting.Count > 0 && waiting.Contains(node);

    /// <summary>Whether the clips of a node wait while the world is held: those of the world do, those of an overlay go on.</summary>
    public bool HoldsStill(Node node)
    {
        if (!IsWorldHeld || BelongsToOverlay(node))
            return false;
        foreach (var camera in cameras)
        {
            if (camera.IsRunning && camera.DrawsSky && (camera.CullingMask >> node.Layer & 1) != 0)
                return true;
        }
        return false;
    }

    internal void Cover(WorldCover cover, bool isOn)
    {
        covers += isOn ? 1 : -1;
        if (isOn)
            newCovers.Add(cover);
        else
            newCovers.Remove(cover);
    }

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Renderer renderer)
    {
        renderer.Slot = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        var last = renderers[^1];
        renderers[renderer.Slot] = last;
        last.Slot = renderer.Slot;
        renderers.RemoveAt(renderers.Count - 1);
    }

    internal bool Sees(Renderer renderer)
    {
        foreach (var camera in cameras)
        {
            if (camera.IsRunning && IsInView(renderer, camera, camera.CurrentView(), bent: true, out _))
                return true;
        }
        return false;
    }

    // A world that is held shows again the passes of the last frame in which it moved, in the look of that frame, so that the picture
    // already made of them can be kept: the frame in which a cover comes draws nothing of the world anew. A window of another size or
    // another quality draws it afresh.
    private void DrawHoldableWorld(DrawList list, Camera camera, bool isShownAgain)
    {
        if (isShownAgain)
        {
            var first = list.Passes.Length;
            list.CopyPasses(lastWorld);
            list.ShowWaterAt(lastWorld.Seconds);
            list.MarkHolding(first, isHeld: true);
            return;
        }
        var firstPass = list.Passes.Length;
        DrawWorld(list, camera);
        list.MarkHolding(firstPass, isHeld: false);
        lastLook.Take(World);
        lastWorld.Begin(list.Screen, lastLook, list.Quality);
        lastWorld.ShowWaterAt(list.Seconds);
        lastWorld.CopyPasses(list, firstPass);
        lastWorldFrom = (camera, camera.PixelArea, list.Screen, list.Quality);
    }

    private void DrawWorld(DrawList list, Camera camera)
    {
        var view = camera.CurrentView();
        horizon = World.Horizon(view.Eye.Y);
        var shadowed = Quality == Quality.High && camera.DrawsSky;
        if (shadowed)
            DrawPass(
                list,
                camera,
                new DrawPass(PassKind.Shadow, new Area(0, 0, ShadowMapPixels, ShadowMapPixels)) { View = SunView(view) }
            );

        var pass = new DrawPass(PassKind.World, camera.PixelArea)
        {
            View = view,
            DrawsSky = camera.DrawsSky,
            Background = camera.Background,
            IsShadowed = shadowed,
        };
        DrawPass(list, camera, pass);
    }

    private void DrawPass(DrawList list, Camera camera, in DrawPass pass)
    {
        var builder = list.BeginScene(pass, camera);
        foreach (var renderer in renderers)
        {
            if (
                !list.WaitsForMeshes
                && MathF.Abs(renderer.Node.Position.Z - pass.View.Eye.Z) > horizon.Distance
                && renderer.StartBuilding()
            )
                continue;
            if (IsInView(renderer, camera, pass.View, bent: !builder.IsShadow, out var bounds) && !IsBelowHorizon(renderer, bounds))
                builder.Include(renderer, bounds);
        }
        builder.Finish();
    }

    private bool IsInView(Renderer renderer, Camera camera, in View view, bool bent, out Bounds bounds)
    {
        bounds = default;
        var layer = renderer.Node.Layer;
        if ((camera.CullingMask >> layer & 1) == 0 || renderer.IsEmpty || BelongsToOverlay(renderer.Node))
            return false;

        bounds = renderer.BoundsFrom(view.Eye);
        if (PassBuilder.DistanceTo(bounds) > MathF.Min(renderer.MaxDistance, camera.GetLayerDistance(layer)))
            return false;

        return view.Contains(bent && renderer.IsBent ? Bent(bounds) : bounds);
    }

    private bool IsBelowHorizon(Renderer renderer, in Bounds bounds)
    {
        var nearest = MathF.Max(bounds.Min.Z, -bounds.Max.Z);
        return renderer.IsBent && nearest > horizon.Distance && bounds.Max.Y + World.ShiftAt(nearest).Y < horizon.Slope * nearest;
    }

    private Bounds Bent(in Bounds bounds)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        var least = World.ShiftAt(Math.Clamp(0, min.Z, max.Z));
        var most = World.ShiftAt(MathF.Max(-min.Z, max.Z));
        return new Bounds(min + Vector3.Min(least, most), max + Vector3.Max(least, most));
    }

    private bool BelongsToOverlay(Node node)
    {
        if (overlays.Count == 0)
            return false;

        for (var ancestor = node; ancestor is not null; ancestor = ancestor.Parent)
        {
            foreach (var overlay in overlays)
            {
                if (overlay.Root == ancestor)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The sun's view of the ground ahead. It moves by whole pixels of the shadow map, or the shadows' edges would crawl.
    /// </summary>
    private View SunView(in View view)
    {
        var forward = -World.SunDirection;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, forward));
        var up = Vector3.Cross(forward, right);
        var rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.Create(new(right, 0), new(up, 0), new(forward, 0), Vector4.UnitW));
        var focus =
            new Vector3(view.Forward.X, 0, view.Forward.Z) * (ShadowSpan * ShadowLead) - Vector3.UnitY * (view.Eye.Y - ShadowFocusHeight);
        var center = new Vector2(SnappedAlong(right, view.Eye, focus), SnappedAlong(up, view.Eye, focus));
        var half = new Vector2(ShadowSpan / 2);
        var depth = Vector3.Dot(focus, forward);
        return new View(view.Eye, rotation, center - half, center + half, depth - ShadowDepth, depth + ShadowDepth, orthographic: true);
    }

    private static float SnappedAlong(Vector3 axis, Vector3 eye, Vector3 focus)
    {
        const double Pixel = (double)ShadowSpan / ShadowMapPixels;
        var eyeAlong = (double)eye.X * axis.X + (double)eye.Y * axis.Y + (double)eye.Z * axis.Z;
        return (float)(Math.Round((eyeAlong + Vector3.Dot(focus, axis)) / Pixel) * Pixel - eyeAlong);
    }
}
