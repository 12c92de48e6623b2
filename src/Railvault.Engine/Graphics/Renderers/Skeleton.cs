namespace Railvault.Engine.Graphics;

/// <summary>The bones that move a skinned mesh, and the pose in which the mesh was modelled.</summary>
public sealed class Skeleton
{
    public const int MaxBones = 48;

    private readonly Matrix4x4[] fromRest;

    /// <summary>Takes the pose that the bones have now as the rest pose. The mesh's vertices are in the space of the root.</summary>
    public Skeleton(Node root, IReadOnlyList<Node> bones)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bones.Count, MaxBones);
        Root = root;
        Bones = bones;
        fromRest = new Matrix4x4[bones.Count];
        var farthest = 1f;
        for (var i = 0; i < bones.Count; i++)
        {
            var rest = InRootSpace(bones[i], out _);
            Matrix4x4.Invert(rest, out fromRest[i]);
            farthest = MathF.Max(farthest, rest.Translation.Length());
        }
        Reach = Bounds.Around(Vector3.Zero, new Vector3(farthest * 4));
    }

    public Node Root { get; }

    public IReadOnlyList<Node> Bones { get; }

    /// <summary>A box in the root's space that holds the mesh in any ordinary pose.</summary>
    internal Bounds Reach { get; }

    internal Matrix4x4 RootPlacement(Vector3 eye)
    {
        var placement = Root.WorldMatrix;
        placement.Translation -= eye;
        return placement;
    }

    /// <summary>
    /// Takes a vertex of this bone from the rest pose to where it is now, in the root's space. A hidden bone shrinks to its joint.
    /// </summary>
    internal Matrix4x4 Pose(int bone)
    {
        var pose = InRootSpace(Bones[bone], out var shown);
        return shown ? fromRest[bone] * pose : Matrix4x4.CreateScale(0) * pose;
    }

    // Built from local matrices: world positions are too coarse for joints at the far end of a long run.
    private Matrix4x4 InRootSpace(Node bone, out bool shown)
    {
        var matrix = Matrix4x4.Identity;
        shown = true;
        for (var node = bone; node is not null && node != Root; node = node.Parent)
        {
            matrix *= node.LocalMatrix;
            shown &= node.ActiveSelf;
        }
        return matrix;
    }
}
