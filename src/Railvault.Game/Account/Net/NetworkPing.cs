/*
 * Measures network delay in two ways on top of NetworkPing, which starts its echo in the
 * constructor and is then polled through isDone and time. PingProbe answers once: CreatePing
 * stores address and callback in the App's Shared, adds the probe to the scene, and the probe
 * calls back and destroys its node. _Ping repeats for as long as it is drawn: OnGUI takes an
 * answer, and one second later SendPing asks again. In both, -1 stands for no answer.
 */
using System.Net.NetworkInformation;

namespace Railvault.Account;

/// <summary>One echo of an address: its time in milliseconds once the answer has come, and -1 until then or without one.</summary>
public sealed class NetworkPing
{
    private readonly Task<PingReply?> reply;

    public NetworkPing(string address, int timeoutMilliseconds = 2000) => reply = Send(address, timeoutMilliseconds);

    public bool isDone => reply.IsCompleted;

#pragma warning disable RS0030 // It reads the result only of a task that has ended, so nothing waits.
    /// <summary>
    /// Tests for completion before touching Result. A reply with another status, such as a
    /// time-out, gives -1 just as a missing reply does.
    /// </summary>
    public int time =>
        reply is { IsCompletedSuccessfully: true, Result: { Status: IPStatus.Success } answer } ? (int)answer.RoundtripTime : -1;
#pragma warning restore RS0030

    /// <summary>Whether the device has a network besides its loopback.</summary>
    public static bool IsReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// Turns the expected failures, such as a host name that does not resolve, into null, so the
    /// task still ends successfully and time reads -1.
    /// </summary>
    private static async Task<PingReply?> Send(string address, int timeout)
    {
        using var ping = new Ping();
        try
        {
            return await ping.SendPingAsync(address, timeout).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is PingException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }
}

/// <summary>Measures the reply time of an address once and hands it to a callback; at most one lives at a time.</summary>
public sealed class PingProbe : Behaviour
{
    private const float RecheckSeconds = 0.1f;
    private const int ChecksPerSecond = 10;

    public sealed class Shared
    {
        public string s_ip = "";
        public Action<int>? s_callback;
        public PingProbe? live;
        public int s_timeout = 2;
    }

    private static Shared shared => App.Get<Shared>();

    /// <summary>
    /// In whole seconds. Zero and negative values are ignored and leave the earlier setting in
    /// force.
    /// </summary>
    public static int Timeout
    {
        get => shared.s_timeout;
        set
        {
            if (value > 0)
                shared.s_timeout = value;
        }
    }

    public static void CreatePing(string ip, Action<int>? callback)
    {
        // A request made while a probe lives is dropped, not queued, and its callback never runs.
        // That includes a request made from inside the callback, which runs before the node is
        // destroyed.
        if (callback is null || string.IsNullOrEmpty(ip) || shared.live is not null)
            return;
        (shared.s_ip, shared.s_callback) = (ip, callback);
        shared.live = App.Scene.AddPersistent(new PingProbe(), nameof(PingProbe));
    }

    protected override void OnStarted()
    {
        if (NetworkPing.IsReachable)
            StartRoutine(Probe());
        else if (shared.s_callback is { } callback)
        {
            callback(-1);
            Node.Destroy();
        }
    }

    // The next probe starts with the long time-out, unless one is set.
    protected override void OnDestroyed()
    {
        // A probe that is not the registered one must not wipe the address and callback of the one
        // that is.
        if (shared.live != this)
            return;
        (shared.s_ip, shared.s_callback, shared.live, shared.s_timeout) = ("", null, null, 20);
    }

    private IEnumerator<Wait> Probe()
    {
        var ping = new NetworkPing(shared.s_ip, shared.s_timeout * 1000);
        // The loop gives up a little after the ping's own time-out. With 2 s the limit is 20, and
        // the test first succeeds after the 22nd wait, at about 2.2 s; an unfinished ping then
        // reports -1.
        var (checks, limit) = (0, shared.s_timeout * ChecksPerSecond);
        while (!ping.isDone)
        {
            yield return Wait.RealSeconds(RecheckSeconds);
            if (checks > limit)
                break;
            checks++;
        }
        shared.s_callback?.Invoke(ping.time);
        Node.Destroy();
    }
}

/// <summary>A readout of the reply time of an address, pinged once a second.</summary>
public sealed class _Ping : Behaviour, IGuiPass
{
    public string IP { get; init; } = "";
    public NetworkPing? ping;
    public float delayTime;

    public void SendPing() => ping = new NetworkPing(IP);

    public void OnGUI(ImmediateGui gui)
    {
        gui.contentColor = new Color(1, 0, 0);
        gui.Label(ImmediateGui.Area(10, 10, 100, 20), "ping: " + delayTime.ToString(CultureInfo.InvariantCulture) + "ms");
        gui.contentColor = Color.White;
        if (ping is not { isDone: true } answered)
            return;
        // Clearing ping makes sure that an answer is taken once; otherwise each later pass would
        // schedule another SendPing.
        delayTime = answered.time;
        ping = null;
        After(Wait.RealSeconds(1), SendPing);
    }

    protected override void OnStarted() => SendPing();

    protected override void OnEnabled() => ImmediateGui.Instance.Add(this);

    protected override void OnDisabled() => App.Find<ImmediateGui>()?.Remove(this);
}
