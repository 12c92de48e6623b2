namespace Railvault.Engine.Graphics;

/// <summary>An upright rectangle, given by its bottom left corner and its size.</summary>
public readonly record struct Area(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public Area Intersect(Area other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        return new Area(x, y, MathF.Max(0, MathF.Min(Right, other.Right) - x), MathF.Max(0, MathF.Min(Top, other.Top) - y));
    }
}
