namespace Railvault.Account;

/// <summary>Opens, finds and closes the account panels, which lie over the game's own screens. Each class is open at most once.</summary>
public static class PanelManager
{
    public enum Layer
    {
        Panel,
        Tip,
    }

    public enum UIstyle
    {
        Default,
        Fadein,
    }

    private sealed class Shared
    {
        public readonly OrderedDictionary<string, BasePanel> panels = [];
        public readonly Dictionary<Layer, Node> layers = [];
        public Node? root;
    }

    public const string RootName = "UIRoot";
    public const string FadeinPath = "UIAnim/Fadein";

    /// <summary>Real seconds for which a closed panel keeps its place, so that a double click cannot reach what lay under it.</summary>
    private const float ReleaseDelay = 0.2f;

    /// <summary>By class name, in the order of their opening.</summary>
    public static IReadOnlyDictionary<string, BasePanel> panels => shared.panels;

    private static Shared shared => App.Get<Shared>();

    /// <summary>Binds the layer to the scene's root for panels. Layers that are bound already stay.</summary>
    public static void Init()
    {
        var root = shared.root = App.Scene.FindActive(RootName) ?? throw new InvalidOperationException($"The scene has no {RootName}.");
        foreach (var layer in Enum.GetValues<Layer>())
            shared.layers.TryAdd(layer, root.Find($"Canvas/{layer}")!);
    }

    /// <returns>The skin; null if such a panel is registered already or the layer is not bound.</returns>
    public static Node? Open<T>(UIstyle style = UIstyle.Default, params object[] args)
        where T : BasePanel, new()
    {
        var key = typeof(T).Name;
        if (shared.root is not { } root || panels.ContainsKey(key))
            return null;

        var panel = new T();
        panel.OnInit();
        var skin = panel.Init();
        skin.Name = key;
        root.Attach(panel);
        shared.layers[panel.layer].Add(skin);
        shared.panels.Add(key, panel);
        panel.OnShow(args);
        if (style == UIstyle.Fadein)
            ResManager.LoadTemplate(FadeinPath)?.Instantiate(skin);
        return skin;
    }

    /// <summary>Opens a fresh panel even if one of its class is open or has only just been closed.</summary>
    public static void Reopen<T>()
        where T : BasePanel, new()
    {
        if (shared.panels.Remove(typeof(T).Name, out var old) && !old.IsClosed)
            old.TakeDown();
        Open<T>();
    }

    public static void Close(string? name)
    {
        if (name is null)
            return;
        if (!panels.TryGetValue(name, out var panel))
            Log.Error($"ErrorPanel:{name}");
        else if (!panel.IsClosed)
        {
            panel.TakeDown();
            App.AfterReal(ReleaseDelay, () => Release(name, panel));
        }
    }

    /// <summary>The skin of an open panel, shown or hidden.</summary>
    public static Node? Find(string name)
    {
        if (!panels.TryGetValue(name, out var panel))
            Log.Error($"_Null\nNo panel is called {name}.");
        else if (panel.IsClosed)
            Log.Error("Null");
        else
            return panel.skin;
        return null;
    }

    public static T? FindUISprict<T>()
        where T : BasePanel => panels.GetValueOrDefault(typeof(T).Name) is T { IsClosed: false } panel ? panel : null;

    public static bool IsAnyDialogOpen => panels.Values.Any(panel => panel is { IsDialog: true, IsClosed: false });

    /// <summary>The dialog opened last in that layer, if any is open.</summary>
    public static BasePanel? TopDialog(Layer layer) =>
        panels.Values.LastOrDefault(panel => panel is { IsDialog: true, IsClosed: false } && panel.layer == layer);

    /// <summary>Forgets the open panels and the root without destroying anything.</summary>
    public static void PanelClear()
    {
        shared.panels.Clear();
        shared.root = null;
    }

    /// <summary>Forgets the root and its layers, so that <see cref="Init"/> can bind another scene.</summary>
    public static void Clear()
    {
        shared.layers.Clear();
        shared.root = null;
    }

    private static void Release(string name, BasePanel panel)
    {
        if (panels.GetValueOrDefault(name) == panel)
            shared.panels.Remove(name);
    }
}
