using Microsoft.Extensions.Time.Testing;
using Railvault.Core;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Server;
using Railvault.Social;
using Railvault.Workbench;

namespace Railvault.Tests.Support;

/// <summary>Two headless games, Ann and Bob, on one server of their own, each already known to it as a player.</summary>
public abstract class FriendsOnOneServer : IDisposable
{
    protected readonly string serverFolder = Directory.CreateTempSubdirectory("railvault-server-").FullName;
    protected readonly Secrets secrets = Secrets.Create();
    protected readonly LocalServer server;
    protected readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero));
    protected readonly TestGame ann;
    protected readonly TestGame bob;

    /// <param name="prepare">Runs in each game before its first scene, as for a returning player.</param>
    protected FriendsOnOneServer(Action? prepare = null)
    {
        server = LocalServer.Start(serverFolder, secrets, clock);
        ann = Online(prepare);
        bob = Online(prepare);
    }

    public void Dispose()
    {
        ann.Dispose();
        bob.Dispose();
        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static int IdOf(TestGame game) => game.Do(() => PlayerInfo.Instance.nimbroUserId);

    /// <summary>Runs <paramref name="routine"/> as <paramref name="game"/> to its end.</summary>
    protected static void As(TestGame game, Func<SocialManager, IEnumerator<Wait>> routine)
    {
        game.Do(() =>
        {
            var running = App.StartRoutine(routine(SocialManager.instance));
            game.AdvanceUntil(() => !running.IsRunning);
        });
    }

    /// <param name="invitation">The chat invitation that the game is started with.</param>
    protected TestGame Online(Action? prepare, Invitation? invitation = null)
    {
        var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server.Address,
                Invitation = invitation,
            },
            prepare: prepare
        );
        game.Do(() =>
        {
            App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = secrets.RequestSalt });
            // Its login makes the game a player whom others can find.
            game.AdvanceUntil(() => PlayerInfo.Instance.nimbroUserId != 0 && Nimbro.access_token != "");
        });
        As(game, social => social.SocialSystemGetFriendList());
        return game;
    }
}
