/*
 * Sets only the speaker and the first text; TutorialPopup fills the labels and handles the
 * buttons.
 */
using Railvault.Catalog;

namespace Railvault.UI.Run;

public sealed class TutorialCollectFromFriendsPopup : TutorialPopup
{
    protected override Characters.CharacterType Speaker => Characters.CharacterType.zoviv;
    protected override StringID FirstText => StringID.FRIENDS_ZORVIC_TOPTITLE;
}
