using System.Buffers;
using System.Runtime.CompilerServices;

namespace Railvault.Server.Road;

/// <summary>
/// Maps the game server's routes, each with its proof checked before its answer runs: a wrong or missing proof gets the route's refusal
/// code and changes nothing. Answers are written as UTF-8 text.
/// </summary>
internal sealed class GameRoutes(IEndpointRouteBuilder routes, ServerContext context)
{
    private readonly List<RehearsedRoute> mapped = [];

    public ServerContext Context => context;

    /// <summary>The posts mapped so far, each with the fields that its proof signs when they are the same for every form.</summary>
    public IReadOnlyList<RehearsedRoute> Mapped => mapped;

    /// <summary>
    /// A post whose "checksum" must be the digest of its "identifier", then the values of <paramref name="signedFields"/> in that order,
    /// then the salt.
    /// </summary>
    public void Signed(string path, string[] signedFields, Func<Request, Answer> answer, int badChecksum = Codes.BadChecksum) =>
        Map(path, signedFields, request => IsSigned(request.Form, signedFields) ? answer(request) : Envelope.Refuse(badChecksum));

    /// <summary>As the other <c>Signed</c>, for an answer that awaits its write's commit without holding a thread.</summary>
    public void Signed(string path, string[] signedFields, Func<Request, Task<Answer>> answer, int badChecksum = Codes.BadChecksum) =>
        Map(
            path,
            signedFields,
            request => IsSigned(request.Form, signedFields) ? answer(request) : Task.FromResult(Envelope.Refuse(badChecksum))
        );

    /// <summary>As the other <c>Signed</c>, for a path that takes more than one form, each with its own signed fields.</summary>
    public void Signed(string path, Func<Request, string[]> signedFields, Func<Request, Answer> answer) =>
        Map(path, request => IsSigned(request.Form, signedFields(request)) ? answer(request) : Envelope.Refuse(Codes.BadChecksum));

    /// <summary>As the other <c>Signed</c> for more than one form, for an answer that awaits its write's commit.</summary>
    public void Signed(string path, Func<Request, string[]> signedFields, Func<Request, Task<Answer>> answer) =>
        Map(
            path,
            request => IsSigned(request.Form, signedFields(request)) ? answer(request) : Task.FromResult(Envelope.Refuse(Codes.BadChecksum))
        );

    /// <summary>
    /// A signed post that acts for the player whose id its field <paramref name="owner"/> holds: besides its checksum, which any install
    /// can make, it must carry the proof that this player's own login handed out, or it is refused with <see cref="Codes.BadToken"/>
    /// before its answer runs, and changes and shows nothing.
    /// </summary>
    public void Owned(string path, string[] signedFields, string owner, Func<Request, Answer> answer) =>
        Map(
            path,
            signedFields,
            owner,
            request =>
                !IsSigned(request.Form, signedFields) ? Envelope.Refuse(Codes.BadChecksum) : Unproven(request, owner) ?? answer(request)
        );

    /// <summary>As the other <c>Owned</c>, for an answer that awaits its write's commit without holding a thread.</summary>
    public void Owned(string path, string[] signedFields, string owner, Func<Request, Task<Answer>> answer) =>
        Map(
            path,
            signedFields,
            owner,
            request =>
                !IsSigned(request.Form, signedFields) ? Task.FromResult(Envelope.Refuse(Codes.BadChecksum))
                : Unproven(request, owner) is { } refusal ? Task.FromResult(refusal)
                : answer(request)
        );

    /// <summary>
    /// The refusal of a request that acts for the player whose id <paramref name="owner"/> holds, unless it carries that player's proof:
    /// <see cref="Codes.BadToken"/> for a missing, lapsed or other player's proof, or <see cref="Codes.BadRequest"/> for a field that holds
    /// no id at all. Null for a proven request.
    /// </summary>
    public static Answer? Unproven(Request request, string owner) =>
        !request.TryInt(owner, out _) ? Envelope.Refuse(Codes.BadRequest)
        : request.IsProvenFor(owner) ? null
        : Envelope.Refuse(Codes.BadToken, "no proof of the player");

    /// <summary>A post that proves itself by the player's proof alone, in the Authorization header, "access_token=…".</summary>
    public void WithToken(string path, Func<Request, Answer> answer, int badToken = Codes.BadToken) =>
        Map(path, request => request.TokenPlayer is not null ? answer(request) : Envelope.Refuse(badToken));

