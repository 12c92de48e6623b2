using Railvault.Profile;

namespace Railvault.Events;

/// <summary>Which popup presents each kind of the server's activities, and when it greets the player.</summary>
public static class ActivityPopup
{
    /// <summary>Queues the current kind's popup once for each activity, on arrival at the front screen.</summary>
    public static void ShowIfNeeded()
    {
        if (SpecificActivity.Instance.isActivityFinished || PopupName(SpecificActivity.CurrentSortId) is not { } name)
            return;
        var player = PlayerInfo.Instance;
        if (!player.IfNeedShownACPopup)
            return;
        UIScreenController.Instance.QueuePopup(name);
        player.IfNeedShownACPopup = true;
        player.SaveIfDirty();
    }

    /// <summary>Leaves the popup on top for the screen of the platform's own activity.</summary>
    public static void GoToActivityCenter()
    {
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        screens.PushScreen(UIScreens.ACTIVITY_CENTER_UI);
    }

    public static PopupKey? PopupName(int? kind) =>
        kind switch
        {
            SpecificActivitySystem.CharacterTarget or SpecificActivitySystem.BoardTarget => UIScreens.NEW_ACTIVITY,
            SpecificActivitySystem.ActivityItems => UIScreens.VALENTINE_ACTIVITY,
            SpecificActivitySystem.MoonCakes => UIScreens.SCORE_ACTIVITY_POPUP,
            SpecificActivitySystem.GreatWall => UIScreens.COLLECT_GREAT_WALL_ACTIVITY,
            SpecificActivitySystem.CollectModels => UIScreens.COLLECT_ACTIVITY_POPUP,
            SpecificActivitySystem.PartnerVideo => UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP,
            _ => null,
        };
}
