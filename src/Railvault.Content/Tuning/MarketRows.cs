/*
 * Defines the market's exchange rows and its two transfers between pocket and account, and
 * registers them as resources. Row and Transfer fill in what their rows have in common, and
 * Register files each row under its folder and name. The rows are made once, so each load function
 * hands out the same instance.
 */
using Railvault.Account;
using Railvault.Content.Art;
using Kind = Railvault.Account.ShopData.Data_GetCountType;
using Move = Railvault.Account.PropSubData.Data_PropType;
using Payout = Railvault.Account.ShopData.Data_CountType;

namespace Railvault.Content.Tuning;

/// <summary>
/// What the market offers. A Bramblet costs 40 coins, more than any pack gives for one, and items sell for less than they cost
/// anywhere, so that no round of trades leaves the player richer.
/// </summary>
public static class MarketRows
{
    /// <summary>
    /// Shared by both transfers: 5 moves of 100 come to 500 Bramblets.
    /// </summary>
    private const int BrambletsPerMove = 100;
    private const int MovesPerDay = 5;

    /// <summary>
    /// The kind is what the player gets in the first two rows, but what he pays in the others: "50
    /// Bramblets" has Kind.coin and a price of 2000. Check changed prices as a round trip: 2,000
    /// coins buy 50 Bramblets, which sell for only 700 coins.
    /// </summary>
    private static readonly ImmutableArray<ShopData> Exchanges =
    [
        Row("1 dode", "A mystery power-up in mid-run. Snack shop only.", Icons.Soda, 1, Kind.prop1, 30, Icons.Bramblet),
        Row("1 vad", "One of five treats in mid-run. Snack shop only.", Icons.Candy, 1, Kind.prop2, 20, Icons.Bramblet),
        Row("50 Bramblets", "Freshly picked, for coins.", Icons.Bramblet, 50, Kind.coin, 2000, Icons.Coin),
        Row("500 Bramblets", "The same, by the basket.", Icons.Bramblet, 500, Kind.coin, 20_000, Icons.Coin),
        Row("700 coins", "Small change for Bramblets.", Icons.Coin, 700, Kind.bramblet, 50, Icons.Bramblet),
        Row("60 Bramblets", "For ten spare boards.", Icons.Bramblet, 60, Kind.hoverboard, 10, Icons.Board),
        Row("30 Bramblets", "For a score booster.", Icons.Bramblet, 30, Kind.scorebooster, 1, Icons.ScoreBooster),
        Row("1,000 coins", "For a mega headstart.", Icons.Coin, 1000, Kind.headstart, 1, Icons.MegaHeadstart) with
        {
            Data_counttype = Payout.coin,
        },
    ];

    /// <summary>
    /// The move names where the Bramblets come from: bramblet is the pocket, onlinebramblet the
    /// account.
    /// </summary>
    private static readonly ImmutableArray<PropSubData> Submissions =
    [
        Transfer("Deposit", "Into your account.", Icons.ArrowUp, Move.bramblet),
        Transfer("Withdraw", "Back into your pocket.", Icons.ArrowDown, Move.onlinebramblet),
    ];

    public static void Register(ResourceLibrary library)
    {
        // The name is part of the resource key, so it must be unique within its folder, and
        // rewording it changes the key.
        foreach (var row in Exchanges)
            library.Add($"{ShopData.Folder}/{row.Data_name}", () => row);
        foreach (var row in Submissions)
            library.Add($"{PropSubData.Folder}/{row.Data_name}", () => row);
    }

    /// <summary>
    /// Data_counttype is preset to Bramblets, so a row that needs another type must override it
    /// using a with expression, as "1,000 coins" does.
    /// </summary>
    private static ShopData Row(string name, string description, string icon, int amount, Kind kind, int price, string priceIcon) =>
        new()
        {
            Data_name = name,
            Data_describe = description,
            Date_sprite = icon,
            Data_getcount = amount,
            Data_getcounttype = kind,
            Data_counttype = Payout.bramblet,
            Data_count = price,
            Date_countsprite = priceIcon,
        };

    private static PropSubData Transfer(string name, string description, string icon, Move move) =>
        new()
        {
            Data_name = name,
            Data_describe = description,
            Date_sprite = icon,
            data_PropType = move,
            Data_count = BrambletsPerMove,
            Data_limit = MovesPerDay,
        };
}
