using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Railvault.Online;

/// <summary>
/// The one client of the game server. It builds an endpoint's form in wire order, signs it, posts it, and reads the answer into the
/// endpoint's reply type on the worker thread. It returns at once: a routine yields the call's <see cref="ServerCall{TReply}.Done"/>.
/// </summary>
public static class GameServer
{
    /// <summary>Seconds for the whole exchange, from connecting to the reply's last byte.</summary>
    public const float TimeLimit = WebClient.DefaultTimeout;

    /// <param name="values">One for each of the endpoint's <see cref="Endpoint{TReply}.ValueFields"/>, in that order.</param>
    public static ServerCall<TReply> Send<TReply>(Endpoint<TReply> endpoint, params string[] values)
        where TReply : class
    {
        var valueFields = endpoint.ValueFields;
        if (values.Length != valueFields.Count)
            throw new ArgumentException($"{endpoint.Name} sends {valueFields.Count} values, not {values.Length}.", nameof(values));

        var url = Globals.BASE_URL + endpoint.Path;
        if (endpoint.Proof == Proof.Token && !MayCarrySecrets(url))
            return new ServerCall<TReply>(endpoint, null, new Decoding(CallOutcome.Failed, null, "a token goes to no server unencrypted"));

        var given = valueFields.Zip(values).ToDictionary(pair => pair.First, pair => pair.Second);
        var form = endpoint.Proof == Proof.Checksum ? Signed(endpoint, given) : given.ToList();
        var headers = endpoint.Proof == Proof.Token ? SocialManager.GetHeader() : null;
        var decode = Decoder(endpoint, ServerSettings.Current.RequestSalt);
        return new ServerCall<TReply>(endpoint, App.Http.PostForm(url, form, TimeLimit, headers, decode));
    }

    /// <summary>Passwords, tokens, phone numbers and backups go over plain HTTP only to this machine.</summary>
    public static bool MayCarrySecrets(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttps || address.IsLoopback);

    /// <summary>Integers go on the wire and into checksums in plain decimal.</summary>
    public static string Wire(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static List<KeyValuePair<string, string>> Signed<TReply>(Endpoint<TReply> endpoint, Dictionary<string, string> given)
        where TReply : class => SignedForm(endpoint, given, Signer.NewIdentifier(), ServerSettings.Current.RequestSalt);

    /// <summary>A signed request's form in wire order, as every client of the server builds it.</summary>
    /// <param name="given">A value for each of the endpoint's <see cref="Endpoint{TReply}.ValueFields"/>.</param>
    public static List<KeyValuePair<string, string>> SignedForm<TReply>(
        Endpoint<TReply> endpoint,
        IReadOnlyDictionary<string, string> given,
        string identifier,
        string salt
    )
        where TReply : class
    {
        var checksum = Signer.Checksum(identifier + string.Concat(endpoint.SignedFields.Select(field => given[field])), salt);
        var signature = new Dictionary<string, string> { [Endpoint.Identifier] = identifier, [Endpoint.Checksum] = checksum };
        var form = endpoint
            .Fields.Select(field => new KeyValuePair<string, string>(field, signature.GetValueOrDefault(field) ?? given[field]))
            .ToList();
        foreach (var (name, value) in signature)
            if (!endpoint.Fields.Contains(name))
                form.Add(new(name, value));
        return form;
    }

    // Runs on the worker thread, so it takes everything it needs with it: the App is not there.
    private static Func<WebReply, object?> Decoder<TReply>(Endpoint<TReply> endpoint, string salt)
        where TReply : class
    {
        var typeInfo = endpoint.Form == ReplyForm.Envelope ? ReplyType<TReply>() : null;
        var successCodes = endpoint.SuccessCodes.ToArray();
        return reply =>
        {
            if (reply.Error is { } error)
                return new Decoding(CallOutcome.Failed, null, error);
            var body = reply.Body ?? [];
            return typeInfo is null ? ReadSignedText(body, salt) : ReadEnvelope(body, typeInfo, successCodes);
        };
    }

    internal static JsonTypeInfo<TReply> ReplyType<TReply>() =>
        OnlineJson.Default.GetTypeInfo(typeof(TReply)) as JsonTypeInfo<TReply>
        ?? throw new InvalidOperationException($"{typeof(TReply).Name} is not listed on OnlineJson.");

    private static Decoding ReadEnvelope<TReply>(byte[] body, JsonTypeInfo<TReply> typeInfo, int[] successCodes)
    {
        try
        {
            var reply = JsonSerializer.Deserialize(body, typeInfo);
            return reply switch
            {
                null => new Decoding(CallOutcome.Unreadable, null, "the reply is null"),
                Reply { code: null } => new Decoding(CallOutcome.Refused, reply, "the reply has no code"),
                Reply { code: { } code } when successCodes.Contains(code) => new Decoding(CallOutcome.Succeeded, reply, ""),
                _ => new Decoding(CallOutcome.Refused, reply, "refused"),
            };
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            return new Decoding(CallOutcome.Unreadable, null, $"the reply is not what it should be: {error.Message}");
        }
    }

    private static Decoding ReadSignedText(byte[] body, string salt)
    {
        var text = System.Text.Encoding.UTF8.GetString(body);
        return Signer.IsSignedText(text, salt, out var properties)
            ? new Decoding(CallOutcome.Succeeded, new SignedText(properties, StringUtility.ParseProperties(properties)), "")
            : new Decoding(CallOutcome.Tampered, null, "checksum verification failed");
    }
}
