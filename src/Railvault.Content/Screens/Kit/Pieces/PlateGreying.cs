using Railvault.Content.Art;

namespace Railvault.Content.Screens;

public static class PlateGreying
{
    /// <summary>
    /// Greys a plate while its button takes no presses, or only looks so for a price that the player can't pay yet, as a button of
    /// the kit does by itself.
    /// </summary>
    public static T GreysWith<T>(this T button, Plate plate)
        where T : Button
    {
        var toneWhenInteractable = (Color?)null;
        button.InteractableChanged += interactable =>
        {
            var grey = !interactable || button.LooksUnavailable;
            if (grey && toneWhenInteractable is null)
                (toneWhenInteractable, plate.Face.Color) = (plate.Face.Color, Tone.Disabled);
            else if (!grey && toneWhenInteractable is { } tone)
                (toneWhenInteractable, plate.Face.Color) = (null, tone);
        };
        return button;
    }
}
