using Railvault.Online;
using Railvault.Run;

namespace Railvault.Social;

/// <summary>Starts a run in the platform's duel, or leads to its leaderboard, to the weekly tournament or to more games.</summary>
public sealed class DuelScreen : UIScreen
{
    public sealed class Shared
    {
        /// <summary>Brings back the screen that opened it. Whoever adds a handler removes it first, so that it runs once.</summary>
        public Action? refreshInEvent;
    }

    public static Shared shared => App.Get<Shared>();

    public Label? _startChallenge { get; init; }
    public Label? _medalRank { get; init; }
    public Label? _myRank { get; init; }
    public Label? _moreGames { get; init; }
    public Label? _backGame { get; init; }

    /// <summary>The button of more games, which stays hidden where the platform has no such page.</summary>
    public Node? moreGamesButton { get; init; }

    public override void Init()
    {
        base.Init();
        if (_startChallenge is null || _medalRank is null || _myRank is null || _moreGames is null || _backGame is null)
            return;
        _startChallenge.Text = Strings.Get(StringID.DUEL_STARTCHALLENGE);
        _medalRank.Text = Strings.Get(StringID.DUEL_MEDALRANK);
        _myRank.Text = Strings.Get(StringID.DUEL_MYRANK);
        _moreGames.Text = Strings.Get(StringID.DUEL_MOREGAME);
        _backGame.Text = Strings.Get(StringID.DUEL_BACKGAME);
    }

    public override void Show()
    {
        base.Show();
        moreGamesButton?.ActiveSelf = Nimbro.CanDisplayMoreGame();
    }

    public void StartGame()
    {
        if (!Nimbro.IsCompetitionAvailable())
        {
            Nimbro.ShowToast(ChallengeScreen.NotAvailable);
            return;
        }
        var screens = UIScreenController.Instance;
        screens.ClosePopup();
        Game.Instance.StartNewCompetition();
        screens.PushScreen(UIScreens.INGAME_SCREEN);
        SaveMeManager.ResetSaveMeForNewRun();
    }

    public void ShowGameInfo() => ChallengeScreen.IfAvailable(Nimbro.ShowCompetitionLeaderboard);

    public void StartFriendsButton() =>
        ChallengeScreen.IfAvailable(() =>
        {
            var screens = UIScreenController.Instance;
            screens.ClosePopup();
            screens.PushScreen(UIScreens.TOPRUN_SCREEN);
        });

    public void MoreGames() => Nimbro.OpenMoreGames();

    public void Return() => ChallengeScreen.ReturnFrom(shared.refreshInEvent);
}
