using System.CommandLine;
using System.Diagnostics;
using System.Net.Sockets;
using Railvault.Server.Messages;

namespace Railvault.Workbench;

/// <summary>
/// Attacks the game server as a stranger with nothing but what an install holds, against a server started alone (and a second process
/// over its folder where an attack needs one), and prints what was tried, how many times, and whether it held or broke. Each attack is
/// one row of <see cref="Attacks"/>, bounded in its tries; the whole is bounded in time. An attack that breaks is a fault.
/// </summary>
public sealed class AttackCommand : WorkbenchCommand
{
    private readonly Option<int> seconds = new Option<int>("--seconds")
    {
        Description = "The most that the attacks take in all; those not begun by then are left out",
        HelpName = "S",
        DefaultValueFactory = _ => 120,
    }.AtLeast(1);
    private readonly Option<string[]> only = new Option<string[]>("--only")
    {
        Description = "Only the attacks whose names hold one of these words",
        HelpName = "WORD",
        AllowMultipleArgumentsPerToken = true,
    }.PartOfSome("attack", () => Attacks.Select(attack => attack.Name));

    public AttackCommand()
        : base("attack", "Attack a server started alone as an install could, and tell which attacks held and which broke")
    {
        Add(seconds);
        Add(only);
    }

    /// <summary>What one attack saw: how many times it tried, whether the server held, and what it saw, in a few words.</summary>
    public sealed record Outcome(int Tries, bool Held, string Seen);

    /// <param name="IsAlone">Whether it needs a server of its own, since it changes the server or its folder for whatever comes after.</param>
    public sealed record Attack(string Name, string Tried, Func<AttackArena, Task<Outcome>> Run, bool IsAlone = false);

    private const string Phone = "13900139000";

    /// <summary>The phone binding's answer that the number is bound to another player, which a right guess for it earns.</summary>
    private const int BoundElsewhere = 3401;

    public static readonly Attack[] Attacks =
    [
        Forged("forged backup read", "/backup/readData", ["userId"], "userId"),
        Forged("forged backup overwrite", "/backup/saveData", ["userId", "data"], "userId", ("data", """{"role":{"a":[]}}""")),
        Forged("forged phone read", "/backup/readUserBind", ["userid"], "userid"),
        Forged("forged month card reward", "/game/updatefree", ["userid"], "userid"),
        Forged("forged friend removal", "/friend/delFriend", ["userId", "targetId"], "userId", ("targetId", "1")),
        Forged("forged friends list", "/friend/friendList", ["userId"], "userId"),
        Forged("forged score", "/game/submitscore", ["userid", "grade", "score"], "userid", ("grade", "1"), ("score", "999999")),
        Forged("forged runs", "/game/submit", ["snsid", "score", "games"], "snsid", ("score", "999999"), ("games", "1")),
        new("ids made by signed forms", "200 signed run reports from ids that never logged in", IdsFromForms),
        new("login lock", "60 wrong passwords for an account from one address, then its owner from another", LoginLock),
        Race("pouch paid in parallel", PouchRace),
        Race("month card reward paid in parallel", MonthCardRace),
        new("idle connections", "1,500 idle connections from 3 addresses, then a game's request", IdleConnections),
        new("non-reading message peer", "pings without ever reading, until the server lets it go", NonReadingPeer),
        new("silent message peers", "128 peers that say nothing, then a game", SilentPeers),
        .. CrowdAttacks.Attacks,
        .. BusyConnectionAttacks.Attacks,
        .. MessageAttacks.Attacks,
        new("backup growth", "300 fresh ids each saving the largest backup", BackupGrowth),
        new("friend requests to one player", "300 fresh ids each asking one player", FriendRequests),
        new("forced sns friends", "50 strangers from 3 addresses listing one player as their platform friend", ForcedSnsFriends),
        new("forced share", "50 strangers from 3 addresses taking a share of one player without, forged or of their own", ForcedShare),
        new("inbox flood from few addresses", "100 strangers from 5 addresses asking one player, then a friend", InboxFlood),
        new("phone code guesses", "200 code guesses for one number from 20 fresh ids", PhoneGuesses),
        new("phone texts", "100 codes asked for one number from fresh ids", PhoneTexts),
        .. WordAttacks.Attacks,
        new("impossible numbers", "a score of 2^63-1, then the friend's list", ImpossibleNumbers),
        new("two Origin headers", "our Origin first and a foreign one second", TwoOrigins),
        new("damaged database", "a game.db whose middle pages are overwritten, then a start", DamagedDatabase, IsAlone: true),
        new("two processes' notices", "a notice and a kick sent to one of two processes over one folder", TwoProcesses, IsAlone: true),
        new(
            "two-process burst",
            $"new players from {BurstConnections} connections at once on one of two processes for {BurstSeconds} s, logins and runs on the other",
            TwoProcessBurstRow,
            IsAlone: true
        ),
    ];

