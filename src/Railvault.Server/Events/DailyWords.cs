namespace Railvault.Server.Events;

internal static class DailyWords
{
    // While a letter waits it takes the place of every pickup, and two come a minute, so no word has more than four.
    // csharpier-ignore
    private static readonly string[] Words =
    [
        "RAIL", "DASH", "JUMP", "COIN", "ROLL", "TRAM", "GULL", "PIER", "ZOOM", "RUN", "SEA", "QUAY", "BOLT", "HOP", "FLY", "KITE",
        "WAVE", "SUN", "BELL", "LEAP", "ZIP", "DOCK", "BAY", "ROOF", "WIN", "RUSH", "TIDE", "DOG", "PUFF", "LANE", "SKY",
    ];

    /// <summary>The word of the day at <paramref name="localNow"/>'s offset, and how long it lasts.</summary>
    public static (string Word, int SecondsLeft) At(DateTimeOffset localNow)
    {
        // The game numbers a streak's days by the UTC day of the expiry, which must therefore stay clear of midnight in that zone.
        var turnover = localNow.Offset == TimeSpan.Zero ? TimeSpan.FromMinutes(-5) : TimeSpan.Zero;
        var shifted = localNow.DateTime - turnover;
        var secondsLeft = (int)Math.Ceiling((shifted.Date.AddDays(1) - shifted).TotalSeconds);
        return (Words[DateOnly.FromDateTime(shifted).DayNumber % Words.Length], secondsLeft);
    }
}
