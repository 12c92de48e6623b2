/*
 * Lists the exhibits for the pause screen, the smaller popups and the two loading scenes. An entry
 * pairs a name with an action that puts the game into the state to be shown. The actions given to
 * ScreenExhibit.Popup only prepare that state and don't open the popup themselves, whereas those
 * given to ScreenExhibit.Of in this class bring up their own screen. Data such as missions,
 * letters and online settings has to be in place before the popup appears.
 */
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;

namespace Railvault.Workbench;

/// <summary>The loading scenes, the pause screen, the goals' popups and the small ones.</summary>
public sealed class PopupExhibits : IExhibitSource
{
    /// <summary>Long enough for the banners of the letters and the finds to come and go.</summary>
    private const float BannerSeconds = 18;

    /// <summary>
    /// Delegates joined with + run from left to right, so MakeProgress finishes before Pause starts
    /// the run. The cast is needed because two method groups can't be added without a delegate
    /// type.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            ScreenExhibit.Of(UIScreens.PAUSE_SCREEN, (Action<HeadlessGame>)MakeProgress + Pause),
            ScreenExhibit.Of("PauseUI-landscape", ScreenExhibit.InLandscape + Pause),
            ScreenExhibit.Of("PauseUI-offline", Pause),
            ScreenExhibit.Popup(UIScreens.RETURN_TOPMENU_POPUP, Pause),
            ScreenExhibit.Popup(UIScreens.MISSION_POPUP, MakeProgress),
            ScreenExhibit.Popup(UIScreens.DAILY_CHALLENGE_POPUP, MakeProgress),
            ScreenExhibit.Of("DailyChallengePopup-offline", game => game.OpenPopup(UIScreens.DAILY_CHALLENGE_POPUP)),
            ScreenExhibit.Popup(UIScreens.ITEM_HUNT_POPUP, MakeProgress),
            ScreenExhibit.Popup(UIScreens.NOTENOUGH_POPUP, _ => PlayerInfo.Instance.amountOfKeys = 0),
            ScreenExhibit.Popup(UIScreens.PUBLIC_POPUP, PostNotice),
            ScreenExhibit.Popup(UIScreens.UPDATE_APP_POPUP, _ => OnlineSettings.instance.Override("latestversion", "2.4.0")),
            .. ((PopupKey[])[UIScreens.PUBLIC_TIPS_POPUP, UIScreens.NICKNAMETIPS]).Select(name =>
                ScreenExhibit.Of(name, game => Tell(game, name))
            ),
            ScreenExhibit.Of(UIScreens.SIGNATURE_REFUSED_POPUP, RefuseSignature),
            ScreenExhibit.Of(UIScreens.HEADS_UP_POPUP, game => HeadsUp(game, LostServerRecords.Message)),
            ScreenExhibit.Of($"{UIScreens.HEADS_UP_POPUP}-invitation", game => HeadsUp(game, SocialManager.InvitationRefused)),
            ScreenExhibit.Popup(UIScreens.ABOUT_POPUP),
            ScreenExhibit.Popup(UIScreens.PRIVACY_POLICY_POPUP),
            ScreenExhibit.Popup(UIScreens.WEIXIN_ATTENTION_POPUP),
            FirstScene(LoadingScenes.Splash, seconds: 0.5f),
            FirstScene(LoadingScenes.Loading, seconds: 0.1f),
        ];

    /// <summary>
    /// The scene is chosen through the launch settings, before the game exists. The with expression
    /// changes a copy, so the default settings stay as they are for other exhibits.
    /// </summary>
    private static Exhibit FirstScene(string scene, float seconds) =>
        new(
            ExhibitKind.Screens,
            scene,
            shoot =>
            {
                shoot.Game(settings: HeadlessGame.DefaultSettings with { FirstScene = scene }).Advance(seconds);
                shoot.Snap();
            }
        );

    /// <summary>
    /// Score and coins are written once the run has begun but before the screen opens, so its first
    /// frame already has them.
    /// </summary>
    private static void Pause(HeadlessGame game)
    {
        game.StartRun();
        (GameStats.Instance.score, GameStats.Instance.coins) = (48_100, 327);
        game.OpenScreen(UIScreens.PAUSE_SCREEN);
    }

    private static void MakeProgress(HeadlessGame game)
    {
        var (player, missions) = (PlayerInfo.Instance, MissionsManager.Instance);
        (missions.currentMissionSet, player.missionCompletedSum) = (6, 7);
        // Multiplying before dividing matters in whole numbers: a goal of 20 gives 40 / 3 = 13,
        // while 2 / 3 on its own would be 0.
        player.SetCurrentMissionProgress(0, missions.GetMissionInfo(0).mission.goal * 2 / 3);
        player.SetCurrentMissionProgress(1, missions.GetMissionInfo(1).mission.goal);
        player.InitDailyWord("SIGNAL", secondsLeft: 19_000);
        player.PickedupLetter('S');
        player.PickedupLetter('I');
        for (var i = 0; i < 6; i++)
            WeeklyHuntManager.ItemPickedUp();
        game.Advance(BannerSeconds);
    }

    private static void PostNotice(HeadlessGame game)
    {
        OnlineSettings.instance.Override("notice_title", "Harbour week!");
        OnlineSettings.instance.Override(
            "notice_content",
            "The fleet is in, and the whole town is out to see it. Look for lanterns along the quay until Sunday."
        );
    }

    private static void RefuseSignature(HeadlessGame game)
    {
        game.Screens.QueuePopupWithMessResult(
            UIScreens.SIGNATURE_REFUSED_POPUP,
            Strings.Get(StringID.SERVER_REFUSES_SIGNATURE, "http://127.0.0.1:12350"),
            result: false
        );
        game.Advance(1);
    }

    /// <summary>
    /// The type has to be written with its namespace, because inside this class the bare name
    /// HeadsUp means this method.
    /// </summary>
    private static void HeadsUp(HeadlessGame game, string message)
    {
        Framework.HeadsUp.Tell(message);
        game.Advance(1);
    }

    /// <summary>
    /// The message is only queued, so a second has to pass before the picture for the popup to come
    /// up.
    /// </summary>
    private static void Tell(HeadlessGame game, PopupKey popup)
    {
        game.Screens.QueuePopupWithMessResult(popup, "The server could not be reached. Please try again in a moment.", result: false);
        game.Advance(1);
    }
}
