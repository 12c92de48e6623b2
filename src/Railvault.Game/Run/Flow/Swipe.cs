namespace Railvault.Run;

/// <summary>One touch as it is being read. Points are in pixels, y up; times are game time.</summary>
public sealed class Swipe
{
    public Vector2 start;
    public Vector2 end;
    public double startTime;
    public double endTime;
}
