namespace Railvault.Server.Events;

/// <summary>The popups with which the game may advertise.</summary>
internal static class Promotions
{
    private const string Switch = "promote_double_coins";
    private const string DoubleCoins = "0";
    private const int OnArrival = 1;
    private const int AfterARun = 2;
    private const int OnceADay = 1;

    public static object[] For(string dataFolder, DateOnly today) =>
        [.. DoubleCoinsFor(dataFolder, Week.Of(today)), .. BoardOffers.For(today), .. ReturnOffers.For(today)];

    /// <summary>
    /// Double coins greet the player on arrival in one week of four, at most once a day; the overrides' switch advertises them after
    /// a run too, in every week.
    /// </summary>
    private static object[] DoubleCoinsFor(string dataFolder, Week week) =>
        [
            .. IsDoubleCoinsWeek(week) ? new[] { Entry(OnArrival) } : [],
            .. SettingOverrides.Read(dataFolder).Contains((Switch, "true")) ? new[] { Entry(AfterARun) } : [],
        ];

    public static bool IsDoubleCoinsWeek(Week week) => week.Number % 4 == 2;

    private static object Entry(int place) =>
        new
        {
            type = DoubleCoins,
            popPlace = place,
            frequency = OnceADay,
        };
}
