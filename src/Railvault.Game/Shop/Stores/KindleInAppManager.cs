namespace Railvault.Shop;

/// <summary>The second store's side of the bridge. A device that has that store registers one with the App; a desktop has none.</summary>
public interface IKindleBridge
{
    /// <returns>The store's id for the request.</returns>
    string Call(string method, params string[] arguments);
}

/// <summary>Starts purchases and restores in the second store. Their results reach <see cref="KindleInAppCallback"/>.</summary>
public static class KindleInAppManager
{
    private static IKindleBridge? Bridge => App.Find<IKindleBridge>();

    public static void Init()
    {
        if (Bridge is not null)
            KindleInAppCallback.SetupReceiver();
    }

    public static void RequestBuyProduct(string productId) => Request("RequestBuyProduct:", "InitiatePurchase", productId);

    public static void InitiateRestore() => Request("Initiate restore with req Id: ", "InitiateRestore");

    public static void InitiateRestoreFromOffset() => Request("Initiate restore from offset with req Id: ", "InitiateRestoreFromOffset");

    private static void Request(string logLine, string method, params string[] arguments)
    {
        Init();
        if (Bridge?.Call(method, arguments) is { } requestId)
            Log.Info($"KindleInAppManager {logLine}{requestId}");
    }
}
