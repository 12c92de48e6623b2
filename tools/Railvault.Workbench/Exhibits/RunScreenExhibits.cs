/*
 * Brings up the front screen, the display over a run, the results and the sliding banners, and
 * hands each to ScreenExhibit under its own name. The helpers press the game's own buttons where
 * they can, and wait on a state instead of a fixed time where the length varies. Most run exhibits
 * begin with the StartRun defined here, which returns once the intro is over. Banners come from
 * SampleBanners, and ShowBanner can follow any helper that leaves the game on a suitable screen.
 */
using Railvault.Catalog;
using Railvault.Desktop;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;
using Railvault.UI.Run;
using static Railvault.Framework.UIScreenController;

namespace Railvault.Workbench;

/// <summary>The front screen, the display over a run, game over, and every banner.</summary>
public sealed class RunScreenExhibits : IExhibitSource
{
    /// <summary>
    /// A copy of the default settings with the network on. Only the exhibits that pass it go
    /// online.
    /// </summary>
    private static readonly LaunchSettings Online = HeadlessGame.DefaultSettings with { Offline = false };

    /// <summary>
    /// Each type may appear once, because the exhibit's name is made from it and a second sample
    /// would get the same name. The first entry has to stay the mission banner: the landscape
    /// exhibits take it by its index. The objects are shared by the exhibits that show them, so
    /// they shouldn't be changed while in use.
    /// </summary>
    public static IReadOnlyList<SlideIn> SampleBanners { get; } =
    [
        new(SlideInType.Mission, "Jump over 20 barriers in one run"),
        new(SlideInType.MissionSet),
        new(SlideInType.Letters),
        new(SlideInType.LettersCompleteCoins),
        new(SlideInType.LettersCompleteMysteryBox),
        new(SlideInType.Unlock, "Double Coins"),
        new(SlideInType.ErrorMessage, "The shop can't be reached just now. Please check your connection."),
        new(SlideInType.ErrorMessageRestoreData, "Cloud Backup didn't work this time", "Please try again later"),
        new(SlideInType.ItemHunt),
        new(SlideInType.Awards, "Roof Runner", AwardTierType.Gold),
        new(SlideInType.MonthCard, "Today's month card gift") { awards = [new(3, 1500), new(1, 2), new(2, 3)] },
        new(SlideInType.TwoLineTip, "Target reached!\n250,000"),
        new(SlideInType.TopRunTimer, 10),
        new(SlideInType.OfferWall, "2500"),
        new(SlideInType.Brag),
        new(SlideInType.finishSurvey),
        new(SlideInType.CollectActivityTips, "a paper kite"),
        new(SlideInType.CollectActivityFinish, "Kite festival"),
        new(SlideInType.CollectActivityAward, "the kite", "4"),
        new(SlideInType.CharacterEventWord, 2, "MARLOW", ""),
        new(SlideInType.CharacterEventWordReward, "MARLOW"),
        new(SlideInType.KeyAward, "You found 20 lanterns", "3 keys are yours"),
        new(SlideInType.DragonBoatActivityRaward, "30", "2", 2),
        new(SlideInType.HolidayShareRaward, 500, "3", ""),
    ];

