/*
 * Builds the gallery's pictures for moving a profile between phones, the friends and leaderboard
 * screens, and sharing a new best. Each named driver puts a headless game into one state, largely
 * by writing to singletons such as SocialManager.instance and PlayerInfo.Instance that the screens
 * read. LogIn supplies the five friends and runs before the screen that shows them, while
 * WithServer changes the login state on a screen already open. GameOverFriendsTab is the common
 * ending of the game-over pictures. Share works on a Shoot instead, making its own game and
 * keeping several pictures along the way.
 */
using Railvault.Backup;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Social;
using Railvault.UI.Run;
using SkiaSharp;

namespace Railvault.Workbench;

/// <summary>Binding a phone, moving a profile, and sharing a new best score.</summary>
public sealed class SocialClientExhibits : IExhibitSource
{
    /// <summary>
    /// The drivers are passed as delegates and not called here, so their changes to the singletons
    /// belong to the playing of the exhibit, not to the building of this list.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            ScreenExhibit.Popup(UIScreens.DATA_MOVE_POPUP),
            ScreenExhibit.Of("DataMovePopup-wrong-code", WrongCode),
            ScreenExhibit.Of("DataMovePopup-binding", Binding),
            ScreenExhibit.Popup(UIScreens.RESUME_DATA_POPUP),
            ScreenExhibit.Popup(UIScreens.RESUME_BACKUP_POPUP),
            ScreenExhibit.Popup(UIScreens.BOUND_TELPHONE_NUMBER_POPUP),
            ScreenExhibit.Popup(UIScreens.DATA_MOVED_POPUP),
            ScreenExhibit.Popup(UIScreens.RESTORE_POPUP),
            ScreenExhibit.Popup(UIScreens.FACEBOOK_PAYOUT_POPUP),
            ScreenExhibit.Screen(UIScreens.LEADERBOARD_SCREEN_ONLINE),
            ScreenExhibit.Of("LeaderboardUI_online-friends", FriendsLoggedIn),
            ScreenExhibit.Of("FriendsUI_offline", game => game.OpenScreen(UIScreens.FRIENDS_SCREEN_OFFLINE), settings: Online),
            ScreenExhibit.Of("FriendsUI_offline-no-server", game => game.OpenScreen(UIScreens.FRIENDS_SCREEN_OFFLINE), settings: NoServer),
            ScreenExhibit.Of("LeaderboardUI_offline", game => game.OpenScreen(UIScreens.LEADERBOARD_SCREEN_OFFLINE), settings: Online),
            ScreenExhibit.Screen(UIScreens.FRIENDS_SCREEN_ONLINE),
            ScreenExhibit.Of("FriendsUI_online-offline", game => game.OpenScreen(UIScreens.FRIENDS_SCREEN_ONLINE), settings: NoServer),
            ScreenExhibit.Of(
                "FriendsUI_online-crew",
                game =>
                {
                    // With runs, the friends carry their game counts (64, 31, 12, 50, 2); the
                    // other callers of LogIn leave them at zero.
                    LogIn(withRuns: true);
                    PlayerInfo.Instance.dummyFriendShouldShow = true;
                    game.OpenScreen(UIScreens.FRIENDS_SCREEN_ONLINE);
                }
            ),
            ScreenExhibit.Of("GameoverUI-friends", NewBestAmongFriends, settings: Online),
            ScreenExhibit.Of("GameoverUI-friends-login", game => GameOverFriendsTab(game, 48_215), settings: Online),
            ScreenExhibit.Of("GameoverUI-friends-cached", DaysCopyAfterRestart, settings: Online),
            ScreenExhibit.Popup(UIScreens.PRE_BRAG_POPUP),
            ScreenExhibit.Popup(UIScreens.BRAG_POPUP),
            ScreenExhibit.Of("LeaderboardUI_online-login", game => WithServer(game, SocialManager.FacebookState.None)),
            ScreenExhibit.Of("LeaderboardUI_online-connecting", game => WithServer(game, SocialManager.FacebookState.LoggingIn)),
            ScreenExhibit.Of("LeaderboardUI_online-try-again", game => WithServer(game, SocialManager.FacebookState.Error)),
            ScreenExhibit.Of(
                "SettingsPopup-bound",
                game =>
                {
                    // The number is on the manager before the popup opens, so the popup finds a
                    // phone already bound.
                    DataMigrateManager.Instance.BindingPhoneNumber = "13800138000";
                    game.OpenPopup(UIScreens.SETTINGS_POPUP);
                }
            ),
            new(ExhibitKind.Screens, "celebration-share", Share),
        ];

    /// <summary>
    /// The with expression makes a copy, so the shared default settings stay as they were for other
    /// exhibits.
    /// </summary>
    private static readonly LaunchSettings Online = HeadlessGame.DefaultSettings with { Offline = false };
    private static readonly LaunchSettings NoServer = HeadlessGame.DefaultSettings with { Offline = true };

    /// <summary>The login row as it follows the login, where a server is named: the gallery's games have none that answers.</summary>
    private static void WithServer(HeadlessGame game, SocialManager.FacebookState state)
    {
        // The address lies on this machine itself, so a request to it never leaves it. It is set
        // before the screen opens, so the screen finds a server named from the start.
        App.Set(new ServerSettings { GameServer = "http://127.0.0.1:9" });
        game.OpenScreen(UIScreens.LEADERBOARD_SCREEN_ONLINE);
        // The state changes only once the screen is open, and the short advance after it gives the
        // login row time to follow.
        SocialManager.instance.fbState = state;
        game.Advance(0.3f);
    }

    /// <summary>A profile picture as the network draws one: a figure on a disc of the friend's colour.</summary>
    private static Texture Face(SKColor ground) =>
        new(
            "face",
            50,
            50,
            canvas =>
            {
                // One paint serves all three shapes, so the colour must change between the draws,
                // and the later shapes cover the earlier. The disc fills the 50 by 50 canvas, the
                // head spans 11.5 to 28.5 down it, and the shoulders start at 32.5 and run off the
                // bottom edge.
                using var paint = new SKPaint { IsAntialias = true, Color = ground };
                canvas.DrawCircle(25, 25, 25, paint);
                paint.Color = new SKColor(0xf1, 0xc2, 0x9b);
                canvas.DrawCircle(25, 20, 8.5f, paint);
                paint.Color = SKColors.White.WithAlpha(220);
                canvas.DrawOval(25, 45.5f, 16, 13, paint);
            }
        );

    private static void FriendsLoggedIn(HeadlessGame game)
    {
        LogIn(withRuns: false);
        game.OpenScreen(UIScreens.LEADERBOARD_SCREEN_ONLINE);
    }

    /// <summary>Five friends of the social login, as its login would bring them.</summary>
    private static void LogIn(bool withRuns)
    {
        var social = SocialManager.instance;
        SKColor[] grounds = [new(0x2f, 0x6f, 0xd6), new(0xd6, 0x4a, 0x3b), new(0x2f, 0xa8, 0x6a), new(0xe0, 0x9a, 0x1f)];
        // Named captures this counter and moves it on with each picture. The list below is
        // evaluated in order, so Mirelle takes the first colour, Jun the fourth, and Bree, with
        // none left, gets a null image.
        var index = 0;
        Friend Named(string name, int score, int games) =>
            new()
            {
                userid = name,
                score = score,
                games = withRuns ? games : 0,
                fbProfile = new FacebookProfile { name = name, image = index < 4 ? Face(grounds[index++]) : null },
                status = social.StatusOf(name),
            };
        // The player's own score equals Oskar's 126,480, so the ranking holds a tie.
        social.SetSocialIdentity(
            "7",
            new FacebookProfile { id = "7", score = 126_480 },
            [
                Named("Mirelle", 214_300, 64),
                Named("Oskar", 126_480, 31),
                Named("Tamsin", 98_020, 12),
                Named("Jun", 41_700, 50),
                Named("Bree", 3_150, 2),
            ]
        );
        // Only Oskar is given a poke time, two days back by the app's clock. His status is found
        // by the name that Named also used as his userid.
        social.StatusOf("Oskar").lastPokeTime = App.UtcNow.AddDays(-2);
        // Set last, so that whatever sees LoggedIn finds the friends already in place.
        social.fbState = SocialManager.FacebookState.LoggedIn;
    }

    /// <summary>A run that beat the old best of 90,000 with 130,000, past two friends.</summary>
    private static void NewBestAmongFriends(HeadlessGame game)
    {
        LogIn(withRuns: false);
        // The old best must be in place before the run ends. From 90,000 to 130,000 the player
        // passes Tamsin (98,020) and Oskar (126,480) and stays behind Mirelle (214,300).
        PlayerInfo.Instance.ResetHighestScoreTo(90_000);
        GameOverFriendsTab(game, 130_000);
    }

    /// <summary>No login since a restart: the day's copy of the ranking that the last login brought.</summary>
    private static void DaysCopyAfterRestart(HeadlessGame game)
    {
        LogIn(withRuns: false);
        var social = SocialManager.instance;
        // The copy is saved from the friends LogIn just set, so it has to come before the next
        // call replaces them with null.
        CachedLeaderboard.Save(social._friends);
        social.SetSocialIdentity("7", new FacebookProfile { id = "7" }, null!);
        social.fbState = SocialManager.FacebookState.None;
        PlayerInfo.Instance.ResetHighestScoreTo(90_000);
        GameOverFriendsTab(game, 130_000);
    }

    /// <summary>
    /// Ends a run with the given score and turns to the friends tab. It logs nobody in: a caller
    /// that wants friends calls LogIn first, and the login picture calls this alone.
    /// </summary>
    private static void GameOverFriendsTab(HeadlessGame game, int score)
    {
        // The wait ends only when the tournament is no longer offline, which is why the callers'
        // exhibits use the Online settings.
        game.AdvanceUntil(() => !Tournament.Instance.IsOffLine);
        game.ReachGameOver(score: score, coins: 327, meters: 3_140);
        game.Advance(4);
        // Popups may follow one another after a run, so each is closed and the next given half a
        // second to appear. The limit of ten keeps a popup that returns from holding the loop
        // forever.
        for (var i = 0; i < 10 && game.Popup is not null; i++)
        {
            game.Screens.ClosePopup();
            game.Advance(0.5f);
        }
        game.Press("FriendsRankTab");
        game.Advance(1);
    }

    private static void WrongCode(HeadlessGame game)
    {
        game.OpenPopup(UIScreens.DATA_MOVE_POPUP);
        // The popup is taken from the screen cache, so it must have been opened first; the
        // null-forgiving mark relies on that.
        var popup = UIScreenController.Instance.GetScreenFromCache<MoveDataPopup>(UIScreens.DATA_MOVE_POPUP)!;
        popup.phoneField.Text = "1380013800";
        popup.OnClickGetButton();
        // The callback is called by hand in place of a server's answer, after the button press
        // that would have asked for it.
        popup.BindPhoneCallback(3406);
        game.Advance(0.5f);
    }

    /// <summary>The server decides on the binding: a spinner stands in the OK button's place.</summary>
    private static void Binding(HeadlessGame game)
    {
        game.OpenPopup(UIScreens.DATA_MOVE_POPUP);
        // Nothing is submitted here: the fields are filled and the spinner and OK button swapped
        // directly, so the waiting state holds for the picture.
        var popup = UIScreenController.Instance.GetScreenFromCache<MoveDataPopup>(UIScreens.DATA_MOVE_POPUP)!;
        (popup.phoneField.Text, popup.codeField.Text) = ("13800138000", "123456");
        (popup.busy.ActiveSelf, popup.okButton.ActiveSelf) = (true, false);
        game.Advance(0.3f);
    }

    /// <summary>The picture is the window's own capture of the celebration, as the player sees it.</summary>
    private static void Share(Shoot shoot)
    {
        var game = shoot.Game(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        // Link and picture taker are bound to this shoot's window before the celebration starts,
        // so the later sharing steps use them.
        App.Set(new WindowLink(shoot.Window));
        App.Set<IPictureTaker>(new WindowPictures(shoot.Window));
        game.Celebrate(
            new CelebrationReward
            {
                CelebrationRewardOrigin = CelebrationRewardOrigin.NewHighScore,
                rewardType = CelebrationRewardType.highscore,
            }
        );
        game.RevealReward();
        game.Advance(1);
        shoot.Snap("celebration");
        // The celebration popup is cached under the mystery box popup's key, so it is looked up by
        // that key and not by one of its own.
        UIScreenController.Instance.GetScreenFromCache<CelebrationPopup>(UIScreens.MYSTERYBOX_POPUP)!.Brag();
        game.AdvanceUntil(() => UIScreenController.Instance.GetCurrentPopupName() == UIScreens.SHARE_POPUP);
        game.Advance(0.6f);
        shoot.Snap("choice");
        game.Screen<SharePopup>().WeixinShare();
        // The sent picture is kept only after the composition time and a margin of half a second
        // have passed.
        game.Advance(ScreenShot.CompositionSeconds + 0.5f);
        FestivalExhibits.KeepShared(shoot, "sent");

        // The frame follows the screen's shape.
        App.Screen.IsLandscape = true;
        game.Advance(1);
        // The window is shown after the landscape layout has had its second, so that the capture
        // takes the turned screen and not the earlier upright one.
        shoot.Window.Show();
        ScreenShot.Capture();
        // The print type goes in as text, the name of the enum member, and the game takes one step
        // before the resulting bytes are decoded.
        PrintScreen.Instance!.ChangeTexture($"{PrintScreen.PrintScreenType.FromCelebration}");
        game.Step();
        shoot.Keep(SKBitmap.Decode(ScreenShot.bytes), "framed-landscape");
    }
}
