namespace Railvault.Content.Screens;

/// <summary>The track of a progress bar.</summary>
public sealed class Meter : Sprite
{
    public required ProgressBar Bar { get; init; }
    public required Label Label { get; init; }
}
