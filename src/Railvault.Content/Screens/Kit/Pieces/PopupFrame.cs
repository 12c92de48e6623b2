namespace Railvault.Content.Screens;

/// <summary>The root of a popup. Nothing listens to its close button until the template says what it does, or hides it.</summary>
public sealed class PopupFrame : Panel
{
    public const float CardWidth = 280;
    public const float ContentWidth = 252;

    public required Sprite Shade { get; init; }

    /// <summary>The column of the content. It has the card's size, so things can be pinned to it.</summary>
    public required Stack Card { get; init; }

    /// <summary>The title on its plate.</summary>
    public required Captioned Heading { get; init; }
    public required PlateButton Close { get; init; }
    public Label Title => Heading.Label;
}
