using Railvault.Account;
using Railvault.Catalog;
using Railvault.Desktop;
using Railvault.Events;
using Railvault.Online;
using Railvault.Server.Events;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Online;

public class OnlineSettingsTests
{
    private static readonly LaunchSettings WithServer = HeadlessGame.DefaultSettings with { Offline = false };

    private static void Download(HeadlessApp app)
    {
        OnlineSettings.instance.DownloadNow();
        app.AdvanceUntil(() => !OnlineSettings.instance.isDownloading);
    }

    [Theory]
    [InlineData("empty"), InlineData("unsigned"), InlineData("truncated"), InlineData("oversized"), InlineData("not HTTP")]
    public void A_bad_reply_leaves_the_last_good_settings(string flaw)
    {
        using var game = new TestGame(settings: WithServer);
        File.WriteAllText(Path.Combine(game.DataFolder, SettingOverrides.FileName), "motto=good");
        game.Advance(0.2f);
        Download(game);

        var forged = $"{SocialManager.GetChecksum("[motto] bad")}\n[motto] bad";
        using var server = new FakeServer(
            flaw switch
            {
                "empty" => FakeServer.Http(""),
                "unsigned" => FakeServer.Http(forged + "der"),
                "truncated" => FakeServer.Http(forged, claimedLength: 500),
                "oversized" => FakeServer.Http(forged + new string(' ', WebClient.MaxReplyBytes)),
                _ => "hello",
            }
        );
        game.Settings = WithServer with { ServerAddress = server.Address };
        game.Restart();
        Download(game);

        Assert.Equal("good", OnlineSettings.instance.GetValue("motto", ""));
        Assert.True(OnlineSettings.instance.PopupToScreen);
    }

    [Fact]
    public void A_request_to_a_silent_server_ends_by_itself()
    {
        using var app = new TestApp { WaitsForRequests = false };
        using var server = new FakeServer(rawReply: null);
        Assert.NotNull(App.Http.Get(server.Address, timeout: 0.1f).WaitUntilDone().Error);
    }

    [Fact]
    public void Every_limited_item_comes_on_offer_within_three_weeks()
    {
        using var app = new TestApp();
        App.Set(new ServerLink(WithServer));
        var characters = Characters.characterData.Where(row => row.Value.hasOnlineSettings).Select(row => row.Key).ToHashSet();
        var boards = Hoverboards.boardData.Where(row => row.Value.hasOnlineTimeLimit).Select(row => row.Key).ToHashSet();

        for (var week = 0; week < 3; week++)
        {
            Download(app);
            characters.RemoveWhere(character => IsOnOffer($"character_{{0}}_{character}"));
            boards.RemoveWhere(board => IsOnOffer($"hoverboard_{{0}}_{board}"));
            app.Clock.Advance(TimeSpan.FromDays(7));
        }

        Assert.Empty(characters);
        Assert.Empty(boards);

        static bool IsOnOffer(string key) => Date(key, "starttime") < App.Now && App.Now < Date(key, "expiretime");
        static DateTime Date(string key, string end) =>
            DateTime.ParseExact(OnlineSettings.instance.GetValue(string.Format(key, end), ""), "dd-MM-yyyy", CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Every_kind_of_event_comes_round_and_has_its_popup()
    {
        using var game = new TestGame(settings: WithServer, prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        var missing = Enum.GetValues<RVEventType>().Except([RVEventType.None, RVEventType.WechatHongbao]).ToHashSet();

        for (var weeksLeft = missing.Count; weeksLeft > 0; weeksLeft--)
        {
            game.Clock.Advance(TimeSpan.FromDays(7));
            Download(game);
            var type = RVEventsManagerController.ActiveEventType();
            if (missing.Remove(type) && RVEventsManagerController.instance.IsAnyEventActive())
            {
                // Each new event greets the player at the front screen with its popup.
                var popup = RVEventsPopup.PopupOf(type);
                game.AdvanceUntil(() => game.Popup == popup);
                game.Advance(1);
                Assert.Equal(popup, game.Popup);
                Assert.Empty(game.LabelProblems());
            }
            while (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();
            game.Advance(1);
        }

        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(RVEventType.WechatHongbao)]
    public void What_has_no_screen_stays_hidden_whatever_the_server_switches_on(RVEventType kind)
    {
        using var game = TestGame.AtMainMenu(offline: true);
        foreach (var name in (string[])["debugSystem", "ShowRestorePopup", "HasCollectActivityOn"])
            OnlineSettings.instance.Override(name, "true");
        game.StartEvent(kind);

        game.ReachGameOver(score: 10, coins: 1);
        game.Press(Key.Escape);
        game.ReachMainMenu();

        Assert.Equal(RVEventType.None, RVEventsManagerController.ActiveEventType());
        Assert.DoesNotContain(["Events", "Debug", "Activity", "Share"], name => game.CanPress(name));
    }

    [Fact]
    public void Promotions_are_read_once_for_each_type_and_nonsense_is_skipped()
    {
        using var app = new TestApp();
        PopupManager.instance.LoadData(
            """{"code":0,"data":[7,{"type":"0#2#9","popPlace":2,"frequency":1,"BoardType":"PANDA#nothing#3"}]}"""
        );
        PopupManager.instance.LoadData("""{"data":[]}""");

        Assert.Equal([Hoverboards.BoardType.panda], Hoverboards.game_over_ad_board_list);
        Assert.Equal(2, PopupManager.instance.PopupList.Count);
        Assert.True(
            OnlineSettings.instance is { ShowHoverboardAd: true, DoubleCoinsPopupInGameOver: true, ShowHoverboardAdInFrontUI: false }
        );
    }

    [Theory]
    [InlineData("DialogYes", ExitRequest.Quit), InlineData("DialogNo", ExitRequest.None)]
    public void The_exit_question_quits_only_on_yes(string button, ExitRequest expected)
    {
        using var app = new TestApp();
        Nimbro.showExit();
        app.Press(button);
        Assert.Equal(expected, app.App.ExitRequest);
    }
}
