/*
 * Passes selections and unlocks on to the model controller and to registered listeners. The order
 * differs: a selection reaches the controller before the listeners, an unlock the listeners before
 * the controller.
 */
using Railvault.Presentation;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.UI.Collection;

/// <summary>Tells the popups that show characters outside the character screen when one is selected or unlocked.</summary>
public sealed class CharacterScreenManager
{
    private Action<CharacterType, int>? _onCharacterUnlocked;
    private Action? _onCharacterSelected;

    public static CharacterScreenManager Instance => App.Get<CharacterScreenManager>();

    public void SelectCharacter(CharacterType charType, int themeIndex)
    {
        // Done first, so that listeners who ask the controller find the new choice.
        UIModelController.Instance.SelectModelForPlay(charType, themeIndex);
        _onCharacterSelected?.Invoke();
    }

    public void OnCharacterUnlocked(CharacterType character, int version)
    {
        // With no listener the unlocked character is not selected for play either.
        if (_onCharacterUnlocked is null)
            return;
        _onCharacterUnlocked(character, version);
        UIModelController.Instance.SelectModelForPlay(character, version);
    }

    /// <summary>
    /// A null handler changes nothing. One added twice is called twice and needs two removals.
    /// </summary>
    public void AddOnShownCharacterSelectedListener(Action? handler) => _onCharacterSelected += handler;

    public void RemoveOnShownCharacterSelectedListener(Action? handler) => _onCharacterSelected -= handler;

    public void AddOnCharacterUnlockedListener(Action<CharacterType, int>? handler) => _onCharacterUnlocked += handler;

    public void RemoveOnCharacterUnlockedListener(Action<CharacterType, int>? handler) => _onCharacterUnlocked -= handler;
}
