using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

// Whether a discount is running, and for what. Nothing is cached: each question reads the settings and the clock again.
public abstract partial class DiscountButton
{
    internal const string EndKey = "discount_end_time";
    protected const string DoubleCoinsDiscountKey = "double_coin_discount";

    /// <summary>The server names the first day on which the discount is over.</summary>
    public static bool Discount => App.Now < EndOfOffer(EndKey);

    public static bool DiscountDoubleCoins =>
        !PlayerInfo.Instance.hasDoubleCoins
        && Discount
        && OnlineSettings.instance.GetValue(DoubleCoinsDiscountKey, 0) < 0
        && InAppData.inAppData[InAppData.inAppDoubleCoinsDiscount].validInApp;

    /// <summary>Some pack is in the discount and has not been bought during it.</summary>
    public static bool DiscountInCoinShop =>
        InAppData.inAppTiersAndInAppTiersDiscountWithKeys.Any(id => DiscountTier(id) && CoinButtonHelper.HasNotBoughtThisVersionExtra(id));

    /// <summary>A pack is in the discount when the settings name its tier, with whatever value.</summary>
    public static bool DiscountTier(string productId) =>
        Discount && OnlineSettings.instance.HasValue(InAppData.inAppData[productId].inAppTierName);

    /// <summary>Reads a date that the server gives as the number yyyyMMdd; 1 January 1970 if it is none.</summary>
    public static DateTime ChangeToDateTime(double datetime)
    {
        if (ReadDay(datetime) is { } day)
            return day;

        Log.Warning("ChangeToDateTime error:" + datetime.ToString(CultureInfo.InvariantCulture));
        return DateTime.UnixEpoch;
    }

    internal static DateTime? ReadDay(double digits) =>
        DateTime.TryParseExact(
            digits.ToString(CultureInfo.InvariantCulture),
            "yyyyMMdd",
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var day
        )
            ? day
            : null;

    /// <summary>The day that a setting names; long past when there is no such setting.</summary>
    internal static DateTime EndOfOffer(string key) =>
        OnlineSettings.instance.GetValue(key, 0.0) is > 0 and var day ? ChangeToDateTime(day) : DateTime.UnixEpoch;
}
