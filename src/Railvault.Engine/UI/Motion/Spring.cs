namespace Railvault.Engine.UI;

/// <summary>Draws a node to a local position, fast at first and gently at the end, on the real clock. It always arrives.</summary>
public sealed class Spring : Behaviour
{
    public const float DefaultStrength = 8;

    /// <summary>In UI units per second. Without it the last half unit would take as long as all the rest.</summary>
    private const float SlowestSpeed = 12;

    private Action? arrived;

    public Vector3 Target { get; set; }

    /// <summary>The rate per second at which the remaining way shrinks.</summary>
    public float Strength { get; set; } = DefaultStrength;

    /// <summary>Takes the place of any spring move that the node is making, whose callback is then dropped.</summary>
    public static Spring Move(Node node, Vector3 target, float strength = DefaultStrength, Action? onArrived = null)
    {
        var spring = node.Get<Spring>() ?? node.Attach(new Spring());
        (spring.Target, spring.Strength, spring.arrived, spring.Enabled) = (target, strength, onArrived, true);
        return spring;
    }

    /// <summary>One frame of a spring's way.</summary>
    public static float Approach(float value, float target, float strength) =>
        MathX.MoveTowards(value, target, StepFor(Math.Abs(target - value), strength));

    protected override void Animate()
    {
        var position = Node.LocalPosition;
        Node.LocalPosition = MathX.MoveTowards(position, Target, StepFor(Vector3.Distance(position, Target), Strength));
        if (Node.LocalPosition != Target)
            return;
        var callback = arrived;
        (Enabled, arrived) = (false, null);
        callback?.Invoke();
    }

    private static float StepFor(float distance, float strength) =>
        distance * (1 - MathF.Exp(-strength * Time.RealDelta)) + SlowestSpeed * Time.RealDelta;
}
