/*
 * Handles a press on a tutorial popup's button: Send runs LeadOn only for Ok, then closes the
 * popup for either action. LeadOn picks the popup to queue or the screen to push from
 * tutorialType, and for two of the types it also changes the player's profile.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>A button of a tutorial popup that leads on to what the popup explained.</summary>
public sealed class TutorialButton : UIBasicButton
{
    public const int NUMBER_OF_FREE_HOVERBOARDS = 3;

    public ButtonAction buttonAction;
    public TutorialPopupType tutorialType;

    public enum ButtonAction
    {
        Ok,
        Cancel,
    }

    public enum TutorialPopupType
    {
        /// <summary>
        /// As the first member this is the value of a field nobody set, so a button left
        /// unconfigured lands in LeadOn's default case and logs an error.
        /// </summary>
        _notSet,
        Missions1,
        Missions2,
        Facebook,
        CollectFromFriends,
        Hoverboards,
        ChangeLog,
        ChangeLogEndGame,
    }

    private static UIScreenController Screens => UIScreenController.Instance;

    protected override void Send()
    {
        if (buttonAction == ButtonAction.Ok)
            LeadOn();
        // Reached after a failed lookup too, so a misconfigured button still closes its popup.
        Screens.ClosePopup();
    }

    private void LeadOn()
    {
        switch (tutorialType)
        {
            case TutorialPopupType.Missions1 or TutorialPopupType.Missions2 or TutorialPopupType.ChangeLogEndGame:
                Screens.QueuePopup(UIScreens.MISSION_POPUP);
                break;
            case TutorialPopupType.Facebook:
                Screens.PushScreen(UIScreens.FRIENDS_SCREEN);
                break;
            case TutorialPopupType.CollectFromFriends:
                // Set before the push, so the flag is already up while the friends screen opens.
                PlayerInfo.Instance.dummyFriendShouldShow = true;
                Screens.PushScreen(UIScreens.FRIENDS_SCREEN);
                break;
            case TutorialPopupType.Hoverboards:
                Screens.QueuePopup(UIScreens.HOVERBOARD_POPUP);
                // Adds 3 boards on each Ok press; nothing here remembers an earlier gift.
                PlayerInfo.Instance.IncreaseUpgradeAmount(PowerupType.hoverboard, NUMBER_OF_FREE_HOVERBOARDS);
                break;
            case TutorialPopupType.ChangeLog:
                break;
            default:
                Log.Error($"tutorialType was not defined in {Node.Name}");
                break;
        }
    }
}
