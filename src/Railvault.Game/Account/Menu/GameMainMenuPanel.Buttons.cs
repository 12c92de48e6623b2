/*
 * Wires the menu's buttons and keeps their visibility in step with the screen's orientation, the
 * start mode and the tutorial. SetUpButtons runs when the panel is shown and fixes what depends on
 * the start mode; ShowButtons runs from Update while the skin is active and follows what can
 * change meanwhile. They share unlockedByTutorial, which the first fills and the second walks.
 */
using Railvault.Profile;

namespace Railvault.Account;

public sealed partial class GameMainMenuPanel
{
    /// <summary>What a new player gets to see only after the tutorial.</summary>
    private ImmutableArray<Node> unlockedByTutorial = [];

    private Toggle UseJoyToggle => field ??= Child<Toggle>("UseJoyToggle");
    private Node PortraitMark => field ??= Child("ScreenRotionButton/Hor");
    private Node LandscapeMark => field ??= Child("ScreenRotionButton/Ver");
    private Label RotationText => field ??= Child<Label>("ScreenRotionButton/Text");

    private void SetUpButtons()
    {
        // The Zuv mode has twins of the two mode buttons, in its own dress.
        var isZuv = StartModes.Current == StartMode.Zuv;
        // In the Zuv mode the suffix turns NoCoinButton into NoCoinButton_1, so ShowButtons
        // governs only the twins of the current mode.
        var twin = isZuv ? "_1" : "";
        unlockedByTutorial =
        [
            Child("NoCoinButton" + twin),
            Child("UltimateButton" + twin),
            Child("SnackShopButton"),
            Child("RoomForSettings"),
            Child("RoomForCoins"),
        ];
        Child("CustomButton").ActiveSelf = Child("ZuvModeButton").ActiveSelf = !isZuv;
        Child("OriginalModeButton").ActiveSelf = isZuv;

        // Both twins are bound whatever the mode.
        OpenInPortrait<NoCoinPanel>("NoCoinButton");
        OpenInPortrait<NoCoinPanel_1>("NoCoinButton_1");
        OpenInPortrait<UltimatePanel>("UltimateButton");
        OpenInPortrait<UltimatePanel>("UltimateButton_1");
        OpenInPortrait<ZuvModeConfirmPanel>("ZuvModeButton");
        OpenInPortrait<SnackShopPanel>("SnackShopButton");
        OpenInPortrait<AccountLoginPanel>("Account/UnLogin/LoginButton");
        OpenInPortrait<CustomPanel>("CustomButton");
        Bind("OriginalButton", () => OpenPage("home"));
        // Opens in either orientation, unlike the panels bound through OpenInPortrait.
        Bind("OriginalModeButton", () => PanelManager.Open<ClassicModeConfirmPanel>());
        Bind("ScreenRotionButton", TurnScreen);
        // The stored choice goes in before the handler is attached, so that showing it does not
        // write it back.
        UseJoyToggle.IsOn = UseJoy;
        UseJoyToggle.Changed += isOn => UseJoy = isOn;
    }

    private void ShowButtons()
    {
        // ScreenType.Vertical stands for landscape, so the joystick toggle appears only then.
        var isLandscape = screenType == ScreenType.Vertical;
        PortraitMark.ActiveSelf = !isLandscape;
        LandscapeMark.ActiveSelf = UseJoyToggle.Node.ActiveSelf = isLandscape;
        RotationText.Text = isLandscape ? "横屏模式" : "竖屏模式";
        foreach (var button in unlockedByTutorial)
            button.ActiveSelf = PlayerInfo.Instance.tutorialCompleted;
    }

    /// <summary>
    /// The orientation is tested at the press, not at binding, because TurnScreen can change it
    /// while the menu is open.
    /// </summary>
    private void OpenInPortrait<T>(string button)
        where T : BasePanel, new() =>
        Bind(
            button,
            () =>
            {
                if (screenType == ScreenType.Horizontal)
                    PanelManager.Open<T>();
                else
                    UIScreenController.Instance.QueueErrorMessageSlidein("请使用竖屏模式");
            }
        );

    private void TurnScreen()
    {
        // Starting from Horizontal, this stores Vertical and so sets IsLandscape to true; the
        // marks and the text follow at the next ShowButtons.
        screenType = screenType == ScreenType.Horizontal ? ScreenType.Vertical : ScreenType.Horizontal;
        App.Screen.IsLandscape = screenType == ScreenType.Vertical;
    }
}
