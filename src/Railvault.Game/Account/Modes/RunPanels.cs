/*
 * Passes the run's requests on to PanelManager and to the static references of the menu and
 * MobileJoyPanel; while a reference is null, the queries that read it answer false and showing or
 * hiding does nothing.
 */
using Railvault.Run;

namespace Railvault.Account;

/// <summary>The account layer's panels as the run drives them.</summary>
public sealed class RunPanels : IRunPanels
{
    public bool IsLandscape => GameMainMenuPanel.gameMainMenuPanel?.screenType == GameMainMenuPanel.ScreenType.Vertical;

    public bool DrawsCoinsAsEggs => StartModes.Current == StartMode.Zuv;

    /// <summary>
    /// The last step dereferences the menu's static reference unchecked, so it relies on opening
    /// having set it and closing having kept it.
    /// </summary>
    public void PrepareMainMenu()
    {
        PanelManager.Init();
        PanelManager.Open<GameMainMenuPanel>();
        PanelManager.Close(nameof(GameMainMenuPanel));
        GameMainMenuPanel.gameMainMenuPanel!.screenType = GameMainMenuPanel.ScreenType.Horizontal;
    }

    public void OpenMainMenu() => PanelManager.Open<GameMainMenuPanel>();

    public void ShowMainMenu(bool isShown)
    {
        if (isShown)
            GameMainMenuPanel.gameMainMenuPanel?.show();
        else
            GameMainMenuPanel.gameMainMenuPanel?.hide();
    }

    public void ReopenRunPanel() => PanelManager.Reopen<MobileJoyPanel>();

    public void CloseRunPanel() => PanelManager.Close(nameof(MobileJoyPanel));

    /// <summary>
    /// True means only that the coins suffice: it is also returned, with nothing started, while
    /// isUse is set or the slider is not at the maximum.
    /// </summary>
    public bool TryUseUltimate()
    {
        if (MobileJoyPanel.MobileJoy is not { } panel || panel.UltimateCoin < panel.MaxUltimateCoin)
            return false;

        if (!panel.isUse && panel.CoinSlider.Value == panel.MaxUltimateCoin)
        {
            panel.isUse = true;
            panel.UltimateUse();
        }
        return true;
    }
}
