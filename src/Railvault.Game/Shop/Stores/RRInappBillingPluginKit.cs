namespace Railvault.Shop;

/// <summary>The calls into the billing plugin. In this edition it accepts each of them and does nothing more.</summary>
public static class RRInappBillingPluginKit
{
    public static bool InitInAppBillingSupport() => true;

    public static bool BuyProduct(string productId) => true;

    public static bool RestoreTransactions() => true;

    public static void StopInAppBillingSupport() { }

    public static void StopHostActivity() { }
}

public static class BillingCONST
{
    public const string PLUGIN_PKG = "com.quorvel.railvaultvantl";
}
