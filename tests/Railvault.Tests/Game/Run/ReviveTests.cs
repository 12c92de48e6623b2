/*
 * Steers simulated runs into a crash and checks what follows: the offer to revive for keys, its
 * clock, the shop and payment popups, and the way back to the run or on to the results. Most tests
 * build a game with FacingAWall, advance it until IsOffered, wait with AwaitTheOffer and then
 * press buttons by node name. Player, screens and run state are singletons, so a test changes them
 * only in the prepare callback or once its TestGame exists, and disposes that game at its end.
 * Waits are chosen against the offer's four-second clock, so changing one duration can make a test
 * prove something else.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Tuning;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Run;

public sealed class ReviveTests
{
    /// <summary>
    /// One string is one lane, read along the track in groups split by bars, and OnTrack takes the
    /// three lanes from left to right.
    /// </summary>
    private const string Clear = "......|......|......|......";
    private const string Chooser = "SecondConfirmPopup1";
    /// <summary>
    /// Once ThirdPaymentManager has loaded this, a player short of keys can get the Chooser popup
    /// where NotEnoughKeysPopup would open otherwise; the rows of the missing-keys theory show
    /// when.
    /// </summary>
    private const string ChooserSettings = """
        {"code":0,"data":[{"coinEmpty":1,"gameover":2,"confirmType":2,"discount":"1","saleProducts":0,"revive":1,"payType":[0,31,79]}]}
        """;
    /// <summary>
    /// The block stands in the last group, which leaves open track before it. Given for all three
    /// lanes, it cannot be dodged by a lane change.
    /// </summary>
    private const string Wall = "......|......|......|..##..";

    private static PlayerInfo Player => PlayerInfo.Instance;
    private static UIScreenController Screens => UIScreenController.Instance;
    /// <summary>
    /// True while the offer is alive, even when a panel covers it, and false when it was never
    /// cached. Whether its buttons can be reached is a separate question, which CanPress answers.
    /// </summary>
    private static bool IsOffered => Screens.GetScreenFromCache(UIScreens.SAVE_ME_POPUP) is { IsRunning: true };

    /// <summary>
    /// Blocks every lane, so the run ends in a crash without any input. Tests may still change the
    /// player afterwards, as long as they do it before the crash.
    /// </summary>
    private static TestGame FacingAWall(int keys) =>
        TestGame.OnTrack(
            Wall,
            Wall,
            Wall,
            prepare: () =>
            {
                Player.amountOfKeys = keys;
                // Ten games keep the player clear of the early ones in which ShowReviveBeforeFour
                // can withhold the offer; the test without an offer lowers this to 2.
                Player.playGames = 10;
                Player.canBuyFirstGifts = false;
            }
        );

    [Fact]
    public void Each_revive_clears_the_way_and_costs_twice_the_last_until_the_next_run()
    {
        using var game = FacingAWall(keys: 10);
        // The prices are 1, 2 and 4, so ten keys go to 9, 7 and 3. Each turn runs on from the last
        // revive into another crash of the same run.
        foreach (var keysLeft in new[] { 9, 7, 3 })
        {
            game.AdvanceUntil(() => IsOffered);
            // Taken before the revive, so that the distance below measures only the running done
            // after it.
            var crashZ = Character.Instance.z;
            game.AwaitTheOffer();
            game.Press("Revive");
            game.Advance(1.5f);
            Assert.Equal(keysLeft, Player.amountOfKeys);
            Assert.False(Game.Instance.isDead || Character.Instance.isStumbling || FollowingGuard.Instance.isShowing);
            Assert.True(Character.Instance.z > crashZ + 100);
        }

        // A fourth revive in the same run would cost 8; starting again has to bring the price back
        // to 1.
        Game.StartGame(UIButtonGame.GameMessage.RestartFromPause, Game.GameMode.Classic);
        Assert.Equal(1, SaveMeManager.GetNumberOfKeysToSaveMe());
    }

    [Fact]
    public void The_offer_runs_out_by_itself_and_the_run_is_booked_with_nothing_lost()
    {
        using var game = FacingAWall(keys: 1);
        Player.amountOfCoins = 123;
        game.AdvanceUntil(() => IsOffered);
        // The two waits bracket the clock: the offer must stand at 4.1 seconds and be gone, with
        // the results on top, by 4.5.
        game.Advance(4.1f);
        Assert.True(IsOffered);

        game.Advance(0.4f);
        Assert.Equal("GameoverUI", Screens.GetTopScreenName());
        Assert.True(Game.Instance.IsInTopMenu.Value);
        Assert.Equal((1, 123), (Player.amountOfKeys, Player.amountOfCoins));
    }

    /// <summary>
    /// The pointer goes down at 4.1 seconds and up at about 4.3, so the clock runs out while the
    /// button is held. The press must win over the timeout in both cases.
    /// </summary>
    [Theory, InlineData("Shop"), InlineData("Revive")]
    public void A_press_on_a_button_that_the_clock_runs_out_under_is_answered_when_let_go(string button)
    {
        using var game = FacingAWall(keys: 1);
        Player.canBuyFirstGifts = true;
        game.AdvanceUntil(() => IsOffered);
        game.Advance(4.1f);
        var pixel = Ui.ToPixel(game.Showing<HitArea>().Last(area => area.Node.Name == button).WorldRect.Center);
        // Raw pointer events are needed here, since the press and the release have to lie 0.2
        // seconds apart with the clock running between them.
        App.Input.PressPointer(pixel);
        game.Advance(0.2f);
        App.Input.ReleasePointer(pixel);
        game.Step(2);

        if (button == "Shop")
        {
            Assert.Equal(UIScreens.COINS_POPUP, game.Popup);
            game.Press("Close");
            Assert.True(IsOffered);
        }
        game.Advance(0.5f);
        // Revive spends the one key and he runs. After the shop he is not running and keeps his
        // key, and the results have not come up although the clock had run out before.
        Assert.Equal(
            ("IngameUI", button == "Revive", button == "Shop" ? 1 : 0),
            (game.TopScreen, Game.Instance.CharacterState is Running, Player.amountOfKeys)
        );
    }

    [Fact]
    public void A_double_click_on_the_shop_button_opens_the_shop_and_takes_nothing_in_it()
    {
        using var game = FacingAWall(keys: 0);
        game.AdvanceUntil(() => IsOffered);
        // Position and balance are read before the click, because the shop then opens under the
        // same pixel and the second click of the pair could land on something in it.
        var (shop, coins) = (game.Showing<HitArea>().Last(area => area.Node.Name == "Shop"), Player.amountOfCoins);
        game.DoubleClick(Ui.ToPixel(shop.WorldRect.Center));
        game.Advance(1);

        Assert.Equal((UIScreens.COINS_POPUP, 0, coins), (game.Popup, Player.amountOfKeys, Player.amountOfCoins));
        // A gift or a raffle could be claimed without showing in the two balances above, so their
        // flags are checked as well.
        Assert.False(Player.HasCollectedPellmorGiftToday || Player.HasCollectedPellmorRaffleToday);
    }

    /// <summary>
    /// One second passes before the panel opens and ten under it, well over the offer's four. If
    /// covered time counted, the offer would be gone before the panel closes.
    /// </summary>
    [Fact]
    public void The_offer_keeps_its_time_while_a_panel_covers_it_and_runs_out_once_the_panel_is_closed()
    {
        using var game = FacingAWall(keys: 3);
        game.AdvanceUntil(() => IsOffered);
        game.Advance(1);
        PanelManager.Open<Relink>();
        game.Advance(10);
        Assert.True(IsOffered);
        // The offer's own close button hides, lest it pass for the panel's.
        Assert.False(game.CanPress("Revive"));
        Assert.DoesNotContain(game.Showing<HitArea>(), shown => shown.Node.Name == "Close");

        game.Press("CloseButton");
        // The uncovered time is now 1 + 2.9 = 3.9 seconds, so the offer still stands; the next
        // half second takes it past four.
        game.Advance(2.9f);
        Assert.True(IsOffered && game.CanPress("Revive") && game.CanPress("Close"));
        game.Advance(0.5f);
        Assert.Equal(("GameoverUI", 3), (Screens.GetTopScreenName(), Player.amountOfKeys));
    }

    [Fact]
    public void A_popup_that_a_rule_asks_for_at_the_crash_waits_for_the_fall_the_offer_and_the_results()
    {
        using var game = FacingAWall(keys: 1);
        List<string> shown = [];
        // Subscribed before the crash, so that the list holds the screens in the order in which
        // they came up.
        Screens.OnChangedScreen += shown.Add;
        game.AdvanceUntil(() => Game.Instance.isDead);
        // Asked for between the death and the offer, the moment at which the popup could cut in
        // ahead of both the offer and the results.
        Screens.QueuePopupAfterRun(UIScreens.PUBLIC_TIPS_POPUP);
        game.AdvanceUntil(() => IsOffered);
        Assert.False(Screens.IsQueued(UIScreens.PUBLIC_TIPS_POPUP));

        game.AdvanceUntil(() => Screens.IsQueued(UIScreens.PUBLIC_TIPS_POPUP), maxSeconds: 5);
        Assert.Equal("GameoverUI", Screens.GetTopScreenName());
        // Other popups may come first on the results screen, so up to five are closed one at a
        // time. The bound keeps a popup that never comes from hanging the test; the assertion on
        // the order then fails instead.
        for (var popups = 0; popups < 5 && game.Popup != UIScreens.PUBLIC_TIPS_POPUP; popups++)
        {
            Screens.ClosePopup();
            game.Step();
        }
        // Distinct keeps the first appearance of each name, so a screen that is reported again
        // does not upset the order; the filter drops the popups that were closed on the way.
        Assert.Equal(
            ["SaveMePopup", "GameoverUI", "PublicTipsPopup"],
            shown.Where(name => name is "SaveMePopup" or "GameoverUI" or "PublicTipsPopup").Distinct()
        );
    }

    // A player who clicks in the rhythm of his run goes on clicking after the crash, and the offer opens under his pointer: the key
    // button refuses every press on the beat, for as long as the offer stands, and takes the first that breaks it. A hand that
    // pauses a little every fifth click keeps a rhythm all the same.
    [Theory, InlineData(0.7f, 0f), InlineData(0.72f, 0f), InlineData(0.45f, 0f), InlineData(0.7f, 0.3f)]
    public void Clicks_in_the_run_s_rhythm_through_the_crash_spend_no_key_and_a_click_off_the_beat_then_revives(float beat, float pause)
    {
        using var game = FacingAWall(keys: 5);
        var centre = new Vector2(App.Screen.Width, App.Screen.Height) / 2;
        // Holds the frame in which the offer was first seen and stays null until then, which keeps
        // the loop clicking through the run and the crash.
        int? offeredAt = null;
        // From the run, through the crash, until the offer has stood for three of its four seconds.
        for (var clicks = 0; clicks < 40 && (offeredAt is not { } at || Time.Frame < at + 3 * Time.StepsPerSecond); clicks++)
        {
            game.Click(centre);
            // Counting from 2 leaves two frames of the beat to the click itself. At 60 steps a
            // second a beat of 0.7 is 42 frames, of which 40 are stepped here; with a pause of 0.3
            // every fifth gap is 60 frames.
            for (var step = 2; step < MathX.RoundToInt((clicks % 5 == 4 ? beat + pause : beat) * Time.StepsPerSecond); step++)
            {
                game.Step();
                offeredAt ??= IsOffered ? Time.Frame : null;
            }
        }
        // The key button has to lie under the pointer, or the unspent keys would only show that
        // the clicks missed it.
        Assert.Equal("Revive", Ui.Current.Pick(Ui.ToUi(centre))?.Node.Name);
        Assert.Equal((5, true), (Player.amountOfKeys, IsOffered));

        // This comes on top of the gap already waited after the last click. At a beat of 0.7 the
        // gap grows to at least 1 second, and with the pause to at least 1.3, longer than the
        // longest gap of that rhythm.
        game.Advance(0.3f + pause);
        game.Click(centre);
        game.Advance(1.5f);
        Assert.Equal((4, true), (Player.amountOfKeys, Game.Instance.CharacterState is Running));
    }

    /// <summary>
    /// The first press comes as soon as the offer is up and must do nothing; the same press a
    /// second later must end the run.
    /// </summary>
    [Fact]
    public void The_close_button_is_deaf_for_the_first_second()
    {
        using var game = FacingAWall(keys: 1);
        game.AdvanceUntil(() => IsOffered);
        Assert.Empty(game.LabelProblems());
        game.Press("Close");
        Assert.True(IsOffered);

        game.Advance(1);
        game.Press("Close");
        // Only about 1.3 seconds of the offer's four have gone by, so the results can come only
        // from the press and not from the clock.
        game.Advance(0.3f);
        Assert.Equal("GameoverUI", Screens.GetTopScreenName());
    }

    [Fact]
    public void With_no_offer_the_death_lasts_three_seconds_or_until_a_tap_and_happens_once()
    {
        using var game = FacingAWall(keys: 5);
        // Together with the low number of games below, this withholds the offer, though the player
        // has keys enough for it. Both are set before the crash.
        OnlineSettings.instance.Override("ShowReviveBeforeFour", "false");
        Player.playGames = 2;
        var deaths = 0;
        Game.Instance.OnGameOver += _ => deaths++;

        game.AdvanceUntil(() => Game.Instance.isDead);
        game.Advance(1);
        // A second call during the death must not raise OnGameOver again, so the count stays at 1
        // and the run is still on screen.
        Game.Instance.Die();
        Assert.Equal((1, false, "IngameUI"), (deaths, IsOffered, Screens.GetTopScreenName()));

        // The tap comes a second into the death and the results follow within three steps, so the
        // rest of the wait is skipped.
        game.Click(new Vector2(App.Screen.Width, App.Screen.Height) / 2);
        game.Step(3);
        Assert.Equal("GameoverUI", Screens.GetTopScreenName());
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_purchase_holds_the_run_until_its_result_revives_or_ends_it(bool succeeds)
    {
        using var game = FacingAWall(keys: 0);
        game.AdvanceUntil(() => IsOffered);
        // The offer is closed and both flags are set by hand, which puts the run in the state of a
        // purchase under way without going through a store.
        Screens.ClosePopup();
        SaveMeManager.IS_PURCHASE_MADE_FROM_INGAME = SaveMeManager.IS_PURCHASE_RUNNING_INGAME = true;
        var speed = Game.Instance.currentLevelSpeed;
        // Twenty seconds is five times the life of an offer. The unchanged level speed shows that
        // the run waits for the result and does not age meanwhile.
        game.Advance(20);
        Assert.Equal(speed, Game.Instance.currentLevelSpeed);

        if (succeeds)
            SaveMeManager.SendReviveIfPurchaseSucceeded();
        else
            SaveMeManager.SkipReviveIfPurchaseFailed();
        // Long enough for the failed purchase to reach the results screen. The player had no keys,
        // so a successful one has to revive him with the balance still at 0.
        game.Advance(3.2f);
        Assert.Equal((succeeds, 0), (Game.Instance.CharacterState is Running, Player.amountOfKeys));
        Assert.Equal(succeeds ? "IngameUI" : "GameoverUI", Screens.GetTopScreenName());
    }

    /// <summary>
    /// Each row gives the settings, whether the chooser is loaded, the popup that follows the crash
    /// and the one that follows Revive. A null in the last column marks a row whose first popup is
    /// itself the purchase, so there is no Revive to press.
    /// </summary>
    [Theory]
    [InlineData("", false, "SaveMePopup", "NotEnoughKeysPopup")]
    [InlineData("", true, "SaveMePopup", Chooser)]
    [InlineData("ShowBuyKeysToSaveMe=false", false, "SaveMePopup", "")]
    [InlineData("SaveMe=false", true, "NotEnoughKeysPopup", null)]
    [InlineData("SaveMe=false ThirdPayment=true", true, Chooser, null)]
    [InlineData("SaveMe=false ThirdPayment=true", false, "NotEnoughKeysPopup", null)]
    public void Missing_keys_are_offered_as_the_settings_say_and_both_a_refusal_and_a_failed_payment_end_the_run(
        string settings,
        bool hasChooser,
        string offer,
        string? afterRevive
    )
    {
        using var game = FacingAWall(keys: 0);
        // "SaveMe=false ThirdPayment=true" becomes two overrides. Dropping empty entries matters
        // for the rows without settings: an empty piece has no value after the equals sign, and
        // reading setting[1] would throw.
        foreach (var setting in settings.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')))
            OnlineSettings.instance.Override(setting[0], setting[1]);
        if (hasChooser)
            ThirdPaymentManager.instance.LoadData(ChooserSettings);

        // Both ways to end without keys are played in one game, first a payment that does not go
        // through and then a refusal, so the second turn also shows that the first left nothing
        // behind.
        foreach (var buys in new[] { true, false })
        {
            game.AdvanceUntil(() => Game.Instance.isDead && Screens.isShowingPopup);
            Assert.Equal((offer, Game.State.GameSaveMe), (game.Popup, Game.Instance.state));
            if (afterRevive is not null)
            {
                game.AwaitTheOffer();
                game.Press("Revive");
                Assert.Equal(afterRevive, game.Popup);
            }
            // Pressing Revive may have left no popup open, and then there is nothing to accept or
            // refuse. The button to buy with depends on which of the two purchase popups is up.
            if (Screens.isShowingPopup)
                game.Press(
                    !buys ? "Close"
                    : game.Popup == Chooser ? "ALi"
                    : "Yes"
                );
            if (game.Popup == UIScreens.COINS_POPUP_PAUSE)
                LeaveTheShopEmptyHanded(game);

            game.AdvanceUntil(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN, maxSeconds: 3.5f);
            // The purchase flag must be down again, because a run is held for as long as a
            // purchase is marked as running.
            Assert.Equal((0, false), (Player.amountOfKeys, SaveMeManager.IS_PURCHASE_RUNNING_INGAME));
            game.Advance(1);
            // Popups over the results would stand in the way of the next start, on which the
            // second turn of the loop depends.
            while (Screens.isShowingPopup)
                Screens.ClosePopup();
            game.StartRun();
            Assert.True(game.CanPress("Pause"));
        }
    }

    /// <summary>
    /// Closing the shop leads back to the offer and not to the results, so the offer has to be
    /// refused as well before the run can end.
    /// </summary>
    private static void LeaveTheShopEmptyHanded(TestGame game)
    {
        game.Press("Close");
        Assert.Equal(UIScreens.SAVE_ME_POPUP, game.Popup);
        game.Press(Key.Escape);
    }

    [Fact]
    public void A_pack_of_keys_that_the_store_confirms_revives_at_once_and_pays_the_price()
    {
        // With the sandbox store the purchase is confirmed. In the theory above the same Yes
        // leaves the player without keys.
        using var game = new TestGame(settings: TestGame.DefaultSettings with { SandboxStore = true }, prepare: TestGame.SkipTutorial);
        (Player.amountOfKeys, Player.playGames) = (0, 10);
        game.StartRun();
        game.Crash();
        game.AdvanceUntil(() => IsOffered);
        game.AwaitTheOffer();
        game.Press("Revive");
        game.Press("Yes");
        game.Advance(0.5f);

        Assert.Equal(("", true), (game.Popup, Game.Instance.CharacterState is Running));
        // The pack is credited and one key taken from it at once. The next price of 2 shows that
        // this counted as the first paid revive of the run.
        Assert.Equal(
            (InAppData.inAppData[InAppData.inAppTier6].amountOfKeys - 1, 2),
            (Player.amountOfKeys, SaveMeManager.GetNumberOfKeysToSaveMe())
        );
        Assert.True(game.CanPress("Pause"));
    }

    [Fact]
    public void Keys_bought_in_the_shop_pay_for_the_offer_that_comes_back()
    {
        using var game = FacingAWall(keys: 0);
        Player.amountOfBramblets = 10_000;
        game.AdvanceUntil(() => IsOffered);
        game.Press("Shop");
        // Longer than the offer's four seconds, so the offer can come back only if its clock does
        // not run out behind the shop.
        game.Advance(10);
        InAppManager.OpenPaymentPanel(InAppData.inAppTier6);
        game.PressInTurn("BuyButton");
        // Read before the revive, so that the price can be told apart from the size of the pack.
        var bought = Player.amountOfKeys;
        // Escape takes away what the purchase left on top, one popup at a time. The loop stops as
        // soon as the offer is back, since one more Escape would refuse it.
        for (var popups = 0; popups < 3 && !IsOffered; popups++)
        {
            game.Advance(0.5f);
            game.Press(Key.Escape);
        }

        game.AwaitTheOffer();

        game.Press("Revive");
        game.Advance(1);
        Assert.True(bought > 0 && Game.Instance.CharacterState is Running && game.CanPress("Pause"));
        Assert.Equal(bought - 1, Player.amountOfKeys);
    }

    /// <summary>
    /// The two rows are the slowest and the fastest run: level speed grows for 200 seconds and then
    /// holds.
    /// </summary>
    [Theory, InlineData(0), InlineData(200)]
    public void The_camera_is_well_above_an_oncoming_train_before_it_rolls_by(float secondsIntoTheRun)
    {
        using var game = TestGame.OnTrack(Clear, "......|......|.<<<..|......", Clear);
        Game.Instance.ChangeCurrentSpeed(secondsIntoTheRun);
        game.AdvanceUntil(() => Game.Instance.isDead);
        var camera = CharacterCamera.Instance.Node;
        // Follows the front of the train from the place of the crash back towards the camera, one
        // step's travel at a time. The loop ends when the front draws level with the camera, the
        // moment at which the height matters.
        for (var nose = Character.Instance.z; nose > camera.Position.Z; nose -= Game.Instance.currentSpeed * Time.Delta)
            game.Step();
        Assert.True(camera.Position.Y > Dimensions.RoofHeight + 18);
    }

    [Fact]
    public void A_quick_revive_breaks_off_the_scene_with_the_oncoming_train()
    {
        using var game = TestGame.OnTrack(Clear, "......|......|.<<<..|......", Clear, prepare: () => Player.playGames = 10);
        game.AdvanceUntil(() => IsOffered);
        // Both counters show that the scene with the train has really begun, so the revive below
        // has something to break off.
        Assert.Equal((1, 1), (GameStats.Instance.movingTrainHit, GameStats.Instance.guardHitScreen));
        var crashZ = Character.Instance.z;

        game.AwaitTheOffer();

        game.Press("Revive");
        game.Advance(1.5f);
        // He must be on the ground and well past the crash, with the camera back at its running
        // height of about 33 and not held up by the scene.
        Assert.True(Character.Instance.z > crashZ + 140 && Character.Instance.IsGrounded.Value);
        Assert.Equal(33, CharacterCamera.Instance.Node.Position.Y, 1f);
    }

    [Fact]
    public void An_ultimate_runner_breaks_through_without_a_stop()
    {
        using var game = FacingAWall(keys: 0);
        Game.Instance.playerType = Game.PlayerType.Ultimate;
        // Eight seconds at 110, about the speed at the start, make 880 units. A halt at the wall
        // would leave him short of that, while the hit is still counted.
        game.Advance(8);
        Assert.Equal((1, false), (GameStats.Instance.trainHit, Game.Instance.isDead));
        Assert.True(Character.Instance.z > 8 * 110);
    }

    [Fact]
    public void A_double_tap_spends_a_gauge_filled_by_real_coins_and_no_board()
    {
        using var game = TestGame.OnTrack("......", "oooooo", "......");
        Game.StartGame(UIButtonGame.GameMessage.StartNewRun, Game.GameMode.Ultimate);
        game.FinishIntro();
        // The boards are counted beforehand because a double tap can also start a hoverboard,
        // which would survive the crash just as well and hide a gauge that did nothing.
        var (panel, boards) = (MobileJoyPanel.MobileJoy!, Player.GetUpgradeAmount(PowerupType.hoverboard));
        game.AdvanceUntil(() => panel.UltimateCoin >= panel.MaxUltimateCoin, maxSeconds: 60);

        var centre = new Vector2(App.Screen.Width, App.Screen.Height) / 2;
        game.DoubleClick(centre);
        game.Crash();
        Assert.Equal((true, false, boards), (panel.isUse, Game.Instance.isDead, Player.GetUpgradeAmount(PowerupType.hoverboard)));

        // Both protections must have ended before the last crash, or it would not kill him and the
        // test could not show that the gauge was used up.
        game.AdvanceUntil(() => !panel.isUse && !Hoverboard.Instance.isActive, maxSeconds: 60);
        game.Advance(1);
        game.Crash();
        Assert.True(Game.Instance.isDead);
    }

    [Fact]
    public void A_revive_ends_the_power_ups_and_the_roll_that_he_died_in()
    {
        using var game = TestGame.InFullStride(prepare: () => Player.playGames = 10);
        game.Collect(PowerupType.doubleMultiplier);
        // The crash follows straight after the swipe, so he dies in the middle of the roll, with
        // the power-up still active.
        game.Swipe(SwipeDir.Down);
        game.Crash();
        game.AdvanceUntil(() => IsOffered);
        game.AwaitTheOffer();
        game.Press("Revive");
        game.Advance(1.5f);
        Assert.False(Player.doubleScore || Character.Instance.isRolling || Character.Instance.squeezeCollider.Value);

        // A bush shortly after the revive must bring the guard back, which shows that he can
        // stumble again and is not carried over it by anything left from before the crash.
        TestGame.Place(ObstacleVolumes.Bush(), ahead: 10);
        game.Advance(0.5f);
        Assert.True(FollowingGuard.Instance.isShowing);
    }
}
