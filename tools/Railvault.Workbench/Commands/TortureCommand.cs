using System.CommandLine;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;

namespace Railvault.Workbench;

/// <summary>
/// The real game, in a process of its own with its local server and a sandbox store, plays runs, moves Bramblets to and from its
/// account, trades in the market, buys coin packs with Bramblets and coin and key packs from the store, redeems a code and saves, and
/// is killed at a random moment. Before each step it says what it does, and after each save what the stores hold. When it starts
/// again it logs in, which settles whatever the kill left in doubt, and tells what each store holds: the profile, the preferences'
/// notes and the account's balance must show the last save, or the last save and the whole of the step that the kill cut short.
/// </summary>
public sealed class TortureCommand : WorkbenchCommand
{
    private const string Ready = "ready";
    private const string Doing = "doing";
    private const string Saved = "saved";
    private const string Code = "BERRYGOOD";
    private const int CodeBramblets = 200;
    private const int StartingBramblets = 1_000_000;
    private const int Move = 100;
    private const int LongestLifeMs = 3_000;
    private const string Pack = InAppData.inAppTier1;
    private const string CoinPack = InAppData.inAppTier2;
    private const string KeyPack = InAppData.inAppTier5;
    private const string BrambletsForCoins = "50 Bramblets";
    private const string CoinsForBramblets = "700 coins";

    private static int PackPrice => (int)InAppData.inAppData[Pack].nPrice;

    private readonly Option<int> kills = new Option<int>("--kills")
    {
        Description = "How many times",
        HelpName = "N",
        DefaultValueFactory = _ => 200,
    }.AtLeast(1);
    private readonly Option<string> victimFolder = new("--victim") { Hidden = true };

    public TortureCommand()
        : base("torture", "Kill the game again and again while it plays, trades and saves, and check that nothing is lost or paid twice")
    {
        Add(kills);
        Add(victimFolder);
    }

    /// <summary>Describes each save that was lost, each payment made twice or lost and each doubt that stayed unsettled.</summary>
    /// <param name="progress">Told after each launch how many kills are done and the faults found so far.</param>
    public static List<string> Torture(int kills, Action<int, List<string>>? progress = null)
    {
        var folder = Directory.CreateTempSubdirectory("railvault-");
        List<string> faults = [];
        (State Saved, string? Cut)? last = null;
        for (var kill = 0; kill <= kills; kill++)
        {
            var (state, printed) = Launch(folder.FullName, kill < kills);
            if (last is var (saved, cut))
                faults.AddRange(state.Faults(kill, saved, cut));
            faults.AddRange(state.IsInDoubt ? [$"Kill {kill}: a request stayed in doubt after the login."] : []);
            last = LastSave(kill, state, printed, faults);
            // The last launch only looks at what the kills left.
            if (kill < kills)
                progress?.Invoke(kill + 1, faults);
        }
        folder.Delete(recursive: true);
        return faults;
    }

    protected override void Run(ParseResult given, Report report)
    {
        if (given.GetValue(victimFolder) is { } folder)
            PlayUntilKilled(folder);

        var watch = Stopwatch.StartNew();
        var faults = Torture(
            given.GetValue(kills),
            (done, found) =>
                Console.WriteLine($"kill {done} of {given.GetValue(kills)} in {watch.Elapsed:h\\:mm\\:ss}: {found.Count} faults")
        );
        report["kills"] = given.GetValue(kills);
        report["lost"] = faults.Count(fault => fault.Contains("lost"));
        report["paidTwice"] = faults.Count(fault => fault.Contains("twice"));
        report["stuck"] = faults.Count(fault => fault.Contains("doubt"));
        report.AddFaults(faults);
    }

