namespace Railvault.Workbench;

/// <summary>The weekly tournament and the weekly challenge, against the game's own server and its rivals.</summary>
public sealed class CompetitionExhibits : IExhibitSource
{
    private static readonly LaunchSettings Online = HeadlessGame.DefaultSettings with { Offline = false };

    public IEnumerable<Exhibit> Exhibits() =>
        [
            Of(UIScreens.TOPRUN_SCREEN, game => Open(game, UIScreens.TOPRUN_SCREEN)),
            ScreenExhibit.Of("TopRunUI-offline", game => game.OpenScreen(UIScreens.TOPRUN_SCREEN)),
            ScreenExhibit.Of(
                "TopRunUI-loading",
                game =>
                {
                    game.OpenScreen(UIScreens.TOPRUN_SCREEN);
                    App.Scene.FindActive<Social.Features.TopRunOfflineStateHelper>()
                        ?.SetState(Social.Features.TopRunOfflineStateHelper.State.Loading);
                    game.Advance(0.3f);
                }
            ),
            Of(UIScreens.REALRANK_SCREEN, game => Open(game, UIScreens.REALRANK_SCREEN)),
            Of("GameoverUI-online", FinishRun),
            Of("PauseUI-tournament", Pause),
            .. (
                (PopupKey[])
                    [
                        UIScreens.TOPRUN_POPUP,
                        UIScreens.TOPRUN_REWARD_POPUP,
                        UIScreens.PHONENUMBER_POPUP,
                        UIScreens.CHALLENGEPRIZE_POPUP,
                        UIScreens.REALPRIZE_POPUP,
                        UIScreens.NICKNAME_POPUP,
                        UIScreens.GAMECENTER_PAYOUT_POPUP,
                    ]
            ).Select(name => Of(name, game => game.OpenPopup(name))),
            Of(UIScreens.CHALLECHECKPOPUP, CheckContact),
            Of(UIScreens.RANKRAISE_POPUP, Rise),
            ScreenExhibit.Popup(UIScreens.CHALLENGE_SCREEN),
            ScreenExhibit.Popup(UIScreens.DUEL_SCREEN),
            ScreenExhibit.Popup(UIScreens.LoginZorvicOnGameStartPopup),
        ];

    private static Exhibit Of(string name, Action<HeadlessGame> drive) => ScreenExhibit.Of(name, WaitForServer + drive, settings: Online);

    private static void WaitForServer(HeadlessGame game)
    {
        game.AdvanceUntil(() => !Tournament.Instance.IsOffLine && ChallengeManager.Instance.IsNetworkConnected);
        SocialManager.instance.TopRunSubmitScore(48_215, "zoviv", 3, "");
        game.Step(5);
    }

    private static void Open(HeadlessGame game, ScreenKey screen)
    {
        game.OpenScreen(screen);
        game.Advance(1);
    }

    private static void FinishRun(HeadlessGame game)
    {
        game.ReachGameOver(score: 48_215, coins: 327, meters: 3_140);
        game.Advance(4);
        game.AdvanceUntil(() => !game.Screens.slideIns.Node.GetAllInChildren<UISlideIn>().Any(banner => banner.IsShowing));
        for (var i = 0; i < 10 && game.Popup is not null; i++)
        {
            game.Screens.ClosePopup();
            game.Advance(0.5f);
        }
    }

    private static void Pause(HeadlessGame game)
    {
        game.StartRun();
        (GameStats.Instance.score, GameStats.Instance.coins) = (48_100, 327);
        game.OpenScreen(UIScreens.PAUSE_SCREEN);
        game.Advance(1.5f);
    }

    private static void CheckContact(HeadlessGame game)
    {
        var challenge = ChallengeManager.Instance;
        (challenge.phoneNumForSubmit, challenge.nameForSubmit, challenge.addressForSubmit) = (
            "13812345678",
            "Remy Vantler",
            "4 Harbour Lane, Gullcove"
        );
        game.OpenPopup(UIScreens.CHALLECHECKPOPUP);
    }

    private static void Rise(HeadlessGame game)
    {
        ChallengeManager.Instance.ChallengeLeaderboard.CurrentRise = 12;
        game.OpenPopup(UIScreens.RANKRAISE_POPUP);
    }
}
