using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Railvault.Server.Messages;

namespace Railvault.Server;

/// <summary>The game server and the account server, on one loopback port.</summary>
public sealed class LocalServer : IDisposable
{
    private const int MaxRequestBytes = 64 * 1024;

    private readonly WebApplication host;
    private readonly MessageServer messages;
    private readonly IDisposable[] stores;

    private readonly Uri address;

    private LocalServer(WebApplication host, Uri address, MessageServer messages, IDisposable[] stores, Routes mapped) =>
        (this.host, this.address, this.messages, this.stores, Mapped) = (host, address, messages, stores, mapped);

    /// <summary>The game server's posts and the account server's.</summary>
    internal sealed record Routes(IReadOnlyList<RehearsedRoute> Game, IReadOnlyList<string> Account);

    internal Routes Mapped { get; }

    /// <summary>New players that one address may make within an hour, by their first logins.</summary>
    public const int NewPlayersPerAddress = Players.PlayerRegistry.NewIdsPerClient;

    /// <summary>Requests a second that one address may make, beyond a burst of three seconds' worth, unless the server is told otherwise.</summary>
    public const int RequestsPerSecondPerAddress = 200;

    /// <summary>The file of the data folder that holds the players, their scores, friends and backups.</summary>
    public const string PlayersFile = Road.ServerContext.DatabaseName;

    /// <summary>With its scheme and port, and no trailing slash.</summary>
    public string Address => address.GetLeftPart(UriPartial.Authority);

    /// <summary>The message server's port.</summary>
    public int MessagePort => messages.Port;

