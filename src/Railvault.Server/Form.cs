using System.Buffers;
using System.Text.Unicode;

namespace Railvault.Server;

/// <summary>The fields of a request. A missing one reads as the empty text.</summary>
internal sealed class Form
{
    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, string> fields;

    private Form(int capacity = 0) => fields = new(capacity);

    public string this[string key] => fields.GetValueOrDefault(key, "");

    /// <summary>Whether the request carries <paramref name="key"/> at all, even empty.</summary>
    public bool Has(string key) => fields.ContainsKey(key);

    /// <summary>The address that the request came from, for limits on how often one sender may try.</summary>
    public string Client { get; private init; } = "";

    /// <summary>
    /// Answers posts to <paramref name="path"/> with a text. The game server's forms are URL-escaped, the account server's are not. A
    /// body that is no form is refused before <paramref name="answer"/> sees it.
    /// </summary>
    public static void Serve(IEndpointRouteBuilder routes, string path, bool isEscaped, Func<Form, string> answer) =>
        Serve(routes, path, isEscaped, (form, _) => answer(form));

    /// <summary>As the other, for an answer that needs more of the request than its form.</summary>
    public static void Serve(IEndpointRouteBuilder routes, string path, bool isEscaped, Func<Form, HttpContext, string> answer) =>
        Serve(routes, path, isEscaped, (form, context) => Encoding.UTF8.GetBytes(answer(form, context)));

    /// <summary>As the others, for an answer already in UTF-8.</summary>
    public static void Serve(IEndpointRouteBuilder routes, string path, bool isEscaped, Func<Form, HttpContext, byte[]> answer) =>
        routes.MapPost(path, async context => await Answer(context, await Read(context.Request, isEscaped), answer));

    /// <summary>As the others, for an answer that awaits a write's commit, holding no thread while it waits.</summary>
    public static void Serve(IEndpointRouteBuilder routes, string path, bool isEscaped, Func<Form, HttpContext, Task<byte[]>> answer) =>
        Serve(
            routes,
            path,
            isEscaped,
            async (form, context) => await Write(context.Response, "text/plain; charset=utf-8", await answer(form, context))
        );

    /// <summary>As the others, for an answer that writes itself, and may await a write's commit, holding no thread while it waits.</summary>
    public static void Serve(IEndpointRouteBuilder routes, string path, bool isEscaped, Func<Form, HttpContext, Task> respond) =>
        routes.MapPost(
            path,
            async context =>
            {
                if (await Read(context.Request, isEscaped) is not { } form)
                    await Guard.Refuse(context, StatusCodes.Status400BadRequest, Codes.MalformedForm);
                else
                    await respond(form, context);
            }
        );

    /// <summary>Answers GETs of <paramref name="path"/>, whose fields are in the query.</summary>
    public static void ServeQuery(IEndpointRouteBuilder routes, string path, Func<Form, HttpContext, byte[]> answer) =>
        routes.MapGet(
            path,
            context =>
                Answer(
                    context,
                    Parse(Encoding.UTF8.GetBytes(context.Request.QueryString.Value?.TrimStart('?') ?? ""), true, ClientOf(context)),
                    answer
                )
        );

    private static Task Answer(HttpContext context, Form? form, Func<Form, HttpContext, byte[]> answer)
    {
        if (form is null)
            return Guard.Refuse(context, StatusCodes.Status400BadRequest, Codes.MalformedForm);
        return Write(context.Response, "text/plain; charset=utf-8", answer(form, context));
    }

    /// <summary>
    /// Writes a whole answer with its length, so that it goes out in one piece rather than in chunks, each of which the client must
    /// wait for and parse.
    /// </summary>
    public static Task Write(HttpResponse response, string contentType, ReadOnlyMemory<byte> body)
    {
        response.ContentType = contentType;
        response.ContentLength = body.Length;
        return response.Body.WriteAsync(body).AsTask();
    }

