using System.Runtime.InteropServices;

namespace Railvault.Engine.Graphics;

/// <summary>One frame as plain data: passes in order, each a run of draw calls. It is filled anew every frame without allocating.</summary>
public sealed class DrawList
{
    private readonly List<DrawPass> passes = [];
    private readonly List<DrawCommand> commands = [];
    private readonly List<Matrix4x4> transforms = [];
    private readonly List<QuadVertex> quadVertices = [];
    private readonly List<Renderer> found = [];
    private readonly PassBuilder builder;

    public DrawList() => builder = new PassBuilder(this);

    /// <summary>
    /// Whether a frame waits for every mesh at its proper detail. If not, it makes do with another level, and leaves out what lies beyond
    /// the horizon until that has been built in the background.
    /// </summary>
    public bool WaitsForMeshes { get; set; }

    /// <summary>The whole picture, in pixels.</summary>
    public Area Screen { get; private set; }

    public WorldLook World { get; private set; } = new();

    public Quality Quality { get; private set; }

    /// <summary>The time that moves water.</summary>
    public double Seconds { get; private set; }

    /// <summary>The part of the screen to which the quads and models added from now on are confined.</summary>
    public Area? Clip { get; set; }

    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(passes);

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>Placements of instances and bones, relative to the eye of their pass.</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => CollectionsMarshal.AsSpan(transforms);

    /// <summary>Four to a quad.</summary>
    public ReadOnlySpan<QuadVertex> QuadVertices => CollectionsMarshal.AsSpan(quadVertices);

    private ref DrawPass OpenPass => ref CollectionsMarshal.AsSpan(passes)[^1];

    /// <summary>Empties the list for a new frame.</summary>
    public void Begin(Area screen, WorldLook world, Quality quality)
    {
        (Screen, World, Quality, Clip) = (screen, world, quality, null);
        Seconds = Time.Now;
        passes.Clear();
        commands.Clear();
        transforms.Clear();
        quadVertices.Clear();
    }

    /// <summary>Adds a quad on the screen, its corners in order round its edge.</summary>
    public void AddQuad(Texture texture, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        if (passes.Count == 0 || OpenPass.Kind != PassKind.Quads || OpenPass.Clip != Clip)
            Open(new DrawPass(PassKind.Quads, Screen) { Clip = Clip });
        AppendQuad(texture, bends: false, a, b, c, d);
    }

    public void AddQuad(in TextureRegion region, Area area, Rgba color) =>
        AddQuad(
            region.Texture,
            new QuadVertex(new Vector2(area.X, area.Top), region.Min, color),
            new QuadVertex(new Vector2(area.Right, area.Top), new Vector2(region.Max.X, region.Min.Y), color),
            new QuadVertex(new Vector2(area.Right, area.Y), region.Max, color),
            new QuadVertex(new Vector2(area.X, area.Y), new Vector2(region.Min.X, region.Max.Y), color)
        );

    /// <summary>Draws every enabled renderer at or below a node, over all that was added before.</summary>
    public void AddModels(in ModelView view, Node root)
    {
        found.Clear();
        FindRenderers(root);
        AddModels(view, found);
    }

