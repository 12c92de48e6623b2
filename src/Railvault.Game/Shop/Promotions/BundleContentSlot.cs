namespace Railvault.Shop;

/// <summary>One kind of goods in a bundle.</summary>
public sealed class BundleContentSlot : Behaviour
{
    public required Label amountField;

    public void UpdateAmount(int amount)
    {
        Node.ActiveSelf = amount > 0;
        amountField.SetNumber(amount);
    }
}
