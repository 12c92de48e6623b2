namespace Railvault.Account;

/// <summary>Covers the screen while an answer of the message server is due; the next message, or 5 s, takes it away.</summary>
public sealed class PingLoadManager : BasePanel
{
    public const string SkinName = "LoadPanel(Ping)";

    // Messages that come and go all the time, and whose answers nobody waits for.
    private static readonly string[] Unwaited = ["MsgPing", "Msgisping", "MsgSyncPlayer", "MsgAim", "MsgFire"];

    private const float MostSeconds = 5;

    public override void OnInit()
    {
        skinPath = SkinName;
        layer = PanelManager.Layer.Panel;
    }

    public static void AddPanel(string name)
    {
        if (Unwaited.Contains(name))
            return;
        PanelManager.Open<PingLoadManager>();
        App.AfterReal(MostSeconds, RePanelIfOpen);
    }

    public static void RePanel(string name) => RePanelIfOpen();

    protected override void OnStarted() => After(Wait.RealSeconds(MostSeconds), Close);

    private static void RePanelIfOpen() => PanelManager.FindUISprict<PingLoadManager>()?.Close();
}

/// <summary>Offers to connect to the message server again after the keep-alive gave up.</summary>
public sealed class Relink : BasePanel
{
    public override void OnInit()
    {
        base.OnInit();
        layer = PanelManager.Layer.Panel;
    }

    public override void OnShow(object[] args)
    {
        Bind("RelinkButton", Reconnect);
        Bind("CloseButton", Close);
    }

    private void Reconnect()
    {
        NetManager.client.Reconnect();
        Close();
    }
}
