using Microsoft.Extensions.Time.Testing;

namespace Railvault.Tests.Support;

/// <summary>Tests of the game server's routes: each test has a server of its own, on a clock that it moves, and a poster for it.</summary>
public abstract class OnePostedServer : IDisposable
{
    private protected readonly FakeTimeProvider clock;
    private protected readonly PostedServer server;
    private protected readonly Poster poster;

    /// <param name="start">Where the server's clock stands at first.</param>
    private protected OnePostedServer(DateTimeOffset start)
    {
        clock = new FakeTimeProvider(start);
        server = new PostedServer(clock);
        poster = server.Poster;
    }

    public void Dispose()
    {
        server.Dispose();
        GC.SuppressFinalize(this);
    }
}
