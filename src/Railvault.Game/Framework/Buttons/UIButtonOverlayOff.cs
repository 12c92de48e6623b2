namespace Railvault.Framework;

/// <summary>Colours a button by its type's scheme and moves it between normal, pressed, selected and not available.</summary>
public sealed class UIButtonOverlayOff : Behaviour
{
    public enum ButtonType
    {
        Custom,
        Primary,
        Secondary,
        Tertiary,
        Facebook,
        GameCenter,
        Primary_inactive,
        Tertiary_inactive,
        Footer_back,
        Footer_me,
        Footer_friends,
        Footer_shop,
        Seasonal,
        SocialGrey,
    }

    private const float PressSeconds = 0.05f;

    private ButtonColorScheme scheme;
    private Color originalFillColor;
    private bool _initDone;
    private bool _buttonStateLocked;

    public required Widget fillSprite { get; init; }

    /// <summary>The highlight over the fill.</summary>
    public Widget? overlay { get; init; }

    public ButtonType buttonType { get; set; }

    /// <summary>Colours of the template's own, used in place of the type's.</summary>
    public ButtonColorScheme? ownScheme { get; init; }

    protected override void OnCreated()
    {
        Init();
        Node.Get<HitArea>()?.Pressed += ButtonPressed;
    }

    protected override void OnDisabled()
    {
        if (fillSprite.Color != originalFillColor)
            GoToNormalState();
    }

    /// <summary>Fixes the scheme and the resting colours. Only the first call counts.</summary>
    public void Init()
    {
        if (_initDone)
            return;
        _initDone = true;
        scheme = ownScheme ?? GlobalColors.GetButtonColorScheme(buttonType, Node);
        originalFillColor = fillSprite.Color = scheme.original ?? fillSprite.Color;
        LightOverlay();
    }

    /// <summary>A button that is already set up keeps its colours; a caller that changes its type recolours the fill itself.</summary>
    public void SetButtonType(ButtonType type)
    {
        buttonType = type;
        Init();
        ButtonPressed(false);
    }

    public void ButtonPressed(bool pressed)
    {
        if (!Enabled)
            return;
        if (overlay is not null && scheme.light is { } light)
            Tween.Tint(overlay, pressed ? light.WithAlpha(0) : light, PressSeconds);
        else
            overlay?.Node.ActiveSelf = !pressed;
        Tween.Tint(fillSprite, pressed ? Darkened(originalFillColor) : originalFillColor, PressSeconds);
    }

    public void ResetTweens() => ButtonPressed(false);

    public void LockState(bool locked) => _buttonStateLocked = locked;

    public void GoToNormalState()
    {
        if (!TryEnterState(pressable: true))
            return;
        SetFill(originalFillColor);
        LightOverlay();
    }

    public void GoToSelectedState()
    {
        if (!TryEnterState(pressable: false))
            return;
        if (scheme.selected is { } selected)
            SetFill(selected);
        else
            Log.Warning($"No 'selected' color found for button type: {buttonType}");
    }

    public void GoToNotAvailableState()
    {
        if (TryEnterState(pressable: false) && scheme.unavailable is { } unavailable)
            SetFill(unavailable);
    }

    private bool TryEnterState(bool pressable)
    {
        if (_buttonStateLocked)
            return false;
        Init();
        Node.Get<HitArea>()?.Enabled = pressable;
        overlay?.Enabled = pressable;
        return true;
    }

    // A click that changes the state has just started the fade back from pressed, which would paint over the new colour.
    private void SetFill(Color color)
    {
        fillSprite.Node.Get<TintTween>()?.Stop();
        fillSprite.Color = color;
    }

    private void LightOverlay()
    {
        overlay?.Enabled = true;
        if (scheme.light is { } light)
            overlay?.Color = light;
    }

    private static Color Darkened(Color color)
    {
        static int Lower(float channel) => Math.Max(0, Color.ToByte(channel) - GlobalColors.COLOR_BUTTON_PRESSED_OFFSET);
        return Color.Bytes(Lower(color.R), Lower(color.G), Lower(color.B)).WithAlpha(color.A);
    }
}
