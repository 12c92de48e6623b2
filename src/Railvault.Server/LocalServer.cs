using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Railvault.Server.Messages;

namespace Railvault.Server;

/// <summary>The game server and the account server, on one loopback port, and the message server on another.</summary>
public sealed class LocalServer : IDisposable
{
    private const int MaxRequestBytes = 64 * 1024;

    private readonly WebApplication host;
    private readonly MessageServer messages;

    private LocalServer(WebApplication host, MessageServer messages) => (this.host, this.messages) = (host, messages);

    /// <summary>With its scheme and port, and no trailing slash.</summary>
    public string Address => host.Urls.Single();

    /// <summary>The message server's loopback port.</summary>
    public int MessagePort => messages.Port;

    /// <summary>Opens a loopback port, at which requests wait until a server starts on it. Port 0 takes a free one.</summary>
    public static Socket Reserve(int port = 0)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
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

    /// <param name="passwords">Hashes and checks the accounts' passwords, by the standard rule unless a test gives its own.</param>
    internal static LocalServer Start(
        string dataFolder,
        Secrets secrets,
        TimeProvider clock,
        Socket? port,
        Socket? messagePort,
        IPasswordHasher<string>? passwords
    )
    {
        port ??= Reserve();
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = Path.GetFullPath(dataFolder) });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => port)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(port.LocalEndPoint!);
                kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
                kestrel.AddServerHeader = false;
            });

        var host = builder.Build();
        host.Use((context, next) => StampDate(context, clock, next));
        new GameService(dataFolder, secrets, clock).Map(host);
        var routes = new GameRoutes(host, new ServerContext(dataFolder, secrets, clock));
        foreach (var feature in Features.All)
            feature(routes);
        new AccountService(new AccountStore(dataFolder, clock, passwords), new Outbox(dataFolder)).Map(host);
        Pages.Map(host);
        host.Start();
        return new LocalServer(host, MessageServer.Start(dataFolder, messagePort ?? Reserve()));
    }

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

    public void Dispose()
    {
        messages.Dispose();
        Task.Run(() => host.DisposeAsync().AsTask()).Wait();
    }

    // The game takes its trusted time from this header.
    private static Task StampDate(HttpContext context, TimeProvider clock, RequestDelegate next)
    {
        context.Response.Headers.Date = clock.GetUtcNow().ToString("R", CultureInfo.InvariantCulture);
        return next(context);
    }

    /// <summary>The server is a guest in the game's process, so it must leave the process's signals alone.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
