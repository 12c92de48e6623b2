using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using Railvault.Run;

namespace Railvault.Account;

/// <summary>
/// One TCP connection to the message server. The socket's completions run on the thread pool: they cut the received bytes into
/// messages for a locked list, and drain a locked queue of frames with one send in flight. The main loop dispatches and sends.
/// </summary>
public sealed class NetClient(NetClient.Manner manner)
{
    public const int MAX_MESSAGE_FIRE = 10;
    public const int MAX_MESSAGE_SEND = 10;

    // A frame needs its two length bytes and at least one more before it is worth reading.
    private const int SmallestFrameStart = 3;

    // Room that must stay free at the end of the receive buffer, or its bytes are moved to the front.
    private const int LeastRoom = 8;

    // Far more than 10 a frame can ever catch up with: a server that sends this many is broken, and the connection ends.
    private const int MostWaiting = 2000;

    /// <summary>What tells the two clients apart.</summary>
    public sealed record Manner(string Name, int ReceiveBufferSize, float SendInterval, bool LogsSends, bool HasKeepAlive);

    public static readonly Manner Messages = new("NetManager", 12288, 1 / 30f, LogsSends: true, HasKeepAlive: true);
    public static readonly Manner WebServer = new("NetWebServerManager", 1024, 1 / 15f, LogsSends: false, HasKeepAlive: false);

    public enum NetEvent
    {
        ConnectSucc = 1,
        ConnectFail = 2,
        Close = 3,
    }

    private readonly Dictionary<NetEvent, Action<string>> eventListeners = [];
    private readonly Dictionary<string, Action<MsgBase>> msgListeners = [];

    private Journal? journal;
    private string _ip = "";
    private int port;
    private Action? ConnectCallbackAction;
    private Socket? socket;

    // What the frames travel on: the socket's stream, or TLS over it.
    private Stream? stream;
    private ByteArray_Net readBuff = new(1);
    private Queue<ByteArray_Net> writeQueue = new();
    private List<MsgBase> sendMsgList = [];
    private List<MsgBase> msgList = [];
    private volatile int msgCount;
    private volatile bool isConnecting;
    private volatile bool isClosing;
    private volatile bool hasBeenClosed;
    private double lastSendTime;

    // The keep-alive's clock starts on the main loop in the first frame after the connection is made.
    private volatile bool isKeepAliveDue;
    private bool isKeepAliveRunning;
    private double lastPingSent;
    private volatile bool isRelinkDue;

    // The game closed the connection itself, so its silence is no loss to report.
    private bool isCloseAsked;

    // A connect asked for from the reconnect panel: should it fail, the panel comes back.
    private volatile bool isRelinking;

    // Reset while a ping of ours waits for its answer: the only reply on this connection that a clock depends on.
    private readonly ManualResetEventSlim pingAnswered = new(initialState: true);

    // Counts the changes that the socket's threads make to what the main loop reads; set at each.
    private readonly ManualResetEventSlim newsCame = new();
    private long news;

    public float pinginterval = 2;

    /// <summary>When the server's last ping came, in seconds of <see cref="NetworkClock"/>.</summary>
    public double pinglasttime;

    /// <summary>
    /// The keep-alive's clock: seconds of the wall's time, since the server's pings keep it and not the game's. Quiet counts only
    /// where both clocks agree, so a game that steps faster or slower than the wall, as its tools do, keeps a sound connection.
    /// </summary>
    public static double NetworkClock => Stopwatch.GetElapsedTime(0).TotalSeconds;

    // The game's time of the last ping as well: a game that was not stepped for a while has not had the chance to hear one.
    private double pingLastGameTime;

    public Manner manner { get; } = manner;

    /// <summary>How long a secure connection waits for the server's part of the handshake, as long as the server waits for a game's.</summary>
    private static readonly TimeSpan HandshakePatience = TimeSpan.FromSeconds(10);

    /// <summary>Whether the connections from now on speak TLS, held to the name that they dial.</summary>
    public bool IsSecure { get; set; }

    /// <summary>The SHA-256 hash of a certificate trusted beside those that the system trusts; empty for none.</summary>
    public string TrustedCertificate { get; set; } = "";
    public string Address => _ip;
    public int Port => port;
    public bool IsConnected => socket is { Connected: true } && !isConnecting;
    public bool IsClosing => isClosing;

