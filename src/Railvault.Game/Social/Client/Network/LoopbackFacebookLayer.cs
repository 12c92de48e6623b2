/*
 * Answers a FacebookSession from the game server, or from fixed values where there is nothing to
 * ask. _Init stores the session that the answers go to and must come first, since without it they
 * are dropped. State changes and refusals wait one frame through Later; feed posts and graph
 * requests run as routines that wait for a GameServer call. Both end in a JSON message, with the
 * request's cookie or the session's id, handed to one of the session's three message methods.
 */
using System.Text.Json;
using Railvault.Online;

namespace Railvault.Social;

/// <summary>
/// The social network that the game server stands in for: the player's account there is the platform's player, and their friends there
/// are their friends on the server. Opening succeeds on a later frame; a graph request is a call to the server, answered when it ends.
/// </summary>
public sealed class LoopbackFacebookLayer : IFacebookLayer
{
    private const string ReadPermissions = "public_profile,user_friends";

    private static readonly Endpoint<Reply<JsonElement>> Me = Endpoint
        .Signed("FacebookMe", "/network/me", OnlineJson.Reader.ReplyJsonElement, "userId")
        .SignedBy("userId");

    private static readonly Endpoint<Reply<JsonElement>> Friends = Endpoint
        .Signed("FacebookFriends", "/network/friends", OnlineJson.Reader.ReplyJsonElement, "userId")
        .SignedBy("userId");

    /// <summary>A post to the player's feed, whose fields are those of the feed dialog.</summary>
    private static readonly Endpoint<Reply<JsonElement>> Feed = Endpoint
        .Signed(
            "FacebookFeed",
            "/network/feed",
            OnlineJson.Reader.ReplyJsonElement,
            "userId",
            "name",
            "caption",
            "description",
            "link",
            "picture"
        )
        .SignedBy("userId", "name", "caption", "description", "link", "picture");

    private FacebookSession? session;
    private string state = "";
    private string permissions = "";

    public bool _IsSupported() => true;

    /// <summary>
    /// The permissions and audience asked for are not used: opening grants ReadPermissions whatever
    /// was asked. CREATED is set without a message, as the session is still inside Create.
    /// </summary>
    public bool _Init(FacebookSession owner, string permissionsAsked, string defaultAudience)
    {
        (session, state) = (owner, nameof(FacebookSession.State.CREATED));
        return true;
    }

    public void _SetLoggingLevel(FacebookLogLevel level) { }

    /// <summary>The account is the platform's player, so there is nothing to open before the platform has reported one.</summary>
    public bool _OpenForRead()
    {
        Later(() =>
        {
            // Read on the later frame, not when opening was asked for, so an id that the platform
            // reports in between still counts. The failure carries no error object, so the login
            // shows no popup for it.
            if (Nimbro._userid <= 0)
                Tell(FacebookSession.State.CLOSED_LOGIN_FAILED);
            else
            {
                permissions = ReadPermissions;
                Tell(FacebookSession.State.OPENED);
            }
        });
        return true;
    }

    public void _Close(bool clearToken)
    {
        permissions = "";
        // The message goes out a frame later, but the state reads CLOSED at once, so
        // FacebookSession.Create can replace this session without waiting.
        Later(() => Tell(FacebookSession.State.CLOSED));
        state = nameof(FacebookSession.State.CLOSED);
    }

    public string _GetState() => state;

    public string _GetAccessToken() => "";

    public long _GetExpirationDate() => 0;

    public string _GetLoginType() => "NONE";

    public string _GetAndroidKeyHash() => "";

    public void _Test() { }

    public string _GetPermissions() => permissions;

    /// <summary>
    /// Starts nothing and sends no message; the read permissions are those that opening grants.
    /// </summary>
    public bool _RequestNewReadPermissions(string asked) => true;

    /// <summary>The permissions are granted first and only then is the session's state told, as the waiting publisher expects.</summary>
    public bool _RequestNewPublishPermissions(string asked, string defaultAudience)
    {
        Later(() =>
        {
            // Union keeps the order and drops duplicates: "public_profile,user_friends" and an
            // asked "user_friends,publish_actions" give
            // "public_profile,user_friends,publish_actions". Removing empty entries avoids a
            // leading comma when nothing was granted before.
            permissions = string.Join(
                ",",
                permissions.Split(',', StringSplitOptions.RemoveEmptyEntries).Union(asked.Split(',', StringSplitOptions.RemoveEmptyEntries))
            );
            Tell(FacebookSession.State.OPENED_TOKEN_UPDATED);
        });
        return true;
    }

