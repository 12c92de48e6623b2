using static Railvault.Content.Cast.Dyes;

namespace Railvault.Content.Cast;

/// <summary>The bare head and its face, which is painted on in layers a hair apart.</summary>
internal static class Anatomy
{
    private const float EyeX = 0.92f,
        EyeY = -0.12f;

    private static readonly Paint Liner = Paint.Unlit(Ink),
        Shine = Paint.Unlit(White),
        Throat = Paint.Unlit(0x6A1630),
        Screen = Paint.Unlit(0x1C2860);

    public static void Head(MeshBuilder b, Mannequin m)
    {
        b.Blob(Vector3.Zero, m.Skull.Radii, m.Person.HasScreen ? Paint.Gloss(m.Skin) : m.Skin, m.Skull.Squareness, b.SidesFor(4));
        b.Rod(new(0, -2.4f, 0), new(0, -1.6f, 0), 0.52f, m.Skin);
        if (m.Person.HasScreen)
        {
            ScreenFace(b, m);
            return;
        }
        foreach (int side in b.BothSides())
        {
            Brow(m);
            Cheek(m);
            if (!m.EarsAreCovered)
                Ear(b, m);
        }
        Eyes(b, m, (int)Bone.Gaze);
        if (m.Person.NoseSize > 0)
            b.Blob(m.Face(0, -0.62f), new Vector3(0.24f, 0.18f, 0.2f) * m.Person.NoseSize, m.Skin.Mix(0xFF7060, 0.22f));
        Lips(b, m);
    }

    /// <summary>Both open eyes. Their irises follow the bone <paramref name="gaze"/>.</summary>
    public static void Eyes(MeshBuilder b, Mannequin m, int gaze)
    {
        foreach (int side in b.BothSides())
            Eye(b, m, gaze);
        Glints(b, m, gaze);
    }

    /// <summary>Lids that are laid over the open eyes for a blink.</summary>
    public static void ClosedEyes(MeshBuilder b, Mannequin m)
    {
        float size = m.Person.EyeSize;
        foreach (int side in b.BothSides())
        {
            m.Spot(EyeX, EyeY + 0.04f, 0.68f * size, 0.8f * size, 0.115f, m.Person.HasScreen ? Screen : m.Skin);
            var line = m.Person.HasScreen ? Paint.Unlit(m.Person.Iris) : Liner;
            m.Stroke(new(EyeX - 0.52f * size, -0.12f), new(EyeX, -0.58f), new(EyeX + 0.56f * size, -0.06f), 0.17f, line, 0.135f);
        }
    }

    private static void Eye(MeshBuilder b, Mannequin m, int gaze)
    {
        float size = m.Person.EyeSize,
            lid = LidHeight(m.Person),
            slant = m.Person.Lids > 0 ? m.Person.Brows * -0.22f : 0;
        Vector2[] UnderLid(float width, float height, float top) =>
            [.. m.Oval(width, height).Select(point => point with { Y = MathF.Min(point.Y, top + slant * point.X) })];

        m.Mark(EyeX, EyeY + 0.05f, UnderLid(0.54f * size + 0.055f, 0.64f * size + 0.09f, lid + 0.08f), 0.035f, Liner);
        m.Mark(EyeX, EyeY, UnderLid(0.54f * size, 0.64f * size, lid), 0.05f, Shine, Paint.Unlit(0xECECFC));
        if (m.Person.Lashes)
            m.Stroke(
                new(EyeX + 0.3f * size, EyeY + lid - 0.06f),
                new(EyeX + 0.6f * size, EyeY + lid - 0.26f),
                new(EyeX + 0.84f * size, EyeY + lid),
                0.16f,
                Liner
            );

        using var gazing = b.BoundTo(gaze);
        var iris = Paint.Unlit(m.Person.Iris);
        m.Mark(EyeX - 0.06f, EyeY - 0.03f, UnderLid(0.42f * size, 0.55f * size, lid + 0.03f), 0.068f, iris.Lighter(0.25f), iris.Darker());
        m.Mark(EyeX - 0.06f, EyeY + 0.03f, UnderLid(0.27f * size, 0.36f * size, lid - 0.03f), 0.086f, Paint.Unlit(0x1A0E24));
    }

    // The light comes from one side, so the glints are not mirrored.
    private static void Glints(MeshBuilder b, Mannequin m, int gaze)
    {
        float size = m.Person.EyeSize;
        using var gazing = b.BoundTo(gaze);
        foreach (float x in (ReadOnlySpan<float>)[0.06f - EyeX, EyeX - 0.06f])
        {
            m.Spot(x + 0.14f * size, EyeY + MathF.Min(0.24f * size, LidHeight(m.Person) - 0.18f), 0.15f * size, 0.16f * size, 0.1f, Shine);
            m.Spot(x - 0.15f * size, EyeY - 0.24f * size, 0.06f, 0.06f, 0.1f, Shine);
        }
    }

    private static float LidHeight(Person person) => 0.64f * person.EyeSize * (1 - person.Lids);

    private static void Brow(Mannequin m)
    {
        float height = 0.25f + LidHeight(m.Person),
            worry = m.Person.Brows;
        var paint = m.Person.Hair.Darker(0.35f);
        m.Stroke(
            new(0.48f, height + worry * 0.2f - 0.04f),
            new(0.92f, height + 0.2f),
            new(1.38f, height - worry * 0.14f + 0.04f),
            0.2f,
            paint,
            0.05f
        );
    }

