/*
 * Builds flat puppets from thin extruded outlines and animates them with two clips made in code.
 * Each Puppet owns four meshes, drawn through CutOut and Print, which stack the colours in layers.
 * Create pins those meshes together as nodes, with one limb mesh serving both arms and both legs,
 * and attaches the shared clips. The tracks find their nodes by name, so the names in Create must
 * match those in Run and Jump.
 */
using Railvault.Content.Art;
using static Railvault.Content.Cast.Dyes;

namespace Railvault.Content.Cast;

/// <summary>The two paper puppets of the flat mode, a fox and a penguin: cut-outs with a white border, pinned at the joints.</summary>
public static class FlatRunner
{
    /// <summary>
    /// The unit of depth. A print reaches Leaf * (layer + 1) / 2 from the middle, whether on one
    /// face or both: 0.06 for layer 1 and 0.12 for layer 3, against 0.03 for the card. A higher
    /// layer therefore covers a lower one, and overlapping prints need different layers.
    /// </summary>
    private const float Leaf = 0.06f;
    private const float Border = 0.22f;

    private static readonly ImmutableArray<Puppet> Puppets =
    [
        new("fox", Orange, Cocoa, Teal, FoxHead, FoxTail),
        new("penguin", Navy, Yellow, Red, PenguinHead, PenguinTail),
    ];

    /// <summary>
    /// Sine counts in turns, so each track repeats when t grows by 1. At t = 0.25 the trunk is up
    /// 0.7 and leg1 up 1.5 while leg-1 is down; at 0.75 the legs change places. The absolute value
    /// gives the trunk a bounce for each step, and the subtracted offsets make face and brush trail
    /// behind.
    /// </summary>
    private static readonly Clip Run = new ClipBuilder("run", 10, ClipEnding.Loop)
        .Move("trunk", t => new(0, MathF.Abs(Sine(t)) * 0.7f, 0))
        .Turn("trunk", t => Roll(Sine(t) * 6))
        .Turn("face", t => Roll(Sine(t - 0.15f) * -8))
        .Turn("brush", t => Roll(Sine(t - 0.2f) * 22))
        .Turn("arm1", t => Roll(55 + Sine(t) * 35))
        .Turn("arm-1", t => Roll(-55 + Sine(t) * 35))
        .Move("leg1", t => new(0, MathF.Max(0, Sine(t)) * 1.5f, 0))
        .Move("leg-1", t => new(0, MathF.Max(0, -Sine(t)) * 1.5f, 0))
        .Build();

    /// <summary>
    /// The trunk spins once about y between keys 2 and 14, which shows the puppet's back, and ends
    /// at 360 so that it faces front again. The limbs' last keys fall on 20, the clip's length, and
    /// give the pose to hold.
    /// </summary>
    private static readonly Clip Jump = new ClipBuilder("jump", 20, ClipEnding.Hold)
        .Scale("trunk", (0, new(1.15f, 0.8f, 1)), (3, new(0.88f, 1.18f, 1)), (9, Vector3.One))
        .Turn("trunk", (2, Vector3.Zero), (14, new(0, 360, 0)))
        .Turn("arm1", (0, Roll(30)), (4, Roll(135)), (20, Roll(80)))
        .Turn("arm-1", (0, Roll(-30)), (4, Roll(-135)), (20, Roll(-80)))
        .Turn("leg1", (0, Roll(0)), (7, Roll(48)), (20, Roll(5)))
        .Turn("leg-1", (0, Roll(0)), (7, Roll(-48)), (20, Roll(-5)))
        .Build();

    /// <summary>Puppet 0 or 1, in rig units. It runs by itself and has the clips "run" and "jump".</summary>
    public static Node Create(int index)
    {
        static Node Piece(string name, Mesh mesh) => new Node(name).With(new MeshRenderer { Mesh = mesh });
        // An index other than 0 or 1 throws. The meshes belong to the static Puppet, so repeated
        // calls share them.
        var puppet = Puppets[index];
        var trunk = Piece("trunk", puppet.Trunk)
            .At(0, 3)
            .Add(Piece("face", puppet.Head).At(0, 3.2f, 0.35f), Piece("brush", puppet.Tail).At(0, 0.4f, -0.4f));
        // The sides spell the names arm1, arm-1, leg1 and leg-1 that the clips use. At z 0.02 the
        // limbs' colour reaches 0.11, short of the trunk's 0.15, so their upper ends stay hidden
        // inside the body.
        foreach (int side in (ReadOnlySpan<int>)[1, -1])
            trunk.Add(
                Piece($"arm{side}", puppet.Limb).At(side * 1.2f, 2.5f, 0.02f),
                Piece($"leg{side}", puppet.Limb).At(side * 0.8f, 0.1f, 0.02f)
            );
        return new Node(puppet.Name).Add(trunk).With(new ClipPlayer(Run, Jump) { PlaysOnEnable = true });
    }

    private static float Sine(float turns) => MathF.Sin(turns * MathF.Tau);

    private static Vector3 Roll(float degrees) => new(0, 0, degrees);

    /// <summary>A coloured shape on white card, the same from both sides.</summary>
    private static void CutOut(MeshBuilder b, float x, float y, Vector2[] shape, Paint paint)
    {
        // Pushes each point away from the shape's own origin: (0, 1.8) becomes (0, 2.02). The
        // outline must therefore surround its origin, and a point lying on it would normalise to
        // NaN.
        b.Extrude(new(x, y, 0), [.. shape.Select(point => point + Vector2.Normalize(point) * Border)], Leaf, Paint.Unlit(White));
        Print(b, x, y, shape, paint, layer: 1);
    }

