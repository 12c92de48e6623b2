namespace Railvault.Server.Events;

/// <summary>
/// The return-character offer: in the weeks without the board offer the game offers three characters that are back for a while, for
/// coins, on arrival and after a run, at most once a day. The three move on by one each time the offer comes round.
/// </summary>
internal static class ReturnOffers
{
    private const string Characters = "1";
    private const int OnArrival = 1;
    private const int AfterARun = 2;
    private const int OnceADay = 1;
    private const int ForCoins = 1;
    private const int Shown = 3;

    public static object[] For(DateOnly today)
    {
        var week = Week.Of(today);
        if (BoardOffers.IsOn(week))
            return [];
        var names = Enumerable.Range(0, Shown).Select(i => Limited.Characters[(week.Number / 2 + i) % Limited.Characters.Count]);
        var offered = string.Join('#', names);
        return [Entry(OnArrival, offered), Entry(AfterARun, offered)];
    }

    private static object Entry(int place, string characters) =>
        new
        {
            type = Characters,
            popPlace = place,
            frequency = OnceADay,
            useCoins = ForCoins,
            CharacterType = characters,
        };
}
