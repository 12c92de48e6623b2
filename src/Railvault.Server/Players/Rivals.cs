namespace Railvault.Server.Players;

/// <summary>
/// The fictitious players who fill the boards from the first launch. They are the same for every game on one server: each is drawn from
/// a seed that the server's secrets give, and grows from day to day by a rule of that seed alone, so nothing about them is stored.
/// </summary>
internal sealed class Rivals
{
    /// <summary>Games have ids below this.</summary>
    public const long FirstId = 100_000_000;

    public const int Count = 80;

    private static readonly DateOnly Founding = new(2026, 1, 5);

    // The characters of the game's catalog that anyone may run as.
    private static readonly string[] Roles =
    [
        "zoviv",
        "marlow",
        "tango",
        "rocco",
        "zephyr",
        "frank",
        "sorrel",
        "king",
        "lucy",
        "ninja",
        "tag",
        "petra",
        "zoe",
        "dario",
        "baronv",
        "tony",
        "carmen",
        "roberto",
        "kim",
        "harumi",
        "nick",
        "coco",
    ];

    private static readonly string[] FirstParts =
    [
        "Skip",
        "Zippy",
        "Bolt",
        "Pebble",
        "Rusty",
        "Juno",
        "Miso",
        "Taffy",
        "Nova",
        "Dash",
        "Clover",
        "Pippa",
        "Rook",
        "Sunny",
        "Wren",
        "Fizz",
        "Marlo",
        "Tiko",
        "Bean",
        "Kiki",
    ];

    private static readonly string[] SecondParts =
    [
        "Runner",
        "Rails",
        "Sprocket",
        "Comet",
        "Sparks",
        "Jumper",
        "Dodger",
        "Whistle",
        "Boxcar",
        "Lantern",
        "Gadget",
        "Tunnel",
    ];

    private readonly Seed[] seeds;

    public Rivals(string serverSeed)
    {
        var random = new Random(BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes("rivals" + serverSeed))));
        seeds = [.. Enumerable.Range(0, Count).Select(index => Seed.Draw(index, random))];
        RenameTwins(serverSeed);
    }

    // The rivals of the latest day asked for, which nearly every request asks for again.
    private volatile Day? latest;

    private sealed record Day(DateOnly Date, Player[] Rivals);

    /// <summary>Every rival as they stand on <paramref name="day"/>.</summary>
    public IReadOnlyList<Player> On(DateOnly day)
    {
        if (latest is { } known && known.Date == day)
            return known.Rivals;
        var rivals = seeds.Select(seed => seed.On(day)).ToArray();
        latest = new Day(day, rivals);
        return rivals;
    }

    /// <summary>
    /// Gives a rival whose name an earlier one drew a name of its own, from a draw apart, so that every other rival keeps what it had.
    /// </summary>
    private void RenameTwins(string serverSeed)
    {
        var random = new Random(BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes("rival names" + serverSeed))));
        HashSet<string> taken = [];
        for (var index = 0; index < seeds.Length; index++)
            while (!taken.Add(seeds[index].Nick))
                seeds[index] = seeds[index] with { Nick = Seed.DrawNick(random) };
    }

    public Player? Find(long id, DateOnly day) => id - FirstId is var index && index >= 0 && index < Count ? On(day)[(int)index] : null;

    private sealed record Seed(long Id, string Nick, string Role, int StartGrade, long StartBest, double Keenness)
    {
        public static Seed Draw(int index, Random random) =>
            new(
                FirstId + index,
                DrawNick(random),
                Roles[random.Next(Roles.Length)],
                random.Next(1, 8),
                random.Next(2_000, 60_000),
                0.3 + random.NextDouble()
            );

        public static string DrawNick(Random random) =>
            $"{FirstParts[random.Next(FirstParts.Length)]}{SecondParts[random.Next(SecondParts.Length)]}{random.Next(10, 100)}";

        /// <summary>A keen rival plays more, climbs grades faster and raises the best score further; nobody goes backwards.</summary>
        public Player On(DateOnly day)
        {
            var days = Math.Max(0, day.DayNumber - Founding.DayNumber);
            var games = (int)(days * 3 * Keenness) + (int)(Id % 7);
            var grade = Math.Min(30, StartGrade + (int)(days * Keenness / 6));
            var best = StartBest + (long)(Math.Sqrt(days) * 4_000 * Keenness) + days * (Id % 50);
            return new Player(Id, Nick, Role, grade, best, games, IsRival: true);
        }
    }
}
