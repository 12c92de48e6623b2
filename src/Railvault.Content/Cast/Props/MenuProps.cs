using static Railvault.Content.Cast.Dyes;

namespace Railvault.Content.Cast;

/// <summary>The characters' keepsakes. Those that are held are modelled upright about the middle of the fist.</summary>
internal static class MenuProps
{
    private static readonly Vector3 BesideTheFeet = new(3.1f, 0, 0.8f);

    public static MenuProp SprayCan { get; } = new(PropKind.Spraycan, Bone.HandR, () => Show(WornProps.SprayCan));

    public static MenuProp Wand { get; } =
        Held(
            "wand",
            b =>
            {
                Handle(b, Cocoa, 2);
                b.Extrude(new(0, 2.4f, 0), Outline.Star(0.75f, 0.36f), 0.3f, Gold, 0.12f);
            }
        );

    public static MenuProp Sceptre { get; } =
        Held(
            "sceptre",
            b =>
            {
                Handle(b, Gold, 2.4f);
                b.Ring(new(0, 2.35f, 0), 0.3f, 0.15f, Gold);
                b.Ball(new(0, 2.85f, 0), 0.54f, Lens);
            }
        );

    public static MenuProp Rose { get; } =
        Held(
            "rose",
            b =>
            {
                Handle(b, Forest, 1.8f);
                b.Ball(new(0, 2.25f, 0), 0.4f, Wine);
                foreach (int i in b.Around(5))
                    b.Blob(new(0, 2.05f, 0.3f), new(0.36f, 0.46f, 0.24f), Red);
            }
        );

    public static MenuProp ThrowingStar { get; } =
        Held("throwing star", b => b.Extrude(new(0, 1.2f, 0), Outline.Star(1.1f, 0.36f, 4), 0.2f, Paint.Gloss(Steel), 0.08f));

    public static MenuProp RayGun { get; } =
        Held(
            "ray gun",
            b =>
            {
                Handle(b, Slate, 0.8f);
                b.Blob(new(0, 1, 0.3f), new(0.52f, 0.52f, 1), Paint.Gloss(Red));
                b.Hoop(new(0, 1, 1.3f), 0.38f, 0.1f, Gold);
                b.Ball(new(0, 1, 1.7f), 0.3f, Paint.Unlit(Lime));
            }
        );

    public static MenuProp Microphone { get; } =
        Held(
            "microphone",
            b =>
            {
                b.Capsule(new(0, -0.7f, 0), new(0, 1, 0), 0.18f, Pink, 0.28f);
                b.Ball(new(0, 1.35f, 0), 0.52f, Paint.Gloss(Steel));
            }
        );

    public static MenuProp Maraca { get; } =
        Held(
            "maraca",
            b =>
            {
                Handle(b, Tan, 1);
                b.Blob(new(0, 1.6f, 0), new(0.7f, 0.85f, 0.7f), Paint.Gloss(Yellow));
                b.Ring(new(0, 1.6f, 0), 0.66f, 0.09f, Red, 2.5f);
            }
        );

    public static MenuProp Pizza { get; } =
        Held(
            "pizza",
            b =>
            {
                b.Extrude(Vector3.Zero, Outline.Of((0, 0), (1.1f, 2.4f), (-1.1f, 2.4f)), 0.22f, Yellow, 0.06f);
                b.Capsule(new(-1.05f, 2.4f, 0), new(1.05f, 2.4f, 0), 0.27f, Tan);
                for (int i = 0; i < 3; i++)
                    b.Disc(new((i - 1) * 0.42f, i == 1 ? 1.15f : 1.8f, 0), 0.26f, 0.3f, Red);
            }
        );

    public static MenuProp Spyglass { get; } =
        Held(
            "spyglass",
            b =>
            {
                for (int i = 0; i < 3; i++)
                    b.Cylinder(new(0, i * 1.05f - 0.8f, 0), 0.26f + i * 0.11f, 1.1f, i == 1 ? Wine : Gold, 0.05f);
                b.Blob(new(0, 2.4f, 0), new(0.4f, 0.15f, 0.4f), Lens);
            }
        );