    /// <summary>Opens a loopback port, at which requests wait until a server starts on it. Port 0 takes a free one.</summary>
    public static Socket Reserve(int port = 0)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        socket.Listen();
        return socket;
    }

    /// <summary>
    /// Opens the message server's port where the game server's <paramref name="url"/> serves: on loopback for a loopback address, at
    /// the address itself for another one, and on every address of the computer for a name, as the game server listens.
    /// </summary>
    public static Socket ReserveFor(Uri url, int port = 0)
    {
        var at =
            IPAddress.TryParse(url.Host.Trim('[', ']'), out var ip) ? ip
            : IsLoopback(url) ? IPAddress.Loopback
            : Socket.OSSupportsIPv6 ? IPAddress.IPv6Any
            : IPAddress.Any;
        var socket = new Socket(at.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        if (at.Equals(IPAddress.IPv6Any))
            socket.DualMode = true;
        socket.Bind(new IPEndPoint(at, port));
        socket.Listen();
        return socket;
    }

    public static string AddressOf(Socket port) => $"http://{port.LocalEndPoint}";

    /// <summary>Returns once the server answers.</summary>
    /// <param name="port">From <see cref="Reserve"/>, and the server's from now on. Without one it takes a free port.</param>
    /// <param name="messagePort">The same for the message server.</param>
    public static LocalServer Start(
        string dataFolder,
        Secrets secrets,
        TimeProvider clock,
        Socket? port = null,
        Socket? messagePort = null
    ) => Start(dataFolder, secrets, clock, port, messagePort, passwords: null);

    /// <summary>
    /// The server that a game starts for itself, on the game's own data folder. Where the folder's game.db was lost, it begins the
    /// players' records again with none instead of refusing as a server on its own does, whose operator can put a copy back: the player
    /// has nobody else to ask, and the accounts, the secrets and the players' key stay as they were.
    /// </summary>
    /// <param name="lost">How game.db was lost ("missing", "empty (0 bytes)"), or null where it was there.</param>
    public static LocalServer StartOwn(
        string dataFolder,
        Secrets secrets,
        TimeProvider clock,
        Socket port,
        Socket messagePort,
        out string? lost
    )
    {
        lost = Road.ServerContext.WhatIsLost(dataFolder);
        return Start(dataFolder, secrets, clock, port, messagePort, passwords: null, isAfresh: lost is not null);
    }

    /// <param name="passwords">Hashes and checks the accounts' passwords, by the standard rule unless a test gives its own.</param>
    internal static LocalServer Start(
        string dataFolder,
        Secrets secrets,
        TimeProvider clock,
        Socket? port,
        Socket? messagePort,
        IPasswordHasher<string>? passwords,
        RequestLimits? limits = null,
        ConnectionLimits? connections = null,
        TextWriter? log = null,
        bool isAfresh = false
    )
    {
        port ??= Reserve();
        var address = new Uri(AddressOf(port));
        return Build(
            dataFolder,
            secrets,
            clock,
            address,
            messagePort,
            passwords,
            limits,
            counters: null,
            (kestrel, capped) => kestrel.Listen(port.LocalEndPoint!, listen => capped(listen, null)),
            web => web.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => port),
            connections,
            log,
            isAfresh
        );
    }

    /// <summary>
    /// A server on its own at <paramref name="url"/>, for several games. Off this machine it serves HTTPS alone, with the certificate
    /// of <paramref name="certificateFile"/>: a PEM file that holds its key too, or a PKCS #12 file without a password.
    /// </summary>
    /// <exception cref="ArgumentException">The address is no server's, or it is not on loopback and has no certificate.</exception>
    /// <param name="messagePort">
    /// From <see cref="ReserveFor"/>, for the message server, which serves with the same certificate as the game server where it has one.
    /// </param>
    /// <param name="senderLimit">Requests a second that one address may make, for a load test; null keeps the usual limit.</param>
    /// <param name="counters">Counts its answers' times and its databases' commits, for a load test.</param>
    /// <param name="isAfresh">Whether a folder whose players' database was lost may begin again with none.</param>
    public static LocalServer Serve(
        string dataFolder,
        Secrets secrets,
        TimeProvider clock,
        Uri url,
        string? certificateFile = null,
        Socket? messagePort = null,
        int? senderLimit = null,
        Counters? counters = null,
        bool isAfresh = false
    )
    {
        CheckAddress(url, certificateFile);
        var isLoopback = IsLoopback(url);
        var certificate = certificateFile is null ? null : LoadCertificate(certificateFile);
        return Build(
            dataFolder,
            secrets,
            clock,
            url,
            messagePort,
            passwords: null,
            limits: senderLimit is { } perSecond ? RequestLimits.PerSender(perSecond) : null,
            counters,
            (kestrel, capped) =>
            {
                void Configure(ListenOptions listen) => capped(listen, certificate);
                if (IPAddress.TryParse(url.Host.Trim('[', ']'), out var ip))
                    kestrel.Listen(ip, url.Port, Configure);
                else if (isLoopback)
                    kestrel.ListenLocalhost(url.Port, Configure);
                else
                    kestrel.ListenAnyIP(url.Port, Configure);
            },
            web => web.UseSockets(),
            isAfresh: isAfresh,
            messageCertificate: certificate
        );
    }

    /// <summary>Throws unless <paramref name="url"/> is an address at which <see cref="Serve"/> may serve.</summary>
    /// <exception cref="ArgumentException">The address is no server's, or it is not on loopback and has no certificate.</exception>
    public static void CheckAddress(Uri url, string? certificateFile)
    {
        if (url.Scheme is not ("http" or "https") || url.AbsolutePath != "/" || url.Host is "0.0.0.0" or "[::]" or "*" or "+")
            throw new ArgumentException(
                $"{url} is no address that games can reach: give its scheme, its name and its port, as in https://rails.example:12350."
            );
        if (!IsLoopback(url) && url.Scheme != "https")
            throw new ArgumentException("Off this machine the server serves HTTPS only: give an https address and --certificate.");
        if (url.Scheme == "https" && certificateFile is null)
            throw new ArgumentException("An https address needs --certificate.");
    }

    private static LocalServer Build(
        string dataFolder,
        Secrets secrets,
        TimeProvider clock,
        Uri address,
        Socket? messagePort,
        IPasswordHasher<string>? passwords,
        RequestLimits? limits,
        Counters? counters,
        Action<KestrelServerOptions, Action<ListenOptions, X509Certificate2?>> listen,
        Action<IWebHostBuilder> sockets,
        ConnectionLimits? connectionLimits = null,
        TextWriter? log = null,
        bool isAfresh = false,
        X509Certificate2? messageCertificate = null
    )
    {
        var connections = connectionLimits ?? ConnectionLimits.Default;
        var roster = new ConnectionRoster(connections);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = Path.GetFullPath(dataFolder) });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore();
        sockets(builder.WebHost);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            listen(kestrel, roster.Apply);
            connections.Apply(kestrel.Limits);
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            kestrel.AddServerHeader = false;
        });

        var host = builder.Build();
        host.Use(roster.Track);
        if (counters is not null)
            host.Use((context, next) => Timed(context, next, counters));
        var failures = log ?? Console.Error;
        host.Use((context, next) => Logged(context, next, failures));
        var guard = new Guard([address], limits ?? RequestLimits.Default);
        host.Use(guard.Check);
        host.Use((context, next) => StampDate(context, clock, next));
        // The message server's port is known before its routes, so that the settings can name it.
        messagePort ??= Reserve();
        var context = new ServerContext(dataFolder, secrets, clock, counters, isAfresh)
        {
            MessagePort = ((IPEndPoint)messagePort.LocalEndPoint!).Port,
        };
        var routes = new GameRoutes(host, context);
        foreach (var feature in Features.All)
            feature(routes);
        var accounts = new AccountStore(dataFolder, clock, passwords, counters);
        var accountPaths = new AccountService(accounts, new Outbox(dataFolder)).Map(host);
        Pages.Map(host);
        host.Start();
        return new LocalServer(
            host,
            address,
            MessageServer.Start(
                dataFolder,
                messagePort,
                proof => context.Players.Prove(proof),
                limits: connections,
                certificate: messageCertificate
            ),
            [context, accounts, guard],
            new Routes(routes.Mapped, accountPaths)
        );
    }

    private static bool IsLoopback(Uri url) =>
        url.IsLoopback || (IPAddress.TryParse(url.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));

    private static X509Certificate2 LoadCertificate(string file) =>
        File.ReadAllText(file).Contains("-----BEGIN", StringComparison.Ordinal)
            ? X509Certificate2.CreateFromPemFile(file)
            : X509CertificateLoader.LoadPkcs12FromFile(file, password: null);

    /// <summary>How the server's own program begins the line that it prints once it serves, for a program that starts it.</summary>
    public const string ServingNotice = "Serving ";

    public void WaitForInterrupt()
    {
        using var interrupted = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, press) =>
        {
            press.Cancel = true;
            interrupted.Set();
        };
        interrupted.Wait();
    }

    // The server has threads of its own, and this is called as it stops, off every frame.
    public void Dispose()
    {
        messages.Dispose();
        // Stopping lets the requests under way finish their writes; disposing alone would abandon them to write on into closed stores.
        Task.Run(async () =>
            {
                await host.StopAsync();
                await host.DisposeAsync();
            })
            .Wait();
        foreach (var store in stores)
            store.Dispose();
    }

    private static async Task Timed(HttpContext context, RequestDelegate next, Counters counters)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            await next(context);
        }
        finally
        {
            counters.Handled(started);
        }
    }

    /// <summary>
    /// Writes a line for each request that fails, with its route, and answers it as a failure of the server: nothing else would tell
    /// why every request fails, as when the database breaks while it serves. A database that another process kept locked for the whole
    /// of a statement's wait is no fault of this one: that request is refused as busy, to be sent again a little later.
    /// </summary>
    private static async Task Logged(HttpContext context, RequestDelegate next, TextWriter log)
    {
        try
        {
            await next(context);
        }
        catch (Exception failure)
            when (failure is not Microsoft.AspNetCore.Http.BadHttpRequestException && !context.RequestAborted.IsCancellationRequested)
        {
            var isBusy = failure is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY };
            lock (log)
                log.WriteLine(
                    $"{DateTimeOffset.UtcNow:u} {context.Request.Method} {context.Request.Path} {(isBusy ? "refused as busy" : "failed")}:"
                        + $" {failure.GetType().Name}: {failure.Message}"
                );
            if (context.Response.HasStarted)
                throw;
            context.Response.Clear();
            if (!isBusy)
            {
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                return;
            }
            context.Response.Headers.RetryAfter = BusyRetrySeconds;
            await Guard.Refuse(context, StatusCodes.Status503ServiceUnavailable, Codes.Busy);
        }
    }

    /// <summary>Seconds after which a request refused as busy may be sent again.</summary>
    private const string BusyRetrySeconds = "1";

    // The game takes its trusted time from this header.
    private static Task StampDate(HttpContext context, TimeProvider clock, RequestDelegate next)
    {
        context.Response.Headers.Date = clock.GetUtcNow().ToString("R", CultureInfo.InvariantCulture);
        return next(context);
    }

    /// <summary>The server is a guest in the game's process, so it must leave the process's signals alone.</summary>
    internal sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
