namespace Railvault.Content.Screens;

/// <summary>A button on a plate. It turns grey while it is not interactable.</summary>
public sealed class PlateButton : Button
{
    private Color toneWhenInteractable;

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
        if (!interactable)
            toneWhenInteractable = Fill.Color;
        Fill.Color = interactable ? toneWhenInteractable : Tone.Disabled;
    }
}
