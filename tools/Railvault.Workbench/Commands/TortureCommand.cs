using System.CommandLine;
using Microsoft.Data.Sqlite;

namespace Railvault.Workbench;

/// <summary>
/// The real game, in a process of its own with its local server, plays runs, moves Bramblets to and from its account, buys coin
/// packs with them, redeems a code and saves, and is killed at a random moment. Each step ends with a save of a counter, which it
/// then prints. When it starts again, it logs in, which settles whatever the kill left in doubt, and tells what each store holds:
/// the counter must be the last one printed or the next, and the Bramblets on the device, in the account and spent must add up to
/// what it was given.
/// </summary>
public sealed class TortureCommand : WorkbenchCommand
{
    private const string Ready = "ready";
    private const string Code = "BERRYGOOD";
    private const int CodeBramblets = 200;
    private const int StartingBramblets = 1_000_000;
    private const int Move = 100;
    private const int LongestLifeMs = 3_000;
    private const string Pack = InAppData.inAppTier1;

    private static int PackPrice => (int)InAppData.inAppData[Pack].nPrice;

    private readonly Option<int> kills = new("--kills")
    {
        Description = "How many times",
        HelpName = "N",
        DefaultValueFactory = _ => 200,
    };
    private readonly Option<string> victimFolder = new("--victim") { Hidden = true };

    public TortureCommand()
        : base("torture", "Kill the game again and again while it plays, trades and saves, and check that nothing is lost or paid twice")
    {
        Add(kills);
        Add(victimFolder);
    }

    /// <summary>Describes each save that was lost, each payment made twice and each doubt that stayed unsettled.</summary>
    public static List<string> Torture(int kills)
    {
        var folder = Directory.CreateTempSubdirectory("railvault-");
        List<string> faults = [];
        var (finished, excess) = ((int?)null, 0L);
        for (var kill = 0; kill <= kills; kill++)
        {
            var (state, last) = Launch(folder.FullName, kill < kills);
            faults.AddRange(state.Faults(kill, finished, excess));
            (finished, excess) = (last ?? state.Counter, state.Excess);
        }
        folder.Delete(recursive: true);
        return faults;
    }

    protected override void Run(ParseResult given, Report report)
    {
        if (given.GetValue(victimFolder) is { } folder)
            PlayUntilKilled(folder);

        var faults = Torture(given.GetValue(kills));
        report["kills"] = given.GetValue(kills);
        report["lost"] = faults.Count(fault => fault.Contains("lost"));
        report["paidTwice"] = faults.Count(fault => fault.Contains("twice"));
        report["stuck"] = faults.Count(fault => fault.Contains("doubt"));
        report.AddFaults(faults);
    }

    /// <summary>What the game found on starting, after it had logged in.</summary>
    private sealed record State(int Counter, int Bramblets, long AccountBalance, int Spent, bool HasRedeemed, bool IsInDoubt)
    {
        public static State Parse(string line) =>
            line.Split(' ') is [Ready, var counter, var bramblets, var balance, var spent, var redeemed, var doubt]
                ? new(Number(counter), Number(bramblets), Number(balance), Number(spent), redeemed == "1", doubt == "1")
                : throw new InvalidOperationException($"The game said \"{line}\" when it started.");

        /// <summary>Bramblets more than were given, or fewer if negative.</summary>
        public long Excess => Bramblets + AccountBalance + Spent - StartingBramblets - (HasRedeemed ? CodeBramblets : 0);

        /// <param name="excessBefore">What the last start found, so that each fault is told once.</param>
        public IEnumerable<string> Faults(int kill, int? finished, long excessBefore)
        {
            if (finished is { } saved && Counter - saved is not (0 or 1))
                yield return $"Kill {kill}: save {saved} had finished, but the profile holds save {Counter}: a save was lost.";
            if (Excess > excessBefore)
                yield return $"Kill {kill}: {Excess - excessBefore} Bramblets more than before: a payment was made twice.";
            if (Excess < excessBefore)
                yield return $"Kill {kill}: {excessBefore - Excess} Bramblets fewer than before: a payment was lost.";
            if (IsInDoubt)
                yield return $"Kill {kill}: a request stayed in doubt after the login.";
        }
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <returns>What the game found when it started, and the last counter that it had finished saving before it was killed.</returns>
    private static (State State, int? LastSaved) Launch(string folder, bool kill)
    {
        using var victim = Victim.Start("torture", "--victim", folder);
        var state = State.Parse(victim.ReadLine() ?? throw new InvalidOperationException("The game ended as it started."));
        var printed = victim.KillAfter(TimeSpan.FromMilliseconds(kill ? Random.Shared.Next(LongestLifeMs) : 0));
        return (state, kill && printed.Count > 0 ? Number(printed[^1]) : null);
    }

    private static void PlayUntilKilled(string folder)
    {
        var isNew = !File.Exists(Path.Combine(folder, Preferences.FileName));
        using var game = new HeadlessGame(
            Random.Shared.Next(),
            HeadlessGame.DefaultSettings with
            {
                Offline = false,
            },
            prepare: isNew ? FirstLaunch : null,
            dataFolder: folder
        );
        game.ReachMainMenu();
        game.AdvanceUntil(() => AccountSession.IsLoggedIn);
        var player = PlayerInfo.Instance;
        Console.WriteLine(
            $"{Ready} {player.amountOfprop1} {player.amountOfBramblets} {MyGameInfo.coin} {player.inAppPurchaseRMB} "
                + $"{(HasRedeemed(folder) ? 1 : 0)} {(IsInDoubt() ? 1 : 0)}"
        );

        var chance = new Random();
        while (true)
        {
            switch (chance.Next(5))
            {
                case 0 when game.CanPress("Play"):
                    game.Press("Play");
                    game.Advance(chance.Next(1, 4));
                    break;
                // As the market does: a move in doubt is cleared before the next is made.
                case 1 when player.amountOfBramblets >= Move && IsCleared(game):
                    Finish(game, BrambletTransfer.Move(Move, _ => { }));
                    break;
                case 2 when MyGameInfo.coin >= Move && IsCleared(game):
                    Finish(game, BrambletTransfer.Move(-Move, _ => { }));
                    break;
                case 3:
                    Finish(game, CodeRedemption.Redeem(Code));
                    break;
                // The pack's price is what the profile counts as spent, in the save that grants the coins.
                case 4 when player.amountOfBramblets >= PackPrice:
                    InAppManager.Instance.PayWithBramblets(Pack, PackPrice);
                    break;
            }
            game.Step();
            var counter = ++player.amountOfprop1;
            player.Save();
            App.Preferences.Save();
            if (!player.dirty)
                Console.WriteLine(counter);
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
