/*
 * Keeps one set of spawn counters in App and logs it on request. A measurement runs from
 * startPowerUpCount to endPowerUpCount, while countUP sorts each spawned name into a counter.
 * printInConsole then logs the elapsed time and the counts, and empties the counters for the next
 * stretch. The two times must both be set before printing, as the duration is their difference.
 */
namespace Railvault.Debug;

/// <summary>Counts the pickups that spawn, for a developer who measures a stretch of play and prints the sums.</summary>
public static class SpawnedObjects
{
    // The clock that the times were always given in: seconds from the start of 1970 in UTC+8.
    private static readonly DateTime Epoch = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc);
    private const string Rule = "---------------------NUMBER OF POWER UPS SPAWNED-------------------------";

    public sealed class Counters
    {
        public int dailyLetterCounter;
        public int doubleScoreMultiplierCounter;
        public int jetpackPickupCounter;
        public int jumpBoosterCounter;
        public int magnetBoosterCounter;
        public int mysteryBoxCounter;
        public int saveMeTokenCounter;
        public int huntTokenCounter;
        public int coinCounter;
        public int pogoCounter;
        public int superMysteryBoxCounter;
        public int others;
        public int metersCounter;
        public int total;
        public double startTime;
        public double endTime;
    }

    /// <summary>
    /// Fetched from App on each use, because resetCounter replaces the whole object; a reference
    /// kept across a reset would go on counting into the old one.
    /// </summary>
    public static Counters counters => App.Get<Counters>();

    public static void countUP(string powerUp)
    {
        // Lower case and trimming let " Coin" and "coin" reach the same counter. A null name
        // throws here.
        var name = powerUp.ToLowerInvariant().Trim();
        var c = counters;
        // Arms are tried from the top, and those with Contains accept longer names, so
        // "jetpack_01" counts as a jetpack. "supermysterybox" passes the "mysterybox" arm, which
        // needs the whole name, and is caught further down. Unknown names go to others.
        _ = name switch
        {
            "dailyletter" => ++c.dailyLetterCounter,
            "doublescoremultiplier" => ++c.doubleScoreMultiplierCounter,
            _ when name.Contains("jetpack", StringComparison.Ordinal) => ++c.jetpackPickupCounter,
            "jumpbooster" => ++c.jumpBoosterCounter,
            "magnetbooster" => ++c.magnetBoosterCounter,
            "mysterybox" => ++c.mysteryBoxCounter,
            "savemetoken" => ++c.saveMeTokenCounter,
            _ when name.Contains("hunttoken", StringComparison.Ordinal) => ++c.huntTokenCounter,
            "coin" => ++c.coinCounter,
            "meter" => ++c.metersCounter,
            "pogo" => ++c.pogoCounter,
            _ when name.Contains("supermysterybox", StringComparison.Ordinal) => ++c.superMysteryBoxCounter,
            _ => ++c.others,
        };
        // These names have their own counters but stay out of the power-up total. The comparison
        // is with the whole name; unknown names, counted as others, do add to the total.
        if (name is not ("dailyletter" or "coin" or "hunttoken" or "meter"))
            c.total++;
    }

    public static void resetCounter()
    {
        // The times are carried over, so a reset clears the counts without losing the start of a
        // running measurement.
        var (start, end) = (counters.startTime, counters.endTime);
        App.Set(new Counters { startTime = start, endTime = end });
    }

    public static void startPowerUpCount() => counters.startTime = Now();

    public static void endPowerUpCount() => counters.endTime = Now();

    public static void printInConsole()
    {
        var c = counters;
        Log.Info(Rule);
        // Halves round to the even number: a difference of 62.5 seconds becomes 62, and 59 is
        // logged.
        Log.Info("Time (seconds): " + (MathF.Round((float)(c.endTime - c.startTime), MidpointRounding.ToEven) - 3));
        (string Name, int Value)[] lines =
        [
            ("Coins: ", c.coinCounter),
            ("Meters: ", c.metersCounter),
            ("Magnet: ", c.magnetBoosterCounter),
            ("Sneakers: ", c.jumpBoosterCounter),
            ("2X Score: ", c.doubleScoreMultiplierCounter),
            ("Letter: ", c.dailyLetterCounter),
            ("Jetpack: ", c.jetpackPickupCounter),
            ("Mystery Box: ", c.mysteryBoxCounter),
            ("Keys: ", c.saveMeTokenCounter),
            ("HuntObject: ", c.huntTokenCounter),
            ("PogoSticks: ", c.pogoCounter),
            ("SuperMysteryBox: ", c.superMysteryBoxCounter),
            ("Other: ", c.others),
            ("TOTAL_POWER_UPS: ", c.total),
        ];
        foreach (var (name, value) in lines)
            Log.Info(name + value.ToString(CultureInfo.InvariantCulture));
        Log.Info(Rule);
        // Comes last, once the values are logged, so that the next print covers only what spawned
        // after this one.
        resetCounter();
    }

    private static double Now() => (App.UtcNow - Epoch).TotalSeconds;
}
