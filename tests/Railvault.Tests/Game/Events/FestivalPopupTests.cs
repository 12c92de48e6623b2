/*
 * Covers two festival features. The holiday popup is tested against a local server over several
 * starts of one game: the first fetches the activity list and gets the timed event's greeting out
 * of the way, the second shows the popup, and the third must not. The red-packet banner is built
 * from its template in a bare app and fed replies, or left to ask by itself as time passes.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Account;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Server;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>The summer holiday's popup on the server's Veziz Adur weeks, and the red-packet banner's reading of the SDK.</summary>
public sealed class FestivalPopupTests : IDisposable
{
    private readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;

    public void Dispose() => Directory.Delete(serverFolder, recursive: true);

    [Fact]
    public void A_Veziz_Adur_week_introduces_itself_once_with_the_players_stage_in_tokens_and_the_rules_behind_a_button()
    {
        // The secrets are put in the folder before either side starts, because the server is given
        // them directly while the game reads the same ones from the file.
        var secrets = Secrets.LoadOrCreate(serverFolder);
        using var server = LocalServer.Start(
            serverFolder,
            secrets,
            new FakeTimeProvider(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero))
        );
        // Names the activity the server is to run, and is written before the game exists so that
        // its first download already finds it. The folder outlives both: the game is disposed
        // first, then the server, and Dispose deletes it after the test.
        File.WriteAllText(
            Path.Combine(serverFolder, Railvault.Server.Activities.ActivityRoutes.PickFile),
            $"{SpecificActivitySystem.GreatWall}"
        );
        using var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server.Address,
                SecretsFile = Path.Combine(serverFolder, Secrets.FileName),
            },
            prepare: () =>
            {
                ScreenDriver.AsReturningPlayer();
                // The first level, 20 tokens, is cleared; the second lies at 50.
                (PlayerInfo.Instance.TotalHolidayCollect, PlayerInfo.Instance.RankCollectMaskAward) = (30, 1);
            }
        );
        // The wait below needs both the downloaded activity and the record that the timed event
        // was shown. While there is no active event manager its ID is null, which equals no
        // recorded number, so the wait goes on.
        ActivityDataManager.instance.DownloadNow();
        // The timed event is new to the player too, and its popup offers itself as soon as the front screen is up, ahead of every
        // greeting: the first start lasts until it has, so that the next one is greeted by the holiday however slow the machine.
        game.AdvanceUntil(() =>
            SpecificActivity.CurrentSortId == SpecificActivitySystem.GreatWall
            && PlayerInfo.Instance.lastTimeEventPopupHasBeenForcedShown
                == RVEventsManagerController.instance.GetActiveEventManager(RVEventType.None)?.GetEventID()
        );

        // The next start has the list from its cache by the time the front screen greets the player.
        game.Restart();
        game.AdvanceUntil(() => game.Popup == UIScreens.SUMMERHOLIDAY_ACTIVITY_POPUP);
        var popup = game.Screen<SummerHolidayActivityPopup>();
        Assert.Equal(SpecificActivity.listActivitySystem[0].activityTitle, popup.mainTitle.Text);
        // One award is taken, so the player is in stage 2, and with 30 tokens of the 50 it needs,
        // 20 are missing. The rank line nests the no-rank text inside the rank title.
        Assert.Equal(
            [
                "Stage 2",
                "20 more tokens to clear it",
                "1",
                Strings.Get(StringID.SUMMERHOLIDAY_POPUP_MYRANK_TITLE, Strings.Get(StringID.SUMMERHOLIDAY_POPUP_NORANK_TITLE)),
            ],
            [popup.missonsCount.Text, popup.missonsTitle.Text, popup.rawardCount.Text, popup.myRank.Text]
        );
        Assert.True(popup.offlineState.ActiveSelf);
        Assert.False(popup.rulePanel.ActiveSelf);
        Assert.Empty(game.LabelProblems());

        game.Press(popup.buttonRule);
        Assert.True(popup.rulePanel.ActiveSelf);
        // Escape works from the top down: the first press closes only the rules and leaves the
        // popup, the second closes the popup itself.
        game.Press(Key.Escape);
        Assert.False(popup.rulePanel.ActiveSelf);
        Assert.Equal(UIScreens.SUMMERHOLIDAY_ACTIVITY_POPUP, game.Popup);
        game.Press(Key.Escape);
        game.Advance(1);
        Assert.NotEqual(UIScreens.SUMMERHOLIDAY_ACTIVITY_POPUP, game.Popup);

        // Once for each activity.
        Assert.False(PlayerInfo.Instance.IfNeedShownACPopup);
        // A further start must not greet with the holiday again. Each popup that does show is
        // closed, so that it cannot hold up the queue during the ten seconds watched.
        game.Restart();
        for (var second = 0; second < 10; second++)
        {
            game.Advance(1);
            Assert.False(game.Screens.IsQueued(UIScreens.SUMMERHOLIDAY_ACTIVITY_POPUP));
            if (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();
        }
    }

    /// <summary>
    /// The count may come as a number or as a quoted number, and the flag as a boolean or as text.
    /// A blank expected count marks a reply that cannot be read, such as "many": the text must stay
    /// as it was and one error must be logged. The third row carries no flag and still expects the
    /// banner to be available.
    /// </summary>
    [Theory]
    [InlineData("""{"result":{"redbag_count":3,"is_avaiable":"FALSE"}}""", "3", false)]
    [InlineData("""{"result":{"redbag_count":"4","is_avaiable":true}}""", "4", true)]
    [InlineData("""{"count":5}""", "", true)]
    [InlineData("""{"result":{"redbag_count":"many","is_avaiable":true}}""", "", true)]
    public void The_banner_shows_the_SDKs_count_and_a_reply_it_cannot_read_changes_nothing(string answer, string count, bool available)
    {
        using var app = new TestApp();
        var banner = App
            .Scene.Add(App.Resources.Load<Template>(UIScreenController.DYNAMIC_RESOURCE_PATH + UIScreens.MarqueePopup)!.Build())
            .Require<MarqueePopup>();
        // Taken before the reply arrives, as the text that an unreadable reply must leave in
        // place.
        var before = banner.message1.Text;

        NimbroSDKController.instance.GetWXRedPackageShareCount(answer);

        Assert.Equal(count == "" ? before : Strings.Get(StringID.MARQUEE_CONTENT, count), banner.message1.Text);
        Assert.Equal(available, MarqueePopup.shared.isAvaiable);
        Assert.Equal(count == "" ? 1 : 0, app.Logged("get WXRedPackageShare error").Count);
    }

    [Fact]
    public void The_banner_asks_the_SDK_a_second_after_it_shows_and_then_every_minute()
    {
        using var app = new TestApp();
        var banner = App
            .Scene.Add(App.Resources.Load<Template>(UIScreenController.DYNAMIC_RESOURCE_PATH + UIScreens.MarqueePopup)!.Build())
            .Require<MarqueePopup>();
        var shown = new List<string>();

        // Stops half a second after the first ask, when no share is stored and the count is 0. One
        // refresh interval later the test again stands half a second past an ask, the one that
        // must pick up the 2 stored in between.
        app.Advance(1.5f);
        shown.Add(banner.message1.Text);
        App.Preferences.SetInt("platform.shares", 2);
        app.Advance(Globals.HONGBAO_COUNT_REFRESH_INTERVAL);
        shown.Add(banner.message1.Text);

        Assert.Equal([Strings.Get(StringID.MARQUEE_CONTENT, 0), Strings.Get(StringID.MARQUEE_CONTENT, 2)], shown);
    }
}
