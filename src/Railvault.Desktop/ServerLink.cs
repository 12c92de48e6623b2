using System.Net;
using System.Net.Sockets;
using Railvault.Core;
using Railvault.Online;
using Railvault.Server;

namespace Railvault.Desktop;

/// <summary>Starts the local server beside the loading screen, tells the game where it is, and stops it with the App.</summary>
public sealed class ServerLink : IDisposable
{
    private readonly Task<LocalServer?> server = Task.FromResult<LocalServer?>(null);

    public ServerLink(LaunchSettings settings)
    {
        var (app, folder, clock, journal) = (App.Current, App.DataFolder, App.Clock, App.Current.Journal);
        var secrets = settings.SecretsFile is { } file ? SharedSecrets(file) : SecretsOf(folder);
        var address = settings.ServerAddress?.TrimEnd('/') ?? "";
        var (messageHost, messagePort, learnsMessagePort, isSecure) = MessageServerOf(settings);
        App.Http.TrustedCertificate = settings.TrustedCertificate;
        if (
            settings is { Offline: false, ServerAddress: null }
            && TryReservePort(journal) is { } port
            && TryReservePort(journal) is { } messages
        )
        {
            // Requests queue at the ports until the server is up, so no frame ever waits for it to start.
            address = LocalServer.AddressOf(port);
            messagePort = ((IPEndPoint)messages.LocalEndPoint!).Port;
            server = Task.Factory.StartNew(() => TryStart(app, folder, secrets, clock, port, messages), TaskCreationOptions.LongRunning);
        }

        App.Set(
            new ServerSettings
            {
                GameServer = address,
                AccountServer = address,
                MessageHost = messageHost,
                MessagePort = messagePort,
                LearnsMessagePort = learnsMessagePort,
                MessageIsSecure = isSecure,
                TrustedCertificate = settings.TrustedCertificate,
                RequestSalt = secrets.RequestSalt,
                DailyWordSecret = secrets.DailyWordSecret,
                CodesFolder = CodesFolderOf(settings, folder),
            }
        );
    }

    public void Dispose() => server.Result?.Dispose();

    // A server that runs on its own keeps its outbox beside its secrets; one that shares the game's folder, in that folder.
    private static string CodesFolderOf(LaunchSettings settings, string folder) =>
        settings.SecretsFile is { } file && settings.ServerAddress is not null
            ? Path.GetDirectoryName(Path.GetFullPath(file)) ?? folder
            : folder;

    // A game of another server's cannot make that server's secrets; without them every signed call is refused, and the game plays on.
    private static Secrets SharedSecrets(string file)
    {
        try
        {
            return Secrets.Load(file);
        }
        catch (Exception exception) when (exception.IsFileError() || exception is InvalidDataException)
        {
            Log.Error($"The server's secrets could not be read, so it will refuse what the game signs: {exception.Message}");
            return Secrets.Create();
        }
    }

    private static Secrets SecretsOf(string folder)
    {
        try
        {
            return Secrets.LoadOrCreate(folder);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Error($"The server's secrets could not be kept, so they hold for this start only: {exception.Message}");
            return Secrets.Create();
        }
    }

    // A server that runs on its own serves messages on the same host, by address or by name, on the port that it was given and names in
    // its settings, and over TLS where its routes serve https.
    private static (string Host, int Port, bool Learns, bool IsSecure) MessageServerOf(LaunchSettings settings) =>
        settings.ServerAddress is { } given && Uri.TryCreate(given, UriKind.Absolute, out var uri) && !settings.Offline
            ? (uri.DnsSafeHost, settings.MessagePort ?? 0, settings.MessagePort is null, uri.Scheme == Uri.UriSchemeHttps)
            : (IPAddress.Loopback.ToString(), 0, false, false);

    private static Socket? TryReservePort(Journal journal)
    {
        try
        {
            return LocalServer.Reserve();
        }
        catch (SocketException exception)
        {
            ReportFailure(exception, journal);
            return null;
        }
    }

    private static LocalServer? TryStart(App app, string folder, Secrets secrets, TimeProvider clock, Socket port, Socket messages)
    {
        try
        {
            var server = LocalServer.StartOwn(folder, secrets, clock, port, messages, out var lost);
            if (lost is not null)
                app.Post(() => LostServerRecords.Tell(Path.Combine(folder, LocalServer.PlayersFile), lost));
            return server;
        }
        // A damaged database says what the player can do, in the log.
        catch (Exception exception) when (exception.IsFileError() || exception is System.Data.Common.DbException or InvalidDataException)
        {
            port.Dispose();
            messages.Dispose();
            ReportFailure(exception, app.Journal);
            return null;
        }
    }

    private static void ReportFailure(Exception exception, Journal journal) =>
        journal.Write(LogLevel.Error, $"The local server did not start, so the game plays offline: {exception.Message}");
}
