/*
 * Shows the settings popup twice: as a plain launch has it, and with a greeting number from the
 * message server. Both let the game run for two seconds before queueing the popup, and the number
 * is set first so the popup finds it on opening.
 */
using Railvault.Account;
using Railvault.Framework;

namespace Railvault.Workbench;

public sealed class SettingsExhibits : IExhibitSource
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            Exhibit.Screen(
                UIScreens.SETTINGS_POPUP,
                game =>
                {
                    game.Advance(2);
                    UIScreenController.Instance.QueuePopup(UIScreens.SETTINGS_POPUP);
                    game.Advance(1);
                }
            ),
            Exhibit.Screen(
                "SettingsPopup-greeted",
                game =>
                {
                    game.Advance(2);
                    // As the message server of a game started with --server greets its third game.
                    MessageNumber.shared.greetedAs = 3;
                    UIScreenController.Instance.QueuePopup(UIScreens.SETTINGS_POPUP);
                    game.Advance(1);
                }
            ),
        ];
}
