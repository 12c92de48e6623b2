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

    /// <summary>
    /// Where the closed menu's button starts, as a share of the screen's width: in the strip along the top between the controls of the
    /// left corner and the balances, which every screen and full-screen popup leaves empty. A button of the open menu's least size would
    /// cover the top of every screen, so the closed one is only as large as its name.
    /// </summary>
    public const float CLOSED_BUTTON_LEFT = 0.28f;

    private const float ClosedButtonPadding = 18;
    private const float ClosedTextScale = 0.7f;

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

    public void OnGUI(ImmediateGui gui)
    {
        var screen = ImmediateGui.ScreenSize;
        gui.buttonAlign = Align.Start;
        if (_currentMenu is not { } menu)
        {
            gui.BeginArea(ImmediateGui.Area(CLOSED_BUTTON_LEFT * screen.X, 0, screen.X / 2, screen.Y));
            (gui.ButtonPadding, gui.TextScale) = (ClosedButtonPadding, ClosedTextScale);
            if (gui.LayoutButton(_root._name))
                _currentMenu = _root;
            (gui.ButtonPadding, gui.TextScale) = (ImmediateGui.DefaultButtonPadding, 1);
        }
        else
        {
            gui.LeastButton = new Vector2(MIN_BUTTON_WIDTH * screen.X, BUTTON_HEIGHT * screen.Y);
            gui.BeginArea(ImmediateGui.Area(Margin, Margin, screen.X - 2 * Margin, screen.Y - 2 * Margin));
            Draw(gui, menu);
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
