using System.Runtime.InteropServices;

namespace Railvault.Engine.Graphics;

/// <summary>
/// Turns the renderers of one 3D pass into draw calls: solids instanced and from near to far, then blended things from far to near.
/// </summary>
internal sealed class PassBuilder(DrawList list)
{
    // The distances at which meshes get coarser.
    private const float LowQualityFar = 135;
    private const float HighQualityLow = 170;
    private const float HighQualityFar = 400;

    /// <summary>A menu's model that has this many pixels to each of its own units is large enough to show facets.</summary>
    private const float LargeModelScale = 14;

    /// <summary>Below this a figure is a thumbnail, of which a list shows many at once.</summary>
    private const float ThumbnailScale = 9;

    /// <summary>The share of its drawing distance over which a sprite fades in.</summary>
    private const float FadeShare = 0.3f;

    private readonly List<float> depths = [];
    private readonly List<(Renderer Renderer, float Distance)> included = [];
    private readonly List<DrawCommand> batches = [];
    private readonly List<(int Batch, Matrix4x4 Placement)> instances = [];
    private PassKind kind;
    private Camera? camera;
    private float opacity;
    private float pixelsPerUnit;
    private View view;

    public ref readonly View View => ref view;

    public bool IsShadow => kind == PassKind.Shadow;

    public static bool IsMirrored(in Matrix4x4 m) => Vector3.Dot(Vector3.Cross(m.X.AsVector3(), m.Y.AsVector3()), m.Z.AsVector3()) < 0;

    /// <summary>From the eye to the nearest point of a box.</summary>
    public static float DistanceTo(in Bounds bounds) => Vector3.Clamp(Vector3.Zero, bounds.Min, bounds.Max).Length();

    public void Begin(in DrawPass pass, Camera? camera, float opacity = 1, float pixelsPerUnit = 0)
    {
        (kind, view, this.camera, this.opacity, this.pixelsPerUnit) = (pass.Kind, pass.View, camera, opacity, pixelsPerUnit);
        depths.Clear();
        included.Clear();
    }

    public void Include(Renderer renderer, in Bounds bounds)
    {
        depths.Add(Vector3.Dot(bounds.Center, view.Forward));
        included.Add((renderer, kind == PassKind.Models ? 0 : DistanceTo(bounds)));
    }

    public void Finish()
    {
        CollectionsMarshal.AsSpan(depths).Sort(CollectionsMarshal.AsSpan(included));
        foreach (var (renderer, distance) in included)
            renderer.DrawSolid(this, distance);
        FlushBatches();
        if (IsShadow)
            return;

        for (var i = included.Count - 1; i >= 0; i--)
            included[i].Renderer.DrawBlended(this, included[i].Distance);
        FlushBatches();
    }

    public Detail DetailAt(float distance, float scale = 0)
    {
        if (kind == PassKind.Models)
            return list.Quality == Quality.High || scale * pixelsPerUnit >= LargeModelScale ? Detail.High : Detail.Low;
        if (list.Quality == Quality.Low)
            return distance > LowQualityFar ? Detail.Far : Detail.Low;
        if (distance > HighQualityFar)
            return Detail.Far;
        return distance > HighQualityLow || IsShadow ? Detail.Low : Detail.High;
    }

    public bool IsThumbnail(float scale) =>
        kind == PassKind.Models && list.Quality == Quality.Low && scale * pixelsPerUnit < ThumbnailScale;

    /// <summary>Menus have no world to draw, so their models get every refinement.</summary>
    public bool Affords(Quality quality) => kind == PassKind.Models || list.Quality >= quality;

    /// <summary>Falls from 1 to 0 as a renderer nears the distance at which it is no longer drawn.</summary>
    public float FadeBefore(Renderer renderer, float distance)
    {
        if (camera is null)
            return 1;

        var limit = MathF.Min(renderer.MaxDistance, camera.GetLayerDistance(renderer.Node.Layer));
        return Math.Clamp((1 - distance / limit) / FadeShare, 0, 1);
    }

