/*
 * Passes each message from the billing plugin, text unchanged, to the matching delegate in Shared;
 * without a subscriber the message is dropped silently. The delegates belong to the App's Shared
 * object rather than to this component, so subscribers need no reference to the receiver.
 */
namespace Railvault.Shop;

/// <summary>Receives the billing plugin's messages, each with one text, and raises them as events.</summary>
public sealed class RRInappBillingCallback : Behaviour
{
    public sealed class Shared
    {
        // These three carry the order id, a comma and the product id.
        public Action<string>? OnPurchaseStatePurchased;
        public Action<string>? OnPurchaseStateCanceled;
        public Action<string>? OnPurchaseStateRefunded;

        /// <summary>
        /// From here on the text is no order and product pair: it is a product id for success and
        /// failed confirmation, an error for failure and cancellation, and general information for
        /// restores.
        /// </summary>
        public Action<string>? OnRequestSuccessful;
        public Action<string>? OnRequestFailed;
        public Action<string>? OnRequestCancelled;
        public Action<string>? OnConfirmationFail;
        public Action<string>? OnFinishedRestore;
        public Action<string>? OnFailureRestore;
    }

    public static Shared shared => App.Get<Shared>();

    // The plugin finds its receiver by this name.
    protected override void OnCreated()
    {
        // The name follows the class name, so renaming the class would also change what the plugin
        // has to look for.
        Node.Name = nameof(RRInappBillingCallback);
        App.Set(this);
    }

    /// <summary>
    /// Splitting the pair is left to the handlers;
    /// InAppPurchaseHandler.parseProductIdFromCallbackString turns "A1,coins" into "coins".
    /// </summary>
    public void PurchaseStatePurchased(string transactionAndProductId) => shared.OnPurchaseStatePurchased?.Invoke(transactionAndProductId);

    public void PurchaseStateCanceled(string transactionAndProductId) => shared.OnPurchaseStateCanceled?.Invoke(transactionAndProductId);

    public void PurchaseStateRefunded(string transactionAndProductId) => shared.OnPurchaseStateRefunded?.Invoke(transactionAndProductId);

    public void RequestProductPurchased(string productIdentifier) => shared.OnRequestSuccessful?.Invoke(productIdentifier);

    public void RequestProductFailed(string error) => shared.OnRequestFailed?.Invoke(error);

    public void RequestProductCancelled(string error) => shared.OnRequestCancelled?.Invoke(error);

    public void ConfirmationFailed(string productIdentifier) => shared.OnConfirmationFail?.Invoke(productIdentifier);

    public void RestoreFinished(string info) => shared.OnFinishedRestore?.Invoke(info);

    public void RestoreFailure(string info) => shared.OnFailureRestore?.Invoke(info);
}
