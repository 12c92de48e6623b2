using System.Net;
using Railvault.Online;

namespace Railvault.Account;

/// <summary>
/// Brings the message client to life: connects it, answers the welcome, the notice and the kick, asks once for the current notice,
/// proves the player on every connection, steps both clients every frame and closes the connection when the game quits. A connection
/// that is lost, or could not be made, is dialled again behind whatever the player sees, after the pauses of the login's own tries.
/// </summary>
public sealed class GameMain : Behaviour
{
    public const string Tag = "GameMain";
    public const string KickText = "你的账号在别地登录，请重新登录";
    public const string LoginScene = "Login";

    private const float SecondsBeforeNotice = 0.5f;

    /// <summary>The server's setting that names its message port.</summary>
    public const string MessagePortSetting = "message_port";

    public bool isrun;

    /// <summary>Connect to the local loopback address, on the message server's port, rather than to the message server's address.</summary>
    public bool istest { get; init; }

    public static string NoticeText(string notice) => "公告" + " \n " + notice;

    // The game closed the connection as it quits, and dials no more.
    private bool hasQuit;

    /// <summary>The quit step. The listeners of Close stay.</summary>
    public void Close()
    {
        hasQuit = true;
        NetManager.Close();
        NetManager.RemoveEventListener(NetClient.NetEvent.ConnectSucc, OnConnectSucc);
        NetManager.RemoveEventListener(NetClient.NetEvent.ConnectFail, OnConnectFail);
        NetWebServerManager.Close();
        NetWebServerManager.RemoveEventListener(NetClient.NetEvent.ConnectSucc, OnConnectSucc);
        NetWebServerManager.RemoveEventListener(NetClient.NetEvent.ConnectFail, OnConnectFail);
    }

    private Action<string> OnConnectSucc = null!;
    private Action<string> OnConnectFail = null!;

    // These run on the socket's threads, where only the journal may be written.
    protected override void OnCreated()
    {
        Node.Tag = Tag;
        var journal = App.Current.Journal;
        OnConnectSucc = _ => journal.Write(LogLevel.Info, "OnConnectSucc");
        OnConnectFail = _ => journal.Write(LogLevel.Info, "OnConnectFail");
    }

    protected override void OnStarted() => StartRoutine(StartUp());

    protected override void Update()
    {
        if (!isrun)
            return;
        NetManager.MsgUpdate();
        ProveThePlayer();
        NetManager.MsgSendUpdate();
        NetManager.PingUpDate();
        NetWebServerManager.MsgUpdate();
        NetWebServerManager.MsgSendUpdate();
        NetWebServerManager.PingUpDate();
    }

    protected override void OnQuit() => Close();

    private IEnumerator<Wait> StartUp()
    {
        var drivers = App.Scene.FindAll<GameMain>();
        if (drivers.Count > 1)
        {
            foreach (var established in drivers.Where(driver => driver.isrun))
                established.Node.Destroy();
        }
        PanelManager.PanelClear();
        PanelManager.Clear();

        var settings = ServerSettings.Current;
        if (settings.MessagePort > 0 || settings.LearnsMessagePort)
            StartRoutine(StayConnected(settings));
        NetManager.AddEventListener(NetClient.NetEvent.Close, OnConnectClose);
        NetManager.AddEventListener(NetClient.NetEvent.ConnectSucc, OnConnectSucc);
        NetManager.AddEventListener(NetClient.NetEvent.ConnectFail, OnConnectFail);
        NetWebServerManager.AddEventListener(NetClient.NetEvent.Close, OnConnectClose);
        NetWebServerManager.AddEventListener(NetClient.NetEvent.ConnectSucc, OnConnectSucc);
        NetWebServerManager.AddEventListener(NetClient.NetEvent.ConnectFail, OnConnectFail);
        NetManager.AddMsgListener(nameof(MsgWelcome), OnMsgWelcome);
        NetManager.AddMsgListener(nameof(MsgGameNotice), OnMsgGameNotice);
        NetManager.AddMsgListener(nameof(MsgKick), OnMsgKick);
        NetWebServerManager.AddMsgListener(nameof(MsgKick), OnMsgKick);

        yield return Wait.RealSeconds(SecondsBeforeNotice);
        if (App.Scene.FindActive(PanelManager.RootName) is not null)
            PanelManager.Init();
        if (!settings.LearnsMessagePort)
            NetManager.Send(new MsgGameNotice());
        Node.SurvivesSceneChange = true;
        isrun = true;
    }

