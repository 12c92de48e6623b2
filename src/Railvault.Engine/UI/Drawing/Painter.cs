namespace Railvault.Engine.UI;

/// <summary>
/// Turns widgets into quads of the draw list. A widget describes itself in its own units; the painter places, clips and fades.
/// </summary>
internal sealed class Painter
{
    // Widgets are painted for their size at rest, and again only when blown up well beyond it, so that a bounce paints nothing new.
    private const float StretchAllowed = 1.3f;
    private const float FinestZoom = 4;
    private const float Hair = 0.001f;

    private readonly List<Renderer> models = [];
    private DrawList list = null!;
    private Shown current;
    private float treeAlpha;
    private Matrix3x2 treeTransform;
    private Matrix3x2 toUi;
    private float windowPixelsPerUnit;
    private float pixelsPerUnit;
    private int lastFrame;
    private Vector2 screenCenter;
    private (float Bottom, float Top) gradientSpan;
    private (Color Bottom, Color Top) gradient;

    public Atlas Atlas { get; } = new();

    /// <summary>How many window pixels to paint for one of the current widget's units.</summary>
    public float Sharpness { get; private set; }

    /// <summary>Whether the widget is neither turned nor scaled, so that its pictures can lie exactly on the window's pixels.</summary>
    public bool IsAtRest { get; private set; }

    /// <summary>Cuts the widget's patches, in its own units.</summary>
    public Rect? Crop { get; set; }
    public bool Additive { get; set; }

    public void Paint(List<Shown> shown, DrawList target, float alpha, Matrix3x2 transform)
    {
        Begin(target);
        (treeAlpha, treeTransform) = (alpha, transform);
        foreach (var next in shown)
        {
            if (next.Item is HitArea or Widget { IsPainted: false } or Renderer { IsRunning: false })
                continue;
            if (next.Item is not Renderer || next.Clip != current.Clip || next.Alpha != current.Alpha)
                FlushModels();
            current = next;
            if (next.Item is Renderer renderer)
                models.Add(renderer);
            else
                PaintWidget((Widget)next.Item);
        }
        FlushModels();
        list.Clip = null;
    }

    /// <summary>Colours what follows from bottom to top between two heights.</summary>
    public void SetColors(float bottom, float top, Color bottomColor, Color topColor) =>
        (gradientSpan, gradient) = ((bottom, top), (bottomColor, topColor));

    /// <summary>The nearest point that lies on a corner of the window's pixels.</summary>
    public Vector2 Snap(Vector2 point)
    {
        if (!IsAtRest)
            return point;
        var pixel = ((point + toUi.Translation) * pixelsPerUnit + screenCenter) * App.Screen.PixelScale;
        return point + (Vector2.Round(pixel) - pixel) / windowPixelsPerUnit;
    }

    /// <summary>Fills a rectangle with a texture region.</summary>
    public void Patch(in TextureRegion region, Rect area)
    {
        var visible = Crop is { } crop ? area.Intersect(crop) : area;
        if (current.Clip.Softness == Vector2.Zero || toUi.M12 != 0 || !Matrix3x2.Invert(toUi, out var toLocal))
        {
            Quad(region, area, visible);
            return;
        }
        // The corners carry the fade, so the patch is cut where that begins and ends.
        var (clip, softness) = current.Clip;
        visible = visible.Intersect(clip.Transformed(new Matrix4x4(toLocal)));
        if (visible.IsEmpty)
            return;
        var solid = new Rect(clip.Min + softness, clip.Max - softness).Transformed(new Matrix4x4(toLocal));
        solid = new Rect(Vector2.Clamp(solid.Min, visible.Min, visible.Max), Vector2.Clamp(solid.Max, visible.Min, visible.Max));
        ReadOnlySpan<float> xs = [visible.Min.X, solid.Min.X, solid.Max.X, visible.Max.X];
        ReadOnlySpan<float> ys = [visible.Min.Y, solid.Min.Y, solid.Max.Y, visible.Max.Y];
        for (var cell = 0; cell < 9; cell++)
            Quad(region, area, new Rect(new(xs[cell % 3], ys[cell / 3]), new(xs[cell % 3 + 1], ys[cell / 3 + 1])));
    }

