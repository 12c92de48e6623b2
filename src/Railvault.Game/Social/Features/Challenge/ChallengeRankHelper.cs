using Railvault.Profile;

namespace Railvault.Social;

/// <summary>One row of the challenge's ranking: place, badge, name, score and last week's medal.</summary>
public sealed class ChallengeRankHelper : Behaviour
{
    public const string RowPath = "Prefabs/Challenge/Row";

    /// <summary>The row for a ranking inside a card, such as the game-over's, which is narrower than a screen's column.</summary>
    public const string NarrowRowPath = "Prefabs/Challenge/NarrowRow";

    /// <summary>Every other row is a shade darker, so that a row is easy to follow across.</summary>
    private static readonly Color localPlayerColor = Color.Hex(0xF2D9AE);
    private static readonly Color meColor = Color.White;

    private Color background;
    private Color text;
    private Color scoreText;
    private float? widestName;
    private string name = "";

    public required Label friendRank { get; init; }
    public required Label friendName { get; init; }
    public required Label friendScore { get; init; }
    public required Sprite spriteProfile { get; init; }
    public required Label _initial { get; init; }
    public required Sprite Background { get; init; }
    public required Sprite topRankModel { get; init; }

    public bool _isLocalUser { get; private set; }

    protected override void OnCreated()
    {
        (background, text, scoreText) = (Background.Color, friendName.Color, friendScore.Color);
        NickNamePopup.shared.changedNickNameRefreshUI += RefreshNameLabel;
    }

    protected override void OnDestroyed() => NickNamePopup.shared.changedNickNameRefreshUI -= RefreshNameLabel;

    /// <summary>Adds a row for each entry under <paramref name="column"/>, in place of those there unless told to keep them.</summary>
    public static void Fill(Node column, IEnumerable<ChallengeManager.Entry> entries, bool keep = false, string rowPath = RowPath)
    {
        if (!keep)
            column.DiscardChildren();
        foreach (var (entry, index) in entries.Select((entry, index) => (entry, index)))
        {
            var row = App.Resources.Load<Template>(rowPath)!.Instantiate(column);
            row.Name = index.ToString("000", CultureInfo.InvariantCulture);
            row.Require<ChallengeRankHelper>().InitFriend(entry);
        }
    }

    public void InitFriend(ChallengeManager.Entry entry)
    {
        _isLocalUser = ChallengeManager.IsOwn(entry.UserId);
        var player = PlayerInfo.Instance;
        if (_isLocalUser && player.hadChangeNickName && player.playerNickName == "")
            player.playerNickName = entry.Name;
        friendRank.Text = entry.Rank.ToString(CultureInfo.InvariantCulture);
        name = _isLocalUser ? ChallengeManager.OwnName : entry.Name;
        ShowScore(Strings.Get(StringID.CHALLENGE_SCORE, entry.Score.ToString("N0", CultureInfo.InvariantCulture)));
        TopRunLook.ShowRole(spriteProfile, _initial, entry.Profile, name);
        TopRunLook.ShowMedal(topRankModel, entry.topRank);
        Background.Color =
            _isLocalUser ? Globals.ME_ITEM_BACKGROUND_COLOR
            : entry.Rank % 2 == 0 ? localPlayerColor
            : background;
        var names = _isLocalUser ? meColor : text;
        (friendRank.Color, friendName.Color, friendScore.Color) = (names, names, _isLocalUser ? meColor : scoreText);
    }

    /// <summary>Shows a score in the row, and gives the name the room that it leaves.</summary>
    public void ShowScore(string score)
    {
        friendScore.Text = score;
        UILabelLimiter.FitBefore(friendName, name, friendScore, widestName ??= friendName.MaxWidth);
    }

    public void RefreshNameLabel()
    {
        if (!_isLocalUser)
            return;
        name = ChallengeManager.OwnName;
        UILabelLimiter.FitBefore(friendName, name, friendScore, widestName ??= friendName.MaxWidth);
        TopRunLook.ShowInitial(_initial, name);
    }
}
