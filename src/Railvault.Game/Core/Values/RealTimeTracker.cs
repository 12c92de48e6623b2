namespace Railvault.Core;

/// <summary>Seconds that go on while the game is paused. Steps are fixed, so even a long stall adds only one short frame.</summary>
public static class RealTimeTracker
{
    public static float time => (float)Time.RealNow;
    public static float deltaTime => Time.RealDelta;
}
