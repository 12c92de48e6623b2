namespace Railvault.Workbench;

/// <summary>The screens, popups and account panels, by name.</summary>
public static class Places
{
    private static readonly ImmutableArray<string> Folders =
    [
        UIScreenController.SCREEN_RESOURCE_PATH,
        UIScreenController.POPUP_RESOURCE_PATH,
    ];

    public static IEnumerable<string> ScreensAndPopups(ResourceLibrary library) =>
        Folders
            .SelectMany(folder => library.Names<Template>(folder).Select(path => path[folder.Length..]))
            .Where(name => name != UIScreens.NOTEBOOK_BACKGROUND);

    public static List<string> All(ResourceLibrary library) =>
        [
            .. ScreensAndPopups(library),
            .. typeof(BasePanel)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(BasePanel)) && !type.IsAbstract)
                .Select(type => type.Name),
        ];

    public static string Describe() => string.Join(" > ", Open());

    /// <summary>Those of the current App that are open, from the back to the front. None while it loads.</summary>
    public static IEnumerable<string> Open()
    {
        if (App.Find<UIScreenController>() is not { } screens || screens.GetTopScreenName() is not { } screen)
            yield break;
        yield return screen;
        if (screens.isShowingPopup)
            yield return screens.GetCurrentPopupName();
        foreach (var (name, panel) in PanelManager.panels)
        {
            if (!panel.IsClosed && panel.skin.IsActive)
                yield return name;
        }
    }
}
