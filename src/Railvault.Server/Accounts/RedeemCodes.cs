/*
 * Maps each redeem code to the kind and amount it grants, and keeps no record of use, which
 * AccountStore.TryRedeem does.
 */
using System.Collections.Frozen;

namespace Railvault.Server.Accounts;

/// <summary>Each account can use each code once.</summary>
internal static class RedeemCodes
{
    /// <summary>
    /// Lookup is case-sensitive: "alldaboard" or "alLaboard" finds nothing, only "ALLABOARD" does.
    /// </summary>
    public static FrozenDictionary<string, (string Kind, int Amount)> All { get; } =
        new Dictionary<string, (string, int)>
        {
            ["ALLABOARD"] = ("Coin", 2000),
            ["SPAREKEYS"] = ("Key", 3),
            ["BERRYGOOD"] = ("Bramblet", 200),
            ["DECKHAND"] = ("Hoverboard", 5),
            ["LIFTOFF"] = ("Headstart", 1),
            ["HIGHFIVE"] = ("ScoreBooster", 1),
        }.ToFrozenDictionary();
}
