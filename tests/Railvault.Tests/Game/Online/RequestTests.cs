/*
 * Checks what online requests send and how their answers change the game's state. Tests that look
 * at the request itself use a FakeServer and read its LastRequest, while those that need settings
 * or secrets handling start the local server through WithServer. Requests run as routines or
 * calls, so a test advances the app until they are done before it asserts. Much of the state sits
 * in singletons such as SocialManager and OnlineSettings, which is why a TestApp or TestGame is
 * created before they are touched.
 */
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Online;
using Railvault.Server;
using Railvault.Server.Events;
using Railvault.Shop;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Online;

public class RequestTests
{
    private static readonly LaunchSettings WithServer = HeadlessGame.DefaultSettings with { Offline = false };

    [Theory]
    [InlineData("SUM\n[a] 1", true), InlineData("UPPER\r\n[a] 1 \n\n", true)]
    [InlineData("SUM\n[a] 2", false), InlineData("SUM [a] 1", false), InlineData("\nSUM\n[a] 1", false), InlineData("", false)]
    public void A_signed_text_begins_with_the_checksum_of_the_rest(string layout, bool isValid)
    {
        using var app = new TestApp();
        App.Set(new ServerSettings { RequestSalt = "salt" });
        // The checksum covers the text after the first line plus the salt, here "[a] 1" and
        // "salt". The second valid row shows that upper-case hex, a CRLF and trailing blanks do
        // not matter, while a blank line before the checksum or a space in place of the line break
        // does.
        var sum = SocialManager.GetSHA1Hash("[a] 1salt");

        Assert.Equal(isValid, SocialManager.IsSignedText(layout.Replace("SUM", sum).Replace("UPPER", sum.ToUpperInvariant())));
    }

    /// <summary>
    /// The rows fail in different ways: no code at all, an array around it, a cut-off text,
    /// nothing, a lone surrogate and a number beyond a double's range.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"coinEmpty":7}]}"""), InlineData("""[{"code":0}]"""), InlineData("""{"code":0,"da"""), InlineData("")]
    [InlineData("""{"code":"\ud800"}"""), InlineData("""{"code":1e999}""")]
    public void A_reply_without_a_readable_code_is_a_failure_and_changes_nothing(string text)
    {
        using var app = new TestApp();
        ThirdPaymentManager.instance.LoadData(text);

        Assert.Null(SettingsEndpoints.Read(text));
        // 7 is the coinEmpty of the first row, so finding it here would mean that data was taken
        // from a reply without a code.
        Assert.NotEqual(7, ThirdPaymentManager.instance.thirdPayment!.coinEmpty);
    }

    [Theory]
    [InlineData("ana", "target=501&snsid=me&t=brunelt&")]
    [InlineData("nobody", "target=0&snsid=me&t=brunelt&")]
    public void A_collect_report_names_the_friend_by_their_game_server_id_and_the_player_by_their_social_id(string friend, string form)
    {
        using var app = new TestApp();
        using var server = new FakeServer(FakeServer.Http("""{"code":0}"""));
        App.Set(new ServerSettings { GameServer = server.Address });
        var social = SocialManager.instance;
        // Ana is known to the game server as 501, which becomes the target. "nobody" is not among
        // the friends set here, so the target falls back to 0.
        social.SetSocialIdentity("me", new FacebookProfile { id = "me" }, [new Friend { userid = "ana", openid = "501" }]);

        var report = App.StartRoutine(social.FriendCollect(friend));
        app.AdvanceUntil(() => !report.IsRunning);

        Assert.Contains(form, server.LastRequest);
    }

