namespace Railvault.Core;

/// <summary>A number that follows its target like a critically damped spring, and never overshoots.</summary>
public sealed class SmoothDampFloat(float value, float smoothTime)
{
    private const float ShortestSmoothTime = 0.0001f;

    public float valueSpeed;

    public float Value { get; set; } = value;
    public float Target { get; set; } = value;

    /// <summary>Roughly the seconds it takes to arrive.</summary>
    public float SmoothTime { get; set; } = smoothTime;

    public void Update() => Value = Step(Value, Target, ref valueSpeed, SmoothTime);

    /// <summary>One frame of smoothing. A result that is not a number leaves the value where it is, at rest.</summary>
    public static float Step(float current, float target, ref float speed, float smoothTime)
    {
        var delta = Time.Delta;
        var stiffness = 2 / MathF.Max(ShortestSmoothTime, smoothTime);
        var x = stiffness * delta;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x); // Close to exp(-x).
        var offset = current - target;
        var drift = (speed + stiffness * offset) * delta;
        var next = target + (offset + drift) * decay;
        if (delta == 0 || float.IsNaN(next))
        {
            speed = float.IsNaN(next) ? 0 : speed;
            return current;
        }

        var overshoots = target > current == next > target;
        speed = overshoots ? 0 : (speed - stiffness * drift) * decay;
        return overshoots ? target : next;
    }
}
