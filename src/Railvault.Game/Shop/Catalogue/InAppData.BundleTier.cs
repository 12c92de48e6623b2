/*
 * Names the bundle tiers; a renamed member no longer matches values already saved.
 */
namespace Railvault.Shop;

public static partial class InAppData
{
    /// <summary>Saved by name.</summary>
    public enum BundleTier
    {
        None,
        BundleTier1,
        BundleTier2,
        BundleTier3,
        BundleTier4,
        BundleTier5,
    }
}
