using System.Text.Json;

namespace Railvault.Online;

/// <summary>
/// The platform's friend leaderboard, which the game server keeps for it: the player's row and their friends', by the same social ids
/// as the social network's. Without a player id or an answer it reports a failure, always on a later frame.
/// </summary>
public static class PlatformFriendLeaderboard
{
    public static readonly Endpoint<Reply<JsonElement>> Rows = Endpoint
        .Signed("getFriendLeaderboard", "/platform/friendLeaderboard", OnlineJson.Reader.ReplyJsonElement, "userId")
        .SignedBy("userId");

    public static IEnumerator<Wait> Ask() =>
        PlatformAnswer.Ask(
            Rows,
            JsonValueKind.Array,
            rows => NimbroSDKController.instance.OnLeaderboardListGotSuccess(rows),
            reason => NimbroSDKController.instance.OnLeaderboardListGotFail(reason)
        );
}

/// <summary>What the platform would answer, asked of the game server that stands in for it.</summary>
public static class PlatformAnswer
{
    /// <summary>
    /// Asks on a later frame, as the platform answers, for the player's id; hands on the answer's text when it is of <paramref name="kind"/>,
    /// and otherwise tells <paramref name="failed"/> why, if anyone listens.
    /// </summary>
    public static IEnumerator<Wait> Ask(
        Endpoint<Reply<JsonElement>> endpoint,
        JsonValueKind kind,
        Action<string> answered,
        Action<string>? failed
    )
    {
        yield return Wait.Frame;
        if (Nimbro._userid <= 0)
        {
            failed?.Invoke("no player");
            yield break;
        }
        var call = GameServer.Send(endpoint, GameServer.Wire(Nimbro._userid));
        yield return call.Done;
        if (call is { Succeeded: true, Reply.data: { } answer } && answer.ValueKind == kind)
            answered(answer.GetRawText());
        else
            failed?.Invoke(call.Detail);
    }
}
