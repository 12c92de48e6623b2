/*
 * Builds a ramp that climbs `RoofHeight` over `RampLength`. `Build` has `Slope` model the surface
 * as an upright wall, leans it back to the right angle, then adds a trestle on each side in
 * untilted space. The dimensions feed both parts, so surface and supports keep fitting when they
 * change.
 */
using Railvault.Run;

namespace Railvault.Content.Props;

/// <summary>The way up onto a train: a violet slope with arrows, on trestles.</summary>
internal static class LoadingRamp
{
    private const float Length = Dimensions.RampLength;
    private const float Height = Dimensions.RoofHeight;
    private const int Treads = 12;

    private static readonly Paint DarkTread = 0x7850E0;

    public static void Build(MeshBuilder b)
    {
        // An upright wall leant by 90 minus the climb angle lies at that angle: equal height and
        // length would give 45 and 45. The wall's length is the hypotenuse, so its top lands at
        // `Height` and z = `Length`.
        using (b.Turned(pitch: 90 - float.RadiansToDegrees(MathF.Atan2(Height, Length))))
            Slope(b, MathF.Sqrt(Length * Length + Height * Height));
        foreach (var _ in b.BothSides())
            Trestle(b);
    }

    // Modelled upright, facing -z, and then leant back.
    private static void Slope(MeshBuilder b, float length)
    {
        var tread = length / Treads;
        using var even = b.FootTint(0.12f);
        for (var i = 0; i < Treads; i++)
        {
            b.Block(new(0, i * tread, 0.7f), new(15, tread, 1.2f), i % 2 == 0 ? Paints.Violet : DarkTread, 0.2f);
            foreach (var _ in b.BothSides())
                b.Block(new(7.8f, i * tread, 0.3f), new(1.5f, tread, 2.4f), i % 2 == 0 ? Paints.Yellow : Paints.Iron);
        }
        // Arrows sit at (i + 0.6) / 4.2 of the length, about 0.14, 0.38, 0.62 and 0.86, leaving
        // equal margins at both ends.
        for (var i = 0; i < 4; i++)
            b.Pane(new(0, (i + 0.6f) * length / 4.2f, -0.1f), Outline.Chevron(10.5f, 4.6f, 4.8f), Paints.White);
    }

    private static void Trestle(MeshBuilder b)
    {
        const float X = 7.2f;
        b.Block(new(X, -0.6f, Length / 2), new(1.5f, 1.5f, Length), Paints.Teal);
        for (var leg = 1; leg <= 3; leg++)
        {
            // Leg tops follow the slope at each third, lowered by 1.8 to stay beneath it. A third
            // of `Height` must exceed 1.8, or the first leg has no height.
            var top = new Vector3(X, leg * Height / 3 - 1.8f, leg * Length / 3 - 1);
            b.Block(top with { Y = 0 }, new(1.5f, top.Y, 1.5f), Paints.Teal);
            // Taking a third off height and length gives exactly the previous leg's top. The first
            // leg has none to brace against.
            if (leg > 1)
                b.Beam(top with { Y = 0 }, top - new Vector3(0, Height / 3, Length / 3), 1, Paints.Teal.Lighter(0.2f));
        }
    }
}
