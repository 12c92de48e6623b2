namespace Railvault.Server.Events;

/// <summary>The popups with which the game may advertise.</summary>
internal static class Promotions
{
    private const string Switch = "promote_double_coins";
    private const string DoubleCoins = "0";
    private const int AfterARun = 2;
    private const int OnceADay = 1;

    public static object[] For(string dataFolder, DateOnly today) =>
        [.. DoubleCoinsFor(dataFolder), .. BoardOffers.For(today), .. ReturnOffers.For(today)];

    /// <summary>None unless the overrides ask for it: the popup sells for real money, which only a sandbox store takes.</summary>
    private static object[] DoubleCoinsFor(string dataFolder) =>
        SettingOverrides.Read(dataFolder).Contains((Switch, "true"))
            ?
            [
                new
                {
                    type = DoubleCoins,
                    popPlace = AfterARun,
                    frequency = OnceADay,
                },
            ]
            : [];
}
