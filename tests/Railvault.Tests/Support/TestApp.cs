using Railvault.Online;
using Railvault.Workbench;

namespace Railvault.Tests.Support;

/// <summary>An App with the game's content and an empty scene. Any fault that it records fails the test when it is disposed.</summary>
public class TestApp(ResourceLibrary? resources = null, int seed = 1) : HeadlessApp(resources, seed)
{
    public override void Dispose() => DisposeWithoutFaults(this, base.Dispose);

    /// <summary>
    /// Logs in on the game server of the current settings as <paramref name="userId"/>, as a game does at its start, so that the requests
    /// sent from now on carry the proof of that player.
    /// </summary>
    public void LogIn(int userId)
    {
        var login = GameServer.Send(PlayerIdentity.Login, GameServer.Wire(userId), new string('5', 32));
        AdvanceUntil(() => login.IsDone);
        Assert.Equal(CallOutcome.Succeeded, login.Outcome);
        Nimbro.access_token = login.Reply!.data!.access_token;
    }

    internal static void DisposeWithoutFaults(HeadlessApp app, Action dispose)
    {
        var faults = app.Faults;
        dispose();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(5)));
    }
}
