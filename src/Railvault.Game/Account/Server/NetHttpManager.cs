using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Account;

/// <summary>
/// Talks to the account server over the game's one road: its forms are plain key=value pairs without escaping, and its replies plain
/// text. Nothing here waits: a routine yields the call, and the panels show that they are busy meanwhile.
/// </summary>
public static class NetHttpManager
{
    /// <summary>The reply with which most calls refuse.</summary>
    public const string Refused = "1";

    public const string Unsendable = "The signs & and = can't be used here.";

    private const string ClearData = "clear_data";
    private const string WipeObeyedKey = "WipeOrderObeyed";

    /// <summary>Starts a request of <see cref="AccountEndpoints"/> by its name, with its fields in their declared order.</summary>
    public static ServerCall<PlainText> Send(string endpoint, params (string Key, string? Value)[] fields)
    {
        var declared = AccountEndpoints.ByName[endpoint];
        if (!fields.Select(field => field.Key).SequenceEqual(declared.ValueFields))
            throw new ArgumentException($"{endpoint} sends {string.Join(", ", declared.ValueFields)}.", nameof(fields));
        return GameServer.Send(declared, [.. fields.Select(field => field.Value ?? "")]);
    }

    /// <summary>As <see cref="Send(string, ValueTuple{string, string}[])"/>, for a caller that tells the player first when a value can't go.</summary>
    public static ServerCall<PlainText>? SendTyped(string endpoint, params (string Key, string? Value)[] fields)
    {
        if (fields.All(field => IsSendable(field.Value)))
            return Send(endpoint, fields);
        Tip.Show(Unsendable);
        return null;
    }

    /// <summary>
    /// The reply's text, or null for a failed request. Any reply may be the order to wipe the profile: the player is asked, once a
    /// launch, and the order is obeyed once an install at most.
    /// </summary>
    public static string? Read(ServerCall<PlainText>? call)
    {
        if (call is null)
            return null;
        if (call.Reply is not { } reply)
        {
            Log.Error($"The account server did not answer: {call.Detail}");
            return null;
        }
        if (reply.Text == ClearData && MayWipe(GameMainMenuPanel.GameSeverUrl))
            AskToWipe();
        return reply.Text;
    }

    /// <summary>As <see cref="Read"/>, and tells the player once a launch that the account server is out of reach.</summary>
    public static string? ReadOrMentionOffline(ServerCall<PlainText>? call)
    {
        var reply = Read(call);
        if (reply is null && call is not null)
            AccountSession.MentionOfflineOnce();
        return reply;
    }

    public static bool IsAccepted([NotNullWhen(true)] string? reply) => reply is not (null or "" or Refused or ClearData);

    public static bool IsSendable(string? value) => GameServer.IsPlainSendable(value);

    /// <summary>Over plain HTTP anybody along the way could send the order, unless it never leaves this machine.</summary>
    public static bool MayWipe(string server) => GameServer.MayCarrySecrets(server);

    /// <summary>
    /// A reply as a record whose missing keys keep their defaults, read as the road reads its replies; null if it is no such
    /// JSON object.
    /// </summary>
    /// <param name="json">The record's reader, from <see cref="AccountJson"/>.</param>
    public static T? Parse<T>(string? reply, JsonTypeInfo<T> json)
        where T : class
    {
        try
        {
            return reply is null ? null : JsonSerializer.Deserialize(reply, json);
        }
        catch (JsonException)
        {
            Log.Error($"The account server's reply is no {typeof(T).Name}.");
            return null;
        }
    }

    /// <summary>Has a copy of the profile set aside and, once it is on disk, wipes the profile, unless an order was obeyed before.</summary>
    public static void ObeyWipe()
    {
        if (App.Preferences.GetBool(WipeObeyedKey))
            return;
        PlayerInfo.Instance.SetCopyAside(() =>
        {
            if (App.Preferences.GetBool(WipeObeyedKey))
                return;
            App.Preferences.SetBool(WipeObeyedKey, true);
            App.Preferences.Save();
            PlayerInfo.Instance.Clear_Data();
        });
    }

    private static void AskToWipe()
    {
        var shared = App.Get<WipeQuestion>();
        if (App.Preferences.GetBool(WipeObeyedKey))
            Log.Warning("The account server ordered a wipe again, which is not obeyed.");
        else if (!shared.hasAsked)
        {
            shared.hasAsked = true;
            App.StartRoutine(AskWhenFree());
        }
    }

    // A run is not stopped by a dialog, and would go on behind the question: it waits for the menus, as the offer to reconnect does.
    private static IEnumerator<Wait> AskWhenFree()
    {
        yield return Wait.Until(() => !Game.IsRunUnderWay);
        PanelManager.Open<WipeOrderPanel>();
    }

    private sealed class WipeQuestion
    {
        public bool hasAsked;
    }
}
