namespace Railvault.Engine.Graphics;

/// <summary>Draws a mesh. Renderers with the same mesh and equal materials cost one draw call together.</summary>
public class MeshRenderer : PaintedRenderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Replaces the box, in the node's space, by which the mesh is found to be out of view.</summary>
    public Bounds? Bounds { get; set; }

    public bool CastsShadow { get; set; } = true;

    /// <summary>The least quality at which the world shows the material's outline, which doubles the triangles. Null is never.</summary>
    public Quality? OutlinedFrom { get; set; } = Quality.High;

    /// <summary>Multiplies the distances at which the mesh gets coarser. Small things take less than 1.</summary>
    public float DetailReach { get; set; } = 1;

    /// <summary>Nearer to the eye than this the mesh fades, and at half of it is gone, so that it never blocks the view.</summary>
    public float FadesWithin { get; set; }

    /// <summary>Draws the finest level at any quality, for a mesh that fills the screen.</summary>
    public bool IsCloseUp { get; set; }

    /// <summary>Undoes a parent's mirroring along the mesh's own x, so that lettering stays readable.</summary>
    public bool NeverMirrored { get; set; }

    internal override bool IsEmpty => Mesh is null || Look.Fade >= 1;

    internal override bool IsBent => Look.Bends;

    internal override Bounds BoundsFrom(Vector3 eye) => (Bounds ?? Mesh?.Bounds ?? default).Transformed(Placement(eye));

    internal override bool StartBuilding() => Mesh?.StartBuildingBounds() == true;

    internal override void DrawSolid(PassBuilder pass, float distance)
    {
        if (LookAt(distance) is { IsSolid: true } look && (CastsShadow || !pass.IsShadow))
            Draw(pass, DetailIn(pass, distance), OutlinedIn(pass, look));
    }

    internal override void DrawBlended(PassBuilder pass, float distance)
    {
        if (LookAt(distance) is { IsSolid: false, Fade: < 1 } look)
            Draw(pass, DetailIn(pass, distance), OutlinedIn(pass, look));
    }

    private protected virtual void Draw(PassBuilder pass, Detail detail, in MaterialState look) =>
        pass.AddMesh(Mesh!, detail, look, Placement(pass.View.Eye));

    private MaterialState LookAt(float distance) =>
        distance >= FadesWithin
            ? Look
            : Look with
            {
                Fade = MathF.Max(Look.Fade, MathX.InverseLerp(FadesWithin, FadesWithin / 2, distance)),
            };

    private MaterialState OutlinedIn(PassBuilder pass, in MaterialState look) =>
        OutlinedFrom is { } least && pass.Affords(least) ? look : look with { Outline = 0 };

    private Detail DetailIn(PassBuilder pass, float distance) =>
        IsCloseUp ? Detail.High : pass.DetailAt(distance / DetailReach, ScaleOf(Node.WorldMatrix));

    private Matrix4x4 Placement(Vector3 eye)
    {
        var placement = PlacementFrom(eye);
        if (NeverMirrored && PassBuilder.IsMirrored(placement))
            placement.X = -placement.X;
        return placement;
    }
}
