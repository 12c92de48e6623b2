/*
 * Coins circulate between one idle list and their borrowers: GetCoin takes from the front and
 * instantiates only when the list is empty, while Put appends to the end. The pool counts lent
 * coins but keeps no list of them, so a borrower such as CoinLayout must hold its coins and return
 * each once. While enabled, a routine trims the idle list from the end.
 */
namespace Railvault.Run;

/// <summary>Lends coins to the layouts and the flights, and spins every pickup that is in view.</summary>
public sealed class CoinPool : Behaviour
{
    public required Template coinPrefab;

    /// <summary>Each trimming destroys one idle coin more than this.</summary>
    public int numDeletedPerCleanup = 4;
    public float cleanupIntervalInSeconds = 5;
    public Vector3 spawnPoint = new(0, Track.ParkingHeight, 0);

    /// <summary>The idle coins, in the order of their return.</summary>
    private readonly List<Node> coins = [];
    private Routine? trimming;

    public static CoinPool Instance => App.Require<CoinPool>();

    public int NumberOfActiveCoins { get; private set; }
    public int numberOfActiveCoins_high { get; private set; }
    public int NumberOfIdleCoins => coins.Count;
    public List<PickupRotate> ActiveRotatingPickups { get; } = [];

    protected override void OnCreated()
    {
        App.Set(this);
        coins.AddRange(Node.Children.Where(child => child.Get<TrackObject>() is not null));
    }

    protected override void OnEnabled() => trimming = StartRoutine(TrimIdleCoins());

    protected override void OnDisabled() => trimming?.Stop();

    protected override void Update()
    {
        var time = Time.Now;
        foreach (var pickup in ActiveRotatingPickups)
            pickup.PhasedRotate(time);
    }

    public Node GetCoin()
    {
        if (coins.Count == 0)
            coins.Add(coinPrefab.Instantiate(Node).At(spawnPoint));
        var coin = coins[0];
        coins.RemoveAt(0);
        // The count rises before the comparison, so the peak includes this coin: 9 lent with a
        // peak of 9 becomes 10 and 10.
        numberOfActiveCoins_high = Math.Max(numberOfActiveCoins_high, ++NumberOfActiveCoins);
        return coin.SetActive(true);
    }

    public void Put(Node coin)
    {
        // Read before the reparenting, so the coin keeps its world X and Z and only its height
        // changes.
        var position = coin.Position;
        coin.SetParent(Node);
        coin.Position = position.WithY(Track.ParkingHeight);
        coins.Add(coin);
        NumberOfActiveCoins--;
    }

    public void Put(IReadOnlyList<Node> returned)
    {
        for (var i = 0; i < returned.Count; i++)
            Put(returned[i]);
    }

    private IEnumerator<Wait> TrimIdleCoins()
    {
        while (true)
        {
            // With the default 4, i runs from 0 to 4: seven idle coins become two, and three
            // become none.
            for (var i = 0; i <= numDeletedPerCleanup && coins.Count > 0; i++)
            {
                coins[^1].Destroy();
                coins.RemoveAt(coins.Count - 1);
            }
            yield return Wait.Seconds(cleanupIntervalInSeconds);
        }
    }
}
