namespace Railvault.Content.Cast;

/// <summary>
/// A skeleton of nodes with a costume on it, and everything that a runner may strap on. Its clip player belongs on <see cref="Root"/>.
/// </summary>
public sealed class Figure
{
    private const float GlanceDegrees = 2.2f;

    private readonly Node[] bones = [.. Rig.Bones.Select(bone => new Node(Rig.NameOf(bone)))];
    private readonly SkinnedRenderer face;
    private Costume costume;

    internal Figure(Costume costume)
    {
        this.costume = costume;
        foreach (var bone in Rig.Bones)
            (Rig.JointOf(bone, Physique.Standard).Parent is { } parent ? this[parent] : Root).Add(this[bone]);
        Body = Skinned("renderer", costume.Body);
        face = new()
        {
            Material = Material,
            CastsShadow = false,
            OutlinedFrom = null,
        };
        Body.Add(new Node("face").With(face).With(new FacePlay { Figure = this }), ClosedEyes);
        Sneakers = Skinned("superSneakers", WornProps.SpringBoots).SetActive(false);
        DoubleJumpers = Skinned("doubleJumpers", WornProps.HeelRockets).SetActive(false);
        Jetpack = Carry("jetpack", WornProps.Jetpack, Bone.Spine)
            .With(new Displacer { Displaced = this[Bone.Pack] })
            .Add(ExhaustLeft, ExhaustRight);
        Magnet = Carry("coinMagnet", WornProps.Magnet, Bone.HandL);
        PogoStick = Carry("pogoStick", WornProps.PogoStick, Bone.Body).Add(PogoTip);
        SprayCan = Carry("sprayCan", WornProps.SprayCan, Bone.HandR).Add(SprayNozzle);
        Headdress = Carry("headdress", WornProps.Headdress, Bone.Head);
        Wear(costume);
    }

    public Node Root { get; } = new("figure");

    /// <summary>Shared by the body and all that it wears.</summary>
    public Material Material { get; } = new() { Name = "figure", Outline = 0.1f };

    public Node Body { get; }

    /// <summary>Switch it on for the length of a blink.</summary>
    public Node ClosedEyes { get; } = new Node("closedEyes").SetActive(false);

    public Expression Expression { get; private set; }

    public Node Sneakers { get; }
    public Node DoubleJumpers { get; }
    public Node Jetpack { get; }
    public Node Magnet { get; }
    public Node PogoStick { get; }
    public Node SprayCan { get; }
    public Node Headdress { get; }

    // Each of these points its +z the way that its jet goes.
    public Node ExhaustLeft { get; } = new Node("exhaustLeft").At(WornProps.Exhaust * new Vector3(-1, 1, 1)).Turned(90, 0, 0);
    public Node ExhaustRight { get; } = new Node("exhaustRight").At(WornProps.Exhaust).Turned(90, 0, 0);
    public Node PogoTip { get; } = new Node("pogoTip").At(WornProps.PogoTip).Turned(90, 0, 0);
    public Node SprayNozzle { get; } = new Node("sprayNozzle").At(WornProps.SprayNozzle).Turned(90, 0, 0);

    public Node this[Bone bone] => bones[(int)bone];

    /// <summary>A figure dressed as the first character.</summary>
    public static Figure Runner() => new(Wardrobe.CostumeOf(Wardrobe.Names[0], 0)!);

    /// <summary>Changes the character in place. An outfit that it does not have gives its default one.</summary>
    /// <returns>False, with nothing changed, when there is no such character.</returns>
    public bool Dress(string character, int outfit)
    {
        if (Wardrobe.CostumeOf(character, outfit) is not { } chosen)
            return false;
        if (Root.Get<ClipPlayer>() is { } player)
            player.Rebind(() => Wear(chosen));
        else
            Wear(chosen);
        return true;
    }

    /// <summary>Turns the eyes towards the figure's right and up, each from -1 to 1.</summary>
    public void Glance(float horizontal, float vertical) =>
        this[Bone.Gaze].LocalEuler = new Vector3(-Math.Clamp(vertical, -1, 1), Math.Clamp(horizontal, -1, 1), 0) * GlanceDegrees;

    public void Express(Expression expression) => (Expression, face.Mesh) = (expression, costume.Face(expression));

    /// <summary>Fastens a rigid model to a bone, switched off.</summary>
    internal Node Carry(string name, Mesh mesh, Bone bone)
    {
        var node = new Node(name)
            .With(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = Material,
                    OutlinedFrom = Quality.Low,
                }
            )
            .SetActive(false);
        this[bone].Add(node);
        return node;
    }

    private Node Skinned(string name, Mesh mesh)
    {
        var node = new Node(name).With(
            new SkinnedRenderer
            {
                Mesh = mesh,
                Material = Material,
                Skeleton = new(Root, bones),
            }
        );
        Root.Add(node);
        return node;
    }

    private void Wear(Costume chosen)
    {
        costume = chosen;
        var physique = costume.Person.Physique;
        foreach (var bone in Rig.Bones)
            this[bone].At(Rig.JointOf(bone, physique).Offset).Turned(0, 0, 0).Scaled(1);
        Jetpack.At(Rig.JointOf(Bone.Pack, physique).Offset);
        Headdress.At(Rig.JointOf(Bone.Gaze, physique).Offset).Scaled(physique.HeadWidth);

        var skeleton = new Skeleton(Root, bones);
        foreach (var part in (ReadOnlySpan<Node>)[Body, face.Node, Sneakers, DoubleJumpers])
            part.Require<SkinnedRenderer>().Skeleton = skeleton;
        Body.Require<SkinnedRenderer>().Mesh = costume.Body;
        Express(Expression);
    }

    /// <summary>Keeps another node switched off for as long as its own is on.</summary>
    private sealed class Displacer : Behaviour
    {
        public required Node Displaced { get; init; }

        protected override void OnEnabled() => Displaced.SetActive(false);

        protected override void OnDisabled() => Displaced.SetActive(true);
    }
}