    /// <summary>Fills a triangle with its part of a region that is laid over <paramref name="area"/>.</summary>
    public void Triangle(in TextureRegion region, Rect area, Vector2 a, Vector2 b, Vector2 c)
    {
        var last = Corner(region, area, c);
        list.AddQuad(region.Texture, Corner(region, area, a), Corner(region, area, b), last, last);
    }

    private void Begin(DrawList target)
    {
        list = target;
        pixelsPerUnit = Ui.PixelsPerUnit;
        screenCenter = App.Screen.Size / 2;
        var density = pixelsPerUnit * App.Screen.PixelScale;
        if (density != windowPixelsPerUnit)
            Atlas.Clear();
        // Never between two roots of one frame: the quads that are already in the list would lose their pictures.
        if (lastFrame != Time.Frame)
            Atlas.BeginFrame(App.Screen.Size * App.Screen.PixelScale);
        (windowPixelsPerUnit, lastFrame) = (density, Time.Frame);
    }

    private void PaintWidget(Widget widget)
    {
        ref readonly var world = ref widget.Node.WorldMatrix;
        if (!widget.PaintedRect.Transformed(world).Overlaps(current.Clip.Area))
            return;
        toUi = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42) * treeTransform;
        var zoom = Math.Max(toUi.X.Length(), toUi.Y.Length());
        IsAtRest = Vector2.Distance(toUi.X, Vector2.UnitX) < Hair && Vector2.Distance(toUi.Y, Vector2.UnitY) < Hair;
        Sharpness = windowPixelsPerUnit * (zoom <= StretchAllowed ? 1 : Math.Min(MathF.Ceiling(zoom - Hair), FinestZoom));
        (Crop, Additive) = (null, false);
        ApplyClip();
        widget.Paint(this);
    }

    private void FlushModels()
    {
        if (models.Count == 0)
            return;
        ApplyClip();
        list.AddModels(new ModelView(screenCenter, pixelsPerUnit, Opacity: current.Alpha * treeAlpha), models);
        models.Clear();
    }

    private void ApplyClip()
    {
        var area = current.Clip.Area;
        var corner = area.Min * pixelsPerUnit + screenCenter;
        list.Clip = area == Ui.Screen ? null : new Area(corner.X, corner.Y, area.Width * pixelsPerUnit, area.Height * pixelsPerUnit);
    }

    private void Quad(in TextureRegion region, Rect area, Rect part)
    {
        if (part.IsEmpty)
            return;
        list.AddQuad(
            region.Texture,
            Corner(region, area, part.Min),
            Corner(region, area, new(part.Max.X, part.Min.Y)),
            Corner(region, area, part.Max),
            Corner(region, area, new(part.Min.X, part.Max.Y))
        );
    }

    private QuadVertex Corner(in TextureRegion region, Rect area, Vector2 point)
    {
        var share = (point - area.Min) / area.Size;
        var uv = region.Min + (region.Max - region.Min) * new Vector2(share.X, 1 - share.Y);
        var position = Vector2.Transform(point, toUi);
        var color = Color.Lerp(gradient.Bottom, gradient.Top, MathX.InverseLerp(gradientSpan.Bottom, gradientSpan.Top, point.Y));
        color = color.WithAlpha(color.A * current.Alpha * treeAlpha * FadeAt(position));
        return new QuadVertex(position * pixelsPerUnit + screenCenter, uv, Rgba.Blended(color, Additive));
    }

    private float FadeAt(Vector2 position)
    {
        var (area, softness) = current.Clip;
        if (softness == Vector2.Zero)
            return 1;
        var inside = Vector2.Min(position - area.Min, area.Max - position) / softness;
        return (softness.X > 0 ? MathX.Clamp01(inside.X) : 1) * (softness.Y > 0 ? MathX.Clamp01(inside.Y) : 1);
    }
}
