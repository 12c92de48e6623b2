namespace Railvault.Server.Events;

/// <summary>
/// The board promotion: every other week the game advertises three boards that it sells for coins, on arrival and after a run, at most
/// once a day. The three move on by one each time the offer comes round.
/// </summary>
internal static class BoardOffers
{
    private const string Boards = "2";
    private const int OnArrival = 1;
    private const int AfterARun = 2;
    private const int OnceADay = 1;
    private const int ForCoins = 1;
    private const int Shown = 3;

    /// <summary>Boards with a power, which the game sells for coins at any time and describes in its offer.</summary>
    private static readonly string[] Advertised = ["hotrod", "teleboard", "gliderboard", "speedboard", "lowrider", "bouncer"];

    public static object[] For(DateOnly today)
    {
        var week = Week.Of(today);
        if (!IsOn(week))
            return [];
        var boards = string.Join('#', Enumerable.Range(0, Shown).Select(i => Advertised[(week.Number / 2 + i) % Advertised.Length]));
        return [Entry(OnArrival, boards), Entry(AfterARun, boards)];
    }

    public static bool IsOn(Week week) => week.Number % 2 == 0;

    private static object Entry(int place, string boards) =>
        new
        {
            type = Boards,
            popPlace = place,
            frequency = OnceADay,
            useCoins = ForCoins,
            BoardType = boards,
        };
}
