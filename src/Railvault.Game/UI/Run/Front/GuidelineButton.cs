/*
 * Handles a front-screen button that leads either to its feature or, while its icon shows, to an
 * introduction. RefreshIcon runs on enabling, on a completed mission and on a forced reminder; it
 * stores whether the icon is due and swaps it with the badge and sticker. Send reads that stored
 * answer, clears it, and tries the introduction before falling back to OpenFeature. Saved
 * preferences count how often each kind of icon has popped.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;
using Railvault.UI.Collection;

namespace Railvault.UI.Run;

/// <summary>Opens a feature. While an introduction to it is due, it wears an information icon and opens that instead.</summary>
public sealed partial class GuidelineButton : UIBasicButton
{
    /// <summary>
    /// The member names form part of saved preference keys, so renaming one makes its icon pop as
    /// if it were new.
    /// </summary>
    public enum GuidelineButtonType
    {
        _notSet,
        hoverboard,
        facebookOrCollect,
        mission1,
        itemHunt,
        playerMenuIntroduction,
        turnToZorvicInterface,
        shopMenuIntroduction,
    }

    private const string NotSetError = "A guideline button wiggler is not set properly.";
    private const int FirstMissionSetOfMissionGuide = 3;

    /// <summary>
    /// The answer from the last refresh. Clicks must use this and not ask again, since asking can
    /// use up the reminder.
    /// </summary>
    private bool _showIcon;
    private bool isFirstTimeClickCharacterButton = true;

    public required GuidelineButtonType guidelineButtonType { get; init; }
    public required GuideIcon icon { get; init; }

    /// <summary>The button's ordinary badge, which makes way for the icon.</summary>
    public Node? breadcrumb { get; init; }

    /// <summary>The same for its discount sticker.</summary>
    public Node? discount { get; init; }

    /// <summary>Whether the icon shows. Setting it forces the matching reminder on or off, for testing.</summary>
    public bool wiggleNow
    {
        get => _showIcon;
        set
        {
            // The flags have to be written first, because the refresh reads them to decide on the
            // icon.
            ForceReminder(value);
            RefreshIcon();
        }
    }

    private static PlayerInfo Player => PlayerInfo.Instance;
    private static UIScreenController Screens => UIScreenController.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed from creation to destruction, not just while enabled, so that missions
        // completed while the button is hidden still count.
        Player.eventMissionCompleted += ActivateMissionTutorial;
    }

    protected override void OnEnabled() => RefreshIcon();

    protected override void OnDestroyed() => Player.eventMissionCompleted -= ActivateMissionTutorial;

    protected override void Send()
    {
        // Remembered before it is cleared. Without an icon the introduction isn't even tried,
        // which matters because the mission and hunt cases would otherwise open theirs on each
        // click.
        var hadIcon = _showIcon;
        _showIcon = false;
        icon.Hide();
        if (!hadIcon || !TryOpenIntroduction())
            OpenFeature();
    }

    /// <summary>
    /// Makes the mission guide due from the third completed set on, unless it has been shown.
    /// Buttons of other kinds do this too, as the flag belongs to the player.
    /// </summary>
    private void ActivateMissionTutorial()
    {
        if (Player.missionCompletedSum < FirstMissionSetOfMissionGuide || Player.hasShownMission1Popup)
            return;
        Player.shouldShowMission1Popup = true;
        // A button that isn't running picks up the flag when it is next enabled.
        if (IsRunning)
            RefreshIcon();
    }

    private void RefreshIcon()
    {
        _showIcon = ShouldInfoIconShow();
        breadcrumb?.ActiveSelf = !_showIcon;
        discount?.ActiveSelf = !_showIcon;
        // The pop is taken only if the icon was hidden. The short circuit keeps a refresh of a
        // visible icon from spending one.
        if (_showIcon)
            icon.Show(pops: !icon.IsShown && TakePop());
        else
            icon.Hide();
    }

    /// <summary>An icon pops out only the first time it is ever shown; the friends' one, with two introductions, twice.</summary>
    private bool TakePop()
    {
        var key = guidelineButtonType + "hasScaled";
        var pops = App.Preferences.GetInt(key);
        // For the friends' button, stored counts of 0 and 1 allow a pop and become 1 and 2; from 2
        // on there is none. Other buttons stop at 1.
        if (pops >= (guidelineButtonType == GuidelineButtonType.facebookOrCollect ? 2 : 1))
            return false;
        App.Preferences.SetInt(key, pops + 1);
        return true;
    }

    private void OpenFeature()
    {
        switch (guidelineButtonType)
        {
            case GuidelineButtonType.hoverboard:
                EventLog.Report(EventLogType.MainMenu, EventLogTypeDetail.Hoverboard);
                Screens.QueuePopup(UIScreens.HOVERBOARD_POPUP);
                break;
            case GuidelineButtonType.facebookOrCollect:
                // During a challenge the screen comes from a saved preference, with the ranking as
                // its default; otherwise it is the one remembered for this session's friends menu.
                Screens.PushScreen(
                    ChallengeManager.Instance.HasChallenge
                        ? ScreenKey.FromOutside(App.Preferences.GetString("LastScreenFromFriendsButton", UIScreens.REALRANK_SCREEN))
                        : UIScreens.shared.friendsMenu_lastScreen
                );
                break;
            case GuidelineButtonType.mission1:
                Screens.QueuePopup(UIScreens.MISSION_POPUP);
                break;
            case GuidelineButtonType.itemHunt:
                Screens.QueuePopup(UIScreens.ITEM_HUNT_POPUP);
                break;
            case GuidelineButtonType.playerMenuIntroduction:
                ClickPlayerMenuIntroductionButton();
                break;
            case GuidelineButtonType.shopMenuIntroduction:
                Screens.PushScreen(UIScreens.shared.shopMenu_lastScreen);
                break;
            case GuidelineButtonType._notSet:
                Log.Error(NotSetError);
                break;
        }
    }

    private void ClickPlayerMenuIntroductionButton()
    {
        var characters = CharacterScreen.shared;
        // These requests to the character screen are made before it is pushed, so that they are in
        // place when it opens.
        characters.needToCenterOnLastSelectedCharacter = characters.needToRefreshReturnCharacter = true;
        if (isFirstTimeClickCharacterButton && HasCharacterToShowOff())
            characters.needToCenterOnUniqueCharacter = true;
        // Cleared even when there was no character to show off, so only the first click on this
        // button can centre on one.
        isFirstTimeClickCharacterButton = false;
        Screens.PushScreen(UIScreens.shared.meMenu_lastScreen);
    }

    /// <summary>
    /// True while the version's unique character isn't fully collected, or while returning
    /// characters exist and the expired-character event is running.
    /// </summary>
    private static bool HasCharacterToShowOff() =>
        !Player.IsCollectionComplete(Characters.GetUniqueCharacterInCurrentVersion())
        || (
            Characters.listCurrentVersionReturnCharacters.Any()
            && CharactersAdManager.ActiveEventType() == RVEventType.ExpiredLimitedCharacter
        );
}
