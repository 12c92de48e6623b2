/*
 * Keeps a set of the names of the operations that have been set up; the init methods add to it,
 * the reset methods remove from it and the rest of the operations only check it. No store is
 * contacted: the identifiers, object names and callback names passed in are not used. A call out
 * of order is logged and then returns normally, so callers get no exception or result to act on.
 */
namespace Railvault.Shop;

/// <summary>Complains in the log when a store operation is set up twice, or used before it has been set up.</summary>
public static class InAppPurchaseHandler
{
    private const string Purchase = "purchase";
    private const string ProductRequest = "product request";
    private const string Restore = "restore";

    private sealed class Shared
    {
        public readonly HashSet<string> initialized = [];
    }

    private static HashSet<string> Initialized => App.Get<Shared>().initialized;

    public static void initPurchase(string objectName, string onSuccessMethodName, string onFailureMethodName) => Initialize(Purchase);

    public static void initProductRequest(string objectName, string onSuccessMethodName, string onFailureMethodName) =>
        Initialize(ProductRequest);

    public static void initRestore(string objectName, string onSuccessMethodName, string onFailureMethodName) => Initialize(Restore);

    /// <summary>
    /// Resetting an operation that was not set up changes nothing and logs nothing. After a reset,
    /// initPurchase can run again without an error.
    /// </summary>
    public static void resetForPurchase() => Initialized.Remove(Purchase);

    public static void resetForProductRequest() => Initialized.Remove(ProductRequest);

    public static void resetForRestore() => Initialized.Remove(Restore);

    public static bool isInitializedForPurchase() => Initialized.Contains(Purchase);

    public static bool isInitializedForProductRequest() => Initialized.Contains(ProductRequest);

    public static bool isInitializedForRestore() => Initialized.Contains(Restore);

    public static void startPurchase(string productIdentifier) => Expect(Purchase);

    /// <summary>
    /// Checks the same entry as startPurchase and leaves it in place, so one initPurchase covers
    /// many purchases.
    /// </summary>
    public static void callbackHasBeenHandled(string transactionAndProductIdentifier) => Expect(Purchase);

    public static void startRestore() => Expect(Restore);

    public static void queryProducts(string productIds) => Expect(ProductRequest);

    /// <summary>Empty for a text without a comma.</summary>
    public static string parseProductIdFromCallbackString(string transactionAndProductId) =>
        transactionAndProductId.Split(',').ElementAtOrDefault(1) ?? "";

    /// <summary>
    /// The answer does not depend on the set: it stays false after initPurchase too.
    /// </summary>
    public static bool canMakePayments() => false;

    private static void Initialize(string operation)
    {
        // Add returns false when the name is already there, so a second set-up logs the error and
        // leaves the set as it was.
        if (!Initialized.Add(operation))
            Log.Error("PurchaseHandler already initialized for " + operation);
    }

    private static void Expect(string operation)
    {
        if (!Initialized.Contains(operation))
            Log.Error("PurchaseHandler not initialized for " + operation);
    }
}
