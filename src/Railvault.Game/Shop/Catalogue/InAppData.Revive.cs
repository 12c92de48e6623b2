namespace Railvault.Shop;

// PENDING: shop
public static partial class InAppData
{
    /// <summary>The keys in the largest pack.</summary>
    public static int keyNum4 => 50;

    public static string inFirstRevive => "firstRevive";
}
