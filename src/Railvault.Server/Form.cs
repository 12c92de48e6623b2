using System.Net;

namespace Railvault.Server;

/// <summary>The fields of a request. A missing one reads as the empty text.</summary>
internal sealed class Form
{
    private readonly Dictionary<string, string> fields = [];

    public string this[string key] => fields.GetValueOrDefault(key, "");

    /// <summary>The address that the request came from, for limits on how often one sender may try.</summary>
    public string Client { get; private init; } = "";

    /// <summary>
    /// Answers posts to <paramref name="path"/> with a text. The game server's forms are URL-escaped, the account server's are not.
    /// </summary>
    public static void Serve(IEndpointRouteBuilder routes, string path, bool isEscaped, Func<Form, string> answer) =>
        Serve(routes, path, isEscaped, (form, _) => answer(form));

    /// <summary>As the other, for an answer that needs more of the request than its form.</summary>
    public static void Serve(IEndpointRouteBuilder routes, string path, bool isEscaped, Func<Form, HttpContext, string> answer) =>
        routes.MapPost(
            path,
            async context =>
            {
                var form = await Read(context.Request, isEscaped);
                context.Response.ContentType = "text/plain; charset=utf-8";
                await context.Response.WriteAsync(answer(form, context));
            }
        );

    private static async Task<Form> Read(HttpRequest request, bool isEscaped)
    {
        using var reader = new StreamReader(request.Body, Encoding.UTF8);
        var form = new Form { Client = request.HttpContext.Connection.RemoteIpAddress?.ToString() ?? "" };
        foreach (var pair in (await reader.ReadToEndAsync()).Split('&'))
        {
            if (pair.Split('=', 2) is [var key, var value])
                form.fields.TryAdd(key, isEscaped ? WebUtility.UrlDecode(value) : value);
        }
        return form;
    }
}
