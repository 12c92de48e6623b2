namespace Railvault.Workbench;

/// <summary>What the monkey did, where it has been and what it found there. It outlasts the installs.</summary>
/// <param name="start">When the clock of each install starts, before the install's own jump; the game's usual first day if none.</param>
public sealed class MonkeyDiary(int seed, DateTimeOffset? start = null)
{
    private const int InputsKept = 20;

    private readonly Queue<string> lastInputs = [];
    private readonly OrderedDictionary<string, Finding> findings = [];
    private long frames;

    /// <summary>Raised when something is found for the first time.</summary>
    public event Action<Finding>? Found;

    public int Seed => seed;
    public DateTimeOffset? Start => start;

    /// <summary>Raised each time the game's clock passes a whole minute.</summary>
    public event Action? MinutePlayed;

    public long Frames
    {
        get => frames;
        set
        {
            var minute = MinuteOf(frames);
            frames = value;
            if (MinuteOf(frames) > minute)
                MinutePlayed?.Invoke();
        }
    }

    public double Minutes => (double)Frames / Time.StepsPerSecond / 60;
    public int Inputs { get; private set; }
    public int Launches { get; set; }

    /// <summary>How many of the launches were killed as a process.</summary>
    public int ProcessesKilled { get; set; }
    public int TimesStuck { get; set; }
    public int DailyPayouts { get; set; }
    public HashSet<string> PlacesSeen { get; } = [];

    /// <summary>Those of <see cref="PlacesSeen"/> that have been looked at closely.</summary>
    public HashSet<string> PlacesLookedAt { get; } = [];

    public PlaceMap Map { get; } = new();

    /// <summary>How often an errand has been run for each place, by its name.</summary>
    public Dictionary<string, int> Errands { get; } = [];

    /// <summary>How often an errand has had its turn for each place, whether or not it found the way in.</summary>
    public Dictionary<string, int> ErrandTurns { get; } = [];

    /// <summary>How often each button has been pressed, by its path.</summary>
    public Dictionary<string, int> Presses { get; } = [];
    public IReadOnlyList<string> LastInputs => [.. lastInputs];
    public IReadOnlyList<Finding> Findings => findings.Values;

    private static long MinuteOf(long frames) => frames / (Time.StepsPerSecond * 60);

    public void AddInput(string place, string input)
    {
        Inputs++;
        lastInputs.Enqueue($"{TimeSpan.FromMinutes(Minutes):h\\:mm\\:ss\\.ff} [{place}] {input}");
        if (lastInputs.Count > InputsKept)
            lastInputs.Dequeue();
    }

    public void AddFinding(string problem, string circumstances)
    {
        var finding = new Finding(problem, $"seed {seed}, minute {Minutes:F1}, {circumstances}", LastInputs);

        // The same flaw in another number is no news.
        if (findings.TryAdd(string.Concat(problem.Where(letter => !char.IsDigit(letter))), finding))
            Found?.Invoke(finding);
    }
}

/// <summary>Something wrong, and how to get there again.</summary>
public sealed record Finding(string Problem, string Circumstances, IReadOnlyList<string> LastInputs)
{
    public string Headline => Problem.Split('\n')[0];

    public override string ToString() => $"found: {Problem}\n  {Circumstances}; the last inputs:\n    {string.Join("\n    ", LastInputs)}";
}
