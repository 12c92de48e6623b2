using System.Runtime.CompilerServices;
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.UI.Run;

namespace Railvault.Workbench;

/// <summary>Takes the game to its screens and popups.</summary>
public static class ScreenDriver
{
    /// <summary>Long enough for a screen's or a popup's entrance.</summary>
    private const float EntranceSeconds = 0.7f;

    /// <summary>Seconds that a screen or panel may take to go once it has been asked to.</summary>
    private const float SlowestExit = 5;

    /// <summary>The buttons by which a mouse player leaves a popup, panel or screen, in the order in which one is looked for.</summary>
    private static readonly ImmutableArray<string> WaysOut =
    [
        "Close",
        "Back",
        "CloseButton",
        "BackButton",
        "Ok",
        "No",
        "DialogNo",
        "Later",
    ];

    /// <summary>What <c>Foremost</c> says while the message panel lies over the screen.</summary>
    public const string MessagePanel = "the message panel";

    /// <summary>Makes the profile that of somebody who has played for a while. Call it before the scene loads.</summary>
    public static void AsReturningPlayer()
    {
        var player = PlayerInfo.Instance;
        player.tutorialCompleted = true;
        player.hasShownTurboHeadstartIntroductionPopup = true;
        PlayerInfo.firstPlay = false;
        MissionsManager.Instance.currentMissionSet = 0;
        player.amountOfCoins = 12_450;
        player.amountOfKeys = 18;
        player.highestScore = 126_480;
        player.IncreaseUpgradeAmount(PowerupType.hoverboard, 7);
        player.IncreaseUpgradeAmount(PowerupType.headstart2000, 3);
        player.IncreaseUpgradeAmount(PowerupType.scorebooster, 3);
    }

    /// <summary>All screens that have a template.</summary>
    public static IEnumerable<ScreenKey> RegisteredScreens =>
        NamesIn(UIScreenController.SCREEN_RESOURCE_PATH).Select(ScreenKey.FromOutside);

    /// <summary>All popups that have a template.</summary>
    public static IEnumerable<PopupKey> RegisteredPopups => NamesIn(UIScreenController.POPUP_RESOURCE_PATH).Select(PopupKey.FromOutside);

    private static IEnumerable<string> NamesIn(string folder) =>
        GameContent.Library.Names<Template>(folder).Select(path => path[folder.Length..]);

    extension(HeadlessApp app)
    {
        public string? TopScreen => app.Screens.GetTopScreenName();

        /// <summary>The popup on screen; empty when there is none.</summary>
        public string Popup => app.Screens.GetCurrentPopupName();

        /// <summary>
        /// What the player has in front of them: the popup, or else the message panel, or else the account dialog opened last, or else
        /// the top screen.
        /// </summary>
        public string Foremost =>
            app.Popup is { Length: > 0 } popup ? popup
            : app.TipText is not null ? MessagePanel
            : PanelManager.TopDialog(PanelManager.Layer.Panel)?.GetType().Name ?? app.TopScreen ?? "";

        /// <summary>Whether the front screen is up with nothing over it.</summary>
        public bool IsAtFront => app.TopScreen == UIScreens.FRONT_SCREEN && app.CanPress("Play");

        public UIScreenController Screens
        {
            get
            {
                app.App.MakeCurrent();
                return UIScreenController.Instance;
            }
        }

        /// <summary>The screen or popup of that class, which must have been opened.</summary>
        public T Screen<T>()
            where T : UIScreen =>
            app.Screens.Node.GetInChildren<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} has been opened.");

        /// <summary>Steps until the front screen's buttons have flown in, and closes whatever greets the player there.</summary>
        public void ReachFront()
        {
            app.AdvanceUntil(() =>
                App.Find<UIScreenController>()?.GetScreenFromCache(UIScreens.FRONT_SCREEN) is FrontScreen { buttonsHaveTweened: true }
            );
            while (app.Screens.isShowingPopup)
                app.Screens.ClosePopup();
            app.Step();
        }

        /// <summary>
        /// Opens the friends menu from the front screen: by the friends button, or, where the platform's contest has taken its place, by
        /// the contest's way to the weekly league.
        /// </summary>
        public void OpenFriendsMenu()
        {
            if (app.CanPress("Friends"))
            {
                app.Press("Friends");
                app.Advance(1);
                return;
            }
            app.Press("Challenge");
            app.Advance(EntranceSeconds);
            app.Press("ToLeague");
            app.Advance(1);
        }

