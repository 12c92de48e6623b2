namespace Railvault.Engine.Graphics;

/// <summary>Draws a mesh whose vertices follow the bones of a skeleton, in one draw call.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    public SkinnedRenderer() => OutlinedFrom = Quality.Low;

    public Skeleton? Skeleton { get; set; }

    internal override Bounds BoundsFrom(Vector3 eye) =>
        Skeleton is null ? base.BoundsFrom(eye) : Skeleton.Reach.Transformed(Skeleton.RootPlacement(eye));

    private protected override void Draw(PassBuilder pass, Detail detail, in MaterialState look)
    {
        if (Skeleton is null)
            base.Draw(pass, detail, look);
        else
            pass.AddSkinned(Mesh!, pass.IsThumbnail(ScaleOf(Node.WorldMatrix)) ? Detail.Far : detail, look, Skeleton);
    }
}
