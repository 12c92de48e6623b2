namespace Railvault.Events;

/// <summary>The holiday sharing campaign. This edition runs none.</summary>
public sealed partial class HolidayShareManager
{
    public static HolidayShareManager Instance => App.Get<HolidayShareManager>();

    /// <summary>Runs after each download of the server's settings.</summary>
    public void InitDragonBoatData() { }
}