    /// <summary>A connect has been started and has not ended.</summary>
    public bool IsConnecting => isConnecting;
    public int Waiting => msgCount;
    public int Unsent => sendMsgList.Count;

    /// <summary>How many changes the socket's threads have made to what the main loop reads: bytes read, the connection made, refused or ended.</summary>
    public long News => Interlocked.Read(ref news);

    /// <summary>Connections made so far, by which the main loop tells a new connection from the last even when it missed the change.</summary>
    public int ConnectionsMade => Volatile.Read(ref connectionsMade);

    private int connectionsMade;

    public void Connect(string ip, int _post, Action? Callback)
    {
        journal = App.Current.Journal;
        Write(LogLevel.Error, "IpConnect");
        _ip = ip;
        Write(LogLevel.Error, $"Ip:{ip}：PingIP:{_ip}");
        port = _post;
        if (socket is { Connected: true })
        {
            Write(LogLevel.Info, "连接失败或已连接！");
            return;
        }
        if (isConnecting)
        {
            Write(LogLevel.Info, "已经在连接");
            return;
        }
        try
        {
            var started = InitState();
            started.NoDelay = true;
            ConnectCallbackAction = Callback;
            isConnecting = true;
            _ = FinishConnecting(started, ip, _post);
            if (manner.HasKeepAlive)
                AddMsgListener(nameof(MsgPing), OnMsgPing);
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException or FormatException)
        {
            isConnecting = false;
            Write(LogLevel.Error, "连接失败，原因：" + exception.Message);
        }
    }

    /// <summary>Closes now, or once the queued frames are sent.</summary>
    public void Close()
    {
        if (socket is not { Connected: true } open || isConnecting)
            return;
        isCloseAsked = true;
        if (writeQueue.Count > 0)
        {
            isClosing = true;
            return;
        }
        hasBeenClosed = true;
        Shut(open);
        FireEvent(NetEvent.Close, "");
    }

    /// <summary>Dropped without notice when there is no usable connection.</summary>
    public void Send(MsgBase msg)
    {
        if (IsUsable())
            sendMsgList.Add(msg);
    }

    public void MsgUpdate()
    {
        if (msgCount == 0)
            return;
        for (var i = 0; i < MAX_MESSAGE_FIRE; i++)
        {
            MsgBase? msg = null;
            lock (msgList)
            {
                if (msgList.Count > 0)
                {
                    msg = msgList[0];
                    msgList.RemoveAt(0);
                    msgCount--;
                }
            }
            if (msg is null)
                return;
            // The wait panel covers the screen until the next message.
            if (PanelManager.FindUISprict<PingLoadManager>() is { } waiting)
                waiting.Close();
            FireMsg(msg.protoName, msg);
        }
    }

    public void MsgSendUpdate()
    {
        if (Time.Now - lastSendTime < manner.SendInterval)
            return;
        lastSendTime = Time.Now;
        for (var i = 0; i < MAX_MESSAGE_SEND; i++)
        {
            MsgBase msg;
            lock (sendMsgList)
            {
                if (sendMsgList.Count == 0)
                    return;
                msg = sendMsgList[0];
                sendMsgList.RemoveAt(0);
            }
            if (manner.LogsSends)
                Write(LogLevel.Error, "Send:" + msg.protoName);
            SendFrame(msg);
        }
    }

    /// <summary>
    /// The keep-alive: a ping after one quiet interval, and after two the connection is given up and the reconnect panel opens. Its
    /// clock starts when the connection is made, so that a fresh connection waits for the server's first ping. A connection that ends
    /// without the game closing it (the server went, or sent what cannot be read) falls as silent, and is offered again the same way.
    /// </summary>
    public void PingUpDate()
    {
        if (!manner.HasKeepAlive)
            return;
        if (isKeepAliveDue)
            (isKeepAliveDue, isKeepAliveRunning, pinglasttime, lastPingSent, pingLastGameTime) = (
                false,
                true,
                NetworkClock,
                NetworkClock,
                Time.Now
            );
        OpenRelinkWhenFree();
        if (!isKeepAliveRunning)
            return;
        if (!IsConnected && isCloseAsked)
        {
            isKeepAliveRunning = false;
            return;
        }
        var quiet = Math.Min(NetworkClock - pinglasttime, Time.Now - pingLastGameTime);
        if (quiet > 2 * pinginterval)
        {
            isKeepAliveRunning = false;
            Write(LogLevel.Error, "无法连接到服务器");
            Close();
            isRelinkDue = true;
        }
        else if (quiet > pinginterval && NetworkClock - lastPingSent > pinginterval)
        {
            lastPingSent = NetworkClock;
            Send(new MsgPing { return_ = "aaa bbb ccc" });
        }
    }

