/*
 * Places a single coin at its node's own origin, borrowed and returned through CoinLayout.
 */
namespace Railvault.Run;

/// <summary>One coin.</summary>
public sealed class CoinPlaceholder : CoinLayout
{
    protected override void PlaceCoins() => PlaceCoin(Vector3.Zero);
}