    /// <summary>Colour laid on a cut-out: on both sides, or on the front (1) or the back (-1) alone.</summary>
    private static void Print(MeshBuilder b, float x, float y, Vector2[] shape, Paint paint, int layer, int face = 0) =>
        b.Extrude(new(x, y, face * Leaf * (layer + 1) / 4), shape, Leaf * (layer + 1) / (face == 0 ? 1 : 2), Paint.Unlit(paint));

    private static void Eye(MeshBuilder b)
    {
        Print(b, 0.95f, 2.1f, Outline.Oval(0.36f, 0.5f), Ink, 3, face: 1);
        Print(b, 0.85f, 2.3f, Outline.Oval(0.13f, 0.15f), White, 4, face: 1);
        Print(b, 1.6f, 1.3f, Outline.Oval(0.34f, 0.2f), Blossom, 3, face: 1);
    }

    private static void FoxHead(MeshBuilder b)
    {
        CutOut(
            b,
            0,
            2,
            Outline.Symmetric((0, 1.8f), (0.9f, 1.7f), (2.5f, 3.9f), (2.5f, 0.6f), (3.3f, -0.8f), (1.6f, -2), (0, -2.2f)).Rounded(1),
            Orange
        );
        foreach (int side in b.BothSides())
        {
            Print(b, 1.85f, 4.1f, Outline.Of((-0.45f, -0.1f), (0.35f, 0.95f), (0.45f, -0.6f)), Cocoa, 2);
            Print(b, 1.3f, 1, Outline.Of((-1.5f, -1.2f), (-1.2f, 0.5f), (1.7f, 0.6f), (0.5f, -0.9f)).Rounded(1), Cream, 2, face: 1);
            Eye(b);
        }
        Print(b, 0, 1.2f, Outline.Heart(0.36f), Ink, 4, face: 1);
        // Printed on the back alone, which has no eyes or nose and comes into view when the jump
        // spins the puppet.
        Print(b, 0, 2.2f, Outline.Chevron(2, -0.8f, 0.5f), Cream, 2, face: -1);
    }

    private static void FoxTail(MeshBuilder b)
    {
        using var tilt = b.Turned(roll: -62);
        CutOut(b, 0, 2, Outline.Oval(1.05f, 2.2f, 20, 1.7f), Orange.Darker(0.08f));
        Print(b, 0, 3.3f, Outline.Symmetric((0, 0.9f), (0.55f, 0.3f), (0.8f, -0.4f), (0.4f, -0.1f), (0, -0.6f)), Cream, 2);
    }

    private static void PenguinHead(MeshBuilder b)
    {
        CutOut(b, 0, 2, Outline.Oval(2.6f, 2.25f, 24, 2.3f), Navy);
        CutOut(b, 0, 4.9f, Outline.Star(0.8f, 0.6f, 8), Yellow);
        Print(b, 0, 3.6f, Outline.Symmetric((0, 0.75f), (1.3f, 0.5f), (2.2f, -0.45f), (0, -0.3f)), Red, 3);
        foreach (int side in b.BothSides())
        {
            Print(b, 0.9f, 1.7f, Outline.Oval(1.25f, 1.35f), White, 2, face: 1);
            Eye(b);
        }
        Print(b, 0, 1.35f, Outline.Symmetric((0, 0.35f), (0.6f, 0), (0, -0.5f)), Orange, 4, face: 1);
    }

    private static void PenguinTail(MeshBuilder b) =>
        CutOut(b, 0, -0.1f, Outline.Symmetric((0, 0.7f), (0.9f, 0.4f), (0, -1)).Rounded(1), Denim);

    private sealed class Puppet(string name, Paint coat, Paint paws, Paint scarf, Action<MeshBuilder> head, Action<MeshBuilder> tail)
    {
        public string Name => name;
        public Mesh Head { get; } = MeshBuilder.Make($"{name} head", Smoothness.Figure, head);
        public Mesh Tail { get; } = MeshBuilder.Make($"{name} tail", Smoothness.Figure, tail);

        public Mesh Trunk { get; } =
            MeshBuilder.Make(
                $"{name} trunk",
                Smoothness.Figure,
                b =>
                {
                    using var thicker = b.Scaled(1, 1, 2.5f);
                    CutOut(b, 0, 1.5f, Outline.Oval(1.7f, 2, 20, 2.5f), coat);
                    Print(b, 0, 1.2f, Outline.Oval(1.1f, 1.3f), Cream, 2, face: 1);
                    Print(b, 0, 2.75f, Outline.Symmetric((0, 0.5f), (1.6f, 0.4f), (1.5f, -0.15f), (0, -1)), scarf, 3);
                }
            );

        public Mesh Limb { get; } =
            MeshBuilder.Make(
                $"{name} limb",
                Smoothness.Figure,
                b =>
                {
                    // Hangs from its pin: the rectangle runs from 0.25 above the origin to 2.85
                    // below, so turning the node swings it like an arm or a leg.
                    CutOut(b, 0, -1.3f, Outline.RoundedRectangle(1, 3.1f, 0.5f), coat);
                    Print(b, 0, -2.35f, Outline.Oval(0.58f, 0.58f), paws, 2);
                }
            );
    }
}