    private static void Cheek(Mannequin m)
    {
        m.Spot(1.4f, -0.94f, 0.42f, 0.28f, 0.02f, m.Skin.Mix(0xFF5060, 0.42f), m.Skin);
        if (m.Person.Freckles)
            for (int i = 0; i < 3; i++)
                m.Spot(1.18f + i * 0.2f, -0.92f - i % 2 * 0.13f, 0.045f, 0.045f, 0.035f, m.Skin.Mix(0xA84820, 0.7f));
    }

    private static void Ear(MeshBuilder b, Mannequin m)
    {
        var inside = m.Skin.Mix(0xE05050, 0.3f);
        if (m.Person.Ears == EarShape.Pointed)
        {
            b.Tuft(new(new(2.1f, -0.6f, 0.1f), new(3, -0.5f, 0), new(3.7f, 0.55f, -0.3f)), 0.52f, m.Skin, new Section(0.5f, Vector3.UnitZ));
            b.Blob(new(2.66f, -0.4f, 0.22f), new(0.28f, 0.2f, 0.1f), inside);
        }
        else if (m.Person.Ears != EarShape.None)
        {
            using var place = m.Person.Ears == EarShape.Wide ? b.At(2.75f, -0.2f, 0.1f, scale: 1.8f) : b.At(2.4f, -0.4f, 0.1f);
            b.Blob(Vector3.Zero, new(0.38f, 0.48f, 0.26f), m.Skin);
            b.Blob(new(0.07f, 0, 0.15f), new(0.2f, 0.28f, 0.14f), inside);
        }
    }

    private static void Lips(MeshBuilder b, Mannequin m)
    {
        switch (m.Person.Mouth)
        {
            case Mouth.Laugh:
                m.Mark(0, -1.14f, Crescent(m, 0.66f, 0.52f), 0.035f, Throat);
                m.Mark(0, -1.13f, Crescent(m, 0.52f, 0.14f, squareness: 4), 0.05f, Shine);
                m.Spot(0, -1.5f, 0.3f, 0.13f, 0.05f, Paint.Unlit(0xFF6F80));
                break;
            case Mouth.Teeth:
                m.Mark(0, -1.12f, Crescent(m, 0.8f, 0.44f), 0.035f, Throat);
                m.Mark(0, -1.17f, Crescent(m, 0.69f, 0.32f), 0.05f, Shine);
                break;
            case Mouth.Gappy:
                m.Mark(0, -1.14f, Crescent(m, 0.7f, 0.46f), 0.035f, Throat);
                m.Mark(-0.24f, -1.21f, m.Oval(0.15f, 0.15f, 5), 0.05f, Shine);
                m.Mark(0.2f, -1.19f, m.Oval(0.12f, 0.12f, 5), 0.05f, Shine);
                break;
            case Mouth.Smile:
                m.Stroke(new(-0.58f, -1.06f), new(0, -1.6f), new(0.58f, -1.06f), 0.13f, Throat, 0.04f);
                break;
            case Mouth.Smirk:
                m.Stroke(new(-0.42f, -1.2f), new(0.2f, -1.48f), new(0.68f, -0.98f), 0.13f, Throat, 0.04f);
                break;
            case Mouth.Frown:
                m.Stroke(new(-0.42f, -1.6f), new(0, -1.36f), new(0.42f, -1.6f), 0.13f, Throat, 0.04f);
                break;
            case Mouth.Fangs:
                m.Stroke(new(-0.72f, -1.04f), new(0, -1.46f), new(0.72f, -1.04f), 0.13f, Throat, 0.05f);
                foreach (int side in b.BothSides())
                    m.Mark(0.38f, -1.3f, Outline.Of((-0.15f, 0.04f), (0.14f, 0.13f), (0.03f, -0.3f)), 0.04f, Shine);
                break;
            case Mouth.Muzzle:
                Muzzle(b, m);
                break;
        }
    }

    private static void Muzzle(MeshBuilder b, Mannequin m)
    {
        foreach (int side in b.BothSides())
            b.Blob(m.Face(0.48f, -1.12f, 0.05f), new(0.68f, 0.55f, 0.55f), Paint.Skin(Cream));
        b.Blob(m.Face(0, -0.74f, 0.48f), new(0.38f, 0.26f, 0.26f), Paint.Gloss(Ink));
        b.Blob(m.Face(0, -1.6f, 0.24f), new(0.3f, 0.32f, 0.16f), Paint.Gloss(0xFF6F88));
    }

    /// <summary>The lower half of an oval with its corners turned up. Its origin lies just inside it.</summary>
    private static Vector2[] Crescent(Mannequin m, float width, float depth, float squareness = 2) =>
        [.. m.Oval(width, depth, squareness).Select(point => point with { Y = MathF.Min(point.Y, 0.05f) + 0.3f * point.X * point.X })];

    private static void ScreenFace(MeshBuilder b, Mannequin m)
    {
        var glow = Paint.Unlit(m.Person.Iris);
        m.Mark(0, -0.2f, m.Oval(1.9f, 1.42f, 3.6f), 0.04f, Screen);
        m.Stroke(new(-0.42f, -0.98f), new(0, -1.42f), new(0.42f, -0.98f), 0.15f, glow, 0.08f);
        foreach (int side in b.BothSides())
        {
            m.Spot(1.35f, -0.92f, 0.26f, 0.12f, 0.08f, Paint.Unlit(Pink));
            using (b.BoundTo((int)Bone.Gaze))
                m.Mark(EyeX - 0.05f, 0, m.Oval(0.36f, 0.56f, 2.8f), 0.09f, glow.Lighter(0.5f), glow);
        }
    }
}
