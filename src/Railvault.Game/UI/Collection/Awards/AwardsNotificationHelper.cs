using Railvault.Goals;

namespace Railvault.UI.Collection;

/// <summary>The badge that counts the awards which the player has not seen yet.</summary>
public sealed class AwardsNotificationHelper : NewItemsBadge
{
    protected override string ScreenOfItems => UIScreens.AWARDS_SCREEN;
    protected override int Count => AwardsManager.Instance.GetNumberOfNewVisibleAwards();
}
