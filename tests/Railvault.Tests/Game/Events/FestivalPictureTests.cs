/*
 * Fetches pictures from a local server through RemotePicture, running app frames until the fetch
 * ends, and checks the size of what arrives or that nothing does.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Online;
using Railvault.Server;
using Railvault.Tests.Support;

namespace Railvault.Tests.Events;

/// <summary>The server's festival pictures come in through the one way in for pictures, and nothing else that it serves does.</summary>
public sealed class FestivalPictureTests : IDisposable
{
    private readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    private readonly LocalServer server;
    private readonly TestApp app = new();

    /// <summary>
    /// The server is started here and not in a field initializer because it needs the folder, and
    /// an initializer cannot read another instance field.
    /// </summary>
    public FestivalPictureTests() =>
        server = LocalServer.Start(
            serverFolder,
            Secrets.Create(),
            new FakeTimeProvider(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero))
        );

    public void Dispose()
    {
        // The server stops before its folder is deleted, since it was started on that folder.
        app.Dispose();
        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    /// <summary>
    /// Waits for the routine to end and not for a picture, so a failed fetch ends the wait too. The
    /// result is null whether the callback got null or was never called.
    /// </summary>
    private Texture? Load(string url)
    {
        Texture? loaded = null;
        var routine = App.StartRoutine(RemotePicture.Fetch(url, picture => loaded = picture));
        app.AdvanceUntil(() => !routine.IsRunning);
        return loaded;
    }

    [Theory]
    [InlineData("holiday-lanterns.png"), InlineData("holiday-kites.png"), InlineData("holiday-moon.png"), InlineData("holiday-snow.png")]
    public void Each_festival_has_a_picture(string name)
    {
        var picture = Load($"{server.Address}/pictures/{name}");

        // A missing picture compares as a pair of nulls, so it fails the assertion instead of
        // throwing.
        Assert.Equal((480, 270), (picture?.Width, picture?.Height));
    }

    [Theory]
    [InlineData("/pictures/holiday-fireworks.png"), InlineData("/pictures/../server.secrets"), InlineData("/pages/home")]
    public void A_name_that_is_no_festival_or_a_page_brings_no_picture(string path) => Assert.Null(Load(server.Address + path));
}
