namespace Railvault.Content.Screens;

/// <summary>A label with trimmings that follow its width.</summary>
public sealed class Captioned : Stack
{
    public required Label Label { get; init; }
    public Sprite? Background { get; init; }

    /// <summary>The sprite whose colour is the background's tone.</summary>
    public Sprite? Fill => (Background as Plate)?.Face ?? Background;
}