        /// <summary>
        /// Presses the back key, or for a game played by pointer its back and close buttons, until nothing covers the front screen, and
        /// returns what it left on the way. It throws when that takes more than a few presses.
        /// </summary>
        public List<string> BackOutToFront()
        {
            const int MostPresses = 8;
            var left = new List<string>();
            for (var presses = 0; !app.IsAtFront; presses++)
            {
                if (presses == MostPresses)
                    throw new InvalidOperationException(
                        $"{MostPresses} presses of {(app.ByPointerAlone ? "the ways out" : "the back key")} do not lead from {string.Join(", then ", left)} to the front screen: {app.Foremost} is in front."
                    );
                if (app.ByPointerAlone)
                {
                    left.Add(app.LeaveByPointer());
                    continue;
                }
                left.Add(app.Foremost);
                app.Press(Key.Escape);
                app.Advance(EntranceSeconds);
            }
            return left;
        }

        /// <summary>
        /// Leaves the popup, panel or screen in front as a mouse player does, by the button that says so, and returns what it left. It
        /// throws where only a key leads out, and where the button leaves it in front.
        /// </summary>
        public string LeaveByPointer()
        {
            var left = app.Foremost;
            var way =
                WaysOut.FirstOrDefault(app.CanPress)
                ?? throw new InvalidOperationException(
                    $"Only a key leads out of {left}. Within reach: {string.Join(", ", app.Pressable().Select(found => found.Area.Node.Name))}. "
                        + string.Join(" ", WaysOut.Select(app.WhyNotPressable).Where(why => why != ""))
                );
            app.Press(way);
            // Some take their time: the snack shop says goodbye and lowers its shutter first.
            for (var waited = 0f; app.Foremost == left && waited < SlowestExit; waited += EntranceSeconds)
                app.Advance(EntranceSeconds);
            if (app.Foremost == left)
                throw new InvalidOperationException($"A click on {way} does not leave {left}: it is still in front {SlowestExit} s later.");
            return left;
        }

        public void OpenScreen(ScreenKey name)
        {
            app.Screens.PushScreen(name);
            app.Advance(EntranceSeconds);
        }

        public void OpenPopup(PopupKey name)
        {
            app.Screens.QueuePopup(name);
            app.Advance(EntranceSeconds);
        }

        /// <summary>
        /// Plays a run that ends with exactly this result, declines the revive and steps until the game-over screen is up. It needs a
        /// returning player (<see cref="AsReturningPlayer"/>): a new player's first run is the tutorial.
        /// </summary>
        public void ReachGameOver(int score, int coins, Game.GameMode mode = Game.GameMode.Classic, int meters = 0)
        {
            app.AdvanceUntil(() => app.TopScreen is not null);
            if (!PlayerInfo.Instance.tutorialCompleted)
                throw new InvalidOperationException(
                    $"{nameof(ReachGameOver)} needs a returning player, since a new player's first run is the tutorial: start the game with prepare: {nameof(ScreenDriver)}.{nameof(AsReturningPlayer)}."
                );
            // A player closes whatever greets them before starting.
            while (app.Screens.isShowingPopup && app.TopScreen == UIScreens.FRONT_SCREEN)
                app.Screens.ClosePopup();
            Game.StartGame(UIButtonGame.GameMessage.StartNewRun, mode);
            app.Step();
            app.AdvanceUntil(() => Game.Instance.CharacterState is Running);
            app.CrashToGameOver(score, coins, meters);
        }

        /// <summary>
        /// Ends the run under way with exactly this result, declines the revive, closes the month card's advert that may follow, and
        /// steps until the game-over screen is up.
        /// </summary>
        public void CrashToGameOver(int score, int coins, int meters = 0, int magnetCoins = 0)
        {
            Game.Instance.Die();
            app.Step();
            GameStats.Instance.meters = meters;
            GameStats.Instance.CalculateScore();
            (GameStats.Instance.score, GameStats.Instance.coins, GameStats.Instance.coinsCoinMagnet) = (score, coins, magnetCoins);
            app.AdvanceUntil(() => app.TopScreen == UIScreens.GAMEOVER_SCREEN || app.Popup == UIScreens.SAVE_ME_POPUP);
            if (app.Popup == UIScreens.SAVE_ME_POPUP)
                app.Press(Key.Escape);
            app.AdvancePastMonthCardAdvert(() => app.TopScreen == UIScreens.GAMEOVER_SCREEN);
        }

        /// <summary>
        /// Steps until the condition holds. The month card's advert that may follow a declined revive is closed on the way, as a
        /// player closes it who wants none.
        /// </summary>
        public void AdvancePastMonthCardAdvert(
            Func<bool> condition,
            float maxSeconds = 30,
            [CallerArgumentExpression(nameof(condition))] string awaited = ""
        )
        {
            app.AdvanceUntil(() => condition() || app.Popup == UIScreens.GAME_OVER_AD_POPUP, maxSeconds, awaited);
            if (app.Popup != UIScreens.GAME_OVER_AD_POPUP)
                return;
            app.Press("Close");
            app.AdvanceUntil(condition, maxSeconds, awaited);
        }
    }
}
