namespace Railvault.UI.Run;

/// <summary>Keeps the best score, with at least four digits, in the label on its node.</summary>
public sealed class FrontHighscoreLabel : Behaviour
{
    /// <summary>The one enabled last.</summary>
    public static FrontHighscoreLabel? Label => App.Find<FrontHighscoreLabel>();

    protected override void OnEnabled()
    {
        App.Set(this);
        PlayerInfo.Instance.onHighScoreChanged += UpdateHighScore;
        UpdateHighScore();
    }

    protected override void OnDisabled() => PlayerInfo.Instance.onHighScoreChanged -= UpdateHighScore;

    public void UpdateHighScore() => Node.Require<Label>().SetNumber(PlayerInfo.Instance.highestScore, "0000");
}
