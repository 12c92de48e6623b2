/*
 * Drives the rival panel of a run together with FriendGhostHelper, which holds its labels and
 * moves it. NewGame collects the rivals once per run, and SetNewChallenger picks a target, writes
 * it into the helper and has the panel slide in. Update then compares the run's score with that
 * target each frame and sends the panel out once it is beaten. When the panel is gone the helper
 * calls FinishedAnimatingOut, which picks the next target. The cycle stops when the helper's
 * noFriendsLeftToGhost is set, until the next NewGame clears it.
 */
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Social;

/// <summary>One rival of a run: whom to overtake, and where they come from.</summary>
public sealed record Challenger(
    int Score = 0,
    string HeadP = "",
    string Name = "",
    Challenger.ChallengerTypes ChallengerType = Challenger.ChallengerTypes.none
)
{
    public enum ChallengerTypes
    {
        topRunPlayer,
        fellow,
        realRankPlayer,
        none,
    }
}

/// <summary>
/// Chooses the next rival to overtake during a run and counts down the points still missing; when nobody is left ahead, the player's own
/// best is the last target, and once that is passed too the panel stays away for the rest of the run.
/// </summary>
public sealed class FriendGhostHandler : Behaviour
{
    /// <summary>
    /// Read from the profile when the run starts, so a best score raised during the run does not
    /// move the target.
    /// </summary>
    private int _localHighestScore;
    private bool _localUserHighscoreInserted;
    private bool _passedLocalHighScore;
    private bool _insertedAnyUser;
    private bool _gameRunning;
    /// <summary>
    /// The score that the run must exceed before the panel leaves: the shown rival's score, or the
    /// player's own best.
    /// </summary>
    private int _currentThreshold;
    private int _numberOfCharactersInScore;

    public required FriendGhostHelper helper { get; init; }
    public Color localPlayerColor { get; init; } = new(1, 219 / 255f, 0, 1);
    public Color normalHighScoreTitleColor { get; init; } = new(1, 219 / 255f, 0, 1);
    public Color friendColor { get; init; } = Color.White;

    public Challenger[]? challengersDescending { get; private set; }
    public Challenger? currentChallenger { get; private set; }
    public int _currentChallengerIndex { get; private set; } = -1;
    public bool GameRunning => _gameRunning;

    private static int RunScore => GameStats.Instance.score;

    protected override void OnCreated()
    {
        Game.shared.OnGameStarted += NewGame;
        NewGame();
    }

    /// <summary>
    /// Without this the game's event would keep a reference to the destroyed panel and go on
    /// calling NewGame on it.
    /// </summary>
    protected override void OnDestroyed() => Game.shared.OnGameStarted -= NewGame;

    public void NewGame()
    {
        var player = PlayerInfo.Instance;
        (_localHighestScore, _gameRunning, _currentThreshold) = (player.highestScore, true, 0);
        _passedLocalHighScore = _localUserHighscoreInserted = false;
        currentChallenger = null;
        _currentChallengerIndex = -1;
        helper.GameOver();
        var fellows = SocialSystemManager.Instance.SocialSystem;
        // BragCelebrationHandler counts the fellows from this old score upwards. With an old score
        // of 300 and an own score of 500 it becomes 500, so a fellow at 400 is not counted as
        // newly overtaken. This comes before the tutorial check and so happens in a tutorial run
        // too.
        if (fellows.Me.Score > player.socialsystemOldScore)
            player.socialsystemOldScore = fellows.Me.Score;
        if (!player.tutorialCompleted)
            return;
        challengersDescending = GetChallengers();
        // Must come before SetNewChallenger: it clears noFriendsLeftToGhost, without which
        // AnimateIn does nothing, and its reset would hide a panel that had already started to
        // slide in.
        helper.NewGame();
        SetNewChallenger();
    }

    /// <summary>
    /// Everyone ahead on the boards that are online, in blocks: the prize ranking, then the fellows, then the tournament. The rival is
    /// always taken from the last block that still has someone ahead.
    /// </summary>
    public static Challenger[]? GetChallengers()
    {
        IEnumerable<Challenger>[] sources =
        [
            HasRealRanks() ? GetRPlayers() : [],
            HasFriends() ? GetFellows() : [],
            IsTopRunTournamentRunning() ? GetTopRunPlayers() : [],
        ];
        // Null means that no board is online, while an empty array means that nobody on them
        // qualifies; both lead to the player's own best. The spread runs the lazy queries here, so
        // the rivals and their scores stay fixed for the run.
        return HasRealRanks() || HasFriends() || IsTopRunTournamentRunning() ? [.. sources.SelectMany(source => source)] : null;
    }