    /// <summary>Draws these renderers over all that was added before.</summary>
    public void AddModels(in ModelView view, IReadOnlyList<Renderer> renderers)
    {
        var shown = Clip?.Intersect(Screen) ?? Screen;
        if (view.Opacity <= 0 || shown.Width < 1 || shown.Height < 1)
            return;

        var inClip = view.Through(shown);
        var pass = new DrawPass(PassKind.Models, Screen) { Clip = Clip, View = view.Through(Screen) };
        Open(pass);
        builder.Begin(pass, null, view.Opacity, view.PixelsPerUnit);
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!renderers[i].IsEmpty && renderers[i].BoundsFrom(inClip.Eye) is var bounds && inClip.Contains(bounds))
                builder.Include(renderers[i], bounds);
        }
        builder.Finish();
        if (OpenPass.CommandCount == 0)
            passes.RemoveAt(passes.Count - 1);
    }

    /// <summary>
    /// Adds copies of another list's passes from <paramref name="firstPass"/> on, with the placements and quads that they draw. These keep
    /// their order and spacing, so that passes copied to where they were read from come out as they were.
    /// </summary>
    internal void CopyPasses(DrawList source, int firstPass = 0)
    {
        var copied = source.Passes[firstPass..];
        var (placements, quads) = ((Low: int.MaxValue, High: 0), (Low: int.MaxValue, High: 0));
        foreach (var pass in copied)
        {
            foreach (var command in source.Commands.Slice(pass.FirstCommand, pass.CommandCount))
            {
                ref var range = ref command.Kind == CommandKind.Quads ? ref quads : ref placements;
                range = (Math.Min(range.Low, command.First), Math.Max(range.High, command.First + command.Count));
            }
        }
        var (placementShift, quadShift) = (transforms.Count - placements.Low, quadVertices.Count / 4 - quads.Low);
        if (placements.Low < placements.High)
            transforms.AddRange(source.Transforms[placements.Low..placements.High]);
        if (quads.Low < quads.High)
            quadVertices.AddRange(source.QuadVertices[(quads.Low * 4)..(quads.High * 4)]);
        foreach (var pass in copied)
        {
            Open(pass);
            foreach (var command in source.Commands.Slice(pass.FirstCommand, pass.CommandCount))
                Append(command with { First = command.First + (command.Kind == CommandKind.Quads ? quadShift : placementShift) });
        }
    }

    /// <summary>Marks the passes from <paramref name="firstPass"/> on as those of a world held still, or of one that may be.</summary>
    internal void MarkHolding(int firstPass, bool isHeld)
    {
        foreach (ref var pass in CollectionsMarshal.AsSpan(passes)[firstPass..])
            pass = pass with { IsHeld = isHeld, MayBeHeld = !isHeld };
    }

    /// <summary>Has water flow as it did at another time.</summary>
    internal void ShowWaterAt(double seconds) => Seconds = seconds;

    internal PassBuilder BeginScene(in DrawPass pass, Camera camera)
    {
        Open(pass);
        builder.Begin(pass, camera);
        return builder;
    }

    internal void Append(in DrawCommand command)
    {
        commands.Add(command);
        OpenPass.CommandCount++;
    }

    /// <summary>Makes room for more transforms, and gives the index of the first.</summary>
    internal int ReserveTransforms(int count)
    {
        CollectionsMarshal.SetCount(transforms, transforms.Count + count);
        return transforms.Count - count;
    }

    internal void SetTransform(int index, in Matrix4x4 transform) => transforms[index] = transform;

    internal void AppendQuad(Texture texture, bool bends, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        if (!ContinuesLastBatch(texture, bends))
        {
            var material = MaterialState.Plain with { Texture = texture, Bends = bends, Blend = Blend.Transparent };
            Append(new DrawCommand(CommandKind.Quads, null, default, material, quadVertices.Count / 4, 0));
        }
        CollectionsMarshal.AsSpan(commands)[^1].Count++;
        quadVertices.AddRange(a, b, c, d);
    }

    private bool ContinuesLastBatch(Texture texture, bool bends)
    {
        if (OpenPass.CommandCount == 0)
            return false;

        ref readonly var last = ref Commands[^1];
        return last.Kind == CommandKind.Quads && last.Material.Texture == texture && last.Material.Bends == bends;
    }

    private void Open(in DrawPass pass) => passes.Add(pass with { FirstCommand = commands.Count, CommandCount = 0 });

    private void FindRenderers(Node node)
    {
        if (!node.ActiveSelf)
            return;

        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            if (node.Behaviours[i] is Renderer { Enabled: true } renderer)
                found.Add(renderer);
        }
        for (var i = 0; i < node.Children.Count; i++)
            FindRenderers(node.Children[i]);
    }
}
