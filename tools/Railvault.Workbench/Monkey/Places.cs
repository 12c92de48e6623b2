using System.Reflection;
using Railvault.Account;
using Railvault.Framework;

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
    public static readonly ImmutableArray<string> OutOfReach = [.. NeverOpened.Select(place => place.Name)];

    /// <summary>
    /// Those that the content builds and no flow of the game opens, a panel by its type, each with the reason. A popup that no code
    /// names is to stand here, which the content's key tests hold; one that a flow names but never reaches is listed by hand.
    /// </summary>
    public static ImmutableArray<(string Name, string Reason)> NeverOpened =>
        [
            (UIScreens.TUTORIAL_COLLECT_FROM_FRIENDS, "the friends' guide introduces collecting with the friends' collect popup instead"),
            (UIScreens.TUTORIAL_DOUBLE_COINS, "nothing queues the double coins' guide; the shop's billing only asks whether it is on show"),
            (UIScreens.TUTORIAL_FACEBOOK_POPUP, "the friends' guide opens the friends' collect or the tournament's introduction instead"),
            (
                UIScreens.HOVERBOARD_CUSTOMIZATION_POPUP,
                "a new profile counts as having seen the board themes' introduction, which only older ones needed"
            ),
            (UIScreens.GAMECENTER_PAYOUT_POPUP, "nothing raises the game center's payout: no game center pays on this platform"),
            (
                UIScreens.LoginZorvicOnGameStartPopup,
                "only the platform would show the login choice, by its name; no flow of the game queues it"
            ),
            (UIScreens.TOPRUN_REWARD_POPUP, "the key grant by last week's tournament rank, which the claim of the result does not use"),
            (nameof(PingLoadManager), "nothing calls its AddPanel: no request of the game waits for the message server's answer"),
            (UIScreens.ACTIVITY_CENTER_UI, "only the platform's activity popup opens its screen, and no flow opens that popup"),
            (UIScreens.ACRESULT_POPUP, "the result of the platform's activity, whose screen no flow reaches"),
            (UIScreens.RECHARGEPACKAGE_POPUP, "the turns after a run never take the gift package's popup, and nothing else asks for it"),
            (UIScreens.SHARE_HONGBAO, "only the red envelope's celebration offers its share, and nothing marks a red envelope won"),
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
