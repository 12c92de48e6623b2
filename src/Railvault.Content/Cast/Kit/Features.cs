/*
 * Draws a face on the head and supplies the matching person data. Of picks an eye shape for each
 * side from the expression, then paints the brows and lips from the mannequin's person as it
 * stands. An expression therefore shows in full only when the person has gone through Making as
 * well, since Of passes the expression on to the eyes alone. A person with a screen for a face
 * gets no brows, and Drawn turns skin colours into glowing iris-coloured lines.
 */
using static Railvault.Content.Cast.Dyes;

namespace Railvault.Content.Cast;

/// <summary>Eyes, brows and mouth, painted on the head in layers a hair apart. Each expression is a mesh of its own.</summary>
internal static partial class Features
{
    /// <summary>
    /// Throat and Tongue need the Dyes prefix, because the bare names would refer to these fields
    /// themselves.
    /// </summary>
    private static readonly Paint Liner = Paint.Unlit(Ink),
        Shine = Paint.Unlit(White),
        Throat = Paint.Unlit(Dyes.Throat),
        Tongue = Paint.Unlit(Dyes.Tongue);

    private enum EyeShape
    {
        Open,
        Staring,
        Shut,
        Smiling,
        Spinning,
    }

    /// <summary>
    /// Brow gets no side and draws at the same positive x twice, so it relies on BothSides to
    /// mirror the builder during the loop.
    /// </summary>
    public static Garb Of(Expression expression) =>
        Mannequin.OnHead(
            (b, m) =>
            {
                var (right, left) = EyesOf(expression);
                foreach (int side in b.BothSides())
                {
                    Eye(b, m, side > 0 ? right : left, (int)Bone.Gaze, side);
                    if (!m.Person.HasScreen)
                        Brow(m);
                }
                Lips(b, m);
            }
        );

    /// <summary>The person with lids, brows and mouth set for an expression. A beard or a muzzle still hides the mouth.</summary>
    public static Person Making(this Person person, Expression expression)
    {
        // The last arm hands back the person's own values, so Blinking changes nothing here and
        // shows in the eyes alone.
        var (lids, brows, mouth) = expression switch
        {
            Expression.Delighted => (0, 0.4f, Mouth.Laugh),
            Expression.Winking => (person.Lids, -0.2f, Mouth.Teeth),
            Expression.Yawning => (0.2f, 0.9f, Mouth.Gape),
            Expression.Startled => (0, 1, Mouth.Gape),
            Expression.Dizzy => (0, 1.1f, Mouth.Quiver),
            Expression.Sheepish => (0.24f, 1.4f, Mouth.Quiver),
            _ => (person.Lids, person.Brows, person.Mouth),
        };
        return person with { Lids = lids, Brows = brows, Mouth = person.Mouth is Mouth.None or Mouth.Muzzle ? person.Mouth : mouth };
    }

    private static (EyeShape Right, EyeShape Left) EyesOf(Expression expression) =>
        expression switch
        {
            Expression.Blinking or Expression.Yawning => (EyeShape.Shut, EyeShape.Shut),
            Expression.Delighted => (EyeShape.Smiling, EyeShape.Smiling),
            Expression.Winking => (EyeShape.Open, EyeShape.Smiling),
            Expression.Startled => (EyeShape.Staring, EyeShape.Staring),
            Expression.Dizzy => (EyeShape.Spinning, EyeShape.Spinning),
            _ => (EyeShape.Open, EyeShape.Open),
        };

    /// <summary>On a screen every line glows.</summary>
    private static Paint Drawn(Mannequin m, Paint onSkin) => m.Person.HasScreen ? Paint.Unlit(m.Person.Iris) : onSkin;

    private static void Brow(Mannequin m)
    {
        // Starting from the lid height makes the brows ride on the lids. Positive worry lifts the
        // inner end and drops the outer: at 1 they sit at height + 0.16 and height - 0.1. At -0.2
        // the tilt reverses, to -0.08 and +0.068.
        float height = 0.25f + LidHeight(m.Person),
            worry = m.Person.Brows;
        var (inner, outer) = (new Vector2(0.48f, height + worry * 0.2f - 0.04f), new Vector2(1.38f, height - worry * 0.14f + 0.04f));
        m.Stroke(inner, new(EyeX, height + 0.2f), outer, 0.2f, m.Person.Hair.Darker(0.35f), 0.05f);
    }
}
