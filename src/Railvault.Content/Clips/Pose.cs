using System.Runtime.InteropServices;

namespace Railvault.Content.Clips;

/// <summary>An arm, in degrees.</summary>
/// <param name="Swing">Forwards from hanging straight down.</param>
/// <param name="Spread">Out to the side.</param>
/// <param name="Bend">At the elbow.</param>
/// <param name="Twist">Turns the bent forearm outwards; negative turns it across the body.</param>
/// <param name="Open">0 is a fist, 1 an open hand.</param>
/// <param name="Wrist">Tips the thumb side of the hand forwards.</param>
internal readonly record struct Arm(float Swing, float Spread, float Bend, float Twist = 0, float Open = 0, float Wrist = 0)
{
    public static Arm OnHip => new(-6, 58, 88, -80);
    public static Arm Waving => new(18, 84, 58, 88, Open: 1);
    public static Arm Raised => new(34, 104, 26, 80);
    public static Arm Outstretched => new(6, 84, 12, 60, Open: 1);
}

/// <summary>Where a foot is put, measured from where it rests. The leg bends to reach it.</summary>
/// <param name="Ahead">Rig units along z.</param>
/// <param name="Lift">Rig units above the ground. A tipped foot is lifted clear by itself.</param>
/// <param name="Pitch">Degrees toe down.</param>
/// <param name="Out">Rig units away from the other foot.</param>
/// <param name="Splay">Degrees that the toe and the knee turn outwards.</param>
internal readonly record struct Foot(float Ahead, float Lift = 0, float Pitch = 0, float Out = 0, float Splay = 0);

/// <summary>
/// One key pose of the shared rig. Turns are Euler degrees: x leans forwards, y turns to the right, z leans to the left. It is
/// nothing but floats, so that poses can be blended value by value.
/// </summary>
internal record struct Pose
{
    /// <summary>Moves the whole figure, feet and board included.</summary>
    public Vector3 Shift;

    /// <summary>Turns the whole figure about the height of its hips. It may run past a full turn.</summary>
    public Vector3 Spin;

    /// <summary>Moves the hips while the feet stay where they are.</summary>
    public Vector3 Hip;
    public Vector3 HipTurn;
    public Vector3 Spine;
    public Vector3 Head;
    public Arm LeftArm;
    public Arm RightArm;
    public Foot LeftFoot;
    public Foot RightFoot;
    public Vector3 BoardShift;
    public Vector3 BoardTurn;

    /// <summary>Makes the figure taller and thinner by this share; negative squashes it.</summary>
    public float Stretch;

    /// <summary>Makes the whole figure smaller by this share, to fit under things.</summary>
    public float Shrink;

    /// <summary>From 0 to 1: how hard hair and cloth are blown back.</summary>
    public float Wind;

    /// <summary>At 1 the head is smaller and the legs longer; from the run's camera the head would otherwise hide the body.</summary>
    public float Athletic;

    public Arm Arms
    {
        init => LeftArm = RightArm = value;
    }

    public Foot Feet
    {
        init => LeftFoot = RightFoot = value;
    }

    public readonly Pose Mirrored =>
        this with
        {
            Shift = Shift * AcrossX,
            Spin = Spin * -AcrossX,
            Hip = Hip * AcrossX,
            HipTurn = HipTurn * -AcrossX,
            Spine = Spine * -AcrossX,
            Head = Head * -AcrossX,
            LeftArm = RightArm,
            RightArm = LeftArm,
            LeftFoot = RightFoot,
            RightFoot = LeftFoot,
            BoardShift = BoardShift * AcrossX,
            BoardTurn = BoardTurn * -AcrossX,
        };

    private static Vector3 AcrossX => new(-1, 1, 1);

    public static Span<float> Values(ref Pose pose) => MemoryMarshal.Cast<Pose, float>(new Span<Pose>(ref pose));

    public static Pose Lerp(Pose first, Pose second, float t)
    {
        var values = Values(ref first);
        var targets = Values(ref second);
        for (int i = 0; i < values.Length; i++)
            values[i] = float.Lerp(values[i], targets[i], t);
        return first;
    }
}
