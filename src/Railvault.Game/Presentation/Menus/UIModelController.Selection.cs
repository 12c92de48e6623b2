/*
 * Records who runs next, in which outfit and on which board, and tells the listeners. The
 * character methods all end in SelectCharacterForPlay, which writes to Player, dresses the live
 * character and then raises the event. Some of them also change the model on show, which the
 * celebrations read.
 */
using Railvault.Catalog;

namespace Railvault.Presentation;

public sealed partial class UIModelController
{
    public void SelectCurrentModel() => SelectCharacterForPlay(currentlyShownModel, currentlyShownThemeIndex);

    public void SelectCurrentModel(Characters.CharacterType currentCharacter, int currentThemeIndex)
    {
        (currentlyShownModel, currentlyShownThemeIndex) = (currentCharacter, currentThemeIndex);
        SelectCurrentModel();
    }

    /// <summary>
    /// Keeps the character on show and changes only the outfit, for the menu and the next run
    /// alike.
    /// </summary>
    public void SelectThemeForCurrentModel(int themeVersion) => SelectCurrentModel(currentlyShownModel, themeVersion);

    public void SelectCurrentModelForPlay() => SelectCurrentModel();

    public void SelectModelForPlay(Characters.CharacterType charType, int themeIndex) => SelectCharacterForPlay(charType, themeIndex);

    /// <summary>Chooses who runs next, whoever is being shown.</summary>
    public void SelectCharacterForPlay(Characters.CharacterType characterType, int themeIndex)
    {
        // Player is written first because neither the dressing nor the handlers are passed the
        // choice.
        Player.currentCharacter = characterType;
        Player.currentThemeIndex = themeIndex;
        CharacterModel.Instance?.DressAsCurrentCharacter();
        _onChangedCurrentlyShownCharacter?.Invoke();
    }

    public void SelectCurrentlyShownBoard(Hoverboards.BoardType currentlyShownBoard)
    {
        Player.currentHoverboard = currentlyShownBoard;
        _onChangedCurrentlyShownHoverboard?.Invoke();
    }

    /// <summary>
    /// A handler added twice is called twice, and each removal takes away one of them.
    /// </summary>
    public void AddOnChangedCurrentlyShownCharacterHandler(Action handler) => _onChangedCurrentlyShownCharacter += handler;

    public void RemoveOnChangedCurrentlyShownCharacterHandler(Action handler) => _onChangedCurrentlyShownCharacter -= handler;

    public void AddOnChangedCurrentlyShownHoverboardHandler(Action handler) => _onChangedCurrentlyShownHoverboard += handler;

    public void RemoveOnChangedCurrentlyShownHoverboardHandler(Action handler) => _onChangedCurrentlyShownHoverboard -= handler;
}
