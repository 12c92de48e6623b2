using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using System.Net;
using System.Runtime;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Railvault.Server;
using Railvault.Server.Road;

namespace Railvault.Workbench;

/// <summary>
/// The game server alone, as a program of its own on a temporary data folder and loopback, under a crowd of simulated players, bounded
/// in number and in time. It prints the requests a second
/// and each kind's latency, and checks that every run, score and Bramblet that the players sent is in the server's tables and replies
/// once. A figure over its budget is named but is no fault, since times depend on the machine; an error, a loss or a double is a fault.
/// </summary>
/// <remarks>
/// The crowd offers its rate whatever the server's latency: each player sends on a schedule of its own, not a pause after each reply,
/// so that a slow server is measured at the rate of the budget rather than at a rate that its slowness lowers.
/// </remarks>
public sealed class ServerBenchCommand : WorkbenchCommand
{
    /// <summary>The budgets: at least these rates, each with its 99th percentile under <see cref="MostP99Ms"/>.</summary>
    public const int BudgetReadsPerSecond = 20_000;

    public const int BudgetWritesPerSecond = 2_000;
    private const double MostP99Ms = 20;

    /// <summary>The share of each offered rate that the server must take for its budget to count as met.</summary>
    private const double TakenShare = 0.97;

    // What one machine's loopback and a bench's patience bear.
    private const int MostPlayers = 20_000;
    private const int MostSeconds = 600;
    private const int MostRate = 200_000;

    // The first address of each 127.0.N.0/24 that a simulated sender uses; the server listens on 127.0.0.1.
    private const int FirstSenderAddress = 2;
    private const int SendersInARange = 250;

    // Enough for the most players, each address making as many as the server lets one make.
    private const int MostSenders = MostPlayers / LocalServer.NewPlayersPerAddress;

    private readonly Option<int> players = new Option<int>("--players")
    {
        Description = "Simulated players at once; at least two play, since each befriends a neighbour",
        HelpName = "N",
        DefaultValueFactory = _ => DefaultPlayers,
    }.Within(1, MostPlayers);
    private readonly Option<int> seconds = new Option<int>("--seconds")
    {
        Description = "How long they play, after signing in",
        HelpName = "S",
        DefaultValueFactory = _ => 45,
    }.Within(1, MostSeconds);
    private readonly Option<int?> rate = new Option<int?>("--rate")
    {
        Description =
            "Requests a second that the crowd offers in all, reads and writes in the mix of the budget; by default the budget's, or as much as the server lets the crowd's addresses send",
        HelpName = "N",
    }.Within(1, MostRate);
    private readonly Option<int> burst = new Option<int>("--burst")
    {
        Description =
            "Connections at once of a burst of new players on a second server process over the same folder, through the whole play: 0 runs one process",
        HelpName = "N",
        DefaultValueFactory = _ => 0,
    }.Within(0, MostBurst);
    private readonly Option<int> senders = new Option<int>("--senders")
    {
        Description = "Loopback addresses that the players' requests come from, at least as many as the server lets make the players",
        HelpName = "N",
        DefaultValueFactory = _ => DefaultSenders,
    }.Within(1, MostSenders);

    public ServerBenchCommand()
        : base("serverbench", "Drive the game server with simulated players and check that nothing they sent is lost or doubled")
    {
        Add(players);
        Add(seconds);
        Add(rate);
        Add(senders);
        Add(burst);
        Validators.Add(RefuseAFlood);
        SetAction(given =>
            GCSettings.IsServerGC || Environment.GetEnvironmentVariable(CrowdProcess) is not null ? RunAndReport(given) : InItsOwnProcess()
        );
    }

    /// <summary>Set in the environment of the process that the crowd plays in.</summary>
    private const string CrowdProcess = "RAILVAULT_SERVERBENCH_CROWD";