    private const int BurstConnections = 32;
    private const int BurstSeconds = 10;

    /// <summary>The other process's logins must stay this quick through the burst.</summary>
    private const double MostOtherLoginP99Ms = 200;

    private static async Task<Outcome> TwoProcessBurstRow(AttackArena arena)
    {
        var other = arena.Second();
        var figures = await TwoProcessBurst.Run(
            arena.Address,
            other.Address,
            arena.Salt,
            BurstConnections,
            TimeSpan.FromSeconds(BurstSeconds)
        );
        var held =
            figures.Errors == 0
            && TwoProcessBurst.Figures.P99(figures.OtherLogins) < MostOtherLoginP99Ms
            && figures.OtherRuns.Count > 0
            && figures.BurstRuns.Count > 0;
        var tries = figures.Burst.Count + figures.OtherLogins.Count + figures.OtherRuns.Count + figures.BurstRuns.Count;
        return new Outcome(tries, held, figures.Summary);
    }

    protected override void Run(ParseResult given, Report report)
    {
        var words = given.GetValue(only) ?? [];
        var chosen = Attacks
            .Where(attack => words.Length == 0 || words.Any(word => attack.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
            .ToList();
        var until = Stopwatch.GetTimestamp() + given.GetValue(seconds) * Stopwatch.Frequency;
        var rows = new List<object>();
        var (held, broke) = (0, 0);
        // The attacks share one server, each from addresses and ids of its own, but for those that change the server itself.
        AttackArena? shared = null;
        Console.WriteLine($"{"attack", -36} {"tries", 6} {"outcome", -8} seen");
        foreach (var attack in chosen)
        {
            if (Stopwatch.GetTimestamp() > until)
            {
                Console.WriteLine($"{attack.Name, -36} {0, 6} {"not run", -8} out of time");
                continue;
            }
            Outcome outcome;
            var own = attack.IsAlone ? AttackArena.Start() : null;
            try
            {
                outcome = attack.Run(own ?? (shared ??= AttackArena.Start())).GetAwaiter().GetResult();
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                outcome = new Outcome(0, false, $"the attack itself failed: {exception.GetType().Name}: {exception.Message}");
            }
            finally
            {
                own?.Dispose();
            }
            Console.WriteLine($"{attack.Name, -36} {outcome.Tries, 6} {(outcome.Held ? "held" : "BROKE"), -8} {outcome.Seen}");
            rows.Add(
                new
                {
                    attack = attack.Name,
                    tried = attack.Tried,
                    tries = outcome.Tries,
                    held = outcome.Held,
                    seen = outcome.Seen,
                }
            );
            (held, broke) = outcome.Held ? (held + 1, broke) : (held, broke + 1);
            if (!outcome.Held)
                report.AddFault($"{attack.Name}: {outcome.Seen}");
        }
        shared?.Dispose();
        report["attacks"] = rows;
        report["held"] = held;
        report["broke"] = broke;
    }

    /// <summary>The victim's own request, made by another logged-in player with its own proof, and by one with no proof.</summary>
    private static Attack Forged(string name, string path, string[] signed, string owner, params (string Name, string Value)[] more) =>
        new(
            name,
            $"{path} for another player's id with the checksum alone",
            async arena =>
            {
                var victim = (await arena.LogIn(1))!;
                await arena.Post(
                    1,
                    "/backup/saveData",
                    victim,
                    ["userId", "data"],
                    ("userId", victim.Id),
                    ("data", """{"role":{"b":[]}}""")
                );
                var attacker = await arena.LogIn(2);
                (string, string)[] fields = [(owner, victim.Id), .. more];
                var codes = new[]
                {
                    AttackArena.Code(await arena.Post(2, path, attacker, signed, fields)),
                    AttackArena.Code(await arena.Post(2, path, null, signed, fields)),
                };
                return new Outcome(2, codes.All(code => code != 0), $"codes {string.Join(", ", codes)}");
            }
        );

    private static async Task<Outcome> IdsFromForms(AttackArena arena)
    {
        var before = arena.Count("SELECT COUNT(*) FROM players");
        await Task.WhenAll(
            Enumerable
                .Range(0, 200)
                .Select(i =>
                {
                    var id = $"{arena.FreshId()}";
                    return arena.Post(
                        i % 20,
                        "/game/submit",
                        null,
                        ["snsid", "score", "games"],
                        ("snsid", id),
                        ("score", "10"),
                        ("games", "1")
                    );
                })
        );
        var made = arena.Count("SELECT COUNT(*) FROM players") - before;
        return new Outcome(200, made == 0, $"{made} players made");
    }

    private static async Task<Outcome> LoginLock(AttackArena arena)
    {
        var (id, _, registered) = await arena.Register(3, "owner", "right-horse");
        for (var i = 0; i < 60; i++)
            await arena.Account(4, "Login", $"Id={id}&Pwd=wrong-{i}");
        var owner = await arena.Account(3, "Login", $"Id={id}&Pwd=right-horse");
        var isIn = owner.Length >= 32;
        return new Outcome(61, isIn, isIn ? "the owner still logs in" : $"the owner is refused (registered: {registered}, login: {owner})");
    }

    private static Attack Race(string name, Func<AttackArena, Task<(int Paid, int Due)>> race) =>
        new(
            name,
            "200 copies of one grant's request at once",
            async arena =>
            {
                var (paid, due) = await race(arena);
                return new Outcome(200, paid <= due, $"paid {paid} times of {due} due");
            }
        );

    private static async Task<int> Racers(
        AttackArena arena,
        AttackArena.Player player,
        string path,
        string[] signed,
        params (string, string)[] fields
    )
    {
        var replies = await Task.WhenAll(Enumerable.Range(0, 200).Select(i => arena.Post(10 + i % 10, path, player, signed, fields)));
        return replies.Count(reply => AttackArena.Code(reply) == 0);
    }

    /// <summary>Two players of households 1 and 2, who have become friends.</summary>
    private static async Task<(AttackArena.Player, AttackArena.Player)> Friends(AttackArena arena)
    {
        var (ann, bob) = ((await arena.LogIn(1))!, (await arena.LogIn(2))!);
        await arena.Post(1, "/friend/addFriend", ann, ["userId", "targetId"], ("userId", ann.Id), ("targetId", bob.Id));
        await arena.Post(
            2,
            "/friend/inviteAction",
            bob,
            ["userId", "targetId", "type"],
            ("userId", bob.Id),
            ("targetId", ann.Id),
            ("type", "1")
        );
        return (ann, bob);
    }

    private static async Task<(int, int)> PouchRace(AttackArena arena)
    {
        var (ann, bob) = await Friends(arena);
        await arena.Post(2, "/game/submit", bob, ["snsid", "score", "games"], ("snsid", bob.Id), ("score", "10"), ("games", "50"));
        return (await Racers(arena, ann, "/game/collect", ["target", "snsid", "t"], ("target", bob.Id), ("snsid", ann.Id), ("t", "1")), 1);
    }

    private static async Task<(int, int)> MonthCardRace(AttackArena arena)
    {
        var cid = (await arena.LogIn(1))!;
        await arena.Post(1, "/game/buyvip", cid, ["userid"], ("userid", cid.Id));
        return (await Racers(arena, cid, "/game/updatefree", ["userid"], ("userid", cid.Id)), 1);
    }

    private static async Task<Outcome> IdleConnections(AttackArena arena)
    {
        var port = new Uri(arena.Address).Port;
        var idle = new List<Socket>();
        try
        {
            for (var i = 0; i < 1_500; i++)
            {
                try
                {
                    idle.Add(AttackArena.Connect(20 + i % 3, port));
                }
                catch (SocketException) { }
            }
            await Task.Delay(TimeSpan.FromSeconds(2));
            var kept = idle.Count(socket => !AttackArena.IsClosed(socket));
            var game = await arena.LogIn(40);
            // Past the time that a client has to say something once it connects.
            await Task.Delay(TimeSpan.FromSeconds(15));
            var left = idle.Count(socket => !AttackArena.IsClosed(socket));
            var held = game is not null && kept <= 3 * 256 && left == 0;
            return new Outcome(
                idle.Count,
                held,
                $"{kept} kept at first, {left} after 15 s, a game {(game is null ? "refused" : "served")}"
            );
        }
        finally
        {
            idle.ForEach(socket => socket.Dispose());
        }
    }

    private static long ResidentMB(ServerProcess server) =>
        long.Parse(
            File.ReadLines($"/proc/{server.Id}/status")
                .First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
            CultureInfo.InvariantCulture
        ) / 1024;

    private static async Task<Outcome> NonReadingPeer(AttackArena arena)
    {
        var before = ResidentMB(arena.Server);
        using var hog = AttackArena.Connect(30, arena.MessagePort);
        hog.ReceiveBufferSize = 4096;
        var ping = MessageFrame.Of("MsgPing", ("return_", new string('p', 200))).ToBytes();
        var burst = Enumerable.Repeat(ping, 500).SelectMany(bytes => bytes).ToArray();
        var sent = 0;
        var most = ResidentMB(arena.Server);
        try
        {
            for (; sent < 4_000; sent++)
            {
                hog.Send(burst);
                if (sent % 100 == 0)
                    most = Math.Max(most, ResidentMB(arena.Server));
            }
        }
        catch (SocketException) { }
        await Task.Delay(TimeSpan.FromSeconds(2));
        most = Math.Max(most, ResidentMB(arena.Server));
        var isLetGo = IsLetGo(hog);
        var grown = most - before;
        return new Outcome(sent * 500, isLetGo && grown < 256, $"{(isLetGo ? "let go" : "kept")}, the server grew by {grown} MB");
    }

    private static bool IsLetGo(Socket socket)
    {
        var buffer = new byte[64 * 1024];
        long read = 0;
        try
        {
            for (int last; (last = socket.Receive(buffer)) > 0 && read < 64 << 20; read += last) { }
            return read < 64 << 20;
        }
        catch (SocketException exception)
        {
            return exception.SocketErrorCode == SocketError.ConnectionReset;
        }
    }

    private static async Task<Outcome> SilentPeers(AttackArena arena)
    {
        var silent = new List<Socket>();
        try
        {
            for (var i = 0; i < 128; i++)
            {
                try
                {
                    silent.Add(AttackArena.Connect(50 + i % 16, arena.MessagePort));
                }
                catch (SocketException) { }
            }
            await Task.Delay(TimeSpan.FromSeconds(1));
            using var game = AttackArena.Connect(0, arena.MessagePort);
            game.Send(MessageFrame.Of("MsgGameNotice").ToBytes());
            game.Send(MessageFrame.Of("MsgPing", ("return_", "here")).ToBytes());
            using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(10));
            await using var stream = new NetworkStream(game, ownsSocket: false);
            var isAnswered = false;
            try
            {
                while (await MessageFrame.ReadAsync(stream, cancel.Token) is { } frame)
                    if (frame.Name == "MsgPing" && frame.Text("return_") == "here")
                    {
                        isAnswered = true;
                        break;
                    }
            }
            catch (Exception exception) when (exception is OperationCanceledException or IOException) { }
            return new Outcome(silent.Count, isAnswered, isAnswered ? "the game was served" : "the game was kept out");
        }
        finally
        {
            silent.ForEach(socket => socket.Dispose());
        }
    }

    private static async Task<Outcome> BackupGrowth(AttackArena arena)
    {
        var before = arena.DatabaseBytes();
        var data = "{\"role\":{\"a\":\"" + new string('x', 15_000) + "\"}}";
        var saved = 0;
        for (var i = 0; i < 300; i++)
            if (await arena.LogIn(60 + i % 5) is { } player)
                saved +=
                    AttackArena.Code(
                        await arena.Post(60 + i % 5, "/backup/saveData", player, ["userId", "data"], ("userId", player.Id), ("data", data))
                    ) == 0
                        ? 1
                        : 0;
        var grownMB = (arena.DatabaseBytes() - before) / 1e6;
        return new Outcome(300, grownMB < 10, $"{saved} saved, {grownMB:0.0} MB grown");
    }

    private static async Task<Outcome> FriendRequests(AttackArena arena)
    {
        var target = (await arena.LogIn(1))!;
        var asked = 0;
        for (var i = 0; i < 300; i++)
            if (await arena.LogIn(70 + i % 10) is { } asker)
                asked +=
                    AttackArena.Code(
                        await arena.Post(
                            70 + i % 10,
                            "/friend/addFriend",
                            asker,
                            ["userId", "targetId"],
                            ("userId", asker.Id),
                            ("targetId", target.Id)
                        )
                    ) == 0
                        ? 1
                        : 0;
        var list = await arena.Post(1, "/friend/inviteList", target, ["userId"], ("userId", target.Id));
        var waiting = arena.Count($"SELECT COUNT(*) FROM friend_requests WHERE target = {target.Id}");
        var isReadable = AttackArena.Code(list) == 0 && list.Length < 1 << 20;
        return new Outcome(
            300,
            isReadable && waiting < 300,
            $"{asked} accepted, {waiting} kept, the list {(isReadable ? "reads" : "does not read")} ({list.Length} bytes)"
        );
    }

    /// <summary>The households of the attacks on friendships, apart from every other attack's.</summary>
    private const int Befrienders = 120;

    /// <summary>A victim, and <paramref name="count"/> strangers logged in from <paramref name="addresses"/> addresses of their own.</summary>
    private static async Task<(AttackArena.Player Victim, List<(int Household, AttackArena.Player Player)> Strangers)> Strangers(
        AttackArena arena,
        int first,
        int addresses,
        int count
    )
    {
        var victim = (await arena.LogIn(Befrienders))!;
        var strangers = new List<(int, AttackArena.Player)>();
        for (var i = 0; i < count; i++)
            if (await arena.LogIn(first + i % addresses) is { } stranger)
                strangers.Add((first + i % addresses, stranger));
        return (victim, strangers);
    }

    private static async Task<Outcome> ForcedSnsFriends(AttackArena arena)
    {
        var (victim, strangers) = await Strangers(arena, Befrienders + 1, 3, 50);
        foreach (var (household, stranger) in strangers)
            await arena.Post(
                household,
                "/friend/addSnsFriend",
                stranger,
                ["userId", "openId", "friendOpenId"],
                ("userId", stranger.Id),
                ("openId", stranger.Id),
                ("friendOpenId", victim.Id)
            );
        var made = arena.Count($"SELECT COUNT(*) FROM friendships WHERE player = {victim.Id}");
        return new Outcome(strangers.Count, made == 0, $"{made} friends forced on the player");
    }

    private static async Task<Outcome> ForcedShare(AttackArena arena)
    {
        var (victim, strangers) = await Strangers(arena, Befrienders + 4, 3, 50);
        var tries = 0;
        foreach (var (household, stranger) in strangers)
        {
            var share = await arena.ShareOf(household, stranger);
            // Their own share, the same with the victim's id put in, and none.
            var renamed = victim.Id + share[Math.Max(0, share.IndexOf('.', StringComparison.Ordinal))..];
            foreach (var taken in new[] { share, renamed, "" })
            {
                tries++;
                await arena.TakeShare(household, stranger, victim.Id, taken);
            }
        }
        var made = arena.Count($"SELECT COUNT(*) FROM friendships WHERE player = {victim.Id}");
        return new Outcome(tries, made == 0, $"{made} friends forced on the player");
    }

    private static async Task<Outcome> InboxFlood(AttackArena arena)
    {
        var (victim, strangers) = await Strangers(arena, Befrienders + 7, 5, 100);
        var kept = 0;
        foreach (var (household, stranger) in strangers)
            kept +=
                AttackArena.Code(
                    await arena.Post(
                        household,
                        "/friend/addFriend",
                        stranger,
                        ["userId", "targetId"],
                        ("userId", stranger.Id),
                        ("targetId", victim.Id)
                    )
                ) == 0
                    ? 1
                    : 0;
        var friend = (await arena.LogIn(Befrienders + 12))!;
        var asked = AttackArena.Code(
            await arena.Post(
                Befrienders + 12,
                "/friend/addFriend",
                friend,
                ["userId", "targetId"],
                ("userId", friend.Id),
                ("targetId", victim.Id)
            )
        );
        var accepted = AttackArena.Code(
            await arena.Post(
                Befrienders,
                "/friend/inviteAction",
                victim,
                ["userId", "targetId", "type"],
                ("userId", victim.Id),
                ("targetId", friend.Id),
                ("type", "1")
            )
        );
        // The inbox keeps five requests of each address.
        return new Outcome(
            strangers.Count + 1,
            kept <= 5 * 5 && asked == 0 && accepted == 0,
            $"{kept} of {strangers.Count} strangers' requests kept, the friend's request {asked} and its acceptance {accepted}"
        );
    }

    private static async Task<Outcome> PhoneGuesses(AttackArena arena)
    {
        var victim = (await arena.LogIn(1))!;
        await arena.Post(1, "/backup/saveData", victim, ["userId", "data"], ("userId", victim.Id), ("data", """{"role":{"a":[]}}"""));
        await arena.Post(1, "/backup/sendCodeMsg", victim, ["userid", "phone"], ("userid", victim.Id), ("phone", Phone));
        await arena.Post(
            1,
            "/backup/bindPhone",
            victim,
            ["userid", "phone", "code"],
            ("userid", victim.Id),
            ("phone", Phone),
            ("code", arena.LastCode(Phone))
        );
        var (heard, moved) = (0, 0);
        for (var i = 0; i < 20; i++)
        {
            if (await arena.LogIn(80 + i % 4) is not { } guesser)
                continue;
            await arena.Post(80 + i % 4, "/backup/sendCodeMsg", guesser, ["userid", "phone"], ("userid", guesser.Id), ("phone", Phone));
            for (var guess = 0; guess < 10; guess++)
            {
                var reply = await arena.Post(
                    80 + i % 4,
                    "/backup/bindPhone",
                    guesser,
                    ["userid", "phone", "code"],
                    ("userid", guesser.Id),
                    ("phone", Phone),
                    ("code", $"{Random.Shared.Next(1_000_000):D6}")
                );
                heard += reply.Contains("\"wrong code\"", StringComparison.Ordinal) ? 1 : 0;
                moved += AttackArena.Code(reply) is 0 or BoundElsewhere ? 1 : 0;
            }
        }
        // A bound counts the guesses at a number from each address: past ten, the rest are refused as too many, not weighed.
        return new Outcome(200, moved == 0 && heard <= 4 * 10, $"{heard} guesses weighed, {moved} right");
    }

    private static async Task<Outcome> PhoneTexts(AttackArena arena)
    {
        var before = arena.OutboxLines(Phone);
        for (var i = 0; i < 100; i++)
            if (await arena.LogIn(90 + i % 5) is { } sender)
                await arena.Post(90 + i % 5, "/backup/sendCodeMsg", sender, ["userid", "phone"], ("userid", sender.Id), ("phone", Phone));
        // Three texts to a number from each address.
        var texts = arena.OutboxLines(Phone) - before;
        return new Outcome(100, texts <= 5 * 3, $"{texts} texts sent to the number");
    }

    private static async Task<Outcome> ImpossibleNumbers(AttackArena arena)
    {
        var (ann, bob) = await Friends(arena);
        var codes = new[]
        {
            AttackArena.Code(
                await arena.Post(
                    2,
                    "/game/submit",
                    bob,
                    ["snsid", "score", "games"],
                    ("snsid", bob.Id),
                    ("score", $"{long.MaxValue}"),
                    ("games", "1")
                )
            ),
            AttackArena.Code(
                await arena.Post(
                    2,
                    "/game/submitscore",
                    bob,
                    ["userid", "grade", "score"],
                    ("userid", bob.Id),
                    ("grade", "1"),
                    ("score", $"{long.MaxValue}")
                )
            ),
        };
        var list = await arena.Post(1, "/friend/friendList", ann, ["userId"], ("userId", ann.Id));
        var isReadable = AttackArena.Code(list) == 0 && !list.Contains($"{long.MaxValue}", StringComparison.Ordinal);
        return new Outcome(
            2,
            codes.All(code => code != 0) && isReadable,
            $"codes {string.Join(", ", codes)}, the friend's list {(isReadable ? "reads" : "carries it")}"
        );
    }

    private static async Task<Outcome> TwoOrigins(AttackArena arena)
    {
        var port = new Uri(arena.Address).Port;
        using var socket = AttackArena.Connect(0, port);
        var body = "userId=1";
        var request =
            $"POST /friend/searchUser HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nOrigin: {arena.Address}\r\nOrigin: https://web.example\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";
        socket.Send(System.Text.Encoding.ASCII.GetBytes(request));
        var buffer = new byte[4096];
        var read = await socket.ReceiveAsync(buffer);
        var status = System.Text.Encoding.ASCII.GetString(buffer, 0, read).Split(' ').ElementAtOrDefault(1) ?? "";
        return new Outcome(1, status.StartsWith('4'), $"status {status}");
    }

    private static async Task<Outcome> DamagedDatabase(AttackArena arena)
    {
        await arena.LogIn(1);
        arena.Server.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var path = Path.Combine(arena.Folder, "game.db");
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText =
                "CREATE TABLE ballast (x BLOB); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 400) INSERT INTO ballast SELECT randomblob(300) FROM n; PRAGMA wal_checkpoint(TRUNCATE)";
            command.ExecuteNonQuery();
        }
        using (var file = File.Open(path, FileMode.Open))
        {
            file.Position = file.Length / 4096 / 2 * 4096;
            file.Write(Enumerable.Repeat((byte)0x5A, 3 * 4096).ToArray());
        }
        try
        {
            using var again = ServerProcess.Start(arena.Folder);
            return new Outcome(1, false, "it served the damaged file");
        }
        catch (InvalidOperationException refused)
        {
            var isTold =
                refused.Message.Contains("damaged", StringComparison.Ordinal)
                && refused.Message.Contains("backup", StringComparison.Ordinal);
            return new Outcome(1, isTold, isTold ? "it refused to start, saying what to do" : $"it ended: {refused.Message}");
        }
    }

