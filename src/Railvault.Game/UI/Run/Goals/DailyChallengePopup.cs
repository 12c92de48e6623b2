using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>The daily word, and the ladder of what it pays for each day in a row.</summary>
public sealed class DailyChallengePopup : UIScreen
{
    /// <param name="Highlight">Marks the day that today's word counts for.</param>
    public sealed record Rung(Label Day, Node Highlight, Node Tick);

    public required ImmutableArray<Rung> ladder { get; init; }

    public override void Show()
    {
        base.Show();
        DailyWord.Instance?.DownloadDaily();
        var streak = PlayerInfo.Instance.GetDailyWordDaysInARow(out var includesToday);
        var isDone = includesToday && streak > 0;

        // A streak that has outgrown the ladder stays on its last rung.
        var today = Math.Min(isDone ? streak - 1 : streak, ladder.Length - 1);
        foreach (var (day, rung) in ladder.Index())
        {
            rung.Highlight.ActiveSelf = day == today;
            rung.Tick.ActiveSelf = day < today || (day == today && isDone);
            rung.Day.Text =
                day == today ? Strings.Get(StringID.DAILY_CHALLENGE_TODAY_1)
                : day == ladder.Length - 1 ? Strings.Get(StringID.DAILY_CHALLENGE_DAY_5, day + 1)
                : $"DAY {day + 1}";
        }
    }
}
