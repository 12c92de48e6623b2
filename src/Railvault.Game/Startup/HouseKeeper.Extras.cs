using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Startup;

// Chores that a release can add to its start-up; this one runs neither.
public sealed partial class HouseKeeper
{
    /// <summary>Balances are reported in brackets that widen with the balance.</summary>
    private static readonly ImmutableArray<(int Below, int Width)> CoinBrackets =
    [
        (10_000, 1000),
        (100_000, 10_000),
        (1_000_000, 100_000),
        (3_000_000, 500_000),
    ];

    public static void UnlockFlamingoBoard()
    {
        if (!PlayerInfo.Instance.isHoverboardUnlocked(Hoverboards.BoardType.flamingo))
            PlayerInfo.Instance.UnlockHoverboard(Hoverboards.BoardType.flamingo);
    }

    /// <summary>Reports the coin balance and how long the player has been away, on the first call of a calendar day.</summary>
    public static void PostFlurryEventsOnceADay()
    {
        var player = PlayerInfo.Instance;
        var lastPlay = Utils.StringToDateTime(player.lastPlayDate, DateTime.MinValue);
        if (lastPlay.Date == App.Now.Date)
            return;

        Flurry.LogEventWithAParameter("Daily report of coins", "Amount", CoinBracket(player.amountOfCoins));
        if (lastPlay != DateTime.MinValue && (App.Now - lastPlay).Days is >= 1 and var daysAway)
            Flurry.LogEventWithAParameter("Days passed since last play", "Result", $"{daysAway}");
        player.lastPlayDate = App.Now.ToString(CultureInfo.InvariantCulture);
    }

    private static string CoinBracket(int coins)
    {
        if (coins >= CoinBrackets[^1].Below)
            return $"{CoinBrackets[^1].Below}+";
        var width = CoinBrackets.First(bracket => coins < bracket.Below).Width;
        var lower = coins / width * width;
        return $"{lower} - {lower + width}";
    }
}
