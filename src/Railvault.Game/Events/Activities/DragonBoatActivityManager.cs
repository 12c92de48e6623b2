using Railvault.Goals;
using Railvault.Online;
using Railvault.Social;

namespace Railvault.Events;

/// <summary>The dragon-boat festival. It never runs, so the progress that a run reports to it is not kept.</summary>
public sealed class DragonBoatActivityManager
{
    public DragonBoatActivityManager() => RewardManager.onCoinsPaid += coins => PlayerDidThis(DragonBoatMissionType.EarnCoin, coins);

    public static DragonBoatActivityManager Instance => App.Get<DragonBoatActivityManager>();

    /// <summary>Nothing can switch the festival on.</summary>
    public bool dragonBoatActive => false;

    /// <summary>The festival's share card: its picture, a second one, and whether the download has ended.</summary>
    public Texture? SharePopupPic
    {
        get => Card.SharePopupPic;
        set => Card.SharePopupPic = value;
    }

    public Texture? SharePopupPic2
    {
        get => Card.SharePopupPic2;
        set => Card.SharePopupPic2 = value;
    }

    public bool hasDownloadPic
    {
        get => Card.hasDownloadPic;
        set => Card.hasDownloadPic = value;
    }

    /// <summary>Brings the share button up to date once the card's picture has come; may be unset.</summary>
    public Action? RefreshDragonBoatShareButton
    {
        get => Card.RefreshDragonBoatShareButton;
        set => Card.RefreshDragonBoatShareButton = value;
    }

    private static FestivalShareCard Card => FestivalShareCard.shared;

    public void PlayerDidThis(DragonBoatMissionType type, int amount) { }

    public void RemoveProgressForThis(DragonBoatMissionType type) { }

    public bool IsDragonActivityComplete() => true;

    /// <summary>The title of a shared picture, as the server gives it.</summary>
    public string DragonBoatShareContent() => OnlineSettings.instance.GetValue("dragonboatshare_content", "");
}
