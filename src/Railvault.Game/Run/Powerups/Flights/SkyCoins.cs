namespace Railvault.Run;

/// <summary>Coins that are borrowed from the pool for one flight, and given back together.</summary>
public abstract class SkyCoins : Behaviour
{
    private readonly List<Node> coins = [];

    public IReadOnlyList<Node> Coins => coins;

    public void ReleaseCoins()
    {
        StopRoutines();
        CoinPool.Instance.Put(coins);
        coins.Clear();
    }

    /// <param name="x">The offset from the left lane.</param>
    protected void Lay(float x, float z, float height)
    {
        var coin = CoinPool.Instance.GetCoin();
        coin.Position = Track.Instance.GetPosition(x, z) + Vector3.UnitY * height;
        coin.Get<TrackObject>()?.Activate();
        coins.Add(coin);
    }
}
