/*
 * Builds a list of exhibits, each pairing a name with the steps that bring a game to its picture.
 * Most go through Panel, which prepares a saved profile, reaches the main menu, runs the steps and
 * lets the screen settle; Start opens on the start scene instead. Steps are delegates joined with
 * +, so they run from left to right when an exhibit is shot, not when the list is built. An
 * exception in one step keeps the later ones from running.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;

namespace Railvault.Workbench;

/// <summary>The account panels, each reached by its real buttons and with the local server running.</summary>
public sealed class AccountExhibits : IExhibitSource
{
    /// <summary>
    /// Buttons within one exhibit go in order, since a later one may stand on what an earlier one
    /// opened: SnackShop-traded opens the shop, then an offer, then presses TradeButton. A name
    /// with a slash is matched against the end of a node's path.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() =>
        [
            Start("Start", StartMode.Standard),
            Start("Start-zuv", StartMode.Zuv),
            Panel("Menu", Pressing()),
            Panel("Menu-first-launch", Pressing(), prepare: () => { }),
            Panel("Menu-named", Pressing(), prepare: Named("Monkey636")),
            Panel("Menu-long-name", Pressing(), prepare: Named("Lamplighters")),
            Panel("Menu-logged-out", Pressing("CustomButton", "OutLoginButton", "OK", "CloseButton")),
            Panel("Menu-landscape", Pressing("ScreenRotionButton")),
            Panel("Menu-zuv", Pressing(), InZuvMode),
            Panel("ZuvQuestion", Pressing("ZuvModeButton")),
            Panel("ClassicQuestion", Pressing("OriginalModeButton"), InZuvMode),
            Panel("Run-zuv", Running("Play") + (game => game.Advance(2)), InZuvMode),
            Panel("GameOver-zuv", game => game.ReachGameOver(4_180, 37), InZuvMode),
            Panel("NoCoin", Pressing("NoCoinButton")),
            Panel("NoCoin-zuv", Pressing("NoCoinButton_1"), InZuvMode),
            Panel("Ultimate", Pressing("UltimateButton")),
            Panel("Run-no-coin", Running("NoCoinButton", "StartButton")),
            Panel("Run-ultimate", Running("UltimateButton", "StartButton") + (_ => GameStats.Instance.coins = 200)),
            Panel("Run-landscape", Running("ScreenRotionButton", "UseJoyToggle", "Play")),
            Panel("Result", game => game.ReachGameOver(18_250, 0, Game.GameMode.NoCoin)),
            Panel("Result-easy", game => game.ReachGameOver(9_400, 0, Game.GameMode.NoCoinEasy)),
            Panel("Custom", Pressing("CustomButton")),
            Panel("Looks", Pressing("CustomButton", "CharacterButton", "PursuerMode", "Seagull", "CharacterRenderMode", "Star crown")),
            Panel("DeleteQuestion", Pressing("CustomButton", "DeleteDataButton")),
            Panel("WipeOrder", _ => PanelManager.Open<WipeOrderPanel>()),
            Panel("RestoreQuestion", AskToRestore),
            Panel("Login", OnLoginPanel()),
            Panel("Login-busy", OnLoginPanel() + ShowBusy<AccountLoginPanel>),
            Panel("Register", OnLoginPanel("RegisterButton") + AskForCode),
            Panel("ResetPassword", OnLoginPanel("RetrievePwButton")),
            Panel("Tip", OnLoginPanel("RegisterButton", "REGISTER")),
            Panel("Notice", _ => Tip.Show(GameMain.NoticeText("The Dunquay line runs late tonight"))),
            Panel("Login-locked", OnLoginPanel() + GuessTillLocked),
            Panel("Redeem", _ => PanelManager.Open<ExchangeCodePanel>()),
            Panel("Payment", Paying(InAppData.inAppTier1)),
            Panel("Payment-short", Paying(InAppData.inAppTier7)),
            Panel("Market", Pressing("CustomButton", "MarketButton")),
            Panel("Market-account", Pressing("CustomButton", "MarketButton", "Toggle_Prop", "Deposit/BuyButton", "OK")),
            Panel("SnackShop", Pressing("SnackShopButton")),
            Panel("SnackShop-trade", Pressing("SnackShopButton", "1 dode/BuyButton")),
            Panel("SnackShop-traded", Pressing("SnackShopButton", "1 dode/BuyButton", "TradeButton")),
            Panel("SnackShop-closing", Pressing("SnackShopButton", "CloseButton") + (game => game.Advance(1.5f))),
        ];

    /// <summary>
    /// The profile that Panel falls back on when it is given no prepare. A prepare that is passed
    /// replaces this one, so Named and InZuvMode call it themselves.
    /// </summary>
    private static void WithSnacks()
    {
        // Comes first, so that the two amounts below stand whatever this call leaves in them.
        ScreenDriver.AsReturningPlayer();
        (PlayerInfo.Instance.amountOfBramblets, PlayerInfo.Instance.amountOfprop1) = (640, 3);
    }

    /// <summary>A guest who chose <paramref name="name"/> for the rankings.</summary>
    private static Action Named(string name) =>
        () =>
        {
            WithSnacks();
            (PlayerInfo.Instance.playerNickName, PlayerInfo.Instance.hadChangeNickName) = (name, true);
        };

    private static void InZuvMode()
    {
        WithSnacks();
        // Both preferences hold the integer of an enum, so renumbering either enum changes what is
        // stored here.
        App.Preferences.SetInt(StartModes.Key, (int)StartMode.Zuv);
        App.Preferences.SetInt(GameMainMenuPanel.RenderModeKey, (int)GameMainMenuPanel.CharacterRenderMode.Game2DMode);
    }

    private static Action<HeadlessGame> Pressing(params string[] buttons) => game => game.PressInTurn(buttons);

    /// <summary>
    /// Panel adds 0.6 s to the 0.5 s here, so a plain run is shot about 1.1 s after its intro, and
    /// Run-zuv, with 2 s more, after about 3.1 s.
    /// </summary>
    private static Action<HeadlessGame> Running(params string[] buttons) =>
        Pressing(buttons) + (game => game.FinishIntro()) + (game => game.Advance(0.5f));

    /// <summary>
    /// Logs out and confirms with OK before it opens the login panel. The buttons passed in are
    /// pressed after that, so RegisterButton makes the fifth press.
    /// </summary>
    private static Action<HeadlessGame> OnLoginPanel(params string[] buttons) =>
        Pressing(["CustomButton", "OutLoginButton", "OK", "LoginButton", .. buttons]);

    // As the panel looks while its server takes its time to answer.
    private static void ShowBusy<T>(HeadlessGame game)
        where T : BasePanel => PanelManager.FindUISprict<T>()!.skin.Part(BasePanel.BusyPath).ActiveSelf = true;

    /// <summary>
    /// The time passed is 51 hours before the game's own clock, so it keeps its distance from the
    /// game's present. Both callbacks do nothing.
    /// </summary>
    private static void AskToRestore(HeadlessGame game) =>
        PanelManager.Open<RestoreQuestionPanel>(
            PanelManager.UIstyle.Default,
            game.Clock.GetUtcNow().AddDays(-2).AddHours(-3),
            (Action)(() => { }),
            (Action)(() => { })
        );

    /// <summary>
    /// Opens the payment panel directly, without a press on a shop row. The game argument can be
    /// ignored because Panel has reached the main menu by then.
    /// </summary>
    private static Action<HeadlessGame> Paying(string product) => _ => InAppManager.OpenPaymentPanel(product);

    // Wrong passwords until the account server locks the account from this device, as it then says.
    private static void GuessTillLocked(HeadlessGame game)
    {
        game.TypeInto("Account_InputField", "pip");
        // Makes ten guesses, seagull0 to seagull9, even if the lock comes sooner. The login panel
        // has to stay open throughout, because the wait below dereferences it.
        for (var guess = 0; guess < 10; guess++)
        {
            // TypeInto empties the field first, so the second guess is seagull1 and not
            // seagull0seagull1.
            game.TypeInto("Password_InputField", $"seagull{guess}");
            // The bare name LoginButton is also what OnLoginPanel presses to get here; the longer
            // path ending asks for the one under Login.
            game.Press("Login/LoginButton");
            // Keeps the next guess from being typed while the panel is still busy with this one.
            game.AdvanceUntil(() => !PanelManager.FindUISprict<AccountLoginPanel>()!.IsBusy, maxSeconds: 20);
        }
        // The loop waits for the panel to be idle, which does not yet mean that the tip is up, and
        // the picture needs the tip.
        game.AdvanceUntil(() => PanelManager.FindUISprict<Tip>() is not null, maxSeconds: 20);
    }

    /// <summary>
    /// Does not wait for an answer after the last press, so the picture shows the panel as it
    /// stands 0.6 s later.
    /// </summary>
    private static void AskForCode(HeadlessGame game)
    {
        game.TypeInto("Password_InputField", "seagull");
        game.TypeInto("Mail_InputField", "pip.the.fastest.runner.on.the.line@harbour.sunquay.example");
        game.Press("SendEmailVCButton");
    }

    /// <summary>
    /// Menu-first-launch passes an empty action as prepare, since null would bring in WithSnacks.
    /// Offline is turned off on a copy, which leaves the default settings as they are.
    /// </summary>
    private static Exhibit Panel(string name, Action<HeadlessGame> drive, Action? prepare = null) =>
        ScreenExhibit.Of(
            $"account-{name}",
            game =>
            {
                game.ReachMainMenu();
                drive(game);
                // Gives the last step time to show, as steps such as ShowBusy advance nothing
                // themselves.
                game.Advance(0.6f);
            },
            prepare ?? WithSnacks,
            HeadlessGame.DefaultSettings with
            {
                Offline = false,
            }
        );

    /// <summary>
    /// Bypasses Panel, which would go on to the main menu. The mode is written to the preferences
    /// in prepare, and WithSnacks is not run.
    /// </summary>
    private static Exhibit Start(string name, StartMode mode) =>
        new(
            ExhibitKind.Screens,
            $"account-{name}",
            shoot =>
            {
                var settings = HeadlessGame.DefaultSettings with { FirstScene = LaunchSettings.StartScene };
                shoot.Game(settings: settings, prepare: () => App.Preferences.SetInt(StartModes.Key, (int)mode)).Advance(0.2f);
                shoot.Snap();
            }
        );
}
