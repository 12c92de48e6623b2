/*
 * Shows one choice of look as a coloured bubble and reports a press on it by passing ThemeIndex to
 * the listeners. InitButton or SetColors gives it its index and makes it visible, while
 * setActiveBubles and SetCurrentState switch its badges and circles separately.
 */
namespace Railvault.UI.Collection;

/// <summary>A bubble beside a turntable that stands for an outfit or a board theme; index 0 is the item's own look.</summary>
public sealed class ThemeButton : Behaviour
{
    public enum ThemeState
    {
        NotOwned,
        OwnedAndInactive,
        OwnedAndActive,
    }

    private Action<int>? _onPress;

    public required Widget background { get; init; }
    public required Sprite icon { get; init; }
    public required Node giftBuble { get; init; }
    public required Node newBuble { get; init; }
    public required Node ownedCircle { get; init; }
    public required Node selectedCircle { get; init; }

    public int ThemeIndex { get; private set; }

    public void AddOnPressListener(Action<int>? handler) => _onPress += handler;

    public void RemoveOnPressListener(Action<int>? handler) => _onPress -= handler;

    public void InitButton(Color bgColor, int index)
    {
        (background.Color, ThemeIndex) = (bgColor, index);
        Node.ActiveSelf = true;
    }

    public void SetColors(Color bgColor, Color iconColor, int index)
    {
        InitButton(bgColor, index);
        icon.Color = iconColor;
    }

    public void setActiveBubles(bool enableGiftBuble, bool enableNewBuble) =>
        (giftBuble.ActiveSelf, newBuble.ActiveSelf) = (enableGiftBuble, enableNewBuble);

    /// <summary>
    /// At most one circle is lit: OwnedAndInactive lights ownedCircle, OwnedAndActive lights
    /// selectedCircle, and NotOwned puts out both.
    /// </summary>
    public void SetCurrentState(ThemeState state)
    {
        selectedCircle.ActiveSelf = state == ThemeState.OwnedAndActive;
        ownedCircle.ActiveSelf = state == ThemeState.OwnedAndInactive;
    }

    public void ButtonPressed()
    {
        // The badge goes out before the listeners run, so one that calls setActiveBubles has the
        // last word.
        newBuble.ActiveSelf = false;
        _onPress?.Invoke(ThemeIndex);
    }
}
