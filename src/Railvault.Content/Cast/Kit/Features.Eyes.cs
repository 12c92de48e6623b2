/*
 * Draws the eyes from a Person's settings for size, lids, brows, lashes, iris and screen. Eyes
 * runs Eye once for each side, with coordinates written for one side and mirrored by the builder.
 * Eye picks a closed line, or a white with an iris, spiral or screen glow over it. LidHeight and
 * LidSlant describe one lid line, and UnderLid cuts the layers along it so that they agree.
 */
namespace Railvault.Content.Cast;

internal static partial class Features
{
    private const float EyeX = 0.92f,
        EyeY = -0.12f;

    /// <summary>The irises lie this much nearer to the nose than the middles of the eyes.</summary>
    private const float Squint = 0.06f;

    private static readonly Paint Pupil = Paint.Unlit(0x1A0E24),
        ShadedWhite = Paint.Unlit(0xECECFC);

    /// <summary>Both open eyes. Their irises follow the bone <paramref name="gaze"/>.</summary>
    public static void Eyes(MeshBuilder b, Mannequin m, int gaze)
    {
        foreach (int side in b.BothSides())
            Eye(b, m, EyeShape.Open, gaze, side);
    }

    private static void Eye(MeshBuilder b, Mannequin m, EyeShape shape, int gaze, int side)
    {
        if (shape is EyeShape.Shut or EyeShape.Smiling)
        {
            // A negative arch sags and a positive one humps. Neither line is bound to the gaze
            // bone, as this returns before the binding.
            ClosedLid(m, arch: shape == EyeShape.Shut ? -0.46f : 0.75f);
            return;
        }
        if (!m.Person.HasScreen)
            Eyeball(m);

        // Holds until the method ends, so what follows moves with the gaze. The white is drawn
        // earlier and stays still.
        using var gazing = b.BoundTo(gaze);
        if (shape == EyeShape.Spinning)
            Spiral(m);
        else if (m.Person.HasScreen)
            ScreenEye(m);
        else
            Iris(m, m.Person.EyeSize * (shape == EyeShape.Staring ? 0.5f : 1), side);
    }

    private static void ClosedLid(Mannequin m, float arch)
    {
        var (reach, y) = (0.54f * m.Person.EyeSize, EyeY - arch * 0.2f);
        m.Stroke(new(EyeX - reach, y), new(EyeX, y + arch), new(EyeX + reach, y + 0.04f), 0.19f, Drawn(m, Liner));
    }

    private static void Eyeball(Mannequin m)
    {
        var (size, lid) = (m.Person.EyeSize, LidHeight(m.Person));
        // The outline is slightly larger and raised by 0.05, so it shows about 0.13 above the lid
        // but 0.04 below the eye.
        m.Mark(EyeX, EyeY + 0.05f, UnderLid(m, 0.54f * size + 0.055f, 0.64f * size + 0.09f, lid + 0.08f), 0.035f, Liner);
        m.Mark(EyeX, EyeY, UnderLid(m, 0.54f * size, 0.64f * size, lid), 0.05f, Shine, ShadedWhite);
        if (!m.Person.Lashes)
            return;

        Vector2 OnLid(float outwards, float drop) => new(EyeX + outwards * size, EyeY + lid - drop + LidSlant(m.Person) * outwards);
        m.Stroke(OnLid(0.3f, 0.06f), OnLid(0.6f, 0.26f), OnLid(0.84f, 0), 0.16f, Liner);
    }

    private static void Iris(Mannequin m, float size, int side)
    {
        var (iris, lid, x) = (Paint.Unlit(m.Person.Iris), LidHeight(m.Person), EyeX - Squint);
        // The lid is passed relative to the mark's centre: this one sits 0.03 low and adds 0.03,
        // the pupil sits 0.03 high and subtracts it, so both are cut at the white's lid. The
        // growing last numbers keep the layers in order.
        m.Mark(x, EyeY - 0.03f, UnderLid(m, 0.42f * size, 0.55f * size, lid + 0.03f), 0.068f, iris.Lighter(0.25f), iris.Darker());
        m.Mark(x, EyeY + 0.03f, UnderLid(m, 0.27f * size, 0.36f * size, lid - 0.03f), 0.086f, Pupil);

        // The light comes from one side, so the glints undo the mirroring.
        m.Spot(x + side * 0.14f * size, EyeY + MathF.Min(0.24f * size, lid - 0.18f), 0.15f * size, 0.16f * size, 0.1f, Shine);
        m.Spot(x - side * 0.15f * size, EyeY - 0.24f * size, 0.06f, 0.06f, 0.1f, Shine);
    }

    private static void Spiral(Mannequin m)
    {
        const float Turns = 1.9f;
        // The factor t grows the radius from nothing, winding the line outwards.
        Vector2 Along(float t) =>
            new Vector2(EyeX, EyeY)
            + new Vector2(0.46f * MathF.Cos(t * Turns * MathF.Tau), 0.54f * MathF.Sin(t * Turns * MathF.Tau)) * t * m.Person.EyeSize;
        m.Stroke(Along, steps: 28, 0.13f, Drawn(m, Liner));
    }

    private static void ScreenEye(Mannequin m)
    {
        var glow = Paint.Unlit(m.Person.Iris);
        // Width and height ignore EyeSize, but the lid does not: at size 1 with open lids the cut
        // is at 0.56, just the oval's top.
        m.Mark(EyeX - Squint, 0, UnderLid(m, 0.36f, 0.56f, LidHeight(m.Person) - 0.08f, squareness: 2.8f), 0.09f, glow.Lighter(0.5f), glow);
    }

    /// <summary>An oval whose top is cut off by the lid.</summary>
    private static Vector2[] UnderLid(Mannequin m, float width, float height, float top, float squareness = 2) =>
        [.. m.Oval(width, height, squareness).Select(point => point with { Y = MathF.Min(point.Y, top + LidSlant(m.Person) * point.X) })];

    /// <summary>
    /// With Lids at 0 this equals the white's half height, so nothing is cut; at 1 it drops to the
    /// eye's middle.
    /// </summary>
    private static float LidHeight(Person person) => 0.64f * person.EyeSize * (1 - person.Lids);

    /// <summary>
    /// Wide-open eyes get no slant. Otherwise Brows at -1 gives 0.22, a lid that dips towards the
    /// nose.
    /// </summary>
    private static float LidSlant(Person person) => person.Lids > 0 ? person.Brows * -0.22f : 0;
}
