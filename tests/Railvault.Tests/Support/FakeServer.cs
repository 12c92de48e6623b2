using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Railvault.Tests.Support;

/// <summary>A loopback peer that answers every request with the same bytes, or with null never answers.</summary>
public sealed class FakeServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<Socket, string, CancellationToken, Task> answer;

    public FakeServer(string? rawReply)
        : this(_ => Task.FromResult(rawReply)) { }

    /// <param name="answer">Given each request as it arrived, which includes its headers; returns the whole reply, or null for none.</param>
    public FakeServer(Func<string, Task<string?>> answer)
        : this(
            async (socket, request, stop) =>
            {
                if (await answer(request) is { } rawReply)
                    await Send(socket, rawReply, stop);
            }
        ) { }

    /// <param name="write">Writes the reply to the socket in its own way, and may take its time.</param>
    public FakeServer(Func<Socket, CancellationToken, Task> write)
        : this(
            async (socket, _, stop) =>
            {
                await write(socket, stop);
                socket.Shutdown(SocketShutdown.Send);
            }
        ) { }

    private FakeServer(Func<Socket, string, CancellationToken, Task> answer)
    {
        this.answer = answer;
        listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>Sends <paramref name="rawReply"/> a byte at a time, with <paramref name="pause"/> before each.</summary>
    public static Func<Socket, CancellationToken, Task> Trickling(string rawReply, TimeSpan pause) =>
        async (socket, stop) =>
        {
            foreach (var octet in Encoding.UTF8.GetBytes(rawReply))
            {
                await Task.Delay(pause, stop);
                await socket.SendAsync(new[] { octet }, stop);
            }
        };

    /// <summary>Sends <paramref name="rawReply"/> whole, after <paramref name="delay"/>.</summary>
    public static Func<Socket, CancellationToken, Task> Late(string rawReply, TimeSpan delay) =>
        async (socket, stop) =>
        {
            await Task.Delay(delay, stop);
            await socket.SendAsync(Encoding.UTF8.GetBytes(rawReply), stop);
        };

    /// <summary>Claims and sends a body of <paramref name="bytes"/> bytes of "7".</summary>
    public static Func<Socket, CancellationToken, Task> Huge(long bytes) =>
        async (socket, stop) =>
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {bytes}\r\n\r\n"), stop);
            var chunk = Enumerable.Repeat((byte)'7', 64 * 1024).ToArray();
            for (long sent = 0; sent < bytes; sent += chunk.Length)
                await socket.SendAsync(chunk, stop);
        };

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>
    /// As much of the request that arrived last as arrived at once, which includes its headers. With several connections at once it is
    /// any one of theirs; an answer is given its own request.
    /// </summary>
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

    private static async Task Send(Socket socket, string rawReply, CancellationToken stop)
    {
        await socket.SendAsync(Encoding.UTF8.GetBytes(rawReply), stop);
        socket.Shutdown(SocketShutdown.Send);
    }

    private async Task Answer(Socket socket)
    {
        using (socket)
        {
            try
            {
                var buffer = new byte[4096];
                // Connections are answered side by side: each answer gets the request of its own connection, never what another
                // connection has since left in LastRequest.
                var request = Encoding.UTF8.GetString(buffer, 0, await socket.ReceiveAsync(buffer, stop.Token));
                LastRequest = request;
                await answer(socket, request, stop.Token);
                while (await socket.ReceiveAsync(buffer, stop.Token) > 0) { }
            }
            catch (Exception error) when (error is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client gave up, or the test ended.
            }
        }
    }
}
