namespace Railvault.Shop;

// PENDING: shop
public static partial class ThirdPaymentManager
{
    public sealed record ThirdPayment(int confirmType, int revive, int coinEmpty);

    public static ThirdPayment? thirdPayment => null;

    public static void init() { }
}
