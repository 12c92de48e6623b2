using System.Text.Json;

namespace Railvault.Account;

/// <summary>Talks to the account server. Its forms are plain key=value pairs without escaping, and its replies plain text.</summary>
public static class NetHttpManager
{
    /// <summary>The reply with which most calls refuse.</summary>
    public const string Refused = "1";

    /// <summary>Seconds. A request that the player waits for holds the game for this long at most.</summary>
    public const float Timeout = 2;

    /// <summary>Seconds, for the first request of a launch. It holds no frame, and the local server may still be starting.</summary>
    public const float LaunchTimeout = 10;

    public const string Unsendable = "The signs & and = can't be used here.";

    private const string ClearData = "clear_data";
    private const string WipeObeyedKey = "WipeOrderObeyed";

    // The server expects this type although the body is a form.
    private const string ContentType = "application/json; charset=UTF-8";

    /// <summary>Waits for the reply. Null if none came, or if a value was refused because it would read as further fields.</summary>
    public static string? Post(string endpoint, params (string Key, string? Value)[] fields) => Post(endpoint, Timeout, fields);

    public static string? Post(string endpoint, float timeout, params (string Key, string? Value)[] fields)
    {
        if (!fields.All(field => IsSendable(field.Value)))
        {
            Tip.Show(Unsendable);
            return null;
        }
        var reply = Read(Send(endpoint, timeout, fields).WaitUntilDone());
        if (reply is null)
            AccountSession.MentionOfflineOnce();
        return reply;
    }

    /// <summary>Starts a request that holds nothing typed by the player. Give it to <see cref="Read"/> once it is done.</summary>
    public static WebCall Send(string endpoint, params (string Key, string? Value)[] fields) => Send(endpoint, Timeout, fields);

    public static WebCall Send(string endpoint, float timeout, params (string Key, string? Value)[] fields) =>
        App.Http.Post(
            $"{GameMainMenuPanel.GameSeverUrl}/Service/{endpoint}?",
            string.Join('&', fields.Select(field => $"{field.Key}={field.Value}")),
            ContentType,
            timeout
        );

    /// <summary>
    /// The reply's text, or null for a failed request. Any reply may be the order to wipe the profile: the player is asked, once a
    /// launch, and the order is obeyed once an install at most.
    /// </summary>
    public static string? Read(WebCall call)
    {
        if (call.Error is { } error)
        {
            Log.Error($"The account server did not answer: {error}");
            return null;
        }
        if (call.Text == ClearData && MayWipe(GameMainMenuPanel.GameSeverUrl))
            AskToWipe();
        return call.Text;
    }

    public static bool IsAccepted([NotNullWhen(true)] string? reply) => reply is not (null or "" or Refused or ClearData);

    public static bool IsSendable(string? value) => !value.AsSpan().ContainsAny('&', '=');

    /// <summary>Over plain HTTP anybody along the way could send the order, unless it never leaves this machine.</summary>
    public static bool MayWipe(string server) =>
        Uri.TryCreate(server, UriKind.Absolute, out var address) && (address.IsLoopback || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>A reply as a record whose missing keys keep their defaults; null if it is no such JSON object.</summary>
    public static T? Parse<T>(string? reply)
        where T : class
    {
        try
        {
            return reply is null ? null : JsonSerializer.Deserialize<T>(reply);
        }
        catch (JsonException)
        {
            Log.Error($"The account server's reply is no {typeof(T).Name}.");
            return null;
        }
    }

    /// <summary>Sets a copy of the profile aside, and wipes it, unless an order was obeyed before or no copy could be made.</summary>
    public static void ObeyWipe()
    {
        if (App.Preferences.GetBool(WipeObeyedKey) || !PlayerInfo.Instance.TrySetCopyAside())
            return;
        App.Preferences.SetBool(WipeObeyedKey, true);
        App.Preferences.Save();
        PlayerInfo.Instance.Clear_Data();
    }

    private static void AskToWipe()
    {
        var shared = App.Get<WipeQuestion>();
        if (App.Preferences.GetBool(WipeObeyedKey))
            Log.Warning("The account server ordered a wipe again, which is not obeyed.");
        else if (!shared.hasAsked)
        {
            shared.hasAsked = true;
            PanelManager.Open<WipeOrderPanel>();
        }
    }

    private sealed class WipeQuestion
    {
        public bool hasAsked;
    }
}
