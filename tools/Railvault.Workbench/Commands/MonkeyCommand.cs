using System.CommandLine;

namespace Railvault.Workbench;

public sealed class MonkeyCommand : WorkbenchCommand
{
    private readonly Option<float> minutes = new("--minutes") { Description = "Game minutes to play", DefaultValueFactory = _ => 10 };
    private readonly Option<int> seed = new("--seed") { Description = "The same seed plays the same game", DefaultValueFactory = _ => 1 };

    public MonkeyCommand()
        : base("monkey", "Abuse the real game headless, with random input, restarts and a fickle server")
    {
        Add(minutes);
        Add(seed);
    }

    protected override void Run(ParseResult given, Report report)
    {
        var diary = new MonkeyDiary(given.GetValue(seed));
        diary.Found += Console.Error.WriteLine;
        Monkey.Play(diary, given.GetValue(minutes));

        var places = Places.All(GameContent.Library);
        Console.Error.WriteLine($"not seen: {string.Join(", ", places.Except(diary.PlacesSeen))}");
        report["seed"] = diary.Seed;
        report["minutes"] = Math.Round(diary.Minutes, 1);
        report["inputs"] = diary.Inputs;
        report["launches"] = diary.Launches;
        report["screensSeen"] = places.Count(diary.PlacesSeen.Contains);
        report["screensTotal"] = places.Count;
        report["stuck"] = diary.TimesStuck;
        report["dailyPayouts"] = diary.DailyPayouts;
        report["lost"] = diary.Findings.Count(finding => finding.Headline.StartsWith("A restart found", StringComparison.Ordinal));
        report["paidTwice"] = diary.Findings.Count(finding => finding.Headline.Contains("twice") || finding.Headline.Contains("again"));
        report.AddFaults(diary.Findings.Select(finding => finding.Headline));
    }
}
