using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Railvault.Tests.Support;

/// <summary>A loopback peer that answers every request with the same bytes, or with null never answers.</summary>
public sealed class FakeServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<string, Task<string?>> answer;

    public FakeServer(string? rawReply)
        : this(_ => Task.FromResult(rawReply)) { }

    /// <param name="answer">Given each request as it arrived, which includes its headers; returns the whole reply, or null for none.</param>
    public FakeServer(Func<string, Task<string?>> answer)
    {
        this.answer = answer;
        listener.Start();
        _ = Task.Run(Accept);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>As much of it as arrived at once, which includes its headers.</summary>
    public string LastRequest { get; private set; } = "";

    /// <summary>A whole HTTP reply, which may claim a length other than its body's.</summary>
    public static string Http(string body, int? claimedLength = null) =>
        $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {claimedLength ?? Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    /// <summary>Passes a request on to a real server, and returns the body of its reply.</summary>
    public static async Task<string> Forward(string server, string request)
    {
        var path = request.Split("\r\n")[0].Split(' ')[1];
        var body = request[(request.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..];
        using var client = new HttpClient();
        using var content = new StringContent(body);
        using var reply = await client.PostAsync(server + path, content);
        return await reply.Content.ReadAsStringAsync();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
            _ = Answer(await listener.AcceptSocketAsync(stop.Token));
    }

    private async Task Answer(Socket socket)
    {
        using (socket)
        {
            var request = new byte[4096];
            LastRequest = Encoding.UTF8.GetString(request, 0, await socket.ReceiveAsync(request, stop.Token));
            if (await answer(LastRequest) is { } rawReply)
            {
                await socket.SendAsync(Encoding.UTF8.GetBytes(rawReply), stop.Token);
                socket.Shutdown(SocketShutdown.Send);
            }
            while (await socket.ReceiveAsync(request, stop.Token) > 0) { }
        }
    }
}
