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

    /// <summary>The game server's code for a form whose checksum it could not make: the game signs with another salt than its own.</summary>
    public const int SignatureRefused = 1001;

    /// <summary>The account server's content type, although its body is a form.</summary>
    public const string AccountContentType = "application/json; charset=UTF-8";

    /// <param name="values">One for each of the endpoint's <see cref="Endpoint{TReply}.ValueFields"/>, in that order.</param>
    public static ServerCall<TReply> Send<TReply>(Endpoint<TReply> endpoint, params string[] values)
        where TReply : class => Send(endpoint, values, signedValues: null);

    /// <param name="signedValues">
    /// What the checksum covers after the identifier, in place of the values of the endpoint's signed fields: for
    /// <see cref="GenericNetworkManager"/>, whose callers name values rather than fields.
    /// </param>
    internal static ServerCall<TReply> Send<TReply>(Endpoint<TReply> endpoint, string[] values, string[]? signedValues)
        where TReply : class
    {
        var valueFields = endpoint.ValueFields;
        if (values.Length != valueFields.Count)
            throw new ArgumentException($"{endpoint.Name} sends {valueFields.Count} values, not {values.Length}.", nameof(values));

        var settings = ServerSettings.Current;
        var server = endpoint.Destination == Destination.Account ? settings.AccountServer : settings.GameServer;
        var url = server + endpoint.Path;
        if (server == "")
            return Refused(endpoint, "there is no server to ask");
        if (endpoint.CarriesSecrets && !MayCarrySecrets(url))
            return Refused(endpoint, "a secret goes to no server unencrypted");

        var given = valueFields.Zip(values).ToDictionary(pair => pair.First, pair => pair.Second);
        List<KeyValuePair<string, string>> Form() =>
            endpoint.Proof == Proof.Checksum
                ? Signed(endpoint, given, signedValues ?? [.. endpoint.SignedFields.Select(field => given[field])])
                : given.ToList();
        var form = Form();
        var decode = Decoder(endpoint, settings.RequestSalt);
        if (endpoint.IsGet)
            return new ServerCall<TReply>(endpoint, App.Http.Get(WithQuery(url, form), TimeLimit, decode));
        if (endpoint.Destination == Destination.Account)
        {
            if (!form.All(field => IsPlainSendable(field.Value)))
                return Refused(endpoint, "a value would read as further fields");
            var body = string.Join('&', form.Select(field => $"{field.Key}={field.Value}"));
            return new ServerCall<TReply>(endpoint, App.Http.Post(url, body, AccountContentType, TimeLimit, decode));
        }
        // A request that proves itself is sent again, signed anew, once a player whose proof was refused has logged in again; one that
        // proves nothing, as the login itself, never is.
        WebCall Post(List<KeyValuePair<string, string>> fields) =>
            App.Http.PostForm(url, fields, TimeLimit, ProofHeaders(endpoint, url), decode);
        return new ServerCall<TReply>(endpoint, Post(form), resend: endpoint.Proof == Proof.None ? null : () => Post(Form()));
    }

    /// <summary>
    /// The player's proof goes with every post of the game server, beside the form's own fields, where a secret may go: the routes that
    /// act for a player ask for it, and the others do not read it.
    /// </summary>
    private static Dictionary<string, string>? ProofHeaders<TReply>(Endpoint<TReply> endpoint, string url)
        where TReply : class => endpoint.Proof == Proof.Token || (Nimbro.access_token != "" && MayCarrySecrets(url)) ? TokenHeader() : null;

    /// <summary>The header that proves the player by the SDK's access token, in place of a checksum.</summary>
    public static Dictionary<string, string> TokenHeader() => new() { ["Authorization"] = "access_token=" + Nimbro.access_token };

    /// <summary>Whether a value can go into the account server's unescaped form without reading as further fields.</summary>
    public static bool IsPlainSendable(string? value) => !value.AsSpan().ContainsAny('&', '=');

    private static ServerCall<TReply> Refused<TReply>(Endpoint<TReply> endpoint, string why)
        where TReply : class => new(endpoint, null, new Decoding(CallOutcome.Failed, null, why));

    private static string WithQuery(string url, List<KeyValuePair<string, string>> form) =>
        form.Count == 0
            ? url
            : url
                + (url.Contains('?') ? "&" : "?")
                + string.Join('&', form.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}"));

    /// <summary>Passwords, tokens, phone numbers and backups go over plain HTTP only to this machine.</summary>
    public static bool MayCarrySecrets(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttps || address.IsLoopback);

    /// <summary>Integers go on the wire and into checksums in plain decimal.</summary>
    public static string Wire(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static List<KeyValuePair<string, string>> Signed<TReply>(
        Endpoint<TReply> endpoint,
        Dictionary<string, string> given,
        string[] signedValues
    )
        where TReply : class => SignedForm(endpoint, given, signedValues, Signer.NewIdentifier(), ServerSettings.Current.RequestSalt);

    /// <summary>A signed request's form in wire order, as every client of the server builds it.</summary>
    /// <param name="given">A value for each of the endpoint's <see cref="Endpoint{TReply}.ValueFields"/>.</param>
    /// <param name="signedValues">What the checksum covers after the identifier: the values of the endpoint's signed fields.</param>
    public static List<KeyValuePair<string, string>> SignedForm<TReply>(
        Endpoint<TReply> endpoint,
        IReadOnlyDictionary<string, string> given,
        string[] signedValues,
        string identifier,
        string salt
    )
        where TReply : class
    {
        var checksum = Signer.Checksum(identifier + string.Concat(signedValues), salt);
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
        var typeInfo = endpoint.ReplyJson;
        var successCodes = endpoint.SuccessCodes.ToArray();
        var isGame = endpoint.Destination == Destination.Game;
        return reply =>
        {
            if (reply.Error is { } error)
                return new Decoding(CallOutcome.Failed, null, error);
            var body = reply.Body ?? [];
            // Whatever the endpoint answers otherwise, the refusal of the player's proof is an envelope.
            if (isGame && endpoint.Form != ReplyForm.Envelope && CodeOf(body) == PlayerIdentity.ProofRefused)
                return new Decoding(CallOutcome.Refused, null, "the player's proof was refused", IsProofRefused: true);
            var decoding = endpoint.Form switch
            {
                ReplyForm.Envelope => ReadEnvelope(body, typeInfo!, successCodes),
                ReplyForm.SignedText => ReadSignedText(body, salt),
                _ => new Decoding(CallOutcome.Succeeded, new PlainText(System.Text.Encoding.UTF8.GetString(body)), ""),
            };
            // Whatever the endpoint answers otherwise, the refusal of the game's signature is an envelope too.
            return isGame && decoding.Outcome != CallOutcome.Succeeded && CodeOf(body) == SignatureRefused
                ? decoding with
                {
                    Outcome = CallOutcome.Refused,
                    Detail = "the server refused the game's signature",
                    IsSignatureRefused = true,
                }
                : decoding;
        };
    }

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
                Reply { code: PlayerIdentity.ProofRefused } => new Decoding(CallOutcome.Refused, reply, "refused", IsProofRefused: true),
                _ => new Decoding(CallOutcome.Refused, reply, "refused"),
            };
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            return new Decoding(CallOutcome.Unreadable, null, $"the reply is not what it should be: {error.Message}");
        }
    }

    /// <summary>
    /// The "code" of a body that is a JSON object with one, read without building the reply as a whole; null for any other body.
    /// </summary>
    public static int? CodeOf(ReadOnlySpan<byte> body)
    {
        if (body is not [(byte)'{', ..])
            return null;
        try
        {
            var reader = new Utf8JsonReader(body);
            reader.Read();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isCode = reader.ValueTextEquals("code"u8);
                reader.Read();
                if (isCode)
                    return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var code) ? code : null;
                reader.Skip();
            }
        }
        catch (JsonException) { }
        return null;
    }

    private static Decoding ReadSignedText(byte[] body, string salt)
    {
        var text = System.Text.Encoding.UTF8.GetString(body);
        return Signer.IsSignedText(text, salt, out var properties)
            ? new Decoding(CallOutcome.Succeeded, new SignedText(properties, StringUtility.ParseProperties(properties)), "")
            : new Decoding(CallOutcome.Tampered, null, "checksum verification failed");
    }
}
