/*
 * Fills the debug menu with engine entries: stepping the anti-aliasing level, reloading the
 * current scene and, one submenu deeper as a confirmation, deleting the preferences.
 */
namespace Railvault.Debug;

public sealed partial class DebugMenu
{
    private static readonly int[] AntialiasingLevels = [0, 2, 4, 8];

    private static int Antialiasing => RenderScene.Current.Antialiasing ?? (RenderScene.Current.Quality == Quality.High ? 4 : 0);

    private void AddEngineItems()
    {
        AddMenuItem($"Engine/Quality Settings/Anti-Aliasing ({Antialiasing}x)", StepAntialiasing);
        AddMenuItem("Engine/Reload scene", () => App.Scene.Load(App.Scene.Name));
        AddMenuItem("Engine/Delete Preferences/Yes I'm sure", App.Preferences.DeleteAll);
    }

    private static void StepAntialiasing(MenuItem item)
    {
        // A level outside the table gives -1 and restarts at 0; from 8, index 3, (3 + 1) % 4 wraps
        // to 0 as well.
        var at = Array.IndexOf(AntialiasingLevels, Antialiasing);
        var next = at < 0 ? 0 : AntialiasingLevels[(at + 1) % AntialiasingLevels.Length];
        RenderScene.Current.Antialiasing = next;
        // Only the caption changes; _name, which paths are matched against, keeps the level from
        // when the item was added.
        item._label = "Anti-Aliasing (" + next + "x)";
    }
}
