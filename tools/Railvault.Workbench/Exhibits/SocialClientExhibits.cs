namespace Railvault.Workbench;

/// <summary>Binding a phone, moving a profile, and sharing a new best score.</summary>
public sealed class SocialClientExhibits : IExhibitSource
{
    public IEnumerable<Exhibit> Exhibits() =>
        [
            ScreenExhibit.Popup(UIScreens.DATA_MOVE_POPUP),
            ScreenExhibit.Of("DataMovePopup-wrong-code", WrongCode),
            ScreenExhibit.Popup(UIScreens.RESUME_DATA_POPUP),
            ScreenExhibit.Popup(UIScreens.RESUME_BACKUP_POPUP),
            ScreenExhibit.Popup(UIScreens.BOUND_TELPHONE_NUMBER_POPUP),
            ScreenExhibit.Popup(UIScreens.DATA_MOVED_POPUP),
            ScreenExhibit.Popup(UIScreens.RESTORE_POPUP),
            ScreenExhibit.Popup(UIScreens.FACEBOOK_PAYOUT_POPUP),
            ScreenExhibit.Screen(UIScreens.LEADERBOARD_SCREEN_ONLINE),
            ScreenExhibit.Of("LeaderboardUI_online-friends", FriendsLoggedIn),
            ScreenExhibit.Of(
                "SettingsPopup-bound",
                game =>
                {
                    DataMigrateManager.Instance.BindingPhoneNumber = "13800138000";
                    game.OpenPopup(UIScreens.SETTINGS_POPUP);
                }
            ),
            new(ExhibitKind.Screens, "celebration-share", Share),
        ];

    private static void FriendsLoggedIn(HeadlessGame game)
    {
        var social = SocialManager.instance;
        Friend Named(string name, int score) =>
            new()
            {
                userid = name,
                score = score,
                fbProfile = new FacebookProfile { name = name },
            };
        social.SetSocialIdentity(
            "7",
            new FacebookProfile { id = "7", score = 126_480 },
            [Named("Mirelle", 214_300), Named("Oskar", 126_480), Named("Tamsin", 98_020), Named("Jun", 41_700), Named("Bree", 3_150)]
        );
        social.fbState = SocialManager.FacebookState.LoggedIn;
        game.OpenScreen(UIScreens.LEADERBOARD_SCREEN_ONLINE);
    }

    private static void WrongCode(HeadlessGame game)
    {
        game.OpenPopup(UIScreens.DATA_MOVE_POPUP);
        var popup = UIScreenController.Instance.GetScreenFromCache<MoveDataPopup>(UIScreens.DATA_MOVE_POPUP)!;
        popup.phoneField.Text = "1380013800";
        popup.OnClickGetButton();
        popup.BindPhoneCallback(3406);
        game.Advance(0.5f);
    }

    /// <summary>The picture is the window's own capture of the celebration, as the player sees it.</summary>
    private static void Share(Shoot shoot)
    {
        var game = shoot.Game(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        App.Set(new WindowLink(shoot.Window));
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
        UIScreenController.Instance.GetScreenFromCache<CelebrationPopup>(UIScreens.MYSTERYBOX_POPUP)!.Brag();
        game.AdvanceUntil(() => UIScreenController.Instance.GetCurrentPopupName() == UIScreens.SHARE_POPUP);
        game.Advance(0.6f);
        shoot.Snap("choice");
    }
}
