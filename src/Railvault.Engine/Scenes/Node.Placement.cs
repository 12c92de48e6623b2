namespace Railvault.Engine.Scenes;

// Left-handed: x right, y up, z forward. Matrices take row vectors, as System.Numerics does: world = local * parent.
public sealed partial class Node
{
    private Matrix4x4 world;

    /// <summary>The world placement has gone stale. Not raised again until it has been read.</summary>
    internal event Action? Displaced;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateWorld();
        }
    } = Vector3.One;

    /// <summary>Degrees, applied about z, then x, then y.</summary>
    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales from the root down; exact unless a rotation lies under an uneven scale.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.WorldScale);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.X *= LocalScale.X;
            matrix.Y *= LocalScale.Y;
            matrix.Z *= LocalScale.Z;
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (flags[Flag.WorldIsStale])
            {
                world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                flags[Flag.WorldIsStale] = false;
            }
            return ref world;
        }
    }

    public Node At(Vector3 localPosition)
    {
        LocalPosition = localPosition;
        return this;
    }

    public Node At(float x, float y, float z = 0) => At(new Vector3(x, y, z));

    public Node Turned(float x, float y, float z)
    {
        LocalEuler = new Vector3(x, y, z);
        return this;
    }

    public Node Scaled(float x, float y, float z)
    {
        LocalScale = new Vector3(x, y, z);
        return this;
    }

    public Node Scaled(float scale) => Scaled(scale, scale, scale);

    /// <summary>Turns about this node's own axes, in degrees.</summary>
    public void Rotate(Vector3 euler) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(euler));

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    // Undone step by step, not through an inverse matrix, which would lose its precision far down the track.
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Divide(LocalRotation.IsIdentity ? offset : Vector3.Transform(offset, Quaternion.Conjugate(LocalRotation)), LocalScale);
    }

    private static Vector3 Divide(Vector3 value, Vector3 scale) =>
        new(scale.X == 0 ? 0 : value.X / scale.X, scale.Y == 0 ? 0 : value.Y / scale.Y, scale.Z == 0 ? 0 : value.Z / scale.Z);

    // A stale node's descendants are always stale too, so the walk can stop at the first one.
    private void InvalidateWorld()
    {
        if (flags[Flag.WorldIsStale])
            return;
        flags[Flag.WorldIsStale] = true;
        Displaced?.Invoke();
        if (children is null)
            return;
        foreach (var child in children)
            child.InvalidateWorld();
    }
}