    /// <summary>What the stores hold: the profile, the account's balance and the server's redemption.</summary>
    private sealed record State(
        int Counter,
        int Bramblets,
        long AccountBalance,
        int Spent,
        bool HasRedeemed,
        bool IsInDoubt,
        int Coins,
        int Keys,
        int Orders
    )
    {
        public static State Parse(string line, string word) =>
            line.Split(' ')
                is [var said, var counter, var bramblets, var balance, var spent, var redeemed, var doubt, var coins, var keys, var orders]
            && said == word
                ? new(
                    Number(counter),
                    Number(bramblets),
                    Number(balance),
                    Number(spent),
                    redeemed == "1",
                    doubt == "1",
                    Number(coins),
                    Number(keys),
                    Number(orders)
                )
                : throw new InvalidOperationException($"The game said \"{line}\" where it should have said what it holds.");

        public static State Now(string folder)
        {
            var player = PlayerInfo.Instance;
            return new(
                player.amountOfprop1,
                player.amountOfBramblets,
                MyGameInfo.coin,
                player.inAppPurchaseRMB,
                TortureCommand.HasRedeemed(folder),
                TortureCommand.IsInDoubt(),
                player.amountOfCoins,
                player.amountOfKeys,
                player.inAppPurchaseCount
            );
        }

        public string Say(string word) =>
            $"{word} {Counter} {Bramblets} {AccountBalance} {Spent} {(HasRedeemed ? 1 : 0)} {(IsInDoubt ? 1 : 0)} {Coins} {Keys} {Orders}";

        /// <summary>Bramblets more than were given, or fewer if negative, besides those that trades took or brought.</summary>
        private long Excess => Bramblets + AccountBalance + Spent - (HasRedeemed ? CodeBramblets : 0);

        /// <param name="saved">What the last save held.</param>
        /// <param name="cut">The step that the kill cut short, if it had begun.</param>
        public IEnumerable<string> Faults(int kill, State saved, string? cut)
        {
            if (Counter - saved.Counter is not (0 or 1))
                yield return $"Kill {kill}: save {saved.Counter} had finished, but the profile holds save {Counter}: a save was lost.";
            var (coins, keys, orders, excess) = (Coins - saved.Coins, Keys - saved.Keys, Orders - saved.Orders, Excess - saved.Excess);
            var bramblets = Bramblets - saved.Bramblets;
            // Each step does one thing, of which all or nothing may have been kept.
            var isWhole =
                (coins, keys, orders, excess, bramblets) == (0, 0, 0, 0, 0)
                || cut switch
                {
                    "run" => coins >= 0 && keys >= 0 && (orders, excess, bramblets) == (0, 0, 0),
                    "deposit" => (coins, keys, orders, excess, bramblets) == (0, 0, 0, 0, -Move),
                    "withdrawal" => (coins, keys, orders, excess, bramblets) == (0, 0, 0, 0, Move),
                    "redemption" => !saved.HasRedeemed && (coins, keys, orders, excess, bramblets) == (0, 0, 0, 0, CodeBramblets),
                    "pack" => coins > 0 && (keys, orders, excess, bramblets) == (0, 1, 0, -PackPrice),
                    "coins" => coins > 0 && (keys, orders, bramblets) == (0, 1, 0),
                    "keys" => keys > 0 && (coins, orders, bramblets) == (0, 1, 0),
                    BrambletsForCoins => (coins, keys, orders, excess, bramblets) == (-2000, 0, 0, 50, 50),
                    CoinsForBramblets => (coins, keys, orders, excess, bramblets) == (700, 0, 0, -50, -50),
                    _ => false,
                };
            if (!isWhole)
                yield return $"Kill {kill}: after \"{cut ?? "nothing"}\" the stores changed by {coins} coins, {keys} keys, {orders} "
                    + $"orders, {bramblets} Bramblets on the device and {excess} in all: "
                    + (
                        orders > 1 || excess > 0 || (coins > 0 && cut is not ("run" or "pack" or "coins" or CoinsForBramblets))
                            ? "a payment was made twice."
                            : "a payment was lost."
                    );
        }
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <returns>What the game found when it started, and what it printed until it was killed.</returns>
    private static (State State, List<string> Printed) Launch(string folder, bool kill)
    {
        using var victim = Victim.Start("torture", "--victim", folder);
        var state = State.Parse(victim.ReadLine() ?? throw new InvalidOperationException("The game ended as it started."), Ready);
        return (state, victim.KillAfter(TimeSpan.FromMilliseconds(kill ? Random.Shared.Next(LongestLifeMs) : 0)));
    }

    /// <summary>
    /// The last save that the game had finished before it was killed, and the step that it had begun after it. Each save before must
    /// hold its step whole, as after a kill.
    /// </summary>
    private static (State Saved, string? Cut) LastSave(int kill, State start, List<string> printed, List<string> faults)
    {
        var (saved, cut) = (start, (string?)null);
        foreach (var line in printed)
        {
            if (line.StartsWith(Saved + " ", StringComparison.Ordinal))
            {
                var next = State.Parse(line, Saved);
                faults.AddRange(next.Faults(kill, saved, cut).Select(fault => $"{fault} (without a kill)"));
                (saved, cut) = (next, null);
            }
            else if (line.StartsWith(Doing + " ", StringComparison.Ordinal))
                cut = line[(Doing.Length + 1)..];
        }
        return (saved, cut);
    }

    private static void PlayUntilKilled(string folder)
    {
        var isNew = !File.Exists(Path.Combine(folder, Preferences.FileName));
        using var game = new HeadlessGame(
            Random.Shared.Next(),
            HeadlessGame.DefaultSettings with
            {
                Offline = false,
                SandboxStore = true,
            },
            prepare: isNew ? FirstLaunch : null,
            dataFolder: folder
        );
        game.ReachMainMenu();
        game.AdvanceUntil(() => AccountSession.IsLoggedIn);
        var player = PlayerInfo.Instance;
        Console.WriteLine(State.Now(folder).Say(Ready));

        var chance = new Random();
        while (true)
        {
            // The counter goes up first, so that a save in the middle of a step already counts it.
            player.amountOfprop1++;
            switch (chance.Next(8))
            {
                case 0 when game.CanPress("Play"):
                    Console.WriteLine($"{Doing} run");
                    Run(game, chance.Next(1, 4));
                    break;
                // As the market does: a move in doubt is cleared before the next is made.
                case 1 when player.amountOfBramblets >= Move && IsCleared(game):
                    Console.WriteLine($"{Doing} deposit");
                    Finish(game, BrambletTransfer.Move(Move, _ => { }));
                    break;
                case 2 when MyGameInfo.coin >= Move && IsCleared(game):
                    Console.WriteLine($"{Doing} withdrawal");
                    Finish(game, BrambletTransfer.Move(-Move, _ => { }));
                    break;
                case 3:
                    Console.WriteLine($"{Doing} redemption");
                    Finish(game, CodeRedemption.Redeem(Code));
                    break;
                // The pack's price is what the profile counts as spent, in the save that grants the coins.
                case 4 when player.amountOfBramblets >= PackPrice:
                    Console.WriteLine($"{Doing} pack");
                    InAppManager.Instance.PayWithBramblets(Pack, PackPrice);
                    break;
                case 5:
                    var isCoins = chance.Next(2) == 0;
                    Console.WriteLine($"{Doing} {(isCoins ? "coins" : "keys")}");
                    InAppManager.Instance.BuyInApp(isCoins ? CoinPack : KeyPack);
                    break;
                case 6 when game.CanPress("CustomButton") && player.amountOfCoins >= 2000:
                    Trade(game, chance.Next(2) == 0 ? BrambletsForCoins : CoinsForBramblets);
                    break;
            }
            Dismiss(game);
            game.Step();
            player.Save();
            App.Preferences.Save();
            if (!player.dirty)
                Console.WriteLine(State.Now(folder).Say(Saved));
        }
    }

    /// <summary>Plays a run for some seconds, crashes, refuses the revive, and goes back to the front screen from the result.</summary>
    private static void Run(HeadlessGame game, int seconds)
    {
        game.Press("Play");
        for (var frames = 0; frames < 5 * Time.StepsPerSecond && Game.Instance.CharacterState is not Running; frames++)
            game.Step();
        // Something else took the press.
        if (Game.Instance.CharacterState is not Running)
            return;
        game.Advance(seconds);
        if (!Game.Instance.isDead)
            Game.Instance.Die();
        game.AdvanceUntil(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN || game.Popup == UIScreens.SAVE_ME_POPUP);
        if (game.Popup == UIScreens.SAVE_ME_POPUP)
            game.Press(Key.Escape);
        game.AdvancePastMonthCardAdvert(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN);
        game.Advance(1);
        game.Screens.PushScreen(UIScreens.FRONT_SCREEN);
        game.Advance(1);
    }

    /// <summary>Closes what a step left on show, as a player would: a receipt, a tip, the end of a run.</summary>
    private static void Dismiss(HeadlessGame game)
    {
        while (game.Screens.isShowingPopup)
            game.Screens.ClosePopup();
        if (game.CanPress("OK"))
            game.Press("OK");
    }

    /// <summary>Trades in the market as a player does, and goes back to the main menu.</summary>
    private static void Trade(HeadlessGame game, string row)
    {
        game.PressInTurn("CustomButton", "MarketButton");
        Console.WriteLine($"{Doing} {row}");
        game.PressInTurn($"{row}/BuyButton", "TradeButton", "OK");
        for (var presses = 0; presses < 4 && !game.CanPress("Play"); presses++)
        {
            game.Press(Key.Escape);
            game.Advance(0.3f);
        }
    }

    private static bool IsCleared(HeadlessGame game)
    {
        var isCleared = false;
        Finish(game, BrambletTransfer.ClearDoubt((cleared, _) => isCleared = cleared));
        return isCleared;
    }

    // The game steps while the server is asked, as it would under a player's finger.
    private static void Finish(HeadlessGame game, IEnumerator<Wait> work)
    {
        var routine = App.StartRoutine(work);
        game.AdvanceUntil(() => !routine.IsRunning);
    }

    private static void FirstLaunch()
    {
        ScreenDriver.AsReturningPlayer();
        PlayerInfo.Instance.amountOfBramblets = StartingBramblets;
        PlayerInfo.Instance.amountOfprop1 = 0;
    }

    private static bool IsInDoubt() =>
        PlayerInfo.Instance.redeemInDoubt != "" || App.Preferences.Has("MoveInDoubt:" + MyGameInfo.id.ToUpperInvariant());

    private static bool HasRedeemed(string folder)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "accounts.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = new SqliteCommand("SELECT count(*) FROM redemptions WHERE code = $code", connection);
        command.Parameters.AddWithValue("$code", Code);
        return (long)command.ExecuteScalar()! > 0;
    }
}
