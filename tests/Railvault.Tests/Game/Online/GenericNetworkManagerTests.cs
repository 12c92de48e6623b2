using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Online;
using Railvault.Tests.Support;
using static Railvault.Online.GenericNetworkManager;

namespace Railvault.Tests.Online;

public sealed class GenericNetworkManagerTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly TcpListener server = new(IPAddress.Loopback, 0);

    public GenericNetworkManagerTests()
    {
        server.Start();
        App.Set<IPlatform>(new DesktopPlatform(new LaunchSettings()));
        App.Set(new ServerSettings { GameServer = $"http://{server.LocalEndpoint}", RequestSalt = "salt" });
    }

    public void Dispose()
    {
        server.Dispose();
        app.Dispose();
    }

    [Theory]
    [InlineData(200, """{"code":3}""", NetworkResult.Read, 3), InlineData(200, "{}", NetworkResult.Read, NetworkResult.NoCode)]
    [
        InlineData(200, "[1]", NetworkResult.Unreadable, NetworkResult.NoCode),
        InlineData(200, """{"code":"x"}""", NetworkResult.Unreadable, NetworkResult.NoCode)
    ]
    [InlineData(500, "{}", NetworkResult.Failed, NetworkResult.NoCode)]
    public void A_signed_request_calls_back_once_whatever_the_reply(int status, string reply, int resultCode, int contentCode)
    {
        var results = new List<NetworkResult>();
        Instance.GenericAPICall(
            new NetworkRequest
            {
                url = "/bind",
                checksumArray = ["a", "b"],
                wwwform = { ["phone"] = "1 2" },
            },
            results.Add
        );

        var form = HttpUtility.ParseQueryString(Answer(status, reply));
        app.Advance(1);

        Assert.Equal("phone userid identifier checksum t version operator", string.Join(' ', form.AllKeys));
        Assert.Equal(Convert.ToHexStringLower(Quorvel.Common.Checksum.ComputeSHA1(form["identifier"] + "absalt")), form["checksum"]);
        var result = Assert.Single(results);
        Assert.Equal((resultCode, contentCode), (result.resultCode, result.contentCode));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_after_twenty_seconds()
    {
        app.WaitsForRequests = false;
        var results = new List<NetworkResult>();
        Instance.GenericAPICall(new NetworkRequest { url = "/bind" }, results.Add);

        app.Advance(21);

        Assert.Equal(NetworkResult.Failed, Assert.Single(results).resultCode);
    }

    private string Answer(int status, string reply)
    {
        using var client = server.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        var body = Array.Empty<char>();
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            if (header.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        }

        reader.ReadBlock(body);
        client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {reply.Length}\r\n\r\n{reply}"));
        return new string(body);
    }
}
