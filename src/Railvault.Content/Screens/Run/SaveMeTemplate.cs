/*
 * Builds the revive popup: a dial, a button priced in keys and a way to the shop. Register ties
 * Build to the popup's id. Build shares its widgets among four behaviours on one frame: the popup
 * itself and one each for reviving, shopping and cancelling.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The offer of a revive, with the dial that runs down meanwhile.</summary>
internal static class SaveMeTemplate
{
    /// <summary>Leaves the caught runner in view below the card.</summary>
    private const float CardLift = 52;

    public static void Register(ResourceLibrary library) => library.AddPopup(UIScreens.SAVE_ME_POPUP, Build);

    private static Node Build()
    {
        // Only the dial's ring goes to the popup, as its clock; the heart in the middle pulses on
        // its own, whatever the time left.
        var dial = Kit.Dial(104, Icons.Heart, Tone.Pink);
        dial.Icon.Pulsing();
        var revive = Kit.PriceButton(Icons.Key, "1", 170, 52).Named("Revive");
        var shop = Kit.IconButton(Tone.Selected, Icons.Shop, 44).Named("Shop");
        var frame = Kit.Popup(StringID.SAVE_ME_POPUP_BUTTON_LABEL, dial, Kit.Row(10, revive, shop));
        frame.Card.At(0, CardLift);
        var popup = new SaveMePopup
        {
            _outline = frame.Card,
            clockSprite = dial.Ring,
            keyButton = revive,
            closeButton = frame.Close,
        };
        // Revive and cancel both get the same popup instance, so either can act on the running
        // offer. The close button is known to the popup and to the cancel behaviour alike, and
        // replacing it means changing both.
        return frame
            .With(popup)
            .With(
                new SaveMeButton
                {
                    button = revive,
                    saveMePrice = revive.Label,
                    saveMePopup = popup,
                }
            )
            .With(new SaveMeCoinScreenButton { button = shop })
            .With(new SaveMeCancelButton { button = frame.Close, saveMePopup = popup });
    }
}
