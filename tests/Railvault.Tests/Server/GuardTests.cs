/*
 * Sends requests to a running server and checks the HTTP status and the reply's code with which it
 * takes or refuses them. Signed builds a form whose checksum fits the shared secrets, and the
 * tests then spoil one thing at a time: the form, the host, the origin, the size or the rate. Post
 * sends most of them through HttpClient, while the test of repeated headers writes its own bytes
 * to a socket. Each test that needs a server starts one over the temporary folder, and the last
 * tests cover which addresses it may serve and how it answers over https.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Railvault.Core;
using Railvault.Online;
using Railvault.Server;
using Railvault.Server.Road;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>What every request of the game server must be before a route sees it, sent as raw HTTP.</summary>
public sealed class GuardTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("railvault-guard-").FullName;
    /// <summary>
    /// The server under test and Signed must share these, since the checksum is made with their
    /// salt.
    /// </summary>
    private readonly Secrets secrets = Secrets.Create();
    /// <summary>
    /// Without a proxy the requests go straight to the local server, so no other program can change
    /// their headers or answer for it.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    public void Dispose()
    {
        http.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A null user id leaves the field out but still gives a checksum over the identifier and the
    /// salt, so the missing field is the only thing wrong. The hash takes the id as it is, and only
    /// the body carries it escaped. The checksum stays last because the tests cut it from the end
    /// of the text.
    /// </summary>
    private string Signed(string? userId, string? salt = null)
    {
        const string identifier = "000042";
        var checksum = GameRoutes.Sha1(identifier + userId + (salt ?? secrets.RequestSalt));
        var field = userId is null ? "" : $"userId={Uri.EscapeDataString(userId)}&";
        return $"{field}identifier={identifier}&checksum={checksum}";
    }

    /// <summary>
    /// An empty host keeps the client's own Host header, "SELF" stands for this server's origin on
    /// localhost, and "PORT" for its port. A wrong checksum or field is answered with status 200
    /// and a code, while an unreadable form gets 400. Origins are matched without regard to case or
    /// a leading zero in the port, so port 5000 may be written 05000, but a trailing slash or a
    /// user name is refused.
    /// </summary>
    [Theory]
    [InlineData("good", "", null, HttpStatusCode.OK, 0)]
    [InlineData("checksum in capitals", "", null, HttpStatusCode.OK, 0)]
    [InlineData("wrong checksum", "", null, HttpStatusCode.OK, Codes.BadChecksum)]
    [InlineData("short checksum", "", null, HttpStatusCode.OK, Codes.BadChecksum)]
    [InlineData("no checksum", "", null, HttpStatusCode.OK, Codes.BadChecksum)]
    [InlineData("no field", "", null, HttpStatusCode.OK, Codes.BadRequest)]
    [InlineData("SQL", "", null, HttpStatusCode.OK, Codes.BadRequest)]
    [InlineData("malformed", "", null, HttpStatusCode.BadRequest, Codes.MalformedForm)]
    [InlineData("bad escape", "", null, HttpStatusCode.BadRequest, Codes.MalformedForm)]
    [InlineData("twice", "", null, HttpStatusCode.BadRequest, Codes.MalformedForm)]
    [InlineData("good", "rails.example", null, HttpStatusCode.MisdirectedRequest, Codes.ForeignHost)]
    [InlineData("good", "", "https://web.example", HttpStatusCode.Forbidden, Codes.ForeignOrigin)]
    [InlineData("good", "localhost", "SELF", HttpStatusCode.OK, 0)]
    [InlineData("good", "localhost", "HTTP://LocalHost:PORT", HttpStatusCode.OK, 0)]
    [InlineData("good", "", "http://127.0.0.1:0PORT", HttpStatusCode.OK, 0)]
    [InlineData("good", "", "http://127.0.0.1:PORT/", HttpStatusCode.Forbidden, Codes.ForeignOrigin)]
    [InlineData("good", "", "http://me@127.0.0.1:PORT", HttpStatusCode.Forbidden, Codes.ForeignOrigin)]
    [InlineData("good", "", "null", HttpStatusCode.Forbidden, Codes.ForeignOrigin)]
    [InlineData("good", "LocalHost", null, HttpStatusCode.OK, 0)]
    public void A_request_is_refused_unless_it_is_a_whole_form_for_this_server(
        string form,
        string host,
        string? origin,
        HttpStatusCode status,
        int code
    )
    {
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System);
        // An id that a search finds in a fresh folder, so no player has to be made first.
        var rival = GameServer.Wire(Railvault.Server.Players.Rivals.FirstId);
        // A SHA-1 in hexadecimal has 40 characters, so "[..^40]" is the form without its checksum
        // and "[^40..]" the checksum alone. Cutting one character leaves 39. The last arm serves
        // "twice" by adding the same field again.
        var body = form switch
        {
            "good" => Signed(rival),
            "checksum in capitals" => Signed(rival)[..^40] + Signed(rival)[^40..].ToUpperInvariant(),
            "wrong checksum" => Signed(rival, salt: "another"),
            "short checksum" => Signed(rival)[..^1],
            "no checksum" => $"userId={rival}&identifier=1",
            "no field" => Signed(null),
            "SQL" => Signed("1 OR 1=1; DROP TABLE players"),
            "malformed" => Signed(rival) + "&junk",
            "bad escape" => Signed(rival) + "&x=%E2%28",
            _ => Signed(rival) + $"&userId={rival}",
        };
        var port = new Uri(server.Address).Port;

        var (answered, reply) = Post(
            server.Address + "/friend/searchUser",
            body,
            host == "" ? null : $"{host}:{port}",
            origin == "SELF" ? $"http://localhost:{port}" : origin?.Replace("PORT", $"{port}", StringComparison.Ordinal)
        );

        // The default of -1 keeps a reply that has no code from passing for a success, which is 0.
        Assert.Equal((status, code), (answered, LenientJson.Parse(reply).Int("code", -1)));
    }

    // A header given twice counts only when both say the same: a proxy or a browser may heed the other one.
    [Theory]
    [InlineData("Origin: SELF", "Origin: https://web.example", 403)]
    [InlineData("Origin: SELF", "Origin: SELF", 200)]
    [InlineData("Host: SELF", "Host: rails.example", 400)]
    public void A_request_whose_repeated_headers_disagree_is_refused(string first, string second, int status)
    {
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System);
        var address = new Uri(server.Address);
        // "SELF" means host and port in a Host header, but the whole address with its scheme in an
        // Origin header.
        var own = first.StartsWith("Host", StringComparison.Ordinal) ? address.Authority : server.Address;
        var body = Signed(GameServer.Wire(Railvault.Server.Players.Rivals.FirstId));
        // A pair of Host lines has to stand alone, as a third would blur the case. A pair of
        // Origin lines still needs one valid Host, which HTTP/1.1 demands.
        var headers = first.StartsWith("Host", StringComparison.Ordinal) ? "" : $"Host: {address.Authority}\r\n";
        headers += $"{first.Replace("SELF", own)}\r\n{second.Replace("SELF", own)}\r\n";
        // Written by hand so that both header lines reach the server exactly as given. The body is
        // plain ASCII, so its length in characters is also its length in bytes.
        var request =
            $"POST /friend/searchUser HTTP/1.1\r\n{headers}Content-Type: application/x-www-form-urlencoded\r\n"
            + $"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";

        using var client = new System.Net.Sockets.TcpClient(address.Host, address.Port);
        using var stream = client.GetStream();
        stream.Write(Encoding.ASCII.GetBytes(request));
        // Reads until the server closes the connection, which "Connection: close" asks for; on a
        // connection kept open this would go on waiting.
        var reply = new StreamReader(stream, Encoding.ASCII).ReadToEnd();

        Assert.StartsWith($"HTTP/1.1 {status} ", reply);
    }

    [Fact]
    public void A_body_over_the_limit_is_refused_and_a_flood_is_cut_off()
    {
        // The limits are this small so that eight requests in a row run past them.
        using var server = LocalServer.Start(folder, secrets, TimeProvider.System, null, null, null, new RequestLimits(3, 1));
        var rival = GameServer.Wire(Railvault.Server.Players.Rivals.FirstId);

        // The padding alone is 100,000 characters. The server may answer 413 or just drop the
        // connection, and Post reports both as the same status.
        Assert.Equal(
            HttpStatusCode.RequestEntityTooLarge,
            Post(server.Address + "/friend/searchUser", Signed(rival) + "&pad=" + new string('x', 100_000)).Status
        );
        // More than the burst and what a slow machine's seconds refill between them.
        var statuses = Enumerable.Range(0, 8).Select(_ => Post(server.Address + "/friend/searchUser", Signed(rival)).Status).ToList();
        // Only the first answer and the presence of a 429 are checked, since how many get through
        // depends on how fast the machine sends them.
        Assert.Equal(HttpStatusCode.OK, statuses[0]);
        Assert.Contains(HttpStatusCode.TooManyRequests, statuses);
    }

    [Theory]
    [InlineData("http://192.0.2.1:12350"), InlineData("https://rails.example:12350"), InlineData("http://0.0.0.0:12350")]
    public void Off_this_machine_the_server_serves_only_https_with_a_certificate(string url) =>
        Assert.IsType<ArgumentException>(
            Record.Exception(() => LocalServer.Serve(folder, secrets, TimeProvider.System, new Uri(url)).Dispose())
        );

    [Fact]
    public async Task A_server_with_a_certificate_file_answers_over_https()
    {
        var (certificate, file) = TestCertificate.Write(folder);
        // A deconstruction cannot be a using declaration, so this second name is what disposes the
        // certificate.
        using var disposing = certificate;
        // The address must name its port before the server starts. The probe finds a free one and
        // lets go of it just before Serve takes it; the second Dispose at the end of the test does
        // nothing.
        using var probe = LocalServer.Reserve();
        var port = ((IPEndPoint)probe.LocalEndPoint!).Port;
        probe.Dispose();

        using var server = LocalServer.Serve(folder, secrets, TimeProvider.System, new Uri($"https://localhost:{port}"), file);
        // Accepts the certificate written above by its hash, whatever the usual chain check says.
        // If the server presents none, the comparison is with null and the connection fails.
        using var trusting = new HttpClient(
            new SocketsHttpHandler
            {
                UseProxy = false,
                SslOptions =
                {
                    RemoteCertificateValidationCallback = (_, presented, _, _) =>
                        presented?.GetCertHashString() == certificate.GetCertHashString(),
                },
            }
        );
        var rival = GameServer.Wire(Railvault.Server.Players.Rivals.FirstId);
        using var content = new StringContent(Signed(rival), Encoding.UTF8, new MediaTypeHeaderValue("application/x-www-form-urlencoded"));
        using var reply = await trusting.PostAsync($"https://localhost:{port}/friend/searchUser", content);

        Assert.Equal(0, LenientJson.Parse(await reply.Content.ReadAsStringAsync()).Int("code", -1));
    }

    /// <summary>
    /// Returns the status with the whole body as text. A null host or origin leaves that header as
    /// HttpClient would send it.
    /// </summary>
    private (HttpStatusCode Status, string Body) Post(string url, string body, string? host = null, string? origin = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new StringContent(body, Encoding.UTF8, new MediaTypeHeaderValue("application/x-www-form-urlencoded")),
        };
        if (host is not null)
            request.Headers.Host = host;
        if (origin is not null)
            request.Headers.Add("Origin", origin);
        try
        {
            // A refused status does not throw here, so the catch sees only failures of the
            // connection itself and turns them into 413 with an empty body.
            using var response = http.Send(request);
            return (response.StatusCode, new StreamReader(response.Content.ReadAsStream()).ReadToEnd());
        }
        catch (HttpRequestException)
        {
            // Kestrel may close the connection on a body that it will not read.
            return (HttpStatusCode.RequestEntityTooLarge, "");
        }
    }
}