    public static bool IsTopRunTournamentRunning() => Tournament.Instance is { IsOffLine: false, ListPlayers.Count: > 0 };

    /// <summary>
    /// Needs two entries, since GetFellows leaves out the one with the player's own id. A null
    /// anywhere along the pattern counts as no match.
    /// </summary>
    public static bool HasFriends() => SocialSystemManager.Instance is { IsNetworkConnected: true, SocialSystem.GFellows.Count: > 1 };

    public static bool HasRealRanks() =>
        ChallengeManager.Instance is { IsNetworkConnected: true, ChallengeLeaderboard.ChallengePlayersAroundMe30.Count: > 0 };

    /// <summary>
    /// An entry with no role, null or empty, borrows the character that the player is using now.
    /// </summary>
    private static string Head(string? role) => role is { Length: > 0 } ? role : PlayerInfo.Instance.currentCharacter.ToString();

    public static IEnumerable<Challenger> GetTopRunPlayers()
    {
        // The bar is the player's own tournament score, not the score of this run, so players
        // already beaten on that board do not return as rivals.
        var own = Tournament.Instance.Me.score;
        return Tournament
            .Instance.ListPlayers.Select(player => new Challenger(
                player.score,
                Head(player.roleName),
                player.name,
                Challenger.ChallengerTypes.topRunPlayer
            ))
            .Where(rival => rival.Score > own);
    }

    /// <summary>A ranking of one is taken as it is; a longer one only where it is ahead of the player's own challenge score.</summary>
    public static IEnumerable<Challenger> GetRPlayers()
    {
        var board = ChallengeManager.Instance.ChallengeLeaderboard;
        var around = board.ChallengePlayersAroundMe30 ?? [];
        var rivals = around.Select(entry => new Challenger(
            entry.Score,
            Head(entry.Profile),
            entry.Name,
            Challenger.ChallengerTypes.realRankPlayer
        ));
        return around.Count < 2 ? rivals : rivals.Where(rival => rival.Score > board.Me.Score);
    }

    public static IEnumerable<Challenger> GetFellows()
    {
        var fellows = SocialSystemManager.Instance;
        var own = fellows.SocialSystem.Me.Score;
        return fellows
            .SetToLeaderboard()
            .Where(fellow => fellow.Id != PlayerInfo.Instance.nimbroUserId && fellow.Score > own)
            .Select(fellow => new Challenger(fellow.Score, Head(fellow.Profile), fellow.Name, Challenger.ChallengerTypes.fellow));
    }

    /// <summary>The last of the list that is still ahead of <paramref name="thisPlayerScore"/>; -1 for none.</summary>
    public static int getNextChallengerWithHigherScoreIndex(IReadOnlyList<Challenger>? sortedChallengerList, int thisPlayerScore)
    {
        // Walks from the end, so the tournament block is tried before the fellows and the prize
        // ranking. With fellows at 900 and 500 followed by a tournament player at 700, a run at 0
        // gets 700; at 701 it gets 900, and 500 is skipped. An equal score is not ahead.
        for (var index = (sortedChallengerList?.Count ?? 0) - 1; index >= 0; index--)
            if (sortedChallengerList![index].Score > thisPlayerScore)
                return index;
        return -1;
    }

    public void SetNewChallenger()
    {
        if (!_gameRunning)
            return;
        _insertedAnyUser = false;
        // With a list, rivals are tried first and the own best follows only when none is ahead and
        // the run is still below it. Without one, the own best is the sole target, and a second
        // visit ends the panel.
        if (challengersDescending is not null || _currentChallengerIndex != -1)
        {
            _currentChallengerIndex = getNextChallengerWithHigherScoreIndex(challengersDescending, RunScore);
            if (_currentChallengerIndex != -1 && InsertChallenger())
            {
                _insertedAnyUser = true;
                helper.AnimateIn();
                return;
            }
            _currentChallengerIndex = -1;
            if (RunScore >= _localHighestScore)
            {
                helper.NoFriendsLeft();
                return;
            }
        }
        else if (_localUserHighscoreInserted)
        {
            helper.NoFriendsLeft();
            return;
        }
        if (InsertLocalUserHighScore())
        {
            _insertedAnyUser = true;
            helper.AnimateIn();
        }
        else
            helper.NoFriendsLeft();
    }