    /// <summary>Connects again to where the last connection went; if that fails, the reconnect panel is offered once more.</summary>
    public void Reconnect()
    {
        isRelinking = true;
        Connect(_ip, port, null);
    }

    public void Update()
    {
        MsgUpdate();
        MsgSendUpdate();
        PingUpDate();
    }

    public void AddEventListener(NetEvent netEvent, Action<string> listener)
    {
        lock (eventListeners)
            eventListeners[netEvent] = eventListeners.GetValueOrDefault(netEvent) + listener;
    }

    public void RemoveEventListener(NetEvent netEvent, Action<string> listener)
    {
        lock (eventListeners)
        {
            if (eventListeners.GetValueOrDefault(netEvent) - listener is { } rest)
                eventListeners[netEvent] = rest;
            else
                eventListeners.Remove(netEvent);
        }
    }

    public void FireEvent(NetEvent netEvent, string err)
    {
        Action<string>? listeners;
        lock (eventListeners)
            listeners = eventListeners.GetValueOrDefault(netEvent);
        listeners?.Invoke(err);
    }

    public void AddMsgListener(string msgName, Action<MsgBase> listener)
    {
        msgListeners[msgName] = msgListeners.GetValueOrDefault(msgName) + listener;
        if (manner.LogsSends)
            Log.Info("Add:" + msgName);
    }

    public void RemoveMsgListener(string msgName, Action<MsgBase> listener)
    {
        if (msgListeners.GetValueOrDefault(msgName) - listener is { } rest)
            msgListeners[msgName] = rest;
        else
            msgListeners.Remove(msgName);
        Log.Info("Remove:" + msgName);
    }

    public void ClearMsgList()
    {
        Log.Error(manner.LogsSends ? "MsgClear" : "MsgWebClear");
        msgListeners.Clear();
    }

    /// <summary>Each listener is called in turn; one that fails does not keep the message from the others.</summary>
    public void FireMsg(string msgName, MsgBase msgBase)
    {
        if (!msgListeners.TryGetValue(msgName, out var listeners))
            return;
        foreach (var listener in listeners.GetInvocationList().Cast<Action<MsgBase>>())
        {
            try
            {
                listener(msgBase);
            }
            catch (Exception exception) when (exception is InvalidCastException or NullReferenceException)
            {
                Log.Error($"A listener of {msgName} failed: {exception.Message}");
            }
        }
    }

    /// <summary>A connection to the local loopback address on port 10001, which keeps the connect action as it was.</summary>
    public void TestConnect()
    {
        journal = App.Current.Journal;
        if (socket is { Connected: true } || isConnecting)
            return;
        var started = InitState();
        started.NoDelay = true;
        isConnecting = true;
        _ = FinishConnecting(started, IPAddress.Loopback.ToString(), 10001);
    }

    /// <summary>
    /// Blocks until the ping under way, if any, has been answered or the connection has ended; false if the patience ran out.
    /// A headless game waits for this between steps, as for its web requests, or its clock would outrun the socket.
    /// </summary>
    public bool WaitForPingAnswer(TimeSpan patience) => pingAnswered.Wait(patience);

    /// <summary>
    /// Blocks until the socket's threads have made a change since <paramref name="seen"/>, a count of <see cref="News"/>; false if the
    /// patience ran out first. Whoever drives the game by hand steps it as its news comes rather than by the wall's time.
    /// </summary>
    public bool WaitForNews(long seen, TimeSpan patience)
    {
        var started = Stopwatch.GetTimestamp();
        while (News == seen)
        {
            newsCame.Reset();
            // A change made before the reset is counted already.
            if (News != seen)
                break;
            var left = patience - Stopwatch.GetElapsedTime(started);
            if (left <= TimeSpan.Zero || !newsCame.Wait(left))
                return News != seen;
        }
        return true;
    }

    public void OnMsgPing(MsgBase msgBase) => (pinglasttime, pingLastGameTime) = (NetworkClock, Time.Now);

    // A run is not stopped by a dialog; the offer to reconnect waits for the menus.
    private void OpenRelinkWhenFree()
    {
        if (!isRelinkDue || Game.IsRunUnderWay)
            return;
        // One that is still on its way out stands in the way of a new one for a moment.
        isRelinkDue = PanelManager.Open<Relink>() is null && PanelManager.FindUISprict<Relink>() is null;
    }

