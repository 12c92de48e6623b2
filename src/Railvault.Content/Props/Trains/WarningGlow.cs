namespace Railvault.Content.Props;

/// <summary>
/// A red glow on the stretch where an oncoming train will be met. The train closes in at twice the runner's speed and clears the
/// horizon less than a second before it is there; the glow can be seen from as far as a standing train.
/// </summary>
internal static class WarningGlow
{
    /// <summary>Units before the meeting place over which the glow fades in.</summary>
    private const float Lead = 120;

    /// <summary>Units beyond it: as far as the shortest oncoming train reaches.</summary>
    private const float Length = 90;
    private const int Steps = 10;

    /// <summary>Just above the rails.</summary>
    private const float Height = 1.4f;

    private static readonly Paint Alarm = 0xFF2A2A;

    private static readonly Mesh Pool = MeshBuilder.Make("warning glow", Smoothness.Scenery, b => b.Grid(3, Steps, CornerOfPool));

    public static Node Create() =>
        new Node("warning glow").With(
            new MeshRenderer
            {
                Mesh = Pool,
                Material = new Material { Blend = Blend.Transparent, Fog = 0 },
                CastsShadow = false,
            }
        );

    private static Corner CornerOfPool(int column, int row)
    {
        var x = ((ReadOnlySpan<float>)[-10, -7, 7, 10])[column];
        var z = MathX.Lerp(-Lead, Length, (float)row / Steps);
        var opacity = column is 0 or 3 ? 0 : 0.7f * MathX.InverseLerp(-Lead, -Lead / 3, z);
        return new Corner(new(x, Height, z), Vector3.UnitY, Paint.Unlit(Alarm) with { Opacity = opacity });
    }
}
