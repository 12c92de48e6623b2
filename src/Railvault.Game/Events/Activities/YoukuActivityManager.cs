namespace Railvault.Events;

/// <summary>
/// The partner video activity: runs pick up film fragments, each run's count is handed in at game over, the server keeps the total, and
/// the total buys one of three partner cards while the card's stock lasts.
/// </summary>
public sealed class YoukuActivityManager
{
    /// <summary>The cards in the order that the popup shows them.</summary>
    public static readonly ImmutableArray<int> CardIds = [2001, 2002, 2003];

    /// <summary>The server's "weight" is the chance of a fragment in hundred-thousandths.</summary>
    private const float WeightScale = 100000;

    /// <summary>Held in memory only, and lost when the game ends.</summary>
    public const string KEY_CURRNET_RUN_COLLECT_FRAGMENTS = "YouKuActivityCurrentRunCollectFragments";

    private readonly List<YoukuCard> cards = [];
    private int collectedThisRun;

    public static YoukuActivityManager Instance => App.Get<YoukuActivityManager>();

    /// <summary>The current activity is this one.</summary>
    public bool HasActivityData => SpecificActivity.IsCurrent(SpecificActivitySystem.PartnerVideo);

    /// <summary>The current activity is this one, and the server's date lies within its days.</summary>
    public bool IsActivityActive =>
        HasActivityData && SpecificActivity.Instance.IsNewActivityActive(SpecificActivity.listActivitySystem[0]);

    /// <summary>The chance of a fragment at a pickup point.</summary>
    public float probability { get; private set; } = 0.0001f;

    /// <summary>The fragments that the player holds, as the server last told.</summary>
    public int amountOfFragment { get; private set; }

    /// <summary>Empty until a load brings the cards; then always the three of <see cref="CardIds"/>, in that order.</summary>
    public IReadOnlyList<YoukuCard> listYoukuCards => cards;

    /// <summary>What the back key does on the activity's popup.</summary>
    public Action? onClickBackButton { get; set; }

    /// <summary>The card chosen for the exchange, from 1.</summary>
    public int indexYouku { get; set; }

    public void StartNewRun() => collectedThisRun = 0;

    public int GetCurrentRunCollectFragments() => collectedThisRun;

    public void AddCollectNum(int amount) => collectedThisRun += amount;

    /// <summary>
    /// Takes what an activity entry or a reply of the server carries: the chance, the player's total and the cards. What is missing keeps
    /// its value; a card that the goods do not name keeps its figures.
    /// </summary>
    public void LoadData(LenientJson entry)
    {
        if (entry.Member("weight").AsInt() is { } weight)
            probability = weight / WeightScale;
        if (entry.Member("collectNum").AsInt() is { } total)
            amountOfFragment = total;
        var goods = entry.Member("goods");
        if (!goods.IsObject)
            return;
        if (cards.Count == 0)
            cards.AddRange(CardIds.Select(id => new YoukuCard(id)));
        foreach (var card in cards)
        {
            var figures = goods.Member(card.id.ToString(CultureInfo.InvariantCulture));
            if (!figures.IsObject)
                continue;
            card.fragmentRequired = figures.Int("exchangeNum", card.fragmentRequired);
            card.remainingAmount = figures.Int("limitNum", card.remainingAmount);
        }
    }

    /// <summary>
    /// Whether the total reaches the card: reaching a dearer card opens the cheaper ones before it, as the cards are priced in ascending
    /// order.
    /// </summary>
    public bool IsOpen(YoukuCard card)
    {
        var reached = cards.FindLastIndex(each => amountOfFragment >= each.fragmentRequired);
        return cards.IndexOf(card) is var position and >= 0 && position <= reached;
    }

    /// <summary>Open and still in stock: the card can be exchanged.</summary>
    public bool CanExchange(YoukuCard card) => IsOpen(card) && card.remainingAmount != 0;

    /// <summary>Once the player has confirmed the phone number: exchanges the chosen card. Nothing is chosen without cards.</summary>
    public void ExchangeChosenCard(string phoneNumber)
    {
        if (listYoukuCards.ElementAtOrDefault(indexYouku - 1) is { } card)
            ActivityDataManager.instance.ExchangeGoods(card.id, phoneNumber);
    }
}

/// <summary>One partner card: its price in fragments and how many are left.</summary>
public sealed class YoukuCard(int id)
{
    public readonly int id = id;
    public int fragmentRequired;

    /// <summary>0 when sold out.</summary>
    public int remainingAmount;
}