    /// <summary>
    /// Runs the command again in a process with a server's collector and a young generation of 256 MB in all (64 MB on each of its four heaps). The crowd keeps thousands of
    /// requests in flight, which a small young generation, such as suits the game's frames, would promote by the thousand and collect in
    /// pauses of the whole crowd, which its latencies would then show as the server's; a large one is collected every few seconds, when
    /// little of it is still alive. The runtime takes this setting from the environment alone, in hexadecimal.
    /// </summary>
    /// <remarks>
    /// Four heaps whose threads are pinned to no core, as the server's are: a heap for every core makes each collection wait for as many
    /// threads, and on a shared machine a pinned thread waits for its own core, so that the crowd stood still for a tenth of the run. Nor
    /// does it save memory as the game does, by compacting its old generation in collections that stop the whole crowd.
    /// </remarks>
    private static int InItsOwnProcess()
    {
        var arguments = Environment.GetCommandLineArgs();
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host, Path.GetFileNameWithoutExtension(host) == "dotnet" ? arguments : arguments[1..])
        {
            UseShellExecute = false,
        };
        start.Environment["DOTNET_gcServer"] = "1";
        start.Environment["DOTNET_GCgen0size"] = "4000000";
        start.Environment["DOTNET_GCHeapCount"] = "4";
        start.Environment["DOTNET_GCNoAffinitize"] = "1";
        start.Environment["DOTNET_GCConserveMemory"] = "0";
        start.Environment[CrowdProcess] = "1";
        using var crowd = Process.Start(start)!;
        // The crowd plays for its seconds at most, signs in before and reads the last replies after.
        Ending.AwaitExit(crowd, TimeSpan.FromSeconds(MostSeconds) + TimeSpan.FromMinutes(10), "The crowd");
        return crowd.ExitCode;
    }

    protected override void Run(ParseResult given, Report report)
    {
        var (count, from) = (given.GetValue(players), given.GetValue(senders));
        const int Budget = BudgetReadsPerSecond + BudgetWritesPerSecond;
        var offered = given.GetValue(rate) ?? Math.Min(Budget, MostRateFor(count, from));
        if (offered < Budget && given.GetValue(rate) is null)
            Console.WriteLine(
                $"The crowd offers {offered:N0} requests a second, not the budget's {Budget:N0}: the server lets an address make {LocalServer.RequestsPerSecondPerAddress} a second."
            );
        Drive(count, given.GetValue(seconds), offered, from, report, given.GetValue(burst));
    }

    /// <summary>The share of what the server lets one address send that a crowd's address may offer, as room for its bursts.</summary>
    private const double ShareOfAddressLimit = 0.75;

    /// <summary>
    /// The most requests a second that the crowd can offer without being refused for flooding: each player sends its share of the rate,
    /// from an address that it shares with others.
    /// </summary>
    public static int MostRateFor(int playerCount, int senders)
    {
        var (count, addresses) = Crowded(playerCount, senders);
        var playersOnAnAddress = (count + Math.Min(count, addresses) - 1) / Math.Min(count, addresses);
        return (int)(ShareOfAddressLimit * LocalServer.RequestsPerSecondPerAddress * count / playersOnAnAddress);
    }

    /// <summary>How many players play and from how many addresses, for the numbers asked for.</summary>
    private static (int Players, int Addresses) Crowded(int playerCount, int senders)
    {
        var count = Math.Clamp(playerCount, 2, MostPlayers);
        var fewestSenders = (count + LocalServer.NewPlayersPerAddress - 1) / LocalServer.NewPlayersPerAddress;
        return (count, Math.Clamp(Math.Max(senders, fewestSenders), 1, MostSenders));
    }

    private const int DefaultPlayers = 2_000;
    private const int DefaultSenders = 250;

    private void RefuseAFlood(CommandResult given)
    {
        if (given.GetValue(rate) is not { } offered)
            return;
        // The options left out have no value yet while the command is checked.
        var (count, from) = (ValueOf(players, DefaultPlayers), ValueOf(senders, DefaultSenders));
        var most = MostRateFor(count, from);
        var (playing, addresses) = Crowded(count, from);
        if (offered > most)
            given.AddError(
                $"--rate {offered} would flood the server, which lets an address make {LocalServer.RequestsPerSecondPerAddress} requests a second: {playing} players on {Math.Min(playing, addresses)} addresses may offer at most {most}."
            );

        int ValueOf(Option<int> option, int byDefault) => given.GetResult(option) is null ? byDefault : given.GetValue(option);
    }

    /// <summary>Runs the bench and puts its figures and faults in <paramref name="report"/>.</summary>
    /// <param name="burstConnections">When above 0, a burst of new players on a second process over the folder, from this many connections at once.</param>
    public static void Drive(int playerCount, int seconds, int rate, int senders, Report report, int burstConnections = 0)
    {
        var (count, addresses) = Crowded(playerCount, senders);
        // Each player's mean time between the starts of two requests.
        var pause = TimeSpan.FromSeconds((double)count / Math.Clamp(rate, 1, MostRate));
        var folder = Directory.CreateTempSubdirectory("railvault-serverbench-");
        try
        {
            var secrets = Secrets.LoadOrCreate(folder.FullName);
            using (var server = ServerProcess.Start(folder.FullName, "--counters"))
            {
                Console.WriteLine($"The server runs as process {server.Id} at {server.Address}.");
                var playSeconds = Math.Clamp(seconds, 1, MostSeconds);
                // Room for the sign-in before the play and the last replies after it.
                var latencies = new Latencies(SimulatedPlayer.Timed, Stopwatch.GetTimestamp(), playSeconds + 120);
                var crowd = Crowd(count, addresses, server.Address, secrets.RequestSalt, latencies);
                var (serverBefore, driverBefore) = (server.ProcessorTime, Process.GetCurrentProcess().TotalProcessorTime);
                var pausedBefore = GC.GetTotalPauseDuration();
                var crowdCounters = new CounterLines();
                using var crowdCounting = Counters.Start(crowdCounters);
                using var second = burstConnections > 0 ? ServerProcess.Start(folder.FullName) : null;
                using var stopBurst = new CancellationTokenSource();
                var burst = second is null
                    ? null
                    : TwoProcessBurst.Burst(second.Address, secrets.RequestSalt, Math.Min(burstConnections, MostBurst), stopBurst.Token);
                var allocatedBefore = GC.GetTotalAllocatedBytes();
                var played = Play(crowd, playSeconds, pause);
                var allocated = GC.GetTotalAllocatedBytes() - allocatedBefore;
                stopBurst.Cancel();
                if (burst is not null)
                    ReportBurst(burst.GetAwaiter().GetResult(), second!.Id, report);
                var paused = GC.GetTotalPauseDuration() - pausedBefore;
                var (serverTime, driverTime) = (
                    server.ProcessorTime - serverBefore,
                    Process.GetCurrentProcess().TotalProcessorTime - driverBefore
                );
                Measure(latencies, crowd.Count, played, report, Seconds(server.CounterLines), Seconds(crowdCounters.Lines));
                var offered = count / pause.TotalSeconds;
                report["offeredPerSecond"] = Math.Round(offered);
                report["offeredReadsPerSecond"] = Math.Round(offered * (1 - SimulatedPlayer.WriteShare));
                report["offeredWritesPerSecond"] = Math.Round(offered * SimulatedPlayer.WriteShare);
                // What the server spent, which a busy machine slows less than it slows the answers.
                var requests = (int)report["requests"]!;
                report["serverCpuMsPerRequest"] = Math.Round(serverTime.TotalMilliseconds / Math.Max(1, requests), 3);
                report["serverCores"] = Math.Round(serverTime.TotalSeconds / played.All, 2);
                report["driverCores"] = Math.Round(driverTime.TotalSeconds / played.All, 2);
                // The share of the run in which the crowd itself stood still to collect, and no reply that came could be timed.
                report["driverPausedPercent"] = Math.Round(100 * paused.TotalSeconds / played.All, 1);
                report["driverAllocatedMBPerSecond"] = Math.Round(allocated / 1e6 / played.All);
                report.AddFaults(crowd.SelectMany(player => player.Faults));
                Check(crowd, folder.FullName, report);
                Judge(report);
            }
            report["load"] = File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    private const int MostBurst = 256;

    /// <summary>The second process's burst beside the crowd's figures, which are the first process's; its errors are faults.</summary>
    private static void ReportBurst(List<TwoProcessBurst.Request> burst, int process, Report report)
    {
        var (p99, errors) = (TwoProcessBurst.Figures.P99(burst), burst.Count(request => !request.IsDone));
        Console.WriteLine(
            $"The second process, {process}, made {burst.Count} new players in a burst: 99th percentile {p99} ms, {errors} errors."
        );
        report["burstNewPlayers"] = burst.Count;
        report["burstP99Ms"] = p99;
        report["burstErrors"] = errors;
        if (errors > 0)
            report.AddFault($"The second process refused or failed {errors} of its burst's {burst.Count} new players.");
    }

    private static List<SimulatedPlayer> Crowd(int count, int senders, string address, string salt, Latencies latencies)
    {
        var clients = Enumerable
            .Range(0, senders)
            .Select(index =>
                SimulatedPlayer.FromAddress(
                    new IPAddress([127, 0, (byte)(index / SendersInARange), (byte)(FirstSenderAddress + index % SendersInARange)])
                )
            )
            .ToList();
        return
        [
            .. Enumerable
                .Range(0, count)
                .Select(index => new SimulatedPlayer(index, index + 1, clients[index % senders], address, salt, index, latencies)),
        ];
    }

    /// <summary>The span of the run by which the slow answers are counted, to tell a tail spread over the run from a few bad moments.</summary>
    private const double WindowSeconds = 5;

    /// <summary>Seconds from the first request to the last, and from the moment that everyone had signed in and befriended a neighbour to the last.</summary>
    private static (double All, double Playing) Play(List<SimulatedPlayer> crowd, int seconds, TimeSpan pause)
    {
        var start = Stopwatch.GetTimestamp();
        var until = start + (long)(seconds * Stopwatch.Frequency);
        // Each asks its neighbour to be friends, so that the friends lists hold somebody. Like the signing in, the friend requests
        // come all at once, far above the mix that the budget speaks of, so the timed play begins only once every one is answered.
        var (signedIn, befriended) = (new CrowdGate(crowd.Count), new CrowdGate(crowd.Count));
        var games = crowd.Select(
            (player, index) => Task.Run(() => player.Play(until, pause, crowd[(index + 1) % crowd.Count].UserId, signedIn, befriended))
        );
        Task.WaitAll([.. games]);
        var playing = befriended.OpenedAt ?? start;
        return (Stopwatch.GetElapsedTime(start).TotalSeconds, Stopwatch.GetElapsedTime(playing).TotalSeconds);
    }

    /// <remarks>
    /// The rates and the two latencies that the budget speaks of are the playing crowd's: the signing in, every player at once and each
    /// only once, is shown in its own rows.
    /// </remarks>
    private static void Measure(
        Latencies latencies,
        int players,
        (double All, double Playing) seconds,
        Report report,
        List<JsonElement> serverSeconds,
        List<JsonElement> crowdSeconds
    )
    {
        var played = SimulatedPlayer.Timed.Except(SimulatedPlayer.SigningIn).ToList();
        var (reads, writes) = (played.Intersect(SimulatedPlayer.Reads).ToList(), played.Except(SimulatedPlayer.Reads).ToList());
        var (readTimes, writeTimes) = (latencies.Of(reads), latencies.Of(writes));
        report["players"] = players;
        report["seconds"] = Math.Round(seconds.All, 1);
        report["playingSeconds"] = Math.Round(seconds.Playing, 1);
        report["requests"] = (int)latencies.Of(SimulatedPlayer.Timed).Count;
        report["requestsPerSecond"] = Math.Round((readTimes.Count + writeTimes.Count) / seconds.Playing);
        report["readsPerSecond"] = Math.Round(readTimes.Count / seconds.Playing);
        report["writesPerSecond"] = Math.Round(writeTimes.Count / seconds.Playing);
        report["readP99Ms"] = Round(readTimes.Quantile(0.99));
        report["writeP99Ms"] = Round(writeTimes.Quantile(0.99));
        report["errors"] = (int)SimulatedPlayer.Timed.Sum(latencies.ErrorsOf);

        Console.WriteLine($"{"kind", -14} {"requests", 9} {"median ms", 10} {"p99 ms", 8} {"errors", 7}");
        var kinds = new OrderedDictionary<string, object>();
        foreach (var kind in SimulatedPlayer.Timed.Order(StringComparer.Ordinal))
        {
            var times = latencies.Of([kind]);
            if (times.Count == 0)
                continue;
            var (median, p99, errors) = (Round(times.Quantile(0.5)), Round(times.Quantile(0.99)), latencies.ErrorsOf(kind));
            Console.WriteLine($"{kind, -14} {times.Count, 9} {median, 10} {p99, 8} {errors, 7}");
            kinds[kind] = new
            {
                requests = times.Count,
                medianMs = median,
                p99Ms = p99,
                errors,
            };
        }
        report["kinds"] = kinds;
        report["windows"] = Windows(latencies, reads, writes, serverSeconds, crowdSeconds);

        static double Round(double value) => Math.Round(value, 2);
    }

    /// <summary>
    /// The 99th percentiles of each span of <see cref="WindowSeconds"/> of the playing crowd, from its first second: a tail that a few
    /// spans hold comes from moments, such as a collection or a checkpoint, and one that every span holds from the server's steady state.
    /// Beside them, what the server and the crowd counted in the seconds of that span, to tell where a slow answer waited: in the
    /// server's handlers, for a thread of its pool, in its collector, in a commit or a copy of its journal, or in the crowd itself.
    /// </summary>
    private static List<object> Windows(
        Latencies latencies,
        List<string> reads,
        List<string> writes,
        List<JsonElement> serverSeconds,
        List<JsonElement> crowdSeconds
    )
    {
        var windows = new List<object>();
        if (latencies.SecondsOf([.. reads, .. writes]) is not var (first, last))
            return windows;
        var span = (int)WindowSeconds;
        int WindowOf(long ticks) => (latencies.SecondOf(ticks) - first) / span;
        // Each second's line is stamped at its end.
        int SecondsWindow(JsonElement second) => WindowOf((long)((second.GetProperty("at").GetDouble() - 0.5) * Stopwatch.Frequency));
        var (serverWindows, crowdWindows) = (serverSeconds.ToLookup(SecondsWindow), crowdSeconds.ToLookup(SecondsWindow));
        Console.WriteLine(
            $"{"from s", -6} {"reads", 7} {"p99 ms", 7} {"writes", 7} {"p99 ms", 7} | server: {"handler", 7} {"pool", 6} {"gc ms", 6} {"gen2", 4} {"commit", 6} {"copy", 6} {"journal", 7} | crowd: {"pool", 6} {"gc ms", 6}"
        );
        for (var window = 0; window <= (last - first) / span; window++)
        {
            var from = first + window * span;
            var (windowReads, windowWrites) = (latencies.Of(reads, from, from + span), latencies.Of(writes, from, from + span));
            var (readP99, writeP99) = (Math.Round(windowReads.Quantile(0.99), 2), Math.Round(windowWrites.Quantile(0.99), 2));
            var (server, crowd) = (serverWindows[window].ToList(), crowdWindows[window].ToList());
            var figures = new
            {
                fromSecond = window * WindowSeconds,
                reads = windowReads.Count,
                readP99Ms = readP99,
                writes = windowWrites.Count,
                writeP99Ms = writeP99,
                // The worst second's, of what the server counted.
                serverHandlerP99Ms = Most(server, "handlerP99Ms"),
                serverPoolWaitMaxMs = Most(server, "poolWaitMaxMs"),
                serverGcPauseMs = Sum(server, "gcPauseMs"),
                serverGen2 = Sum(server, "gen2"),
                serverCommitMaxMs = Most(server, "commitMaxMs"),
                serverCopyMaxMs = Most(server, "copyMaxMs"),
                serverJournalMB = server.Select(JournalMB).DefaultIfEmpty(0).Max(),
                crowdPoolWaitMaxMs = Most(crowd, "poolWaitMaxMs"),
                crowdGcPauseMs = Sum(crowd, "gcPauseMs"),
            };
            Console.WriteLine(
                $"{figures.fromSecond, -6} {figures.reads, 7} {readP99, 7} {figures.writes, 7} {writeP99, 7} | server: {figures.serverHandlerP99Ms, 7} {figures.serverPoolWaitMaxMs, 6} {figures.serverGcPauseMs, 6} {figures.serverGen2, 4} {figures.serverCommitMaxMs, 6} {figures.serverCopyMaxMs, 6} {figures.serverJournalMB, 7} | crowd: {figures.crowdPoolWaitMaxMs, 6} {figures.crowdGcPauseMs, 6}"
            );
            windows.Add(figures);
        }
        return windows;

        static double Most(List<JsonElement> seconds, string field) =>
            seconds.Select(second => second.GetProperty(field).GetDouble()).DefaultIfEmpty(0).Max();
        static double Sum(List<JsonElement> seconds, string field) =>
            Math.Round(seconds.Sum(second => second.GetProperty(field).GetDouble()), 2);
        static double JournalMB(JsonElement second) =>
            Math.Round(second.GetProperty("journalMB").EnumerateObject().Sum(journal => journal.Value.GetDouble()), 1);
    }

    private static List<JsonElement> Seconds(IEnumerable<string> lines) =>
        [.. lines.Select(line => JsonDocument.Parse(line).RootElement.Clone())];

    /// <summary>The lines that the crowd's own counters write, kept whole.</summary>
    private sealed class CounterLines : TextWriter
    {
        private readonly List<string> lines = [];
        private readonly StringBuilder pending = new();

        public override Encoding Encoding => Encoding.UTF8;

        public IReadOnlyList<string> Lines
        {
            get
            {
                lock (lines)
                    return
                    [
                        .. lines
                            .Where(line => line.StartsWith(Counters.Prefix, StringComparison.Ordinal))
                            .Select(line => line[Counters.Prefix.Length..]),
                    ];
            }
        }

        public override void Write(char value)
        {
            lock (lines)
            {
                if (value != '\n')
                {
                    pending.Append(value);
                    return;
                }
                lines.Add(pending.ToString().TrimEnd('\r'));
                pending.Clear();
            }
        }
    }

    /// <summary>
    /// Prints whether each budget is met, and names in the report the figures that miss theirs. Reads and writes are each judged against
    /// their own rate: the crowd must have offered at least the budget's, and the server must have taken nearly all that was offered,
    /// since the playing seconds count the last replies' wait after the crowd stopped sending.
    /// </summary>
    private static void Judge(Report report)
    {
        var over = new List<string>();
        void Budget(string what, string offeredField, string rateField, int rate, string p99Field)
        {
            var (offered, taken, p99) = (
                Convert.ToDouble(report[offeredField]),
                Convert.ToDouble(report[rateField]),
                Convert.ToDouble(report[p99Field])
            );
            var isOffered = offered >= rate;
            var isTaken = taken >= TakenShare * offered;
            if (!isOffered)
                over.Add(offeredField);
            if (!isTaken)
                over.Add(rateField);
            if (p99 >= MostP99Ms)
                over.Add(p99Field);
            var isMet = isOffered && isTaken && p99 < MostP99Ms;
            Console.WriteLine(
                $"{what}: {offered:N0} a second offered, {taken:N0} taken, 99th percentile {p99} ms, budget {rate:N0} a second under {MostP99Ms} ms: {(isMet ? "met" : "missed")}"
            );
        }
        Budget("reads", "offeredReadsPerSecond", "readsPerSecond", BudgetReadsPerSecond, "readP99Ms");
        Budget("writes", "offeredWritesPerSecond", "writesPerSecond", BudgetWritesPerSecond, "writeP99Ms");
        var (errors, lost, doubled, inDoubt) = (
            (int)report["errors"]!,
            (int)report["lost"]!,
            (int)report["doubled"]!,
            (int)report["inDoubt"]!
        );
        // A write in doubt is an error already, that of its lost reply.
        var doubt = inDoubt > 0 ? $" ({inDoubt} writes in doubt, unanswered, which the server may hold or not)" : "";
        Console.WriteLine(
            $"errors {errors}, lost {lost}, doubled {doubled}{doubt}, budget 0: {(errors + lost + doubled == 0 ? "met" : "missed")}"
        );
        report["overBudget"] = over;
    }

    /// <summary>
    /// What the players sent against what the server's tables and replies hold. A write whose reply never came is in doubt, and either
    /// outcome of it is right; the server holding less than was answered is a loss, and more than was sent, in doubt or not, a double.
    /// </summary>
    public static void Check(List<SimulatedPlayer> crowd, string folder, Report report)
    {
        var (lost, doubled) = (0, 0);
        var games = Table(Path.Combine(folder, "game.db"), "SELECT id, games, best FROM players");
        var scores = Table(Path.Combine(folder, "game.db"), "SELECT player, max(score), 0 FROM tournament_scores GROUP BY player");
        var balances = Table(Path.Combine(folder, "accounts.db"), "SELECT id, balance, 0 FROM accounts");
        foreach (var player in crowd)
        {
            var gameRow = games.GetValueOrDefault($"{player.UserId}");
            Compare($"player {player.UserId}'s runs", player.GamesSent, gameRow.First, player.MayHoldGames);
            Compare($"player {player.UserId}'s best run", player.BestRun, gameRow.Second, player.MayHoldBestRun);
            var score = scores.TryGetValue($"{player.UserId}", out var scoreRow) ? scoreRow.First : -1;
            Compare($"player {player.UserId}'s weekly score", player.BestScore, score, player.MayHoldScore);
            if (player.AccountId == "")
                continue;
            var balance = balances.GetValueOrDefault(player.AccountId).First;
            Compare($"account {player.AccountId}'s Bramblets", player.Balance, balance, player.MayHoldBalance);
            Compare(
                $"account {player.AccountId}'s Bramblets as told",
                player.Balance,
                player.ReadBalance().Result ?? -1,
                player.MayHoldBalance
            );
        }
        report["lost"] = lost;
        report["doubled"] = doubled;
        report["inDoubt"] = crowd.Sum(player => player.WritesInDoubt);

        void Compare(string what, long sent, long held, Func<long, bool> mayHold)
        {
            if (mayHold(held))
                return;
            if (held < sent)
                lost++;
            else
                doubled++;
            report.AddFault($"The server holds {held} for {what}, where the players sent {sent}.");
        }
    }

    private static Dictionary<string, (long First, long Second)> Table(string path, string query)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(query, connection);
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, (long, long)>(StringComparer.OrdinalIgnoreCase);
        while (reader.Read())
            rows[Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture)!] = (reader.GetInt64(1), reader.GetInt64(2));
        return rows;
    }
}
