using Railvault.Profile;

namespace Railvault.Online;

/// <summary>
/// Posts a signed form to the game server over the one road and hands the JSON reply to a callback. No request is queued or retried.
/// </summary>
public sealed class GenericNetworkManager : Behaviour
{
    public delegate void APICallback(NetworkResult result);

    /// <summary>What follows the caller's own fields in every form: the player, the signature, the channel, the version and the payer.</summary>
    public static readonly ImmutableArray<string> AddedFields =
    [
        "userid",
        Endpoint.Identifier,
        Endpoint.Checksum,
        "t",
        "version",
        "operator",
    ];

    /// <summary>The values of <see cref="AddedFields"/> but the signature's, in their order.</summary>
    public static string[] AddedValues() =>
        [GameServer.Wire(Nimbro._userid), Nimbro.ChannelId, DeviceUtility.GetBundleVersion(), PlayerInfo.Instance.lastPayType];

    public static GenericNetworkManager Instance => App.Get(static () => App.Scene.AddPersistent(new GenericNetworkManager()));

    public static void Init() => _ = Instance;

    /// <summary>Returns at once; the callback runs exactly once, in a later frame, whatever happens to the request.</summary>
    public void GenericAPICall(NetworkRequest request, APICallback? callback) => StartRoutine(Exchange(request, callback));

    private static IEnumerator<Wait> Exchange(NetworkRequest request, APICallback? callback)
    {
        var endpoint = Endpoint.Signed(request.url, request.url, OnlineJson.Reader.OpenReply, [.. request.wwwform.Keys, .. AddedFields]);
        string[] values = [.. request.wwwform.Values, .. AddedValues()];
        var call = GameServer.Send(endpoint, values, request.checksumArray ?? []);
        yield return Wait.Frame;
        yield return call.Done;
        callback?.Invoke(ReadReply(call, Globals.BASE_URL + request.url, request.printResult));
    }

    private static NetworkResult ReadReply(ServerCall<OpenReply> call, string url, bool printResult)
    {
        switch (call.Outcome)
        {
            case CallOutcome.Failed:
                Log.Info($"{url}   =============> www error: {call.Detail}");
                return new NetworkResult(NetworkResult.Failed);
            case CallOutcome.Unreadable or CallOutcome.Tampered:
                Log.Info($"{url}   =============> exception: {call.Detail}");
                return new NetworkResult(NetworkResult.Unreadable);
        }

        var reply = call.Reply!;
        var members = new Dictionary<string, object?> { ["msg"] = reply.msg, ["systime"] = reply.systime };
        if (reply.code is { } code)
            members["code"] = (long)code;
        foreach (var (name, value) in reply.members ?? [])
            members[name] = Json.FromElement(value);
        if (printResult)
            Log.Info($"{url}   =============>   {Json.Write(members)}");
        return new NetworkResult(NetworkResult.Read, reply.code ?? NetworkResult.NoCode, members);
    }

    public sealed class NetworkRequest
    {
        public readonly OrderedDictionary<string, string> wwwform = [];

        /// <summary>The path on the game server.</summary>
        public required string url;

        /// <summary>The values that the checksum covers, in order.</summary>
        public string[]? checksumArray;

        /// <summary>Log the reply's text.</summary>
        public bool printResult;
    }

    /// <param name="resultCode">How the request went.</param>
    /// <param name="contentCode">The reply's own "code".</param>
    /// <param name="jsonData">The reply, if it could be read.</param>
    public sealed record NetworkResult(int resultCode, int contentCode = NetworkResult.NoCode, Dictionary<string, object?>? jsonData = null)
    {
        public const int Read = 0;
        public const int Unreadable = 1;
        public const int Failed = 2;
        public const int NoCode = -9999;
    }
}
