namespace Railvault.Shop;

/// <summary>A gift package that has been bought.</summary>
public readonly record struct CustomizationGetFlag(float price, int priceType, int version);
