using System.Text.Json.Serialization.Metadata;

namespace Railvault.Online;

/// <summary>How a request to the game server proves itself.</summary>
public enum Proof
{
    /// <summary>It proves nothing: the server answers anybody.</summary>
    None,

    /// <summary>A new identifier and a checksum over it, the signed values and the shared salt.</summary>
    Checksum,

    /// <summary>The SDK's access token, in the Authorization header, in place of a checksum.</summary>
    Token,
}

/// <summary>The form in which the server answers a request.</summary>
public enum ReplyForm
{
    /// <summary>A JSON object with a whole-number "code", a "msg" and the endpoint's own members.</summary>
    Envelope,

    /// <summary>A first line that is the checksum of the properties text below it.</summary>
    SignedText,

    /// <summary>A plain text whose meaning the endpoint's callers know, as the account server answers.</summary>
    Text,
}

/// <summary>Which of the game's servers an endpoint belongs to.</summary>
public enum Destination
{
    /// <summary>The game server, at <see cref="ServerSettings.GameServer"/>, which reads URL-encoded forms.</summary>
    Game,

    /// <summary>
    /// The account server, at <see cref="ServerSettings.AccountServer"/>. It reads its forms unescaped, as key=value pairs joined by
    /// "&amp;", so a value holding either sign is never sent.
    /// </summary>
    Account,
}

/// <summary>
/// One request of the game server, declared once: its path, its fields in the order that they go on the wire, the fields that the
/// checksum covers in the order that it covers them, how it proves itself, what it answers and which codes of its answer are success.
/// The client builds, signs and reads every request from this alone; a test holds the path and the signed fields of every post against
/// the routes that the local server maps.
/// </summary>
/// <typeparam name="TReply">
/// The whole reply: for an envelope a record derived from <see cref="Reply"/>, read by the <see cref="ReplyJson"/> that the feature
/// declaring the endpoint gives it; for a signed text <see cref="SignedText"/>.
/// </typeparam>
public sealed class Endpoint<TReply>
    where TReply : class
{
    internal Endpoint(
        string name,
        string path,
        Proof proof,
        ReplyForm form,
        string[] fields,
        Destination destination = Destination.Game,
        bool isGet = false,
        JsonTypeInfo<TReply>? replyJson = null
    )
    {
        if (!path.StartsWith('/'))
            throw new ArgumentException($"The path of {name} must begin with a slash.", nameof(path));
        if ((form == ReplyForm.Envelope) != (replyJson is not null))
            throw new ArgumentException($"{name} is read by a JSON reader exactly when it answers an envelope.", nameof(replyJson));
        (Name, Path, Proof, Form, Fields, Destination, IsGet) = (name, path, proof, form, fields, destination, isGet);
        ReplyJson = replyJson;
        CarriesSecrets = proof == Proof.Token || destination == Destination.Account;
        TimeoutLine = name + " timeout";
    }

    /// <summary>For the log: what a failure of this request is called, as in "www error GetTopRunRank: ".</summary>
    public string Name { get; }

    /// <summary>The line that the log gets when the request runs out of time, as "GetTopRunRank timeout"; null for none.</summary>
    public string? TimeoutLine { get; private set; }

    /// <summary>Follows the server's base address directly.</summary>
    public string Path { get; }

    public Proof Proof { get; }
    public ReplyForm Form { get; }

    /// <summary>
    /// What reads an envelope into <typeparamref name="TReply"/>: a source-generated JSON context of the feature that declares the
    /// endpoint, made with <see cref="OnlineJson.LenientOptions"/>; null for the other forms.
    /// </summary>
    public JsonTypeInfo<TReply>? ReplyJson { get; }
    public Destination Destination { get; }

    /// <summary>A GET whose fields go in the query, in place of a posted form.</summary>
    public bool IsGet { get; }

    /// <summary>
    /// Whether it carries a password, a token, a phone number or a backup: such a request goes over plain HTTP only to this machine. Every
    /// request with a token, and every request of the account server, does.
    /// </summary>
    public bool CarriesSecrets { get; private set; }

    /// <summary>
    /// The caller's fields in wire order. "identifier" and "checksum" may stand among them to place the signature; where they don't, a
    /// signed request ends with them.
    /// </summary>
    public IReadOnlyList<string> Fields { get; }

    /// <summary>The fields whose values follow the identifier in the checksum, in that order.</summary>
    public IReadOnlyList<string> SignedFields { get; private set; } = [];

    /// <summary>The envelope codes that count as success. A reply without a code never does.</summary>
    public IReadOnlyList<int> SuccessCodes { get; private set; } = [0];

    /// <summary>The fields that the caller gives values for, in wire order: <see cref="Fields"/> without the signature's two.</summary>
    public IReadOnlyList<string> ValueFields => [.. Fields.Where(name => name is not (Endpoint.Identifier or Endpoint.Checksum))];

    /// <summary>The checksum covers these fields, in this order, after the identifier.</summary>
    public Endpoint<TReply> SignedBy(params string[] fields)
    {
        if (Proof != Proof.Checksum)
            throw new InvalidOperationException($"{Name} is not signed by a checksum.");
        if (fields.FirstOrDefault(field => !ValueFields.Contains(field)) is { } stranger)
            throw new ArgumentException($"{Name} signs {stranger}, which it does not send.", nameof(fields));
        SignedFields = fields;
        return this;
    }

    /// <summary>It carries a password, a phone number or a backup, and so goes over plain HTTP only to this machine.</summary>
    public Endpoint<TReply> Secret()
    {
        CarriesSecrets = true;
        return this;
    }

    /// <summary>A time-out is logged with this line in place of the name and " timeout"; null logs none.</summary>
    public Endpoint<TReply> TimesOutAs(string? line)
    {
        TimeoutLine = line;
        return this;
    }

    /// <summary>These envelope codes count as success, in place of 0 alone.</summary>
    public Endpoint<TReply> Succeeds(params int[] codes)
    {
        SuccessCodes = codes;
        return this;
    }
}

