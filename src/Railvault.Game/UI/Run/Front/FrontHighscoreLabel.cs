using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>Keeps the best score, with at least four digits, in the label on its node.</summary>
public sealed class FrontHighscoreLabel : Behaviour
{
    /// <summary>What the label lies on. It is not seen until there is a score.</summary>
    public Widget? plate { get; init; }

    /// <summary>The one enabled last.</summary>
    public static FrontHighscoreLabel? Label => App.Find<FrontHighscoreLabel>();

    protected override void OnEnabled()
    {
        App.Set(this);
        PlayerInfo.Instance.onHighScoreChanged += UpdateHighScore;
        UpdateHighScore();
    }

    protected override void OnDisabled() => PlayerInfo.Instance.onHighScoreChanged -= UpdateHighScore;

    public void UpdateHighScore()
    {
        var best = PlayerInfo.Instance.highestScore;
        Node.Require<Label>().SetNumber(best, best < 1000 ? "0000" : "N0");
        plate?.Alpha = best > 0 ? 1 : 0;
    }
}
