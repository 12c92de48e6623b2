namespace Railvault.UI.Collection;

/// <summary>The outfit bubbles of the shown character. They only dress the model; the action button buys and selects.</summary>
public sealed class UICharacterThemeShifter : ThemeShifter
{
    private (Characters.CharacterType Character, int Outfit) chosen;

    public event Action<int>? OnChangedTheme;

    private static Characters.CharacterType Shown => UIModelController.Instance.currentlyShownModel;

    public void MakeCustomThemesAvailable(IReadOnlyList<CharacterTheme> themes)
    {
        buttons[0].InitButton(GlobalColors.CHARACTERS_CUSTOMIZATION_BASE_SKIN_FILL, 0);
        LayOut(themes, outfit => outfit.uiPriority, Dress);
    }

    public void SelectTheme(int index)
    {
        MoveMarkerTo(index);
        if (chosen == (Shown, index))
            return;
        chosen = (Shown, index);
        Player.ThemeSeen(Shown, index);
        OnChangedTheme?.Invoke(index);
    }

    protected override void Pressed(int index) => SelectTheme(index);

    private static void Dress(ThemeButton button, CharacterTheme outfit, int index)
    {
        var isNew =
            outfit.isNewInThisUpdate && !Player.isFreshInstall && !CharacterStickerManager.hasThemeBeenSeenForCharacter(Shown, index);
        var isUnlocked = CharacterStickerManager.isThemeUnlockedForCharacter(Shown, index);
        button.InitButton(outfit.buttonBgColor, index);
        button.icon.Color = outfit.buttonIconColor;
        button.setActiveBubles(enableGiftBuble: outfit.price == 0 && !isUnlocked, enableNewBuble: outfit.price != 0 && isNew);
    }
}
