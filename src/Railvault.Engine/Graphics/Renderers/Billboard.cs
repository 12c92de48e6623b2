namespace Railvault.Engine.Graphics;

/// <summary>A flat picture that faces the eye: a glow, a sparkle, a cloud. Of a material it takes the tint and the texture.</summary>
public sealed class Billboard : PaintedRenderer
{
    public TextureRegion Sprite { get; set; } = EffectSprites.Glow;

    /// <summary>In the node's units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    public bool Additive { get; set; }

    /// <summary>Degrees anticlockwise.</summary>
    public float Roll { get; set; }

    /// <summary>Moves the picture towards the eye, or away when negative, to set it before or behind a mesh in the same place.</summary>
    public float Nearer { get; set; }

    /// <summary>Lies in the node's xy plane instead of facing the eye.</summary>
    public bool Flat { get; set; }

    public bool Bends { get; set; } = true;

    internal override bool IsEmpty => Color.A <= 0;

    internal override bool IsBent => Bends;

    internal override Bounds BoundsFrom(Vector3 eye) =>
        Bounds.Around(Vector3.Zero, new Vector3(Size.Length())).Transformed(PlacementFrom(eye));

    internal override void DrawBlended(PassBuilder pass, float distance)
    {
        var placement = PlacementFrom(pass.View.Eye);
        var across = Flat ? placement.X.AsVector3() : pass.View.Right * placement.X.AsVector3().Length();
        var upward = Flat ? placement.Y.AsVector3() : pass.View.Up * ScaleOf(placement);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Roll));
        var center = placement.Translation + pass.View.TowardsEye(placement.Translation) * (Nearer * ScaleOf(placement));
        var color = Color * Look.Tint * Color.White.WithAlpha(pass.FadeBefore(this, distance));
        pass.AddSprite(
            Sprite with
            {
                Texture = Look.Texture ?? Sprite.Texture,
            },
            center,
            (across * cos + upward * sin) * (Size.X / 2),
            (upward * cos - across * sin) * (Size.Y / 2),
            Rgba.Blended(color, Additive),
            Bends
        );
    }
}
