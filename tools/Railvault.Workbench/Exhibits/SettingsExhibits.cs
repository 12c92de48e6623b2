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
        ];
}