    private Socket InitState()
    {
        Write(LogLevel.Error, "初始化中。。。");
        pingAnswered.Set();
        socket = NewSocket(_ip);
        stream = null;
        readBuff = new ByteArray_Net(manner.ReceiveBufferSize);
        writeQueue = new Queue<ByteArray_Net>();
        (isConnecting, isClosing, hasBeenClosed, isKeepAliveDue, isKeepAliveRunning) = (false, false, false, false, false);
        isCloseAsked = false;
        msgList = [];
        msgCount = 0;
        sendMsgList = [];
        return socket;
    }

    /// <summary>A socket for an address of its family, and for a name one that reaches either family where the system has both.</summary>
    private static Socket NewSocket(string host)
    {
        if (IPAddress.TryParse(host, out var address))
            return new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        if (!Socket.OSSupportsIPv6)
            return new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        return new Socket(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp) { DualMode = true };
    }

    /// <summary>The stream of a connection just made: over TLS for a secure one, held to the name dialled.</summary>
    private async Task<Stream> Open(Socket connected, string host)
    {
        var plain = new NetworkStream(connected, ownsSocket: false);
        if (!IsSecure)
            return plain;
        var trusted = TrustedCertificate;
        var secured = new SslStream(
            plain,
            leaveInnerStreamOpen: false,
            (_, presented, _, errors) => Railvault.Engine.Net.WebClient.IsTrusted(presented, errors, trusted)
        );
        // A server that takes the connection and never finishes the handshake would keep the game dialling, and never dialling again.
        using var patience = new CancellationTokenSource(HandshakePatience);
        try
        {
            await secured
                .AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = host }, patience.Token)
                .ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            await secured.DisposeAsync().ConfigureAwait(false);
            throw new IOException("The server did not finish the TLS handshake.");
        }
        catch
        {
            await secured.DisposeAsync().ConfigureAwait(false);
            throw;
        }
        return secured;
    }

    private bool IsUsable() => socket is { Connected: true } && !isConnecting && !isClosing;

    private async Task FinishConnecting(Socket connecting, string ip, int port)
    {
        try
        {
            if (IPAddress.TryParse(ip, out var address))
                await connecting.ConnectAsync(address, port).ConfigureAwait(false);
            else
                await connecting.ConnectAsync(ip, port).ConfigureAwait(false);
            stream = await Open(connecting, ip).ConfigureAwait(false);
            FireEvent(NetEvent.ConnectSucc, "");
            Write(LogLevel.Error, "Socket Connect Succ ");
            try
            {
                ConnectCallbackAction?.Invoke();
            }
            catch (Exception exception)
            {
                Write(LogLevel.Error, "The connect action failed: " + exception.Message);
            }
            // Whoever dialled, the offer to reconnect is no longer due.
            (isKeepAliveDue, isRelinking, isRelinkDue) = (true, false, false);
            Interlocked.Increment(ref connectionsMade);
            isConnecting = false;
            Tell();
        }
        catch (Exception exception)
            when (exception is SocketException or ObjectDisposedException or FormatException or IOException or AuthenticationException)
        {
            Write(LogLevel.Info, "Socket Connect fail " + exception.Message);
            // A connection made whose handshake failed is of no use, and would still count as connected, so that none is dialled again.
            connecting.Dispose();
            FireEvent(NetEvent.ConnectFail, exception.Message);
            if (isRelinking)
                (isRelinking, isRelinkDue) = (false, true);
            isConnecting = false;
            Tell();
            return;
        }
        await Receive(connecting, stream, readBuff, msgList).ConfigureAwait(false);
    }

    private async Task Receive(Socket connected, Stream from, ByteArray_Net buffer, List<MsgBase> received)
    {
        while (true)
        {
            string? failure;
            try
            {
                var count = await from.ReadAsync(buffer.bytes.AsMemory(buffer.writeIdx, buffer.remain)).ConfigureAwait(false);
                buffer.writeIdx += count;
                failure =
                    count == 0 ? "the server closed the connection"
                    : !OnReceiveData(buffer, received) ? "the stream is out of step"
                    : null;
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or IOException)
            {
                failure = exception.Message;
            }
            if (failure is not null)
            {
                var wasClosed = hasBeenClosed;
                CloseAtOnce(connected);
                if (!wasClosed)
                    Write(LogLevel.Error, "Socket Receive fail " + failure);
                Tell();
                return;
            }
            Tell();
            if (buffer.remain < LeastRoom)
            {
                buffer.MoveBytes();
                buffer.ReSize(buffer.length * 2);
            }
        }
    }

    /// <summary>Cuts the whole frames out of the buffer; false when the stream can no longer be trusted.</summary>
    private bool OnReceiveData(ByteArray_Net buffer, List<MsgBase> received)
    {
        while (buffer.length >= SmallestFrameStart)
        {
            int frameLength = BinaryPrimitives.ReadInt16LittleEndian(buffer.bytes.AsSpan(buffer.readIdx));
            if (frameLength < 2)
                return Refuse($"A frame said it held {frameLength} bytes.");
            if (buffer.length < frameLength + 2)
                return true;
            buffer.readIdx += 2;
            var frameEnd = buffer.readIdx + frameLength;
            var protoName = MsgBase.DecodeName(buffer.bytes, buffer.readIdx, frameEnd, out var nameCount);
            if (protoName == "")
                return Refuse("OnReceiveData MsgBase.DecodeName fail");
            buffer.readIdx += nameCount;
            var msg = MsgBase.Decode(protoName, buffer.bytes, buffer.readIdx, frameEnd - buffer.readIdx);
            buffer.readIdx = frameEnd;
            buffer.CheckAndMoveBytes();
            if (msg is null)
            {
                Write(LogLevel.Warning, $"A message {protoName} could not be read, and is skipped.");
                continue;
            }
            lock (received)
            {
                if (received.Count >= MostWaiting)
                    return Refuse($"More than {MostWaiting} messages wait.");
                received.Add(msg);
                msgCount++;
            }
            if (msg is MsgPing)
                pingAnswered.Set();
        }
        return true;
    }

    private bool Refuse(string reason)
    {
        Write(LogLevel.Error, reason);
        return false;
    }

    private void SendFrame(MsgBase msg)
    {
        if (!IsUsable() || socket is not { } connected || stream is not { } to)
            return;
        if (MsgBase.Frame(msg) is not { } frame)
        {
            Write(LogLevel.Error, $"{msg.protoName} is longer than a frame can say, and is not sent.");
            return;
        }
        if (msg is MsgPing)
            pingAnswered.Reset();
        var queue = writeQueue;
        int count;
        lock (queue)
        {
            queue.Enqueue(new ByteArray_Net(frame));
            count = queue.Count;
        }
        if (count == 1)
            _ = SendQueued(connected, to, queue);
        Write(LogLevel.Warning, msg.protoName);
    }

    // Frames leave strictly in order, each continued where a partial send stopped.
    private async Task SendQueued(Socket connected, Stream to, Queue<ByteArray_Net> queue)
    {
        try
        {
            while (true)
            {
                ByteArray_Net head;
                lock (queue)
                    head = queue.Peek();
                if (!connected.Connected)
                    return;
                // A stream takes the whole of what it is given.
                var sent = head.length;
                await to.WriteAsync(head.bytes.AsMemory(head.readIdx, sent)).ConfigureAwait(false);
                lock (queue)
                {
                    head.readIdx += sent;
                    if (head.length > 0)
                        continue;
                    queue.Dequeue();
                    if (queue.Count > 0)
                        continue;
                }
                // A close that waited for the queue fires no event.
                if (isClosing && !hasBeenClosed)
                {
                    hasBeenClosed = true;
                    Shut(connected);
                    Tell();
                }
                return;
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException or IOException)
        {
            Write(LogLevel.Error, "Socket Send fail " + exception.Message);
            CloseAtOnce(connected);
            Tell();
        }
    }

    private void CloseAtOnce(Socket connected)
    {
        if (hasBeenClosed)
            return;
        hasBeenClosed = true;
        Shut(connected);
        FireEvent(NetEvent.Close, "");
    }

    // A socket closed with a receive under way would be reset, and the peer could lose the frames just sent.
    private void Shut(Socket open)
    {
        pingAnswered.Set();
        try
        {
            open.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException) { }
        open.Close();
    }

    private void Tell()
    {
        Interlocked.Increment(ref news);
        newsCame.Set();
    }

    // Completions run on the pool, where no App is current; the journal is safe from any thread.
    private void Write(LogLevel level, string message) => journal?.Write(level, message);
}
