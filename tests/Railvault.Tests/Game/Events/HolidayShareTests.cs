/*
 * Checks the holiday share campaign from the front screen's button to the payment and the stored
 * record. OnTheServer writes the reward into the server's overrides, starts the server and waits
 * until the campaign is on; those tests go through the real popup. The other tests start no
 * server: Configure puts the campaign's id, reward and end day into OnlineSettings and has the
 * manager read them, after which the manager is called directly. A reward is written as
 * type#amount, and what the player has done is kept as JSON in Player.holidayShareData.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Server;
using Railvault.Server.Events;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>The holiday share campaign against the server's weekly campaign, its reward table and its window.</summary>
public sealed class HolidayShareTests : IDisposable
{
    private readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    private readonly Secrets secrets = Secrets.Create();
    /// <summary>
    /// Stays null in tests that set the campaign through Configure, so Dispose has to allow for a
    /// server that was never started.
    /// </summary>
    private LocalServer? server;

    public void Dispose()
    {
        server?.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    private static HolidayShareManager Share => HolidayShareManager.Instance;
    private static PlayerInfo Player => PlayerInfo.Instance;

    private TestGame OnTheServer(string reward)
    {
        // The reward has to be in the folder before the server starts and before the game
        // downloads its settings.
        File.WriteAllText(Path.Combine(serverFolder, SettingOverrides.FileName), $"holiday_rawad_type_and_amount={reward}\n");
        server = LocalServer.Start(serverFolder, secrets, new FakeTimeProvider(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero)));
        var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server.Address,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        game.ReachFront();
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        // The settings are asked for again once the address and salt are in place, and the wait
        // ends when the manager reports the campaign as open.
        OnlineSettings.instance.DownloadNow();
        game.AdvanceUntil(() => Share.IsHolidayShareEnabled());
        // The week's event greets the player too; it goes first.
        for (var second = 0; second < 3; second++)
        {
            // Popups are closed second by second, not just once, because a greeting may come a
            // moment after the one before it was closed.
            game.Advance(1);
            while (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();
        }
        return game;
    }

    [Fact]
    public void A_share_then_closing_the_popup_pays_once_and_the_payment_is_on_disk_with_the_mark_and_the_widest_amount_fits()
    {
        using var game = OnTheServer("3#500");
        var front = game.Screen<FrontScreen>();
        Assert.True(front.holidayShare.Button.ActiveSelf);
        Assert.True(front.holidayShare.Dot.ActiveSelf);
        // The dot on the button goes with a record that says the share's information has not been
        // shown yet.
        Assert.Contains("\"shareInfoShown\":false", Player.holidayShareData);
        var coins = Player.amountOfCoins;

        front.OnClickHolidayShareButton();
        game.Advance(1);
        Assert.Equal(UIScreens.HOLIDAY_SHARE_POPUP, game.Popup);
        var popup = game.Screen<HolidaySharePopup>();
        Assert.Equal(Share.holidayShareTitle, popup.title.Text);
        // Two empty titles would pass the comparison above, so the title must also hold some text.
        Assert.NotEqual("", popup.title.Text);
        Assert.Same(Share.SharePopupPic, popup.printTexture.Picture);
        Assert.True(popup.coins.ActiveSelf);
        Assert.False(popup.keys.ActiveSelf);
        Assert.Equal("x500", popup.rewardAmount?.Text);
        Assert.Empty(game.LabelProblems());

        popup.OnClickShareButton();
        // The share picture takes CompositionSeconds to put together. The extra half second lets
        // the share finish before the clipboard is read.
        game.Advance(ScreenShot.CompositionSeconds + 0.5f);
        Assert.Equal(Share.holidayShareContent, ((DesktopPlatform)App.Require<IPlatform>()).Clipboard);
        game.Press(Key.Escape);
        game.Advance(1);
        Assert.NotEqual(UIScreens.HOLIDAY_SHARE_POPUP, game.Popup);

        // The 500 coins are checked after the popup has closed, since closing it after a share is
        // what brings the payment. The button goes away with it, with no new download.
        Assert.Equal(coins + 500, Player.amountOfCoins);
        Assert.False(front.holidayShare.Button.ActiveSelf);
        Assert.Contains("\"gotShareRaward\":true", Player.holidayShareData);

        // A stop right after the payment: what is on disk has both the coins and the mark.
        game.Restart(killed: true);
        game.ReachFront();
        game.Advance(2);
        // The same total after the restart means that the payment was neither lost nor made a
        // second time.
        Assert.Equal(coins + 500, Player.amountOfCoins);
        Assert.False(Share.IsHolidayShareEnabled());
        // The front screen is fetched anew, because the one held in front belongs to the game
        // before the restart.
        Assert.False(game.Screen<FrontScreen>().holidayShare.Button.ActiveSelf);
    }

    [Fact]
    public void Closing_without_a_share_pays_nothing_and_keeps_the_button()
    {
        using var game = OnTheServer("1#3");
        var keys = Player.amountOfKeys;
        game.Screen<FrontScreen>().OnClickHolidayShareButton();
        game.Advance(1);

        // No share was made, so the close must leave the keys alone and the campaign open, and the
        // player can still share later.
        game.Screen<HolidaySharePopup>().ClosePopup();
        game.Advance(1);

        Assert.Equal(keys, Player.amountOfKeys);
        Assert.True(Share.IsHolidayShareEnabled());
        Assert.True(game.Screen<FrontScreen>().holidayShare.Button.ActiveSelf);
    }

    /// <summary>
    /// Type 1 pays keys, 2 hoverboards, 4 mystery boxes and 5 super boxes; coins, type 3, are
    /// covered by the popup test. Text that can't be read, or none, pays one super box in place of
    /// the reward. 9#10 can be read but names no known type, so it pays nothing.
    /// </summary>
    [Theory]
    [InlineData("1#3", 3, 0, 0, 0)]
    [InlineData("2#2", 0, 2, 0, 0)]
    [InlineData("4#2", 0, 0, 2, 0)]
    [InlineData("5#2", 0, 0, 0, 2)]
    [InlineData("abc", 0, 0, 0, 1)]
    [InlineData("", 0, 0, 0, 1)]
    [InlineData("9#10", 0, 0, 0, 0)]
    public void Each_reward_type_pays_its_kind_once_and_an_unreadable_one_a_super_box(
        string reward,
        int keys,
        int boards,
        int boxes,
        int superBoxes
    )
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        Configure(campaign: 5, reward);
        var (keysBefore, boardsBefore) = (Player.amountOfKeys, Player.GetUpgradeAmount(PowerupType.hoverboard));
        // The share itself is skipped, so its mark is set by hand before the payment is asked for.
        Share.hadShared = true;

        // Two calls in a row stand for a popup closed twice. With 1#3 the keys must rise by 3, not
        // 6.
        Share.PayReward();
        Share.PayReward();

        Assert.Equal(keysBefore + keys, Player.amountOfKeys);
        Assert.Equal(boardsBefore + boards, Player.GetUpgradeAmount(PowerupType.hoverboard));
        Assert.Equal(boxes, Player.pendingRewards.Count(box => box.CelebrationRewardOrigin == CelebrationRewardOrigin.MysteryBox));
        Assert.Equal(
            superBoxes,
            Player.pendingRewards.Count(box => box.CelebrationRewardOrigin == CelebrationRewardOrigin.BeatFellowSuperMysteryBox)
        );
        // The mark is set in every row, even for 9#10, which pays nothing, so a reward of unknown
        // type is used up as well.
        Assert.True(Share.gotShareRaward);
        if (reward == "")
            Assert.NotEmpty(game.Logged("holidayshare award on server is error!!!"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_window_closes_at_the_end_days_midnight_of_UTC_plus_8(int daysAfterToday, bool shown)
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        // The date is taken in UTC+8, where it changes at 16:00 UTC. The plain UTC date would be a
        // day behind for the last eight hours of each UTC day.
        var today = App.UtcNow.AddHours(8);
        // The end is stored as a date without a time. An end of today has therefore been over
        // since midnight, while an end of tomorrow leaves the campaign open for the rest of today.
        Configure(campaign: 5, "3#500", end: today.AddDays(daysAfterToday));
        // No server sends a picture here, so one is handed over directly and the two rows differ
        // in their end day alone.
        Share.PictureLoaded(Texture.White);

        Assert.Equal(shown, Share.IsHolidayShareEnabled());
    }

    [Fact]
    public void A_new_campaign_id_starts_a_fresh_record_and_damaged_text_reads_as_none()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        Configure(campaign: 5, "3#500");
        Share.hadShared = true;
        Share.PayReward();

        // Campaign 5 has been shared and paid. The new id must drop those marks, or the player
        // would get nothing for campaign 6.
        Configure(campaign: 6, "3#500");
        Assert.Equal(
            "{\"holidayShareID\":6,\"sharePopupShown\":false,\"shareInfoShown\":false,\"gotShareRaward\":false,\"hadShared\":false}",
            Player.holidayShareData
        );

        // The text breaks off inside the word true. The id still matches the campaign, so only the
        // damage can make the record read as unpaid.
        Player.holidayShareData = "{\"holidayShareID\":6,\"gotShareRaward\":tru";
        Share.InitDragonBoatData();
        Assert.False(Share.gotShareRaward);
    }

    /// <summary>
    /// Without an end the window closes three days ahead, so tests that don't care about it find
    /// the campaign open. InitDragonBoatData comes last because it takes up the values set just
    /// before; calling it earlier would leave the former campaign in place.
    /// </summary>
    private static void Configure(int campaign, string reward, DateTime? end = null)
    {
        var settings = OnlineSettings.instance;
        settings.Override(HolidayShareManager.HOLIDAY_SHARE_ID, $"{campaign}");
        settings.Override(HolidayShareManager.HOLIDAY_SHARE_TYPE_AND_AMOUNT, reward);
        settings.Override(
            HolidayShareManager.HOLIDAY_SHARE_END_TIME,
            (end ?? App.UtcNow.AddDays(3)).ToString("yyyyMMdd", CultureInfo.InvariantCulture)
        );
        Share.InitDragonBoatData();
    }
}
