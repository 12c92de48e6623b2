namespace Railvault.Core;

/// <summary>Curves that shape a tween's progress.</summary>
public static class pMath
{
    /// <summary>Rises smoothly from 0 at x = 0 to 1 at x = 0.5, and is back at 0 at x = 1.</summary>
    public static float Bell(float x) => MathX.Smooth(1 - (2 * MathF.Abs(x - 0.5f)));

    /// <summary>A square wave of period 1 that is 0 in its first half.</summary>
    public static float Square(float x) => x - MathF.Floor(x) < 0.5f ? 0 : 1;

    /// <summary>Maps x from one range to another, holding at the ends.</summary>
    public static float Lerp(float xFrom, float xTo, float x, float yFrom, float yTo) =>
        yFrom + ((yTo - yFrom) * Math.Clamp((x - xFrom) / (xTo - xFrom), 0, 1));
}
