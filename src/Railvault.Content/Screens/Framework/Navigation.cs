using Railvault.Framework;
using Railvault.Run;
using Railvault.Social;
using Change = Railvault.Framework.UIButtonChangeScreen.ScreenChangeType;

namespace Railvault.Content.Screens;

/// <summary>What ties the kit's pieces to the screen controller: registering a template, and saying where a button leads.</summary>
public static class Navigation
{
    extension(ResourceLibrary library)
    {
        /// <summary>The template's root must carry a <see cref="UIScreen"/>.</summary>
        public void AddScreen(ScreenKey key, Func<Node> build) =>
            library.AddTemplate(UIScreenController.SCREEN_RESOURCE_PATH + key.Name, build);

        /// <summary>The template's root must carry a <see cref="UIScreen"/>.</summary>
        public void AddPopup(PopupKey key, Func<Node> build) =>
            library.AddTemplate(UIScreenController.POPUP_RESOURCE_PATH + key.Name, build);
    }

    extension<T>(T button)
        where T : HitArea
    {
        public T PushesScreen(ScreenKey screen) => button.Changes(Change.PushScreen, screen);

        /// <summary>The friends' screen, or their high scores: online once a login has started, else the invitation to one.</summary>
        public T PushesFriendsScreen(bool leaderboard)
        {
            button.Clicked += () => OfflineScreen.OpenFriendsScreen(leaderboard);
            return button;
        }

        public T SwitchesToScreen(ScreenKey screen) => button.Changes(Change.SwitchScreen, screen);

        public T QueuesPopup(PopupKey popup) => button.Changes(Change.QueuePopup, popup);

        public T ClosesPopup() => button.Changes(Change.ClosePopup, "");

        public T StartsRun(UIButtonGame.GameMessage how = UIButtonGame.GameMessage.StartNewRun) =>
            button.With(new UIButtonGame { messageType = how });

        public T Sends(MessageCenter.Operation operation, string name = "") =>
            button.With(new UIButtonMessageCenter { operation = operation, ScreenNameToOpen = name });

        private T Changes(Change change, string name) =>
            button.With(new UIButtonChangeScreen { screenChangeType = change, ScreenNameToOpen = name });
    }

    /// <summary>Finishes a screen. The notebook stands in for its backdrop, and its back button does what the back key does.</summary>
    public static Node DrivenBy(this ScreenFrame frame, UIScreen screen)
    {
        frame.Backdrop.Hidden();
        frame.Back.OnClick(() => PressBackKey(frame));
        return frame.With(screen);
    }

    /// <summary>Finishes a popup. Its close button does what the back key does.</summary>
    /// <param name="onClose">What both do, where that is more than closing it. It must close the popup itself.</param>
    public static Node DrivenBy(this PopupFrame frame, UIScreen popup, Action? onClose = null)
    {
        frame.Close.OnClick(() => PressBackKey(frame));
        if (onClose is not null)
            frame.With(new BackBtnBehaviourAndroid { action = onClose });
        return frame.With(popup);
    }

    private static void PressBackKey(Node screen) => screen.Get<BackBtnBehaviourAndroid>()?.Send();
}
