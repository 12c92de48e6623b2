namespace Railvault.Core;

/// <summary>Posts a signed form to the game server and hands the JSON reply to a callback. No request is queued or retried.</summary>
public sealed class GenericNetworkManager : Behaviour
{
    public delegate void APICallback(NetworkResult result);

    public static GenericNetworkManager Instance => App.Get(static () => App.Scene.AddPersistent(new GenericNetworkManager()));

    public static void Init() => _ = Instance;

    /// <summary>Returns at once; the callback runs exactly once, in a later frame, whatever happens to the request.</summary>
    public void GenericAPICall(NetworkRequest request, APICallback? callback) => StartRoutine(Exchange(request, callback));

    private static IEnumerator<Wait> Exchange(NetworkRequest request, APICallback? callback)
    {
        var call = SocialManager.Post(request.url, FormOf(request));
        var deadline = Time.RealNow + WebClient.DefaultTimeout;
        do yield return Wait.Frame;
        while (!call.IsDone && Time.RealNow < deadline);

        var result = ReadReply(call, Globals.BASE_URL + request.url, request.printResult);
        callback?.Invoke(result);
    }

    private static KeyValuePair<string, string>[] FormOf(NetworkRequest request) =>
        [
            .. request.wwwform,
            new("userid", $"{Nimbro._userid}"),
            .. SocialManager.Signature(request.checksumArray ?? []),
            new("t", Nimbro.ChannelId),
            new("version", DeviceUtility.GetBundleVersion()),
            new("operator", PlayerInfo.Instance.lastPayType),
        ];

    private static NetworkResult ReadReply(WebCall call, string url, bool printResult)
    {
        if (!call.IsDone)
        {
            Log.Error($"{url}   =============>   request timeout");
            return new NetworkResult(NetworkResult.Failed);
        }

        if (call.Error is not null)
        {
            Log.Info($"{url}   =============> www error: {call.Error}");
            return new NetworkResult(NetworkResult.Failed);
        }

        if (printResult)
            Log.Info($"{url}   =============>   {call.Text}");
        return Parse(call.Text, url);
    }

    private static NetworkResult Parse(string text, string url)
    {
        try
        {
            var reply = Json.ParseObject(text) ?? throw new FormatException("The reply is not a JSON object.");
            return new NetworkResult(
                NetworkResult.Read,
                reply.ContainsKey("code") ? MyJsonData.GetInt(reply, "code") : NetworkResult.NoCode,
                reply
            );
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            Log.Info($"{url}   =============> exception: {error.Message}");
            return new NetworkResult(NetworkResult.Unreadable);
        }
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
