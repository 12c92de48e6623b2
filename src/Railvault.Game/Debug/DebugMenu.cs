namespace Railvault.Debug;

/// <summary>
/// A developer menu over the game: a tree of menus and items, each found by a path of names separated by "/". Any code can add an
/// item and remove it again; a tester walks the tree with large buttons. It lives on its own node, which survives scene changes.
/// </summary>
public sealed partial class DebugMenu : Behaviour, IGuiPass
{
    public const string NodeName = "DebugMenu";

    /// <summary>The least height of a button, as a share of the screen's height.</summary>
    public const float BUTTON_HEIGHT = 0.12f;

    /// <summary>The least width of a button, as a share of the screen's width.</summary>
    public const float MIN_BUTTON_WIDTH = 0.2f;

    private const float Margin = 6;
    private const float Rim = 4;

    // Darker and clearer than the buttons, which stand out on it.
    private static readonly Color BackingColor = new(0.02f, 0.02f, 0.05f, 0.6f);
    private static readonly Color ButtonColor = new(0.2f, 0.22f, 0.34f, 0.92f);

    /// <summary>
    /// Where the closed menu's button starts, as a share of the screen's width: a slim tab on the top edge over the left end of the keys'
    /// count, which lies below the edge on every screen, where the pause button, the profile and the settings leave room. A button of the
    /// open menu's least size would cover the top of every screen, so the closed one is only as large as its name.
    /// </summary>
    public const float CLOSED_BUTTON_LEFT = 0.43f;

    private const float ClosedButtonPadding = 18;
    private const float ClosedButtonHeight = 12;
    private const float ClosedTextScale = 0.8f;

    private readonly Menu _root = new(NodeName);
    private Menu? _currentMenu;

    public static DebugMenu instance => App.Find<DebugMenu>() ?? App.Scene.AddPersistent(new DebugMenu(), NodeName);

    public static bool isInstanced => App.Find<DebugMenu>() is not null;

    public Menu root => _root;
    public Menu? currentMenu => _currentMenu;

    public MenuItem? AddMenuItem(string itemName, Action handler) => AddMenuItem(itemName, handler, null);

    public MenuItem? AddMenuItem(string itemName, Action<MenuItem> handlerWithName) => AddMenuItem(itemName, null, handlerWithName);

    public MenuItem? AddMenuItem(string itemName, Action? handler, Action<MenuItem>? handlerWithName)
    {
        var parts = itemName.Split('/');
        var menu = _root;
        foreach (var part in parts[..^1])
            menu = menu.subMenus.Find(sub => sub._name == part) ?? menu.AddSubMenu(new Menu(part));
        if (menu.menuItems.Exists(item => item._name == parts[^1]))
        {
            Log.Error("DebugMenu cannot add '" + itemName + "' as it already is added");
            return null;
        }
        return menu.AddItem(handlerWithName is not null ? new MenuItem(parts[^1], handlerWithName) : new MenuItem(parts[^1], handler));
    }

    public void RemoveMenuItem(MenuItem item)
    {
        if (item.parent is not { } menu)
            return;
        menu.Remove(item);
        Prune(menu);
    }

    public void RemoveMenuItem(string itemName)
    {
        var parts = itemName.Split('/');
        var menu = _root;
        foreach (var part in parts[..^1])
        {
            if (menu.subMenus.Find(sub => sub._name == part) is not { } sub)
            {
                Log.Error("DebugMenu.RemoveMenuItem: Invalid Path. Submenu not found: " + part);
                return;
            }
            menu = sub;
        }
        if (menu.menuItems.Find(item => item._name == parts[^1]) is not { } found)
        {
            Log.Error("DebugMenu.RemoveMenuItem: Invalid Path. Item not found: " + parts[^1]);
            return;
        }
        RemoveMenuItem(found);
    }

    public void Close() => _currentMenu = null;

