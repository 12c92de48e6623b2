using Railvault.Server.Accounts;
using Railvault.Social;

namespace Railvault.Workbench;

// Another player of the same server, whom the monkey's player meets in the friends' screens. It signs in and makes its own calls, as
// a second game on the server would.
public sealed partial class Monkey
{
    /// <summary>A game's id, far above those that the server hands out to the monkey's installs.</summary>
    private const long NeighbourId = 99_000_001;

    /// <summary>A best that a short good run passes, which lets the player brag.</summary>
    private const int NeighbourBest = 500;

    private const int NeighbourGames = 40;

    /// <summary>The server's answer to a friend request for a player whom it does not know.</summary>
    private const int CannotAsk = 3204;

    /// <summary>How long the neighbour's calls may take, however loaded the machine.</summary>
    private static readonly TimeSpan NeighbourPatience = TimeSpan.FromSeconds(20);

    /// <summary>A second player, who never backs up: a number that it binds has no backup, whatever the neighbour did before.</summary>
    private const long StrangerId = NeighbourId + 1;

    private SimulatedPlayer? neighbour;
    private SimulatedPlayer? stranger;
    private HttpClient? neighbourLine;

    /// <summary>
    /// The neighbour reports its runs and asks this player to be friends; now and then it first ends their friendship, so that its
    /// request shows again. It accepts whatever this player asked of it.
    /// </summary>
    private void MeetNeighbour() => MeetNeighbour(freshRequest: chance.Chance(0.5f));

    private void MeetNeighbour(bool freshRequest)
    {
        var me = Player.nimbroUserId;
        if (me <= 0 || me == NeighbourId)
            return;
        VisitNeighbour(async other =>
        {
            await other.ReportRuns(NeighbourBest, NeighbourGames);
            await other.AcceptRequests();
            if (freshRequest)
                await other.Unfriend(me);
            await other.Befriend(me);
        });
        Note(freshRequest ? "the neighbour asks afresh to be friends" : "the neighbour asks to be friends");
    }

    /// <summary>
    /// The neighbour's calls, or the stranger's, made while the game waits. Each signs in at its first visit to this install's server.
    /// </summary>
    private void VisitNeighbour(Func<SimulatedPlayer, Task> calls, bool byStranger = false)
    {
        SimulatedPlayer? visitor = null;
        var visit = Task.Run(async () =>
        {
            neighbourLine ??= new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = NeighbourPatience };
            visitor = byStranger ? stranger : neighbour;
            if (visitor is null)
            {
                var (id, name) = byStranger ? (StrangerId, "Rowan") : (NeighbourId, "Maple");
                visitor = new SimulatedPlayer(0, id, neighbourLine, server.RealAddress, server.RequestSalt, diary.Seed);
                await visitor.SignIn(name);
                if (byStranger)
                    stranger = visitor;
                else
                    neighbour = visitor;
            }
            await calls(visitor);
        });
        var who = byStranger ? "stranger" : "neighbour";
        if (!((IAsyncResult)visit).AsyncWaitHandle.WaitOne(NeighbourPatience) || visit.IsFaulted)
            Report($"The {who}'s calls to the server failed: {visit.Exception?.InnerException?.Message ?? "no answer"}.");
        else if (visitor?.Faults.Count > 0)
        {
            // Friends already, asked already, or no friendship to end: answers that a second game meets too.
            var refused = visitor.Faults.Where(fault => !IsNeighbourly(fault));
            if (refused.FirstOrDefault() is { } fault)
                Report($"The server refused the {who}: {fault}");
            visitor.Faults.Clear();
        }
    }

    private static bool IsNeighbourly(string fault) =>
        fault.StartsWith("delFriend", StringComparison.Ordinal)
        // A number bound to another player is refused, which is what proves it for a move.
        || fault.StartsWith("bindPhone", StringComparison.Ordinal)
        || fault.Contains($"{FriendsEndpoints.AlreadyFriends}", StringComparison.Ordinal)
        || fault.Contains($"{FriendsEndpoints.AlreadyAsked}", StringComparison.Ordinal)
        // A player whom this install's server has not met yet cannot be asked.
        || fault.Contains($"{CannotAsk}", StringComparison.Ordinal);

    /// <summary>
    /// Another player binds <paramref name="phone"/> by the code that the server sends it, as its bind popup would: the neighbour,
    /// backed up first, or else the stranger, who has no backup whatever the neighbour has done before.
    /// </summary>
    private void NeighbourBinds(string phone, bool backedUp)
    {
        VisitNeighbour(
            async other =>
            {
                if (backedUp)
                    await other.BackUp("{}");
                await other.AskForPhoneCode(phone);
                if (LastPhoneCode(phone) is { } code)
                    await other.BindPhone(phone, code);
            },
            byStranger: !backedUp
        );
        Note($"the {(backedUp ? "neighbour" : "stranger")} binds {phone}");
    }

    /// <summary>The neighbour proves <paramref name="phone"/>, bound to this player, and takes its profile, as a new phone would.</summary>
    private void NeighbourMovesHere(string phone)
    {
        VisitNeighbour(async other =>
        {
            await other.AskForPhoneCode(phone);
            if (LastPhoneCode(phone) is { } code && !await other.BindPhone(phone, code))
                await other.MoveHere(phone);
        });
        Note($"the neighbour takes the profile bound to {phone}");
    }

    /// <summary>The last code that the server's outbox holds for <paramref name="phone"/>.</summary>
    private string? LastPhoneCode(string phone)
    {
        var outbox = Path.Combine(DataFolder, Outbox.FileName);
        return File.Exists(outbox)
            ? File.ReadLines(outbox)
                .Where(line => line.StartsWith($"To {phone}:", StringComparison.Ordinal))
                .Select(line => line.TrimEnd('.').Split(' ')[^1])
                .LastOrDefault()
            : null;
    }

    private void DisposeNeighbour() => neighbourLine?.Dispose();
}
