namespace Railvault.Social;

/// <summary>
/// What every login button shares: its state objects, one shown at a time, the overlay that takes the login colours on a login state
/// and grey on any other, and the touch flag that greys the button while there is nothing to press.
/// </summary>
public abstract class SocialLoginButton : Behaviour
{
    private bool _enabled = true;

    public Node? _connectingToObject { get; init; }
    public Node? _couldNotConnectTryAgainObject { get; init; }
    public Node? _couldNotConnectObject { get; init; }
    public UIButtonOverlayOff? _btnOverlayOffDefault { get; init; }
    public UIButtonOverlayOff? _btnOverlayOffTryAgain { get; init; }
    public Label? _loginToZorvicLabel1 { get; init; }
    public Label? _loginToZorvicLabel2 { get; init; }
    public Label? _loginToZorvicLabel3 { get; init; }
    public Label? _connectLabel { get; init; }
    public Label? _canNotConnectLabel { get; init; }
    public Label? _tryAgainLabel { get; init; }
    public Label? _canNotConnectLabel1 { get; init; }
    public Label? _tryAgainLabel1 { get; init; }

    public bool IsTouchEnabled => _enabled;

    /// <summary>The state objects that ask the player to log in.</summary>
    protected abstract Node?[] LoginStates { get; }

    /// <summary>Every state object of the button.</summary>
    protected abstract Node?[] StateObjects { get; }

    /// <summary>The state objects that must all be there before the overlay follows the touch flag.</summary>
    protected virtual Node?[] TouchStates => [.. LoginStates, _couldNotConnectObject];

    /// <summary>The one state object shown now; null when none is.</summary>
    public Node? ShownState
    {
        get
        {
            foreach (var state in StateObjects)
                if (state is { ActiveSelf: true })
                    return state;
            return null;
        }
    }

    /// <summary>The labels that every login button shares, the third of the login's lines as given.</summary>
    protected void SetSharedLabels(string thirdLoginLine) =>
        SetLabels([
            (_loginToZorvicLabel1, Strings.Get(StringID.LOGINTOZORVIC_1)),
            (_loginToZorvicLabel2, Strings.Get(StringID.LOGINTOZORVIC_2)),
            (_loginToZorvicLabel3, thirdLoginLine),
            (_connectLabel, Strings.Get(StringID.CONNECTTOZORVIC)),
            (_canNotConnectLabel, Strings.Get(StringID.CANNOTCONNECTTOZORVIC)),
            (_tryAgainLabel, Strings.Get(StringID.CONNECTTOZORVICTRYAGAIN)),
            (_canNotConnectLabel1, Strings.Get(StringID.CANNOTCONNECTTOZORVIC_1)),
            (_tryAgainLabel1, Strings.Get(StringID.CONNECTTOZORVICTRYAGAIN_1)),
        ]);

    protected void SetLabels(ReadOnlySpan<(Label? Label, string Text)> labels)
    {
        foreach (var (label, text) in labels)
            label?.Text = text;
    }

    protected void HookPress()
    {
        if (Node.Get<HitArea>() is { } area)
            area.Pressed += OnPress;
    }

    public void OnPress(bool pressed)
    {
        if (!_enabled)
            return;
        _btnOverlayOffDefault?.ButtonPressed(pressed);
        if (_btnOverlayOffTryAgain is not null && _couldNotConnectTryAgainObject is { ActiveSelf: true })
            _btnOverlayOffTryAgain.ButtonPressed(pressed);
    }

    public void SetStateObjectActive(Node? view)
    {
        foreach (var state in StateObjects)
            state?.ActiveSelf = false;
        if (view is null)
            return;
        view.ActiveSelf = true;
        var isLogin = false;
        foreach (var state in LoginStates)
            isLogin |= state == view;
        _btnOverlayOffDefault?.SetButtonType(isLogin ? UIButtonOverlayOff.ButtonType.Secondary : UIButtonOverlayOff.ButtonType.SocialGrey);
    }

    public void EnableTouch(bool enable)
    {
        _enabled = enable;
        if (Node.Get<Button>() is { } button)
            button.Interactable = enable;
        if (_btnOverlayOffDefault is null)
            return;
        foreach (var state in TouchStates)
            if (state is null)
                return;
        if (enable)
            _btnOverlayOffDefault.GoToNormalState();
        else
            _btnOverlayOffDefault.GoToNotAvailableState();
    }

    /// <summary>Logged in, yet the friends that the login should have brought are not all in: the button cannot help.</summary>
    protected void ShowCouldNotConnect()
    {
        SetStateObjectActive(_couldNotConnectObject);
        EnableTouch(false);
    }
}
