/*
 * Follows the collect activity from parts handed in to a prize redeemed by phone number, with its
 * popups, ranking, award lines and picture. OnTheServer starts a game on a server that runs a
 * chosen kind, HandIn sends parts and waits for the new totals, and the tests then open popups or
 * send calls and step the game until the answer shows. To get late, unreadable or missing answers,
 * some tests point App's ServerSettings at a FakeServer or at no address. Tests of the server's
 * replies or of parsing use a bare TestApp. CollectActivityManager holds the activity's state, so
 * a test that reads it sets up its app or game first.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Account;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Server;
using Railvault.Server.Activities;
using Railvault.Server.Road;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>The collect activity's screens and its redemption by phone number, against the server's rotation.</summary>
public sealed class CollectScreenTests : IDisposable
{
    private readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    private readonly Secrets secrets = Secrets.Create();
    /// <summary>
    /// The server's time stands still in these tests, while the game's own time runs with Advance.
    /// Ages reported by the server therefore do not grow during a test.
    /// </summary>
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 9, 2, 0, 0, TimeSpan.Zero));
    private readonly LocalServer server;

    public CollectScreenTests() => server = LocalServer.Start(serverFolder, secrets, clock);

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    /// <summary>
    /// Returns only when the game has the list of the wanted kind. The ranking comes separately, so
    /// a test that needs it also waits for IsNetworkConnected. The caller disposes the game.
    /// </summary>
    private TestGame OnTheServer(int kind = SpecificActivitySystem.CollectModels)
    {
        File.WriteAllText(Path.Combine(serverFolder, ActivityRoutes.PickFile), $"{kind}");
        var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server.Address,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        ActivityDataManager.instance.DownloadNow();
        game.AdvanceUntil(() => SpecificActivity.CurrentSortId == kind);
        return game;
    }

    private static CollectActivityManager Collect => CollectActivityManager.Instance;

    [Fact]
    public void The_relic_picture_is_served_downloaded_and_kept_under_a_hashed_name()
    {
        using var game = OnTheServer();
        // The picture's address comes with the activity, and its download takes further steps, so
        // it is null for a while after OnTheServer.
        game.AdvanceUntil(() => CollectActivityAssets.Instance.CollectAssetPic is not null);

        var picture = CollectActivityAssets.Instance.CollectAssetPic!;
        Assert.Equal((ActivityPictures.RelicSize, ActivityPictures.RelicSize), (picture.Width, picture.Height));
        var kept = RemotePicture.CachePath(new Uri(CollectActivityAssets.Instance.AssetsUrl));
        Assert.Equal(ActivityPictures.Relic, File.ReadAllBytes(kept));
        // The name is 64 hexadecimal digits and an ending, so nothing of the address gets into the
        // path, whatever characters it has.
        Assert.Matches("^[0-9a-f]{64}\\.picture$", Path.GetFileName(kept));

        // A page of the server, a file and words are no pictures, and nothing of them is kept.
        foreach (var address in new[] { server.Address + "/game_config", "file:///etc/hostname" })
        {
            Texture? loaded = null;
            var routine = App.StartRoutine(RemotePicture.Load(address, "probe", fetched => loaded = fetched));
            // A refused load ends its routine all the same. Waiting for that end, not for a
            // picture, lets the check for null mean something.
            game.AdvanceUntil(() => !routine.IsRunning);
            Assert.Null(loaded);
        }
        Assert.Null(RemotePicture.Checked("<html><img src=x></html>"u8.ToArray()));
        // One entry is left, the relic's own, so neither failed load wrote anything beside it.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(kept)!));
    }

    /// <summary>
    /// Adds the parts, sends the totals and waits until the server's count has grown by exactly
    /// their number. The unsubmitted parts are cleared straight after sending, or the next hand-in
    /// would send them again. Anything else that changes HandedIn during the wait, such as a
    /// redemption, would keep it from ending.
    /// </summary>
    private static void HandIn(TestGame game, params CollectActivityType[] parts)
    {
        var before = Collect.HandedIn.Sum();
        foreach (var part in parts)
            Collect.AddUnsubmittedFragment(part);
        ActivityDataManager.instance.CollectActivitySubmitFragment(Collect.UnsubmittedFragments, "");
        Collect.ClearCollectActivityFragmentNoSubmit();
        game.AdvanceUntil(() => Collect.HandedIn.Sum() == before + parts.Length);
    }

    /// <summary>
    /// The smallest whole set: one part of each of the four models.
    /// </summary>
    private static readonly CollectActivityType[] OneOfEach =
    [
        CollectActivityType.CollectModel1,
        CollectActivityType.CollectModel2,
        CollectActivityType.CollectModel3,
        CollectActivityType.CollectModel4,
    ];

    [Fact]
    public void A_whole_set_is_redeemed_with_a_trimmed_phone_number_once_and_the_popup_comes_back()
    {
        using var game = OnTheServer();
        game.ReachFront();
        game.AdvanceUntil(() => Collect.IsNetworkConnected);
        // Five parts, two of them of model 1, make the counts 2, 1, 1, 1. The scarcest model
        // decides, so this is one set with one part over.
        HandIn(game, [.. OneOfEach, CollectActivityType.CollectModel1]);
        Assert.Equal(1, Collect.AmountOfTotalPrize());

        game.OpenPopup(UIScreens.COLLECT_ACTIVITY_POPUP);
        var popup = game.Screen<CollectActivityPopup>();
        Assert.True(popup.getPrizeButton.ActiveSelf);
        Assert.False(popup.getPrizeButtonNoPrize.ActiveSelf);
        popup.OnClickGetPrizeButton();
        game.Advance(1);
        Assert.Equal(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP, game.Popup);

        var entry = game.Screen<CollectActivityPutPhoneNumPopup>();
        // Ten digits are one too few. The entry stays open with its error note, which has to be
        // confirmed before the next try.
        entry.inputSaved.Text = "1380013800";
        entry.OnSureBtn();
        Assert.True(entry._errorTips.ActiveSelf);
        entry.OnErrorTipsSureBtn();
        // The spaces are accepted and cut off, so the stored number is the bare eleven digits.
        entry.inputSaved.Text = " 13800138000 ";
        entry.OnSureBtn();
        game.Advance(1);
        Assert.Equal("13800138000", PlayerInfo.Instance.playerPhoneNum);
        Assert.Equal(UIScreens.COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP, game.Popup);

        game.Screen<CollectActivityCheckPhoneNumPopup>().OnSureBtn();
        game.AdvanceUntil(() => game.Popup == UIScreens.PUBLIC_TIPS_POPUP);
        Assert.Equal(Strings.Get(StringID.COLLECT_ACTIVITY_SUBMIT_SCUCCESS), game.Screen<PublicTipsPopup>().message.Text);
        // The tip and the new count need not come in the same step, so the count is awaited on its
        // own.
        game.AdvanceUntil(() => Collect.collectActivityHadSubmit == 1);
        // One part of each model is spent: 2, 1, 1, 1 becomes 1, 0, 0, 0.
        Assert.Equal([1, 0, 0, 0], Collect.HandedIn);
        // A phone number is personal, so no line of the log may contain it.
        Assert.DoesNotContain(game.Logged(""), line => line.Contains("13800138000", StringComparison.Ordinal));

        game.Screen<PublicTipsPopup>().Confirm();
        game.Advance(1);
        Assert.Equal(UIScreens.COLLECT_ACTIVITY_POPUP, game.Popup);
        Assert.Equal("1", game.Screen<CollectActivityPopup>().meCount.Text);
        Assert.False(game.Screen<CollectActivityPopup>().getPrizeButton.ActiveSelf);

        // No second set: the server refuses, and the player is told.
        ActivityDataManager.instance.StartCollectActivitySubmitPhoneNum("13800138000");
        game.AdvanceUntil(() => game.Popup == UIScreens.PUBLIC_TIPS_POPUP);
        Assert.Equal(Strings.Get(StringID.COLLECT_ACTIVITY_SUBMIT_FAIL), game.Screen<PublicTipsPopup>().message.Text);
        // A refusal leaves the number of redeemed sets as it was.
        Assert.Equal(1, Collect.collectActivityHadSubmit);
    }

    [Fact]
    public void A_phone_number_goes_to_no_server_but_this_machines_own()
    {
        using var game = OnTheServer();
        game.ReachFront();
        using var elsewhere = new FakeServer(FakeServer.Http("""{"code":0}"""));
        // The loopback host is swapped for another name while the port stays, so the address no
        // longer reads as this machine's own.
        App.Set(
            new ServerSettings { GameServer = elsewhere.Address.Replace("127.0.0.1", "rails.example"), RequestSalt = secrets.RequestSalt }
        );

        ActivityDataManager.instance.StartCollectActivitySubmitPhoneNum("13800138000");
        // The player sees the same failure tip as after a refusal by the server.
        game.Advance(2);

        Assert.Equal(UIScreens.PUBLIC_TIPS_POPUP, game.Popup);
        Assert.Equal(Strings.Get(StringID.COLLECT_ACTIVITY_SUBMIT_FAIL), game.Screen<PublicTipsPopup>().message.Text);
        Assert.Equal("", elsewhere.LastRequest);
    }

    /// <summary>
    /// Two ways to get no usable result: an answer held back for 25 seconds, and a well-formed one
    /// without a code. Both have to end in a single failure tip.
    /// </summary>
    [Theory]
    [InlineData("timeout")]
    [InlineData("no code")]
    public void A_late_or_codeless_answer_to_the_phone_number_is_one_failure(string kind)
    {
        using var game = OnTheServer();
        game.ReachFront();
        using var fake =
            kind == "timeout"
                ? new FakeServer(FakeServer.Late(FakeServer.Http("""{"code":0}"""), TimeSpan.FromSeconds(25)))
                : new FakeServer(FakeServer.Http("{}"));
        App.Set(new ServerSettings { GameServer = fake.Address, RequestSalt = secrets.RequestSalt });
        // Counts the ranking event. Only a success has a new ranking to tell, so a failure must
        // leave this at zero.
        var ranked = 0;
        void Ranked() => ranked++;
        ActivityDataManager.instance.collectActivityConnectNetworkEventHandler += Ranked;
        // The steps go on while the request is under way, as the game's frames do.
        game.WaitsForRequests = false;
        var tips = 0;
        // Tips are counted as they open, because a second tip over the first would look no
        // different at the end.
        game.Screens.OnPopupShown += () => tips += game.Popup == UIScreens.PUBLIC_TIPS_POPUP ? 1 : 0;

        ActivityDataManager.instance.StartCollectActivitySubmitPhoneNum("13800138000");
        // Two seconds past the limit, so that the request has surely timed out on the game's side.
        game.Advance(GameServer.TimeLimit + 2);
        // The late answer arrives, and changes nothing.
        game.WaitsForRequests = true;
        game.Advance(1);

        // The timeout has already told the player. The late answer carries code 0 and must neither
        // add a tip nor turn the failure into a success.
        Assert.Equal(1, tips);
        Assert.Equal(Strings.Get(StringID.COLLECT_ACTIVITY_SUBMIT_FAIL), game.Screen<PublicTipsPopup>().message.Text);
        Assert.Equal(0, ranked);
    }

    [Fact]
    public void The_popup_listens_for_a_ranking_only_while_it_shows_its_offline_state()
    {
        using var game = OnTheServer();
        game.ReachFront();
        game.AdvanceUntil(() => Collect.IsNetworkConnected);
        // With no server address the next ranking request cannot succeed, which puts the activity
        // in its offline state.
        App.Set(new ServerSettings { GameServer = "" });
        ActivityDataManager.instance.GetCollectActivityRank();
        game.Advance(1);
        Collect.LoadRankData(new CollectRankList());

        // Opened twice, so that a listener left over from the first closing would show.
        for (var opening = 0; opening < 2; opening++)
        {
            game.OpenPopup(UIScreens.COLLECT_ACTIVITY_POPUP);
            var popup = game.Screen<CollectActivityPopup>();
            Assert.True(popup._offlineState.Node.ActiveSelf);
            Assert.False(popup.collectActivityRankMe.ActiveSelf);
            Assert.True(popup.IsListening);
            game.Screens.ClosePopup();
            game.Advance(1);
            // Closing the popup must take its listener off again, or a later ranking would reach a
            // popup that is no longer shown.
            Assert.False(popup.IsListening);
        }

        // A ranking that arrives after the popup was closed opens nothing.
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        ActivityDataManager.instance.GetCollectActivityRank();
        game.AdvanceUntil(() => Collect.IsNetworkConnected);
        game.Advance(1);
        Assert.False(game.Screens.isShowingPopup);
        // A null handler proves that nobody is subscribed any more, not just that the popup says
        // so.
        Assert.Null(ActivityDataManager.instance.collectActivityConnectNetworkEventHandler);

        // While it shows, the ranking replaces the offline state.
        App.Set(new ServerSettings { GameServer = "" });
        ActivityDataManager.instance.GetCollectActivityRank();
        game.Advance(1);
        Collect.LoadRankData(new CollectRankList());
        game.OpenPopup(UIScreens.COLLECT_ACTIVITY_POPUP);
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        // Clicking the offline state asks for the ranking again, now that there is a server to
        // answer.
        game.Screen<CollectActivityPopup>()._offlineState.OnClick();
        game.AdvanceUntil(() => Collect.IsNetworkConnected);
        game.Advance(1);
        var shown = game.Screen<CollectActivityPopup>();
        Assert.False(shown._offlineState.Node.ActiveSelf);
        Assert.True(shown._grid.Children.Count > 0);
        // The ranking has come, so the popup stops listening even though it is still open.
        Assert.False(shown.IsListening);
    }

    [Fact]
    public void The_rules_and_the_missing_parts_note_close_first_and_the_own_row_moves_with_the_count_clear_of_a_long_name()
    {
        using var game = OnTheServer();
        game.ReachFront();
        game.AdvanceUntil(() => Collect.IsNetworkConnected);
        // Models 2 and 4 are missing, which is the 2 in the note's text below.
        HandIn(game, CollectActivityType.CollectModel1, CollectActivityType.CollectModel3);
        game.OpenPopup(UIScreens.COLLECT_ACTIVITY_POPUP);
        var popup = game.Screen<CollectActivityPopup>();

        popup.OnClickRuleButton();
        // The back key closes the innermost thing first: the rules go and the popup stays.
        game.Press(Key.Escape);
        game.Advance(1);
        Assert.Equal(UIScreens.COLLECT_ACTIVITY_POPUP, game.Popup);
        Assert.False(popup._rulePanel.ActiveSelf);

        popup.OnClickGetPrizeButton();
        Assert.True(popup.notEnoughFragmentsTipPanel.ActiveSelf);
        Assert.Equal(
            Strings.Get(StringID.COLLECT_ACTIVITY_NOENOUGH_TIPS, 2, CollectActivityAssets.Instance.CollectActivityTitle),
            popup.notEnoughPanelTips.Text
        );
        // The model's icon is hidden while the note is up and comes back when the note closes.
        Assert.False(popup.modelIcon.Node.ActiveSelf);
        popup.OnClickCloseNotEnoughFragmentsTipPanel();
        Assert.True(popup.modelIcon.Node.ActiveSelf);

        // The winners newest first, named in the order made.
        var rows = popup._grid.Children.Select(row => row.Require<CollectActivityHelper>()).ToList();
        Assert.Equal(Collect.Ranking.Count, rows.Count);
        // Index is the row's place in Ranking, which runs from the earliest winner to the latest.
        // The first child has the highest index and yet is named "000", so names follow the order
        // of making and not the ranking.
        Assert.Equal(Enumerable.Range(0, rows.Count).Reverse(), rows.Select(row => row.Index));
        Assert.Equal("000", popup._grid.Children[0].Name);

        // Taken while the count is still a single digit, as the resting place to measure the shift
        // from.
        var x = popup.meX.Node.LocalPosition.X;
        game.Screens.ClosePopup();
        game.Advance(1);
        // A hundred sets are 400 parts in one hand-in. The two parts handed in before complete no
        // further set, so the count is exactly 100.
        var sets = Enumerable.Range(0, 100).SelectMany(_ => OneOfEach).ToArray();
        HandIn(game, sets);
        game.OpenPopup(UIScreens.COLLECT_ACTIVITY_POPUP);
        Assert.Equal("100", popup.meCount.Text);
        // "100" has two digits more than "0", so the sign stands two DigitShifts further left. The
        // comparison is to three decimals because positions are floats.
        Assert.Equal(x - 2 * CollectActivityPopup.DigitShift, popup.meX.Node.LocalPosition.X, 3);
        Assert.Empty(game.LabelProblems());

        // A name that its room shrinks only a step reached "You have" once; the widest shrinks further.
        foreach (var name in (string[])["monkey@examp", new string('W', NickNamePopup.LongestName)])
        {
            (PlayerInfo.Instance.hadChangeNickName, PlayerInfo.Instance.playerNickName) = (true, name);
            game.Screens.ClosePopup();
            game.Advance(1);
            // Opened again for each name, because the popup fills its labels on opening. The popup
            // variable stays valid throughout, as the screens bring back the same object.
            game.OpenPopup(UIScreens.COLLECT_ACTIVITY_POPUP);
            Assert.Empty(game.LabelProblems());
            var shown = popup.meName.Text;
            // The label shows the whole name or a true beginning of it followed by three dots,
            // never other text.
            Assert.True(
                shown == name
                    || (shown.EndsWith("...", StringComparison.Ordinal) && name.StartsWith(shown[..^3], StringComparison.Ordinal)),
                shown
            );
        }
    }

    /// <summary>
    /// 12345 and 12346678901 share their first three digits, so the fifth alone decides: 5 passes
    /// and 6 does not. "1390" is refused in spite of its 139, since it has no fifth digit.
    /// </summary>
    [Theory]
    [InlineData("13900000000", true), InlineData("18912345678", true), InlineData("13011000000", false)]
    [InlineData("17000123456", true), InlineData("12346678901", false), InlineData("12345", true), InlineData("1390", false)]
    public void A_networks_prize_takes_a_number_by_its_first_three_digits_or_else_its_fifth(string number, bool passes) =>
        Assert.Equal(passes, CollectActivityCheckPhoneNumPopup.CheckChinaMobileOrChinaTelecom(number));

    [Fact]
    public void A_networks_prize_sends_the_player_back_to_the_entry_for_another_number_and_a_second_tap_sends_nothing_more()
    {
        using var game = OnTheServer();
        game.ReachFront();
        game.AdvanceUntil(() => Collect.IsNetworkConnected);
        HandIn(game, OneOfEach);
        // This type marks a prize tied to certain networks, which turns on the check of the
        // number's digits.
        Collect.collectActivityType = "1";
        var tips = 0;
        game.Screens.OnPopupShown += () => tips += game.Popup == UIScreens.PUBLIC_TIPS_POPUP ? 1 : 0;

        // Set directly in the profile, so the check popup opens without passing through the entry.
        // The fifth digit, 6, makes the number unfit for this prize.
        PlayerInfo.Instance.playerPhoneNum = "12346678901";
        game.OpenPopup(UIScreens.COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP);
        Assert.Equal(
            Strings.Get(StringID.COLLECT_ACTIVITY_SUBMIT_PHONENUM_MAKESURE),
            game.Screen<CollectActivityCheckPhoneNumPopup>().title.Text
        );
        game.Screen<CollectActivityCheckPhoneNumPopup>().OnSureBtn();
        game.AdvanceUntil(() => game.Popup == UIScreens.PUBLIC_TIPS_POPUP);
        Assert.Equal(Strings.Get(StringID.CARRIEROPERATOR_ERROR_TIPS), game.Screen<PublicTipsPopup>().message.Text);
        game.Screen<PublicTipsPopup>().Confirm();
        game.Advance(1);
        Assert.Equal(UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP, game.Popup);
        // The number was turned down before any redemption, so the set is still there for the
        // second try.
        Assert.Equal(0, Collect.collectActivityHadSubmit);
        // Only the tips of the second try count from here.
        tips = 0;

        game.Screens.ClosePopup();
        PlayerInfo.Instance.playerPhoneNum = "13900000000";
        game.OpenPopup(UIScreens.COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP);
        var check = game.Screen<CollectActivityCheckPhoneNumPopup>();
        check.OnSureBtn();
        // The second tap comes before any answer. The first has already set chickCtrl to false,
        // which makes this one do nothing.
        check.OnSureBtn();
        Assert.False(check.chickCtrl);
        game.AdvanceUntil(() => Collect.collectActivityHadSubmit == 1);
        // Two more seconds give the answer to a second request, had there been one, time to show
        // its tip.
        game.Advance(2);

        // One answer, one tip: a second send would have been refused, with a tip of its own.
        Assert.Equal(1, tips);
        Assert.Equal(Strings.Get(StringID.COLLECT_ACTIVITY_SUBMIT_SCUCCESS), game.Screen<PublicTipsPopup>().message.Text);
    }

    [Fact]
    public void A_ranking_rows_time_is_how_long_ago_as_of_the_answer_and_runs_on_from_then()
    {
        using var game = OnTheServer();
        game.ReachFront();
        game.AdvanceUntil(() => Collect.IsNetworkConnected);
        HandIn(game, OneOfEach);
        PlayerInfo.Instance.playerPhoneNum = "13900000000";
        ActivityDataManager.instance.StartCollectActivitySubmitPhoneNum("13900000000");
        // The player's own row arrives with a later ranking answer, so the row is awaited and not
        // just the end of the request.
        game.AdvanceUntil(() => Collect.Ranking.Any(row => row.UserId == Nimbro._userid));

        var own = Collect.Ranking.Single(row => row.UserId == Nimbro._userid);
        // The server's clock has not moved since the set was handed in, so the age in the answer
        // is exactly zero.
        Assert.Equal(0, own.Time);
        Assert.All(Collect.Ranking, row => Assert.InRange(row.Time, 0, TimeSpan.FromDays(7).TotalSeconds));
        Assert.Equal("1" + Strings.Get(StringID.COLLECT_ACTIVITY_GOT_BRFORE_MINS), CollectActivityHelper.FriendsWhenGetPrize(own.Time));
        // The stored time stays 0 and the wording adds what has passed since the answer: 61
        // seconds are still 1 minute, and 121 seconds are 2.
        game.Advance(61);
        Assert.Equal("1" + Strings.Get(StringID.COLLECT_ACTIVITY_GOT_BRFORE_MINS), CollectActivityHelper.FriendsWhenGetPrize(own.Time));
        game.Advance(60);
        Assert.Equal("2" + Strings.Get(StringID.COLLECT_ACTIVITY_GOT_BRFORE_MINS), CollectActivityHelper.FriendsWhenGetPrize(own.Time));
    }

    /// <summary>
    /// Spaces around the number are ignored, and exactly eleven digits must remain. "138 0013800"
    /// and "1380013800a" are eleven characters long but not all digits, so they fail.
    /// </summary>
    [Theory]
    [InlineData("13800138000", true), InlineData("  13800138000 ", true), InlineData("1380013800", false)]
    [InlineData("138001380001", false), InlineData("1380013800a", false), InlineData("138 0013800", false), InlineData("", false)]
    public void A_phone_number_is_eleven_digits(string number, bool valid) =>
        Assert.Equal(valid, CollectActivityPutPhoneNumPopup.CheckPhoneNum(number));

    [Fact]
    public void A_new_activity_id_alone_clears_the_received_flags_and_the_same_id_keeps_them()
    {
        using var app = new TestApp();
        var preferences = App.Preferences;
        // The stored state says that both lines were received under id 5 with the running version.
        // Only the id differs in the next call, so only the id can clear the flags.
        preferences.SetString(CollectActivityManager.COLLECT_ACTIVITY_AWARD_LAST_ID, "5");
        preferences.SetString(CollectActivityManager.COLLECT_ACTIVITY_AWARD_LAST_VERSION, DeviceUtility.GetBundleVersion());
        preferences.SetString(CollectActivityManager.COLLECT_ACTIVITY_AWARD_FILES, "1#True*4#True");

        Collect.ResolveAwardList("1#3#500\n4#1#2", "6");
        Assert.All(Collect.award_dic.Values, line => Assert.False(line.awardHadReceive));

        // The flag has to be saved before the list is read again, because reading takes the flags
        // from storage and not from the old entries.
        Collect.award_dic["1"].awardHadReceive = true;
        Collect.SaveAwardListToFiles();
        Collect.ResolveAwardList("1#3#500\n4#1#2", "6");
        Assert.Equal([true, false], Collect.award_dic.Values.Select(line => line.awardHadReceive));
        Assert.Equal("1#True*4#False", preferences.GetString(CollectActivityManager.COLLECT_ACTIVITY_AWARD_FILES));
    }

    [Fact]
    public void Lines_and_parts_that_cannot_be_read_are_skipped_and_the_rest_still_pay()
    {
        using var app = new TestApp();
        // A line is kept if its last field is a number, even when its level is not a whole number.
        // "3#1#two" and "3#1" are dropped, the empty line is passed over, the carriage return does
        // no harm, and the second "4" adds no entry.
        Collect.ResolveAwardList("4#1#2\nx#3#500\r\n2.5#3#100\n3#1#two\n3#1\n\n4#3#9", "7");
        Assert.Equal(["4", "x", "2.5"], Collect.award_dic.Keys);

        for (var i = 0; i < 10; i++)
            Collect.AddUnsubmittedFragment(CollectActivityType.CollectModel2);
        // Ten parts reach level 4. "x" and "2.5" were kept in the list but never come due, since a
        // count of parts cannot be compared with them.
        Assert.Equal(["4"], Collect.GetCollectActivityAward().Select(line => line.awardLevel));

        // Three parts where four belong: the fourth kind is never placed.
        CollectActivityAssets.Instance.CollectModelList.AddRange([new("A", 300), new("B", 300), new("C", 300)]);
        // Set by hand, as no server answers here and the ranking would otherwise count as not
        // loaded.
        Collect.IsNetworkConnected = true;
        Assert.Equal(0, Collect.JudgeColletFinish());
        Assert.False(Collect.JudgeColletFinishOfType(CollectActivityType.None));
    }

    [Fact]
    public void Each_award_line_pays_once_at_a_game_over_and_a_short_list_of_parts_places_only_those_it_has()
    {
        using var game = OnTheServer();
        game.ReachFront();
        game.AdvanceUntil(() => Collect.IsNetworkConnected);
        // One part is enough for the first award line.
        HandIn(game, CollectActivityType.CollectModel2);
        var coins = PlayerInfo.Instance.amountOfCoins;
        Assert.False(Collect.award_dic["1"].awardHadReceive);

        for (var run = 0; run < 2; run++)
        {
            // The run itself earns no coins, so each change in coins comes from an award. The sum
            // is coins + 500 after both runs: the second game over pays nothing.
            game.ReachGameOver(score: 100, coins: 0);
            // The first line, at one part: 500 coins.
            Assert.Equal(coins + 500, PlayerInfo.Instance.amountOfCoins);
            Assert.True(Collect.award_dic["1"].awardHadReceive);
            while (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();
            game.ReachFront();
        }

        CollectActivityAssets.Instance.CollectModelList.RemoveAt(3);
        // The spawn setups do not follow the list by themselves. CheckSpawns works out canSpawn
        // anew, and the fourth model has no entry left.
        PickupManager.Instance.CheckSpawns();
        var fourth = PickupManager.Instance.spawnSetups.Single(setup =>
            setup.SPAWN_PREFAB_TYPE == SpawnSetup.SpawnPrefabType.CollectModel4
        );
        Assert.False(fourth.canSpawn);
        // Reaching the game over is the check: a run and its closing screens must cope with three
        // parts where four are usual.
        game.ReachGameOver(score: 100, coins: 0);
    }

    /// <summary>
    /// The server judges the number itself, whatever the game let through. The first two rows fail
    /// on its form, the third has a good number but no set handed in, and the last fails because
    /// another kind is running.
    /// </summary>
    [Theory]
    [InlineData(SpecificActivitySystem.CollectModels, "1380013800", Codes.BadRequest)]
    [InlineData(SpecificActivitySystem.CollectModels, "1380013800x", Codes.BadRequest)]
    [InlineData(SpecificActivitySystem.CollectModels, "13800138000", CollectRoutes.NoWholeSet)]
    [InlineData(SpecificActivitySystem.GreatWall, "13800138000", CollectRoutes.NotRunning)]
    public void The_server_takes_a_phone_number_only_whole_for_a_whole_set_of_the_running_activity(int kind, string tel, int code)
    {
        using var app = new TestApp();
        File.WriteAllText(Path.Combine(serverFolder, ActivityRoutes.PickFile), $"{kind}");
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        // Logs in as the user named in the call below, so that the answer is about the set and not
        // about the login.
        app.LogIn(7);

        var call = GameServer.Send(CollectEndpoints.SubmitTel, "7", "test", "1.0", tel);
        app.AdvanceUntil(() => call.IsDone);

        Assert.Equal((CallOutcome.Refused, code), (call.Outcome, call.Code));
    }

    [Theory]
    // The parts' form is taken in a collect week only, a run's count in a Veziz Adur or partner week only.
    [InlineData(SpecificActivitySystem.CollectModels, true, 0)]
    [InlineData(SpecificActivitySystem.CollectModels, false, CollectRoutes.NotRunning)]
    [InlineData(SpecificActivitySystem.GreatWall, true, CollectRoutes.NotRunning)]
    [InlineData(SpecificActivitySystem.GreatWall, false, 0)]
    [InlineData(SpecificActivitySystem.PartnerVideo, false, 0)]
    [InlineData(SpecificActivitySystem.MoonCakes, true, CollectRoutes.NotRunning)]
    [InlineData(SpecificActivitySystem.MoonCakes, false, CollectRoutes.NotRunning)]
    public void The_hand_in_is_answered_by_its_form_and_the_kind_that_runs(int kind, bool parts, int code)
    {
        using var app = new TestApp();
        File.WriteAllText(Path.Combine(serverFolder, ActivityRoutes.PickFile), $"{kind}");
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        app.LogIn(7);

        // The two calls answer with different types, so Watch reduces both to the same pair of
        // functions.
        var (done, answer) = parts
            ? Watch(GameServer.Send(CollectEndpoints.Submit, "7", "test", "1.0", "1", "1:2,2:0,3:1,4:0", ""))
            : Watch(GameServer.Send(CollectEndpoints.WallSubmit, "7", "1.0", "3", "", "test"));
        app.AdvanceUntil(done);

        Assert.Equal(code, answer());
    }

    [Fact]
    public void The_ranking_comes_in_the_shape_of_the_kind_that_runs()
    {
        using var app = new TestApp();
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        app.LogIn(7);
        File.WriteAllText(Path.Combine(serverFolder, ActivityRoutes.PickFile), $"{SpecificActivitySystem.CollectModels}");
        var collect = GameServer.Send(CollectEndpoints.Rank, "7", "test", "1.0");
        app.AdvanceUntil(() => collect.IsDone);
        // Changed while the server runs: it goes by the new pick at the next request, without a
        // restart.
        File.WriteAllText(Path.Combine(serverFolder, ActivityRoutes.PickFile), $"{SpecificActivitySystem.GreatWall}");
        var wall = GameServer.Send(CollectEndpoints.WallRank, "7", "test", "1.0");
        app.AdvanceUntil(() => wall.IsDone);

        // The collect week's own parts and its winners' times; the Veziz Adur week's own place and its places.
        Assert.Equal(["1", "2", "3", "4", "receiveNum"], collect.Reply!.data!.list!.userInfo!.Keys.Order(StringComparer.Ordinal));
        Assert.All(collect.Reply.data.list.ranklist!, row => Assert.True(row.time > 0 && row.num > 0));
        var places = wall.Reply!.data!.list!.ranklist!;
        Assert.Equal(Enumerable.Range(1, places.Count), places.Select(row => row.rank));
        // This user has handed in no run, so the own place and number are zero rather than
        // missing.
        Assert.Equal((0, 0), (wall.Reply.data.list.currank, wall.Reply.data.list.curnum));
    }

    [Fact]
    public void A_hand_in_reads_the_parts_chances_in_any_culture_and_an_answer_it_cannot_read_keeps_the_last_parts()
    {
        using var app = new TestApp();
        var parts = CollectActivityAssets.Instance.CollectModelList;
        // A marker: while it is still there, no answer has replaced the list.
        parts.Add(new("Old", 10));
        const string good =
            """{"code":0,"data":[{"debrisId":1,"debrisName":"A","debrisProbability":"0.25"},{"debrisId":2,"debrisName":"B","debrisProbability":"2500"}]}""";
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma and groups with a point, so "0.25" read in this
        // culture would become 25. The chances have to be read without regard to it.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            // An answer that cannot be read is told in the log, and the parts stay as they were.
            using var unreadable = HandIn(good.Replace("\"debrisId\":2", "\"debrisId\":\"two\""));
            app.AdvanceUntil(() => app.Logged("CollectActivitySubmitFragment exception").Count > 0);
            Assert.Equal([new("Old", 10)], parts);
            // Switches the app to a second fake server with the sound answer and sends again.
            using var readable = HandIn(good);
            app.AdvanceUntil(() => parts.Count == 2);
        }
        finally
        {
            // Restored even when a check fails, or tests that follow on this thread would run in
            // German.
            CultureInfo.CurrentCulture = culture;
        }

        // The readable answer replaces the list instead of adding to it, so "Old" is gone. The
        // third value is the part's id.
        Assert.Equal([new("A", 0.25f, 1), new("B", 2500f, 2)], parts);
    }

    /// <summary>
    /// Unlike the other HandIn, sends one fixed count to a fake server and returns at once. The
    /// caller steps the app until the answer has had its effect, and disposes the server.
    /// </summary>
    private static FakeServer HandIn(string answer)
    {
        var fake = new FakeServer(FakeServer.Http(answer));
        App.Set(new ServerSettings { GameServer = fake.Address });
        ActivityDataManager.instance.CollectActivitySubmitFragment([1, 0, 0, 0], "");
        return fake;
    }

    /// <summary>
    /// Returns functions and not values, because the call is still under way here. Code is to be
    /// read only after Done says true.
    /// </summary>
    private static (Func<bool> Done, Func<int?> Code) Watch<T>(ServerCall<T> call)
        where T : class => (() => call.IsDone, () => call.Code);

    [Fact]
    public void Two_players_on_one_server_see_each_others_whole_sets_among_the_rivals()
    {
        using var two = new TwoGames();
        File.WriteAllText(Path.Combine(two.Folder, ActivityRoutes.PickFile), $"{SpecificActivitySystem.CollectModels}");
        // Both games live in one process and share the static singletons. Work for a game goes
        // through TwoGames.On, so that Collect means that game's state while the action runs.
        foreach (var game in new[] { two.A, two.B })
            TwoGames.On(
                game,
                () =>
                {
                    ActivityDataManager.instance.DownloadNow();
                    game.AdvanceUntil(() => Collect.IsNetworkConnected);
                    HandIn(game, OneOfEach);
                }
            );

        var (a, b) = (TwoGames.UserIdOf(two.A), TwoGames.UserIdOf(two.B));
        TwoGames.On(
            two.A,
            () =>
            {
                // A's last ranking may be older than B's set, so it is asked for again and stepped
                // until B's row is in it.
                ActivityDataManager.instance.GetCollectActivityRank();
                two.A.AdvanceUntil(() => Collect.Ranking.Any(row => row.UserId == b));
                Assert.Contains(Collect.Ranking, row => row.UserId == a && row.Num == 1);
                Assert.Contains(Collect.Ranking, row => row.UserId >= Railvault.Server.Players.Rivals.FirstId);
            }
        );
    }

    [Fact]
    public void The_collect_activity_greets_the_player_with_its_popup_once()
    {
        // The next start finds the activity in its list as the front screen comes up.
        using var game = OnTheServer();
        game.Restart();

        Assert.True(Greets(game));
        // The popup has been seen, and closing it before the restart leaves only what the game
        // remembers to hold back a second greeting.
        game.Screens.ClosePopup();
        game.Restart();
        Assert.False(Greets(game));

        // A greeting queued while the collect activity ran shows nothing once another kind's list has come.
        File.WriteAllText(Path.Combine(serverFolder, ActivityRoutes.PickFile), $"{SpecificActivitySystem.GreatWall}");
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        ActivityDataManager.instance.DownloadNow();
        game.AdvanceUntil(() => SpecificActivity.CurrentSortId == SpecificActivitySystem.GreatWall);
        // Makes the player count as not yet greeted for this activity, so that only the kind that
        // runs can keep the popup shut.
        PlayerInfo.Instance.activityGameId = -1;
        CollectActivityPopup.ShowIfNeeded();
        game.Advance(1);
        Assert.Equal("", game.Popup);
    }

    // Closes whatever else greets first; the front screen greets with one popup a visit.
    private static bool Greets(TestGame game)
    {
        // At most 40 looks half a second apart, 20 seconds of game time. False therefore means
        // that the popup did not come in that time.
        for (var visit = 0; visit < 40; visit++, game.Advance(0.5f))
        {
            if (game.Popup == UIScreens.COLLECT_ACTIVITY_POPUP)
                return true;
            if (game.Popup != "")
                game.Screens.ClosePopup();
            else if (game.TopScreen == UIScreens.FRONT_SCREEN)
                game.Screen<FrontScreen>().arrivals.RunNext();
        }
        return false;
    }
}
