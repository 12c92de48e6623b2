namespace Railvault.Shop;

public sealed partial class DiscountButton
{
    /// <summary>Reads a date that the server gives as the number yyyyMMdd; 1 January 1970 if it is none.</summary>
    public static DateTime ChangeToDateTime(long datetime)
    {
        var digits = datetime.ToString(CultureInfo.InvariantCulture);
        if (DateTime.TryParseExact(digits, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return date;
        Log.Warning("ChangeToDateTime error:" + digits);
        return DateTime.UnixEpoch;
    }
}