    private string HostOf(ServerSettings settings) => istest ? "127.0.0.1" : settings.MessageHost;

    /// <summary>
    /// Dials the message server, and dials again whenever the connection is lost or could not be made, after each of the login's pauses
    /// in turn (the last repeats), the first again once a connection has been made; the offer to reconnect goes once one is. A server that runs on its own names its message port in
    /// the settings that it sends: the game dials it once this start's settings have come, asks for them again on the same pauses while
    /// they do not, and again before each new try at the port that they named, which a server that came back may have moved, and asks for
    /// the notice once connected, as it does at once with a port that it knows.
    /// </summary>
    private IEnumerator<Wait> StayConnected(ServerSettings settings)
    {
        var (client, online) = (NetManager.client, OnlineSettings.instance);
        (client.IsSecure, client.TrustedCertificate) = (settings.MessageIsSecure, settings.TrustedCertificate);
        var hasAskedForNotice = !settings.LearnsMessagePort;
        for (var tries = 0; !hasQuit; )
        {
            var port = PortOf(settings, online);
            if (port is { } known)
            {
                if (known is <= 0 or > IPEndPoint.MaxPort)
                {
                    Log.Warning($"The server named no message port, so its notices and kicks will not be heard: {known}");
                    yield break;
                }
                NetManager.Connect(HostOf(settings), known, null);
                yield return Wait.Until(() => !client.IsConnecting);
                if (client.IsConnected)
                {
                    tries = 0;
                    PanelManager.FindUISprict<Relink>()?.Close();
                    if (!hasAskedForNotice)
                    {
                        hasAskedForNotice = true;
                        yield return Wait.RealSeconds(SecondsBeforeNotice);
                        NetManager.Send(new MsgGameNotice());
                    }
                    yield return Wait.Until(() => hasQuit || !(client.IsConnected || client.IsConnecting));
                }
            }
            // A server that names its port may come back on another one: the settings are asked for again before the next try.
            if (!hasQuit && (port is null ? tries > 0 : settings.LearnsMessagePort) && !online.isDownloading)
                online.DownloadNow();
            var until = Time.RealNow + AccountSession.SecondsBetweenTries[Math.Min(tries++, AccountSession.SecondsBetweenTries.Length - 1)];
            // Settings that name a port first, or another one, end the pause: the server is back, and there.
            yield return Wait.Until(() => Time.RealNow >= until || PortOf(settings, online) != port);
        }
    }

    /// <summary>The port given with the server's address, else the one that this start's settings name; null until they have come.</summary>
    private static int? PortOf(ServerSettings settings, OnlineSettings online) =>
        settings.MessagePort > 0 ? settings.MessagePort
        : online.hasDownloaded ? online.GetValue(MessagePortSetting, 0)
        : null;

    /// <summary>The connection that has been sent the proof, by its number, and the proof.</summary>
    private (int Connection, string Proof) proven;

    /// <summary>
    /// The message server gives a player's place only to a connection that proves its player by the proof that the login handed out,
    /// so each connection is sent the proof as soon as it is made, and again once a new login has renewed it.
    /// </summary>
    private void ProveThePlayer()
    {
        var client = NetManager.client;
        var now = (client.ConnectionsMade, Nimbro.access_token);
        if (!client.IsConnected || now.access_token == "" || now == proven)
            return;
        proven = now;
        client.Send(new MsgLogin { id = Nimbro._userid.ToString(CultureInfo.InvariantCulture), pw = now.access_token });
    }

    private void OnMsgWelcome(MsgBase msgBase)
    {
        Log.Error("Welcome!");
        MessageNumber.shared.greetedAs = ((MsgWelcome)msgBase).key;
    }

    private void OnMsgGameNotice(MsgBase msgBase) => Tip.Show(NoticeText(((MsgGameNotice)msgBase).Notice));

    // Both clients hear the kick, and it reloads the game once.
    private bool isKicked;

    /// <summary>
    /// The kick's message stays until the player closes it, and only then does the game start afresh: the loader replaces every
    /// scene, and the message with them, so loading at once would show it for a single frame.
    /// </summary>
    private void OnMsgKick(MsgBase msgBase)
    {
        if (isKicked)
            return;
        isKicked = true;
        Tip.Show(KickText);
        StartRoutine(LoadLoginOnceRead());
    }

    private IEnumerator<Wait> LoadLoginOnceRead()
    {
        while (PanelManager.FindUISprict<Tip>() is not null)
            yield return Wait.Frame;
        Loading.Load(LoginScene, null, null, null);
    }

    private static void OnConnectClose(string err) { }
}
