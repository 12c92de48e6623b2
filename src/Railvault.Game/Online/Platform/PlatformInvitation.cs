using System.Text.Json;

namespace Railvault.Online;

/// <summary>
/// The platform's chat-app invitation. The platform makes the invitation's share with the game server that stands in for it, and the
/// invitation carries that share: a friend who comes in through it shows the server that the player meant it. Without an answer the
/// platform says so and hands nothing to the chat app.
/// </summary>
public static class PlatformInvitation
{
    public static readonly Endpoint<Reply<JsonElement>> Share = Endpoint
        .Signed("getInvitation", "/platform/invitation", OnlineJson.Reader.ReplyJsonElement, "userId")
        .SignedBy("userId");

    public static IEnumerator<Wait> Invite(string app) =>
        PlatformAnswer.Ask(
            Share,
            JsonValueKind.Object,
            answer => HandOver(app, LenientJson.Parse(answer).Text("share")),
            _ => Nimbro.Platform.ShowToast("The invitation can't be made without a connection to the server.")
        );

    private static void HandOver(string app, string share)
    {
        if (Invitation.Parse(share) is { } invitation && invitation.Sender == Nimbro._userid)
            Nimbro.Platform.Invite(app, Nimbro.InvitationText(invitation));
        else
            Nimbro.Platform.ShowToast("The invitation can't be made just now.");
    }
}
