using Railvault.Online;
using Railvault.Server;
using Railvault.Workbench;

namespace Railvault.Tests.Support;

/// <summary>
/// Two headless games that meet on one server: each game talks to a server instance of its own, and both instances serve one data
/// folder, as two server processes would. Every game has logged in with its platform user id by the time the fixture is made.
/// </summary>
public sealed class TwoGames : IDisposable
{
    private readonly List<LocalServer> servers = [];
    private readonly string[] addresses;
    private readonly bool ownsFolder;

    /// <summary>Two games, each on a server instance of this process over one new data folder.</summary>
    public TwoGames()
    {
        Folder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
        ownsFolder = true;
        var secrets = Secrets.LoadOrCreate(Folder);
        servers.AddRange(LocalServer.Start(Folder, secrets, TimeProvider.System), LocalServer.Start(Folder, secrets, TimeProvider.System));
        addresses = [.. servers.Select(server => server.Address)];
        (A, B) = (Launch(0, seed: 1), Launch(1, seed: 2));
    }

    /// <summary>Two games on servers that run already over <paramref name="folder"/>, such as processes of their own.</summary>
    public TwoGames(string folder, string addressOfA, string addressOfB)
    {
        (Folder, addresses) = (folder, [addressOfA, addressOfB]);
        (A, B) = (Launch(0, seed: 1), Launch(1, seed: 2));
    }

    /// <summary>The servers' one data folder.</summary>
    public string Folder { get; }

    /// <summary>The address of the server of game A (0) or of game B (1).</summary>
    public string AddressOf(int server) => addresses[server];

    /// <summary>The posts that the servers of this process map; none for servers of other processes.</summary>
    internal IReadOnlyList<Railvault.Server.Road.RehearsedRoute> MappedRoutes => servers.FirstOrDefault()?.Mapped.Game ?? [];

    /// <summary>The checksum's salt, which every install of the servers' games holds.</summary>
    public string Salt => Secrets.Load(Path.Combine(Folder, Secrets.FileName)).RequestSalt;

    /// <summary>The proof that the game's login handed out.</summary>
    public static string ProofOf(TestGame game) => On(game, () => Nimbro.access_token);

    public TestGame A { get; }
    public TestGame B { get; }

    public static int UserIdOf(TestGame game) => On(game, () => Nimbro._userid);

    /// <summary>Runs <paramref name="work"/> as <paramref name="game"/>.</summary>
    public static T On<T>(TestGame game, Func<T> work) => game.Do(work);

    public static void On(TestGame game, Action work) => game.Do(work);

    /// <summary>Sends from <paramref name="game"/>, and steps it until the call has ended.</summary>
    public static ServerCall<T> Send<T>(TestGame game, Endpoint<T> endpoint, params string[] values)
        where T : class
    {
        var call = On(game, () => GameServer.Send(endpoint, values));
        game.AdvanceUntil(() => call.IsDone);
        return call;
    }

    public void Dispose()
    {
        A.Dispose();
        B.Dispose();
        foreach (var server in servers)
            server.Dispose();
        if (ownsFolder)
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Another game, such as a second install, on the server of game A (0) or of game B (1).</summary>
    public TestGame Launch(int server, int seed, Action? prepare = null)
    {
        var game = new TestGame(
            seed,
            HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = addresses[server],
                SecretsFile = Path.Combine(Folder, Secrets.FileName),
            },
            prepare
        );
        game.AdvanceUntil(() => Nimbro._userid != 0 && Nimbro.access_token != "");
        return game;
    }
}
