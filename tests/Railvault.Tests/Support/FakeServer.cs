using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Railvault.Tests.Support;

/// <summary>A loopback peer that answers every request with the same bytes, or with null never answers.</summary>
public sealed class FakeServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    private readonly Func<string, Task>? heard;

    /// <param name="heard">Called with each request as it arrived, before it is answered.</param>
    public FakeServer(string? rawReply, Func<string, Task>? heard = null)
    {
        this.heard = heard;
        listener.Start();
        _ = Task.Run(() => Accept(rawReply));
    }

    /// <summary>Passes a request on to a real server, whose reply goes nowhere: as if the reply had been lost on its way.</summary>
    public static async Task<string> Forward(string server, string request)
    {
        var (head, body) = (request.Split("\r\n")[0].Split(' ')[1], request[(request.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..]);
        using var client = new HttpClient();
        using var content = new StringContent(body);
        using var reply = await client.PostAsync(server + head, content);
        return await reply.Content.ReadAsStringAsync();
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>As much of it as arrived at once, which includes its headers.</summary>
    public string LastRequest { get; private set; } = "";

    /// <summary>A whole HTTP reply, which may claim a length other than its body's.</summary>
    public static string Http(string body, int? claimedLength = null) =>
        $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {claimedLength ?? Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private async Task Accept(string? rawReply)
    {
        while (!stop.IsCancellationRequested)
            _ = Answer(await listener.AcceptSocketAsync(stop.Token), rawReply);
    }

    private async Task Answer(Socket socket, string? rawReply)
    {
        using (socket)
        {
            var request = new byte[4096];
            LastRequest = Encoding.UTF8.GetString(request, 0, await socket.ReceiveAsync(request, stop.Token));
            if (heard is not null)
                await heard(LastRequest);
            if (rawReply is not null)
            {
                await socket.SendAsync(Encoding.UTF8.GetBytes(rawReply), stop.Token);
                socket.Shutdown(SocketShutdown.Send);
            }
            while (await socket.ReceiveAsync(request, stop.Token) > 0) { }
        }
    }
}
