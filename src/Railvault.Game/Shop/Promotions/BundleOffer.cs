using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The three bundles are sold one after the other, each once.</summary>
public static class BundleOffer
{
    public static bool IsSoldOut => PlayerInfo.Instance.lastPurchasedBundle >= InAppData.BundleTier.BundleTier3;

    /// <summary>The bundle on sale; null after the last.</summary>
    public static string? ProductId => IsSoldOut ? null : InAppData.GetBundleId(PlayerInfo.Instance.lastPurchasedBundle + 1);

    /// <summary>The first gift was on sale before bundles had tiers, and counts as the first of them.</summary>
    public static void CountFirstGift()
    {
        if (PlayerInfo.Instance is { canBuyFirstGifts: false, lastPurchasedBundle: InAppData.BundleTier.None } player)
            player.UpdateLastPurchasedBundle();
    }
}
