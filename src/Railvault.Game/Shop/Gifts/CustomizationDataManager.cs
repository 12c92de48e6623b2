namespace Railvault.Shop;

// PENDING: shop
public sealed partial class CustomizationDataManager
{
    public static void Init() { }
}
