using Railvault.Content.Art;

namespace Railvault.Content.Screens;

/// <summary>A button on a plate. It turns grey while it is not interactable, or only looks so.</summary>
public sealed class PlateButton : Button
{
    private Color toneWhenInteractable;
    private bool isGrey;

    public PlateButton() => InteractableChanged += ShowInteractable;

    public required Plate Plate { get; init; }

    /// <summary>Shows nothing on a button that was made without one.</summary>
    public required Sprite Icon { get; init; }
    public required Label Label { get; init; }

    /// <summary>The sprite whose colour is the button's tone.</summary>
    public Sprite Fill => Plate.Face;
    public Sprite Gloss => Plate.Gloss;

    private void ShowInteractable(bool interactable)
    {
        var grey = !interactable || LooksUnavailable;
        if (grey == isGrey)
            return;
        if (grey)
            toneWhenInteractable = Fill.Color;
        Fill.Color = grey ? Tone.Disabled : toneWhenInteractable;
        isGrey = grey;
    }
}
