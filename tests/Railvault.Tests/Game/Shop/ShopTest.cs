/*
 * Gives the shop tests a running game with a known purse and short ways to reach its managers. A
 * test calls Start first, since the other helpers work on the game it creates; Kill then restarts
 * that game from its save, and Dispose ends it. Settings and flags are changed after Start, on the
 * instances that the running game uses.
 */
using Railvault.Catalog;
using Railvault.Content.Screens;
using Railvault.Desktop;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Shop;

/// <summary>A returning player at the front screen, with 5000 Bramblets and nothing else to spend.</summary>
public abstract class ShopTest : IDisposable
{
    protected const int StartingBramblets = 5000;

    /// <summary>
    /// Null until Start or the test itself assigns it, which is why Dispose checks for null.
    /// </summary>
    protected TestGame game = null!;

    /// <summary>
    /// Looked up on each use instead of being kept in a field, so that after Kill a test reads the
    /// current instance and not one from before the restart.
    /// </summary>
    protected static PlayerInfo Player => PlayerInfo.Instance;
    protected static InAppManager Manager => InAppManager.Instance;
    protected static ParentsModelManager Parents => ParentsModelManager.Instance;
    protected static ThirdPaymentStruct PaymentSettings => ThirdPaymentManager.instance.thirdPayment!;

    /// <summary>Where the store's billing plugin sends its orders, refunds and restores.</summary>
    protected static RRInappBillingCallback Plugin => App.Require<RRInappBillingCallback>();

    /// <summary>
    /// The arguments follow the order of Goods: coins, keys, boards, headstarts, score boosters.
    /// Swapping two would make comparisons fail or, with equal amounts, pass wrongly.
    /// </summary>
    protected static Goods Stock =>
        new(
            Player.amountOfCoins,
            Player.amountOfKeys,
            Player.GetUpgradeAmount(PowerupType.hoverboard),
            Player.GetUpgradeAmount(PowerupType.headstart2000),
            Player.GetUpgradeAmount(PowerupType.scorebooster)
        );

    public void Dispose() => game?.Dispose();

    protected static void Set(string key, string? value) => OnlineSettings.instance.Override(key, value);

    /// <summary>
    /// Sets both flags directly, without buying the mode or passing the gate.
    /// </summary>
    protected static void LockForChildren() => Parents.HasBought = Parents.IsOn = true;

    /// <summary>
    /// The sandbox argument overrides whatever SandboxStore the given settings hold. With it false,
    /// a purchase for money in these tests fails, while payments in Bramblets still work.
    /// </summary>
    protected void Start(bool sandbox = false, LaunchSettings? settings = null)
    {
        game = new TestGame(
            settings: (settings ?? HeadlessGame.DefaultSettings) with
            {
                SandboxStore = sandbox,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        game.ReachFront();
        (Player.amountOfCoins, Player.amountOfKeys, Player.amountOfBramblets) = (0, 0, StartingBramblets);
        // Adding the negative of what is held brings each stock to zero, whatever the new player
        // was given.
        foreach (var type in (PowerupType[])[PowerupType.hoverboard, PowerupType.headstart2000, PowerupType.scorebooster])
            Player.IncreaseUpgradeAmount(type, -Player.GetUpgradeAmount(type));
        // Without this save, a later Kill could bring back the stocks from before they were
        // cleared.
        Player.SaveIfDirty();
    }

    protected void Kill()
    {
        game.Restart(killed: true);
        game.ReachFront();
    }

    /// <summary>Puts a row that no shop lists by itself at the top of the coin shop.</summary>
    protected T ShowRow<T>(Func<float, Node> build)
        where T : Behaviour
    {
        if (game.TopScreen != UIScreens.COINS_SCREEN)
            game.OpenScreen(UIScreens.COINS_SCREEN);
        // Each call builds another row, so a test that needs the same one must keep the result.
        return ShopRows.Of(build).Instantiate(game.Screen<CoinScreen>().Node).Require<T>();
    }

    /// <summary>
    /// Waits 0.4 seconds for popups to change. Tests that must look at the very moment of the press
    /// call game.Press instead.
    /// </summary>
    protected void Press(string name)
    {
        game.Press(name);
        game.Advance(0.4f);
    }
}
