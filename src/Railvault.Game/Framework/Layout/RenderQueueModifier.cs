namespace Railvault.Framework;

/// <summary>Keeps the models below its node just in front of a sibling widget, or just behind it.</summary>
public sealed class RenderQueueModifier : Panel
{
    public enum RenderType
    {
        FRONT,
        BACK,
    }

    public required Widget target { get; init; }
    public RenderType type { get; init; }

    protected override void LateUpdate() => Depth = target.Depth + (type == RenderType.FRONT ? 1 : -1);
}
