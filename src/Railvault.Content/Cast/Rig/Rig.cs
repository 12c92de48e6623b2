namespace Railvault.Content.Cast;

/// <summary>
/// The measurements of the shared skeleton. A figure is about 10.6 units tall, faces +z and stands on the origin. At rest no
/// bone is turned and the limbs hang straight down.
/// </summary>
public static class Rig
{
    /// <summary>World units to a rig unit.</summary>
    public const float WorldScale = 1.36f;

    public const float AnkleHeight = 0.76f;
    public const float LegBoneLength = 1.45f;
    public const float HalfStance = 0.68f;
    public const float UpperArmLength = 1.2f;
    public const float ForearmLength = 1.15f;

    /// <summary>From the hips up to the neck, and from there to the centre of the head.</summary>
    public const float NeckHeight = 2.9f,
        HeadRise = 1.85f;

    private const float WaistHeight = 0.3f;

    public static ImmutableArray<Bone> Bones { get; } = [.. Enum.GetValues<Bone>()];

    /// <summary>The name of the bone's node.</summary>
    public static string NameOf(Bone bone) => char.ToLowerInvariant(bone.ToString()[0]) + bone.ToString()[1..];

    /// <summary>A right bone for side 1 and its left twin for side -1.</summary>
    public static Bone OnSide(this Bone right, int side) => side > 0 ? right : right + 1;

    public static float HipHeight(Physique physique) => AnkleHeight + 2 * LegBoneLength * physique.Legs;

    /// <summary>The bone that carries this one, and where this one rests in it.</summary>
    public static (Bone? Parent, Vector3 Offset) JointOf(Bone bone, Physique physique)
    {
        int side = bone.ToString().EndsWith('L') ? -1 : 1;
        Vector3 OnHead(float x, float y, float z) =>
            new(x * physique.HeadWidth, (HeadRise + y) * physique.HeadHeight, z * physique.HeadWidth);
        return (side > 0 ? bone : bone - 1) switch
        {
            Bone.Body => (null, new(0, HipHeight(physique), 0)),
            Bone.HoverBoard => (Bone.Body, new(0, -HipHeight(physique), 0)),
            Bone.Hip => (Bone.Body, Vector3.Zero),
            Bone.Spine => (Bone.Hip, new(0, WaistHeight, 0)),
            Bone.Head => (Bone.Spine, new(0, NeckHeight - WaistHeight, 0)),
            Bone.Gaze => (Bone.Head, OnHead(0, 0, 0)),
            Bone.HairR => (Bone.Head, OnHead(side * 2.2f, 0.9f, -0.7f)),
            Bone.HairBack => (Bone.Head, OnHead(0, 0.4f, -2.2f)),
            Bone.Crest => (Bone.Head, OnHead(0, 2.3f, 0)),
            Bone.Pack => (Bone.Spine, new(0, 1.2f, -1.15f * physique.Girth)),
            Bone.Cape => (Bone.Pack, new(0, 1, 0.2f)),
            Bone.CapeTip => (Bone.Cape, new(0, -2.2f, -0.7f)),
            Bone.WingR => (Bone.Pack, new(side * 0.3f, 0.3f, 0)),
            Bone.Scarf => (Bone.Spine, new(0.9f, 2.4f, -0.8f)),
            Bone.ScarfTip => (Bone.Scarf, new(0.7f, -1.4f, -0.5f)),
            Bone.Tail => (Bone.Hip, new(0, 0.1f, -0.9f * physique.Girth)),
            Bone.ShoulderR => (Bone.Spine, new(side * (0.32f + physique.Girth), 1.8f, 0)),
            Bone.ElbowR => (Bone.ShoulderR.OnSide(side), new(0, -UpperArmLength, 0)),
            Bone.HandR => (Bone.ElbowR.OnSide(side), new(0, -ForearmLength, 0)),
            Bone.FingersR => (Bone.HandR.OnSide(side), new(0, -0.62f, 0)),
            Bone.ThighR => (Bone.Hip, new(side * HalfStance, 0, 0)),
            Bone.KneeR => (Bone.ThighR.OnSide(side), new(0, -LegBoneLength * physique.Legs, 0)),
            Bone.FootR => (Bone.KneeR.OnSide(side), new(0, -LegBoneLength * physique.Legs, 0)),
            _ => throw new ArgumentOutOfRangeException(nameof(bone)),
        };
    }

    /// <summary>Where the bone rests in the figure's own space.</summary>
    public static Vector3 RestOf(Bone bone, Physique physique)
    {
        var (parent, offset) = JointOf(bone, physique);
        return parent is { } carrier ? RestOf(carrier, physique) + offset : offset;
    }
}
