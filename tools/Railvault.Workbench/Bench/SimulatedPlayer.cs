using System.Buffers;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Railvault.Account;
using Railvault.Backup;
using Railvault.Online;
using Railvault.Social;

namespace Railvault.Workbench;

/// <summary>
/// A player of the game as the server sees it: it signs in on the account server as a guest and logs in with its user id on the game
/// server, then sends what a game sends while it plays, in the game's own signed forms with the proof of its login, and keeps what it
/// sent so that the server's tables can be checked against it.
/// </summary>
/// <param name="latencies">Where each request's time is counted, if anywhere.</param>
public sealed class SimulatedPlayer(
    int index,
    long userId,
    HttpClient client,
    string address,
    string salt,
    int seed,
    Latencies? latencies = null
)
{
    public const string Guest = "guest";
    public const string TokenLogin = "tokenLogin";
    public const string PlatformLogin = "platformLogin";
    public const string Register = "register";
    public const string AddFriend = "addFriend";
    public const string SubmitRuns = "submitRuns";
    public const string SubmitScore = "submitScore";
    public const string MoveBramblets = "moveBramblets";
    public const string Tournament = "tournament";
    public const string Challenge = "challenge";
    public const string ChallengeRank = "challengeRank";
    public const string FriendList = "friendList";
    public const string PlayerData = "playerData";

    /// <summary>The kinds that a player sends once, to sign in and to befriend its neighbour, before it plays.</summary>
    public static readonly string[] SigningIn = [Guest, TokenLogin, PlatformLogin, Register, AddFriend];

    /// <summary>Every kind that the crowd times.</summary>
    public static readonly string[] Timed =
    [
        Guest,
        TokenLogin,
        PlatformLogin,
        Register,
        AddFriend,
        SubmitRuns,
        SubmitScore,
        MoveBramblets,
        Tournament,
        Challenge,
        ChallengeRank,
        FriendList,
        PlayerData,
    ];

    /// <summary>The kinds that change nothing on the server.</summary>
    public static readonly string[] Reads = [TokenLogin, Tournament, Challenge, ChallengeRank, FriendList, PlayerData];

    /// <summary>Bramblets in each move, as the game's market moves them.</summary>
    public const int Move = 100;

    private const string Channel = "test";
    private const string Version = "1.0.0";
    private const string Role = "zoviv";

    // What a playing game sends between runs, by weight within the reads and within the writes.
    private static readonly (string Kind, int Weight)[] ReadSteps =
    [
        (Tournament, 5),
        (Challenge, 3),
        (ChallengeRank, 3),
        (FriendList, 4),
        (PlayerData, 3),
    ];
    private static readonly (string Kind, int Weight)[] WriteSteps = [(SubmitRuns, 1), (SubmitScore, 1), (MoveBramblets, 1)];

    /// <summary>The share of the playing requests that are writes, as in the server's budget.</summary>
    public const double WriteShare =
        (double)ServerBenchCommand.BudgetWritesPerSecond
        / (ServerBenchCommand.BudgetReadsPerSecond + ServerBenchCommand.BudgetWritesPerSecond);

    private readonly Random chance = new(seed);
    private readonly string device = Convert.ToHexStringLower(BitConverter.GetBytes((long)seed)).PadLeft(40, '0');

    /// <summary>Problems seen in replies: a balance that did not follow from the moves, a refusal.</summary>
    public List<string> Faults { get; } = [];

    public long UserId => userId;
    public string AccountId { get; private set; } = "";
    public int GamesSent { get; private set; }
    public long BestRun { get; private set; }
    public long BestScore { get; private set; } = -1;

    /// <summary>The balance that the accepted moves add up to.</summary>
    public long Balance { get; private set; }

    // The writes whose reply never came, which the server may have booked before the connection failed or the player gave up waiting:
    // each report's best run and its games, each score, each move of Bramblets.
    private readonly List<(long Best, int Games)> runsInDoubt = [];
    private readonly List<long> scoresInDoubt = [];
    private readonly List<int> movesInDoubt = [];

    /// <summary>How many of the writes sent are in doubt: the server may hold them or not.</summary>
    public int WritesInDoubt => runsInDoubt.Count + scoresInDoubt.Count + movesInDoubt.Count;

    /// <summary>Whether the server may count <paramref name="games"/> for this player: the answered reports, and any of those in doubt.</summary>
    public bool MayHoldGames(long games) => games >= GamesSent && games <= GamesSent + runsInDoubt.Sum(run => run.Games);

    /// <summary>Whether <paramref name="best"/> may be this player's best run: the best answered, or a better one of those in doubt.</summary>
    public bool MayHoldBestRun(long best) => best == BestRun || best > BestRun && runsInDoubt.Exists(run => run.Best == best);

    /// <summary>Whether <paramref name="score"/> (-1 for none) may be this player's best weekly score, as <see cref="MayHoldBestRun"/>.</summary>
    public bool MayHoldScore(long score) => score == BestScore || score > BestScore && scoresInDoubt.Contains(score);

    /// <summary>Whether the server may hold <paramref name="balance"/>: the accepted moves, and any of those in doubt.</summary>
    public bool MayHoldBalance(long balance)
    {
        // The sums that some of the moves in doubt make, which are few, since every move is a hundred either way.
        var sums = new HashSet<long> { 0 };
        foreach (var move in movesInDoubt)
            sums.UnionWith([.. sums.Select(sum => sum + move)]);
        return sums.Contains(balance - Balance);
    }

    /// <summary>The least that the balance may be, should every withdrawal in doubt have been booked and no deposit.</summary>
    private long LeastBalance => Balance + unexplained + movesInDoubt.Where(move => move < 0).Sum();

    // What a balance told differed by from what the moves explain, once it was named as a fault, so that the moves after it are checked
    // against it without naming it again; the server's tables are still checked against the moves.
    private long unexplained;

    private string token = "";

    /// <summary>What the game server's login handed out, which every request of the game server carries.</summary>
    private string proof = "";

    /// <summary>
    /// Signs in, makes one request of each kind, then plays until <paramref name="until"/>, starting a request about every
    /// <paramref name="pause"/> by a schedule of its own, so that a slow reply delays the next only while it is still awaited.
    /// </summary>
    /// <param name="signedIn">Passed once this player has signed in; the crowd's players befriend one another once all have.</param>
    /// <param name="befriended">Passed once this player's friend request is answered; the timed play begins once all have.</param>
    public async Task Play(long until, TimeSpan pause, long friendId, CrowdGate signedIn, CrowdGate befriended)
    {
        // Each gate passed once whatever is thrown, so that a player who fails does not keep the rest of the crowd waiting for ever.
        try
        {
            try
            {
                await SignIn($"Bench{index}");
            }
            finally
            {
                signedIn.Pass();
            }
            await signedIn.Opened;
            await Signed(AddFriend, FriendsEndpoints.AddFriend, Wire(userId), Wire(friendId), "0");
        }
        finally
        {
            befriended.Pass();
        }
        await befriended.Opened;
        // Spread over one pause, so that the crowd does not ask for everything at once.
        var due = Stopwatch.GetTimestamp() + (long)(chance.NextDouble() * pause.TotalSeconds * Stopwatch.Frequency);
        // One of each kind first, so that however slow the machine, every kind is measured and checked.
        foreach (var (kind, _) in ReadSteps.Concat(WriteSteps))
        {
            due = await WaitFor(due, pause);
            await Step(kind);
        }
        while (Stopwatch.GetTimestamp() < until)
        {
            due = await WaitFor(due, pause);
            await Step(Pick());
        }
    }

    /// <summary>Waits until <paramref name="due"/> and returns when the request after it is due.</summary>
    /// <remarks>A player who fell far behind its schedule starts afresh rather than send the missed requests at once.</remarks>
    private async Task<long> WaitFor(long due, TimeSpan pause)
    {
        var now = Stopwatch.GetTimestamp();
        if (now - due > Stopwatch.Frequency)
            due = now;
        if (due > now)
            await Task.Delay(Stopwatch.GetElapsedTime(now, due));
        return due + (long)((0.5 + chance.NextDouble()) * pause.TotalSeconds * Stopwatch.Frequency);
    }

    /// <summary>Signs in as a guest and takes <paramref name="nick"/> on the game server, as a game does at its first start.</summary>
    public async Task SignIn(string nick)
    {
        var guest = await Account(Guest, AccountEndpoints.Guest);
        if (Json(guest ?? "") is { } reply && reply.TryGetProperty("Id", out var id) && reply.TryGetProperty("Token", out var key))
        {
            (AccountId, token) = (id.GetString() ?? "", key.GetString() ?? "");
            await Account(TokenLogin, AccountEndpoints.TokenLogin, text => text == "0", token);
        }
        await LogIn();
        await Signed(Register, NoticeEndpoints.Register, Wire(userId), nick);
    }

    /// <summary>Logs in with the user id by a key of this player's own, as a game does at every start, and keeps the proof it gets.</summary>
    private async Task LogIn()
    {
        var key = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(device)))[..32];
        var form = new FormUrlEncodedContent([new("userid", Wire(userId)), new("key", key)]);
        var (_, reply, _, _) = await Post(
            PlatformLogin,
            address + PlayerIdentity.Login.Path,
            form,
            body => IsSuccess(body, [0]),
            keepsBody: true
        );
        if (
            Json(Encoding.UTF8.GetString(reply ?? [])) is { } login
            && login.TryGetProperty("data", out var data)
            && data.ValueKind == JsonValueKind.Object
            && data.TryGetProperty("access_token", out var issued)
        )
            proof = issued.GetString() ?? "";
    }

    /// <summary>
    /// Sends what a game sends after runs: <paramref name="games"/> played, the best of them <paramref name="best"/>, and counts them
    /// as sent when answered, or as in doubt when no reply came. True if answered.
    /// </summary>
    public async Task<bool> ReportRuns(int best, int games)
    {
        var outcome = await Written(SubmitRuns, SocialEndpoints.SubmitScore, Wire(userId), Wire(best), Wire(games));
        if (outcome == Outcome.Done)
            (GamesSent, BestRun) = (GamesSent + games, Math.Max(BestRun, best));
        else if (outcome == Outcome.InDoubt)
            runsInDoubt.Add((best, games));
        return outcome == Outcome.Done;
    }

    /// <summary>Sends a run's score to the tournament and the challenge, as a game does after a run, and counts it as the runs are.</summary>
    public async Task<bool> ReportScore(int score)
    {
        var outcome = await Written(
            SubmitScore,
            TournamentEndpoints.SubmitScore,
            Wire(userId),
            "1",
            Wire(score),
            Role,
            "",
            Channel,
            Version
        );
        if (outcome == Outcome.Done)
            BestScore = Math.Max(BestScore, score);
        else if (outcome == Outcome.InDoubt)
            scoresInDoubt.Add(score);
        return outcome == Outcome.Done;
    }

    /// <summary>Asks for a code to bind <paramref name="phone"/>, which the server's outbox receives.</summary>
    public Task<bool> AskForPhoneCode(string phone) =>
        Signed("sendCodeMsg", MigrationEndpoints.SendCodeMsg, phone, Wire(userId), Channel, Version, "");

    /// <summary>Binds <paramref name="phone"/> by its code; a number bound to another player proves it instead.</summary>
    public Task<bool> BindPhone(string phone, string code) =>
        Signed("bindPhone", MigrationEndpoints.BindPhone, phone, code, Wire(userId), Channel, Version, "");

    /// <summary>Takes the profile of the player to whom a proven <paramref name="phone"/> is bound.</summary>
    public Task<bool> MoveHere(string phone) =>
        Signed("restoreUserData", MigrationEndpoints.RestoreUserData, phone, Wire(userId), Channel, Version, "");

    /// <summary>Uploads a backup, as a game does now and then.</summary>
    public Task<bool> BackUp(string data) => Signed("saveData", BackupEndpoints.SaveData, "0", Wire(userId), data);

    /// <summary>Asks <paramref name="other"/> to be friends, or makes friends at once if the other has asked already.</summary>
    public Task<bool> Befriend(long other) => Signed(AddFriend, FriendsEndpoints.AddFriend, Wire(userId), Wire(other), "0");

    /// <summary>Ends a friendship with <paramref name="other"/>, on both sides.</summary>
    public Task<bool> Unfriend(long other) => Signed("delFriend", FriendsEndpoints.DelFriend, Wire(userId), Wire(other));

    /// <summary>Accepts every friend request made to this player.</summary>
    public async Task AcceptRequests()
    {
        var (_, reply, _, _) = await AsPlayer("inviteList", FriendsEndpoints.InviteList, _ => true, keepsBody: true, Wire(userId));
        if (Json(Encoding.UTF8.GetString(reply ?? [])) is not { } list || !list.TryGetProperty("data", out var data))
            return;
        var askers = data.ValueKind == JsonValueKind.Object && data.TryGetProperty("list", out var rows) ? rows : data;
        if (askers.ValueKind != JsonValueKind.Array)
            return;
        foreach (var asker in askers.EnumerateArray())
        {
            if (asker.TryGetProperty("userId", out var id) && id.TryGetInt64(out var other))
                await Signed("inviteAction", FriendsEndpoints.InviteAction, Wire(userId), Wire(other), "1");
        }
    }

    /// <summary>What the account server says this player's balance is.</summary>
    /// <summary>The balance that the account server tells, or null for no answer or a refusal, which counts as an error.</summary>
    public async Task<long?> ReadBalance() =>
        await Account(PlayerData, AccountEndpoints.GetPlayerData, text => CoinIn(text) is not null, token) is { } text
            ? CoinIn(text)
            : null;

    private static long? CoinIn(string reply) =>
        Json(reply) is { } data && data.TryGetProperty("coin", out var coin) && coin.TryGetInt64(out var balance) ? balance : null;

    private string Pick()
    {
        var steps = chance.NextDouble() < WriteShare ? WriteSteps : ReadSteps;
        var roll = chance.Next(steps.Sum(step => step.Weight));
        foreach (var (kind, weight) in steps)
            if ((roll -= weight) < 0)
                return kind;
        return steps[0].Kind;
    }

    private async Task Step(string kind)
    {
        switch (kind)
        {
            case Tournament:
                await Signed(kind, TournamentEndpoints.TopRunRank, Wire(userId), "1", Version);
                break;
            case Challenge:
                await Signed(kind, TournamentEndpoints.Challenge, Wire(userId), Channel, Version);
                break;
            case ChallengeRank:
                await Signed(kind, TournamentEndpoints.ChallengeRank, Wire(userId), Channel, "0", "20", Version);
                break;
            case FriendList:
                await Signed(kind, FriendsEndpoints.FriendList, Wire(userId));
                break;
            case PlayerData:
                await ReadBalance();
                break;
            case SubmitRuns:
                await ReportRuns(chance.Next(100, 1_000_000), games: 1);
                break;
            case SubmitScore:
                await ReportScore(chance.Next(100, 1_000_000));
                break;
            case MoveBramblets:
                // A withdrawal only from what is there however the moves in doubt went, which the server would refuse otherwise.
                await MoveBrambletsOnce(LeastBalance >= Move && chance.Next(2) == 0 ? -Move : Move);
                break;
        }
    }

    /// <summary>Moves <paramref name="amount"/> Bramblets on the account server, and checks the balance that it tells.</summary>
    public async Task MoveBrambletsOnce(int amount)
    {
        var exchange = await AccountExchange(
            MoveBramblets,
            AccountEndpoints.SetBramblet,
            body => long.TryParse(Encoding.UTF8.GetString(body), out var balance) && balance >= 0,
            token,
            Wire(amount)
        );
        if (exchange.IsInDoubt)
        {
            movesInDoubt.Add(amount);
            return;
        }
        if (!exchange.IsAnswered || !long.TryParse(Encoding.UTF8.GetString(exchange.Body!), out var told))
            return;
        Balance += amount;
        if (MayHoldBalance(told - unexplained))
            return;
        Faults.Add($"Player {index} moved {amount} Bramblets and was told a balance of {told}, not {Balance + unexplained}.");
        unexplained = told - Balance;
    }

    /// <summary>How a write ended, as far as its player could learn.</summary>
    private enum Outcome
    {
        /// <summary>Answered with a success code: booked.</summary>
        Done,

        /// <summary>Refused, or never sent: not booked.</summary>
        Refused,

        /// <summary>Sent, but no reply came: the server may have booked it or not.</summary>
        InDoubt,
    }

    /// <summary>A game-server request built from the game's own declaration. True if it was answered with a success code.</summary>
    private async Task<bool> Signed<TReply>(string kind, Endpoint<TReply> endpoint, params string[] values)
        where TReply : Reply => await Written(kind, endpoint, values) == Outcome.Done;

    /// <summary>A game-server request built from the game's own declaration, and how it ended.</summary>
    private async Task<Outcome> Written<TReply>(string kind, Endpoint<TReply> endpoint, params string[] values)
        where TReply : Reply
    {
        var codes = endpoint.SuccessCodes;
        var exchange = await AsPlayer(kind, endpoint, body => IsSuccess(body, codes), keepsBody: false, values);
        return exchange.IsAnswered ? Outcome.Done
            : exchange.IsInDoubt ? Outcome.InDoubt
            : Outcome.Refused;
    }

    /// <summary>
    /// A game-server request that acts for this player. A refusal of its proof, which lapses and which a clock set back makes too
    /// young, is sent again once after a new login, as the game's own road does.
    /// </summary>
    private async Task<Exchange> AsPlayer<TReply>(
        string kind,
        Endpoint<TReply> endpoint,
        Answered isAnswered,
        bool keepsBody,
        params string[] values
    )
        where TReply : Reply
    {
        var url = address + endpoint.Path;
        var first = await Post(kind, url, SignedForm(endpoint, values), isAnswered, keepsBody, renewsProof: true);
        if (!first.IsProofRefused)
            return first;
        await LogIn();
        return await Post(kind, url, SignedForm(endpoint, values), isAnswered, keepsBody);
    }

    private FormUrlEncodedContent SignedForm<TReply>(Endpoint<TReply> endpoint, params string[] values)
        where TReply : Reply
    {
        var given = endpoint.ValueFields.Zip(values).ToDictionary(pair => pair.First, pair => pair.Second);
        var identifier = device + chance.Next(int.MaxValue).ToString(CultureInfo.InvariantCulture);
        return new FormUrlEncodedContent(
            GameServer.SignedForm(endpoint, given, [.. endpoint.SignedFields.Select(field => given[field])], identifier, salt)
        );
    }

    private static bool IsSuccess(ReadOnlySpan<byte> reply, IReadOnlyList<int> codes) =>
        GameServer.CodeOf(reply) is { } code && codes.Contains(code);

    /// <summary>An account-server request built from the game's own declaration, in its unescaped form: its reply, or null if none came.</summary>
    private async Task<string?> Account(
        string kind,
        Endpoint<PlainText> endpoint,
        Func<string, bool>? isAnswered = null,
        params string[] values
    )
    {
        var answered = isAnswered ?? (text => Json(text) is not null);
        return await AccountExchange(kind, endpoint, body => answered(Encoding.UTF8.GetString(body)), values) is { Body: { } reply }
            ? Encoding.UTF8.GetString(reply)
            : null;
    }

    private Task<Exchange> AccountExchange(string kind, Endpoint<PlainText> endpoint, Answered isAnswered, params string[] values)
    {
        var content = new StringContent(string.Join('&', endpoint.Fields.Zip(values).Select(field => $"{field.First}={field.Second}")));
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(GameServer.AccountContentType);
        return Post(kind, address + endpoint.Path, content, isAnswered, keepsBody: true);
    }

    private delegate bool Answered(ReadOnlySpan<byte> body);

    /// <param name="IsAnswered">Whether the reply came and was answered as expected.</param>
    /// <param name="Body">The reply's body, when it is kept or not answered; null when no reply came.</param>
    /// <param name="IsProofRefused">Whether the reply refused the proof, for the caller to mend by a new login.</param>
    /// <param name="IsInDoubt">
    /// Whether the request was sent and no reply came, so that the server may have done what it asked before the connection failed or
    /// the wait ran out. A request whose connection never opened is not in doubt: nothing of it reached the server.
    /// </param>
    private readonly record struct Exchange(bool IsAnswered, byte[]? Body, bool IsProofRefused, bool IsInDoubt);

    /// <summary>The longest that a request and its reply may take, as the game's own calls are bounded.</summary>
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    // A player awaits one request at a time, so one source of cancellation serves all of its requests.
    private CancellationTokenSource limit = new();

    /// <summary>
    /// Whether the reply came and was answered as <paramref name="isAnswered"/> expects, and its body if <paramref name="keepsBody"/>
    /// (or if it was not answered), or null if no reply came, and then whether the request is in doubt. The body is read into a pooled
    /// buffer, since most replies are only looked at.
    /// </summary>
    /// <param name="renewsProof">
    /// Whether a refusal of the proof is the caller's to mend by a new login: it is then neither timed nor a fault, only told.
    /// </param>
    private async Task<Exchange> Post(
        string kind,
        string url,
        HttpContent content,
        Answered isAnswered,
        bool keepsBody,
        bool renewsProof = false
    )
    {
        var start = Stopwatch.GetTimestamp();
        if (!limit.TryReset())
        {
            limit.Dispose();
            limit = new();
        }
        limit.CancelAfter(TimeLimit);
        byte[]? buffer = null;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
            if (proof != "")
                request.Headers.TryAddWithoutValidation("Authorization", "access_token=" + proof);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            await using var stream = await response.Content.ReadAsStreamAsync(limit.Token);
            buffer = ArrayPool<byte>.Shared.Rent(16 * 1024);
            var length = 0;
            int read;
            while ((read = await stream.ReadAsync(buffer.AsMemory(length), limit.Token)) > 0)
            {
                length += read;
                if (length < buffer.Length)
                    continue;
                var larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                buffer.AsSpan(0, length).CopyTo(larger);
                ArrayPool<byte>.Shared.Return(buffer);
                buffer = larger;
            }
            var answered = response.StatusCode == HttpStatusCode.OK && isAnswered(buffer.AsSpan(0, length));
            if (
                !answered
                && renewsProof
                && response.StatusCode == HttpStatusCode.OK
                && GameServer.CodeOf(buffer.AsSpan(0, length)) == PlayerIdentity.ProofRefused
            )
                return new(false, null, IsProofRefused: true, IsInDoubt: false);
            latencies?.Add(kind, start, Samples.MillisecondsSince(start), answered);
            if (!answered)
                Faults.Add($"{kind}: {(int)response.StatusCode} {Encoding.UTF8.GetString(buffer.AsSpan(0, Math.Min(length, 120)))}");
            return new(
                answered,
                keepsBody || !answered ? buffer.AsSpan(0, length).ToArray() : null,
                IsProofRefused: false,
                IsInDoubt: false
            );
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException)
        {
            latencies?.Add(kind, start, Samples.MillisecondsSince(start), false);
            Faults.Add($"{kind}: {error.Message}");
            var isUnsent = error is HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError };
            return new(false, null, IsProofRefused: false, IsInDoubt: !isUnsent);
        }
        finally
        {
            if (buffer is not null)
                ArrayPool<byte>.Shared.Return(buffer);
            content.Dispose();
        }
    }

    private static JsonElement? Json(string text)
    {
        try
        {
            // A copy of its own, so that the document gives back the memory that it rented.
            using var document = JsonDocument.Parse(text);
            return document.RootElement is { ValueKind: JsonValueKind.Object } root ? root.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Wire(long number) => GameServer.Wire(number);

    /// <summary>
    /// A client whose connections come from their own loopback address, so that the server's limits for one sender see many senders,
    /// as they would see many games.
    /// </summary>
    public static HttpClient FromAddress(IPAddress local) =>
        new(
            new SocketsHttpHandler
            {
                PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    try
                    {
                        socket.Bind(new IPEndPoint(local, 0));
                        await socket.ConnectAsync(context.DnsEndPoint, cancel);
                        return new NetworkStream(socket, ownsSocket: true);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            }
        )
        {
            Timeout = TimeSpan.FromSeconds(10),
        };
}
