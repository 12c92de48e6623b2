namespace Railvault.Profile;

/// <summary>What the rest of the game asks about a restore from a cloud backup. There is no backup service, so none ever runs.</summary>
public sealed class DataRestoreManager
{
    public static DataRestoreManager Instance => App.Get<DataRestoreManager>();

    /// <summary>For a restore to raise when it brings double coins back.</summary>
    public Action? eventRefreshDoubleCoin { get; set; }

    /// <summary>For a restore to raise when it has moved the missions on.</summary>
    public Action? eventRefreshSkipMissions { get; set; }

    /// <summary>Set while restored awards are written, so that they are not announced as newly won.</summary>
    public bool NeedToStopAwardsSlideIn { get; set; }
    public bool NeedToRefreshCharacterScreen { get; set; }
    public bool NeedToRefreshBoardScreen { get; set; }
}
