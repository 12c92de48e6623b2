namespace Railvault.Engine.Graphics;

/// <summary>A soft dark patch in its node's xz plane, which shows how high above the ground something is.</summary>
public sealed class BlobShadow : Renderer
{
    /// <summary>Clears the rails and sleepers, which stand a little above the floor.</summary>
    private const float Lift = 0.3f;

    /// <summary>Across and along, in the node's units.</summary>
    public Vector2 Size { get; set; } = new(9, 10);

    public float Opacity { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.Hex(0x2A1040);

    internal override bool IsEmpty => Opacity <= 0;

    internal override Bounds BoundsFrom(Vector3 eye) =>
        Bounds.Around(Vector3.Zero, new Vector3(Size.X, 0, Size.Y)).Transformed(PlacementFrom(eye));

    internal override void DrawBlended(PassBuilder pass, float distance)
    {
        var placement = PlacementFrom(pass.View.Eye);
        pass.AddSprite(
            EffectSprites.Blob,
            placement.Translation + Vector3.UnitY * Lift,
            placement.X.AsVector3() * (Size.X / 2),
            placement.Z.AsVector3() * (Size.Y / 2),
            Rgba.Premultiplied(Color with { A = Opacity * pass.FadeBefore(this, distance) })
        );
    }
}
