/*
 * Pictures the developer tools by starting each game in development mode, running a short action
 * and letting time pass for the result to settle. Menu pages are opened directly through
 * DebugMenu.instance, while the testers' panel and the plugin test are started by invoking the
 * menu item itself. Both ways find their menu by name under the root, so renaming a menu or an
 * item there breaks the exhibit that uses it.
 */
using Railvault.Debug;
using Railvault.Framework;
using Console = Railvault.Debug.Console;

namespace Railvault.Workbench;

/// <summary>The developers' tools of a game started with --dev: the debug menu, the testers' panel, the console and the plugin test.</summary>
public sealed class DebugExhibits : IExhibitSource
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            Dev("debug-menu-closed", _ => { }),
            Dev("debug-menu-closed-run", game => game.StartRun(), seconds: 1),
            Dev(
                "debug-menu-closed-settings",
                game =>
                {
                    game.OpenPopup(UIScreens.SETTINGS_POPUP);
                    game.Advance(0.6f);
                }
            ),
            Dev("debug-menu", _ => DebugMenu.instance.Open(DebugMenu.instance.root)),
            Dev("debug-menu-testers", _ => DebugMenu.instance.Open(Submenu("Testers"))),
            Dev("debug-menu-engine", _ => DebugMenu.instance.Open(Submenu("Engine"))),
            Dev(
                "testers-panel",
                game =>
                {
                    Invoke(TesterItems.OpenPanel);
                    // The popup need not be there as soon as the item returns, so this waits for
                    // its name to become current and then gives it 0.6 seconds to finish
                    // appearing.
                    game.AdvanceUntil(() => UIScreenController.Instance.GetCurrentPopupName() == UIScreens.DEBUG_SYSTEM_POPUP);
                    game.Advance(0.6f);
                }
            ),
            Dev(
                "console",
                _ =>
                {
                    Log.Warning("The track's far pieces are built in the background.");
                    Log.Error("A picture of the week's offer could not be downloaded.");
                    Console.IsWanted = true;
                }
            ),
            Dev("leaderboard-plugin-test", game => Invoke(TesterItems.PluginTest), seconds: 1.5f),
        ];

    /// <summary>
    /// The time passes after drive has run, so seconds is how long the result has to settle before
    /// the picture; 0.2 does for tools that need no longer.
    /// </summary>
    private static Exhibit Dev(string name, Action<HeadlessGame> drive, float seconds = 0.2f) =>
        ScreenExhibit.Of(
            name,
            game =>
            {
                drive(game);
                game.Advance(seconds);
            },
            isDevelopment: true
        );

    /// <summary>
    /// Single throws when no submenu, or more than one, has the name, so a renamed menu stops the
    /// exhibit instead of giving a wrong picture.
    /// </summary>
    private static DebugMenu.Menu Submenu(string name) => DebugMenu.instance.root.subMenus.Single(menu => menu._name == name);

    /// <summary>Runs a menu item as its button does, by its path.</summary>
    private static void Invoke(string path)
    {
        // The path is cut at its last slash: "A/B" gives menu "A" and item "B". The menu part must
        // name a direct child of the root, and a path without a slash throws.
        var (menu, item) = (path[..path.LastIndexOf('/')], path[(path.LastIndexOf('/') + 1)..]);
        Submenu(menu).menuItems.Single(entry => entry._name == item).Invoke();
    }
}
