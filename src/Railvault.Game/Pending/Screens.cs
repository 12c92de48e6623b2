// PENDING: screens (delete this file)
namespace Railvault.UI.Framework
{
    public sealed partial class UIScreenController
    {
        public Action<string>? OnPopupClosed;
        public UIMessageHelper messageHelper { get; } = new();

        public static Shared shared => App.Get<Shared>();

        public sealed class Shared
        {
            public Action<string>? OnNavigateToScreen;
        }

        /// <summary>
        /// Null on every call, so a comparison with a popup's name comes out false.
        /// </summary>
        public string? GetCurrentPopupName() => null;

        public string? GetTopScreenName() => null;

        /// <summary>
        /// Finds no screen whatever the name, so a caller needs a path for null.
        /// </summary>
        public UIScreen? GetScreenFromCache(string name) => null;

        public void PushScreen(string name) { }

        public void QueuePopup(string name) { }

        public void ClosePopup() { }

        public void QueueMessage(string text) { }

        public void ShowMainMenu() { }

        public void GameOverTriggered() { }
    }

    public sealed class UIMessageHelper
    {
        public void ShowMessage(string text, bool big) { }
    }

    public class UIScreen : Behaviour
    {
        /// <summary>
        /// Does nothing at this level, so an override loses nothing by leaving out the base call.
        /// </summary>
        public virtual void Init() { }

        public void InitializeCoinbox(Widget anchor, bool funds, bool coins) { }
    }

    public static class UIScreens
    {
        public const string SECONDECONFIRM_POPUP = "SecondConfirmPopup";
    }

    public static class UIButtonGame
    {
        public enum GameMessage
        {
            /// <summary>
            /// The zero value, and so what a GameMessage holds until one is assigned.
            /// </summary>
            _notSet,
            StartNewRun,
            RestartFromPause,
        }
    }
}

namespace Railvault.UI.Run
{
    public sealed class IngameScreen : UIScreen
    {
        public void SetPauseButtonVisibility(bool shown) { }

        public IEnumerator<Wait> SetPickupTipText(string text, string subText)
        {
            // Makes the method an iterator that ends on its first step, without a wait. Without
            // this line the compiler would demand a returned enumerator.
            yield break;
        }
    }

    public sealed class SlideinPowerupHelper
    {
        /// <summary>
        /// Null on every read, so a caller has to check before it calls HidePowerups.
        /// </summary>
        public static SlideinPowerupHelper? Instance => null;

        /// <summary>
        /// Reached without an instance, so a handler can be attached to OnScoreBoostActivated even
        /// while Instance is null.
        /// </summary>
        public static Shared shared => App.Get<Shared>();

        public sealed class Shared
        {
            public Action<int>? OnScoreBoostActivated;
        }

        public void HidePowerups() { }
    }
}
