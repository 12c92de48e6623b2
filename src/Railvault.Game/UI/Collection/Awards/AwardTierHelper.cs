namespace Railvault.UI.Collection;

/// <summary>The small can that stands for one tier of an award: a silhouette until it has been collected.</summary>
public sealed class AwardTierHelper : Behaviour
{
    public required Node inactiveElementsParent { get; init; }
    public required Node activeElement { get; init; }

    public void TierComplete(bool complete) => (activeElement.ActiveSelf, inactiveElementsParent.ActiveSelf) = (complete, !complete);
}
