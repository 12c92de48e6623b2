using System.Net.Sockets;
using Railvault.Server.Messages;

namespace Railvault.Tests.Support;

/// <summary>Reads the message server's frames from a peer's socket, failing rather than waiting for ever for one that never comes.</summary>
internal static class Frames
{
    // Only a guard: a frame comes within milliseconds, and the server's own bounds let a silent peer go well within this.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The next frame named <paramref name="name"/> (any, if null) that passes <paramref name="also"/>, skipping others.</summary>
    public static MessageFrame Next(Socket socket, string? name = null, Func<MessageFrame, bool>? also = null)
    {
        var awaited = name ?? "a frame";
        using var patience = new CancellationTokenSource(Patience);
        while (true)
        {
            var frame =
                Read(socket, awaited, patience.Token) ?? throw new IOException($"The connection ended while waiting for {awaited}.");
            if ((name is null || frame.Name == name) && (also is null || also(frame)))
                return frame;
        }
    }

    /// <summary>Every frame until the server ends the connection.</summary>
    public static IEnumerable<MessageFrame> UntilLetGo(Socket socket)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (Read(socket, "the server to end the connection", patience.Token) is { } frame)
            yield return frame;
    }

    private static MessageFrame? Read(Socket socket, string awaited, CancellationToken patience)
    {
        using var stream = new NetworkStream(socket, ownsSocket: false);
        try
        {
            return MessageFrame.ReadAsync(stream, patience).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException) when (patience.IsCancellationRequested)
        {
            throw new TimeoutException($"Nothing came within {Patience.TotalSeconds} s while waiting for {awaited}.");
        }
    }
}
