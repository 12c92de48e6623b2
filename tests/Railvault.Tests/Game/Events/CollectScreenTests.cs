using Microsoft.Extensions.Time.Testing;
using Railvault.Server;
using Railvault.Server.Activities;

namespace Railvault.Tests.Events;

/// <summary>The collect activity's screens and its redemption by phone number, against the server's rotation.</summary>
public sealed class CollectScreenTests : IDisposable
{
    private readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    private readonly Secrets secrets = Secrets.Create();
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 9, 2, 0, 0, TimeSpan.Zero));
    private readonly LocalServer server;

    public CollectScreenTests() => server = LocalServer.Start(serverFolder, secrets, clock);

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    private TestGame OnTheServer(int kind = SpecificActivitySystem.CollectModels)
    {
        File.WriteAllText(Path.Combine(serverFolder, ActivityRoutes.PickFile), $"{kind}");
        var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server.Address,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        ActivityDataManager.instance.DownloadNow();
        game.AdvanceUntil(() => SpecificActivity.CurrentSortId == kind);
        return game;
    }

    private static CollectActivityManager Collect => CollectActivityManager.Instance;

    [Fact]
    public void The_relic_picture_is_served_downloaded_and_kept_under_a_hashed_name()
    {
        using var game = OnTheServer();
        game.AdvanceUntil(() => CollectActivityAssets.Instance.CollectAssetPic is not null);

        var picture = CollectActivityAssets.Instance.CollectAssetPic!;
        Assert.Equal((ActivityPictures.RelicSize, ActivityPictures.RelicSize), (picture.Width, picture.Height));
        var kept = RemotePicture.CachePath(new Uri(CollectActivityAssets.Instance.AssetsUrl));
        Assert.Equal(ActivityPictures.Relic, File.ReadAllBytes(kept));
        Assert.Matches("^[0-9a-f]{64}\\.picture$", Path.GetFileName(kept));
    }
}