    /// <summary>As the other, for an answer in a buffer of its own, which is given back once the answer is sent.</summary>
    public static async Task Write(HttpResponse response, string contentType, AnswerBuffer body)
    {
        using (body)
            await Write(response, contentType, body.Written);
    }

    // The body whole, as Kestrel holds it, and then decoded at once: a form is small, and its size is limited before it is read.
    private static async Task<Form?> Read(HttpRequest request, bool isEscaped)
    {
        var reader = request.BodyReader;
        while (true)
        {
            var read = await reader.ReadAsync();
            if (!read.IsCompleted)
            {
                reader.AdvanceTo(read.Buffer.Start, read.Buffer.End);
                continue;
            }
            try
            {
                return Parse(read.Buffer, isEscaped, ClientOf(request.HttpContext));
            }
            finally
            {
                reader.AdvanceTo(read.Buffer.End);
            }
        }
    }

    internal static Form? Parse(in ReadOnlySequence<byte> body, bool isEscaped, string client)
    {
        if (body.IsSingleSegment)
            return Parse(body.FirstSpan, isEscaped, client);
        var whole = ArrayPool<byte>.Shared.Rent((int)body.Length);
        try
        {
            body.CopyTo(whole);
            return Parse(whole.AsSpan(0, (int)body.Length), isEscaped, client);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(whole);
        }
    }

    /// <summary>Null for a body that is no form: a field without "=", a field twice, or an escape that is no UTF-8 character.</summary>
    private static Form? Parse(ReadOnlySpan<byte> body, bool isEscaped, string client)
    {
        if (!Utf8.IsValid(body))
            return null;
        if (body.IsEmpty)
            return new Form { Client = client };
        // Room for its fields at once, as far as a form of the game's has them.
        var form = new Form(Math.Min(body.Count((byte)'&') + 1, 32)) { Client = client };
        while (true)
        {
            var end = body.IndexOf((byte)'&');
            var pair = end < 0 ? body : body[..end];
            var equals = pair.IndexOf((byte)'=');
            if (equals < 0)
                return null;
            var (name, text) = isEscaped
                ? (Unescape(pair[..equals]), Unescape(pair[(equals + 1)..]))
                : (Encoding.UTF8.GetString(pair[..equals]), Encoding.UTF8.GetString(pair[(equals + 1)..]));
            if (name is null || text is null || !form.fields.TryAdd(name, text))
                return null;
            if (end < 0)
                return form;
            body = body[(end + 1)..];
        }
    }

    /// <summary>Text in valid UTF-8 with its "+" and "%XX" escapes decoded; null for an escape that is cut short or no character.</summary>
    private static string? Unescape(ReadOnlySpan<byte> escaped)
    {
        if (escaped.IndexOfAny((byte)'%', (byte)'+') < 0)
            return Encoding.UTF8.GetString(escaped);
        var rented = escaped.Length > 256 ? ArrayPool<byte>.Shared.Rent(escaped.Length) : null;
        var decoded = rented is null ? stackalloc byte[escaped.Length] : rented.AsSpan(0, escaped.Length);
        try
        {
            var length = 0;
            for (var at = 0; at < escaped.Length; at++)
            {
                var next = escaped[at];
                if (next == '+')
                    next = (byte)' ';
                else if (next == '%')
                {
                    if (at + 2 >= escaped.Length || !IsHex(escaped[at + 1]) || !IsHex(escaped[at + 2]))
                        return null;
                    next = (byte)(HexValue(escaped[at + 1]) << 4 | HexValue(escaped[at + 2]));
                    at += 2;
                }
                decoded[length++] = next;
            }
            return StrictUtf8.GetString(decoded[..length]);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        finally
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static bool IsHex(byte digit) => char.IsAsciiHexDigit((char)digit);

    private static int HexValue(byte digit) => digit <= '9' ? digit - '0' : (digit | 0x20) - 'a' + 10;

    // By the sender, as the guard counts it: an IPv6 address by its first 64 bits, so that one subscriber's many addresses count as one.
    internal static string ClientOf(HttpContext context) => Road.Sender.Of(context.Connection.RemoteIpAddress);
}
