/*
 * Pictures seasonal events, some of which need data from a server. WithServer starts a local
 * server in a temporary folder, points the game at it and runs a callback; the downloads must
 * finish inside that callback, because the server stops when it returns. HolidayShare then goes on
 * without the server, working through the front screen, the popup and the saved picture. The
 * marquee and partner exhibits need no server and drive the game directly.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Server;
using Railvault.Social;
using Railvault.UI.Run;
using SkiaSharp;

namespace Railvault.Workbench;

/// <summary>The holiday share with the server's campaign and the picture it sends, the summer holiday, the partner rows and the banners.</summary>
public sealed class FestivalExhibits : IExhibitSource
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            new(ExhibitKind.Screens, "holiday-share", HolidayShare),
            ScreenExhibit.Of("summer-holiday", SummerHoliday),
            ScreenExhibit.Popup(UIScreens.SHARE_HONGBAO),
            ScreenExhibit.Of("marquee", Marquee),
            ScreenExhibit.Of(
                "coin-shop-partners",
                game =>
                {
                    // The shop is opened from the front screen, so the game has to get there
                    // first.
                    game.ReachFront();
                    game.OpenScreen(UIScreens.COINS_SCREEN);
                }
            ),
            ScreenExhibit.Of(
                "coin-shop-partner-collected",
                game =>
                {
                    game.ReachFront();
                    game.OpenScreen(UIScreens.COINS_SCREEN);
                    game.Advance(1);
                    // First throws if no active gift button is on the screen, so a shop without
                    // partner rows fails here instead of giving a picture with nothing collected.
                    game.Press(game.Screens.Node.GetAllInChildren<UIPellmorGiftButton>(activeOnly: true).First().Node);
                    game.Advance(1);
                }
            ),
        ];

    /// <summary>Runs with a server of its own, on the game's day, whose settings and activities the game takes.</summary>
    private static void WithServer(HeadlessGame game, int? activityKind, Action<LocalServer> then)
    {
        var folder = Directory.CreateTempSubdirectory("railvault-festival-").FullName;
        try
        {
            // The kind is written to the folder before the server starts, so it is there from its
            // first read. A null kind writes no file.
            if (activityKind is { } kind)
                File.WriteAllText(Path.Combine(folder, "activity-kind"), $"{kind}");
            var secrets = Secrets.Create();
            // The server's clock is set to the game's present time and stands still, so both agree
            // on the day and on which events are running. Being declared inside the try, the
            // server is disposed before the finally block deletes its folder.
            using var server = LocalServer.Start(folder, secrets, new FakeTimeProvider(game.Clock.GetUtcNow()));
            // Game and server share one salt, taken from the same secrets, since requests salted
            // differently on the two sides would not match.
            App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
            then(server);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The popup in the window, then the PNG that its share saved, which is the card as the popup shows it.</summary>
    private static void HolidayShare(Shoot shoot)
    {
        var game = shoot.Game(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        // The link and the picture taker are tied to the window of this shoot, so they must be set
        // before the share button is pressed.
        App.Set(new WindowLink(shoot.Window));
        App.Set<IPictureTaker>(new WindowPictures(shoot.Window));
        PlayerInfo.Instance.playerNickName = "Mirelle";
        PlayerInfo.Instance.hadChangeNickName = true;
        WithServer(
            game,
            null,
            _ =>
            {
                // The download and the wait for its effect both belong in here, while the server
                // is still up.
                OnlineSettings.instance.DownloadNow();
                game.AdvanceUntil(() => HolidayShareManager.Instance.IsHolidayShareEnabled());
            }
        );
        // The week's event greets the player first.
        for (var second = 0; second < 3; second++)
        {
            // Popups may come one after another or with a delay, so they are cleared in three
            // rounds a second apart.
            game.Advance(1);
            while (UIScreenController.Instance.isShowingPopup)
                UIScreenController.Instance.ClosePopup();
        }
        game.Advance(1);
        shoot.Snap("front");
        App.Screen.IsLandscape = true;
        game.Advance(1);
        shoot.Snap("front-landscape");
        App.Screen.IsLandscape = false;
        game.Advance(1);
        game.Screen<FrontScreen>().OnClickHolidayShareButton();
        game.Advance(1.2f);
        shoot.Snap("popup");
        game.Screen<HolidaySharePopup>().OnClickShareButton();
        game.Advance(0.4f);
        shoot.Snap("progress");
        // The picture is put together over CompositionSeconds; the extra half second lets the file
        // be written before it is looked for.
        game.Advance(ScreenShot.CompositionSeconds + 0.5f);
        KeepShared(shoot, "sent");
    }

    /// <summary>Keeps the picture that the last share saved, as the player's app would have received it.</summary>
    internal static void KeepShared(Shoot shoot, string label)
    {
        // When no picture was saved nothing is kept, so a failed share shows up as a missing
        // "sent" picture and not as an error.
        var saved = Path.Combine(App.DataFolder, "share", "ScreenShot.png");
        if (File.Exists(saved))
            shoot.Keep(SKBitmap.Decode(saved), label);
    }

    private static void SummerHoliday(HeadlessGame game) =>
        WithServer(
            game,
            SpecificActivitySystem.GreatWall,
            _ =>
            {
                // The popup depends on the activity that the server announces, so it opens after
                // the current sort id has changed to the expected one, and still within the
                // server's lifetime.
                ActivityDataManager.instance.DownloadNow();
                game.AdvanceUntil(() => SpecificActivity.CurrentSortId == SpecificActivitySystem.GreatWall);
                game.OpenPopup(UIScreens.SUMMERHOLIDAY_ACTIVITY_POPUP);
            }
        );

    private static void Marquee(HeadlessGame game)
    {
        game.ReachFront();
        // The banner is built from its template and hung on the marquee anchor by hand, so it
        // appears without waiting for the game to decide to show it.
        var banner = App.Resources.Load<Template>(UIScreenController.DYNAMIC_RESOURCE_PATH + UIScreens.MarqueePopup)!.Build();
        UIScreenController.Instance.marqueeAchor.Add(banner);
        App.Preferences.SetInt("platform.shares", 12);
        game.Advance(1.5f);
    }
}
