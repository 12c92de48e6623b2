using System.Text.Json;

namespace Railvault.Online;

/// <summary>
/// The platform's search for players near the device. This edition's platform knows no places, so the game server answers it with the
/// other players who have lately been on it, as the nearest there are. A failed search answers nothing, as the platform's does.
/// </summary>
public static class PlatformNearby
{
    public static readonly Endpoint<Reply<JsonElement>> Search = Endpoint
        .Signed("searchNearBy", "/platform/nearby", OnlineJson.Reader.ReplyJsonElement, "userId")
        .SignedBy("userId");

    public static IEnumerator<Wait> Ask() =>
        PlatformAnswer.Ask(
            Search,
            JsonValueKind.Object,
            answer => NimbroSDKController.instance.OnSearchNearBySuccess(answer),
            failed: null
        );
}
