/*
 * Makes one grant at a time due to a player, has many racers ask for it at once, and counts how
 * many of them are paid. Both tests pass Race a Poster, over one server or over two processes that
 * share a folder, and compare its counts with AllPaidOnce. The steps of Race run in order, since
 * later ones use what earlier ones left, such as a guest's token or a bound phone. The folder also
 * carries the activity file that Pin writes and the outbox from which Bind reads its codes.
 */
using System.Text.RegularExpressions;
using Railvault.Core;
using Railvault.Server;
using Railvault.Server.Accounts;
using Railvault.Server.Activities;
using Railvault.Server.Road;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Server;

/// <summary>
/// Every grant that the server books, asked for by many requests at once of one player: exactly one of them is paid, whether they reach
/// one server or two server processes over one data folder.
/// </summary>
public sealed class GrantRaceTests : IDisposable
{
    /// <summary>
    /// Both calls of Bind must use the same number, or the second would not find it bound to
    /// another player.
    /// </summary>
    private const string Phone = "13800138000";

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts from an empty folder in which no
    /// grant is booked yet.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("railvault-grants-").FullName;

    public void Dispose()
    {
        // Pooled connections keep the database file open after use, and on Windows an open file
        // would make the delete below fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task On_one_server_every_grant_raced_is_paid_once()
    {
        var secrets = Secrets.LoadOrCreate(folder);
        // The racers all call from this machine, so the request limits are set far above what they
        // send. A racer turned away by a limit would never reach the booking under test.
        using var server = LocalServer.Start(
            folder,
            secrets,
            TimeProvider.System,
            null,
            null,
            null,
            new RequestLimits(1_000_000, 1_000_000)
        );
        using var servers = new Poster([server.Address], secrets.RequestSalt);
        Assert.Equal(AllPaidOnce, await Race(servers));
    }

    [Fact]
    public async Task On_two_server_processes_over_one_folder_every_grant_raced_is_paid_once()
    {
        // Loaded before either process starts, so that both find the secrets in the folder whose
        // salt the Poster signs with.
        var secrets = Secrets.LoadOrCreate(folder);
        using var first = ServerProcess.Start(folder, "--sender-limit", "1000000");
        using var second = ServerProcess.Start(folder, "--sender-limit", "1000000");
        using var servers = new Poster([first.Address, second.Address], secrets.RequestSalt);
        Assert.Equal(AllPaidOnce, await Race(servers));
    }

    /// <summary>
    /// These names must match the keys that Race fills in. The dictionaries are compared whole, so
    /// a grant missing on either side fails the test just as a wrong count does.
    /// </summary>
    private static readonly string[] Grants =
    [
        "pouch",
        "month card purchase",
        "month card reward",
        "redeem code",
        "redeem code without an account",
        "bramblets moved out",
        "card exchanged",
        "relic set redeemed",
        "profile moved by phone",
    ];

    private static readonly Dictionary<string, int> AllPaidOnce = Grants.ToDictionary(grant => grant, _ => 1);

    // Each grant is set up to be due once, then asked for by every racer at once, the requests spread over the servers.
    private async Task<Dictionary<string, int>> Race(Poster servers)
    {
        var paid = new Dictionary<string, int>();
        // Most grants get players of their own, so that what one race books does not decide
        // another.
        var (ann, bob) = (await servers.Player(1001), await servers.Player(1002));
        await servers.Befriend(ann, bob);
        // Reads first, so that every server has the threads to answer many requests at once when the grants are raced. Every server
        // answers them all, taking the proof that one of them handed out.
        Assert.Equal(Poster.Racers, await servers.Race(ann, "/friend/friendList", ["userId"], ("userId", ann.Id)));
        // Each fifty runs fill one pouch: the most paid for one, over a few.
        for (var pouch = 0; pouch < 3; pouch++)
        {
            (string, string)[] runs = [("snsid", bob.Id), ("score", "10"), ("games", "50")];
            Assert.Equal(0, await servers.Code(bob, "/game/submit", ["snsid", "score", "games"], runs));
            var collected = await servers.Race(
                ann,
                "/game/collect",
                ["target", "snsid", "t"],
                ("target", bob.Id),
                ("snsid", ann.Id),
                ("t", "1")
            );
            // Keeps the worst of the three rounds: counts of 1, 2 and 1 leave 2, which fails
            // against the expected 1.
            paid["pouch"] = Math.Max(paid.GetValueOrDefault("pouch"), collected);
        }

        // One player runs both races, because the reward is due only through the card that the
        // purchase race has just paid for.
        var cid = await servers.Player(1003);
        paid["month card purchase"] = await servers.Race(cid, "/game/buyvip", ["userid"], ("userid", cid.Id));
        paid["month card reward"] = await servers.Race(cid, "/game/updatefree", ["userid"], ("userid", cid.Id));

        var guest = LenientJson.Parse(await servers.Account("Guest", ""));
        var (id, token) = (guest.Text("Id"), guest.Text("Token"));
        // Replies here are not judged by a zero code, so IsFirstRedemption picks out the ones that
        // pay.
        paid["redeem code"] = await servers.RaceAccount("ExchangeCode", $"Id={id}&ExchangeCode=ALLABOARD&Token={token}", IsFirstRedemption);
        // Uses another code than the race above, so that the redemption already booked there
        // cannot affect this one.
        paid["redeem code without an account"] = await servers.RaceAccount(
            "ExchangeCode",
            "Id=&ExchangeCode=SPAREKEYS&Token=",
            IsFirstRedemption
        );
        // The reply is the balance. With 100 put in and each racer asking for all 100 back, a
        // racer counts as paid when told "0".
        Assert.Equal("100", await servers.Account("SetBramblet", $"Token={token}&Bramblet=100"));
        paid["bramblets moved out"] = await servers.RaceAccount("SetBramblet", $"Token={token}&Bramblet=-100", reply => reply == "0");

        // Must come before the card requests, which belong to this activity; the servers are
        // already running when the file is written.
        Pin(ActivityPayloads.PartnerVideo);
        var dee = await servers.Player(1004);
        var card = PartnerRoutes.Cards[0];
        (string, string)[] hand = [("userid", dee.Id), ("t", "1"), ("version", "1"), ("num", $"{card.Price}")];
        // Hands in exactly the price of one card, so that a single exchange uses it up.
        Assert.Equal(0, await servers.Code(dee, "/collect/submit", WallRoutes.SubmitSigned, hand));
        paid["card exchanged"] = await servers.Race(
            dee,
            "/collect/exchangeGoods",
            ["tel", "userid", "t", "version", "goodsid"],
            ("tel", Phone),
            ("userid", dee.Id),
            ("t", "1"),
            ("version", "1"),
            ("goodsid", $"{card.Id}")
        );

        // Replaces the activity pinned above, so the card exchange has to be finished by now.
        Pin(ActivityPayloads.Collect);
        var eve = await servers.Player(1005);
        (string, string)[] parts = [("userid", eve.Id), ("type", "1"), ("debris", "1:1,2:1,3:1,4:1"), ("t", "1"), ("version", "1")];
        Assert.Equal(0, await servers.Code(eve, "/collect/submit", ["userid", "type", "debris", "t", "version"], parts));
        paid["relic set redeemed"] = await servers.Race(
            eve,
            "/collect/submitTel",
            ["tel", "userid", "t", "version"],
            ("tel", Phone),
            ("userid", eve.Id),
            ("t", "1"),
            ("version", "1")
        );

        var (owner, mover) = (await servers.Player(1006), await servers.Player(1007));
        // The owner's profile is saved before the phone is bound, so that there is something for
        // the mover to restore.
        Assert.Equal(
            0,
            await servers.Code(owner, "/backup/saveData", ["userId", "data"], ("userId", owner.Id), ("data", """{"role":{"a":[]}}"""))
        );
        Assert.Equal(0, await Bind(servers, owner));
        // The mover proves the same number and is told that it belongs to another player, which is
        // the state from which the profile can be moved.
        Assert.Equal(Railvault.Server.Backup.PhoneRoutes.BoundElsewhere, await Bind(servers, mover));
        paid["profile moved by phone"] = await servers.Race(
            mover,
            "/backup/restoreUserData",
            ["userid", "phone"],
            ("userid", mover.Id),
            ("phone", Phone)
        );
        return paid;
    }

    /// <summary>
    /// Has a code sent, reads it from the outbox and posts it back. The result of the binding is
    /// returned unchecked, because the owner's call succeeds and the mover's is meant to be
    /// refused.
    /// </summary>
    private async Task<int> Bind(Poster servers, Poster.Game game)
    {
        Assert.Equal(0, await servers.Code(game, "/backup/sendCodeMsg", ["userid", "phone"], ("userid", game.Id), ("phone", Phone)));
        // The last matching line is taken because the second call finds the first call's code for
        // the same number still in the file.
        var code = Regex
            .Match(File.ReadLines(Path.Combine(folder, Outbox.FileName)).Last(line => line.Contains(Phone)), @"code is (\d+)")
            .Groups[1]
            .Value;
        return await servers.Code(
            game,
            "/backup/bindPhone",
            ["userid", "phone", "code"],
            ("userid", game.Id),
            ("phone", Phone),
            ("code", code)
        );
    }

    // A repeat of a code's redemption tells what was granted, marked as a repeat, which pays nothing more.
    private static bool IsFirstRedemption(string reply) => reply != "1" && LenientJson.Parse(reply).Int("again") == 0;

    private void Pin(int kind) => File.WriteAllText(Path.Combine(folder, ActivityPin.FileName), $"{kind}");
}