    public void AddMesh(Mesh mesh, Detail detail, in MaterialState material, in Matrix4x4 placement)
    {
        var wanted = new DrawCommand(CommandKind.Instances, mesh, detail, AsDrawn(material, detail), 0, 0)
        {
            IsMirrored = IsMirrored(placement),
        };
        var batch = FindBatch(wanted);
        CollectionsMarshal.AsSpan(batches)[batch].Count++;
        instances.Add((batch, placement));
    }

    public void AddSkinned(Mesh mesh, Detail detail, in MaterialState material, Skeleton skeleton)
    {
        var root = skeleton.RootPlacement(view.Eye);
        var count = skeleton.Bones.Count;
        for (var bone = 0; bone < count; bone++)
            instances.Add((batches.Count, skeleton.Pose(bone) * root));
        batches.Add(
            new DrawCommand(CommandKind.Skinned, mesh, detail, AsDrawn(material, detail), 0, count) { IsMirrored = IsMirrored(root) }
        );
    }

    /// <summary>
    /// Adds a picture that reaches <paramref name="right"/> and <paramref name="up"/> from its centre, and as far the other way.
    /// </summary>
    public void AddSprite(in TextureRegion sprite, Vector3 center, Vector3 right, Vector3 up, Rgba color, bool bends = true) =>
        AddQuad(
            sprite.Texture,
            bends,
            new QuadVertex(center - right + up, sprite.Min, color),
            new QuadVertex(center + right + up, new Vector2(sprite.Max.X, sprite.Min.Y), color),
            new QuadVertex(center + right - up, sprite.Max, color),
            new QuadVertex(center - right - up, new Vector2(sprite.Min.X, sprite.Max.Y), color)
        );

    public void AddQuad(Texture texture, bool bends, in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        FlushBatches();
        list.AppendQuad(texture, bends, Faded(a), Faded(b), Faded(c), Faded(d));
    }

    private QuadVertex Faded(in QuadVertex vertex)
    {
        if (opacity >= 1)
            return vertex;

        var (r, g, b, a) = vertex.Color;
        return vertex with { Color = new Rgba((byte)(r * opacity), (byte)(g * opacity), (byte)(b * opacity), (byte)(a * opacity)) };
    }

    private MaterialState AsDrawn(in MaterialState material, Detail detail)
    {
        if (IsShadow)
            return MaterialState.Plain with { TwoSided = material.TwoSided };

        return material with
        {
            Fade = 1 - (1 - material.Fade) * opacity,
            Outline = detail == Detail.Far && kind != PassKind.Models ? 0 : material.Outline,
        };
    }

    private int FindBatch(in DrawCommand wanted)
    {
        var known = CollectionsMarshal.AsSpan(batches);
        for (var i = known.Length - 1; i >= 0; i--)
        {
            if (known[i].Mesh == wanted.Mesh && known[i] with { Count = 0 } == wanted)
                return i;
        }
        batches.Add(wanted);
        return batches.Count - 1;
    }

    private void FlushBatches()
    {
        if (batches.Count == 0)
            return;

        var pending = CollectionsMarshal.AsSpan(batches);
        foreach (ref var batch in pending)
            (batch.First, batch.Count) = (list.ReserveTransforms(batch.Count), 0);
        foreach (ref readonly var instance in CollectionsMarshal.AsSpan(instances))
            list.SetTransform(pending[instance.Batch].First + pending[instance.Batch].Count++, instance.Placement);
        AppendByDrawOrder(pending);
        batches.Clear();
        instances.Clear();
    }

    // There are only ever a few orders, and within one the batches keep their order of depth.
    private void AppendByDrawOrder(ReadOnlySpan<DrawCommand> pending)
    {
        for (var order = int.MinValue; order != int.MaxValue; )
        {
            var next = int.MaxValue;
            foreach (ref readonly var batch in pending)
            {
                if (batch.Material.DrawOrder == order)
                    list.Append(batch);
                else if (batch.Material.DrawOrder > order)
                    next = Math.Min(next, batch.Material.DrawOrder);
            }
            order = next;
        }
    }
}