    [Fact]
    public void A_report_sent_behind_the_players_back_that_gets_no_answer_leaves_the_fellow_screen_online()
    {
        using var app = new TestApp();
        // Nothing is expected to listen on port 1 of this machine, so the requests fail without an
        // answer.
        App.Set(new ServerSettings { GameServer = "http://127.0.0.1:1" });
        SocialSystemManager.Instance.IsNetworkConnected = true;

        // These two reports run first, while the flag is still true, because the friend list
        // below, which the player waits for, is the one that turns it off.
        var award = App.StartRoutine(SocialManager.instance.SocialSystemSubmitFriendAward(7, 5));
        var grade = App.StartRoutine(SocialManager.instance.SocialSystemUserInfo(3, 0, 0));
        app.AdvanceUntil(() => !award.IsRunning && !grade.IsRunning);
        Assert.True(SocialSystemManager.Instance.IsNetworkConnected);

        var list = App.StartRoutine(SocialManager.instance.SocialSystemGetFriendList());
        app.AdvanceUntil(() => !list.IsRunning);
        Assert.False(SocialSystemManager.Instance.IsNetworkConnected);
    }

    [Fact]
    public void A_token_takes_the_place_of_the_signature()
    {
        using var app = new TestApp();
        using var server = new FakeServer(FakeServer.Http(""));
        App.Set(new ServerSettings { GameServer = server.Address });
        Nimbro.access_token = "ticket";

        var endpoint = Endpoint.WithToken("Probe", "/friend", OnlineJson.Reader.PlainReply, "id");
        // The empty reply does not matter here, since only the header of the request is examined.
        var call = GameServer.Send(endpoint, "7");
        app.AdvanceUntil(() => call.IsDone);

        Assert.Contains("Authorization: access_token=ticket\r\n", server.LastRequest);
    }

    [Fact]
    public void The_local_server_promotes_double_coins_only_if_told_to_and_knows_where_updates_are()
    {
        using var game = new TestGame(settings: WithServer);
        game.Advance(0.2f);
        Assert.DoesNotContain(PopupManager.instance.PopupList, entry => entry.popType == PopupManager.PopType.DoubleCoin);

        // The file has to be in the data folder before Restart, because the running game has
        // already started without it. The first half of the test is the control: the same launch
        // settings without the file give no popup.
        File.WriteAllText(Path.Combine(game.DataFolder, SettingOverrides.FileName), "promote_double_coins = true");
        game.Restart();
        NoticeOnlineSetting.instance.QueryNewVersion();
        game.Advance(0.2f);

        Assert.True(OnlineSettings.instance is { DoubleCoinsPopupInGameOver: true, DoubleCoinsPopupInFrontUI: false });
        Assert.Equal(Globals.VERSION_PAGE_URL, Globals.newVersionUrl);
    }

    [Fact]
    public void The_server_still_answers_when_its_secrets_cannot_be_stored()
    {
        using var app = new TestApp();
        // A folder under the name of the secrets file makes it impossible to write a file there.
        Directory.CreateDirectory(Path.Combine(app.DataFolder, Secrets.FileName));
        App.Set(new ServerLink(WithServer));

        var call = GameServer.Send(SettingsEndpoints.Settings, "7", "", "");
        app.AdvanceUntil(() => call.IsDone);
        Assert.Equal(CallOutcome.Succeeded, call.Outcome);
    }

    [Theory]
    [InlineData("", true), InlineData("31; 79", true), InlineData("31", false)]
    public void Keys_are_offered_only_for_a_payment_type_that_the_server_allows(string allowed, bool isOffered)
    {
        using var app = new TestApp();
        OnlineSettings.instance.Override("PayType", allowed);
        OnlineSettings.instance.DownloadNow();
        app.AdvanceUntil(() => !OnlineSettings.instance.isDownloading);

        // Sent only after the download has ended, so the allowed types are in place when the
        // payment type arrives. Type 79 passes with an empty list, which allows it, and with "31;
        // 79", where the blank after the separator is ignored, but not with "31".
        NimbroSDKController.instance.onGetPredictPayment("""{"method_id":79}""");

        Assert.Equal(isOffered, OnlineSettings.instance.ShowBuyKeysToSaveMe);
    }
}
