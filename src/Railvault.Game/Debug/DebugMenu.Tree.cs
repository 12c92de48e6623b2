/*
 * Provides the nodes of the debug menu's tree. A Menu owns lists of submenus and items, and each
 * child points back through parent; the add and remove methods change list and link together,
 * which drawing, going back and pruning rely on. A MenuItem runs its handler when invoked.
 */
namespace Railvault.Debug;

public sealed partial class DebugMenu
{
    /// <summary>One menu of the tree.</summary>
    public sealed class Menu(string name, string? label = null)
    {
        public readonly string _name = name;
        public string? _label = label;
        public readonly List<Menu> subMenus = [];
        public readonly List<MenuItem> menuItems = [];
        /// <summary>
        /// Null for the root and for a detached menu; drawing then offers Close in place of Back,
        /// and pruning stops here.
        /// </summary>
        public Menu? parent;

        public string label => _label ?? _name;

        public MenuItem AddItem(MenuItem item)
        {
            // Names are not checked for duplicates here; AddMenuItem does that before it calls
            // this.
            menuItems.Add(item);
            item.parent = this;
            return item;
        }

        public Menu AddSubMenu(Menu subMenu)
        {
            subMenus.Add(subMenu);
            subMenu.parent = this;
            return subMenu;
        }

        public void Remove(MenuItem item)
        {
            menuItems.Remove(item);
            // With parent null, a second RemoveMenuItem for the same item returns at once.
            item.parent = null;
        }

        public void Remove(Menu subMenu)
        {
            subMenus.Remove(subMenu);
            subMenu.parent = null;
        }
    }

    /// <summary>One item: a caption and what it does.</summary>
    public sealed class MenuItem
    {
        public readonly string _name;
        public string? _label;
        public readonly Action? _handler;
        public readonly Action<MenuItem>? _handlerWithName;
        public Menu? parent;

        public MenuItem(string name, Action? handler) => (_name, _handler) = (name, handler);

        public MenuItem(string name, Action<MenuItem> handlerWithName) => (_name, _handlerWithName) = (name, handlerWithName);

        /// <summary>
        /// The caption can change through _label while the path lookup goes on using _name.
        /// </summary>
        public string label => _label ?? _name;

        public void Invoke()
        {
            // This handler receives the item itself so that it can relabel it, as StepAntialiasing
            // does; an item with neither handler does nothing.
            if (_handlerWithName is not null)
                _handlerWithName(this);
            else
                _handler?.Invoke();
        }
    }
}
