/*
 * Shows a character's outfits as buttons and reports a newly chosen one. The screen calls
 * MakeCustomThemesAvailable and then SelectTheme; a press also ends in SelectTheme. Both read the
 * shown character from UIModelController, so the model has to change before they are called.
 */
using Railvault.Catalog;
using Railvault.Presentation;

namespace Railvault.UI.Collection;

/// <summary>The outfit bubbles of the shown character. They only dress the model; the action button buys and selects.</summary>
public sealed class UICharacterThemeShifter : ThemeShifter
{
    private Action<int>? _onChangedTheme;

    /// <summary>The outfit last chosen, and whose it was.</summary>
    private int _activeTheme;
    private Characters.CharacterType _cachedCharacter;

    private static Characters.CharacterType Shown => UIModelController.Instance.currentlyShownModel;

    public void AddOnChangeThemeListener(Action<int>? handler) => _onChangedTheme += handler;

    public void RemoveOnChangeThemeListener(Action<int>? handler) => _onChangedTheme -= handler;

    public void MakeCustomThemesAvailable(IReadOnlyList<CharacterTheme> themes)
    {
        // The base look is not among the outfits, so button 0 gets its colours here.
        buttons[0].SetColors(GlobalColors.CHARACTERS_CUSTOMIZATION_BASE_SKIN_FILL, GlobalColors.CHARACTERS_CUSTOMIZATION_BASE_SKIN_ICON, 0);
        LayOut(themes, outfit => outfit.uiPriority, setActiveBubles);
    }

    public void SelectTheme(int index)
    {
        SelectButton(index);
        // Compares the character too: going from outfit 1 of one to outfit 1 of another is still a
        // change.
        if ((_activeTheme, _cachedCharacter) == (index, Shown))
            return;
        (_activeTheme, _cachedCharacter) = (index, Shown);
        Player.ThemeSeen(_cachedCharacter, index);
        _onChangedTheme?.Invoke(index);
    }

    protected override void Pressed(int index) => SelectTheme(index);

    private static void setActiveBubles(ThemeButton btn, CharacterTheme ct, int index)
    {
        var isNew = ct.isNewInThisUpdate && !Player.isFreshInstall && !CharacterStickerManager.hasThemeBeenSeenForCharacter(Shown, index);
        var isUnlocked = CharacterStickerManager.isThemeUnlockedForCharacter(Shown, index);
        btn.SetColors(ct.buttonBgColor, ct.buttonIconColor, index);
        // The price keeps the bubbles apart: a free outfit can show only the gift, a priced one
        // only the new marker.
        btn.setActiveBubles(enableGiftBuble: ct.price == 0 && !isUnlocked, enableNewBuble: ct.price != 0 && isNew);
    }
}
