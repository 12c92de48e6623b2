namespace Railvault.Events;

/// <summary>The holiday sharing campaign. This edition runs none.</summary>
public sealed class HolidayShareManager
{
    public static HolidayShareManager Instance => App.Get<HolidayShareManager>();

    /// <summary>Called when the front screen's share button should be brought up to date.</summary>
    public Action? RefreshHolidayShareButton { get; set; }

    /// <summary>What the back key does on the share's popup.</summary>
    public Action? HolidaySharePopupCloseButton { get; set; }

    /// <summary>1 keys, 2 a board, 3 coins, 4 a mystery box, 5 a super mystery box.</summary>
    public int holidayShareRawardType => 5;

    public bool shareInfoShown { get; set; }

    public bool IsHolidayShareEnabled() => false;

    /// <summary>Runs after each download of the server's settings.</summary>
    public void InitDragonBoatData() { }
}
