/*
 * Keeps one session at a time and matches late JSON answers to the code that asked. Create builds
 * the session around a layer from LayerFactory and gives it the status handler; dialogs and graph
 * requests then register their handler under a fresh cookie, and the layer's message brings that
 * cookie back to find it. State messages carry the session's own id instead. The session, the
 * counter and the logging level live in the Slot that App returns, so the static members store
 * nothing themselves. A session must be closed before Create will replace it.
 */
namespace Railvault.Social;

/// <summary>
/// The one session with the social network: its state, its permissions, and the dialogs and graph requests sent through it. The
/// network layer behind it answers later, never inside a call, with one JSON message; a cookie in the message routes it to the
/// session or to the handler of the request that caused it, and each cookie is answered once.
/// </summary>
public sealed class FacebookSession
{
    public const string OBJECT_NAME = "FacebookSession";

    /// <summary>
    /// Layers send these members by name and TryReadState parses the name with its case, so a
    /// renamed member stops matching the messages.
    /// </summary>
    public enum State
    {
        CREATED,
        CREATED_TOKEN_LOADED,
        OPENING,
        OPENED,
        OPENED_TOKEN_UPDATED,
        CLOSED_LOGIN_FAILED,
        CLOSED,
    }

    public enum HttpMethod
    {
        GET,
        POST,
        DELETE,
    }

    public delegate void StatusChangedHandler(State status, FacebookError? error);

    public delegate void DialogCompleteHandler(Dictionary<string, object?>? result, FacebookError? error);

    public delegate void GraphRequestCompleteHandler(Dictionary<string, object?>? result, FacebookError? error, bool isFromCache);

    /// <summary>
    /// Handlers still waiting for an answer, by cookie. Dialog and graph handlers share the table,
    /// which is why Take checks the delegate's type before it hands one out.
    /// </summary>
    private readonly Dictionary<int, Delegate> _handlers = [];
    private StatusChangedHandler? _statusChangedHandler;

    private FacebookSession(IFacebookLayer layer) => Layer = layer;

    /// <summary>What a game holds of the network: its one session and one counter for session ids and request cookies.</summary>
    public sealed class Slot
    {
        public FacebookSession? Session { get; set; }
        /// <summary>
        /// Starts at 1 because Register uses 0 for a request without a handler. Session ids and
        /// cookies draw from the same counter: a first session gets 1, its first two awaited
        /// requests 2 and 3.
        /// </summary>
        public int NextId { get; set; } = 1;
        public FacebookLogLevel LoggingLevel { get; set; } = FacebookLogLevel.WARN;

        /// <summary>The layer that speaks to the network: the game server's own stand-in unless another is set.</summary>
        public Func<IFacebookLayer> LayerFactory { get; set; } = () => new LoopbackFacebookLayer();
    }

    private static Slot Current => App.Get<Slot>(() => new Slot());

    public static Func<IFacebookLayer> LayerFactory
    {
        get => Current.LayerFactory;
        set => Current.LayerFactory = value;
    }

    public static FacebookSession? instance
    {
        get => Current.Session;
        private set => Current.Session = value;
    }

    public static FacebookLogLevel _loggingLevel
    {
        get => Current.LoggingLevel;
        private set => Current.LoggingLevel = value;
    }

    private static int _nextId
    {
        get => Current.NextId;
        set => Current.NextId = value;
    }

    public IFacebookLayer Layer { get; }
    public int _id { get; private set; }

    /// <summary>
    /// Returns null, with an error logged, while an earlier session is not closed; CREATED and
    /// OPENING count as not closed too. When the layer's _Init returns false, that is logged, but
    /// the session is still stored and returned, so a result other than null does not prove that
    /// the layer started.
    /// </summary>
    public static FacebookSession? Create(string permissions, FacebookDefaultAudience defaultAudience, StatusChangedHandler handler)
    {
        if (instance is { } old && IsClosed(old.GetState()))
        {
            // The old session's layer may still deliver messages. Without its handlers the old
            // session drops them, so a late CLOSED cannot overwrite the login state of the new
            // one.
            old._statusChangedHandler = null;
            old._handlers.Clear();
            instance = null;
        }
        if (instance is not null)
        {
            LogError("FacebookSession.Init: We already have a FacebookSession which is not closed. Call ignored.");
            return null;
        }
        var session = new FacebookSession(LayerFactory()) { _statusChangedHandler = handler, _id = _nextId++ };
        if (!session.Layer._Init(session, permissions, defaultAudience.ToString()))
            LogError("FacebookSession.Create: Failed!");
        instance = session;
        return session;
    }

