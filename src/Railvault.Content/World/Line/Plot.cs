using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>
/// A quarter of a section's surroundings: one side of the line, for half the section's length. It is modelled with x running away from the
/// line, z from 0 to <see cref="Length"/>, and y = 0 at street level; the left side is then mirrored.
/// </summary>
/// <param name="Number">Counts through the plots of all variants of one place: near left, near right, far left, far right, and on.</param>
internal readonly record struct Plot(int Number)
{
    public const float Length = Scenery.SectionLength / 2;
    public const int PerSection = 4;

    /// <summary>How far street level lies above the floor of the line.</summary>
    public const float Level = 5;

    /// <summary>Turns a shape's front towards the line.</summary>
    public const float FacingLine = 90;

    public bool IsRight => Number % 2 == 1;

    /// <summary>The one plot of its section that also holds what reaches across the line.</summary>
    public bool IsFirst => Number % PerSection == 0;

    public Dice Dice => new(Number);

    /// <summary>From the plot's space to the section's.</summary>
    public Matrix4x4 Placement =>
        Matrix4x4.CreateScale(IsRight ? 1 : -1, 1, 1) * Matrix4x4.CreateTranslation(0, Level, Number / 2 % 2 * Length);

    /// <summary>Puts something that moves by itself at a point of the plot.</summary>
    public Node Holding(Node part, float x, float y, float z) => part.At(Vector3.Transform(new Vector3(x, y, z), Placement));
}
