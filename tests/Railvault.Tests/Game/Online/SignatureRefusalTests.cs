/*
 * Runs one game against a server that the test class shares, first without and then with that
 * server's secrets file. Without it, a refused call opens a popup and logs one error, and a later
 * refusal must add neither. The popup is closed before that later call, because the check looks at
 * which popup is open. The restart comes last and reuses the same game, so the earlier refusal
 * must not carry over.
 */
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Server;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Online;

/// <summary>A game given the address of a server that runs on its own, with and without that server's secrets.</summary>
public sealed class SignatureRefusalTests(StandaloneServer standalone) : IClassFixture<StandaloneServer>
{
    private readonly LocalServer server = standalone.Server;
    private readonly string folder = standalone.Folder;

    [Fact]
    public void A_game_without_the_servers_secrets_is_told_once_what_to_pass_and_with_them_its_signed_calls_go_through()
    {
        var settings = HeadlessGame.DefaultSettings with { Offline = false, ServerAddress = server.Address };
        using var game = new TestGame(settings: settings, prepare: HeadlessGame.SkipTutorial);
        game.AdvanceUntil(() => game.Popup == UIScreens.SIGNATURE_REFUSED_POPUP, maxSeconds: GameServer.TimeLimit + 5);
        Assert.Contains(
            $"The server at {server.Address} turns away everything that this game signs",
            string.Join(' ', game.ShownTexts()),
            StringComparison.Ordinal
        );
        Assert.Contains(
            "Start the game again with --secrets and that server's server.secrets file.",
            string.Join(' ', game.ShownTexts()),
            StringComparison.Ordinal
        );
        game.Press("OK");

        // Later refusals say nothing more.
        DailyWord.Instance!.DownloadDaily();
        // One second more than the call's time limit, so the download has been answered or given
        // up before the popup is checked.
        game.Advance(GameServer.TimeLimit + 1);
        Assert.NotEqual(UIScreens.SIGNATURE_REFUSED_POPUP, game.Popup);
        // Assert.Single fails on two matching lines as well as on none, so the later refusal must
        // stay out of the journal too.
        Assert.Single(
            game.App.Journal.Recent,
            line => line.Level == LogLevel.Error && line.Message.Contains("refuses what this game signs")
        );

        game.Settings = settings with { SecretsFile = Path.Combine(folder, Secrets.FileName) };
        game.Restart();
        game.AdvanceUntil(() => Player.dailyWord != "");
        Assert.False(SignatureRefusal.Instance.HasRefused);
    }

    private static PlayerInfo Player => PlayerInfo.Instance;
}
