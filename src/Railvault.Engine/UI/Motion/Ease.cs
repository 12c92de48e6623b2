namespace Railvault.Engine.UI;

public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Shoots a little past the end and comes back.</summary>
    Overshoot,

    /// <summary>Lands like a dropped ball.</summary>
    Bounce,
}

public static class Easing
{
    private const float OvershootPull = 1.9f;

    /// <summary>Maps 0..1 to the eased progress, which is exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1 - MathF.Pow(1 - t, 3),
            Ease.InOut => MathX.Smooth(t),
            Ease.Overshoot => 1 + (t - 1) * (t - 1) * ((OvershootPull + 1) * (t - 1) + OvershootPull),
            Ease.Bounce => 1 - Math.Abs(MathF.Cos(2.5f * MathF.PI * t * MathF.Sqrt(t))) * (1 - t) * (1 - t * t),
            _ => t,
        };
}
