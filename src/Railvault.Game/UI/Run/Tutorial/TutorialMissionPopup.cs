/*
 * Explains the missions through TutorialPopup's labels and queues the mission popup on OK; a
 * subclass can change speaker and texts alone.
 */
using Railvault.Catalog;

namespace Railvault.UI.Run;

/// <summary>Explains the missions, and leads on to them.</summary>
public class TutorialMissionPopup : TutorialPopup
{
    protected override Characters.CharacterType Speaker => Characters.CharacterType.king;
    protected override StringID FirstText => StringID.UI_SCREEN_TUTORIALMISSIONPOPUP1;

    public override void OkClicked()
    {
        // Queued before the base closes this popup, so the missions are already waiting by then.
        UIScreenController.Instance.QueuePopup(UIScreens.MISSION_POPUP);
        base.OkClicked();
    }
}
