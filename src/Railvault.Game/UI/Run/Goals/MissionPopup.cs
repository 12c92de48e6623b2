namespace Railvault.UI.Run;

/// <summary>The missions, each with the offer to skip it for coins.</summary>
public sealed class MissionPopup : UIScreen
{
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

    public void Skip(int mission)
    {
        var (player, missions) = (PlayerInfo.Instance, MissionsManager.Instance);
        var price = Upgrades.upgrades[MissionPanel.SkipOf(mission)].getPrice(0);
        if (player.amountOfCoins < price)
        {
            UIScreenController.Instance.PushPopup(UIScreens.COINS_POPUP);
            return;
        }
        player.amountOfCoins -= price;
        missions.SkipMission(mission);
        missions.PlayerDidThis(MissionTarget.SpendCoin, price);
        player.SaveIfDirty();
        Node.GetInChildren<MissionPanel>()!._UpdateMissions();
        DescribeReward();
    }

    private void DescribeReward()
    {
        var paysBox = MissionsManager.Instance.currentMissionSet >= MissionsManager.Instance.missionSetStoryCount;
        rewardNote.Text = Strings.Get(paysBox ? StringID.MISSION_POPUP_REWARD : StringID.MISSION_POPUP_DESCRIPTION);
    }
}
