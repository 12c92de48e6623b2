namespace Railvault.Framework;

/// <summary>
/// The base of every screen and popup. The screen controller builds one on first use, calls <see cref="Init"/> once and from then
/// on only shows and hides it. What a screen does beyond that at the controller's steps, it says by overriding the hooks at the end.
/// </summary>
public class UIScreen : Behaviour
{
    public const string COINBOX_PATH = UIScreenController.DYNAMIC_RESOURCE_PATH + "CoinboxQuick";
    private const float TallestOrdinaryShape = 1.5f;

    private bool _footerInited;

    /// <summary>Children that are built when the screen is set up.</summary>
    public IReadOnlyList<Template> dynamicallyLoadedElements { get; init; } = [];

    public Template? FooterPrefab { get; init; }

    /// <summary>The footer's tab that stands for this screen, 1 to 3; any other number selects none.</summary>
    public int selectedFooterButton { get; init; }

    /// <summary>Absent until the first showing, and on a screen without a footer.</summary>
    protected UIFooterHandler? _footerHandler { get; private set; }

    public static bool IsScreenHeightOutOfProportion() => (float)App.Screen.Height / App.Screen.Width > TallestOrdinaryShape;

    public virtual void Init()
    {
        AdjustToResolution();
        foreach (var element in dynamicallyLoadedElements)
            element.Instantiate(Node);
    }

    public virtual void Show()
    {
        Node.ActiveSelf = true;
        if (UIScreens.GetFlurryScreenName(Node.Name) is { Length: > 0 } reportedName)
            App.Find<UIScreenController>()?.host.ReportScreen(reportedName);
        if (_footerInited)
            return;
        _footerInited = true;
        InitFooter();
    }

    public virtual void Hide() => Node.ActiveSelf = false;

    public virtual void AdjustToResolution() { }

    public virtual void InitFooter()
    {
        _footerHandler = FooterPrefab?.Instantiate(Node).GetInChildren<UIFooterHandler>();
        _footerHandler?.Select(selectedFooterButton)?.LockState(true);
    }

    /// <summary>
    /// Adds the box that shows the player's coins and keys: above the top right corner of <paramref name="anchor"/> (a popup's card),
    /// or at the top right of the screen without one.
    /// </summary>
    /// <param name="funds">Whether a tap on the box opens the coin shop.</param>
    /// <param name="exchange">Whether the customer-service line and the feedback button are shown.</param>
    public CoinBoxSizer InitializeCoinbox(
        Widget? anchor = null,
        bool funds = true,
        bool coins = true,
        bool keys = true,
        bool exchange = false,
        float xOffset = 0,
        float yOffset = 0
    )
    {
        var sizer = App.Resources.Load<Template>(COINBOX_PATH)!.Instantiate(Node).Require<CoinBoxSizer>();
        sizer.Init(anchor, funds, coins, keys, exchange, new Vector2(xOffset, yOffset));
        return sizer;
    }

    // The controller's steps at which a screen may do more than show and hide.

    /// <summary>Called each time a change of screen shows it; going back to it does not.</summary>
    protected internal virtual void Activated() { }

    /// <summary>Called after every change of screen that leaves it on top, going back included.</summary>
    protected internal virtual void CameOnTop() { }

    /// <summary>Whether, on top, it keeps that screen from taking its place for now.</summary>
    protected internal virtual bool HoldsBack(ScreenKey next) => false;

    /// <summary>Called on every screen and popup opened so far, each time a popup closes.</summary>
    protected internal virtual void AfterPopupClosed() { }

    /// <summary>The celebration opens over the screen on top.</summary>
    protected internal virtual void MakeWayForCelebration() => Hide();

    /// <summary>The celebration over the screen on top has closed.</summary>
    protected internal virtual void ShowAfterCelebration() => Show();

    /// <summary>Called on every screen and popup opened so far as the game quits.</summary>
    protected internal virtual void OnGameQuit() { }

    /// <summary>
    /// Called when the back key is pressed while this popup is on screen, or this screen is on top, before the rule of the back key's
    /// component is followed.
    /// </summary>
    /// <param name="name">The name it was opened under, as one class may serve several.</param>
    /// <returns>Whether the key has been dealt with, so that the rule is not followed.</returns>
    protected internal virtual bool TakeBackKey(UIScreenController screens, string name) => false;
}