    public static MenuProp Torch { get; } =
        Held(
            "torch",
            b =>
            {
                b.Lathe([(0, -0.9f), (0.3f, 1.1f), (0.6f, 1.6f), (0, 1.6f)], Gold);
                b.Tuft(new(new(0, 1.5f, 0), new(-0.2f, 2.4f, 0), new(0.3f, 3.3f, 0)), 0.55f, Paint.Unlit(Orange));
            }
        );

    public static MenuProp CandyCane { get; } =
        Held(
            "candy cane",
            b =>
            {
                Vector3 Along(int i) =>
                    i < 5
                        ? new(0, i * 0.6f - 0.8f, 0)
                        : new(0.6f - 0.6f * MathF.Cos((i - 4) * 0.72f), 1.6f + 0.7f * MathF.Sin((i - 4) * 0.72f), 0);
                for (int i = 0; i < 9; i++)
                    b.Capsule(Along(i), Along(i + 1), 0.22f, Paint.Gloss(i % 2 == 0 ? Red : White));
            }
        );

    public static MenuProp Lantern { get; } =
        Held(
            "lantern",
            b =>
            {
                b.Tube(new Bezier(new(0, -0.6f, 0), new(0, 2.6f, 0), new(1.6f, 2.7f, 0)), 0.1f, Tan);
                using (b.At(1.6f, 1.9f, 0))
                    Motifs.Lantern(b, 0.8f);
            }
        );

    public static MenuProp Fan { get; } =
        Group(PropKind.FanFoldOut, Bone.HandR, InFist("foldIn", b => Ribs(b, spread: 2)), InFist("foldOut", b => Ribs(b, spread: 19)));

    public static MenuProp Cards { get; } = Group(PropKind.MagicCards, Bone.HoverBoard, [.. Enumerable.Range(0, 4).Select(Card)]);

    public static MenuProp Football { get; } = OnGround(PropKind.SoccerBall, "football", 1.15f, b => Motifs.Football(b, 1.15f));

    public static MenuProp Snowball { get; } =
        OnGround(
            PropKind.Snowball,
            "snowman",
            1,
            b =>
            {
                b.Ball(Vector3.Zero, 1.15f, White);
                b.Ball(new(0, 1.6f, 0), 0.85f, White);
                b.Ring(new(0, 1, 0), 0.6f, 0.2f, Red);
                b.Rod(new(0, 1.55f, 0.7f), new(0, 1.5f, 1.5f), 0.17f, Orange, 0.02f);
                foreach (int side in b.BothSides())
                    b.Ball(new(0.3f, 1.85f, 0.72f), 0.11f, Ink);
            }
        );

    public static MenuProp GoldenRing { get; } =
        OnGround(
            PropKind.NeZhaRing,
            "golden ring",
            1.5f,
            b =>
            {
                b.Hoop(Vector3.Zero, 1.25f, 0.2f, Gold);
                for (int i = 0; i < 7; i++)
                    using (b.Turned(roll: i * 360f / 7))
                        b.Tuft(new(new(0, 1.2f, 0), new(0.3f, 1.9f, 0), new(1, 1.9f, 0)), 0.28f, Paint.Unlit(Orange));
            }
        );

    public static MenuProp ToyTower { get; } =
        OnGround(
            PropKind.FacebookBuilding,
            "toy tower",
            0.6f,
            b =>
            {
                ReadOnlySpan<Paint> blocks = [Blue, Yellow, Pink];
                for (int i = 0; i < blocks.Length; i++)
                    using (b.At(0, i * 1.2f, 0, yaw: i * 17 - 20))
                    {
                        b.RoundedBox(Vector3.Zero, new(1.6f, 1.2f, 1.6f), 0.15f, blocks[i]);
                        b.RoundedBox(new(0, 0, 0.75f), new(0.6f, 0.65f, 0.2f), 0.08f, White);
                    }
                b.Cone(new(0, 3, 0), 1.25f, 1.2f, Red, sides: 4);
            }
        );

