namespace Railvault.UI.Framework;

/// <summary>
/// The base of every screen and popup. The screen controller builds one on first use, calls <see cref="Init"/> once and from then
/// on only shows and hides it.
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
            Flurry.LogEvent(reportedName);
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
}
