/*
 * Drives the popups for missions, prizes, the daily word, missing keys, updates and notices by
 * pressing their buttons in a headless game. The constructor takes the game to its front screen,
 * since xUnit builds a new instance of the class for each test, and Dispose ends that game. Tests
 * then set balances, missions or server settings directly, act through the UI, and check both the
 * shown popup and the state behind it. The starters that may or may not open a popup are run
 * through Twice, which closes the first popup before the second call.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Art;
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

public sealed class SmallPopupTests : IDisposable
{
    private readonly TestGame game = new(
        settings: HeadlessGame.DefaultSettings with
        {
            SandboxStore = true,
        },
        prepare: ScreenDriver.AsReturningPlayer
    );

    public SmallPopupTests() => game.ReachFront();

    /// <summary>
    /// Looked up at each use, not kept in a field, so that a test reads the current player after a
    /// restart.
    /// </summary>
    private static PlayerInfo Player => PlayerInfo.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Skipping_costs_coins_each_time_and_the_third_skip_shows_the_next_set()
    {
        // Read before any skip, since the final check subtracts three prices from this balance.
        // All three skips cost the level 0 price.
        var (wallet, price) = (Player.amountOfCoins, Upgrades.upgrades[PowerupType.skipmission1].getPrice(0));
        game.OpenPopup(UIScreens.MISSION_POPUP);
        game.Press("Mission2/Skip");
        Assert.Equal([false, true, false], MissionsManager.Instance.GetMissionInfo().Select(mission => mission.complete));
        Assert.False(game.CanPress("Mission2/Skip"));
        game.Press("Mission1/Skip");
        game.Press("Mission3/Skip");

        Assert.Contains("Mission set 2", game.ShownTexts());
        // The killed restart comes before the last check, so the spent coins and the raised
        // multiplier must have outlasted the session.
        game.Restart(killed: true);
        Assert.Equal((wallet - 3 * price, 2), (Player.amountOfCoins, Player.rawMultiplier));
    }

    [Fact]
    public void A_skip_whose_price_finishes_the_set_leaves_the_next_set_alone()
    {
        var missions = MissionsManager.Instance;
        // Looks for a set whose third mission is to spend coins, because paying for that mission's
        // skip is itself progress towards it.
        var set = MissionsData.Sets.Index().First(set => set.Item[2].type == MissionType.SpendCoin).Index;
        missions.currentMissionSet = set;
        // The first two are skipped through the manager, without the popup, so that the third
        // alone stands between this set and the next.
        missions.SkipMission(0);
        missions.SkipMission(1);
        game.OpenPopup(UIScreens.MISSION_POPUP);
        game.Press("Mission3/Skip");

        // The payment and the skip can both complete the last mission. The set must still move on
        // by one, and neither completion may land on a mission of the new set.
        Assert.Equal(set + 1, missions.currentMissionSet);
        Assert.DoesNotContain(missions.GetMissionInfo(), mission => mission.complete);
    }

    [Fact]
    public void The_prize_list_shows_the_bigger_jackpot_during_its_event()
    {
        game.StartEvent(RVEventType.BiggerJackpot);
        game.OpenPopup(UIScreens.PRIZE_MB_POPUP_KEYS);
        Assert.Contains("900,000", game.ShownTexts());
        Assert.Empty(game.LabelProblems());
    }

    [Fact]
    public void A_short_balance_greys_the_skip_and_skips_nothing()
    {
        // One coin is too little for a skip, yet not zero, so a wrongful charge would show in the
        // balance.
        Player.amountOfCoins = 1;
        game.OpenPopup(UIScreens.MISSION_POPUP);
        game.Step();
        Assert.Equal(
            Tone.Disabled,
            game.Screens.Node.FindDeep("Mission1", activeOnly: true)!.FindDeep("Skip")!.GetInChildren<Plate>()!.Face.Color
        );
        // The grey button is pressed all the same: its colour alone would not prove that the press
        // does nothing.
        game.Press("Mission1/Skip");

        Assert.Equal((1, false), (Player.amountOfCoins, MissionsManager.Instance.GetMissionInfo(0).complete));
    }

    [Fact]
    public void Every_mission_fits_its_row()
    {
        // The popup is closed and opened anew for each set, so its rows are filled from the set
        // just chosen.
        for (var set = 0; set < MissionsManager.Instance.GetNumberOfBasicMission(); set++)
        {
            MissionsManager.Instance.currentMissionSet = set;
            game.OpenPopup(UIScreens.MISSION_POPUP);
            Assert.Empty(game.LabelProblems());
            game.Screens.ClosePopup();
        }
    }

    [Fact]
    public void The_daily_word_explains_its_absence_appears_when_it_arrives_and_ticks_off_its_day()
    {
        game.OpenPopup(UIScreens.DAILY_CHALLENGE_POPUP);
        Assert.Contains(game.ShownTexts(), text => text.Contains("when you are online"));

        // 7300 seconds are 2 hours and 100 seconds. After the second that passes below, 99 remain
        // over the hours, which shows as 1 minute.
        Player.InitDailyWord("LOCOMOTIVE", secondsLeft: 7300);
        game.Advance(1);
        Assert.Contains("2h 1m left", game.ShownTexts());
        Assert.Empty(game.LabelProblems());

        game.Press("Ok");
        // Goes letter by letter, repeats included: the three Os of LOCOMOTIVE are picked up three
        // times.
        foreach (var letter in Player.dailyWord)
            Player.PickedupLetter(letter);
        game.OpenPopup(UIScreens.DAILY_CHALLENGE_POPUP);
        // Completing one word ticks the first of the five rungs and no other.
        Assert.Equal([true, false, false, false, false], game.Screen<DailyChallengePopup>().ladder.Select(rung => rung.Tick.ActiveSelf));
    }

    /// <summary>
    /// Refusing by No or by Close must end alike; Yes buys keys from the sandbox store and the run
    /// goes on.
    /// </summary>
    [Theory]
    [InlineData("No", false), InlineData("Close", false), InlineData("Yes", true)]
    public void A_runner_without_keys_can_buy_them_or_end_the_run_after_the_month_cards_advert(string answer, bool buys)
    {
        Player.amountOfKeys = 0;
        game.StartRun();
        Game.Instance.Die();
        game.AwaitTheOffer();
        game.Press("Revive");
        Assert.Equal(UIScreens.NOTENOUGH_POPUP, game.Popup);

        game.Press(answer);
        game.Advance(1);

        // Both halves follow the answer: a buyer is alive with no popup open, a refuser is dead
        // with one still showing.
        Assert.Equal((buys, buys), (!Game.Instance.isDead, game.Popup == ""));
        if (buys)
            return;
        // The advert lies over the run's own screen, and the results come only once it is closed.
        Assert.Equal((UIScreens.GAME_OVER_AD_POPUP, UIScreens.INGAME_SCREEN), (game.Popup, game.TopScreen));
        game.Press("Close");
        game.AdvanceUntil(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN);
    }

    [Fact]
    public void The_month_cards_advert_without_a_page_leads_to_the_card_in_the_shop_over_the_result()
    {
        Player.amountOfKeys = 0;
        game.StartRun();
        Game.Instance.Die();
        game.AwaitTheOffer();
        game.PressInTurn("Revive", "No");
        Assert.Equal(UIScreens.GAME_OVER_AD_POPUP, game.Popup);
        // The advert calls the card by the name that its row in the shop gives.
        var name = Strings.Get(StringID.MONTH_CARD_TITLE);
        Assert.Contains(name, game.ShownTexts());

        game.Press("Get");
        game.AdvanceUntil(() => game.TopScreen == UIScreens.COINS_SCREEN);
        game.Advance(1);
        var card = game.Screen<CoinScreen>().monthCardButton!;
        // The card's row is in view, not below the packs.
        Assert.Contains(game.Pressable(), found => found.Area == card.button);
        Assert.Contains(name, game.ShownTexts());

        // The shop's way back leads to the run's result, not past it.
        game.Press("Back");
        game.Advance(1);
        Assert.Equal(UIScreens.GAMEOVER_SCREEN, game.TopScreen);
    }

    [Fact]
    public void Without_a_store_the_missing_keys_are_sold_for_bramblets_and_the_revive_is_offered_again()
    {
        // The default settings replace those with the sandbox store, and the restart brings the
        // game up under them. The player's figures are set after it.
        game.Settings = TestGame.DefaultSettings;
        game.Restart();
        (Player.tutorialCompleted, Player.amountOfKeys, Player.amountOfBramblets) = (true, 0, 5000);
        game.StartRun();
        Game.Instance.Die();
        game.AwaitTheOffer();
        game.PressInTurn("Revive", "Yes");

        game.BuyWithBramblets(game.PackRow(InAppData.inAppTier6));
        game.PressInTurn("Close");
        game.AwaitTheOffer();
        game.PressInTurn("Revive");

        // The revive takes one key, so the player keeps the pack's keys less one, having started
        // from none.
        Assert.Equal((false, InAppData.inAppData[InAppData.inAppTier6].amountOfKeys - 1), (Game.Instance.isDead, Player.amountOfKeys));
    }

    [Theory]
    [InlineData("1.10", "1.9.3", true), InlineData("1.0.0.1", "1.0.0", true)]
    [
        InlineData("1.0", "1.0.0", false),
        InlineData("0.9.9", "1.0.0", false),
        InlineData("", "1.0.0", false),
        InlineData("soon", "1.0.0", false)
    ]
    public void Versions_are_compared_part_by_part(string version, string than, bool isNewer) =>
        Assert.Equal(isNewer, UpdateApp.IsNewer(version, than));

    [Fact]
    public void The_update_is_offered_once_until_the_player_has_been_away()
    {
        OnlineSettings.instance.Override("latestversion", "99.0");
        Assert.Equal([UIScreens.UPDATE_APP_POPUP, ""], Twice(UpdateApp.ShowIfNeeded));

        // Losing the focus is what counts as being away; it allows one more offer, not an endless
        // series.
        game.App.NotifyFocus(false);
        Assert.Equal([UIScreens.UPDATE_APP_POPUP, ""], Twice(UpdateApp.ShowIfNeeded));
    }

    [Fact]
    public void The_change_log_comes_once_after_an_update_and_never_after_an_install()
    {
        // Nothing has been welcomed yet, as after an install. Storing an older version below makes
        // the same player look updated.
        Assert.Equal(["", ""], Twice(WelcomePopupStarter.ShowPopUpsIfNeeded));

        App.Preferences.SetString(WelcomePopupStarter.WelcomedVersionKey, "0.9.0");
        Assert.Equal([UIScreens.WELCOME_POPUP, ""], Twice(WelcomePopupStarter.ShowPopUpsIfNeeded));
    }

    [Theory]
    [InlineData("1", "Publicpopup", ""), InlineData("2", "Publicpopup", "Publicpopup"), InlineData("0", "", "")]
    public void The_notice_comes_as_often_as_the_server_says(string frequency, string first, string second)
    {
        // An end far in the future keeps the notice from expiring, so the frequency alone decides.
        OnlineSettings.instance.Override("notice_end_time", "29991231");
        OnlineSettings.instance.Override("notice_frequency", frequency);

        Assert.Equal([first, second], Twice(WelcomePopupStarter.ShowPublicPopUpsIfNeeded));
    }

    /// <summary>The popup that each of two calls opens.</summary>
    private string[] Twice(Action showIfNeeded) =>
        [
            .. Enumerable
                .Range(0, 2)
                .Select(_ =>
                {
                    // The popup's name is read before Close clears it. Close is pressed only when
                    // something opened, and the second call starts after that, so a popup left
                    // over from the first cannot pass for a new one.
                    showIfNeeded();
                    var popup = game.Popup;
                    if (popup != "")
                        game.Press("Close");
                    return popup;
                }),
        ];
}
