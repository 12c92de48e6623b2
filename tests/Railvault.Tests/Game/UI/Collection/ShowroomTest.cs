/*
 * Gives the showroom tests a running game and the steps they share. The constructor starts a
 * session for a returning player and brings it to the front screen, and Dispose ends it. Derived
 * tests drive the game through Session, read the player through the static PlayerInfo.Instance,
 * and use the helpers to buy, tap or restart.
 */
using Railvault.Desktop;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.UI.Collection;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

/// <summary>A returning player, with 12,450 coins and 18 keys, on the front screen.</summary>
public abstract class ShowroomTest : IDisposable
{
    protected ShowroomTest(LaunchSettings? settings = null)
    {
        // The test framework makes a new instance for each test case, so every case begins with
        // its own session and the same wallet.
        Session = new(settings: settings, prepare: ScreenDriver.AsReturningPlayer);
        Session.ReachFront();
    }

    protected TestGame Session { get; }

    protected static PlayerInfo Player => PlayerInfo.Instance;

    protected static (int Coins, int Keys) Wallet => (Player.amountOfCoins, Player.amountOfKeys);

    protected ActivateItemButton Action => Session.Showroom.ActionButton;

    protected string ShownName => Session.Showroom.NameLabel.Text;

    public void Dispose()
    {
        Session.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Set(string key, string value) => OnlineSettings.instance.Override(key, value);

    /// <summary>
    /// Expects an item in focus that can be paid for, as a refusal starts no celebration and fails
    /// here. The last half second lets the screen settle before the next press.
    /// </summary>
    protected void BuyAndCelebrate()
    {
        Session.Press("Action");
        Assert.True(Session.IsCelebrating);
        Session.FinishCelebration();
        Session.Advance(0.5f);
    }

    /// <summary>Clicks the strip where the item stands.</summary>
    protected void Tap(Enum item)
    {
        // The position is read at the moment of the click, so the item's cell must be in view. The
        // wait lets the strip finish centring.
        Session.Click(Ui.ToPixel(Session.CellOf(item).Node.Position.Flat()));
        Session.Advance(0.8f);
    }

    protected void RunAfterAKill()
    {
        // Ends the session as a kill would, so what the new one shows comes from saved data.
        Session.Restart(killed: true);
        Session.ReachFront();
        Session.Press("Play");
        Session.FinishIntro();
    }
}
