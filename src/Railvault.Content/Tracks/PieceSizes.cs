using Railvault.Run;

namespace Railvault.Content.Tracks;

/// <summary>Where prizes hang and how large the track's own volumes are, in world units.</summary>
public static class PieceSizes
{
    /// <summary>Low enough for a rolling runner, and to pass under a barrier.</summary>
    public const float CoinHeight = 4.5f;
    public const float CoinSpacing = 15;
    public const float PickupHeight = 8;

    /// <summary>Below the runner's step, so that he can get on a platform from any side.</summary>
    public const float PlatformHeight = 2.5f;
    public const float PlatformWidth = 18;

    /// <summary>The pogo stick's jump.</summary>
    public const float PogoLength = 800,
        PogoHeight = 95;

    public const float TunnelCeiling = 60;
    public const float HallCeiling = 76;

    /// <summary>An arc of coins leaves out the take-off and the landing, so that a runner can also pass beneath it.</summary>
    public const float ArcBegin = 0.2f,
        ArcEnd = 0.81f;

    /// <summary>Of the coins in a row on the ground, on a platform and on a roof.</summary>
    public static ImmutableArray<float> CoinRowHeights => [CoinHeight, PlatformHeight + CoinHeight, Dimensions.RoofHeight + CoinHeight];

    /// <summary>Larger than the coin looks, so that a jump timed a little off still gathers its arc.</summary>
    public static Vector3 CoinReach => new(6, 7, 5);
    public static Vector3 PickupReach => new(12, 14, 10);
}