    public static void SetLoggingLevel(FacebookLogLevel level)
    {
        // Stored even without a session; a layer is told only when one exists.
        _loggingLevel = level;
        instance?.Layer._SetLoggingLevel(level);
    }

    public static bool IsOpened(State state) => state is State.OPENED or State.OPENED_TOKEN_UPDATED;

    public static bool IsClosed(State state) => state is State.CLOSED_LOGIN_FAILED or State.CLOSED;

    public static bool HasOpenInstance() => instance is { } session && IsOpened(session.GetState());

    public bool IsSupported() => Layer._IsSupported();

    public void OpenForRead()
    {
        if (!Layer._OpenForRead())
            LogError("FacebookSession.OpenForRead: Error");
    }

    /// <summary>
    /// The instance stays in its slot after closing, with its waiting handlers; the next Create
    /// clears both away.
    /// </summary>
    public void Close(bool clearToken) => Layer._Close(clearToken);

    /// <summary>A layer that has no state to tell yet, or tells one that is no state, leaves the session as created.</summary>
    public State GetState() => ReadState(Layer._GetState());

    public string GetAccessToken() => Layer._GetAccessToken();

    /// <summary>
    /// The layer gives seconds since the Unix epoch, so 0 reads as the epoch itself and 86400 as
    /// one day later.
    /// </summary>
    public DateTime GetExpirationDateUTC() => DateTime.UnixEpoch.AddSeconds(Layer._GetExpirationDate());

    public string GetPermissions() => Layer._GetPermissions();

    /// <summary>A name that is no login type reads as none.</summary>
    public FacebookLoginType GetLoginType() =>
        Enum.TryParse<FacebookLoginType>(Layer._GetLoginType(), out var type) && Enum.IsDefined(type) ? type : FacebookLoginType.NONE;

    public string GetAndroidKeyHash() => Layer._GetAndroidKeyHash();

    public void Test() => Layer._Test();

    public void RequestNewReadPermissions(string permissions)
    {
        if (!Layer._RequestNewReadPermissions(permissions))
            LogError("FacebookSession.RequestNewReadPermissions: Error");
    }

    public void RequestNewPublishPermissions(string permissions, FacebookDefaultAudience audience)
    {
        if (!Layer._RequestNewPublishPermissions(permissions, audience.ToString()))
            LogError("FacebookSession.RequestNewPublishPermissions: Error");
    }

    public void ShowDialog(string action, Dictionary<string, string> parameters, DialogCompleteHandler? handler)
    {
        Log("now  in here -----  ShowDialog----- action   " + action);
        // Register runs while the arguments are evaluated, so the handler is in the table before
        // the layer sees its cookie. A false return is logged and does not call the handler.
        if (!Layer._ShowDialog(action, Json.Write(parameters), Register(handler)))
            LogError("FacebookSession.ShowDialog: Error");
    }

    public void GraphRequest(
        string graphPath,
        Dictionary<string, string> parameters,
        HttpMethod method,
        GraphRequestCompleteHandler? handler
    )
    {
        // The method goes to the layer by its enum name, such as GET, and the parameters as one
        // JSON object of texts.
        if (!Layer._GraphRequest(graphPath, Json.Write(parameters), method.ToString(), Register(handler)))
            LogError("FacebookSession.GraphRequest: Error");
    }

    /// <summary>0 when nobody waits for the answer.</summary>
    private int Register(Delegate? handler)
    {
        if (handler is null)
            return 0;
        var cookie = _nextId++;
        _handlers[cookie] = handler;
        return cookie;
    }

