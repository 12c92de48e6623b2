using System.Net.Http.Headers;
using System.Text;
using Headers = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Railvault.Engine.Net;

/// <summary>
/// Starts HTTP requests that the main loop polls. No request throws, hangs or returns more than <see cref="MaxReplyBytes"/>.
/// </summary>
public sealed class WebClient : IDisposable
{
    /// <summary>The error of a request that its time limit ended.</summary>
    public const string TimedOut = "The request timed out.";

    public const float DefaultTimeout = 20;
    public const int MaxReplyBytes = 1024 * 1024;

    private readonly Lazy<HttpClient> client;
    private readonly List<WebCall> calls = [];

    public WebClient() => client = new(Create);

    private HttpClient Create() =>
        new HttpClient(
            new SocketsHttpHandler
            {
                UseProxy = false,
                AllowAutoRedirect = false,
                AutomaticDecompression = System.Net.DecompressionMethods.GZip,
                SslOptions =
                {
                    RemoteCertificateValidationCallback = (_, presented, _, errors) => IsTrusted(presented, errors, TrustedCertificate),
                },
            }
        )
        {
            MaxResponseContentBufferSize = MaxReplyBytes,
        };

    /// <summary>
    /// The SHA-256 hash, in hexadecimal, of a certificate that is trusted beside those that the system trusts; empty for none. Set it
    /// before the first request.
    /// </summary>
    public string TrustedCertificate { get; set; } = "";

    /// <summary>Whether a server that presents <paramref name="presented"/> is the one it says, or the one of <paramref name="trusted"/>.</summary>
    public static bool IsTrusted(
        System.Security.Cryptography.X509Certificates.X509Certificate? presented,
        System.Net.Security.SslPolicyErrors errors,
        string trusted
    ) =>
        errors == System.Net.Security.SslPolicyErrors.None
        || (
            trusted != ""
            && presented is not null
            && string.Equals(
                presented.GetCertHashString(System.Security.Cryptography.HashAlgorithmName.SHA256),
                trusted,
                StringComparison.OrdinalIgnoreCase
            )
        );

    /// <summary>Seconds. No request that starts from now on is given up sooner, whatever it asks for.</summary>
    public float LeastTimeout { get; set; }

    /// <summary>The requests sent and not yet counted as done, which a harness may wait for.</summary>
    public IReadOnlyList<WebCall> UnderWay => [.. calls.Where(call => !call.IsDone)];

    public WebCall Get(string url, float timeout = DefaultTimeout, Func<WebReply, object?>? decode = null) =>
        Send(HttpMethod.Get, url, null, timeout, decode: decode);

    /// <param name="decode">Reads the reply on the worker thread, so that no frame pays for a large one; see <see cref="WebCall.Decoded"/>.</param>
    public WebCall PostForm(
        string url,
        IEnumerable<KeyValuePair<string, string>> fields,
        float timeout = DefaultTimeout,
        Headers? headers = null,
        Func<WebReply, object?>? decode = null
    ) => Send(HttpMethod.Post, url, new FormUrlEncodedContent(fields), timeout, headers, decode);

    public WebCall Post(
        string url,
        string body,
        string contentType,
        float timeout = DefaultTimeout,
        Func<WebReply, object?>? decode = null
    ) =>
        Send(
            HttpMethod.Post,
            url,
            new StringContent(body, Encoding.UTF8, MediaTypeHeaderValue.Parse(contentType)),
            timeout,
            decode: decode
        );

    /// <summary>
    /// Blocks until every request has ended. A headless game calls this between steps, or its clock would outrun the sockets.
    /// </summary>
    public void WaitForAll()
    {
#pragma warning disable RS0030 // The harness's own wait, between steps.
        foreach (var call in calls)
            call.WaitUntilDone();
#pragma warning restore RS0030
        calls.Clear();
    }

    public void Dispose()
    {
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    /// <summary>Lets the requests that have ended by now count as done.</summary>
    internal void Poll()
    {
        foreach (var call in calls)
            call.Poll();
        calls.RemoveAll(static call => call.IsDone);
    }

    private WebCall Send(
        HttpMethod method,
        string url,
        HttpContent? content,
        float timeout,
        Headers? headers = null,
        Func<WebReply, object?>? decode = null
    )
    {
        var seconds = Math.Max(timeout, LeastTimeout);
        var call = new WebCall(url, seconds);
        _ = Task.Run(async () =>
        {
            WebReply reply;
            try
            {
                reply = await Exchange(method, url, content, seconds, headers ?? []);
            }
            catch (Exception exception)
            {
                // Whatever the exchange meets, the call ends: a harness waits for it, and the game polls it.
                reply = new WebReply($"The request failed: {exception.Message}");
            }
            try
            {
                reply = decode is null ? reply : reply with { Decoded = decode(reply) };
            }
            catch (Exception exception)
            {
                // A decoder's fault must not leave the call under way for ever.
                reply = new WebReply($"The reply could not be read: {exception.Message}");
            }
            call.Deliver(reply);
        });
        calls.Add(call);
        return call;
    }

    private async Task<WebReply> Exchange(HttpMethod method, string url, HttpContent? content, float timeout, Headers headers)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new WebReply("There is no server to ask.");
        try
        {
            using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(timeout));
            using var request = new HttpRequestMessage(method, address) { Content = content };
            foreach (var (name, value) in headers)
                request.Headers.TryAddWithoutValidation(name, value);
            using var response = await client.Value.SendAsync(request, deadline.Token);
            var body = await response.Content.ReadAsByteArrayAsync(deadline.Token);
            return new WebReply(
                response.IsSuccessStatusCode ? null : $"HTTP status {(int)response.StatusCode}",
                body,
                DateHeader(response)
            );
        }
        catch (OperationCanceledException)
        {
            return new WebReply(TimedOut);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or ObjectDisposedException)
        {
            return new WebReply(exception.Message);
        }
    }

    // As the server wrote it: a zone that the standard form has no room for, such as "GMT+08:00", is left to the reader.
    private static string? DateHeader(HttpResponseMessage response) =>
        response.Headers.NonValidated.TryGetValues("Date", out var values) ? values.FirstOrDefault() : null;
}