    public void FinishedAnimatingOut()
    {
        if (_gameRunning)
            SetNewChallenger();
    }

    protected override void Update()
    {
        if (
            helper.currentAnimationState
                is FriendGhostHelper.AnimatingState._notset
                    or FriendGhostHelper.AnimatingState.OffScreen
                    or FriendGhostHelper.AnimatingState.AnimatingOut
            || !_gameRunning
            || helper.noFriendsLeftToGhost
            || !PlayerInfo.Instance.tutorialCompleted
        )
            return;
        var score = RunScore;
        // Waits for the slide in to finish, so a rival overtaken during it is sent out on a later
        // frame. The comparison is strict: against a rival at 500 the panel stays at 500 and
        // leaves at 501.
        if (helper.currentAnimationState == FriendGhostHelper.AnimatingState.OnScreen && score > _currentThreshold)
        {
            helper.points.Text = "0";
            helper.AnimateOut();
            return;
        }
        if (!_insertedAnyUser)
            return;
        // The own best is checked first because InsertLocalUserHighScore leaves currentChallenger
        // null. Neither branch writes a negative number: once the target is passed, the last text
        // stays until the panel leaves.
        if (_localUserHighscoreInserted && !_passedLocalHighScore)
        {
            if (score > _localHighestScore)
                _passedLocalHighScore = true;
            else
                helper.points.SetNumber(_localHighestScore - score, "0");
        }
        else if (currentChallenger is { } rival && rival.Score > score)
            helper.points.SetNumber(rival.Score - score, "0");
        // Resizes only when the text changes length, as from four characters to three, rather than
        // on each frame.
        if (helper.points.Text.Length != _numberOfCharactersInScore)
        {
            _numberOfCharactersInScore = helper.points.Text.Length;
            helper.ScaleBackground();
        }
    }

    private bool InsertChallenger()
    {
        if (challengersDescending is not { } list || _currentChallengerIndex < 0 || _currentChallengerIndex >= list.Length)
            return false;
        var rival = list[_currentChallengerIndex];
        if (RunScore >= rival.Score)
            return false;
        currentChallenger = rival;
        helper.rankTitle.Text = rival.ChallengerType switch
        {
            Challenger.ChallengerTypes.fellow => Strings.Get(StringID.TOPRUN_ZORVIC_GAMEOVER_TAB),
            Challenger.ChallengerTypes.topRunPlayer => Strings.Get(StringID.TOPRUN_SCREEN_TITLE),
            Challenger.ChallengerTypes.realRankPlayer => Strings.Get(
                ChallengeManager.Instance.ActivityState == ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity
                    ? StringID.FRIENDS_FOOTER_CHALLENGE_PRIZE
                    : StringID.HIGH_SCORE_SCREEN_TITLE
            ),
            _ => "",
        };
        helper.head.Show(rival.HeadP, rival.Name);
        helper.nickName.Text = rival.Name;
        helper.nickName.Color = helper.rankTitle.Color = helper.points.Color = friendColor;
        helper.points.SetNumber(rival.Score, "0");
        // The label starts with the rival's full score, and Update replaces it with the points
        // still missing.
        _currentThreshold = rival.Score;
        return true;
    }

    private bool InsertLocalUserHighScore()
    {
        // The own best is offered once a run. A player whose best is 0 fails the first test at
        // once, so the panel stays away.
        if (RunScore >= _localHighestScore || _localUserHighscoreInserted)
            return false;
        var player = PlayerInfo.Instance;
        currentChallenger = null;
        helper.head.Show(player.currentCharacter.ToString(), GSocialSystem.OwnName());
        helper.nickName.Color = helper.points.Color = localPlayerColor;
        helper.points.SetNumber(_localHighestScore, "0");
        helper.nickName.Text = player.hadChangeNickName ? player.playerNickName : Strings.Get(StringID.ME);
        helper.rankTitle.Text = "";
        helper.rankTitle.Color = normalHighScoreTitleColor;
        _localUserHighscoreInserted = true;
        _currentThreshold = _localHighestScore;
        return true;
    }
}
