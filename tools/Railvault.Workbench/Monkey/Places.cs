using System.Reflection;

namespace Railvault.Workbench;

/// <summary>The screens, popups and account panels, by name and by the key that the code opens each by.</summary>
public static class Places
{
    private static readonly ImmutableArray<string> Folders =
    [
        UIScreenController.SCREEN_RESOURCE_PATH,
        UIScreenController.POPUP_RESOURCE_PATH,
    ];

    /// <summary>
    /// Those that the content builds and no player can reach on this platform: a few that nothing opens at all.
    /// </summary>
    public static readonly ImmutableArray<string> OutOfReach = [.. NeverOpened];

    /// <summary>Those that the content builds and nothing in the game opens; a panel by its type.</summary>
    private static ImmutableArray<string> NeverOpened =>
        [
            UIScreens.TUTORIAL_COLLECT_FROM_FRIENDS,
            UIScreens.TUTORIAL_DOUBLE_COINS,
            UIScreens.TUTORIAL_FACEBOOK_POPUP,
            UIScreens.HOVERBOARD_CUSTOMIZATION_POPUP,
            UIScreens.GAMECENTER_PAYOUT_POPUP,
            UIScreens.LoginZorvicOnGameStartPopup,
            // The key grant by last week's tournament rank, which the claim of the result does not use.
            UIScreens.TOPRUN_REWARD_POPUP,
            nameof(PingLoadManager),
            // The platform's own activity: only the platform's activity popup opens its screen, and no flow opens that popup.
            UIScreens.ACTIVITY_CENTER_UI,
            UIScreens.ACRESULT_POPUP,
            // The gift package's popup: the turns after a run never take it, and nothing else asks for it.
            UIScreens.RECHARGEPACKAGE_POPUP,
            // The red envelope's share: only its celebration offers it, and nothing marks a red envelope won.
            UIScreens.SHARE_HONGBAO,
        ];

    /// <summary>The typed key of each screen and popup, by its name; a panel's key is its type.</summary>
    private static readonly Lazy<Dictionary<string, string>> Keys = new(() =>
        typeof(UIScreens)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            // A key that depends on the game's settings is one of two others.
            .Where(property => property.PropertyType == typeof(ScreenKey) || property.PropertyType == typeof(PopupKey))
            .Where(property => property.Name != nameof(UIScreens.SECONDECONFIRM_POPUP))
            .ToDictionary(property => $"{property.GetValue(null)}", property => $"{nameof(UIScreens)}.{property.Name}")
    );

    public static IEnumerable<string> ScreensAndPopups(ResourceLibrary library) =>
        Folders
            .SelectMany(folder => library.Names<Template>(folder).Select(path => path[folder.Length..]))
            .Where(name => name != UIScreens.NOTEBOOK_BACKGROUND);

    /// <summary>Every place that a player can reach, by name.</summary>
    public static List<string> All(ResourceLibrary library) =>
        [
            .. ScreensAndPopups(library)
                .Concat(
                    typeof(BasePanel)
                        .Assembly.GetTypes()
                        .Where(type => type.IsSubclassOf(typeof(BasePanel)) && !type.IsAbstract)
                        .Select(type => type.Name)
                )
                .Except(OutOfReach),
        ];

    /// <summary>How the code names a place: <c>UIScreens.FRIENDS_SCREEN</c> for a screen or popup, the type for a panel.</summary>
    public static string KeyOf(string name) => Keys.Value.GetValueOrDefault(name, name);

    public static string Describe() => string.Join(" > ", Open());

    /// <summary>The one that takes the input: the frontmost dialog, or else the popup, or else the top screen.</summary>
    public static string? Front()
    {
        if (App.Find<UIScreenController>() is not { } screens || screens.GetTopScreenName() is not { } screen)
            return null;
        var dialog = PanelManager.panels.LastOrDefault(pair =>
            pair.Value is { IsDialog: true, IsClosed: false } && pair.Value.skin.IsActive
        );
        return dialog.Key ?? (screens.isShowingPopup ? screens.GetCurrentPopupName() : screen);
    }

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
