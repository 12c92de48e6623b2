using System.Text.Json;

namespace Railvault.Social.Client;

/// <summary>
/// The platform's friend leaderboard, which the game server keeps for it: the player's row and their friends', by the same social ids
/// as the social network's. Without a player id or an answer it reports a failure, always on a later frame.
/// </summary>
public static class PlatformFriendLeaderboard
{
    public static readonly Endpoint<Reply<JsonElement>> Rows = Endpoint
        .Signed<Reply<JsonElement>>("getFriendLeaderboard", "/platform/friendLeaderboard", "userId")
        .SignedBy("userId");

    public static IEnumerator<Wait> Ask()
    {
        yield return Wait.Frame;
        if (Nimbro._userid <= 0)
        {
            NimbroSDKController.instance.OnLeaderboardListGotFail("no player");
            yield break;
        }
        var call = GameServer.Send(Rows, GameServer.Wire(Nimbro._userid));
        yield return call.Done;
        if (call is { Succeeded: true, Reply.data: { ValueKind: JsonValueKind.Array } rows })
            NimbroSDKController.instance.OnLeaderboardListGotSuccess(rows.GetRawText());
        else
            NimbroSDKController.instance.OnLeaderboardListGotFail(call.Detail);
    }
}
