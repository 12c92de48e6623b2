using Railvault.Backup;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Shop;

namespace Railvault.UI.Collection;

/// <summary>
/// The shop for boosts, mission skips and power-up tiers. It serves two screens and a popup, whose flags say which sections they list.
/// The game's clock stands still while it shows.
/// </summary>
public sealed partial class UpgradeScreen : UIScreen
{
    public sealed class Shared
    {
        /// <summary>Makes the next showing start from the top of the list.</summary>
        public bool forceScrollRearange;

        /// <summary>Raised as the screen shows over the game over, whose coin count-up is to end at once.</summary>
        public event Action? ShownOverGameOver;

        internal void RaiseShownOverGameOver() => ShownOverGameOver?.Invoke();
    }

    private const float _timescaleBeforeUpgradeUI = 1;

    public static Shared shared => App.Get<Shared>();

    /// <summary>Orders its rows by name.</summary>
    public required Stack _table { get; init; }
    public required Scroller _parentDragPanel { get; init; }

    /// <summary>The card that the coin box sits on; none on a screen.</summary>
    public Widget? _outline { get; init; }

    /// <summary>This is the popup.</summary>
    public bool DrawUpgradesPopup { get; init; }

    /// <summary>Heads the power-ups with the double-coins offer.</summary>
    public bool DrawPermanentPopup { get; init; }

    /// <summary>Lists the power-ups in place of the boosts.</summary>
    public bool DrawPermanentLable { get; init; }

    /// <summary>Lists both.</summary>
    public bool DrawAll { get; init; }

    /// <summary>The row that was opened last.</summary>
    public int IndexExpanded { get; set; } = -1;

    private static PlayerInfo Player => PlayerInfo.Instance;

    public override void Init()
    {
        base.Init();

        BundleOffer.CountFirstGift();
        var coinBox = InitializeCoinbox(_outline, exchange: !(DrawAll || DrawPermanentPopup || DrawUpgradesPopup));
        if (DrawUpgradesPopup)
            UpgradeCoinboxButton.TakeOver(coinBox.touchArea);
    }

    public override void Show()
    {
        base.Show();
        FillTable();
        Time.Scale = 0;
        _footerHandler?.HandleStickers();

        // The run's coins must be in the wallet before any are spent.
        if (UIScreenController.Instance.GetTopScreenName() == UIScreens.GAMEOVER_SCREEN)
            shared.RaiseShownOverGameOver();

        if (shared.forceScrollRearange || RVEventsManagerController.IsJackpotEvent)
            _parentDragPanel.ResetToStart();
        shared.forceScrollRearange = false;
    }

    public override void Hide()
    {
        base.Hide();
        Time.Scale = _timescaleBeforeUpgradeUI;
    }

    // Every showing builds the table anew, so a hidden shop has nothing to keep up with.
    protected override void OnEnabled()
    {
        MissionsManager.Instance.onMissionComplete += OnMissionComplete;
        MissionsManager.Instance.onMissionSetComplete += OnMissionSetComplete;
        DataRestoreManager.Instance.eventRefreshSkipMissions += RefreshSkipMissions;
    }

    protected override void OnDisabled()
    {
        MissionsManager.Instance.onMissionComplete -= OnMissionComplete;
        MissionsManager.Instance.onMissionSetComplete -= OnMissionSetComplete;
        DataRestoreManager.Instance.eventRefreshSkipMissions -= RefreshSkipMissions;
    }

    public bool IsLastElementOpen() =>
        _table.Node.GetAllInChildren<TableElementAlwaysVisible>(activeOnly: true).Any(row => row.Index == IndexExpanded && row.IsExpanded);

    /// <summary>Takes a bought offer off the list. The cloud backup's own button takes the place of its offer.</summary>
    public void OnBuyCustomizationSuccess(Node button)
    {
        button.ActiveSelf = false;
        if (button.Get<UnlockRestorePurchasesButton>() is null || !Player.HasUnlockedRestore)
            return;
        InitRestoreButton();
        CenterOnRestoreDataButton();
    }

    public void CenterOnRestoreDataButton() => _parentDragPanel.JumpTo(_parentDragPanel.Range.Max);
}
