using Railvault.Goals;
using Railvault.Online;

namespace Railvault.Events;

/// <summary>The dragon-boat festival. It never runs, so the progress that a run reports to it is not kept.</summary>
public sealed class DragonBoatActivityManager
{
    public DragonBoatActivityManager() => RewardManager.onCoinsPaid += coins => PlayerDidThis(DragonBoatMissionType.EarnCoin, coins);

    public static DragonBoatActivityManager Instance => App.Get<DragonBoatActivityManager>();

    /// <summary>Nothing can switch the festival on.</summary>
    public bool dragonBoatActive => false;

    /// <summary>The festival's share card: its picture, a second one, and whether the download has ended.</summary>
    public Texture? SharePopupPic { get; set; }

    public Texture? SharePopupPic2 { get; set; }
    public bool hasDownloadPic { get; set; }

    /// <summary>Brings the share button up to date once the card's picture has come; may be unset.</summary>
    public Action? RefreshDragonBoatShareButton { get; set; }

    public void PlayerDidThis(DragonBoatMissionType type, int amount) { }

    public void RemoveProgressForThis(DragonBoatMissionType type) { }

    public bool IsDragonActivityComplete() => true;

    /// <summary>The title of a shared picture, as the server gives it.</summary>
    public string DragonBoatShareContent() => OnlineSettings.instance.GetValue("dragonboatshare_content", "");
}
