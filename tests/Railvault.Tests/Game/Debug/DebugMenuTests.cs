/*
 * Exercises the tree of debug menus, first through its methods and then through its drawn buttons.
 * Paths such as "A/B/x" name the menus on the way to an item, and the tests watch how menus appear
 * with their first item and go with their last. The walk through the GUI uses Shown to read the
 * visible texts and Press to click one. DebugGuiPoint converts positions for these clicks.
 */
using Railvault.Account;
using Railvault.Tests.Support;
using DebugMenu = Railvault.Debug.DebugMenu;

namespace Railvault.Tests.DebugTools;

public sealed class DebugMenuTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly DebugMenu menu;

    public DebugMenuTests()
    {
        menu = DebugMenu.instance;
        app.Step();
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void Items_find_their_menus_by_path_and_a_second_item_of_a_name_is_refused()
    {
        var x = menu.AddMenuItem("A/B/x", () => { })!;
        menu.AddMenuItem("A/C/y", () => { });
        // The refusal is a null result and a log line; the item added first stays in place.
        Assert.Null(menu.AddMenuItem("A/B/x", () => { }));

        var a = Assert.Single(menu.root.subMenus, sub => sub._name == "A");
        Assert.Equal(["B", "C"], a.subMenus.Select(sub => sub._name));
        Assert.Equal(x.parent, a.subMenus[0]);
        Assert.Single(app.Logged("DebugMenu cannot add 'A/B/x' as it already is added"));
    }

    [Fact]
    public void Removing_an_item_prunes_the_menus_it_leaves_empty_and_the_screen_moves_up()
    {
        menu.AddMenuItem("A/B/x", () => { });
        menu.AddMenuItem("K/keep", () => { });
        var sub = menu.AddMenuItem("K/L/z", () => { })!;
        // The menu opened is B, whose only item goes next, so the screen in view loses its menu.
        menu.Open(menu.root.subMenus.Single(m => m._name == "A").subMenus[0]);

        menu.RemoveMenuItem("A/B/x");
        // With x gone B is empty, and without B so is A. Both are removed, and the current menu
        // climbs to the root.
        Assert.Equal(menu.root, menu.currentMenu);
        Assert.DoesNotContain(menu.root.subMenus, m => m._name == "A");

        menu.RemoveMenuItem("K/keep");
        // K has lost its own item but still holds L with z. It goes only when z is removed, this
        // time by the item instead of its path.
        Assert.Contains(menu.root.subMenus, m => m._name == "K");
        menu.RemoveMenuItem(sub);
        Assert.DoesNotContain(menu.root.subMenus, m => m._name == "K");

        menu.AddMenuItem("Q/one", () => { });
        menu.AddMenuItem("Q/two", () => { });
        menu.RemoveMenuItem("Q/three");
        menu.RemoveMenuItem("Nowhere/three");
        // The message tells how far the path led: Q exists but has no "three", while Nowhere
        // already fails as a menu.
        Assert.Single(app.Logged("DebugMenu.RemoveMenuItem: Invalid Path. Item not found: three"));
        Assert.Single(app.Logged("DebugMenu.RemoveMenuItem: Invalid Path. Submenu not found: Nowhere"));
    }

    [Fact]
    public void A_tester_walks_the_menu_with_its_buttons_and_the_anti_aliasing_item_steps_through_its_levels()
    {
        // The level is global to the scene, so it is set to 0 to give the cycle below a known
        // start.
        RenderScene.Current.Antialiasing = 0;
        var ran = new List<string>();
        menu.AddMenuItem("Tools/Say hello", item => ran.Add(item.label));

        // Closed, it is a slim tab on the top edge, right of the profile and the settings.
        var closed = ImmediateGui.Instance.RectOf("DebugMenu")!.Value;
        var screen = ImmediateGui.ScreenSize;
        Assert.True(closed.Min.X >= 0.43f * screen.X && closed.Max.X <= 0.62f * screen.X && closed.Max.Y <= 0.025f * screen.Y, $"{closed}");
        Press("DebugMenu");
        Assert.Equal(["DebugMenu", "> Engine", "> Tools", "< Close"], Shown());
        Press("> Tools");
        Press("Say hello");
        Assert.Equal(["Say hello"], ran);
        Press("< Back");
        Press("> Engine");
        Press("> Quality Settings");
        List<string> labels = [];
        for (var i = 0; i < 4; i++)
        {
            // The label changes with each press, so the button is looked up by its prefix every
            // time. Starting from 0, four presses give 2, 4, 8 and 0 again.
            Press(Shown().Single(text => text.StartsWith("Anti-Aliasing", StringComparison.Ordinal)));
            labels.Add(Shown().Single(text => text.StartsWith("Anti-Aliasing", StringComparison.Ordinal)));
        }
        Assert.Equal(["Anti-Aliasing (2x)", "Anti-Aliasing (4x)", "Anti-Aliasing (8x)", "Anti-Aliasing (0x)"], labels);
        Assert.Equal(0, RenderScene.Current.Antialiasing);
        Press("< Back");
        Press("< Back");
        Press("< Close");
        Assert.Equal(["DebugMenu"], Shown());
    }

    // The panel behind an open menu has no text.
    private List<string> Shown() => [.. ImmediateGui.Instance.ShownTexts.Where(text => text != "")];

    /// <summary>
    /// Clicks the middle of the control with this text and steps once, so Shown then gives the new
    /// screen. The error lists what was visible instead.
    /// </summary>
    private void Press(string text)
    {
        var rect =
            ImmediateGui.Instance.RectOf(text)
            ?? throw new InvalidOperationException($"No control shows {text}: {string.Join(", ", Shown())}");
        app.Click(DebugGuiPoint.ToPixel(rect.Center));
        app.Step();
    }
}

/// <summary>From the GUI's units, from the top left, to a pixel of the virtual screen.</summary>
public static class DebugGuiPoint
{
    /// <summary>
    /// Moves the origin to the middle of the screen and turns Y upwards before Ui.ToPixel: the
    /// GUI's top left corner (0, 0) becomes (-width/2, height/2), and its centre becomes (0, 0).
    /// </summary>
    public static Vector2 ToPixel(Vector2 point) =>
        Ui.ToPixel(new Vector2(point.X - ImmediateGui.ScreenSize.X / 2, ImmediateGui.ScreenSize.Y / 2 - point.Y));
}
