namespace Railvault.Shop;

// PENDING: shop
public static partial class ThirdPaymentManager
{
    public sealed record ThirdPayment(int confirmType, int revive);

    public static ThirdPayment? thirdPayment => null;

    public static void init() { }
}
