/*
 * Plays a batch of seeded runs in parallel, prints the ones that ended badly to standard error and
 * sums up the batch in the report. The constructor registers the options, and Run reads them back
 * from the parse result. Parallel workers share one array but write separate slots, and the
 * summary reads it only after the loop has finished.
 */
using System.CommandLine;
using Railvault.Content.Tracks;

namespace Railvault.Workbench;

public sealed class AutopilotCommand : WorkbenchCommand
{
    private readonly Option<int> runs = new Option<int>("--runs")
    {
        Description = "How many runs to play",
        DefaultValueFactory = _ => 10,
    }.AtLeast(1);
    private readonly Option<float> seconds = new Option<float>("--seconds")
    {
        Description = "How long a run must last",
        DefaultValueFactory = _ => 300,
    }.Above(0);
    private readonly Option<int> seed = new("--seed")
    {
        Description = "The first run's seed; the others count on",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<bool> idle = new("--idle") { Description = "Never move" };

    public AutopilotCommand()
        : base("autopilot", "Play the real game headless, by swipes alone")
    {
        Add(runs);
        Add(seconds);
        Add(seed);
        Add(idle);
    }

    protected override void Run(ParseResult given, Report report)
    {
        var (firstSeed, length, isIdle) = (given.GetValue(seed), given.GetValue(seconds), given.GetValue(idle));
        var results = new AutopilotRun[given.GetValue(runs)];
        // Blocks until the last run is done. Each index fills its own slot, so no lock is needed
        // and results stay in seed order whichever run ends first: --seed 5 --runs 3 plays 5, 6
        // and 7.
        Parallel.For(
            0,
            results.Length,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            index => results[index] = AutopilotRun.Play(firstSeed + index, length, isIdle)
        );

        // A stuck run is printed in either mode, a crash only when the player was allowed to move.
        foreach (var run in results.Where(run => run.Ending == RunEnding.Stuck || (run.Ending == RunEnding.Crashed && !isIdle)))
            Console.Error.WriteLine($"seed {run.Seed}: {run.Ending} after {run.Seconds:F1} s on {run.Piece}");
        var ordinary = LaneMaps.OfKind(PieceKind.Ordinary).Select(piece => piece.Name).ToList();
        report["runs"] = results.Length;
        report["survived"] = results.Count(run => run.Ending == RunEnding.Survived);
        report["stuck"] = results.Count(run => run.Ending == RunEnding.Stuck);
        // Counts names, not sightings: a piece met in seven runs adds one, so this can't exceed
        // chunksTotal.
        report["chunksSeen"] = ordinary.Count(name => results.Any(run => run.PiecesSeen.Contains(name)));
        report["chunksTotal"] = ordinary.Count;
        // DefaultIfEmpty gives 0 for an empty batch, where Max would throw.
        report["longestSeconds"] = Math.Round(results.Select(run => run.Seconds).DefaultIfEmpty().Max(), 1);
        report["stumbles"] = results.Sum(run => run.Stumbles);
        report["coins"] = results.Sum(run => run.Coins);
        report.AddFaults(results.SelectMany(run => run.Faults));
    }
}
