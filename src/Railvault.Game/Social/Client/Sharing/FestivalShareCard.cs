namespace Railvault.Social;

/// <summary>
/// The festival's share card as its download left it: its picture, a second one, and whether the download has ended. The share
/// download writes it; the dragon-boat festival shows it through its own properties.
/// </summary>
public sealed class FestivalShareCard
{
    public static FestivalShareCard shared => App.Get<FestivalShareCard>();

    public Texture? SharePopupPic { get; set; }
    public Texture? SharePopupPic2 { get; set; }
    public bool hasDownloadPic { get; set; }

    /// <summary>Brings the share button up to date once the card's picture has come; may be unset.</summary>
    public Action? RefreshDragonBoatShareButton { get; set; }
}
