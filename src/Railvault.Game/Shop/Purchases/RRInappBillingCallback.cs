namespace Railvault.Shop;

// PENDING: shop
public sealed class RRInappBillingCallback : Behaviour;