    /// <summary>
    /// Actions joined with + run from left to right, so the screen is turned before the rest
    /// happens, and the results are reached before their banner is queued. The first-launch exhibit
    /// passes an empty prepare step to take the place of the usual one.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            ScreenExhibit.Of(UIScreens.FRONT_SCREEN, game => game.Advance(1.5f)),
            ScreenExhibit.Of("FrontUI-first-launch", game => game.Advance(1), prepare: () => { }),
            ScreenExhibit.Of("FrontUI-landscape", ScreenExhibit.InLandscape + (game => game.Advance(1))),
            ScreenExhibit.Of("FrontUI-online", game => game.Advance(3), settings: Online),
            ScreenExhibit.Of("FrontUI-online-landscape", ScreenExhibit.InLandscape + (game => game.Advance(3)), settings: Online),
            ScreenExhibit.Of("FrontUI-scores-landscape", ScreenExhibit.InLandscape + LogInForFriends, settings: Online),
            ScreenExhibit.Of(UIScreens.INGAME_SCREEN, RunWithPowerups),
            ScreenExhibit.Of("IngameUI-landscape", ScreenExhibit.InLandscape + RunWithPowerups),
            ScreenExhibit.Of("IngameUI-offers", ShowOffers),
            ScreenExhibit.Of("IngameUI-dials", UseBoosts),
            ScreenExhibit.Of("IngameUI-countdown", ResumeFromPause),
            ScreenExhibit.Of("IngameUI-message", ShowMessage),
            ScreenExhibit.Of(UIScreens.GAMEOVER_SCREEN, FinishRun),
            ScreenExhibit.Of("gameover-after-a-box", FinishRunAfterABox),
            ScreenExhibit.Popup(UIScreens.GAME_OVER_AD_POPUP),
            ScreenExhibit.Popup(UIScreens.GAMEOVER_POSTER_POPUP),
            ScreenExhibit.Of("purchase-overlay", ShowPurchaseOverlay),
            .. SampleBanners.Select(banner => ScreenExhibit.Of($"banner-{banner.type}", game => ShowBanner(game, banner))),
            ScreenExhibit.Of("banner-Mission-landscape", ScreenExhibit.InLandscape + (game => ShowBanner(game, SampleBanners[0]))),
            ScreenExhibit.Of("banner-Mission-landscape-run", ScreenExhibit.InLandscape + ShowBannerInRun),
            ScreenExhibit.Of(
                "banner-Mission-landscape-results",
                ScreenExhibit.InLandscape + FinishRun + (game => ShowBanner(game, SampleBanners[0]))
            ),
        ];

    private static void ShowBannerInRun(HeadlessGame game)
    {
        StartRun(game, 0.5f);
        ShowBanner(game, SampleBanners[0]);
    }

    /// <summary>Once the login that brings friends is done, their high scores take the login's tile.</summary>
    private static void LogInForFriends(HeadlessGame game)
    {
        game.Advance(3);
        game.Press("Login");
        // The login finishes in its own time, so the flag is watched, for ten seconds at the most.
        game.AdvanceUntil(() => SocialManager.instance.facebookIsLoggedIn, maxSeconds: 10);
        // Popups may follow one another after the login. A second passes before each check, so one
        // that is slow to open is still seen, and Escape closes them until none is left. The
        // pattern treats null and an empty name alike as no popup.
        for (game.Advance(1); game.Popup is { Length: > 0 }; game.Advance(1))
            game.Press(Key.Escape);
    }

    /// <summary>
    /// Goes in through the Play button and waits until the character is in the Running state, so
    /// the seconds are counted from the end of the intro.
    /// </summary>
    private static void StartRun(HeadlessGame game, float seconds)
    {
        game.Press("Play");
        game.AdvanceUntil(() => Game.Instance.CharacterState is Running);
        game.Advance(seconds);
    }

    private static void RunWithPowerups(HeadlessGame game)
    {
        StartRun(game, 0.1f);
        // The offers at the start of a run would lie over the display. They are removed without
        // their animation, as only a tenth of a second has passed.
        SlideinPowerupHelper.Instance!.HidePowerups(instant: true);
        game.Press("Board");
        var stats = GameStats.Instance;
        (stats.score, stats.coins) = (48_100, 327);
        // Shortening the timers by different amounts makes the two bars differ: one starts from 70
        // percent of its time and the other from 40, before the two seconds below run on both.
        stats.TriggerPowerup(PowerupType.coinmagnet).timeLeft *= 0.7f;
        stats.TriggerPowerup(PowerupType.supersneakers).timeLeft *= 0.4f;
        game.Advance(2);
    }

    /// <summary>
    /// The score boosters are used up before the run starts, so the offers are shown as a player
    /// who owns none sees them.
    /// </summary>
    private static void ShowOffers(HeadlessGame game)
    {
        while (PlayerInfo.Instance.GetUpgradeAmount(PowerupType.scorebooster) > 0)
            PlayerInfo.Instance.UseUpgrade(PowerupType.scorebooster);
        StartRun(game, 0.95f);
    }

    /// <summary>
    /// Presses Headstart twice and the booster once, 0.3 seconds apart so that each press is taken
    /// separately. The last second lets the dials settle.
    /// </summary>
    private static void UseBoosts(HeadlessGame game)
    {
        StartRun(game, 1);
        foreach (var button in (string[])["Headstart", "Headstart", "ScoreBooster"])
        {
            game.Press(button);
            game.Advance(0.3f);
        }
        game.Advance(1);
    }

    private static void ResumeFromPause(HeadlessGame game)
    {
        StartRun(game, 1);
        game.OpenScreen(UIScreens.PAUSE_SCREEN);
        // The pause screen is left only once it has stopped waiting. Going back to the run's
        // screen then starts the countdown, and no time passes here after that, so the picture
        // catches it early.
        game.AdvanceUntil(() => !game.Screen<PauseScreen>().IsWaiting());
        game.OpenScreen(UIScreens.INGAME_SCREEN);
    }

    private static void ShowMessage(HeadlessGame game)
    {
        StartRun(game, 1);
        game.Screens.QueueMessage("Swipe up to jump over the barrier!");
        // A single step is enough to bring up the queued message; a longer wait would only use up
        // its time on the screen.
        game.Step();
    }

    private static void FinishRun(HeadlessGame game)
    {
        game.ReachGameOver(score: 48_215, coins: 327, meters: 3_140);
        game.Advance(4);
        // The run's own banners may still be sliding over the results after four seconds. This
        // waits until none is showing, and ends at once if there were none.
        game.AdvanceUntil(() => !game.Screens.slideIns.Node.GetAllInChildren<UISlideIn>().Any(banner => banner.IsShowing));
    }

    /// <summary>A later run: a higher multiplier, and a box won on the way whose coins the wallet gets as well.</summary>
    private static void FinishRunAfterABox(HeadlessGame game)
    {
        // The mission set and the box must both be in place before the game over, which works out
        // the multiplier and opens the box.
        MissionsManager.Instance.currentMissionSet = 1;
        // The sample is a function, and calling it gives this exhibit a reward of its own.
        RewardManager.AddRewardToUnlock(CelebrationExhibits.Samples["coins"]());
        game.ReachGameOver(score: 48_215, coins: 124, meters: 3_140);
        // The number of popups for the box isn't fixed, so Space is pressed until none is showing,
        // with 0.6 seconds for each to react.
        while (game.Screens.isShowingPopup)
        {
            game.Press(Key.Space);
            game.Advance(0.6f);
        }
        game.Advance(4);
    }

    private static void ShowPurchaseOverlay(HeadlessGame game)
    {
        game.Screens.ShowInAppPurchaseOverlay();
        game.Advance(0.5f);
    }

    private static void ShowBanner(HeadlessGame game, SlideIn banner)
    {
        PlayerInfo.Instance.InitDailyWord("SIGNAL", secondsLeft: 3600);
        // Picking up letters raises banners of its own. Four seconds let those pass, so the one in
        // the picture is the sample queued below, with two of the six letters found.
        if (banner.type == SlideInType.Letters)
        {
            PlayerInfo.Instance.PickedupLetter('S');
            PlayerInfo.Instance.PickedupLetter('I');
            game.Advance(4);
        }
        game.Screens.coinReward.NewCoinAmount(1500);
        game.Screens.QueueSlideIn(banner);
        // Long enough for the banner to slide in, and short enough that it hasn't left again.
        game.Advance(1);
    }
}