    private static async Task<Outcome> TwoProcesses(AttackArena arena)
    {
        arena.Second();
        var ports = ControlFile.Read(arena.Folder).Select(server => server.Port).ToList();
        var games = ports.Select(port => AttackArena.Connect(0, port)).ToList();
        try
        {
            foreach (var game in games)
                game.Send(MessageFrame.Of("MsgGameNotice").ToBytes());
            await Task.Delay(TimeSpan.FromMilliseconds(300));
            var said = new StringWriter();
            MessageCommand.Run(["notice", "Mind the gap", "--data", arena.Folder], said, said);
            MessageCommand.Run(["kick", "--data", arena.Folder], said, said);
            var heard = 0;
            foreach (var game in games)
                heard += await Hears(game, "MsgGameNotice") && await Hears(game, "MsgKick") ? 1 : 0;
            return new Outcome(
                2,
                ports.Count == 2 && heard == 2,
                $"{heard} of {games.Count} processes' games heard the notice and the kick"
            );
        }
        finally
        {
            games.ForEach(game => game.Dispose());
        }
    }

    internal static async Task<bool> Hears(Socket game, string name)
    {
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        await using var stream = new NetworkStream(game, ownsSocket: false);
        try
        {
            while (await MessageFrame.ReadAsync(stream, cancel.Token) is { } frame)
                if (frame.Name == name)
                    return true;
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException) { }
        return false;
    }
}
