/*
 * Plays the game with seeded random input for a set number of game minutes and turns the outcome
 * into report fields and faults. Run makes a MonkeyDiary, which Monkey.Play fills, and reads its
 * totals once that call returns. Progress goes to standard output, while findings and the lists of
 * places go to standard error. When the hidden folder option is given, Run first hands the process
 * to Monkey.PlayUntilKilled.
 */
using System.CommandLine;
using System.Diagnostics;
using Railvault.Content;

namespace Railvault.Workbench;

public sealed class MonkeyCommand : WorkbenchCommand
{
    /// <summary>
    /// Above(0) refuses zero, negatives, NaN and infinity while the command line is read, so Run
    /// only sees a finite, positive length.
    /// </summary>
    private readonly Option<float> minutes = new Option<float>("--minutes")
    {
        Description = "Game minutes to play",
        DefaultValueFactory = _ => 10,
    }.Above(0);
    private readonly Option<int> seed = new("--seed") { Description = "The same seed plays the same game", DefaultValueFactory = _ => 1 };
    private readonly Option<string> victimFolder = new("--victim") { Hidden = true };
    private readonly Option<string> server = new("--server") { Hidden = true };
    private readonly Option<bool> sandbox = new("--sandbox") { Hidden = true };
    private readonly Option<long> at = new("--at") { Hidden = true };

    // The clock leaps a year and more either way from an install's start; the game is made for the days that its players live in.
    private readonly Option<DateTimeOffset?> start = OptionRules.Day(
        "--start",
        "The day on which the game's clock starts, as 2027-01-31",
        first: new(2000, 1, 1),
        last: new(2099, 12, 31)
    );

    public MonkeyCommand()
        : base("monkey", "Abuse the real game headless, with random input, restarts and a fickle server")
    {
        Add(minutes);
        Add(seed);
        Add(victimFolder);
        Add(server);
        Add(sandbox);
        Add(at);
        Add(start);
    }

    protected override void Run(ParseResult given, Report report)
    {
        // The other hidden options are read only in this branch. The value of --at is a count of
        // ticks taken at offset zero, so it is a UTC time.
        if (given.GetValue(victimFolder) is { } folder)
            Monkey.PlayUntilKilled(
                folder,
                given.GetValue(server),
                given.GetValue(sandbox),
                new DateTimeOffset(given.GetValue(at), default),
                given.GetValue(seed)
            );
        var diary = new MonkeyDiary(given.GetValue(seed), given.GetValue(start));
        // Both handlers must be attached before Monkey.Play, or what the diary raises during play
        // goes unprinted.
        diary.Found += Console.Error.WriteLine;
        var watch = Stopwatch.StartNew();
        // The way home after the last minute may take a minute more, which is no progress.
        diary.MinutePlayed += () =>
        {
            if (diary.Minutes <= given.GetValue(minutes))
                SayProgress(diary, given.GetValue(minutes), watch.Elapsed);
        };
        Monkey.Play(diary, given.GetValue(minutes));

        var places = Places.All(GameContent.Library);
        // Both lists are drawn from the library's places, so a seen place that the library doesn't
        // list shows in neither, nor in screensSeen.
        var (reached, neverReached) = (
            Keys(places.Where(diary.PlacesSeen.Contains)),
            Keys(places.Where(place => !diary.PlacesSeen.Contains(place)))
        );
        Console.Error.WriteLine($"reached: {string.Join(", ", reached)}");
        Console.Error.WriteLine($"never reached: {string.Join(", ", neverReached)}");
        report["seed"] = diary.Seed;
        report["minutes"] = Math.Round(diary.Minutes, 1);
        report["inputs"] = diary.Inputs;
        report["launches"] = diary.Launches;
        report["processesKilled"] = diary.ProcessesKilled;
        report["screensSeen"] = places.Count(diary.PlacesSeen.Contains);
        report["screensTotal"] = places.Count;
        report["neverReached"] = neverReached;
        report["stuck"] = diary.TimesStuck;
        report["dailyPayouts"] = diary.DailyPayouts;
        // This count and the next go by the wording of the headlines, so rewording one changes the
        // figures without an error. A headline that fits both tests counts in both.
        report["lost"] = diary.Findings.Count(finding => finding.Headline.StartsWith("A restart found", StringComparison.Ordinal));
        report["paidTwice"] = diary.Findings.Count(finding => finding.Headline.Contains("twice") || finding.Headline.Contains("again"));
        report.AddFaults(diary.Findings.Select(finding => finding.Headline));
    }

    private static void SayProgress(MonkeyDiary diary, float minutes, TimeSpan taken) =>
        Console.WriteLine(
            $"minute {diary.Minutes:F0} of {minutes:0.#} in {taken:h\\:mm\\:ss}: {diary.Launches} launches, {diary.Inputs} inputs, "
                + $"{diary.PlacesSeen.Count} places seen, {diary.Findings.Count} found"
        );

    /// <summary>
    /// Ordinal order keeps the lists alike on every machine, whatever its culture, so that two
    /// reports can be compared.
    /// </summary>
    private static List<string> Keys(IEnumerable<string> places) => [.. places.Select(Places.KeyOf).Order(StringComparer.Ordinal)];
}
