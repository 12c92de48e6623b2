using Railvault.Profile;

namespace Railvault.UI.Run;

public sealed partial class FrontScreen
{
    /// <summary>Once its buttons are in, the front screen brings up the guide to the missions after a run, the first time.</summary>
    protected internal override void CameOnTop()
    {
        if (buttonsHaveTweened)
            QueueMissionGuideIfDue();
    }

    private void QueueMissionGuideIfDue()
    {
        var player = PlayerInfo.Instance;
        if (!player.shouldShowMission2Popup || player.hasShownMission2Popup)
            return;
        player.shouldShowMission2Popup = false;
        player.hasShownMission2Popup = true;
        Screens.QueuePopup(UIScreens.TUTORIAL_END_GAME_MISSIONS);
    }
}
