using System.Net;

namespace Railvault.Server;

/// <summary>The fields of a request. A missing one reads as the empty text.</summary>
internal sealed class Form
{
    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, string> fields = [];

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
            context => Answer(context, Parse(context.Request.QueryString.Value?.TrimStart('?') ?? "", true, ClientOf(context)), answer)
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
                return Parse(StrictUtf8.GetString(read.Buffer), isEscaped, ClientOf(request.HttpContext));
            }
            catch (DecoderFallbackException)
            {
                return null;
            }
            finally
            {
                reader.AdvanceTo(read.Buffer.End);
            }
        }
    }

    /// <summary>Null for a body that is no form: a field without "=", a field twice, or an escape that is no UTF-8 character.</summary>
    private static Form? Parse(string body, bool isEscaped, string client)
    {
        var form = new Form { Client = client };
        if (body == "")
            return form;
        foreach (var pair in body.Split('&'))
        {
            if (pair.Split('=', 2) is not [var key, var value])
                return null;
            var (name, text) = isEscaped ? (Unescape(key), Unescape(value)) : (key, value);
            if (name is null || text is null || !form.fields.TryAdd(name, text))
                return null;
        }
        return form;
    }

    private static string? Unescape(string escaped)
    {
        if (escaped.AsSpan().IndexOfAny('%', '+') < 0)
            return escaped;
        for (var at = escaped.IndexOf('%'); at >= 0; at = escaped.IndexOf('%', at + 1))
        {
            if (at + 2 >= escaped.Length || !char.IsAsciiHexDigit(escaped[at + 1]) || !char.IsAsciiHexDigit(escaped[at + 2]))
                return null;
        }
        try
        {
            return StrictUtf8.GetString(
                WebUtility.UrlDecodeToBytes(Encoding.UTF8.GetBytes(escaped), 0, Encoding.UTF8.GetByteCount(escaped))
            );
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static string ClientOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";
}
