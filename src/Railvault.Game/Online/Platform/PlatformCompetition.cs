using System.Text.Json;

namespace Railvault.Online;

/// <summary>
/// The platform's own competition, which the game server runs in the platform's place: whether one runs, and the player's standing in
/// it. Both requests carry the player's access token; their answers reach the game through the SDK controller, as the platform's would.
/// </summary>
public static class PlatformCompetition
{
    public static readonly Endpoint<Reply<JsonElement>> Check = Endpoint.WithToken(
        "competition",
        "/platform/competition",
        OnlineJson.Reader.ReplyJsonElement,
        "userid"
    );

    public static readonly Endpoint<Reply<JsonElement>> Score = Endpoint.WithToken(
        "competitionScore",
        "/platform/competitionScore",
        OnlineJson.Reader.ReplyJsonElement,
        "userid",
        "score"
    );

    /// <summary>Asks whether a competition runs, and hands the answer to <see cref="NimbroSDKController.onCompetitionChecked"/>.</summary>
    public static IEnumerator<Wait> Ask() => Answer(Check);

    /// <summary>Sends a competition run's score; the answer is the new standing, handed on as <see cref="Ask"/> hands it.</summary>
    public static IEnumerator<Wait> Send(int score) => Answer(Score, GameServer.Wire(score));

    private static IEnumerator<Wait> Answer(Endpoint<Reply<JsonElement>> endpoint, params string[] more)
    {
        if (Nimbro._userid <= 0)
            yield break;
        var call = GameServer.Send(endpoint, [GameServer.Wire(Nimbro._userid), .. more]);
        yield return call.Done;
        if (call is { Succeeded: true, Reply.data: { ValueKind: JsonValueKind.Object } answer })
            NimbroSDKController.instance.onCompetitionChecked(answer.GetRawText());
        else
            Log.Info($"The competition could not be asked for: {call.Detail}");
    }
}
