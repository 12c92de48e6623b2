using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Shop;

namespace Railvault.UI.Run;

/// <summary>The missions, each with the offer to skip it for coins.</summary>
public sealed class MissionPopup : UIScreen
{
    private int shownSet;

    public required Widget card { get; init; }

    /// <summary>Says what the set's reward is good for.</summary>
    public required Label rewardNote { get; init; }

    public override void Init()
    {
        base.Init();
        InitializeCoinbox(card, keys: false);
    }

    public override void Show()
    {
        base.Show();
        DescribeReward();
    }

    protected override void OnEnabled() => PurchaseHandler.Instance.onUpgradePurchase += OnPurchase;

    protected override void OnDisabled() => PurchaseHandler.Instance.onUpgradePurchase -= OnPurchase;

    private void OnPurchase(PowerupType type, int stock)
    {
        if (type is < PowerupType.skipmission1 or > PowerupType.skipmission3)
            return;

        // Paying may itself have finished a mission to spend coins, and the set with it.
        if (MissionsManager.Instance.currentMissionSet == shownSet)
            MissionsManager.Instance.SkipMission(type - PowerupType.skipmission1);
        PlayerInfo.Instance.SaveIfDirty();
        DescribeReward();
    }

    private void DescribeReward()
    {
        shownSet = MissionsManager.Instance.currentMissionSet;
        var paysBox = shownSet >= MissionsManager.Instance.missionSetStoryCount;
        rewardNote.Text = Strings.Get(paysBox ? StringID.MISSION_POPUP_REWARD : StringID.MISSION_POPUP_DESCRIPTION);
    }
}
