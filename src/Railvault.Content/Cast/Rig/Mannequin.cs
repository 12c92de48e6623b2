namespace Railvault.Content.Cast;

/// <summary>One piece of a costume. It adds itself to the mesh, fitted to the mannequin.</summary>
internal delegate void Garb(MeshBuilder b, Mannequin m);

/// <summary>The body that a costume is fitted to: where its parts are, and what shape they have.</summary>
internal sealed partial class Mannequin(MeshBuilder b, Person person)
{
    /// <summary>The lowest and highest points of the trunk, above the hips.</summary>
    public const float Hem = 0.25f,
        Collar = 2.82f;

    private const float TrunkDepth = 0.82f;

    public Person Person => person;
    public Paint Skin => Paint.Skin(person.Skin);
    public Paint Hair => Paint.Gloss(person.Hair);
    public float Girth => person.Physique.Girth;
    public float LegBone => Rig.LegBoneLength * person.Physique.Legs;
    public float LegRadius => 0.6f * MathF.Sqrt(Girth);

    /// <summary>Makes a piece that is modelled about the centre of a standard head.</summary>
    public static Garb OnHead(Garb piece) => Within(m => m.AtHead(), piece);

    /// <summary>Makes a piece that is modelled about the hips and follows the spine.</summary>
    public static Garb OnTrunk(Garb piece) => Within(m => m.At(Bone.Hip, follows: Bone.Spine), piece);

    /// <summary>Makes a piece that is modelled about the middle of the back.</summary>
    public static Garb OnBack(Garb piece) => Within(m => m.At(Bone.Pack), piece);

    public static Garb On(Bone bone, Garb piece) => Within(m => m.At(bone), piece);

    /// <summary>Makes a piece that is modelled on a right bone and mirrored onto its left twin.</summary>
    public static Garb OnBoth(Bone right, Garb piece) =>
        (b, m) =>
        {
            foreach (int side in b.BothSides())
                using (m.At(right, follows: right.OnSide(side)))
                    piece(b, m);
        };

    /// <summary>In a right hand's frame, stands +y up through the fist, tipped away from the big head.</summary>
    public static MeshBuilder.Scope InFist(MeshBuilder b) => b.At(-0.15f, -0.55f, 0, pitch: 104, yaw: 52);

    /// <summary>Puts the builder at a bone's place of rest. What is added there follows that bone, or another.</summary>
    public MeshBuilder.Scope At(Bone bone, Bone? follows = null)
    {
        var outer = b.At(Rig.RestOf(bone, person.Physique));
        b.BoundTo((int)(follows ?? bone));
        return outer;
    }

    /// <summary>Lets what is added pass from one bone to another as it gets further from the second one's joint.</summary>
    public MeshBuilder.Scope Swaying(Bone root, Bone tip, float stiffLength = 0.5f)
    {
        var joint = Rig.RestOf(tip, person.Physique);
        return b.BoundTo(point => new((int)root, (int)tip, MathX.Clamp01((Vector3.Distance(point, joint) - stiffLength) / 1.6f)));
    }

    /// <summary>Binds hanging cloth to three bones, handing over from each to the next on the way down.</summary>
    public MeshBuilder.Scope Hanging(Bone root, Bone upper, Bone lower)
    {
        var (top, middle) = (Rig.RestOf(upper, person.Physique).Y, Rig.RestOf(lower, person.Physique).Y);
        return b.BoundTo(point =>
            point.Y > middle
                ? new((int)root, (int)upper, MathX.Clamp01((top - point.Y) / 0.8f))
                : new((int)upper, (int)lower, MathX.Clamp01((middle - point.Y) / 0.8f))
        );
    }

    /// <summary>Lets each half of a skirt be carried along by the thigh inside it.</summary>
    public MeshBuilder.Scope Skirted()
    {
        float hips = Rig.HipHeight(person.Physique);
        return b.BoundTo(point =>
        {
            float share = 0.6f * MathX.Clamp01((hips + 0.3f - point.Y) / 1.2f) * MathX.Clamp01(MathF.Abs(point.X) / 0.7f);
            return new((int)Bone.Hip, (int)(point.X > 0 ? Bone.ThighR : Bone.ThighL), share);
        });
    }

    /// <summary>The point of the trunk at a yaw from the front and a height above the hips, lifted off it.</summary>
    public Vector3 Trunk(float yaw, float height, float lift = 0) => BareTrunk(yaw, height) + TrunkNormal(yaw, height) * lift;

    public Vector3 TrunkNormal(float yaw, float height)
    {
        var around = BareTrunk(yaw + 1, height) - BareTrunk(yaw - 1, height);
        var up = BareTrunk(yaw, height + 0.02f) - BareTrunk(yaw, height - 0.02f);
        return height >= Collar ? Vector3.UnitY : Vector3.Normalize(Vector3.Cross(around, up));
    }

    /// <summary>Puts the builder on the trunk with +z pointing out of it.</summary>
    public MeshBuilder.Scope AtTrunk(float yaw, float height, float lift = 0) =>
        b.Facing(Trunk(yaw, height, lift), TrunkNormal(yaw, height));

    /// <summary>Covers the trunk between two heights, for some degrees to either side of a yaw.</summary>
    public void Panel(
        Paint paint,
        float bottom,
        float top,
        float bottomReach = 180,
        float? topReach = null,
        float yaw = 0,
        float lift = 0.04f
    )
    {
        int columns = Math.Max(2, (int)(b.SidesFor(2.2f) * MathF.Max(bottomReach, topReach ?? 0) / 180));
        int rows = Math.Max(1, (int)(b.SidesFor(0.25f) * (top - bottom) / 2) + (top > 2.4f ? 2 : 0));
        b.Grid(
            columns,
            rows,
            (column, row) =>
            {
                // Rows crowd towards the top, where the shoulders curve.
                float rise = MathF.Sin(row * MathF.PI / 2 / rows);
                float angle = yaw + float.Lerp(bottomReach, topReach ?? bottomReach, rise) * (2f * column / columns - 1);
                float height = float.Lerp(bottom, top, rise);
                return new(Trunk(angle, height, lift), TrunkNormal(angle, height), paint, height / 2);
            }
        );
    }

    /// <summary>A band right round the trunk.</summary>
    public void Band(Paint paint, float height, float thickness, float tallness = 1) =>
        b.Ring(new(0, height, 0), new Vector2(BareTrunk(90, height).X, BareTrunk(0, height).Z) * 0.98f, thickness, paint, tallness);

    private Vector3 BareTrunk(float yaw, float height)
    {
        float shoulders = MathX.Clamp01((height - 1.6f) / (Collar - 1.6f));
        float radius = (1.44f - 0.08f * MathF.Pow(height - 1, 2)) * MathF.Pow(1 - MathF.Pow(shoulders, 4), 0.385f);
        float girth = float.Lerp(Girth, (1 + 2 * Girth) / 3, shoulders);
        return Superellipsoid.Direction(yaw, 0) * radius * girth * new Vector3(1, 0, TrunkDepth) + Vector3.UnitY * height;
    }

    private static Garb Within(Func<Mannequin, MeshBuilder.Scope> place, Garb piece) =>
        (b, m) =>
        {
            using (place(m))
                piece(b, m);
        };
}