    /// <summary>As the other <c>WithToken</c>, for an answer that awaits its write's commit.</summary>
    public void WithToken(string path, Func<Request, Task<Answer>> answer, int badToken = Codes.BadToken) =>
        Map(path, request => request.TokenPlayer is not null ? answer(request) : Task.FromResult(Envelope.Refuse(badToken)));

    /// <summary>A post that anybody may make.</summary>
    public void Open(string path, Func<Request, Answer> answer) => Map(path, answer);

    /// <summary>As the other <c>Open</c>, for an answer that awaits its write's commit.</summary>
    public void Open(string path, Func<Request, Task<Answer>> answer) => Map(path, answer);

    /// <summary>A GET that anybody may make, with its fields in the query.</summary>
    public void Page(string path, Func<Request, Answer> answer) =>
        Form.ServeQuery(
            routes,
            path,
            (form, http) => Answer(answer, new Request(form, context, http.Request)).Write(context.Clock.GetUtcNow().ToUnixTimeSeconds())
        );

    /// <summary>
    /// A GET that anybody may make for a PNG picture, drawn by <paramref name="draw"/> from what <paramref name="from"/> reads of the
    /// route's values and the query, where null is "not found". What was drawn is kept by what it was drawn from
    /// (<see cref="PictureShelf"/>), and a sender that has had too many drawn lately, or finds no turn at the drawers, is refused as a
    /// flood.
    /// </summary>
    public void Picture<TFrom>(string pattern, Func<HttpRequest, TFrom?> from, Func<TFrom, byte[]> draw)
        where TFrom : class =>
        routes.MapGet(
            pattern,
            async http =>
            {
                if (from(http.Request) is not { } what)
                {
                    http.Response.StatusCode = StatusCodes.Status404NotFound;
                    return;
                }
                var png = await context.Pictures.Take(pattern, what, Sender.Of(http.Connection.RemoteIpAddress), draw, http.RequestAborted);
                if (png is null)
                {
                    await Guard.Refuse(http, StatusCodes.Status429TooManyRequests, Codes.TooManyRequests);
                    return;
                }
                http.Response.ContentType = "image/png";
                await http.Response.Body.WriteAsync(png);
            }
        );

    public bool IsSigned(Form form, string[] signedFields)
    {
        var identifier = form["identifier"];
        var salt = context.Secrets.RequestSalt;
        var length = Encoding.UTF8.GetByteCount(identifier) + Encoding.UTF8.GetByteCount(salt);
        foreach (var field in signedFields)
            length += Encoding.UTF8.GetByteCount(form[field]);
        var rented = length > 1024 ? ArrayPool<byte>.Shared.Rent(length) : null;
        var signed = rented is null ? stackalloc byte[length] : rented.AsSpan(0, length);
        var at = Encoding.UTF8.GetBytes(identifier, signed);
        foreach (var field in signedFields)
            at += Encoding.UTF8.GetBytes(form[field], signed[at..]);
        Encoding.UTF8.GetBytes(salt, signed[at..]);
        Span<byte> digest = stackalloc byte[SHA1.HashSizeInBytes];
        SHA1.HashData(signed, digest);
        if (rented is not null)
            ArrayPool<byte>.Shared.Return(rented);
        Span<char> expected = stackalloc char[2 * SHA1.HashSizeInBytes];
        Convert.TryToHexStringLower(digest, expected, out _);
        return identifier != "" && IsSameHex(expected, form["checksum"]);
    }

    // Whether a checksum given in either case is the one expected, in a time that does not tell how much of it was right.
    private static bool IsSameHex(ReadOnlySpan<char> expected, string given)
    {
        if (given.Length != expected.Length)
            return false;
        var differ = 0;
        for (var i = 0; i < expected.Length; i++)
            differ |= (char.IsAsciiLetterUpper(given[i]) ? given[i] | 0x20 : given[i]) ^ expected[i];
        return differ == 0;
    }

    private void Map(string path, Func<Request, Answer> answer) => Map(path, null, null, answer);

    private void Map(string path, Func<Request, Task<Answer>> answer) => Map(path, null, null, answer);

