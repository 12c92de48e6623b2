/*
 * Gives TutorialPopup the speaker and the first text; each further label takes the next StringID.
 */
using Railvault.Catalog;

namespace Railvault.UI.Run;

/// <summary>The change log.</summary>
public sealed class WelcomePopup : TutorialPopup
{
    protected override Characters.CharacterType Speaker => Characters.CharacterType.marlow;
    protected override StringID FirstText => StringID.POPUP_WELCOME_TITLE;
}
