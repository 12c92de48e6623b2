namespace Railvault.Online;

/// <summary>
/// A game server that refuses the game's checksums was started with other secrets than the game holds, as when the game is given a
/// server's address without its secrets: every signed request fails alike. The player hears it once a start, with what to do, and the
/// log says it at Error.
/// </summary>
public sealed class SignatureRefusal
{
    public static SignatureRefusal Instance => App.Get<SignatureRefusal>();

    /// <summary>Whether the game server has refused a checksum in this start.</summary>
    public bool HasRefused { get; private set; }

    internal void Report()
    {
        if (HasRefused)
            return;
        HasRefused = true;
        var server = ServerSettings.Current.GameServer;
        Log.Error($"The server at {server} refuses what this game signs: it keeps other secrets than the game's, so nothing reaches it.");
        App.StartRoutine(Tell(server));
    }

    private static IEnumerator<Wait> Tell(string server)
    {
        yield return Wait.Until(() => UIScreenController.isInstanced);
        UIScreenController.Instance.QueuePopupWithMessResult(
            UIScreens.SIGNATURE_REFUSED_POPUP,
            Strings.Get(StringID.SERVER_REFUSES_SIGNATURE, server),
            false
        );
    }
}
