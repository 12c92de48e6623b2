using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

// The form in which the profile stores the discount during which each product was bought: product_date;product_date
public sealed partial class CoinButtonHelper
{
    /// <summary>Whether the pack's extra is still to be had in the present discount.</summary>
    public static bool HasNotBoughtThisVersionExtra(string k) =>
        OnlineSettings.instance.GetValue(EndKey, 0.0) is > 0 and var end
        && !(PlayerInfo.Instance.rechargeLatestDate.TryGetValue(k, out var boughtUntil) && boughtUntil >= ChangeToDateTime(end));

    public static string getStringFromDictionary(IReadOnlyDictionary<string, DateTime> dates) => Forms.WriteRechargeDates(dates);

    /// <summary>Skips an item that cannot be read, which is not worth the rest of the profile.</summary>
    public static OrderedDictionary<string, DateTime> getDictionartFromString(string? text) => Forms.ReadRechargeDates(text);
}