    private void Map(string path, string[]? signedFields, Func<Request, Answer> answer) => Map(path, signedFields, null, answer);

    private void Map(string path, string[]? signedFields, Func<Request, Task<Answer>> answer) => Map(path, signedFields, null, answer);

    private void Map(string path, string[]? signedFields, string? owner, Func<Request, Answer> answer)
    {
        mapped.Add(new(path, signedFields, owner));
        Form.Serve(routes, path, isEscaped: true, (form, http) => Send(http, Answer(answer, new Request(form, context, http.Request))));
    }

    // The answer's reads until its first wait share one snapshot, as below; its thread goes back to the pool while a write commits.
    private void Map(string path, string[]? signedFields, string? owner, Func<Request, Task<Answer>> answer)
    {
        mapped.Add(new(path, signedFields, owner));
        Form.Serve(
            routes,
            path,
            isEscaped: true,
            async (form, http) => await Send(http, await context.Database.Reading(() => answer(new Request(form, context, http.Request))))
        );
    }

    // The reads of one answer share one snapshot of the tables, and one connection, which is given back before the answer is sent.
    private Answer Answer(Func<Request, Answer> answer, Request request) => context.Database.Reading(() => answer(request));

    private Task Send(HttpContext http, Answer answer)
    {
        var buffer = AnswerBuffer.Rent();
        try
        {
            answer.Write(buffer, context.Clock.GetUtcNow().ToUnixTimeSeconds());
        }
        catch
        {
            buffer.Dispose();
            throw;
        }
        return Form.Write(http.Response, "text/plain; charset=utf-8", buffer);
    }

    public static string Sha1(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));
}

/// <param name="SignedFields">Null where the fields that its proof signs depend on the form.</param>
/// <param name="Owner">The field that names the player for whom the route acts, whose proof it asks for; null for a route that acts for
/// nobody, or whose forms name the player in fields of their own.</param>
internal sealed record RehearsedRoute(string Path, string[]? SignedFields, string? Owner = null);

/// <summary>A request's fields, and who sent it.</summary>
internal sealed class Request(Form form, ServerContext context, HttpRequest http)
{
    private const string TokenPrefix = "access_token=";

    public Form Form => form;
    public ServerContext Context => context;

    /// <summary>A missing field reads as the empty text.</summary>
    public string this[string field] => form[field];

    /// <summary>
    /// The player whose proof the request carries; null without a valid one, and null when the form's "userid" names another player, so
    /// that no game can act for another with a proof of its own.
    /// </summary>
    /// <remarks>Looked up when first asked for, since most routes need only <see cref="ProvenId"/>.</remarks>
    public Players.Player? TokenPlayer => (tokenPlayer ??= new(FindTokenPlayer())).Value;

    private StrongBox<Players.Player?>? tokenPlayer;

    private Players.Player? FindTokenPlayer() =>
        ProvenId is { } id && (form["userid"] == "" || (TryInt("userid", out var named) && named == id)) ? context.Players.Find(id) : null;

    /// <summary>
    /// The id that the request's proof proves, from its Authorization header, "access_token=…"; null without one that holds. It costs a
    /// hash and the read of its player's row.
    /// </summary>
    public long? ProvenId => (provenId ??= new(FindProvenId())).Value;

    private StrongBox<long?>? provenId;

    private long? FindProvenId() =>
        http.Headers.Authorization is [{ } authorization] && authorization.StartsWith(TokenPrefix, StringComparison.Ordinal)
            ? context.Players.Prove(authorization.AsSpan(TokenPrefix.Length))
            : null;

    /// <summary>Whether the request carries the proof of the player whose id <paramref name="field"/> holds.</summary>
    public bool IsProvenFor(string field) => ProvenId is { } id && TryInt(field, out var named) && named == id;

    /// <summary>The request came over loopback, from a program on this machine.</summary>
    public bool IsFromThisMachine => http.HttpContext.Connection.RemoteIpAddress is { } address && System.Net.IPAddress.IsLoopback(address);

    /// <summary>The scheme and address by which the request reached the server, which the guard has checked to be its own.</summary>
    public string Origin => $"{http.Scheme}://{http.Host}";

    /// <summary>A field that holds a whole number in plain decimal.</summary>
    public bool TryInt(string field, out long value) =>
        long.TryParse(form[field], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
