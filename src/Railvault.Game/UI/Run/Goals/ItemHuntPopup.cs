/*
 * Fills one line for each hunt of the week whenever the popup is shown. Show asks
 * WeeklyHuntManager for the active period, and Fill compares the line's own period with it to tell
 * past, running and coming hunts apart. The time left is worked out at that moment and doesn't
 * count down while the popup stays open.
 */
using Railvault.Goals;
using PeriodId = Railvault.Goals.WeeklyHuntManager.PrizePeriodId;

namespace Railvault.UI.Run;

/// <summary>This week's three hunts: how far each has come, when it runs and what it pays.</summary>
public sealed class ItemHuntPopup : UIScreen
{
    public sealed record Line(PeriodId Period, Widget Root, Label Status, ProgressBar Bar, Label Progress, Node Highlight, Node Tick);

    private const float MissedOpacity = 0.55f;

    public required ImmutableArray<Line> lines { get; init; }

    public override void Show()
    {
        base.Show();
        foreach (var line in lines)
            Fill(line, WeeklyHuntManager.GetActivePeriode());
    }

    private static void Fill(Line line, PeriodId active)
    {
        var prize = WeeklyHuntManager.GetPrizeDataForPeriod(line.Period);
        // The cast keeps the fraction: 3 of 12 gives 0.25, where whole-number division would give
        // 0.
        line.Bar.Value = (float)prize.itemsCollected / prize.itemsToColect;
        line.Progress.Text = $"{prize.itemsCollected} / {prize.itemsToColect}";
        line.Highlight.ActiveSelf = line.Period == active;
        line.Tick.ActiveSelf = prize.isWon;
        // Only a hunt that is over and wasn't won is faded.
        line.Root.Alpha = line.Period < active && !prize.isWon ? MissedOpacity : 1;
        // The order matters: a won hunt reads "Won!" even while its period still runs.
        line.Status.Text =
            prize.isWon ? "Won!"
            : line.Period < active ? Strings.Get(StringID.WEEKLY_HUNT_ENDED_TITLE)
            : line.Period == active
                ? Strings.Get(StringID.PAUSE_UI_TIME, Countdown.Brief(WeeklyHuntManager.EndOf(line.Period) - ServerClock.Now))
            : Strings.Get(StringID.WEEKLY_HUNT_PERIOD_NOTSTARTED_TITLE, WeeklyHuntManager.StartOf(line.Period).DayOfWeek);
    }
}
