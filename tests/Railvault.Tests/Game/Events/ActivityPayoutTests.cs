using Microsoft.Extensions.Time.Testing;
using Railvault.Server;

namespace Railvault.Tests.Events;

/// <summary>A game on the server's rotation reaches an activity's target and is paid for it once.</summary>
public sealed class ActivityPayoutTests : IDisposable
{
    private readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    private readonly Secrets secrets = Secrets.Create();
    private readonly LocalServer server;

    public ActivityPayoutTests()
    {
        File.WriteAllText(Path.Combine(serverFolder, Railvault.Server.Activities.ActivityRoutes.PickFile), "1");
        server = LocalServer.Start(serverFolder, secrets, new FakeTimeProvider(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero)));
    }

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    [Fact]
    public void A_reached_target_pays_its_keys_once_however_often_the_list_comes_again()
    {
        using var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server.Address,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
        ActivityDataManager.instance.DownloadNow();
        game.AdvanceUntil(() => SpecificActivity.Instance.items.Count > 0);
        var target = SpecificActivity.Instance.items[0];
        Assert.Equal((SpecificActivityItem.ForCharacter, 1), (target.activityType, target.prizeType));
        Player.currentCharacter = target.roleName;
        var keys = Player.amountOfKeys;

        for (var run = 0; run < 2; run++)
        {
            game.ReachGameOver(score: 2_000_000, coins: 0);
            while (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();
            game.Advance(3);
            ActivityDataManager.instance.DownloadNow();
            game.Advance(1);
        }

        Assert.Equal(keys + target.prizeAmount, Player.amountOfKeys);
        Assert.True(SpecificActivity.Instance.items[0].hasFinished);
    }

    private static PlayerInfo Player => PlayerInfo.Instance;
}
