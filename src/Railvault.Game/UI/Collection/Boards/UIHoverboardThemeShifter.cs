/*
 * Fills a row of theme buttons for the board now shown and reports presses through OnClickedTheme.
 * Button 0 is the base skin and the themes follow from 1, so a button's index is one above its
 * theme's. MakeCustomThemesAvailable lays the row out and Dress sets each theme button from its
 * owned, seen and active state, while Pressed and ResetThemeSelection keep the chosen index.
 */
using Railvault.Catalog;
using Railvault.Presentation;

namespace Railvault.UI.Collection;

/// <summary>The theme bubbles of the shown board. They preview a theme; the action button buys it and switches it on and off.</summary>
public sealed class UIHoverboardThemeShifter : ThemeShifter
{
    /// <summary>
    /// Dress reads this to leave the gift bubble off the chosen theme, so it has to be right before
    /// the row is laid out.
    /// </summary>
    private int _cachedThemeIndex;

    public event Action<int>? OnClickedTheme;

    private static Hoverboards.BoardType Shown => UIModelController.Instance.currentlyShownHoverboard;

    private static HoverboardCustomizationData Themes => Player.HoverboardCustomizationData;

    public void MakeCustomThemesAvailable(IReadOnlyList<HoverboardThemes.HoverboardTheme> themes)
    {
        buttons[0].InitButton(GlobalColors.HOVERBOARD_CUSTOMIZATION_BASE_SKIN_FILL, 0);
        LayOut(themes, theme => (int)theme.uiOrder, Dress);
    }

    public void DisableCharacterCustomizator() => Node.ActiveSelf = false;

    public void ResetThemeSelection()
    {
        _cachedThemeIndex = 0;
        SelectButton(0);
    }

    protected override void Pressed(int index)
    {
        _cachedThemeIndex = index;
        SelectButton(index);
        // The base skin has no theme to mark as seen: button 3 marks the theme at index 2, button
        // 0 marks none.
        if (index != 0)
            Themes.SetThemeSeen(Shown, HoverboardThemes.GetThemeIdentifier(Shown, index - 1));
        OnClickedTheme?.Invoke(index);
    }

    private void Dress(ThemeButton button, HoverboardThemes.HoverboardTheme theme, int index)
    {
        var isOwned = Themes.IsThemeOwned(Shown, theme.identifier);
        button.InitButton(theme.buttonBgColor, index);
        button.icon.SpriteName = theme.iconName;
        button.setActiveBubles(
            enableGiftBuble: theme.unlockType == Hoverboards.UnlockType.free && !isOwned && index != _cachedThemeIndex,
            enableNewBuble: theme.isNewInThisUpdate && !Player.isFreshInstall && !Themes.HasThemeBeenSeen(Shown, theme.identifier)
        );
        // A theme owned on a board that is still locked counts as NotOwned.
        button.SetCurrentState(
            !isOwned || !Player.isHoverboardUnlocked(Shown) ? ThemeButton.ThemeState.NotOwned
            : Themes.IsThemeActive(Shown, theme.identifier) ? ThemeButton.ThemeState.OwnedAndActive
            : ThemeButton.ThemeState.OwnedAndInactive
        );
    }
}
