namespace Railvault.Server.Games;

internal static class DailyWords
{
    // While a letter waits it takes the place of every pickup, so the words are short.
    // csharpier-ignore
    private static readonly string[] Words =
    [
        "RAIL", "DASH", "JUMP", "COIN", "ROLL", "TRAM", "GULL", "PIER", "ZOOM", "STEAM", "VAULT", "QUAY", "BOLT", "HOP", "SWIFT", "KITE",
        "WAVE", "TRACK", "BELL", "LEAP", "SUNNY", "DOCK", "SPARK", "ROOF", "GLIDE", "RUSH", "TIDE", "CHASE", "PUFF", "LANE", "BERRY",
    ];

    /// <summary>The word of the local day, and how long it lasts.</summary>
    public static (string Word, int SecondsLeft) At(DateTimeOffset localNow)
    {
        // The game numbers a streak's days by the UTC day of the expiry, which must therefore stay clear of midnight in that zone.
        var turnover = localNow.Offset == TimeSpan.Zero ? TimeSpan.FromMinutes(-5) : TimeSpan.Zero;
        var shifted = localNow.DateTime - turnover;
        var secondsLeft = (int)Math.Ceiling((shifted.Date.AddDays(1) - shifted).TotalSeconds);
        return (Words[DateOnly.FromDateTime(shifted).DayNumber % Words.Length], secondsLeft);
    }
}
