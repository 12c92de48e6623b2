namespace Railvault.Framework;

/// <summary>Keeps one node level with another from left to right.</summary>
public sealed class SyncPositionHelper : Behaviour
{
    public required Node fromObject { get; init; }
    public required Node toObject { get; init; }

    protected override void LateUpdate() => toObject.Position = toObject.Position.WithX(fromObject.Position.X);
}
