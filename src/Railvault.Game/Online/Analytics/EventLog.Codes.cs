/*
 * Translates the symbolic names of currencies, reasons and goods into the integers that go into
 * analytics reports. BalanceFlow takes a currency and a reason as the string constants below,
 * looks them up in CurrencyType and CurrencyReason, and passes the numbers on to MoneyFlow. The
 * tables are built once, when the class is initialised, and cannot be changed afterwards, so a new
 * name needs its entry here.
 */
namespace Railvault.Online;

// The numbers by which the publisher knows currencies, reasons and goods.
public sealed partial class EventLog
{
    /// <summary>
    /// BalanceFlow passes its amount on with the sign unchanged, so this code is what tells income
    /// from spending in the report.
    /// </summary>
    public const int add = 0;
    public const int reduce = 1;

    /// <summary>
    /// A currency that BalanceFlow can take needs an entry in CurrencyType as well, because the
    /// lookup there throws for an unknown key.
    /// </summary>
    public const string RMB = "RMB";
    public const string KEY = "KEY";
    public const string GOLD = "GOLD";

    /// <summary>
    /// Keys of CurrencyReason. A reason with no entry there raises no error; it is reported as 0.
    /// </summary>
    public const string BUYKEYS = "BUYKEYS";
    public const string BUYCOINS = "BUYCOINS";
    public const string BUYCHARACTERS = "BUYCHARACTERS";
    public const string BUYHOVERBOARDS = "BUYHOVERBOARDS";
    public const string BUYDOUBLECOINS = "BUYDOUBLECOINS";
    public const string BUYPACKAGES = "BUYPACKAGES";
    public const string BUYHOVERBOARDNUM = "BUYHOVERBOARDNUM";
    public const string PLAYGAMES = "PLAYGAMES";
    public const string MYSTERYBOX = "MYSTERYBOX";
    public const string DAILYCHALLENGE = "DAILYCHALLENGE";
    public const string WEEKLYCHALLENGE = "WEEKLYCHALLENGE";
    public const string LOGIN = "LOGIN";
    public const string TOPRUN = "TOPRUN";
    public const string BUYCHARACTERTHEME = "BUYCHARACTERTHEME";
    public const string BUYHOVERBOARDTHEME = "BUYHOVERBOARDTHEME";
    public const string BUYHEADSTART = "BUYHEADSTART";
    public const string BUYSCOREBOOSTER = "BUYSCOREBOOSTER";
    public const string JETPACK = "JETPACK";
    public const string SUPERSNEAKER = "SUPERSNEAKER";
    public const string COINMAGNET = "COINMAGNET";
    public const string DOUBLEMUTIPLIER = "DOUBLEMUTIPLIER";
    public const string SKIPMISSIONS = "SKIPMISSIONS";
    public const string CHANGENAME = "CHANGENAME";

    /// <summary>
    /// Keys of propsData that name a kind of goods, next to the ids of single goods in the same
    /// table. Lookup is case-sensitive: "jetpack" finds 50001 there, while JETPACK is a key of
    /// CurrencyReason.
    /// </summary>
    public const string CHARACTERTYPEID = "CHARACTERTYPEID";
    public const string HOVERBOARDTYPEID = "HOVERBOARDTYPEID";
    public const string CHARACTERTHEMEID = "CHARACTERTHEMEID";
    public const string HOVERBOARDTHEMEID = "HOVERBOARDTHEMEID";
    public const string UPGRADESID = "UPGRADESID";
    public const string USEID = "USEID";
    public const string MYSTERYBOXID = "MYSTERYBOXID";
    public const string REVIVEID = "REVIVEID";

    public static FrozenDictionary<string, int> CurrencyType { get; } =
        new Dictionary<string, int>
        {
            [RMB] = 99,
            [KEY] = 1,
            [GOLD] = 2,
        }.ToFrozenDictionary();

    /// <summary>
    /// Codes start at 1, which leaves 0 to mark a reason that was not found. For example,
    /// BalanceFlow(reduce, GOLD, 500, BUYHEADSTART) sends direction 1, amount 500, reason 16 and
    /// currency 2.
    /// </summary>
    public static FrozenDictionary<string, int> CurrencyReason { get; } =
        new Dictionary<string, int>
        {
            [BUYKEYS] = 1,
            [BUYCOINS] = 2,
            [BUYCHARACTERS] = 3,
            [BUYHOVERBOARDS] = 4,
            [BUYDOUBLECOINS] = 5,
            [BUYPACKAGES] = 6,
            [BUYHOVERBOARDNUM] = 7,
            [PLAYGAMES] = 8,
            [MYSTERYBOX] = 9,
            [DAILYCHALLENGE] = 10,
            [WEEKLYCHALLENGE] = 11,
            [LOGIN] = 12,
            [TOPRUN] = 13,
            [BUYCHARACTERTHEME] = 14,
            [BUYHOVERBOARDTHEME] = 15,
            [BUYHEADSTART] = 16,
            [BUYSCOREBOOSTER] = 17,
            [JETPACK] = 18,
            [SUPERSNEAKER] = 19,
            [COINMAGNET] = 20,
            [DOUBLEMUTIPLIER] = 21,
            [SKIPMISSIONS] = 22,
            [CHANGENAME] = 23,
        }.ToFrozenDictionary();

    /// <summary>Kinds of goods, and the goods ids of power-ups by their names.</summary>
    public static FrozenDictionary<string, int> propsData { get; } =
        new Dictionary<string, int>
        {
            [CHARACTERTYPEID] = 1,
            [HOVERBOARDTYPEID] = 2,
            [CHARACTERTHEMEID] = 3,
            [HOVERBOARDTHEMEID] = 4,
            [UPGRADESID] = 5,
            [USEID] = 6,
            [MYSTERYBOXID] = 7,
            [REVIVEID] = 8,
            ["skipmission1"] = 90001,
            ["skipmission2"] = 90002,
            ["skipmission3"] = 90003,
            ["jetpack"] = 50001,
            ["supersneakers"] = 50002,
            ["coinmagnet"] = 50003,
            ["doubleMultiplier"] = 50004,
            ["hoverboard"] = 60001,
            ["scorebooster"] = 60002,
            ["headstart2000"] = 60003,
            ["mysterybox"] = 70001,
            ["supermysterybox"] = 70002,
            ["saveMeToken"] = 80001,
        }.ToFrozenDictionary();
}
