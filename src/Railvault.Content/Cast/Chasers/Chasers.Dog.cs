/*
 * Builds the dog as a small skeleton of named nodes with one skinned mesh over it. Dog assembles
 * the nodes from JointOf, while ModelDog and its helpers draw the mesh in its rest pose, finding
 * the same joints through RestOf. The two halves must agree on DogBone: a member's number is its
 * index among the nodes and also the bone that At binds shapes to. PlayerOf, shared with the
 * guard, supplies the clips.
 */
using static Railvault.Content.Cast.Dyes;

namespace Railvault.Content.Cast;

/// <summary>
/// The order matters, as the numbers index the nodes and the mesh's bindings. Each left member must
/// follow its right one, since At reaches EarL (4) as EarR (3) plus 1.
/// </summary>
internal enum DogBone
{
    Body,
    Head,
    Tail,
    EarR,
    EarL,
    ForeR,
    ForeL,
    HindR,
    HindL,
}

public static partial class Chasers
{
    private const float DogHeadSize = 0.74f;

    private static readonly Paint Fur = 0xF0952E,
        Bib = 0xFFF6E4;

    private static readonly Mesh DogMesh = MeshBuilder.Make("dog", Costume.Clothing, ModelDog);

    public static Node Dog()
    {
        var model = new Node("dogModel");
        // All the nodes exist before any is parented, so a bone may be listed ahead of its parent.
        var bones = Enum.GetValues<DogBone>().Select(bone => new Node(bone.ToString()).At(JointOf(bone).Offset)).ToArray();
        foreach (var bone in Enum.GetValues<DogBone>())
            (JointOf(bone).Parent is { } parent ? bones[(int)parent] : model).Add(bones[(int)bone]);
        model.With(
            new SkinnedRenderer
            {
                Mesh = DogMesh,
                Material = new() { Outline = 0.1f },
                Skeleton = new(model, bones),
            }
        );
        return new Node("dog").Add(model.Scaled(Rig.WorldScale)).With(PlayerOf("Dog_"));
    }

    /// <summary>
    /// Offsets are from the parent joint, with right at +x. The last arm takes whatever is not
    /// named above it, so a new bone would land on the left hind leg.
    /// </summary>
    private static (DogBone? Parent, Vector3 Offset) JointOf(DogBone bone) =>
        bone switch
        {
            DogBone.Body => (null, new(0, 2.05f, 0)),
            DogBone.Head => (DogBone.Body, new(0, 0.9f, 1.5f)),
            DogBone.Tail => (DogBone.Body, new(0, 0.5f, -2.3f)),
            DogBone.EarR or DogBone.EarL => (DogBone.Head, new(bone == DogBone.EarR ? 1.04f : -1.04f, 2.25f, 0.4f)),
            DogBone.ForeR or DogBone.ForeL => (DogBone.Body, new(bone == DogBone.ForeR ? 0.78f : -0.78f, -0.55f, 1.1f)),
            _ => (DogBone.Body, new(bone == DogBone.HindR ? 0.78f : -0.78f, -0.55f, -1.5f)),
        };

    /// <summary>
    /// Adding offsets up the chain is enough, as the joints have no rest rotation: EarR comes to
    /// (1.04, 2.05 + 0.9 + 2.25, 1.5 + 0.4) = (1.04, 5.2, 1.9).
    /// </summary>
    private static Vector3 RestOf(DogBone bone) =>
        JointOf(bone).Offset + (JointOf(bone).Parent is { } parent ? RestOf(parent) : Vector3.Zero);

    /// <summary>
    /// Pass the right bone of a pair for both sides: the position comes from it, and side -1 moves
    /// the binding on by one. A single bone must keep the default side, or Body would bind to Head.
    /// The caller disposes the scope.
    /// </summary>
    private static MeshBuilder.Scope At(MeshBuilder b, DogBone bone, int side = 1)
    {
        var outer = b.At(RestOf(bone));
        b.BoundTo((int)bone + (side > 0 ? 0 : 1));
        return outer;
    }

