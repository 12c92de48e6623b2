using Railvault.Server;

namespace Railvault.Desktop;

/// <summary>Starts the local server beside the loading screen, tells the game where it is, and stops it with the App.</summary>
public sealed class ServerLink : IDisposable
{
    private readonly Task<LocalServer?> server;

    public ServerLink(LaunchSettings settings)
    {
        var (folder, clock, journal) = (App.DataFolder, App.Clock, App.Current.Journal);
        var secrets = SecretsOf(folder);
        var startsServer = !settings.Offline && settings.ServerAddress is null;
        server = startsServer ? Task.Run(() => TryStart(folder, secrets, clock, journal)) : Task.FromResult<LocalServer?>(null);

        var address = new Lazy<string>(() => settings.ServerAddress?.TrimEnd('/') ?? server.Result?.Address ?? "");
        App.Set(
            new ServerSettings
            {
                GameServer = address,
                AccountServer = address,
                RequestSalt = secrets.RequestSalt,
                DailyWordSecret = secrets.DailyWordSecret,
            }
        );
    }

    public void Dispose() => server.Result?.Dispose();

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

    private static LocalServer? TryStart(string folder, Secrets secrets, TimeProvider clock, Journal journal)
    {
        try
        {
            return LocalServer.Start(folder, secrets, clock);
        }
        catch (Exception exception) when (exception.IsFileError() || exception is System.Data.Common.DbException)
        {
            journal.Write(LogLevel.Error, $"The local server did not start, so the game plays offline: {exception.Message}");
            return null;
        }
    }
}