    public static MenuProp HobbyHorse { get; } =
        OnGround(
            PropKind.StickHorse,
            "hobby horse",
            0.2f,
            b =>
            {
                b.Capsule(Vector3.Zero, new(0.3f, 3, 0), 0.14f, Tan);
                using var head = b.At(0.3f, 3.6f, 0, yaw: 50);
                b.Capsule(new(0, -0.7f, 0), Vector3.Zero, 0.45f, White, 0.65f);
                b.Capsule(Vector3.Zero, new(0, -0.35f, 1), 0.6f, White, 0.45f);
                b.Hoop(new(0, -0.25f, 0.75f), 0.52f, 0.08f, Red);
                for (int i = 0; i < 4; i++)
                    b.Ball(new(0, 0.6f - i * 0.35f, -0.15f - MathF.Sqrt(i) * 0.28f), 0.3f, Red);
                foreach (int side in b.BothSides())
                {
                    b.Ball(new(0.52f, 0.18f, 0.32f), 0.12f, Ink);
                    b.Cone(new(0.35f, 0.45f, 0), 0.2f, 0.6f, White);
                }
            }
        );

    public static MenuProp BubbleGum { get; } = new(PropKind.BubbleEvent, Bone.Head, Bubble);

    private static readonly Mesh Gum = MeshBuilder.Make("bubble", Smoothness.Figure, b => b.Ball(new(0, 0, 0.9f), 1, Paint.Gloss(Blossom)));

    private static Node Bubble()
    {
        // The bubble rests too small to be seen, and the clip's scales are factors of that.
        const float Speck = 0.01f;
        var blow = new ClipBuilder("blow", 40)
            .Scale("bubble", (0, new(1)), (10, new(55)), (14, new(48)), (26, new(100)), (36, new(110)), (38, new(130)), (40, new(1)))
            .Build();
        return new Node("bubbleGum").Add(Show(Gum).At(0, 0.55f, 1.85f).Scaled(Speck)).With(new ClipPlayer(blow));
    }

    private static Node Show(Mesh mesh) =>
        new Node(mesh.Name).With(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = new() { Outline = 0.08f },
            }
        );

    private static MenuProp Group(PropKind kind, Bone bone, params Mesh[] parts) =>
        new(kind, bone, () => new Node(kind.ToString()).Add([.. parts.Select(Show)]));

    private static MenuProp Held(string name, Action<MeshBuilder> model) => Group(PropKind.Attachment, Bone.HandR, InFist(name, model));

    private static MenuProp OnGround(PropKind kind, string name, float height, Action<MeshBuilder> model) =>
        Group(kind, Bone.HoverBoard, Placed(name, b => b.At(BesideTheFeet.WithY(height)), model));

    private static Mesh InFist(string name, Action<MeshBuilder> model) => Placed(name, Mannequin.InFist, model);

    private static Mesh Placed(string name, Func<MeshBuilder, MeshBuilder.Scope> place, Action<MeshBuilder> model) =>
        MeshBuilder.Make(
            name,
            Smoothness.Figure,
            b =>
            {
                using (place(b))
                    model(b);
            }
        );

    private static void Handle(MeshBuilder b, Paint paint, float length) => b.Capsule(new(0, -0.8f, 0), new(0, length, 0), 0.13f, paint);

    private static void Ribs(MeshBuilder b, float spread)
    {
        for (int i = -3; i <= 3; i++)
            using (b.At(0, 0, i * 0.02f, roll: i * spread))
                b.Extrude(Vector3.Zero, Outline.Symmetric((0, 2.6f), (0.42f, 2.35f), (0, -0.3f)), 0.1f, i % 2 == 0 ? Red : Cream);
    }

    private static Mesh Card(int index) =>
        Placed(
            $"card{index + 1}",
            b => b.At(index < 2 ? -3.7f : 3.7f, index is 0 or 3 ? 7.6f : 5.4f, 1, roll: index < 2 ? 18 : -18),
            b =>
            {
                b.Extrude(Vector3.Zero, Outline.RoundedRectangle(1.3f, 1.8f, 0.2f), 0.08f, White);
                b.Extrude(
                    Vector3.Zero,
                    index % 2 == 0 ? Outline.Heart(0.4f) : Outline.Star(0.5f, 0.24f),
                    0.14f,
                    index % 2 == 0 ? Red : Night
                );
            }
        );
}
