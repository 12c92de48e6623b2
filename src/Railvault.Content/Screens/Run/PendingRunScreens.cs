/*
 * Registers plain builders for the pause screen and the mystery box popup, made from stock frames
 * and buttons. The library receives the methods themselves, so no nodes are built during Register.
 */
namespace Railvault.Content.Screens;

// PENDING: popups
public static class PendingRunScreens
{
    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.PAUSE_SCREEN, Pause);
        library.AddPopup(UIScreens.MYSTERYBOX_POPUP, Celebration);
    }

    private static Node Pause() =>
        Kit.Screen(
                "PAUSED",
                Kit.Column(
                    12,
                    Kit.Button(Tone.Go, "RESUME").Named("Resume").PushesScreen(UIScreens.INGAME_SCREEN),
                    Kit.Button(Tone.Neutral, "HOME").Named("Home").Sends(MessageCenter.Operation.GoToMainMenuFromGame)
                )
            )
            .DrivenBy(new PauseScreen());

    private static Node Celebration()
    {
        // Created before the frame because the button needs its Collect method. The close button
        // is hidden, which leaves Continue as the button that collects.
        var popup = new CelebrationPopup();
        var frame = Kit.Popup(
            "WELL DONE!",
            Kit.Showcase(Icons.Gift),
            Kit.Button(Tone.Go, "CONTINUE").Named("Continue").OnClick(popup.Collect)
        );
        frame.Close.Hidden();
        return frame.With(popup).With(new BackBtnCelebrationScreen());
    }
}
