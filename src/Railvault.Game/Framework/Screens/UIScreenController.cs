namespace Railvault.Framework;

/// <summary>The hub of the menus: opens screens and popups by name, and queues the banners and the run's messages.</summary>
public sealed partial class UIScreenController : Behaviour
{
    public sealed class Shared
    {
        /// <summary>Raised with the name of each screen that a screen change shows. Going back does not raise it.</summary>
        public event Action<string>? OnNavigateToScreen;

        /// <summary>Raised when the window gets the focus back.</summary>
        public event Action? OnApplicationResumed;

        internal PayoutPopups DuePayoutPopups;

        /// <summary>The popups that rules asked for during a run, in the order asked, which wait until the player is out of it.</summary>
        internal readonly List<PopupKey> DueAfterRun = [];

        internal void RaiseNavigateToScreen(string name) => OnNavigateToScreen?.Invoke(name);

        internal void RaiseApplicationResumed() => OnApplicationResumed?.Invoke();
    }

    public const string SCREEN_RESOURCE_PATH = "Prefabs/Screens/";
    public const string POPUP_RESOURCE_PATH = "Prefabs/Popups/";
    public const string DYNAMIC_RESOURCE_PATH = "Prefabs/DynamicLoad/";

    /// <summary>The revive popup's offsets for its key box.</summary>
    public static readonly Vector2 SAVEME_POPUP_POSITION = new(20, 3.5f);

    private readonly Dictionary<string, UIScreen> _cachedScreens = [];
    private Node? hongbaoMarquee;

    public static Shared shared => App.Get<Shared>();
    public static UIScreenController Instance => App.Require<UIScreenController>();
    public static bool isInstanced => App.Find<UIScreenController>() is not null;

    public required Node backgroundAnchor { get; init; }
    public required Node screenAnchor { get; init; }
    public required Node popupAnchor { get; init; }
    public required Node marqueeAchor { get; init; }

    /// <summary>The layer above the popups, for floating texts.</summary>
    public required Node superPopupAnchor { get; init; }

    /// <summary>The root of the models that stand in the menus.</summary>
    public required Node MenuElements3D { get; init; }

    /// <summary>Covers everything while a purchase is in progress.</summary>
    public required Node inAppPurchaseOverlay { get; init; }

    /// <summary>How far the information icon of a guide button has popped out (0 to 1) over seconds.</summary>
    public required Curve guidelineAnimation { get; init; }

    /// <summary>The game whose screens these are.</summary>
    public required IMenuHost host { get; init; }

    public bool LoadMenuOnStart { get; set; } = true;

    protected override void OnCreated()
    {
        App.Set(this);
        host.Attach(this);
    }

    protected override void OnStarted()
    {
        HideInAppPurchaseOverlay();
        if (LoadMenuOnStart)
            ShowMainMenu();
        host.Started();
        if (GetScreenFromCache(UIScreens.NOTEBOOK_BACKGROUND) is null)
            LoadBackground()?.Hide();
        slideIns.Preload();
    }

    protected override void OnDestroyed() => host.Detach(this);

    protected override void OnFocus(bool focused)
    {
        if (focused)
        {
            shared.RaiseApplicationResumed();
            return;
        }
        if (GetTopScreenName() == UIScreens.INGAME_SCREEN)
            PushScreen(UIScreens.PAUSE_SCREEN);
        host.FocusLost();
        ReportLeavingDuringPopup();
    }

    protected override void OnQuit()
    {
        foreach (var screen in _cachedScreens.Values)
            screen.OnGameQuit();
        SaveEverything();
    }

    /// <summary>The screen or popup of that name; null until it has been opened once.</summary>
    public UIScreen? GetScreenFromCache(string? name) => name is null ? null : _cachedScreens.GetValueOrDefault(name);

    public T? GetScreenFromCache<T>(string? name)
        where T : UIScreen => GetScreenFromCache(name) as T;

    public void ShowInAppPurchaseOverlay() => inAppPurchaseOverlay.ActiveSelf = true;

    public void HideInAppPurchaseOverlay() => inAppPurchaseOverlay.ActiveSelf = false;

    public bool IsInAppPurchaseOverlayVisible() => inAppPurchaseOverlay.IsActive;

    /// <summary>The pause screen carries no advert, so this only brings the banner back.</summary>
    public void DisablePauseAd() => _ActivateMarquee(UIScreens.MarqueePopup, enable: true);

    /// <summary>While the red-packet event runs, its banner shows when enabled and always over the in-run display.</summary>
    public void _ActivateMarquee(string templateName, bool enable)
    {
        if (!host.IsRedPacketEventOn)
            return;
        hongbaoMarquee ??= App.Resources.Load<Template>(DYNAMIC_RESOURCE_PATH + templateName)?.Instantiate(marqueeAchor);
        hongbaoMarquee?.ActiveSelf = enable || GetTopScreenName() == UIScreens.INGAME_SCREEN;
    }

    /// <summary>Floats a short gold text upwards from a point of the UI.</summary>
    public void SpawnCollectText(Vector3 position, string text) => CollectText.Spawn(superPopupAnchor, position, text);

    private UIScreen? LoadToCache(string name, string folder, Node parent)
    {
        if (GetScreenFromCache(name) is { } cached)
            return cached;
        if (App.Resources.Load<Template>(folder + name)?.Instantiate(parent).Get<UIScreen>() is not { } screen)
            return null;
        _cachedScreens[name] = screen;
        screen.Init();
        return screen;
    }

    private void ReportLeavingDuringPopup()
    {
        if (!isShowingPopup)
            return;
        var place = GetTopScreenName() is { } screen ? $"{screen}_{GetCurrentPopupName()}" : GetCurrentPopupName();
        host.ReportAt(place, "Home button pressed");
    }

    private void SaveEverything() => host.SaveEverything();
}
