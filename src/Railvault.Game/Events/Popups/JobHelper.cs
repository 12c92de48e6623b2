using Railvault.Profile;

namespace Railvault.Events;

/// <summary>One prize tier of the heart-collecting activity's popup: the hearts it needs, the keys it pays, and a tick once reached.</summary>
public sealed class JobHelper : Behaviour
{
    /// <summary>The tier shown, 1 to 5.</summary>
    public required int activeHeartIndexItem { get; init; }

    public required Label rewardHeartLable { get; init; }
    public required Label rewardKeyLable { get; init; }
    public required Sprite heartIconSprite { get; init; }
    public required Sprite dividerSprite { get; init; }
    public required Sprite keyIconSprite { get; init; }
    public required Sprite checkMarkJob { get; init; }
    public required Sprite backgroundActive { get; init; }
    public required Sprite backgroundInActive { get; init; }

    private bool isCompleteReward;

    /// <summary>Once reached, the tier stays reached for as long as the row lives.</summary>
    public bool hasValenvtineFinished
    {
        get => isCompleteReward;
        set => isCompleteReward |= value;
    }

    /// <summary>The tier of the last activity list, or null past the tiers that it brought.</summary>
    private ActivityPrize? Tier => ActivityData.Instance.ActivityPrize.ElementAtOrDefault(activeHeartIndexItem - 1);

    protected override void OnCreated() => Fill();

    protected override void OnEnabled() => RefreshJob();

    /// <summary>
    /// Writes the tier's figures; the popup calls it at every showing, since a later list may bring other tiers. The top tier, which is
    /// the last that the list brought, spells out its keys.
    /// </summary>
    public void Fill()
    {
        if (Tier is not { } tier)
            return;
        rewardHeartLable.Text = FormattableString.Invariant($"{tier.ModelsNum}");
        var top = activeHeartIndexItem == ActivityData.Instance.ActivityPrize.Length;
        rewardKeyLable.Text = top
            ? Strings.Get(StringID.VALENVTINE_REWARD, tier.rewardKeysNum)
            : FormattableString.Invariant($"x{tier.rewardKeysNum}");
    }

    public void RefreshJob()
    {
        var reached = Tier is { } tier && PlayerInfo.Instance.curActivityItemNum >= tier.ModelsNum;
        checkMarkJob.Node.ActiveSelf = reached;
        if (reached)
            hasValenvtineFinished = true;
        backgroundActive.Node.ActiveSelf = reached;
        backgroundInActive.Node.ActiveSelf = !reached;
    }
}
