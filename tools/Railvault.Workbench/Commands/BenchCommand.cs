/*
 * Runs up to four groups of measurements in a fixed order, then lists the figures that went over
 * their limits. The groups write into one report, and the limits are checked against it last, when
 * the figures are in. The session and the long run share one studio window; the other two groups
 * are not given it.
 */
using System.CommandLine;

namespace Railvault.Workbench;

/// <summary>Prints what the game costs. A figure over its budget is named but is no fault, since times depend on the machine.</summary>
public sealed class BenchCommand : WorkbenchCommand
{
    private const string Start = "start";
    private const string Session = "session";
    private const string LongRun = "run";
    private const string LateServer = "late";

    /// <summary>
    /// Field must match the report key exactly, because a key the report lacks is passed over
    /// without a word. Most is itself still allowed: a bytesPerFrameMedian of 0 passes, 1 does not.
    /// </summary>
    private static readonly ImmutableArray<(string Field, double Most)> Budgets =
    [
        ("stepMsMedian", 0.5),
        ("stepMsP999", 4),
        ("bytesPerFrameMedian", 0),
        ("bytesPerFrameMean", 512),
        ("lateOverEarly", 1.1),
        ("nodesLateOverEarly", 1.1),
        ("heapLateOverEarly", 1.1),
        ("triangles", 120_000),
        ("drawCalls", 150),
        ("frameOverReplay", 1.15),
        ("firstOpenMs", 50),
        ("lateServerStepMsP999", 4),
        ("startSeconds", 2.5),
        ("peakRssMb", 400),
    ];

    private readonly Option<string> only = new Option<string>("--only")
    {
        Description =
            "One group: the program's start, a session's screens, frames and memory, a run of half an hour, or play against a late server",
    }.AcceptOnlyFromAmong(Start, Session, LongRun, LateServer);
    private readonly Option<int> seed = new("--seed") { Description = "Chooses the track", DefaultValueFactory = _ => 1 };

    public BenchCommand()
        : base("bench", "Measure steps, frames, first openings, the start and memory at low quality")
    {
        Add(only);
        Add(seed);
    }

    protected override void Run(ParseResult given, Report report)
    {
        // Measured before the studio is created, so the studio's own setup can't weigh on it.
        if (IsWanted(Start))
            StartBench.Measure(report);

        // The session comes before the long run, which would leave it compiled code, finished meshes and a higher peak of memory.
        using var studio = new Studio(Quality.Low);
        if (IsWanted(Session))
            SessionBench.Measure(studio.Window, given.GetValue(seed), report);
        if (IsWanted(LongRun))
            LongRunBench.Measure(studio.Window, given.GetValue(seed), report);
        if (IsWanted(LateServer))
            LateServerBench.Measure(given.GetValue(seed), report);
        report["overBudget"] = Budgets.Where(IsExceeded).Select(budget => budget.Field).ToList();

        // Without --only the value is null and falls back to the group asked about, so each group
        // matches. With "run", only LongRun does.
        bool IsWanted(string group) => (given.GetValue(only) ?? group) == group;

        // The Has test comes first because --only leaves other groups' figures out of the report.
        // Convert accepts whole numbers and fractions alike, since the report holds both.
        bool IsExceeded((string Field, double Most) budget) =>
            report.Has(budget.Field) && Convert.ToDouble(report[budget.Field], CultureInfo.InvariantCulture) > budget.Most;
    }
}