    /// <summary>A message that is no object, lacks its cookie, or names no state is logged and tells the handler nothing.</summary>
    public void OnFacebookSessionStateChanged(string json)
    {
        if (_statusChangedHandler is not { } handler)
            return;
        // The cookie must arrive as an integer; a text such as "2" is no long and fails here.
        if (Json.ParseObject(json) is not { } message || message.GetValueOrDefault("cookie") is not long cookie)
        {
            LogError("FacebookSession.OnFacebookSessionStateChanged: Invalid json: no object with an integer cookie");
            return;
        }
        // A message for another id still reaches the handler, as CREATED without an error, and its
        // own state and error stay unread. This test comes before the state's name is checked, so
        // such a message needs no valid state.
        if (cookie != _id)
        {
            handler(State.CREATED, null);
            return;
        }
        if (message.GetValueOrDefault("state") is not string name || !TryReadState(name, out var state))
        {
            LogError("FacebookSession.OnFacebookSessionStateChanged: Invalid json: no state named " + message.GetValueOrDefault("state"));
            return;
        }
        handler(state, FacebookError.From(message.GetValueOrDefault("error")));
    }

    public void OnFacebookSessionDialogComplete(string json)
    {
        // A result or error that is absent or no object reaches the handler as null, so both can
        // be null at once.
        if (Take<DialogCompleteHandler>(nameof(OnFacebookSessionDialogComplete), json, out var message) is { } handler)
            handler(
                message.GetValueOrDefault("result") as Dictionary<string, object?>,
                FacebookError.From(message.GetValueOrDefault("error"))
            );
    }

    public void OnFacebookSessionGraphRequestComplete(string json)
    {
        // A missing isfromcache, or one that is no boolean, reads as false.
        if (Take<GraphRequestCompleteHandler>(nameof(OnFacebookSessionGraphRequestComplete), json, out var message) is { } handler)
            handler(
                message.GetValueOrDefault("result") as Dictionary<string, object?>,
                FacebookError.From(message.GetValueOrDefault("error")),
                message.GetValueOrDefault("isfromcache") is true
            );
    }

    /// <summary>
    /// The handler that the message's cookie names, taken out so that a second answer to it finds none. A message that is no object or
    /// lacks its cookie is logged.
    /// </summary>
    private T? Take<T>(string method, string json, out Dictionary<string, object?> message)
        where T : Delegate
    {
        if (Json.ParseObject(json) is not { } read || read.GetValueOrDefault("cookie") is not long cookie)
        {
            message = [];
            LogError($"FacebookSession.{method}: Invalid json: " + json);
            return null;
        }
        message = read;
        // An unknown cookie, such as 0 or one answered before, ends here without a log line. A
        // handler of the other kind stays in the table, so a dialog answer cannot use up a graph
        // request's cookie.
        if (!_handlers.TryGetValue((int)cookie, out var handler) || handler is not T typed)
            return null;
        // Removed before the caller invokes it, so a repeated answer finds nothing even while the
        // handler runs and sends a further request, as the login does when its own-profile answer
        // asks for the friends.
        _handlers.Remove((int)cookie);
        return typed;
    }

    private static State ReadState(string? name) => TryReadState(name, out var state) ? state : State.CREATED;

    /// <summary>
    /// Enum.TryParse also accepts numbers: "3" would read as OPENED. The last test refuses such
    /// text, and IsDefined refuses a value that belongs to no member.
    /// </summary>
    private static bool TryReadState(string? name, out State state) =>
        Enum.TryParse(name, out state) && Enum.IsDefined(state) && !int.TryParse(name, out _);

    public static void LogError(string message) => Railvault.Engine.Log.Error(message);

    public static void LogWarning(string message) => Railvault.Engine.Log.Warning(message);

    public static void Log(string message) => Railvault.Engine.Log.Info(message);
}

public enum FacebookDefaultAudience
{
    NONE,
    ONLY_ME,
    FRIENDS,
    EVERYONE,
}

