namespace Railvault.Framework;

/// <summary>The box with the player's coins and keys. It follows both balances and grows leftwards with their digits.</summary>
public sealed class CoinBoxSizer : Behaviour
{
    /// <summary>One currency. Its plate ends at the root's origin; the icon overhangs the plate's left end.</summary>
    public sealed record Segment(Node Root, Widget Plate, Node Icon, Label Amount);

    /// <summary>From the screen's top right corner to the middle of the box's right end.</summary>
    private static readonly Vector2 ScreenOffset = new(-8, -20);

    /// <summary>The same from a popup card's top right corner.</summary>
    internal static readonly Vector2 PopupOffset = new(-4, 44);

    /// <summary>A plate's width beyond its text.</summary>
    private const float PlatePadding = 27;

    /// <summary>Room between two plates, mostly taken by the icon.</summary>
    private const float SegmentGap = 19;

    private bool _updateAutomatically = true;

    /// <summary>Whose balances it follows while it is enabled; null while it follows none.</summary>
    private IMenuHost? _wallet;

    public required Anchor parentAnchor { get; init; }

    /// <summary>Fades the whole box.</summary>
    public required Element face { get; init; }
    public required Segment coins { get; init; }
    public required Segment keys { get; init; }

    /// <summary>The add-funds sign at the right end.</summary>
    public required Widget addFunds { get; init; }

    /// <summary>Covers the whole box and opens the coin shop.</summary>
    public required HitArea touchArea { get; init; }

    public Label? complainPhone { get; init; }
    public Node? complainButton { get; init; }

    public Label coinAmountLabel => coins.Amount;
    public Label keyAmountLabel => keys.Amount;

    /// <summary>Off while a caller counts the coins up itself. The keys are followed regardless.</summary>
    public bool updateAutomatically
    {
        get => _updateAutomatically;
        set
        {
            _updateAutomatically = value;
            OnCoinsChanged();
        }
    }

    private static IMenuHost Host => UIScreenController.Instance.host;

    protected override void OnEnabled()
    {
        _wallet = Host;
        _wallet.CoinsChanged += OnCoinsChanged;
        _wallet.KeysChanged += OnKeysChanged;
        OnCoinsChanged();
        OnKeysChanged();
    }

    protected override void OnDisabled()
    {
        if (Slot.Take(ref _wallet) is not { } wallet)
            return;
        wallet.CoinsChanged -= OnCoinsChanged;
        wallet.KeysChanged -= OnKeysChanged;
    }

    // A box on a screen makes way while the popup over it shows a box of its own, so that no balance shows twice.
    protected override void Update()
    {
        var popup = App.Find<UIScreenController>() is { isShowingPopup: true } screens
            ? screens.GetScreenFromCache(screens.GetCurrentPopupName())
            : null;
        var isCovered = popup is not null && popup != Node.GetInParents<UIScreen>() && popup.Node.GetInChildren<CoinBoxSizer>() is not null;
        face.Alpha = isCovered ? 0 : 1;
    }

    public void Init(Widget? anchor, bool fundsEnabled, bool coinsEnabled, bool keysEnabled, bool exchangeEnabled, Vector2 offset)
    {
        parentAnchor.Container = anchor;
        parentAnchor.Offset = (anchor is null ? ScreenOffset : PopupOffset) + offset;
        EnableElements(fundsEnabled, coinsEnabled, keysEnabled, exchangeEnabled);
    }

    public void EnableElements(bool fundsEnabled, bool coinsEnabled, bool keysEnabled, bool exchangeEnabled)
    {
        touchArea.Enabled = addFunds.Node.ActiveSelf = fundsEnabled;
        coins.Root.ActiveSelf = coinsEnabled;
        keys.Root.ActiveSelf = keysEnabled;
        complainPhone?.Text = Strings.Get(StringID.UI_COINBOX_CUSTOMER_SERVICE_PHONE) + Host.ServicePhone;
        complainPhone?.Node.ActiveSelf = exchangeEnabled && !string.IsNullOrEmpty(Host.ServicePhone);
        complainButton?.ActiveSelf = exchangeEnabled && Host.OffersFeedback;
        PlaceSegments();
    }

    /// <summary>Shows an amount that need not be the balance.</summary>
    public void ShowCoins(int amount)
    {
        coins.Amount.SetNumber(amount);
        PlaceSegments();
    }

    public void ExChange() => Host.OpenRedeemPage();

    public void showFeedbackPage() => Host.OpenFeedbackPage();

    private void OnCoinsChanged()
    {
        if (_updateAutomatically)
            ShowCoins(Host.Coins);
    }

    private void OnKeysChanged()
    {
        keys.Amount.SetNumber(Host.Keys);
        PlaceSegments();
    }

    private void PlaceSegments()
    {
        var right = addFunds.Node.ActiveSelf ? -addFunds.Width - 2 : 0;
        var left = Place(keys, Place(coins, right));
        touchArea.Size = new(-left, addFunds.Height * 1.5f);
        touchArea.Center = new(left / 2, 0);
    }

    /// <returns>Where the next segment to the left ends.</returns>
    private static float Place(Segment segment, float right)
    {
        if (!segment.Root.ActiveSelf)
            return right;
        segment.Root.At(right, 0);
        segment.Plate.Width = MathF.Round(segment.Amount.Width + PlatePadding);
        segment.Icon.At(-segment.Plate.Width, 0);
        return right - segment.Plate.Width - SegmentGap;
    }
}
