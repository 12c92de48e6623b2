/*
 * Builds pictures of the tournament, challenge and game-over screens and their popups. The online
 * exhibits go through the private Of, which starts the game with networking on and runs
 * WaitForServer before the exhibit's own steps, so those steps can rely on a connection and a
 * submitted score. The rest call ScreenExhibit directly and skip that wait. Steps that need
 * special data write it straight into the ChallengeManager or GameStats singletons, and do so
 * before the screen or popup that shows it is opened or its leaderboard is initialised again.
 */
using Railvault.Desktop;
using Railvault.Framework;
using Railvault.Run;
using Railvault.Social;
using Railvault.UI.Run;

namespace Railvault.Workbench;

/// <summary>The weekly tournament and the weekly challenge, against the game's own server and its rivals.</summary>
public sealed class CompetitionExhibits : IExhibitSource
{
    /// <summary>
    /// The with expression makes a changed copy, so DefaultSettings stays as it is for the exhibits
    /// that don't ask for a server.
    /// </summary>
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
                    // The loading state is set by hand once the screen is open, because the helper
                    // is looked up among active objects. If none is found, the null-conditional
                    // call does nothing and the picture shows whatever state the screen has.
                    App.Scene.FindActive<Social.TopRunOfflineStateHelper>()?.SetState(Social.TopRunOfflineStateHelper.State.Loading);
                    game.Advance(0.3f);
                }
            ),
            Of(UIScreens.REALRANK_SCREEN, game => Open(game, UIScreens.REALRANK_SCREEN)),
            Of(
                "RealRankUI-champion",
                game =>
                {
                    // The leaderboard is changed before the screen opens, so the screen is built
                    // with the champion already in it.
                    CrownChampion();
                    Open(game, UIScreens.REALRANK_SCREEN);
                }
            ),
            Of("GameoverUI-online", FinishRun),
            Of(
                "GameoverUI-champion",
                game =>
                {
                    FinishRun(game);
                    // The champion goes in after the run has ended, and InitializeLeaderboard is
                    // called afterwards so that the tab takes up the changed list.
                    CrownChampion();
                    App.Scene.FindActive<GameOverTabHelper>()!.LeaderboardTapped();
                    App.Scene.FindActive<GameOverChallengeHandler>()!.InitializeLeaderboard();
                    game.Advance(1);
                }
            ),
            Of(
                "GameoverUI-new-name",
                game =>
                {
                    FinishRun(game);
                    App.Scene.FindActive<GameOverTabHelper>()!.LeaderboardTapped();
                    App.Scene.FindActive<GameOverChallengeHandler>()!.InitializeLeaderboard();
                    // The rename comes after the leaderboard has been filled, so the picture shows
                    // how a list already on display takes the new name.
                    NickNamePopup.ChangedNickName("Periwinkle");
                    game.Advance(1);
                }
            ),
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

    /// <summary>
    /// Adding delegates chains them in order: WaitForServer runs to its end on the same game, then
    /// drive.
    /// </summary>
    private static Exhibit Of(string name, Action<HeadlessGame> drive) => ScreenExhibit.Of(name, WaitForServer + drive, settings: Online);

    private static void WaitForServer(HeadlessGame game)
    {
        // Both services must be connected, as the tournament and the challenge each report their
        // own state. The score is submitted after that, and five steps follow before the exhibit's
        // own part begins.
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
        // Slide-in banners would cover the game-over screen, so the wait lasts until none is
        // showing.
        game.AdvanceUntil(() => !game.Screens.slideIns.Node.GetAllInChildren<UISlideIn>().Any(banner => banner.IsShowing));
        // Closing one popup can bring up another, so this goes on until none is left, with half a
        // second for each to go. The limit of ten keeps a popup that won't close from hanging the
        // exhibit.
        for (var i = 0; i < 10 && game.Popup is not null; i++)
        {
            game.Screens.ClosePopup();
            game.Advance(0.5f);
        }
    }

    /// <summary>
    /// Puts a champion at the head of the challenge: the server's name for a player who gave none, at its longest, beside a score of
    /// eight digits, the widest pair that a row holds.
    /// </summary>
    private static void CrownChampion()
    {
        var board = ChallengeManager.Instance.ChallengeLeaderboard;
        var players = board.ChallengePlayers;
        // Everyone moves down a place before the champion is inserted: ranks 1, 2, 3 become 2, 3,
        // 4, which leaves rank 1 free for the new entry at index 0.
        for (var i = 0; i < players.Count; i++)
            players[i] = players[i] with { Rank = players[i].Rank + 1 };
        players.Insert(0, Champion);
        // The player's own entry is held apart from the list, so it needs the same shift to agree
        // with it.
        board.Me = board.Me with { Rank = board.Me.Rank + 1 };
    }

    private static readonly ChallengeManager.Entry Champion = new(99_999_999, 1, "zoviv", "Player 99999999", 99_999_999, topRank: 1);

    private static void Pause(HeadlessGame game)
    {
        // The score and coins are written after the run has started and before the pause screen
        // opens, so the screen finds them in place.
        game.StartRun();
        (GameStats.Instance.score, GameStats.Instance.coins) = (48_100, 327);
        game.OpenScreen(UIScreens.PAUSE_SCREEN);
        game.Advance(1.5f);
    }

    private static void CheckContact(HeadlessGame game)
    {
        // The popup shows contact details for checking, so these sample ones must be stored before
        // it opens.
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