public enum FacebookLoginType
{
    NONE,
    SYSTEM_ACCOUNT,
    NATIVE_APP,
    SAFARI,
    WEB_VIEW,
    TEST_USER,
}

public enum FacebookLogLevel
{
    VERBOSE = 2,
    DEBUG = 3,
    INFO = 4,
    WARN = 5,
    ERROR = 6,
    ASSERT = 7,
}

/// <summary>What the network layer tells of a failure.</summary>
public sealed class FacebookError
{
    /// <summary>
    /// Marks a status code that the message did not carry as an integer.
    /// </summary>
    public const int INVALID_HTTP_STATUS_CODE = -1;
    public const int INVALID_ERROR_CODE = -1;

    public enum Category
    {
        INVALID,
        AUTHENTICATION_RETRY,
        AUTHENTICATION_REOPEN_SESSION,
        PERMISSION,
        SERVER,
        THROTTLING,
        CANCELED,
        OTHER,
        BAD_REQUEST,
        CLIENT,
    }

    public Category category = Category.INVALID;
    public int requestStatusCode = INVALID_HTTP_STATUS_CODE;
    public int errorCode = INVALID_ERROR_CODE;
    public int subErrorCode = INVALID_ERROR_CODE;
    public string? errorType;
    public string? errorMessage;
    public bool shouldNotifyUser;
    public string? userActionMessage;
    public string? exceptionType;
    public string? exceptionMessage;

    /// <summary>Null unless <paramref name="value"/> is an object; a category that is no category stays <see cref="Category.INVALID"/>.</summary>
    public static FacebookError? From(object? value)
    {
        if (value is not Dictionary<string, object?> members)
            return null;
        // A member of another type reads as missing, so a malformed field does not make From
        // throw.
        string? Text(string name) => members.GetValueOrDefault(name) as string;
        // A number outside the range of int wraps instead of throwing: 4294967297 becomes 1.
        // Anything that is no integer takes the fallback.
        int Number(string name, int fresh) => members.GetValueOrDefault(name) is long number ? unchecked((int)number) : fresh;
        return new FacebookError
        {
            category = Enum.TryParse<Category>(Text("category"), out var found) && Enum.IsDefined(found) ? found : Category.INVALID,
            requestStatusCode = Number("requeststatuscode", INVALID_HTTP_STATUS_CODE),
            errorCode = Number("errorcode", INVALID_ERROR_CODE),
            subErrorCode = Number("suberrorcode", INVALID_ERROR_CODE),
            errorType = Text("errortype"),
            errorMessage = Text("errormessage"),
            shouldNotifyUser = members.GetValueOrDefault("shouldnotifyuser") is true,
            userActionMessage = Text("useractionmessage"),
            exceptionType = Text("exceptiontype"),
            exceptionMessage = Text("exceptionmessage"),
        };
    }

    /// <summary>Every field by name, in order, one to a line; texts in quotes.</summary>
    public override string ToString()
    {
        static string Quoted(string? text) => "\"" + text + "\"";
        string[] items =
        [
            $"category={category}",
            $"requestStatusCode={requestStatusCode.ToString(CultureInfo.InvariantCulture)}",
            $"errorCode={errorCode.ToString(CultureInfo.InvariantCulture)}",
            $"subErrorCode={subErrorCode.ToString(CultureInfo.InvariantCulture)}",
            $"errorType={Quoted(errorType)}",
            $"errorMessage={Quoted(errorMessage)}",
            $"shouldNotifyUser={(shouldNotifyUser ? "True" : "False")}",
            $"userActionMessage={Quoted(userActionMessage)}",
            $"exceptionType={Quoted(exceptionType)}",
            $"exceptionMessage={Quoted(exceptionMessage)}",
        ];
        // An error that carries just the category SERVER starts with "FacebookError(
        // category=SERVER," and puts requestStatusCode=-1 on the next line, indented by four
        // spaces.
        return "FacebookError( " + string.Join(",\n    ", items) + " )";
    }
}
