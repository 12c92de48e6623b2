/*
 * Forwards static calls to two NetClient objects, one made with NetClient.Messages and one with
 * NetClient.WebServer, so that callers need no reference to either. Neither class keeps state of
 * its own: the connection, the queues and the listeners belong to the client behind it. A listener
 * added through one class is therefore unknown to the other. The update methods do their work only
 * when something calls them, so a client that is not stepped from outside makes no progress
 * through them.
 */
namespace Railvault.Account;

/// <summary>The game's client of the message server: one per App, stepped by <see cref="GameMain"/>.</summary>
public static class NetManager
{
    /// <summary>
    /// Asks the App on each access and keeps nothing in a static field, so a new App gets a client
    /// of its own and not the one of the App before it.
    /// </summary>
    public static NetClient client => App.Get(static () => new NetClient(NetClient.Messages));

    public static void Connect(string ip, int _post, Action? Callback) => client.Connect(ip, _post, Callback);

    public static void Close() => client.Close();

    public static void Send(MsgBase msg) => client.Send(msg);

    public static void MsgUpdate() => client.MsgUpdate();

    public static void MsgSendUpdate() => client.MsgSendUpdate();

    public static void PingUpDate() => client.PingUpDate();

    public static void Update() => client.Update();

    public static void AddEventListener(NetClient.NetEvent netEvent, Action<string> listener) =>
        client.AddEventListener(netEvent, listener);

    public static void RemoveEventListener(NetClient.NetEvent netEvent, Action<string> listener) =>
        client.RemoveEventListener(netEvent, listener);

    public static void AddMsgListener(string msgName, Action<MsgBase> listener) => client.AddMsgListener(msgName, listener);

    public static void RemoveMsgListener(string msgName, Action<MsgBase> listener) => client.RemoveMsgListener(msgName, listener);

    public static void ClearMsgList() => client.ClearMsgList();

    public static void TestConnect() => client.TestConnect();
}

/// <summary>A second client of the same kind, for a web server that nothing connects to yet: it stays idle.</summary>
public static class NetWebServerManager
{
    /// <summary>
    /// Goes through Holder, since asking for a NetClient directly would give the message server's
    /// client under the same type.
    /// </summary>
    public static NetClient client => App.Get<Holder>().client;

    public static void Connect(string ip, int _post, Action? Callback) => client.Connect(ip, _post, Callback);

    public static void Close() => client.Close();

    public static void Send(MsgBase msg) => client.Send(msg);

    public static void MsgUpdate() => client.MsgUpdate();

    public static void MsgSendUpdate() => client.MsgSendUpdate();

    public static void PingUpDate() => client.PingUpDate();

    public static void AddEventListener(NetClient.NetEvent netEvent, Action<string> listener) =>
        client.AddEventListener(netEvent, listener);

    public static void RemoveEventListener(NetClient.NetEvent netEvent, Action<string> listener) =>
        client.RemoveEventListener(netEvent, listener);

    public static void AddMsgListener(string msgName, Action<MsgBase> listener) => client.AddMsgListener(msgName, listener);

    // App.Get keys on the type, and this App has one of each client.
    private sealed class Holder
    {
        public readonly NetClient client = new(NetClient.WebServer);
    }
}