    private static void ModelDog(MeshBuilder b)
    {
        using var tint = b.FootTint(0.22f);
        DogTrunk(b);
        DogHead(b);
        foreach (int side in b.BothSides())
        {
            foreach (var leg in (ReadOnlySpan<DogBone>)[DogBone.ForeR, DogBone.HindR])
                using (At(b, leg, side))
                {
                    b.Capsule(Vector3.Zero, new(0, -1, 0), 0.54f, Fur, 0.38f);
                    b.Blob(new(0, -1.2f, 0.15f), new(0.45f, 0.32f, 0.58f), Bib);
                }
            using (At(b, DogBone.EarR, side))
            using (b.At(Vector3.Zero, roll: -26, scale: DogHeadSize))
            {
                b.Tuft(new(new(0, -0.6f, 0), new(0, 0.9f, 0), new(0, 2.6f, 0)), 1.05f, Fur, new Section(0.45f, Vector3.UnitZ));
                b.Tuft(new(new(0, 0, 0.3f), new(0, 0.9f, 0.36f), new(0, 2.1f, 0.18f)), 0.58f, Blossom, new Section(0.4f, Vector3.UnitZ));
            }
        }
        using (At(b, DogBone.Tail))
        {
            b.Tuft(new(Vector3.Zero, new(0, 0.8f, -1.5f), new(0, 2.2f, -0.6f)), 0.58f, Fur);
            b.Ball(new(0, 1.9f, -0.76f), 0.34f, Bib);
        }
    }

    private static void DogTrunk(MeshBuilder b)
    {
        using var trunk = At(b, DogBone.Body);
        b.Capsule(new(0, 0, -1.5f), new(0, 0, 1), 1.25f, Fur, 1.3f);
        b.Blob(new(0, -0.15f, 1.5f), new(1, 1.1f, 0.95f), Bib);
        b.Rod(new(0, 0, -0.85f), new(0, 0, 0.65f), 1.38f, Wine);
        b.Hoop(new(0, 0, -0.85f), 1.32f, 0.12f, Yellow);
        b.Hoop(new(0, 0, 0.65f), 1.34f, 0.12f, Yellow);
        b.Disc(new(0, 0.2f, 2.5f), 0.32f, 0.14f, Gold);
        foreach (int side in b.BothSides())
            b.Ball(new(0.45f, -0.2f, -2.15f), 0.68f, Bib);
        using (b.At(0, 0.9f, 1.55f, pitch: 25))
            b.Ring(Vector3.Zero, 1.05f, 0.22f, Teal);
    }

    private static void DogHead(MeshBuilder b)
    {
        using var neck = At(b, DogBone.Head);
        using var head = b.At(0, 1.2f, 0.5f, scale: DogHeadSize);
        // The mannequin lends its skull, eyes and face placement; its nose, ears and mouth are
        // turned off because the shapes below replace them.
        var face = new Mannequin(
            b,
            new(Fur, Fur, Hazel, Mouth.None)
            {
                NoseSize = 0,
                Ears = EarShape.None,
                EyeSize = 0.95f,
            }
        );
        b.Blob(Vector3.Zero, face.Skull.Radii, Fur, face.Skull.Squareness);
        face.Spot(0, 0.3f, 0.3f, 1.5f, 0.03f, Bib);
        // The dog has no gaze bone, so the eyes are bound to the head.
        Features.Eyes(b, face, gaze: (int)DogBone.Head);
        foreach (int side in b.BothSides())
            b.Blob(new(1.2f, -1.3f, 0.9f), new(1.1f, 0.8f, 1), Bib);
        b.Blob(new(0, -1, 2.1f), new(1, 0.62f, 1.1f), Bib);
        b.Blob(new(0, -0.66f, 3.05f), new(0.44f, 0.32f, 0.3f), Paint.Gloss(Ink));
        b.Blob(new(0, -1.5f, 2.1f), new(0.7f, 0.42f, 0.8f), Throat);
        b.Blob(new(0, -1.88f, 2.7f), new(0.38f, 0.52f, 0.18f), Paint.Gloss(Tongue));
    }
}
