namespace Railvault.Run;

/// <summary>Borrows coins from the pool while it is in play.</summary>
public abstract class CoinLayout : TrackBehaviour
{
    private readonly List<Node> coins = [];

    public IReadOnlyList<Node> Coins => coins;

    public void RemoveCoins()
    {
        foreach (var coin in coins)
            coin.Get<TrackObject>()?.Deactivate();
        CoinPool.Instance.Put(coins);
        coins.Clear();
    }

    protected abstract void PlaceCoins();

    // A layout on a pooled train is activated at every lending and never deactivated: it must not pile coins up.
    protected sealed override void OnActivate()
    {
        if (coins.Count > 0)
            OnActivatedTwice();
        PlaceCoins();
    }

    protected virtual void OnActivatedTwice() => OnDeactivate();

    protected override void OnDeactivate() => RemoveCoins();

    protected void PlaceCoin(Vector3 localPosition)
    {
        var coin = CoinPool.Instance.GetCoin();
        coin.SetParent(Node);
        coin.LocalPosition = localPosition;
        coin.Get<TrackObject>()?.Activate();
        coins.Add(coin);
    }
}