    /// <summary>The feed dialog posts at once, as a player who pressed its share button; the network has no other dialog.</summary>
    public bool _ShowDialog(string action, string paramsJSON, int cookie)
    {
        if (action != "feed" || Json.Parse(paramsJSON) is not Dictionary<string, object?> parameters)
        {
            // A refusal still returns true, because the request was taken and its error arrives
            // through the cookie.
            Later(() =>
                session?.OnFacebookSessionDialogComplete(
                    Json.Write(new Dictionary<string, object?> { ["cookie"] = cookie, ["error"] = Failure("OTHER", "dialog " + action) })
                )
            );
            return true;
        }
        // The values below must follow the order of the names in Feed. A field that is missing or
        // no text goes as empty, so the later ones keep their place.
        string Field(string name) => parameters.GetValueOrDefault(name) as string ?? "";
        App.StartRoutine(
            Post(
                GameServer.Send(
                    Feed,
                    GameServer.Wire(Nimbro._userid),
                    Field("name"),
                    Field("caption"),
                    Field("description"),
                    Field("link"),
                    Field("picture")
                ),
                cookie
            )
        );
        return true;
    }

    private IEnumerator<Wait> Post(ServerCall<Reply<JsonElement>> call, int cookie)
    {
        yield return call.Done;
        var message = new Dictionary<string, object?> { ["cookie"] = cookie };
        // A reply that succeeded but whose data is no object takes the error branch. There an
        // outcome of Failed becomes CLIENT and another outcome SERVER.
        if (call is { Succeeded: true, Reply.data: { ValueKind: JsonValueKind.Object } data })
            message["result"] = Json.Parse(data.GetRawText());
        else
            message["error"] = Failure(call.Outcome == CallOutcome.Failed ? "CLIENT" : "SERVER", call.Detail);
        session?.OnFacebookSessionDialogComplete(Json.Write(message));
    }

    public bool _GraphRequest(string graphPath, string paramsJSON, string httpMethod, int cookie)
    {
        // The path must match exactly. The parameters and the HTTP method are not read, so fields
        // and limit have no effect here.
        var endpoint = graphPath switch
        {
            "me" => Me,
            "me/friends" => Friends,
            _ => null,
        };
        if (endpoint is null)
        {
            Later(() => Answer(cookie, null, Failure("BAD_REQUEST", "no such graph path")));
            return true;
        }
        App.StartRoutine(Ask(endpoint, cookie));
        return true;
    }

    private IEnumerator<Wait> Ask(Endpoint<Reply<JsonElement>> endpoint, int cookie)
    {
        var call = GameServer.Send(endpoint, GameServer.Wire(Nimbro._userid));
        yield return call.Done;
        if (call is { Succeeded: true, Reply.data: { ValueKind: JsonValueKind.Object } data })
            Answer(cookie, Json.Parse(data.GetRawText()), null);
        else
            Answer(cookie, null, Failure(call.Outcome == CallOutcome.Failed ? "CLIENT" : "SERVER", call.Detail));
    }

    private void Answer(int cookie, object? result, object? error)
    {
        var message = new Dictionary<string, object?> { ["cookie"] = cookie };
        if (result is not null)
            message["result"] = result;
        if (error is not null)
            message["error"] = error;
        session?.OnFacebookSessionGraphRequestComplete(Json.Write(message));
    }

    /// <summary>
    /// The keys are ones that FacebookError.From reads; fields not named here keep their defaults,
    /// such as an error code of -1.
    /// </summary>
    private static Dictionary<string, object?> Failure(string category, string message) =>
        new() { ["category"] = category, ["errormessage"] = message };

    private void Tell(FacebookSession.State told)
    {
        // Stored first, so a handler that calls GetState during the message sees the state it is
        // being told.
        state = told.ToString();
        if (session is { } owner)
            owner.OnFacebookSessionStateChanged(Json.Write(new Dictionary<string, object?> { ["cookie"] = owner._id, ["state"] = state }));
    }

    /// <summary>
    /// Keeps the rule that no answer comes inside a call: the action runs after the caller has
    /// returned, when Create, for one, has stored its instance.
    /// </summary>
    private static void Later(Action action) => App.StartRoutine(OnNextFrame(action));

    private static IEnumerator<Wait> OnNextFrame(Action action)
    {
        yield return Wait.Frame;
        action();
    }
}
