namespace Railvault.Shop;

/// <summary>Hands the purchase manager the scene's sound for a bought pack.</summary>
public sealed class InAppHelper : Behaviour
{
    public required AudioClipInfo purchaseSuccessSound;

    protected override void OnStarted() => InAppManager.Instance.purchaseSuccessSound = purchaseSuccessSound;
}
