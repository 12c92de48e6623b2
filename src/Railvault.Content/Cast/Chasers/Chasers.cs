/*
 * Assembles the guard from a Figure and a Costume, and gives him two extra headdresses. Guard
 * dresses the Figure in Uniform, scales it, fastens the headdress meshes to its head bone and puts
 * the clip player on an outer node. PlayerOf picks the clips for guard and dog alike.
 */
using Railvault.Content.Clips;
using static Railvault.Content.Cast.Dyes;
using static Railvault.Content.Cast.Mannequin;

namespace Railvault.Content.Cast;

/// <summary>The guard and his dog, at world size and with all their clips. The clips keep them to either side of the runner.</summary>
public static partial class Chasers
{
    /// <summary>The guard's size over a runner's.</summary>
    internal const float GuardSize = 1.02f;

    private static readonly Person Warden = new(0xF5B48C, 0x4A4468, 0x4A7AB0, Mouth.Frown)
    {
        Physique = new(1.36f, 1.08f, 0.95f, 0.96f),
        HeadSquareness = 2.6f,
        EyeSize = 0.85f,
        Lids = 0.34f,
        Brows = -1.2f,
        NoseSize = 2.2f,
    };

    /// <summary>
    /// Reads Warden while the class is being initialised, and static fields are set in textual
    /// order, so Warden has to stay above it.
    /// </summary>
    private static readonly Costume Uniform = new(
        "guard",
        Warden,
        OnHead((_, m) => m.Shell(m.Hair, new(50, -5, -26), 1.07f)),
        Hair.Combed(nape: -40),
        Hair.Moustache(span: 2.6f, curl: 0.9f),
        OnHead(BushyBrows),
        Hats.Peaked(Wine, Night, height: 1.8f, top: 2.05f),
        Tops.Shirt(Wine, Yellow, gloves: White),
        Tops.Buttons(Gold, 18),
        Tops.Belt(Night),
        Tops.Shoulders(Gold, 0.95f),
        Bottoms.Skirt(Wine, Yellow, 0.9f, 1.6f),
        Bottoms.Trousers(Night),
        Shoes.Flats(Night, Slate),
        Paddle
    );

    private static readonly Mesh WarningLamp = OnCap(
        "warning lamp",
        b =>
        {
            b.Cylinder(Vector3.Zero, 1.15f, 0.4f, Steel, 0.1f);
            b.Dome(new(0, 0.4f, 0), new(0.95f, 1.5f, 0.95f), Paint.Unlit(Orange), 2.6f);
            b.Ball(new(0, 1.95f, 0), 0.2f, Steel);
        }
    );

    private static readonly Mesh Gull = OnCap(
        "gull",
        b =>
        {
            b.Ring(new(0, 0.2f, 0), 1.2f, 0.4f, Straw);
            b.Blob(new(0, 0.9f, 0), new(0.95f, 0.85f, 1.35f), White);
            b.Ball(new(0, 2, 0.8f), 0.7f, White);
            b.Rod(new(0, 1.95f, 1.3f), new(0, 1.8f, 2.3f), 0.26f, Orange, 0.03f);
            foreach (int side in b.BothSides())
            {
                b.Ball(new(0.45f, 2.2f, 1.25f), 0.13f, Ink);
                using (b.At(0.7f, 1.1f, 0, yaw: 20))
                    Motifs.Wing(b, Steel, 2.2f);
            }
        }
    );

    /// <summary>
    /// Carry leaves both headdresses switched off, so the caller turns on the one it wants; OnCap
    /// puts them in the same spot. The player sits above the figure, where FacePlay finds it by
    /// searching the parents.
    /// </summary>
    public static (Node Root, Node Headdress1, Node Headdress2) Guard()
    {
        var figure = new Figure(Uniform);
        var root = new Node("guard").Add(figure.Root.Scaled(Rig.WorldScale * GuardSize));
        var headdresses = (figure.Carry("headdress1", WarningLamp, Bone.Head), figure.Carry("headdress2", Gull, Bone.Head));
        return (root.With(PlayerOf("Guard_")), headdresses.Item1, headdresses.Item2);
    }

    /// <summary>
    /// A clip joins by its name alone: the match is case-sensitive, and a clip with any other
    /// prefix is left out without an error.
    /// </summary>
    private static ClipPlayer PlayerOf(string prefix) =>
        new([.. CastClips.Names.Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).Select(CastClips.Get)]);

    private static void BushyBrows(MeshBuilder b, Mannequin m)
    {
        foreach (int side in b.BothSides())
            b.Tuft(new(m.Face(0.25f, 0.32f, 0.08f), m.Face(0.9f, 0.72f, 0.28f), m.Face(1.7f, 0.82f, 0.15f)), 0.26f, m.Person.Hair);
    }

    private static void Paddle(MeshBuilder b, Mannequin m)
    {
        using var hand = m.At(Bone.HandL);
        // Each scope works inside the one before. The mirror reverses handedness, so the yaw below
        // turns the opposite way from how it reads.
        using var mirror = b.Scaled(-1, 1, 1);
        using var grip = InFist(b);
        using var face = b.Turned(yaw: 35);
        b.Capsule(new(0, -0.7f, 0), new(0, 2, 0), 0.14f, Night);
        // The three layers share a centre and are 0.26, 0.34 and 0.42 thick, so each stands 0.04
        // proud of the last on both faces.
        b.Disc(new(0, 2.8f, 0), 1.1f, 0.26f, White);
        b.Disc(new(0, 2.8f, 0), 0.86f, 0.34f, Red);
        b.Box(new(0, 2.8f, 0), new(1.15f, 0.3f, 0.42f), White);
    }

    private static Mesh OnCap(string name, Action<MeshBuilder> model) =>
        MeshBuilder.Make(
            name,
            Smoothness.Figure,
            b =>
            {
                using (b.At(-0.1f, 4.8f, -0.45f, pitch: -11))
                    model(b);
            }
        );
}