    /// <summary>Opens a menu, as its button does.</summary>
    public void Open(Menu? menu) => _currentMenu = menu;

    /// <summary>Over the other tools, so that the menu that switches them off is always in reach.</summary>
    public int GuiOrder => 1;

    public void OnGUI(ImmediateGui gui)
    {
        var screen = ImmediateGui.ScreenSize;
        gui.buttonAlign = Align.Start;
        if (_currentMenu is not { } menu)
        {
            gui.TextScale = ClosedTextScale;
            var tab = ImmediateGui.Area(
                CLOSED_BUTTON_LEFT * screen.X,
                0,
                gui.WidthOf(_root._name) + ClosedButtonPadding,
                ClosedButtonHeight
            );
            if (gui.Button(tab, _root._name))
                _currentMenu = _root;
            gui.TextScale = 1;
        }
        else
        {
            gui.LeastButton = new Vector2(MIN_BUTTON_WIDTH * screen.X, BUTTON_HEIGHT * screen.Y);
            var area = ImmediateGui.Area(Margin, Margin, screen.X - 2 * Margin, screen.Y - 2 * Margin);
            var backing = Backing(gui, menu, area);
            gui.Box(backing, BackingColor);
            // Every button of a menu is as wide as its widest.
            gui.LeastButton = gui.LeastButton with
            {
                X = backing.Width - 2 * Rim,
            };
            gui.BeginArea(area);
            var boxColor = gui.BoxColor;
            gui.BoxColor = ButtonColor;
            Draw(gui, menu);
            gui.BoxColor = boxColor;
        }
        gui.buttonAlign = Align.Center;
        gui.LeastButton = Vector2.Zero;
    }

    protected override void OnCreated()
    {
        if (App.Find<DebugMenu>() is { } older && older != this)
            older.Node.Destroy();
        App.Set(this);
        AddEngineItems();
    }

    protected override void OnEnabled() => ImmediateGui.Instance.Add(this);

    protected override void OnDisabled() => App.Find<ImmediateGui>()?.Remove(this);

    /// <summary>The panel behind an open menu: as wide as its widest button and as high as its rows, with a rim.</summary>
    private static Rect Backing(ImmediateGui gui, Menu menu, Rect area)
    {
        string[] buttons = [.. menu.subMenus.Select(sub => "> " + sub.label), .. menu.menuItems.Select(item => item.label), "< Close"];
        var buttonHeight = Math.Max(gui.LeastButton.Y, gui.LineHeight + 8);
        var width = buttons.Append(menu.label).Max(text => Math.Max(gui.LeastButton.X, gui.WidthOf(text) + gui.ButtonPadding));
        var height = gui.LineHeight + 2 + buttons.Length * (buttonHeight + 2);
        var size = new Vector2(Math.Min(width, area.Width), Math.Min(height, area.Height));
        return ImmediateGui.Area(area.Min - new Vector2(Rim), size + new Vector2(2 * Rim - 2));
    }

    private void Draw(ImmediateGui gui, Menu menu)
    {
        gui.LayoutLabel(menu.label);
        foreach (var sub in menu.subMenus.ToArray())
        {
            if (gui.LayoutButton("> " + sub.label))
                _currentMenu = sub;
        }
        foreach (var item in menu.menuItems.ToArray())
        {
            if (gui.LayoutButton(item.label))
                item.Invoke();
        }
        if (menu.parent is { } parent ? gui.LayoutButton("< Back") : gui.LayoutButton("< Close"))
            _currentMenu = menu.parent;
    }

    // A menu that an item leaves empty goes too, up to the root; the one on screen makes way for its parent.
    private void Prune(Menu menu)
    {
        while (menu.parent is { } parent && menu.menuItems.Count == 0 && menu.subMenus.Count == 0)
        {
            parent.Remove(menu);
            if (_currentMenu == menu)
                _currentMenu = parent;
            menu = parent;
        }
    }
}
