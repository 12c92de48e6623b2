/*
 * Builds the popup list afresh at each read, as anonymous objects whose property names become the
 * JSON keys under default serialization.
 */
namespace Railvault.Server.Games;

/// <summary>The popups with which the game may advertise.</summary>
internal static class Promotions
{
    private const string DoubleCoins = "0";
    private const int AfterARun = 2;
    private const int OnceADay = 1;

    public static object[] All =>
        [
            new
            {
                type = DoubleCoins,
                popPlace = AfterARun,
                frequency = OnceADay,
            },
        ];
}
