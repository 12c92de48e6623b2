using Railvault.Catalog;

namespace Railvault.UI.Run;

/// <summary>Points a player who has just finished a run to the missions.</summary>
public sealed class TutorialEndGameMissionPopup : TutorialMissionPopup
{
    protected override Characters.CharacterType Speaker => Characters.CharacterType.lucy;
    protected override StringID FirstText => StringID.UI_SCREEN_TUTORIALENDGAME_POPUP1;
}
