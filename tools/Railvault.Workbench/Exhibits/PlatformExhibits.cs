/*
 * Photographs what the platform layer lays over the game: one scene asks Nimbro for the exit and a
 * purchase, then runs for a second.
 */
using Railvault.Online;

namespace Railvault.Workbench;

public sealed class PlatformExhibits : IExhibitSource
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            Exhibit.Scene(
                ExhibitKind.Screens,
                "SystemOverlay",
                app =>
                {
                    Nimbro.showExit();
                    Nimbro.PurchaseProduct("anything");
                    app.Advance(1);
                }
            ),
        ];
}