/// <summary>Declares endpoints.</summary>
public static class Endpoint
{
    public const string Identifier = "identifier";
    public const string Checksum = "checksum";

    /// <summary>A request signed by a checksum that covers the identifier and then the fields given to <c>SignedBy</c>.</summary>
    /// <param name="reply">Reads the envelope: its feature's JSON context knows the reply type.</param>
    public static Endpoint<TReply> Signed<TReply>(string name, string path, JsonTypeInfo<TReply> reply, params string[] fields)
        where TReply : Reply => new(name, path, Proof.Checksum, ReplyForm.Envelope, fields, replyJson: reply);

    /// <summary>A request proved by the SDK's access token.</summary>
    public static Endpoint<TReply> WithToken<TReply>(string name, string path, JsonTypeInfo<TReply> reply, params string[] fields)
        where TReply : Reply => new(name, path, Proof.Token, ReplyForm.Envelope, fields, replyJson: reply);

    /// <summary>A request that proves nothing.</summary>
    public static Endpoint<TReply> Open<TReply>(string name, string path, JsonTypeInfo<TReply> reply, params string[] fields)
        where TReply : Reply => new(name, path, Proof.None, ReplyForm.Envelope, fields, replyJson: reply);

    /// <summary>A request that proves nothing and whose answer is a signed text.</summary>
    public static Endpoint<SignedText> OpenForText(string name, string path, params string[] fields) =>
        new(name, path, Proof.None, ReplyForm.SignedText, fields);

    /// <summary>A signed request whose answer is a signed properties text.</summary>
    public static Endpoint<SignedText> SignedForText(string name, string path, params string[] fields) =>
        new(name, path, Proof.Checksum, ReplyForm.SignedText, fields);

    /// <summary>
    /// A request whose every field is signed, in order, answered by a properties text that carries its own "checksum" property: the
    /// caller checks that with <see cref="Signer.AreSignedProperties"/>. The form begins with the identifier and the checksum.
    /// </summary>
    public static Endpoint<PlainText> SignedForProperties(string name, string path, params string[] fields) =>
        new Endpoint<PlainText>(name, path, Proof.Checksum, ReplyForm.Text, [Identifier, Checksum, .. fields]).SignedBy(fields);

    /// <summary>A request of the account server, "/Service/" and its name, answered by a plain text.</summary>
    public static Endpoint<PlainText> Account(string name, params string[] fields) =>
        new(name, $"/Service/{name}?", Proof.None, ReplyForm.Text, fields, Destination.Account);

    /// <summary>A GET of the game server whose fields go in the query, answered by a plain text or a page.</summary>
    public static Endpoint<PlainText> Page(string name, string path, params string[] fields) =>
        new(name, path, Proof.None, ReplyForm.Text, fields, Destination.Game, isGet: true);

    /// <summary>A GET of the account server's front page, for nothing but the Date header of its reply.</summary>
    public static Endpoint<PlainText> AccountPage(string name, string path) =>
        new(name, path, Proof.None, ReplyForm.Text, [], Destination.Account, isGet: true);
}
