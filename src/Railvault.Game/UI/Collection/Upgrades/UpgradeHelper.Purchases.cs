using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Shop;
using static Railvault.Catalog.PowerupType;

namespace Railvault.UI.Collection;

// What the row has to do once its item has been paid for.
public sealed partial class UpgradeHelper
{
    private static readonly FrozenDictionary<PowerupType, string> AnalyticsNames = new Dictionary<PowerupType, string>
    {
        [hoverboard] = "Hoverboard",
        [hoverboard125] = "Hoverboard",
        [headstart500] = "Headstart500",
        [headstart2000] = "Headstart2000",
        [scorebooster] = "Scorebooster",
        [mysterybox] = "MysteryBox",
        [jetpack] = "jetpack",
        [supersneakers] = "supersneakers",
        [coinmagnet] = "Coinmagnet",
        [letters] = "letters",
        [doubleMultiplier] = "2x multiplier",
    }.ToFrozenDictionary();

    /// <summary>
    /// Hands over a box or a skip, which the purchase leaves to the row, and saves the price together with what it bought.
    /// </summary>
    public void UpgradePurchased(PowerupType type)
    {
        Report(type);
        RefreshUpgrade(type, Player.GetUpgradeAmount(type == hoverboard125 ? hoverboard : type));
        Tween.Pop(powerupIcon.Node, swell: 1.5f);
        if (IsBox)
            UIScreenController.Instance.OpenBoughtBox(
                type == mysterybox ? CelebrationRewardOrigin.MysteryBox : CelebrationRewardOrigin.SuperMysteryBox
            );
        else if (MissionToSkip is { } mission)
            Skip(mission);
        Player.SaveIfDirty();
    }

    private static void Report(PowerupType type)
    {
        if (!AnalyticsNames.TryGetValue(type, out var name))
            return;
        if (Player.IsUpgradeTiered(type))
            Flurry.LogEventWithAParameter($"Boost {name} purchased", "Tier", $"{Player.GetCurrentTier(type)}");
        else
            Flurry.LogEvent($"Boost {name} purchased");
    }

    // Paying may itself have finished a mission to spend coins, and the set with it. The next set's mission was not bought.
    private void Skip(int mission)
    {
        Flurry.LogEventWithAParameter("Boost Mission Skip purchased", "Mission Set and Index", $"{missionSet}-{mission}");
        if (MissionsManager.Instance.currentMissionSet == missionSet)
            MissionsManager.Instance.SkipMission(mission);
    }
}
