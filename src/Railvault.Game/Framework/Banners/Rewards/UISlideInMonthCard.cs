namespace Railvault.Framework;

/// <summary>Announces a payout of up to three kinds of reward.</summary>
public sealed class UISlideInMonthCard : UISlideIn
{
    public sealed class Shared
    {
        /// <summary>
        /// The rewards of the next notice of this kind to be queued, which takes them: x is the kind, y the amount.
        /// </summary>
        public List<Vector2>? listAwards;
    }

    /// <summary>An icon with its amount.</summary>
    public sealed record Group(Node Root, Label Amount);

    // The kinds of reward.
    public const int Keys = 1;
    public const int Boards = 2;
    public const int Coins = 3;
    public const int SuperBoxes = 7;

    // The month card's own occasions, which the banner puts into words; any other title stands as it is.
    public const string BoughtNotice = "buy";
    public const string DailyNotice = "per_day";

    private const int MostGroups = 3;

    public static Shared shared => App.Get<Shared>();

    public required Label labelTitle { get; init; }

    /// <summary>By the reward's kind. They stand in one row.</summary>
    public required IReadOnlyDictionary<int, Group> groups { get; init; }

    internal static IReadOnlyList<Vector2>? TakeAwards()
    {
        var awards = shared.listAwards?.ToArray();
        shared.listAwards = null;
        return awards;
    }

    public void SetupSlideInMonthCard(string title, IReadOnlyList<Vector2> awards)
    {
        labelTitle.Text = title switch
        {
            BoughtNotice => Strings.Get(StringID.MONTH_CARD_TITLE),
            DailyNotice => Strings.Get(StringID.MONTH_CARD_SLIDE_IN_TITLE),
            _ => title,
        };
        foreach (var group in groups.Values)
            group.Root.ActiveSelf = false;
        var known = awards.Where(award => groups.ContainsKey((int)award.X)).ToList();
        for (var i = 0; i < known.Count && known.Count <= MostGroups; i++)
        {
            var group = groups[(int)known[i].X];
            group.Amount.Text = $"{known[i].Y:N0}";
            group.Root.ActiveSelf = true;
            group.Root.SetSiblingIndex(i);
        }
        SlideIn();
    }
}
