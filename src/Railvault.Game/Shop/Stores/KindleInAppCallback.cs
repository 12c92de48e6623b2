/*
 * Turns the store's messages, which arrive as calls to the public methods, into calls of the
 * delegates in Shared. Each method logs through Heard first and then invokes its delegate, so a
 * message without a subscriber leaves just a log line. KindleInAppManager calls SetupReceiver
 * before each request when a bridge is registered, so that a receiver exists before the answer
 * comes.
 */
namespace Railvault.Shop;

/// <summary>Receives the second store's messages and raises them as events.</summary>
public sealed class KindleInAppCallback : Behaviour
{
    public sealed class Shared
    {
        /// <summary>
        /// These are plain delegate fields, not events: subscribe with += and leave with -=, since
        /// = would drop the other subscribers.
        /// </summary>
        public Action<string>? onSdkAvailable;
        public Action? onPurchaseFailed;
        public Action? onInvalidSKU;
        public Action<string>? onPurchaseSuccessful;
        public Action<string>? onPurchasedAlreadyPurchased;
        public Action<string>? onProductRevoked;
        public Action? onRestoreFinished;
        public Action? onRestoreFailed;
    }

    public const string GAME_OBJECT_NAME = "KindleInAppCallback";

    public static Shared shared => App.Get<Shared>();

    public static KindleInAppCallback SetupReceiver() =>
        App.Get(static () => App.Scene.AddPersistent(new KindleInAppCallback(), GAME_OBJECT_NAME));

    protected override void OnStarted()
    {
        // The receiver that App holds stays; one added by hand beside it logs the error and
        // destroys itself.
        if (App.Find<KindleInAppCallback>() == this)
            return;

        Log.Error("KindleInAppCallback already set. Do not add it manually");
        Destroy();
    }

    public void onSdkIsAvailable(string isSandbox) =>
        Heard("KindleInAppManager onSdkAvailable: " + isSandbox).onSdkAvailable?.Invoke(isSandbox);

    public void productPurchaseFailed() => Heard(" KindleInAppManager productPurchaseFailed ").onPurchaseFailed?.Invoke();

    public void productPurchaseSKUDenied() => Heard("KindleInAppManager productPurchaseSKUDenied ").onInvalidSKU?.Invoke();

    public void productPurchasedSuccessfully(string result) =>
        Heard("KindleInAppManager productPurchased: " + result).onPurchaseSuccessful?.Invoke(result);

    /// <summary>
    /// The result goes to the subscribers but not into the log, unlike that of a successful
    /// purchase.
    /// </summary>
    public void productPurchasedAlreadyPurchased(string result) =>
        Heard("KindleInAppManager onAlready Purchased ").onPurchasedAlreadyPurchased?.Invoke(result);

    public void productRevoked(string result) => Heard("KindleInAppManager product Revoked ").onProductRevoked?.Invoke(result);

    public void restoreFailed(string ignored) => Heard("KindleInAppManager restore failed ").onRestoreFailed?.Invoke();

    public void restoreFinished(string ignored) => Heard("KindleInAppManager restore finished ").onRestoreFinished?.Invoke();

    /// <summary>
    /// Logs before the delegate is invoked, so the message is on record even if a handler throws.
    /// </summary>
    private static Shared Heard(string logLine)
    {
        Log.Info(logLine);
        return shared;
    }
}
