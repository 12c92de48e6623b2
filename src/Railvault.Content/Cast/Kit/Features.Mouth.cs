/*
 * Draws the mouth chosen by the Person's Mouth value, as simple strokes or as stacked shapes.
 * Filled mouths lay down the throat first and then teeth or tongue with a larger depth number, so
 * these show on top. Crescent shapes the grins from an oval. A value without a case draws nothing.
 */
namespace Railvault.Content.Cast;

internal static partial class Features
{
    private static void Lips(MeshBuilder b, Mannequin m)
    {
        var line = Drawn(m, Throat);
        switch (m.Person.Mouth)
        {
            // Has to come before the plain Laugh and Teeth cases, which would otherwise take faces
            // with a screen as well. There both become a single line.
            case Mouth.Laugh or Mouth.Teeth when m.Person.HasScreen:
                m.Stroke(new(-0.42f, -0.98f), new(0, -1.42f), new(0.42f, -0.98f), 0.15f, line);
                break;
            case Mouth.Laugh:
                m.Mark(0, -1.14f, Crescent(m, 0.66f, 0.52f), 0.035f, Throat);
                m.Mark(0, -1.13f, Crescent(m, 0.52f, 0.14f, squareness: 4), 0.05f, Shine);
                m.Spot(0, -1.5f, 0.3f, 0.13f, 0.05f, Tongue);
                break;
            case Mouth.Teeth:
                m.Mark(0, -1.12f, Crescent(m, 0.8f, 0.44f), 0.035f, Throat);
                m.Mark(0, -1.17f, Crescent(m, 0.69f, 0.32f), 0.05f, Shine);
                break;
            case Mouth.Gappy:
                m.Mark(0, -1.14f, Crescent(m, 0.7f, 0.46f), 0.035f, Throat);
                // The two teeth differ in size and height and leave a gap from -0.09 to 0.08.
                m.Mark(-0.24f, -1.21f, m.Oval(0.15f, 0.15f, 5), 0.05f, Shine);
                m.Mark(0.2f, -1.19f, m.Oval(0.12f, 0.12f, 5), 0.05f, Shine);
                break;
            case Mouth.Smile:
                m.Stroke(new(-0.58f, -1.06f), new(0, -1.6f), new(0.58f, -1.06f), 0.13f, line);
                break;
            case Mouth.Smirk:
                m.Stroke(new(-0.42f, -1.2f), new(0.2f, -1.48f), new(0.68f, -0.98f), 0.13f, line);
                break;
            case Mouth.Frown:
                m.Stroke(new(-0.42f, -1.6f), new(0, -1.36f), new(0.42f, -1.6f), 0.13f, line);
                break;
            case Mouth.Fangs:
                m.Stroke(new(-0.72f, -1.04f), new(0, -1.46f), new(0.72f, -1.04f), 0.13f, Throat, 0.05f);
                // The mirrored loop covers the fangs alone; the lip line already spans both sides
                // and is drawn once.
                foreach (int side in b.BothSides())
                    m.Mark(0.38f, -1.3f, Outline.Of((-0.15f, 0.04f), (0.14f, 0.13f), (0.03f, -0.3f)), 0.04f, Shine);
                break;
            case Mouth.Gape:
                m.Spot(0, -1.3f, 0.34f, 0.36f, 0.05f, line);
                // Reaches down to -1.62, just within the mouth's lower edge at -1.66.
                m.Spot(0, -1.5f, 0.2f, 0.12f, 0.065f, Tongue);
                break;
            case Mouth.Quiver:
                // Two small waves over a shallow arch whose ends hang 0.125 lower than its middle.
                // Sixteen steps give eight to a wave.
                m.Stroke(t => new(t - 0.5f, -1.2f - MathF.Pow(t - 0.5f, 2) * 0.5f + 0.07f * MathF.Cos(t * 2 * MathF.Tau)), 16, 0.14f, line);
                break;
        }
    }

    /// <summary>The lower half of an oval with its corners turned up. Its origin lies just inside it.</summary>
    private static Vector2[] Crescent(Mannequin m, float width, float depth, float squareness = 2) =>
        [.. m.Oval(width, depth, squareness).Select(point => point with { Y = MathF.Min(point.Y, 0.05f) + 0.3f * point.X * point.X })];
}
