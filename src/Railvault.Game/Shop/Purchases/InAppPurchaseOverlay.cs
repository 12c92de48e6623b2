namespace Railvault.Shop;

/// <summary>The title of the cover that blocks the screen while the store is at work.</summary>
public sealed class InAppPurchaseOverlay : Behaviour
{
    public required Label titleLabel;

    protected override void OnEnabled() => titleLabel.Text = Strings.Get(StringID.CONTACTING_STORE_ANDROID);
}
