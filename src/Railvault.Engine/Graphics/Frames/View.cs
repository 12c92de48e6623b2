namespace Railvault.Engine.Graphics;

/// <summary>Where a pass is seen from. Everything in the pass is placed relative to <see cref="Eye"/>.</summary>
public readonly struct View
{
    /// <param name="eye">The origin of the pass, in the world.</param>
    /// <param name="rotation">Turns z into the direction of view.</param>
    /// <param name="low">The bottom left corner of the picture; for a perspective, at depth 1.</param>
    /// <param name="high">Its top right corner.</param>
    /// <param name="near">The least depth that is drawn.</param>
    /// <param name="far">The greatest depth that is drawn.</param>
    /// <param name="orthographic">Whether things keep their size with depth.</param>
    public View(Vector3 eye, Quaternion rotation, Vector2 low, Vector2 high, float near, float far, bool orthographic)
    {
        Eye = eye;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        IsOrthographic = orthographic;
        ToClip = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)) * Projection(low, high, near, far, orthographic);
    }

    public Vector3 Eye { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public bool IsOrthographic { get; }

    /// <summary>From positions relative to the eye to clip space, whose x, y and z run from -1 to 1.</summary>
    public Matrix4x4 ToClip { get; }

    /// <summary>The direction from a point of the pass to the viewer.</summary>
    public Vector3 TowardsEye(Vector3 point) => IsOrthographic || point == Vector3.Zero ? -Forward : -Vector3.Normalize(point);

    /// <summary>Whether a box relative to the eye may reach into the picture.</summary>
    public bool Contains(in Bounds bounds)
    {
        var m = ToClip;
        var half = bounds.Size / 2;
        var center = Vector4.Transform(bounds.Center, m);
        Vector4 x = m.X * half.X,
            y = m.Y * half.Y,
            z = m.Z * half.Z;
        var low = LowSides(center) + Vector3.Abs(LowSides(x)) + Vector3.Abs(LowSides(y)) + Vector3.Abs(LowSides(z));
        var high = HighSides(center) + Vector3.Abs(HighSides(x)) + Vector3.Abs(HighSides(y)) + Vector3.Abs(HighSides(z));
        return Vector3.GreaterThanOrEqualAll(Vector3.Min(low, high), Vector3.Zero);
    }

    /// <summary>
    /// The part of a viewport in which a box relative to the eye is seen; null where some of the box lies level with or behind the eye.
    /// </summary>
    public Area? Covering(in Bounds bounds, Area viewport)
    {
        if (bounds.IsEmpty)
            return new Area(viewport.X, viewport.Y, 0, 0);

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            );
            var clip = Vector4.Transform(point, ToClip);
            if (clip.W <= 1e-4f)
                return null;
            var onScreen = new Vector2(clip.X, clip.Y) / clip.W;
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }
        var size = new Vector2(viewport.Width, viewport.Height) / 2;
        var (from, to) = ((low + Vector2.One) * size, (high + Vector2.One) * size);
        return new Area(viewport.X + from.X, viewport.Y + from.Y, to.X - from.X, to.Y - from.Y).Intersect(viewport);
    }

    // How far a clip-space point lies inside the left, bottom and near planes, and inside the three opposite ones.
    private static Vector3 LowSides(Vector4 point) => new Vector3(point.W) + point.AsVector3();

    private static Vector3 HighSides(Vector4 point) => new Vector3(point.W) - point.AsVector3();

    private static Matrix4x4 Projection(Vector2 low, Vector2 high, float near, float far, bool orthographic)
    {
        var depthFromMinusOne = Matrix4x4.Identity with { M33 = 2, M43 = -1 };
        var projection = orthographic
            ? Matrix4x4.CreateOrthographicOffCenterLeftHanded(low.X, high.X, low.Y, high.Y, near, far)
            : Matrix4x4.CreatePerspectiveOffCenterLeftHanded(low.X * near, high.X * near, low.Y * near, high.Y * near, near, far);
        return projection * depthFromMinusOne;
    }
}
