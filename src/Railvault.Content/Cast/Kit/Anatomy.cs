/*
 * Draws the base of a head on a Mannequin, as the last garment in Costume.Body. Head makes the
 * skull and neck, then takes one of two paths: a person with a screen gets Display and nothing
 * more, while others get cheeks, ears, a nose and a muzzle as their settings and clothes allow.
 * Paired parts are written for +x and run once for each side.
 */
using static Railvault.Content.Cast.Dyes;

namespace Railvault.Content.Cast;

/// <summary>The bare head: all of it that stays the same whatever face is made.</summary>
internal static class Anatomy
{
    private static readonly Paint Blush = 0xFF5060;
    private static readonly Paint Freckle = 0xA84820;
    private static readonly Paint InnerEar = 0xE05050;
    private static readonly Paint Screen = Paint.Unlit(0x1C2860);

    public static void Head(MeshBuilder b, Mannequin m)
    {
        b.Blob(Vector3.Zero, m.Skull.Radii, m.Person.HasScreen ? Paint.Gloss(m.Skin) : m.Skin, m.Skull.Squareness, b.SidesFor(4));
        b.Rod(new(0, -2.4f, 0), new(0, -1.6f, 0), 0.52f, m.Skin);
        if (m.Person.HasScreen)
        {
            Display(b, m);
            return;
        }
        foreach (int side in b.BothSides())
        {
            // Both flags are read as they stand now, so a garment that covers cheeks or ears must
            // have run earlier.
            if (!m.CheeksAreCovered)
                Cheek(m);
            if (!m.EarsAreCovered)
                Ear(b, m);
        }
        if (m.Person.NoseSize > 0)
            b.Blob(m.Face(0, -0.62f), new Vector3(0.24f, 0.18f, 0.2f) * m.Person.NoseSize, m.Skin.Mix(Coral, 0.22f));
        if (m.Person.Mouth == Mouth.Muzzle)
            Muzzle(b, m);
    }

    /// <summary>
    /// The freckles zigzag through (1.18, -0.92), (1.38, -1.05) and (1.58, -0.92), lifted 0.035 so
    /// that they lie over the blush at 0.02.
    /// </summary>
    private static void Cheek(Mannequin m)
    {
        m.Spot(1.4f, -0.94f, 0.42f, 0.28f, 0.02f, m.Skin.Mix(Blush, 0.42f), m.Skin);
        if (m.Person.Freckles)
            for (int i = 0; i < 3; i++)
                m.Spot(1.18f + i * 0.2f, -0.92f - i % 2 * 0.13f, 0.045f, 0.045f, 0.035f, m.Skin.Mix(Freckle, 0.7f));
    }

    private static void Ear(MeshBuilder b, Mannequin m)
    {
        var inside = m.Skin.Mix(InnerEar, 0.3f);
        if (m.Person.Ears == EarShape.Pointed)
        {
            b.Tuft(new(new(2.1f, -0.6f, 0.1f), new(3, -0.5f, 0), new(3.7f, 0.55f, -0.3f)), 0.52f, m.Skin, new Section(0.5f, Vector3.UnitZ));
            b.Blob(new(2.66f, -0.4f, 0.22f), new(0.28f, 0.2f, 0.1f), inside);
        }
        else if (m.Person.Ears != EarShape.None)
        {
            // A wide ear is the plain one enlarged 1.8 times and moved out to x 2.75. A new shape
            // without a case of its own would get the plain ear.
            using var place = m.Person.Ears == EarShape.Wide ? b.At(2.75f, -0.2f, 0.1f, scale: 1.8f) : b.At(2.4f, -0.4f, 0.1f);
            b.Blob(Vector3.Zero, new(0.38f, 0.48f, 0.26f), m.Skin);
            b.Blob(new(0.07f, 0, 0.15f), new(0.2f, 0.28f, 0.14f), inside);
        }
    }

    private static void Muzzle(MeshBuilder b, Mannequin m)
    {
        foreach (int side in b.BothSides())
            b.Blob(m.Face(0.48f, -1.12f, 0.05f), new(0.68f, 0.55f, 0.55f), Paint.Skin(Cream));
        b.Blob(m.Face(0, -0.74f, 0.48f), new(0.38f, 0.26f, 0.26f), Paint.Gloss(Ink));
        b.Blob(m.Face(0, -1.6f, 0.24f), new(0.3f, 0.32f, 0.16f), Paint.Gloss(Tongue));
    }

    private static void Display(MeshBuilder b, Mannequin m)
    {
        m.Mark(0, -0.2f, m.Oval(1.9f, 1.42f, 3.6f), 0.04f, Screen);
        // Lifted 0.08, above the screen's 0.04, or the screen would hide the spots.
        foreach (int side in b.BothSides())
            m.Spot(1.35f, -0.92f, 0.26f, 0.12f, 0.08f, Paint.Unlit(Pink));
    }
}
