namespace Railvault.Engine.Graphics;

/// <summary>The curve, air and light of the world, as every world camera shows it.</summary>
public sealed class WorldLook
{
    /// <summary>How far the world shifts in x and y, per squared unit of z beyond <see cref="BendStart"/>.</summary>
    public Vector2 Bend { get; set; }

    /// <summary>The distance along z from the camera within which the world is flat.</summary>
    public float BendStart { get; set; } = 53;

    /// <summary>A second, downward curve that starts far out, so that new things rise over the horizon instead of appearing.</summary>
    public float Drop { get; set; }

    public float DropStart { get; set; } = 420;

    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = Color.Hex(0xCDEBFA);

    public float FogStart { get; set; } = 150;

    public float FogEnd { get; set; } = 760;

    public Color SkyTop { get; set; } = Color.Hex(0x2488F0);

    public Color SkyMiddle { get; set; } = Color.Hex(0xA5E4FC);

    public Color SkyBottom { get; set; } = Color.Hex(0xFFF0D0);

    /// <summary>Raises the sky's gradient, as the sine of an angle above the horizon.</summary>
    public float SkyOffset { get; set; }

    /// <summary>Points towards the sun.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.3f, 0.84f, -0.52f));

    /// <summary>Darkens the corners of the picture by its alpha.</summary>
    public Color Vignette { get; set; }

    /// <summary>The height of the lowest ground, which hides whatever lies beyond the horizon.</summary>
    public float GroundLevel { get; set; } = -13;

    /// <summary>Every value of the look, to tell one frame's from another's.</summary>
    public Settings Values =>
        new(
            (Bend, BendStart, Drop, DropStart),
            (FogEnabled, FogColor, FogStart, FogEnd),
            (SkyTop, SkyMiddle, SkyBottom, SkyOffset),
            (SunDirection, Vignette, GroundLevel)
        );

    /// <summary>Takes every value of another look.</summary>
    public void Take(WorldLook other)
    {
        (Bend, BendStart, Drop, DropStart) = (other.Bend, other.BendStart, other.Drop, other.DropStart);
        (FogEnabled, FogColor, FogStart, FogEnd) = (other.FogEnabled, other.FogColor, other.FogStart, other.FogEnd);
        (SkyTop, SkyMiddle, SkyBottom, SkyOffset) = (other.SkyTop, other.SkyMiddle, other.SkyBottom, other.SkyOffset);
        (SunDirection, Vignette, GroundLevel) = (other.SunDirection, other.Vignette, other.GroundLevel);
    }

    /// <summary>
    /// Where the curved ground ends for an eye at this height: its distance along z, and the slope of the line of sight to it.
    /// </summary>
    public (float Distance, float Slope) Horizon(float eyeHeight)
    {
        const float Stride = 20;
        const float Farthest = 3000;
        var horizon = (Distance: Stride, Slope: float.MinValue);
        for (var z = Stride; z <= Farthest; z += Stride)
        {
            var slope = (GroundLevel + ShiftAt(z).Y - eyeHeight) / z;
            if (slope < horizon.Slope)
                break;
            horizon = (z, slope);
        }
        return horizon;
    }

    /// <summary>How far a point at this distance along z from the camera is shifted.</summary>
    public Vector3 ShiftAt(float z)
    {
        var bent = MathF.Max(0, MathF.Abs(z) - BendStart);
        var dropped = MathF.Max(0, MathF.Abs(z) - DropStart);
        return new Vector3(Bend.X * bent * bent, Bend.Y * bent * bent - Drop * dropped * dropped, 0);
    }

    public readonly record struct Settings(
        (Vector2, float, float, float) Curve,
        (bool, Color, float, float) Fog,
        (Color, Color, Color, float) Sky,
        (Vector3, Color, float) Light
    );
}
